using SipShake.Engine.Rendering;

namespace SipShake.Services.Notifications;

/// <summary>The local-notification package: hands notifications to the system to show at a later time.</summary>
public interface INotificationPackage
{
    /// <summary>Schedules a notification to show after its delay (at once when the delay is zero or less).</summary>
    void Send(NotificationRequest notification);

    void CancelAll();

    /// <summary>Cancels every notification scheduled under that id.</summary>
    void Cancel(int id);
}

/// <summary>Everything the package needs to schedule one notification.</summary>
public sealed record NotificationRequest(
    int Id,
    TimeSpan Delay,
    string Title,
    string Message,
    string Ticker,
    bool Sound,
    bool Vibration,
    bool Light,
    string SmallIcon,
    Rgba SmallIconColor,
    string LargeIcon);

/// <summary>Icon resources the package and the application provide.</summary>
public static class NotificationIcons
{
    /// <summary>The package's own bell, used as the small icon.</summary>
    public const string Bell = "icon_bell";

    /// <summary>The application's launcher picture, used as the large icon.</summary>
    public const string AppIcon = "app_icon";
}
