using System.Diagnostics;
using SipShake.Engine.Rendering;
using SipShake.Tests.Rendering;

namespace SipShake.Tests.Window;

/// <summary>
/// Runs the real game window for a number of frames and reads back its screenshot. Without a display it
/// starts one with xvfb-run, so these tests run the same on a desktop and on a headless machine.
/// </summary>
internal static class WindowRun
{
    private static readonly Lazy<string> TestCache = new(() => Directory.CreateTempSubdirectory("sipshake-test-cache-").FullName);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "SipShake.dll");

    public static (int ExitCode, string Output, Bitmap? Shot) Run(string dataFolder, int frames, params string[] extra)
    {
        var shot = Path.Combine(dataFolder, "shot.png");
        var args = new List<string> { GameDll, "--frames", frames.ToString(), "--screenshot", shot, "--data", dataFolder };
        args.AddRange(extra);
        var (exit, output) = Launch(args);
        // A run that wrote no picture gives null instead of throwing, so the caller can report the
        // exit code and output first.
        Bitmap? bitmap = File.Exists(shot) ? PngReader.Decode(File.ReadAllBytes(shot)) : null;
        return (exit, output, bitmap);
    }

    public static (int ExitCode, string Output) Launch(IEnumerable<string> dotnetArgs, IDictionary<string, string?>? env = null, bool withDisplay = true,
        TimeSpan? timeout = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        bool needXvfb = withDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = new ProcessStartInfo(needXvfb ? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (needXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", dotnet })
                psi.ArgumentList.Add(a);
        }
        foreach (var a in dotnetArgs)
            psi.ArgumentList.Add(a);
        // The game caches the pictures it draws; a test run never writes them into the user's own cache folder.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_CACHE_HOME")))
            psi.Environment["XDG_CACHE_HOME"] = TestCache.Value;
        if (env != null)
        {
            foreach (var (k, v) in env)
            {
                if (v is null)
                    psi.Environment.Remove(k);
                else
                    psi.Environment[k] = v;
            }
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var limit = timeout ?? TimeSpan.FromSeconds(90);
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game window did not finish its frames within {limit.TotalSeconds} s.");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
