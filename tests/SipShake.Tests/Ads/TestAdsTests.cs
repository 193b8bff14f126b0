/*
 * Checks the test ad SDK itself and the ad objects that live on top of it: how its ads are drawn
 * and closed, when a reward is earned, which clock loads run on, and what happens when a second
 * scene builds the ad components again. The tests reach the SDK through AdsGame, sometimes going
 * past the ad manager to subscribe to SDK events or show an ad directly. Closing hides the view at
 * once, but the event follows a frame later, so a step must come between click and check.
 */
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Services;
using SipShake.Services.Ads;

namespace SipShake.Tests.Ads;

public class TestAdsTests
{
    [Fact]
    public void AnInterstitialIsDrawnAsALabelledTestAdUntilItsCloseButtonIsPressed()
    {
        using var ads = new AdsGame().Started();
        var hidden = new List<string>();
        ads.Sdk.InterstitialEvents.Hidden += hidden.Add;
        ads.Ads.showIntertital();

        var view = ads.Sdk.View;
        Assert.True(view.Visible);
        Assert.Equal("TEST AD", view.Badge);
        Assert.Equal("Interstitial", view.Title);
        ads.Step(10);
        Assert.True(view.Visible); // it stays while the game is frozen

        view.Close.Click();
        Assert.False(view.Visible);
        Assert.Empty(hidden); // the SDK tells of the dismissal on the next frame
        ads.Step();
        Assert.Equal([ads.Interstitial], hidden);
    }

    [Theory]
    [InlineData(true, 1.0f, false)] // closed early
    [InlineData(true, 3.5f, true)]
    [InlineData(false, 3.5f, false)] // an ad without a reward
    public void ARewardedAdRewardsOnlyWhenWatchedForItsSeconds(bool grantsReward, float watchSeconds, bool rewarded)
    {
        // Viewing must last 3 seconds: 1.0 falls short, 3.5 passes, and with GrantsReward off even
        // 3.5 earns nothing.
        using var ads = new AdsGame().Started();
        ads.Sdk.Behaviour.GrantsReward = grantsReward;
        var rewards = new List<string>();
        ads.Sdk.RewardedEvents.RewardReceived += rewards.Add;
        ads.Sdk.ShowRewarded(ads.Rewarded);
        Assert.Equal("Reward in 3…", ads.Sdk.View.Countdown);

        ads.Game.Host.StepSeconds(watchSeconds);
        ads.Sdk.View.Close.Click();
        ads.Step(2);
        Assert.Equal(rewarded ? 1 : 0, rewards.Count);
    }

    [Fact]
    public void AdsLoadOnRealTimeWhileTheGameIsFrozen()
    {
        using var ads = new AdsGame(loadSeconds: 1f).Started();
        ads.Ads.showIntertital();
        ads.Sdk.Dismiss();
        ads.Step();
        // The dismissal has just set the time scale back to 1, so the freeze must be put in place
        // after that step. The one-second load then needs 10 frames of 0.1 seconds, and 11 are
        // given.
        ads.Game.Runtime.Time.TimeScale = 0f;
        ads.Ads.LoadInter();
        ads.Step(11);
        Assert.True(ads.Sdk.IsInterstitialReady(ads.Interstitial));
    }

    [Fact]
    public void EveryPictureOfTheAdsAndTheirOverlaysDrawsAtItsPromisedSize()
    {
        using var ads = new AdsGame();
        var images = ads.Game.World.Objects.SelectMany(o => o.GetComponents<Image>()).ToList();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(images);
        // A picture that draws at another size than it promised throws here.
        foreach (var sprite in images.Select(i => i.Sprite).OfType<SipShake.Engine.Rendering.Sprite>().Distinct())
            Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Pixels.Pixels.Length);
    }

    [Fact]
    public void TheAdObjectsOutliveSceneLoadsAndLaterCopiesStartNothing()
    {
        using var ads = new AdsGame().Started();
        int interstitialLoads = ads.Sdk.LoadRequestCount(ads.Interstitial);
        int appOpenLoads = ads.Sdk.LoadRequestCount(ads.AppOpenUnit);
        var context = new SipShake.Boot.GameContext(new SipShake.Boot.GameSettings(), null);
        // The next scene builds all three components again, as a second visit to the loading scene
        // would. The first copies must remain the instances, and unchanged request counts show
        // that the later copies asked for no ads.
        ads.Game.Runtime.Scenes.Register("Next", w =>
        {
            AdsManager.Build(w, context);
            MaxAOA.Build(w, context);
            GoogleAdsController.Build(w, context);
        });
        ads.Game.Runtime.Scenes.LoadScene("Next");
        ads.Step(5);

        Assert.Same(ads.Ads, AdsManager.Instance);
        Assert.Same(ads.AppOpen, MaxAOA.Instance);
        Assert.Same(ads.Banner, GoogleAdsController.Instance);
        Assert.Single(ads.Game.World.FindAll<AdsManager>(includeInactive: true));
        // The surviving manager still needs its overlay, so that object has to outlive the scene
        // change too.
        Assert.True(ads.Ads._loadingAds.Exists());
        Assert.Equal(interstitialLoads, ads.Sdk.LoadRequestCount(ads.Interstitial));
        Assert.Equal(appOpenLoads, ads.Sdk.LoadRequestCount(ads.AppOpenUnit));
        // The SDK key must not appear in any log line.
        Assert.DoesNotContain(ads.Log, l => l.Contains(ads.Sdk.SdkKey, StringComparison.Ordinal));
        Assert.Equal("sipshake-test-sdk-key", ads.Sdk.SdkKey);
    }
}
