using SipShake.Engine.Core;
using SipShake.Engine.Input;
using SipShake.Engine.Storage;
using SipShake.Engine.UI;

namespace SipShake.Engine;

/// <summary>
/// One running game: its store, clock, input, objects and scenes. The host (or a test) creates it and it
/// becomes current on that thread; the game's few static accessors reach everything through
/// <see cref="Current"/>, so every test gets a fresh game and tests can run side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> current = new();
    private readonly Queue<Action> posted = new();

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Log = options.Log ?? new Log();
        Preferences = options.Preferences ?? new MemoryPreferences();
        App = new Application(options.ApplicationIdentifier);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Random = new GameRandom(options.RandomSeed);
        World = new World(this);
        Events = new EventSystem(this);
        MakeCurrent();
    }

    /// <summary>The game running on this thread.</summary>
    public static Runtime Current =>
        current.Value ?? throw new InvalidOperationException("No game is running here: create a Runtime (or a host) first.");

    public static Runtime? CurrentOrNull => current.Value;

    public RuntimeOptions Options { get; }

    public IPreferences Preferences { get; }

    public Application App { get; }

    public Log Log { get; }

    public GameClock Time { get; } = new();

    public GameRandom Random { get; }

    public InputState Input { get; } = new();

    public Screen Screen { get; }

    public World World { get; }

    public SceneManager Scenes => World.Scenes;

    /// <summary>The 2D physics of this game, made when something first needs it.</summary>
    public Physics.Physics2D Physics => field ??= new Physics.Physics2D(World);

    /// <summary>How many scopes whose writes are saved together are open; the outermost one saves as it ends.</summary>
    public int OpenWriteBatches { get; set; }

    /// <summary>Per-type registrations of the game's single-instance components.</summary>
    public InstanceRegistry Instances { get; } = new();

    /// <summary>Routes pointer presses, drags and releases to the topmost UI element.</summary>
    public EventSystem Events { get; }

    /// <summary>The platform services of this game (ads, analytics, consent...), one per type.</summary>
    public InstanceRegistry Services { get; } = new();

    /// <summary>Hears of this game's pictures as they are made, for a host that draws them ahead of their use.</summary>
    public Rendering.IPictureListener? Pictures => Options.Pictures;

    /// <summary>The device's vibration, which the window host shows as a jitter of the picture.</summary>
    public DeviceFeedback Device { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>Makes this game the one the static accessors reach from this thread.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <summary>Runs one frame that took <paramref name="unscaledDeltaSeconds"/> of real time.</summary>
    public void Step(float unscaledDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(unscaledDeltaSeconds);
        Input.BeginFrame();
        RunPosted();
        Preferences.RetryWhenDue();
        World.RunFrame(Events.Dispatch);
    }

    /// <summary>
    /// Hands work to the main thread from any thread (an SDK callback, a finished task); it runs at the start
    /// of the next frame, before any component updates.
    /// </summary>
    public void Post(Action work)
    {
        lock (posted)
            posted.Enqueue(work);
    }

    private void RunPosted()
    {
        while (true)
        {
            Action? work;
            lock (posted)
            {
                if (!posted.TryDequeue(out work))
                    return;
            }
            work();
        }
    }

    /// <summary>The host went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.BroadcastApplicationPause(paused);
    }

    public void SetFocused(bool focused)
    {
        MakeCurrent();
        World.BroadcastApplicationFocus(focused);
    }

    public void Dispose()
    {
        if (current.Value == this)
            current.Value = null;
        Preferences.Dispose();
        Log.Dispose();
    }
}
