namespace SipShake.Services.Ads;

/// <summary>The kinds of ad the mediation stand-in serves.</summary>
public enum TestAdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    RewardedInterstitial,
    Banner,
}

internal static class TestAdFormats
{
    /// <summary>The format's name as a mediation SDK reports it in its ad information.</summary>
    public static string Label(this TestAdFormat format) => format switch
    {
        TestAdFormat.Interstitial => "INTER",
        TestAdFormat.Rewarded => "REWARDED",
        TestAdFormat.AppOpen => "APPOPEN",
        TestAdFormat.RewardedInterstitial => "REWARDED_INTER",
        _ => "BANNER",
    };

    /// <summary>The title drawn on the test ad.</summary>
    public static string Title(this TestAdFormat format) => format switch
    {
        TestAdFormat.Interstitial => "Interstitial",
        TestAdFormat.Rewarded => "Rewarded",
        TestAdFormat.AppOpen => "App open",
        TestAdFormat.RewardedInterstitial => "Rewarded interstitial",
        _ => "Banner",
    };

    public static bool Rewards(this TestAdFormat format) =>
        format is TestAdFormat.Rewarded or TestAdFormat.RewardedInterstitial;
}
