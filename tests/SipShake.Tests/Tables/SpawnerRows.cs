/*
 * Describes the drink's toppings in two linked steps: a press table leads from a selection flag to
 * an action, and Spawners leads from that action to the templates and piece count of one call.
 * Actions that are not keys of Spawners are the cream and powder presses, which place no pieces,
 * and tests tell the two sorts apart by that lookup. The DIY test walks PressesOf and judges each
 * drop with AreFrom, while the replay test multiplies the piece count by a stored count: a count
 * of 2 for Toppings_Com means 36 pieces. Keys are matched by exact spelling and case.
 */
namespace SipShake.Tests.Tables;

/// <summary>
/// What each topping spawner drops (the templates one call may place and how many pieces), and what a press on
/// the cup does for each selection flag, written out once for the tests.
/// </summary>
public static class SpawnerRows
{
    /// <summary>Spawner name: the templates its pieces come from and the pieces one call places.</summary>
    public static readonly Dictionary<string, (string[] Templates, int Pieces)> Spawners = new()
    {
        ["Toppings_Ice"] = (["Ice"], 1),
        ["Toppings_ThachDen"] = (["ThachDen1", "ThachDen2", "ThachDen3"], 1),
        ["Toppings_ChanTrau"] = (["ChanTrau", "ChanTrau2"], 1),
        ["Toppings_ThachMau"] = (["ThachMau"], 1),
        ["Toppings_Dao"] = (["Dao"], 1),
        ["Toppings_AloeVera"] = (["AloeVera", "AloeVera1", "AloeVera2", "AloeVera3"], 1),
        ["Toppings_Apple"] = (["Apple"], 1),
        ["Toppings_Bean"] = (["Bean"], 1),
        ["Toppings_Cherry"] = (["Cherry"], 1),
        ["Toppings_Jelly"] = (["Jelly"], 1),
        ["Toppings_Mango"] = (["Mango"], 1),
        ["Toppings_Melon"] = (["Melon"], 1),
        ["Toppings_Orange"] = (["Orange"], 1),
        ["Toppings_Pineapple"] = (["pineapple"], 1),
        ["Toppings_Pudding"] = (["pudding1", "pudding2"], 1),
        ["Toppings_Rainbow"] = (["RainBow1", "RainBow2", "RainBow3"], 1),
        ["Toppings_Red"] = (["Red"], 1),
        ["Toppings_Strawbery"] = (["Strawbery"], 1),
        ["Toppings_Lemo"] = (["Lemon"], 1),
        ["Toppings_Cam"] = (["Cam"], 1),
        ["Toppings_Xoai"] = (["Xoai"], 1),
        ["Toppings_KiWi"] = (["Kiwi"], 1),
        ["Toppings_Leaf"] = (["Leaf"], 1),
        ["Toppings_Raspbe"] = (["Raspbe"], 1),
        ["Toppings_Com"] = (["Com1", "Com2", "Com3", "Com4", "Com5", "Com6"], 18),

        ["Toppings_MM"] = (Numbered("mm", 12), 3),
        ["Toppings_Sugar"] = (["sugar"], 1),
        ["Toppings_Marsh"] = (Numbered("marsh", 5), 1),
        ["Toppings_Chocolate"] = (["chocolate"], 1),
        ["Toppings_cinnamon"] = (["cinnamon"], 1),
        ["Toppings_cashew"] = (Numbered("cash", 4), 1),
        ["Toppings_coffee"] = (["coffe1", "coffe2"], 1),
        ["Toppings_dark"] = (Numbered("dark", 3), 1),
        ["Toppings_dried"] = (Numbered("dried", 2), 1),
        ["Toppings_anise"] = (["anise"], 1),
        ["Toppings_oreon"] = (Numbered("orero", 2), 1),
        ["Toppings_lavender"] = (Numbered("lavender", 3), 1),
        ["Toppings_waffles"] = (Numbered("waffles", 2), 1),
        ["Toppings_pocky"] = (Numbered("pocky", 4), 1),
        ["Toppings_dark2"] = (["dark_ver2"], 1),
        ["Toppings_whiteChocolate"] = (Numbered("whiteChocolate", 4), 1),
        ["Toppings_peanut"] = (Numbered("peanut", 3), 1),
        ["Toppings_roasted"] = (["roasted"], 1),
        ["Toppings_walnut"] = (Numbered("walnut", 2), 1),

        ["Toppings_mCherry"] = (["mcherry"], 1),
        ["Toppings_mGrapes"] = (Numbered("mGrapes", 2), 1),
        ["Toppings_mCucum"] = (Numbered("mCucum", 2), 1),
        ["Toppings_mDragon1"] = (["mDragon1a", "mDragon1b"], 1),
        ["Toppings_mDragon2"] = (["mDragon2a", "mDragon2b", "mDragon2c", "mDragon2d"], 1),
        ["Toppings_mGinger"] = (Numbered("mGinger", 4), 1),
        ["Toppings_mGolden"] = (["mGolden"], 1),
        ["Toppings_mGreeen"] = (Numbered("mGreen", 2), 1),
        ["Toppings_mApple"] = (["mApple"], 1),
        ["Toppings_mOrange"] = (["mOrange"], 1),
        ["Toppings_mPomelo"] = (["mPomelo"], 1),
        ["Toppings_mMango"] = (Numbered("mMango", 7), 1),
        ["Toppings_mBerry"] = (Numbered("mBerry", 3), 1),
        ["Toppings_mRed"] = (["mRed"], 1),
        ["Toppings_mYellow"] = (["mYellow"], 1),
        ["Toppings_mYellow2"] = (["mYellow2"], 1),
        ["Toppings_mCoconut"] = (Numbered("mCoconut", 2), 1),

        ["Toppings_almold"] = (Numbered("sAlmold", 7), 1),
        ["Toppings_sCacao"] = (Numbered("sCacao", 4), 1),
        ["Toppings_sCherry"] = (Numbered("sCherry", 2), 1),
        ["Toppings_sChia"] = (Numbered("sChia", 7), 8),
        ["Toppings_sDried"] = (Numbered("sDried", 6), 1),
        ["Toppings_sGoij"] = (Numbered("sGoij", 3), 1),
        ["Toppings_sIcon"] = (Numbered("sIcon", 2), 1),
        ["Toppings_sPepitas"] = (Numbered("sPepitas", 4), 3),
        ["Toppings_sRaisins"] = (Numbered("sRaisins", 7), 1),
        ["Toppings_sSlice"] = (Numbered("sSlice", 2), 1),
    };

    // Presses that are not pieces: they raise the cup's cream and powder counters.
    public const string Cocoa = "cocoa", Matcha = "matcha", Cream = "cream";

    /// <summary>Play cup presses: each topping flag of a kind, in the order the flags are tested, and what it does.</summary>
    public static readonly (string Flag, string Action)[] BubbleTeaPresses =
    [
        ("b_ice", "Toppings_Ice"), ("b_thach", "Toppings_ThachDen"), ("b_com", "Toppings_Com"), ("b_cacao", Cocoa),
        ("b_botxanh", Matcha), ("b_cream", Cream), ("b_tranchau", "Toppings_ChanTrau"), ("b_thachmau", "Toppings_ThachMau"),
        ("b_dao", "Toppings_Dao"), ("b_aloevera", "Toppings_AloeVera"), ("b_apple", "Toppings_Apple"), ("b_bean", "Toppings_Bean"),
        ("b_cherry", "Toppings_Cherry"), ("b_mango", "Toppings_Mango"), ("b_orange", "Toppings_Orange"),
        ("b_pineapple", "Toppings_Pineapple"), ("b_puding", "Toppings_Pudding"), ("b_rainbow", "Toppings_Rainbow"),
        ("b_red", "Toppings_Red"), ("b_strawbery", "Toppings_Strawbery"), ("b_jelly", "Toppings_Jelly"), ("b_lemon", "Toppings_Lemo"),
        ("b_cam", "Toppings_Cam"), ("b_mango2", "Toppings_Xoai"), ("b_kiwi", "Toppings_KiWi"), ("b_leaf", "Toppings_Leaf"),
        ("b_raspherry", "Toppings_Raspbe"),
    ];

    /// <summary>
    /// Each action here is a key of Spawners, so every coffee press is expected to drop pieces.
    /// Flag and spawner may be spelt differently, as with c_orero and Toppings_oreon. Row order is
    /// part of the expectation: the DIY test starts with all flags on, so c_ice must act first, and
    /// c_mm only once c_ice is cleared. c_mm places three pieces yet counts as one press. With 20
    /// rows, the test has to rebuild the base before the last one, c_walnut.
    /// </summary>
    public static readonly (string Flag, string Action)[] CoffeePresses =
    [
        ("c_ice", "Toppings_Ice"), ("c_mm", "Toppings_MM"), ("c_sugar", "Toppings_Sugar"), ("c_marshmallow", "Toppings_Marsh"),
        ("c_chocolate", "Toppings_Chocolate"), ("c_cinnamon", "Toppings_cinnamon"), ("c_cashew", "Toppings_cashew"),
        ("c_coffee", "Toppings_coffee"), ("c_dark", "Toppings_dark"), ("c_dried", "Toppings_dried"), ("c_anise", "Toppings_anise"),
        ("c_orero", "Toppings_oreon"), ("c_lavender", "Toppings_lavender"), ("c_waffles", "Toppings_waffles"),
        ("c_pocky", "Toppings_pocky"), ("c_dark2", "Toppings_dark2"), ("c_whitechocolate", "Toppings_whiteChocolate"),
        ("c_peanut", "Toppings_peanut"), ("c_roasted", "Toppings_roasted"), ("c_walnut", "Toppings_walnut"),
    ];

    /// <summary>
    /// Each of these presses places a single piece, and the 18 rows fit in one build without
    /// reaching the 20th piece. The two dragons are told apart by number: m_dragon calls
    /// Toppings_mDragon1 and m_dragon2 calls Toppings_mDragon2. Toppings_mGreeen must keep its
    /// spelling, since it has to equal the key in Spawners; otherwise the test would take the press
    /// for one that drops nothing.
    /// </summary>
    public static readonly (string Flag, string Action)[] MocktailPresses =
    [
        ("m_ice", "Toppings_Ice"), ("m_cherry", "Toppings_mCherry"), ("m_grapes", "Toppings_mGrapes"), ("m_cucum", "Toppings_mCucum"),
        ("m_dragon", "Toppings_mDragon1"), ("m_dragon2", "Toppings_mDragon2"), ("m_ginger", "Toppings_mGinger"),
        ("m_golden", "Toppings_mGolden"), ("m_green", "Toppings_mGreeen"), ("m_apple", "Toppings_mApple"),
        ("m_orange", "Toppings_mOrange"), ("m_pomelo", "Toppings_mPomelo"), ("m_mango", "Toppings_mMango"),
        ("m_berry", "Toppings_mBerry"), ("m_red", "Toppings_mRed"), ("m_yellow", "Toppings_mYellow"),
        ("m_yellow2", "Toppings_mYellow2"), ("m_coconut", "Toppings_mCoconut"),
    ];

    // From sm_grapes on the smoothie drops the mocktail's pieces; its dragon is the mocktail's second dragon.
    public static readonly (string Flag, string Action)[] SmoothiePresses =
    [
        ("sm_ice", "Toppings_Ice"), ("sm_almod", "Toppings_almold"), ("sm_cacao", "Toppings_sCacao"), ("sm_cherry", "Toppings_sCherry"),
        ("sm_chia", "Toppings_sChia"), ("sm_dried", "Toppings_sDried"), ("sm_goij", "Toppings_sGoij"), ("sm_icon", "Toppings_sIcon"),
        ("sm_pepitas", "Toppings_sPepitas"), ("sm_raisins", "Toppings_sRaisins"), ("sm_slice", "Toppings_sSlice"),
        ("sm_grapes", "Toppings_mGrapes"), ("sm_cucum", "Toppings_mCucum"), ("sm_dragon", "Toppings_mDragon2"),
        ("sm_golden", "Toppings_mGolden"), ("sm_apple", "Toppings_mApple"), ("sm_orange", "Toppings_mOrange"),
        ("sm_mango", "Toppings_mMango"), ("sm_berry", "Toppings_mBerry"), ("sm_yellow", "Toppings_mYellow"),
        ("sm_coconut", "Toppings_mCoconut"),
    ];

    /// <summary>
    /// Any kind other than 1, 2 or 3 gets the smoothie table, as in ItemRows.DecorationToppings.
    /// The order is that of the controller's flag tests, not of the buttons: b_com is third here,
    /// though Item_Com stands near the end of the DIY panel's rows. Bubble tea has 27 presses for
    /// its 28 DIY buttons, because the melon drops from its button and has no flag to press the cup
    /// with.
    /// </summary>
    public static (string Flag, string Action)[] PressesOf(int kind) => kind switch
    {
        1 => BubbleTeaPresses,
        2 => CoffeePresses,
        3 => MocktailPresses,
        _ => SmoothiePresses,
    };

    /// <summary>Straw flag and the straw template its press puts in the cup, in the order the flags are tested.</summary>
    public static readonly (string Flag, string Template)[] StrawPresses =
    [
        ("b_hut_0", "kitty"), ("b_hut_Ocean", "ocean"), ("b_hut_2", "halloween"), ("b_hut_3", "noe_3l"), ("b_hut_4", "noe_2l"),
        ("b_hut_Noe", "noe_l"), ("b_hut_6", "poke"), ("b_hut_7", "blue"), ("b_hut_8", "orange"), ("b_hut_pink", "pink"),
        ("b_hut_11", "purple"), ("b_hut_12", "yealow"), ("b_hut_straws", "straws"), ("b_hut_football", "football"),
        ("b_hut_halloween", "halloween2"), ("b_hut_valentine", "valentine"), ("b_hut_paper1", "paper1"), ("b_hut_paper2", "paper2"),
        ("b_hut_paper3", "paper3"), ("b_hut_paper4", "paper4"), ("b_hut_paper5", "paper5"), ("b_hut_paper6", "paper6"),
        ("b_hut_paper7", "paper7"), ("b_hut_paper8", "paper8"), ("b_hut_paper9", "paper9"),
    ];

    /// <summary>True when the pieces are what one call of the spawner places.</summary>
    public static bool AreFrom(string spawner, IReadOnlyList<string> pieces)
    {
        // Throws for a name that is not a key, and that includes Cocoa, Matcha and Cream. Callers
        // with an action from a press table must check ContainsKey first, as the DIY test does.
        var (templates, count) = Spawners[spawner];
        // The count has to be checked as well, because All is true for an empty list and a press
        // that dropped nothing would pass. Templates may repeat and come in any order: for
        // Toppings_sPepitas, sPepitas2, sPepitas2 and sPepitas4 pass, while two pieces, or three
        // with one from another topping, fail.
        return pieces.Count == count && pieces.All(templates.Contains);
    }

    /// <summary>
    /// Builds template names that count up from 1 without gaps, so Numbered("dark", 3) gives dark1,
    /// dark2 and dark3. Names with another pattern, such as mDragon1a or dark_ver2, have to be
    /// written out in the table. A count set too low makes valid drops fail in AreFrom, and one set
    /// too high lets a name through that the spawner does not use.
    /// </summary>
    private static string[] Numbered(string stem, int n) => Enumerable.Range(1, n).Select(i => stem + i).ToArray();
}
