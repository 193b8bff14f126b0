/*
 * Defines the twenty toppings of a home-made coffee and how each one is recorded. A table row
 * joins a record key, a c_ name and a callback; the callback runs a SaveData method on the panel
 * it is given, and that method passes the same key to the inherited Record. The two overrides hand
 * the drink kind and the table to the shared making-panel code.
 */
using static SipShake.Diy.DiyTopping;

namespace SipShake.Diy;

/// <summary>The coffee DIY making panel.</summary>
public sealed class PanelDIY_Coffee_Step : DiyMakingPanel
{
    /// <summary>
    /// One static list serves every instance, so a row cannot hold a panel of its own; its callback
    /// receives the panel as p when it runs. Each key is written twice, here and in the SaveData
    /// method, and both must match: the cinna row runs SaveData_Cina, which records cinna. If only
    /// one is changed, the row names one topping and records another.
    /// </summary>
    private static readonly IReadOnlyList<DiyTopping> toppings =
    [
        Of<PanelDIY_Coffee_Step>("ice", "c_ice", p => p.SaveData_ICE()),
        Of<PanelDIY_Coffee_Step>("mm", "c_mm", p => p.SaveData_MM()),
        Of<PanelDIY_Coffee_Step>("sugar", "c_sugar", p => p.SaveData_Sugar()),
        Of<PanelDIY_Coffee_Step>("marsh", "c_marshmallow", p => p.SaveData_Marsh()),
        Of<PanelDIY_Coffee_Step>("chocolate", "c_chocolate", p => p.SaveData_Chocolate()),
        Of<PanelDIY_Coffee_Step>("cinna", "c_cinnamon", p => p.SaveData_Cina()),
        Of<PanelDIY_Coffee_Step>("cash", "c_cashew", p => p.SaveData_Cash()),
        Of<PanelDIY_Coffee_Step>("coffee", "c_coffee", p => p.SaveData_Coffee()),
        Of<PanelDIY_Coffee_Step>("dark", "c_dark", p => p.SaveData_Dark()),
        Of<PanelDIY_Coffee_Step>("dried", "c_dried", p => p.SaveData_Dried()),
        Of<PanelDIY_Coffee_Step>("anise", "c_anise", p => p.SaveData_Anise()),
        Of<PanelDIY_Coffee_Step>("oreon", "c_orero", p => p.SaveData_Oreon()),
        Of<PanelDIY_Coffee_Step>("lavender", "c_lavender", p => p.SaveData_Laven()),
        Of<PanelDIY_Coffee_Step>("waffles", "c_waffles", p => p.SaveData_Waffles()),
        Of<PanelDIY_Coffee_Step>("pocky", "c_pocky", p => p.SaveData_pocky()),
        Of<PanelDIY_Coffee_Step>("dark2", "c_dark2", p => p.SaveData_dark2()),
        Of<PanelDIY_Coffee_Step>("whitechocolate", "c_whitechocolate", p => p.SaveData_whiteChocolate()),
        Of<PanelDIY_Coffee_Step>("peanut", "c_peanut", p => p.SaveData_Peanut()),
        Of<PanelDIY_Coffee_Step>("roas", "c_roasted", p => p.SaveData_Roas()),
        Of<PanelDIY_Coffee_Step>("walnut", "c_walnut", p => p.SaveData_Walnut()),
    ];

    public override DiyKind Kind => DiyKind.Coffee;

    public override IReadOnlyList<DiyTopping> Toppings => toppings;

    public void SaveData_ICE() => Record("ice");
    public void SaveData_MM() => Record("mm");
    public void SaveData_Sugar() => Record("sugar");
    public void SaveData_Marsh() => Record("marsh");
    public void SaveData_Chocolate() => Record("chocolate");
    public void SaveData_Cina() => Record("cinna");
    public void SaveData_Cash() => Record("cash");
    public void SaveData_Coffee() => Record("coffee");
    public void SaveData_Dark() => Record("dark");
    public void SaveData_Dried() => Record("dried");
    public void SaveData_Anise() => Record("anise");
    public void SaveData_Oreon() => Record("oreon");
    /// <summary>
    /// The key comes from the string, not from the method's name, so this records lavender, as its
    /// row says.
    /// </summary>
    public void SaveData_Laven() => Record("lavender");
    public void SaveData_Waffles() => Record("waffles");
    public void SaveData_pocky() => Record("pocky");
    /// <summary>
    /// Kept apart from dark: the two have their own rows and keys, so their presses are never
    /// recorded under one name.
    /// </summary>
    public void SaveData_dark2() => Record("dark2");
    public void SaveData_whiteChocolate() => Record("whitechocolate");
    public void SaveData_Peanut() => Record("peanut");
    public void SaveData_Roas() => Record("roas");
    public void SaveData_Walnut() => Record("walnut");
}
