using SipShake.Tests.Storage;
using SipShake.Tests.Window;

namespace SipShake.Tests.Desktop;

/// <summary>
/// Launches the real program with each bad input it can be given and checks that it stops before any window with
/// its documented exit code and one clear line, never a stack trace. No display is given: all of these are checked first.
/// </summary>
public sealed class BadInputLaunchTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private sealed record Case(string Name, string[] Args, int Exit, string[] Says);

    [Fact]
    public async Task EachBadInputStopsWithItsExitCodeAndOneClearMessage()
    {
        string data = folder.File("data");
        string aFile = folder.File("a-file");
        File.WriteAllText(aFile, "");
        string locked = folder.File("locked");
        Directory.CreateDirectory(locked);
        string shipped = folder.File("good.json");
        File.WriteAllText(shipped, "{}");
        string prefsFolder = folder.File("prefs-folder");
        Directory.CreateDirectory(Path.Combine(prefsFolder, "preferences.db"));

        string S(string name, string json)
        {
            string path = folder.File(name);
            File.WriteAllText(path, json);
            return path;
        }
        string Missing(string name) => folder.File(name);
        string[] Settings(string path) => ["--data", data, "--settings", path];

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
            noId = S("noid.json", """{ "applicationIdentifier": "" }""");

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
            new("number far out of range", Settings(huge), 5, [$"{huge} is wrong at audio.effectPlayers: 2000000000 is out of range; it must be from 1 to 32."]),
            new("number beyond a whole number", Settings(tooBigForInt), 5, [$"{tooBigForInt} is wrong at audio.effectPlayers: expected a whole number."]),
            new("number in a list out of range", Settings(hour), 5, [$"{hour} is wrong at notifications.days[1].times[0].hour: 25 is out of range; it must be from 0 to 23."]),
            new("negative seconds", Settings(negative), 5, [$"{negative} is wrong at ads.testAds.loadSeconds: -1 is out of range"]),
            new("unknown choice", Settings(unknownEnum), 5, [$"{unknownEnum} is wrong at analytics.dependencyResult: expected one of \"Available\""]),
            new("empty identifier", Settings(noId), 5, [$"{noId} is wrong at applicationIdentifier: must not be empty."]),
            new("unknown option", ["--fast"], 2, ["unknown argument '--fast'", "usage:"]),
            new("no frames", ["--frames", "0"], 2, ["--frames needs a whole number of at least 1, not '0'"]),
            new("option without value", ["--data"], 2, ["--data needs a value"]),
            new("tiny size", ["--size", "5x5"], 2, ["--size needs WIDTHxHEIGHT"]),
            new("screenshot under a file", ["--data", data, "--screenshot", Path.Combine(aFile, "shot.png")], 6,
                [$"cannot be written: {aFile} is a file, not a folder"]),
            new("screenshot in a locked folder", ["--data", data, "--screenshot", Path.Combine(locked, "new", "shot.png")], 6,
                [$"cannot be written: the folder {locked} does not take new files"]),
            new("screenshot is a folder", ["--data", data, "--screenshot", locked], 6, ["cannot be written: it is a folder"]),
            new("data folder under a file", ["--data", Path.Combine(aFile, "data"), "--settings", shipped], 4,
                [$"The data folder {Path.Combine(aFile, "data")} cannot be used"]),
            new("save file is a folder", ["--data", prefsFolder, "--settings", shipped], 4,
                [$"The save file {Path.Combine(prefsFolder, "preferences.db")} cannot be used: it is a folder, not a file"]),
        ];

        using var protection = new WriteProtection(locked);
        var runs = await Task.WhenAll(cases.Select(c => Task.Run(() => (c, Run(c.Args)))));

        var wrong = new List<string>();
        foreach (var (c, (exit, output)) in runs)
        {
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            bool oneMessage = lines.Count(l => l.StartsWith("Sip & Shake", StringComparison.Ordinal)) == 1;
            bool trace = lines.Any(l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal)) || output.Contains("Unhandled exception", StringComparison.Ordinal);
            var unsaid = c.Says.Where(s => !output.Contains(s, StringComparison.Ordinal)).ToList();
            if (exit != c.Exit || !oneMessage || trace || unsaid.Count > 0)
                wrong.Add($"{c.Name}: exit {exit} (expected {c.Exit}), missing [{string.Join(" | ", unsaid)}]:\n{output}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n\n", wrong));
        Assert.False(Directory.Exists(Path.Combine(locked, "new")));
    }

    [Fact]
    public void AScreenshotIntoNewFoldersCreatesNothingWhenTheRunStopsBeforeItsFirstFrame()
    {
        string shot = folder.File(Path.Combine("new", "sub", "shot.png"));
        var (exit, output) = Run(["--data", folder.File("data"), "--screenshot", shot, "--settings", folder.File("nope.json")]);

        Assert.True(exit == 5, output);
        Assert.False(Directory.Exists(folder.File("new")));
    }

    private static (int Exit, string Output) Run(string[] args)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        return WindowRun.Launch([WindowRun.GameDll, .. args], env, withDisplay: false);
    }
}
