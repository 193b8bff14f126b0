/*
 * Checks how a stored drink is put back into the cup: the replay methods of GameController find
 * the selected base, read its topping counts from the stored data and call a topping's spawner as
 * often as its count says. A test selects a recipe in a DrinkFixture, writes counts, replays and
 * compares the placed pieces by name and order. Counts are written through GameData properties or
 * by key with UtilGame, and both reach the replay. A count stands for calls, not pieces, so a
 * spawner that places several pieces multiplies it.
 */
using SipShake.Drink;
using SipShake.State;

namespace SipShake.Tests.Drink;

public class ReplayTests
{
    /// <summary>
    /// Picks the replay method for a drink kind; a kind other than 1, 2 or 3 gets the smoothie one,
    /// which in these tests means 4.
    /// </summary>
    private static Action Replay(GameController g, int kind) => kind switch
    {
        1 => g.SpawnToppings_DIY,
        2 => g.SpawnToppings_DIY_Coffee,
        3 => g.SpawnToppings_DIY_Mocktail,
        _ => g.SpawnToppings_DIY_Smooth,
    };

    [Fact]
    public void TheStoredCountsOfTheSelectedBaseArePlacedInTableOrder()
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(EnumManager.boba_Hong);
        GameData.Data_Ice_Hong = 3;
        GameData.Data_Com_Hong = 1;
        GameData.Data_Ice_ChanChau = 5; // another base's counts are not looked at

        f.Controller.SpawnToppings_DIY();

        var names = f.ToppingNames.ToList();
        // Three ice calls give 3 pieces and one Com call gives 18, so 21 in all.
        Assert.Equal(21, names.Count);
        Assert.Equal(new[] { "Ice", "Ice", "Ice" }, names.Take(3));
        Assert.All(names.Skip(3), n => Assert.StartsWith("Com", n));
    }

    [Theory]
    [InlineData(EnumManager.boba_ChanTrau, new[] { "ThachMau", "Lemon", "Xoai", "Apple", "Strawbery", "Kiwi" })]
    [InlineData(EnumManager.boba_Hong, new[] { "ThachMau", "Apple", "Strawbery", "Lemon", "Xoai", "Kiwi" })]
    public void TheFirstBubbleTeaBasePlacesItsCitrusPiecesStraightAfterTheColouredJelly(EnumManager recipe, string[] expected)
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(recipe);
        var b = DrinkBases.BubbleTeaOf(recipe);
        // With a count of 1 for each of the six, the list of names shows the order in which the
        // base goes through its toppings.
        foreach (var stem in new[] { "ThachMau", "Lemon", "Xoai", "Apple", "Strawbery", "Kiwi" })
            UtilGame.SetDataInt(GameDataKeys.KeyOf(GameDataKeys.BubbleTeaProperty(stem, b)), 1);

        f.Controller.SpawnToppings_DIY();

        Assert.Equal(expected, f.ToppingNames);
    }

    [Fact]
    public void TheThreeColourBaseWinsOverTheCreamBaseBecauseItIsTestedFirst()
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(EnumManager.boba_Kem);
        f.SelectRecipe(EnumManager.boba_3Mau);
        // The two bases get different toppings, so the names tell which one was read: two Melon
        // and no Apple mean that the bases are not combined.
        GameData.Data_Apple_Kem = 1;
        GameData.Data_Melon_3Mau = 2;

        f.Controller.SpawnToppings_DIY();

        Assert.Equal(new[] { "Melon", "Melon" }, f.ToppingNames);
    }

    [Theory]
    [InlineData(2, EnumManager.coffee_mocha, "Data_cinna_mocha", new[] { "cinnamon", "cinnamon" })]
    [InlineData(2, EnumManager.coffee_coldbrew, "Data_ice_coldbrew", new[] { "Ice", "Ice" })]
    [InlineData(3, EnumManager.taik_belini, "Data_ice_belini", new[] { "Ice", "Ice" })]
    [InlineData(3, EnumManager.taik_belini2, "Data_mCherry_benili2", new[] { "mcherry", "mcherry" })]
    [InlineData(3, EnumManager.taik_mary, "Data_ice_mary", new[] { "Ice", "Ice" })]
    [InlineData(4, EnumManager.smooth_straw, "Data_sGolden_CupStraw", new[] { "mGolden", "mGolden" })]
    [InlineData(4, EnumManager.smooth_kale, "Data_sIce_CupKale", new[] { "Ice", "Ice" })]
    public void EachKindReadsItsOwnCountNamesAndSpawners(int kind, EnumManager recipe, string property, string[] expected)
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(recipe);
        // The length of the expected list doubles as the stored count, which works because these
        // spawners place one piece a call. KeyOf turns the property name into the storage key.
        UtilGame.SetDataInt(GameDataKeys.KeyOf(property), expected.Length);

        Replay(f.Controller, kind)();

        Assert.Equal(expected, f.ToppingNames);
    }

    [Fact]
    public void EveryBaseOfEveryKindHasACountForEachOfItsToppings()
    {
        foreach (var kind in DrinkKind.All)
        {
            foreach (var recipe in kind.TestOrder)
            {
                // A fresh fixture for each recipe keeps the pieces and the selection of the
                // previous one out of the check.
                using var f = new DrinkFixture();
                f.SelectRecipe(recipe);
                foreach (var key in GameDataKeys.All)
                    UtilGame.SetDataInt(key.Key, 1);

                Replay(f.Controller, kind.Id)();

                Assert.NotEmpty(f.ToppingNames);
            }
        }
    }

    [Fact]
    public void NoSelectedBaseMeansNoPiecesAndAFlagOfTwoIsNotASelection()
    {
        using var f = new DrinkFixture();
        // The selection flag is an int stored under the recipe's enum name. With the value 2 the
        // base is passed over, although it has a count of 4.
        UtilGame.SetDataInt(nameof(EnumManager.coffee_americano), 2);
        GameData.Data_ice_americano = 4;

        f.Controller.SpawnToppings_DIY_Coffee();
        f.Controller.SpawnToppings_DIY();

        Assert.Empty(f.ToppingNames);
    }

    [Fact]
    public void ANegativeCountPlacesNothingAndTheLaterToppingsStillCome()
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(EnumManager.smooth_cherry);
        GameData.Data_sIce_CupCherry = -3;
        GameData.Data_sApple_CupCherry = 1;

        // Ice is handled before apple, so the single apple piece shows that a count of -3 acts
        // like zero and does not end the replay.
        f.Controller.SpawnToppings_DIY_Smooth();

        Assert.Equal(new[] { "mApple" }, f.ToppingNames);
    }

    [Fact]
    public void ReplayingTwiceAddsEveryPieceAgainBesideTheOnesInTheCup()
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(EnumManager.taik_lagoon);
        GameData.Data_mGolden_lagoon = 1;
        // One piece is in the cup beforehand. Each replay appends one mGolden and clears nothing,
        // giving 1 + 2 = 3 pieces, so a caller that wants a clean cup has to empty it first.
        f.Controller.Toppings_mRed();

        f.Controller.SpawnToppings_DIY_Mocktail();
        f.Controller.SpawnToppings_DIY_Mocktail();

        Assert.Equal(new[] { "mRed", "mGolden", "mGolden" }, f.ToppingNames);
    }
}
