/*
 * Taps the cup of a DecorationScene and compares what its controller gains with the expected rows.
 * The first test sets all the listed flags at once and clears one after each press, so the next
 * press reaches the next row; the second sets one flag per press and follows the cream, cocoa and
 * matcha counters. Both go through Press, which steps the host once with the input down and once
 * after letting go, so the effects can be checked as soon as it returns.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.Menus;

namespace SipShake.Tests.Tables;

/// <summary>
/// Presses on the play cup against the rows written out for them: with every flag of the kind set, each press
/// applies the first one in the tested order, so clearing that flag after the press walks the whole table.
/// </summary>
public class CupPressTableTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachPressAppliesTheFirstSetFlagOfToppingsThenStrawsThenStickers(int kind)
    {
        using var scene = new DecorationScene(kind);
        var c = scene.Controller;
        var toppings = SpawnerRows.PressesOf(kind);
        foreach (var flag in toppings.Select(t => t.Flag).Concat(SpawnerRows.StrawPresses.Select(s => s.Flag)).Concat(ItemRows.Stickers.Select(s => s.Flag!)))
            c.SetFlag(flag, true);
        int presses = 0;

        foreach (var (flag, action) in toppings)
        {
            // Pieces pile up over the whole walk, so the count before the press is what separates
            // the new ones from the old.
            int before = c.listLevelObject_Topping.Count;
            var counters = (c.isCream, c.isCacao, c.isMatcha);
            Press(scene);
            presses++;
            var added = c.listLevelObject_Topping.Skip(before).Select(o => o.Name).ToList();
            var expected = action switch
            {
                SpawnerRows.Cocoa => (counters.isCream, counters.isCacao + 1, 0),
                SpawnerRows.Matcha => (counters.isCream, 0, counters.isMatcha + 1),
                SpawnerRows.Cream => (counters.isCream + 1, counters.isCacao, counters.isMatcha),
                _ => counters,
            };
            // Cocoa and matcha reset each other, and cream leaves both alone: from (0, 2, 0) a
            // matcha press must give (0, 0, 1). Other toppings change none of the three.
            Assert.True(expected == (c.isCream, c.isCacao, c.isMatcha), $"{flag}: cream, cocoa and matcha counters");
            if (SpawnerRows.Spawners.ContainsKey(action))
                Assert.True(SpawnerRows.AreFrom(action, added), $"{flag} should drop what {action} drops, dropped {string.Join(", ", added)}");
            else
                Assert.Empty(added);
            c.SetFlag(flag, false);
        }

        int pieces = c.listLevelObject_Topping.Count;
        // Single demands exactly one straw after each press, so a new straw has to replace the one
        // before it. Stickers, in the loop after this, add up instead.
        foreach (var (flag, template) in SpawnerRows.StrawPresses)
        {
            Press(scene);
            presses++;
            Assert.True(template == c.listLevelObject_OngHut.Single().Name, $"{flag} should put in {template}");
            c.SetFlag(flag, false);
        }
        for (int n = 1; n <= 21; n++)
        {
            Press(scene);
            presses++;
            Assert.Equal(n, c.listLevelObject_Sticker.Count);
            Assert.Equal("sticker" + n, c.listLevelObject_Sticker[^1].Name);
            c.SetFlag("stick" + n, false);
        }

        Press(scene); // nothing is set now: the press is counted and places nothing
        presses++;
        Assert.Equal(pieces, c.listLevelObject_Topping.Count);
        Assert.Equal((21, 1), (c.listLevelObject_Sticker.Count, c.listLevelObject_OngHut.Count));
        // The total includes the last press, which placed nothing: the controller counts presses,
        // not pieces.
        Assert.Equal(presses, c.ValueTopping);
    }

    [Theory]
    [InlineData(new[] { "b_cacao", "b_cacao", "b_botxanh" }, 0, 0, 1, 2, 1)]
    [InlineData(new[] { "b_botxanh", "b_botxanh", "b_cacao" }, 0, 1, 0, 1, 2)]
    [InlineData(new[] { "b_cacao", "b_cacao", "b_cacao" }, 0, 3, 0, 3, 0)]
    [InlineData(new[] { "b_cream", "b_cream", "b_cream" }, 3, 0, 0, 0, 0)]
    public void CreamAndPowderPressesOnThePlayCupCountWithoutACap(string[] flags, int cream, int cocoa, int matcha, int cocoaDusts, int matchaDusts)
    {
        using var scene = new DecorationScene(1);
        var c = scene.Controller;
        foreach (var flag in flags)
        {
            // Comes before SetFlag, so that the press meets the new flag alone. The counters have
            // to survive it, or three cocoa presses could not end at 3.
            c.ResetData();
            c.SetFlag(flag, true);
            Press(scene);
        }

        Assert.Equal((cream, cocoa, matcha), (c.isCream, c.isCacao, c.isMatcha));
        var dusts = c.Transform.Children.Select(t => t.GameObject.Name).ToList();
        // Dust already on the cup stays when its counter is reset: cocoa, cocoa, matcha leaves the
        // cocoa counter at 0 but two cocoa dusts beside one of matcha.
        Assert.Equal((cocoaDusts, matchaDusts), (dusts.Count(n => n == "effectCaCao"), dusts.Count(n => n == "effectMatcha")));
        Assert.Empty(c.listLevelObject_Topping);
    }

    /// <summary>Presses high on the cup, clear of the stickers placed on its front, and lets go.</summary>
    internal static void Press(DecorationScene scene)
    {
        RootManager.Instance!.isCapInter = false; // no topping pause over the cup while the table is walked
        var area = scene.PanelObject.GetComponentInChildren<CupTapHandler>()!;
        var rect = area.GetComponent<RectTransform>()!.ScreenRect;
        // Three tenths of the height above the centre: 60 units up on a cup 200 high.
        var at = rect.Center + new System.Numerics.Vector2(0, rect.Height * 0.3f);
        // Checked before pressing, so that something lying over the cup fails the test by its name
        // and not as a missing topping later.
        var top = scene.Runtime.Events.RaycastTop(at);
        Assert.True(top?.GameObject == area.GameObject, $"the press lands on {top?.GameObject.Name}");
        scene.Host.Input.Press(at);
        // The step between press and release lets the host see the input held down; without it
        // both would fall into the same step.
        scene.Host.Step();
        scene.Host.Input.Release();
        scene.Host.Step();
    }
}
