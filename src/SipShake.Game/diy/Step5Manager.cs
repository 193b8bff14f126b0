using SipShake.Engine.Core;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>The bubble-tea DIY result step.</summary>
public sealed class Step5Manager : DiyResult
{
    public GameObject? bb_ChanTrau, bb_Hong, bb_MatCha, bb_3Mau, bb_DoDen, bb_Kem, bb_Thach, bb_CamXa, bb_Caphe, bb_Khoaimon,
        bb_SuaDen, bb_TraXanh, bb_Trung, bb_TuyetHong;

    /// <summary>The pearl buddy that goes with the brown-sugar pearl drink.</summary>
    public GameObject? grimce;

    protected override DiyKind Kind => DiyKind.BubbleTea;

    protected override IEnumerable<(EnumManager, GameObject?)> Pictures =>
    [
        (boba_ChanTrau, bb_ChanTrau), (boba_Hong, bb_Hong), (boba_Matcha, bb_MatCha), (boba_3Mau, bb_3Mau),
        (boba_DoDen, bb_DoDen), (boba_Thach, bb_Thach), (boba_Kem, bb_Kem), (boba_CamXa, bb_CamXa),
        (boba_CaPhe, bb_Caphe), (boba_KhoaiMon, bb_Khoaimon), (boba_SuaDen, bb_SuaDen), (boba_TraXanh, bb_TraXanh),
        (boba_Trung, bb_Trung), (boba_TuyetHong, bb_TuyetHong),
    ];

    // The play cup reads these three when it starts, so the drink plays with the cream and powder it was made with.
    protected override void AfterPicture(EnumManager recipe) => CompositionRecord.CopyLookToCup(recipe);

    protected override void AfterDrink() => Show(grimce, UtilGame.GetDataInt(nameof(boba_ChanTrau)) == 1);
}
