using System.Diagnostics;
using System.Globalization;

namespace SipShake.Benchmarks;

/// <summary>
/// What the player waits for and what a frame costs in the real window, each beside a bare Raylib-cs program
/// measured in the same run: starts to the home screen fully drawn (pictures and all, not the first present),
/// the longest frame of the road home -> carousel -> Drink! -> pour, and CPU per frame of steady scenes. Under
/// Mesa's software renderer CPU time is drawing time.
/// </summary>
public static class WindowDrawing
{
    private const string SceneCompleteLine = "game scene fully drawn";
    private const string FirstFrameLine = "first frame drawn";

    /// <param name="FirstWindowMs">A first start to its first window frame; <paramref name="LaterWindowMs"/> a later one's.</param>
    public sealed record Starts(double FirstMs, double LaterMs, double FirstWindowMs, double LaterWindowMs, double BareMs);

    /// <summary>Median start times over <paramref name="runs"/>: a first start has an empty picture cache, a later one the cache the run before left.</summary>
    public static Starts MeasureStarts(int runs)
    {
        string root = WindowStartup.RepositoryRoot();
        var game = WindowStartup.Built(root, Path.Combine("src", "SipShake.Desktop"), "SipShake");
        var bare = WindowStartup.Built(root, Path.Combine("bench", "SipShake.BareWindow"), "SipShake.BareWindow");
        var first = new List<double>();
        var later = new List<double>();
        var firstWindow = new List<double>();
        var laterWindow = new List<double>();
        var bareMs = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            string cache = Directory.CreateTempSubdirectory("sipshake-bench-cache-").FullName;
            string data = Directory.CreateTempSubdirectory("sipshake-bench-data-").FullName;
            try
            {
                var environment = WindowStartup.CacheHome(cache);
                string[] args = ["--frames", "3000", "--data", data];
                string[] lines = [FirstFrameLine, SceneCompleteLine];
                var firstStart = WindowStartup.TimeToLines(game, args, lines, environment);
                var laterStart = WindowStartup.TimeToLines(game, args, lines, environment);
                firstWindow.Add(firstStart[0]);
                first.Add(firstStart[1]);
                laterWindow.Add(laterStart[0]);
                later.Add(laterStart[1]);
                bareMs.Add(WindowStartup.TimeToLine(bare, [], FirstFrameLine, environment));
            }
            finally
            {
                Directory.Delete(cache, recursive: true);
                Directory.Delete(data, recursive: true);
            }
        }
        return new Starts(WindowStartup.Median(first), WindowStartup.Median(later), WindowStartup.Median(firstWindow),
            WindowStartup.Median(laterWindow), WindowStartup.Median(bareMs));
    }

    /// <param name="HomeSoundCpuMs">The steady home screen with the sound device open (the harness's is ALSA's null
    /// one); <paramref name="HomeCpuMs"/> is the same screen with no device, as without a sound card.</param>
    /// <param name="RoadAfterPressMs">How long after the press before it the road's longest frame began.</param>
    /// <param name="RoadPressHandlerMs">How long that press's handler ran inside it, when it is the press's own frame.</param>
    public sealed record Frames(double HomeCpuMs, double HomeSoundCpuMs, double DrinkCpuMs, double RoadLongestMs, double RoadAfterPressMs,
        double RoadPressHandlerMs, double BareCpuMs, double BareLongestMs);

    /// <summary>CPU per frame over <paramref name="frames"/> frames of each steady scene and the road's longest frame, beside the bare loop's.</summary>
    public static Frames MeasureFrames(int frames)
    {
        string root = WindowStartup.RepositoryRoot();
        var bench = WindowStartup.Built(root, Path.Combine("bench", "SipShake.WindowBench"), "SipShake.WindowBench");
        var bare = WindowStartup.Built(root, Path.Combine("bench", "SipShake.BareWindow"), "SipShake.BareWindow");
        string cache = Directory.CreateTempSubdirectory("sipshake-bench-cache-").FullName;
        try
        {
            var environment = WindowStartup.CacheHome(cache);
            // The cache filled first, as a first start leaves it: the measures below are of later starts, and no
            // picture is still being drawn ahead while they run.
            Result(bench, ["warm"], environment);
            string count = frames.ToString(CultureInfo.InvariantCulture);
            var bareResult = Result(bare, ["--frames", count], environment);
            var road = Result(bench, ["road"], environment);
            return new Frames(
                Result(bench, ["steady", "home", count], environment)[0],
                Result(bench, ["steady", "home", count, "sound"], environment)[0],
                Result(bench, ["steady", "drink", count], environment)[0],
                road[0],
                road[1],
                road[2],
                bareResult[0],
                bareResult[1]);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    // Runs a program to its end and reads its "result" line's numbers.
    private static double[] Result((string File, string[] Prefix) program, string[] args, IDictionary<string, string>? environment)
    {
        var info = new ProcessStartInfo(program.File) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in program.Prefix.Concat(args))
            info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program.File)} {string.Join(' ', args)} did not finish.");
        }
        var line = output.Result.Split('\n').LastOrDefault(l => l.StartsWith("result ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"{Path.GetFileName(program.File)} {string.Join(' ', args)} gave no result: {errors.Result}");
        return line["result ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }
}
