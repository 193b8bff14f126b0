using System.Collections;
using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Services.Ads;
using SipShake.State;

namespace SipShake.Services;

/// <summary>
/// The game's advertising front for interstitials and rewarded ads. It starts the mediation SDK for the
/// whole game and, once the SDK is ready, prepares the banner, the interstitial and the rewarded ad in that
/// order. Interstitials are paced by <see cref="RootManager.isCapInter"/>, whose countdown the drink controller
/// owns; this service only restarts it after each dismissed interstitial.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    /// <summary>The mediation SDK key (scene value; never logged).</summary>
    public string MaxSdkKey = "";

    // Unit identifiers (build settings; never logged). The app-open unit is MaxAOA's to use.
    public string BannerAdUnitId = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string AppOpenAdUnitId = "";

    /// <summary>The overlay shown while a rewarded ad is awaited.</summary>
    public GameObject? _loadingAds;

    /// <summary>Interstitial load failures since the last successful load.</summary>
    public int countLoadIntertitical;

    public bool watchVideoSucc;
    public Coroutine? _timerOutVideoReward;
    public Action<bool>? onComplete;

    /// <summary>The close button of <see cref="_loadingAds"/>.</summary>
    public Button? btn_X_ads;

    public bool isTimerAD;
    public int replayCountIntertitical;

    /// <summary>The overlay of the resume flow <see cref="showIntertitialFocus"/>.</summary>
    public GameObject? loadAd_ResumeApp;

    public int AdSetting_Resume;
    public bool isLoadingBanner;
    public Coroutine? loadingResumeApp;
    public Action? _completeResumeApp;

    private IMediationSdk Sdk => Runtime.Services.Get<IMediationSdk>()
        ?? throw new InvalidOperationException("No mediation SDK is installed; AdsServices.Install runs at boot.");

    private static RootManager Root => RootManager.Instance
        ?? throw new InvalidOperationException("The root object is missing; it comes with the first scene.");

    /// <summary>Makes the ad service's object with its two overlays, as the loading scene carries it.</summary>
    public static AdsManager Build(World world, GameContext context)
    {
        var settings = context.Settings.Section<AdsSettings>("ads");
        var go = new GameObject(world, "AdsManager");
        var overlays = AdsOverlays.Build(go);
        var ads = go.AddComponent<AdsManager>();
        ads.MaxSdkKey = settings.SdkKey;
        ads.BannerAdUnitId = settings.BannerAdUnitId;
        ads.InterstitialAdUnitId = settings.InterstitialAdUnitId;
        ads.RewardedAdUnitId = settings.RewardedAdUnitId;
        ads.AppOpenAdUnitId = settings.AppOpenAdUnitId;
        ads._loadingAds = overlays.LoadingAds;
        ads.btn_X_ads = overlays.CloseButton;
        ads.loadAd_ResumeApp = overlays.ResumeApp;
        return ads;
    }

    protected override void Awake() => WakeKeptAcrossScenes();

    protected override void Start()
    {
        // A copy that removed itself as it woke does no start-up work.
        if (Instance != this)
            return;
        countLoadIntertitical = 0;
        Sdk.SdkInitialized += OnSdkInitialized;
        Sdk.SetSdkKey(MaxSdkKey);
        Sdk.InitializeSdk();
        btn_X_ads?.AddListener(CloseLoadingAds);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && OperatingSystem.IsAndroid())
            Log.Error("FOCUS");
    }

    private void OnSdkInitialized()
    {
        Log.Detail("Mediation SDK initialized");
        InitializeBannerAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    // ---- Interstitial ----

    /// <summary>Offers an interstitial: shown only with ads on, one loaded and the capping flag set.</summary>
    public void showIntertital()
    {
        var root = Root;
        if (!root.isShowAds)
            return;
        if (!Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            LoadInterstitial();
            return;
        }
        if (!root.isCapInter)
            return;
        Time.TimeScale = 0f;
        root.isShowAoA = false;
        Sdk.ShowInterstitial(InterstitialAdUnitId);
    }

    /// <summary>Requests an interstitial; the capping countdown calls it when it completes.</summary>
    public void LoadInter() => LoadInterstitial();

    private void InitializeInterstitialAds()
    {
        var events = Sdk.InterstitialEvents;
        events.Loaded += OnInterstitialLoaded;
        events.LoadFailed += OnInterstitialLoadFailed;
        events.DisplayFailed += OnInterstitialDisplayFailed;
        events.Hidden += OnInterstitialHidden;
        events.RevenuePaid += OnInterstitialRevenuePaid;
        LoadInterstitial();
    }

    private void LoadInterstitial() => Sdk.LoadInterstitial(InterstitialAdUnitId);

    private void OnInterstitialLoaded(string adUnitId) => countLoadIntertitical = 0;

    // One immediate retry after a success; later failures wait for the next request.
    private void OnInterstitialLoadFailed(string adUnitId, int errorCode)
    {
        countLoadIntertitical++;
        if (countLoadIntertitical == 1)
            LoadInterstitial();
    }

    private void OnInterstitialDisplayFailed(string adUnitId, int errorCode)
    {
        Time.TimeScale = 1f;
        Root.isShowAoA = true;
    }

    private void OnInterstitialHidden(string adUnitId)
    {
        if (Runtime.Services.Get<ICappingCountdown>() is { } capping && !(capping is EngineObject o && o.IsMissing()))
            capping.RestartCappingCountdown(1.0f);
        Root.isShowAoA = true;
        Time.TimeScale = 1f;
        HandleFireBase.Instance?.LogEventWithString("ads_inter_show");
    }

    private void OnInterstitialRevenuePaid(string adUnitId, MediatedAdInfo info) => AdRevenue.ReportMediated(info);

    // ---- Banners ----

    /// <summary>With ads on, makes the collapsible banner anew and shows it.</summary>
    public void showBanner()
    {
        if (!Root.isShowAds)
            return;
        var banner = GoogleAdsController.Instance;
        banner?.CreateBannerView();
        banner?.ShowAd();
    }

    /// <summary>Leaves the banner as it is.</summary>
    public void HideBanner()
    {
    }

    // The mediated banner is prepared but never shown.
    private void InitializeBannerAds()
    {
        var events = Sdk.BannerEvents;
        events.Loaded += _ => Log.Detail("Banner ad loaded");
        events.LoadFailed += (_, code) => Log.Detail("Banner ad failed to load with error code: " + code);
        events.Clicked += _ => Log.Detail("Banner ad clicked");
        events.RevenuePaid += OnBannerRevenuePaid;
        Sdk.CreateBanner(BannerAdUnitId, BannerPosition.BottomCenter);
        Sdk.SetBannerBackgroundColor(BannerAdUnitId, Rgba.Black);
    }

    private void OnBannerRevenuePaid(string adUnitId, MediatedAdInfo info)
    {
        Log.Detail("Banner ad revenue paid");
        AdRevenue.ReportMediated(info);
    }

    // ---- Countdown that nothing starts ----

    public IEnumerator TimerAD(int startCount)
    {
        isTimerAD = false;
        int count = startCount;
        while (count > 0)
        {
            count -= 1;
            if (count <= 0)
                isTimerAD = true;
            yield return new WaitForSeconds(1f);
        }
    }
}
