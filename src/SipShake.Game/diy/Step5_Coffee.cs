/*
 * Pairs five coffee recipes with their pictures for the inherited result step.
 */
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>The coffee DIY result step.</summary>
public sealed class Step5_Coffee : DiyResult
{
    public GameObject? coffee_americano, coffee_esspresso, coffee_mocha, coffee_macchiato, coffee_coldbrew;

    protected override DiyKind Kind => DiyKind.Coffee;

    /// <summary>
    /// The list is built anew on each read, so it holds the fields' current values; an unset
    /// picture stays in its pair as null.
    /// </summary>
    protected override IEnumerable<(EnumManager, GameObject?)> Pictures =>
    [
        (EnumManager.coffee_americano, coffee_americano), (EnumManager.coffee_esspresso, coffee_esspresso),
        (EnumManager.coffee_mocha, coffee_mocha), (EnumManager.coffee_macchiato, coffee_macchiato),
        (EnumManager.coffee_coldbrew, coffee_coldbrew),
    ];
}
