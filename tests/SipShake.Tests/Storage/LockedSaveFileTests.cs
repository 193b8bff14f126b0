using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SipShake.Engine.Storage;
using SipShake.State;
using SipShake.Tests.Menus;
using Xunit.Abstractions;

namespace SipShake.Tests.Storage;

/// <summary>Another program holding the save file's lock while the player flips through the recipes.</summary>
public sealed class LockedSaveFileTests(ITestOutputHelper output)
{
    [Fact]
    public void NoFrameWaitsForTheLockAndTheHeldChoicesReachTheFileOnceItIsFreeWithoutAnotherPress()
    {
        using var folder = new TempFolder();
        using var scene = new HomeScene(dataFolder: folder.Path);
        string path = folder.File(DataFolder.PreferencesFileName);

        // Every press rewrites the kind's fourteen flags and saves them together.
        double unlocked = SlowestFrame(scene, ["Btn_BobaO", "Btn_Right", "Btn_Left", "Btn_Right", "Btn_Left"]);
        var before = Chosen();
        double locked;
        using (var holder = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            holder.Open();
            using (var begin = holder.CreateCommand())
            {
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();
            }
            locked = SlowestFrame(scene, ["Btn_Right", "Btn_Right", "Btn_Left", "Btn_Right", "Btn_Right", "Btn_Left"]);
            Assert.Equal(SaveProblemKind.InUse, scene.Runtime.Preferences.Problem?.Kind);
        }
        var chosen = Chosen();
        Assert.NotEqual(before, chosen);

        output.WriteLine($"slowest frame: {unlocked:F1} ms free, {locked:F1} ms with the lock held");
        // Saves that each waited out the lock made a frame of 0.4 s when a press saved every flag on its own; one
        // wait is a few milliseconds.
        Assert.True(locked < unlocked + 30, $"slowest frame {locked:F1} ms with the lock held, {unlocked:F1} ms without");
        var wait = Stopwatch.StartNew();
        while (scene.Runtime.Preferences.Problem != null && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(50);
            scene.Host.Step();
        }
        Assert.Null(scene.Runtime.Preferences.Problem);
        using var file = SqlitePreferences.Open(path, _ => { });
        Assert.Equal(1, file.GetInt(UtilGame.ComposeKey(chosen.ToString()), -1));
        Assert.Equal(0, file.GetInt(UtilGame.ComposeKey(before.ToString()), -1));
    }

    private static EnumManager Chosen() =>
        Enum.GetValues<EnumManager>().Where(r => r.ToString().StartsWith("boba_", StringComparison.Ordinal)).Single(r => HomeScene.Flag(r) == 1);

    // Milliseconds of the slowest frame while the buttons are pressed one after another.
    private static double SlowestFrame(HomeScene scene, string[] buttons)
    {
        double slowest = 0;
        foreach (string name in buttons)
        {
            var at = scene.Button(name).GetComponent<SipShake.Engine.UI.RectTransform>()!.ScreenRect.Center;
            scene.Host.Input.Press(at);
            slowest = Math.Max(slowest, TimedStep(scene));
            scene.Host.Input.Release();
            slowest = Math.Max(slowest, TimedStep(scene));
        }
        return slowest;
    }

    private static double TimedStep(HomeScene scene)
    {
        long start = Stopwatch.GetTimestamp();
        scene.Host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
