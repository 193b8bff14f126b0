using SipShake.Engine;

namespace SipShake.State;

/// <summary>
/// An on/off switch that belongs to a whole class (<typeparamref name="TOwner"/>) rather than to one object. It is
/// kept with the running game, so every game (and every test) starts with it off.
/// </summary>
internal sealed record ClassSwitch<TOwner>(bool On)
{
    public static bool Get() => Runtime.Current.Instances.Get<ClassSwitch<TOwner>>()?.On ?? false;

    public static void Set(bool on) => Runtime.Current.Instances.Set(new ClassSwitch<TOwner>(on));
}
