using System.Reflection;
using SipShake.Engine.Core;

namespace SipShake.State;

/// <summary>Which <see cref="Level"/> field holds a recipe's drink body and its DIY cup.</summary>
public static class RecipeBody
{
    /// <summary>The body field: the member name with "Boba_"/"tail_" prefixes and MatCha spelt the catalogue's way.</summary>
    public static string BodyField(EnumManager recipe)
    {
        var name = recipe.ToString();
        if (name.StartsWith("boba_", StringComparison.Ordinal))
            return "Boba_" + name["boba_".Length..].Replace("Matcha", "MatCha", StringComparison.Ordinal);
        if (name.StartsWith("taik_", StringComparison.Ordinal))
            return "tail_" + name["taik_".Length..];
        return name;
    }

    public static string DiyCupField(EnumManager recipe) =>
        BodyField(recipe) + (recipe <= EnumManager.boba_TuyetHong ? "_DIY" : "_diy");

    public static Template? Body(Level level, EnumManager recipe) => Read(level, BodyField(recipe));

    public static Template? DiyCup(Level level, EnumManager recipe) => Read(level, DiyCupField(recipe));

    private static Template? Read(Level level, string field) =>
        (typeof(Level).GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"Level has no field {field}."))
        .GetValue(level) as Template;
}
