namespace SipShake.Diy;

/// <summary>The bubble tea DIY shake step.</summary>
public sealed class Shake_DIY : DiyShake
{
    protected override DiyKind Kind => DiyKind.BubbleTea;
}
