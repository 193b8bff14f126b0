using SipShake.Services.Notifications;

namespace SipShake.Tests.Notifications;

/// <summary>A wall clock that only moves when a test moves it.</summary>
internal sealed class ManualClock(DateTimeOffset start) : ILocalClock
{
    public ManualClock(int year, int month, int day, int hour, int minute, int second = 0)
        : this(new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.Zero))
    {
    }

    public DateTimeOffset Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Records what the planner asks of the notification package, in order.</summary>
internal sealed class RecordingNotificationPackage : INotificationPackage
{
    public List<string> Calls { get; } = new();

    public List<NotificationRequest> Sent { get; } = new();

    public void Send(NotificationRequest notification)
    {
        Calls.Add($"send {notification.Id}");
        Sent.Add(notification);
    }

    public void CancelAll() => Calls.Add("cancel all");

    public void Cancel(int id) => Calls.Add($"cancel {id}");

    public void Clear()
    {
        Calls.Clear();
        Sent.Clear();
    }
}
