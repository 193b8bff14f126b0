/*
 * Runs the SQLite-backed preferences against real faults on a file in a temporary folder: a
 * write-protected file, a page limit and a write lock held by a second connection. Each test seeds
 * the file through a store that is closed again, opens the store under test, and checks the values
 * it holds, its Problem and the lines gathered in log. Write protection goes on before that store
 * opens, while the page limit is set on the store's own connection and so has to come after. xunit
 * builds a new instance for each case, so folder and log start fresh every time.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SipShake.Engine.Storage;

namespace SipShake.Tests.Storage;

/// <summary>A disk that refuses a save: the values stay in force, the reason is said once, and the next save tries again.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    private string DbPath => folder.File("preferences.db");

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Faults => new() { "read-only file", "full disk", "lock held elsewhere" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ARefusedSaveKeepsTheValueForTheRunAndSavesItOnceTheFaultIsGone(string fault)
    {
        // Filled by the callback given to Open. SQLite's max_page_count belongs to one connection,
        // so the full disk can be imitated only on the connection the store itself writes through.
        SqliteConnection? storeConnection = null;
        using (var seed = SqlitePreferences.Open(DbPath, log.Add))
        {
            seed.SetInt("Music", 1);
            seed.SetString("filler", "");
            seed.Save();
        }
        // A file that turns read-only while open still takes commits into its log; it is one that opens
        // read-only that refuses them.
        var protection = fault == "read-only file" ? new WriteProtection(DbPath) : null;
        var store = SqlitePreferences.Open(DbPath, log.Add, c => storeConnection = c);
        store.RetryInterval = TimeSpan.FromMilliseconds(300);
        // Inject runs only when no write protection was made. The result is disposed by hand
        // further down and again at the end of the scope, so undoing twice must do no harm.
        using var restore = protection ?? Inject(fault, storeConnection!);

        var clock = Stopwatch.StartNew();
        store.SetInt("Music", 0);
        // The full-disk case needs a save that makes the file grow. At SQLite's default page of
        // 4096 bytes, 20,000 characters take about five pages, whereas a changed integer could fit
        // into a page already there.
        store.SetString("filler", new string('x', 20_000));
        store.Save();
        store.SetInt("Sound", 0);
        store.Save();
        clock.Stop();

        Assert.Equal(0, store.GetInt("Music", -1));
        Assert.Equal(0, store.GetInt("Sound", -1));
        var expected = fault switch
        {
            "read-only file" => SaveProblemKind.ReadOnly,
            "full disk" => SaveProblemKind.DiskFull,
            _ => SaveProblemKind.InUse,
        };
        Assert.Equal(expected, store.Problem?.Kind);
        // Two saves have been refused by now, yet one line is expected: the second refusal must
        // not repeat the reason.
        string line = Assert.Single(log);
        Assert.Contains(store.Problem!.Reason, line, StringComparison.Ordinal);
        // Two saves against a held lock: each waits a couple of frames at most.
        Assert.True(clock.ElapsedMilliseconds < 1000, $"the saves took {clock.ElapsedMilliseconds} ms");
        // A second store reads what is really on disk, still the seeded 1 while the first store
        // answers 0. Its messages are dropped so that they don't disturb the line counts checked
        // on log.
        using (var other = SqlitePreferences.Open(DbPath, _ => { }))
            Assert.Equal(1, other.GetInt("Music", -1));

        // The fault goes while nothing changes: the retry alone puts the held values in the file, where a kill
        // can no longer take them.
        restore.Dispose();
        var wait = Stopwatch.StartNew();
        while (store.Problem != null && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            store.RetryWhenDue();
            Thread.Sleep(20);
        }
        Assert.Null(store.Problem);
        // This stopwatch starts after the checks above, when part of the interval may already have
        // run, so the bound is half of it: 150 ms of 300.
        Assert.True(wait.Elapsed > store.RetryInterval / 2, "the retry came before its time");
        Assert.Equal("Preferences are saved again.", log[^1]);
        using (var other = SqlitePreferences.Open(DbPath, _ => { }))
        {
            Assert.Equal(0, other.GetInt("Music", -1));
            Assert.Equal(0, other.GetInt("Sound", -1));
        }

        store.SetInt("Vibrate", 0);
        store.Save();
        Assert.Null(store.Problem);
        store.Dispose();

        using var reopened = SqlitePreferences.Open(DbPath, log.Add);
        Assert.Equal(0, reopened.GetInt("Music", -1));
        Assert.Equal(0, reopened.GetInt("Sound", -1));
        Assert.Equal(0, reopened.GetInt("Vibrate", -1));
        // One line for the refusal and one for the recovery. The seeding and the last reopening
        // write to the same log, so they must add nothing.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void AfterALockHeldElsewhereIsWaitedForOnceLaterSavesGoStraightToMemoryUntilTheRetry()
    {
        using (var seed = SqlitePreferences.Open(DbPath, log.Add))
            seed.SetInt("Music", 1);
        using var store = SqlitePreferences.Open(DbPath, log.Add);
        // Far longer than the loop below should take, so RetryWhenDue finds nothing due and no
        // retry adds its own wait to the measured time.
        store.RetryInterval = TimeSpan.FromSeconds(30);
        // The null is allowed because the lock case opens a connection of its own and never
        // touches the parameter.
        using var holder = Inject("lock held elsewhere", null!);

        var first = Stopwatch.StartNew();
        store.SetInt("Music", 0);
        store.Save();
        first.Stop();
        var later = Stopwatch.StartNew();
        for (int i = 0; i < 40; i++)
        {
            store.SetInt($"count{i}", i);
            store.Save();
            store.RetryWhenDue();
            Assert.Equal(0, store.GetInt("Music", -1));
        }
        later.Stop();

        Assert.Equal(SaveProblemKind.InUse, store.Problem?.Kind);
        Assert.True(first.ElapsedMilliseconds < 200, $"the first save waited {first.ElapsedMilliseconds} ms");
        // Forty saves that each waited out the lock would take 40 times the busy wait.
        Assert.True(later.ElapsedMilliseconds < 40 * SqlitePreferences.BusyMilliseconds / 2,
            $"40 saves against the held lock took {later.ElapsedMilliseconds} ms");
        Assert.Equal(39, store.GetInt("count39", -1));
    }

    [Fact]
    public void AFileThatOpensReadOnlyIsNoticedBeforeAnyWrite()
    {
        using (var seed = SqlitePreferences.Open(DbPath, log.Add))
        {
            seed.SetInt("level", 4);
            seed.Save();
        }
        using var protection = new WriteProtection(DbPath);
        using var store = SqlitePreferences.Open(DbPath, log.Add);

        // Nothing has been set or saved on this store, so the problem can only have been found
        // while opening.
        Assert.Equal(SaveProblemKind.ReadOnly, store.Problem?.Kind);
        Assert.Contains("the save file is read-only", Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal(4, store.GetInt("level"));
    }

    [Fact]
    public void ValuesStillUnsavedWhenTheStoreClosesAreCountedInTheLog()
    {
        using (var seed = SqlitePreferences.Open(DbPath, log.Add))
            seed.SetInt("a", 1);
        using var protection = new WriteProtection(DbPath);
        var store = SqlitePreferences.Open(DbPath, log.Add);
        store.SetInt("a", 2);
        store.SetInt("b", 3);
        // Disposed by hand, not by a using, because the line under test is written on closing and
        // has to be there for the assert. The two values are the changed a and the new b.
        store.Dispose();

        Assert.Equal("Preferences: 2 changed values were not saved: the save file is read-only.", log[^1]);
    }

    /// <summary>
    /// Sets up the fault and returns what lifts it. Any name but "full disk" ends in the lock case,
    /// "read-only file" included, so callers must deal with that one beforehand.
    /// </summary>
    private IDisposable Inject(string fault, SqliteConnection storeConnection)
    {
        switch (fault)
        {
            case "full disk":
                // SQLite refuses to grow the file past this many pages with the same error a full disk gives.
                Pragma(storeConnection, $"PRAGMA max_page_count = {Pragma(storeConnection, "PRAGMA page_count")}");
                return new Undo(() => Pragma(storeConnection, "PRAGMA max_page_count = 1000000"));
            default:
                // Without pooling, Dispose closes the connection for real, which rolls back its
                // open transaction and frees the lock.
                var holder = new SqliteConnection($"Data Source={DbPath};Pooling=False");
                holder.Open();
                // IMMEDIATE takes the write lock at once; a plain BEGIN would take none until the
                // first write. Readers can still get in.
                Pragma(holder, "BEGIN IMMEDIATE");
                return new Undo(holder.Dispose);
        }
    }

    private static object? Pragma(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (!done)
                undo();
            done = true;
        }
    }
}
