using System.Collections;
using System.Numerics;
using SipShake.Engine.Input;

namespace SipShake.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a scene object.
///
/// Lifecycle, and when each step runs relative to the frame:
/// <list type="number">
/// <item><b>Creation</b>: the component is constructed and attached (<c>AddComponent</c>, a template, a scene builder).</item>
/// <item><b>Awake</b>: once, when its object is first active in the hierarchy. For a template or a scene this is
/// after the whole object tree has been built; for <c>AddComponent</c> on a live object it is at once, so code
/// that creates an object and then configures it always configures a woken component.</item>
/// <item><b>OnEnable</b>: right after Awake, and again every time the component or its object becomes active.</item>
/// <item><b>Start</b>: once, before the component's first Update. A component created during a frame joins the
/// frame loop at the next safe point, so its Start and first Update come on the next frame.</item>
/// <item><b>Each frame</b>, in this order: FixedUpdate (zero or more times, on the fixed step of scaled time, each
/// followed by the physics step and then its trigger and collision callbacks), pointer events, Update, due delayed
/// calls and coroutines, LateUpdate.</item>
/// <item><b>OnDisable</b>: when the component or its object stops being active, and before destruction.</item>
/// <item><b>OnDestroy</b>: at the end of the frame in which the object (or component) was destroyed, for
/// components that had woken. From then on the missing-object test counts it as missing.</item>
/// </list>
/// OnApplicationPause and OnApplicationFocus run when the host reports them.
/// Delayed calls and coroutines belong to the component: destroying it drops them; deactivating its object stops
/// its coroutines (delayed calls keep running). Both run on scaled time, so a time scale of 0 freezes them.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            GameObject.World.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.Live;

    internal bool Awoken { get; set; }
    internal bool EnableApplied { get; set; }
    internal bool Started { get; set; }
    internal bool InFrameLoop { get; set; }

    /// <summary>Delayed calls the scheduler still holds for this component.</summary>
    internal int ScheduledCalls { get; set; }

    /// <summary>Coroutines the scheduler still holds for this component, running or stopped.</summary>
    internal int ScheduledCoroutines { get; set; }

    protected GameClock Time => Runtime.Time;

    protected GameRandom Random => Runtime.Random;

    protected InputState Input => Runtime.Input;

    protected Log Log => Runtime.Log;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Calls the parameterless method of this component named <paramref name="methodName"/> after that many scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.World.Scheduler.Invoke(this, methodName, delaySeconds);

    public void CancelInvoke() => Runtime.World.Scheduler.CancelInvokes(this, null);

    public void CancelInvoke(string methodName) => Runtime.World.Scheduler.CancelInvokes(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.World.Scheduler.IsInvoking(this, methodName);

    /// <summary>Runs a coroutine; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.World.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => Runtime.World.Scheduler.StopAll(this);

    /// <summary>Destroys an object or component at the end of this frame, or after that many scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f) => Runtime.Current.World.Destroy(target, delaySeconds);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(parent);

    public static T? FindFirstObjectOfType<T>() where T : class => Runtime.Current.World.FindFirst<T>();

    public static void DontDestroyOnLoad(GameObject target) => target.World.Scenes.Keep(target);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>A trigger contact of this object began; called after the physics step that found it.</summary>
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other) { }

    /// <summary>A solid contact of this object began; called after the physics step that found it.</summary>
    protected internal virtual void OnCollisionEnter2D(Physics.Collision2D collision) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
