using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Menus;

/// <summary>
/// The real game scene with one drink kind's decoration panel on screen as a carousel's drink button leaves
/// it. Item buttons are found by name in that panel.
/// </summary>
internal sealed class DecorationScene : GameSceneFixture
{
    public DecorationScene(int kind = 1, bool adsOn = true, EnumManager? recipe = null)
        : base(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 1 })
    {
        Kind = kind;
        LoadGameScene();
        RootManager.Instance!.isShowAds = adsOn;
        UtilGame.SetDataInt((recipe ?? DrinkKind.ById(kind)!.TestOrder[0]).ToString(), 1);
        Registry.isBoba = kind;
        Registry.panelHome!.SetActive(false);
        Registry.UI_BG_Down!.SetActive(true);
        PanelObject.SetActive(true);
        Host.Step();
    }

    public int Kind { get; }

    public GameObject PanelObject => DecorationPanel.PanelOf(Registry, Kind)!;

    public DecorationPanel Panel => PanelObject.GetComponent<DecorationPanel>()!;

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

    public void RewardedReady() => Host.StepUntil(() => Ads.IsRewardedReady(RewardedUnit), 600);
}
