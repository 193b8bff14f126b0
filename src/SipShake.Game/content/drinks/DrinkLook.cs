using SipShake.Engine.Rendering;
using SipShake.State;

namespace SipShake.Content.Drinks;

/// <summary>
/// Everything that makes one recipe look like itself: the cup it comes in, the drink's colours from the bottom
/// up, its texture, its top, what sits on the bottom or floats in it, and what hangs on the rim.
/// </summary>
internal sealed record DrinkLook(
    EnumManager Recipe,
    CupShape Cup,
    Rgba Accent,
    Band[] Liquid,
    Foam Top,
    LiquidFx Fx = LiquidFx.None,
    Rgba Detail = default,
    float Clarity = 1f,
    Decor[]? Bottom = null,
    Decor[]? Floating = null,
    Garnish[]? Rim = null)
{
    /// <summary>The colour of the drink as it is poured: its top band's upper colour.</summary>
    public Rgba PourColor => Liquid[^1].Upper;

    public IReadOnlyList<Decor> BottomDecor => Bottom ?? [];

    public IReadOnlyList<Decor> FloatingDecor => Floating ?? [];

    public IReadOnlyList<Garnish> Garnishes => Rim ?? [];
}

/// <summary>
/// One layer of the drink, from the top of the layer below (or the bottom) up to <paramref name="UpTo"/>, a
/// share of the drink's height, shading from <paramref name="Lower"/> to <paramref name="Upper"/>. A sharp layer
/// meets the one below on a clean line; otherwise the two blend.
/// </summary>
internal sealed record Band(float UpTo, Rgba Upper, Rgba Lower, bool Sharp = false);

/// <summary>The top of the drink, which is also the bottom cream layer of the cup.</summary>
internal sealed record Foam(FoamKind Kind, Rgba Light, Rgba Shade, Rgba Accent = default);

internal enum FoamKind
{
    /// <summary>A soft band of milk foam.</summary>
    Milk,

    /// <summary>Thick salted cheese foam.</summary>
    Cheese,

    /// <summary>Whipped egg cream dusted with cinnamon.</summary>
    Egg,

    /// <summary>Espresso crema with a heart poured in it.</summary>
    Crema,

    /// <summary>Whipped cream piped in swirls, with a drizzle of <see cref="Foam.Accent"/>.</summary>
    Whipped,

    /// <summary>A thin layer of sparkling bubbles.</summary>
    Fizz,

    /// <summary>Fluffy snow cream with sprinkles of <see cref="Foam.Accent"/>.</summary>
    Snow,

    /// <summary>The thick, rippled top of a blended smoothie.</summary>
    Blend,

    /// <summary>Thick milk foam with a criss-cross of <see cref="Foam.Accent"/> caramel on top.</summary>
    Caramel,
}

[Flags]
internal enum LiquidFx
{
    None = 0,

    /// <summary>A paler ribbon of milk that has not mixed in yet.</summary>
    Swirl = 1,

    /// <summary>Syrup running down the inside of the cup in the detail colour.</summary>
    Stripes = 2,

    /// <summary>Rising bubbles.</summary>
    Fizz = 4,

    /// <summary>Fine specks in the detail colour, as seeds or zest.</summary>
    Flecks = 8,

    /// <summary>Soft white snow clouds and glitter.</summary>
    Snow = 16,

    /// <summary>Strands of green jelly.</summary>
    Strands = 32,
}

/// <summary>Things drawn in the drink: <paramref name="Colors"/> picks their colours, in turn.</summary>
internal sealed record Decor(DecorKind Kind, params Rgba[] Colors);

internal enum DecorKind
{
    Pearls,
    Beans,
    JellyCubes,
    FruitBits,
    MintLime,
    OrangeSlices,
    Lemongrass,
    Ice,
    CrushedIce,
    LemonSlice,
}

internal enum Garnish
{
    LemonWheel,
    LimeWheel,
    OrangeWheel,
    Cherry,
    Cherries,
    Strawberry,
    MintSprig,
    Celery,
    PeachSlice,
    KaleLeaf,
    MangoPick,
    Raspberries,
    Umbrella,
    Steam,
}
