using SipShake.State;

namespace SipShake.Drink;

/// <summary>
/// What differs between the four drink kinds when a drink starts: the order its recipes are tested in and the
/// analytics event of a normal start. <see cref="Id"/> is the value of <c>UIController.isBoba</c>.
/// </summary>
public sealed record DrinkKind(int Id, string Name, IReadOnlyList<EnumManager> TestOrder, string PlayEvent)
{
    // Bubble tea tests its bases out of member order: the three-colour base comes fourth.
    public static readonly DrinkKind BubbleTea = new(1, "bubble tea",
        [
            EnumManager.boba_ChanTrau, EnumManager.boba_Hong, EnumManager.boba_Matcha, EnumManager.boba_3Mau,
            EnumManager.boba_DoDen, EnumManager.boba_Thach, EnumManager.boba_Kem, EnumManager.boba_CamXa,
            EnumManager.boba_CaPhe, EnumManager.boba_KhoaiMon, EnumManager.boba_SuaDen, EnumManager.boba_TraXanh,
            EnumManager.boba_Trung, EnumManager.boba_TuyetHong,
        ],
        "level_play_Boba");

    public static readonly DrinkKind Coffee = new(2, "coffee", Members(14, 18), "level_play_Coffee");

    public static readonly DrinkKind Mocktail = new(3, "mocktail", Members(19, 25), "level_play_Mocktail");

    public static readonly DrinkKind Smoothie = new(4, "smoothie", Members(26, 32), "level_play_SMOOTHIE");

    public static readonly IReadOnlyList<DrinkKind> All = [BubbleTea, Coffee, Mocktail, Smoothie];

    /// <summary>The kind with this <c>isBoba</c> value, or none.</summary>
    public static DrinkKind? ById(int id) => All.FirstOrDefault(k => k.Id == id);

    /// <summary>The current base of the kind: the first in test order whose stored flag reads exactly 1.</summary>
    public EnumManager? CurrentBase()
    {
        foreach (var recipe in TestOrder)
        {
            if (RecipeFlag.IsSelected(recipe))
                return recipe;
        }
        return null;
    }

    private static EnumManager[] Members(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(v => (EnumManager)v).ToArray();
}
