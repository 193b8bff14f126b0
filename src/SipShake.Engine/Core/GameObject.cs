namespace SipShake.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform in a hierarchy, and components.
/// Objects created with <c>new</c> belong to the scene that is active in the current game.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an empty object in the current game's active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(Runtime.Current.World, name)
    {
    }

    public GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        SceneName = world.Scenes.ActiveSceneName;
        // Registration comes last: outside a Construct batch it refreshes activation at once, and
        // that reads Transform.
        world.Register(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public World World { get; }

    public Runtime Runtime => World.Runtime;

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to, or <see cref="SceneManager.KeptSceneName"/> once kept across loads.</summary>
    public string SceneName { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks up to the root, so one inactive ancestor is enough to make this false while ActiveSelf
    /// stays true.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>True while the components' enable step has been applied (the object is live in its scene).</summary>
    internal bool Live { get; set; }

    /// <summary>
    /// Set by World.Register inside a Construct batch; RefreshActivation ignores the object until
    /// the batch clears it, which keeps its components from waking half built.
    /// </summary>
    internal bool UnderConstruction { get; set; }

    /// <summary>
    /// Keeps a second Destroy from queueing the object again and stops its components from getting
    /// a first Start; IsDestroyed stays false until the queue is drained.
    /// </summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>Its place among the objects its world has made, in the order they were made.</summary>
    internal long Order { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        // Must change before the refresh, which reads it through ActiveInHierarchy. Under an
        // inactive parent the result is false either way, so no callbacks run.
        activeSelf = value;
        World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object rules out its whole subtree, since its descendants are inactive too.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and, unlike the child searches, ignores active flags.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Makes a child object of this one, at the parent's origin.</summary>
    public GameObject CreateChild(string name)
    {
        var child = new GameObject(World, name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    public override string ToString() => $"GameObject '{Name}'";

    internal void OnParentChanged()
    {
        // An object moved to the root keeps the scene name it last had.
        if (Transform.Parent is { } parent)
            SceneName = parent.GameObject.SceneName;
        // The new parent may differ in activity from the old one, so Live can flip though
        // activeSelf did not.
        World.RefreshActivation(this);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    private Component AttachComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.GameObject = this;
        components.Add(component);
        // On a live object this runs Awake and OnEnable before returning, so the owner and list
        // entry must already be in place. Otherwise the component wakes when the object goes live.
        World.OnComponentAdded(component);
        return component;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }
}
