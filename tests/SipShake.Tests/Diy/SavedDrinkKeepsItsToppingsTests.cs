using SipShake.Diy;
using SipShake.State;
using SipShake.StoreProbe;
using SipShake.Tests.Storage;
using static SipShake.State.EnumManager;
using Presses = (string Button, int Presses)[];
using Record = System.Collections.Generic.Dictionary<string, int>;

namespace SipShake.Tests.Diy;

/// <summary>
/// A saved DIY drink, built by hand on the real game scene, stays exactly as it was saved while the player
/// builds other drinks of its kind, presses a powder on them, leaves a build half-way and starts the game again;
/// only saving a new drink of the same base replaces it.
/// </summary>
public class SavedDrinkKeepsItsToppingsTests
{
    public sealed record Road(
        EnumManager Saved, Presses First, Record FirstRecord,
        EnumManager Other, Presses OtherPresses, Record OtherRecord,
        Presses Abandoned, Presses Again, Record AgainRecord);

    // The expected counts are the stored properties a player's presses add to: 20 pieces a drink, bubble
    // tea's cream and powder presses besides them.
    public static TheoryData<Road> Roads => new()
    {
        new Road(
            boba_Hong, [("Item_Cream", 2), ("Item_CaCao", 1), ("Item_ICE", 12), ("Item_Bean", 8)],
            new() { ["Data_Ice_Hong"] = 12, ["Data_Bean_Hong"] = 8, ["Cream_BobaHong"] = 2, ["NCacao_BobaHong"] = 1 },
            boba_Thach, [("Item_BoXanh", 1), ("Item_Mango", 20)], new() { ["Data_Mango_Thach"] = 20, ["NBotxanh_BobaThach"] = 1 },
            [("Item_BoXanh", 2), ("Item_Red", 5)],
            [("Item_Cream", 1), ("Item_Red", 20)], new() { ["Data_Red_Hong"] = 20, ["Cream_BobaHong"] = 1 }),
        new Road(
            coffee_mocha, [("Item_MM", 12), ("Item_Sugar", 8)], new() { ["Data_mm_mocha"] = 12, ["Data_sugar_mocha"] = 8 },
            coffee_americano, [("Item_ICE", 20)], new() { ["Data_ice_americano"] = 20 },
            [("Item_Dark", 5)],
            [("Item_Dark", 20)], new() { ["Data_dark_mocha"] = 20 }),
        new Road(
            taik_belini, [("Item_ICE", 12), ("Item_Cherry", 8)], new() { ["Data_ice_belini"] = 12, ["Data_mCherry_benili"] = 8 },
            taik_mary, [("Item_Grapes", 20)], new() { ["Data_mGrapes_mary"] = 20 },
            [("Item_Mango", 5)],
            [("Item_Mango", 20)], new() { ["Data_mMango_benili"] = 20 }),
        new Road(
            smooth_kale, [("Item_ICE", 12), ("Item_Almold", 8)], new() { ["Data_sIce_CupKale"] = 12, ["Data_sAlmold_CupKale"] = 8 },
            smooth_cherry, [("Item_Chia", 20)], new() { ["Data_sChia_CupCherry"] = 20 },
            [("Item_Raisins", 5)],
            [("Item_Raisins", 20)], new() { ["Data_sRaisin_CupKale"] = 20 }),
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void ASavedDrinkSurvivesEveryOtherBuildAndARestartAndOnlyItsOwnNewSaveReplacesIt(Road road)
    {
        var kind = DiyPlayer.KindOf(road.Saved);
        using var data = new TempFolder();
        List<string> pieces;
        using (var game = new DiyPlayer(data.Path))
        {
            game.Build(road.Saved, road.First, save: true);
            AssertRecord(kind, road.Saved, road.FirstRecord);
            pieces = game.Replay(road.Saved);
            Assert.NotEmpty(pieces);

            // Another base of the kind, first left half-way: what was abandoned never reaches its save.
            game.Build(road.Other, [(road.OtherPresses[^1].Button, 5)], save: false);
            game.Build(road.Other, road.OtherPresses, save: true);
            AssertRecord(kind, road.Other, road.OtherRecord);
            AssertRecord(kind, road.Saved, road.FirstRecord);
            Assert.Equal(pieces, game.Replay(road.Saved));

            // The same base built again and left: the saved drink stays as it was.
            game.Build(road.Saved, road.Abandoned, save: false);
            AssertRecord(kind, road.Saved, road.FirstRecord);
            Assert.Equal(pieces, game.Replay(road.Saved));
        }

        using (var again = new DiyPlayer(data.Path))
        {
            var listed = kind.ListOrder.Where(r => r == road.Saved || r == road.Other).Select(r => r.ToString());
            Assert.Equal(listed, again.Listed(kind));
            AssertRecord(kind, road.Saved, road.FirstRecord);
            Assert.Equal(pieces, again.Replay(road.Saved));

            // Saving a new drink of the same base replaces the old one whole; it is listed once.
            again.Build(road.Saved, road.Again, save: true);
            AssertRecord(kind, road.Saved, road.AgainRecord);
            AssertRecord(kind, road.Other, road.OtherRecord);
            Assert.Equal(listed, again.Listed(kind));
        }
    }

    /// <summary>The base is saved and every count of its record is as expected, 0 where none is named.</summary>
    private static void AssertRecord(DiyKind kind, EnumManager recipe, Record expected)
    {
        Assert.Equal(1, kind.ReadSavedFlag(recipe));
        var composition = kind.Composition(recipe);
        Assert.All(expected.Keys, p => Assert.Contains(p, composition));
        Assert.All(composition, p => Assert.True(expected.GetValueOrDefault(p) == CompositionRecord.Read(p),
            $"{recipe}: {p} is {CompositionRecord.Read(p)}, expected {expected.GetValueOrDefault(p)}"));
    }
}
