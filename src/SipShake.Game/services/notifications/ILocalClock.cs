namespace SipShake.Services.Notifications;

/// <summary>
/// The wall clock that notifications are planned and delivered by. It is a service of the running game so
/// tests can plan from a fixed moment and move time on.
/// </summary>
public interface ILocalClock
{
    /// <summary>The local date and time, with its offset from UTC.</summary>
    DateTimeOffset Now { get; }
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
