using SipShake.Engine;

namespace SipShake.Services.Ads;

/// <summary>
/// The desktop stand-in of the second ad network. Its banners load over real seconds, stay off screen until
/// shown, and open expanded when the request asks for a collapsible banner at the bottom.
/// </summary>
public sealed class TestSecondNetwork : ISecondAdNetwork
{
    private readonly Runtime runtime;
    private readonly List<TestBannerView> views = new();
    private readonly Dictionary<string, int> loadFailuresLeft = new(StringComparer.Ordinal);

    public TestSecondNetwork(Runtime runtime, TestAdBehaviour behaviour, TestBannerAdView view)
    {
        this.runtime = runtime;
        Behaviour = behaviour;
        View = view;
    }

    public TestAdBehaviour Behaviour { get; }

    /// <summary>The drawn banner.</summary>
    public TestBannerAdView View { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Banner views made and not yet destroyed.</summary>
    public IReadOnlyList<TestBannerView> LiveViews => views.FindAll(v => !v.IsDestroyed);

    public void Initialize(Action onComplete) => runtime.Post(() =>
    {
        IsInitialized = true;
        onComplete();
    });

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        views.RemoveAll(v => v.IsDestroyed);
        var view = new TestBannerView(this, adUnitId);
        views.Add(view);
        return view;
    }

    /// <summary>The next <paramref name="count"/> banner loads of the unit fail.</summary>
    public void FailNextLoads(string adUnitId, int count) => loadFailuresLeft[adUnitId] = count;

    internal void Tick(float seconds)
    {
        foreach (var view in views.ToArray())
            view.Tick(seconds);
    }

    /// <summary>Whether this load of the unit is to fail, and why.</summary>
    internal AdError? LoadOutcome(string adUnitId)
    {
        if (!Behaviour.Fill)
            return new AdError(3, "No fill.");
        int left = loadFailuresLeft.TryGetValue(adUnitId, out int n) ? n : Behaviour.FailingLoads;
        if (left <= 0)
            return null;
        loadFailuresLeft[adUnitId] = left - 1;
        return new AdError(2, "Network error.");
    }

    internal long ImpressionMicros => (long)Math.Round(Behaviour.RevenuePerImpression * 1_000_000);
}
