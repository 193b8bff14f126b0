using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// The game's two Quicksand weights, rasterised once at a large size and drawn scaled. Atlases are
/// premultiplied and mipmapped like every other texture here, so small labels stay smooth.
/// </summary>
/// <remarks>
/// Rasterising the glyphs takes longer than opening the window, so <see cref="Prepare"/> does it on worker
/// threads before the window exists; only the upload waits for the window.
/// </remarks>
public sealed unsafe class GameFonts : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; text is drawn scaled from it.</summary>
    public const int BaseSize = 96;

    // Wide gaps between glyphs, so the smaller mip levels do not bleed neighbours into each other.
    private const int Padding = 12;

    private readonly Font medium, bold;
    private readonly bool ownsMedium, ownsBold;
    private Texture2D? fallback;

    private GameFonts(Task<Atlas> medium, Task<Atlas> bold, Action<string> log)
    {
        this.medium = Finish(medium.GetAwaiter().GetResult(), log, out ownsMedium);
        this.bold = Finish(bold.GetAwaiter().GetResult(), log, out ownsBold);
    }

    /// <summary>Where the game project copies its fonts beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public Font this[FontWeight weight] => weight == FontWeight.Bold ? bold : medium;

    /// <summary>Space between letters at a drawn size; raylib adds it in pixels, so it has to scale with the text.</summary>
    public static float Spacing(float size) => size / 96f;

    /// <summary>Starts rasterising both weights; any thread, no window needed.</summary>
    public static Pending Prepare(string folder) => new(
        Task.Run(() => Rasterize(Path.Combine(folder, "Quicksand-Medium.ttf"))),
        Task.Run(() => Rasterize(Path.Combine(folder, "Quicksand-Bold.ttf"))));

    private static Atlas Rasterize(string path)
    {
        if (!File.Exists(path))
            return new Atlas(path, null, null, null, "is missing");
        var data = File.ReadAllBytes(path);
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return new Atlas(path, null, null, null, "could not be read");
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // Raylib draws the glyphs white into the atlas, so their coverage alone is the whole picture.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
        var grayAlpha = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
        var coverage = new byte[image.Width * image.Height];
        for (int i = 0; i < coverage.Length; i++)
            coverage[i] = grayAlpha[i * 2 + 1];
        var pixels = TexturePixels.FromCoverage(coverage, image.Width, image.Height);
        Raylib.UnloadImage(image);
        return new Atlas(path, pixels, glyphs, recs, null) { Count = codepoints.Length };
    }

    // Runs on the window's thread: textures can only be made there.
    private Font Finish(Atlas a, Action<string> log, out bool owned)
    {
        owned = a.Problem == null;
        if (a.Problem != null)
        {
            log($"font {a.Path} {a.Problem}; drawing with raylib's built-in font");
            return Fallback();
        }
        var texture = a.Pixels!.Upload();
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = a.Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = a.Recs,
            Glyphs = a.Glyphs,
        };
        return font;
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

    /// <summary>Fonts being rasterised; <see cref="Finish"/> makes their textures once the window is open.</summary>
    public sealed class Pending
    {
        private readonly Task<Atlas> medium, bold;

        internal Pending(Task<Atlas> medium, Task<Atlas> bold) => (this.medium, this.bold) = (medium, bold);

        public GameFonts Finish(Action<string> log) => new(medium, bold, log);
    }

    /// <summary>One weight's glyphs and its premultiplied atlas picture, or why there are none.</summary>
    internal sealed class Atlas(string path, TexturePixels? pixels, GlyphInfo* glyphs, Rectangle* recs, string? problem)
    {
        public string Path { get; } = path;
        public TexturePixels? Pixels { get; } = pixels;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public string? Problem { get; } = problem;
        public int Count { get; init; }
    }
}
