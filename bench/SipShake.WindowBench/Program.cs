using System.Diagnostics;
using SipShake.Benchmarks.Window;
using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Engine.Hosting;

// Usage: SipShake.WindowBench steady <home | drink> <frames> [sound]
//                                                              CPU milliseconds per frame of a steady scene; with
//                                                              "sound" the sound device is open, as in the game
//        SipShake.WindowBench road                             longest frame of home -> carousel -> Drink! -> pour:
//                                                              "result <ms> <ms after its press> <the press handler's ms>"
//        SipShake.WindowBench soak <minutes>                   memory over random presses
//        SipShake.WindowBench warm                             fills the picture cache, as a first start does, and waits for it
// Each prints one line "result <value>" that the benchmark harness reads.
if (args.Length < 1 || args[0] is not ("steady" or "road" or "soak" or "warm"))
{
    Console.Error.WriteLine("usage: SipShake.WindowBench steady <home|drink> <frames> | road");
    return 2;
}
string data = Directory.CreateTempSubdirectory("sipshake-windowbench-").FullName;
try
{
    PlayRoad.ReturningPlayer(data);
    // As the game does: pictures drawn ahead into the cache folder (the harness points XDG_CACHE_HOME at its own).
    using var art = new ArtWorker(ArtCache.Open(Console.Error.WriteLine));
    var runtime = GameBoot.Create(new BootOptions { DataFolder = data, RandomSeed = 5, LogToConsole = false }, art);
    using (runtime)
    {
        var fonts = GameFonts.Prepare(GameFonts.DefaultFolder);
        using var window = WindowHost.Open(runtime.Screen.Width, runtime.Screen.Height, null, null, fonts, art, out var error);
        if (window is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        if (args[0] == "warm")
        {
            new HeadlessHost(runtime, 1f / 60f);
            art.StartDrawingAhead();
            runtime.Scenes.LoadScene(GameBoot.GameScene);
            runtime.Step(1f / 60f);
            while (art.DrawingAhead > 0)
                Thread.Sleep(50);
            Console.WriteLine("result 0");
            return 0;
        }
        if (args[0] == "soak")
        {
            PlayRoad.Soak(runtime, window, double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
            return 0;
        }
        if (args[0] == "road")
        {
            // The game runs its code compiled ahead of time; compiled here up front instead, the road does not
            // measure this program meeting the game's code for the first time.
            PlayRoad.CompileAhead();
            var longest = PlayRoad.LongestFrame(runtime, window);
            Console.WriteLine($"longest at {longest.At}");
            Console.WriteLine(FormattableString.Invariant($"result {longest.Ms:0.0} {longest.AfterPressMs:0} {longest.PressHandlerMs:0.0}"));
            return 0;
        }
        // The game's own sound, on whatever device ALSA gives (the harness's null one); without it, as with no sound card.
        using var audio = args.Length > 3 && args[3] == "sound" ? RaylibAudio.Install(runtime) : null;
        var headless = new HeadlessHost(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        headless.Step(2);
        PlayRoad.FoldBanner(runtime, headless);
        if (args[1] == "drink")
            PlayRoad.PourAndDecorate(runtime, headless);
        int frames = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 600;
        // Everything drawn and uploaded first: the steady cost is what is measured.
        window.Run(runtime, frames: 120);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        window.Run(runtime, frames: frames);
        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Console.WriteLine(FormattableString.Invariant($"result {used.TotalMilliseconds / frames:0.00}"));
    }
    return 0;
}
finally
{
    Directory.Delete(data, recursive: true);
}
