namespace SipShake.State;

/// <summary>
/// The toppings whose pieces a saved DIY drink counts, per drink kind, in the order their counts
/// are declared in <see cref="GameData"/>.
/// </summary>
public static class CompositionToppings
{
    public static readonly IReadOnlyList<string> BubbleTea =
    [
        "Ice", "ChanTrau", "ThachDen", "ThachMau", "Dao", "AloeVera", "Apple", "Bean", "Cherry", "Jelly",
        "Mango", "Melon", "Orange", "Pipeapple", "Pudding", "Rainbow", "Red", "Strawbery", "Lemon", "Xoai",
        "Cam", "Kiwi", "Leaf", "Raspbe", "Com",
    ];

    public static readonly IReadOnlyList<string> Coffee =
    [
        "ice", "mm", "sugar", "marsh", "chocolate", "cinna", "cash", "coffee", "dark", "dried",
        "anise", "oreon", "lavender", "waffles", "pocky", "dark2", "whitechocolate", "peanut", "roas", "walnut",
    ];

    /// <summary>The mocktail toppings other than ice, whose counts have keys of their own.</summary>
    public static readonly IReadOnlyList<string> Mocktail =
    [
        "mCherry", "mGrapes", "mCucum", "mDragon", "mDragon2", "mGinger", "mGolden", "mGreen", "mApple",
        "mOrange", "mPomelo", "mMango", "mBerry", "mRed", "mYellow", "mYellow2", "mCoconut",
    ];

    public static readonly IReadOnlyList<string> Smoothie =
    [
        "sIce", "sAlmold", "sCacao", "sCherry", "sChia", "sDried", "sGoij", "sIcon", "sPepitas", "sRaisin",
        "sSlice", "sGrapes", "sCucum", "sDragon", "sGolden", "sApple", "sOrange", "sMango", "sBerry", "sYellow",
        "sConut",
    ];
}
