using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// The stored counts of DIY drinks, read and written by their <see cref="GameData"/> property names: every read
/// goes to the store and every write is saved at once (or with its batch), so nothing here holds a count. The
/// names of a base's saved flag and counts are derived here once, for every kind.
/// </summary>
/// <remarks>
/// A saved base that is being built again keeps its new counts under <see cref="BuildTag"/> instead of the
/// default tag: the same value names, so the saved drink is left as it was until the new one is saved over it.
/// </remarks>
public static class CompositionRecord
{
    /// <summary>The pieces that end a DIY drink's topping step.</summary>
    public const int PiecesPerDrink = 20;

    /// <summary>The tag of the counts of a saved base's new build, kept apart until it is saved.</summary>
    public const string BuildTag = "build";

    public static int Read(string property, string tag = UtilGame.DefaultTag) =>
        UtilGame.GetDataInt(GameDataKeys.KeyOf(property), 0, tag);

    public static void Write(string property, int value, string tag = UtilGame.DefaultTag) =>
        UtilGame.SetDataInt(GameDataKeys.KeyOf(property), value, tag);

    /// <summary>Adds one to a count as the store holds it now; no cap, negative values included.</summary>
    public static void Raise(string property, string tag = UtilGame.DefaultTag) => Write(property, Read(property, tag) + 1, tag);

    /// <summary>The <see cref="GameData"/> property of a base's saved flag (1: the base has a saved DIY drink).</summary>
    public static string SavedFlag(EnumManager recipe) =>
        IsBubbleTea(recipe) ? DrinkBases.BubbleTeaOf(recipe).DiyProperty : GameDataKeys.SavedDiyProperty(OtherBase(recipe));

    /// <summary>The <see cref="GameData"/> property counting one topping (by its stem) on one base.</summary>
    public static string CountOf(string stem, EnumManager recipe)
    {
        if (IsBubbleTea(recipe))
            return GameDataKeys.BubbleTeaProperty(stem, DrinkBases.BubbleTeaOf(recipe));
        var b = OtherBase(recipe);
        // The belini bases spell their ice counts with the member's letters, everything else "benili".
        return stem == "ice" && DrinkBases.Mocktail.Contains(b)
            ? GameDataKeys.MocktailIceProperty(b)
            : GameDataKeys.CompositionProperty(stem, b);
    }

    public static string CreamOf(EnumManager recipe) => GameDataKeys.CountProperty("Cream_", DrinkBases.BubbleTeaOf(recipe));

    public static string CocoaOf(EnumManager recipe) => GameDataKeys.CountProperty("NCacao_", DrinkBases.BubbleTeaOf(recipe));

    public static string MatchaOf(EnumManager recipe) => GameDataKeys.CountProperty("NBotxanh_", DrinkBases.BubbleTeaOf(recipe));

    /// <summary>Every count of a base's record for the toppings <paramref name="stems"/>; bubble tea then its cream, matcha and cocoa.</summary>
    public static IReadOnlyList<string> Composition(EnumManager recipe, IEnumerable<string> stems)
    {
        var counts = stems.Select(stem => CountOf(stem, recipe)).ToList();
        if (IsBubbleTea(recipe))
            counts.AddRange([CreamOf(recipe), MatchaOf(recipe), CocoaOf(recipe)]);
        return counts;
    }

    /// <summary>The play cup reads these when it starts: a bubble-tea drink plays with the cream and powder it was made with.</summary>
    public static void CopyLookToCup(EnumManager recipe)
    {
        using var batch = UtilGame.Batch();
        GameData.Cream_Number = Read(CreamOf(recipe));
        GameData.Number_CaoCao = Read(CocoaOf(recipe));
        GameData.Number_MatCha = Read(MatchaOf(recipe));
    }

    /// <summary>A cup with no cream or powder of its own: whatever a bubble-tea drink left stored must not show on it.</summary>
    public static void ClearCupLook()
    {
        using var batch = UtilGame.Batch();
        GameData.Cream_Number = 0;
        GameData.Number_CaoCao = 0;
        GameData.Number_MatCha = 0;
    }

    private static bool IsBubbleTea(EnumManager recipe) => DrinkBases.BubbleTea.Any(b => b.Recipe == recipe);

    private static DrinkBase OtherBase(EnumManager recipe) =>
        DrinkBases.Coffee.Concat(DrinkBases.Mocktail).Concat(DrinkBases.Smoothie).FirstOrDefault(b => b.Recipe == recipe)
        ?? throw new ArgumentOutOfRangeException(nameof(recipe), recipe, "Not a DIY base.");
}
