using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Ads;

/// <summary>
/// A headless game with the ad stand-ins installed and the three ad components built as the loading scene
/// carries them, with the root object switched as a test asks. Ads load within one frame unless told otherwise.
/// </summary>
internal sealed class AdsGame : IDisposable
{
    public AdsGame(bool adsOn = true, bool capInter = true, bool showAoA = true, float loadSeconds = 0f)
    {
        Game = new HeadlessGame(frameSeconds: 0.1f);
        var runtime = Game.Runtime;
        var context = new GameContext(new GameSettings(), null);
        runtime.Services.Set<IAnalyticsSdk>(Analytics);
        AdsServices.Install(runtime, context);
        Sdk = runtime.Services.Get<TestMediationSdk>()!;
        Network = runtime.Services.Get<TestSecondNetwork>()!;
        Sdk.Behaviour.LoadSeconds = loadSeconds;
        Network.Behaviour.LoadSeconds = loadSeconds;

        Root = new GameObject("RootManager").AddComponent<RootManager>();
        Root.isShowAds = adsOn;
        Root.isCapInter = capInter;
        Root.isShowAoA = showAoA;
        HandleFireBase.Build(Game.World);
        Ads = AdsManager.Build(Game.World, context);
        AppOpen = MaxAOA.Build(Game.World, context);
        Banner = GoogleAdsController.Build(Game.World, context);
    }

    public HeadlessGame Game { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public TestMediationSdk Sdk { get; }

    public TestSecondNetwork Network { get; }

    public RootManager Root { get; }

    public AdsManager Ads { get; }

    public MaxAOA AppOpen { get; }

    public GoogleAdsController Banner { get; }

    public string Interstitial => Ads.InterstitialAdUnitId;

    public string Rewarded => Ads.RewardedAdUnitId;

    public string AppOpenUnit => AppOpen.AppOpenAdUnitId;

    public IReadOnlyList<string> Log => Game.Runtime.Log.Lines;

    public float TimeScale => Game.Runtime.Time.TimeScale;

    /// <summary>Steps until the SDK is ready and the first interstitial, rewarded and app-open loads have settled.</summary>
    public AdsGame Started()
    {
        Game.Host.StepUntil(() => Sdk.IsInitialized && !Sdk.IsLoading(Interstitial) && !Sdk.IsLoading(Rewarded) && !Sdk.IsLoading(AppOpenUnit), 200);
        return this;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Lines logged after the first <paramref name="skip"/> lines.</summary>
    public IEnumerable<string> LogSince(int skip) => Log.Skip(skip);

    public void Dispose() => Game.Dispose();
}

/// <summary>Keeps the names of the analytics events sent.</summary>
internal sealed class RecordingAnalytics : IAnalyticsSdk
{
    public List<string> Events { get; } = new();

    public bool CollectionEnabled { get; private set; }

    public void CheckAndFixDependencies(Action<DependencyStatus> onMainThread)
    {
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value)
    {
    }

    public void LogEvent(string name) => Events.Add(name);

    public void LogEvent(string name, string parameterName, double value) => Events.Add(name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add(name);
}

/// <summary>Stands for the drink controller's capping countdown.</summary>
internal sealed class FakeCapping : Component, ICappingCountdown
{
    public List<float> Restarts { get; } = new();

    public void RestartCappingCountdown(float startCount) => Restarts.Add(startCount);
}
