/*
 * Pins how UtilGame stores small values for the current game. A key is made of the name, a tag
 * that defaults to none, and the application identifier, so games and tags sharing one store stay
 * apart. Each write is saved at once. The later tests cover what sits beside this: the network
 * check, RecipeFlag, which reads recipe flags from such keys, and the names and numbers of
 * EnumManager.
 */
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Storage;
using SipShake.State;

namespace SipShake.Tests.State;

public class UtilGameTests
{
    private const string Id = "com.test.drinks";

    /// <summary>
    /// The identifier can be chosen so that two games may share one store and still differ in their
    /// keys.
    /// </summary>
    private static Runtime StartGame(MemoryPreferences store, string id = Id) =>
        new(new RuntimeOptions { Preferences = store, ApplicationIdentifier = id });

    [Fact]
    public void WriteStoresUnderNameTagAndIdentifierWithUnderscoresKept()
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);

        UtilGame.SetDataInt("boba_ChanTrau", 5);
        UtilGame.SetDataInt("Music", 2, "other");

        Assert.Equal(["boba_ChanTrau_none_com.test.drinks", "Music_other_com.test.drinks"], store.WriteLog);
        Assert.Equal(5, store.GetInt("boba_ChanTrau_none_com.test.drinks"));
        // ComposeKey must give the very key that a write uses, here with the default tag.
        Assert.Equal("boba_ChanTrau_none_com.test.drinks", UtilGame.ComposeKey("boba_ChanTrau"));
    }

    [Fact]
    public void ValueUnderOneTagIsUnseenUnderAnother()
    {
        using var rt = StartGame(new MemoryPreferences());

        UtilGame.SetDataInt("Music", 1);

        Assert.Equal(1, UtilGame.GetDataInt("Music"));
        // Only Music_none_com.test.drinks was written. The tag other leads to a different key, so
        // the caller's fallback of -4 comes back.
        Assert.Equal(-4, UtilGame.GetDataInt("Music", -4, "other"));
    }

    [Fact]
    public void GamesWithAnotherIdentifierDoNotSeeEachOthersValues()
    {
        var shared = new MemoryPreferences();
        using var first = StartGame(shared, "com.first");
        UtilGame.SetDataInt("NumberRate", 3);

        // From here the second game is current, and the same call builds a key ending in
        // com.second, which has no value.
        using var second = StartGame(shared, "com.second");
        Assert.Equal(0, UtilGame.GetDataInt("NumberRate"));

        first.MakeCurrent();
        Assert.Equal(3, UtilGame.GetDataInt("NumberRate"));
    }

    [Fact]
    public void EveryWriteIsSavedAtOnceAndZeroIsStoredNotRemoved()
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);

        UtilGame.SetDataInt("BGSelect", 4);
        // Writing an unchanged value still saves, so callers that write often pay for a save each
        // time.
        UtilGame.SetDataInt("BGSelect", 4);
        Assert.Equal(2, store.SaveCount);

        UtilGame.SetDataInt("BGSelect", 0);
        Assert.Equal(3, store.SaveCount);
        Assert.True(store.HasKey("BGSelect_none_com.test.drinks"));
        // The fallback is 9, so the 0 can only come from the store: zero is a value here, not a
        // sign of absence.
        Assert.Equal(0, UtilGame.GetDataInt("BGSelect", 9));
    }

    [Fact]
    public void StoredBooleansReadTheSameThroughBothReadersAndDefaultToFalse()
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);

        Assert.False(UtilGame.GetBool("KEY_REMOVEADS_AAA", false));
        Assert.False(UtilGame.GetDataBool("KEY_NEWVERSION"));
        // With nothing stored, the caller's fallback decides, so the same key can read as false in
        // one place and true in another.
        Assert.True(UtilGame.GetBool("KEY_REMOVEADS_AAA", true));

        // Written straight to the store under the full key, to check that both readers compose
        // that key themselves.
        store.SetBool("KEY_REMOVEADS_AAA_none_com.test.drinks", true);

        Assert.True(UtilGame.GetBool("KEY_REMOVEADS_AAA", false));
        Assert.True(UtilGame.GetDataBool("KEY_REMOVEADS_AAA", false, "none"));
        Assert.False(UtilGame.GetDataBool("KEY_REMOVEADS_AAA", false, "other"));
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void ConnectionFollowsThePlatformsReachability(NetworkReachability reachability, bool connected)
    {
        using var rt = StartGame(new MemoryPreferences());
        // Set after the game has started, so the check must read the current game's state when it
        // is called.
        rt.App.Reachability = reachability;

        Assert.Equal(connected, UtilGame.IsConnectionNetwork());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void RecipeIsSelectedOnlyWhenItsFlagHoldsExactlyOne(int? stored, bool selected)
    {
        using var rt = StartGame(new MemoryPreferences());
        // The null row skips the write, which tests a flag that was never stored.
        if (stored is int value)
            UtilGame.SetDataInt("boba_Matcha", value);

        Assert.Equal(selected, RecipeFlag.IsSelected(EnumManager.boba_Matcha));
        // Another recipe's flag stays off, so selecting one recipe does not leak into the next.
        Assert.False(RecipeFlag.IsSelected(EnumManager.boba_Hong));
    }

    [Fact]
    public void RecipesKeepTheirDeclaredNamesAndValues()
    {
        var members = Enum.GetValues<EnumManager>();

        Assert.Equal(33, members.Length);
        // GetValues returns members sorted by value, so this proves the values are 0 to 32 without
        // gaps or repeats.
        Assert.Equal(Enumerable.Range(0, 33), members.Select(m => (int)m));
        // Names matter as much as numbers: the flag of this recipe is stored under boba_Matcha, so
        // a rename would lose sight of saved flags. The spelling taik_belini2 has to stay for the
        // same reason.
        Assert.Equal("boba_Matcha", ((EnumManager)2).ToString());
        Assert.Equal("coffee_americano", ((EnumManager)14).ToString());
        Assert.Equal("taik_belini2", ((EnumManager)24).ToString());
        Assert.Equal("smooth_straw", ((EnumManager)32).ToString());
    }
}
