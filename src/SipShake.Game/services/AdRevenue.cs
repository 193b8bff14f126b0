using System.Globalization;
using SipShake.Engine;
using SipShake.Services.Analytics;

namespace SipShake.Services;

/// <summary>What the mediation SDK tells a revenue handler about a paid impression.</summary>
public sealed record MediatedAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);

/// <summary>
/// Reports paid ad impressions: an ad-revenue record to the attribution SDK (mediated ads only) and the
/// "ad_impression" event straight to the analytics SDK, whether or not the analytics front exists.
/// </summary>
public static class AdRevenue
{
    public const string ImpressionEvent = "ad_impression";
    public const string MediationPlatform = "applovin_max_sdk";

    public static void ReportMediated(MediatedAdInfo? info)
    {
        if (info is null)
            return;
        var record = new AdRevenueRecord(MediationPlatform);
        record.SetRevenue(info.Revenue, "USD");
        record.Network = info.NetworkName;
        record.Unit = info.AdUnitIdentifier;
        record.Placement = info.Placement;
        Runtime.Current.Services.Get<IAttributionSdk>()?.TrackAdRevenue(record);

        SendImpression(() =>
        [
            new AnalyticsParameter("ad_platform", MediationPlatform),
            new AnalyticsParameter("ad_source", info.NetworkName),
            new AnalyticsParameter("ad_unit_name", info.AdUnitIdentifier),
            new AnalyticsParameter("ad_format", info.AdFormat),
            new AnalyticsParameter("value", info.Revenue),
            new AnalyticsParameter("currency", "USD"),
        ]);
    }

    /// <summary>A paid impression of the second network's collapsible banner; its value comes in micros.</summary>
    public static void ReportCollapsibleBanner(long valueMicros, string currencyCode, string bannerUnitId)
    {
        // Said in the currency itself, as the impression reports it, not in the micros it came in.
        decimal amount = valueMicros / 1_000_000m;
        Runtime.Current.Log.Detail(string.Format(CultureInfo.InvariantCulture, "Banner view paid {0:0.######} {1}.", amount, currencyCode));
        SendImpression(() =>
        {
            // Converted in single precision, as the banner SDK's own reporting does.
            float value = (float)valueMicros / 1000000f;
            return
            [
                new AnalyticsParameter("ad_platform", "GoogleAdMobSDK"),
                new AnalyticsParameter("ad_source", "Google AdMob"),
                new AnalyticsParameter("ad_unit_name", bannerUnitId),
                new AnalyticsParameter("ad_format", "collapsible banner"),
                new AnalyticsParameter("value", (double)value),
                new AnalyticsParameter("currency", currencyCode),
            ];
        });
    }

    /// <summary>An impression report must never disturb the ad flow, so any failure drops just this event.</summary>
    private static void SendImpression(Func<AnalyticsParameter[]> parameters)
    {
        try
        {
            Runtime.Current.Services.Get<IAnalyticsSdk>()?.LogEvent(ImpressionEvent, parameters());
        }
#pragma warning disable CA1031 // dropping the event on any failure is the point
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}
