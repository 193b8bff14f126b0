using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Menus;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// The screen a DIY drink is built on, one step at a time: the base grid, the pour, the topping presses on the
/// cup and the shake. It owns the grid, the topping list with its buttons and the selection marker, and keeps
/// the drink's composition record. The four kinds share this behaviour; each kind's class names its tables.
/// </summary>
public abstract partial class DiyMakingPanel : Component
{
    public const string RewardEvent = "ads_reward_show_Toppings";

    /// <summary>[0] base grid, [1] pour, [2] topping presses, [3] shake.</summary>
    public GameObject?[] steps = [];

    /// <summary>The base grid's highlights, one per slot.</summary>
    public GameObject?[] select = [];

    /// <summary>The topping list: 0 closed, 1 open.</summary>
    public int inTop;

    public GameObject? ListTopping;
    public GameObject? handTutorial;
    public GameObject? handTutorial0;
    public GameObject? handTutorial2;
    public GameObject? List1;
    public GameObject? List2;

    /// <summary>The selection marker this panel placed; at most one after any operation.</summary>
    public List<GameObject> listLevelObject = new();

    public Template? selectOn;

    /// <summary>Pieces counted since the panel was last shown.</summary>
    public int number;

    public abstract DiyKind Kind { get; }

    /// <summary>The toppings this kind records, with the record operation of each.</summary>
    public abstract IReadOnlyList<DiyTopping> Toppings { get; }

    /// <summary>The recorded topping that a cup press with <paramref name="flag"/> drops, or none.</summary>
    public DiyTopping? ToppingOf(string flag) => Toppings.FirstOrDefault(t => t.Flag == flag);

    protected override void OnEnable()
    {
        Init();
        if (GameController.Instance is { } game)
            game.ValueTopping = 0;
    }

    // Once per load of the game scene.
    protected override void Start() => ListTab.HintOnFirstStart(this, handTutorial0, nameof(WaitHand));

    /// <summary>
    /// Back to the base grid with its first slot chosen, no pieces counted and no marker. The selection flags are
    /// left alone, so a topping chosen before stays chosen for the cup presses.
    /// </summary>
    public void Init()
    {
        Show(List1, true);
        Show(List2, false);
        foreach (var step in steps)
            Show(step, false);
        foreach (var highlight in select)
            Show(highlight, false);
        Show(Step(0), true);
        Show(Highlight(0), true);
        number = 0;
        inTop = 0;
        rebuilding = null;
        SelectBase(Kind.SlotBase(0));
        Show(handTutorial, false);
        Show(handTutorial2, false);
        RemoveMarker();
    }

    public void WaitHand() => Show(handTutorial0, false);

    /// <summary>A base-grid button: chooses the base of slot <paramref name="index"/> as the kind's only one.</summary>
    public void Select_Game(int index)
    {
        AudioManager.Instance.Vib();
        foreach (var highlight in select)
            Show(highlight, false);
        Show(Highlight(index), true);
        SelectBase(Kind.SlotBase(index));
    }

    /// <summary>Leaves the base grid: the empty DIY cup of the chosen base is placed for the pour.</summary>
    public void Next_Step1()
    {
        AdsManager.Instance?.HideBanner();
        AudioManager.Instance.Vib();
        Show(Step(0), false);
        Show(Step(1), true);
        if (GameController.Instance is { } game)
            Kind.Calls.StartDiy(game);
        OnDrinkPlaced();
        StartBuild();
    }

    public void Btn_Topping()
    {
        AdsManager.Instance?.showIntertital();
        AudioManager.Instance.Vib();
        ListTab.Press(ListTopping, ref inTop, handTutorial);
    }

    /// <summary>The topping list is open on screen.</summary>
    public bool HasOpenList => ListTab.IsOpen(ListTopping, inTop);

    /// <summary>Closes the open topping list as its tab does, without the ad offer and the buzz of a press.</summary>
    public bool CloseList() => HasOpenList && ListTab.Close(ListTopping, ref inTop, handTutorial);

    /// <summary>Turns the topping list to its other page.</summary>
    public void Btn_List()
    {
        if (List1.Exists() && List1!.ActiveInHierarchy)
        {
            Show(List1, false);
            Show(List2, true);
        }
        else if (List2.Exists() && List2!.ActiveInHierarchy)
        {
            Show(List1, true);
            Show(List2, false);
        }
    }

    /// <summary>
    /// Back to the kind's saved list. The cup goes; what was recorded and saved stays, and so do the chosen
    /// base and topping until the panel is shown again.
    /// </summary>
    public void Back()
    {
        AdsManager.Instance?.showBanner();
        AdsManager.Instance?.showIntertital();
        AudioManager.Instance.Vib();
        GameObject.SetActive(false);
        var ui = UIController.Instance;
        Show(Kind.ListPanel(ui), true);
        GameController.Instance?.RemoveGamePlay();
        Show(ui.UI_BG_Down, false);
    }

    /// <summary>Unselects every base of the kind.</summary>
    public void ResetData()
    {
        foreach (var recipe in Kind.Drink.TestOrder)
            SetData(recipe.ToString(), 0);
    }

    /// <summary>Writes a recipe-selected flag.</summary>
    public void SetData(string name, int dataOn) => UtilGame.SetDataInt(name, dataOn);

    // The kind's flags change together, so a game stopped part-way never finds two bases chosen, or none.
    private void SelectBase(EnumManager? recipe)
    {
        using var batch = UtilGame.Batch();
        ResetData();
        if (recipe is { } chosen)
            SetData(chosen.ToString(), 1);
    }

    /// <summary>Bubble tea shows its pearl buddy here; the other kinds do nothing.</summary>
    protected virtual void OnDrinkPlaced() { }

    protected GameObject? Step(int index) => At(steps, index);

    private GameObject? Highlight(int index) => At(select, index);

    private static GameObject? At(GameObject?[] objects, int index) => index >= 0 && index < objects.Length ? objects[index] : null;

    protected static void Show(GameObject? target, bool shown)
    {
        if (target.Exists())
            target!.SetActive(shown);
    }
}
