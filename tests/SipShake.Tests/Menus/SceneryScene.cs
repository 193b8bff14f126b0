using SipShake.Boot;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.Services.Consent;
using SipShake.State;

namespace SipShake.Tests.Menus;

/// <summary>
/// The real game scene with its scenery (backgrounds, counter, pickers and topping pause), loaded straight
/// after the loading scene's services, and ads ready to show: the SDK started and one interstitial and one
/// rewarded ad loaded.
/// </summary>
internal sealed class SceneryScene : IDisposable
{
    public SceneryScene(int width = 540, int height = 960)
    {
        Runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 3, ScreenWidth = width, ScreenHeight = height });
        Host = new HeadlessHost(Runtime, 1f / 60f);
        ((ConsentStandIn)Runtime.Services.Get<IConsentSdk>()!).ConsentRequired = false;
        var context = new GameContext(GameSettings.Load(GameSettings.DefaultPath), null);
        Ads = context.Settings.Section<AdsSettings>("ads");
        Runtime.Scenes.Register(GameBoot.GameScene, world => GameSceneBuilder.Build(world, context));
        Reload();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public AdsSettings Ads { get; }

    public TestMediationSdk Sdk => Runtime.Services.Get<TestMediationSdk>()!;

    public AnalyticsStandIn Analytics => (AnalyticsStandIn)Runtime.Services.Get<IAnalyticsSdk>()!;

    public UIController Registry => UIController.Instance;

    public RootManager Root => RootManager.Instance!;

    /// <summary>The bubble-tea panel's background picker.</summary>
    public UI_BG Picker => Registry.listBg!.GetComponent<UI_BG>()!;

    public void Reload()
    {
        Runtime.Scenes.LoadScene(GameBoot.GameScene);
        Host.Step(2);
    }

    /// <summary>Waits until the rewarded unit and the interstitial unit each have an ad loaded, asking for them if need be.</summary>
    public void LoadAds()
    {
        Host.StepUntil(() => Sdk.IsInitialized, 120);
        string rewarded = Ads.RewardedAdUnitId, interstitial = Ads.InterstitialAdUnitId;
        if (!Sdk.IsRewardedReady(rewarded) && !Sdk.IsLoading(rewarded))
            Sdk.LoadRewarded(rewarded);
        if (!Sdk.IsInterstitialReady(interstitial) && !Sdk.IsLoading(interstitial))
            Sdk.LoadInterstitial(interstitial);
        Sdk.FinishLoadSoon(rewarded);
        Sdk.FinishLoadSoon(interstitial);
        Host.StepUntil(() => Sdk.IsRewardedReady(Ads.RewardedAdUnitId) && Sdk.IsInterstitialReady(Ads.InterstitialAdUnitId), 600);
        Assert.True(Sdk.IsRewardedReady(Ads.RewardedAdUnitId) && Sdk.IsInterstitialReady(Ads.InterstitialAdUnitId), "the test ads never loaded");
    }

    /// <summary>Shows the bubble-tea play panel with its background list open, as its tab would.</summary>
    public void OpenBackgroundList()
    {
        Registry.panelHome!.SetActive(false);
        Registry.panelGamePlay!.SetActive(true);
        Registry.listBg!.SetActive(true);
        Host.Step();
    }

    /// <summary>The collapsible banner opens over the bottom of the screen; the player folds it first.</summary>
    public void FoldBanners()
    {
        var banners = Runtime.Services.Get<TestSecondNetwork>()!;
        Host.StepUntil(() => banners.LiveViews.Any(v => v.IsExpanded), 600);
        foreach (var banner in banners.LiveViews)
            banner.Collapse();
        Host.Step();
    }

    public Button BackgroundButton(int index) =>
        Registry.listBg!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "bg" + (index + 1));

    public int ShownCount(string eventName) => Analytics.Events.Count(e => e.Name == eventName);

    public void Dispose() => Host.Dispose();
}
