/*
 * Starts the built game as a separate process with bad options, settings files, data folders and
 * screenshot paths, and judges it by exit code, printed text and what it leaves on disk. The large
 * test lays out every bad file first, lists the cases, runs them four at a time through Run and
 * gathers all failures into one report. Its runs share one cache path, and many of them one data
 * path, so the closing checks can see whether any refused start created either. The last test
 * instead lets the game open its window on a display and blocks the picture's folder while it
 * runs.
 */
using SipShake.Desktop;
using SipShake.Tests.Storage;
using SipShake.Tests.TestSupport;
using SipShake.Tests.Window;

namespace SipShake.Tests.Desktop;

/// <summary>
/// Launches the real program with each bad input it can be given and checks that it stops before any window with
/// its documented exit code and one clear line, never a stack trace or a hang, and leaves nothing behind. No display
/// is given: all of these are checked first.
/// </summary>
public sealed class BadInputLaunchTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Args leaves out the game's dll, which Run puts in front. Each text in Says must occur in the
    /// output exactly as written, but it may be only the beginning of a longer message.
    /// </summary>
    private sealed record Case(string Name, string[] Args, int Exit, string[] Says);

    [Fact]
    public async Task EachBadInputStopsWithItsExitCodeAndOneClearMessage()
    {
        // Only a path: the test never creates this folder, and the check at the end relies on
        // that.
        string data = folder.File("data");
        // A plain file, used where the program would need a folder: as the parent of a screenshot
        // or of the data folder, and as the data folder itself.
        string aFile = folder.File("a-file");
        File.WriteAllText(aFile, "");
        // Still writable at this point; the protection goes on after all inputs are in place.
        string locked = folder.File("locked");
        Directory.CreateDirectory(locked);
        // An empty object is accepted as settings, so the cases using it get past the settings and
        // can only fail on their data folder.
        string shipped = folder.File("good.json");
        File.WriteAllText(shipped, "{}");
        // Here the save file's own name is taken by a folder, while the data folder around it is
        // in order.
        string prefsFolder = folder.File("prefs-folder");
        Directory.CreateDirectory(Path.Combine(prefsFolder, "preferences.db"));
        // Nobody ever writes to this pipe, so a program that simply opened it for reading would
        // wait without end.
        string fifo = folder.File("fifo");
        Fifo.Make(fifo);
        // The path looks like an ordinary entry in the folder, and only following the link shows a
        // device behind it. The save file below is set up the same way.
        string deviceLink = folder.File("device-link");
        File.CreateSymbolicLink(deviceLink, "/dev/null");
        string prefsDevice = folder.File("prefs-device");
        Directory.CreateDirectory(prefsDevice);
        File.CreateSymbolicLink(Path.Combine(prefsDevice, "preferences.db"), "/dev/null");

        // Writes the text as it is, valid JSON or not, and returns the path for use in both the
        // arguments and the expected message.
        string S(string name, string json)
        {
            string path = folder.File(name);
            File.WriteAllText(path, json);
            return path;
        }
        // Gives a path in the same folder without creating anything there.
        string Missing(string name) => folder.File(name);
        // Every settings case names the same data folder, so a single check at the end covers them
        // all.
        string[] Settings(string path) => ["--data", data, "--settings", path];
        // One notification time, with the lists and values given, on the second day of a plan.
        string Time(string name, string titles, string messages, string hour = "12") =>
            S(name, $$"""{ "notifications": { "days": [ { "id": 1, "times": [] }, { "id": 2, "times": [ { "hour": {{hour}}, "titles": {{titles}}, "messages": {{messages}} } ] } ] } }""");
        // Texts(51) gives "text 0" to "text 50", one more than the 50 allowed.
        string Texts(int n) => "[" + string.Join(", ", Enumerable.Range(0, n).Select(i => $"\"text {i}\"")) + "]";
        // Builds n days with the given number of times each, all with valid contents, so that only
        // the count is wrong: Days(32, 1) is one day too many, Days(1, 9) one time too many.
        string Days(int n, int times) => S($"days-{n}-{times}.json", $$"""{ "notifications": { "days": [ {{string.Join(", ", Enumerable.Range(0, n).Select(d =>
            $$"""{ "id": {{d}}, "times": [ {{string.Join(", ", Enumerable.Range(0, times).Select(_ => """{ "hour": 9, "titles": ["t"], "messages": ["m"] }"""))}} ] }"""))}} ] } }""");

        // Each file has a fault the program must name by its place. In not.json the n after "{ "
        // is the third character, hence column 3 in the message. 2147483648 is one more than a
        // 32-bit int can hold, and 1e308 fits a double but neither a 64-bit integer nor a float.
        // The large file is valid JSON, but with its two braces around 4 MiB of spaces it is 2
        // bytes over the limit.
        string missing = Missing("nope.json"), empty = S("empty.json", ""), blank = S("blank.json", "  \n\t"),
            notJson = S("not.json", "{ not json"), array = S("array.json", "[1, 2]"),
            rootType = S("root.json", """{ "rootManager": { "isShowAds": "yes" } }"""),
            sectionType = S("section.json", """{ "audio": { "effectPlayers": "six" } }"""),
            notObject = S("notobject.json", """{ "loading": 5 }"""),
            huge = S("huge.json", """{ "audio": { "effectPlayers": 2000000000 } }"""),
            tooBigForInt = S("toobig.json", """{ "audio": { "effectPlayers": 1e12 } }"""),
            hour = S("hour.json", """{ "notifications": { "days": [ { "id": 1, "times": [] }, { "id": 2, "times": [ { "hour": 25 } ] } ] } }"""),
            negative = S("negative.json", """{ "ads": { "testAds": { "loadSeconds": -1 } } }"""),
            unknownEnum = S("enum.json", """{ "analytics": { "dependencyResult": "Maybe" } }"""),
            noId = S("noid.json", """{ "applicationIdentifier": "" }"""),
            nullId = S("nullid.json", """{ "applicationIdentifier": null }"""),
            nullRoot = S("nullroot.json", """{ "rootManager": null }"""),
            nullDays = S("nulldays.json", """{ "notifications": { "days": null } }"""),
            nullDay = S("nullday.json", """{ "notifications": { "days": [ null ] } }"""),
            nullTimes = S("nulltimes.json", """{ "notifications": { "days": [ { "id": 1, "times": null } ] } }"""),
            nullTestAds = S("nulltestads.json", """{ "ads": { "testAds": null } }"""),
            nullUnit = S("nullunit.json", """{ "ads": { "interstitialAdUnitId": null } }"""),
            nullSection = S("nullsection.json", """{ "consent": null }"""),
            noTitles = Time("notitles.json", "[]", """["m"]"""),
            noMessages = Time("nomessages.json", """["t"]""", "[]"),
            fewTitles = Time("fewtitles.json", """["t"]""", """["m1", "m2"]"""),
            nullTitle = Time("nulltitle.json", """["t", null]""", """["m1", "m2"]"""),
            past32Bits = S("past32bits.json", """{ "audio": { "effectPlayers": 2147483648 } }"""),
            hugeWhole = S("hugewhole.json", """{ "ads": { "testAds": { "failingLoads": 1e308 } } }"""),
            fraction = S("fraction.json", """{ "audio": { "effectPlayers": 2.5 } }"""),
            hugeSeconds = S("hugeseconds.json", """{ "loading": { "timeLoad": 1e308 } }"""),
            tooManyDays = Days(32, 1), tooManyTimes = Days(1, 9),
            tooManyTexts = Time("texts.json", Texts(51), Texts(51)),
            tooLarge = S("large.json", "{" + new string(' ', 4 * 1024 * 1024) + "}");

        // The expected codes follow the kind of input: 2 for the command line, 4 for the data
        // folder or save file, 5 for settings and 6 for the screenshot. Places in lists count from
        // zero, so the day with id 2 in the hour case is reported as days[1].
        Case[] cases =
        [
            new("missing settings", Settings(missing), 5, [$"The settings file {missing} does not exist."]),
            new("empty settings", Settings(empty), 5, [$"The settings file {empty} is empty."]),
            new("blank settings", Settings(blank), 5, [$"The settings file {blank} is empty."]),
            new("settings not JSON", Settings(notJson), 5, [$"The settings file {notJson} is not valid JSON (line 1, column 3"]),
            new("settings a list", Settings(array), 5, [$"The settings file {array} must hold one JSON object"]),
            new("settings a folder", Settings(folder.Path), 5, [$"The settings file {folder.Path} is a folder, not a file."]),
            new("wrong type", Settings(rootType), 5, [$"{rootType} is wrong at rootManager.isShowAds: expected true or false."]),
            new("wrong type in a section", Settings(sectionType), 5, [$"{sectionType} is wrong at audio.effectPlayers: expected a whole number."]),
            new("section not an object", Settings(notObject), 5, [$"{notObject} is wrong at loading: expected an object"]),
            new("number far out of range", Settings(huge), 5, [$"{huge} is wrong at audio.effectPlayers: 2000000000 is out of range; it must be a whole number from 1 to 32."]),
            new("number beyond a whole number", Settings(tooBigForInt), 5, [$"{tooBigForInt} is wrong at audio.effectPlayers: 1e12 is out of range; it must be a whole number from 1 to 32."]),
            new("number in a list out of range", Settings(hour), 5, [$"{hour} is wrong at notifications.days[1].times[0].hour: 25 is out of range; it must be a whole number from 0 to 23."]),
            new("negative seconds", Settings(negative), 5, [$"{negative} is wrong at ads.testAds.loadSeconds: -1 is out of range"]),
            new("unknown choice", Settings(unknownEnum), 5, [$"{unknownEnum} is wrong at analytics.dependencyResult: expected one of \"Available\""]),
            new("empty identifier", Settings(noId), 5, [$"{noId} is wrong at applicationIdentifier: must not be empty."]),
            new("null identifier", Settings(nullId), 5, [$"{nullId} is wrong at applicationIdentifier: is null; expected a text in quotes."]),
            new("null root switches", Settings(nullRoot), 5, [$"{nullRoot} is wrong at rootManager: is null; expected an object"]),
            new("null days", Settings(nullDays), 5, [$"{nullDays} is wrong at notifications.days: is null; expected a list"]),
            new("null day", Settings(nullDay), 5, [$"{nullDay} is wrong at notifications.days[0]: is null; expected a day"]),
            new("null times", Settings(nullTimes), 5, [$"{nullTimes} is wrong at notifications.days[0].times: is null; expected a list"]),
            new("null test ads", Settings(nullTestAds), 5, [$"{nullTestAds} is wrong at ads.testAds: is null; expected an object"]),
            new("null ad unit", Settings(nullUnit), 5, [$"{nullUnit} is wrong at ads.interstitialAdUnitId: is null; expected a text in quotes."]),
            new("null section", Settings(nullSection), 5, [$"{nullSection} is wrong at consent: is null; expected an object"]),
            new("no titles", Settings(noTitles), 5, [$"{noTitles} is wrong at notifications.days[1].times[0].titles: is an empty list"]),
            new("no messages", Settings(noMessages), 5, [$"{noMessages} is wrong at notifications.days[1].times[0].messages: is an empty list"]),
            new("fewer titles than messages", Settings(fewTitles), 5, [$"{fewTitles} is wrong at notifications.days[1].times[0].titles: has 1 titles for 2 messages"]),
            new("null title", Settings(nullTitle), 5, [$"{nullTitle} is wrong at notifications.days[1].times[0].titles[1]: is null"]),
            new("whole number past 32 bits", Settings(past32Bits), 5,
                [$"{past32Bits} is wrong at audio.effectPlayers: 2147483648 is out of range; it must be a whole number from 1 to 32."]),
            new("whole number past 64 bits", Settings(hugeWhole), 5,
                [$"{hugeWhole} is wrong at ads.testAds.failingLoads: 1e308 is out of range; it must be a whole number from 0 to 1000."]),
            new("fraction for a whole number", Settings(fraction), 5,
                [$"{fraction} is wrong at audio.effectPlayers: 2.5 is not a whole number; it must be a whole number from 1 to 32."]),
            new("seconds past a float", Settings(hugeSeconds), 5, [$"{hugeSeconds} is wrong at loading.timeLoad: 1e308 is out of range; it must be a number from 0 to 60."]),
            new("too many days", Settings(tooManyDays), 5, [$"{tooManyDays} is wrong at notifications.days: has 32 days; at most 31 are allowed."]),
            new("too many times", Settings(tooManyTimes), 5, [$"{tooManyTimes} is wrong at notifications.days[0].times: has 9 times; at most 8 are allowed."]),
            new("too many texts", Settings(tooManyTexts), 5, [$"{tooManyTexts} is wrong at notifications.days[1].times[0].titles: has 51 titles; at most 50 are allowed."]),
            new("settings too large", Settings(tooLarge), 5, [$"The settings file {tooLarge} is larger than 4 MiB."]),
            new("settings a FIFO", Settings(fifo), 5, [$"The settings file {fifo} is a FIFO (named pipe), not a regular file."]),
            new("settings a device", Settings("/dev/zero"), 5, ["The settings file /dev/zero is a character device, not a regular file."]),
            new("unknown option", ["--fast"], 2, ["unknown argument '--fast'", "usage:"]),
            new("no frames", ["--frames", "0"], 2, ["--frames needs a whole number of at least 1, not '0'"]),
            new("option without value", ["--data"], 2, ["--data needs a value"]),
            new("tiny size", ["--size", "5x5"], 2, ["--size needs WIDTHxHEIGHT"]),
            new("screenshot under a file", ["--data", data, "--screenshot", Path.Combine(aFile, "shot.png")], 6,
                [$"cannot be written: {aFile} is a file, not a folder"]),
            new("screenshot in a locked folder", ["--data", data, "--screenshot", Path.Combine(locked, "new", "shot.png")], 6,
                [$"cannot be written: the folder {locked} does not take new files"]),
            new("screenshot is a folder", ["--data", data, "--screenshot", locked], 6, ["cannot be written: it is a folder"]),
            new("screenshot a FIFO", ["--data", data, "--screenshot", fifo], 6, [$"--screenshot {fifo} cannot be written: it is a FIFO (named pipe), not a regular file"]),
            new("screenshot a device", ["--data", data, "--screenshot", "/dev/full"], 6, ["--screenshot /dev/full cannot be written: it is a character device, not a regular file"]),
            new("data folder under a file", ["--data", Path.Combine(aFile, "data"), "--settings", shipped], 4,
                [$"The data folder {Path.Combine(aFile, "data")} cannot be used: {aFile} is a file, not a folder"]),
            new("data folder is a file", ["--data", aFile, "--settings", shipped], 4, [$"The data folder {aFile} cannot be used: it is a file, not a folder"]),
            new("data folder links to a device", ["--data", deviceLink, "--settings", shipped], 4,
                [$"The data folder {deviceLink} cannot be used: it is a character device, not a folder"]),
            new("save file links to a device", ["--data", prefsDevice, "--settings", shipped], 4,
                [$"The save file {Path.Combine(prefsDevice, "preferences.db")} cannot be used: it is a character device, not a file"]),
            new("save file is a folder", ["--data", prefsFolder, "--settings", shipped], 4,
                [$"The save file {Path.Combine(prefsFolder, "preferences.db")} cannot be used: it is a folder, not a file"]),
        ];

        // Put on only now, because the set-up above had to write freely. It stays on through the
        // runs and the checks, and is lifted when the method ends, before Dispose deletes the
        // folder.
        using var protection = new WriteProtection(locked);
        // A few at a time: sixty starts at once would starve the tests running beside this one.
        var runs = new (Case, (int, string))[cases.Length];
        // Each run writes only to its own index, so the array needs no lock and the report keeps
        // the order of the cases. Run blocks until its process ends, which is why the body has
        // nothing to await.
        await Parallel.ForAsync(0, cases.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            (i, _) => { runs[i] = (cases[i], Run(cases[i].Args)); return ValueTask.CompletedTask; });

        // Failures are collected instead of thrown at once, so one test run shows every case that
        // went wrong together with its output.
        var wrong = new List<string>();
        foreach (var (c, (exit, output)) in runs)
        {
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Exactly one line may begin with the program's name: none means the reason was not
            // given, two mean it was given twice. Further lines, such as the usage text, are
            // allowed.
            bool oneMessage = lines.Count(l => l.StartsWith("Sip & Shake", StringComparison.Ordinal)) == 1;
            // Frames of a .NET stack trace begin with "at " once the indent is trimmed.
            bool trace = lines.Any(l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal)) || output.Contains("Unhandled exception", StringComparison.Ordinal);
            var unsaid = c.Says.Where(s => !output.Contains(s, StringComparison.Ordinal)).ToList();
            // A run that hung comes back with exit code -1, which no case expects, so it is
            // reported here as well.
            if (exit != c.Exit || !oneMessage || trace || unsaid.Count > 0)
                wrong.Add($"{c.Name}: exit {exit} (expected {c.Exit}), missing [{string.Join(" | ", unsaid)}]:\n{output}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n\n", wrong));
        // A refused start makes nothing: no data folder, no log beside a save file it could not use, no pictures.
        Assert.False(Directory.Exists(Path.Combine(locked, "new")));
        // Nearly every case passed this path as its data folder, so a single one creating it too
        // early fails the test.
        Assert.False(Directory.Exists(data), "a refused start made the data folder");
        // The entry placed there during set-up must still be the only one, so a log or second file
        // beside it is caught.
        Assert.Equal(["preferences.db"], Directory.EnumerateFileSystemEntries(prefsFolder).Select(Path.GetFileName));
        Assert.Equal(["preferences.db"], Directory.EnumerateFileSystemEntries(prefsDevice).Select(Path.GetFileName));
        // All runs were pointed at this cache path, so it covers every case at once.
        Assert.False(Directory.Exists(cache), "a refused start made the picture cache");
    }

    [Fact]
    public void AScreenshotIntoNewFoldersCreatesNothingWhenTheRunStopsBeforeItsFirstFrame()
    {
        // Neither new nor sub exists, so checking whether the picture could be written must not
        // create them along the way.
        string shot = folder.File(Path.Combine("new", "sub", "shot.png"));
        var (exit, output) = Run(["--data", folder.File("data"), "--screenshot", shot, "--settings", folder.File("nope.json")]);

        // Code 5 and not 6: the screenshot path is acceptable, and the missing settings file is
        // what stops the run.
        Assert.True(exit == 5, output);
        Assert.False(Directory.Exists(folder.File("new")));
    }

    // The one fault that can only come at the end: the picture's folder stops taking files while the game plays.
    [Fact]
    public async Task AScreenshotThatCannotBeWrittenAtTheEndSaysSoInOneLine()
    {
        using var display = new PlayerDisplay();
        string shots = folder.File("shots");
        Directory.CreateDirectory(shots);
        // The folder new is missing but could be made when the game starts, so the path passes the
        // early check and has to be created as the run ends.
        string shot = Path.Combine(shots, "new", "shot.png");
        // The dotnet command sets DOTNET_HOST_PATH to its own program, so the game runs on the
        // same one as the tests; otherwise dotnet is looked up on the path. Redirecting output and
        // changing the environment both need UseShellExecute to be false.
        var psi = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each value as one argument, so a path with spaces needs no quoting.
        foreach (var a in new[] { WindowRun.GameDll, "--data", folder.File("data"), "--screenshot", shot })
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        // With a Wayland display still named, the game could open its window in the developer's
        // session, where the search on this display would not find it.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // Keeps the run's pictures inside the test's folder, away from the user's real cache.
        psi.Environment["XDG_CACHE_HOME"] = cache;
        using var game = System.Diagnostics.Process.Start(psi)!;
        try
        {
            // Both streams are read from the start. If a pipe filled up unread, the game would
            // block on writing and never exit.
            var errors = game.StandardError.ReadToEndAsync();
            var output = game.StandardOutput.ReadToEndAsync();
            ulong window = 0;
            // Up to 300 tries with 100 ms between them give the window at least 30 s to show. The
            // loop also ends as soon as the game has exited.
            for (int i = 0; i < 300 && window == 0 && !game.HasExited; i++)
            {
                // When nothing is found the first line is not a number; TryParse then leaves
                // window at 0 and the search goes on.
                _ = ulong.TryParse(display.Xdotool("search", "--onlyvisible", "--name", "Sip & Shake", "ignore-exit").Split('\n')[0], out window);
                Thread.Sleep(100);
            }
            Assert.True(window != 0, "the game's window never showed");
            // Protected only once the window is up, when the start-up check of the path has
            // passed. The block ends before the folder is deleted, so the clean-up can write
            // again.
            using (new WriteProtection(shots))
            {
                // Closed by its window's close button: the picture is written as the run ends.
                display.Close(window);
                // The exit code may only be read after the process has ended, and the limit keeps
                // a game that ignores the close from holding up the run.
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not close");
                string said = await output + await errors;
                Assert.True(game.ExitCode == 6, $"exit {game.ExitCode}:\n{said}");
                Assert.Contains($"Sip & Shake: --screenshot {shot} cannot be written", said, StringComparison.Ordinal);
                Assert.DoesNotContain("Unhandled exception", said, StringComparison.Ordinal);
                // The exact indent of a .NET stack frame, so the word "at" within the message
                // itself does no harm.
                Assert.DoesNotContain("   at ", said, StringComparison.Ordinal);
            }
        }
        finally
        {
            // Reached with the game still running when an assert above has failed. The whole
            // process tree is ended so that nothing outlives the test.
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Worked out from the test's own folder on each use, so Run, the window test and the final
    /// check all mean the same path.
    /// </summary>
    private string cache => folder.File("cache");

    // A refused start takes well under a second; one that waits on what it was given would wait for ever.
    private (int Exit, string Output) Run(string[] args)
    {
        // The cache is redirected for every run, which is what lets the large test tell whether a
        // refused start made one.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_CACHE_HOME"] = cache };
        try
        {
            return WindowRun.Launch([WindowRun.GameDll, .. args], env, withDisplay: false, TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            // Turned into a result instead of an exception, so one hanging case is listed with its
            // name and does not break off the parallel loop for the others.
            return (-1, "(still running after 30 s: it hung)");
        }
    }
}
