using System.Reflection;
using static SipShake.State.EnumManager;

namespace SipShake.State;

/// <summary>
/// The bulk reset of the root object: zero under 610 stored values.
/// The settings switches, the cocoa and matcha counts, the bubble-tea counts of the group-B bases
/// and four toppings of the other bases are left as they are.
/// </summary>
public static class StoredValueReset
{
    /// <summary>The recipe flags, in the order they are cleared.</summary>
    public static readonly IReadOnlyList<EnumManager> RecipeFlags =
    [
        boba_ChanTrau, boba_Hong, boba_Matcha, boba_3Mau, boba_Kem, boba_Thach, boba_DoDen,
        boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        coffee_americano, coffee_esspresso, coffee_macchiato, coffee_mocha, coffee_coldbrew,
        taik_mary, taik_lagoon, taik_derella, taik_mojito, taik_belini, taik_belini2, taik_shirley,
        smooth_cherry, smooth_kale, smooth_lemon, smooth_mango, smooth_orange, smooth_peaches, smooth_straw,
    ];

    /// <summary>The <see cref="GameData"/> properties set to 0 after the recipe flags, in order.</summary>
    public static readonly IReadOnlyList<string> GameDataProperties = BuildProperties();

    /// <summary>
    /// Clears the recipe flags through <paramref name="setRecipeFlag"/> (name, 0), then the
    /// <see cref="GameData"/> values through their own setters.
    /// </summary>
    public static void ResetAll(Action<string, int> setRecipeFlag)
    {
        foreach (var recipe in RecipeFlags)
            setRecipeFlag(recipe.ToString(), 0);

        foreach (var name in GameDataProperties)
        {
            var property = typeof(GameData).GetProperty(name, BindingFlags.Public | BindingFlags.Static)
                ?? throw new InvalidOperationException($"GameData has no property {name} to reset.");
            property.SetValue(null, 0);
        }
    }

    private static List<string> BuildProperties()
    {
        var names = new List<string>(577);

        EnumManager[] diyOrder =
        [
            boba_ChanTrau, boba_Hong, boba_Kem, boba_3Mau, boba_Matcha, boba_Thach, boba_DoDen,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ];
        names.AddRange(diyOrder.Select(r => DrinkBases.BubbleTeaOf(r).DiyProperty));
        names.AddRange(DrinkBases.Coffee.Concat(DrinkBases.Mocktail).Concat(DrinkBases.Smoothie)
            .Select(GameDataKeys.SavedDiyProperty));

        foreach (var b in DrinkBases.Smoothie)
            names.AddRange(CompositionToppings.Smoothie.Select(t => GameDataKeys.CompositionProperty(t, b)));

        foreach (var b in DrinkBases.Mocktail)
        {
            names.Add(GameDataKeys.MocktailIceProperty(b));
            names.AddRange(CompositionToppings.Mocktail.Select(t => GameDataKeys.CompositionProperty(t, b)));
        }

        foreach (var b in DrinkBases.Coffee)
            names.AddRange(CompositionToppings.Coffee.Select(t => GameDataKeys.CompositionProperty(t, b)));

        // Only these seven bases and 21 toppings are cleared; the other bubble-tea counts survive a reset.
        EnumManager[] bubbleTeaOrder = [boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Kem, boba_Thach, boba_Matcha];
        string[] bubbleTeaToppings =
        [
            "Ice", "ThachDen", "ThachMau", "Dao", "ChanTrau", "AloeVera", "Apple", "Bean", "Cherry", "Jelly", "Mango",
            "Melon", "Orange", "Pipeapple", "Pudding", "Rainbow", "Red", "Strawbery", "Lemon", "Xoai", "Cam",
        ];
        foreach (var r in bubbleTeaOrder)
            names.AddRange(bubbleTeaToppings.Select(t => GameDataKeys.BubbleTeaProperty(t, DrinkBases.BubbleTeaOf(r))));

        names.AddRange(["Reward_bg1", "Reward_bg3", "Reward_bg5", "Reward_bg7", "BG_Select", "NumberRate", "Hand_TutorialTopping"]);

        EnumManager[] creamOrder =
        [
            boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Kem, boba_Matcha, boba_Thach,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ];
        names.AddRange(creamOrder.Select(r => GameDataKeys.CountProperty("Cream_", DrinkBases.BubbleTeaOf(r))));

        names.AddRange(["Cream_Number", "Number_CaoCao", "Number_MatCha"]);
        return names;
    }
}
