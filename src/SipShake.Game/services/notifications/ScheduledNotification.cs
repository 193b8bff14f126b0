namespace SipShake.Services.Notifications;

/// <summary>A notification waiting for its time, as the stand-in package keeps it between runs.</summary>
public sealed record ScheduledNotification(
    int Id,
    DateTime DueUtc,
    string Title,
    string Message,
    string SmallIcon,
    string SmallIconColor,
    string LargeIcon);
