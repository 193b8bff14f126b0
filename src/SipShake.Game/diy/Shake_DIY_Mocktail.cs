namespace SipShake.Diy;

/// <summary>The mocktail DIY shake step.</summary>
public sealed class Shake_DIY_Mocktail : DiyShake
{
    protected override DiyKind Kind => DiyKind.Mocktail;
}
