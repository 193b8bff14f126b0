/*
 * Runs the game binary in a window for a set number of frames and judges it by its exit code,
 * printed output, screenshot and log file. Two tests store an answered consent form first, then
 * check the loading picture after a short run and the change to the game scene after a longer one.
 * The third starts the game without a display and expects a readable refusal.
 */
using SipShake.Engine.Rendering;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Window;

public class LoadingWindowTests
{
    [Fact]
    public void TheWindowShowsTheLoadingScreenAndWritesItsScreenshot()
    {
        using var data = new TempFolder();
        // A player who has already answered the consent form sees the plain loading screen.
        File.WriteAllText(Path.Combine(data.Path, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
        var (exit, output, shot) = WindowRun.Run(data.Path, frames: 20);

        // Checked before the picture, so a failed run shows the game's own output and not just a
        // missing screenshot.
        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        Assert.NotNull(shot);
        Assert.Equal((540, 960), (shot!.Width, shot.Height));

        // Not blank: many distinct colours, and the art's pink and cream are both there.
        var colours = new HashSet<Rgba>();
        // Every seventh pixel each way is enough to count colours: 78 by 138 samples on this size.
        for (int y = 0; y < shot.Height; y += 7)
        {
            for (int x = 0; x < shot.Width; x += 7)
                colours.Add(shot[x, y]);
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture looks blank");
        var top = shot[270, 20];
        Assert.True(top.R > 200 && top.G > 170 && top.B > 170, $"the top of the background should be a light pastel, was {top}");
    }

    [Fact]
    public void TheLoadingBarFillsAndTheGameSceneLoadsInTheWindow()
    {
        using var data = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
        // 420 frames are 7 seconds at 60 a second, against the 20 frames that suffice for the
        // loading picture.
        var (exit, output, _) = WindowRun.Run(data.Path, frames: 420);
        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        Assert.Contains("Scene 'GameUpdate' loaded.", output, StringComparison.Ordinal);
        // The stand-in services have said their piece by now: in the log file, not on the player's console.
        var log = File.ReadAllText(Path.Combine(data.Path, "game.log"));
        foreach (var chatter in new[] { "Mediation SDK initialized", "Banner ad loaded" })
        {
            // Both halves matter: the message must have been written to the log, or its absence
            // from the console would prove nothing.
            Assert.Contains(chatter, log, StringComparison.Ordinal);
            Assert.DoesNotContain(chatter, output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void WithNoDisplayTheGameSaysSoAndExitsCleanly()
    {
        using var data = new TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (exit, output) = WindowRun.Launch(new[] { WindowRun.GameDll, "--frames", "1", "--data", data.Path }, env, withDisplay: false);
        // Exiting cleanly here means a failure code with a message about the display, not exit
        // code 0.
        Assert.NotEqual(0, exit);
        Assert.Contains("display", output, StringComparison.OrdinalIgnoreCase);
        // The .NET runtime prints this text when an exception escapes the program, so its absence
        // shows that the failure was handled.
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }
}
