namespace SipShake.Diy;

/// <summary>The smoothie DIY shake step.</summary>
public sealed class Shake_DIY_Smooth : DiyShake
{
    protected override DiyKind Kind => DiyKind.Smoothie;
}
