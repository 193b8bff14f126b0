using System.Reflection;
using SipShake.Diy;
using SipShake.Drink;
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
            // Made now rather than at the first pour, so a host can have the pictures drawn before they are needed.
            art.For(recipe);
            Set(level, RecipeBody.BodyField(recipe), Body(recipe, art));
            Set(level, RecipeBody.DiyCupField(recipe), DiyCup(recipe, art));
        }
    }

    internal static Template Body(EnumManager recipe, DrinkArtLibrary library) =>
        new(RecipeBody.BodyField(recipe), root => PlayCup(CupRig.Build(root, library.For(recipe), diy: false)));

    internal static Template DiyCup(EnumManager recipe, DrinkArtLibrary library) =>
        new(RecipeBody.DiyCupField(recipe), root => DiyPour(CupRig.Build(root, library.For(recipe), diy: true)));

    /// <summary>Puts the play cup component on the cup and hands it every part it drives.</summary>
    private static Spaceship PlayCup(CupParts parts)
    {
        var cup = parts.Cup.AddComponent<Spaceship>();
        cup.pointStart = parts.PointStart?.Transform;
        cup.pointHalfEndR = parts.PointHalfEndR?.Transform;
        cup.pointEndR = parts.PointEndR?.Transform;
        cup.pointHalfEndL = parts.PointHalfEndL?.Transform;
        cup.pointEndRL = parts.PointEndRL?.Transform;
        cup.pointRemain = parts.PointRemain?.Transform;
        cup.pointDocNguoc = parts.PointDocNguoc?.Transform;
        cup.pointXuoiNguoc2 = parts.PointXuoiNguoc2?.Transform;
        HandShared(cup, parts);

        var level = parts.Cup.AddComponent<DrinkLevel>();
        level.cup = cup;
        level.shape = parts.Art.Look.Cup;
        level.liquid = parts.Liquid;
        level.frames = [.. parts.Art.Frames];
        level.levels = [.. parts.Art.Levels];
        level.cream = parts.Cream.Transform;
        level.floating = parts.Floating?.Transform;
        level.liquidArea = parts.Bou.Transform;
        level.landing = parts.Landing.Transform;
        return cup;
    }

    /// <summary>
    /// Puts the DIY pour component on the cup, beside the animator whose end event calls its Enable_Game, and
    /// hands it the parts it drives.
    /// </summary>
    private static Boba_Diy DiyPour(CupParts parts)
    {
        var cup = parts.Cup.AddComponent<Boba_Diy>();
        HandShared(cup, parts);
        return cup;
    }

    /// <summary>
    /// Hands a cup component the parts that both cups drive. Each names them alike, as fields of its own, so the
    /// list of them is written once (<see cref="CupParts.Shared"/>).
    /// </summary>
    private static void HandShared(Component cup, CupParts parts)
    {
        var type = cup.GetType();
        foreach (var (field, part) in parts.Shared)
            (type.GetField(field, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"{type.Name} has no field {field}."))
            .SetValue(cup, part);
    }

    private static void Set(Level level, string field, Template template) =>
        (typeof(Level).GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"Level has no field {field}."))
        .SetValue(level, template);
}
