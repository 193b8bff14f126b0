/*
 * Gives each of five coffee bases a pair of parameterless methods, one replaying and one deleting
 * its DIY drink, by passing a fixed base to the operations inherited from DiyEntry.
 */
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>A saved coffee DIY drink in the list.</summary>
public sealed class Item_Coffee_DIY : DiyEntry
{
    protected override DiyKind Kind => DiyKind.Coffee;

    public void Coffee_americano() => Replay(coffee_americano);
    public void Coffee_esspresso() => Replay(coffee_esspresso);
    public void Coffee_mocha() => Replay(coffee_mocha);
    public void Coffee_macchiato() => Replay(coffee_macchiato);
    public void Coffee_coldbrew() => Replay(coffee_coldbrew);

    /// <summary>
    /// Despite the prefix, these delete a drink; they do not just close the entry.
    /// </summary>
    public void Exit_americano() => Delete(coffee_americano);
    public void Exit_esspresso() => Delete(coffee_esspresso);
    public void Exit_MoCha() => Delete(coffee_mocha);
    public void Exit_Macchiato() => Delete(coffee_macchiato);
    public void Exit_Coldbrew() => Delete(coffee_coldbrew);
}
