using System.Text.Json.Serialization;

namespace SipShake.Services;

/// <summary>
/// The notification plan that the loading scene gives the planner: day 0 is the launch day, and the last
/// day's times repeat for the fortnight after the plan runs out. Read from the "notifications" settings section.
/// </summary>
public sealed class NotificationData
{
    [JsonInclude, JsonPropertyName("days")]
    public List<NotificationDay> list_NotificationDays = new();
}

/// <summary>One day of the plan; its notifications take their ids from <see cref="id"/>.</summary>
public sealed class NotificationDay
{
    [JsonInclude, JsonPropertyName("id")]
    public int id;

    [JsonInclude, JsonPropertyName("times")]
    public List<NotificationTime> list_Times = new();
}

/// <summary>One notification of a day, with the texts it picks from; title k goes with message k.</summary>
public sealed class NotificationTime
{
    /// <summary>On day 0 of the first launch, hours after the launch; on every other day, the hour of the day.</summary>
    [JsonInclude, JsonPropertyName("hour")]
    public int timePush;

    [JsonInclude, JsonPropertyName("titles")]
    public List<string> list_Title = new();

    [JsonInclude, JsonPropertyName("messages")]
    public List<string> list_StrInfor = new();
}
