/*
 * Pins how the static GameData properties map to stored preferences: their keys, order, families,
 * defaults and side effects. The properties are found by reflection and compared with the
 * GameDataKeys table, so a property added, renamed or moved must change in both places. GameData
 * works on the current game, which is the one started last until MakeCurrent picks another. Each
 * test that reads or writes values therefore starts a game on its own MemoryPreferences, whose
 * write log and save count show what reached the store.
 */
using System.Reflection;
using SipShake.Engine;
using SipShake.Engine.Storage;
using SipShake.State;

namespace SipShake.Tests.State;

public class GameDataTests
{
    private const string Id = "com.test.drinks";

    /// <summary>
    /// The type filter keeps stored values only; OnMusicChanged holds a delegate and so drops out.
    /// </summary>
    private static readonly PropertyInfo[] properties =
        typeof(GameData).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(int) || p.PropertyType == typeof(bool)).ToArray();

    /// <summary>
    /// Constructing the Runtime also makes it the current game, so tests can use GameData right
    /// afterwards without touching the returned object.
    /// </summary>
    private static Runtime StartGame(MemoryPreferences store) =>
        new(new RuntimeOptions { Preferences = store, ApplicationIdentifier = Id });

    /// <summary>
    /// Single throws on a name that is missing, so a mistyped test row fails instead of checking
    /// nothing.
    /// </summary>
    private static PropertyInfo Property(string name) => properties.Single(p => p.Name == name);

    [Fact]
    public void PropertiesMatchTheKeyTableOneToOneInDeclarationOrder()
    {
        Assert.Equal(811, properties.Length);
        // Compares element by element, so two swapped properties fail even though both lists hold
        // the same names.
        Assert.Equal(GameDataKeys.All.Select(v => v.Property), properties.Select(p => p.Name));
        // Two properties sharing a key would overwrite each other's value. The comparison is
        // ordinal, so keys differing only in case count as different.
        Assert.Equal(811, GameDataKeys.All.Select(v => v.Key).Distinct(StringComparer.Ordinal).Count());
        Assert.All(properties, p => Assert.True(p.CanRead && p.CanWrite, p.Name));
        Assert.Equal(["Music", "Sound", "Vibrate"], properties.Where(p => p.PropertyType == typeof(bool)).Select(p => p.Name));
    }

    [Fact]
    public void FamiliesComeInTheirOrderWithTheirSizes()
    {
        // Folds neighbouring entries of one family into a single run with its length: six Settings
        // entries followed by 33 SavedDiy entries become (Settings, 6), (SavedDiy, 33). A family
        // split over two places would give two runs and fail, which plain grouping would not
        // notice. The expected sizes add up to 811.
        var runs = GameDataKeys.All
            .Select(v => v.Family)
            .Aggregate(new List<(StoredValueFamily Family, int Count)>(), (acc, f) =>
            {
                // A tuple in a list is a value, so the last run is replaced by a copy with its
                // count raised.
                if (acc.Count > 0 && acc[^1].Family == f)
                    acc[^1] = (f, acc[^1].Count + 1);
                else
                    acc.Add((f, 1));
                return acc;
            });

        Assert.Equal(
            [
                (StoredValueFamily.Settings, 6), (StoredValueFamily.SavedDiy, 33),
                (StoredValueFamily.BubbleTeaComposition, 350), (StoredValueFamily.CoffeeComposition, 100),
                (StoredValueFamily.MocktailComposition, 126), (StoredValueFamily.SmoothieComposition, 147),
                (StoredValueFamily.UnlockedBackgrounds, 4), (StoredValueFamily.CreamCounts, 14),
                (StoredValueFamily.CupLook, 3), (StoredValueFamily.CocoaCounts, 14),
                (StoredValueFamily.GreenPowderCounts, 14),
            ],
            runs);
    }

    /// <summary>
    /// Many keys do not follow from the property name: DIY_Hong is stored as HongDiy, and
    /// Data_ice_mary as Data_mice_mary. A changed key would leave values already saved under the
    /// old one unread.
    /// </summary>
    [Theory]
    [InlineData("Music", "Music")]
    [InlineData("Hand_TutorialTopping", "Tutorial")]
    [InlineData("NumberRate", "NumberRate")]
    [InlineData("BG_Select", "BGSelect")]
    [InlineData("Sound", "Sound")]
    [InlineData("Vibrate", "Vibrate")]
    [InlineData("DIY_ChanTrau", "ChanTrau")]
    [InlineData("DIY_Hong", "HongDiy")]
    [InlineData("DIY_MatCha", "MatchaDiy")]
    [InlineData("DIY_Kem", "kemdiy")]
    [InlineData("DIY_DoDen", "Dodendiy")]
    [InlineData("DIY_Thach", "ThachDiy")]
    [InlineData("DIY_3Mau", "3MauDiy")]
    [InlineData("DIY_CamXa", "Camxa")]
    [InlineData("DIY_Caphe", "Caphe")]
    [InlineData("DIY_KhoaiMon", "KhoaiMon")]
    [InlineData("DIY_TuyetHong", "TuyetHong")]
    [InlineData("DIY_coffee_americano", "DIY_coffee_americano")]
    [InlineData("DIY_tail_belini2", "DIY_tail_belini2")]
    [InlineData("DIY_smooth_straw", "DIY_smooth_straw")]
    [InlineData("Data_Ice_ChanChau", "DataIce")]
    [InlineData("Data_Ice_Hong", "DataIceHong")]
    [InlineData("Data_Ice_TuyetHong", "DataIceTuyetHong")]
    [InlineData("Data_ChanTrau_ChanChau", "Data_ChanTrau")]
    [InlineData("Data_Mango_Hong", "Data_MangoHong")]
    [InlineData("Data_Lemon_Hong", "Data_LemonHong")]
    [InlineData("Data_Cam_3Mau", "Data_Cam3Mau")]
    [InlineData("Data_Mango_CamXa", "DataMangoCamXa")]
    [InlineData("Data_Lemon_TraXanh", "DataLemonTraXanh")]
    [InlineData("Data_Kiwi_TuyetHong", "DataKiwiTuyetHong")]
    [InlineData("Data_Cam_TuyetHong", "DataCamTuyetHong")]
    [InlineData("Data_AloeVeraKhoaiMon", "DataAloeVeraKhoaiMon")]
    [InlineData("Data_AloeVera_SuaDen", "DataAloeVeraSuaDen")]
    [InlineData("Data_oreon_mocha", "Data_oreon_mocha")]
    [InlineData("Data_ice_americano", "Data_ice_americano")]
    [InlineData("Data_mGinger_benili2", "Data_mGinger_benili2")]
    [InlineData("Data_mCherry_benili", "Data_mCherry_benili")]
    [InlineData("Data_ice_mary", "Data_mice_mary")]
    [InlineData("Data_ice_belini", "Data_mice_belini")]
    [InlineData("Data_ice_belini2", "Data_mice_belini2")]
    [InlineData("Data_sConut_CupStraw", "Data_sConut_CupStraw")]
    [InlineData("Reward_bg5", "Reward_bg5")]
    [InlineData("Cream_BobaHong", "Cream_BobaHong")]
    [InlineData("Cream_3Mau", "Cream_Boba3Mau")]
    [InlineData("NCacao_3Mau", "NCacao_Boba3Mau")]
    [InlineData("NBotxanh_3Mau", "NBotxanh_Boba3Mau")]
    [InlineData("NBotxanh_BobaKhoaimon", "NBotxanh_BobaKhoaimon")]
    [InlineData("Cream_Number", "Cream_Number")]
    [InlineData("Number_CaoCao", "Number_CaoCao")]
    [InlineData("Number_MatCha", "Number_MatCha")]
    public void PropertyIsStoredUnderItsKey(string property, string key)
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);
        var p = Property(property);

        // A switch written off stores 0; a count stores what it is given.
        var (written, stored) = p.PropertyType == typeof(bool) ? ((object)false, 0) : (6, 6);

        // The target is null because the properties are static; the setter finds its store through
        // the current game.
        p.SetValue(null, written);

        // Expects exactly one write, under the key followed by the tag none and the application
        // identifier: BG_Select goes to BGSelect_none_com.test.drinks.
        Assert.Equal([key + "_none_" + Id], store.WriteLog);
        // The fallback of -1 differs from both 0 and 6, so a missing key cannot pass for a stored
        // value.
        Assert.Equal(stored, store.GetInt(key + "_none_" + Id, -1));
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void FreshInstallReadsSwitchesOnAndEveryCountZeroWithoutWriting()
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);

        Assert.True(GameData.Music);
        Assert.True(GameData.Sound);
        Assert.True(GameData.Vibrate);
        Assert.All(properties.Where(p => p.PropertyType == typeof(int)), p => Assert.Equal(0, p.GetValue(null)));
        // Reading a default must not store it; a switch that reads as on here still has no key.
        Assert.Empty(store.WriteLog);
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void EveryCountReadsBackItsOwnValueUnclamped()
    {
        using var rt = StartGame(new MemoryPreferences());
        var ints = properties.Where(p => p.PropertyType == typeof(int)).ToArray();

        // The 808 counts get the distinct values -100 to 707. The negative ones would show a clamp
        // at zero, and distinct ones show a value landing in another property.
        for (var i = 0; i < ints.Length; i++)
            ints[i].SetValue(null, i - 100);

        // Reads start only after the last write, so a later property that overwrote an earlier one
        // is caught.
        Assert.All(ints.Select((p, i) => (p, i)), x => Assert.Equal(x.i - 100, x.p.GetValue(null)));
    }

    [Theory]
    [InlineData("Music", null, true)]
    [InlineData("Sound", 1, true)]
    [InlineData("Sound", 2, false)]
    [InlineData("Vibrate", 0, false)]
    [InlineData("Vibrate", -1, false)]
    public void SwitchIsOnOnlyWhenAbsentOrStoredAsOne(string property, int? stored, bool on)
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);
        // Writes past the setter, which stores just 0 or 1, to get values such as 2 and -1 into
        // the store. Using the property name as the key works because the three switches are
        // stored under their own names.
        if (stored is int value)
            store.SetInt(property + "_none_" + Id, value);

        // Only an exact 1 means on, and an absent key counts as 1; 2 is therefore off, not merely
        // nonzero.
        Assert.Equal(on, Property(property).GetValue(null));
    }

    [Fact]
    public void WritingMusicStoresOneOrZeroAndCallsTheHookWhileOtherSwitchesDoNot()
    {
        var store = new MemoryPreferences();
        using var rt = StartGame(store);
        var calls = 0;
        // Has to follow StartGame, because the hook is kept with the game that is current when it
        // is set.
        GameData.OnMusicChanged = () => calls++;

        GameData.Music = false;
        Assert.Equal(0, store.GetInt("Music_none_" + Id, -1));
        Assert.Equal(1, calls);

        GameData.Sound = false;
        // Vibrate already reads as on in a new store, yet setting it to true still writes a 1, as
        // the check below shows.
        GameData.Vibrate = true;
        Assert.Equal(1, calls);
        Assert.Equal(1, store.GetInt("Vibrate_none_" + Id, -1));

        GameData.Music = true;
        Assert.Equal(1, store.GetInt("Music_none_" + Id, -1));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void TheMusicHookBelongsToItsOwnGame()
    {
        using var first = StartGame(new MemoryPreferences());
        GameData.OnMusicChanged = () => { };
        // Starting the second game makes it current, so the hook now read is the second game's,
        // still unset.
        using var second = StartGame(new MemoryPreferences());
        Assert.Null(GameData.OnMusicChanged);
        // The first game kept its hook while it was not current, so switching back is enough to
        // find it again.
        first.MakeCurrent();
        Assert.NotNull(GameData.OnMusicChanged);
    }

    [Fact]
    public void AnUnknownPropertyNameFailsLoudly()
    {
        // An unknown name must throw rather than yield some key, since a value saved under a
        // made-up key would go unnoticed. The message has to carry the name that was asked for.
        var e = Assert.Throws<InvalidOperationException>(() => GameDataKeys.KeyOf("Data_Boba_Nothing"));
        Assert.Contains("Data_Boba_Nothing", e.Message);
    }
}
