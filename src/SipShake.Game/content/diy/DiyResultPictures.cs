/*
 * Ties each listed recipe to the field of a result component that holds its picture. The tables,
 * one per kind of drink, are plain data: DiyShakeResultBuilder picks one by the kind's id, builds
 * a hidden picture for each row and runs the row's setter on the result component it has just
 * added. The component type is part of each table's type, so a table cannot be paired with another
 * kind's component.
 */
using SipShake.Diy;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Content.Diy;

/// <summary>Which field of each kind's result step holds the picture of which base.</summary>
internal static class DiyResultPictures
{
    /// <summary>
    /// The row for boba_Hong, for example, makes the object "picture_boba_Hong" and stores it in
    /// bb_Hong. Some fields differ from the enum in capitals (boba_CaPhe goes to bb_Caphe), so
    /// match them by hand.
    /// </summary>
    public static readonly (EnumManager Recipe, Action<Step5Manager, GameObject> Set)[] BubbleTea =
    [
        (boba_ChanTrau, (r, p) => r.bb_ChanTrau = p), (boba_Hong, (r, p) => r.bb_Hong = p), (boba_Matcha, (r, p) => r.bb_MatCha = p),
        (boba_3Mau, (r, p) => r.bb_3Mau = p), (boba_DoDen, (r, p) => r.bb_DoDen = p), (boba_Kem, (r, p) => r.bb_Kem = p),
        (boba_Thach, (r, p) => r.bb_Thach = p), (boba_CamXa, (r, p) => r.bb_CamXa = p), (boba_CaPhe, (r, p) => r.bb_Caphe = p),
        (boba_KhoaiMon, (r, p) => r.bb_Khoaimon = p), (boba_SuaDen, (r, p) => r.bb_SuaDen = p), (boba_TraXanh, (r, p) => r.bb_TraXanh = p),
        (boba_Trung, (r, p) => r.bb_Trung = p), (boba_TuyetHong, (r, p) => r.bb_TuyetHong = p),
    ];

    /// <summary>
    /// Left of the arrow stands the enum member, right of it the component's field of the same
    /// name.
    /// </summary>
    public static readonly (EnumManager Recipe, Action<Step5_Coffee, GameObject> Set)[] Coffee =
    [
        (coffee_americano, (r, p) => r.coffee_americano = p), (coffee_esspresso, (r, p) => r.coffee_esspresso = p),
        (coffee_mocha, (r, p) => r.coffee_mocha = p), (coffee_macchiato, (r, p) => r.coffee_macchiato = p),
        (coffee_coldbrew, (r, p) => r.coffee_coldbrew = p),
    ];

    /// <summary>
    /// The enum says taik_ where the fields say tail_. A swapped pair, such as belini and belini2,
    /// would still compile.
    /// </summary>
    public static readonly (EnumManager Recipe, Action<Step5_Mocktail, GameObject> Set)[] Mocktail =
    [
        (taik_mary, (r, p) => r.tail_mary = p), (taik_lagoon, (r, p) => r.tail_lagoon = p), (taik_derella, (r, p) => r.tail_derella = p),
        (taik_mojito, (r, p) => r.tail_mojito = p), (taik_belini, (r, p) => r.tail_belini = p), (taik_belini2, (r, p) => r.tail_belini2 = p),
        (taik_shirley, (r, p) => r.tail_shirley = p),
    ];

    public static readonly (EnumManager Recipe, Action<Step5_Smooth, GameObject> Set)[] Smoothie =
    [
        (smooth_cherry, (r, p) => r.smooth_cherry = p), (smooth_kale, (r, p) => r.smooth_kale = p), (smooth_lemon, (r, p) => r.smooth_lemon = p),
        (smooth_mango, (r, p) => r.smooth_mango = p), (smooth_orange, (r, p) => r.smooth_orange = p),
        (smooth_peaches, (r, p) => r.smooth_peaches = p), (smooth_straw, (r, p) => r.smooth_straw = p),
    ];
}
