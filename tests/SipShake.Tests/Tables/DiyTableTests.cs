/*
 * Plays the DIY step of one base per kind and compares it with ItemRows, SpawnerRows and
 * CompositionRows. The first test presses the topping buttons and checks flag, marker and reward;
 * the second sets the flags directly and presses the cup, checking the dropped pieces and the
 * stored count. Both need a base started and poured before anything is pressed. Stored counts are
 * static properties of GameData, so they are compared before and after a press, not with fixed
 * numbers.
 */
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.Diy;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Tables;

/// <summary>
/// The DIY making panels against the rows written out for them: each topping button's flag and form, and each
/// press on the DIY cup: what it drops and which stored count of the base being built it raises.
/// </summary>
public class DiyTableTests
{
    private const string RewardEvent = "ads_reward_show_Toppings";

    // One base per kind, picked so the names that break the count rule are among the rows.
    public static TheoryData<int, int, EnumManager> Builds => new()
    {
        { 1, 9, boba_KhoaiMon }, { 2, 2, coffee_mocha }, { 3, 4, taik_belini }, { 4, 6, smooth_straw },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void EachToppingButtonSetsItsOwnFlagInItsOwnForm(int kind, int slot, EnumManager recipe)
    {
        using var scene = new MakingScene(kind);
        scene.StartBuilding(slot);
        scene.Pour();
        var rows = ItemRows.DiyToppings(kind);
        var buttons = scene.PanelObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Select(b => b.GameObject.Name).Where(n => n.StartsWith("Item_", StringComparison.Ordinal));
        Assert.Equal(rows.Select(r => r.Button).Order(), buttons.Order());
        var suffix = CompositionRows.BasesOf(kind).Single(b => b.Base == recipe).Suffix;

        // Flags left by the last row that set one. The melon row must not disturb them: after
        // Item_Mango they are still b_mango when Item_Melon has dropped its piece.
        string[] previous = [];
        foreach (var row in rows)
        {
            int events = scene.Events.Count(e => e == RewardEvent);
            int loads = scene.Ads.LoadRequestCount(scene.RewardedUnit);
            int pieces = scene.Controller.listLevelObject_Topping.Count;
            // Only the bubble tea rows hold a DirectDrop button, so the melon count is read for
            // kind 1 alone.
            int melons = kind == 1 ? Read("Data_Melon_" + suffix) : 0;
            int presses = scene.Controller.ValueTopping;
            scene.Choose(row.Button);

            int reward = row.Form == Form.Rewarded ? 1 : 0;
            Assert.True(scene.Events.Count(e => e == RewardEvent) == events + reward, $"{row.Button}: reward event");
            Assert.True(scene.Ads.LoadRequestCount(scene.RewardedUnit) == loads + reward, $"{row.Button}: next rewarded ad");
            Assert.Equal(row.Button, Marker(scene));
            if (row.Form == Form.DirectDrop)
            {
                Assert.Equal(previous, scene.SetFlags);
                Assert.Equal(["Melon"], scene.Controller.listLevelObject_Topping.Skip(pieces).Select(o => o.Name));
                Assert.Equal(melons + 1, Read("Data_Melon_" + suffix));
                // One melon button is the only row here that adds a piece, so the panel's number
                // goes from 0 to exactly 1.
                Assert.Equal(1, scene.Panel.number);
                Assert.Equal(presses, scene.Controller.ValueTopping); // the melon is no press on the cup
                continue;
            }
            Assert.True(scene.SetFlags.SequenceEqual([row.Flag!]), $"{row.Button} left {string.Join(", ", scene.SetFlags)} set");
            Assert.Equal(pieces, scene.Controller.listLevelObject_Topping.Count);
            previous = [row.Flag!];
        }
    }

    [Theory]
    [MemberData(nameof(Builds))]
    public void EachPressOnTheDiyCupDropsItsToppingAndRaisesItsCountOnTheBaseBeingBuilt(int kind, int slot, EnumManager recipe)
    {
        using var scene = new MakingScene(kind);
        StartBuild(scene, slot);
        // Proves that the slot really leads to the base whose counts are read below.
        Assert.Equal([recipe], scene.SelectedBases);
        var suffix = CompositionRows.BasesOf(kind).Single(b => b.Base == recipe).Suffix;
        var counts = CompositionRows.RecordsOf(kind).ToDictionary(r => r.Flag, r => CompositionRows.CountOf(r.Topping, recipe, suffix));
        var c = scene.Controller;
        var presses = SpawnerRows.PressesOf(kind);
        // Straws and stickers set beside the toppings never act on the DIY cup.
        foreach (var flag in presses.Select(p => p.Flag).Append("b_hut_7").Append("stick3"))
            c.SetFlag(flag, true);

        // Every flag is on at the start and is cleared only after its own press. A press acts on
        // the first flag still set, so this loop also checks the order of the table: a row out of
        // place would raise another topping's count.
        foreach (var (flag, action) in presses)
        {
            // The number rises by one per dropping press, however many pieces fall. Bubble tea
            // gets here before b_cam, after 19 dropping presses and three for cream and powders;
            // the mocktail's 18 presses never do.
            if (scene.Panel.number == 19)
            {
                // The 20th piece would end the step; build the same base again to go on.
                scene.Panel.Back();
                scene.Host.Step();
                StartBuild(scene, slot);
            }
            // Taken after a possible rebuild, so that the new build's pieces are the baseline.
            int pieces = c.listLevelObject_Topping.Count;
            // Cream and powder flags have no composition record, so their counts are named here.
            // The names fit only the bubble tea base in Builds, and only that kind has such
            // presses.
            string? count = counts.GetValueOrDefault(flag) ?? action switch
            {
                SpawnerRows.Cocoa => "NCacao_BobaKhoaimon",
                SpawnerRows.Matcha => "NBotxanh_BobaKhoaimon",
                _ => "Cream_BobaKhoaimon",
            };
            int before = Read(count);
            int number = scene.Panel.number;
            RootManager.Instance!.isCapInter = false; // no topping pause over the cup while the table is walked
            scene.PressCup();

            Assert.True(before + 1 == Read(count), $"{flag} should raise {count}");
            var added = c.listLevelObject_Topping.Skip(pieces).Select(o => o.Name).ToList();
            if (SpawnerRows.Spawners.ContainsKey(action))
            {
                Assert.True(SpawnerRows.AreFrom(action, added), $"{flag} should drop what {action} drops, dropped {string.Join(", ", added)}");
                Assert.Equal(number + 1, scene.Panel.number);
            }
            else
            {
                Assert.Empty(added);
                Assert.Equal(number, scene.Panel.number);
            }
            c.SetFlag(flag, false);
        }
        Assert.Empty(c.listLevelObject_OngHut);
        Assert.Empty(c.listLevelObject_Sticker);
    }

    /// <summary>
    /// Hides all four DIY panels before showing the scene's own, so none stays open beside it. The
    /// frame step comes before the slot is chosen, and pouring comes last.
    /// </summary>
    private static void StartBuild(MakingScene scene, int slot)
    {
        var registry = scene.Registry;
        foreach (var list in new[] { registry.panelDIY, registry.panelDIY_Coffee, registry.panelDIY_Mocktail, registry.panelDIY_Smoothie })
            list!.SetActive(false);
        scene.PanelObject.SetActive(true);
        scene.Host.Step();
        scene.StartBuilding(slot);
        scene.Pour();
    }

    /// <summary>
    /// Single makes this fail when no button or more than one carries the marker.
    /// </summary>
    private static string Marker(MakingScene scene) => scene.Panel.listLevelObject.Single().Transform.Parent!.GameObject.Name;

    /// <summary>
    /// Looks the count up by name, so a misspelt name throws instead of reading as zero.
    /// </summary>
    internal static int Read(string property) =>
        (int)(typeof(GameData).GetProperty(property) ?? throw new ArgumentException($"No stored value {property}.")).GetValue(null)!;
}
