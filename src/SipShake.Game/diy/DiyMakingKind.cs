using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>
/// What differs between the four DIY making panels: the base grid, where each base keeps its saved flag and its
/// topping counts, how the DIY cup is placed, the topping buttons and the panels the making panel meets.
/// </summary>
public sealed class DiyMakingKind
{
    private DiyMakingKind() { }

    public required DrinkKind Drink { get; init; }

    /// <summary>The base of each grid slot; a slot without one selects nothing.</summary>
    public required IReadOnlyList<EnumManager?> Slots { get; init; }

    /// <summary>The order in which leaving the base step looks for saved bases to clear.</summary>
    public required IReadOnlyList<EnumManager> ResetOrder { get; init; }

    /// <summary>The <see cref="GameData"/> property of a base's saved flag.</summary>
    public required Func<EnumManager, string> SavedFlag { get; init; }

    /// <summary>The <see cref="GameData"/> property counting one topping (by its stem) on one base.</summary>
    public required Func<string, EnumManager, string> CountProperty { get; init; }

    public required Action<GameController> StartDiy { get; init; }

    public required IReadOnlyList<Menus.DecorationItem> Items { get; init; }

    /// <summary>The making panel's own object in the registry.</summary>
    public required Func<UIController, GameObject?> Panel { get; init; }

    /// <summary>The kind's saved list, where the back button leads.</summary>
    public required Func<UIController, GameObject?> ListPanel { get; init; }

    /// <summary>The registry's pour step and topping step, which the end of the pour switches between.</summary>
    public required Func<UIController, (GameObject? Pour, GameObject? Toppings)> Steps { get; init; }

    /// <summary>Smoothie taps count the piece before recording it; the stored counts come out the same.</summary>
    public bool CountsBeforeRecording { get; private init; }

    public int Id => Drink.Id;

    public EnumManager? SlotBase(int slot) => slot >= 0 && slot < Slots.Count ? Slots[slot] : null;

    public static readonly DiyMakingKind BubbleTea = new()
    {
        Drink = DrinkKind.BubbleTea,
        // The matcha latte leads the grid, then the pearl tea; from the orange lemongrass on, member order.
        Slots =
        [
            boba_Matcha, boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Thach, boba_Kem,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ],
        ResetOrder =
        [
            boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Kem, boba_Thach, boba_Matcha,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ],
        SavedFlag = r => DrinkBases.BubbleTeaOf(r).DiyProperty,
        CountProperty = (stem, r) => GameDataKeys.BubbleTeaProperty(stem, DrinkBases.BubbleTeaOf(r)),
        StartDiy = g => g.startGame_DIY(),
        Items = DiyItems.BubbleTea,
        Panel = ui => ui.panelDIY_Step,
        ListPanel = ui => ui.panelDIY,
        Steps = ui => (ui.step2, ui.step3),
    };

    public static readonly DiyMakingKind Coffee = new()
    {
        Drink = DrinkKind.Coffee,
        Slots = [.. DrinkKind.Coffee.TestOrder.Cast<EnumManager?>()],
        ResetOrder = DrinkKind.Coffee.TestOrder,
        SavedFlag = r => GameDataKeys.SavedDiyProperty(Base(DrinkBases.Coffee, r)),
        CountProperty = (stem, r) => GameDataKeys.CompositionProperty(stem, Base(DrinkBases.Coffee, r)),
        StartDiy = g => g.startGame_DIY_Coffee(),
        Items = DiyItems.Coffee,
        Panel = ui => ui.panelDIY_Step_Coffee,
        ListPanel = ui => ui.panelDIY_Coffee,
        Steps = ui => (ui.step2_coffee, ui.step3_coffee),
    };

    public static readonly DiyMakingKind Mocktail = new()
    {
        Drink = DrinkKind.Mocktail,
        Slots = [.. DrinkKind.Mocktail.TestOrder.Cast<EnumManager?>()],
        ResetOrder = DrinkKind.Mocktail.TestOrder,
        SavedFlag = r => GameDataKeys.SavedDiyProperty(Base(DrinkBases.Mocktail, r)),
        // The belini bases spell their ice counts with the member's letters, everything else "benili".
        CountProperty = (stem, r) => stem == "ice"
            ? GameDataKeys.MocktailIceProperty(Base(DrinkBases.Mocktail, r))
            : GameDataKeys.CompositionProperty(stem, Base(DrinkBases.Mocktail, r)),
        StartDiy = g => g.startGame_DIY_Mocktail(),
        Items = DiyItems.Mocktail,
        Panel = ui => ui.panelDIY_Step_Mocktail,
        ListPanel = ui => ui.panelDIY_Mocktail,
        Steps = ui => (ui.step2_taik, ui.step3_taik),
    };

    public static readonly DiyMakingKind Smoothie = new()
    {
        Drink = DrinkKind.Smoothie,
        Slots = [.. DrinkKind.Smoothie.TestOrder.Cast<EnumManager?>()],
        ResetOrder = DrinkKind.Smoothie.TestOrder,
        SavedFlag = r => GameDataKeys.SavedDiyProperty(Base(DrinkBases.Smoothie, r)),
        CountProperty = (stem, r) => GameDataKeys.CompositionProperty(stem, Base(DrinkBases.Smoothie, r)),
        StartDiy = g => g.startGame_DIY_Smooth(),
        Items = DiyItems.Smoothie,
        Panel = ui => ui.panelDIY_Step_Smoothie,
        ListPanel = ui => ui.panelDIY_Smoothie,
        Steps = ui => (ui.step2_smooth, ui.step3_smooth),
        CountsBeforeRecording = true,
    };

    public static readonly IReadOnlyList<DiyMakingKind> All = [BubbleTea, Coffee, Mocktail, Smoothie];

    /// <summary>The kind with this <c>UIController.isBoba</c> value (1 to 4).</summary>
    public static DiyMakingKind Of(int kind) => All.FirstOrDefault(k => k.Id == kind)
        ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4.");

    private static DrinkBase Base(IReadOnlyList<DrinkBase> bases, EnumManager recipe) =>
        bases.FirstOrDefault(b => b.Recipe == recipe)
        ?? throw new ArgumentOutOfRangeException(nameof(recipe), recipe, "Not a base of this kind.");
}
