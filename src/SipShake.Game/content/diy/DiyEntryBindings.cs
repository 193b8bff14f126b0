/*
 * Ties each saved-drink base to the members of its kind's panel and entry classes, so one generic
 * routine can build the four lists without a branch per base. DiyListsBuilder.Fill adds the panel
 * component, then walks the kind's table, builds a card template from each row's Recipe and hands
 * it to SetTemplate. Replay and Delete run later, inside the template's build action: given the
 * entry component just added to the card, they return a method bound to that entry, which becomes
 * the button's listener. The rows hold only enum values and delegates, no panel or entry.
 */
using SipShake.Diy;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Content.Diy;

/// <summary>
/// One saved-drink base as its list's scene wires it: the panel field that holds its entry template, and the
/// entry operations its replay and delete buttons are bound to.
/// </summary>
internal sealed record DiyEntryBinding<TPanel, TEntry>(
    EnumManager Recipe, Action<TPanel, Template> SetTemplate, Func<TEntry, Action> Replay, Func<TEntry, Action> Delete)
    where TPanel : DiyListPanel
    where TEntry : DiyEntry;

/// <summary>The four kinds' rows, in list order.</summary>
internal static class DiyEntryBindings
{
    /// <summary>
    /// The spellings differ between enum, panel and entry, so pair them by row: boba_ChanTrau makes
    /// the template "entry_boba_ChanTrau", stored in bb_ChanTran, with ChanChau and Exit_ChanChau
    /// behind its buttons. The compiler can't catch a mix-up, because another row's field or method
    /// has the same type and still fits.
    /// </summary>
    public static readonly DiyEntryBinding<PanelDIY, Item_DIY>[] BubbleTea =
    [
        new(boba_ChanTrau, (p, t) => p.bb_ChanTran = t, e => e.ChanChau, e => e.Exit_ChanChau),
        new(boba_Hong, (p, t) => p.bb_Hong = t, e => e.Hong, e => e.Exit_Hong),
        new(boba_Matcha, (p, t) => p.bb_MatCha = t, e => e.MatCha, e => e.Exit_MatCha),
        new(boba_Kem, (p, t) => p.bb_Kem = t, e => e.Kem, e => e.Exit_Kem),
        new(boba_Thach, (p, t) => p.bb_Thach = t, e => e.Thach, e => e.Exit_Thach),
        new(boba_DoDen, (p, t) => p.bb_DoDen = t, e => e.DoDen, e => e.Exit_DoDen),
        new(boba_3Mau, (p, t) => p.bb_3Mau = t, e => e.BB_3Mau, e => e.Exit_BB_3Mau),
        new(boba_CamXa, (p, t) => p.bb_CamXa = t, e => e.CamXa, e => e.Exit_CamXa),
        new(boba_CaPhe, (p, t) => p.bb_Caphe = t, e => e.Caphe, e => e.Exit_Caphe),
        new(boba_KhoaiMon, (p, t) => p.bb_KhoaiMon = t, e => e.KhoaiMon, e => e.Exit_KhoaiMon),
        new(boba_SuaDen, (p, t) => p.bb_SuaDen = t, e => e.SuaDen, e => e.Exit_SuaDen),
        new(boba_TraXanh, (p, t) => p.bb_TraXanh = t, e => e.TraXanh, e => e.Exit_TraXanh),
        new(boba_Trung, (p, t) => p.bb_Trung = t, e => e.Trung, e => e.Exit_Trung),
        new(boba_TuyetHong, (p, t) => p.bb_TuyetHong = t, e => e.TuyetHong, e => e.Exit_TuyetHong),
    ];

    /// <summary>
    /// Passed to Fill together with kind 2, which separately picks the title "My Coffees", the card
    /// art and the count's total. That total comes from SavedDiyKind's MostEntries, not from this
    /// array's length, so adding a row here leaves the "0/n" label as it was.
    /// </summary>
    public static readonly DiyEntryBinding<PanelDiy_Coffee, Item_Coffee_DIY>[] Coffee =
    [
        new(coffee_americano, (p, t) => p.coffee_americano = t, e => e.Coffee_americano, e => e.Exit_americano),
        new(coffee_esspresso, (p, t) => p.coffee_esspresso = t, e => e.Coffee_esspresso, e => e.Exit_esspresso),
        new(coffee_mocha, (p, t) => p.coffee_mocha = t, e => e.Coffee_mocha, e => e.Exit_MoCha),
        new(coffee_macchiato, (p, t) => p.coffee_macchiato = t, e => e.Coffee_macchiato, e => e.Exit_Macchiato),
        new(coffee_coldbrew, (p, t) => p.coffee_coldbrew = t, e => e.Coffee_coldbrew, e => e.Exit_Coldbrew),
    ];

    /// <summary>
    /// Template names take the enum's own text, as in "entry_taik_mary", while the panel fields
    /// begin with tail_. The two belini rows are separate bases, each with its own field, replay
    /// and delete.
    /// </summary>
    public static readonly DiyEntryBinding<PanelDiy_Mocktail, Item_Mocktail_DIY>[] Mocktail =
    [
        new(taik_mary, (p, t) => p.tail_mary = t, e => e.Tail_Mary, e => e.Exit_Mary),
        new(taik_lagoon, (p, t) => p.tail_lagoon = t, e => e.Tail_Lagoon, e => e.Exit_lagoon),
        new(taik_derella, (p, t) => p.tail_derella = t, e => e.Tail_Derella, e => e.Exit_derella),
        new(taik_mojito, (p, t) => p.tail_mojito = t, e => e.Tail_Mojito, e => e.Exit_mojito),
        new(taik_belini, (p, t) => p.tail_belini = t, e => e.Tail_Belini, e => e.Exit_belini),
        new(taik_belini2, (p, t) => p.tail_belini2 = t, e => e.Tail_Belini2, e => e.Exit_belini2),
        new(taik_shirley, (p, t) => p.tail_shirley = t, e => e.Tail_Shirley, e => e.Exit_shirley),
    ];

    /// <summary>
    /// A new row needs a Template member on the panel and two parameterless void methods on the
    /// entry; Fill's loop needs no change. Rows are applied in order, so if two named the same
    /// panel field, the later template would replace the earlier.
    /// </summary>
    public static readonly DiyEntryBinding<PanelDiy_Smoothie, Item_Smooth_DIY>[] Smoothie =
    [
        new(smooth_cherry, (p, t) => p.smooth_cherry = t, e => e.Smooth_cherry, e => e.Exit_Cherry),
        new(smooth_kale, (p, t) => p.smooth_kale = t, e => e.Smooth_kale, e => e.Exit_kale),
        new(smooth_lemon, (p, t) => p.smooth_lemon = t, e => e.Smooth_lemon, e => e.Exit_lemon),
        new(smooth_mango, (p, t) => p.smooth_mango = t, e => e.Smooth_mango, e => e.Exit_mango),
        new(smooth_orange, (p, t) => p.smooth_orange = t, e => e.Smooth_orange, e => e.Exit_orange),
        new(smooth_peaches, (p, t) => p.smooth_peaches = t, e => e.Smooth_peaches, e => e.Exit_peaches),
        new(smooth_straw, (p, t) => p.smooth_straw = t, e => e.Smooth_straw, e => e.Exit_straw),
    ];
}
