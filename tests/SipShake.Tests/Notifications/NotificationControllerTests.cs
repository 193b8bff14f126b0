/*
 * Checks which local notifications are planned at each launch. A rig launches the controller at a
 * chosen moment with a given table and records the calls to the notification package, while an
 * ExpectedPlan builds the same list by hand. The plan has two parts: the table's days still ahead,
 * then a tail that repeats the last day's times on 15 days from a randomly drawn start. The stored
 * first-launch moment and launch count decide which days are left. Items are compared in order, so
 * the expected ones must be added in the order they are sent.
 */
using System.Globalization;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Services;
using SipShake.Services.Notifications;
using SipShake.State;
using static SipShake.Tests.Notifications.PlannerRig;

namespace SipShake.Tests.Notifications;

public class NotificationControllerTests
{
    // Three days: day 0 has a two-message and a one-message time, the last day one time with a spare title.
    private static readonly NotificationTime A = Time(2, "a1", "a2");
    private static readonly NotificationTime B = Time(5, "b1");
    private static readonly NotificationTime C = Time(9, "c1", "c2", "c3");
    private static readonly NotificationTime E = Time(12, "e1", "e2");
    private static readonly NotificationTime F = WithSpareTitle(Time(18, "f1"));

    /// <summary>
    /// Whole seconds, since the moment is stored as text without fractions and must read back
    /// equal.
    /// </summary>
    private static readonly DateTime FirstLaunch = new(2025, 3, 10, 10, 15, 30);

    /// <summary>
    /// The number before each day is its base id. A time's id is that base plus the day's index
    /// plus the time's own index, so F, second on day 2, gets 30 + 2 + 1 = 33.
    /// </summary>
    private static NotificationData ThreeDays() => Days((10, [A, B]), (20, [C]), (30, [E, F]));

    /// <summary>
    /// Adds a title with no message to go with it, to show that it is never picked.
    /// </summary>
    private static NotificationTime WithSpareTitle(NotificationTime t)
    {
        t.list_Title.Add("T spare");
        return t;
    }

    /// <summary>The tail of a launch: the last day's times on 15 days, ids counting up from firstId.</summary>
    private static void Tail(ExpectedPlan plan, int firstDay, int firstId)
    {
        // Ids step by one per day although each day sends two, so neighbouring days share one:
        // from 39, the first day uses 39 and 40, the second 40 and 41.
        for (int k = 0; k < 15; k++)
        {
            plan.AtHour(firstId + k + 0, E, firstDay + k);
            plan.AtHour(firstId + k + 1, F, firstDay + k);
        }
    }

    [Fact]
    public void TheFirstLaunchPlansEveryDayAndTheTailWithTheRandomDrawsInOrder()
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Launch(FirstLaunch);

        var expected = new ExpectedPlan(FirstLaunch);
        // Day 0 counts its hours from the launch itself; later days use the hour of the day.
        expected.HoursAfterLaunch(10, A);
        expected.HoursAfterLaunch(11, B);
        expected.AtHour(20 + 1, C, 1);
        expected.AtHour(30 + 2, E, 2);
        expected.AtHour(30 + 2 + 1, F, 2);
        // c = 3 days + 2 + 1 + 2 times = 8.
        Tail(expected, expected.R + 8, 30 + 8 + 1);

        Assert.Equal(expected.Items, rig.Plan);
        // Equal next draws show that planning used up just as many random numbers as expected, no
        // more and no fewer.
        Assert.Equal(expected.NextDraw(), rig.Game.Runtime.Random.Range(0, int.MaxValue));
        Assert.Equal("cancel all", rig.Package.Calls[0]);
        Assert.Equal("T f1", rig.Plan.Single(p => p.Id == 33).Title);
    }

    [Fact]
    public void TheFirstLaunchStoresItsMomentAndACountOfOneUnderThePlainKeys()
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Launch(FirstLaunch);

        Assert.Equal(FirstLaunch.ToString("G", CultureInfo.CurrentCulture), rig.Game.Store.GetString(FirstKey));
        Assert.Equal(1, rig.Count);
        Assert.Equal(FirstLaunch, DateTime.Parse(rig.Game.Store.GetString(FirstKey), CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// The rows sit on both edges of the window: 4:00 and 20:59 are in, 3:59 and 21:00 are out.
    /// </summary>
    [Theory]
    [InlineData(21, 0, false)]
    [InlineData(23, 59, false)]
    [InlineData(0, 0, false)]
    [InlineData(3, 59, false)]
    [InlineData(4, 0, true)]
    [InlineData(20, 59, true)]
    public void DayZeroIsPlannedOnlyForFirstLaunchesFromFourToTwentyOClock(int hour, int minute, bool dayZero)
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Launch(new DateTime(2025, 3, 10, hour, minute, 0));

        var dayZeroItems = rig.Plan.Where(p => p.Id is 10 or 11).ToList();
        if (dayZero)
            Assert.Equal([2 * 3600f, 5 * 3600f], dayZeroItems.Select(p => p.Delay));
        else
            Assert.Empty(dayZeroItems);
        // Day 0's times count in the tail's ids either way.
        var tailIds = Enumerable.Range(0, 15).SelectMany(k => new[] { 39 + k, 40 + k });
        Assert.Equal(tailIds, rig.Plan.TakeLast(30).Select(p => p.Id));
        // 35 is 2 for day 0, 1 for day 1, 2 for day 2 and 30 for the tail; without day 0 it is 33.
        Assert.Equal(dayZero ? 35 : 33, rig.Plan.Count);
    }

    [Theory]
    [InlineData(10, 15, 31)]
    [InlineData(23, 59, 59)]
    public void ALaterLaunchOnTheFirstLaunchesCalendarDayChangesNothing(int hour, int minute, int second)
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Launch(FirstLaunch);
        string first = rig.Game.Store.GetString(FirstKey);

        rig.Launch(new DateTime(2025, 3, 10, hour, minute, second));

        // Each launch starts with an empty call record, so this covers the second launch alone.
        Assert.Empty(rig.Package.Calls);
        Assert.Equal(1, rig.Count);
        Assert.Equal(first, rig.Game.Store.GetString(FirstKey));
    }

    [Fact]
    public void TheFirstLaunchOnAnotherDayPlansTheDaysAfterTheCountFromTomorrowOn()
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Launch(FirstLaunch);
        var later = new DateTime(2025, 3, 11, 8, 0, 0);
        rig.Launch(later);

        // Ids stay tied to the place in the table while the day moves: E keeps 32 but now falls
        // tomorrow. The tail starts a day sooner, at R + 7, with ids from 36.
        var expected = new ExpectedPlan(later);
        // dayCur = 1: days 0 and 1 are behind; day 2 comes 2 − 1 days from today.
        expected.AtHour(30 + 2, E, 1);
        expected.AtHour(30 + 2 + 1, F, 1);
        // c = 3 days + day 2's 2 times = 5.
        Tail(expected, expected.R + 8 - 1, 30 + 5 + 1);

        Assert.Equal(2, rig.Count);
        Assert.Equal("cancel all", rig.Package.Calls[0]);
        Assert.Equal(expected.Items, rig.Plan);
    }

    /// <summary>
    /// Only the first launch's own calendar day is exempt. Two launches five minutes apart on a
    /// later day both replan, taking the count from 1 to 3.
    /// </summary>
    [Fact]
    public void EveryLaunchThatReplansRaisesTheCountEvenOnTheSameLaterDay()
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Launch(FirstLaunch);
        rig.Launch(new DateTime(2025, 3, 12, 9, 0, 0));
        rig.Launch(new DateTime(2025, 3, 12, 9, 5, 0));
        Assert.Equal(3, rig.Count);
        Assert.Equal("cancel all", rig.Package.Calls[0]);
    }

    /// <summary>
    /// A count of 3 already equals the number of days, so no day is left. The tail then starts on
    /// day R itself, with the last day's bare base id, 30.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void ALaunchWithTheCountPastTheTableSendsOnlyTheTailFromTheDrawnDay(int count)
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Launch(FirstLaunch);
        rig.Game.Store.SetInt(CountKey, count);
        var later = new DateTime(2025, 4, 2, 16, 40, 0);
        rig.Launch(later);

        var expected = new ExpectedPlan(later);
        Tail(expected, expected.R, 30);

        Assert.Equal(count + 1, rig.Count);
        Assert.Equal(expected.Items, rig.Plan);
    }

    [Fact]
    public void ALateTailCanFallOnTodayOrEarlierAndIsSentAsComputed()
    {
        // Eleven one-time days: with a count of 10 the tail starts R + 8 − 10 days from today.
        var days = Enumerable.Range(0, 11).Select(i => (100 * (i + 1), new[] { Time(6, "m" + i) })).ToArray();
        // The base ids run from 100 to 1100. A count of 10 is still below the 11 days, so the tail
        // keeps its usual offsets: ids from 1112 and a first day of R − 2.
        using var rig = new PlannerRig(Days(days));
        rig.Launch(FirstLaunch);
        rig.Game.Store.SetInt(CountKey, 10);
        var later = new DateTime(2025, 3, 20, 12, 0, 0);
        rig.Launch(later);

        var expected = new ExpectedPlan(later);
        var last = rig.Table.list_NotificationDays[10].list_Times[0];
        // No days are left after the count; c stays at 11.
        for (int k = 0; k < 15; k++)
            expected.AtHour(1100 + 11 + 1 + k, last, expected.R + 8 - 10 + k);

        Assert.Equal(expected.Items, rig.Plan);
        // With R = 2, for example, the first item would fall today at 6, six hours before this
        // noon launch: a delay of −21600 seconds.
        Assert.True(rig.Plan[0].Delay < 0);
    }

    /// <summary>
    /// Text that can't be read as a date is not taken for a first launch: nothing is cancelled or
    /// sent, and both stored values stay.
    /// </summary>
    [Fact]
    public void AnUnreadableFirstLaunchTextChangesNothing()
    {
        using var rig = new PlannerRig(ThreeDays());
        rig.Game.Store.SetString(FirstKey, "the day the milk ran out");
        rig.Game.Store.SetInt(CountKey, 2);

        rig.Launch(new DateTime(2025, 5, 1, 12, 0, 0));

        Assert.Empty(rig.Package.Calls);
        Assert.Equal(2, rig.Count);
        Assert.Equal("the day the milk ran out", rig.Game.Store.GetString(FirstKey));
    }

    /// <summary>
    /// The count still rises from 1 to 2, so the bookkeeping doesn't depend on there being anything
    /// to send.
    /// </summary>
    [Fact]
    public void ATableWithoutDaysStoresAndCancelsButSendsNothing()
    {
        using var rig = new PlannerRig(new NotificationData());
        rig.Launch(FirstLaunch);
        Assert.Equal(["cancel all"], rig.Package.Calls);
        rig.Launch(FirstLaunch.AddDays(3));
        Assert.Equal(["cancel all"], rig.Package.Calls);
        Assert.Equal(2, rig.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTestNotificationFollowsThePlanWhenTheRootSwitchIsOn(bool testSwitch)
    {
        using var rig = new PlannerRig(ThreeDays(),
            world => new GameObject(world, "RootManager").AddComponent<RootManager>().isTestNotifile = testSwitch);
        // Counted before the next frame, because the test notification goes out during that frame
        // and not with the plan.
        rig.Launch(FirstLaunch);
        int planned = rig.Package.Sent.Count;
        rig.Game.Step();

        if (!testSwitch)
        {
            Assert.Equal(planned, rig.Package.Sent.Count);
            return;
        }
        var test = Assert.Single(rig.Package.Sent.Skip(planned));
        Assert.Equal(new NotificationRequest(1, TimeSpan.FromSeconds(5), "Quillomer", "Test Notication", "Ticker",
            Sound: true, Vibration: true, Light: true, NotificationIcons.Bell, Rgba.White, "app_icon"), test);
    }

    [Fact]
    public void CancellingGoesThroughThePackage()
    {
        using var rig = new PlannerRig(ThreeDays());
        var controller = rig.Launch(FirstLaunch).GetComponent<NotificationController>()!;
        // The launch has already cancelled and sent, so its calls are cleared first.
        rig.Package.Clear();
        controller.Cancel_ID(21);
        controller.CancelAll();
        Assert.Equal(["cancel 21", "cancel all"], rig.Package.Calls);
    }

    [Fact]
    public void TheShippedPlanParsesAndItsDaysNeverShareAnId()
    {
        var settings = SipShake.Boot.GameSettings.Load(SipShake.Boot.GameSettings.DefaultPath);
        var table = settings.Section<NotificationData>(NotificationControllerBuilder.SectionName);
        Assert.Equal(7, table.list_NotificationDays.Count);
        foreach (var time in table.list_NotificationDays.SelectMany(d => d.list_Times))
        {
            Assert.InRange(time.list_StrInfor.Count, 2, 3);
            // Each message needs a title at its own position; spare titles do no harm.
            Assert.True(time.list_Title.Count >= time.list_StrInfor.Count);
            Assert.InRange(time.timePush, 0, 23);
        }

        using var rig = new PlannerRig(table);
        rig.Launch(FirstLaunch);
        // Two times a day: 2 on day 0, 12 on the six days after it and 30 in the tail. The first
        // 14 are thus the ones before the tail, and only their ids must all differ.
        Assert.Equal(2 + 6 * 2 + 15 * 2, rig.Plan.Count);
        var beforeTail = rig.Plan.Take(14).Select(p => p.Id).ToList();
        Assert.Equal(beforeTail.Distinct().Count(), beforeTail.Count);
        Assert.True(rig.Plan.All(p => p.Delay > 0));
    }
}
