/*
 * Tests how the drink controller places, resets and removes a drink, and how its capping countdown
 * drives a flag on the root object. DrinkFixture supplies a catalogue whose templates are named
 * after their fields, so an object's name tells which field it was made from. Recipes are selected
 * through stored flags before a start method reads them. The countdown tests use half-second
 * frames, so sixty frames make thirty seconds.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Tests.Drink;

public class GameControllerTests
{
    /// <summary>
    /// In the first two rows the losing recipe is selected first, so the result must come from the
    /// controller's test order and not from the order of selection.
    /// </summary>
    [Theory]
    [InlineData(new[] { EnumManager.boba_Kem, EnumManager.boba_3Mau }, "Boba_3Mau")] // member 6 is tested before 3
    [InlineData(new[] { EnumManager.boba_TuyetHong, EnumManager.boba_DoDen }, "Boba_DoDen")]
    [InlineData(new[] { EnumManager.boba_Matcha }, "Boba_MatCha")]
    [InlineData(new[] { EnumManager.boba_Thach, EnumManager.boba_Kem }, "Boba_Thach")]
    public void BubbleTeaStartsTheFirstSelectedBaseInItsTestOrder(EnumManager[] selected, string body)
    {
        using var f = new DrinkFixture();
        foreach (var recipe in selected)
            f.SelectRecipe(recipe);
        f.Controller.startGame();
        Assert.Equal(new[] { body }, f.Controller.listLevelObject.Select(o => o.Name));
        Assert.Same(f.Controller.Transform, f.Controller.listLevelObject[0].Transform.Parent);
    }

    /// <summary>
    /// The body and the DIY cup go into the same list, so starting the drink first puts the body at
    /// index 0 and the cup at index 1. For mocktails the recipe begins with "taik" but the
    /// catalogue field with "tail".
    /// </summary>
    [Theory]
    [InlineData(2, EnumManager.coffee_mocha, "coffee_mocha", "coffee_mocha_diy")]
    [InlineData(3, EnumManager.taik_shirley, "tail_shirley", "tail_shirley_diy")]
    [InlineData(4, EnumManager.smooth_kale, "smooth_kale", "smooth_kale_diy")]
    [InlineData(1, EnumManager.boba_CaPhe, "Boba_CaPhe", "Boba_CaPhe_DIY")]
    public void EachKindPlacesTheBodyAndTheDiyCupOfItsSelectedRecipe(int kind, EnumManager recipe, string body, string diy)
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(recipe);
        Action start = kind switch { 1 => f.Controller.startGame, 2 => f.Controller.startGame_Coffee, 3 => f.Controller.startGame_Mocktail, _ => f.Controller.startGame_Smoothie };
        Action startDiy = kind switch { 1 => f.Controller.startGame_DIY, 2 => f.Controller.startGame_DIY_Coffee, 3 => f.Controller.startGame_DIY_Mocktail, _ => f.Controller.startGame_DIY_Smooth };
        start();
        startDiy();
        Assert.Equal(new[] { body, diy }, f.Controller.listLevelObject.Select(o => o.Name));
    }

    [Fact]
    public void ResetDataClearsEveryFlagOfAllSixFamilies()
    {
        using var f = new DrinkFixture();
        foreach (var flag in SelectionFlags.All)
            f.Controller.SetFlag(flag, true);
        // ValueTopping is a number and not a selection flag, so the reset has to leave its 7
        // alone.
        f.Controller.ValueTopping = 7;
        f.Controller.ResetData();
        // Counting distinct flags guards the next check, which would pass on an empty list and
        // would not notice a repeated entry.
        Assert.Equal(132, SelectionFlags.All.Distinct().Count());
        Assert.All(SelectionFlags.All, flag => Assert.False(f.Controller.GetFlag(flag)));
        Assert.False(f.Controller.stick21);
        Assert.Equal(7, f.Controller.ValueTopping);
    }

    [Fact]
    public void TheCappingFlagTurnsTrueThirtySecondsAfterTheControllerStarts()
    {
        using var f = new DrinkFixture(frameSeconds: 0.5f);
        // The flag is set beforehand so that the clearing at the start of the countdown can be
        // seen.
        f.Root.isCapInter = true;
        f.Game.Step(1); // the controller starts: the countdown clears the flag at once
        Assert.False(f.Root.isCapInter);
        f.Game.Step(59); // 29.5 s after the start
        Assert.False(f.Root.isCapInter);
        f.Game.Step(1); // 30 s
        Assert.True(f.Root.isCapInter);
    }

    /// <summary>
    /// Countdowns run independently: starting a second one neither cancels nor delays the first.
    /// Their marks are at 30 s and 40 s.
    /// </summary>
    [Fact]
    public void ASecondCountdownClearsTheFlagAndTheFirstOneSetsItAtItsOwnMark()
    {
        using var f = new DrinkFixture(frameSeconds: 0.5f);
        // One frame starts the controller and the other twenty make 10 s.
        f.Game.Step(21); // first countdown started at 0 s; now 10 s
        f.Root.isCapInter = true;
        f.Controller.CappingInter(); // second countdown, 10 s after the first
        Assert.False(f.Root.isCapInter);
        f.Game.Step(40); // 30 s: the first countdown's mark
        Assert.True(f.Root.isCapInter);
        // The flag is cleared by hand so that the second countdown's own setting of it is visible.
        f.Root.isCapInter = false;
        f.Game.Step(20); // 40 s: the second countdown's mark
        Assert.True(f.Root.isCapInter);
    }

    [Fact]
    public void TheCountdownStandsStillWhileTimeIsFrozen()
    {
        using var f = new DrinkFixture(frameSeconds: 0.5f);
        f.Game.Step(1);
        f.Game.Runtime.Time.TimeScale = 0;
        // Two hundred frames would be 100 s at normal speed, yet they count for nothing: the full
        // sixty frames are still needed afterwards.
        f.Game.Step(200);
        Assert.False(f.Root.isCapInter);
        f.Game.Runtime.Time.TimeScale = 1;
        f.Game.Step(60);
        Assert.True(f.Root.isCapInter);
    }

    [Fact]
    public void RemovingTheDrinkEmptiesEveryListAndSkipsObjectsAlreadyGone()
    {
        using var f = new DrinkFixture();
        f.SelectRecipe(EnumManager.boba_Hong);
        f.Controller.startGame();
        f.Controller.Toppings_Com();
        f.Controller.Onghut_pink();
        var point = new GameObject("stickerPoint").Transform;
        f.Controller.Stick_3(point);
        f.Controller.Stick_4(point);
        var removedByPlayer = f.Controller.listLevelObject_Sticker[0];
        // The sticker is destroyed directly and not through the controller, so RemoveGamePlay has
        // to cope with an object that is already gone.
        Component.Destroy(removedByPlayer);
        f.Game.Step();

        // ToList copies the objects now. A lazy Concat would be read after the lists were emptied,
        // and the final check would then pass on nothing.
        var placed = f.Controller.listLevelObject.Concat(f.Controller.listLevelObject_Topping)
            .Concat(f.Controller.listLevelObject_OngHut).Concat(f.Controller.listLevelObject_Sticker).ToList();
        f.Controller.RemoveGamePlay();
        Assert.Empty(f.Controller.listLevelObject);
        Assert.Empty(f.Controller.listLevelObject_Topping);
        Assert.Empty(f.Controller.listLevelObject_OngHut);
        Assert.Empty(f.Controller.listLevelObject_Sticker);
        // Destruction is checked after a further frame, whereas the lists must be empty as soon as
        // the call returns.
        f.Game.Step();
        Assert.All(placed, o => Assert.True(o.IsMissing()));
    }
}
