/*
 * Starts the real game on a private display with an empty picture cache and checks that its very
 * first presented frame is a full picture. The test reads the game's output until it announces
 * that frame, stops the process with a signal, and then finds and captures the window through the
 * X server. The captured pixels are judged by their number of colours and by the tint near the
 * top. The process is resumed and killed at the end, whether or not the checks passed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SipShake.Engine.Rendering;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Window;

public class FirstFrameWindowTests
{
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Signal(int pid, int signal);

    /// <summary>
    /// Linux numbers of SIGSTOP and SIGCONT; a process cannot catch or ignore SIGSTOP.
    /// </summary>
    private const int Stop = 19, Continue = 18;

    [Fact]
    public void TheFirstFrameOnScreenIsTheWholeLoadingScreenEvenWithAnEmptyPictureCache()
    {
        // Declared before the folders and the process, so it is disposed after them.
        using var display = new PlayerDisplay();
        using var data = new TempFolder();
        using var cache = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { WindowRun.GameDll, "--data", data.Path, "--size", "540x960" })
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // Nothing drawn before: every picture of the loading screen has to be made while the window opens.
        psi.Environment["XDG_CACHE_HOME"] = cache.Path;
        using var game = Process.Start(psi)!;
        // Drains the error pipe in the background; a full pipe would block the game while this
        // test waits on standard output.
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            string? line;
            // A null line means the output closed before the announcement, which the assertion
            // below reports.
            while ((line = game.StandardOutput.ReadLine()) != null && line.Trim() != "first frame drawn")
            {
            }
            Assert.True(line != null, "the game ended before its first frame");
            // Frozen the moment its first frame is presented, the window shows exactly that frame.
            Signal(game.Id, Stop);
            var id = display.Xdotool("search", "--name", "Sip & Shake").Split('\n')[0];
            var geometry = display.Xdotool("getwindowgeometry", "--shell", id);
            // Reads one KEY=value line: for "WIDTH=540" the slice starts at 6, past the equals
            // sign, and gives 540.
            int Value(string key) => int.Parse(geometry.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
            var shot = display.Capture(Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));

            var colours = new HashSet<Rgba>();
            for (int y = 0; y < shot.Height; y += 7)
            {
                for (int x = 0; x < shot.Width; x += 7)
                    colours.Add(shot[x, y]);
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours on the first frame: it was presented blank");
            // Middle column, one forty-eighth of the way down: row 20 in a window 960 high.
            var top = shot[shot.Width / 2, shot.Height / 48];
            Assert.True(top.R > 200 && top.G > 170 && top.B > 170, $"the first frame's top should be the loading screen's light pastel, was {top}");
        }
        finally
        {
            Signal(game.Id, Continue);
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
