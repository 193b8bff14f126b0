using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// Draws the game with raylib into the logical screen's render texture. Every texture and colour is
/// premultiplied and drawn with the premultiplied blend, which also keeps the target's alpha opaque for
/// screenshots.
/// </summary>
/// <remarks>
/// A frame is first written down as a list of commands; <see cref="Flush"/> then draws again only where the list
/// differs from the last frame's, since the target still holds everything else.
/// </remarks>
public sealed class RaylibRenderer(int screenWidth, int screenHeight, SpriteTextures textures, GameFonts fonts) : IRenderer
{
    private List<DrawCommand> commands = [];
    private List<DrawCommand>? drawn;
    private Rgba background, drawnBackground;

    public int ScreenWidth { get; set; } = screenWidth;

    public int ScreenHeight { get; set; } = screenHeight;

    public void Clear(Rgba color)
    {
        background = color with { A = 255 };
        commands.Clear();
    }

    public void DrawSprite(Sprite sprite, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint)
    {
        if (tint.A == 0)
            return;
        if (textures.Get(sprite) is not { } texture)
            return;
        commands.Add(DrawCommand.ForSprite(sprite, texture.Id, new Vector4(source.X, source.Y, source.Width, source.Height),
            new Vector4(dest.X, dest.Y, dest.Width, dest.Height), origin, rotationDegrees, Pack(Premultiply(tint))));
    }

    public void DrawText(string text, Vector2 position, float size, FontWeight weight, Rgba color)
    {
        if (color.A == 0 || text.Length == 0 || size <= 0)
            return;
        var font = fonts[weight];
        var extent = Raylib.MeasureTextEx(font, text, size, GameFonts.Spacing(size));
        // Glyph quads carry the atlas padding around each letter; a quarter of the size covers it and any overhang.
        float room = size * 0.25f + 2;
        commands.Add(DrawCommand.ForText(text, weight, size, position, font.Texture.Id,
            new Vector4(position.X - room, position.Y - room, extent.X + 2 * room, extent.Y + 2 * room), Pack(Premultiply(color))));
    }

    public Vector2 MeasureText(string text, float size, FontWeight weight) =>
        text.Length == 0 || size <= 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(fonts[weight], text, size, GameFonts.Spacing(size));

    /// <summary>
    /// Draws the frame written down since <see cref="Clear"/> into <paramref name="target"/>: only the changed
    /// regions, unless <paramref name="whole"/> (a new target, a screenshot) asks for all of it.
    /// </summary>
    public void Flush(RenderTexture2D target, bool whole)
    {
        var screen = new PixelRect(0, 0, target.Texture.Width, target.Texture.Height);
        var regions = whole || background != drawnBackground ? null : DrawListDiff.Changed(drawn, commands, screen);
        Raylib.BeginTextureMode(target);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (regions == null)
        {
            Replay(null);
        }
        else
        {
            foreach (var region in regions)
            {
                Raylib.BeginScissorMode(region.X, region.Y, region.Width, region.Height);
                Replay(region);
                Raylib.EndScissorMode();
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // The list just drawn is what the target now shows; the old one is reused for the next frame.
        (drawn, commands) = (commands, drawn ?? []);
        commands.Clear();
        drawnBackground = background;
    }

    private void Replay(PixelRect? region)
    {
        // A scissor limits clearing too, so each region starts from the background like the whole screen does.
        Raylib.ClearBackground(ToColor(background));
        foreach (var c in commands)
        {
            if (region is { } r && !c.Bounds().Overlaps(r))
                continue;
            var tint = Unpack(c.Tint);
            if (c.Text is { } text)
            {
                Raylib.DrawTextEx(fonts[c.Weight], text, c.TextAt, c.TextSize, GameFonts.Spacing(c.TextSize), tint);
                continue;
            }
            if (c.Sprite is not { } sprite || textures.Get(sprite) is not { } texture)
                continue;
            Raylib.DrawTexturePro(texture, new Rectangle(c.Source.X, c.Source.Y, c.Source.Z, c.Source.W),
                new Rectangle(c.Dest.X, c.Dest.Y, c.Dest.Z, c.Dest.W), c.Origin, c.Rotation, tint);
        }
    }

    private static uint Pack(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    private static Color Unpack(uint v) => new((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A straight-alpha colour as the premultiplied blend wants it.</summary>
    public static Color Premultiply(Rgba c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);
}
