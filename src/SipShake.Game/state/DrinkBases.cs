using static SipShake.State.EnumManager;

namespace SipShake.State;

/// <summary>
/// A bubble-tea base and the names its stored values are built from. Group A and group B bases
/// spell their composition keys differently, which is why the group is kept here.
/// </summary>
public sealed record BubbleTeaBase(
    EnumManager Recipe,
    string Suffix,
    bool InGroupA,
    string DiyProperty,
    string DiyKey,
    string CountSuffix);

/// <summary>A coffee, mocktail or smoothie base and the suffix of its composition values.</summary>
public sealed record DrinkBase(EnumManager Recipe, string Suffix);

/// <summary>The bases of every drink kind, each list in recipe order.</summary>
public static class DrinkBases
{
    public static readonly IReadOnlyList<BubbleTeaBase> BubbleTea =
    [
        new(boba_ChanTrau, "ChanChau", true, "DIY_ChanTrau", "ChanTrau", "BobaChanTrau"),
        new(boba_Hong, "Hong", true, "DIY_Hong", "HongDiy", "BobaHong"),
        new(boba_Matcha, "MatCha", true, "DIY_MatCha", "MatchaDiy", "BobaMatCha"),
        new(boba_Kem, "Kem", true, "DIY_Kem", "kemdiy", "BobaKem"),
        new(boba_DoDen, "DoDen", true, "DIY_DoDen", "Dodendiy", "BobaDoDen"),
        new(boba_Thach, "Thach", true, "DIY_Thach", "ThachDiy", "BobaThach"),
        new(boba_3Mau, "3Mau", true, "DIY_3Mau", "3MauDiy", "Boba3Mau"),
        new(boba_CamXa, "CamXa", false, "DIY_CamXa", "Camxa", "BobaCamxa"),
        new(boba_CaPhe, "CaPhe", false, "DIY_Caphe", "Caphe", "BobaCaPhe"),
        new(boba_KhoaiMon, "KhoaiMon", false, "DIY_KhoaiMon", "KhoaiMon", "BobaKhoaimon"),
        new(boba_SuaDen, "SuaDen", false, "DIY_SuaDen", "SuaDen", "BobaSuaDen"),
        new(boba_TraXanh, "TraXanh", false, "DIY_TraXanh", "TraXanh", "BobaTraXanh"),
        new(boba_Trung, "Trung", false, "DIY_Trung", "Trung", "BobaTrung"),
        new(boba_TuyetHong, "TuyetHong", false, "DIY_TuyetHong", "TuyetHong", "BobaTuyetHong"),
    ];

    public static readonly IReadOnlyList<DrinkBase> Coffee =
    [
        new(coffee_americano, "americano"),
        new(coffee_esspresso, "esspresso"),
        new(coffee_mocha, "mocha"),
        new(coffee_macchiato, "macchiato"),
        new(coffee_coldbrew, "coldbrew"),
    ];

    // The two belini bases are spelt "benili" in their topping counts but keep the member's
    // letters in their ice counts (see GameDataKeys.MocktailIceProperty).
    public static readonly IReadOnlyList<DrinkBase> Mocktail =
    [
        new(taik_mary, "mary"),
        new(taik_lagoon, "lagoon"),
        new(taik_derella, "derella"),
        new(taik_mojito, "mojito"),
        new(taik_belini, "benili"),
        new(taik_belini2, "benili2"),
        new(taik_shirley, "shirley"),
    ];

    public static readonly IReadOnlyList<DrinkBase> Smoothie =
    [
        new(smooth_cherry, "CupCherry"),
        new(smooth_kale, "CupKale"),
        new(smooth_lemon, "CupLemon"),
        new(smooth_mango, "CupMango"),
        new(smooth_orange, "CupOrange"),
        new(smooth_peaches, "CupPeaches"),
        new(smooth_straw, "CupStraw"),
    ];

    public static BubbleTeaBase BubbleTeaOf(EnumManager recipe) =>
        BubbleTea.FirstOrDefault(b => b.Recipe == recipe)
        ?? throw new ArgumentOutOfRangeException(nameof(recipe), recipe, "Not a bubble-tea recipe.");
}
