/*
 * Binds the mocktail kind to seven pictures, which RecipeCarousel matches by index to the stored
 * recipe flags.
 */
using SipShake.Engine.Core;

namespace SipShake.Menus;

/// <summary>The mocktail recipe carousel.</summary>
public sealed class PanelChose_Mocktail : RecipeCarousel
{
    public GameObject?[]? mocktail;

    public GameObject? taik_mary, taik_lagoon, taik_derella, taik_mojito, taik_belini, taik_belini2, taik_shirley;

    public override CarouselKind KindTable => CarouselKind.Mocktail;

    public override GameObject?[]? AllPictures { get => mocktail; set => mocktail = value; }

    public override GameObject?[] Pictures
    {
        // Builds a new array on each read, so replacing an element of it leaves the fields
        // unchanged; assign a whole array to change them.
        get => [taik_mary, taik_lagoon, taik_derella, taik_mojito, taik_belini, taik_belini2, taik_shirley];
        set => (taik_mary, taik_lagoon, taik_derella, taik_mojito, taik_belini, taik_belini2, taik_shirley) =
            (value[0], value[1], value[2], value[3], value[4], value[5], value[6]);
    }
}
