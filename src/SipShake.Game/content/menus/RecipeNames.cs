/*
 * Maps recipe values and drink kind numbers to the text shown in the menus. The two lookups are
 * independent: Of reads a dictionary built once when the class is first used, while Kind is a
 * plain switch. Both throw on an unknown value instead of returning a fallback text.
 */
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Content.Menus;

/// <summary>The names the menus show for the recipes and the drink kinds.</summary>
public static class RecipeNames
{
    /// <summary>
    /// Filled through the indexer, so a key listed twice does not throw: the later line silently
    /// replaces the earlier name.
    /// </summary>
    private static readonly Dictionary<EnumManager, string> Names = new()
    {
        [boba_ChanTrau] = "Brown Sugar Boba",
        [boba_Hong] = "Strawberry Milk Tea",
        [boba_Matcha] = "Matcha Latte",
        [boba_Kem] = "Cheese Foam Tea",
        [boba_DoDen] = "Red Bean Milk Tea",
        [boba_Thach] = "Rainbow Jelly Tea",
        [boba_3Mau] = "Three-Colour Tea",
        [boba_CamXa] = "Orange Lemongrass",
        [boba_CaPhe] = "Coffee Milk Tea",
        [boba_KhoaiMon] = "Taro Milk Tea",
        [boba_SuaDen] = "Dark Milk Tea",
        [boba_TraXanh] = "Lemon Green Tea",
        [boba_Trung] = "Egg Foam Tea",
        [boba_TuyetHong] = "Strawberry Snow",
        [coffee_americano] = "Americano",
        [coffee_esspresso] = "Espresso",
        [coffee_mocha] = "Mocha",
        [coffee_macchiato] = "Caramel Macchiato",
        [coffee_coldbrew] = "Cold Brew",
        [taik_mary] = "Virgin Mary",
        [taik_lagoon] = "Blue Lagoon",
        [taik_derella] = "Cinderella",
        [taik_mojito] = "Virgin Mojito",
        [taik_belini] = "Peach Bellini",
        [taik_belini2] = "Raspberry Bellini",
        [taik_shirley] = "Shirley Temple",
        [smooth_cherry] = "Cherry Smoothie",
        [smooth_kale] = "Green Kale Smoothie",
        [smooth_lemon] = "Lemon Smoothie",
        [smooth_mango] = "Mango Smoothie",
        [smooth_orange] = "Orange Smoothie",
        [smooth_peaches] = "Peach Smoothie",
        [smooth_straw] = "Strawberry Smoothie",
    };

    /// <summary>
    /// Looks the recipe up directly, so a value with no entry throws KeyNotFoundException; a recipe
    /// added to the menus needs a line above as well. For example, boba_Matcha gives "Matcha
    /// Latte", and an EnumManager value that is not a recipe fails.
    /// </summary>
    public static string Of(EnumManager recipe) => Names[recipe];

    /// <summary>The drink kind's name by its <c>UIController.isBoba</c> value (1 to 4).</summary>
    public static string Kind(int kind) => kind switch
    {
        1 => "Bubble Tea",
        2 => "Coffee",
        3 => "Mocktail",
        4 => "Smoothie",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4."),
    };
}
