/*
 * Ties seven mocktail recipes to their list entry templates for the inherited list code.
 */
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>The mocktail list of saved DIY drinks.</summary>
public sealed class PanelDiy_Mocktail : DiyListPanel
{
    public Template? tail_mary, tail_lagoon, tail_derella, tail_mojito, tail_belini, tail_belini2, tail_shirley;

    protected override DiyKind Kind => DiyKind.Mocktail;

    /// <summary>
    /// The enum members begin with taik_ and the fields with tail_, so the pairs are written out by
    /// hand; other recipes give null.
    /// </summary>
    protected override Template? EntryOf(EnumManager recipe) => recipe switch
    {
        EnumManager.taik_mary => tail_mary,
        EnumManager.taik_lagoon => tail_lagoon,
        EnumManager.taik_derella => tail_derella,
        EnumManager.taik_mojito => tail_mojito,
        EnumManager.taik_belini => tail_belini,
        EnumManager.taik_belini2 => tail_belini2,
        EnumManager.taik_shirley => tail_shirley,
        _ => null,
    };
}
