/*
 * Pins the field layout of the Level and Topping records and the pair of Level fields that belongs
 * to each recipe. Fields are read by reflection and addressed by position, so inserting, removing
 * or moving one shifts the indices used here. RecipeBody is checked both for the field names it
 * gives and for the templates it reads from a filled Level.
 */
using System.Reflection;
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Tests.State;

public class CatalogueTests
{
    private static FieldInfo[] Fields<T>() => typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void NewAssetsHoldRecordsWhoseReferencesAreAllUnset()
    {
        var level = new DataLevel().data;
        var topping = new DataTopping().data;

        Assert.Equal(112, Fields<Level>().Length);
        Assert.Equal(173, Fields<Topping>().Length);
        Assert.All(Fields<Level>(), f => Assert.Equal(typeof(Template), f.FieldType));
        Assert.All(Fields<Topping>(), f => Assert.Equal(typeof(Template), f.FieldType));
        Assert.All(Fields<Level>(), f => Assert.Null(f.GetValue(level)));
        Assert.All(Fields<Topping>(), f => Assert.Null(f.GetValue(topping)));
    }

    [Fact]
    public void CataloguesKeepTheirFieldOrder()
    {
        var level = Fields<Level>().Select(f => f.Name).ToArray();
        var topping = Fields<Topping>().Select(f => f.Name).ToArray();

        Assert.Equal(["Boba_ChanTrau", "Boba_Hong", "Boba_MatCha"], level[..3]);
        Assert.Equal("Boba_ChanTrau_DIY", level[14]);
        Assert.Equal("kitty", level[28]);
        Assert.Equal("paper1", level[44]);
        Assert.Equal("sticker21", level[73]);
        // Counting from the end pins the last field, index 111 of 112, so an appended field fails
        // here too.
        Assert.Equal("smooth_straw_diy", level[^1]);
        Assert.Equal(["Ice", "ChanTrau", "ChanTrau2"], topping[..3]);
        Assert.Equal("mm1", topping[39]);
        Assert.Equal("mcherry", topping[93]);
        Assert.Equal("sAlmold1", topping[129]);
        Assert.Equal("sSlice2", topping[^1]);
    }

    /// <summary>
    /// The names cannot be worked out from the enum: taik_shirley maps to tail_shirley, and
    /// boba_Matcha to Boba_MatCha with another capital.
    /// </summary>
    [Theory]
    [InlineData(EnumManager.boba_Matcha, "Boba_MatCha", "Boba_MatCha_DIY")]
    [InlineData(EnumManager.boba_3Mau, "Boba_3Mau", "Boba_3Mau_DIY")]
    [InlineData(EnumManager.boba_TuyetHong, "Boba_TuyetHong", "Boba_TuyetHong_DIY")]
    [InlineData(EnumManager.taik_shirley, "tail_shirley", "tail_shirley_diy")]
    [InlineData(EnumManager.taik_belini2, "tail_belini2", "tail_belini2_diy")]
    [InlineData(EnumManager.coffee_mocha, "coffee_mocha", "coffee_mocha_diy")]
    [InlineData(EnumManager.smooth_peaches, "smooth_peaches", "smooth_peaches_diy")]
    public void RecipeNamesItsBodyAndDiyCup(EnumManager recipe, string body, string diyCup)
    {
        Assert.Equal(body, RecipeBody.BodyField(recipe));
        Assert.Equal(diyCup, RecipeBody.DiyCupField(recipe));
    }

    [Fact]
    public void EveryRecipeReadsItsOwnBodyAndDiyCupFromTheCatalogue()
    {
        var recipes = Enum.GetValues<EnumManager>();
        var fields = Fields<Level>();
        var level = new Level();
        // Each template carries the name of the field holding it, so the name that comes back from
        // a lookup tells which field was read.
        foreach (var f in fields)
            f.SetValue(level, new Template(f.Name, _ => { }));

        Assert.All(recipes, r => Assert.Equal(RecipeBody.BodyField(r), RecipeBody.Body(level, r)?.Name));
        Assert.All(recipes, r => Assert.Equal(RecipeBody.DiyCupField(r), RecipeBody.DiyCup(level, r)?.Name));

        // Every field but the straws, paper straws and stickers belongs to exactly one recipe.
        var named = recipes.Select(RecipeBody.BodyField).Concat(recipes.Select(RecipeBody.DiyCupField));
        // Indices 28 to 73, from kitty to sticker21, are left out. That leaves 28 + 38 = 66
        // fields, two for each of the 33 recipes. Both sides are sorted before comparing, so a
        // field claimed twice or by no recipe fails.
        var drinkFields = fields[..28].Concat(fields[74..]).Select(f => f.Name);
        Assert.Equal(drinkFields.Order(), named.Order());
    }
}
