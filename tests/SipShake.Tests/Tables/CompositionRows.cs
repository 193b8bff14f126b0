/*
 * Ties base values, stored count names, press flags and spawner names together for the drink kinds
 * 1 to 4. BasesOf, RecordsOf and ReplayOf pick a table by kind, and CountOf joins a topping name
 * and a base's suffix into the name of the stored count. The topping name also links a record row
 * to its replay row, so spellings must match letter for letter, odd ones included. Static fields
 * are initialised in the order they are written, so BubbleTeaReplay has to stay above
 * PearlBaseReplay, which is sliced from it. The arrays are shared, and readonly doesn't protect
 * their elements, so callers must not write to them.
 */
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Tables;

/// <summary>
/// How a DIY drink is written down and played back, for the tests: which stored count each topping press raises,
/// the order in which a replay drops the counted pieces, and the suffix each base gives its counts.
/// </summary>
public static class CompositionRows
{
    /// <summary>Each base with the suffix of its topping counts, in the kind's test order.</summary>
    public static readonly (EnumManager Base, string Suffix)[] BubbleTeaBases =
    [
        (boba_ChanTrau, "ChanChau"), (boba_Hong, "Hong"), (boba_Matcha, "MatCha"), (boba_3Mau, "3Mau"), (boba_DoDen, "DoDen"),
        (boba_Thach, "Thach"), (boba_Kem, "Kem"), (boba_CamXa, "CamXa"), (boba_CaPhe, "CaPhe"), (boba_KhoaiMon, "KhoaiMon"),
        (boba_SuaDen, "SuaDen"), (boba_TraXanh, "TraXanh"), (boba_Trung, "Trung"), (boba_TuyetHong, "TuyetHong"),
    ];

    /// <summary>
    /// Here the suffix is the enum name without its coffee_ prefix, so ice on coffee_mocha is
    /// counted in "Data_ice_mocha". None of CountOf's exceptions concerns a coffee.
    /// </summary>
    public static readonly (EnumManager Base, string Suffix)[] CoffeeBases =
    [
        (coffee_americano, "americano"), (coffee_esspresso, "esspresso"), (coffee_mocha, "mocha"), (coffee_macchiato, "macchiato"),
        (coffee_coldbrew, "coldbrew"),
    ];

    /// <summary>
    /// The two belini bases break the pattern of the others: their suffix is spelled "benili". A
    /// cherry on taik_belini is therefore counted in "Data_mCherry_benili", but its ice in
    /// "Data_ice_belini", because CountOf catches that pair first and ignores the suffix. Making
    /// the spellings agree would point the tests at other counts.
    /// </summary>
    public static readonly (EnumManager Base, string Suffix)[] MocktailBases =
    [
        (taik_mary, "mary"), (taik_lagoon, "lagoon"), (taik_derella, "derella"), (taik_mojito, "mojito"), (taik_belini, "benili"),
        (taik_belini2, "benili2"), (taik_shirley, "shirley"),
    ];

    /// <summary>
    /// These suffixes carry "Cup" and a capital letter, so they can't be cut from the enum name as
    /// the coffee ones can. Ice on smooth_kale is counted in "Data_sIce_CupKale".
    /// </summary>
    public static readonly (EnumManager Base, string Suffix)[] SmoothieBases =
    [
        (smooth_cherry, "CupCherry"), (smooth_kale, "CupKale"), (smooth_lemon, "CupLemon"), (smooth_mango, "CupMango"),
        (smooth_orange, "CupOrange"), (smooth_peaches, "CupPeaches"), (smooth_straw, "CupStraw"),
    ];

    /// <summary>
    /// Kind 4 is not checked for: 0 or 5 would also get the smoothie bases, without an exception.
    /// The shared array itself is returned, not a copy.
    /// </summary>
    public static (EnumManager Base, string Suffix)[] BasesOf(int kind) => kind switch
    {
        1 => BubbleTeaBases,
        2 => CoffeeBases,
        3 => MocktailBases,
        _ => SmoothieBases,
    };

    /// <summary>The stored count of a topping on a base, with the three names that break the rule.</summary>
    public static string CountOf(string topping, EnumManager recipe, string suffix) => (topping, recipe) switch
    {
        ("AloeVera", boba_KhoaiMon) => "Data_AloeVeraKhoaiMon",
        ("ice", taik_belini) => "Data_ice_belini",
        ("ice", taik_belini2) => "Data_ice_belini2",
        _ => "Data_" + topping + "_" + suffix,
    };

    /// <summary>Per kind, the part of the count's name and the flag whose press on the DIY cup raises it.</summary>
    public static readonly (string Topping, string Flag)[] BubbleTeaRecords =
    [
        ("Ice", "b_ice"), ("ThachDen", "b_thach"), ("ChanTrau", "b_tranchau"), ("ThachMau", "b_thachmau"), ("Dao", "b_dao"),
        ("AloeVera", "b_aloevera"), ("Apple", "b_apple"), ("Bean", "b_bean"), ("Cherry", "b_cherry"), ("Jelly", "b_jelly"),
        ("Mango", "b_mango"), ("Orange", "b_orange"), ("Pipeapple", "b_pineapple"), ("Pudding", "b_puding"),
        ("Rainbow", "b_rainbow"), ("Red", "b_red"), ("Strawbery", "b_strawbery"), ("Lemon", "b_lemon"), ("Xoai", "b_mango2"),
        ("Cam", "b_cam"), ("Kiwi", "b_kiwi"), ("Leaf", "b_leaf"), ("Raspbe", "b_raspherry"), ("Com", "b_com"),
    ];

    /// <summary>
    /// The flag can't be worked out from the topping name: "oreon" is raised by c_orero, "marsh" by
    /// c_marshmallow and "roas" by c_roasted. The 20 rows stand in the same order as in
    /// CoffeeReplay, which does not hold for bubble tea, where the records and the replay are
    /// ordered differently.
    /// </summary>
    public static readonly (string Topping, string Flag)[] CoffeeRecords =
    [
        ("ice", "c_ice"), ("mm", "c_mm"), ("sugar", "c_sugar"), ("marsh", "c_marshmallow"), ("chocolate", "c_chocolate"),
        ("cinna", "c_cinnamon"), ("cash", "c_cashew"), ("coffee", "c_coffee"), ("dark", "c_dark"), ("dried", "c_dried"),
        ("anise", "c_anise"), ("oreon", "c_orero"), ("lavender", "c_lavender"), ("waffles", "c_waffles"), ("pocky", "c_pocky"),
        ("dark2", "c_dark2"), ("whitechocolate", "c_whitechocolate"), ("peanut", "c_peanut"), ("roas", "c_roasted"),
        ("walnut", "c_walnut"),
    ];

    /// <summary>
    /// Ice is the one topping here without the leading m. It shares the plain "ice" with coffee,
    /// and that lower-case spelling is what CountOf's two belini exceptions match on; "Ice", as
    /// bubble tea writes it, would slip past them.
    /// </summary>
    public static readonly (string Topping, string Flag)[] MocktailRecords =
    [
        ("ice", "m_ice"), ("mCherry", "m_cherry"), ("mGrapes", "m_grapes"), ("mCucum", "m_cucum"), ("mDragon", "m_dragon"),
        ("mDragon2", "m_dragon2"), ("mGinger", "m_ginger"), ("mGolden", "m_golden"), ("mGreen", "m_green"), ("mApple", "m_apple"),
        ("mOrange", "m_orange"), ("mPomelo", "m_pomelo"), ("mMango", "m_mango"), ("mBerry", "m_berry"), ("mRed", "m_red"),
        ("mYellow", "m_yellow"), ("mYellow2", "m_yellow2"), ("mCoconut", "m_coconut"),
    ];

    /// <summary>
    /// Ice has the prefix too in this kind, so its count starts with "Data_sIce_". Several names
    /// differ from their flags by more than the prefix: "sAlmold" goes with sm_almod, "sRaisin"
    /// with sm_raisins and "sConut" with sm_coconut.
    /// </summary>
    public static readonly (string Topping, string Flag)[] SmoothieRecords =
    [
        ("sIce", "sm_ice"), ("sAlmold", "sm_almod"), ("sCacao", "sm_cacao"), ("sCherry", "sm_cherry"), ("sChia", "sm_chia"),
        ("sDried", "sm_dried"), ("sGoij", "sm_goij"), ("sIcon", "sm_icon"), ("sPepitas", "sm_pepitas"), ("sRaisin", "sm_raisins"),
        ("sSlice", "sm_slice"), ("sGrapes", "sm_grapes"), ("sCucum", "sm_cucum"), ("sDragon", "sm_dragon"), ("sGolden", "sm_golden"),
        ("sApple", "sm_apple"), ("sOrange", "sm_orange"), ("sMango", "sm_mango"), ("sBerry", "sm_berry"), ("sYellow", "sm_yellow"),
        ("sConut", "sm_coconut"),
    ];

    /// <summary>The records that a press on the cup makes (the melon, recorded by its own button, is not among them).</summary>
    public static (string Topping, string Flag)[] RecordsOf(int kind) => kind switch
    {
        1 => BubbleTeaRecords,
        2 => CoffeeRecords,
        3 => MocktailRecords,
        _ => SmoothieRecords,
    };

    /// <summary>Per kind, the order in which a replay drops each topping's count, with the spawner it calls.</summary>
    public static readonly (string Topping, string Spawner)[] BubbleTeaReplay =
    [
        ("Ice", "Toppings_Ice"), ("ChanTrau", "Toppings_ChanTrau"), ("Dao", "Toppings_Dao"), ("ThachDen", "Toppings_ThachDen"),
        ("ThachMau", "Toppings_ThachMau"), ("AloeVera", "Toppings_AloeVera"), ("Apple", "Toppings_Apple"), ("Bean", "Toppings_Bean"),
        ("Cherry", "Toppings_Cherry"), ("Jelly", "Toppings_Jelly"), ("Mango", "Toppings_Mango"), ("Melon", "Toppings_Melon"),
        ("Orange", "Toppings_Orange"), ("Pipeapple", "Toppings_Pineapple"), ("Pudding", "Toppings_Pudding"),
        ("Rainbow", "Toppings_Rainbow"), ("Red", "Toppings_Red"), ("Strawbery", "Toppings_Strawbery"), ("Lemon", "Toppings_Lemo"),
        ("Xoai", "Toppings_Xoai"), ("Cam", "Toppings_Cam"), ("Kiwi", "Toppings_KiWi"), ("Raspbe", "Toppings_Raspbe"),
        ("Leaf", "Toppings_Leaf"), ("Com", "Toppings_Com"),
    ];

    // The pearl base drops its lemon, mango and orange straight after the coloured jelly.
    public static readonly (string Topping, string Spawner)[] PearlBaseReplay =
        [.. BubbleTeaReplay[..5], .. BubbleTeaReplay[18..21], .. BubbleTeaReplay[5..18], .. BubbleTeaReplay[21..]];

    /// <summary>
    /// Spawner names follow no single rule for capitals: "marsh" calls Toppings_Marsh, but "cinna"
    /// calls Toppings_cinnamon and "whitechocolate" calls Toppings_whiteChocolate. They have to be
    /// copied exactly, not built from the topping name.
    /// </summary>
    public static readonly (string Topping, string Spawner)[] CoffeeReplay =
    [
        ("ice", "Toppings_Ice"), ("mm", "Toppings_MM"), ("sugar", "Toppings_Sugar"), ("marsh", "Toppings_Marsh"),
        ("chocolate", "Toppings_Chocolate"), ("cinna", "Toppings_cinnamon"), ("cash", "Toppings_cashew"), ("coffee", "Toppings_coffee"),
        ("dark", "Toppings_dark"), ("dried", "Toppings_dried"), ("anise", "Toppings_anise"), ("oreon", "Toppings_oreon"),
        ("lavender", "Toppings_lavender"), ("waffles", "Toppings_waffles"), ("pocky", "Toppings_pocky"), ("dark2", "Toppings_dark2"),
        ("whitechocolate", "Toppings_whiteChocolate"), ("peanut", "Toppings_peanut"), ("roas", "Toppings_roasted"),
        ("walnut", "Toppings_walnut"),
    ];

    /// <summary>
    /// Two rows are easy to get wrong: "mDragon" calls Toppings_mDragon1, with a number its count
    /// doesn't have, and "mGreen" calls Toppings_mGreeen, with three e's.
    /// </summary>
    public static readonly (string Topping, string Spawner)[] MocktailReplay =
    [
        ("ice", "Toppings_Ice"), ("mCherry", "Toppings_mCherry"), ("mGrapes", "Toppings_mGrapes"), ("mCucum", "Toppings_mCucum"),
        ("mDragon", "Toppings_mDragon1"), ("mDragon2", "Toppings_mDragon2"), ("mGinger", "Toppings_mGinger"),
        ("mGolden", "Toppings_mGolden"), ("mGreen", "Toppings_mGreeen"), ("mApple", "Toppings_mApple"), ("mOrange", "Toppings_mOrange"),
        ("mPomelo", "Toppings_mPomelo"), ("mMango", "Toppings_mMango"), ("mBerry", "Toppings_mBerry"), ("mRed", "Toppings_mRed"),
        ("mYellow", "Toppings_mYellow"), ("mYellow2", "Toppings_mYellow2"), ("mCoconut", "Toppings_mCoconut"),
    ];

    /// <summary>
    /// The last ten rows, from "sGrapes" on, call the mocktail spawners, and ice calls the one used
    /// by all four kinds. The spawner name alone therefore doesn't tell which kind is replayed.
    /// Note that "sDragon" goes to Toppings_mDragon2, not to Toppings_mDragon1.
    /// </summary>
    public static readonly (string Topping, string Spawner)[] SmoothieReplay =
    [
        ("sIce", "Toppings_Ice"), ("sAlmold", "Toppings_almold"), ("sCacao", "Toppings_sCacao"), ("sCherry", "Toppings_sCherry"),
        ("sChia", "Toppings_sChia"), ("sDried", "Toppings_sDried"), ("sGoij", "Toppings_sGoij"), ("sIcon", "Toppings_sIcon"),
        ("sPepitas", "Toppings_sPepitas"), ("sRaisin", "Toppings_sRaisins"), ("sSlice", "Toppings_sSlice"),
        ("sGrapes", "Toppings_mGrapes"), ("sCucum", "Toppings_mCucum"), ("sDragon", "Toppings_mDragon2"),
        ("sGolden", "Toppings_mGolden"), ("sApple", "Toppings_mApple"), ("sOrange", "Toppings_mOrange"), ("sMango", "Toppings_mMango"),
        ("sBerry", "Toppings_mBerry"), ("sYellow", "Toppings_mYellow"), ("sConut", "Toppings_mCoconut"),
    ];

    /// <summary>
    /// The recipe matters only for kind 1, where boba_ChanTrau has its own order. That order takes
    /// rows 0 to 4 of the common table, then 18 to 20 (Lemon, Xoai, Cam), then 5 to 17 and 21 to
    /// 24: 5 + 3 + 13 + 4 makes all 25, none lost or doubled. The slices go by position, so a row
    /// added to or moved within BubbleTeaReplay shifts them and their bounds must be adjusted.
    /// Melon has a row here but none in the bubble tea records, so the two tables can't be paired
    /// row by row.
    /// </summary>
    public static (string Topping, string Spawner)[] ReplayOf(int kind, EnumManager recipe) => kind switch
    {
        1 => recipe == boba_ChanTrau ? PearlBaseReplay : BubbleTeaReplay,
        2 => CoffeeReplay,
        3 => MocktailReplay,
        _ => SmoothieReplay,
    };
}
