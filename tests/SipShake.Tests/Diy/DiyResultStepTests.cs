/*
 * Takes drinks from the DIY shake step to the result step and checks the picture shown, the cream
 * and powder copied into GameData's cup look, and where the Drink button leads. Each test opens
 * the shake step for one recipe and runs 30 shaking frames, which fill the bar and bring up the
 * result. The number passed to the scene is the drink kind: 1 is bubble tea, 2 coffee and 3
 * mocktail. Toppings have to be stored before the shake, so that the result and the play panel
 * find them.
 */
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Diy;

public class DiyResultStepTests
{
    /// <summary>
    /// Maps the recipe to its bubble-tea base first, because the stored count is named by topping
    /// and base together; the recipe must therefore be a bubble tea.
    /// </summary>
    private static string Count(string topping, EnumManager recipe) => GameDataKeys.BubbleTeaProperty(topping, DrinkBases.BubbleTeaOf(recipe));

    /// <summary>
    /// Keeps only active pictures directly under the card, so comparing with a one-name list also
    /// proves that no second picture is on.
    /// </summary>
    private static IEnumerable<GameObject> ShownPictures(SavedDrinkScene scene, int kind) =>
        scene.ResultStep(kind).Transform.Find("Card")!.Children.Select(c => c.GameObject)
            .Where(g => g.Name.StartsWith("picture_", StringComparison.Ordinal) && g.ActiveSelf);

    [Fact]
    public void TheFullBarShowsTheDrinksPictureAndCopiesItsCreamAndPowderIntoTheCupLook()
    {
        using var scene = new SavedDrinkScene();
        // Matcha is left unstored, which is why the last of the three copied numbers is expected
        // to be 0.
        SavedDrinkScene.Store("Cream_BobaHong", 2);
        SavedDrinkScene.Store("NCacao_BobaHong", 1);
        scene.OpenShakeStep(boba_Hong);
        scene.ShakeFrames(30);

        Assert.Equal(["picture_boba_Hong"], ShownPictures(scene, 1).Select(g => g.Name));
        Assert.True(scene.Result(1).effect!.ActiveSelf);
        Assert.Equal((2, 1, 0), (GameData.Cream_Number, GameData.Number_CaoCao, GameData.Number_MatCha));
    }

    [Fact]
    public void OtherKindsShowTheirPictureAndPlayInAPlainCup()
    {
        using var scene = new SavedDrinkScene();
        // Left by an earlier bubble-tea drink: a mocktail has no cream of its own to show.
        GameData.Cream_Number = 1;
        GameData.Number_MatCha = 2;
        scene.OpenShakeStep(taik_belini2);
        scene.ShakeFrames(30);
        Assert.Equal(["picture_taik_belini2"], ShownPictures(scene, 3).Select(g => g.Name));
        Assert.Equal(1, GameData.DIY_tail_belini2);
        Assert.Equal((0, 0, 0), (GameData.Cream_Number, GameData.Number_CaoCao, GameData.Number_MatCha));
    }

    [Theory]
    [InlineData(boba_Hong, false)]
    [InlineData(boba_ChanTrau, true)]
    public void TheDrinkButtonPlaysTheDrinkWithItsRecordedToppingsOnTheDecorationPanel(EnumManager recipe, bool buddy)
    {
        using var scene = new SavedDrinkScene();
        SavedDrinkScene.Store(Count("Ice", recipe), 3);
        SavedDrinkScene.Store(Count("Dao", recipe), 2);
        SavedDrinkScene.Store(CompositionRecord.CreamOf(recipe), 2);
        SavedDrinkScene.Store(CompositionRecord.CocoaOf(recipe), 1);
        scene.OpenShakeStep(recipe);
        scene.ShakeFrames(30);
        // Starts as the opposite of the expected state, so both rows pass only if the Drink button
        // itself switches the object.
        scene.Registry.grimces!.SetActive(!buddy);

        scene.TapButton(scene.ResultStep(1), "Drink");

        Assert.False(scene.MakingPanel(1).ActiveSelf);
        Assert.True(scene.Registry.panelGamePlay!.ActiveSelf);
        Assert.True(scene.Registry.is_DIY);
        Assert.Equal(buddy, scene.Registry.grimces.ActiveSelf);
        Assert.Contains("level_play_Boba", scene.Events);
        // Three Ice and two Dao make five pieces; the stored cream and cocoa add nothing to this
        // list.
        Assert.Equal(5, scene.Controller.listLevelObject_Topping.Count);
        var body = Assert.Single(scene.Controller.listLevelObject);
        Assert.Equal(RecipeBody.BodyField(recipe), body.Name);
        // The play cup puts on the look the result step copied: both cream layers and the first cocoa.
        scene.Host.Step();
        var cup = body.GetComponentInChildren<Spaceship>()!;
        Assert.True(cup.kem2!.GameObject.ActiveSelf);
        Assert.True(cup.kem3!.GameObject.ActiveSelf);
        Assert.Same(cup.cacao, cup.kem1!.Sprite);
    }

    [Fact]
    public void LeavingADrinkPlayedFromTheResultGoesBackToTheKindsListWithTheDrinkInIt()
    {
        using var scene = new SavedDrinkScene();
        scene.OpenShakeStep(coffee_coldbrew);
        scene.ShakeFrames(30);
        scene.Result(2).Drink();
        scene.Host.Step();

        scene.TapButton(scene.Registry.panelGamePlay_Coffee!, "btnBack");

        Assert.True(scene.ListPanel(2).ActiveSelf);
        Assert.False(scene.Registry.panelHome!.ActiveSelf);
        // One of five coffees is saved, and the list holds a single entry for it.
        Assert.Equal("1/5", scene.Registry.txtNumber_Coffee!.Value);
        var entry = Assert.Single(scene.ListPanel(2).GetComponent<DiyListPanel>()!.listLevelObject);
        Assert.NotNull(entry.GetComponent<Item_Coffee_DIY>());
    }
}
