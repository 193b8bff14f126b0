using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// Draws the game with raylib into whatever target is bound (the host binds the logical screen's render
/// texture). Every texture and colour is premultiplied and drawn with the premultiplied blend, which also
/// keeps the target's alpha opaque for screenshots.
/// </summary>
public sealed class RaylibRenderer(int screenWidth, int screenHeight, SpriteTextures textures, GameFonts fonts) : IRenderer
{
    public int ScreenWidth { get; set; } = screenWidth;

    public int ScreenHeight { get; set; } = screenHeight;

    public void Clear(Rgba color) => Raylib.ClearBackground(ToColor(color with { A = 255 }));

    public void DrawSprite(Sprite sprite, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint)
    {
        if (tint.A == 0)
            return;
        if (textures.Get(sprite) is not { } texture)
            return;
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(dest.X, dest.Y, dest.Width, dest.Height),
            origin,
            rotationDegrees,
            Premultiply(tint));
    }

    public void DrawText(string text, Vector2 position, float size, FontWeight weight, Rgba color)
    {
        if (color.A == 0 || text.Length == 0 || size <= 0)
            return;
        Raylib.DrawTextEx(fonts[weight], text, position, size, GameFonts.Spacing(size), Premultiply(color));
    }

    public Vector2 MeasureText(string text, float size, FontWeight weight) =>
        text.Length == 0 || size <= 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(fonts[weight], text, size, GameFonts.Spacing(size));

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A straight-alpha colour as the premultiplied blend wants it.</summary>
    public static Color Premultiply(Rgba c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);
}
