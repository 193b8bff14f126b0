using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// The stored counts of DIY drinks, read and written by their <see cref="GameData"/> property names: every read
/// goes to the store and every write is saved at once, so nothing here holds a count.
/// </summary>
public static class CompositionRecord
{
    /// <summary>The pieces that end a DIY drink's topping step.</summary>
    public const int PiecesPerDrink = 20;

    public static int Read(string property) => UtilGame.GetDataInt(GameDataKeys.KeyOf(property));

    public static void Write(string property, int value) => UtilGame.SetDataInt(GameDataKeys.KeyOf(property), value);

    /// <summary>Adds one to a count as the store holds it now; no cap, negative values included.</summary>
    public static void Raise(string property) => Write(property, Read(property) + 1);

    public static string CreamOf(EnumManager recipe) => GameDataKeys.CountProperty("Cream_", DrinkBases.BubbleTeaOf(recipe));

    public static string CocoaOf(EnumManager recipe) => GameDataKeys.CountProperty("NCacao_", DrinkBases.BubbleTeaOf(recipe));

    public static string MatchaOf(EnumManager recipe) => GameDataKeys.CountProperty("NBotxanh_", DrinkBases.BubbleTeaOf(recipe));
}
