using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Diy;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services.Ads;
using SipShake.Services.Consent;
using SipShake.State;

namespace SipShake.StoreProbe;

/// <summary>
/// Builds, replays and deletes DIY drinks on the real game scene as a player's finger would: taps where the
/// buttons are drawn, a held press for the pour, a shaken phone. Every road starts and ends on a kind's saved
/// list. With a data folder the store is the SQLite file in it, so a second game on the folder is a restart.
/// </summary>
public sealed class DiyPlayer : IDisposable
{
    private int swings;

    public DiyPlayer(string? dataFolder)
    {
        Runtime = GameBoot.Create(new BootOptions
        {
            InMemoryStore = dataFolder is null,
            DataFolder = dataFolder,
            LogToConsole = false,
            RandomSeed = 1,
        });
        Host = new HeadlessHost(Runtime, 1f / 60f);
        // A player who answered the consent question long ago, with ads off, who folds the banner first.
        ((ConsentStandIn)Runtime.Services.Get<IConsentSdk>()!).ConsentRequired = false;
        Runtime.Scenes.LoadScene(GameBoot.GameScene);
        Host.Step(2);
        RootManager.Instance!.isShowAds = false;
        var banners = Runtime.Services.Get<TestSecondNetwork>()!;
        Host.StepUntil(() => banners.LiveViews.Any(v => v.IsExpanded), 600);
        foreach (var banner in banners.LiveViews)
            banner.Collapse();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public UIController Registry => UIController.Instance;

    public GameController Controller => GameController.Instance!;

    public static DiyKind KindOf(EnumManager recipe) => DiyKind.All.Single(k => k.Drink.TestOrder.Contains(recipe));

    /// <summary>The kind's saved list, opened from the home panel if another screen shows.</summary>
    public DiyListPanel ShowList(DiyKind kind)
    {
        var list = kind.ListPanel(Registry)!;
        if (!list.ActiveSelf)
        {
            foreach (var other in DiyKind.All.Select(k => k.ListPanel(Registry)!).Where(l => l.ActiveSelf))
                TapButton(other, "Btn_Back");
            var home = Registry.panelHome!.GetComponent<PanelHome>()!;
            // The DIY button sits on the kind's carousel, which the kind button opens.
            var (carousel, diy) = kind.Id switch
            {
                1 => ((Action)home.Btn_BobaO, (Action)home.Btn_DIY),
                2 => (home.Btn_Coffee, home.Btn_DIY_Coffee),
                3 => (home.Btn_Mocktail, home.Btn_DIY_Mocktail),
                _ => (home.Btn_Smoothie, home.Btn_DIY_Smoothie),
            };
            carousel();
            diy();
            Host.Step(2);
        }
        return list.GetComponent<DiyListPanel>()!;
    }

    /// <summary>The entries the list shows, by base.</summary>
    public List<string> Listed(DiyKind kind) =>
        [.. ShowList(kind).listLevelObject.Where(e => e.Exists() && e.ActiveSelf).Select(e => e.Name["entry_".Length..])];

    /// <summary>
    /// From the kind's list: a new drink of <paramref name="recipe"/>, poured, with each topping button chosen
    /// and the cup pressed that many times. Saved by a shake when <paramref name="save"/>, otherwise left by
    /// the back button where it stands. Ends on the list either way.
    /// </summary>
    public void Build(EnumManager recipe, IEnumerable<(string Button, int Presses)> toppings, bool save, Action? beforeShake = null)
    {
        var kind = KindOf(recipe);
        var list = ShowList(kind);
        TapButton(list.GameObject, "Btn_Defaul");
        var panel = kind.MakingPanel(Registry)!.GetComponent<DiyMakingPanel>()!;
        Tap(Named(panel.GameObject, "Slot" + kind.Slots.ToList().IndexOf(recipe)));
        Tap(Named(panel.GameObject, "btnNext"));
        var cup = Named(panel.steps[2]!, "CupArea").GetComponent<RectTransform>()!.ScreenRect.Center;
        Host.Input.Press(cup);
        Host.Step(); // the new cup starts empty
        // The cup fills while the finger is held; letting go of a full cup moves on to the toppings.
        Host.StepUntil(() => Boba_Diy.isRun || panel.steps[2]!.ActiveSelf, 1200);
        Host.Input.Release();
        Host.Step(2);
        Expect(panel.steps[2]!.ActiveSelf, "the pour ends in the topping step");
        foreach (var (button, presses) in toppings)
        {
            Choose(panel, button);
            for (int i = 0; i < presses; i++)
            {
                WaitOutThePause();
                Host.Input.Press(cup);
                Host.Step();
                Host.Input.Release();
                Host.Step();
            }
        }
        if (save)
        {
            Expect(panel.steps[3]!.ActiveSelf, "twenty pieces bring the shake step");
            beforeShake?.Invoke();
            var result = panel.GameObject.Transform.Find(DiyMakingPanelsBuilder.ResultStepName)!.GameObject;
            for (int i = 0; i < 120 && !result.ActiveSelf; i++)
            {
                Host.Input.SetAcceleration(new Vector3(++swings % 2 == 0 ? 3f : -3f, -1f, 0f));
                Host.Step();
            }
            Host.Input.SetAcceleration(new Vector3(0f, -1f, 0f));
            Expect(result.ActiveSelf, "a shaken phone saves the drink");
        }
        Tap(Named(panel.GameObject, "btnBack"));
        Host.Step();
    }

    /// <summary>Plays a listed drink again and names the kinds of piece it placed (variants alike); then back to the list.</summary>
    public List<string> Replay(EnumManager recipe)
    {
        var kind = KindOf(recipe);
        var entry = ShowList(kind).listLevelObject.Single(e => e.Name == "entry_" + recipe);
        Tap(entry);
        var pieces = Controller.listLevelObject_Topping.Where(p => p.Exists()).Select(p => p.Name.TrimEnd("0123456789".ToCharArray())).Order().ToList();
        TapButton(kind.DecorationPanel(Registry)!, "btnBack");
        Host.Step();
        return pieces;
    }

    /// <summary>Deletes a listed drink with its entry's delete button.</summary>
    public void Delete(EnumManager recipe)
    {
        var entry = ShowList(KindOf(recipe)).listLevelObject.Single(e => e.Name == "entry_" + recipe);
        TapButton(entry, "Delete");
    }

    private void Choose(DiyMakingPanel panel, string button)
    {
        var item = panel.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == button).GameObject;
        if (!panel.ListTopping!.ActiveSelf)
            Tap(Named(panel.steps[2]!, "btnTopPing"));
        if (!item.ActiveInHierarchy)
        {
            var page = panel.List1!.ActiveSelf ? panel.List1 : panel.List2!;
            TapButton(page, "btnList");
        }
        Tap(item);
        Tap(Named(panel.steps[2]!, "btnTopPing"));
    }

    /// <summary>Presses and releases where a finger would, at the centre of <paramref name="target"/> on screen.</summary>
    public void Tap(GameObject target)
    {
        WaitOutThePause();
        var at = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        var top = Runtime.Events.RaycastTop(at);
        Expect(top is not null && (top.GameObject == target || Within(top.GameObject.Transform, target.Transform)),
            $"the press on {target.Name} lands on {top?.GameObject.Name}");
        Host.Input.Press(at);
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    // From the sixteenth press on the cup the topping pause may cover the screen; it goes by itself.
    private void WaitOutThePause() => Host.StepUntil(() => !(Controller.panelMakeTopping?.ActiveInHierarchy ?? false), 1200);

    public void TapButton(GameObject root, string name) =>
        Tap(root.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name).GameObject);

    private static GameObject Named(GameObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.GameObject.Name == name).GameObject;

    private static bool Within(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent)
        {
            if (t == root)
                return true;
        }
        return false;
    }

    private static void Expect(bool condition, string what)
    {
        if (!condition)
            throw new InvalidOperationException("DIY road went wrong: " + what);
    }

    public void Dispose() => Runtime.Dispose();
}
