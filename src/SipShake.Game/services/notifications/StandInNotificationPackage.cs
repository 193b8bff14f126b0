using SipShake.Boot;
using SipShake.Engine;
using SipShake.Engine.Core;

namespace SipShake.Services.Notifications;

/// <summary>
/// Our desktop stand-in for the device's notification system. It keeps the schedule (in
/// <c>notifications.json</c> in the data folder, or in memory when the game has none) and shows each
/// notification that falls due while the game runs as a toast at the top of the screen.
/// </summary>
public sealed class StandInNotificationPackage : INotificationPackage
{
    private readonly List<ScheduledNotification> schedule;
    private readonly NotificationScheduleFile? file;

    public StandInNotificationPackage(ILocalClock clock, Log log, string? dataFolder)
    {
        Clock = clock;
        if (dataFolder is null)
        {
            schedule = new List<ScheduledNotification>();
            return;
        }
        file = new NotificationScheduleFile(Path.Combine(dataFolder, NotificationScheduleFile.FileName), log);
        schedule = file.Load();
        // The device would have shown these while the game was closed; they are not owed a toast now.
        var now = clock.Now.UtcDateTime;
        int missed = schedule.RemoveAll(s => s.DueUtc <= now);
        if (missed > 0)
        {
            log.Info($"Notifications: {missed} fell due while the game was closed.");
            Persist();
        }
    }

    public ILocalClock Clock { get; }

    /// <summary>The pending notifications, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => schedule.OrderBy(s => s.DueUtc).ThenBy(s => s.Id).ToList();

    /// <summary>Where the schedule is kept between runs; none when it lives in memory.</summary>
    public string? FilePath => file?.Path;

    /// <summary>
    /// Registers the stand-in as this game's notification package, on the machine's clock unless a clock
    /// is already registered, and puts up the toast layer that delivers due notifications.
    /// </summary>
    public static StandInNotificationPackage Install(Runtime runtime, GameContext context) =>
        Install(runtime, context, runtime.Services.Get<ILocalClock>() ?? new SystemLocalClock());

    /// <inheritdoc cref="Install(Runtime, GameContext)"/>
    public static StandInNotificationPackage Install(Runtime runtime, GameContext context, ILocalClock clock)
    {
        runtime.Services.Set(clock);
        var package = new StandInNotificationPackage(clock, runtime.Log, context.DataFolder);
        runtime.Services.Set<INotificationPackage>(package);
        NotificationToaster.Create(runtime.World, package);
        return package;
    }

    /// <summary>
    /// Schedules the notification. One sent under an id that is already scheduled is kept beside the
    /// earlier one: the planner's tail days share ids with their neighbours, and replacing would drop them.
    /// </summary>
    public void Send(NotificationRequest notification)
    {
        schedule.Add(new ScheduledNotification(
            notification.Id,
            Clock.Now.UtcDateTime + notification.Delay,
            notification.Title,
            notification.Message,
            notification.SmallIcon,
            Hex(notification.SmallIconColor),
            notification.LargeIcon));
        Persist();
    }

    public void CancelAll()
    {
        schedule.Clear();
        Persist();
    }

    public void Cancel(int id)
    {
        if (schedule.RemoveAll(s => s.Id == id) > 0)
            Persist();
    }

    /// <summary>Takes the earliest notification whose time has come off the schedule; none when nothing is due.</summary>
    public ScheduledNotification? TakeDue()
    {
        var now = Clock.Now.UtcDateTime;
        var due = schedule.Where(s => s.DueUtc <= now).OrderBy(s => s.DueUtc).ThenBy(s => s.Id).FirstOrDefault();
        if (due is null)
            return null;
        schedule.Remove(due);
        Persist();
        return due;
    }

    private void Persist() => file?.Save(schedule);

    private static string Hex(Engine.Rendering.Rgba c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
}
