/*
 * Supplies the smoothie side of a DIY list entry: the kind, plus one replay and one delete method
 * per base, with the work itself left to the inherited operations.
 */
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>A saved smoothie DIY drink in the list.</summary>
public sealed class Item_Smooth_DIY : DiyEntry
{
    /// <summary>
    /// The methods below pass only a base, so each constant they name has to belong to this kind.
    /// </summary>
    protected override DiyKind Kind => DiyKind.Smoothie;

    public void Smooth_cherry() => Replay(smooth_cherry);
    public void Smooth_kale() => Replay(smooth_kale);
    public void Smooth_lemon() => Replay(smooth_lemon);
    public void Smooth_mango() => Replay(smooth_mango);
    public void Smooth_orange() => Replay(smooth_orange);
    public void Smooth_peaches() => Replay(smooth_peaches);
    public void Smooth_straw() => Replay(smooth_straw);

    public void Exit_Cherry() => Delete(smooth_cherry);
    public void Exit_kale() => Delete(smooth_kale);
    public void Exit_lemon() => Delete(smooth_lemon);
    public void Exit_mango() => Delete(smooth_mango);
    public void Exit_orange() => Delete(smooth_orange);
    public void Exit_peaches() => Delete(smooth_peaches);
    public void Exit_straw() => Delete(smooth_straw);
}
