using System.Diagnostics;
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine.Hosting;
using SipShake.State;

namespace SipShake.Benchmarks;

/// <summary>
/// A real game scene with a poured bubble tea and many pearls settled in it: the cost of one headless frame
/// (update and physics), and of replaying a saved drink of that many pieces in one call.
/// </summary>
internal static class CupBenchmark
{
    public static (double Median, double P99) MeasureSettledFrame(int pieces, int frames)
    {
        using var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 2 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        host.Step(2);
        var g = GameController.Instance!;
        UtilGame.SetDataInt(EnumManager.boba_ChanTrau.ToString(), 1);
        g.startGame();
        host.StepUntil(() => Spaceship.isRun, 1200);
        // Drop them in batches, as presses would, so they land on each other rather than in one heap.
        for (int i = 0; i < pieces; i++)
        {
            g.Toppings_ChanTrau();
            if (i % 20 == 19)
                host.Step(6);
        }
        host.StepSeconds(8f);
        return Time(host, frames);
    }

    /// <summary>Milliseconds of the one replay call that places a saved drink of that many pieces.</summary>
    public static double MeasureReplay(int pieces)
    {
        using var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 2 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        host.Step(2);
        var g = GameController.Instance!;
        UtilGame.SetDataInt(EnumManager.boba_ChanTrau.ToString(), 1);
        GameData.Data_ChanTrau_ChanChau = pieces;
        g.startGame();
        host.Step(2);
        long t0 = Stopwatch.GetTimestamp();
        g.SpawnToppings_DIY();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (g.listLevelObject_Topping.Count != pieces)
            throw new InvalidOperationException($"The replay placed {g.listLevelObject_Topping.Count} pieces, not {pieces}.");
        return ms;
    }

    private static (double Median, double P99) Time(HeadlessHost host, int frames)
    {
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return (Stats.Median(times), Stats.Percentile(times, 0.99));
    }
}
