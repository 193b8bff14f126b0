/*
 * Exercises the making panel around its steps: what showing it resets, how a grid slot becomes the
 * kind's selected base, what the next and back buttons leave behind, and how the topping list and
 * the hint hands behave. A test opens the panel through MakingScene, then either taps a button on
 * screen or calls the handler directly. Tap also fails when something else covers the button,
 * which a direct call cannot notice. The selected base is stored as one flag per recipe, so the
 * tests read all of the kind's flags to prove that only one is set.
 */
using SipShake.Diy;
using SipShake.Drink;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Diy;

/// <summary>The making panel's base grid, its steps on showing, leaving the base step and the way back.</summary>
public class MakingPanelTests
{
    public static TheoryData<int, EnumManager> FirstSlots => new()
    {
        { 1, boba_Matcha }, { 2, coffee_americano }, { 3, taik_mary }, { 4, smooth_cherry },
    };

    [Theory]
    [MemberData(nameof(FirstSlots))]
    public void ShowingThePanelStartsOverOnTheGridWithItsFirstBaseAlone(int kind, EnumManager first)
    {
        using var scene = new MakingScene(kind);
        var panel = scene.Panel;
        scene.StartBuilding(slot: 2);
        // Press runs the button's handler whichever step shows; Choose would fail here because the
        // topping step has not been reached.
        scene.Press(scene.Kind.Items[0].Button);
        panel.Number_Topping();
        panel.Btn_Topping();
        panel.Btn_List();
        scene.Controller.ValueTopping = 7;
        // The extra recipe must come from a different kind: coffee for kind 1, bubble tea for
        // kinds 2 to 4.
        var otherKinds = kind == 1 ? coffee_mocha : boba_Hong;
        // Every base of the kind is marked selected, a state the grid does not produce, so the
        // reset has to clear the others and not just set the first.
        foreach (var recipe in scene.Kind.Drink.TestOrder.Append(otherKinds))
            UtilGame.SetDataInt(recipe.ToString(), 1);

        // Hiding and showing the panel again triggers its start-over, and the step lets a frame
        // run before the checks.
        scene.PanelObject.SetActive(false);
        scene.PanelObject.SetActive(true);
        scene.Host.Step();

        Assert.Equal([0], scene.ShownSteps);
        Assert.Equal([first], scene.SelectedBases);
        Assert.True(RecipeFlag.IsSelected(otherKinds), "another kind's base is left alone");
        // The expected pattern is true for slot 0 and false for the remaining markers, whatever
        // the number of slots in the kind.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, panel.select.Length - 1)), panel.select.Select(s => s!.ActiveSelf));
        Assert.Equal((0, 0, 0), (panel.number, panel.inTop, scene.Controller.ValueTopping));
        Assert.True(panel.List1!.ActiveSelf && !panel.List2!.ActiveSelf, "the list is back on its first page");
        Assert.Empty(panel.listLevelObject);
        Assert.Equal([scene.Kind.Items[0].Flag!], scene.SetFlags); // the tool chosen before stays chosen
    }

    [Theory]
    [InlineData(1, 0, boba_Matcha)]
    [InlineData(1, 1, boba_ChanTrau)]
    [InlineData(1, 2, boba_Hong)]
    [InlineData(1, 3, boba_3Mau)]
    [InlineData(1, 6, boba_Kem)]
    [InlineData(1, 13, boba_TuyetHong)]
    [InlineData(2, 4, coffee_coldbrew)]
    [InlineData(3, 5, taik_belini2)]
    [InlineData(4, 6, smooth_straw)]
    public void AGridTileSelectsItsBaseAsTheKindsOnlyOne(int kind, int slot, EnumManager recipe)
    {
        using var scene = new MakingScene(kind);
        // Opening the panel has already selected slot 0, so for another slot the tap must also
        // clear that first choice.
        scene.Tap(scene.Button("Slot" + slot).GameObject);

        Assert.Equal([recipe], scene.SelectedBases);
        Assert.Equal(recipe, scene.Kind.Drink.CurrentBase());
        // The markers share the slot's index, so slot 13 must light select[13] and no other.
        Assert.Equal([slot], Enumerable.Range(0, scene.Panel.select.Length).Where(i => scene.Panel.select[i]!.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 9, boba_KhoaiMon)]
    [InlineData(2, 1, coffee_esspresso)]
    [InlineData(3, 6, taik_shirley)]
    [InlineData(4, 3, smooth_mango)]
    public void LeavingTheBaseStepPlacesTheEmptyDiyCupOfTheChosenBaseForThePour(int kind, int slot, EnumManager recipe)
    {
        using var scene = new MakingScene(kind);
        scene.Panel.Select_Game(slot);
        scene.Tap(scene.Button("btnNext").GameObject);

        Assert.Equal([1], scene.ShownSteps);
        var cup = Assert.Single(scene.Controller.listLevelObject);
        Assert.Equal(RecipeBody.DiyCupField(recipe), cup.Name);
        // Placing the cup for a DIY pour must not be reported as the start of a level, so no event
        // with this prefix may appear.
        Assert.DoesNotContain(scene.Events, e => e.StartsWith("level_play", StringComparison.Ordinal));
    }

    [Fact]
    public void AGridSlotWithoutABaseLeavesTheKindWithoutOneSoNoCupIsPlaced()
    {
        using var scene = new MakingScene(2);
        // Slot 5 has no base in kind 2, and choosing it also drops the base that opening the panel
        // had selected.
        scene.Panel.Select_Game(5);
        Assert.Empty(scene.SelectedBases);

        scene.Panel.Next_Step1();
        scene.Host.Step();
        Assert.Empty(scene.Controller.listLevelObject);
        // The panel still moves on to step 1, even with no cup to fill.
        Assert.Equal([1], scene.ShownSteps);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(12, false)]
    public void ThePearlBuddiesComeAlongOnlyWithThePearlTea(int slot, bool shown)
    {
        using var scene = new MakingScene(1);
        // The cast holds because kind 1's panel is a PanelDIY_Step; the two buddy objects are
        // reached through that type.
        var panel = (PanelDIY_Step)scene.Panel;
        scene.StartBuilding(slot);
        Assert.Equal((shown, shown), (panel.grimces!.ActiveSelf, panel.grimces2!.ActiveSelf));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void BackLeavesForTheSavedListRemovingTheCupButKeepingEverythingChosen(int kind)
    {
        using var scene = new MakingScene(kind);
        scene.StartBuilding(slot: 3);
        var recipe = scene.Kind.SlotBase(3)!.Value;
        // A tool is chosen before leaving, so that the last check can show its flag surviving the
        // way back.
        scene.Press(scene.Kind.Items[2].Button);
        scene.Tap(scene.Button("btnBack").GameObject);

        Assert.False(scene.PanelObject.ActiveSelf);
        Assert.True(scene.Kind.ListPanel(scene.Registry)!.ActiveSelf);
        // The lower background was switched on by MakingScene, so finding it off is the work of
        // the back button.
        Assert.False(scene.Registry.UI_BG_Down!.ActiveSelf);
        Assert.Equal(0, scene.PlacedObjects);
        Assert.Equal([recipe], scene.SelectedBases);
        Assert.Equal([scene.Kind.Items[2].Flag!], scene.SetFlags);
    }

    [Fact]
    public void TheToppingTabOpensAndClosesTheListAndTheClosingPressHidesItsHint()
    {
        using var scene = new MakingScene(3);
        var panel = scene.Panel;
        scene.StartBuilding();
        scene.Pour();

        scene.Tap(scene.Button("btnTopPing").GameObject);
        Assert.True(panel.ListTopping!.ActiveSelf);
        // The hint is switched on by hand so that the closing press has something to hide.
        panel.handTutorial!.SetActive(true);

        scene.Tap(scene.Button("btnTopPing").GameObject);
        Assert.False(panel.ListTopping.ActiveSelf);
        Assert.False(panel.handTutorial.ActiveSelf);
        Assert.Equal(0, panel.inTop);
    }

    [Fact]
    public void TheListsArrowTurnsBetweenItsTwoPagesAndDoesNothingWithNeitherShowing()
    {
        using var scene = new MakingScene(1);
        var panel = scene.Panel;
        scene.StartBuilding();
        scene.Pour();
        panel.Btn_Topping();
        scene.Host.Step();

        // The search is limited to the first page and uses Single, so it fails if that page shows
        // more than one arrow.
        scene.Tap(panel.List1!.GetComponentsInChildren<SipShake.Engine.UI.Button>().Single(b => b.GameObject.Name == "btnList").GameObject);
        Assert.Equal((false, true), (panel.List1.ActiveSelf, panel.List2!.ActiveSelf));
        panel.Btn_List();
        Assert.Equal((true, false), (panel.List1.ActiveSelf, panel.List2.ActiveSelf));

        // The second page is already hidden at this point, so hiding the first leaves neither
        // showing.
        panel.List1.SetActive(false);
        panel.Btn_List();
        Assert.Equal((false, false), (panel.List1.ActiveSelf, panel.List2.ActiveSelf));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheFirstStartHandShowsForASecondAndAHalfOnlyBeforeTheHintWasSeen(int seen, bool shown)
    {
        // The seen mark is written before opening because the panel decides about the hand when it
        // is shown.
        using var scene = new MakingScene(2, beforeOpening: () => GameData.Hand_TutorialTopping = seen);
        scene.Host.Step();
        Assert.Equal(shown, scene.Panel.handTutorial0!.ActiveSelf);

        // 1.6 seconds passes just beyond the second and a half; where the hand never showed, this
        // confirms it does not appear late.
        scene.Host.StepSeconds(1.6f);
        Assert.False(scene.Panel.handTutorial0.ActiveSelf);
    }
}
