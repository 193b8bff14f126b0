using SipShake.Engine;
using SipShake.Engine.Core;

namespace SipShake.State;

/// <summary>
/// Single-instance component base: the first <typeparamref name="T"/> to wake is registered in
/// <see cref="Instance"/> and has <see cref="Init"/> called; a later copy destroys its own object; the
/// registration is cleared when the registered component is destroyed. Registrations belong to the running game.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The registered component; none until the first one wakes (a destroyed one counts as none).</summary>
    public static T? Instance
    {
        get => Runtime.Current.Instances.Get<T>() is { IsDestroyed: false } t ? t : null;
        protected set => Runtime.Current.Instances.Set(value);
    }

    /// <summary>Called once, right after this component was registered by the default wake.</summary>
    public virtual void Init()
    {
    }

    protected override void Awake()
    {
        var registered = Instance;
        if (registered is null)
        {
            Instance = (T)this;
            Init();
        }
        else if (registered != this)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>
    /// The wake of components that live for the whole run: the first copy keeps its object across scene loads
    /// and registers; a copy arriving with a later scene destroys its own object.
    /// </summary>
    protected void WakeKeptAcrossScenes()
    {
        var registered = Instance;
        if (registered is null)
        {
            DontDestroyOnLoad(GameObject);
            Instance = (T)this;
        }
        else if (registered != this)
        {
            Destroy(GameObject);
        }
    }

    protected sealed override void OnDestroy()
    {
        if (Runtime.Current.Instances.Get<T>() == this)
            Runtime.Current.Instances.Set<T>(null);
        OnDestroyed();
    }

    /// <summary>Subclasses' own clean-up; the registration has already been cleared.</summary>
    protected virtual void OnDestroyed()
    {
    }
}
