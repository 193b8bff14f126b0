/*
 * Checks calls delayed by name and coroutines against a game clock with a fixed frame length. The
 * Timed component logs each call with its time or frame number, and tests compare that log after a
 * set number of Steps. Delays and WaitForSeconds follow scaled time, while WaitFrames and a null
 * yield count frames, so freezing the time scale separates the two.
 */
using System.Collections;
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Engine;

public class TimerTests
{
    private sealed class Timed : Component
    {
        public List<string> Calls { get; } = new();

        public void Ping() => Calls.Add($"ping@{Time.Time:0.0}");

        public void CancelPong()
        {
            Calls.Add("cancel");
            CancelInvoke("Pong");
        }

        /// <summary>
        /// Private on purpose of the test: Invoke must find it by its name string, so renaming it
        /// breaks the strings that refer to it.
        /// </summary>
        private void Pong() => Calls.Add($"pong@{Time.Time:0.0}");

        /// <summary>
        /// Yields once per kind of wait, logging frames for the frame waits and scaled time for the
        /// last, which depends on seconds.
        /// </summary>
        public IEnumerator Counting()
        {
            Calls.Add($"co0@{Time.FrameCount}");
            yield return null;
            Calls.Add($"co1@{Time.FrameCount}");
            yield return new WaitFrames(3);
            Calls.Add($"co2@{Time.FrameCount}");
            yield return new WaitForSeconds(1f);
            Calls.Add($"co3@{Time.Time:0.00}");
        }
    }

    [Fact]
    public void DelayedCallsRunByNameAfterScaledSecondsIncludingPrivateMethods()
    {
        using var game = new HeadlessGame(frameSeconds: 0.1f);
        var t = new GameObject("t").AddComponent<Timed>();
        t.Invoke("Ping", 0.3f);
        // Requested second but due first. At 0.1 s a frame, 0.15 is not reached at 0.1 and so runs
        // at 0.2, ahead of Ping at 0.3.
        t.Invoke("Pong", 0.15f);
        game.Step(5);
        Assert.Equal(new[] { "pong@0.2", "ping@0.3" }, t.Calls);
        Assert.False(t.IsInvoking("Ping"));
    }

    [Fact]
    public void DelayedCallDoesNotRunWhileTimeIsFrozen()
    {
        using var game = new HeadlessGame(frameSeconds: 0.1f);
        var t = new GameObject("t").AddComponent<Timed>();
        t.Invoke("Ping", 0.2f);
        game.Runtime.Time.TimeScale = 0;
        game.Step(50);
        Assert.Empty(t.Calls);
        Assert.True(t.IsInvoking("Ping"));
        game.Runtime.Time.TimeScale = 1;
        // The 50 frozen frames added nothing to the delay, so the full 0.2 s, two frames of 0.1,
        // is still needed.
        game.Step(2);
        Assert.Single(t.Calls);
    }

    [Fact]
    public void ACallCancelledByAnEarlierCallOfTheSameFrameDoesNotRun()
    {
        using var game = new HeadlessGame(frameSeconds: 0.1f);
        var t = new GameObject("t").AddComponent<Timed>();
        // Both calls fall due in the same frame and run in the order requested, so the cancel must
        // come first to catch Pong while it is already due.
        t.Invoke("CancelPong", 0.1f);
        t.Invoke("Pong", 0.1f);
        game.Step(5);
        Assert.Equal(new[] { "cancel" }, t.Calls);
        Assert.Equal(0, game.World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void DelayedCallsAndCoroutinesAreLostWithTheirObject()
    {
        using var game = new HeadlessGame(frameSeconds: 0.1f);
        var t = new GameObject("t").AddComponent<Timed>();
        // Due at 0.2, the second frame, by which time the object is gone and the call with it.
        t.Invoke("Ping", 0.2f);
        t.StartCoroutine(t.Counting());
        Component.Destroy(t.GameObject);
        game.Step(40);
        // The object goes at the end of the frame after the call, so the coroutine had that one frame left.
        Assert.Equal(new[] { "co0@0", "co1@1" }, t.Calls);
        Assert.Equal(0, game.World.Scheduler.PendingCallCount);
        Assert.Equal(0, game.World.Scheduler.RunningCoroutineCount);
    }

    [Fact]
    public void CoroutinesWaitFramesAndScaledSeconds()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        game.Step(); // frame 1
        var t = new GameObject("t").AddComponent<Timed>();
        t.StartCoroutine(t.Counting());
        game.Runtime.Time.TimeScale = 0; // frames still count while time is frozen
        game.Step(4); // frames 2..5
        game.Runtime.Time.TimeScale = 1;
        game.Step(8);
        // The first step runs inside StartCoroutine, at frame 1. The null yield resumes at 2 and
        // WaitFrames(3) at 5, with time frozen at 0.25. One scaled second later is 1.25, four
        // frames into the last eight.
        Assert.Equal(new[] { "co0@1", "co1@2", "co2@5", "co3@1.25" }, t.Calls);
    }

    [Fact]
    public void AStoppedCoroutineRunsNoFurtherSteps()
    {
        using var game = new HeadlessGame();
        var t = new GameObject("t").AddComponent<Timed>();
        var handle = t.StartCoroutine(t.Counting());
        t.StopCoroutine(handle);
        game.Step(10);
        Assert.True(handle.IsDone);
        // The entry "co0" is there because the first step had run before StopCoroutine was called.
        Assert.Equal(new[] { "co0@0" }, t.Calls);
    }

    [Fact]
    public void InvokingAMissingMethodIsLoggedNotThrown()
    {
        using var game = new HeadlessGame();
        var t = new GameObject("t").AddComponent<Timed>();
        t.Invoke("NoSuchMethod", 0);
        // No Step is needed: the name is looked up, and the failure logged, during Invoke.
        Assert.Contains(game.Runtime.Log.Lines, l => l.Contains("Timed.NoSuchMethod", StringComparison.Ordinal));
    }
}
