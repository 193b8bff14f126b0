using System.Globalization;
using SipShake.Menus;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.Services.Consent;

namespace SipShake.Boot;

/// <summary>
/// Reads every section the game knows at load and checks each number against a range the game can live
/// with, so a slip in the file stops the start with one clear line instead of a hang or a crash mid-game.
/// </summary>
internal static class SettingsCheck
{
    public static void Run(GameSettings settings, string file)
    {
        if (settings.ApplicationIdentifier.Length == 0)
            throw new SettingsException(file, "applicationIdentifier", "must not be empty");

        var loading = settings.Section<LoadingSettings>("loading", file);
        Range(file, "loading.timeLoad", loading.TimeLoad, 0, 60);
        Range(file, "loading.toppingTimeLoad", loading.ToppingTimeLoad, 0, 60);

        // Each effect player is a sound channel of its own.
        Range(file, "audio.effectPlayers", settings.Section<AudioSettings>(AudioSceneObjects.SectionName, file).EffectPlayers, 1, 32);

        var analytics = settings.Section<AnalyticsSettings>(AnalyticsServices.SectionName, file);
        Range(file, "analytics.dependencyCheckSeconds", analytics.DependencyCheckSeconds, 0, 60);

        var ads = settings.Section<AdsSettings>("ads", file).TestAds;
        Range(file, "ads.testAds.loadSeconds", ads.LoadSeconds, 0, 60);
        Range(file, "ads.testAds.failingLoads", ads.FailingLoads, 0, 1000);
        Range(file, "ads.testAds.failingDisplays", ads.FailingDisplays, 0, 1000);
        Range(file, "ads.testAds.rewardSeconds", ads.RewardSeconds, 0, 60);
        Range(file, "ads.testAds.revenuePerImpression", ads.RevenuePerImpression, 0, 100);

        settings.Section<ConsentSettings>(ConsentServices.SectionName, file);

        var days = settings.Section<NotificationData>(NotificationControllerBuilder.SectionName, file).list_NotificationDays;
        for (int d = 0; d < days.Count; d++)
        {
            // Ids are handed out as the day's id plus small offsets; they must stay far from overflowing.
            Range(file, $"notifications.days[{d}].id", days[d].id, 0, 1_000_000);
            for (int t = 0; t < days[d].list_Times.Count; t++)
                Range(file, $"notifications.days[{d}].times[{t}].hour", days[d].list_Times[t].timePush, 0, 23);
        }
    }

    private static void Range(string file, string path, double value, double min, double max)
    {
        // Written so that NaN fails too.
        if (!(value >= min && value <= max))
        {
            throw new SettingsException(file, path, string.Create(CultureInfo.InvariantCulture,
                $"{value} is out of range; it must be from {min} to {max}"));
        }
    }
}
