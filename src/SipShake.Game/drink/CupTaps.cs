/*
 * Maps selection flags to GameController calls, so that a cup press can be settled by walking a
 * table. CupTapHandler.Down takes its kind's table from ToppingsOf and passes it to ApplyFirst,
 * then tries Straws the same way, and walks Stickers itself only when both found nothing. Row
 * order is priority: the first set flag wins and the rows after it are not tested. The tables hold
 * no state; the flags and the counters they change live on the controller.
 */
namespace SipShake.Drink;

/// <summary>
/// What a press on the cup does for each selection flag, by kind, in the order the flags are tested. The play
/// cup's tap handlers and the DIY topping taps share these tables.
/// </summary>
public static class CupTaps
{
    /// <summary>
    /// Most rows drop a piece, but three change the cup's look counters. Cocoa and matcha shut each
    /// other out: with isMatcha at 2 and isCacao at 0, a b_cacao press leaves 0 and 1, and the next
    /// leaves 0 and 2. These rows set no upper limit, while TouchStepBoba stops counting at 2 and
    /// also writes the base's record. The b_cream row only counts and spawns nothing here.
    /// </summary>
    public static readonly IReadOnlyList<(string Flag, Action<GameController> Apply)> BubbleTea =
    [
        ("b_ice", g => g.Toppings_Ice()),
        ("b_thach", g => g.Toppings_ThachDen()),
        ("b_com", g => g.Toppings_Com()),
        ("b_cacao", g => { g.isMatcha = 0; g.isCacao += 1; g.SpawnEffect_CaCao(); }),
        ("b_botxanh", g => { g.isCacao = 0; g.isMatcha += 1; g.SpawnEffect_Matcha(); }),
        ("b_cream", g => g.isCream += 1),
        ("b_tranchau", g => g.Toppings_ChanTrau()),
        ("b_thachmau", g => g.Toppings_ThachMau()),
        ("b_dao", g => g.Toppings_Dao()),
        ("b_aloevera", g => g.Toppings_AloeVera()),
        ("b_apple", g => g.Toppings_Apple()),
        ("b_bean", g => g.Toppings_Bean()),
        ("b_cherry", g => g.Toppings_Cherry()),
        ("b_mango", g => g.Toppings_Mango()),
        ("b_orange", g => g.Toppings_Orange()),
        ("b_pineapple", g => g.Toppings_Pineapple()),
        ("b_puding", g => g.Toppings_Pudding()),
        ("b_rainbow", g => g.Toppings_Rainbow()),
        ("b_red", g => g.Toppings_Red()),
        ("b_strawbery", g => g.Toppings_Strawbery()),
        ("b_jelly", g => g.Toppings_Jelly()),
        ("b_lemon", g => g.Toppings_Lemo()),
        ("b_cam", g => g.Toppings_Cam()),
        ("b_mango2", g => g.Toppings_Xoai()),
        ("b_kiwi", g => g.Toppings_KiWi()),
        ("b_leaf", g => g.Toppings_Leaf()),
        ("b_raspherry", g => g.Toppings_Raspbe()),
    ];

    /// <summary>
    /// Each coffee row makes one Toppings_ call and touches no counter here. Flag and method names
    /// do not always match, as with c_orero and Toppings_oreon, so go by the row. Ice uses the same
    /// Toppings_Ice call in the four topping tables.
    /// </summary>
    public static readonly IReadOnlyList<(string Flag, Action<GameController> Apply)> Coffee =
    [
        ("c_ice", g => g.Toppings_Ice()),
        ("c_mm", g => g.Toppings_MM()),
        ("c_sugar", g => g.Toppings_Sugar()),
        ("c_marshmallow", g => g.Toppings_Marsh()),
        ("c_chocolate", g => g.Toppings_Chocolate()),
        ("c_cinnamon", g => g.Toppings_cinnamon()),
        ("c_cashew", g => g.Toppings_cashew()),
        ("c_coffee", g => g.Toppings_coffee()),
        ("c_dark", g => g.Toppings_dark()),
        ("c_dried", g => g.Toppings_dried()),
        ("c_anise", g => g.Toppings_anise()),
        ("c_orero", g => g.Toppings_oreon()),
        ("c_lavender", g => g.Toppings_lavender()),
        ("c_waffles", g => g.Toppings_waffles()),
        ("c_pocky", g => g.Toppings_pocky()),
        ("c_dark2", g => g.Toppings_dark2()),
        ("c_whitechocolate", g => g.Toppings_whiteChocolate()),
        ("c_peanut", g => g.Toppings_peanut()),
        ("c_roasted", g => g.Toppings_roasted()),
        ("c_walnut", g => g.Toppings_walnut()),
    ];

    /// <summary>
    /// Ten of these calls, such as Toppings_mGrapes and Toppings_mCoconut, are also used by the
    /// Smoothie table, so a change to one of them shows in both drinks. Numbering differs between
    /// the two: m_dragon drops Toppings_mDragon1 here, while sm_dragon drops Toppings_mDragon2.
    /// </summary>
    public static readonly IReadOnlyList<(string Flag, Action<GameController> Apply)> Mocktail =
    [
        ("m_ice", g => g.Toppings_Ice()),
        ("m_cherry", g => g.Toppings_mCherry()),
        ("m_grapes", g => g.Toppings_mGrapes()),
        ("m_cucum", g => g.Toppings_mCucum()),
        ("m_dragon", g => g.Toppings_mDragon1()),
        ("m_dragon2", g => g.Toppings_mDragon2()),
        ("m_ginger", g => g.Toppings_mGinger()),
        ("m_golden", g => g.Toppings_mGolden()),
        ("m_green", g => g.Toppings_mGreeen()),
        ("m_apple", g => g.Toppings_mApple()),
        ("m_orange", g => g.Toppings_mOrange()),
        ("m_pomelo", g => g.Toppings_mPomelo()),
        ("m_mango", g => g.Toppings_mMango()),
        ("m_berry", g => g.Toppings_mBerry()),
        ("m_red", g => g.Toppings_mRed()),
        ("m_yellow", g => g.Toppings_mYellow()),
        ("m_yellow2", g => g.Toppings_mYellow2()),
        ("m_coconut", g => g.Toppings_mCoconut()),
    ];

    // The smoothie's fruit share the mocktail's pieces.
    public static readonly IReadOnlyList<(string Flag, Action<GameController> Apply)> Smoothie =
    [
        ("sm_ice", g => g.Toppings_Ice()),
        ("sm_almod", g => g.Toppings_almold()),
        ("sm_cacao", g => g.Toppings_sCacao()),
        ("sm_cherry", g => g.Toppings_sCherry()),
        ("sm_chia", g => g.Toppings_sChia()),
        ("sm_dried", g => g.Toppings_sDried()),
        ("sm_goij", g => g.Toppings_sGoij()),
        ("sm_icon", g => g.Toppings_sIcon()),
        ("sm_pepitas", g => g.Toppings_sPepitas()),
        ("sm_raisins", g => g.Toppings_sRaisins()),
        ("sm_slice", g => g.Toppings_sSlice()),
        ("sm_grapes", g => g.Toppings_mGrapes()),
        ("sm_cucum", g => g.Toppings_mCucum()),
        ("sm_dragon", g => g.Toppings_mDragon2()),
        ("sm_golden", g => g.Toppings_mGolden()),
        ("sm_apple", g => g.Toppings_mApple()),
        ("sm_orange", g => g.Toppings_mOrange()),
        ("sm_mango", g => g.Toppings_mMango()),
        ("sm_berry", g => g.Toppings_mBerry()),
        ("sm_yellow", g => g.Toppings_mYellow()),
        ("sm_coconut", g => g.Toppings_mCoconut()),
    ];

    /// <summary>
    /// Straws do not depend on the drink kind. Down reaches them only when no topping flag is set,
    /// so a topping left selected keeps a straw from being placed. Two methods differ only in case:
    /// b_hut_2 calls Onghut_halloween and b_hut_halloween calls Onghut_Halloween, so keep the
    /// spelling exact when editing.
    /// </summary>
    public static readonly IReadOnlyList<(string Flag, Action<GameController> Apply)> Straws =
    [
        ("b_hut_0", g => g.Onghut_Kitty()),
        ("b_hut_Ocean", g => g.Onghut_ocean()),
        ("b_hut_2", g => g.Onghut_halloween()),
        ("b_hut_3", g => g.Onghut_noe_3l()),
        ("b_hut_4", g => g.Onghut_noe_2l()),
        ("b_hut_Noe", g => g.Onghut_noe()),
        ("b_hut_6", g => g.Onghut_poke()),
        ("b_hut_7", g => g.Onghut_blue()),
        ("b_hut_8", g => g.Onghut_orange()),
        ("b_hut_pink", g => g.Onghut_pink()),
        ("b_hut_11", g => g.Onghut_purple()),
        ("b_hut_12", g => g.Onghut_yealow()),
        ("b_hut_straws", g => g.Onghut_straws()),
        ("b_hut_football", g => g.Onghut_Football()),
        ("b_hut_halloween", g => g.Onghut_Halloween()),
        ("b_hut_valentine", g => g.Onghut_Valentine()),
        ("b_hut_paper1", g => g.Onghut_Paper1()),
        ("b_hut_paper2", g => g.Onghut_Paper2()),
        ("b_hut_paper3", g => g.Onghut_Paper3()),
        ("b_hut_paper4", g => g.Onghut_Paper4()),
        ("b_hut_paper5", g => g.Onghut_Paper5()),
        ("b_hut_paper6", g => g.Onghut_Paper6()),
        ("b_hut_paper7", g => g.Onghut_Paper7()),
        ("b_hut_paper8", g => g.Onghut_Paper8()),
        ("b_hut_paper9", g => g.Onghut_Paper9()),
    ];

    /// <summary>
    /// A sticker action also needs the transform it is placed under, so these rows have a different
    /// type and cannot go through ApplyFirst. Down passes its posStick as p without a check, so p
    /// can be null.
    /// </summary>
    public static readonly IReadOnlyList<(string Flag, Action<GameController, SipShake.Engine.Core.Transform?> Apply)> Stickers =
    [
        ("stick1", (g, p) => g.Stick_1(p)),
        ("stick2", (g, p) => g.Stick_2(p)),
        ("stick3", (g, p) => g.Stick_3(p)),
        ("stick4", (g, p) => g.Stick_4(p)),
        ("stick5", (g, p) => g.Stick_5(p)),
        ("stick6", (g, p) => g.Stick_6(p)),
        ("stick7", (g, p) => g.Stick_7(p)),
        ("stick8", (g, p) => g.Stick_8(p)),
        ("stick9", (g, p) => g.Stick_9(p)),
        ("stick10", (g, p) => g.Stick_10(p)),
        ("stick11", (g, p) => g.Stick_11(p)),
        ("stick12", (g, p) => g.Stick_12(p)),
        ("stick13", (g, p) => g.Stick_13(p)),
        ("stick14", (g, p) => g.Stick_14(p)),
        ("stick15", (g, p) => g.Stick_15(p)),
        ("stick16", (g, p) => g.Stick_16(p)),
        ("stick17", (g, p) => g.Stick_17(p)),
        ("stick18", (g, p) => g.Stick_18(p)),
        ("stick19", (g, p) => g.Stick_19(p)),
        ("stick20", (g, p) => g.Stick_20(p)),
        ("stick21", (g, p) => g.Stick_21(p)),
    ];

    /// <summary>The toppings table of a drink kind (1 to 4).</summary>
    public static IReadOnlyList<(string Flag, Action<GameController> Apply)> ToppingsOf(int kind) => kind switch
    {
        1 => BubbleTea,
        2 => Coffee,
        3 => Mocktail,
        4 => Smoothie,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4."),
    };

    /// <summary>Applies the first set flag among the given tables; true when one was found.</summary>
    public static bool ApplyFirst(GameController controller, IEnumerable<(string Flag, Action<GameController> Apply)> table)
    {
        // Rows are tested in table order: with b_ice and b_cream both set, only Toppings_Ice runs
        // and isCream stays as it was.
        foreach (var (flag, apply) in table)
        {
            if (controller.GetFlag(flag))
            {
                // Returning straight after the call means one press applies one row, even if the
                // action itself changes the flags.
                apply(controller);
                // True says that a set flag was found, not that the action had any effect; it is
                // what stops Down from going on to straws and stickers.
                return true;
            }
        }
        // An empty table ends here too, and the caller is free to try its next table.
        return false;
    }
}
