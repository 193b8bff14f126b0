/*
 * Runs the store probe as a process of its own, kills it mid-play and compares the save file with
 * what the probe had announced. PlayUntilKilled returns the announced lines: "saving" or
 * "deleting" comes before a change, "saved" or "deleted" after it. Check replays them over the
 * saved dictionary, reopens the file and looks at every base. The folder and the dictionary are
 * carried from round to round, so drinks from early rounds must outlive the later kills.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SipShake.Boot;
using SipShake.Diy;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Storage;
using SipShake.Tests.Storage;
using Record = System.Collections.Generic.Dictionary<string, int>;

namespace SipShake.Tests.Diy;

/// <summary>
/// The game killed (SIGKILL) at random moments while a player builds, saves, rebuilds and deletes DIY drinks,
/// again and again on one save file: every drink saved before the kill is there as it was saved, the one being
/// saved or deleted at the kill is there whole or not changed at all, and the file opens healthy.
/// </summary>
public class DiyKillTests
{
    private const int Kills = 5;

    [Fact]
    public async Task KilledAtRandomMomentsOfDiyPlayTheGameKeepsEverySavedDrinkWholeAndItsFileHealthy()
    {
        using var data = new TempFolder();
        // The seed differs per run and is put into the failure messages; each round plays with
        // seed + round.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        var saved = new Dictionary<string, Record>();
        int announced = 0;
        for (int round = 0; round < Kills; round++)
        {
            var lines = await PlayUntilKilled(data.Path, seed + round, TimeSpan.FromMilliseconds(random.Next(150, 1200)));
            announced += lines.Count;
            Check(data.Path, saved, lines, $"seed {seed}, round {round}");
        }
        // Without any announcements the checks would pass on an empty file, so at least one line
        // per round on average is required.
        Assert.True(announced >= Kills, $"the probe hardly played (seed {seed}): {announced} lines");
    }

    private static async Task<List<string>> PlayUntilKilled(string folder, int seed, TimeSpan playing)
    {
        // Prefers the dotnet host named by the environment over whichever one the search path
        // finds.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Probe, "diy", folder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var probe = Process.Start(start) ?? throw new InvalidOperationException("the store probe did not start");
        // Drained while the probe runs: a full error pipe would block it. The text also explains
        // an early exit.
        var errors = probe.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        try
        {
            // The first line is taken off here and never reaches the list. The random playing time
            // starts after it, so a slow start does not eat into it.
            string? first = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(first == "ready", "the probe did not start its game: " + first);
            // Reads in the background so the probe never stalls on a full pipe; the loop ends when
            // the pipe closes after the kill.
            var reading = Task.Run(async () =>
            {
                while (await probe.StandardOutput.ReadLineAsync() is { } line)
                {
                    lock (lines)
                        lines.Add(line);
                }
            });
            await Task.Delay(playing);
            // Exiting before the kill means the probe failed, and the round would prove nothing.
            if (probe.HasExited)
                Assert.Fail("the probe stopped by itself: " + await errors);
            // SIGKILL, like kill -9; the probe starts no process of its own.
            probe.Kill();
            await probe.WaitForExitAsync();
            // What it wrote before the kill is still in the pipe.
            await reading.WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            // Reached with the probe still running when an assertion or a timeout above throws;
            // disposing the Process object would not stop it.
            if (!probe.HasExited)
                probe.Kill();
        }
        return lines;
    }

    // Replays the announcements over what was saved before this round, then holds the file to them.
    private static void Check(string folder, Dictionary<string, Record> saved, List<string> lines, string round)
    {
        (string Recipe, Record? Counts)? inHand = null;
        // inHand is the change announced but not yet confirmed. "saving X" puts X and its counts
        // there and "saved X" moves them into the dictionary. A kill between the two leaves it
        // set, and either outcome is then accepted for X. Null counts stand for a delete.
        foreach (var parts in lines.Select(l => l.Split(' ')))
        {
            switch (parts[0])
            {
                case "saving": inHand = (parts[1], Parse(parts[2])); break;
                case "deleting": inHand = (parts[1], null); break;
                case "saved": saved[parts[1]] = inHand!.Value.Counts!; inHand = null; break;
                case "deleted": saved.Remove(parts[1]); inHand = null; break;
            }
        }

        string db = Path.Combine(folder, DataFolder.PreferencesFileName);
        // Looked at directly before the game opens the file. Pooling is off so that disposing
        // really closes the file instead of keeping the connection for reuse.
        using (var check = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Pooling = false }.ToString()))
        {
            check.Open();
            using var command = check.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            // SQLite answers with the single word ok when it finds no damage.
            Assert.Equal("ok", command.ExecuteScalar());
        }
        var log = new List<string>();
        using var game = new Runtime(new RuntimeOptions
        {
            Preferences = SqlitePreferences.Open(db, log.Add),
            ApplicationIdentifier = GameSettings.Load(GameSettings.DefaultPath).ApplicationIdentifier,
            Log = new Log { ToConsole = false },
        });
        // Opening the file after the kill must give the preferences nothing to report.
        Assert.Empty(log);

        foreach (var kind in DiyKind.All)
        {
            foreach (var recipe in kind.Drink.TestOrder)
            {
                string name = recipe.ToString();
                bool listed = kind.ReadSavedFlag(recipe) == 1;
                var onDisk = kind.Composition(recipe).ToDictionary(p => p, p => CompositionRecord.Read(p));
                saved.TryGetValue(name, out var before);
                if (inHand is { } hand && hand.Recipe == name)
                {
                    // Caught part-way: the old drink whole, or the new one (a delete: no drink, no counts) whole.
                    var after = hand.Counts;
                    // With no earlier drink it is enough that the base is not listed; its counts
                    // may hold an unsaved build. A finished delete is held to more: no listing and
                    // every count at 0.
                    bool asBefore = before is null ? !listed : listed && Same(before, onDisk);
                    bool asAfter = after is null ? !listed && onDisk.Values.All(v => v == 0) : listed && Same(after, onDisk);
                    Assert.True(asBefore || asAfter, $"{round}: {name} was left half-changed: {Describe(onDisk)}");
                    // Whichever outcome was found becomes what the next round expects.
                    if (listed)
                        saved[name] = onDisk;
                    else
                        saved.Remove(name);
                }
                else if (before is not null)
                {
                    Assert.True(listed && Same(before, onDisk), $"{round}: saved {name} changed: {Describe(onDisk)}, saved as {Describe(before)}");
                }
                else
                {
                    // Only the flag is checked here, because counts without a saved flag belong to
                    // no drink.
                    Assert.False(listed, $"{round}: {name} is listed but was never saved");
                }
            }
        }
    }

    /// <summary>
    /// Turns "A=2;B=0" into A with 2 and B with 0.
    /// </summary>
    private static Record Parse(string counts) =>
        counts.Split(';').Select(c => c.Split('=')).ToDictionary(c => c[0], c => int.Parse(c[1], System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The sizes must match as well, so an announcement has to name every count of the composition,
    /// zeros included.
    /// </summary>
    private static bool Same(Record a, Record b) => a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out int v) && v == kv.Value);

    /// <summary>
    /// Leaves out zeros to keep failure messages short.
    /// </summary>
    private static string Describe(Record r) => string.Join(";", r.Where(kv => kv.Value != 0).Select(kv => kv.Key + "=" + kv.Value));

    // The probe is built beside this project with the same configuration and framework.
    private static string Probe
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string relative = Path.Combine("SipShake.StoreProbe", "bin", output.Parent!.Name, output.Name, "SipShake.StoreProbe.dll");
            // Climbs from bin/Debug/framework past the configuration and bin to this project's
            // folder; the parent of that holds the probe's project.
            var tests = output.Parent.Parent!.Parent!;
            string dll = Path.Combine(tests.Parent!.FullName, relative);
            return File.Exists(dll) ? dll : throw new FileNotFoundException("the store probe was not built next to the tests", dll);
        }
    }
}
