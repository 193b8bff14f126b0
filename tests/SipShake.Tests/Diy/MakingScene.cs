using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Diy;
using SipShake.Content.Scenes;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.Services.Consent;
using SipShake.State;

namespace SipShake.Tests.Diy;

/// <summary>
/// The real game scene with a consent question answered long ago and one drink kind's DIY making panel on
/// screen, opened as the saved list's new-drink button opens it. Buttons are found by name in that panel.
/// </summary>
internal sealed class MakingScene : IDisposable
{
    public MakingScene(int kind, bool adsOn = false, Action? beforeOpening = null)
    {
        Kind = DiyKind.Of(kind);
        Runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 1 });
        Host = new HeadlessHost(Runtime, 1f / 60f);
        ((ConsentStandIn)Runtime.Services.Get<IConsentSdk>()!).ConsentRequired = false;
        var context = new GameContext(GameSettings.Load(GameSettings.DefaultPath), null);
        Runtime.Scenes.Register(GameBoot.GameScene, world =>
        {
            GameSceneBuilder.Build(world, context);
            var registry = UIController.Instance;
            var canvas = registry.panelHome!.Transform.Parent!.GameObject;
            // Until the game scene builds the DIY screens and the lower background itself.
            if (registry.panelDIY!.GetComponent<DiyListPanel>() is null)
                DiyListsBuilder.Build(registry, canvas, context);
            if (registry.panelDIY_Step!.GetComponent<DiyMakingPanel>() is null)
                DiyMakingPanelsBuilder.Build(registry, canvas, context);
            if (registry.panelDIY_Step.Transform.Find(DiyMakingPanelsBuilder.ShakeStepName)!.GameObject.GetComponent<DiyShake>() is null)
                DiyShakeResultBuilder.Build(registry, canvas, context);
            if (registry.UI_BG_Down is null)
                registry.UI_BG_Down = UiKit.Stretched(canvas, "UI_BG_Down");
        });
        Runtime.Scenes.LoadScene(GameBoot.GameScene);
        Host.Step(2);
        RootManager.Instance!.isShowAds = adsOn;
        Registry.isBoba = kind;
        beforeOpening?.Invoke();
        Registry.panelHome!.SetActive(false);
        Kind.ListPanel(Registry)!.SetActive(false);
        PanelObject.SetActive(true);
        Registry.UI_BG_Down!.SetActive(true);
        Host.Step();
    }

    public DiyKind Kind { get; }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public UIController Registry => UIController.Instance;

    public GameController Controller => GameController.Instance!;

    public GameObject PanelObject => Kind.MakingPanel(Registry)!;

    public DiyMakingPanel Panel => PanelObject.GetComponent<DiyMakingPanel>()!;

    public TestMediationSdk Ads => Runtime.Services.Get<TestMediationSdk>()!;

    public string RewardedUnit => SipShake.Services.AdsManager.Instance!.RewardedAdUnitId;

    public List<string> Events => ((AnalyticsStandIn)Runtime.Services.Get<IAnalyticsSdk>()!).Events.Select(e => e.Name).ToList();

    /// <summary>The selection flags that are set, in declaration order.</summary>
    public List<string> SetFlags => SelectionFlags.All.Where(Controller.GetFlag).ToList();

    /// <summary>The steps that are showing, by their index in the panel's steps.</summary>
    public List<int> ShownSteps => Enumerable.Range(0, Panel.steps.Length).Where(i => Panel.steps[i]!.ActiveSelf).ToList();

    /// <summary>The recipes of the kind whose selected flag reads 1.</summary>
    public List<EnumManager> SelectedBases => Kind.Drink.TestOrder.Where(RecipeFlag.IsSelected).ToList();

    /// <summary>Objects the drink controller placed for the drink (cup and pieces) that are still there.</summary>
    public int PlacedObjects => Controller.listLevelObject.Count(o => o.Exists()) + Controller.listLevelObject_Topping.Count(o => o.Exists());

    public Button Button(string name) =>
        PanelObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    /// <summary>Presses and releases an element where a finger would, at its centre on screen.</summary>
    public void Tap(GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        var top = Runtime.Events.RaycastTop(at);
        Assert.True(top?.GameObject == target || top?.GameObject.Transform.Parent?.GameObject == target,
            $"the press meant for {target.Name} lands on {top?.GameObject.Name}");
        Host.Input.Press(at);
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    /// <summary>In the topping step, opens the list at the button's page and clicks the button.</summary>
    public void Choose(string button)
    {
        Assert.True(Panel.steps[2]!.ActiveSelf, "topping buttons are pressed in the topping step");
        var item = Button(button);
        bool onSecond = item.Transform.Parent!.GameObject == Panel.List2;
        Panel.ListTopping!.SetActive(true);
        Panel.List1!.SetActive(!onSecond);
        Panel.List2!.SetActive(onSecond);
        item.Click();
        Host.Step();
    }

    /// <summary>Runs a topping button's handler as its button would, whichever step is showing.</summary>
    public void Press(string button)
    {
        Panel.Press(button, Button(button).GameObject);
        Host.Step();
    }

    /// <summary>Chooses the base of a grid slot and leaves the base step.</summary>
    public void StartBuilding(int slot = 0)
    {
        Panel.Select_Game(slot);
        Panel.Next_Step1();
        Host.Step();
    }

    /// <summary>Holds a finger on the screen until the cup is full and the topping step shows.</summary>
    public void Pour()
    {
        Host.Input.Press(CupArea.ScreenRect.Center);
        Host.StepUntil(() => Panel.steps[2]!.ActiveSelf, 1200);
        Host.Input.Release();
        Host.Step();
        Assert.True(Panel.steps[2]!.ActiveSelf, "the pour ends in the topping step");
    }

    public RectTransform CupArea =>
        Panel.steps[2]!.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == "CupArea");

    /// <summary>Presses the cup and lets go, as a finger would.</summary>
    public void PressCup(int times = 1)
    {
        var at = CupArea.ScreenRect.Center;
        for (int i = 0; i < times; i++)
        {
            Host.Input.Press(at);
            Host.Step();
            Host.Input.Release();
            Host.Step();
        }
    }

    public static int Read(string property) => CompositionRecord.Read(property);

    public static void Write(string property, int value) => CompositionRecord.Write(property, value);

    public void Dispose() => Runtime.Dispose();
}
