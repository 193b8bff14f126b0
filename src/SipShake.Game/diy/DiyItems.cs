using SipShake.Menus;
using static SipShake.Menus.ItemForm;

namespace SipShake.Diy;

/// <summary>
/// The topping buttons of the four DIY making panels, in declaration order. Coffee, mocktail and smoothie have
/// the same buttons as their decoration panels. Bubble tea has them too up to the strawberry, but its melon
/// drops a piece itself instead of only clearing the selection, and its last buttons come in another order,
/// three of them spelled differently (<c>Item_Lemon</c>, <c>Item_Kiwi</c>, <c>Item_BoXanh</c>).
/// </summary>
public static class DiyItems
{
    public static readonly IReadOnlyList<DecorationItem> BubbleTea =
    [
        .. DecorationItems.BubbleTea.TakeWhile(i => i.Button != "Item_Melon"),
        new("Item_Melon", null, DirectDrop),
        .. DecorationItems.BubbleTea.SkipWhile(i => i.Button != "Item_Orange").TakeWhile(i => i.Button != "Item_Lemo"),
        new("Item_Lemon", "b_lemon", Free),
        new("Item_Xoai", "b_mango2", Rewarded),
        new("Item_Cam", "b_cam", Free),
        new("Item_Kiwi", "b_kiwi", Free),
        new("Item_Leaf", "b_leaf", Free),
        new("Item_Raspbe", "b_raspherry", Free),
        new("Item_Com", "b_com", Rewarded),
        new("Item_Cream", "b_cream", Free),
        new("Item_CaCao", "b_cacao", Free),
        new("Item_BoXanh", "b_botxanh", Free),
    ];

    public static IReadOnlyList<DecorationItem> Coffee => DecorationItems.Coffee;

    public static IReadOnlyList<DecorationItem> Mocktail => DecorationItems.Mocktail;

    public static IReadOnlyList<DecorationItem> Smoothie => DecorationItems.Smoothie;
}
