using System.Diagnostics;
using Raylib_cs;

// The least a Raylib-cs program does to show a window: the yardstick for the game's own start-up time.
// With "--frames N" it is the yardstick for drawing instead: it presents the game's 540 x 960 target with 200
// rectangles on it for N frames at 60 fps (after a warm-up) and prints "result <CPU ms per frame> <longest frame ms>".
int frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (frames > 0)
    Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine("first frame drawn");
if (frames > 0)
{
    Raylib.SetTargetFPS(60);
    for (int i = 0; i < 60; i++)
        Frame(i);
    var cpu = Process.GetCurrentProcess().TotalProcessorTime;
    double longest = 0;
    for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
    {
        long start = Stopwatch.GetTimestamp();
        Frame(i);
        longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
    Console.WriteLine(FormattableString.Invariant(
        $"result {(Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames:0.00} {longest:0.0}"));
}
Raylib.CloseWindow();

static void Frame(int n)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(250, 240, 230, 255));
    for (int r = 0; r < 200; r++)
    {
        int x = (r * 37 + n) % 500, y = (r * 91 + n * 2) % 920;
        Raylib.DrawRectangle(x, y, 40, 40, new Color(r * 5 % 256, 255 - r, 160, 255));
    }
    Raylib.EndDrawing();
}
