/*
 * Ties fourteen bubble-tea recipes to their list entry templates. Kind tells the inherited list
 * code which drinks it handles, and EntryOf hands it the template for one recipe.
 */
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>The bubble-tea list of saved DIY drinks.</summary>
public sealed class PanelDIY : DiyListPanel
{
    public Template? bb_ChanTran, bb_Hong, bb_MatCha, bb_Kem, bb_Thach, bb_DoDen, bb_3Mau, bb_CamXa, bb_Caphe, bb_KhoaiMon,
        bb_SuaDen, bb_TraXanh, bb_Trung, bb_TuyetHong;

    protected override DiyKind Kind => DiyKind.BubbleTea;

    /// <summary>
    /// Null comes back for a recipe of another drink kind, such as coffee_mocha, and also for a
    /// bubble tea whose template field is unset, so callers must accept null.
    /// </summary>
    protected override Template? EntryOf(EnumManager recipe) => recipe switch
    {
        EnumManager.boba_ChanTrau => bb_ChanTran,
        EnumManager.boba_Hong => bb_Hong,
        EnumManager.boba_Matcha => bb_MatCha,
        EnumManager.boba_Kem => bb_Kem,
        EnumManager.boba_Thach => bb_Thach,
        EnumManager.boba_DoDen => bb_DoDen,
        EnumManager.boba_3Mau => bb_3Mau,
        EnumManager.boba_CamXa => bb_CamXa,
        EnumManager.boba_CaPhe => bb_Caphe,
        EnumManager.boba_KhoaiMon => bb_KhoaiMon,
        EnumManager.boba_SuaDen => bb_SuaDen,
        EnumManager.boba_TraXanh => bb_TraXanh,
        EnumManager.boba_Trung => bb_Trung,
        EnumManager.boba_TuyetHong => bb_TuyetHong,
        _ => null,
    };
}
