using System.Reflection;
using SipShake.Services.Ads;

namespace SipShake.Tests.Ads;

/// <summary>A second rewarded request while the first one waits, and the order in which the SDK's readiness prepares the formats.</summary>
public class RewardedWaitTests
{
    [Fact]
    public void ANewRequestStopsTheRunningWaitAndGetsAWholeWaitOfItsOwn()
    {
        using var ads = new AdsGame();
        ads.Sdk.Behaviour.Fill = false;
        ads.Started();
        ads.Sdk.Behaviour.Fill = true;
        ads.Sdk.Behaviour.LoadSeconds = 1000f; // nothing arrives within either wait
        var first = new List<bool>();
        var second = new List<bool>();
        int frames = RewardedTests.WaitFrames();

        ads.Ads.ShowVideoReward(first.Add);
        ads.Step(frames / 2);
        int logged = ads.Log.Count;
        ads.Ads.ShowVideoReward(second.Add);
        ads.Step(frames - 1);

        Assert.Empty(second); // the first wait's end would have answered the pending request here
        Assert.True(ads.Ads._loadingAds!.ActiveSelf);
        ads.Step();
        Assert.Equal([false], second);
        Assert.Empty(first);
        Assert.False(ads.Ads._loadingAds.ActiveSelf);
        Assert.Equal(frames, ads.LogSince(logged).Count(l => l.StartsWith("TIMER_RUN : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AtReadinessTheBannerIsPreparedThenTheInterstitialThenTheRewardedAd()
    {
        using var ads = new AdsGame();
        var calls = new List<string>();
        var proxy = DispatchProxy.Create<IMediationSdk, RecordingSdk>();
        ((RecordingSdk)(object)proxy).Wrap(ads.Sdk, calls);
        ads.Game.Runtime.Services.Set(proxy);
        ads.Started();

        int banner = calls.IndexOf("CreateBanner");
        int interstitialEvents = calls.IndexOf("get_InterstitialEvents");
        int interstitial = calls.IndexOf("LoadInterstitial");
        int rewardedEvents = calls.IndexOf("get_RewardedEvents");
        int rewarded = calls.IndexOf("LoadRewarded");
        Assert.True(banner >= 0 && banner < interstitialEvents && interstitialEvents < interstitial
            && interstitial < rewardedEvents && rewardedEvents < rewarded, string.Join(", ", calls));
    }

    /// <summary>Passes every call on to the real stand-in and keeps the names of the calls in order.</summary>
    public class RecordingSdk : DispatchProxy
    {
        private IMediationSdk? inner;
        private List<string>? calls;

        public void Wrap(IMediationSdk sdk, List<string> journal) => (inner, calls) = (sdk, journal);

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            calls!.Add(targetMethod!.Name);
            return targetMethod.Invoke(inner, args);
        }
    }
}
