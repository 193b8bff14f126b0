using SipShake.Engine.Animation;
using SipShake.Engine.Core;

namespace SipShake.Drink;

/// <summary>Holds the milk layer's animator for the scene; it does nothing of its own.</summary>
public sealed class Anim_Milk : Component
{
    public Animator? anim;
}
