/*
 * Checks when batched preference writes are saved, by counting saves on a memory store and by
 * counting rows on disk through a second SQLite connection. The last test then runs whole game
 * operations through their real panels and expects many writes but one save from each. Its
 * counters are read just before the operation, since the preparation writes and saves as well.
 */
using Microsoft.Data.Sqlite;
using SipShake.Diy;
using SipShake.Engine;
using SipShake.Engine.Storage;
using SipShake.Menus;
using SipShake.State;
using SipShake.StoreProbe;
using SipShake.Tests.Storage;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.State;

/// <summary>Writes made inside a batch are saved once, together, at its end; a write outside any batch is saved at once.</summary>
public class WriteBatchTests
{
    private const string Id = "com.test.drinks";

    [Fact]
    public void ABatchSavesOnceAtTheEndOfTheOutermostScopeAndAWriteOutsideItIsSavedAtOnce()
    {
        var store = new MemoryPreferences();
        using var rt = new Runtime(new RuntimeOptions { Preferences = store, ApplicationIdentifier = Id });

        // Held in a variable, not a using block, because the test ends it by hand, and twice.
        var outer = UtilGame.Batch();
        UtilGame.SetDataInt("NumberRate", 3);
        using (UtilGame.Batch())
        {
            UtilGame.SetDataInt("BGSelect", 2);
            UtilGame.SetDataInt("BGSelect", 5);
        }
        // The inner scope has ended, but the outer one is open, so nothing is saved; reads already
        // see the newest values, 3 and 5.
        Assert.Equal(0, store.SaveCount);
        Assert.Equal((3, 5), (UtilGame.GetDataInt("NumberRate"), UtilGame.GetDataInt("BGSelect")));
        outer.Dispose();
        // Ending the same scope again must do nothing: the count below stays at 1.
        outer.Dispose();
        Assert.Equal(1, store.SaveCount);

        UtilGame.SetDataInt("NumberRate", 4);
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void OnTheSqliteStoreNothingOfABatchIsOnDiskBeforeItsEndAndAllOfItIsAfter()
    {
        using var folder = new TempFolder();
        string path = folder.File("preferences.db");
        using var rt = new Runtime(new RuntimeOptions { Preferences = SqlitePreferences.Open(path, _ => { }), ApplicationIdentifier = Id });
        // Saved at once, outside a batch, and so the one row seen on disk while the batch is open;
        // with the batch's 392 new keys it makes 393.
        UtilGame.SetDataInt("Sound", 1);

        using (UtilGame.Batch())
        {
            for (int i = 0; i < 392; i++)
                UtilGame.SetDataInt("count" + i, 0);
            // What another reader of the file sees is what a game killed now would find on its next start.
            Assert.Equal(1, RowsOnDisk(path));
        }

        Assert.Equal(393, RowsOnDisk(path));
    }

    /// <summary>
    /// Pairs each operation with its number of writes. The names are matched as text in the test
    /// below, where one that the switch does not know runs the start of a build.
    /// </summary>
    public static TheoryData<string, int> Operations => new()
    {
        { "root reset", 610 },
        { "delete of a saved bubble tea", 29 },
        { "start of a bubble-tea build", 28 },
        // The carousel writes 0 under each of the kind's seven flags, then 1 under the recipe on show.
        { "smoothie carousel opening", 8 },
        { "smoothie carousel arrow", 8 },
        // Cream, cocoa and matcha back to none.
        { "Drink! on a carousel", 3 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationThatChangesManyValuesCostsOneSave(string operation, int writes)
    {
        using var game = new DiyPlayer(null);
        var store = (MemoryPreferences)game.Runtime.Preferences;
        var kind = DiyKind.BubbleTea;
        // Gives the delete an entry to remove; it is marked before the counters are read.
        kind.WriteSavedFlag(boba_Trung, 1);
        UtilGame.SetDataInt(nameof(boba_Matcha), 1);
        var home = game.Registry.panelHome!.GetComponent<PanelHome>()!;
        var smoothies = home.mid_Smoothie!.GetComponent<RecipeCarousel>()!;
        // These two act on a carousel that is already open, so the opening's own 8 writes must
        // come before the counting.
        if (operation is "smoothie carousel arrow" or "Drink! on a carousel")
            home.Btn_Smoothie();
        Action act = operation switch
        {
            "root reset" => () => RootManager.Instance!.ResetData(),
            "delete of a saved bubble tea" => () => game.Delete(boba_Trung),
            "smoothie carousel opening" => home.Btn_Smoothie,
            "smoothie carousel arrow" => smoothies.Btn_Right,
            "Drink! on a carousel" => smoothies.Drink,
            _ => () => kind.MakingPanel(game.Registry)!.GetComponent<DiyMakingPanel>()!.StartBuild(),
        };
        if (operation.StartsWith("delete", StringComparison.Ordinal))
            game.ShowList(kind);
        int saves = store.SaveCount, written = store.WriteLog.Count;

        act();

        Assert.Equal(writes, store.WriteLog.Count - written);
        Assert.Equal(1, store.SaveCount - saves);
    }

    /// <summary>
    /// Counts rows through a separate read-only connection, which sees committed data only. Without
    /// pooling, the file is let go when the connection is disposed.
    /// </summary>
    private static long RowsOnDisk(string path)
    {
        using var reader = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        reader.Open();
        using var count = reader.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM preferences";
        return (long)count.ExecuteScalar()!;
    }
}
