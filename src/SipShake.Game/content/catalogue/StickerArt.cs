using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Catalogue;

/// <summary>
/// One sticker: the shapes its die-cut outline follows (drawn one by one, so they join however each winds)
/// and the picture printed inside them. Both are drawn about the origin, within a radius of about 96.
/// </summary>
internal sealed record StickerDesign(string Field, Path2D[] Outline, Action<Painter> Print);

/// <summary>
/// Draws stickers as vinyl die-cuts: a soft shadow, a white border following the outline with a faint cut
/// edge, the print, and a gloss across the top.
/// </summary>
internal static class StickerArt
{
    public const int Size = 256;

    /// <summary>How large a sticker shows on the play panel, in canvas units.</summary>
    public static readonly Vector2 CanvasSize = new(140, 140);

    private const float Border = 11f;

    public static Sprite Sprite(StickerDesign design) =>
        new(design.Field, Size, Size, () => Render(design));

    private static Bitmap Render(StickerDesign design)
    {
        var p = new Painter(Size, Size);
        p.Translate(Size / 2f, Size / 2f - 4f);
        var outline = design.Outline;

        // A shadow that softens outwards: widening strokes, each faint, dropped below the sticker.
        p.Save();
        p.Translate(0, 6);
        for (int i = 0; i < 6; i++)
        {
            foreach (var part in outline)
                p.Stroke(part, Palette.Shadow.WithAlpha(0.045f), Border * 2 + 2 + i * 3f);
        }
        p.Restore();

        foreach (var part in outline)
            p.Stroke(part, Rgba.Hex("#E9DCD4"), Border * 2 + 2f);
        foreach (var part in outline)
            p.Stroke(part, Rgba.White, Border * 2);
        foreach (var part in outline)
            p.Fill(part, Rgba.White);

        design.Print(p);
        Gloss(p, outline[0]);
        return p.Target;
    }

    // Vinyl catches the light in one broad band across its upper left (on the main shape only, so parts
    // that overlap it are not glossed twice).
    private static void Gloss(Painter p, Path2D main)
    {
        var band = Path2D.Polygon(new(-140, -20), new(20, -140), new(60, -140), new(-140, 60));
        p.Save();
        p.Clip(main);
        p.Fill(band, new LinearGradient(new Vector2(-60, -60), new Vector2(-20, -20),
            Rgba.White.WithAlpha(0.22f), Rgba.White.WithAlpha(0.04f)));
        p.Restore();
    }
}
