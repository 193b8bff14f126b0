using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Services;

namespace SipShake.Menus;

/// <summary>
/// The panel on screen while a drink is played: its four tabs, the parts toggles, the item buttons that choose
/// what the next press on the cup places, the cup-design overlay and the way back. The four kinds share this
/// behaviour; each kind's class only names its topping table and its way back from a DIY drink.
/// </summary>
public abstract partial class DecorationPanel : Component
{
    public int inTop;
    public int inBg;
    public int inOngHut;
    public int inCup;
    public GameObject? ListTopping;
    public GameObject? ListBG;
    public GameObject? ListOnghut;
    public GameObject? ListCup;
    public GameObject? handTutorial0;
    public GameObject? handTutorial;
    public GameObject? handTutorial2;
    public GameObject? shake;
    public GameObject? btnUI;
    public Image? imgCup;
    public GameObject? posStick;
    public Sprite? cup1, cup2, cup3, cup4, cup5, cup6;

    /// <summary>The selection marker this panel made; at most one after any operation.</summary>
    public List<GameObject> listLevelObject = new();

    public Template? selectOn;
    public bool isOff;

    /// <summary>The parts the parts toggles hide and show.</summary>
    public GameObject?[] obj = [];

    /// <summary>The drink kind, 1 to 4, as <c>UIController.isBoba</c> counts them.</summary>
    public abstract int Kind { get; }

    /// <summary>The kind's topping buttons.</summary>
    public IReadOnlyList<DecorationItem> Toppings => DecorationItems.ToppingsOf(Kind);

    public UIController UI => UIController.Instance;

    protected override void OnEnable()
    {
        Check();
        Show(handTutorial, false);
        Show(handTutorial2, false);
        Show(btnUI, true);
        foreach (var part in obj)
            Show(part, true);
        RemoveMarker();
        OnShownForKind();
        if (GameController.Instance is { } game)
            game.ValueTopping = 0;
    }

    protected override void Start() => ListTab.HintOnFirstStart(this, handTutorial0, nameof(WaitHand));

    /// <summary>The kind's own step of the enabling, after the marker is removed.</summary>
    protected virtual void OnShownForKind() { }

    /// <summary>Closes every tab and hides the cup design.</summary>
    public void Check()
    {
        inTop = inBg = inOngHut = inCup = 0;
        Show(ListTopping, false);
        Show(ListBG, false);
        Show(ListOnghut, false);
        Show(ListCup, false);
        Show(imgCup?.GameObject, false);
    }

    public void WaitHand() => Show(handTutorial0, false);

    public void Btn_Topping()
    {
        OfferInterstitial();
        AudioManager.Instance.Vib();
        ListTab.Press(ListTopping, ref inTop, handTutorial);
    }

    public void Btn_BG()
    {
        OfferInterstitial();
        AudioManager.Instance.Vib();
        Show(ListCup, false);
        Show(ListOnghut, false);
        inOngHut = inCup = 0;
        ListTab.Press(ListBG, ref inBg);
    }

    public void Btn_OngHut()
    {
        OfferInterstitial();
        AudioManager.Instance.Vib();
        Show(ListBG, false);
        Show(ListCup, false);
        inBg = inCup = 0;
        ListTab.Press(ListOnghut, ref inOngHut);
    }

    public void Btn_Cup()
    {
        OfferInterstitial();
        AudioManager.Instance.Vib();
        Show(ListBG, false);
        Show(ListOnghut, false);
        inBg = inOngHut = 0;
        ListTab.Press(ListCup, ref inCup);
    }

    /// <summary>One of the lists is open on screen.</summary>
    public bool HasOpenList =>
        ListTab.IsOpen(ListCup, inCup) || ListTab.IsOpen(ListOnghut, inOngHut) || ListTab.IsOpen(ListBG, inBg) ||
        ListTab.IsOpen(ListTopping, inTop);

    /// <summary>
    /// Closes the open list drawn on top (the background, straw and cup lists lie over the topping list) as its tab
    /// does, without the ad offer and the buzz of a press; the cup design stays. False when no list was open.
    /// </summary>
    public bool CloseList()
    {
        if (ListTab.IsOpen(ListCup, inCup))
            return ListTab.Close(ListCup, ref inCup);
        if (ListTab.IsOpen(ListOnghut, inOngHut))
            return ListTab.Close(ListOnghut, ref inOngHut);
        if (ListTab.IsOpen(ListBG, inBg))
            return ListTab.Close(ListBG, ref inBg);
        return ListTab.IsOpen(ListTopping, inTop) && ListTab.Close(ListTopping, ref inTop, handTutorial);
    }

    /// <summary>Flips each part by its own visibility; <see cref="isOff"/> is left as it is.</summary>
    public void ButtonUi()
    {
        foreach (var part in obj)
        {
            if (part.Exists())
                part!.SetActive(!part.ActiveInHierarchy);
        }
    }

    /// <summary>Hides every part, or shows them all again when they were hidden this way.</summary>
    protected void ToggleParts()
    {
        foreach (var part in obj)
            Show(part, isOff);
        isOff = !isOff;
    }

    public void Btn_Back()
    {
        Show(shake, false);
        AdsManager.Instance?.showBanner();
        OfferInterstitial();
        AudioManager.Instance.Vib();
        GameObject.SetActive(false);
        var ui = UI;
        bool diy = ui.is_DIY;
        Show(ui.UI_BG_Down, false);
        Show(diy ? DiyListOf(ui, Kind) : ui.panelHome, true);
        GameController.Instance?.RemoveGamePlay();
    }

    /// <summary>The decoration panel object of a drink kind in the registry.</summary>
    public static GameObject? PanelOf(UIController ui, int kind) => kind switch
    {
        1 => ui.panelGamePlay,
        2 => ui.panelGamePlay_Coffee,
        3 => ui.panelGamePlay_Mocktail,
        4 => ui.panelGamePlay_Smoothie,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4."),
    };

    /// <summary>The kind's saved DIY list, where the way back leads once a DIY drink has been played.</summary>
    public static GameObject? DiyListOf(UIController ui, int kind) => kind switch
    {
        1 => ui.panelDIY,
        2 => ui.panelDIY_Coffee,
        3 => ui.panelDIY_Mocktail,
        4 => ui.panelDIY_Smoothie,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4."),
    };

    private static void OfferInterstitial() => AdsManager.Instance?.showIntertital();

    protected static void Show(GameObject? target, bool shown)
    {
        if (target.Exists())
            target!.SetActive(shown);
    }
}
