using SipShake.Boot;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Diy;

/// <summary>
/// The real game scene with one drink kind's DIY making panel on screen, opened as the saved list's new-drink
/// button opens it. Buttons are found by name in that panel.
/// </summary>
internal sealed class MakingScene : GameSceneFixture
{
    public MakingScene(int kind, bool adsOn = false, Action? beforeOpening = null)
        : base(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 1 })
    {
        Kind = DiyKind.Of(kind);
        LoadGameScene();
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

    public GameObject PanelObject => Kind.MakingPanel(Registry)!;

    public DiyMakingPanel Panel => PanelObject.GetComponent<DiyMakingPanel>()!;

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
}
