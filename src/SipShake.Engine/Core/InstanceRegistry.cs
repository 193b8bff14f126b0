namespace SipShake.Engine.Core;

/// <summary>
/// Where single-instance components register, one slot per type. It belongs to one running game, so a fresh
/// game (or test) never sees the registrations of another.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, object> slots = new();

    public T? Get<T>() where T : class => slots.TryGetValue(typeof(T), out var v) ? (T)v : null;

    public void Set<T>(T? value) where T : class
    {
        if (value is null)
            slots.Remove(typeof(T));
        else
            slots[typeof(T)] = value;
    }
}
