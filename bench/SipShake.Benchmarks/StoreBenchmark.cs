/*
 * Compares the preferences store's cost per saved value with that of a plain SQLite upsert. Both
 * databases live in one fresh temporary folder, and each iteration writes the same key and value
 * to both, one straight after the other. The result is a pair of medians in microseconds, so a few
 * slow disk syncs barely move it.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SipShake.Engine.Storage;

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
