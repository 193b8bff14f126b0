/*
 * Holds the expected behaviour of the item buttons as plain data, which the table tests walk row
 * by row. DecorationToppings and DiyToppings pick the topping rows for a kind from 1 to 4, while
 * straws, stickers and cups are the same for every kind. Button names must match the scene's
 * objects and flags the controller's, odd spellings included, because the tests compare them as
 * exact strings. Row order matters too: the tests press in this order, and a row may be judged by
 * what the row before it left.
 */
using static SipShake.Tests.Tables.Form;

namespace SipShake.Tests.Tables;

/// <summary>How an item button is meant to act, written out here so the game's own tables are not the yardstick.</summary>
public enum Form { Free, Rewarded, ClearOnly, DirectDrop, FreeCup, RewardedCup }

/// <summary>One item button: the button's name, the selection flag it sets (none for cups, melon) and its form.</summary>
public sealed record ItemRow(string Button, string? Flag, Form Form);

/// <summary>Every item button of the decoration panels and of the DIY making panels, in declaration order.</summary>
public static class ItemRows
{
    /// <summary>
    /// Names and flags do not follow from each other: Item_Xoai sets b_mango2 and Item_Pipeapple
    /// sets b_pineapple, so each pair is written out. Item_Melon has no flag and only clears the
    /// selection, which is why it must come after a row that sets one; as the first row it would
    /// have no earlier marker to be compared with.
    /// </summary>
    public static readonly ItemRow[] BubbleTeaDecoration =
    [
        new("Item_ICE", "b_ice", Free), new("Item_ThachDen", "b_thach", Free), new("Item_ChanTrau", "b_tranchau", Rewarded),
        new("Item_ThachMau", "b_thachmau", Free), new("Item_Dao", "b_dao", Rewarded), new("Item_AloeVera", "b_aloevera", Free),
        new("Item_Apple", "b_apple", Rewarded), new("Item_Bean", "b_bean", Free), new("Item_Cherry", "b_cherry", Rewarded),
        new("Item_Jelly", "b_jelly", Rewarded), new("Item_Mango", "b_mango", Free), new("Item_Melon", null, ClearOnly),
        new("Item_Orange", "b_orange", Free), new("Item_Pipeapple", "b_pineapple", Rewarded), new("Item_Pudding", "b_puding", Free),
        new("Item_Rainbow", "b_rainbow", Rewarded), new("Item_Red", "b_red", Free), new("Item_Strawbery", "b_strawbery", Free),
        new("Item_Lemo", "b_lemon", Free), new("Item_Cam", "b_cam", Free), new("Item_Xoai", "b_mango2", Rewarded),
        new("Item_Com", "b_com", Rewarded), new("Item_KiWi", "b_kiwi", Free), new("Item_Raspbe", "b_raspherry", Free),
        new("Item_Leaf", "b_leaf", Free), new("Item_Cream", "b_cream", Free), new("Item_CaCao", "b_cacao", Free),
        new("Item_BotXanh", "b_botxanh", Free),
    ];

    /// <summary>
    /// Serves both the decoration panel and the DIY panel of kind 2, so a change here alters what
    /// both tests expect. Case counts in the names: Item_Dark sets c_dark, while Item_dark2 sets
    /// c_dark2. Each flag must also have its row in SpawnerRows.CoffeePresses for its cup press to
    /// be checked.
    /// </summary>
    public static readonly ItemRow[] CoffeeToppings =
    [
        new("Item_ICE", "c_ice", Free), new("Item_MM", "c_mm", Free), new("Item_Sugar", "c_sugar", Free),
        new("Item_Marsh", "c_marshmallow", Rewarded), new("Item_Chocolate", "c_chocolate", Free), new("Item_cinnamon", "c_cinnamon", Free),
        new("Item_cashew", "c_cashew", Free), new("Item_Coffee", "c_coffee", Rewarded), new("Item_Dark", "c_dark", Free),
        new("Item_Dried", "c_dried", Rewarded), new("Item_anise", "c_anise", Free), new("Item_Orero", "c_orero", Rewarded),
        new("Item_lavender", "c_lavender", Free), new("Item_waffles", "c_waffles", Rewarded), new("Item_Pocky", "c_pocky", Free),
        new("Item_dark2", "c_dark2", Free), new("Item_WhiteChocolate", "c_whitechocolate", Rewarded), new("Item_Peanut", "c_peanut", Free),
        new("Item_roasted", "c_roasted", Rewarded), new("Item_walnut", "c_walnut", Free),
    ];

    /// <summary>
    /// Button names are unique only within a panel. Item_ICE and Item_Orange appear for other kinds
    /// as well, and the m_ prefix of the flag is what tells the mocktail's toppings from theirs.
    /// These rows also serve both panels of their kind.
    /// </summary>
    public static readonly ItemRow[] MocktailToppings =
    [
        new("Item_ICE", "m_ice", Free), new("Item_Cherry", "m_cherry", Free), new("Item_Grapes", "m_grapes", Free),
        new("Item_Cucum", "m_cucum", Rewarded), new("Item_Dragon", "m_dragon", Free), new("Item_Dragon2", "m_dragon2", Free),
        new("Item_Ginger", "m_ginger", Free), new("Item_Golden", "m_golden", Rewarded), new("Item_Green", "m_green", Free),
        new("Item_Apple", "m_apple", Rewarded), new("Item_Orange", "m_orange", Free), new("Item_Pomelo", "m_pomelo", Rewarded),
        new("Item_Mango", "m_mango", Free), new("Item_Berry", "m_berry", Rewarded), new("Item_Red", "m_red", Free),
        new("Item_Yellow", "m_yellow", Free), new("Item_Yellow2", "m_yellow2", Rewarded), new("Item_Coconut", "m_coconut", Free),
    ];

    /// <summary>
    /// A button's form belongs to the kind, not to its name: Item_Cherry is Rewarded here but Free
    /// for the mocktail. Item_Almold sets sm_almod, so the two spellings differ and neither can be
    /// corrected alone without failing the comparison with the game.
    /// </summary>
    public static readonly ItemRow[] SmoothieToppings =
    [
        new("Item_ICE", "sm_ice", Free), new("Item_Almold", "sm_almod", Free), new("Item_Cacao", "sm_cacao", Free),
        new("Item_Cherry", "sm_cherry", Rewarded), new("Item_Chia", "sm_chia", Free), new("Item_Dried", "sm_dried", Free),
        new("Item_Goij", "sm_goij", Rewarded), new("Item_icon", "sm_icon", Free), new("Item_Pepitas", "sm_pepitas", Rewarded),
        new("Item_Raisins", "sm_raisins", Free), new("Item_Slice", "sm_slice", Free), new("Item_Grapes", "sm_grapes", Free),
        new("Item_Cucum", "sm_cucum", Rewarded), new("Item_Dragon", "sm_dragon", Free), new("Item_Golden", "sm_golden", Rewarded),
        new("Item_Apple", "sm_apple", Rewarded), new("Item_Orange", "sm_orange", Free), new("Item_Mango", "sm_mango", Free),
        new("Item_Berry", "sm_berry", Rewarded), new("Item_Yellow", "sm_yellow", Free), new("Item_Coconut", "sm_coconut", Free),
    ];

    /// <summary>
    /// The flags cannot be worked out from position or name. The numbers skip 1, 5, 9 and 10, where
    /// some straws have a word instead, such as b_hut_Ocean. The two halloween straws are easy to
    /// swap: Onghut_halloween sets b_hut_2, while Onghut_Halloween2 sets b_hut_halloween.
    /// SpawnerRows.StrawPresses uses the same flags.
    /// </summary>
    public static readonly ItemRow[] Straws =
    [
        new("Onghut_Kitty", "b_hut_0", Free), new("Onghut_ocean", "b_hut_Ocean", Rewarded), new("Onghut_halloween", "b_hut_2", Free),
        new("Onghut_noe_3l", "b_hut_3", Free), new("Onghut_noe_2l", "b_hut_4", Free), new("Onghut_noe", "b_hut_Noe", Rewarded),
        new("Onghut_poke", "b_hut_6", Free), new("Onghut_blue", "b_hut_7", Free), new("Onghut_orange", "b_hut_8", Free),
        new("Onghut_pink", "b_hut_pink", Rewarded), new("Onghut_purple", "b_hut_11", Free), new("Onghut_yealow", "b_hut_12", Free),
        new("Onghut_straws", "b_hut_straws", Rewarded), new("Onghut_Football", "b_hut_football", Free),
        new("Onghut_Halloween2", "b_hut_halloween", Free), new("Onghut_Valentine", "b_hut_valentine", Free),
        new("Onghut_Paper1", "b_hut_paper1", Free), new("Onghut_Paper2", "b_hut_paper2", Free), new("Onghut_Paper3", "b_hut_paper3", Free),
        new("Onghut_Paper4", "b_hut_paper4", Free), new("Onghut_Paper5", "b_hut_paper5", Free), new("Onghut_Paper6", "b_hut_paper6", Free),
        new("Onghut_Paper7", "b_hut_paper7", Free), new("Onghut_Paper8", "b_hut_paper8", Free), new("Onghut_Paper9", "b_hut_paper9", Free),
    ];

    /// <summary>The cup buttons with the design number each puts over the cup.</summary>
    public static readonly (ItemRow Row, int Design)[] Cups =
    [
        (new("A_Cup_1", null, FreeCup), 1), (new("A_Cup_2", null, RewardedCup), 2), (new("A_Cup_3", null, FreeCup), 3),
        (new("A_Cup_4", null, FreeCup), 4), (new("A_Cup_5", null, FreeCup), 5), (new("A_Cup_6", null, RewardedCup), 6),
    ];

    // Sticker N sets stick N, free, in every panel.
    public static readonly ItemRow[] Stickers = Enumerable.Range(1, 21).Select(n => new ItemRow("A_Stick" + n, "stick" + n, Free)).ToArray();

    /// <summary>
    /// Any kind other than 1, 2 or 3 gets the smoothie rows, so a wrong number does not throw. The
    /// shared array itself is returned, so callers must only read it.
    /// </summary>
    public static ItemRow[] DecorationToppings(int kind) => kind switch
    {
        1 => BubbleTeaDecoration,
        2 => CoffeeToppings,
        3 => MocktailToppings,
        _ => SmoothieToppings,
    };

    // The DIY panels share the other kinds' rows; bubble tea spells three buttons its own way and orders its tail anew.
    public static readonly ItemRow[] BubbleTeaDiy =
    [
        new("Item_ICE", "b_ice", Free), new("Item_ThachDen", "b_thach", Free), new("Item_ChanTrau", "b_tranchau", Rewarded),
        new("Item_ThachMau", "b_thachmau", Free), new("Item_Dao", "b_dao", Rewarded), new("Item_AloeVera", "b_aloevera", Free),
        new("Item_Apple", "b_apple", Rewarded), new("Item_Bean", "b_bean", Free), new("Item_Cherry", "b_cherry", Rewarded),
        new("Item_Jelly", "b_jelly", Rewarded), new("Item_Mango", "b_mango", Free), new("Item_Melon", null, DirectDrop),
        new("Item_Orange", "b_orange", Free), new("Item_Pipeapple", "b_pineapple", Rewarded), new("Item_Pudding", "b_puding", Free),
        new("Item_Rainbow", "b_rainbow", Rewarded), new("Item_Red", "b_red", Free), new("Item_Strawbery", "b_strawbery", Free),
        new("Item_Lemon", "b_lemon", Free), new("Item_Xoai", "b_mango2", Rewarded), new("Item_Cam", "b_cam", Free),
        new("Item_Kiwi", "b_kiwi", Free), new("Item_Leaf", "b_leaf", Free), new("Item_Raspbe", "b_raspherry", Free),
        new("Item_Com", "b_com", Rewarded), new("Item_Cream", "b_cream", Free), new("Item_CaCao", "b_cacao", Free),
        new("Item_BoXanh", "b_botxanh", Free),
    ];

    /// <summary>
    /// Only bubble tea needs rows of its own: its DIY panel has Item_Lemon, Item_Kiwi and
    /// Item_BoXanh where decoration has Item_Lemo, Item_KiWi and Item_BotXanh, and its melon drops
    /// a piece at once instead of clearing the selection. Kinds 2 to 4 get the very arrays the
    /// decoration test uses.
    /// </summary>
    public static ItemRow[] DiyToppings(int kind) => kind == 1 ? BubbleTeaDiy : DecorationToppings(kind);
}
