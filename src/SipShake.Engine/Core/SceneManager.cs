namespace SipShake.Engine.Core;

/// <summary>Scenes by name: each is a registered builder that creates the scene's objects.</summary>
public sealed class SceneManager
{
    /// <summary>Scene name of objects kept across scene loads.</summary>
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly World world;

    internal SceneManager(World world) => this.world = world;

    /// <summary>The scene whose objects new objects join; empty before the first load.</summary>
    public string ActiveSceneName { get; internal set; } = "";

    /// <summary>A load asked for during this frame, carried out at its end.</summary>
    public string? PendingLoad { get; private set; }

    public int LoadCount { get; private set; }

    /// <summary>
    /// When set, a load asked for during a frame waits at its end for the host to carry it out with
    /// <see cref="RunPendingLoadNow"/>, and the host steps no frame before it has; a window host builds the
    /// next scene off its own thread so the window keeps drawing meanwhile.
    /// </summary>
    public bool HostRunsLoads { get; set; }

    public IEnumerable<string> SceneNames => builders.Keys;

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        PendingLoad = name;
    }

    /// <summary>Replaces the current scene at once; hosts use this for the first scene, outside any frame.</summary>
    public void LoadSceneNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        PendingLoad = null;
        world.DestroySceneObjects();
        ActiveSceneName = name;
        LoadCount++;
        world.Construct(() =>
        {
            build(world);
            return (GameObject?)null;
        });
        world.Runtime.Log.Info($"Scene '{name}' loaded.");
    }

    /// <summary>Marks an object (its whole hierarchy, from its root) to survive scene loads.</summary>
    public void Keep(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent != null)
            root = root.Parent;
        SetScene(root, KeptSceneName);
    }

    /// <summary>Carries out the load asked for, as the end of the frame would have (see <see cref="HostRunsLoads"/>).</summary>
    public void RunPendingLoadNow() => world.RunPendingLoad();

    internal void RunPendingLoad()
    {
        if (PendingLoad is { } name)
            LoadSceneNow(name);
    }

    private static void SetScene(Transform t, string scene)
    {
        t.GameObject.SceneName = scene;
        foreach (var child in t.Children)
            SetScene(child, scene);
    }
}
