using System.Diagnostics;
using System.Numerics;
using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.State;

namespace SipShake.Benchmarks.Window;

/// <summary>The moments of play the window benchmark measures, reached as a player's presses would.</summary>
internal static class PlayRoad
{
    /// <summary>A returning player: consent answered, controls seen.</summary>
    public static void ReturningPlayer(string data) =>
        File.WriteAllText(Path.Combine(data, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");

    /// <summary>The player folds the collapsible banner, as anyone would before looking around.</summary>
    public static void FoldBanner(Runtime runtime, HeadlessHost host)
    {
        host.StepSeconds(2f);
        foreach (var banner in runtime.Services.Get<SipShake.Services.Ads.TestSecondNetwork>()?.LiveViews ?? [])
            banner.Collapse();
        host.Step(30);
    }

    /// <summary>A mocktail poured and decorated with toppings, a straw and a sticker.</summary>
    public static void PourAndDecorate(Runtime runtime, HeadlessHost host)
    {
        var ui = UIController.Instance;
        var g = GameController.Instance!;
        ui.isBoba = 3;
        UtilGame.SetDataInt(EnumManager.taik_lagoon.ToString(), 1);
        ui.panelHome?.SetActive(false);
        ui.panelGamePlay_Mocktail!.SetActive(true);
        g.startGame_Mocktail();
        host.StepUntil(() => Spaceship.isRun, 600);
        var area = runtime.World.FindAll<CupTapHandler>().Single(t => t.IsActiveAndEnabled).GetComponent<RectTransform>()!.ScreenRect;
        foreach (var tool in new[] { "m_ice", "m_cherry", "m_orange", "b_hut_Ocean", "stick14" })
        {
            g.ResetData();
            g.SetFlag(tool, true);
            for (int i = 0; i < (tool.StartsWith("stick", StringComparison.Ordinal) || tool.Contains("hut") ? 1 : 4); i++)
            {
                host.Input.Press(area.Center + new Vector2(0, area.Height * 0.3f));
                host.Step();
                host.Input.Release();
                host.Step(8);
            }
        }
        host.StepSeconds(3f);
    }

    /// <summary>The road's longest frame: how long, where, how long after the press before it (or after the
    /// home screen's first frame), and how long that press's own handler ran inside its frame.</summary>
    /// <param name="SinceProcessStartMs">When it began, from the process's start: to find it in a profile.</param>
    public sealed record Longest(double Ms, string At, double AfterPressMs, double PressHandlerMs, double SinceProcessStartMs = 0);

    /// <summary>
    /// The longest frame from the home screen's first frame through the carousel, the Drink! press and the pour,
    /// in the real window, the game scene loaded as the loading screen loads it.
    /// </summary>
    public static Longest LongestFrame(Runtime runtime, WindowHost window)
    {
        // The loading screen runs in the window until its bar has loaded the game scene.
        int loads = runtime.Scenes.LoadCount;
        for (int i = 0; i < 1200 && runtime.Scenes.LoadCount == loads; i++)
            window.Run(runtime, frames: 1);
        var times = new List<Longest>();
        string step = "home";
        long since = Stopwatch.GetTimestamp();
        var handler = new Stopwatch[1];
        var processStart = Process.GetCurrentProcess().StartTime;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                long start = Stopwatch.GetTimestamp();
                window.Run(runtime, frames: 1);
                times.Add(new Longest(Stopwatch.GetElapsedTime(start).TotalMilliseconds, $"{step} frame {i}",
                    Stopwatch.GetElapsedTime(since, start).TotalMilliseconds,
                    // Only a press's own frame holds its handler.
                    i == 0 && handler[0] is { } pressed ? pressed.Elapsed.TotalMilliseconds : 0,
                    (DateTime.Now - processStart).TotalMilliseconds - Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            }
        }
        Frames(150);
        foreach (var banner in runtime.Services.Get<SipShake.Services.Ads.TestSecondNetwork>()?.LiveViews ?? [])
            banner.Collapse();
        Frames(30);
        (since, handler[0]) = (Stopwatch.GetTimestamp(), Press(runtime, "Btn_BobaO"));
        step = "carousel";
        Frames(60);
        (since, handler[0]) = (Stopwatch.GetTimestamp(), Press(runtime, "Drink"));
        step = "drink";
        Frames(240);
        if (Environment.GetEnvironmentVariable("SIPSHAKE_BENCH_FRAMES") == "1")
        {
            foreach (var t in times.OrderByDescending(t => t.Ms).Take(8))
                Console.WriteLine($"frame {t.At}: {t.Ms:0.0} ms, {t.AfterPressMs:0} ms after its press, {t.SinceProcessStartMs:0} ms into the process");
        }
        return times.MaxBy(t => t.Ms)!;
    }

    /// <summary>
    /// Presses random buttons of whatever is on screen, a few a second, for <paramref name="minutes"/>, and prints
    /// the process's memory each half minute: "soak &lt;seconds&gt; &lt;resident MB&gt; &lt;managed MB&gt; &lt;managed committed MB&gt;".
    /// </summary>
    public static void Soak(Runtime runtime, WindowHost window, double minutes)
    {
        int loads = runtime.Scenes.LoadCount;
        for (int i = 0; i < 1200 && runtime.Scenes.LoadCount == loads; i++)
            window.Run(runtime, frames: 1);
        var random = new Random(7);
        var clock = Stopwatch.StartNew();
        double nextReport = 0;
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            window.Run(runtime, frames: 12);
            runtime.MakeCurrent();
            var buttons = runtime.World.FindAll<Button>().Where(b => b.IsActiveAndEnabled && b.Interactable).ToList();
            if (buttons.Count > 0)
                buttons[random.Next(buttons.Count)].Click();
            if (clock.Elapsed.TotalSeconds >= nextReport)
            {
                nextReport += 30;
                using var self = Process.GetCurrentProcess();
                Console.WriteLine($"soak {clock.Elapsed.TotalSeconds:0} {self.WorkingSet64 / 1e6:0} {GC.GetTotalMemory(false) / 1e6:0} {GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6:0}");
            }
        }
    }

    /// <summary>Compiles every plain method of the game, the engine and the window host.</summary>
    public static void CompileAhead()
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic |
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var assembly in new[] { typeof(GameBoot).Assembly, typeof(Runtime).Assembly, typeof(WindowHost).Assembly })
        {
            foreach (var type in assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
            {
                foreach (var method in type.GetMethods(all).Cast<System.Reflection.MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
                        continue;
                    try
                    {
                        System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException)
                    {
                        // Methods the runtime will not compile on their own are compiled when they run.
                    }
                }
            }
        }
    }

    // Presses the button inside the next frame, so what the press costs is that frame's; the stopwatch times the
    // press's own handler there.
    private static Stopwatch Press(Runtime runtime, string name)
    {
        runtime.MakeCurrent();
        var button = runtime.World.FindAll<Button>().FirstOrDefault(b => b.Name == name && b.IsActiveAndEnabled)
            ?? throw new InvalidOperationException($"No active button '{name}' to press.");
        var handler = new Stopwatch();
        runtime.Post(() =>
        {
            handler.Start();
            button.Click();
            handler.Stop();
        });
        return handler;
    }
}
