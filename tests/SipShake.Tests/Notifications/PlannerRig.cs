using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.Services.Notifications;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Notifications;

/// <summary>A headless game with a recording package and a manual clock, in which the planner can be launched again and again.</summary>
internal sealed class PlannerRig : IDisposable
{
    public const string FirstKey = "KEY_NOTIFICATION_DAY_FIRST_CONNECTED_COM.TEST.DRINKS";
    public const string CountKey = "KEY_NOTIFICATION_DAY_CONNECTED_COM.TEST.DRINKS";

    public PlannerRig(NotificationData table, Action<World>? scene = null)
    {
        Table = table;
        Game = new HeadlessGame(scene: scene);
        Game.Runtime.Services.Set<INotificationPackage>(Package);
        Game.Runtime.Services.Set<ILocalClock>(Clock);
    }

    public NotificationData Table { get; }

    public HeadlessGame Game { get; }

    public RecordingNotificationPackage Package { get; } = new();

    public ManualClock Clock { get; } = new(2025, 3, 10, 10, 15, 30);

    /// <summary>Wakes a fresh planner at that moment with the random source seeded; returns its object.</summary>
    public GameObject Launch(DateTime at, int seed = 7)
    {
        Clock.Now = new DateTimeOffset(at, TimeSpan.Zero);
        Game.Runtime.Random.Seed(seed);
        Package.Clear();
        return NotificationControllerBuilder.Build(Game.World, Table);
    }

    public int Count => Game.Store.GetInt(CountKey, 0);

    public List<Planned> Plan => Package.Sent.Select(Planned.Of).ToList();

    public void Dispose() => Game.Dispose();

    public static NotificationTime Time(int hour, params string[] messages) => new()
    {
        timePush = hour,
        list_StrInfor = messages.ToList(),
        list_Title = messages.Select(m => "T " + m).ToList(),
    };

    public static NotificationData Days(params (int Id, NotificationTime[] Times)[] days) => new()
    {
        list_NotificationDays = days.Select(d => new NotificationDay { id = d.Id, list_Times = d.Times.ToList() }).ToList(),
    };
}

internal sealed record Planned(int Id, float Delay, string Title, string Message)
{
    public static Planned Of(NotificationRequest r) => new(r.Id, (float)r.Delay.TotalSeconds, r.Title, r.Message);
}

/// <summary>
/// Writes down the plan a launch should make, drawing from a twin of the game's random source in the same
/// order: the launch's day offset first, then per notification its minute (unless it counts from the launch)
/// and its text (unless the time has one message).
/// </summary>
internal sealed class ExpectedPlan
{
    private readonly GameRandom draws;
    private readonly DateTime now;

    public ExpectedPlan(DateTime now, int seed = 7)
    {
        this.now = now;
        draws = new GameRandom(seed);
        R = draws.Range(1, 3);
    }

    public int R { get; }

    public List<Planned> Items { get; } = new();

    /// <summary>The next value the twin would give, to show that the game drew exactly as often.</summary>
    public int NextDraw() => draws.Range(0, int.MaxValue);

    public void HoursAfterLaunch(int id, NotificationTime time) =>
        Add(id, time, (float)(time.timePush * 3600.0));

    public void AtHour(int id, NotificationTime time, int daysFromToday)
    {
        int minute = draws.Range(0, 10) >= 6 ? 30 : 0;
        var target = new DateTime(now.Year, now.Month, now.Day, time.timePush, minute, 0).AddDays(daysFromToday);
        Add(id, time, (float)(target - now).TotalSeconds);
    }

    private void Add(int id, NotificationTime time, float delay)
    {
        int k = time.list_StrInfor.Count < 2 ? 0 : draws.Range(0, time.list_StrInfor.Count);
        Items.Add(new Planned(id, delay, time.list_Title[k], time.list_StrInfor[k]));
    }
}
