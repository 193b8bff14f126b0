/*
 * Checks the log file that Log keeps: appending, moving an oversized file aside to ".1", starting
 * again in a removed folder, and which lines reach the console. Two Log objects opened on one path
 * play the part of two games running side by side. The tests compare message texts through
 * Messages, which drops the time stamps. xUnit makes a new instance of the class for each test, so
 * each has its own temporary folder, removed by Dispose.
 */
using SipShake.Engine.Core;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Boot;

public sealed class GameLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string LogPath => folder.File("game.log");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Cuts a line after its second space, which ends the date and time: "2025-01-01 00:00:00.000
    /// an earlier run" has spaces at 10 and 23, so the text from 24 on is kept. In a line without
    /// spaces both searches give -1, the cut falls at 0 and the whole line stays.
    /// </summary>
    private static string[] Messages(string path) =>
        File.ReadAllLines(path).Select(l => l[(l.IndexOf(' ', l.IndexOf(' ') + 1) + 1)..]).ToArray();

    [Fact]
    public void TwoGamesOnOneFolderKeepEachOthersLines()
    {
        File.WriteAllText(LogPath, "2025-01-01 00:00:00.000 an earlier run\n");
        using var first = new Log { ToConsole = false };
        using var second = new Log { ToConsole = false };
        first.OpenFile(LogPath);
        // Both logs hold the file open at once and write in turn. Each has to add at the file's
        // current end, or it would overwrite the other's lines or those of the earlier run.
        second.OpenFile(LogPath);
        for (int i = 0; i < 3; i++)
        {
            first.Info($"first {i}");
            second.Info($"second {i}");
        }

        Assert.Equal(["an earlier run", "first 0", "second 0", "first 1", "second 1", "first 2", "second 2"], Messages(LogPath));
    }

    [Fact]
    public void ALogPastItsLimitBecomesThePreviousOneAndOnlyOneIsKept()
    {
        const long limit = 300;
        File.WriteAllText(LogPath, new string('x', 400) + "\n");
        using var log = new Log { ToConsole = false };
        log.OpenFile(LogPath, limit);
        // The oversized file of an earlier run went aside at once.
        Assert.Equal(401, new FileInfo(LogPath + ".1").Length);

        // The message texts and line ends alone make 45 * 8 = 360 bytes, over the limit of 300, so
        // at least one more rotation happens and replaces the file of x's.
        for (int i = 0; i < 45; i++)
        {
            log.Info($"line {i:00}");
            Assert.True(new FileInfo(LogPath).Length <= limit, $"the log grew to {new FileInfo(LogPath).Length} bytes");
        }

        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Order().ToArray());
        string[] current = Messages(LogPath), previous = Messages(LogPath + ".1");
        Assert.Equal("line 44", current[^1]);
        // No line is lost between the two files.
        Assert.Equal(previous[^1], $"line {int.Parse(current[0][5..]) - 1:00}");
    }

    [Fact]
    public void TwoGamesCrossingTheLimitTogetherRotateOnceAndLoseNoLine()
    {
        string[] earlier = Enumerable.Range(0, 60).Select(i => $"earlier {i:00}").ToArray();
        File.WriteAllLines(LogPath, earlier.Select(m => "2025-01-01 00:00:00.000 " + m));
        // The earlier run's file sits 300 bytes short of the limit, so the new lines carry both games past it.
        long limit = new FileInfo(LogPath).Length + 300;
        using var first = new Log { ToConsole = false };
        using var second = new Log { ToConsole = false };
        first.OpenFile(LogPath, limit);
        second.OpenFile(LogPath, limit);
        var written = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            first.Info($"first {i}");
            second.Info($"second {i}");
            written.AddRange([$"first {i}", $"second {i}"]);
        }

        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Order().ToArray());
        // The older file comes first, so the lines stand in the order of writing. A second
        // rotation would have replaced the ".1" file and lost the sixty earlier lines.
        string[] kept = [.. Messages(LogPath + ".1"), .. Messages(LogPath)];
        Assert.Equal(earlier, kept.Take(60));
        // Sorted on both sides: no line of either game may be missing or doubled, but their order
        // around the rotation is left open.
        Assert.Equal(written.Order(), kept.Skip(60).Order());
    }

    [Fact]
    public void ALogWhoseFolderWasRemovedStartsAgainInANewOne()
    {
        string inner = folder.File("data");
        using var log = new Log { ToConsole = false };
        // The test never makes the inner folder itself, so OpenFile has to create it.
        log.OpenFile(Path.Combine(inner, "game.log"));
        log.Info("before");

        // Linux lets a folder go while a file in it is open. The log must notice this, or "after"
        // would go into the deleted file and be lost.
        Directory.Delete(inner, recursive: true);
        log.Info("after");

        Assert.Equal(["after"], Messages(Path.Combine(inner, "game.log")));
    }

    [Fact]
    public void AProgramStartedWhileTheLogIsOpenDoesNotInheritIt()
    {
        using var log = new Log { ToConsole = false };
        log.OpenFile(LogPath);
        log.Info("open");

        // An inherited copy would keep the file, and a lock taken on it to rotate, for as long as the program runs.
        using var child = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sleep", "30"))!;
        try
        {
            // On Linux this folder holds one link per open file of the process, and the link's
            // target is the file's path. The child sleeps for 30 s, so it is still there to be
            // looked at.
            var open = Directory.GetFiles($"/proc/{child.Id}/fd").Select(fd => new FileInfo(fd).LinkTarget);
            Assert.DoesNotContain(LogPath, open);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADetailIsKeptInTheFileAndReachesTheConsoleOnlyWhenVerbose(bool verbose)
    {
        var console = new StringWriter();
        var before = Console.Out;
        // Console.Out is shared by the whole process, so the finally block puts the earlier writer
        // back even when a check fails.
        Console.SetOut(console);
        try
        {
            using var log = new Log { Verbose = verbose };
            log.OpenFile(LogPath);
            log.Info("an info line");
            log.Detail("a detail line");
            // Read while the log is still open, so each line has to be in the file as soon as the
            // call returns.
            Assert.Equal(["an info line", "a detail line"], Messages(LogPath));
            Assert.Equal(["an info line", "a detail line"], log.Lines);
        }
        finally
        {
            Console.SetOut(before);
        }
        string[] shown = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Other tests may write to the console meanwhile: only these two lines are looked for.
        Assert.Contains("an info line", shown);
        // Contains compares whole lines here, so the console has to show the message without a
        // time stamp.
        Assert.Equal(verbose, shown.Contains("a detail line"));
    }
}
