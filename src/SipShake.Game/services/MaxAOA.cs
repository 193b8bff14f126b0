using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Services.Ads;
using SipShake.State;

namespace SipShake.Services;

/// <summary>
/// The app-open ad: loaded once the mediation SDK is ready and after every dismissal, offered near the end
/// of the loading screen and whenever the game returns to the foreground. It never touches the time scale
/// or <see cref="RootManager.isShowAoA"/>; the interstitial and rewarded flows move that flag.
/// </summary>
public sealed class MaxAOA : Singleton<MaxAOA>
{
    /// <summary>The app-open unit (build setting; never logged).</summary>
    public string AppOpenAdUnitId = "";

    /// <summary>The mediation SDK key, the same as the ad service's (scene value; never logged).</summary>
    public string MaxSdkKey = "";

    /// <summary>Objects that <see cref="GameActive"/> switches on.</summary>
    public GameObject?[] obj = [];

    private IMediationSdk Sdk => Runtime.Services.Get<IMediationSdk>()
        ?? throw new InvalidOperationException("No mediation SDK is installed; AdsServices.Install runs at boot.");

    /// <summary>Makes the app-open manager's object; <paramref name="activatedNearLoadEnd"/> become its <see cref="obj"/>.</summary>
    public static MaxAOA Build(World world, GameContext context, params GameObject[] activatedNearLoadEnd)
    {
        var settings = context.Settings.Section<AdsSettings>("ads");
        var aoa = new GameObject(world, "MaxAOA").AddComponent<MaxAOA>();
        aoa.AppOpenAdUnitId = settings.AppOpenAdUnitId;
        aoa.MaxSdkKey = settings.SdkKey;
        aoa.obj = activatedNearLoadEnd;
        return aoa;
    }

    protected override void Awake() => WakeKeptAcrossScenes();

    protected override void Start()
    {
        // A copy that removed itself as it woke does no start-up work.
        if (Instance != this)
            return;
        Sdk.SdkInitialized += OnSdkInitialized;
        Sdk.SetSdkKey(MaxSdkKey);
        Sdk.InitializeSdk();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            ShowAdIfReady();
    }

    /// <summary>Switches on every object of <see cref="obj"/>, in order.</summary>
    public void GameActive()
    {
        foreach (var o in obj)
        {
            if (o.Exists())
                o!.SetActive(true);
        }
    }

    /// <summary>With ads on: shows a loaded app-open ad when <see cref="RootManager.isShowAoA"/> allows, or asks for one.</summary>
    public void ShowAdIfReady()
    {
        var root = RootManager.Instance
            ?? throw new InvalidOperationException("The root object is missing; it comes with the first scene.");
        if (!root.isShowAds)
            return;
        if (!Sdk.IsAppOpenReady(AppOpenAdUnitId))
        {
            Sdk.LoadAppOpen(AppOpenAdUnitId);
            return;
        }
        if (root.isShowAoA)
            Sdk.ShowAppOpen(AppOpenAdUnitId);
    }

    /// <summary>Loads the scene "Game"; nothing calls it.</summary>
    public void LoadScene()
    {
        const string scene = "Game";
        if (Runtime.Scenes.IsRegistered(scene))
            Runtime.Scenes.LoadScene(scene);
        else
            Log.Error($"Scene '{scene}' couldn't be loaded: it is not part of this build.");
    }

    private void OnSdkInitialized()
    {
        Sdk.AppOpenEvents.Hidden += OnAppOpenDismissed;
        Sdk.LoadAppOpen(AppOpenAdUnitId);
    }

    private void OnAppOpenDismissed(string adUnitId) => Sdk.LoadAppOpen(AppOpenAdUnitId);
}
