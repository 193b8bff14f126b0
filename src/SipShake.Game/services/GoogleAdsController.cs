using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Services.Ads;
using SipShake.State;

namespace SipShake.Services;

/// <summary>
/// The second network's collapsible banner at the bottom of the screen. At most one banner view exists:
/// making a new one destroys the one before.
/// </summary>
public sealed class GoogleAdsController : Singleton<GoogleAdsController>
{
    /// <summary>The banner unit (build setting; never logged, but reported with each paid impression).</summary>
    public string _adUnitId = "";

    private IBannerView? _bannerView;

    private ISecondAdNetwork Network => Runtime.Services.Get<ISecondAdNetwork>()
        ?? throw new InvalidOperationException("No second ad network is installed; AdsServices.Install runs at boot.");

    public static GoogleAdsController Build(World world, GameContext context)
    {
        var settings = context.Settings.Section<AdsSettings>("ads");
        var controller = new GameObject(world, "GoogleAdsController").AddComponent<GoogleAdsController>();
        controller._adUnitId = settings.CollapsibleBannerAdUnitId;
        return controller;
    }

    protected override void Awake() => WakeKeptAcrossScenes();

    protected override void Start()
    {
        // A copy that removed itself as it woke does no start-up work.
        if (Instance != this)
            return;
        Network.Initialize(() => { });
    }

    /// <summary>Destroys any banner view, makes a new one at the bottom and loads it as a collapsible banner.</summary>
    public void CreateBannerView()
    {
        Log.Detail("Creating banner view.");
        if (_bannerView != null)
            DestroyAd();
        _bannerView = Network.CreateBannerView(_adUnitId, AdSize.Banner, AdPosition.Bottom);
        ListenToAdEvents(_bannerView);
        Log.Detail("Banner view created.");
        var request = CollapsibleRequest();
        Log.Detail("Loading banner ad.");
        _bannerView.LoadAd(request);
    }

    /// <summary>Makes and loads a banner view without destroying the current one; nothing calls it.</summary>
    public void LoadAd_Banner()
    {
        Log.Detail("a");
        _bannerView = Network.CreateBannerView(_adUnitId, AdSize.Banner, AdPosition.Bottom);
        ListenToAdEvents(_bannerView);
        var request = CollapsibleRequest();
        Log.Detail("Loading banner ad.");
        _bannerView.LoadAd(request);
    }

    public void ShowAd()
    {
        if (_bannerView == null)
            return;
        Log.Detail("Showing banner view.");
        _bannerView.Show();
    }

    public void HideAd()
    {
        if (_bannerView == null)
            return;
        Log.Detail("Hiding banner view.");
        _bannerView.Hide();
    }

    public void DestroyAd()
    {
        if (_bannerView == null)
            return;
        Log.Detail("Destroying banner view.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    private static AdRequest CollapsibleRequest()
    {
        var request = new AdRequest();
        request.Extras["collapsible"] = "bottom";
        return request;
    }

    private void ListenToAdEvents(IBannerView view)
    {
        view.Loaded += () => Log.Detail("Banner view loaded an ad with response : " + view.ResponseInfo);
        view.LoadFailed += error => Log.Error("Banner view failed to load an ad with error : " + error);
        view.Paid += OnPaid;
        view.ImpressionRecorded += () => Log.Detail("Banner view recorded an impression.");
        view.Clicked += () => Log.Detail("Banner view was clicked.");
        view.FullScreenContentOpened += () => Log.Detail("Banner view full screen content opened.");
        view.FullScreenContentClosed += () => Log.Detail("Banner view full screen content closed.");
    }

    // The report writes the "Banner view paid" line itself before it sends the impression.
    private void OnPaid(AdValue value) => AdRevenue.ReportCollapsibleBanner(value.ValueMicros, value.CurrencyCode, _adUnitId);
}
