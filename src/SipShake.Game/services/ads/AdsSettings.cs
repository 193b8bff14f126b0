namespace SipShake.Services.Ads;

/// <summary>
/// The "ads" section of the settings file: the mediation key, the unit identifiers of the build, and how the
/// desktop stand-ins of the two ad networks behave. The key and the identifiers are never written to the log.
/// </summary>
public sealed class AdsSettings
{
    public string SdkKey { get; init; } = "sipshake-test-sdk-key";

    public string BannerAdUnitId { get; init; } = "test-banner-unit";

    public string InterstitialAdUnitId { get; init; } = "test-interstitial-unit";

    public string RewardedAdUnitId { get; init; } = "test-rewarded-unit";

    public string AppOpenAdUnitId { get; init; } = "test-app-open-unit";

    /// <summary>The second network's collapsible banner unit.</summary>
    public string CollapsibleBannerAdUnitId { get; init; } = "test-collapsible-banner-unit";

    public TestAdBehaviour TestAds { get; init; } = new();
}

/// <summary>
/// How the stand-in networks serve ads. The stand-ins keep their own copy, which tests change through the
/// same properties to make ads late, missing, failing or unrewarded.
/// </summary>
public sealed class TestAdBehaviour
{
    /// <summary>Real seconds from a load request to the ad being ready (or the load failing).</summary>
    public float LoadSeconds { get; set; } = 1.5f;

    /// <summary>Whether the network has an ad to serve at all; without fill every load fails with "no fill".</summary>
    public bool Fill { get; set; } = true;

    /// <summary>How many loads of each unit fail (with a network error) before loads succeed.</summary>
    public int FailingLoads { get; set; }

    /// <summary>How many shows of each unit fail to display before shows succeed.</summary>
    public int FailingDisplays { get; set; }

    /// <summary>Whether watching a rewarded ad to the end earns its reward.</summary>
    public bool GrantsReward { get; set; } = true;

    /// <summary>Real seconds a rewarded ad must stay on screen before it rewards.</summary>
    public float RewardSeconds { get; set; } = 3f;

    /// <summary>Revenue of one impression, in US dollars.</summary>
    public double RevenuePerImpression { get; set; } = 0.0125;

    public TestAdBehaviour Copy() => (TestAdBehaviour)MemberwiseClone();
}
