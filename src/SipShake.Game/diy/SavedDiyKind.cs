using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>
/// What differs between the four drink kinds once a DIY drink is made: where its saved flag and recorded
/// counts live, which panels show it and which calls play it again. The shake, the result step, the saved
/// list and its entries all read their kind's row here.
/// </summary>
public sealed class SavedDiyKind
{
    private SavedDiyKind() { }

    public required DrinkKind Drink { get; init; }

    /// <summary>The bases as the saved list shows them.</summary>
    public required IReadOnlyList<EnumManager> ListOrder { get; init; }

    /// <summary>The order a replay unselects the kind's bases in.</summary>
    public required IReadOnlyList<EnumManager> ClearOrder { get; init; }

    /// <summary>The <see cref="GameData"/> property of a base's saved flag (1: the base has a saved DIY drink).</summary>
    public required Func<EnumManager, string> SavedFlag { get; init; }

    /// <summary>Every recorded count of a base, in the order a delete clears them.</summary>
    public required Func<EnumManager, IReadOnlyList<string>> Composition { get; init; }

    public required Func<UIController, GameObject?> ListPanel { get; init; }
    public required Func<UIController, GameObject?> MakingPanel { get; init; }
    public required Func<UIController, GameObject?> DecorationPanel { get; init; }

    /// <summary>Begins the kind's normal drink on the current base.</summary>
    public required Action<GameController> Start { get; init; }

    /// <summary>Drops the current base's recorded toppings into the cup.</summary>
    public required Action<GameController> ReplayToppings { get; init; }

    /// <summary>The kind's count of listed entries in the registry.</summary>
    public required Func<UIController, int> GetCount { get; init; }
    public required Action<UIController, int> SetCount { get; init; }
    public required Action<UIController> ShowCount { get; init; }

    public int Id => Drink.Id;

    /// <summary>How many entries the list takes: one per base.</summary>
    public int MostEntries => ListOrder.Count;

    public int ReadSavedFlag(EnumManager recipe) => Read(SavedFlag(recipe));

    public void WriteSavedFlag(EnumManager recipe, int value) => Write(SavedFlag(recipe), value);

    /// <summary>Reads a <see cref="GameData"/> property by name, as the store holds it now.</summary>
    public static int Read(string property) => UtilGame.GetDataInt(GameDataKeys.KeyOf(property));

    public static void Write(string property, int value) => UtilGame.SetDataInt(GameDataKeys.KeyOf(property), value);

    /// <summary>A bubble-tea base's cream, cocoa and matcha counts, which become the play cup's look.</summary>
    public static (string Cream, string Cocoa, string Matcha) LookCounts(EnumManager recipe)
    {
        var b = DrinkBases.BubbleTeaOf(recipe);
        return (GameDataKeys.CountProperty("Cream_", b), GameDataKeys.CountProperty("NCacao_", b), GameDataKeys.CountProperty("NBotxanh_", b));
    }

    public static readonly SavedDiyKind BubbleTea = new()
    {
        Drink = DrinkKind.BubbleTea,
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
        SavedFlag = r => DrinkBases.BubbleTeaOf(r).DiyProperty,
        Composition = r =>
        {
            var b = DrinkBases.BubbleTeaOf(r);
            var (cream, cocoa, matcha) = LookCounts(r);
            return [.. CompositionToppings.BubbleTea.Select(t => GameDataKeys.BubbleTeaProperty(t, b)), cream, matcha, cocoa];
        },
        ListPanel = ui => ui.panelDIY,
        MakingPanel = ui => ui.panelDIY_Step,
        DecorationPanel = ui => ui.panelGamePlay,
        Start = g => g.startGame(),
        ReplayToppings = g => g.SpawnToppings_DIY(),
        GetCount = ui => ui.numberSpawn,
        SetCount = (ui, n) => ui.numberSpawn = n,
        ShowCount = ui => ui.UpdateTextNumber(),
    };

    public static readonly SavedDiyKind Coffee = new()
    {
        Drink = DrinkKind.Coffee,
        ListOrder = DrinkKind.Coffee.TestOrder,
        ClearOrder = DrinkKind.Coffee.TestOrder,
        SavedFlag = r => GameDataKeys.SavedDiyProperty(Base(DrinkBases.Coffee, r)),
        Composition = r => [.. CompositionToppings.Coffee.Select(t => GameDataKeys.CompositionProperty(t, Base(DrinkBases.Coffee, r)))],
        ListPanel = ui => ui.panelDIY_Coffee,
        MakingPanel = ui => ui.panelDIY_Step_Coffee,
        DecorationPanel = ui => ui.panelGamePlay_Coffee,
        Start = g => g.startGame_Coffee(),
        ReplayToppings = g => g.SpawnToppings_DIY_Coffee(),
        GetCount = ui => ui.numberSpawn_Coffee,
        SetCount = (ui, n) => ui.numberSpawn_Coffee = n,
        ShowCount = ui => ui.UpdateTextNumber_Coffee(),
    };

    public static readonly SavedDiyKind Mocktail = new()
    {
        Drink = DrinkKind.Mocktail,
        ListOrder = DrinkKind.Mocktail.TestOrder,
        ClearOrder = DrinkKind.Mocktail.TestOrder,
        SavedFlag = r => GameDataKeys.SavedDiyProperty(Base(DrinkBases.Mocktail, r)),
        Composition = r =>
        {
            var b = Base(DrinkBases.Mocktail, r);
            return [GameDataKeys.MocktailIceProperty(b), .. CompositionToppings.Mocktail.Select(t => GameDataKeys.CompositionProperty(t, b))];
        },
        ListPanel = ui => ui.panelDIY_Mocktail,
        MakingPanel = ui => ui.panelDIY_Step_Mocktail,
        DecorationPanel = ui => ui.panelGamePlay_Mocktail,
        Start = g => g.startGame_Mocktail(),
        ReplayToppings = g => g.SpawnToppings_DIY_Mocktail(),
        GetCount = ui => ui.numberSpawn_mocktail,
        SetCount = (ui, n) => ui.numberSpawn_mocktail = n,
        ShowCount = ui => ui.UpdateTextNumber_mocktail(),
    };

    public static readonly SavedDiyKind Smoothie = new()
    {
        Drink = DrinkKind.Smoothie,
        ListOrder = DrinkKind.Smoothie.TestOrder,
        ClearOrder = DrinkKind.Smoothie.TestOrder,
        SavedFlag = r => GameDataKeys.SavedDiyProperty(Base(DrinkBases.Smoothie, r)),
        Composition = r => [.. CompositionToppings.Smoothie.Select(t => GameDataKeys.CompositionProperty(t, Base(DrinkBases.Smoothie, r)))],
        ListPanel = ui => ui.panelDIY_Smoothie,
        MakingPanel = ui => ui.panelDIY_Step_Smoothie,
        DecorationPanel = ui => ui.panelGamePlay_Smoothie,
        Start = g => g.startGame_Smoothie(),
        ReplayToppings = g => g.SpawnToppings_DIY_Smooth(),
        GetCount = ui => ui.numberSpawn_smooth,
        SetCount = (ui, n) => ui.numberSpawn_smooth = n,
        ShowCount = ui => ui.UpdateTextNumber_smooth(),
    };

    public static readonly IReadOnlyList<SavedDiyKind> All = [BubbleTea, Coffee, Mocktail, Smoothie];

    /// <summary>The kind with this <c>UIController.isBoba</c> value (1 to 4).</summary>
    public static SavedDiyKind Of(int kind) => All.FirstOrDefault(k => k.Id == kind)
        ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4.");

    private static DrinkBase Base(IReadOnlyList<DrinkBase> bases, EnumManager recipe) =>
        bases.FirstOrDefault(b => b.Recipe == recipe)
        ?? throw new ArgumentOutOfRangeException(nameof(recipe), recipe, "Not a base of this kind.");
}
