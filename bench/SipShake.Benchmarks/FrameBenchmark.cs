/*
 * Measures the frame loop's own cost by stepping a camera-only scene headlessly and reducing the
 * timings to a median and 99th percentile with `Stats`, which the cup and store benchmarks also
 * use.
 */
using System.Diagnostics;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.Rendering;

namespace SipShake.Benchmarks;

/// <summary>The cost of the frame loop itself: one headless frame of a scene holding only a camera.</summary>
internal static class FrameBenchmark
{
    public static (double Median, double P99) MeasureEmptyScene(int frames)
    {
        using var runtime = new Runtime(new RuntimeOptions { Log = new Log { ToConsole = false } });
        runtime.Scenes.Register("Empty", w => new GameObject(w, "Main Camera").AddComponent<Camera>());
        runtime.Scenes.LoadSceneNow("Empty");
        var host = new HeadlessHost(runtime);
        // Untimed steps let JIT compilation and first-use work happen before sampling starts.
        host.Step(500);
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        return (Stats.Median(times), Stats.Percentile(times, 0.99));
    }
}

internal static class Stats
{
    public static double Median(double[] values) => Percentile(values, 0.5);

    public static double Percentile(double[] values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        // Nearest rank without interpolation: for 20000 samples, 0.99 * 19999 = 19799.01 picks
        // index 19799. An empty array makes `Clamp` throw, since its maximum becomes -1.
        return sorted[Math.Clamp((int)Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
