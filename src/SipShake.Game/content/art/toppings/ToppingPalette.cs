using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Toppings;

/// <summary>
/// The colours of the topping pieces: the game's pastels pushed a little brighter, so small pieces still read
/// against a milky drink, and warm browns for nuts, coffee and chocolate.
/// </summary>
internal static class ToppingPalette
{
    // Tapioca and grass jelly.
    public static readonly Rgba PearlDark = Rgba.Hex("#3B211B");
    public static readonly Rgba PearlAmber = Rgba.Hex("#A4622E");
    public static readonly Rgba GrassJelly = Rgba.Hex("#3A2E2A");

    // Chocolate, coffee and caramel.
    public static readonly Rgba Chocolate = Rgba.Hex("#7A4630");
    public static readonly Rgba DarkChocolate = Rgba.Hex("#4E2B20");
    public static readonly Rgba MilkChocolate = Rgba.Hex("#9A5E3E");
    public static readonly Rgba WhiteChocolateCream = Rgba.Hex("#FBF0DA");
    public static readonly Rgba CoffeeRoast = Rgba.Hex("#6B3A26");
    public static readonly Rgba Caramel = Rgba.Hex("#D98F45");
    public static readonly Rgba Custard = Rgba.Hex("#FFD77A");

    // Nuts, biscuits and spice.
    public static readonly Rgba Nut = Rgba.Hex("#E8C08A");
    public static readonly Rgba NutSkin = Rgba.Hex("#B9713F");
    public static readonly Rgba Biscuit = Rgba.Hex("#E9B46A");
    public static readonly Rgba Cinnamon = Rgba.Hex("#A65A32");

    // Fruit.
    public static readonly Rgba CherryRed = Rgba.Hex("#E8415A");
    public static readonly Rgba StrawberryRed = Rgba.Hex("#F2566B");
    public static readonly Rgba RaspberryPink = Rgba.Hex("#E5487A");
    public static readonly Rgba Peach = Rgba.Hex("#FFB48A");
    public static readonly Rgba Mango = Rgba.Hex("#FFC23D");
    public static readonly Rgba Orange = Rgba.Hex("#FF9F3A");
    public static readonly Rgba Lemon = Rgba.Hex("#FFE45C");
    public static readonly Rgba Lime = Rgba.Hex("#9BD651");
    public static readonly Rgba Kiwi = Rgba.Hex("#9CCB3E");
    public static readonly Rgba Leaf = Rgba.Hex("#5DBB6A");
    public static readonly Rgba Apple = Rgba.Hex("#F0535A");
    public static readonly Rgba GreenApple = Rgba.Hex("#A9D95B");
    public static readonly Rgba Pineapple = Rgba.Hex("#FFD84D");
    public static readonly Rgba Melon = Rgba.Hex("#B8E68C");
    public static readonly Rgba Dragon = Rgba.Hex("#E8388E");
    public static readonly Rgba GrapePurple = Rgba.Hex("#8E5BC9");
    public static readonly Rgba BlueberryBlue = Rgba.Hex("#5968C8");

    // Jellies.
    public static readonly Rgba AloeGreen = Rgba.Hex("#E4F5D2");
    public static readonly Rgba Coconut = Rgba.Hex("#FFF6E6");
    public static readonly Rgba IceBlue = Rgba.Hex("#D9F1FF");

    /// <summary>The colour moved towards a deep version of its own hue, for shade and outlines.</summary>
    public static Rgba Darker(Rgba c, float t)
    {
        var deep = new Rgba((byte)(c.R * 0.45f), (byte)(c.G * 0.38f), (byte)(c.B * 0.4f), c.A);
        return Rgba.Lerp(c, deep, t);
    }

    public static Rgba Lighter(Rgba c, float t) => Rgba.Lerp(c, Rgba.White.WithAlpha(c.A), t);
}
