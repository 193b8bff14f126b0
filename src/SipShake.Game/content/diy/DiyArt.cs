using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Menus;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Diy;

/// <summary>
/// The DIY making panels' own pieces, in the shared interface's look: the sheet behind the base grid, the base
/// tiles in each kind's colour with their selection glow, and the cream bubble that tells each step what to do.
/// Every sprite is drawn at its size on the canvas so its corners stay round; each draws itself when first shown.
/// </summary>
public sealed class DiyArt
{
    private readonly SpriteShelf shelf = new("diy_");

    /// <summary>The sheet the base grid lies on.</summary>
    public Sprite GridSheet(int w, int h) => shelf.Get($"grid_{w}x{h}", w, h, p => SheetArt(p, w, h));

    /// <summary>A base tile: the drink stands on a wash of the kind's colour, its name below on cream.</summary>
    public Sprite BaseTile(int kind, int w, int h) => shelf.Get($"tile_{kind}_{w}x{h}", w, h, p => TileArt(p, w, h, MenuArt.KindColors(kind)));

    /// <summary>The glow and tick around the chosen base's tile, <see cref="HighlightMargin"/> wider on each side.</summary>
    public Sprite BaseHighlight(int kind, int w, int h) =>
        shelf.Get($"glow_{kind}_{w}x{h}", w + 2 * HighlightMargin, h + 2 * HighlightMargin, p => GlowArt(p, w, h, MenuArt.KindColors(kind)));

    /// <summary>A cream speech bubble for a step's instruction.</summary>
    public Sprite HintBubble(int w, int h) => shelf.Get($"hint_{w}x{h}", w, h, p => BubbleArt(p, w, h));

    public const int HighlightMargin = 18;

    private static void SheetArt(Painter p, int w, int h)
    {
        var box = new RectF(12, 8, w - 24, h - 28);
        var shape = Path2D.RoundedRect(box, 56);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.35f), 14, new Vector2(0, 8));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFCF8").WithAlpha(0.97f), Rgba.Hex("#FFF1E6").WithAlpha(0.97f)));
        p.Save();
        p.Clip(shape);
        // A blush band with a scalloped edge under the heading, as on the item lists.
        p.Fill(Path2D.Rect(new RectF(box.X, box.Y, box.Width, 96)), Palette.Blush.WithAlpha(0.85f));
        for (float x = box.X + 30; x < box.Right; x += 44)
            p.Fill(Path2D.Circle(new Vector2(x, box.Y + 96), 16), Palette.Blush.WithAlpha(0.85f));
        p.Restore();
        p.Stroke(shape, Palette.Petal, 4f);
    }

    private static void TileArt(Painter p, int w, int h, (Rgba Light, Rgba Dark) c)
    {
        var box = new RectF(8, 6, w - 16, h - 18);
        float r = w * 0.16f;
        var shape = Path2D.RoundedRect(box, r);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.28f), 7, new Vector2(0, 5));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.White, Palette.Cream));
        var wash = new RectF(box.X + 10, box.Y + 10, box.Width - 20, box.Height * 0.7f);
        var washShape = Path2D.RoundedRect(wash, r * 0.75f);
        p.Fill(washShape, new LinearGradient(new Vector2(0, wash.Y), new Vector2(0, wash.Bottom), Rgba.Lerp(c.Light, Rgba.White, 0.5f), c.Light));
        p.Save();
        p.Clip(washShape);
        var glow = new Vector2(w / 2f, wash.Y + wash.Height * 0.45f);
        p.Fill(Path2D.Circle(glow, wash.Width * 0.48f), new RadialGradient(glow, wash.Width * 0.48f, Rgba.White.WithAlpha(0.8f), Rgba.White.WithAlpha(0f)));
        for (float y = wash.Y + 14; y < wash.Bottom; y += 26)
            for (float x = wash.X + ((int)(y / 26) % 2 == 0 ? 14 : 27); x < wash.Right; x += 26)
                p.Fill(Path2D.Circle(new Vector2(x, y), 2.2f), Rgba.White.WithAlpha(0.45f));
        p.Restore();
        ArtMotifs.Sparkle(p, new Vector2(wash.Right - 22, wash.Y + 24), w * 0.05f, Palette.Butter);
        p.Stroke(shape, Palette.Biscuit, 3f);
    }

    private static void GlowArt(Painter p, int w, int h, (Rgba Light, Rgba Dark) c)
    {
        float m = HighlightMargin;
        var box = new RectF(m + 2, m, w - 4, h - 10);
        float r = w * 0.16f + 4;
        var ring = Path2D.RoundedRect(box, r);
        p.DropShadow(ring, c.Dark.WithAlpha(0.55f), 12, Vector2.Zero);
        p.Stroke(ring, c.Dark, 9f);
        p.Stroke(Path2D.RoundedRect(new RectF(box.X + 6, box.Y + 6, box.Width - 12, box.Height - 12), r - 6), Rgba.White.WithAlpha(0.8f), 3f);
        // The tick badge on the top-right corner.
        var centre = new Vector2(box.Right - 10, box.Y + 10);
        float radius = MathF.Min(30, w * 0.12f);
        p.DropShadow(Path2D.Circle(centre, radius), Palette.Shadow.WithAlpha(0.4f), 4, new Vector2(0, 3));
        p.Fill(Path2D.Circle(centre, radius), c.Dark);
        p.Stroke(Path2D.Circle(centre, radius), Rgba.White, 4f);
        var tick = new Path2D().MoveTo(centre + new Vector2(-0.45f, 0.02f) * radius)
            .LineTo(centre + new Vector2(-0.12f, 0.34f) * radius)
            .LineTo(centre + new Vector2(0.46f, -0.3f) * radius);
        p.Stroke(tick, Rgba.White, radius * 0.24f);
    }

    private static void BubbleArt(Painter p, int w, int h)
    {
        var box = new RectF(8, 6, w - 16, h - 20);
        var shape = Path2D.RoundedRect(box, box.Height / 2);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.3f), 8, new Vector2(0, 5));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.White.WithAlpha(0.97f), Palette.Vanilla.WithAlpha(0.97f)));
        p.Stroke(shape, Palette.Petal, 4f);
        ArtMotifs.Sparkle(p, new Vector2(box.X + 34, box.Y + box.Height * 0.3f), 10, Palette.Butter);
        ArtMotifs.Sparkle(p, new Vector2(box.Right - 30, box.Bottom - box.Height * 0.3f), 8, Palette.Pink);
    }
}
