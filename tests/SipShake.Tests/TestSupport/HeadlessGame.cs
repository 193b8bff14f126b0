/*
 * Runs the engine without a window so that a test can change input, advance frames and check
 * results in a fixed order. The constructor builds a runtime on an in-memory store with a fixed
 * random seed, puts a headless host over it and loads one scene, so a test starts with a loaded
 * world. Recorders that share one journal list show the relative order of their lifecycle calls.
 */
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.Storage;

namespace SipShake.Tests.TestSupport;

/// <summary>A fresh headless game with an in-memory store and one empty scene loaded.</summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(float frameSeconds = 0.1f, Action<World>? scene = null)
    {
        Store = new MemoryPreferences();
        Runtime = new Runtime(new RuntimeOptions
        {
            Preferences = Store,
            ApplicationIdentifier = "com.test.drinks",
            Log = new Log { ToConsole = false },
            RandomSeed = 1234,
        });
        Host = new HeadlessHost(Runtime, frameSeconds);
        // Registration comes first because the load on the next line finds the scene by this name.
        Runtime.Scenes.Register("Test", scene ?? (_ => { }));
        Runtime.Scenes.LoadSceneNow("Test");
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public MemoryPreferences Store { get; }

    public World World => Runtime.World;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}

/// <summary>Records lifecycle calls into a shared journal, tagged with the component's name.</summary>
public class Recorder : Component
{
    public List<string>? Journal { get; set; }

    public string Label { get; set; } = "";

    /// <summary>
    /// With no journal set the call is dropped; with the label "a", Awake is recorded as "a.Awake".
    /// </summary>
    protected void Note(string what) => Journal?.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
