/*
 * Paints the backdrop from fixed coordinates, so each call repeats the same picture on a new
 * painter. Draw lays the wash first and then works from back to front; each step paints over what
 * is already there, so moving a call changes what covers what. The helpers share only the painter
 * and the size constants. Bubble positions and wave levels are literal pixels, so a new Width or
 * Height means revising them too.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art;

/// <summary>
/// The loading screen's backdrop: a blush-to-cream wash with soft diagonal stripes, a glow where the logo
/// sits, bubbles, a few pearls and twinkles kept to the edges, and milky waves along the bottom.
/// </summary>
internal static class BackgroundArt
{
    public const int Width = 540, Height = 960;

    public static Bitmap Draw()
    {
        var canvas = new Painter(Width, Height);
        var screen = Path2D.Rect(new RectF(0, 0, Width, Height));
        canvas.Fill(screen, new LinearGradient(Vector2.Zero, new Vector2(0, Height),
        [
            new(0f, Rgba.Hex("#FFD9E3")),
            new(0.5f, Rgba.Hex("#FFEAEA")),
            new(1f, Rgba.Hex("#FFF4E4")),
        ]));

        Stripes(canvas);
        // Painted after the stripes so that they fade behind the glow, and before the dots, which
        // keep their strength.
        canvas.Fill(screen, new RadialGradient(new Vector2(Width / 2f, 360), 330,
            Palette.White.WithAlpha(0.7f), Palette.White.WithAlpha(0f)));
        Dots(canvas);
        Floaters(canvas);
        Waves(canvas);
        return canvas.Target;
    }

    private static void Stripes(Painter canvas)
    {
        const float band = 34, lean = 0.55f;
        var stripes = new Path2D();
        // Bands shift 960 * 0.55 = 528 pixels right on their way down, so the first starts at x =
        // -528 for its foot to land at 0. Starting at 0 would leave the lower left bare.
        for (float x = -Height * lean; x < Width + band; x += band * 2)
        {
            stripes.Append(Path2D.Polygon(
                new(x, 0), new(x + band, 0), new(x + band + Height * lean, Height), new(x + Height * lean, Height)));
        }
        canvas.Fill(stripes, new LinearGradient(Vector2.Zero, new Vector2(0, Height),
        [
            new(0f, Palette.White.WithAlpha(0.3f)),
            new(0.6f, Palette.White.WithAlpha(0.12f)),
            new(1f, Palette.White.WithAlpha(0.2f)),
        ]));
    }

    // A faint polka-dot grid, offset every other row.
    private static void Dots(Painter canvas)
    {
        var dots = new Path2D();
        for (int row = 0; row * 48 < Height; row++)
        {
            // Even rows start at x = 12 and odd rows at 36, half the 48-pixel spacing further on.
            for (float x = row % 2 * 24 + 12; x < Width; x += 48)
                dots.AddEllipse(new Vector2(x, row * 48 + 20), 2.2f, 2.2f);
        }
        canvas.Fill(dots, Palette.White.WithAlpha(0.55f));
    }

    private static void Floaters(Painter canvas)
    {
        (float X, float Y, float R, Rgba Tint)[] bubbles =
        [
            (58, 118, 34, Palette.Pink), (470, 70, 22, Palette.Lilac), (500, 262, 40, Palette.Pink),
            (34, 420, 18, Palette.Mint), (506, 520, 24, Palette.Lilac), (84, 640, 30, Palette.Pink),
            (452, 700, 16, Palette.Mint), (150, 34, 12, Palette.Mint), (380, 176, 10, Palette.Pink),
            (130, 780, 12, Palette.Lilac), (420, 812, 26, Palette.Pink), (270, 60, 8, Palette.Pink),
        ];
        // The lowest bubble, at 812 with radius 26, ends at 838, above the back wave's crest near
        // 860, so the waves cover none.
        foreach (var (x, y, r, tint) in bubbles)
            ArtMotifs.Bubble(canvas, new Vector2(x, y), r, tint);

        (float X, float Y, float R)[] pearls = [(108, 206, 11), (440, 440, 9), (474, 620, 12), (352, 44, 8)];
        foreach (var (x, y, r) in pearls)
            ArtMotifs.Pearl(canvas, new Vector2(x, y), r);

        (float X, float Y, float R, Rgba C)[] sparkles =
        [
            (110, 300, 11, Palette.Butter), (424, 360, 9, Palette.White), (230, 130, 7, Palette.White),
            (470, 158, 8, Palette.Butter), (64, 520, 8, Palette.White), (400, 598, 12, Palette.Butter),
            (170, 710, 8, Palette.Butter), (330, 760, 7, Palette.White), (36, 260, 6, Palette.White),
        ];
        foreach (var (x, y, r, c) in sparkles)
            ArtMotifs.Sparkle(canvas, new Vector2(x, y), r, c);
    }

    private static void Waves(Painter canvas)
    {
        var back = Wave(872, 16, 0.8f);
        canvas.Fill(back, new LinearGradient(new Vector2(0, 856), new Vector2(0, Height),
            Palette.Petal.WithAlpha(0.9f), Palette.Pink.WithAlpha(0.75f)));
        var front = Wave(904, 12, 2.6f);
        // The shadow goes down before the front wave's fill, which then covers all but the part
        // showing above its crest.
        canvas.DropShadow(front, Palette.Shadow.WithAlpha(0.18f), 6, new Vector2(0, -2));
        canvas.Fill(front, new LinearGradient(new Vector2(0, 890), new Vector2(0, Height),
            Palette.Cream, Palette.Vanilla));
        // Same height and phase as the front wave, 1.5 pixels lower, so half the 3-pixel line's
        // width reaches back up to its edge. Left open, it draws no line down the sides.
        canvas.Stroke(Wave(905.5f, 12, 2.6f, closed: false), Palette.White.WithAlpha(0.9f), 3f);
    }

    // A gentle sine-like crest across the screen built from cubic humps, filled down to the bottom edge.
    private static Path2D Wave(float level, float height, float phase, bool closed = true)
    {
        const int humps = 3;
        float step = (Width + 120f) / humps;
        // The crest is 660 pixels wide and each unit of phase slides it 20 to the left. Phase 2.6
        // spans -112 to 548, still past the right edge at 540; a phase above 3 would fall short.
        float start = -60 - phase * 20;
        var path = new Path2D().MoveTo(start, level);
        for (int i = 0; i < humps; i++)
        {
            float x0 = start + i * step;
            // A cubic with both controls at this height rises to three quarters of it, so 16 gives
            // a 12-pixel crest. Controls mirrored about each joint keep the line smooth.
            path.CubicTo(new(x0 + step * 0.15f, level - height), new(x0 + step * 0.35f, level - height), new(x0 + step * 0.5f, level));
            path.CubicTo(new(x0 + step * 0.65f, level + height), new(x0 + step * 0.85f, level + height), new(x0 + step, level));
        }
        if (!closed)
            return path;
        return path.LineTo(start + humps * step, Height + 10).LineTo(start, Height + 10).Close();
    }
}
