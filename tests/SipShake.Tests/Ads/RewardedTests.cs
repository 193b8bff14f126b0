/*
 * Checks the ways a rewarded request can end: granted at once with ads off, dropped without a
 * network, shown when an ad is ready, or held behind a loading overlay while a wait counts down.
 * The tests collect the callback's values in a list, so an empty list (never called) stays
 * distinct from a reported false. WaitFrames gives the frame in which the wait runs out, and
 * WithoutRewardedAd sets up a game that has to wait. The log, the overlay and isShowAoA show which
 * route a request took.
 */
using SipShake.Engine.Core;
using SipShake.Services.Ads;

namespace SipShake.Tests.Ads;

public class RewardedTests
{
    /// <summary>Frames until a budget of 5.0, less the fixed step once per frame in single precision, is spent.</summary>
    internal static int WaitFrames(float step = 0.02f)
    {
        // Subtracting frame by frame carries the rounding of each step. On paper 5.0 / 0.02 is
        // 250, but the float result need not reach zero on exactly that frame, and the tests check
        // the very last one.
        float budget = 5.0f;
        int frames = 0;
        // The check follows the subtraction, so the frame that takes the budget to zero or below
        // is counted too: a step of 2 leaves 3, 1, -1 and returns 3. The step must be above zero
        // for the loop to end.
        do
        {
            budget -= step;
            frames++;
        }
        while (budget > 0f);
        return frames;
    }

    /// <summary>A game whose first rewarded load found no ad; later loads are served as the test says.</summary>
    private static AdsGame WithoutRewardedAd(float loadSecondsLater = 1000f)
    {
        var ads = new AdsGame();
        // Must be set before Started, during which the first load is answered; filling again
        // afterwards lets later loads succeed.
        ads.Sdk.Behaviour.Fill = false;
        ads.Started();
        ads.Sdk.Behaviour.Fill = true;
        ads.Sdk.Behaviour.LoadSeconds = loadSecondsLater;
        return ads;
    }

    [Fact]
    public void WithAdsOffTheRewardIsGrantedAtOnce()
    {
        using var ads = new AdsGame(adsOn: false).Started();
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);
        Assert.Equal([true], calls);
        Assert.DoesNotContain("XEMVIDEO", ads.Log);
        Assert.Null(ads.Sdk.ShowingFormat);
    }

    [Fact]
    public void WithoutNetworkARequestIsDroppedWithItsCallback()
    {
        using var ads = new AdsGame().Started();
        // Cut only after the start, when an ad is already loaded, so the refusal comes from the
        // network check and not from a missing ad.
        ads.Game.Runtime.App.Reachability = NetworkReachability.NotReachable;
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);
        // Runs past a whole wait, so a late false from a countdown would show up in calls.
        ads.Step(WaitFrames() + 5);

        Assert.Contains("XEMVIDEO", ads.Log);
        Assert.Null(ads.Ads.onComplete);
        Assert.False(ads.Ads._loadingAds!.ActiveSelf);
        Assert.Null(ads.Sdk.ShowingFormat);
        Assert.True(ads.Root.isShowAoA);
        Assert.Empty(calls);
    }

    [Fact]
    public void AReadyAdShowsWithoutTheOverlayAndGrantsOnlyFromItsReward()
    {
        using var ads = new AdsGame().Started();
        Assert.True(ads.Ads.isAvableVideo());
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);

        Assert.Equal(TestAdFormat.Rewarded, ads.Sdk.ShowingFormat);
        Assert.False(ads.Ads._loadingAds!.ActiveSelf);
        Assert.False(ads.Root.isShowAoA);
        // The log tells the routes apart: 01 for an ad that is ready, 02 for a request that has to
        // wait.
        Assert.Contains("SHOW VIDEO: 01 False", ads.Log);
        ads.Step(20);
        Assert.Empty(calls); // two of the three seconds of watching

        // Twenty frames were two seconds, so a frame is 0.1 s and ten more should complete the
        // three seconds.
        ads.Game.Host.StepUntil(() => calls.Count > 0, 20);
        Assert.Equal([true], calls);
        Assert.Contains("REWARD_VIDEO", ads.Analytics.Events);
        // The reward alone does not bring the flag back; the dismissal below does.
        Assert.False(ads.Root.isShowAoA);

        ads.Sdk.View.Close.Click();
        ads.Step(2);
        Assert.True(ads.Root.isShowAoA);
        Assert.Equal([true], calls);
        Assert.Contains("Rewarded ad dismissed", ads.Log);
    }

    [Fact]
    public void AnAdThatNeverLoadsKeepsTheOverlayForTheWholeBudgetThenReportsFalse()
    {
        using var ads = WithoutRewardedAd();
        var calls = new List<bool>();
        int frames = WaitFrames();
        int logged = ads.Log.Count;
        ads.Ads.ShowVideoReward(calls.Add);
        Assert.True(ads.Ads._loadingAds!.ActiveSelf);
        Assert.False(ads.Root.isShowAoA);

        // Stops one frame short of the end, so the single step after it pins the exact frame in
        // which the wait gives up.
        ads.Step(frames - 1);
        Assert.True(ads.Ads._loadingAds.ActiveSelf);
        Assert.Empty(calls);
        ads.Step();
        Assert.False(ads.Ads._loadingAds.ActiveSelf);
        Assert.Equal([false], calls);

        var timerLines = ads.LogSince(logged).Where(l => l.StartsWith("TIMER_RUN : ", StringComparison.Ordinal)).ToList();
        // Each frame logs the budget before taking its step off, hence 5 first and then 4.98, and
        // one line for every frame of the wait.
        Assert.Equal(frames, timerLines.Count);
        Assert.Equal(["TIMER_RUN : 5", "TIMER_RUN : 4.98"], timerLines.Take(2));
        Assert.Contains("STATE: 03 ", ads.LogSince(logged));
        Assert.Equal("SHOW VIDEO: 02 False", ads.LogSince(logged).First(l => l.StartsWith("SHOW VIDEO", StringComparison.Ordinal)));
        ads.Step(10);
        Assert.Equal([false], calls);
        Assert.False(ads.Root.isShowAoA); // until a later dismissal
    }

    [Fact]
    public void AnAdArrivingInTheWaitsLastFrameIsShownReportsFalseAndStillGrantsItsReward()
    {
        using var ads = WithoutRewardedAd();
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);
        ads.Step(WaitFrames() - 1);
        ads.Sdk.FinishLoadSoon(ads.Rewarded);
        // In this one frame the ad is shown and the budget runs out. The callback gets false but
        // is kept, so the reward reaches it later as a second call.
        ads.Step();

        Assert.Equal(TestAdFormat.Rewarded, ads.Sdk.ShowingFormat);
        Assert.Equal([false], calls);
        ads.Game.Host.StepUntil(() => calls.Count > 1, 40);
        Assert.Equal([false, true], calls);
    }

    [Fact]
    public void AnAdArrivingDuringTheWaitReplacesTheOverlay()
    {
        // One second is about ten frames, well inside the wait's budget and the limit of 20 below.
        using var ads = WithoutRewardedAd(loadSecondsLater: 1f);
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);
        ads.Game.Host.StepUntil(() => ads.Sdk.ShowingFormat != null, 20);

        Assert.False(ads.Ads._loadingAds!.ActiveSelf);
        Assert.Contains("STATE: 01 ", ads.Log);
        // Already true when the ad appears, before any reward is earned, so it does not stand for
        // a granted reward.
        Assert.True(ads.Ads.watchVideoSucc);
        ads.Game.Host.StepUntil(() => calls.Count > 0, 40);
        Assert.Equal([true], calls);
    }

    [Fact]
    public void TheOverlaysCloseButtonEndsTheWaitWithoutCallingBack()
    {
        using var ads = WithoutRewardedAd();
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);
        ads.Step(3);
        ads.Ads.btn_X_ads!.Click();

        Assert.False(ads.Ads._loadingAds!.ActiveSelf);
        Assert.Contains("STATE: 05 False", ads.Log);
        // Longer than the whole budget: a wait that was still running would have reported false by
        // now.
        ads.Step(WaitFrames() + 5);
        Assert.Empty(calls);
        Assert.False(ads.Root.isShowAoA);
        Assert.NotNull(ads.Ads.onComplete); // neither called nor dropped
    }

    [Theory]
    [InlineData(false, 0, true)] // reported within the frame after the dismissal
    [InlineData(false, 1, false)] // the close handling has dropped the callback
    [InlineData(true, 1, true)] // an ad the wait showed in time keeps its callback
    [InlineData(true, 10, true)]
    public void ARewardReportedAfterAnEarlyDismissalGrantsOnlyWhileTheCallbackIsKept(bool shownByTheWait, int framesLater, bool granted)
    {
        // The two set-ups pick the route: a ready ad is shown by the request itself, while one
        // that loads half a second later is shown by the wait.
        using var ads = shownByTheWait ? WithoutRewardedAd(loadSecondsLater: 0.5f) : new AdsGame().Started();
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);
        ads.Game.Host.StepUntil(() => ads.Sdk.ShowingFormat != null, 20);
        ads.Step();

        ads.Sdk.Dismiss(); // long before the reward is earned
        ads.Step(); // the dismissal arrives
        ads.Step(framesLater);
        ads.Sdk.ReportReward(ads.Rewarded);

        Assert.Equal(granted ? [true] : [], calls);
        // The dismissal raises the flag again in all four cases, whether or not the reward is
        // granted.
        Assert.True(ads.Root.isShowAoA);
    }

    [Fact]
    public void AFailedDisplayLogsItsCodeAndLoadsAgainWithoutTouchingTheCallback()
    {
        using var ads = new AdsGame().Started();
        ads.Sdk.FailNextDisplays(ads.Rewarded, 1);
        int requests = ads.Sdk.LoadRequestCount(ads.Rewarded);
        var calls = new List<bool>();
        ads.Ads.ShowVideoReward(calls.Add);
        ads.Step(3);

        Assert.Contains("Rewarded ad failed to display with error code: " + MediationErrorCodes.DisplayFailed, ads.Log);
        Assert.Equal(requests + 1, ads.Sdk.LoadRequestCount(ads.Rewarded));
        Assert.Empty(calls);
        Assert.False(ads.Root.isShowAoA);
        // The report reaches the callback although no ad was displayed, which shows that the
        // failure left it in place.
        ads.Sdk.ReportReward(ads.Rewarded);
        Assert.Equal([true], calls);
    }
}
