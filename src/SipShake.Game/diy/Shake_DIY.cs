namespace SipShake.Diy;

/// <summary>The bubble tea DIY shake step.</summary>
public sealed class Shake_DIY : DiyShake
{
    protected override SavedDiyKind Kind => SavedDiyKind.BubbleTea;
}
