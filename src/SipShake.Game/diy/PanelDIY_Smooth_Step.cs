/*
 * Defines the twenty-one toppings of a home-made smoothie and how each is recorded. Control goes
 * from a table row to its callback, from there to a SaveData method on the panel passed in, and on
 * to the inherited Record with the row's key. The table is fixed and shared by all instances,
 * while the recording is done through the panel that the callback is given.
 */
using static SipShake.Diy.DiyTopping;

namespace SipShake.Diy;

/// <summary>The smoothie DIY making panel.</summary>
public sealed class PanelDIY_Smooth_Step : DiyMakingPanel
{
    /// <summary>
    /// The three names in a row are separate texts and need not be spelled alike: the coconut row
    /// has the key sConut, the second name sm_coconut and the method SaveData_Coconut. Only the key
    /// has to agree with the text its method passes to Record, so correcting a spelling in one
    /// place and not the other would break that match.
    /// </summary>
    private static readonly IReadOnlyList<DiyTopping> toppings =
    [
        Of<PanelDIY_Smooth_Step>("sIce", "sm_ice", p => p.SaveData_ICE()),
        Of<PanelDIY_Smooth_Step>("sAlmold", "sm_almod", p => p.SaveData_Almold()),
        Of<PanelDIY_Smooth_Step>("sCacao", "sm_cacao", p => p.SaveData_Cacao()),
        Of<PanelDIY_Smooth_Step>("sCherry", "sm_cherry", p => p.SaveData_Cherry()),
        Of<PanelDIY_Smooth_Step>("sChia", "sm_chia", p => p.SaveData_Chia()),
        Of<PanelDIY_Smooth_Step>("sDried", "sm_dried", p => p.SaveData_Dried()),
        Of<PanelDIY_Smooth_Step>("sGoij", "sm_goij", p => p.SaveData_Goij()),
        Of<PanelDIY_Smooth_Step>("sIcon", "sm_icon", p => p.SaveData_Icon()),
        Of<PanelDIY_Smooth_Step>("sPepitas", "sm_pepitas", p => p.SaveData_Pepitas()),
        Of<PanelDIY_Smooth_Step>("sRaisin", "sm_raisins", p => p.SaveData_Raisin()),
        Of<PanelDIY_Smooth_Step>("sSlice", "sm_slice", p => p.SaveData_Slice()),
        Of<PanelDIY_Smooth_Step>("sGrapes", "sm_grapes", p => p.SaveData_Grapes()),
        Of<PanelDIY_Smooth_Step>("sCucum", "sm_cucum", p => p.SaveData_CuCum()),
        Of<PanelDIY_Smooth_Step>("sDragon", "sm_dragon", p => p.SaveData_Dragon()),
        Of<PanelDIY_Smooth_Step>("sGolden", "sm_golden", p => p.SaveData_Golden()),
        Of<PanelDIY_Smooth_Step>("sApple", "sm_apple", p => p.SaveData_Apple()),
        Of<PanelDIY_Smooth_Step>("sOrange", "sm_orange", p => p.SaveData_Orange()),
        Of<PanelDIY_Smooth_Step>("sMango", "sm_mango", p => p.SaveData_Mango()),
        Of<PanelDIY_Smooth_Step>("sBerry", "sm_berry", p => p.SaveData_Berry()),
        Of<PanelDIY_Smooth_Step>("sYellow", "sm_yellow", p => p.SaveData_Yellow()),
        Of<PanelDIY_Smooth_Step>("sConut", "sm_coconut", p => p.SaveData_Coconut()),
    ];

    public override DiyKind Kind => DiyKind.Smoothie;

    public override IReadOnlyList<DiyTopping> Toppings => toppings;

    /// <summary>
    /// Smoothie ice is recorded as sIce, whereas the coffee and mocktail panels use ice; a key from
    /// one panel therefore does not fit another.
    /// </summary>
    public void SaveData_ICE() => Record("sIce");
    /// <summary>
    /// The spelling sAlmold is the key used by the row too, although the row's second name is
    /// sm_almod.
    /// </summary>
    public void SaveData_Almold() => Record("sAlmold");
    public void SaveData_Cacao() => Record("sCacao");
    public void SaveData_Cherry() => Record("sCherry");
    public void SaveData_Chia() => Record("sChia");
    public void SaveData_Dried() => Record("sDried");
    public void SaveData_Goij() => Record("sGoij");
    public void SaveData_Icon() => Record("sIcon");
    public void SaveData_Pepitas() => Record("sPepitas");
    public void SaveData_Raisin() => Record("sRaisin");
    public void SaveData_Slice() => Record("sSlice");
    public void SaveData_Grapes() => Record("sGrapes");
    public void SaveData_CuCum() => Record("sCucum");
    public void SaveData_Dragon() => Record("sDragon");
    public void SaveData_Golden() => Record("sGolden");
    public void SaveData_Apple() => Record("sApple");
    public void SaveData_Orange() => Record("sOrange");
    public void SaveData_Mango() => Record("sMango");
    public void SaveData_Berry() => Record("sBerry");
    public void SaveData_Yellow() => Record("sYellow");
    public void SaveData_Coconut() => Record("sConut");
}
