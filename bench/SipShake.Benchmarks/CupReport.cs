/*
 * Measures cups of pearls through CupScaling and CupWindow and prints the figures as fixed-width
 * text tables on standard output. Run finishes measuring before it prints, then draws two tables
 * from one list of results, so both describe the same drops. Window is separate: it opens real
 * windows, so it needs a display, and compares a filled drink with an empty one.
 */
namespace SipShake.Benchmarks;

/// <summary>Prints the cup's growth table: ours beside the physics library alone, for each number of pieces.</summary>
internal static class CupReport
{
    public static void Run(IReadOnlyList<int> sizes, bool keepAll)
    {
        var results = new List<CupScaling.Result>();
        foreach (int n in sizes)
        {
            var r = CupScaling.Measure(n, keepAll);
            results.Add(r);
            // Progress goes to standard error, so redirected standard output holds just the
            // tables.
            Console.Error.WriteLine($"  measured {n} pieces");
        }

        Console.WriteLine();
        Console.WriteLine(keepAll
            ? "cup with N pieces, every one kept in play by a floor under the field (a stress of the engine, not the game's field)"
            : "cup with N pieces dropped in the game's field (pieces that spill over the rim fall to the removal area)");
        // The 300 and the 8 s are plain text here; change them together with
        // CupScaling.TimedFrames and SecondsAfterDrop.
        Console.WriteLine("headless ms; settled = 300 frames after 8 s of settling; bare = the physics library alone, same walls and bodies, same run");
        // Widths and order must match the row below, column for column, or the headings drift off
        // their figures.
        Console.WriteLine($"{"pieces",7} {"in play",8} {"awake",6} {"settled med",12} {"p99",7} {"bare med",9} {"bare p99",9} {"awake",6} {"removal",8} {"bare rm",8}   {"drinking frames",16} {"med",6} {"p99",7} {"max",7} {"in play",8} {"win frame",10}");
        foreach (var r in results)
        {
            // The bare settled run drops as many pieces as our cup still holds, not r.Dropped: if
            // 1,000 were dropped and 900 remain, compare it with 900. The drinking figures leave
            // out the winning frame, which has its own column.
            Console.WriteLine(
                $"{r.Dropped,7} {r.InPlaySettled,8} {r.AwakeSettled,6} {r.Settled.Median,12:0.00} {r.Settled.P99,7:0.00} {r.Bare.Settled.Median,9:0.00} {r.Bare.Settled.P99,9:0.00} {r.Bare.Awake,6} {r.Removal,8:0.00} {r.Bare.Removal,8:0.00}   " +
                $"{r.Drinking.Count,16} {r.Drinking.Median,6:0.00} {r.Drinking.P99,7:0.00} {r.Drinking.Max,7:0.00} {r.InPlayAtWin,8} {r.WinFrame,10:0.00}");
        }
        Console.WriteLine("targets: 2,000 settled p99 < 4 ms; removing 2,000 within one 16.7 ms frame");

        Console.WriteLine();
        Console.WriteLine($"the same drops {CupScaling.SecondsAfterDrop} s after the last batch, while spilled pieces are still on their way out ({CupScaling.AfterDropFrames} frames, headless ms)");
        Console.WriteLine(keepAll
            ? "bare = the physics library alone, same walls and floor, same drop"
            : "bare = the physics library alone, same walls and no floor, same drop, pieces past the removal area taken out");
        Console.WriteLine($"{"pieces",7} {"in play",8} {"awake",6} {"med",7} {"p99",7} {"max",7}   {"bare in play",12} {"awake",6} {"med",7} {"p99",7} {"max",7}");
        foreach (var r in results)
        {
            // Taken from the same cup as the settled figures, but earlier; in play and awake were
            // counted just before its timed frames began.
            var a = r.AfterDrop;
            Console.WriteLine($"{r.Dropped,7} {a.InPlay,8} {a.Awake,6} {a.Frames.Median,7:0.00} {a.Frames.P99,7:0.00} {a.Frames.Max,7:0.00}   " +
                $"{a.Bare.InPlay,12} {a.Bare.Awake,6} {a.Bare.Frames.Median,7:0.00} {a.Bare.Frames.P99,7:0.00} {a.Bare.Frames.Max,7:0.00}");
        }
    }

    /// <summary>The window's frame times for a drink with that many pieces, beside the same drink with none.</summary>
    public static void Window(int pieces)
    {
        // Here bare means a cup with no pieces, not the physics library alone as in Run.
        var bare = CupWindow.Measure(0);
        var full = CupWindow.Measure(pieces);
        Console.WriteLine();
        // CupWindow counts a frame as slow above 1000 / 55 ms, which is about 18.2.
        Console.WriteLine("window frame times (ms) of a bubble tea resting and being drunk (60 fps = 16.7 ms; slow = over 18.2 ms)");
        Console.WriteLine($"{"pieces",7} {"in play",8} {"rest med",9} {"p99",7} {"max",7} {"drink med",10} {"p99",7} {"max",7} {"frames",7} {"slow",5} {"won",4}");
        foreach (var (n, r) in new[] { (0, bare), (pieces, full) })
        {
            // The frames column counts timed samples, not all frames shown: the probe skips its
            // first 31 updates and stops after the win.
            Console.WriteLine($"{n,7} {r.InPlay,8} {r.Resting.Median,9:0.00} {r.Resting.P99,7:0.00} {r.Resting.Max,7:0.00} " +
                $"{r.Drinking.Median,10:0.00} {r.Drinking.P99,7:0.00} {r.Drinking.Max,7:0.00} {r.Resting.Count + r.Drinking.Count,7} {r.SlowFrames,5} {(r.Won ? "yes" : "no"),4}");
        }
        Console.WriteLine("target: a 1,000-piece drink holds 60 fps resting and drunk");
    }
}
