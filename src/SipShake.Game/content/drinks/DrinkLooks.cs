/*
 * Holds one DrinkLook per recipe as plain data, and the lookup that hands it to DrinkArtLibrary,
 * which makes the pictures from it. A row names a cup, an accent, the bands of liquid, a top and
 * optional extras, so a drink's appearance is changed here and not in drawing code. The colours
 * and short helpers above the table keep its rows readable. They are read while the table is being
 * built, which happens once, when the class is initialised.
 */
using SipShake.Content.Art;
using SipShake.Engine.Rendering;
using SipShake.State;
using static SipShake.Content.Drinks.DecorKind;
using static SipShake.Content.Drinks.Garnish;
using static SipShake.State.EnumManager;

namespace SipShake.Content.Drinks;

/// <summary>The look of every recipe, one row each, in recipe order.</summary>
internal static class DrinkLooks
{
    /// <summary>
    /// DrinkArtLibrary builds the glass of a CupShape once, from the accent of whichever recipe
    /// asks first. Rows with the same shape must therefore carry the same accent, or the glass
    /// colour would depend on the order of requests. Static fields are initialised in textual
    /// order, so these and the colours below must stay above All; its rows would otherwise read
    /// default values.
    /// </summary>
    private static readonly Rgba BobaGlass = Palette.Pink;
    private static readonly Rgba CoffeeGlass = Palette.Caramel;
    private static readonly Rgba MocktailGlass = Rgba.Hex("#7FC3D8");
    private static readonly Rgba SmoothieGlass = Palette.MintDeep;

    /// <summary>
    /// A Decor uses its colours in turn, so boba_ChanTrau, which lists BrownSugarPearl and then
    /// Tapioca, gets mixed pearls, while a row listing Tapioca alone gets pearls of one colour.
    /// </summary>
    private static readonly Rgba Tapioca = Rgba.Hex("#3E2219");
    private static readonly Rgba BrownSugarPearl = Rgba.Hex("#6A3517");
    /// <summary>
    /// These are Rgba values already, so the rows that use them construct Foam directly instead of
    /// calling Milk, which takes hex strings.
    /// </summary>
    private static readonly Rgba MilkFoam = Rgba.Hex("#FBF1E4");
    private static readonly Rgba MilkFoamShade = Rgba.Hex("#EBD9C4");

    private static Rgba C(string hex) => Rgba.Hex(hex);

    /// <summary>
    /// A single band with UpTo 1 fills the whole height. The arguments follow Band's order, Upper
    /// then Lower: Two("#F3D7B6", "#D9A873") shades from #D9A873 at the bottom to #F3D7B6 at the
    /// surface, and the latter is also the PourColor.
    /// </summary>
    private static Band[] Two(string top, string bottom) => [new(1f, C(top), C(bottom))];

    private static Foam Milk(string light, string shade) => new(FoamKind.Milk, C(light), C(shade));

    /// <summary>
    /// One colour is enough here, as the shade is the light tone darkened by 0.1. Alpha is set
    /// after the darkening, 0.8 for the light and 0.6 for the shade, so the layer stays
    /// see-through.
    /// </summary>
    private static Foam Fizz(string light) => new(FoamKind.Fizz, C(light).WithAlpha(0.8f), Tone.Darker(C(light), 0.1f).WithAlpha(0.6f));

    /// <summary>
    /// Like Milk and Fizz, this leaves Foam.Accent at its default; a top that needs an accent, such
    /// as Whipped or Caramel, is built with new Foam in its row.
    /// </summary>
    private static Foam Blend(string light, string shade) => new(FoamKind.Blend, C(light), C(shade));

    /// <summary>
    /// Bands run from the bottom up with rising UpTo and must end at 1, because each starts where
    /// the previous one stops and PourColor reads the last. In boba_3Mau the limits 0.33, 0.66 and
    /// 1 give three nearly equal layers, the upper two with sharp lower edges. A row whose effects
    /// include Stripes, Flecks or Strands also passes Detail, the colour they are drawn in.
    /// Arguments left out mean no effect, full clarity and no decor.
    /// </summary>
    public static readonly IReadOnlyList<DrinkLook> All =
    [
        // Bubble tea
        new(boba_ChanTrau, CupShapes.Boba, BobaGlass, Two("#F3D7B6", "#D9A873"), new Foam(FoamKind.Milk, MilkFoam, MilkFoamShade),
            LiquidFx.Stripes, C("#7A3A18"), Bottom: [new(Pearls, BrownSugarPearl, Tapioca)]),
        new(boba_Hong, CupShapes.Boba, BobaGlass, Two("#FFD9E2", "#F59BB4"), Milk("#FFEDF2", "#F6CCD8"),
            LiquidFx.Swirl, Bottom: [new(Pearls, C("#F07898").WithAlpha(0.9f), C("#FFB3C6").WithAlpha(0.9f))], Rim: [Strawberry]),
        new(boba_Matcha, CupShapes.Boba, BobaGlass, [new(0.45f, C("#F6F0E0"), C("#EFE6D0")), new(1f, C("#A9CF73"), C("#C9E09E"))],
            Milk("#E6F1CF", "#C7DDA2"), LiquidFx.Swirl, Bottom: [new(Pearls, Tapioca)]),
        new(boba_Kem, CupShapes.Boba, BobaGlass, Two("#D59A5C", "#A8642F"), new Foam(FoamKind.Cheese, C("#FFFAF0"), C("#F3E4CC")),
            Clarity: 0.92f, Bottom: [new(Pearls, Tapioca)]),
        new(boba_DoDen, CupShapes.Boba, BobaGlass, Two("#F4E2DA", "#E3BDB3"), Milk("#FBF0EC", "#EBD3CB"),
            LiquidFx.Swirl, Bottom: [new(Beans, C("#8A2C36"))]),
        new(boba_Thach, CupShapes.Boba, BobaGlass, Two("#F7E6C6", "#E8C391"), new Foam(FoamKind.Milk, MilkFoam, MilkFoamShade),
            Bottom: [new(JellyCubes, C("#FF8FB0"), C("#FFD75A"), C("#8FD66B"), C("#FFA24A"), C("#B48FE8"))]),
        new(boba_3Mau, CupShapes.Boba, BobaGlass,
            [new(0.33f, C("#A8404A"), C("#7E2A34")), new(0.66f, C("#9AD070"), C("#6FB34A"), Sharp: true), new(1f, C("#FFF2C8"), C("#F9DC7A"), Sharp: true)],
            Milk("#FFFCF4", "#F1E7D2"), LiquidFx.Strands, C("#5FAF45"), Bottom: [new(Beans, C("#6E1F2A"))]),
        new(boba_CamXa, CupShapes.Boba, BobaGlass, Two("#FFC978", "#F2902E"), Fizz("#FFE7BC"),
            LiquidFx.Fizz, Clarity: 0.86f, Floating: [new(Lemongrass, C("#D6E68A")), new(OrangeSlices, C("#F7861F"), C("#FFB24A")), new(Ice)],
            Rim: [OrangeWheel]),
        new(boba_CaPhe, CupShapes.Boba, BobaGlass, [new(0.42f, C("#F1DEC6"), C("#E9D2B6")), new(1f, C("#8A5838"), C("#B98A62"))],
            Milk("#E4C6A6", "#C9A07C"), LiquidFx.Swirl, Bottom: [new(Pearls, Tapioca)]),
        new(boba_KhoaiMon, CupShapes.Boba, BobaGlass, Two("#E2CFF3", "#B996DD"), Milk("#F2E9FB", "#DCCBF0"),
            LiquidFx.Stripes, C("#9B6CCB"), Bottom: [new(Pearls, Tapioca)]),
        new(boba_SuaDen, CupShapes.Boba, BobaGlass, Two("#9A6A52", "#5E3626"), Milk("#D2AD96", "#B08670"),
            LiquidFx.Stripes, C("#3E2016"), Bottom: [new(Pearls, Tapioca)]),
        new(boba_TraXanh, CupShapes.Boba, BobaGlass, Two("#E4EFA0", "#B4D66A"), Fizz("#F3F8D4"),
            LiquidFx.Fizz, Clarity: 0.82f, Bottom: [new(Pearls, C("#B7E07A").WithAlpha(0.9f), C("#DDF0A8").WithAlpha(0.9f))],
            Floating: [new(LemonSlice, C("#F7CF2E"), C("#FFE45C")), new(Ice)], Rim: [LimeWheel]),
        new(boba_Trung, CupShapes.Boba, BobaGlass, Two("#A87450", "#70432A"), new Foam(FoamKind.Egg, C("#FFE9A6"), C("#F6C862"), C("#B5703E")),
            Bottom: [new(Pearls, Tapioca)]),
        new(boba_TuyetHong, CupShapes.Boba, BobaGlass, Two("#FFD2DD", "#F27C9A"), new Foam(FoamKind.Snow, C("#FFFFFF"), C("#F6E6EC"), C("#F47C9C")),
            LiquidFx.Snow, Bottom: [new(FruitBits, C("#F2566B"), C("#E8415A"))], Rim: [Strawberry]),

        // Coffee
        new(coffee_americano, CupShapes.Mug, CoffeeGlass, Two("#8A4E2C", "#4C2514"), new Foam(FoamKind.Milk, C("#D9A06A"), C("#B9784A")),
            Clarity: 0.93f, Rim: [Steam]),
        new(coffee_esspresso, CupShapes.Belly, CoffeeGlass, Two("#4A2616", "#2A140B"), new Foam(FoamKind.Crema, C("#E0A868"), C("#B87840"), C("#FFF3E2")),
            Rim: [Steam]),
        new(coffee_mocha, CupShapes.Mug, CoffeeGlass,
            [new(0.35f, C("#5E3020"), C("#4A2418")), new(0.7f, C("#87543A"), C("#6E3F2A")), new(1f, C("#C89A78"), C("#A87556"))],
            new Foam(FoamKind.Whipped, CreamArt.WhippedLight, CreamArt.WhippedShade, C("#5A2E1E"))),
        new(coffee_macchiato, CupShapes.Latte, CoffeeGlass,
            [new(0.5f, C("#FBF4EA"), C("#F3E7D6")), new(0.8f, C("#B57E52"), C("#E2C29E")), new(1f, C("#F6E6D2"), C("#D9B28A"))],
            new Foam(FoamKind.Caramel, C("#FFFBF4"), C("#F0E0CC"), C("#D9893A"))),
        new(coffee_coldbrew, CupShapes.Tumbler, CoffeeGlass, Two("#74412A", "#3F1E10"), Fizz("#C59A74"),
            LiquidFx.Swirl, Clarity: 0.92f, Floating: [new(Ice)]),

        // Mocktails
        new(taik_mary, CupShapes.Highball, MocktailGlass, Two("#EE5A44", "#B8262B"), Fizz("#F79A86"),
            LiquidFx.Flecks, C("#6E1E14"), Floating: [new(Ice)], Rim: [Celery, LemonWheel]),
        new(taik_lagoon, CupShapes.Hurricane, MocktailGlass, Two("#9BE7F5", "#1E8ED6"), Fizz("#DDF7FF"),
            LiquidFx.Fizz, Clarity: 0.85f, Floating: [new(Ice)], Rim: [Umbrella, LemonWheel]),
        new(taik_derella, CupShapes.Hurricane, MocktailGlass,
            [new(0.34f, C("#F6783C"), C("#E95A30")), new(0.68f, C("#FFB04A"), C("#FF9A3A")), new(1f, C("#FFE27A"), C("#FFCB52"))],
            Fizz("#FFF2C2"), LiquidFx.Fizz, Clarity: 0.93f, Rim: [OrangeWheel, Cherry]),
        new(taik_mojito, CupShapes.Highball, MocktailGlass, Two("#EEF8D2", "#BFE286"), Fizz("#F6FCE6"),
            LiquidFx.Fizz, Clarity: 0.78f, Bottom: [new(MintLime, C("#3FAE5A"), C("#9BD651"))],
            Floating: [new(CrushedIce), new(MintLime, C("#4DBA6A"))], Rim: [MintSprig, LimeWheel]),
        new(taik_belini, CupShapes.Tulip, MocktailGlass, Two("#FFD7AE", "#FF9C6C"), Fizz("#FFEBD6"),
            LiquidFx.Fizz, Clarity: 0.95f, Rim: [PeachSlice]),
        new(taik_belini2, CupShapes.Tulip, MocktailGlass, [new(0.4f, C("#E8487A"), C("#D6335F")), new(1f, C("#FFCBA4"), C("#FF9E8A"))],
            Fizz("#FFE6E0"), LiquidFx.Fizz, Clarity: 0.95f, Rim: [Raspberries]),
        new(taik_shirley, CupShapes.Highball, MocktailGlass, [new(0.4f, C("#E0263F"), C("#C4162E")), new(1f, C("#FFB890"), C("#FF7A6A"))],
            Fizz("#FFE4DA"), LiquidFx.Fizz, Clarity: 0.9f, Floating: [new(Ice)], Rim: [Cherries]),

        // Smoothies
        new(smooth_cherry, CupShapes.Jar, SmoothieGlass, Two("#D8385A", "#A31B3C"), Blend("#E8607C", "#C23352"),
            LiquidFx.Flecks, C("#6E0E24"), Rim: [Cherries]),
        new(smooth_kale, CupShapes.Jar, SmoothieGlass, Two("#9CD26A", "#5F9E3A"), Blend("#B8E08C", "#8CC45E"),
            LiquidFx.Flecks, C("#2F6A22"), Rim: [KaleLeaf]),
        new(smooth_lemon, CupShapes.Jar, SmoothieGlass, Two("#FFF4B0", "#FFDC5A"), Blend("#FFF8CC", "#FFE98A"),
            LiquidFx.Flecks, C("#E8B820"), Rim: [LemonWheel]),
        new(smooth_mango, CupShapes.Jar, SmoothieGlass, Two("#FFCF52", "#FFA21E"), Blend("#FFDE80", "#FFC040"),
            Bottom: [new(FruitBits, C("#FFC23D"), C("#FFB020"))], Rim: [MangoPick]),
        new(smooth_orange, CupShapes.Jar, SmoothieGlass, Two("#FFB860", "#FF8420"), Blend("#FFCB88", "#FFA650"),
            LiquidFx.Flecks, C("#E86A10"), Rim: [OrangeWheel]),
        new(smooth_peaches, CupShapes.Jar, SmoothieGlass, Two("#FFD6B8", "#FFA67C"), Blend("#FFE3CE", "#FFC4A0"),
            LiquidFx.Swirl, Bottom: [new(FruitBits, C("#FFB07A"), C("#F28A5A"))], Rim: [PeachSlice]),
        new(smooth_straw, CupShapes.Jar, SmoothieGlass, Two("#FF9AB0", "#EE4F6E"), Blend("#FFB8C8", "#F4809A"),
            LiquidFx.Flecks | LiquidFx.Swirl, C("#FFE9A8"), Rim: [Strawberry]),
    ];

    /// <summary>
    /// Returns the first matching row, so a second row for the same recipe would never be reached.
    /// A missing row throws instead of giving null, and DrinkTemplates covers every EnumManager
    /// value, so a new recipe needs a row here before its cup can be built. The search is linear,
    /// but DrinkArtLibrary keeps what it makes and asks once per recipe.
    /// </summary>
    public static DrinkLook For(EnumManager recipe) =>
        All.FirstOrDefault(l => l.Recipe == recipe) ?? throw new ArgumentOutOfRangeException(nameof(recipe), recipe, "No look for this recipe.");
}
