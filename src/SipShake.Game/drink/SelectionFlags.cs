/*
 * Groups 132 flag names into six family arrays and joins them into one list, so a caller can walk
 * a single family or the whole set. Static initialisers run from top to bottom, so the joined list
 * has to stay below the families it spreads; above them it would read null arrays.
 */
namespace SipShake.Drink;

/// <summary>
/// The drink controller's selection flags by family, each in declaration order, which is also the order the
/// cup's tap handlers test them in.
/// </summary>
public static class SelectionFlags
{
    /// <summary>
    /// Fills positions 0 to 26 of the joined list.
    /// </summary>
    public static readonly string[] BubbleTea =
    [
        "b_ice", "b_thach", "b_com", "b_cacao", "b_botxanh", "b_cream", "b_tranchau", "b_thachmau", "b_dao",
        "b_aloevera", "b_apple", "b_bean", "b_cherry", "b_mango", "b_orange", "b_pineapple", "b_puding",
        "b_rainbow", "b_red", "b_strawbery", "b_jelly", "b_lemon", "b_cam", "b_mango2", "b_kiwi", "b_leaf",
        "b_raspherry",
    ];

    /// <summary>
    /// These share the b_ prefix with the toppings above; only b_hut_ tells them apart. A suffix is
    /// not an index: b_hut_11 sits at 10.
    /// </summary>
    public static readonly string[] Straws =
    [
        "b_hut_0", "b_hut_Ocean", "b_hut_2", "b_hut_3", "b_hut_4", "b_hut_Noe", "b_hut_6", "b_hut_7", "b_hut_8",
        "b_hut_pink", "b_hut_11", "b_hut_12", "b_hut_straws", "b_hut_football", "b_hut_halloween",
        "b_hut_valentine", "b_hut_paper1", "b_hut_paper2", "b_hut_paper3", "b_hut_paper4", "b_hut_paper5",
        "b_hut_paper6", "b_hut_paper7", "b_hut_paper8", "b_hut_paper9",
    ];

    /// <summary>
    /// The second argument of Range is a count, so this runs from stick1 to stick21, with stick1 at
    /// index 0.
    /// </summary>
    public static readonly string[] Stickers = Enumerable.Range(1, 21).Select(i => "stick" + i).ToArray();

    public static readonly string[] Coffee =
    [
        "c_ice", "c_mm", "c_sugar", "c_marshmallow", "c_chocolate", "c_cinnamon", "c_cashew", "c_coffee",
        "c_dark", "c_dried", "c_anise", "c_orero", "c_lavender", "c_waffles", "c_pocky", "c_dark2",
        "c_whitechocolate", "c_peanut", "c_roasted", "c_walnut",
    ];

    public static readonly string[] Mocktail =
    [
        "m_ice", "m_cherry", "m_grapes", "m_cucum", "m_dragon", "m_dragon2", "m_ginger", "m_golden", "m_green",
        "m_apple", "m_orange", "m_pomelo", "m_mango", "m_berry", "m_red", "m_yellow", "m_yellow2", "m_coconut",
    ];

    public static readonly string[] Smoothie =
    [
        "sm_ice", "sm_almod", "sm_cacao", "sm_cherry", "sm_chia", "sm_dried", "sm_goij", "sm_icon", "sm_pepitas",
        "sm_raisins", "sm_slice", "sm_grapes", "sm_cucum", "sm_dragon", "sm_golden", "sm_apple", "sm_orange",
        "sm_mango", "sm_berry", "sm_yellow", "sm_coconut",
    ];

    /// <summary>All 132 flags in declaration order.</summary>
    public static readonly string[] All = [.. BubbleTea, .. Straws, .. Stickers, .. Coffee, .. Mocktail, .. Smoothie];
}
