/*
 * Checks when component callbacks fire as objects are made, switched on and off, parented, stamped
 * from a template or paused. Each test builds a HeadlessGame before its objects, then changes them
 * and calls Step to run frames. Callbacks are written to a list that several components may share,
 * so one comparison covers both which callbacks ran and in what order. A component added to an
 * active object wakes inside AddComponent, before its list can be assigned, so tests that want
 * Awake recorded add it to an inactive object first.
 */
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Creates one object from inside its own Update, so that the creation falls in the middle of a
    /// frame.
    /// </summary>
    private sealed class SpawnsOnUpdate : Component
    {
        public List<string> Journal { get; } = new();
        public bool Spawned { get; private set; }

        protected internal override void Update()
        {
            // Update runs again on the second frame; without this guard a second "late" would be
            // made and add another "spawned" entry.
            if (Spawned)
                return;
            Spawned = true;
            var go = new GameObject("late");
            var r = go.AddComponent<Recorder>();
            // Assigned after AddComponent has already woken and enabled the recorder, which is why
            // the journal holds no "late.Awake" or "late.OnEnable".
            r.Journal = Journal;
            r.Label = "late";
            Journal.Add($"spawned@{Time.FrameCount}");
        }
    }

    [Fact]
    public void ComponentsWakeEnableStartAndUpdateInOrder()
    {
        using var game = new HeadlessGame();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "a";
        // Added to a live object: wake and enable happened at once, before the label was even set.
        Assert.Empty(journal);

        var b = new GameObject("b");
        // While b is inactive its recorder does not wake, so Journal and Label are in place when
        // SetActive(true) sets off Awake and OnEnable.
        b.SetActive(false);
        var rb = b.AddComponent<Recorder>();
        rb.Journal = journal;
        rb.Label = "b";
        b.SetActive(true);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, journal);

        game.Step();
        // Both Start calls come before either Update: starting is a pass over the new components,
        // not a step just ahead of each one's own first Update.
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, journal);

        journal.Clear();
        // Switching off and on reports at once, without a frame between, and brings no second
        // Awake or Start.
        b.SetActive(false);
        b.SetActive(true);
        game.Step();
        Assert.Equal(new[] { "b.OnDisable", "b.OnEnable", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void AComponentCreatedDuringAFrameStartsOnTheNextFrame()
    {
        using var game = new HeadlessGame();
        var spawner = new GameObject("spawner").AddComponent<SpawnsOnUpdate>();
        game.Step(); // spawner starts and updates, creating "late" during the frame
        Assert.Equal(new[] { "spawned@1" }, spawner.Journal);
        game.Step();
        Assert.Equal(new[] { "spawned@1", "late.Start", "late.Update" }, spawner.Journal);
    }

    [Fact]
    public void TemplateComponentsWakeOnlyAfterTheWholeTreeIsBuilt()
    {
        using var game = new HeadlessGame();
        var seen = new List<string>();
        var template = new Template("cup", root =>
        {
            // Seen is set after AddComponent returns and the child comes later still. Waking at
            // once would find Seen null and record nothing; waking before the child exists would
            // record "missing straw".
            root.AddComponent<FindsChildOnAwake>().Seen = seen;
            root.CreateChild("straw").AddComponent<Marker>();
        });
        var copy1 = template.Instantiate(new System.Numerics.Vector3(1, 2, 0), System.Numerics.Quaternion.Identity);
        var copy2 = template.Instantiate(null);
        // One entry per copy, since the components of both copies write to the same captured list.
        Assert.Equal(new[] { "found straw", "found straw" }, seen);
        Assert.NotSame(copy1, copy2);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), copy1.Transform.Position);
    }

    [Fact]
    public void DisabledComponentWakesButIsNotEnabledOrUpdated()
    {
        using var game = new HeadlessGame();
        var journal = new List<string>();
        var go = new GameObject("x");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "x";
        // Disabled while the object is still inactive, so activation finds it disabled and calls
        // Awake alone.
        r.Enabled = false;
        go.SetActive(true);
        game.Step(2);
        Assert.Equal(new[] { "x.Awake" }, journal);
        // Start was held back through the two earlier frames and comes only after the first
        // OnEnable.
        r.Enabled = true;
        game.Step();
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update" }, journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildrenAndActiveInHierarchyFollows()
    {
        using var game = new HeadlessGame();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = parent.CreateChild("c");
        var r = child.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "c";
        parent.SetActive(false);
        // ActiveSelf is the child's own switch, untouched by the parent; ActiveInHierarchy also
        // needs the parents to be active.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(new[] { "c.OnDisable" }, journal);
        game.Step();
        Assert.Equal(new[] { "c.OnDisable" }, journal);
    }

    [Fact]
    public void ApplicationPauseAndFocusReachLiveComponents()
    {
        using var game = new HeadlessGame();
        var pauses = new List<bool>();
        new GameObject("p").AddComponent<PauseWatcher>().Pauses = pauses;
        var sleeping = new GameObject("q");
        sleeping.AddComponent<PauseWatcher>().Pauses = pauses;
        sleeping.SetActive(false);
        game.Runtime.SetPaused(true);
        // Repeating the current state must not notify again, so the list holds one true, not two.
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        // Both watchers share this list, so a call reaching the inactive one would show up as an
        // extra entry.
        Assert.Equal(new[] { true, false }, pauses);
    }

    private sealed class PauseWatcher : Component
    {
        public List<bool>? Pauses { get; set; }
        protected internal override void OnApplicationPause(bool paused) => Pauses?.Add(paused);
    }

    /// <summary>
    /// Has no behaviour; it gives GetComponentInChildren a type that sits on the child alone.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    private sealed class FindsChildOnAwake : Component
    {
        public List<string>? Seen { get; set; }

        protected internal override void Awake()
        {
            var m = GetComponentInChildren<Marker>();
            Seen?.Add(m is null ? "missing straw" : "found " + m.Name);
        }
    }
}
