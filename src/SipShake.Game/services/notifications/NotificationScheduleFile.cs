using System.Text.Json;
using SipShake.Engine.Core;

namespace SipShake.Services.Notifications;

/// <summary>
/// The stand-in package's schedule on disk. Every change rewrites the whole file through a temporary one
/// and a rename, so a crash mid-write leaves the previous schedule rather than half of the new one.
/// </summary>
internal sealed class NotificationScheduleFile(string path, Log log)
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    public string Path { get; } = path;

    public List<ScheduledNotification> Load()
    {
        if (!File.Exists(Path))
            return new List<ScheduledNotification>();
        try
        {
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(Path), json)
                ?? new List<ScheduledNotification>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A damaged schedule only costs the pending reminders; the next planning writes a fresh one.
            log.Warning($"Notifications: could not read {Path} ({e.Message}); starting with no scheduled notifications.");
            return new List<ScheduledNotification>();
        }
    }

    public void Save(IReadOnlyList<ScheduledNotification> schedule)
    {
        string temp = Path + ".tmp";
        try
        {
            File.WriteAllText(temp, JsonSerializer.Serialize(schedule, json));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Notifications: could not write {Path} ({e.Message}); the schedule is kept for this run only.");
        }
    }
}
