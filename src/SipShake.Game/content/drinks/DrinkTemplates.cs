using System.Reflection;
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Content.Drinks;

/// <summary>
/// The drink bodies of the catalogue: for every recipe a cup of normal play, which pours itself and is then
/// drunk by tilting, and an empty DIY cup, which pours while the player holds a finger down. All recipes share
/// one builder; what makes each look like itself is its row in the looks table.
/// </summary>
public static class DrinkTemplates
{
    /// <summary>Every recipe, in catalogue order.</summary>
    public static IReadOnlyList<EnumManager> Recipes { get; } = Enum.GetValues<EnumManager>();

    /// <summary>The body of normal play for a recipe, with pictures of its own.</summary>
    public static Template Body(EnumManager recipe) => Body(recipe, new DrinkArtLibrary());

    /// <summary>The empty DIY cup for a recipe, with pictures of its own.</summary>
    public static Template DiyCup(EnumManager recipe) => DiyCup(recipe, new DrinkArtLibrary());

    /// <summary>Sets the 66 body and DIY cup fields of <paramref name="level"/>; a recipe's two cups share their pictures.</summary>
    public static void Fill(Level level)
    {
        var art = new DrinkArtLibrary();
        foreach (var recipe in Recipes)
        {
            Set(level, RecipeBody.BodyField(recipe), Body(recipe, art));
            Set(level, RecipeBody.DiyCupField(recipe), DiyCup(recipe, art));
        }
    }

    internal static Template Body(EnumManager recipe, DrinkArtLibrary library) =>
        new(RecipeBody.BodyField(recipe), root => CupRig.Build(root, library.For(recipe), diy: false));

    internal static Template DiyCup(EnumManager recipe, DrinkArtLibrary library) =>
        new(RecipeBody.DiyCupField(recipe), root => CupRig.Build(root, library.For(recipe), diy: true));

    private static void Set(Level level, string field, Template template) =>
        (typeof(Level).GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"Level has no field {field}."))
        .SetValue(level, template);
}
