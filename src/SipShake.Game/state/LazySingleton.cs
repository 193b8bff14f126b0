using SipShake.Engine;
using SipShake.Engine.Core;

namespace SipShake.State;

/// <summary>
/// Single-instance component base found on first use: <see cref="Instance"/> finds the scene's active
/// <typeparamref name="T"/>, or makes a new object named after the type with one. Waking registers nothing;
/// it only removes a copy when a different one is already registered.
/// </summary>
public abstract class LazySingleton<T> : Component where T : LazySingleton<T>, new()
{
    /// <summary>The scene's component, found or created; never none.</summary>
    public static T Instance
    {
        get
        {
            var runtime = Runtime.Current;
            var instance = Registered(runtime);
            if (instance is null)
            {
                instance = runtime.World.FindFirst<T>();
                if (instance is null)
                {
                    var go = new GameObject(runtime.World, typeof(T).Name);
                    instance = go.AddComponent<T>();
                }
                runtime.Instances.Set(instance);
            }
            return instance;
        }
    }

    /// <summary>The duplicate check; a subclass that declares its own wake replaces it.</summary>
    protected override void Awake()
    {
        var instance = Registered(Runtime);
        if (instance is not null && instance != this)
            Destroy(GameObject);
    }

    private static T? Registered(Runtime runtime) => runtime.Instances.Get<T>() is { IsDestroyed: false } t ? t : null;
}
