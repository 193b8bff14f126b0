using SipShake.Engine.Animation;
using SipShake.Engine.Core;

namespace SipShake.Drink;

/// <summary>Lets a cream layer's animation tell its animator to finish.</summary>
public sealed class kem22 : Component
{
    public Animator? anim_Kem2;

    /// <summary>Called by an animation event of the cream layer.</summary>
    public void Kem2Off()
    {
        if (anim_Kem2.Exists())
            anim_Kem2!.SetBool("end", true);
    }
}
