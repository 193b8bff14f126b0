using System.Collections.Concurrent;
using System.Reflection;

namespace SipShake.Engine.Core;

/// <summary>
/// Every scene object of one game, the frame loop over their components, and the one safe point at which
/// changes made during a frame take effect: components created during a frame join the loop at the start of
/// the next, and destroyed objects leave at the end of the frame they were destroyed in.
/// </summary>
public sealed partial class World
{
    private const int MaxFixedStepsPerFrame = 8;

    private static readonly ConcurrentDictionary<Type, Hooks> hooksByType = new();

    private readonly List<GameObject> objects = new();
    private readonly List<Component> loop = new();
    // The components of the loop whose type has each per-frame hook, in loop order: most have none, and a scene
    // of many pieces would otherwise ask every one of them every frame.
    private readonly List<Component> updating = new();
    private readonly List<Component> lateUpdating = new();
    private readonly List<Component> fixedUpdating = new();
    private readonly List<Component> joining = new();
    // Components of the loop that have not started yet (disabled ones wait here), in loop order: only these
    // are looked at before each frame, not the whole loop.
    private readonly List<Component> unstarted = new();
    // Parents that lost children in this drain; each drops them in one pass rather than one search per child.
    private readonly HashSet<Transform> orphaning = new();
    private bool componentsDestroyed;
    private readonly List<GameObject> constructed = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly List<Action<float>> fixedSystems = new();
    // The cameras of the loaded scenes in the order their objects were made: the main camera is looked for
    // among these, several times a frame, rather than among every object.
    private readonly List<Rendering.Camera> cameras = new();
    private long objectsMade;
    private int constructionDepth;
    private double fixedAccumulator;

    internal World(Runtime runtime)
    {
        Runtime = runtime;
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
    }

    public Runtime Runtime { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    /// <summary>Live and inactive objects of every loaded scene, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Every camera of the loaded scenes, active or not, in the order their objects were made.</summary>
    internal IReadOnlyList<Rendering.Camera> Cameras => cameras;

    /// <summary>Adds a system (physics) that advances on every fixed step with the step's seconds.</summary>
    public void AddFixedStepSystem(Action<float> step) => fixedSystems.Add(step);

    /// <summary>The first component of type T on an active object of the loaded scenes, in creation order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy)
                continue;
            var found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy))
                list.AddRange(go.GetComponents<T>());
        }
        return list;
    }

    public GameObject? FindByName(string name) =>
        objects.Find(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Name == name);

    /// <summary>Builds objects as one batch: nothing in it wakes until the batch (and any batch around it) is done.</summary>
    public T Construct<T>(Func<T> build)
    {
        constructionDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            constructionDepth--;
        }
        if (constructionDepth == 0 && constructed.Count > 0)
        {
            var batch = constructed.ToArray();
            constructed.Clear();
            var inBatch = new HashSet<GameObject>(batch);
            foreach (var go in batch)
                go.UnderConstruction = false;
            foreach (var go in batch)
            {
                if (go.Transform.Parent is null || !inBatch.Contains(go.Transform.Parent.GameObject))
                    RefreshActivation(go);
            }
        }
        return result;
    }

    internal void Register(GameObject go)
    {
        go.Order = objectsMade++;
        objects.Add(go);
        if (constructionDepth > 0)
        {
            go.UnderConstruction = true;
            constructed.Add(go);
        }
        else
        {
            RefreshActivation(go);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Rendering.Camera camera)
        {
            int at = cameras.FindLastIndex(other => other.GameObject.Order <= camera.GameObject.Order) + 1;
            cameras.Insert(at, camera);
        }
        if (c.GameObject.Live)
            WakeAndEnable(c);
    }

    internal void RefreshActivation(GameObject go)
    {
        if (go.IsDestroyed || go.UnderConstruction)
            return;
        bool shouldBeLive = go.ActiveInHierarchy;
        if (shouldBeLive == go.Live)
            return;
        go.Live = shouldBeLive;
        foreach (var c in go.Components.ToArray())
        {
            if (go.Live != shouldBeLive)
                return; // a callback changed the object's state again and has handled it
            if (shouldBeLive)
                WakeAndEnable(c);
            else
                DisableIfEnabled(c);
        }
        if (!shouldBeLive)
            Scheduler.StopAllOf(go);
        foreach (var child in go.Transform.Children.ToArray())
            RefreshActivation(child.GameObject);
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.GameObject.Live || c.IsDestroyed)
            return;
        if (c.Enabled)
            WakeAndEnable(c);
        else
            DisableIfEnabled(c);
    }

    /// <summary>One frame of the loop, after the host has advanced the clock and the input.</summary>
    internal void RunFrame(Action dispatchPointer)
    {
        JoinLoop();
        RunStarts();
        RunFixedSteps();
        dispatchPointer();
        RunHook(updating, static c => c.Update());
        Scheduler.Run();
        RunHook(lateUpdating, static c => c.LateUpdate());
        EndOfFrame();
    }

    internal void BroadcastApplicationPause(bool paused) =>
        Broadcast(c => c.OnApplicationPause(paused));

    internal void BroadcastApplicationFocus(bool focused) =>
        Broadcast(c => c.OnApplicationFocus(focused));

    private void WakeAndEnable(Component c)
    {
        var go = c.GameObject;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        if (c.Enabled && !c.EnableApplied && go.Live && !c.IsDestroyed)
        {
            c.EnableApplied = true;
            c.OnEnable();
        }
        if (!c.InFrameLoop && !c.IsDestroyed)
        {
            c.InFrameLoop = true;
            joining.Add(c);
        }
    }

    private static void DisableIfEnabled(Component c)
    {
        if (!c.EnableApplied)
            return;
        c.EnableApplied = false;
        c.OnDisable();
    }

    private void JoinLoop()
    {
        if (joining.Count == 0)
            return;
        foreach (var c in joining)
        {
            var hooks = HooksOf(c.GetType());
            if (hooks.Update)
                updating.Add(c);
            if (hooks.LateUpdate)
                lateUpdating.Add(c);
            if (hooks.FixedUpdate)
                fixedUpdating.Add(c);
        }
        loop.AddRange(joining);
        unstarted.AddRange(joining);
        joining.Clear();
    }

    private void RunStarts()
    {
        if (unstarted.Count == 0)
            return;
        int count = unstarted.Count;
        for (int i = 0; i < count; i++)
        {
            var c = unstarted[i];
            // An object that destroyed itself while waking (a duplicate single instance) never starts.
            if (!c.Started && c.IsActiveAndEnabled && !c.GameObject.DestroyQueued)
            {
                c.Started = true;
                c.Start();
            }
        }
        unstarted.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private void RunFixedSteps()
    {
        var clock = Runtime.Time;
        fixedAccumulator += clock.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= clock.FixedDeltaTime && clock.FixedDeltaTime > 0)
        {
            fixedAccumulator -= clock.FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame)
            {
                // A long stall (a breakpoint, a slow machine) must not make the next frames pay for it.
                fixedAccumulator = 0;
                break;
            }
            RunHook(fixedUpdating, static c => c.FixedUpdate());
            foreach (var system in fixedSystems)
                system(clock.FixedDeltaTime);
        }
    }

    private static void RunHook(List<Component> hooked, Action<Component> call)
    {
        int count = hooked.Count;
        for (int i = 0; i < count; i++)
        {
            var c = hooked[i];
            if (c.Started && c.IsActiveAndEnabled)
                call(c);
        }
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var go in objects.ToArray())
        {
            if (!go.Live || go.IsDestroyed)
                continue;
            foreach (var c in go.Components.ToArray())
            {
                if (c.IsActiveAndEnabled)
                    call(c);
            }
        }
    }

    private static Hooks HooksOf(Type type) => hooksByType.GetOrAdd(type, static t => new Hooks(
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate)),
        Overrides(t, nameof(Component.FixedUpdate))));

    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    // A class rather than a struct: the runtime compiles a dictionary of a struct on the spot, in the first frame.
    private sealed record Hooks(bool Update, bool LateUpdate, bool FixedUpdate);
}
