using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// The game's two Quicksand weights, rasterised once at a large size and drawn scaled. Atlases are
/// premultiplied and mipmapped like every other texture here, so small labels stay smooth.
/// </summary>
public sealed unsafe class GameFonts : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; text is drawn scaled from it.</summary>
    public const int BaseSize = 96;

    // Wide gaps between glyphs, so the smaller mip levels do not bleed neighbours into each other.
    private const int Padding = 12;

    private readonly Font medium, bold;
    private readonly bool ownsMedium, ownsBold;
    private Texture2D? fallback;

    public GameFonts(string folder, Action<string> log)
    {
        (medium, ownsMedium) = Load(Path.Combine(folder, "Quicksand-Medium.ttf"), log);
        (bold, ownsBold) = Load(Path.Combine(folder, "Quicksand-Bold.ttf"), log);
    }

    /// <summary>Where the game project copies its fonts beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public Font this[FontWeight weight] => weight == FontWeight.Bold ? bold : medium;

    /// <summary>Space between letters at a drawn size; raylib adds it in pixels, so it has to scale with the text.</summary>
    public static float Spacing(float size) => size / 96f;

    private (Font Font, bool Owned) Load(string path, Action<string> log)
    {
        if (!File.Exists(path))
        {
            log($"font {path} is missing; drawing with raylib's built-in font");
            return (Fallback(), false);
        }
        var data = File.ReadAllBytes(path);
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            log($"font {path} could not be read; drawing with raylib's built-in font");
            return (Fallback(), false);
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(&atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return (font, true);
    }

    // Raylib's own font is stored with straight alpha; a premultiplied copy of its texture lets it share the
    // one blend mode everything else is drawn with. Its glyph tables stay raylib's.
    private Font Fallback()
    {
        var font = Raylib.GetFontDefault();
        if (fallback is not { } texture)
        {
            var image = Raylib.LoadImageFromTexture(font.Texture);
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(&image);
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            fallback = texture;
        }
        font.Texture = texture;
        return font;
    }

    // Printable ASCII, Latin-1 and the typographic punctuation the game's texts use (dashes, quotes, the
    // bullet and the ellipsis); Quicksand has all of them.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (ownsMedium)
            Raylib.UnloadFont(medium);
        if (ownsBold)
            Raylib.UnloadFont(bold);
        if (fallback is { } texture)
            Raylib.UnloadTexture(texture);
    }
}
