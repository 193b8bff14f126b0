using SipShake.Drink;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>A saved bubble-tea DIY drink in the list.</summary>
public sealed class Item_DIY : DiyEntry
{
    protected override DiyKind Kind => DiyKind.BubbleTea;

    /// <summary>Only the pearl drink brings its buddy along.</summary>
    public void ChanChau()
    {
        Replay(boba_ChanTrau);
        // The thirteen replays below make no such call, so a base that needs a companion object
        // must ask for it in its own method, as here.
        Show(UIController.Instance.grimces, true);
    }

    public void Hong() => Replay(boba_Hong);
    public void MatCha() => Replay(boba_Matcha);
    public void Kem() => Replay(boba_Kem);
    public void Thach() => Replay(boba_Thach);
    public void DoDen() => Replay(boba_DoDen);
    public void BB_3Mau() => Replay(boba_3Mau);
    public void CamXa() => Replay(boba_CamXa);
    public void Caphe() => Replay(boba_CaPhe);
    public void KhoaiMon() => Replay(boba_KhoaiMon);
    public void SuaDen() => Replay(boba_SuaDen);
    public void TraXanh() => Replay(boba_TraXanh);
    public void Trung() => Replay(boba_Trung);
    public void TuyetHong() => Replay(boba_TuyetHong);

    public void Exit_ChanChau() => Delete(boba_ChanTrau);
    public void Exit_Hong() => Delete(boba_Hong);
    public void Exit_MatCha() => Delete(boba_Matcha);
    public void Exit_Kem() => Delete(boba_Kem);
    public void Exit_Thach() => Delete(boba_Thach);
    public void Exit_DoDen() => Delete(boba_DoDen);
    public void Exit_BB_3Mau() => Delete(boba_3Mau);
    public void Exit_CamXa() => Delete(boba_CamXa);
    public void Exit_Caphe() => Delete(boba_CaPhe);
    public void Exit_KhoaiMon() => Delete(boba_KhoaiMon);
    public void Exit_SuaDen() => Delete(boba_SuaDen);
    public void Exit_TraXanh() => Delete(boba_TraXanh);
    public void Exit_Trung() => Delete(boba_Trung);
    public void Exit_TuyetHong() => Delete(boba_TuyetHong);

    /// <summary>Hides this entry and nothing else.</summary>
    public void ExitBoba() => GameObject.SetActive(false);

    // The play cup reads these three when it starts: the drink plays with the cream and powder it was made with.
    protected override void BeforeStart(EnumManager recipe) => CompositionRecord.CopyLookToCup(recipe);
}
