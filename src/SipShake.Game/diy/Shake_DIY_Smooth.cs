namespace SipShake.Diy;

/// <summary>The smoothie DIY shake step.</summary>
public sealed class Shake_DIY_Smooth : DiyShake
{
    protected override SavedDiyKind Kind => SavedDiyKind.Smoothie;
}
