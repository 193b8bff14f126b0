/*
 * Puts the SQLite preferences store through kills, damage and vanished files, and checks which
 * values survive, what is set aside and what is logged. StartProbe runs a store in another
 * process, which a test can kill or talk to line by line, while KilledAfterSaves copies an open
 * store's files to get what a kill leaves behind. Damaged files are kept under a stamped name,
 * which KeptName recognises. Most checks open the store again, so that values come from disk and
 * not from memory.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using SipShake.Engine.Storage;

namespace SipShake.Tests.Storage;

public sealed partial class PreferencesDurabilityTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder and the log start empty every
    /// time.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    private string DbPath => folder.File("preferences.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task EverySaveAnnouncedBeforeAKillIsOnDisk()
    {
        // The probe keeps writing while it is killed, so the kill can land mid-transaction.
        using var probe = StartProbe(DbPath, "100000");
        // Stays at -1 until the probe announces a save.
        int lastSaved = -1;
        try
        {
            // Saves are numbered from 0, so 199 means 200 of them. The loop also ends when the
            // probe closes its output, which the assertion after the kill reports; a silence of 60
            // seconds throws.
            while (lastSaved < 199 && await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)) is { } line)
                lastSaved = int.Parse(line["saved ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        }
        finally
        {
            // Done in a finally block so that a timeout or an unreadable line leaves no probe
            // running. Waiting for its exit makes sure it has let go of the file before the store
            // is opened here.
            probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync();
        }
        Assert.True(lastSaved >= 199, "probe stopped early: " + await probe.StandardError.ReadToEndAsync());

        using var store = SqlitePreferences.Open(DbPath, log.Add);
        // Only announced saves are promised. The probe may have stored more before it died, and
        // those are not checked.
        for (int i = 0; i <= lastSaved; i++)
            Assert.Equal(i, store.GetInt($"k{i}", -1));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("random", false)]
    [InlineData("text", false)]
    [InlineData("random", true)]
    [InlineData("torn pages", false)]
    public void ADamagedFileIsKeptAsideAndANewStoreStarts(string damage, bool withLogFile)
    {
        // Must run before the file is written, since the torn-pages case builds a store at this
        // same path and deletes it again.
        byte[] original = Damage(damage);
        File.WriteAllBytes(DbPath, original);
        byte[] wal = [1, 2, 3, 4, 5, 6, 7, 8];
        if (withLogFile)
            File.WriteAllBytes(DbPath + "-wal", wal);

        using (var store = SqlitePreferences.Open(DbPath, log.Add))
        {
            // The torn store did hold k0, so its absence shows that the new store took nothing
            // over from the damaged file.
            Assert.False(store.HasKey("k0"));
            store.SetInt("fresh", 1);
            store.Save();
        }

        string line = Assert.Single(log);
        // Opening the damaged file may leave its -shm (and an empty -wal) beside it; they go along with it.
        string kept = Assert.Single(Directory.GetFiles(folder.Path), f => KeptName().IsMatch(Path.GetFileName(f)));
        Assert.Equal($"Preferences file was damaged; kept it at {kept} and started a new one.", line);
        Assert.Equal(original, File.ReadAllBytes(kept));
        if (withLogFile)
            Assert.Equal(wal, File.ReadAllBytes(kept + "-wal"));

        // A second opening must find a healthy file: the value is there and the log still has its
        // single line.
        using var reopened = SqlitePreferences.Open(DbPath, log.Add);
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Single(log);
    }

    /// <summary>
    /// A log starts with a 32-byte header, so 4096 bytes give a full but senseless one and 10 bytes
    /// not even that.
    /// </summary>
    [Theory]
    [InlineData(4096)]
    [InlineData(10)]
    public void ADamagedLogFileIsKeptAsideWithACopyOfItsDatabaseAndTheSavedValuesStay(int length)
    {
        using (var store = SqlitePreferences.Open(DbPath, log.Add))
        {
            store.SetInt("level", 7);
            store.Save();
        }
        // The store is closed, so its value is in the main file and does not depend on the log
        // that is replaced next.
        byte[] database = File.ReadAllBytes(DbPath);
        var wal = new byte[length];
        new Random(3).NextBytes(wal);
        File.WriteAllBytes(DbPath + "-wal", wal);

        using (var store = SqlitePreferences.Open(DbPath, log.Add))
            Assert.Equal(7, store.GetInt("level"));

        string kept = Assert.Single(Directory.GetFiles(folder.Path), f => KeptName().IsMatch(Path.GetFileName(f)));
        Assert.Equal($"Preferences log file was damaged; kept it at {kept}-wal (with a copy of the preferences file at {kept}).",
            Assert.Single(log));
        Assert.Equal(wal, File.ReadAllBytes(kept + "-wal"));
        Assert.Equal(database, File.ReadAllBytes(kept));
        using var reopened = SqlitePreferences.Open(DbPath, log.Add);
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Single(log);
    }

    /// <summary>
    /// The test reads these names: the first word chooses between overwriting and cutting, and the
    /// ending says whether the index file is deleted.
    /// </summary>
    public static TheoryData<string> LogDamage => new()
    {
        "bytes overwritten in the 11th frame", "bytes overwritten in the 11th frame, index gone", "cut after the 11th frame",
    };

    [Theory]
    [MemberData(nameof(LogDamage))]
    public void ALogDamagedPartWayIsKeptBeforeSqliteDropsItsLaterSaves(string damage)
    {
        var (wal, pageSize) = KilledAfterSaves(21);
        // A log has a 32-byte header, then frames of a 24-byte header and one page. With pages of
        // 4096 bytes, ten frames of 4120 put the 11th at 32 + 41200 = 41232.
        long frame11 = 32 + 10 * (24 + pageSize);
        if (damage.StartsWith("bytes", StringComparison.Ordinal))
            Array.Copy(Enumerable.Repeat((byte)0xA5, 16).ToArray(), 0, wal, frame11 + 24 + 100, 16);
        else
            wal = wal[..(int)(frame11 + 24 + pageSize)];
        File.WriteAllBytes(DbPath + "-wal", wal);
        if (damage.EndsWith("index gone", StringComparison.Ordinal))
            File.Delete(DbPath + "-shm");
        // Read before the store opens, because opening may change the file and the kept copy has
        // to match it as it was.
        byte[] database = File.ReadAllBytes(DbPath);

        using (var store = SqlitePreferences.Open(DbPath, log.Add))
        {
            // SQLite keeps the saves before the damage and drops the rest.
            Assert.Equal(0, store.GetInt("k0", -1));
            // k20 came with the last of the 21 saves, well after the damage, so the default comes
            // back.
            Assert.Equal(-1, store.GetInt("k20", -1));
        }

        string kept = Assert.Single(Directory.GetFiles(folder.Path), f => KeptName().IsMatch(Path.GetFileName(f)));
        Assert.Equal("Preferences log file was damaged part-way: the game goes on with the values saved before the damage; " +
            $"the later ones are in the copy of the log kept at {kept}-wal (with a copy of the preferences file at {kept}).",
            Assert.Single(log));
        Assert.Equal(wal, File.ReadAllBytes(kept + "-wal"));
        Assert.Equal(database, File.ReadAllBytes(kept));
    }

    [Theory]
    [InlineData("whole")]
    [InlineData("torn last save")]
    public void ALogAKillLeftBehindIsReplayedWithoutAWord(string ending)
    {
        var (wal, pageSize) = KilledAfterSaves(21);
        if (ending == "torn last save")
        {
            // A kill while the 22nd save was written: its frame's header is there, its page only half.
            var next = new byte[24 + pageSize / 2];
            // Copies the header of the last whole frame and leaves the half page as zeros. SQLite
            // has to take this as an unfinished write, not as damage.
            Array.Copy(wal, wal.Length - 24 - pageSize, next, 0, 24);
            wal = [.. wal, .. next];
            File.WriteAllBytes(DbPath + "-wal", wal);
        }

        using (var store = SqlitePreferences.Open(DbPath, log.Add))
        {
            for (int i = 0; i < 21; i++)
                Assert.Equal(i, store.GetInt($"k{i}", -1));
        }
        Assert.Empty(log);
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => KeptName().IsMatch(Path.GetFileName(f)));
    }

    // The save file, its log and the log's index as a game killed after that many saves leaves them.
    private (byte[] Wal, int PageSize) KilledAfterSaves(int saves)
    {
        // The store runs in a folder of its own, so that the copies at DbPath belong to no open
        // connection.
        string source = folder.File("running");
        Directory.CreateDirectory(source);
        string running = Path.Combine(source, "preferences.db");
        using (var store = SqlitePreferences.Open(running, _ => { }))
        {
            for (int i = 0; i < saves; i++)
            {
                store.SetInt($"k{i}", i);
                store.Save();
            }
            // Copied while the store is still open: closing it would move the log's contents into
            // the save file and remove the log.
            foreach (string suffix in (string[])["", "-wal", "-shm"])
                File.Copy(running + suffix, DbPath + suffix);
        }
        Directory.Delete(source, recursive: true);
        byte[] wal = File.ReadAllBytes(DbPath + "-wal");
        // SQLite keeps the page size as a big-endian number at byte 8 of the log's header.
        int pageSize = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(wal.AsSpan(8));
        Assert.True(wal.Length >= 32 + 21 * (24 + pageSize), "each save should add a frame to the log");
        return (wal, pageSize);
    }

    [Theory]
    [InlineData("the save file")]
    [InlineData("the data folder")]
    public void ASaveFileRemovedWhileTheGameRunsIsMadeAgainWithEveryValueAtTheNextSave(string removed)
    {
        string data = folder.File("data");
        string path = Path.Combine(data, "preferences.db");
        using var store = SqlitePreferences.Open(path, log.Add);
        store.SetInt("Music", 0);
        store.SetString("first", "today");
        store.Save();
        // Not saved before the removal, so the new file can get this value only from memory. With
        // Music, first and Sound it makes the 4 values in the message.
        store.SetInt("Vibrate", 0);

        if (removed == "the save file")
            File.Delete(path);
        else
            Directory.Delete(data, recursive: true);
        store.SetInt("Sound", 0);
        store.Save();

        Assert.Null(store.Problem);
        Assert.Equal(1, store.Recreated);
        Assert.Equal($"The save file {path} was removed while the game ran; making it again with the 4 values the game holds.",
            Assert.Single(log));
        // Read by another connection while the game still runs: a kill now would lose none of them.
        using (var other = SqlitePreferences.Open(path, _ => { }))
        {
            Assert.Equal(0, other.GetInt("Music", -1));
            Assert.Equal("today", other.GetString("first"));
            Assert.Equal(0, other.GetInt("Vibrate", -1));
            Assert.Equal(0, other.GetInt("Sound", -1));
        }
        // A later save finds the new file in place, so it neither makes it again nor logs another
        // line.
        store.SetInt("Music", 1);
        store.Save();
        Assert.Equal(1, store.Recreated);
        Assert.Single(log);
    }

    [Fact]
    public void ASaveFileRemovedBeforeTheGameClosesWithNothingChangedIsMadeAgainAsItCloses()
    {
        // Not in a using statement, because closing the store is the step under test.
        var store = SqlitePreferences.Open(DbPath, log.Add);
        store.SetInt("Music", 0);
        store.Save();

        File.Delete(DbPath);
        // Nothing has changed since the last save, so closing has to notice the missing file by
        // itself.
        store.Dispose();

        using var reopened = SqlitePreferences.Open(DbPath, log.Add);
        Assert.Equal(0, reopened.GetInt("Music", -1));
        Assert.StartsWith($"The save file {DbPath} was removed while the game ran", Assert.Single(log), StringComparison.Ordinal);
    }

    [Fact]
    public void ALogLeftWithoutItsSaveFileIsKeptBeforeANewFileStarts()
    {
        var (wal, _) = KilledAfterSaves(21);
        File.Delete(DbPath);

        // The log held k0, but without its save file it must not be replayed into the new one.
        using (var store = SqlitePreferences.Open(DbPath, log.Add))
            Assert.False(store.HasKey("k0"));

        // The last four characters, -wal, are cut off before matching, since the pattern accepts
        // only the name of a kept save file.
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "*-wal"), f => KeptName().IsMatch(Path.GetFileName(f)[..^4]));
        Assert.Equal(wal, File.ReadAllBytes(kept));
        Assert.Equal($"Preferences log file was there without its save file; kept it at {kept} and started a new save file.", Assert.Single(log));
    }

    [Fact]
    public void TwoGamesOnASaveFileThatWasRemovedBothPutTheirValuesInTheOneNewFile()
    {
        using var first = SqlitePreferences.Open(DbPath, log.Add);
        // Opened before anything is saved, so both games hold the same file when it is removed.
        using var second = SqlitePreferences.Open(DbPath, log.Add);
        first.SetInt("a", 1);
        first.Save();

        File.Delete(DbPath);
        first.SetInt("b", 2);
        first.Save();
        // The second game finds the first one's new file there: letting go of the removed one must leave its log be.
        second.SetInt("c", 3);
        second.Save();
        first.SetInt("d", 4);
        first.Save();

        using var third = SqlitePreferences.Open(DbPath, _ => { });
        // All four values in one file show that neither game replaced the other's. The second
        // counts a recreation too, though it found the new file already there.
        Assert.Equal((1, 2, 3, 4), (third.GetInt("a"), third.GetInt("b"), third.GetInt("c"), third.GetInt("d")));
        Assert.Equal((1, 1), (first.Recreated, second.Recreated));
    }

    [Fact]
    public void AnIndexFileThatRefusesWritesWhileTheGameRunsKeepsTheValuesInMemoryUntilItTakesThemAgain()
    {
        using (var seed = SqlitePreferences.Open(DbPath, log.Add))
        {
            seed.SetInt("Music", 1);
            seed.Save();
        }
        // The store runs in its own process, so if the refused writes end it, the test gets a
        // readable answer instead of dying with it. Each empty line sent tells the probe to take
        // its next step.
        using var probe = StartProbe("index", DbPath);
        // The probe has to have the store open before the index file is protected.
        Assert.Equal("ready", probe.StandardOutput.ReadLine());
        string answer, after;
        using (new WriteProtection(DbPath + "-shm"))
        {
            probe.StandardInput.WriteLine();
            answer = probe.StandardOutput.ReadLine() ?? "(the probe died: " + probe.StandardError.ReadToEnd() + ")";
        }
        // Sent once the protection is lifted, so this step can write what was held in memory.
        probe.StandardInput.WriteLine();
        after = probe.StandardOutput.ReadLine() ?? "(the probe died)";
        Assert.True(probe.WaitForExit(10_000));

        Assert.Equal("problem ReadOnly music 0 sound 1", answer);
        // Nothing after the word means that no problem is left.
        Assert.Equal("problem ", after);
        Assert.Equal(0, probe.ExitCode);
        using var reopened = SqlitePreferences.Open(DbPath, log.Add);
        Assert.Equal(0, reopened.GetInt("Music", -1));
    }

    [Fact]
    public void ASaveFileThatIsAFolderIsReportedAsSuch()
    {
        Directory.CreateDirectory(DbPath);

        var error = Assert.Throws<PreferencesUnavailableException>(() => SqlitePreferences.Open(DbPath, log.Add));

        Assert.Equal(DbPath, error.FilePath);
        Assert.Equal($"The save file {DbPath} cannot be used: it is a folder, not a file", error.Message);
        // The failure is told by the exception alone; nothing is logged and nothing is set aside.
        Assert.Empty(log);
    }

    [Fact]
    public void AFolderThatCannotBeCreatedGivesAClearError()
    {
        // A path through a regular file fails for root too, unlike a folder without write permission.
        string blocker = folder.File("blocker");
        File.WriteAllText(blocker, "not a folder");
        string target = Path.Combine(blocker, "sub");

        var error = Assert.Throws<PreferencesUnavailableException>(
            () => SqlitePreferences.Open(Path.Combine(target, "prefs.db"), log.Add));

        // Names the folder that could not be made, not the file inside it, and the message carries
        // the system's own reason.
        Assert.Equal(target, error.Folder);
        Assert.Contains(target, error.Message, StringComparison.Ordinal);
        Assert.IsAssignableFrom<IOException>(error.InnerException);
        Assert.Contains(error.InnerException!.Message, error.Message, StringComparison.Ordinal);
        Assert.Empty(log);
    }

    /// <summary>
    /// Returns the bytes of a damaged save file. Fixed seeds make the random bytes the same on
    /// every run, so a failure can be repeated.
    /// </summary>
    private byte[] Damage(string kind)
    {
        switch (kind)
        {
            case "random":
                var bytes = new byte[8192];
                new Random(17).NextBytes(bytes);
                return bytes;
            case "text":
                return "this is not a database"u8.ToArray();
            default:
                // A real store whose header survived but whose later pages were overwritten.
                using (var store = SqlitePreferences.Open(DbPath, log.Add))
                {
                    for (int i = 0; i < 400; i++)
                        store.SetString($"k{i}", new string('x', 100));
                    store.Save();
                }
                byte[] file = File.ReadAllBytes(DbPath);
                Assert.True(file.Length > 3 * 4096, "the store should span several pages");
                // The first 4096 bytes stay, header included, so SQLite knows the file as a
                // database and meets the damage only in later pages.
                new Random(5).NextBytes(file.AsSpan(4096));
                // Leaves the path free, so the test starts with nothing but the bytes it writes
                // itself.
                File.Delete(DbPath);
                return file;
        }
    }

    /// <summary>
    /// Starts the probe with all three streams redirected, so a test can talk to it. Uses the
    /// dotnet host named in the environment, or else the one on the path, with the probe's dll as
    /// first argument.
    /// </summary>
    private static Process StartProbe(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeDll());
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the store probe");
    }

    // The probe is built beside this project (tests/SipShake.StoreProbe) with the same configuration.
    private static string ProbeDll()
    {
        // The output folder ends in the configuration and then the framework, so its own name and
        // its parent's name give the two parts needed to find a matching probe build.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        // Climbs towards the root until a folder holds the probe's project with a build of the
        // same configuration and framework; a missing build ends in the exception below.
        for (var dir = output; dir != null; dir = dir.Parent)
        {
            string dll = Path.Combine(dir.FullName, "SipShake.StoreProbe", "bin", configuration, framework, "SipShake.StoreProbe.dll");
            if (File.Exists(dll))
                return dll;
        }
        throw new FileNotFoundException("SipShake.StoreProbe.dll was not built next to the tests");
    }

    /// <summary>
    /// Anchored at both ends, so it matches a kept save file but not the -wal or -shm beside it;
    /// the tests add those endings themselves.
    /// </summary>
    [GeneratedRegex(@"^preferences\.db\.damaged-\d{8}-\d{6}$")]
    private static partial Regex KeptName();
}
