using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Services;

namespace SipShake.Drink;

/// <summary>Plays a piece's drop sound the first time it lands in the drink.</summary>
public sealed class Sound_Obs : Component
{
    public bool isRun;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isRun || !other.CompareTag("Roi"))
            return;
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.roiTopping);
        isRun = true;
    }
}
