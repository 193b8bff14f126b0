using SipShake.Engine.Rendering;

namespace SipShake.Content.Art;

/// <summary>
/// The game's colours: warm pastel pinks and creams, milk-tea browns, a fresh mint and a dark cocoa for text.
/// Everything the game draws picks from here, so screens drawn by different hands still feel like one game.
/// </summary>
public static class Palette
{
    // Creams: backgrounds, panels, lids.
    public static readonly Rgba Cream = Rgba.Hex("#FFF7EE");
    public static readonly Rgba Vanilla = Rgba.Hex("#FFEEDC");
    public static readonly Rgba Biscuit = Rgba.Hex("#F3DCC6");

    // Pinks: the game's accent, from a blush wash to a strawberry red.
    public static readonly Rgba Blush = Rgba.Hex("#FFE4EA");
    public static readonly Rgba Petal = Rgba.Hex("#FFC7D4");
    public static readonly Rgba Pink = Rgba.Hex("#FA9FB7");
    public static readonly Rgba Strawberry = Rgba.Hex("#F0789A");
    public static readonly Rgba Raspberry = Rgba.Hex("#D65A7E");

    // Milk tea and tapioca.
    public static readonly Rgba MilkFoam = Rgba.Hex("#F8E3C8");
    public static readonly Rgba MilkTea = Rgba.Hex("#E6B98C");
    public static readonly Rgba Caramel = Rgba.Hex("#CF935F");
    public static readonly Rgba BrownSugar = Rgba.Hex("#A96C43");
    public static readonly Rgba Tapioca = Rgba.Hex("#4B2A22");
    public static readonly Rgba TapiocaLight = Rgba.Hex("#8C5542");

    // Fresh accents.
    public static readonly Rgba Mint = Rgba.Hex("#BFEBD9");
    public static readonly Rgba MintDeep = Rgba.Hex("#7FCDB1");
    public static readonly Rgba Butter = Rgba.Hex("#FFE6A1");
    public static readonly Rgba Lilac = Rgba.Hex("#DCD0F5");

    /// <summary>Text and outlines: a dark, warm cocoa rather than black.</summary>
    public static readonly Rgba Cocoa = Rgba.Hex("#5B3A33");

    /// <summary>Shadows are tinted cocoa, never grey, so they stay warm on the pastel ground.</summary>
    public static readonly Rgba Shadow = Rgba.Hex("#7A4B4A");

    public static readonly Rgba White = Rgba.White;
}
