namespace SipShake.Diy;

/// <summary>Coffee presses on the DIY cup.</summary>
public sealed class TouchStepCoffee : DiyTapHandler<PanelDIY_Coffee_Step>
{
    protected override DiyKind Kind => DiyKind.Coffee;
}
