using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>Colour shifts the drink art builds its shades and highlights from.</summary>
internal static class Tone
{
    /// <summary>Towards a deep version of the colour's own hue, for shade and outlines.</summary>
    public static Rgba Darker(Rgba c, float t)
    {
        var deep = new Rgba((byte)(c.R * 0.5f), (byte)(c.G * 0.42f), (byte)(c.B * 0.45f), c.A);
        return Rgba.Lerp(c, deep, t);
    }

    public static Rgba Lighter(Rgba c, float t) => Rgba.Lerp(c, Rgba.White.WithAlpha(c.A), t);

    public static Rgba Mix(Rgba a, Rgba b, float t) => Rgba.Lerp(a, b, t);
}
