using SipShake.Engine.Rendering;

namespace SipShake.Services.Ads;

public enum BannerPosition
{
    BottomCenter,
}

/// <summary>
/// The advertising mediation SDK as the game uses it: a key, initialisation with a ready event, the
/// interstitial, rewarded and app-open units (load, is-ready, show) and a banner at the bottom of the screen.
/// Every event is raised on the main thread.
/// </summary>
public interface IMediationSdk
{
    /// <summary>The SDK is ready; each handler hears it once.</summary>
    event Action SdkInitialized;

    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    MediatedAdEvents InterstitialEvents { get; }

    MediatedAdEvents RewardedEvents { get; }

    MediatedAdEvents AppOpenEvents { get; }

    MediatedAdEvents BannerEvents { get; }

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    /// <summary>Shows a unit's loaded ad as a rewarded interstitial.</summary>
    void ShowRewardedInterstitial(string adUnitId);

    void LoadRewarded(string adUnitId);

    bool IsRewardedReady(string adUnitId);

    void ShowRewarded(string adUnitId);

    void LoadAppOpen(string adUnitId);

    bool IsAppOpenReady(string adUnitId);

    void ShowAppOpen(string adUnitId);

    /// <summary>Creates a banner for the unit and starts loading it; it stays hidden until shown.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Rgba color);
}

/// <summary>The events of one ad format; each carries the ad unit identifier.</summary>
public sealed class MediatedAdEvents
{
    public event Action<string>? Loaded;

    /// <summary>The unit and the SDK's error code.</summary>
    public event Action<string, int>? LoadFailed;

    public event Action<string>? Displayed;

    public event Action<string, int>? DisplayFailed;

    public event Action<string>? Clicked;

    /// <summary>The ad was dismissed.</summary>
    public event Action<string>? Hidden;

    public event Action<string>? RewardReceived;

    public event Action<string, MediatedAdInfo>? RevenuePaid;

    internal void RaiseLoaded(string unit) => Loaded?.Invoke(unit);
    internal void RaiseLoadFailed(string unit, int code) => LoadFailed?.Invoke(unit, code);
    internal void RaiseDisplayed(string unit) => Displayed?.Invoke(unit);
    internal void RaiseDisplayFailed(string unit, int code) => DisplayFailed?.Invoke(unit, code);
    internal void RaiseClicked(string unit) => Clicked?.Invoke(unit);
    internal void RaiseHidden(string unit) => Hidden?.Invoke(unit);
    internal void RaiseRewardReceived(string unit) => RewardReceived?.Invoke(unit);
    internal void RaiseRevenuePaid(string unit, MediatedAdInfo info) => RevenuePaid?.Invoke(unit, info);
}

/// <summary>Error codes of the mediation stand-in.</summary>
public static class MediationErrorCodes
{
    public const int NoFill = 204;
    public const int NetworkError = -1009;
    public const int NotInitialized = -5;
    public const int DisplayFailed = -23;
    public const int NotReady = -24;
}
