namespace SipShake.Services.Ads;

public enum AdSize
{
    /// <summary>The standard 320x50 banner.</summary>
    Banner,
}

public enum AdPosition
{
    Bottom,
}

/// <summary>The second advertising network: it serves the collapsible banner.</summary>
public interface ISecondAdNetwork
{
    void Initialize(Action onComplete);

    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);
}

/// <summary>One banner of the second network. Events are raised on the main thread.</summary>
public interface IBannerView
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;

    /// <summary>What the network says about the ad it served; never holds the unit identifier.</summary>
    string ResponseInfo { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>An ad request with the network's extra parameters (the banner's "collapsible" placement, say).</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}

/// <summary>A paid impression: the value in millionths of the currency unit, and the currency code.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);

public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
