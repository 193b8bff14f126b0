/*
 * Runs the benchmarks from the command line and prints their figures as a table. A first argument
 * that names one group runs only that group and returns; with no argument, or one it does not
 * know, the whole set runs. Measurements hand back bare numbers, which are formatted here into
 * rows beside their baselines, and Print writes the rows once they are all gathered. CupReport is
 * separate: it gets no rows and is called after the table.
 */
using SipShake.Benchmarks;

// A plain timed harness: each measurement runs side by side with its baseline in this one process run, so
// the ratios are fair on whatever machine this is. Not a test: nothing here fails a build.
if (args.Length > 0 && args[0] == "--cup-window")
{
    CupReport.Window(args.Length > 1 ? int.Parse(args[1]) : 1000);
    return;
}
// The "or" belongs to the pattern, so both words stay behind the length check and args[0] is not
// read when there are no arguments.
if (args.Length > 0 && args[0] is "--cup" or "--cup-kept")
{
    // Only the cup's growth table: ./benchmark --cup [sizes...]; --cup-kept keeps every piece in play.
    var sizes = args.Skip(1).Select(int.Parse).ToArray();
    // With no sizes given the four defaults are used; a size that is not a whole number throws in
    // int.Parse before anything is measured.
    CupReport.Run(sizes.Length > 0 ? sizes : [100, 500, 1000, 2000], keepAll: args[0] == "--cup-kept");
    return;
}

if (args.Length > 0 && args[0] == "--drink")
{
    // Only the Drink! press: ./benchmark --drink.
    var d = DrinkPress.Measure(presses: 8);
    // The template time arrives in milliseconds and is shown in microseconds: 0.012 ms prints as
    // 12.0 µs.
    Console.WriteLine($"Drink! press frame: first {d.FirstMs:0.00} ms, later median {d.LaterMedianMs:0.00} ms, worst {d.LaterWorstMs:0.00} ms;"
        + $" idle frame {d.IdleMs:0.000} ms, one-object template {d.BareTemplateMs * 1000:0.0} µs");
    return;
}

if (args.Length > 0 && args[0] == "--window")
{
    // Only the window's figures: ./benchmark --window.
    var windowRows = new List<Row>();
    WindowRows(windowRows);
    Print(windowRows);
    return;
}

// Filled by either path below; an exception in any measurement ends the run before Print, so the
// rows gathered so far are lost.
var rows = new List<Row>();
if (args.Length > 0 && args[0] == "--store")
{
    // Only the save file's figures: ./benchmark --store.
    StoreRows(rows);
    Print(rows);
    return;
}

// First, before any other measure plays a drink in this process, so the first press is the run's first.
var press = DrinkPress.Measure(presses: 8);
rows.Add(new Row("Drink! press frame, first of the run", $"{press.FirstMs:0.00} ms", $"idle frame {press.IdleMs:0.000} ms", $"{press.FirstMs / press.IdleMs:0}x (target: under 33 ms; mostly first-use compiling)"));
rows.Add(new Row("Drink! press frame, later (median, worst)", $"{press.LaterMedianMs:0.00} ms", $"idle frame {press.IdleMs:0.000} ms", $"{press.LaterMedianMs / press.IdleMs:0}x, worst {press.LaterWorstMs:0.00} ms"));


StoreRows(rows);

var frame = FrameBenchmark.MeasureEmptyScene(frames: 20000);
// The median is in microseconds and a 60 Hz frame lasts about 16,667 of them, so 50 µs prints as
// roughly 0.300 %.
rows.Add(new Row("headless frame, empty scene (median)", $"{frame.Median:0.00} µs", $"p99 {frame.P99:0.00} µs", $"{frame.Median / 16_667:P3} of a 60 Hz frame"));

foreach (int pieces in new[] { 100, 500 })
{
    var (median, p99) = CupBenchmark.MeasureSettledFrame(pieces, frames: 600);
    rows.Add(new Row($"headless frame, {pieces} pieces in a cup", $"{median:0.00} ms", $"p99 {p99:0.00} ms", $"of a 16.7 ms frame (target < 4 ms at 500)"));
}
var replay = CupBenchmark.MeasureReplay(500);
rows.Add(new Row("replay of a 500-piece saved drink (one call)", $"{replay:0.0} ms", "one frame is 16.7 ms", replay < 16.7 ? "within a frame" : "longer than a frame"));

WindowRows(rows);
Print(rows);

CupReport.Run([100, 500, 1000, 2000], keepAll: false);
if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    CupReport.Window(1000);

// Static local functions cannot capture the top-level variables, so the list is passed in.
static void StoreRows(List<Row> rows)
{
    var (store, bare) = StoreBenchmark.Measure(iterations: 2000);
    rows.Add(new Row("store write + save (median)", $"{store:0.0} µs", $"bare SQLite upsert {bare:0.0} µs", $"{store / bare:0.00}x (target ≤ 1.50x)"));
    var (eachSaved, batched, bareClear) = StoreBenchmark.MeasureClear(runs: 9);
    rows.Add(new Row("rewrite 392 values, each saved (median)", $"{eachSaved:0.0} ms", $"bare one transaction {bareClear:0.00} ms", $"{eachSaved / bareClear:0.0}x"));
    // Two ratios share this cell: with 400 ms each saved, 4 ms batched and 2.5 ms bare it reads
    // 1.60x (100.0x faster).
    rows.Add(new Row("rewrite 392 values in one batch (median)", $"{batched:0.00} ms", $"bare one transaction {bareClear:0.00} ms", $"{batched / bareClear:0.00}x ({eachSaved / batched:0.0}x faster than each saved)"));
}

static void WindowRows(List<Row> rows)
{
    // Without a display a launched program may exit before printing its line, which makes the
    // timing throw, so a skipped row is added instead.
    if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    {
        rows.Add(new Row("process start to first window frame", "skipped", "no display", "run ./benchmark, which provides one"));
    }
    else
    {
        // These five launches share one cache folder, unlike MeasureStarts below, which makes an
        // empty one for each run.
        var (game, window) = WindowStartup.Measure(runs: 5);
        rows.Add(new Row("process start to first window frame (median)", $"{game:0} ms", $"bare Raylib-cs window {window:0} ms", $"{game / window:0.00}x (target < 1.50x)"));
        var starts = WindowDrawing.MeasureStarts(runs: 3);
        rows.Add(new Row("first start to first window frame (median)", $"{starts.FirstWindowMs:0} ms", $"bare Raylib-cs window {starts.BareMs:0} ms", $"{starts.FirstWindowMs / starts.BareMs:0.00}x (empty picture cache; target < 1.50x)"));
        rows.Add(new Row("later start to first window frame (median)", $"{starts.LaterWindowMs:0} ms", $"bare Raylib-cs window {starts.BareMs:0} ms", $"{starts.LaterWindowMs / starts.BareMs:0.00}x (target < 1.50x)"));
        rows.Add(new Row("first start to home fully drawn (median)", $"{starts.FirstMs:0} ms", $"bare Raylib-cs window {starts.BareMs:0} ms", $"{starts.FirstMs / starts.BareMs:0.00}x (includes the loading bar)"));
        rows.Add(new Row("later start to home fully drawn (median)", $"{starts.LaterMs:0} ms", $"bare Raylib-cs window {starts.BareMs:0} ms", $"{starts.LaterMs / starts.BareMs:0.00}x (includes the loading bar)"));
        // The count goes to the steady scenes and the bare loop; the road run is given none.
        var drawing = WindowDrawing.MeasureFrames(frames: 600);
        // The handler time is 0 when the longest frame is not a press's own.
        rows.Add(new Row("longest frame, home > carousel > Drink! > pour", $"{drawing.RoadLongestMs:0.0} ms", $"bare loop's longest {drawing.BareLongestMs:0.0} ms", $"{drawing.RoadLongestMs / drawing.BareLongestMs:0.00}x (target: no frame over 33 ms); {drawing.RoadAfterPressMs:0} ms after its press, whose handler took {drawing.RoadPressHandlerMs:0.0} ms of it"));
        rows.Add(new Row("CPU per frame, steady home screen", $"{drawing.HomeCpuMs:0.0} ms", $"bare loop, 200 rects {drawing.BareCpuMs:0.0} ms", $"{drawing.HomeCpuMs / drawing.BareCpuMs:0.00}x (target ≤ 3x)"));
        // The two-part format keeps the sign visible: 3.1 against 2.8 prints +0.3.
        rows.Add(new Row("CPU per frame, home, null sound device", $"{drawing.HomeSoundCpuMs:0.0} ms", $"bare loop, 200 rects {drawing.BareCpuMs:0.0} ms", $"{drawing.HomeSoundCpuMs / drawing.BareCpuMs:0.00}x ({drawing.HomeSoundCpuMs - drawing.HomeCpuMs:+0.0;-0.0} ms for the sound)"));
        rows.Add(new Row("CPU per frame, decorated drink", $"{drawing.DrinkCpuMs:0.0} ms", $"bare loop, 200 rects {drawing.BareCpuMs:0.0} ms", $"{drawing.DrinkCpuMs / drawing.BareCpuMs:0.00}x (target ≤ 3x)"));
    }
}

static void Print(List<Row> rows)
{
    Console.WriteLine();
    // Negative widths pad on the right but never cut; the road row's name fills all 46 characters,
    // so a longer one would push its columns out of line.
    Console.WriteLine($"{"measure",-46} {"ours",-14} {"baseline",-32} ratio");
    foreach (var r in rows)
        Console.WriteLine($"{r.Name,-46} {r.Ours,-14} {r.Baseline,-32} {r.Ratio}");
}

internal sealed record Row(string Name, string Ours, string Baseline, string Ratio);
