using SipShake.Boot;
using SipShake.Engine;

namespace SipShake.Services.Analytics;

/// <summary>Puts this game's analytics and attribution SDKs in its services.</summary>
public static class AnalyticsServices
{
    public const string SectionName = "analytics";

    public static void Install(Runtime runtime, GameContext context)
    {
        var settings = context.Settings.Section<AnalyticsSettings>(SectionName);
        runtime.Services.Set<IAnalyticsSdk>(new AnalyticsStandIn(runtime, settings, context.DataFolder));
        // A blank token, which is the settings default, logs a warning and leaves IsStarted false,
        // but the service is still registered.
        runtime.Services.Set<IAttributionSdk>(new AttributionStandIn(runtime, settings.AttributionAppToken, context.DataFolder));
    }
}
