/*
 * Checks when an animator fires a clip's events and which methods they reach. Events are matched
 * by method name against the components on the animator's object, private methods included. Small
 * components record the calls they get, and the tests step a game with a chosen frame length and
 * compare the records. Frames that land on, pass or jump over an event's time must all give the
 * same calls in time order.
 */
using System.Globalization;
using System.Numerics;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Animation;

public class AnimationEventTests
{
    private sealed class Cup : Component
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Switches the animator off while the event is being handed out. The test then checks that
        /// Sound is still called and that the cup still ends in the clip's last pose.
        /// </summary>
        public void Enable_Game()
        {
            Calls.Add("Enable_Game");
            // As the drink does after its pour: the cup stays where the animation left it.
            GetComponent<Animator>()!.Enabled = false;
        }

        public void Half() => Calls.Add("Half");
    }

    private sealed class Sound : Component
    {
        public int Stops { get; private set; }

        /// <summary>
        /// Reached only by its name from the clip's event, so renaming it would silence the count
        /// without a build error.
        /// </summary>
        private void Enable_Game() => Stops++;
    }

    /// <summary>
    /// Has no matching method, to show that such a component is passed over without a warning when
    /// another one receives the event.
    /// </summary>
    private sealed class Bystander : Component
    {
    }

    /// <summary>
    /// Each method takes a different parameter type, and that type decides which of the event's
    /// values is handed over; Whole receives the event itself.
    /// </summary>
    private sealed class Arguments : Component
    {
        public List<string> Seen { get; } = new();

        private void Text(string value) => Seen.Add(value);

        private void Amount(float value) => Seen.Add(value.ToString("0.0", CultureInfo.InvariantCulture));

        private void Count(int value) => Seen.Add(value.ToString(CultureInfo.InvariantCulture));

        private void Whole(AnimationEvent e) => Seen.Add($"{e.MethodName}@{e.Time}");
    }

    /// <summary>
    /// Unlike Cup it leaves the animator running, so a looping clip can go through several passes.
    /// </summary>
    private sealed class Journal : Component
    {
        public List<string> Calls { get; } = new();

        private void Enable_Game() => Calls.Add("End");

        private void Half() => Calls.Add("Half");

        private void Start_Pass() => Calls.Add("Start");
    }

    /// <summary>
    /// The event at the end is added before the one at the middle on purpose or not, yet the tests
    /// expect Half first: events fire by time and not in the order they were added.
    /// </summary>
    private static AnimationClip Pour() => new AnimationClip("Pour", 1f)
        .Add(AnimationTrack.LocalPosition("", new(0f, Vector3.Zero), new(1f, new Vector3(2, 0, 0))))
        .AddEvent(1f, "Enable_Game")
        .AddEvent(0.5f, "Half");

    [Theory]
    [InlineData(0.25f)] // a frame lands on the end
    [InlineData(0.3f)] // a frame passes the end
    [InlineData(5f)] // one frame jumps over both events
    public void EndEventCallsEnableGameOnceOnEveryComponentThatHasIt(float frameSeconds)
    {
        using var game = new HeadlessGame(frameSeconds);
        var animator = AnimationRig.Cup(Pour(), out _);
        var cup = animator.AddComponent<Cup>();
        var sound = animator.AddComponent<Sound>();
        animator.AddComponent<Bystander>();

        // At 0.25 s a frame this is five times the clip's length, so an event repeated after the
        // end would be noticed.
        game.Step(20);

        Assert.Equal(new[] { "Half", "Enable_Game" }, cup.Calls);
        Assert.Equal(1, sound.Stops);
        Assert.False(animator.Enabled);
        Assert.Equal(new Vector3(2, 0, 0), animator.Transform.LocalPosition);
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("receiver"));
    }

    [Fact]
    public void AfterThePourTheCupKeepsWhereverTheGameMovesIt()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(Pour(), out _);
        animator.AddComponent<Cup>();
        // Four frames of 0.25 s reach the end, where Cup disables the animator; from then on no
        // pose is written over the position set below.
        game.Step(4);
        animator.Transform.LocalPosition = new Vector3(7, 7, 0);
        game.Step(4);
        Assert.Equal(new Vector3(7, 7, 0), animator.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0.25f, 12)]
    [InlineData(0.3f, 10)]
    [InlineData(1.5f, 2)] // each frame spans one and a half passes
    public void LoopingClipFiresItsEventsOncePerPass(float frameSeconds, int frames)
    {
        using var game = new HeadlessGame(frameSeconds);
        var clip = new AnimationClip("Wobble", 1f, loop: true).AddEvent(1f, "Enable_Game").AddEvent(0.5f, "Half");
        var animator = AnimationRig.Cup(clip, out _);
        var journal = animator.AddComponent<Journal>();

        // Each case covers three passes: 12 × 0.25, 10 × 0.3 and 2 × 1.5 all make 3 s. In the last
        // one the first frame fires Half, End, Half and the second End, Half, End.
        game.Step(frames);

        Assert.Equal(new[] { "Half", "End", "Half", "End", "Half", "End" }, journal.Calls);
    }

    [Fact]
    public void AnEventAtTheStartFiresAsTheStateIsEnteredEvenAtSpeedZero()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var clip = new AnimationClip("Wobble", 1f, loop: true).AddEvent(0f, "Start_Pass");
        var animator = AnimationRig.Cup(clip, out _);
        var journal = animator.AddComponent<Journal>();
        // Set before the first frame, so the event can only come from entering the state and not
        // from progress; three frames at rest must not repeat it.
        animator.Speed = 0;
        game.Step(3);
        Assert.Equal(new[] { "Start" }, journal.Calls);

        animator.Speed = 1;
        // Eight frames make 2 s, which starts a new pass at 1 s and at 2 s and adds two calls to
        // the first.
        game.Step(8);
        Assert.Equal(new[] { "Start", "Start", "Start" }, journal.Calls);
    }

    [Fact]
    public void EventsHandTheirArgumentToMethodsThatTakeOne()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        // The events lie 0.25 s apart, so each of the four frames below reaches exactly one.
        var clip = new AnimationClip("Args", 1f)
            .AddEvent(new AnimationEvent(0.25f, "Text") { StringParameter = "boba" })
            .AddEvent(new AnimationEvent(0.5f, "Amount") { FloatParameter = 2.5f })
            .AddEvent(new AnimationEvent(0.75f, "Count") { IntParameter = 7 })
            .AddEvent(1f, "Whole");
        var animator = AnimationRig.Cup(clip, out _);
        var receiver = animator.AddComponent<Arguments>();
        game.Step(4);
        Assert.Equal(new[] { "boba", "2.5", "7", "Whole@1" }, receiver.Seen);
    }

    [Fact]
    public void AnEventNobodyReceivesIsLogged()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        // The cup gets no component with an Enable_Game method, so the event has nobody to call.
        AnimationRig.Cup(new AnimationClip("Pour", 1f).AddEvent(1f, "Enable_Game"), out _);
        game.Step(4);
        Assert.Contains("warning: Animation event 'Enable_Game' of clip 'Pour' found no receiver on 'Cup'.", game.Runtime.Log.Lines);
    }
}
