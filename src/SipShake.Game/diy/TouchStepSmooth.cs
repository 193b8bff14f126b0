namespace SipShake.Diy;

/// <summary>Smoothie presses on the DIY cup.</summary>
public sealed class TouchStepSmooth : DiyTapHandler<PanelDIY_Smooth_Step>
{
    protected override DiyKind Kind => DiyKind.Smoothie;
}
