/*
 * Ties five coffee recipes to their list entry templates for the inherited list code.
 */
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>The coffee list of saved DIY drinks.</summary>
public sealed class PanelDiy_Coffee : DiyListPanel
{
    public Template? coffee_americano, coffee_esspresso, coffee_mocha, coffee_macchiato, coffee_coldbrew;

    protected override DiyKind Kind => DiyKind.Coffee;

    /// <summary>
    /// Gives null for any recipe outside the five, such as boba_Hong, and for a coffee whose
    /// template is unset.
    /// </summary>
    protected override Template? EntryOf(EnumManager recipe) => recipe switch
    {
        EnumManager.coffee_americano => coffee_americano,
        EnumManager.coffee_esspresso => coffee_esspresso,
        EnumManager.coffee_mocha => coffee_mocha,
        EnumManager.coffee_macchiato => coffee_macchiato,
        EnumManager.coffee_coldbrew => coffee_coldbrew,
        _ => null,
    };
}
