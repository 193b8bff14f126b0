using System.Globalization;
using System.Text.Json;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.Services.Analytics;
using SipShake.Tests.Storage;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Returns a game that the caller must dispose. The analytics argument is the settings as JSON
    /// text, and without a data folder the events stay in memory. The services are installed before
    /// the caller's first step, when the analytics object starts and needs them.
    /// </summary>
    private static (HeadlessGame Game, AnalyticsStandIn Sdk) StartGame(string? dataFolder = null, string analytics = "{}")
    {
        var game = new HeadlessGame(scene: w => HandleFireBase.Build(w));
        AnalyticsServices.Install(game.Runtime, ServiceContext.Make(dataFolder, analytics));
        return (game, (AnalyticsStandIn)game.Runtime.Services.Get<IAnalyticsSdk>()!);
    }

    [Fact]
    public void EventsAndRevenueRecordsReachTheirFilesInSendingOrder()
    {
        // The folder is disposed at the end of the method, after the game's using block has
        // closed, so the game is gone before its files are removed.
        using var folder = new TempFolder();
        // A second of slack here and in the upper bound tolerates rounding in the written
        // timestamps.
        var before = DateTime.UtcNow.AddSeconds(-1);
        var (game, _) = StartGame(folder.Path, """{ "attributionAppToken": "tok-7f3a9c" }""");
        using (game)
        {
            game.Step();
            var analytics = HandleFireBase.Instance!;
            foreach (var name in new[]
            {
                HandleFireBase.MODE_DRINK, HandleFireBase.MODE_DIY, HandleFireBase.LEVEL_PLAY_BOBA, HandleFireBase.LEVEL_PLAY_COFFEE,
                HandleFireBase.LEVEL_PLAY_MOCKTAIL, HandleFireBase.LEVEL_PLAY_SMOOTHIE, HandleFireBase.LEVEL_WIN,
                HandleFireBase.REWARD_ADS + "Toppings", HandleFireBase.REWARD_ADS + "BG", HandleFireBase.INTERSTITIAL_ADS, "REWARD_VIDEO",
            })
            {
                analytics.LogEventWithString(name);
            }
            analytics.LogEventWithFloat("tilt", "angle", 0.1f);
            analytics.LogLevelStart(3);
            analytics.LogLevelEnd(4);
            AdRevenue.ReportMediated(new MediatedAdInfo("inter-unit-1", "INTER", "AppLovin", "home_button", 0.0125));

            var lines = File.ReadAllLines(Path.Combine(folder.Path, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            Assert.Equal(new[]
            {
                "mode_drink", "mode_diy", "level_play_Boba", "level_play_Coffee", "level_play_Mocktail", "level_play_SMOOTHIE",
                "level_complete", "ads_reward_show_Toppings", "ads_reward_show_BG", "ads_inter_show", "REWARD_VIDEO",
                "tilt", "level_start", "level_up", "ad_impression",
            }, lines.Select(l => l.GetProperty("name").GetString()));
            Assert.All(lines[..11], l => Assert.Empty(l.GetProperty("parameters").EnumerateObject()));
            // The float is widened, not reparsed, so the file holds about 0.10000000149 and a
            // comparison with the double 0.1 would fail.
            Assert.Equal((double)0.1f, lines[11].GetProperty("parameters").GetProperty("angle").GetDouble());
            Assert.Equal(3, lines[12].GetProperty("parameters").GetProperty("level").GetInt64());
            Assert.Equal(4, lines[13].GetProperty("parameters").GetProperty("level").GetInt64());
            Assert.Equal(
                ["ad_platform=applovin_max_sdk", "ad_source=AppLovin", "ad_unit_name=inter-unit-1", "ad_format=INTER", "value=0.0125", "currency=USD"],
                lines[14].GetProperty("parameters").EnumerateObject().Select(p => $"{p.Name}={p.Value}"));
            foreach (var line in lines)
            {
                var time = line.GetProperty("time").GetString()!;
                Assert.EndsWith("Z", time, StringComparison.Ordinal);
                // Both styles keep the parsed value in UTC; without them it would become local
                // time and the range check would depend on the machine's time zone.
                var parsed = DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
                Assert.InRange(parsed, before, DateTime.UtcNow.AddSeconds(1));
            }

            // Of the calls above only the mediated payment reaches the attribution file, hence
            // exactly one line.
            var record = JsonDocument.Parse(Assert.Single(File.ReadAllLines(Path.Combine(folder.Path, "attribution.jsonl")))).RootElement;
            Assert.Equal("ad_revenue", record.GetProperty("name").GetString());
            Assert.Equal(
                ["source=applovin_max_sdk", "revenue=0.0125", "currency=USD", "network=AppLovin", "unit=inter-unit-1", "placement=home_button"],
                record.GetProperty("parameters").EnumerateObject().Select(p => $"{p.Name}={p.Value}"));

            // The app token from the settings must appear neither in the log nor in the
            // attribution file.
            Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("tok-7f3a9c", StringComparison.Ordinal));
            Assert.DoesNotContain("tok-7f3a9c", File.ReadAllText(Path.Combine(folder.Path, "attribution.jsonl")), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task EventsSentBeforeTheDependencyCheckCompletesGoThroughAtOnce()
    {
        var (game, sdk) = StartGame();
        using (game)
        {
            // The hold must come before the first step, because that step starts the check.
            sdk.HoldDependencyCheck();
            game.Step(3);
            var analytics = HandleFireBase.Instance!;
            analytics.LogEventWithString(HandleFireBase.MODE_DIY);
            Assert.Equal("mode_diy", Assert.Single(sdk.Events).Name);
            Assert.Single(sdk.JournalLines);
            Assert.Null(sdk.FilePath);
            // This is the status before a result arrives, not the outcome of a failed check.
            Assert.Equal(DependencyStatus.UnavailableOther, analytics.dependencyStatus);
            Assert.False(sdk.CollectionEnabled);

            sdk.ReleaseDependencyCheck();
            // The time limit turns a check that never completes into a test failure instead of a
            // hang.
            await sdk.LastCheck!.WaitAsync(TimeSpan.FromSeconds(10));
            // The result waits for the main thread before anything changes.
            Assert.Equal(DependencyStatus.UnavailableOther, analytics.dependencyStatus);
            game.Step();

            Assert.Equal(DependencyStatus.Available, analytics.dependencyStatus);
            Assert.True(sdk.CollectionEnabled);
            Assert.Equal("Google", sdk.UserProperties[AnalyticsNames.UserPropertySignUpMethod]);
            Assert.Contains("Available", game.Runtime.Log.Lines);
            Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("UnavailableMissing")]
    [InlineData("UnavailableUpdateRequired")]
    public async Task AFailedDependencyCheckLogsTheErrorAndLeavesCollectionOff(string status)
    {
        // With two dollar signs only doubled braces interpolate, so the single braces stay part of
        // the JSON. The status text sets the result and is later compared with the enum value's
        // name.
        var (game, sdk) = StartGame(analytics: $$"""{ "dependencyResult": "{{status}}" }""");
        using (game)
        {
            game.Step();
            await sdk.LastCheck!.WaitAsync(TimeSpan.FromSeconds(10));
            // The finished check is applied by this step; without it the status and log would
            // still be the earlier ones.
            game.Step();

            var analytics = HandleFireBase.Instance!;
            Assert.Equal(status, analytics.dependencyStatus.ToString());
            var log = game.Runtime.Log.Lines;
            Assert.Contains(status, log);
            Assert.Contains($"error: Could not resolve all analytics dependencies: {status}", log);
            Assert.False(sdk.CollectionEnabled);
            Assert.Empty(sdk.UserProperties);

            // Collection is off, yet the event is still handed to the SDK: the object does not
            // filter by status.
            analytics.LogEventWithString(HandleFireBase.LEVEL_WIN);
            Assert.Equal("level_complete", Assert.Single(sdk.Events).Name);
        }
    }

    [Fact]
    public async Task ASecondAnalyticsObjectInALaterSceneDestroysItselfAndEventsKeepGoingThroughTheFirst()
    {
        var (game, sdk) = StartGame();
        using (game)
        {
            game.Step();
            var first = HandleFireBase.Instance!;
            game.Runtime.Scenes.Register("Next", w => HandleFireBase.Build(w));
            game.Runtime.Scenes.LoadScene("Next");
            // The extra steps leave time for the scene change, the second object's start and its
            // removal.
            game.Step(3);

            Assert.Same(first, HandleFireBase.Instance);
            Assert.Same(first, Assert.Single(game.World.FindAll<HandleFireBase>()));
            // The first object survives the change because it belongs to the kept scene, not to
            // the one being replaced.
            Assert.Equal(SceneManager.KeptSceneName, first.GameObject.SceneName);
            HandleFireBase.Instance!.LogEventWithString(HandleFireBase.MODE_DRINK);
            Assert.Equal("mode_drink", Assert.Single(sdk.Events).Name);

            // The check must be finished and applied before the log lines are counted, or a
            // missing "Available" would say nothing about a second start.
            await sdk.LastCheck!.WaitAsync(TimeSpan.FromSeconds(10));
            game.Step();
            Assert.Single(game.Runtime.Log.Lines, "Available"); // only the first one started the SDK
        }
    }
}
