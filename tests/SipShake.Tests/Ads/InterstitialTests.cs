/*
 * Drives the ad manager's interstitial calls against the test mediation SDK and checks what the
 * player would notice: the ad on screen, the time scale and the root's isShowAoA switch. Each test
 * builds its own AdsGame, sets the SDK's behaviour, makes the call and then steps frames by hand.
 * Showing an ad freezes the game inside the call itself, while load results, display failures and
 * dismissals are stepped for before they are checked. Request counts are cumulative, so several
 * tests take a baseline first.
 */
using SipShake.Engine.Core;
using SipShake.Services.Ads;

namespace SipShake.Tests.Ads;

public class InterstitialTests
{
    [Theory]
    [InlineData(false, true, true, false, false)] // ads off: nothing at all
    [InlineData(true, false, true, false, true)] // nothing loaded: a load is asked for
    [InlineData(true, true, false, false, false)] // capped: the loaded ad waits, nothing is asked for
    [InlineData(true, true, true, true, false)]
    public void AnInterstitialShowsOnlyWithAdsOnAnAdLoadedAndTheCappingFlagSet(bool adsOn, bool loaded, bool capInter, bool shown, bool loadAsked)
    {
        // Fill has to be set before Started, because the first loads run during its steps and
        // their outcome decides whether an ad is ready.
        using var ads = new AdsGame(adsOn, capInter);
        ads.Sdk.Behaviour.Fill = loaded;
        ads.Started();
        Assert.Equal(loaded, ads.Sdk.IsInterstitialReady(ads.Interstitial));
        int requests = ads.Sdk.LoadRequestCount(ads.Interstitial);

        ads.Ads.showIntertital();

        Assert.Equal(shown ? TestAdFormat.Interstitial : null, ads.Sdk.ShowingFormat);
        Assert.Equal(shown ? 0f : 1f, ads.TimeScale);
        // Showing the ad turns isShowAoA off and a refused call leaves it on, so the switch
        // mirrors the time scale here.
        Assert.Equal(!shown, ads.Root.isShowAoA);
        Assert.Equal(requests + (loadAsked ? 1 : 0), ads.Sdk.LoadRequestCount(ads.Interstitial));
    }

    [Fact]
    public void AFailedLoadIsRetriedOnceUntilALoadSucceedsAgain()
    {
        using var ads = new AdsGame();
        // Two failures use up both the first load and its retry, so the counter stops at 2 and no
        // third request follows by itself. The manual LoadInter below is request 3 and resets the
        // counter to 0.
        ads.Sdk.FailNextLoads("test-interstitial-unit", 2);
        ads.Started();
        ads.Step(10);
        Assert.Equal(2, ads.Sdk.LoadRequestCount(ads.Interstitial)); // the first load and its one retry
        Assert.Equal(2, ads.Ads.countLoadIntertitical);
        Assert.False(ads.Sdk.IsInterstitialReady(ads.Interstitial));

        ads.Ads.LoadInter();
        ads.Step(2);
        Assert.True(ads.Sdk.IsInterstitialReady(ads.Interstitial));
        Assert.Equal(0, ads.Ads.countLoadIntertitical);

        // After the success, the next failure gets its retry again.
        ads.Ads.showIntertital();
        ads.Sdk.Dismiss();
        ads.Sdk.FailNextLoads(ads.Interstitial, 1);
        ads.Ads.LoadInter();
        ads.Step(4);
        // Three requests came before the dismissal; the fourth fails and its retry, the fifth,
        // succeeds.
        Assert.Equal(5, ads.Sdk.LoadRequestCount(ads.Interstitial));
        Assert.True(ads.Sdk.IsInterstitialReady(ads.Interstitial));
        Assert.Equal(0, ads.Ads.countLoadIntertitical);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameIsFrozenWhileAnInterstitialShowsAndRunsAgainWhenItEnds(bool failsToDisplay)
    {
        using var ads = new AdsGame().Started();
        var capping = new GameObject("GameController").AddComponent<FakeCapping>();
        ads.Game.Runtime.Services.Set<ICappingCountdown>(capping);
        if (failsToDisplay)
            ads.Sdk.FailNextDisplays(ads.Interstitial, 1);

        ads.Ads.showIntertital();
        // The freeze is applied before the outcome of the display is known, so even a display that
        // will fail stops time first and has to undo it later.
        Assert.Equal(0f, ads.TimeScale);
        Assert.False(ads.Root.isShowAoA);
        ads.Step(5);
        Assert.Equal(failsToDisplay ? 1f : 0f, ads.TimeScale); // the frozen game's frames still pass
        if (!failsToDisplay)
        {
            ads.Sdk.View.Close.Click();
            ads.Step();
        }

        Assert.Equal(1f, ads.TimeScale);
        Assert.True(ads.Root.isShowAoA);
        // Only a dismissal restarts the capping countdown and counts as a shown interstitial.
        Assert.Equal(failsToDisplay ? [] : [1.0f], capping.Restarts);
        Assert.Equal(failsToDisplay ? 0 : 1, ads.Analytics.Events.Count(e => e == "ads_inter_show"));
        Assert.Equal(failsToDisplay ? 0 : 1, ads.Analytics.Events.Count(e => e == "ad_impression"));
    }

    [Fact]
    public void ADismissalWithTheDrinkControllerGoneStillRestoresTheGame()
    {
        using var ads = new AdsGame().Started();
        var capping = new GameObject("GameController").AddComponent<FakeCapping>();
        ads.Game.Runtime.Services.Set<ICappingCountdown>(capping);
        // The registration is not removed, so the dismissal meets a countdown whose object has
        // been destroyed. The time scale and isShowAoA must be restored all the same.
        Component.Destroy(capping.GameObject);
        ads.Step();

        ads.Ads.showIntertital();
        ads.Sdk.Dismiss();
        ads.Step();

        Assert.Empty(capping.Restarts);
        Assert.Equal(1f, ads.TimeScale);
        Assert.True(ads.Root.isShowAoA);
        Assert.Contains("ads_inter_show", ads.Analytics.Events);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheResumeFlowShowsALoadedInterstitialAfterAShortWaitOrAsksForOne(bool online, bool loaded)
    {
        using var ads = new AdsGame();
        ads.Sdk.Behaviour.Fill = loaded;
        ads.Started();
        if (!online)
            ads.Game.Runtime.App.Reachability = NetworkReachability.NotReachable;
        int requests = ads.Sdk.LoadRequestCount(ads.Interstitial);
        var overlay = ads.Ads.loadAd_ResumeApp!;

        ads.Ads.showIntertitialFocus();
        Assert.Equal(online && loaded, overlay.ActiveSelf);
        // At 0.1 seconds a frame this is 0.4 seconds, still inside the wait; the two frames after
        // it reach 0.6, by which time the ad must be up.
        ads.Step(4);
        Assert.Null(ads.Sdk.ShowingFormat);
        ads.Step(2);

        Assert.Equal(online && loaded ? TestAdFormat.RewardedInterstitial : null, ads.Sdk.ShowingFormat);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(requests + (online && !loaded ? 1 : 0), ads.Sdk.LoadRequestCount(ads.Interstitial));
        // This line is logged whenever the game is online, with or without a loaded ad; being
        // offline ends the flow before it and before any load request.
        Assert.Equal(online, ads.Log.Contains("LOADED ADS : False"));
        Assert.Equal(online && !loaded, ads.Log.Contains("LOADED ADS : NEW"));
    }
}
