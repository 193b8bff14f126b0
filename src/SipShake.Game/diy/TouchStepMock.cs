namespace SipShake.Diy;

/// <summary>Mocktail presses on the DIY cup.</summary>
public sealed class TouchStepMock : DiyTapHandler<PanelDIY_Mocktail_Step>
{
    protected override DiyKind Kind => DiyKind.Mocktail;
}
