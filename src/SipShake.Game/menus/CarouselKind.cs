using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Menus;

/// <summary>
/// What one drink kind's recipe carousel needs to know: its recipes in carousel order (the right arrow's
/// order), the play panel its drink button opens and the drink start it calls.
/// </summary>
public sealed record CarouselKind(
    int Kind,
    IReadOnlyList<EnumManager> Order,
    Func<UIController, GameObject?> PlayPanel,
    Action<GameController> StartDrink)
{
    // The three-colour base comes third here, before the bean and cream bases, unlike its member order.
    public static readonly CarouselKind BubbleTea = new(1,
        [
            boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Kem, boba_Matcha, boba_Thach,
            boba_CamXa, boba_CaPhe, boba_KhoaiMon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ],
        ui => ui.panelGamePlay, game => game.startGame());

    public static readonly CarouselKind Coffee = new(2,
        [coffee_americano, coffee_esspresso, coffee_mocha, coffee_macchiato, coffee_coldbrew],
        ui => ui.panelGamePlay_Coffee, game => game.startGame_Coffee());

    public static readonly CarouselKind Mocktail = new(3,
        [taik_mary, taik_lagoon, taik_derella, taik_mojito, taik_belini, taik_belini2, taik_shirley],
        ui => ui.panelGamePlay_Mocktail, game => game.startGame_Mocktail());

    public static readonly CarouselKind Smoothie = new(4,
        [smooth_cherry, smooth_kale, smooth_lemon, smooth_mango, smooth_orange, smooth_peaches, smooth_straw],
        ui => ui.panelGamePlay_Smoothie, game => game.startGame_Smoothie());

    public static readonly IReadOnlyList<CarouselKind> All = [BubbleTea, Coffee, Mocktail, Smoothie];

    /// <summary>The kind's recipes in member order: the order their flags are cleared in.</summary>
    public IEnumerable<EnumManager> Members => Order.OrderBy(r => (int)r);

    public EnumManager First => Order[0];
}
