/*
 * Checks the decoration panels' item buttons through a running game scene: which flag a press
 * sets, where the marker goes, and what an ad has to deliver first. Tests that press buttons build
 * their own DecorationScene, call Choose, which opens the list, turns the page, clicks and steps a
 * frame, then read SetFlags and Marked. The DecorationItems rows drive the presses, while literal
 * counts and names pin the rows themselves. Rewarded cases must wait for RewardedReady before
 * pressing, then either report the reward or dismiss the ad. Cups and the melon are covered apart
 * because they set no flag.
 */
using SipShake.Drink;
using SipShake.Menus;

namespace SipShake.Tests.Menus;

/// <summary>Every item button of the four decoration panels against its row: the flag it sets and its form.</summary>
public class DecorationItemTests
{
    public static TheoryData<int> Kinds => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryToppingStrawAndStickerButtonSetsExactlyItsOwnFlag(int kind)
    {
        // With ads off a rewarded item is granted at the press, so one run covers both forms.
        using var scene = new DecorationScene(kind, adsOn: false);
        // Rows without a flag, such as the cups, are left out because the loop expects exactly one
        // flag after each press.
        var items = DecorationItems.AllOf(kind).Where(i => i.Flag != null).ToList();
        string? previous = null;
        // All items share one scene, so each press must also clear the flag and marker of the item
        // before it; a fresh scene per item would not show that.
        foreach (var item in items)
        {
            // Events and load requests pile up over the loop, so both are counted before the press
            // and compared as differences.
            int events = scene.Events.Count(e => e == DecorationPanel.RewardEvent);
            int loads = scene.Ads.LoadRequestCount(scene.RewardedUnit);
            scene.Choose(item.Button);

            Assert.True(scene.SetFlags.SequenceEqual([item.Flag!]), $"{item.Button} left {string.Join(", ", scene.SetFlags)} set after {previous}");
            Assert.Equal([scene.Item(item.Button).GameObject], scene.Marked());
            // A rewarded item adds one reward event and one load request for the next ad, a free
            // one adds neither: with 3 events before the press, 4 or 3 are expected after it.
            int reward = item.Form == ItemForm.Rewarded ? 1 : 0;
            Assert.True(scene.Events.Count(e => e == DecorationPanel.RewardEvent) == events + reward, $"{item.Button} reward event");
            Assert.True(scene.Ads.LoadRequestCount(scene.RewardedUnit) == loads + reward, $"{item.Button} next rewarded ad");
            previous = item.Button;
        }
    }

    [Theory]
    [InlineData(1, 18, 9, 1)]
    [InlineData(2, 13, 7, 0)]
    [InlineData(3, 12, 6, 0)]
    [InlineData(4, 14, 7, 0)]
    public void EachFlagOfAKindIsSetByExactlyOneButton(int kind, int free, int rewarded, int clearOnly)
    {
        var family = kind switch { 1 => SelectionFlags.BubbleTea, 2 => SelectionFlags.Coffee, 3 => SelectionFlags.Mocktail, _ => SelectionFlags.Smoothie };
        var toppings = DecorationItems.ToppingsOf(kind);
        // Sorting both sides ignores row order but keeps duplicates, so two buttons sharing a
        // flag, or a flag without a button, fail here.
        Assert.Equal(family.Order(), toppings.Where(i => i.Flag != null).Select(i => i.Flag!).Order());
        Assert.Equal(SelectionFlags.Straws.Order(), DecorationItems.Straws.Select(i => i.Flag!).Order());
        // Stickers are compared unsorted: their rows must follow the order in which SelectionFlags
        // lists them.
        Assert.Equal(SelectionFlags.Stickers, DecorationItems.Stickers.Select(i => i.Flag!));
        // Adding or moving a topping row means changing the counts above too. Kind 1 expects 18 +
        // 9 + 1 = 28 toppings.
        Assert.Equal((free, rewarded, clearOnly), (toppings.Count(i => i.Form == ItemForm.Free),
            toppings.Count(i => i.Form == ItemForm.Rewarded), toppings.Count(i => i.Form == ItemForm.ClearOnly)));
        // Straws are one list for all kinds, so this gives the same answer in each of the four
        // runs.
        Assert.Equal(4, DecorationItems.Straws.Count(i => i.Form == ItemForm.Rewarded));
    }

    // The pairs whose names do not match, and the buttons whose form differs between panels.
    [Theory]
    [InlineData(1, "Item_Xoai", "b_mango2", ItemForm.Rewarded)]
    [InlineData(1, "Item_Mango", "b_mango", ItemForm.Free)]
    [InlineData(1, "Item_Raspbe", "b_raspherry", ItemForm.Free)]
    [InlineData(1, "Item_ICE", "b_ice", ItemForm.Free)]
    [InlineData(2, "Item_ICE", "c_ice", ItemForm.Free)]
    [InlineData(2, "Item_Dried", "c_dried", ItemForm.Rewarded)]
    [InlineData(4, "Item_Dried", "sm_dried", ItemForm.Free)]
    [InlineData(3, "Item_Cherry", "m_cherry", ItemForm.Free)]
    [InlineData(4, "Item_Cherry", "sm_cherry", ItemForm.Rewarded)]
    [InlineData(3, "Item_Yellow2", "m_yellow2", ItemForm.Rewarded)]
    [InlineData(4, "Item_Almold", "sm_almod", ItemForm.Free)]
    [InlineData(1, "Onghut_halloween", "b_hut_2", ItemForm.Free)]
    [InlineData(3, "Onghut_Halloween2", "b_hut_halloween", ItemForm.Free)]
    [InlineData(2, "Onghut_noe", "b_hut_Noe", ItemForm.Rewarded)]
    [InlineData(4, "A_Cup_6", null, ItemForm.RewardedCup)]
    public void ButtonsWhoseNamesAndFlagsDifferAreRowsOfTheirOwnPanel(int kind, string button, string? flag, ItemForm form)
    {
        // Single throws when the button is missing from this kind's rows or appears twice, so it
        // also checks that the name is unique within the panel.
        var item = DecorationItems.AllOf(kind).Single(i => i.Button == button);
        Assert.Equal((flag, form), (item.Flag, item.Form));
    }
}

/// <summary>Rewarded items with ads on: nothing at the press, the item only once the reward is granted.</summary>
public class DecorationRewardTests
{
    // One rewarded button of each topping family and a straw; Item_Cherry is free in the mocktail panel.
    public static TheoryData<int, string, string> Rewarded => new()
    {
        { 1, "Item_ChanTrau", "b_tranchau" },
        { 2, "Item_Marsh", "c_marshmallow" },
        { 3, "Item_Cucum", "m_cucum" },
        { 4, "Item_Cherry", "sm_cherry" },
        { 2, "Onghut_ocean", "b_hut_Ocean" },
    };

    [Theory]
    [MemberData(nameof(Rewarded))]
    public void AGrantedRewardSelectsTheItemAndMarksIt(int kind, string button, string flag)
    {
        using var scene = new DecorationScene(kind);
        // Ice is chosen first so that there is a flag and a marker that must survive the press on
        // the rewarded item.
        scene.Choose("Item_ICE");
        scene.RewardedReady();
        scene.Choose(button);
        // The ad is now on screen and unrewarded, so flag and marker must still be those of the
        // ice.
        Assert.Equal(scene.RewardedUnit, scene.Ads.ShowingUnit);
        Assert.Equal(SelectionFlagOfIce(kind), scene.SetFlags.Single());
        Assert.Equal("Item_ICE", scene.Marked().Single().Name);

        scene.Ads.ReportReward(scene.RewardedUnit);
        scene.Host.Step();

        Assert.Equal([flag], scene.SetFlags);
        Assert.Equal(button, scene.Marked().Single().Name);
        Assert.Single(scene.Events, e => e == DecorationPanel.RewardEvent);
    }

    [Theory]
    [MemberData(nameof(Rewarded))]
    public void AnAdClosedWithoutItsRewardLeavesTheSelectionAndMarker(int kind, string button, string flag)
    {
        using var scene = new DecorationScene(kind);
        scene.Choose("Item_ICE");
        scene.RewardedReady();
        scene.Choose(button);
        // Dismissing without ReportReward is the path of a player who closes the ad early; the
        // extra steps leave time for a late grant to show up.
        scene.Ads.Dismiss();
        scene.Host.Step(3);

        Assert.DoesNotContain(flag, scene.SetFlags);
        Assert.Equal(SelectionFlagOfIce(kind), scene.SetFlags.Single());
        Assert.Equal("Item_ICE", scene.Marked().Single().Name);
        Assert.DoesNotContain(DecorationPanel.RewardEvent, scene.Events);
    }

    [Fact]
    public void NoAdWithinTheWaitLeavesTheSelectionAsItWas()
    {
        using var scene = new DecorationScene(4);
        // No ad can fill from here on, so the press on Item_Goij has to wait for one. This relies
        // on that item being rewarded in panel 4; a free one would change the flag at once.
        scene.Ads.Behaviour.Fill = false;
        scene.Choose("Item_Chia");
        scene.Choose("Item_Goij");
        scene.Host.StepSeconds(6f);

        Assert.Contains("STATE: 03 ", scene.Runtime.Log.Lines);
        Assert.Equal(["sm_chia"], scene.SetFlags);
        Assert.Equal("Item_Chia", scene.Marked().Single().Name);
    }

    /// <summary>
    /// Relies on Item_ICE being the first topping row of each kind, giving b_ice for kind 1 and
    /// c_ice for kind 2. Moving that row breaks the reward tests.
    /// </summary>
    private static string SelectionFlagOfIce(int kind) => DecorationItems.ToppingsOf(kind)[0].Flag!;
}

/// <summary>The buttons that choose no tool: the cup designs and the bubble-tea melon.</summary>
public class DecorationCupAndMelonTests
{
    /// <summary>
    /// Pairs of drink kind and cup number. The numbers must name free cups, since the test never
    /// reports a reward.
    /// </summary>
    public static TheoryData<int, int> Cups => new() { { 1, 1 }, { 1, 3 }, { 2, 4 }, { 3, 5 }, { 4, 1 } };

    [Theory]
    [MemberData(nameof(Cups))]
    public void AFreeCupShowsItsDesignAndLeavesTheToolAndMarker(int kind, int cup)
    {
        using var scene = new DecorationScene(kind);
        // A straw is chosen first so that the cup press has a flag and a marker it could wrongly
        // disturb.
        scene.Choose("Onghut_blue");
        scene.Choose("A_Cup_" + cup);

        Assert.Equal(["b_hut_7"], scene.SetFlags);
        Assert.Equal("Onghut_blue", scene.Marked().Single().Name);
        var overlay = scene.Panel.imgCup!;
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Same(scene.Panel.CupDesign(cup), overlay.Sprite);
        // Needed beside the Same check, which would also pass if both the design and the overlay
        // sprite were null.
        Assert.NotNull(overlay.Sprite);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void ARewardedCupShowsItsDesignOnlyWhenGranted(int cup)
    {
        using var scene = new DecorationScene(3);
        // The free first cup gives the overlay a known design, so a dismissed ad can be seen to
        // leave it alone.
        scene.Choose("A_Cup_1");
        var overlay = scene.Panel.imgCup!;
        scene.RewardedReady();

        scene.Choose("A_Cup_" + cup);
        scene.Ads.Dismiss();
        scene.Host.Step(3);
        Assert.Same(scene.Panel.cup1, overlay.Sprite);

        // The first ad has been shown and closed, so another must be ready before the second
        // press.
        scene.RewardedReady();
        scene.Choose("A_Cup_" + cup);
        scene.Ads.ReportReward(scene.RewardedUnit);
        scene.Host.Step();
        Assert.Same(scene.Panel.CupDesign(cup), overlay.Sprite);
        Assert.True(overlay.GameObject.ActiveSelf);
        // Two presses but one grant: the dismissed ad must not have logged the event.
        Assert.Single(scene.Events, e => e == DecorationPanel.RewardEvent);
        Assert.Empty(scene.SetFlags);
        Assert.Empty(scene.Marked());
    }

    [Fact]
    public void WithAdsOffARewardedCupIsShownAtThePress()
    {
        using var scene = new DecorationScene(1, adsOn: false);
        int loads = scene.Ads.LoadRequestCount(scene.RewardedUnit);
        scene.Choose("A_Cup_6");
        Assert.Same(scene.Panel.cup6, scene.Panel.imgCup!.Sprite);
        // Even when no ad is shown, granting the item requests the next rewarded ad.
        Assert.Equal(loads + 1, scene.Ads.LoadRequestCount(scene.RewardedUnit));
        Assert.Single(scene.Events, e => e == DecorationPanel.RewardEvent);
    }

    [Fact]
    public void MelonClearsTheSelectionAndLeavesTheMarkerOnTheLastChoice()
    {
        using var scene = new DecorationScene(1);
        scene.Choose("Item_Mango");
        scene.Choose("Item_Melon");

        Assert.Empty(scene.SetFlags);
        // Marker and flags part ways here: the melon empties the flags, but the marker stays on
        // the mango.
        Assert.Equal("Item_Mango", scene.Marked().Single().Name);
        scene.PressCup();
        // With no flag set, a press on the cup finds no tool and adds no topping.
        Assert.Empty(scene.Controller.listLevelObject_Topping);
    }
}
