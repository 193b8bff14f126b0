/*
 * Pins what StoredValueReset.ResetAll sets to zero, in which order, and what it leaves alone. It
 * writes 610 values: 33 recipe flags through a writer the caller passes in, and 577 others
 * straight to the current game's preferences. The tests read the order from the write log of a
 * MemoryPreferences. The reset does not cover all of GameData, so a new property is not cleared
 * merely by existing.
 */
using System.Reflection;
using SipShake.Engine;
using SipShake.Engine.Storage;
using SipShake.State;

namespace SipShake.Tests.State;

public class StoredValueResetTests
{
    private const string Id = "com.test.drinks";

    private static Runtime StartGame(MemoryPreferences store) =>
        new(new RuntimeOptions { Preferences = store, ApplicationIdentifier = Id });

    /// <summary>
    /// Sends the recipe flags into the same store as the rest, so the write log shows all 610
    /// writes in one order.
    /// </summary>
    private static void SetRecipeFlag(string name, int value) => UtilGame.SetDataInt(name, value);

    /// <summary>
    /// Many rows sit at the edges of a block, so an entry added or dropped inside one shifts a
    /// later row. Indices 0 to 32 are the recipe flags and 33 to 65 the saved DIY values. From
    /// Data_sIce_CupCherry at 66 to Data_sConut_CupStraw at 212 there are 147 entries, as many as
    /// the smoothie family has.
    /// </summary>
    [Theory]
    [InlineData(0, "boba_ChanTrau")]
    [InlineData(3, "boba_3Mau")]
    [InlineData(4, "boba_Kem")]
    [InlineData(6, "boba_DoDen")]
    [InlineData(16, "coffee_macchiato")]
    [InlineData(17, "coffee_mocha")]
    [InlineData(32, "smooth_straw")]
    [InlineData(33, "ChanTrau")]
    [InlineData(35, "kemdiy")]
    [InlineData(36, "3MauDiy")]
    [InlineData(37, "MatchaDiy")]
    [InlineData(47, "DIY_coffee_americano")]
    [InlineData(65, "DIY_smooth_straw")]
    [InlineData(66, "Data_sIce_CupCherry")]
    [InlineData(212, "Data_sConut_CupStraw")]
    [InlineData(213, "Data_mice_mary")]
    [InlineData(214, "Data_mCherry_mary")]
    [InlineData(285, "Data_mice_belini")]
    [InlineData(286, "Data_mCherry_benili")]
    [InlineData(338, "Data_mCoconut_shirley")]
    [InlineData(339, "Data_ice_americano")]
    [InlineData(438, "Data_walnut_coldbrew")]
    [InlineData(439, "DataIce")]
    [InlineData(440, "Data_ThachDen")]
    [InlineData(443, "Data_ChanTrau")]
    [InlineData(459, "Data_Cam")]
    [InlineData(460, "DataIceHong")]
    [InlineData(481, "DataIce3Mau")]
    [InlineData(585, "Data_CamMatCha")]
    [InlineData(586, "Reward_bg1")]
    [InlineData(590, "BGSelect")]
    [InlineData(592, "Tutorial")]
    [InlineData(593, "Cream_BobaChanTrau")]
    [InlineData(595, "Cream_Boba3Mau")]
    [InlineData(598, "Cream_BobaMatCha")]
    [InlineData(606, "Cream_BobaTuyetHong")]
    [InlineData(607, "Cream_Number")]
    [InlineData(609, "Number_MatCha")]
    public void ResetWritesZeroUnder610ValuesInItsOrder(int index, string name)
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);

        StoredValueReset.ResetAll(SetRecipeFlag);

        Assert.Equal(610, store.WriteLog.Count);
        // Together with the count above, this means no key is written twice.
        Assert.Equal(610, store.WriteLog.Distinct().Count());
        // Each write is saved by itself, so a reset causes 610 saves rather than one at the end.
        Assert.Equal(610, store.SaveCount);
        Assert.Equal(name + "_none_" + Id, store.WriteLog[index]);
        Assert.All(store.WriteLog, key => Assert.Equal(0, store.GetInt(key, -1)));
    }

    [Fact]
    public void RecipeFlagsGoOnlyThroughTheGivenWriter()
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);
        var calls = new List<(string Name, int Value)>();

        // This writer only records its calls and stores nothing, so a flag key found in the store
        // must have come another way.
        StoredValueReset.ResetAll((name, value) => calls.Add((name, value)));

        Assert.Equal(33, calls.Count);
        // Sorted on both sides: this checks that each recipe is reset once, not in which order.
        Assert.Equal(Enum.GetNames<EnumManager>().Order(), calls.Select(c => c.Name).Order());
        Assert.All(calls, c => Assert.Equal(0, c.Value));
        // 610 writes less the 33 flags that went to the recorder.
        Assert.Equal(577, store.WriteLog.Count);
        Assert.DoesNotContain(store.WriteLog, key => Enum.GetNames<EnumManager>().Any(m => key == m + "_none_" + Id));
    }

    [Fact]
    public void ResetLeavesSwitchesPowderCountsAndTheUnlistedBubbleTeaCountsAlone()
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);
        var ints = typeof(GameData).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(int))
            .ToArray();
        // The reset writes only zeros, so a count that still holds 7 afterwards was not touched.
        foreach (var p in ints)
            p.SetValue(null, 7);
        // An absent switch reads as on, so switching all three off first would reveal a reset that
        // removed their keys or wrote a 1.
        GameData.Music = false;
        GameData.Sound = false;
        GameData.Vibrate = false;
        UtilGame.SetDataInt("boba_Hong", 1);

        StoredValueReset.ResetAll(SetRecipeFlag);

        var untouched = ints.Where(p => (int)p.GetValue(null)! == 7).Select(p => p.Name).ToHashSet();
        // Leaves two outcomes for a count: still 7, or exactly 0.
        Assert.All(ints.Where(p => !untouched.Contains(p.Name)), p => Assert.Equal(0, p.GetValue(null)));
        // 808 counts less the 577 that are reset. Of these 231, 28 are the cocoa and green powder
        // counts and 203 belong to bubble tea, where 147 of 350 are reset.
        Assert.Equal(231, untouched.Count);
        Assert.All(GameDataKeys.All.Where(v => v.Family is StoredValueFamily.CocoaCounts or StoredValueFamily.GreenPowderCounts),
            v => Assert.Contains(v.Property, untouched));
        Assert.Contains("Data_Mango_CamXa", untouched);
        Assert.Contains("Data_AloeVeraKhoaiMon", untouched);
        Assert.Contains("Data_Kiwi_ChanChau", untouched);
        // Com and Cam differ by one letter: Data_Com_MatCha keeps its value, while Data_Cam_MatCha
        // below is reset.
        Assert.Contains("Data_Com_MatCha", untouched);
        Assert.DoesNotContain("Data_Cam_MatCha", untouched);
        Assert.False(GameData.Music || GameData.Sound || GameData.Vibrate);
        Assert.All(Enum.GetValues<EnumManager>(), r => Assert.False(RecipeFlag.IsSelected(r)));
    }
}
