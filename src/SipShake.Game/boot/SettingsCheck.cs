using System.Globalization;
using System.Text.Json;
using SipShake.Menus;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.Services.Consent;

namespace SipShake.Boot;

/// <summary>
/// Reads every section the game knows at load and checks each value the game will use: numbers against a range
/// the game can live with, texts and lists for being there, lists for a length a start can afford. A slip in the
/// file stops the start with one clear line instead of a hang or a crash mid-game.
/// </summary>
internal static class SettingsCheck
{
    // The planner sends every day's notifications, and the last day's fifteen times more, at each start, and the
    // stand-in package writes its whole schedule at each one it is sent: at these lengths a start stays well
    // under a second (the longest plan adds about 0.2 s to one of about 0.3 s).

    /// <summary>Notification days in the plan: a month.</summary>
    public const int MaxDays = 31;

    /// <summary>Notifications of one day.</summary>
    public const int MaxTimesPerDay = 8;

    /// <summary>Titles, and messages, one notification picks from.</summary>
    public const int MaxTexts = 50;

    /// <summary>
    /// The numbers and list lengths, read from the document itself before anything is converted: a number is
    /// reported as it was written (a float field would turn 1e308 into "Infinity", a whole-number field would
    /// only say it is not one), and a list that is far too long is refused before it is read at all.
    /// </summary>
    public static void Document(JsonElement root, string file)
    {
        if (Section(root, "loading") is { } loading)
        {
            Number(file, "loading.timeLoad", Member(loading, "timeLoad"), 0, 60, whole: false);
            Number(file, "loading.toppingTimeLoad", Member(loading, "toppingTimeLoad"), 0, 60, whole: false);
        }
        // Each effect player is a sound channel of its own.
        if (Section(root, AudioSceneObjects.SectionName) is { } audio)
            Number(file, "audio.effectPlayers", Member(audio, "effectPlayers"), 1, 32, whole: true);
        if (Section(root, AnalyticsServices.SectionName) is { } analytics)
            Number(file, "analytics.dependencyCheckSeconds", Member(analytics, "dependencyCheckSeconds"), 0, 60, whole: false);
        if (Section(root, "ads") is { } ads && Member(ads, "testAds") is { ValueKind: JsonValueKind.Object } testAds)
        {
            Number(file, "ads.testAds.loadSeconds", Member(testAds, "loadSeconds"), 0, 60, whole: false);
            Number(file, "ads.testAds.failingLoads", Member(testAds, "failingLoads"), 0, 1000, whole: true);
            Number(file, "ads.testAds.failingDisplays", Member(testAds, "failingDisplays"), 0, 1000, whole: true);
            Number(file, "ads.testAds.rewardSeconds", Member(testAds, "rewardSeconds"), 0, 60, whole: false);
            Number(file, "ads.testAds.revenuePerImpression", Member(testAds, "revenuePerImpression"), 0, 100, whole: false);
        }

        if (Section(root, NotificationControllerBuilder.SectionName) is not { } notifications
            || List(file, "notifications.days", Member(notifications, "days"), MaxDays, "days") is not { } days)
            return;
        int d = 0;
        foreach (var day in days)
        {
            string dayPath = $"notifications.days[{d++}]";
            if (day.ValueKind != JsonValueKind.Object)
                continue;
            // Ids are handed out as the day's id plus small offsets; they must stay far from overflowing.
            Number(file, $"{dayPath}.id", Member(day, "id"), 0, 1_000_000, whole: true);
            if (List(file, $"{dayPath}.times", Member(day, "times"), MaxTimesPerDay, "times") is not { } times)
                continue;
            int t = 0;
            foreach (var time in times)
            {
                string timePath = $"{dayPath}.times[{t++}]";
                if (time.ValueKind != JsonValueKind.Object)
                    continue;
                Number(file, $"{timePath}.hour", Member(time, "hour"), 0, 23, whole: true);
                List(file, $"{timePath}.titles", Member(time, "titles"), MaxTexts, "titles");
                List(file, $"{timePath}.messages", Member(time, "messages"), MaxTexts, "messages");
            }
        }
    }

    /// <summary>What the converted settings still need: every section readable, nothing missing where the game takes an entry.</summary>
    public static void Run(GameSettings settings, string file)
    {
        if (settings.ApplicationIdentifier.Length == 0)
            throw new SettingsException(file, "applicationIdentifier", "must not be empty");

        settings.Section<LoadingSettings>("loading", file);
        settings.Section<AudioSettings>(AudioSceneObjects.SectionName, file);
        settings.Section<AnalyticsSettings>(AnalyticsServices.SectionName, file);
        settings.Section<AdsSettings>("ads", file);
        settings.Section<ConsentSettings>(ConsentServices.SectionName, file);

        var days = settings.Section<NotificationData>(NotificationControllerBuilder.SectionName, file).list_NotificationDays;
        for (int d = 0; d < days.Count; d++)
        {
            string dayPath = $"notifications.days[{d}]";
            var day = days[d] ?? throw Null(file, dayPath, "a day { ... }");
            for (int t = 0; t < day.list_Times.Count; t++)
            {
                string timePath = $"{dayPath}.times[{t}]";
                var time = day.list_Times[t] ?? throw Null(file, timePath, "a notification { ... }");
                Texts(file, $"{timePath}.titles", time.list_Title);
                Texts(file, $"{timePath}.messages", time.list_StrInfor);
                // A notification picks message k and sends it with title k.
                if (time.list_StrInfor.Count == 0)
                    throw new SettingsException(file, $"{timePath}.messages", "is an empty list; a notification needs at least one message");
                if (time.list_Title.Count < time.list_StrInfor.Count)
                {
                    int titles = time.list_Title.Count, messages = time.list_StrInfor.Count;
                    throw new SettingsException(file, $"{timePath}.titles", titles == 0
                        ? string.Create(CultureInfo.InvariantCulture, $"is an empty list; each of the {messages} messages needs a title of its own")
                        : string.Create(CultureInfo.InvariantCulture, $"has {titles} titles for {messages} messages; each message needs a title of its own"));
                }
            }
        }
    }

    private static void Texts(string file, string path, List<string> texts)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            if (texts[i] is null)
                throw Null(file, $"{path}[{i}]", "a text in quotes");
        }
    }

    private static SettingsException Null(string file, string path, string expected) =>
        new(file, path, $"is null; expected {expected}");

    private static void Number(string file, string path, JsonElement? value, double min, double max, bool whole)
    {
        // Absent: the game's default. Present but of the wrong kind: the conversion says what was expected.
        if (value is not { ValueKind: JsonValueKind.Number } number)
            return;
        string written = number.GetRawText();
        string range = string.Create(CultureInfo.InvariantCulture, $"{(whole ? "a whole number" : "a number")} from {min} to {max}");
        if (whole && !number.TryGetInt64(out _))
        {
            // A whole number written with a fraction or an exponent, or one past 64 bits: tell which.
            bool fits = number.TryGetDouble(out double d) && d >= min && d <= max;
            throw new SettingsException(file, path, fits
                ? $"{written} is not a whole number; it must be {range}"
                : $"{written} is out of range; it must be {range}");
        }
        // Past double's range, a number reads as infinite; written so that NaN fails too.
        if (!number.TryGetDouble(out double v) || !(v >= min && v <= max))
            throw new SettingsException(file, path, $"{written} is out of range; it must be {range}");
    }

    /// <summary>The list's items when <paramref name="value"/> is a list no longer than <paramref name="max"/>; null when it is something else.</summary>
    private static JsonElement.ArrayEnumerator? List(string file, string path, JsonElement? value, int max, string what)
    {
        if (value is not { ValueKind: JsonValueKind.Array } list)
            return null;
        int count = list.GetArrayLength();
        if (count > max)
        {
            throw new SettingsException(file, path, string.Create(CultureInfo.InvariantCulture,
                $"has {count} {what}; at most {max} are allowed"));
        }
        return list.EnumerateArray();
    }

    // Names are matched as the converter matches them: regardless of case, a section by its first occurrence (as
    // GameSettings.Section finds it), a value inside one by its last (a repeated name overwrites the earlier).
    private static JsonElement? Section(JsonElement root, string name)
    {
        foreach (var p in root.EnumerateObject())
        {
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase))
                return p.Value.ValueKind == JsonValueKind.Object ? p.Value : null;
        }
        return null;
    }

    private static JsonElement? Member(JsonElement obj, string name)
    {
        JsonElement? found = null;
        foreach (var p in obj.EnumerateObject())
        {
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase))
                found = p.Value;
        }
        return found;
    }
}
