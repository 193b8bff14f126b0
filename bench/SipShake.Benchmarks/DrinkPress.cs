using System.Diagnostics;
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services.Ads;
using SipShake.Services.Consent;

namespace SipShake.Benchmarks;

/// <summary>
/// The real game scene, headless: the frame in which a player's press on a carousel's Drink! button lands
/// (the panel switch and the drink placed), timed beside an idle frame of the same scene and the placing of a
/// one-object template. The first press of the process pays for first use; later presses go home and back.
/// </summary>
internal static class DrinkPress
{
    public sealed record Result(double FirstMs, double LaterMedianMs, double LaterWorstMs, double IdleMs, double BareTemplateMs);

    public static Result Measure(int presses)
    {
        using var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 3 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        ((ConsentStandIn)runtime.Services.Get<IConsentSdk>()!).ConsentRequired = false;
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        host.Step(2);
        // The collapsible banner opens over the bottom of the screen, where Drink! is; a player folds it first.
        var banners = runtime.Services.Get<TestSecondNetwork>()!;
        host.StepUntil(() => banners.LiveViews.Any(v => v.IsExpanded), 600);
        foreach (var banner in banners.LiveViews)
            banner.Collapse();
        var ui = UIController.Instance;
        var kinds = new[] { "Btn_BobaO", "Btn_Coffee", "Btn_Mocktail", "Btn_Smoothie" };
        var times = new List<double>();
        for (int i = 0; i <= presses; i++)
        {
            Press(host, ActiveButton(runtime, kinds[i % kinds.Length]));
            host.Step(2);
            times.Add(Press(host, ActiveButton(runtime, "Drink")));
            host.Step(2);
            GameController.Instance!.RemoveGamePlay();
            foreach (var panel in new[] { ui.panelGamePlay, ui.panelGamePlay_Coffee, ui.panelGamePlay_Mocktail, ui.panelGamePlay_Smoothie })
                panel?.SetActive(false);
            ui.panelHome?.SetActive(true);
            ui.panelHome?.GetComponent<PanelHome>()?.BtnBack();
            host.Step(2);
        }
        var later = times.Skip(1).ToArray();
        return new Result(times[0], Stats.Median(later), later.Max(), IdleFrame(host), BareTemplate());
    }

    // The press lands on the release frame; both frames are timed, the longer one is the press's frame.
    private static double Press(HeadlessHost host, Button button)
    {
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        if (button.GameObject.Runtime.Events.RaycastTop(at)?.GameObject is { } top && top != button.GameObject && top.Transform.Parent?.GameObject != button.GameObject)
            throw new InvalidOperationException($"The press meant for Drink! lands on {top.Name}.");
        host.Input.Press(at);
        double down = Timed(host);
        host.Input.Release();
        return Math.Max(down, Timed(host));
    }

    private static double Timed(HeadlessHost host)
    {
        long t0 = Stopwatch.GetTimestamp();
        host.Step();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    private static double IdleFrame(HeadlessHost host)
    {
        var idle = new double[120];
        for (int i = 0; i < idle.Length; i++)
            idle[i] = Timed(host);
        return Stats.Median(idle);
    }

    private static double BareTemplate()
    {
        var template = new Template("Bare", _ => { });
        var t = new double[200];
        for (int i = 0; i < t.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            var obj = template.Instantiate(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            t[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            Component.Destroy(obj);
        }
        return Stats.Median(t);
    }

    private static Button ActiveButton(Runtime runtime, string name) =>
        runtime.World.FindAll<Button>().FirstOrDefault(b => b.IsActiveAndEnabled && b.GameObject.Name == name)
        ?? throw new InvalidOperationException($"No active button named {name}.");
}
