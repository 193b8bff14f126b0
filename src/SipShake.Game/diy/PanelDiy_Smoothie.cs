/*
 * Ties seven smoothie recipes to their list entry templates for the inherited list code.
 */
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>The smoothie list of saved DIY drinks.</summary>
public sealed class PanelDiy_Smoothie : DiyListPanel
{
    public Template? smooth_cherry, smooth_kale, smooth_lemon, smooth_mango, smooth_orange, smooth_peaches, smooth_straw;

    protected override DiyKind Kind => DiyKind.Smoothie;

    /// <summary>
    /// Fields and enum members share their names here, yet a new smoothie still needs its own arm,
    /// or it falls through to null.
    /// </summary>
    protected override Template? EntryOf(EnumManager recipe) => recipe switch
    {
        EnumManager.smooth_cherry => smooth_cherry,
        EnumManager.smooth_kale => smooth_kale,
        EnumManager.smooth_lemon => smooth_lemon,
        EnumManager.smooth_mango => smooth_mango,
        EnumManager.smooth_orange => smooth_orange,
        EnumManager.smooth_peaches => smooth_peaches,
        EnumManager.smooth_straw => smooth_straw,
        _ => null,
    };
}
