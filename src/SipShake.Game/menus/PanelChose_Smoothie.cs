/*
 * Feeds the smoothie kind and its seven pictures to RecipeCarousel, which handles opening,
 * stepping and starting the drink.
 */
using SipShake.Engine.Core;

namespace SipShake.Menus;

/// <summary>The smoothie recipe carousel.</summary>
public sealed class PanelChose_Smoothie : RecipeCarousel
{
    /// <summary>
    /// Opening hides only what this array holds, so if smooth_straw were left out and last shown,
    /// it would stay visible beside smooth_cherry.
    /// </summary>
    public GameObject?[]? smoothie;

    public GameObject? smooth_cherry, smooth_kale, smooth_lemon, smooth_mango, smooth_orange, smooth_peaches, smooth_straw;

    public override CarouselKind KindTable => CarouselKind.Smoothie;

    public override GameObject?[]? AllPictures { get => smoothie; set => smoothie = value; }

    public override GameObject?[] Pictures
    {
        get => [smooth_cherry, smooth_kale, smooth_lemon, smooth_mango, smooth_orange, smooth_peaches, smooth_straw];
        set => (smooth_cherry, smooth_kale, smooth_lemon, smooth_mango, smooth_orange, smooth_peaches, smooth_straw) =
            (value[0], value[1], value[2], value[3], value[4], value[5], value[6]);
    }
}
