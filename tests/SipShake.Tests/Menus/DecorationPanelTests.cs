/*
 * Exercises the decoration panel in the real game scene, where a DecorationScene has already
 * stored a recipe flag, set the drink kind and shown the panel. Tests act at two levels: some call
 * panel methods or Choose an item directly, others Tap or PressCup so that the press has to find
 * its target on screen. Results are read from the panel's list counters and parts, the selection
 * flags, and the controller's lists of placed objects. Hiding and showing the panel object again
 * is how the tests rerun its start-up behaviour.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Menus;
using SipShake.State;

namespace SipShake.Tests.Menus;

/// <summary>The decoration panel's own behaviour: showing, tabs, parts toggles, the marker, the way back.</summary>
public class DecorationPanelTests
{
    [Fact]
    public void ShowingThePanelAgainClosesItsListsDropsTheDesignAndMarkerAndResetsThePressCount()
    {
        using var scene = new DecorationScene(2);
        var panel = scene.Panel;
        scene.Choose("Item_Pocky");
        scene.Choose("A_Cup_3");
        panel.Btn_Topping();
        panel.Btn_OngHut();
        // Written straight to the counter, so the reset is tested without nine presses on the cup.
        scene.Controller.ValueTopping = 9;

        // Switching the object off and on makes the panel go through its showing again, and the
        // step lets work due on the next frame finish before the checks.
        scene.PanelObject.SetActive(false);
        scene.PanelObject.SetActive(true);
        scene.Host.Step();

        Assert.Equal((0, 0, 0, 0), (panel.inTop, panel.inBg, panel.inOngHut, panel.inCup));
        Assert.All(new[] { panel.ListTopping, panel.ListBG, panel.ListOnghut, panel.ListCup }, l => Assert.False(l!.ActiveSelf));
        Assert.False(panel.imgCup!.GameObject.ActiveSelf);
        Assert.Empty(scene.Marked());
        Assert.Equal(0, scene.Controller.ValueTopping);
        Assert.Equal(["c_pocky"], scene.SetFlags); // the tool stays chosen
    }

    [Fact]
    public void TwoFreePressesLeaveOneMarkerOnTheSecondButton()
    {
        using var scene = new DecorationScene(3);
        // The sticker is in another list than the ginger, so the marker and the flag have to be
        // cleared across lists, not just among neighbours.
        scene.Choose("Item_Ginger");
        scene.Choose("A_Stick9");

        var marker = Assert.Single(scene.Marked());
        Assert.Equal("A_Stick9", marker.Name);
        // Single also proves that the first marker's entry has left the list, and the scale check
        // that the new marker keeps its size of one under its button.
        Assert.Equal(System.Numerics.Vector3.One, scene.Panel.listLevelObject.Single().Transform.LocalScale);
        Assert.Equal(["stick9"], scene.SetFlags);
    }

    [Fact]
    public void TheToppingTabOpensAndClosesItsListAndTheClosingPressHidesTheHint()
    {
        using var scene = new DecorationScene(1);
        var panel = scene.Panel;
        panel.Btn_Topping();
        Assert.True(panel.ListTopping!.ActiveSelf);
        // Shown by hand, because the check below means something only if the hint is visible
        // before the closing press.
        panel.handTutorial!.SetActive(true);

        panel.Btn_Topping();
        Assert.False(panel.ListTopping.ActiveSelf);
        Assert.False(panel.handTutorial.ActiveSelf);
        Assert.Equal(0, panel.inTop);
    }

    [Fact]
    public void AtMostOneOfTheOtherListsIsOpenWhileTheToppingListStaysAsItIs()
    {
        using var scene = new DecorationScene(4);
        var panel = scene.Panel;
        panel.Btn_Topping();
        panel.Btn_OngHut();
        // The straw list was open, so this press must both close it (inOngHut back to 0) and open
        // the cup list (inCup to 1), while inTop keeps its 1.
        panel.Btn_Cup();

        Assert.True(panel.ListTopping!.ActiveSelf);
        Assert.False(panel.ListOnghut!.ActiveSelf);
        Assert.True(panel.ListCup!.ActiveSelf);
        Assert.Equal((1, 0, 0, 1), (panel.inTop, panel.inBg, panel.inOngHut, panel.inCup));

        panel.Btn_BG();
        Assert.Equal((1, 1, 0, 0), (panel.inTop, panel.inBg, panel.inOngHut, panel.inCup));
        Assert.True(panel.ListBG!.ActiveSelf);
        Assert.False(panel.ListCup.ActiveSelf);
    }

    [Fact]
    public void AfterHidingThePartsAndComingBackTheNextTriggerOnlyClearsTheFlag()
    {
        using var scene = new DecorationScene(1);
        var panel = (PanelGamePlay)scene.Panel;
        panel.OnTrigger();
        Assert.True(panel.isOff);
        Assert.All(panel.obj, part => Assert.False(part!.ActiveSelf));

        // Showing the panel again brings the parts back but leaves isOff true, so flag and parts
        // disagree from here on.
        scene.PanelObject.SetActive(false);
        scene.PanelObject.SetActive(true);
        Assert.All(panel.obj, part => Assert.True(part!.ActiveSelf));
        Assert.True(panel.isOff);

        // With isOff still true this trigger takes the showing branch: the parts are visible
        // already, so only the flag changes. The trigger after it hides them again.
        panel.OnTrigger();
        Assert.False(panel.isOff);
        Assert.All(panel.obj, part => Assert.True(part!.ActiveSelf));
        panel.OnTrigger();
        Assert.All(panel.obj, part => Assert.False(part!.ActiveSelf));
    }

    // As a win leaves them, the toppings tab hidden: the eye of the bubble-tea, coffee and mocktail panels hides
    // every part and then shows them all; the smoothie panel's eye flips each part by its own visibility.
    [Theory]
    [InlineData(1, new[] { false, false, false, false, false }, true, new[] { true, true, true, true, true }, false)]
    [InlineData(2, new[] { false, false, false, false, false }, true, new[] { true, true, true, true, true }, false)]
    [InlineData(3, new[] { false, false, false, false, false }, true, new[] { true, true, true, true, true }, false)]
    [InlineData(4, new[] { false, true, false, false, false }, false, new[] { true, false, true, true, true }, false)]
    public void TheEyeButtonTogglesThePartsAsItsPanelDoes(int kind, bool[] afterOne, bool offAfterOne, bool[] afterTwo, bool offAfterTwo)
    {
        using var scene = new DecorationScene(kind);
        var panel = scene.Panel;
        // The hidden second part is what tells the two behaviours apart. Flipping part by part,
        // kind 4 goes from shown, hidden, shown, shown, shown to the reverse and back, so the
        // second part ends hidden; the other kinds end with it shown.
        panel.obj[1]!.SetActive(false);
        var eye = panel.btnUI!;
        var at = eye.GetComponent<SipShake.Engine.UI.RectTransform>()!.ScreenRect.Center;
        // Makes sure the eye is the topmost target at its own centre; otherwise the taps would
        // land on something else and the part checks would mislead.
        Assert.Same(eye, scene.Runtime.Events.RaycastTop(at)?.GameObject);

        scene.Tap(eye);
        Assert.Equal(afterOne, panel.obj.Select(p => p!.ActiveSelf));
        Assert.Equal(offAfterOne, panel.isOff);
        scene.Tap(eye);
        Assert.Equal(afterTwo, panel.obj.Select(p => p!.ActiveSelf));
        Assert.Equal(offAfterTwo, panel.isOff);
        Assert.True(eye.ActiveSelf, "the eye stays to bring the parts back");
    }

    [Fact]
    public void ThePartsButtonFlipsEachPartByItsOwnVisibility()
    {
        using var scene = new DecorationScene(4);
        var panel = scene.Panel;
        panel.obj[1]!.SetActive(false); // as a win leaves the toppings tab

        // Calls the method itself, without the eye. It turns the parts over but leaves isOff
        // false, unlike OnTrigger on the bubble tea panel.
        panel.ButtonUi();

        Assert.Equal([false, true, false, false, false], panel.obj.Select(p => p!.ActiveSelf));
        Assert.False(panel.isOff);
        Assert.True(panel.btnUI!.ActiveSelf);
    }

    /// <summary>
    /// Pairs of drink kind and DIY flag. Kinds 1 and 3 run with both values, kinds 2 and 4 only as
    /// DIY.
    /// </summary>
    public static TheoryData<int, bool> BackCases => new() { { 1, false }, { 1, true }, { 2, true }, { 3, false }, { 3, true }, { 4, true } };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void BackLeavesTheDrinkForHomeOrOnceADiyDrinkWasPlayedForTheKindsDiyList(int kind, bool diy)
    {
        using var scene = new DecorationScene(kind);
        scene.Registry.is_DIY = diy;
        scene.Choose("Item_ICE");
        scene.PressCup();
        // Guards the later check: an empty list after Back proves clearing only if something was
        // placed before.
        Assert.NotEmpty(scene.Controller.listLevelObject_Topping);
        var shake = scene.Registry.Controls(kind).ImgShake!;
        // Switched on by hand so that Back has something to hide.
        shake.SetActive(true);

        scene.Panel.Btn_Back();
        scene.Host.Step();

        Assert.False(scene.PanelObject.ActiveSelf);
        Assert.False(shake.ActiveSelf);
        Assert.False(scene.Registry.UI_BG_Down!.ActiveSelf);
        // Exactly one of the two destinations may open: home when diy is false, the kind's DIY
        // list when it is true.
        Assert.Equal(!diy, scene.Registry.panelHome!.ActiveSelf);
        Assert.Equal(diy, DecorationPanel.DiyListOf(scene.Registry, kind)!.ActiveSelf);
        Assert.Empty(scene.Controller.listLevelObject_Topping);
        // Back reads the DIY flag to choose the destination but does not reset it.
        Assert.Equal(diy, scene.Registry.is_DIY);
    }

    [Theory]
    [InlineData(EnumManager.boba_ChanTrau, true)]
    [InlineData(EnumManager.boba_Matcha, false)]
    public void ThePearlBuddyShowsOnlyWithThePearlMilkTea(EnumManager recipe, bool shown)
    {
        // The recipe replaces the scene's default, the first of the kind's TestOrder, and its flag
        // is stored before the panel is shown, because the panel decides about the buddy while
        // showing.
        using var scene = new DecorationScene(1, recipe: recipe);
        Assert.Equal(shown, ((PanelGamePlay)scene.Panel).grimces!.ActiveSelf);
    }

    [Fact]
    public void TheFirstShowingPointsAtTheToppingsForOneAndAHalfSecondsAndLaterShowingsDoNot()
    {
        using var scene = new DecorationScene(2);
        var hand = scene.Panel.handTutorial0!;
        Assert.True(hand.ActiveSelf);
        // 1.4 seconds stay just under the limit and the further 0.2 make 1.6, just over it, so the
        // two checks bracket the one and a half seconds.
        scene.Host.StepSeconds(1.4f);
        Assert.True(hand.ActiveSelf);
        scene.Host.StepSeconds(0.2f);
        Assert.False(hand.ActiveSelf);

        scene.PanelObject.SetActive(false);
        scene.PanelObject.SetActive(true);
        scene.Host.Step(2);
        Assert.False(hand.ActiveSelf);
        // The top bar's intro animation ended on the first showing and the topping hint remembered it.
        Assert.Equal(1, GameData.Hand_TutorialTopping);
    }

    /// <summary>
    /// For each kind, the button names of a topping, a straw and a sticker, in the order the test
    /// uses them.
    /// </summary>
    public static TheoryData<int, string, string, string> Tools => new()
    {
        { 1, "Item_Strawbery", "Onghut_Valentine", "A_Stick1" },
        { 2, "Item_Chocolate", "Onghut_Paper4", "A_Stick12" },
        { 3, "Item_Orange", "Onghut_Kitty", "A_Stick16" },
        { 4, "Item_Mango", "Onghut_Halloween2", "A_Stick21" },
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void APressOnTheCupPlacesTheItemLastChosen(int kind, string topping, string straw, string sticker)
    {
        using var scene = new DecorationScene(kind);
        var game = scene.Controller;

        scene.Choose(topping);
        scene.PressCup();
        Assert.NotEmpty(game.listLevelObject_Topping);
        // ValueTopping counts presses, not pieces: one press may add several objects to the list,
        // yet the counter stands at 1.
        Assert.Equal(1, game.ValueTopping);

        scene.Choose(straw);
        scene.PressCup();
        Assert.Single(game.listLevelObject_OngHut);

        // Remembered because the number of topping pieces is not fixed; the sticker press must
        // leave it unchanged, which shows that the topping is no longer the chosen tool.
        int pieces = game.listLevelObject_Topping.Count;
        scene.Choose(sticker);
        scene.PressCup();
        Assert.Single(game.listLevelObject_Sticker);
        Assert.Equal(pieces, game.listLevelObject_Topping.Count);
        Assert.Equal(3, game.ValueTopping);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TabsAndItemTilesAnswerAFingerOnTheScreen(int kind)
    {
        using var scene = new DecorationScene(kind);
        var controls = scene.Registry.Controls(kind);
        scene.Tap(controls.BtnTopPing!);
        Assert.True(scene.Panel.ListTopping!.ActiveSelf);
        // Takes the second topping from the item table, so the expected flag comes from the same
        // entry as the button and follows changes to the table.
        scene.Tap(scene.Item(DecorationItems.ToppingsOf(kind)[1].Button).GameObject);
        Assert.Equal([DecorationItems.ToppingsOf(kind)[1].Flag!], scene.SetFlags);

        scene.Tap(controls.BtnOnUI!);
        // The sticker is not on the list's first page, so a finger has to turn the page before it
        // can reach the tile.
        var next = scene.Panel.ListCup!.GetComponent<ItemPager>()!.next!;
        scene.Tap(next);
        scene.Tap(scene.Item("A_Stick2").GameObject);
        // The topping's flag is gone from the list as well, so choosing a sticker drops the
        // earlier tool.
        Assert.Equal(["stick2"], scene.SetFlags);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void EachListPagesThroughItsItemsInOrderWithArrowsOnlyWhereThereIsAPageToGoTo(int kind)
    {
        using var scene = new DecorationScene(kind);
        var panel = scene.Panel;
        // Pairs each list with its items in the expected order. Cups and stickers share one list,
        // cups first.
        var lists = new[]
        {
            (panel.ListTopping!, DecorationItems.ToppingsOf(kind)),
            (panel.ListOnghut!, DecorationItems.Straws),
            (panel.ListCup!, [.. DecorationItems.Cups, .. DecorationItems.Stickers]),
        };
        foreach (var (list, items) in lists)
        {
            list.SetActive(true);
            var pager = list.GetComponent<ItemPager>()!;
            var shown = new List<string>();
            // Next is called once per page, so the last call happens on the last page and must do
            // nothing: with three pages the index goes 0, 1, 2 and stays 2, as checked after the
            // loop.
            for (int page = 0; page < pager.PageCount; page++)
            {
                Assert.Equal(page > 0, pager.previous!.ActiveSelf);
                Assert.Equal(page < pager.PageCount - 1, pager.next!.ActiveSelf);
                Assert.Single(pager.pages, p => p!.ActiveSelf);
                var current = pager.pages[pager.Page]!;
                // Both bounds are inclusive: an empty page fails, and so does one with more than
                // ten tiles.
                Assert.InRange(current.Transform.ChildCount, 1, 10);
                // Gathers the button names page by page, so the final comparison catches a
                // missing, doubled or misplaced item.
                shown.AddRange(current.Transform.Children.Select(c => c.GameObject.Name));
                pager.Next();
            }
            Assert.Equal(pager.PageCount - 1, pager.Page);
            Assert.Equal(items.Select(i => i.Button), shown);
        }
    }
}
