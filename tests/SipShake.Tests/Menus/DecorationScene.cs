using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Menus;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.Services.Consent;
using SipShake.State;

namespace SipShake.Tests.Menus;

/// <summary>
/// The real game scene with its decoration panels, a consent question answered long ago, and one drink kind's
/// panel on screen as a carousel's drink button leaves it. Item buttons are found by name in that panel.
/// </summary>
internal sealed class DecorationScene : IDisposable
{
    public DecorationScene(int kind = 1, bool adsOn = true, EnumManager? recipe = null)
    {
        Kind = kind;
        Runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 1 });
        Host = new HeadlessHost(Runtime, 1f / 60f);
        ((ConsentStandIn)Runtime.Services.Get<IConsentSdk>()!).ConsentRequired = false;
        var context = new GameContext(GameSettings.Load(GameSettings.DefaultPath), null);
        Runtime.Scenes.Register(GameBoot.GameScene, world =>
        {
            GameSceneBuilder.Build(world, context);
            var registry = UIController.Instance;
            var canvas = registry.panelHome!.Transform.Parent!.GameObject;
            // Until the scene builds the decoration panels and the lower background itself.
            if (registry.panelGamePlay!.GetComponent<DecorationPanel>() is null)
                DecorationPanelsBuilder.Build(registry, canvas, context);
            if (registry.UI_BG_Down is null)
                registry.UI_BG_Down = UiKit.Stretched(canvas, "UI_BG_Down");
        });
        Runtime.Scenes.LoadScene(GameBoot.GameScene);
        Host.Step(2);
        RootManager.Instance!.isShowAds = adsOn;
        UtilGame.SetDataInt((recipe ?? DrinkKind.ById(kind)!.TestOrder[0]).ToString(), 1);
        Registry.isBoba = kind;
        Registry.panelHome!.SetActive(false);
        Registry.UI_BG_Down!.SetActive(true);
        PanelObject.SetActive(true);
        Host.Step();
    }

    public int Kind { get; }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public UIController Registry => UIController.Instance;

    public GameController Controller => GameController.Instance!;

    public GameObject PanelObject => DecorationPanel.PanelOf(Registry, Kind)!;

    public DecorationPanel Panel => PanelObject.GetComponent<DecorationPanel>()!;

    public TestMediationSdk Ads => Runtime.Services.Get<TestMediationSdk>()!;

    public string RewardedUnit => AdsManager.Instance!.RewardedAdUnitId;

    public List<string> Events => ((AnalyticsStandIn)Runtime.Services.Get<IAnalyticsSdk>()!).Events.Select(e => e.Name).ToList();

    /// <summary>The selection flags that are set, in declaration order.</summary>
    public List<string> SetFlags => SelectionFlags.All.Where(Controller.GetFlag).ToList();

    /// <summary>The item button of the panel on screen with that name, on whichever page of its list.</summary>
    public Button Item(string name) =>
        PanelObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    /// <summary>Opens the list holding the item, turns to its page and clicks it.</summary>
    public void Choose(string name)
    {
        var button = Item(name);
        var list = button.GameObject.GetComponentInParent<ItemPager>()!;
        if (!list.GameObject.ActiveSelf)
            list.GameObject.SetActive(true);
        list.ShowPage(Array.FindIndex(list.pages, p => button.Transform.Parent == p!.Transform));
        button.Click();
        Host.Step();
    }

    /// <summary>The objects that carry the selection marker now.</summary>
    public List<GameObject> Marked() =>
        PanelObject.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(i => i.GameObject.Name == "selectOn" && !i.IsDestroyed && !i.GameObject.IsDestroyed)
            .Select(i => i.Transform.Parent!.GameObject).ToList();

    /// <summary>Presses the middle of the cup and lets go, as a finger would.</summary>
    public void PressCup()
    {
        var area = PanelObject.GetComponentInChildren<CupTapHandler>()!;
        var at = area.GetComponent<RectTransform>()!.ScreenRect.Center;
        var top = Runtime.Events.RaycastTop(at);
        Assert.True(top?.GameObject == area.GameObject, $"the press lands on {top?.GameObject.Name}");
        Host.Input.Press(at);
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    /// <summary>Presses and releases an element where a finger would, at its centre on screen.</summary>
    public void Tap(GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        Host.Input.Press(at);
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    public void RewardedReady() => Host.StepUntil(() => Ads.IsRewardedReady(RewardedUnit), 600);

    public void Dispose() => Runtime.Dispose();
}
