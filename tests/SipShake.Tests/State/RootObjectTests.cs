/*
 * Runs RootManager alone in a headless scene and checks what it writes, reading the values back
 * through the store, UtilGame and GameData. The store's save count and write log also show how
 * much work a call caused.
 */
using SipShake.Engine.Core;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.State;

/// <summary>The root object's own writers: the recipe flag writer and the bulk reset it offers to the scene.</summary>
public class RootObjectTests
{
    private const string Id = "com.test.drinks";

    [Fact]
    public void SetDataWritesTheValueUnderTheNameWithTheNoneTag()
    {
        using var game = new HeadlessGame(scene: w => new GameObject(w, "RootManager").AddComponent<RootManager>());
        RootManager.Instance!.SetData("boba_Hong", 3);
        // The stored key joins the name, the tag and the application id:
        // boba_Hong_none_com.test.drinks.
        Assert.Equal(3, game.Store.GetInt("boba_Hong_none_" + Id, -1));
        Assert.Equal(1, game.Store.SaveCount);
    }

    [Fact]
    public void ResetDataThroughTheRootObjectZeroesItsValuesAndTheRecipeFlagsAndKeepsTheRest()
    {
        using var game = new HeadlessGame(scene: w => new GameObject(w, "RootManager").AddComponent<RootManager>());
        // Flags start at 1 and the other numbers at 7, so a 0 found afterwards can only come from
        // the reset.
        foreach (var recipe in Enum.GetValues<EnumManager>())
            UtilGame.SetDataInt(recipe.ToString(), 1);
        string[] zeroed =
        [
            "DIY_ChanTrau", "DIY_coffee_mocha", "DIY_tail_belini2", "DIY_smooth_straw", "Data_sConut_CupStraw", "Data_ice_belini",
            "Data_mCherry_benili", "Data_cinna_mocha", "Data_Ice_ChanChau", "Data_Cam_MatCha", "Data_Xoai_Hong", "Reward_bg7",
            "BG_Select", "NumberRate", "Hand_TutorialTopping", "Cream_BobaTuyetHong", "Cream_Number", "Number_CaoCao", "Number_MatCha",
        ];
        string[] kept = ["NCacao_BobaHong", "NBotxanh_3Mau", "Data_Ice_CamXa", "Data_AloeVeraKhoaiMon", "Data_Kiwi_ChanChau", "Data_Com_MatCha"];
        foreach (var name in zeroed.Concat(kept))
            Property(name).SetValue(null, 7);
        GameData.Sound = false;
        // Counted after the preparation, so that the 610 covers the reset's own writes alone.
        int writes = game.Store.WriteLog.Count;

        RootManager.Instance!.ResetData();

        Assert.Equal(610, game.Store.WriteLog.Count - writes);
        // The default of -1 tells a written 0 from a key that is missing.
        Assert.All(Enum.GetValues<EnumManager>(), r => Assert.Equal(0, UtilGame.GetDataInt(r.ToString(), -1)));
        Assert.All(zeroed, n => Assert.True((int)Property(n).GetValue(null)! == 0, n));
        Assert.All(kept, n => Assert.True((int)Property(n).GetValue(null)! == 7, n));
        Assert.False(GameData.Sound);
    }

    /// <summary>
    /// Finds a static GameData property by name, so the lists above can be plain strings; a name
    /// that does not exist throws and is not passed over.
    /// </summary>
    private static System.Reflection.PropertyInfo Property(string name) =>
        typeof(GameData).GetProperty(name) ?? throw new ArgumentException($"No stored value {name}.");
}
