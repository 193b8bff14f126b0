/*
 * Runs the making panels of the four drink kinds in a MakingScene and checks which stored counts
 * they change. The counts are static properties of GameData, one per topping and base, reached
 * here by name through reflection. One group of tests calls the panel's SaveData_ methods directly
 * after ResetData and SetData have chosen a base. The other goes through whole builds, to see when
 * old counts are cleared: at the start for a base not saved, at KeepBuild for a saved one.
 */
using System.Reflection;
using SipShake.Diy;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Diy;

/// <summary>What the making panel records per base and topping, and when a base's record starts again.</summary>
public class CompositionRecordTests
{
    public static TheoryData<int, EnumManager> Bases => new()
    {
        { 1, boba_ChanTrau }, { 1, boba_3Mau }, { 1, boba_KhoaiMon }, { 1, boba_TuyetHong },
        { 2, coffee_mocha }, { 3, taik_belini }, { 3, taik_shirley }, { 4, smooth_peaches },
    };

    [Theory]
    [MemberData(nameof(Bases))]
    public void EachRecordOperationAddsOneToItsOwnToppingCountOfTheCurrentBaseAndNothingElse(int kind, EnumManager recipe)
    {
        using var scene = new MakingScene(kind);
        var panel = scene.Panel;
        panel.ResetData();
        panel.SetData(recipe.ToString(), 1);
        // Found by name prefix, so a newly added record method is tested as well; the expected
        // number per kind below then has to change with it.
        var records = panel.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name.StartsWith("SaveData_", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { 25, 20, 18, 21 }[kind - 1], records.Count);

        var raised = new List<string>();
        foreach (var record in records)
        {
            // Taken anew before each call, because the counts of the earlier records stay in
            // place. Exactly one value may differ afterwards, and it must be 1, which also shows
            // that it stood at 0.
            var before = Snapshot();
            record.Invoke(panel, null);
            var changed = Snapshot().Where(v => before[v.Key] != v.Value).ToList();
            var (property, count) = Assert.Single(changed);
            Assert.True(count == 1, $"{record.Name} wrote {count} to {property}");
            raised.Add(property);
        }
        // Two operations that shared a property would each pass the check above only if it were
        // reset between them; this states outright that no property is hit twice.
        Assert.Equal(raised.Count, raised.Distinct().Count());
        // The stored composition of the base is exactly what the list's delete and the replay read.
        Assert.Equal(DiyKind.Of(kind).Composition(recipe).Where(p => p.StartsWith("Data", StringComparison.Ordinal)).Order(), raised.Order());
    }

    /// <summary>
    /// The method and property names follow no common spelling, so the pairs are written out:
    /// SaveData_Cherry on taik_belini counts in Data_mCherry_benili. They have to match the members
    /// letter for letter, since they are looked up by name.
    /// </summary>
    [Theory]
    [InlineData(1, boba_KhoaiMon, "SaveData_Alove", "Data_AloeVeraKhoaiMon")]
    [InlineData(1, boba_TuyetHong, "SaveData_KiWi", "Data_Kiwi_TuyetHong")]
    [InlineData(1, boba_3Mau, "SaveData_Pineapple", "Data_Pipeapple_3Mau")]
    [InlineData(1, boba_ChanTrau, "SaveData_Lemo", "Data_Lemon_ChanChau")]
    [InlineData(2, coffee_macchiato, "SaveData_Roas", "Data_roas_macchiato")]
    [InlineData(3, taik_belini, "SaveData_ICE", "Data_ice_belini")]
    [InlineData(3, taik_belini2, "SaveData_ICE", "Data_ice_belini2")]
    [InlineData(3, taik_belini, "SaveData_Cherry", "Data_mCherry_benili")]
    [InlineData(4, smooth_straw, "SaveData_Raisin", "Data_sRaisin_CupStraw")]
    [InlineData(4, smooth_kale, "SaveData_Coconut", "Data_sConut_CupKale")]
    public void ARecordLandsInTheCountOfItsToppingAndBase(int kind, EnumManager recipe, string record, string property)
    {
        using var scene = new MakingScene(kind);
        scene.Panel.ResetData();
        scene.Panel.SetData(recipe.ToString(), 1);
        var gameData = typeof(GameData).GetProperty(property)!;
        // Starting from 4 tells adding one, which gives 5, from writing a plain 1.
        gameData.SetValue(null, 4);

        scene.Panel.GetType().GetMethod(record)!.Invoke(scene.Panel, null);

        Assert.Equal(5, gameData.GetValue(null));
    }

    [Fact]
    public void WithNoBaseSelectedARecordStoresNothing()
    {
        using var scene = new MakingScene(2);
        // ResetData without a SetData after it leaves the panel with no base chosen.
        scene.Panel.ResetData();
        var before = Snapshot();
        ((PanelDIY_Coffee_Step)scene.Panel).SaveData_Sugar();
        // Dictionaries are compared by content, so a change to any known stored value would show.
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData(1, boba_Hong, boba_DoDen, boba_Trung)]
    [InlineData(2, coffee_americano, coffee_coldbrew, coffee_mocha)]
    [InlineData(3, taik_lagoon, taik_belini, taik_mojito)]
    [InlineData(4, smooth_lemon, smooth_cherry, smooth_orange)]
    public void StartingABuildClearsOnlyTheBaseBeingBuiltAndASavedBaseOnlyOnceItsNewDrinkIsSaved(
        int kind, EnumManager saved, EnumManager otherSaved, EnumManager notSaved)
    {
        var table = DiyKind.Of(kind);
        var otherKind = DiyKind.Of(kind == 1 ? 2 : 1);
        var otherKindBase = otherKind.Drink.TestOrder[0];
        // One more base of the same kind, given the flag 2 below, which is neither unsaved (0) nor
        // saved (1). Its counts and its flag must come through unchanged.
        var strangeFlag = table.Drink.TestOrder.Except([saved, otherSaved, notSaved]).First();
        // The flags and counts are written before the panel opens, so it finds them as left from
        // earlier play. Every count starts at 3, which makes a clearing to 0 visible.
        using var scene = new MakingScene(kind, beforeOpening: () =>
        {
            foreach (var (recipe, flag) in new[] { (saved, 1), (otherSaved, 1), (notSaved, 0), (strangeFlag, 2) })
            {
                table.WriteSavedFlag(recipe, flag);
                foreach (var property in table.Composition(recipe))
                    MakingScene.Write(property, 3);
            }
            otherKind.WriteSavedFlag(otherKindBase, 1);
            foreach (var property in otherKind.Composition(otherKindBase))
                MakingScene.Write(property, 3);
        });
        // Holds the saved base too, since starting the unsaved build must not touch it.
        var everyOther = new[] { saved, otherSaved, strangeFlag }.SelectMany(table.Composition).Concat(otherKind.Composition(otherKindBase)).ToList();

        // What an unsaved base held is left from a build nobody saved: the new build starts from nothing.
        scene.StartBuilding(scene.Kind.Slots.ToList().IndexOf(notSaved));
        Assert.All(table.Composition(notSaved), p => Assert.Equal(0, MakingScene.Read(p)));
        Assert.All(everyOther, p => Assert.Equal(3, MakingScene.Read(p)));

        // A saved base built again keeps its saved drink until the new one is saved over it.
        scene.PanelObject.SetActive(false);
        scene.PanelObject.SetActive(true);
        scene.StartBuilding(scene.Kind.Slots.ToList().IndexOf(saved));
        Assert.All(everyOther, p => Assert.Equal(3, MakingScene.Read(p)));
        Assert.Equal((1, 1, 0, 2), (table.ReadSavedFlag(saved), table.ReadSavedFlag(otherSaved), table.ReadSavedFlag(notSaved), table.ReadSavedFlag(strangeFlag)));

        // Nothing was poured in this build, so saving it replaces the old counts of 3 with 0, and
        // for this base alone.
        scene.Panel.KeepBuild(saved);
        Assert.All(table.Composition(saved), p => Assert.Equal(0, MakingScene.Read(p)));
        Assert.All(everyOther.Except(table.Composition(saved)), p => Assert.Equal(3, MakingScene.Read(p)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ABuildLeftByTheBackButtonNeverReachesTheNextBuildOfThatBase(int kind)
    {
        using var scene = new MakingScene(kind);
        var topping = scene.Panel.Toppings[0];
        var recipe = scene.Kind.SlotBase(1)!.Value;
        var count = scene.Kind.CountProperty(topping.Stem, recipe);
        scene.StartBuilding(slot: 1);
        scene.Pour();
        scene.Choose(scene.Kind.Items.First(i => i.Flag == topping.Flag).Button);
        scene.PressCup(5);
        scene.Panel.Back();
        scene.Host.Step();

        scene.Kind.ListPanel(scene.Registry)!.SetActive(false);
        scene.PanelObject.SetActive(true);
        scene.Host.Step();
        scene.StartBuilding(slot: 1);
        scene.Pour();
        // No topping is chosen in the second build, yet its three presses count for the first
        // topping. Had the five presses of the abandoned build survived, the count would read 8.
        scene.PressCup(3);
        Assert.Equal(3, MakingScene.Read(count));
    }

    /// <summary>
    /// Reads every property listed in GameDataKeys rather than the composition alone, so a write to
    /// an unrelated value is caught too.
    /// </summary>
    private static Dictionary<string, int> Snapshot() =>
        GameDataKeys.All.ToDictionary(v => v.Property, v => MakingScene.Read(v.Property));
}
