/*
 * Checks the saved-drink lists of the four kinds on a running game scene, from stored flags to
 * rows, count label, replay and delete. A test writes flags and counts through static helpers,
 * opens the list from the home panel, taps something, then compares the list, the registry, the
 * controller and the store. The scene has to be constructed before anything is seeded, because its
 * boot options set up the store the helpers write to.
 */
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Menus;
using SipShake.State;
using SipShake.Tests.Storage;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Diy;

public class SavedListTests
{
    /// <summary>Opens a kind's list from the home panel's DIY button, as a player would.</summary>
    private static DiyListPanel OpenList(SavedDrinkScene scene, int kind)
    {
        var home = scene.Registry.panelHome!.GetComponent<PanelHome>()!;
        // Any number but 1, 2 or 3 presses the smoothie button, so only kind 4 may reach the last
        // arm: the list panel below is looked up by the same number.
        Action open = kind switch { 1 => home.Btn_DIY, 2 => home.Btn_DIY_Coffee, 3 => home.Btn_DIY_Mocktail, _ => home.Btn_DIY_Smoothie };
        open();
        scene.Host.Step();
        return scene.ListPanel(kind).GetComponent<DiyListPanel>()!;
    }

    /// <summary>
    /// Reads the rows in child order and leaves out hidden and destroyed ones, so a row that a
    /// delete has just hidden no longer counts even if its object still exists.
    /// </summary>
    private static List<string> Shown(DiyListPanel list) =>
        list.list!.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf && !g.IsDestroyed).Select(g => g.Name).ToList();

    /// <summary>
    /// Writes a saved drink straight into the store, without the making panel. The underscores
    /// around the topping keep a short name from matching inside a longer one: Ice for boba_Hong
    /// finds Data_Ice_Hong. Single throws if no property or more than one matches, so a misspelt
    /// topping fails the test instead of storing nothing.
    /// </summary>
    private static void Save(EnumManager recipe, params (string Topping, int Count)[] counts)
    {
        var kind = DiyKind.All.Single(k => k.Drink.TestOrder.Contains(recipe));
        kind.WriteSavedFlag(recipe, 1);
        foreach (var (topping, count) in counts)
            SavedDrinkScene.Store(kind.Composition(recipe).Single(p => p.Contains("_" + topping + "_", StringComparison.Ordinal)), count);
    }

    [Fact]
    public void TheListShowsEverySavedBaseInListOrderWithItsCount()
    {
        using var scene = new SavedDrinkScene();
        Save(boba_DoDen);
        Save(boba_Thach);
        Save(boba_Kem);
        Save(boba_ChanTrau);
        GameData.DIY_Hong = 2; // only a flag of exactly 1 lists a drink

        var list = OpenList(scene, 1);

        // Member order, with the jelly tea before the red-bean one.
        Assert.Equal(["entry_boba_ChanTrau", "entry_boba_Kem", "entry_boba_Thach", "entry_boba_DoDen"], Shown(list));
        // Four flags of 1 out of 14 bases; the fifth base, with its flag at 2, counts neither here
        // nor in numberSpawn.
        Assert.Equal("4/14", scene.Registry.txtNumber!.Value);
        Assert.Equal(4, scene.Registry.numberSpawn);
        Assert.False(scene.ListPanel(1).Transform.Find("Empty")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "0/5")]
    [InlineData(3, "0/7")]
    [InlineData(4, "0/7")]
    public void AKindWithNothingSavedShowsAnEmptyListAndItsCountOutOfItsBases(int kind, string label)
    {
        using var scene = new SavedDrinkScene();
        var list = OpenList(scene, kind);
        Assert.Empty(Shown(list));
        Assert.Equal(label, (kind switch { 2 => scene.Registry.txtNumber_Coffee, 3 => scene.Registry.txtNumber_tail, _ => scene.Registry.txtNumber_Smooth })!.Value);
        Assert.True(scene.ListPanel(kind).Transform.Find("Empty")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ReplayingAnEntryPlaysItsDrinkWithItsToppingsAndItsCupLook()
    {
        using var scene = new SavedDrinkScene();
        Save(boba_ChanTrau, ("Apple", 2), ("Bean", 1));
        SavedDrinkScene.Store("Cream_BobaChanTrau", 2);
        SavedDrinkScene.Store("NBotxanh_BobaChanTrau", 1);
        // Leaves another bubble tea selected, so the replay has to clear it for boba_ChanTrau to
        // end up as the only selected recipe.
        UtilGame.SetDataInt(nameof(boba_Matcha), 1);
        var list = OpenList(scene, 1);
        scene.Host.Step();
        int vibrations = scene.Vibrations;

        scene.Tap(list.listLevelObject[0]);

        Assert.False(scene.ListPanel(1).ActiveSelf);
        Assert.Empty(list.listLevelObject);
        Assert.True(scene.Registry.panelGamePlay!.ActiveSelf);
        Assert.True(scene.Registry.UI_BG_Down!.ActiveSelf);
        Assert.True(scene.Registry.is_DIY);
        Assert.True(scene.Registry.grimces!.ActiveSelf);
        Assert.Equal([boba_ChanTrau], DrinkKind.BubbleTea.TestOrder.Where(RecipeFlag.IsSelected));
        // The stored Cream_ value 2 arrives in Cream_Number and the NBotxanh_ value 1 in
        // Number_MatCha; no NCacao_ value was stored, so Number_CaoCao is 0.
        Assert.Equal((2, 0, 1), (GameData.Cream_Number, GameData.Number_CaoCao, GameData.Number_MatCha));
        Assert.Equal("Boba_ChanTrau", Assert.Single(scene.Controller.listLevelObject).Name);
        Assert.Equal(3, scene.Controller.listLevelObject_Topping.Count);
        Assert.Contains("level_play_Boba", scene.Events);
        Assert.Equal(vibrations, scene.Vibrations);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ASavedDrinkOfAKindWithoutCreamReplaysInAPlainCupWhateverABubbleTeaLeftStored(int kind)
    {
        using var scene = new SavedDrinkScene();
        var recipe = DiyKind.Of(kind).Drink.TestOrder[0];
        Save(recipe);
        // Sets the shared cup values to 2, 1 and 2 after the drink is saved, so the replay itself
        // must bring them back to 0.
        StoredCupLook.LeftByABubbleTea();
        var list = OpenList(scene, kind);
        scene.Host.Step();

        scene.Tap(list.listLevelObject[0]);
        scene.Host.Step();

        StoredCupLook.AssertPlain(Assert.Single(scene.Controller.listLevelObject).GetComponentInChildren<Spaceship>()!);
    }

    [Fact]
    public void OnlyThePearlDrinksReplayTouchesThePearlBuddy()
    {
        using var scene = new SavedDrinkScene();
        Save(taik_mojito);
        Save(boba_Kem);
        // Switched off by hand, since an object already active could not show whether this replay
        // turns it on, as replaying boba_ChanTrau does.
        scene.Registry.grimces!.SetActive(false);
        scene.Tap(OpenList(scene, 1).listLevelObject[0]);
        Assert.False(scene.Registry.grimces.ActiveSelf);
        Assert.Equal("Boba_Kem", Assert.Single(scene.Controller.listLevelObject).Name);
    }

    [Fact]
    public void DeletingAnEntryHidesItAtOnceAndClearsItsWholeRecordForGood()
    {
        using var scene = new SavedDrinkScene();
        Save(boba_Trung, ("Ice", 4), ("Com", 1), ("Leaf", 2));
        SavedDrinkScene.Store("Cream_BobaTrung", 1);
        SavedDrinkScene.Store("NCacao_BobaTrung", 2);
        SavedDrinkScene.Store("NBotxanh_BobaTrung", 1);
        Save(boba_Hong, ("Ice", 5));
        var list = OpenList(scene, 1);
        scene.Host.Step();
        var trung = list.listLevelObject.Single(e => e.Name == "entry_boba_Trung");

        scene.TapButton(trung, "Delete");

        Assert.False(trung.ActiveSelf);
        Assert.Equal(["entry_boba_Hong"], Shown(list));
        Assert.Equal("1/14", scene.Registry.txtNumber!.Value);
        Assert.Equal(0, GameData.DIY_Trung);
        Assert.All(DiyKind.BubbleTea.Composition(boba_Trung), p => Assert.Equal(0, SavedDrinkScene.Stored(p)));
        // Assert.All passes on an empty list, so this count proves that 28 properties were really
        // checked.
        Assert.Equal(28, DiyKind.BubbleTea.Composition(boba_Trung).Count);
        Assert.Equal(5, GameData.Data_Ice_Hong);
        Assert.Equal(1, GameData.DIY_Hong);

        // Closing and reopening the panel, with a frame after each, shows the list afresh; a drink
        // still flagged in the store would come back here.
        scene.ListPanel(1).SetActive(false);
        scene.Host.Step();
        scene.ListPanel(1).SetActive(true);
        scene.Host.Step();
        Assert.Equal(["entry_boba_Hong"], Shown(list));
        Assert.Equal("1/14", scene.Registry.txtNumber.Value);
    }

    [Theory]
    [InlineData(2, coffee_mocha, 20)]
    [InlineData(3, taik_belini, 18)]
    [InlineData(4, smooth_peaches, 21)]
    public void DeletingClearsEveryToppingCountOfItsKind(int kind, EnumManager recipe, int counts)
    {
        using var scene = new SavedDrinkScene();
        var table = DiyKind.Of(kind);
        table.WriteSavedFlag(recipe, 1);
        // Every property starts at 3, so a 0 afterwards can only come from the delete.
        foreach (var property in table.Composition(recipe))
            SavedDrinkScene.Store(property, 3);
        var list = OpenList(scene, kind);
        scene.Host.Step();

        scene.TapButton(list.listLevelObject[0], "Delete");

        Assert.Equal(counts, table.Composition(recipe).Count);
        Assert.All(table.Composition(recipe), p => Assert.Equal(0, SavedDrinkScene.Stored(p)));
        Assert.Equal(0, table.ReadSavedFlag(recipe));
    }

    [Fact]
    public void TheNewDrinkButtonOpensTheMakingPanelAndBackGoesHome()
    {
        using var scene = new SavedDrinkScene();
        OpenList(scene, 3);
        scene.TapButton(scene.ListPanel(3), "Btn_Defaul");
        Assert.False(scene.ListPanel(3).ActiveSelf);
        Assert.True(scene.MakingPanel(3).ActiveSelf);
        Assert.True(scene.Registry.UI_BG_Down!.ActiveSelf);

        // Back must bring the list up again, because the next tap presses a button on it.
        scene.MakingPanel(3).GetComponent<DiyMakingPanel>()!.Back();
        scene.Host.Step();
        scene.TapButton(scene.ListPanel(3), "Btn_Back");
        Assert.False(scene.ListPanel(3).ActiveSelf);
        Assert.True(scene.Registry.panelHome!.ActiveSelf);
    }

    [Fact]
    public void SavedDrinksSurviveARestartAndReplayWithTheirToppings()
    {
        // Declared before the scenes and so disposed last, after the second scene has finished
        // with the folder.
        using var data = new TempFolder();
        using (var first = new SavedDrinkScene(data.Path))
        {
            // Only the topping count is stored by hand; the shaken frames make the game set the
            // saved flag itself. These 4 sugars are the 4 topping objects counted after the
            // restart.
            SavedDrinkScene.Store(GameDataKeys.CompositionProperty("sugar", DrinkBases.Coffee[3]), 4);
            first.OpenShakeStep(coffee_macchiato);
            first.ShakeFrames(30);
            Assert.Equal(1, GameData.DIY_coffee_macchiato);
        }

        using var again = new SavedDrinkScene(data.Path);
        var list = OpenList(again, 2);
        again.Host.Step();
        Assert.Equal(["entry_coffee_macchiato"], Shown(list));
        again.Tap(list.listLevelObject[0]);
        Assert.Equal("coffee_macchiato", Assert.Single(again.Controller.listLevelObject).Name);
        Assert.Equal(4, again.Controller.listLevelObject_Topping.Count);
    }
}
