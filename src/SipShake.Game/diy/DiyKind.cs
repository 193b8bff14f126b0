using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>
/// What differs between the four drink kinds in DIY, one row per kind: the base grid and the orders its bases
/// are listed and unselected in, the toppings a drink records, the calls that place and play it, and the
/// registry's panels and list counter of the kind. Where a base keeps its saved flag and counts is the same
/// rule for every kind (<see cref="CompositionRecord"/>). The making panel, the shake and result steps, the
/// saved list and its entries all read their kind's row here.
/// </summary>
public sealed class DiyKind
{
    /// <summary>The kind's listed-entry counter in the registry.</summary>
    public delegate ref int Counter(UIController ui);

    private DiyKind() { }

    public required DrinkKind Drink { get; init; }

    /// <summary>The stems of the toppings a drink of the kind records, in the order a delete clears them.</summary>
    public required IReadOnlyList<string> Stems { get; init; }

    public required IReadOnlyList<Menus.DecorationItem> Items { get; init; }

    /// <summary>Places the empty DIY cup, begins the kind's normal drink, and drops the recorded toppings into it.</summary>
    public required (Action<GameController> StartDiy, Action<GameController> Start, Action<GameController> Replay) Calls { get; init; }

    public required Func<UIController, DiyPanels> Panels { get; init; }

    public required Counter Count { get; init; }

    public required Action<UIController> ShowCount { get; init; }

    /// <summary>The base of each grid slot; a slot without one selects nothing.</summary>
    public IReadOnlyList<EnumManager?> Slots { get => field ??= [.. Drink.TestOrder.Cast<EnumManager?>()]; init; }

    /// <summary>The bases as the saved list shows them.</summary>
    public IReadOnlyList<EnumManager> ListOrder { get => field ?? Drink.TestOrder; init; }

    /// <summary>The order a replay unselects the kind's bases in.</summary>
    public IReadOnlyList<EnumManager> ClearOrder { get => field ?? Drink.TestOrder; init; }

    /// <summary>Smoothie taps count the piece before recording it; the stored counts come out the same.</summary>
    public bool CountsBeforeRecording { get; private init; }

    public int Id => Drink.Id;

    /// <summary>How many entries the list takes: one per base.</summary>
    public int MostEntries => ListOrder.Count;

    public EnumManager? SlotBase(int slot) => slot >= 0 && slot < Slots.Count ? Slots[slot] : null;

    public string SavedFlag(EnumManager recipe) => CompositionRecord.SavedFlag(recipe);

    public int ReadSavedFlag(EnumManager recipe) => CompositionRecord.Read(SavedFlag(recipe));

    public void WriteSavedFlag(EnumManager recipe, int value) => CompositionRecord.Write(SavedFlag(recipe), value);

    public string CountProperty(string stem, EnumManager recipe) => CompositionRecord.CountOf(stem, recipe);

    /// <summary>Every recorded count of a base, in the order a delete clears them.</summary>
    public IReadOnlyList<string> Composition(EnumManager recipe) => CompositionRecord.Composition(recipe, Stems);

    public GameObject? ListPanel(UIController ui) => Panels(ui).List;

    public GameObject? MakingPanel(UIController ui) => Panels(ui).Making;

    public GameObject? DecorationPanel(UIController ui) => Panels(ui).Decoration;

    /// <summary>The registry's pour step and topping step, which the end of the pour switches between.</summary>
    public (GameObject? Pour, GameObject? Toppings) Steps(UIController ui) => (ui.Controls(Id).Step2, ui.Controls(Id).Step3);

    public static readonly DiyKind BubbleTea = new()
    {
        Drink = DrinkKind.BubbleTea,
        Stems = CompositionToppings.BubbleTea,
        Items = DiyItems.BubbleTea,
        Calls = (g => g.startGame_DIY(), g => g.startGame(), g => g.SpawnToppings_DIY()),
        Panels = ui => new(ui.panelDIY, ui.panelDIY_Step, ui.panelGamePlay),
        Count = ui => ref ui.numberSpawn,
        ShowCount = ui => ui.UpdateTextNumber(),
        // The matcha latte leads the grid, then the pearl tea; from the orange lemongrass on, member order.
        Slots =
        [
            boba_Matcha, boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Thach, boba_Kem,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ],
        // Member order, but the jelly tea comes before the red-bean one.
        ListOrder =
        [
            boba_ChanTrau, boba_Hong, boba_Matcha, boba_Kem, boba_Thach, boba_DoDen, boba_3Mau,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ],
        ClearOrder =
        [
            boba_ChanTrau, boba_Hong, boba_Matcha, boba_3Mau, boba_Kem, boba_Thach, boba_DoDen,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ],
    };

    public static readonly DiyKind Coffee = new()
    {
        Drink = DrinkKind.Coffee,
        Stems = CompositionToppings.Coffee,
        Items = DiyItems.Coffee,
        Calls = (g => g.startGame_DIY_Coffee(), g => g.startGame_Coffee(), g => g.SpawnToppings_DIY_Coffee()),
        Panels = ui => new(ui.panelDIY_Coffee, ui.panelDIY_Step_Coffee, ui.panelGamePlay_Coffee),
        Count = ui => ref ui.numberSpawn_Coffee,
        ShowCount = ui => ui.UpdateTextNumber_Coffee(),
    };

    public static readonly DiyKind Mocktail = new()
    {
        Drink = DrinkKind.Mocktail,
        Stems = ["ice", .. CompositionToppings.Mocktail],
        Items = DiyItems.Mocktail,
        Calls = (g => g.startGame_DIY_Mocktail(), g => g.startGame_Mocktail(), g => g.SpawnToppings_DIY_Mocktail()),
        Panels = ui => new(ui.panelDIY_Mocktail, ui.panelDIY_Step_Mocktail, ui.panelGamePlay_Mocktail),
        Count = ui => ref ui.numberSpawn_mocktail,
        ShowCount = ui => ui.UpdateTextNumber_mocktail(),
    };

    public static readonly DiyKind Smoothie = new()
    {
        Drink = DrinkKind.Smoothie,
        Stems = CompositionToppings.Smoothie,
        Items = DiyItems.Smoothie,
        Calls = (g => g.startGame_DIY_Smooth(), g => g.startGame_Smoothie(), g => g.SpawnToppings_DIY_Smooth()),
        Panels = ui => new(ui.panelDIY_Smoothie, ui.panelDIY_Step_Smoothie, ui.panelGamePlay_Smoothie),
        Count = ui => ref ui.numberSpawn_smooth,
        ShowCount = ui => ui.UpdateTextNumber_smooth(),
        CountsBeforeRecording = true,
    };

    public static readonly IReadOnlyList<DiyKind> All = [BubbleTea, Coffee, Mocktail, Smoothie];

    /// <summary>The kind with this <c>UIController.isBoba</c> value (1 to 4).</summary>
    public static DiyKind Of(int kind) => All.FirstOrDefault(k => k.Id == kind)
        ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4.");
}

/// <summary>A kind's saved list, its making panel and the decoration panel its drinks are played on.</summary>
public readonly record struct DiyPanels(GameObject? List, GameObject? Making, GameObject? Decoration);
