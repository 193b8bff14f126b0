/*
 * Pins down when a destroyed object is really gone: at the end of the frame, or after a delay
 * counted in scaled time, with IsMissing as the measure. Tests create their HeadlessGame first,
 * because objects made without naming a world land in that game's world. Recorder and
 * DestroysOnFirstUpdate can write to one journal, from which the order of events is read back.
 */
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Engine;

public class DestroyTests
{
    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndThenCountsAsMissing()
    {
        using var game = new HeadlessGame();
        var journal = new List<string>();
        var go = new GameObject("piece");
        var child = go.CreateChild("child");
        var r = child.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "child";
        var destroyer = new GameObject("d").AddComponent<DestroysOnFirstUpdate>();
        destroyer.Target = go;
        destroyer.Journal = journal;

        game.Step();

        // This entry was written inside the Update that called Destroy, so it proves that the
        // target outlives the call within the same frame.
        Assert.Contains("destroy called; target missing=False", journal);
        Assert.True(go.IsMissing());
        Assert.True(child.IsMissing());
        Assert.True(r.IsMissing());
        // OnEnable is filtered out; what remains must be OnDisable followed by OnDestroy, once
        // each, although only the parent was destroyed.
        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy" }, journal.Where(j => j.StartsWith("child.O", StringComparison.Ordinal) && j != "child.OnEnable"));
        Assert.DoesNotContain(game.World.Objects, o => o == go || o == child);
        Assert.Null(game.World.FindFirst<Recorder>());
    }

    [Fact]
    public void NullAndDestroyedBothCountAsMissing()
    {
        using var game = new HeadlessGame();
        GameObject? never = null;
        var live = new GameObject("live");
        Assert.True(never.IsMissing());
        Assert.False(live.IsMissing());
        Component.Destroy(live);
        Assert.False(live.IsMissing());
        game.Step();
        Assert.True(live.IsMissing());
        Component.Destroy(live); // destroying twice is harmless
        game.Step();
    }

    /// <summary>
    /// Three frames of 0.5 s leave 0.5 s of the wait. Ten frames at time scale 0 use none of it,
    /// and one more reaches exactly 2.0 s, which is enough.
    /// </summary>
    [Fact]
    public void DelayedDestroyWaitsForScaledTimeAndStandsStillWhenFrozen()
    {
        using var game = new HeadlessGame(frameSeconds: 0.5f);
        var go = new GameObject("powder");
        Component.Destroy(go, 2f);
        game.Step(3); // 1.5 s
        Assert.False(go.IsMissing());
        game.Runtime.Time.TimeScale = 0;
        game.Step(10);
        Assert.False(go.IsMissing());
        game.Runtime.Time.TimeScale = 1;
        game.Step(1); // 2.0 s
        Assert.True(go.IsMissing());
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        Component.Destroy(r);
        game.Step();
        Assert.True(r.IsMissing());
        Assert.False(go.IsMissing());
        Assert.Null(go.GetComponent<Recorder>());
    }

    /// <summary>
    /// Clearing Target after the first call makes later updates return early, so Destroy is called
    /// and logged once.
    /// </summary>
    private sealed class DestroysOnFirstUpdate : Component
    {
        public GameObject? Target { get; set; }
        public List<string>? Journal { get; set; }

        protected internal override void Update()
        {
            if (Target is null)
                return;
            Destroy(Target);
            Journal?.Add($"destroy called; target missing={Target.IsMissing()}");
            Target = null;
        }
    }
}
