using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SipShake.Diy;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Storage;
using SipShake.State;

namespace SipShake.Benchmarks;

/// <summary>One stored value written and saved, against the least a program could do: one autocommit upsert.</summary>
internal static class StoreBenchmark
{
    public static (double StoreMicros, double BareMicros) Measure(int iterations)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sipshake-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var store = SqlitePreferences.Open(Path.Combine(folder, "prefs.db"), _ => { });
            var bare = OpenBare(Path.Combine(folder, "bare.db"));
            using var upsert = bare.CreateCommand();
            upsert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            var k = upsert.Parameters.Add("$k", SqliteType.Text);
            var v = upsert.Parameters.Add("$v", SqliteType.Integer);
            // Compiled once here, so the loops time execution and not SQL parsing.
            upsert.Prepare();

            // Warm both paths, then alternate them so drift in the machine hits both alike.
            for (int i = 0; i < 50; i++)
            {
                store.SetInt("Music_none_bench", i);
                store.Save();
                k.Value = "Music_none_bench";
                v.Value = i;
                upsert.ExecuteNonQuery();
            }

            var storeTimes = new double[iterations];
            var bareTimes = new double[iterations];
            for (int i = 0; i < iterations; i++)
            {
                // Keys cycle through 64 names: iterations 0 to 63 insert rows, and 64 onwards
                // update them. At 2000 iterations, 1936 are updates, so the medians reflect
                // overwriting.
                string key = "Data_Mango_Hong_none_bench" + (i % 64);
                long t0 = Stopwatch.GetTimestamp();
                store.SetInt(key, i);
                store.Save();
                // Ends the store's interval and starts the bare one, which therefore includes
                // setting the parameters.
                long t1 = Stopwatch.GetTimestamp();
                k.Value = key;
                v.Value = i;
                upsert.ExecuteNonQuery();
                long t2 = Stopwatch.GetTimestamp();
                storeTimes[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds;
                bareTimes[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMicroseconds;
            }
            // Both databases must be closed before the finally block deletes their folder, as some
            // systems refuse to delete open files.
            store.Dispose();
            bare.Dispose();
            return (Stats.Median(storeTimes), Stats.Median(bareTimes));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Milliseconds to rewrite 392 stored values (every count of fourteen saved bubble teas) through the game's
    /// store: each write saved on its own, and all of them in one batch; against the same 392 upserts in one
    /// bare transaction with the same durability. Every run writes values the rows do not hold yet: SQLite
    /// writes nothing for a row set to the value it already has, which would measure a save that saves nothing.
    /// </summary>
    public static (double EachSavedMs, double BatchedMs, double BareMs) MeasureClear(int runs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sipshake-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var game = new Runtime(new RuntimeOptions
            {
                Preferences = SqlitePreferences.Open(Path.Combine(folder, "prefs.db"), _ => { }),
                ApplicationIdentifier = "bench",
                Log = new Log { ToConsole = false },
            });
            var counts = DrinkBases.BubbleTea.SelectMany(b => DiyKind.BubbleTea.Composition(b.Recipe)).ToList();
            if (counts.Count != 392)
                throw new InvalidOperationException($"Fourteen bubble teas hold {counts.Count} counts, not 392.");
            using var bare = OpenBare(Path.Combine(folder, "bare.db"));
            using var upsert = bare.CreateCommand();
            upsert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            var k = upsert.Parameters.Add("$k", SqliteType.Text);
            var v = upsert.Parameters.Add("$v", SqliteType.Integer);
            upsert.Prepare();

            var each = new double[runs];
            var batched = new double[runs];
            var plain = new double[runs];
            // One warm-up run of each, then the three side by side in every run.
            for (int i = -1; i < runs; i++)
            {
                int value = 2 * i + 4;
                long t0 = Stopwatch.GetTimestamp();
                foreach (var count in counts)
                    CompositionRecord.Write(count, value);
                long t1 = Stopwatch.GetTimestamp();
                using (UtilGame.Batch())
                {
                    foreach (var count in counts)
                        CompositionRecord.Write(count, value + 1);
                }
                long t2 = Stopwatch.GetTimestamp();
                using (var transaction = bare.BeginTransaction())
                {
                    upsert.Transaction = transaction;
                    v.Value = value;
                    foreach (var count in counts)
                    {
                        k.Value = count;
                        upsert.ExecuteNonQuery();
                    }
                    transaction.Commit();
                }
                long t3 = Stopwatch.GetTimestamp();
                if (i < 0)
                    continue;
                each[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                batched[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
                plain[i] = Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds;
            }
            return (Stats.Median(each), Stats.Median(batched), Stats.Median(plain));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static SqliteConnection OpenBare(string path)
    {
        // Without pooling, disposing the connection really closes the file instead of parking its
        // handle for reuse.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        // The same durability the game's store asks for, so the comparison is like for like.
        cmd.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY, value INTEGER)";
        cmd.ExecuteNonQuery();
        return c;
    }
}
