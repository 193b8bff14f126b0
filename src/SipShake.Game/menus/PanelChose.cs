/*
 * Supplies the bubble-tea kind, its picture array and its fourteen named pictures to
 * RecipeCarousel, which does the stepping, the flag writing and the drink start. Opening hides the
 * array's pictures and shows Pictures[0]. A step then uses one index for both Pictures and
 * CarouselKind.Order, so the two orders must agree.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Services;

namespace SipShake.Menus;

/// <summary>The bubble-tea recipe carousel; three of its pictures are spelled unlike their recipes.</summary>
public sealed class PanelChose : RecipeCarousel
{
    public GameObject?[]? boba;

    public GameObject? boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Kem, boba_MatCha, boba_Thach;
    public GameObject? boba_CamXa, boba_Caphe, boba_Khoaimon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong;

    public override CarouselKind KindTable => CarouselKind.BubbleTea;

    public override GameObject?[]? AllPictures { get => boba; set => boba = value; }

    public override GameObject?[] Pictures
    {
        get =>
        [
            boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Kem, boba_MatCha, boba_Thach,
            boba_CamXa, boba_Caphe, boba_Khoaimon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong,
        ];
        // Needs at least fourteen entries. Each tuple reads its whole right side before assigning,
        // so ten entries would set the first seven fields and then throw at value[10].
        set
        {
            (boba_ChanTrau, boba_Hong, boba_3Mau, boba_DoDen, boba_Kem, boba_MatCha, boba_Thach) =
                (value[0], value[1], value[2], value[3], value[4], value[5], value[6]);
            (boba_CamXa, boba_Caphe, boba_Khoaimon, boba_SuaDen, boba_TraXanh, boba_Trung, boba_TuyetHong) =
                (value[7], value[8], value[9], value[10], value[11], value[12], value[13]);
        }
    }

    /// <summary>Leaves the carousel for the home panel (no button of the home screen uses it).</summary>
    public void Back()
    {
        // With no ads manager the ad is skipped and the panels still switch.
        AdsManager.Instance?.showIntertital();
        AudioManager.Instance.Vib();
        SetShown(GameObject, false);
        SetShown(UIController.Instance.panelHome, true);
    }
}
