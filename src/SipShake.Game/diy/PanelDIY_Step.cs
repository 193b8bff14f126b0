/*
 * Defines the twenty-five toppings of a home-made bubble tea, records them and shows the pearl
 * buddy objects. A row's callback runs a SaveData method, which passes the row's key to the
 * inherited Record. Two overrides add what is special to this kind: OnDrinkPlaced sets both
 * buddies from the stored pearl-tea flag, and DropDirect drops, records and counts a melon piece
 * in one go.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.Diy.DiyTopping;

namespace SipShake.Diy;

/// <summary>
/// The bubble-tea DIY making panel. Its melon button drops its piece itself, its cream and powder presses go to
/// the base's cup-look counts instead, and the pearl tea brings its pearl buddy along.
/// </summary>
public sealed class PanelDIY_Step : DiyMakingPanel
{
    /// <summary>Shown with <see cref="grimces2"/> while the pearl tea is the base being built.</summary>
    public GameObject? grimces;

    /// <summary>
    /// Given the same visibility as the first buddy on each call of OnDrinkPlaced, so the pair
    /// appears and disappears together.
    /// </summary>
    public GameObject? grimces2;

    /// <summary>
    /// The melon row alone has null as its second name, because no tool is chosen for it. Cream,
    /// cocoa and matcha have no rows: TouchStepBoba handles their presses as changes to the cup's
    /// look. Keys must equal the text in the matching SaveData method, whatever the method is
    /// called: SaveData_Alove records AloeVera.
    /// </summary>
    private static readonly IReadOnlyList<DiyTopping> toppings =
    [
        Of<PanelDIY_Step>("Ice", "b_ice", p => p.SaveData_ICE()),
        Of<PanelDIY_Step>("ThachDen", "b_thach", p => p.SaveData_ThachDen()),
        Of<PanelDIY_Step>("ChanTrau", "b_tranchau", p => p.SaveData_ChanTrau()),
        Of<PanelDIY_Step>("ThachMau", "b_thachmau", p => p.SaveData_ThachMau()),
        Of<PanelDIY_Step>("Dao", "b_dao", p => p.SaveData_Dao()),
        Of<PanelDIY_Step>("AloeVera", "b_aloevera", p => p.SaveData_Alove()),
        Of<PanelDIY_Step>("Apple", "b_apple", p => p.SaveData_Apple()),
        Of<PanelDIY_Step>("Bean", "b_bean", p => p.SaveData_Bean()),
        Of<PanelDIY_Step>("Cherry", "b_cherry", p => p.SaveData_Cherry()),
        Of<PanelDIY_Step>("Jelly", "b_jelly", p => p.SaveData_Jelly()),
        Of<PanelDIY_Step>("Mango", "b_mango", p => p.SaveData_Mango()),
        Of<PanelDIY_Step>("Melon", null, p => p.SaveData_Melon()),
        Of<PanelDIY_Step>("Orange", "b_orange", p => p.SaveData_Orange()),
        Of<PanelDIY_Step>("Pipeapple", "b_pineapple", p => p.SaveData_Pineapple()),
        Of<PanelDIY_Step>("Pudding", "b_puding", p => p.SaveData_Pudding()),
        Of<PanelDIY_Step>("Rainbow", "b_rainbow", p => p.SaveData_Rainbow()),
        Of<PanelDIY_Step>("Red", "b_red", p => p.SaveData_Red()),
        Of<PanelDIY_Step>("Strawbery", "b_strawbery", p => p.SaveData_Strawbery()),
        Of<PanelDIY_Step>("Lemon", "b_lemon", p => p.SaveData_Lemo()),
        Of<PanelDIY_Step>("Xoai", "b_mango2", p => p.SaveData_Xoai()),
        Of<PanelDIY_Step>("Cam", "b_cam", p => p.SaveData_Cam()),
        Of<PanelDIY_Step>("Kiwi", "b_kiwi", p => p.SaveData_KiWi()),
        Of<PanelDIY_Step>("Leaf", "b_leaf", p => p.SaveData_Leaf()),
        Of<PanelDIY_Step>("Raspbe", "b_raspherry", p => p.SaveData_Raspbe()),
        Of<PanelDIY_Step>("Com", "b_com", p => p.SaveData_Com()),
    ];

    public override DiyKind Kind => DiyKind.BubbleTea;

    public override IReadOnlyList<DiyTopping> Toppings => toppings;

    public void SaveData_ICE() => Record("Ice");
    public void SaveData_ThachDen() => Record("ThachDen");
    public void SaveData_ChanTrau() => Record("ChanTrau");
    public void SaveData_ThachMau() => Record("ThachMau");
    public void SaveData_Dao() => Record("Dao");
    public void SaveData_Alove() => Record("AloeVera");
    public void SaveData_Apple() => Record("Apple");
    public void SaveData_Bean() => Record("Bean");
    public void SaveData_Cherry() => Record("Cherry");
    public void SaveData_Jelly() => Record("Jelly");
    public void SaveData_Mango() => Record("Mango");
    public void SaveData_Melon() => Record("Melon");
    public void SaveData_Orange() => Record("Orange");
    /// <summary>
    /// Pipeapple is the key as the row spells it, so both strings have to change together.
    /// </summary>
    public void SaveData_Pineapple() => Record("Pipeapple");
    public void SaveData_Pudding() => Record("Pudding");
    public void SaveData_Rainbow() => Record("Rainbow");
    public void SaveData_Red() => Record("Red");
    public void SaveData_Strawbery() => Record("Strawbery");
    public void SaveData_Lemo() => Record("Lemon");
    /// <summary>
    /// Xoai is a topping apart from Mango, with the second name b_mango2 against b_mango.
    /// </summary>
    public void SaveData_Xoai() => Record("Xoai");
    public void SaveData_Cam() => Record("Cam");
    public void SaveData_KiWi() => Record("Kiwi");
    public void SaveData_Leaf() => Record("Leaf");
    public void SaveData_Raspbe() => Record("Raspbe");
    public void SaveData_Com() => Record("Com");

    protected override void OnDrinkPlaced()
    {
        // The key is the enum member's name, so renaming that member also changes which stored
        // value is read. Only 1 counts as pearl tea; 0 or any other number gives false.
        bool pearls = UtilGame.GetDataInt(nameof(EnumManager.boba_ChanTrau)) == 1;
        // Both calls run for every base, not just for pearl tea, so buddies shown for an earlier
        // drink are hidden when the flag is no longer 1.
        Show(grimces, pearls);
        Show(grimces2, pearls);
    }

    // The melon has no tool of its own: each press of its button is one piece, and the chosen tool stays chosen.
    protected override void DropDirect(Menus.DecorationItem item)
    {
        // One press makes one call to each of these three steps, so three presses ask for three
        // pieces, three Melon records and three counts.
        GameController.Instance?.Toppings_Melon();
        SaveData_Melon();
        Number_Topping();
    }
}
