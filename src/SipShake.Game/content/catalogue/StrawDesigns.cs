/*
 * Lists the straw catalogue as data: each row pairs a field name and tube colour with an optional
 * print, neck, paper finish and topper. StrawArt turns a row into a sprite and puts the field name
 * into the sprite's name, so the spelling here carries through unchanged. The prints and Holly are
 * factories called while the list is built; the other toppers are passed as methods and run only
 * when a straw is painted.
 */
using SipShake.Engine.Rendering;
using static SipShake.Content.Catalogue.StrawPrints;

namespace SipShake.Content.Catalogue;

/// <summary>The 25 straws of the catalogue, one row each, named after their field of the level record.</summary>
internal static class StrawDesigns
{
    /// <summary>
    /// White and Milk must stay above All: static initialisers run in textual order, and rows built
    /// earlier would read default colours.
    /// </summary>
    private static readonly Rgba White = Rgba.White;
    private static readonly Rgba Milk = Rgba.Hex("#FFF9F2");

    /// <summary>
    /// Stripe colours take turns, one per width plus gap. In paper6 two whites and two transparents
    /// at 6 + 6 give 24 of white stripes, then 24 of bare tube; paper7 has no gap, so its six
    /// colours hide the tube and repeat every 84.
    /// </summary>
    public static IReadOnlyList<StrawDesign> All { get; } =
    [
        new("kitty", Rgba.Hex("#FFB3C8"), Dots(White, 6f, 44f), Topper: StrawToppers.Kitty),
        new("ocean", Rgba.Hex("#3F9FE0"), Waves(Rgba.Hex("#BDEBFF"), Rgba.Hex("#2677C2"), 64f), Topper: StrawToppers.Starfish),
        new("halloween", Rgba.Hex("#FF9A3C"), Stripes(18f, 22f, Rgba.Hex("#2E2233")), Topper: StrawToppers.Pumpkin),
        new("noe_3l", Milk, Stripes(20f, 20f, Rgba.Hex("#E8344A")), Topper: StrawToppers.Holly(3)),
        new("noe_2l", Milk, Stripes(16f, 24f, Rgba.Hex("#2E9A55")), Topper: StrawToppers.Holly(2)),
        new("noe_l", Rgba.Hex("#E8344A"), Snowflakes(White, 20f, 52f), Topper: StrawToppers.Holly(1)),
        new("poke", Rgba.Hex("#EE3B48"), Stripes(8f, 40f, White), Topper: StrawToppers.CatchBall),
        new("blue", Rgba.Hex("#5AA9F0"), Bendy: true),
        new("orange", Rgba.Hex("#FF9A3D"), Bendy: true),
        new("pink", Rgba.Hex("#FF8FB8"), Bendy: true),
        new("purple", Rgba.Hex("#A98BEA"), Bendy: true),
        new("yealow", Rgba.Hex("#FFD447"), Bendy: true),
        new("straws", White, Stripes(12f, 4f, Rgba.Hex("#FF8FB8"), Rgba.Hex("#FFE27A"), Rgba.Hex("#8FE3C8"), Rgba.Hex("#A9C8FF")), Bendy: true),
        new("football", Rgba.Hex("#5CC46A"), Stripes(22f, 22f, Rgba.Hex("#3E9E4E")), Topper: StrawToppers.Football),
        new("halloween2", Rgba.Hex("#8E63C9"), Stripes(14f, 26f, Rgba.Hex("#3A2A55")), Topper: StrawToppers.Ghost),
        new("valentine", Rgba.Hex("#FFC2D4"), Hearts(Rgba.Hex("#F0466E"), 18f, 46f), Topper: StrawToppers.Heart),
        new("paper1", White, Stripes(18f, 18f, Rgba.Hex("#E8485A")), Paper: true),
        new("paper2", White, Stripes(18f, 18f, Rgba.Hex("#4A8FE0")), Paper: true),
        new("paper3", White, Chevrons(Rgba.Hex("#4DB36A"), 12f, 34f), Paper: true),
        new("paper4", Rgba.Hex("#FF9EBB"), Dots(White, 7f, 40f), Paper: true),
        new("paper5", Rgba.Hex("#FFCF4A"), Stars(White, 20f, 48f), Paper: true),
        new("paper6", Rgba.Hex("#8EDCC4"), Stripes(6f, 6f, White, White, Rgba.Transparent, Rgba.Transparent), Paper: true),
        new("paper7", White, Stripes(14f, 0f, Rgba.Hex("#FF8F8F"), Rgba.Hex("#FFC27A"), Rgba.Hex("#FFE98A"), Rgba.Hex("#9FE3A0"), Rgba.Hex("#8FC8FF"), Rgba.Hex("#C5A8F5")), Paper: true),
        new("paper8", Rgba.Hex("#2F4A7A"), Stripes(7f, 17f, White), Paper: true),
        new("paper9", Rgba.Hex("#C8B4F2"), Hearts(White, 16f, 42f), Paper: true),
    ];
}
