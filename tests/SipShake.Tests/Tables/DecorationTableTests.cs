/*
 * Presses the decoration panel's buttons through a DecorationScene and holds the result against
 * ItemRows. The first test checks that the panel has exactly the listed buttons, then compares
 * flags, marker, reward events and ad requests after each topping, straw and sticker press. Cups
 * set no flag, so a second test presses them and checks the sprite over the cup. One scene serves
 * a whole table, so each row starts from what the row before it left.
 */
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Tests.Menus;

namespace SipShake.Tests.Tables;

/// <summary>Every item button of each decoration panel, pressed in turn, against the row written out for it.</summary>
public class DecorationTableTests
{
    private const string RewardEvent = "ads_reward_show_Toppings";

    /// <summary>
    /// Only buttons with these prefixes are compared with the rows, so a panel's other buttons do
    /// not count as extras.
    /// </summary>
    private static readonly string[] ItemPrefixes = ["Item_", "Onghut_", "A_Stick", "A_Cup_"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachButtonSetsItsOwnFlagInItsOwnForm(int kind)
    {
        // With ads off a rewarded item is granted at the press, so its reward event and its request for the next
        // rewarded ad tell it from a free one.
        using var scene = new DecorationScene(kind, adsOn: false);
        var rows = ItemRows.DecorationToppings(kind).Concat(ItemRows.Straws).Concat(ItemRows.Stickers).ToList();
        var cups = ItemRows.Cups.Select(c => c.Row.Button);
        var buttons = scene.PanelObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Select(b => b.GameObject.Name).Where(n => ItemPrefixes.Any(p => n.StartsWith(p, StringComparison.Ordinal)));
        // Both sides are sorted, so order is free, but a missing, extra or doubled name fails.
        Assert.Equal(rows.Select(r => r.Button).Concat(cups).Order(), buttons.Order());

        // Last button that took the marker. A ClearOnly row must leave it there: Item_Melon
        // follows Item_Mango, so Item_Mango stays marked while the flags empty.
        string marked = "";
        foreach (var row in rows)
        {
            int events = scene.Events.Count(e => e == RewardEvent);
            int loads = scene.Ads.LoadRequestCount(scene.RewardedUnit);
            scene.Choose(row.Button);

            int reward = row.Form == Form.Rewarded ? 1 : 0;
            Assert.True(scene.Events.Count(e => e == RewardEvent) == events + reward, $"{row.Button}: reward event");
            Assert.True(scene.Ads.LoadRequestCount(scene.RewardedUnit) == loads + reward, $"{row.Button}: next rewarded ad");
            if (row.Form == Form.ClearOnly)
            {
                Assert.Empty(scene.SetFlags);
                Assert.Equal(marked, scene.Marked().Single().Name);
                continue;
            }
            Assert.True(scene.SetFlags.SequenceEqual([row.Flag!]), $"{row.Button} left {string.Join(", ", scene.SetFlags)} set");
            Assert.Equal(row.Button, scene.Marked().Single().Name);
            marked = row.Button;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void EachCupButtonShowsItsOwnDesignAndLeavesTheTool(int kind)
    {
        using var scene = new DecorationScene(kind, adsOn: false);
        // Gives the cup presses a flag and a marker to leave untouched.
        scene.Choose("Onghut_Kitty");
        var panel = scene.Panel;
        var designs = new[] { panel.cup1, panel.cup2, panel.cup3, panel.cup4, panel.cup5, panel.cup6 };
        // With a shared sprite, the check below could not tell two designs apart.
        Assert.Equal(6, designs.Distinct().Count());
        foreach (var (row, design) in ItemRows.Cups)
        {
            int events = scene.Events.Count(e => e == RewardEvent);
            scene.Choose(row.Button);

            Assert.Same(designs[design - 1], panel.imgCup!.Sprite);
            Assert.True(panel.imgCup.GameObject.ActiveSelf);
            Assert.True(scene.Events.Count(e => e == RewardEvent) == events + (row.Form == Form.RewardedCup ? 1 : 0), $"{row.Button}: reward event");
            Assert.Equal(["b_hut_0"], scene.SetFlags);
            Assert.Equal("Onghut_Kitty", scene.Marked().Single().Name);
        }
    }
}
