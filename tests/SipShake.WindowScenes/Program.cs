using System.Numerics;
using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.State;

// Usage: SipShake.WindowScenes <scene> <data folder> <screenshot.png>
// Scenes: drink-1 .. drink-4 (a poured cup of that kind with toppings, a straw and a sticker), tip-1 .. tip-4 (that
// cup tipped just short of sipping), sip-1 .. sip-4 (held at a sipping tilt), finish-1 .. finish-4 (tipped on from the sip, on its way out), shake-1 .. shake-4
// (that cup drunk and the shake screen up), won-1 .. won-4 (the same screen without the shake prompt), and the tour:
// home, carousel, list-toppings, list-backgrounds, list-straws, list-cups, settings, rate, ad.
string[] tour = ["home", "carousel", "list-toppings", "list-backgrounds", "list-straws", "list-cups", "settings", "rate", "ad",
    "diy-list", "diy-grid", "diy-pour", "diy-toppings", "diy-shake", "diy-result"];
string[] moments = ["drink-", "tip-", "sip-", "finish-", "shake-", "won-"];
int kind = 0;
string? moment = args.Length == 3 ? moments.FirstOrDefault(m => args[0].StartsWith(m, StringComparison.Ordinal)) : null;
if (args.Length != 3 || !(tour.Contains(args[0]) || (moment != null && int.TryParse(args[0][moment.Length..], out kind) && kind is >= 1 and <= 4)))
{
    Console.Error.WriteLine("usage: SipShake.WindowScenes <drink-1..4 | tip-1..4 | sip-1..4 | finish-1..4 | shake-1..4 | won-1..4 | " + string.Join(" | ", tour) + "> <data folder> <screenshot.png>");
    return 2;
}
string data = Path.GetFullPath(args[1]);
Directory.CreateDirectory(data);
// A returning player: consent answered, controls seen.
File.WriteAllText(Path.Combine(data, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");

var runtime = GameBoot.Create(new BootOptions { DataFolder = data, RandomSeed = 5, LogToConsole = false });
using (runtime)
{
    var headless = new HeadlessHost(runtime, 1f / 60f);
    runtime.Scenes.LoadScene(GameBoot.GameScene);
    headless.Step(2);
    PlayScenes.FoldBanner(runtime, headless);
    if (kind > 0)
    {
        PlayScenes.PourAndDecorate(runtime, headless, kind);
        if (moment is "tip-" or "sip-" or "finish-")
        {
            if (moment == "tip-")
                PlayScenes.Tip(headless);
            else if (moment == "sip-")
                PlayScenes.Sip(headless);
            else
                PlayScenes.Finish(headless);
            // The window's own phone stands upright: hold the moment still so the cup is seen as it was tipped.
            runtime.Time.TimeScale = 0f;
        }
        else if (moment is "shake-" or "won-")
            PlayScenes.DrinkUp(headless, prompt: moment == "shake-");
    }
    else
        PlayScenes.Tour(runtime, headless, args[0]);

    var fonts = GameFonts.Prepare(GameFonts.DefaultFolder);
    using var art = new ArtWorker();
    using var window = WindowHost.Open(runtime.Screen.Width, runtime.Screen.Height, null, null, fonts, art, out var error);
    if (window is null)
    {
        Console.Error.WriteLine(error);
        return 3;
    }
    window.Run(runtime, frames: 20, screenshot: Path.GetFullPath(args[2]));
}
return 0;

/// <summary>Plays a drink up to its decorated, poured cup, as a player's presses would.</summary>
internal static class PlayScenes
{
    private static readonly (EnumManager Recipe, string[] Tools)[] ByKind =
    [
        (EnumManager.boba_ChanTrau, ["b_tranchau", "b_tranchau", "b_jelly", "b_hut_pink", "stick1"]),
        (EnumManager.coffee_mocha, ["c_marshmallow", "c_marshmallow", "c_pocky", "b_hut_paper3", "stick5"]),
        (EnumManager.taik_lagoon, ["m_ice", "m_cherry", "m_orange", "b_hut_Ocean", "stick14"]),
        (EnumManager.smooth_straw, ["sm_almod", "sm_goij", "sm_slice", "sm_chia", "b_hut_0", "stick7"]),
    ];

    /// <summary>
    /// Needs kind from 1 to 4, which the argument check ensures; another value would fall outside
    /// ByKind.
    /// </summary>
    public static void PourAndDecorate(Runtime runtime, HeadlessHost host, int kind)
    {
        var ui = UIController.Instance;
        var g = GameController.Instance!;
        var (recipe, tools) = ByKind[kind - 1];
        ui.isBoba = kind;
        UtilGame.SetDataInt(recipe.ToString(), 1);
        ui.panelHome?.SetActive(false);
        (kind switch { 1 => ui.panelGamePlay, 2 => ui.panelGamePlay_Coffee, 3 => ui.panelGamePlay_Mocktail, _ => ui.panelGamePlay_Smoothie })!.SetActive(true);
        (kind switch { 1 => (Action)g.startGame, 2 => g.startGame_Coffee, 3 => g.startGame_Mocktail, _ => g.startGame_Smoothie })();
        // Waits for at most 600 frames, ten seconds of game time at 60 frames a second, before
        // touching the cup.
        host.StepUntil(() => Spaceship.isRun, 600);
        // Single throws unless exactly one tap handler is active, so only the chosen kind's cup
        // may be showing.
        var area = runtime.World.FindAll<CupTapHandler>().Single(t => t.IsActiveAndEnabled).GetComponent<RectTransform>()!.ScreenRect;
        foreach (var tool in tools)
        {
            g.ResetData();
            g.SetFlag(tool, true);
            // Straws and stickers get one tap and toppings four, so the first row makes 4 + 4 + 4
            // + 1 + 1 = 14 taps.
            for (int i = 0; i < (tool.StartsWith("stick", StringComparison.Ordinal) || tool.Contains("hut") ? 1 : 4); i++)
            {
                host.Input.Press(area.Center + new Vector2(0, area.Height * 0.3f));
                host.Step();
                host.Input.Release();
                host.Step(8);
            }
        }
        host.StepSeconds(3f); // let the pieces settle
    }

    /// <summary>Tips the phone over a second to 0.55 g, just short of sipping, and holds it while the cup turns.</summary>
    public static void Tip(HeadlessHost host)
    {
        Tilt(host, 0f, 0.55f, 1f);
        host.StepSeconds(1.5f);
    }

    /// <summary>Tips the phone over a second to a sipping 0.75 g and holds it there long enough for the liquid to
    /// stir the pieces and the cup to lean far over: they are seen still inside it.</summary>
    public static void Sip(HeadlessHost host)
    {
        Tilt(host, 0f, 0.75f, 1f);
        host.StepSeconds(4f);
    }

    /// <summary>Sips, then tips on into the finishing range and stops half way to the end.</summary>
    public static void Finish(HeadlessHost host)
    {
        Sip(host);
        Tilt(host, 0.75f, 0.95f, 0.3f);
        host.StepSeconds(0.45f);
    }

    /// <summary>
    /// Sips, tips on to finish the drink, and waits for the shake screen (its rating prompt already seen); without
    /// the <paramref name="prompt"/> the prompt's pictures are hidden, leaving the screen behind them.
    /// </summary>
    public static void DrinkUp(HeadlessHost host, bool prompt)
    {
        GameData.NumberRate = 5;
        Tilt(host, 0f, 0.75f, 1f);
        host.StepSeconds(1f);
        Tilt(host, 0.75f, 0.95f, 0.4f);
        host.StepUntil(() => GameController.Instance!.listLevelObject.Count == 0, 900);
        Tilt(host, 0.95f, 0f, 0.5f);
        host.StepSeconds(2.6f);
        if (prompt)
            return;
        var ui = UIController.Instance;
        var shake = new[] { ui.imgShake, ui.imgShake_coffee, ui.imgShake_taik, ui.imgShake_smooth }.Single(s => s!.ActiveInHierarchy)!;
        foreach (var part in shake.Transform.Children.ToList())
            part.GameObject.SetActive(false);
    }

    /// <summary>Leans the phone sideways smoothly, as a hand does, from one reading of x to another.</summary>
    private static void Tilt(HeadlessHost host, float from, float to, float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 1; i <= frames; i++)
        {
            float x = from + (to - from) * i / frames;
            host.Input.SetAcceleration(new Vector3(x, -MathF.Sqrt(MathF.Max(0f, 1f - x * x)), 0f));
            host.Step();
        }
    }

    /// <summary>The player folds the collapsible banner, as anyone would before looking around.</summary>
    public static void FoldBanner(Runtime runtime, HeadlessHost host)
    {
        // Two seconds of play give the banner time to appear; if the ad service is not registered,
        // the loop simply has nothing to fold.
        host.StepSeconds(2f);
        foreach (var banner in runtime.Services.Get<SipShake.Services.Ads.TestSecondNetwork>()?.LiveViews ?? [])
            banner.Collapse();
        host.Step(30);
    }

    /// <summary>Walks to one screen of the tour with taps on the buttons a player would press.</summary>
    public static void Tour(Runtime runtime, HeadlessHost host, string scene)
    {
        switch (scene)
        {
            case "home":
                break;
            case "carousel":
                Tap(runtime, host, "Btn_BobaO");
                break;
            case "settings":
                Tap(runtime, host, "BtnSetting");
                break;
            case var diy when diy.StartsWith("diy-", StringComparison.Ordinal):
                BuildDiy(runtime, host, diy["diy-".Length..]);
                break;
            case "ad":
                var sdk = runtime.Services.Get<SipShake.Services.Ads.TestMediationSdk>()!;
                // The tap below can only bring up an ad that has loaded, so this waits up to 1200
                // frames, or 20 seconds of game time.
                host.StepUntil(() => sdk.IsInterstitialReady(GameController.Instance!.InterstitialAdUnitId), 1200);
                RootManager.Instance!.isCapInter = true;
                Tap(runtime, host, "Btn_Coffee");
                Tap(runtime, host, "Btn_DIY"); // a DIY button offers an interstitial
                break;
            // The list scenes and "rate" all start from an open drink. "list-cups" has no arm of
            // its own in the switch below and takes the last one.
            default:
                Tap(runtime, host, "Btn_BobaO");
                Tap(runtime, host, "Drink");
                host.StepUntil(() => Spaceship.isRun, 600);
                if (scene == "rate")
                {
                    UIController.Instance.panelRate!.SetActive(true);
                    UIController.Instance.isRate = true;
                    // Leaves only the switch, so the closing second of play still runs for this
                    // scene.
                    break;
                }
                Tap(runtime, host, scene switch { "list-toppings" => "btnTopPing", "list-backgrounds" => "btnBg", "list-straws" => "btnOnghut", _ => "btnOnUI" });
                break;
        }
        host.StepSeconds(1f);
    }

    /// <summary>Builds a bubble-tea DIY drink by taps and a held finger, stopping at the given step.</summary>
    private static void BuildDiy(Runtime runtime, HeadlessHost host, string until)
    {
        Tap(runtime, host, "Btn_BobaO");
        Tap(runtime, host, "Btn_DIY");
        if (until == "list")
            return;
        Tap(runtime, host, "Btn_Defaul");
        Tap(runtime, host, "Slot2");
        if (until == "grid")
            return;
        Tap(runtime, host, "btnNext");
        var panel = runtime.World.FindFirst<SipShake.Diy.PanelDIY_Step>()!;
        // Inactive children are searched too, because the cup area is needed before the wait below
        // has seen its step become active.
        var cup = panel.steps[2]!.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == "CupArea");
        host.Input.Press(cup.ScreenRect.Center);
        // Returns with the finger still down, so the picture catches the pour under way.
        if (until == "pour")
        {
            host.StepSeconds(0.8f);
            return;
        }
        host.StepUntil(() => panel.steps[2]!.ActiveSelf, 1200);
        host.Input.Release();
        host.Step();
        // With ads switched off a rewarded topping applies at once, so the build goes on without a test ad.
        RootManager.Instance!.isShowAds = false;
        Tap(runtime, host, "btnTopPing");
        Tap(runtime, host, "Item_ChanTrau");
        Tap(runtime, host, "btnTopPing");
        // Each tap takes 7 frames, so 12 taps last 84 frames and 20 last 140.
        for (int i = 0; i < (until == "toppings" ? 12 : 20); i++)
        {
            host.Input.Press(cup.ScreenRect.Center + new Vector2(0, 60));
            host.Step();
            host.Input.Release();
            host.Step(6);
        }
        if (until == "toppings")
        {
            host.StepSeconds(2f);
            return;
        }
        // Shake the phone until the bar is full (or, for the shake picture, half way).
        var shake = panel.steps[3]!.GetComponentInChildren<SipShake.Diy.DiyShake>()!;
        // The direction flips on each frame to imitate shaking. The loop ends when the step hides
        // itself or after 400 frames; for "shake" it stops after 15 frames, with the step still
        // open.
        for (int i = 0; i < 400 && panel.steps[3]!.ActiveSelf; i++)
        {
            host.Input.SetAcceleration(i % 2 == 0 ? new Vector3(3, 3, 0) : new Vector3(-3, -3, 0));
            host.Step();
            if (until == "shake" && i == 14)
                break;
        }
        // Puts the phone back at rest, with only a steady downward pull, so the shaking does not
        // go on during the frames that follow.
        host.Input.SetAcceleration(new Vector3(0, -1, 0));
        _ = shake;
    }

    /// <summary>Presses and releases the pointer on the middle of the active button of that name.</summary>
    private static void Tap(Runtime runtime, HeadlessHost host, string name)
    {
        // Takes the first match when several active buttons share the name. With none it throws,
        // so a wrong name ends the run instead of giving a picture of the wrong screen.
        var button = runtime.World.FindAll<Button>().FirstOrDefault(b => b.Name == name && b.IsActiveAndEnabled)
            ?? throw new InvalidOperationException($"No active button '{name}' to tap.");
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Input.Press(at);
        host.Step();
        host.Input.Release();
        // Leaves ten frames for the tap to take effect, since the next tap may look for a button
        // that this one brings up.
        host.Step(10);
    }
}
