namespace SipShake.Diy;

/// <summary>The coffee DIY shake step.</summary>
public sealed class Shake_DIY_Coffee : DiyShake
{
    protected override DiyKind Kind => DiyKind.Coffee;
}
