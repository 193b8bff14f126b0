namespace SipShake.Services.Ads;

/// <summary>One banner of the second network's stand-in.</summary>
public sealed class TestBannerView : IBannerView
{
    private readonly TestSecondNetwork network;
    private readonly string unitId;
    private float loadLeft;
    private bool collapsible;
    private bool impressionMade;

    internal TestBannerView(TestSecondNetwork network, string unitId)
    {
        this.network = network;
        this.unitId = unitId;
    }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;

    public string ResponseInfo => IsLoaded
        ? $"{{ network: \"{TestMediationSdk.NetworkName}\", collapsible: {(collapsible ? "\"bottom\"" : "none")} }}"
        : "{ no ad }";

    public bool IsLoading { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the banner is on screen in its tall, expanded form.</summary>
    public bool IsExpanded { get; private set; }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed)
            return;
        collapsible = request.Extras.TryGetValue("collapsible", out var where) && where == "bottom";
        IsLoading = true;
        IsLoaded = false;
        loadLeft = network.Behaviour.LoadSeconds;
    }

    public void Show()
    {
        if (IsDestroyed)
            return;
        IsShown = true;
        if (IsLoaded)
            Present();
    }

    public void Hide()
    {
        IsShown = false;
        IsExpanded = false;
        network.View.Withdraw(this);
    }

    public void Destroy()
    {
        Hide();
        IsLoading = false;
        IsDestroyed = true;
    }

    /// <summary>Folds the expanded banner to its slim bar, as its chevron does.</summary>
    public void Collapse()
    {
        if (!IsExpanded)
            return;
        IsExpanded = false;
        network.View.Collapse(this);
        FullScreenContentClosed?.Invoke();
    }

    internal void Tick(float seconds)
    {
        if (!IsLoading || IsDestroyed)
            return;
        loadLeft -= seconds;
        if (loadLeft > 0)
            return;
        IsLoading = false;
        if (network.LoadOutcome(unitId) is { } error)
        {
            LoadFailed?.Invoke(error);
            return;
        }
        IsLoaded = true;
        Loaded?.Invoke();
        if (IsShown)
            Present();
    }

    private void Present()
    {
        IsExpanded = collapsible;
        network.View.Present(this, IsExpanded, Collapse, () => Clicked?.Invoke());
        if (!impressionMade)
        {
            impressionMade = true;
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(network.ImpressionMicros, "USD"));
        }
        if (IsExpanded)
            FullScreenContentOpened?.Invoke();
    }
}
