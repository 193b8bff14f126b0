/*
 * Exercises the notification package that keeps its own schedule and shows due entries as toasts
 * inside the game. Install ties a package to a headless game, a manual clock and an optional data
 * folder; Send and Cancel then change the schedule, which is written to a file when there is a
 * folder. Due times follow the manual clock, while a toast's time on screen follows the frames, so
 * the tests advance the two separately. Restarts are played out by disposing one game and
 * installing again on the same folder and clock.
 */
using SipShake.Boot;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Services.Notifications;
using SipShake.Tests.Storage;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Notifications;

public class StandInNotificationPackageTests
{
    /// <summary>
    /// The two-hour offset makes local and UTC times differ: 09:00 here is 07:00 UTC, so a due time
    /// stored as local time would show up in the comparison.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2025, 6, 1, 9, 0, 0, TimeSpan.FromHours(2));

    private static NotificationRequest Request(int id, double seconds, string title = "Boba time", string message = "Pearls are ready.") =>
        new(id, TimeSpan.FromSeconds(seconds), title, message, "Ticker", true, true, true,
            NotificationIcons.Bell, Rgba.White, NotificationIcons.AppIcon);

    /// <summary>
    /// Installing also registers the package as the game's INotificationPackage and puts a
    /// NotificationToaster in its world. A null folder keeps the schedule in memory.
    /// </summary>
    private static StandInNotificationPackage Install(HeadlessGame game, ManualClock clock, string? folder) =>
        StandInNotificationPackage.Install(game.Runtime, new GameContext(new GameSettings(), folder), clock);

    [Fact]
    public void TheScheduleSurvivesANewGameOnTheSameDataFolder()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(Start);
        IReadOnlyList<ScheduledNotification> before;
        // The first game is disposed before the second is made, so the schedule can only reach the
        // second through the folder.
        using (var first = new HeadlessGame())
        {
            var package = Install(first, clock, folder.Path);
            package.Send(Request(100, 7200));
            package.Send(Request(101, 3600, "Latte o'clock", "Froth the milk!"));
            package.Send(Request(102, 60));
            package.Cancel(102);
            before = package.Scheduled;
            Assert.Same(package, first.Runtime.Services.Get<INotificationPackage>());
        }

        using var second = new HeadlessGame();
        var reloaded = Install(second, clock, folder.Path);

        Assert.Equal(before, reloaded.Scheduled);
        // The schedule is ordered by due time, not by sending: 101 is due after 3600 seconds and
        // 100 after 7200. The cancelled 102 must not come back from the file.
        Assert.Equal([101, 100], reloaded.Scheduled.Select(s => s.Id));
        var latte = reloaded.Scheduled[0];
        Assert.Equal(new ScheduledNotification(101, Start.UtcDateTime.AddHours(1), "Latte o'clock", "Froth the milk!",
            NotificationIcons.Bell, "#FFFFFFFF", "app_icon"), latte);
        // DateTime equality compares ticks and ignores the kind, so the comparison above would
        // pass without this being UTC.
        Assert.Equal(DateTimeKind.Utc, latte.DueUtc.Kind);
        // The schedule file must be the only one in the folder, with no temporary file left beside
        // it.
        Assert.Equal([NotificationScheduleFile.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void NotificationsThatFellDueWhileTheGameWasClosedAreNotShownLater()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(Start);
        using (var first = new HeadlessGame())
        {
            var package = Install(first, clock, folder.Path);
            package.Send(Request(1, 5));
            package.Send(Request(2, 86400));
        }

        // Ten minutes pass with no game running: the entry due after 5 seconds is missed and
        // dropped on reload, and the one due after a day stays.
        clock.Advance(TimeSpan.FromMinutes(10));
        using var second = new HeadlessGame();
        var reloaded = Install(second, clock, folder.Path);
        second.Step(5);

        Assert.Equal([2], reloaded.Scheduled.Select(s => s.Id));
        Assert.Null(second.World.FindFirst<NotificationToaster>()!.Showing);
    }

    [Fact]
    public void ADamagedScheduleFileStartsEmptyWithAWarning()
    {
        using var folder = new TempFolder();
        // The text breaks off in the middle of the JSON and must be in place before Install, which
        // reads it.
        File.WriteAllText(Path.Combine(folder.Path, NotificationScheduleFile.FileName), "{ half a sched");
        using var game = new HeadlessGame();
        var package = Install(game, new ManualClock(Start), folder.Path);
        Assert.Empty(package.Scheduled);
        Assert.Contains(game.Runtime.Log.Lines, l => l.Contains("warning: Notifications: could not read", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutADataFolderTheScheduleLivesInMemory()
    {
        using var game = new HeadlessGame();
        var package = Install(game, new ManualClock(Start), null);
        package.Send(Request(5, 60));
        Assert.Null(package.FilePath);
        Assert.Single(package.Scheduled);
    }

    [Fact]
    public void ADueNotificationShowsAsAToastForAFewSecondsAndACancelledOneNever()
    {
        using var game = new HeadlessGame(frameSeconds: 0.1f);
        var clock = new ManualClock(Start);
        var package = Install(game, clock, null);
        var toaster = game.World.FindFirst<NotificationToaster>()!;
        package.Send(Request(7, 60, "Smoothie swirl", "Blend a berry smoothie!"));
        package.Send(Request(8, 90, "Mocktail magic", "A splash of lime."));
        package.Cancel(8);

        game.Step(3);
        Assert.Null(toaster.Showing);

        // The clock moves from 0 to 61 seconds, past entry 7's 60. The three frames before it
        // moved only frame time, so nothing was due.
        clock.Advance(TimeSpan.FromSeconds(61));
        game.Step();
        Assert.Equal(7, toaster.Showing?.Id);
        Assert.Empty(package.Scheduled);
        var toast = game.World.FindByName("NotificationToast")!;
        var texts = toast.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains("Smoothie swirl", texts);
        Assert.Contains("Blend a berry smoothie!", texts);
        Assert.Contains("TEST NOTIFICATION", texts);
        Assert.True(toaster.GetComponent<Canvas>()!.SortingOrder > 1000);

        // Real frame time moves it: a frozen game still shows and clears its toast.
        game.Runtime.Time.TimeScale = 0f;
        // At 0.1 seconds a frame, the toast is still up 3.8 seconds after the frame that first
        // showed it and gone by 4.1.
        game.Step(38);
        Assert.NotNull(toaster.Showing);
        game.Step(3);
        Assert.Null(toaster.Showing);
        Assert.Null(game.World.FindByName("NotificationToast"));

        // Goes far beyond the 90 seconds at which the cancelled entry 8 would have been due.
        clock.Advance(TimeSpan.FromHours(1));
        game.Step(60);
        Assert.Null(toaster.Showing);
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("showing 8", StringComparison.Ordinal));
    }

    [Fact]
    public void NotificationsDueTogetherShowOneAfterAnotherEarliestFirstAndSurviveASceneLoad()
    {
        using var game = new HeadlessGame(frameSeconds: 0.1f, scene: _ => { });
        game.Runtime.Scenes.Register("Other", _ => { });
        var clock = new ManualClock(Start);
        var package = Install(game, clock, null);
        // The toaster is looked up before the scene load, so the last assertion can tell whether
        // this same object lived through it.
        var toaster = game.World.FindFirst<NotificationToaster>()!;
        package.Send(Request(1, 0, "Test Notication"));
        package.Send(Request(2, -30, "Overdue"));
        package.Send(Request(2, -30, "Overdue twin"));

        game.Runtime.Scenes.LoadScene("Other");
        var shown = new List<string>();
        // 200 frames are 20 seconds, enough for three toasts of about 4 seconds each. A title is
        // noted only when it differs from the last one, so the three titles must be distinct.
        for (int i = 0; i < 200; i++)
        {
            game.Step();
            if (toaster.Showing is { } s && (shown.Count == 0 || shown[^1] != s.Title))
                shown.Add(s.Title);
        }
        // The entries 30 seconds overdue come before the one due now, although it was sent first.
        // The two with equal due times keep their sending order, and sharing id 2 does not make
        // one replace the other.
        Assert.Equal(["Overdue", "Overdue twin", "Test Notication"], shown);
        Assert.False(toaster.IsDestroyed);
    }

    /// <summary>
    /// The first message has 23 characters and stays whole. The second has 43, and the space after
    /// its 35th becomes the line break, so the line count changes but no word is cut.
    /// </summary>
    [Theory]
    [InlineData("Blend a berry smoothie!", "Blend a berry smoothie!")]
    [InlineData("Mint, lime and bubbles: your mojito awaits.", "Mint, lime and bubbles: your mojito\nawaits.")]
    public void LongMessagesBreakOntoASecondLineAtAWord(string message, string shown) =>
        Assert.Equal(shown, NotificationToaster.Wrap(message));
}
