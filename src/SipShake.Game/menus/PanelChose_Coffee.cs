/*
 * Gives RecipeCarousel the coffee kind and its five pictures, whose order decides which recipe
 * flag a step sets.
 */
using SipShake.Engine.Core;

namespace SipShake.Menus;

/// <summary>The coffee recipe carousel.</summary>
public sealed class PanelChose_Coffee : RecipeCarousel
{
    public GameObject?[]? coffee;

    public GameObject? coffee_americano, coffee_esspresso, coffee_mocha, coffee_macchiato, coffee_coldbrew;

    public override CarouselKind KindTable => CarouselKind.Coffee;

    public override GameObject?[]? AllPictures { get => coffee; set => coffee = value; }

    public override GameObject?[] Pictures
    {
        // Index 0 is shown on opening; stepping left from it gives (0 - 1 + 5) % 5 = 4,
        // coffee_coldbrew.
        get => [coffee_americano, coffee_esspresso, coffee_mocha, coffee_macchiato, coffee_coldbrew];
        set => (coffee_americano, coffee_esspresso, coffee_mocha, coffee_macchiato, coffee_coldbrew) =
            (value[0], value[1], value[2], value[3], value[4]);
    }
}
