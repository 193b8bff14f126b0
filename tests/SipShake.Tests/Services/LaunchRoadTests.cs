using System.Text.Json;
using SipShake.Boot;
using SipShake.Engine.Hosting;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Services;

public class LaunchRoadTests
{
    [Fact]
    public void AScriptedLaunchSendsOnlyTheEventsOfTheLaunchRoad()
    {
        using var data = new TempFolder();
        using var runtime = GameBoot.Create(new BootOptions { DataFolder = data.Path, LogToConsole = false, RandomSeed = 3 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        host.StepUntil(() => runtime.Scenes.ActiveSceneName == GameBoot.GameScene, 3000);
        host.StepSeconds(8f);

        // Loading sends nothing; the game scene's collapsible banner pays once. The mediated banner is never
        // shown and no interstitial or rewarded ad is offered on this road, so nothing else may appear.
        var events = File.ReadAllLines(Path.Combine(data.Path, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(new[] { "ad_impression" }, events.Select(e => e.GetProperty("name").GetString()));
        var parameters = events[0].GetProperty("parameters");
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" },
            parameters.EnumerateObject().Select(p => p.Name));
        Assert.Equal("GoogleAdMobSDK", parameters.GetProperty("ad_platform").GetString());
        Assert.Equal("collapsible banner", parameters.GetProperty("ad_format").GetString());
        Assert.Contains("Scene 'GameUpdate' loaded.", runtime.Log.Lines);
    }
}
