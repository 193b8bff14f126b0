using System.Globalization;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.Storage;
using SipShake.Services.Notifications;
using SipShake.State;

namespace SipShake.Services;

/// <summary>
/// Plans the daily local notifications each time its object wakes: everything planned before is cancelled
/// and a fresh series is sent from the table, moving forward as the player keeps coming back. Its two keys
/// live in the plain store, outside the game's composed keys.
/// </summary>
public sealed class NotificationController : Component
{
    public const string KEY_NOTIFICATION_DAY = "KEY_NOTIFICATION_DAY_CONNECTED";
    public const string KEY_NOTIFICATION_DAY_FIRST = "KEY_NOTIFICATION_DAY_FIRST_CONNECTED";

    /// <summary>How many days after the table runs out keep getting the last day's notifications.</summary>
    private const int TailDays = 15;

    public NotificationData notificationData = new();

    // The moment the current planning started; every target and delay is measured from it.
    private DateTime now;

    /// <summary>The store key of the first launch's date and time, as text.</summary>
    public string FirstLaunchKey => KEY_NOTIFICATION_DAY_FIRST + "_" + Runtime.App.Identifier.ToUpperInvariant();

    /// <summary>The store key of the launch count.</summary>
    public string LaunchCountKey => KEY_NOTIFICATION_DAY + "_" + Runtime.App.Identifier.ToUpperInvariant();

    private IPreferences Store => Runtime.Preferences;

    private INotificationPackage Package =>
        Runtime.Services.Get<INotificationPackage>()
        ?? throw new InvalidOperationException("No notification package is installed; install one before the planner wakes.");

    protected override void Awake() => Push_Notification();

    protected override void Start()
    {
        if (RootManager.Instance is { isTestNotifile: true })
            ScheduleCustom(1, 5f, "Test Notication", "Quillomer");
    }

    /// <summary>Plans the series for this launch (a later launch goes on in <see cref="Push_Notif"/>).</summary>
    public void Push_Notification()
    {
        now = (Runtime.Services.Get<ILocalClock>() ?? new SystemLocalClock()).Now.DateTime;
        var days = notificationData.list_NotificationDays;
        int r = Random.Range(1, 3);
        if (Store.HasKey(FirstLaunchKey))
        {
            Push_Notif(r);
            return;
        }

        Store.SetString(FirstLaunchKey, now.ToString("G", CultureInfo.CurrentCulture));
        Store.SetInt(LaunchCountKey, 1);
        Store.Save();
        Package.CancelAll();

        int c = days.Count;
        for (int i = 0; i < days.Count; i++)
        {
            var day = days[i];
            // Day 0 counts towards the tail's ids even when the hour keeps it from being sent.
            c += day.list_Times.Count;
            for (int j = 0; j < day.list_Times.Count; j++)
            {
                var time = day.list_Times[j];
                if (i > 0)
                    SendAtHour(time, day.id + i + j, i);
                else if (now.Hour is >= 4 and <= 20)
                    Send(time, day.id + j, now.AddHours(time.timePush));
            }
        }
        if (days.Count > 0)
            PlanTail(days[^1], r + 8, days[^1].id + c + 1);
    }

    public void ScheduleCustom(int id, float delay, string message, string title) =>
        Package.Send(new NotificationRequest(id, TimeSpan.FromSeconds(delay), title, message, "Ticker",
            Sound: true, Vibration: true, Light: true, NotificationIcons.Bell, Rgba.White, NotificationIcons.AppIcon));

    public void CancelAll() => Package.CancelAll();

    public void Cancel_ID(int id) => Package.Cancel(id);

    private void Push_Notif(int r)
    {
        if (!DateTime.TryParse(Store.GetString(FirstLaunchKey), CultureInfo.CurrentCulture, DateTimeStyles.None, out var first))
            return;
        int dayCur = Store.GetInt(LaunchCountKey, 0);
        // Each part of the date is compared on its own, so this holds back only launches on the first
        // launch's own calendar day (or a clock set back before it).
        if ((now - first).Days < 2 && now.Year <= first.Year && now.Month <= first.Month && now.Day <= first.Day)
            return;

        Store.SetInt(LaunchCountKey, dayCur + 1);
        Store.Save();
        Package.CancelAll();

        var days = notificationData.list_NotificationDays;
        if (days.Count == 0)
            return;
        var last = days[^1];
        if (dayCur >= days.Count)
        {
            PlanTail(last, r, last.id);
            return;
        }

        int c = days.Count;
        for (int i = Math.Max(0, dayCur + 1); i < days.Count; i++)
        {
            var day = days[i];
            c += day.list_Times.Count;
            for (int j = 0; j < day.list_Times.Count; j++)
                SendAtHour(day.list_Times[j], day.id + i + j, i - dayCur);
        }
        PlanTail(last, r + 8 - dayCur, last.id + c + 1);
    }

    /// <summary>The last day's times again on each of the tail's days, starting that many days from today.</summary>
    private void PlanTail(NotificationDay last, int firstDay, int firstId)
    {
        for (int k = 0; k < TailDays; k++)
        {
            for (int j = 0; j < last.list_Times.Count; j++)
                SendAtHour(last.list_Times[j], firstId + k + j, firstDay + k);
        }
    }

    /// <summary>Sends at the time's hour, on the hour or at half past, that many days from today.</summary>
    private void SendAtHour(NotificationTime time, int id, int daysFromToday)
    {
        int minute = Random.Range(0, 10) >= 6 ? 30 : 0;
        var target = new DateTime(now.Year, now.Month, now.Day, time.timePush, minute, 0).AddDays(daysFromToday);
        Send(time, id, target);
    }

    private void Send(NotificationTime time, int id, DateTime target)
    {
        var messages = time.list_StrInfor;
        int k = messages.Count < 2 ? 0 : Random.Range(0, messages.Count);
        float delay = (float)(target - now).TotalSeconds;
        ScheduleCustom(id, delay, messages[k], time.list_Title[k]);
    }
}
