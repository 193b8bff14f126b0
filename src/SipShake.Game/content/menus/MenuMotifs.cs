/*
 * Paints the home screen's pictures with vector shapes, in picture pixels with y growing downward.
 * MenuArt calls one drawing method per picture and passes a size that matches the painter's. The
 * card pictures start from Card, which paints the cream body and returns the rectangle that later
 * shapes are placed against; KindCard and Stage then add a Wash, and Modal adds a title band.
 * Nothing is kept between calls except the constant colours, but the order inside a method
 * matters, since later fills cover earlier ones and a clip lasts until its Restore.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>How the menu pictures are drawn; <see cref="MenuArt"/> decides their sizes and keeps them.</summary>
internal static class MenuMotifs
{
    private static readonly Rgba CardTop = Rgba.Hex("#FFFDF9");
    private static readonly Rgba CardBottom = Rgba.Hex("#FFF1E6");
    /// <summary>
    /// Modal strokes with this colour a second time, after its band has covered part of the edge
    /// drawn by Card.
    /// </summary>
    private static readonly Rgba CardEdge = Rgba.Hex("#F7C9CF");

    public static void Backdrop(Painter p)
    {
        int w = p.Width, h = p.Height;
        var screen = Path2D.Rect(new RectF(0, 0, w, h));
        p.Fill(screen, new LinearGradient(Vector2.Zero, new Vector2(0, h),
        [
            new(0f, Rgba.Hex("#FFD9E3")),
            new(0.55f, Rgba.Hex("#FFEAEA")),
            new(1f, Rgba.Hex("#FFF4E4")),
        ]));
        const float band = 34, lean = 0.55f;
        var stripes = new Path2D();
        // Each stripe leans right by 0.55 of the height, 528 pixels at 540x960, so the first one
        // starts that far left of the picture and its foot lands exactly in the bottom left
        // corner. Starting at 0 would leave a bare triangle there. The step is two bands, which
        // makes gaps as wide as the stripes.
        for (float x = -h * lean; x < w + band; x += band * 2)
            stripes.Append(Path2D.Polygon(new(x, 0), new(x + band, 0), new(x + band + h * lean, h), new(x + h * lean, h)));
        // The stripes are one path, so a single gradient runs down the whole picture and they fade
        // together, strongest at the top and faintest at 0.6 of the height.
        p.Fill(stripes, new LinearGradient(Vector2.Zero, new Vector2(0, h),
        [
            new(0f, Palette.White.WithAlpha(0.3f)),
            new(0.6f, Palette.White.WithAlpha(0.1f)),
            new(1f, Palette.White.WithAlpha(0.18f)),
        ]));
    }

    public static void Waves(Painter p)
    {
        int w = p.Width, h = p.Height;
        // The back wave goes first and sits higher, at level 22 against 44, so a pink rim stays
        // visible above the cream one.
        p.Fill(Wave(w, h, 22, 12, 0.8f), new LinearGradient(new Vector2(0, 10), new Vector2(0, h),
            Palette.Petal.WithAlpha(0.9f), Palette.Pink.WithAlpha(0.75f)));
        var front = Wave(w, h, 44, 10, 2.6f);
        // The negative offset throws the shadow upward, onto the back wave.
        p.DropShadow(front, Palette.Shadow.WithAlpha(0.16f), 5, new Vector2(0, -2));
        p.Fill(front, new LinearGradient(new Vector2(0, 34), new Vector2(0, h), Palette.Cream, Palette.Vanilla));
    }

    // Gentle cubic humps across the strip, filled down to its bottom.
    private static Path2D Wave(int w, int h, float level, float height, float phase)
    {
        const int humps = 3;
        // The curve is 120 wider than the strip and the phase slides it left by 20 pixels per
        // unit. At width 540 and phase 2.6 it runs from -112 to 548. A phase above 3 would end it
        // short of the right edge.
        float step = (w + 120f) / humps, start = -60 - phase * 20;
        var path = new Path2D().MoveTo(start, level);
        for (int i = 0; i < humps; i++)
        {
            float x0 = start + i * step;
            // One hump is a crest followed by a trough. The control points on either side of each
            // joint lie in line with it at equal distances, so the curve passes through without a
            // kink. The crest reaches only three quarters of the given height, 9 pixels for a
            // height of 12.
            path.CubicTo(new(x0 + step * 0.15f, level - height), new(x0 + step * 0.35f, level - height), new(x0 + step * 0.5f, level));
            path.CubicTo(new(x0 + step * 0.65f, level + height), new(x0 + step * 0.85f, level + height), new(x0 + step, level));
        }
        // The shape closes 10 pixels below the picture, which keeps its lower edge out of sight.
        return path.LineTo(start + humps * step, h + 10).LineTo(start, h + 10).Close();
    }

    /// <summary>A cream card with a soft shadow, rounded by <paramref name="radius"/>; returns its face.</summary>
    private static RectF Card(Painter p, int w, int h, float radius, float edge)
    {
        // The margin grows with the width and never drops below 8. At 440x560 it is 13.2, and the
        // box starts at y 9.24 and ends 17.16 above the bottom, the larger space below being room
        // for the shadow that falls downward.
        float pad = MathF.Max(8, w * 0.03f);
        var box = new RectF(pad, pad * 0.7f, w - 2 * pad, h - 2 * pad);
        var shape = Path2D.RoundedRect(box, radius);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.3f), pad * 0.8f, new Vector2(0, pad * 0.45f));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), CardTop, CardBottom));
        p.Stroke(shape, CardEdge, edge);
        return box;
    }

    public static void KindCard(Painter p, int w, int h, (Rgba Light, Rgba Dark) c)
    {
        var box = Card(p, w, h, 56, 5);
        // The drink stands in a wash of the kind's colour, under a glow where the cup sits.
        var wash = new RectF(box.X + 18, box.Y + 18, box.Width - 36, box.Height - 150);
        // The wash stops 132 above the bottom of the box, and the ribbon starts 112 above it, so
        // 20 pixels of cream remain between them.
        Wash(p, wash, 42, (Rgba.Lerp(c.Light, Rgba.White, 0.45f), c.Light),
            (new Vector2(w / 2f, wash.Y + wash.Height * 0.48f), wash.Width * 0.46f, 0.75f), (0.5f, 34, 3f));
        ArtMotifs.Sparkle(p, new Vector2(wash.Right - 44, wash.Y + 46), 20, Palette.Butter);
        ArtMotifs.Sparkle(p, new Vector2(wash.X + 40, wash.Y + wash.Height * 0.62f), 12, Palette.White);
        // The name's ribbon along the bottom.
        var ribbon = new RectF(box.X + 30, box.Bottom - 112, box.Width - 60, 84);
        p.DropShadow(Path2D.RoundedRect(ribbon, 42), c.Dark.WithAlpha(0.35f), 4, new Vector2(0, 4));
        // The dark copy lies 5 lower than the ribbon and the face is 5 shorter, so a lip 10 pixels
        // deep shows under the face and gives it thickness.
        p.Fill(Path2D.RoundedRect(ribbon with { Y = ribbon.Y + 5 }, 42), c.Dark);
        var face = ribbon with { Height = ribbon.Height - 5 };
        p.Fill(Path2D.RoundedRect(face, 40), new LinearGradient(new Vector2(0, face.Y), new Vector2(0, face.Bottom),
            Rgba.Lerp(c.Dark, Rgba.White, 0.25f), c.Dark));
        p.Fill(Path2D.RoundedRect(new RectF(face.X + 30, face.Y + 7, face.Width - 60, 16), 8), Rgba.White.WithAlpha(0.3f));
    }

    /// <summary>
    /// MenuArt draws this at half its shown size, so strokes and insets here appear twice as large
    /// on screen.
    /// </summary>
    public static void Stage(Painter p, int w, int h, (Rgba Light, Rgba Dark) c)
    {
        var box = Card(p, w, h, 44, 3);
        var wash = new RectF(box.X + 12, box.Y + 12, box.Width - 24, box.Height - 24);
        // The counter is passed as a callback so that it is painted over the glow and dots while
        // the wash's clip still holds. It starts at 0.74 of the height and is 0.3 tall, running
        // past the bottom, and the clip trims it to the rounded corners.
        var washShape = Wash(p, wash, 34, (Rgba.Lerp(c.Light, Rgba.White, 0.55f), Rgba.Lerp(c.Light, Rgba.White, 0.1f)),
            (new Vector2(w / 2f, wash.Y + wash.Height * 0.42f), wash.Width * 0.5f, 0.85f), (0.55f, 26, 2.2f), () =>
            {
                // A counter top for the cup to stand on.
                var counter = new RectF(wash.X, wash.Y + wash.Height * 0.74f, wash.Width, wash.Height * 0.3f);
                p.Fill(Path2D.Rect(counter), new LinearGradient(new Vector2(0, counter.Y), new Vector2(0, counter.Bottom),
                    Rgba.Lerp(c.Light, Rgba.White, 0.2f), Rgba.Lerp(c.Light, c.Dark, 0.25f)));
                p.Fill(Path2D.Rect(counter with { Height = 3 }), Rgba.White.WithAlpha(0.7f));
            });
        // Stroked after Wash has lifted its clip, which would otherwise cut off the outer half of
        // the line.
        p.Stroke(washShape, Rgba.White.WithAlpha(0.8f), 3f);
        ArtMotifs.Sparkle(p, new Vector2(wash.Right - 40, wash.Y + 44), 16, Palette.Butter);
        ArtMotifs.Sparkle(p, new Vector2(wash.X + 36, wash.Y + 120), 10, Palette.White);
        ArtMotifs.Bubble(p, new Vector2(wash.X + 56, wash.Y + 54), 18, c.Dark);
        ArtMotifs.Bubble(p, new Vector2(wash.Right - 60, wash.Y + wash.Height * 0.56f), 12, c.Dark);
    }

    public static void Modal(Painter p, int w, int h)
    {
        var box = Card(p, w, h, 40, 3);
        // A pink band across the top carries the title.
        var band = new RectF(box.X, box.Y, box.Width, 70);
        // The band is a plain rectangle, so the card's outline is used as a clip to round its
        // upper corners. The clip has to be restored before the edge is stroked.
        p.Save();
        p.Clip(Path2D.RoundedRect(box, 40));
        p.Fill(Path2D.Rect(band), new LinearGradient(new Vector2(0, band.Y), new Vector2(0, band.Bottom), Palette.Petal, Palette.Pink));
        Dots(p, band, Rgba.White.WithAlpha(0.45f), 22, 2f);
        p.Fill(Path2D.Rect(band with { Y = band.Bottom - 4, Height = 4 }), Palette.Strawberry.WithAlpha(0.5f));
        p.Restore();
        // Repeats the edge because the band covered its inner half at the top. Radius and width
        // have to equal those given to Card above.
        p.Stroke(Path2D.RoundedRect(box, 40), CardEdge, 3f);
    }

    public static void Switch(Painter p, int w, int h, bool on)
    {
        var (light, dark) = on ? (Rgba.Hex("#BFF0DC"), Rgba.Hex("#5FC39F")) : (Rgba.Hex("#EDE6E3"), Rgba.Hex("#B8AAA5"));
        // At 220x112 the track is 208 by 94 with a radius of 47, and the 12 pixels left below it
        // hold the lip and the shadow.
        var track = new RectF(6, 6, w - 12, h - 18);
        float r = track.Height / 2;
        p.DropShadow(Path2D.RoundedRect(track, r), Palette.Shadow.WithAlpha(0.3f), 5, new Vector2(0, 4));
        p.Fill(Path2D.RoundedRect(track with { Y = track.Y + 5 }, r), dark);
        // Dark above and light below, the reverse of the raised shapes, makes the track look
        // hollow together with the inner shadow.
        p.Fill(Path2D.RoundedRect(track, r), new LinearGradient(new Vector2(0, track.Y), new Vector2(0, track.Bottom), dark, light));
        p.InnerShadow(Path2D.RoundedRect(track, r), Palette.Shadow.WithAlpha(0.25f), 5, new Vector2(0, 3));
        // The knob centre is one radius in from the end of the track: x is 167 when on and 53 when
        // off at width 220.
        var knob = new Vector2(on ? track.Right - r : track.X + r, track.Y + r);
        float kr = r - 7;
        p.DropShadow(Path2D.Circle(knob, kr), Palette.Shadow.WithAlpha(0.35f), 4, new Vector2(0, 3));
        // The gradient is centred up and to the left of the knob, so the brightest spot lies there
        // and the far rim turns slightly darker.
        p.Fill(Path2D.Circle(knob, kr), new RadialGradient(knob - new Vector2(kr * 0.3f, kr * 0.4f), kr * 1.5f, Rgba.White, Rgba.Hex("#F6EEE9")));
        p.Stroke(Path2D.Circle(knob, kr), Rgba.Lerp(dark, Rgba.White, 0.3f), 2.5f);
    }

    public static void Row(Painter p, int w, int h)
    {
        // The margin is 3 at the top and sides and 5 at the bottom, where the shadow falls. A
        // radius of half the height makes the ends full half circles.
        var box = new RectF(3, 3, w - 6, h - 8);
        p.DropShadow(Path2D.RoundedRect(box, box.Height / 2), Palette.Shadow.WithAlpha(0.14f), 3, new Vector2(0, 2));
        p.Fill(Path2D.RoundedRect(box, box.Height / 2), Rgba.White.WithAlpha(0.92f));
        p.Stroke(Path2D.RoundedRect(box, box.Height / 2), Palette.Blush, 2f);
    }

    public static void Star(Painter p, int s)
    {
        var c = new Vector2(s / 2f, s / 2f + 3);
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top, as y grows downward, and steps by 36 degrees. Even points take
            // the outer radius and odd ones the inner, 55.2 and 25.2 at size 120, which gives five
            // tips.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = (i % 2 == 0 ? 0.46f : 0.21f) * s;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var star = Path2D.Polygon(points);
        p.DropShadow(star, Rgba.Hex("#B8742A").WithAlpha(0.45f), 5, new Vector2(0, 4));
        // The gradient spans y 9 to 111 at size 120, close to the star's own extent, so nearly the
        // full range of gold shows.
        p.Fill(star, new LinearGradient(new Vector2(0, c.Y - s * 0.45f), new Vector2(0, c.Y + s * 0.4f), Rgba.Hex("#FFE27A"), Rgba.Hex("#F5A623")));
        p.Stroke(star, Rgba.Hex("#E08A1E"), 3f);
        p.Fill(Path2D.Ellipse(c + new Vector2(-s * 0.08f, -s * 0.14f), s * 0.1f, s * 0.05f), Rgba.White.WithAlpha(0.7f));
    }

    public static void Pill(Painter p, int w, int h)
    {
        var box = new RectF(3, 3, w - 6, h - 8);
        p.DropShadow(Path2D.RoundedRect(box, box.Height / 2), Palette.Shadow.WithAlpha(0.2f), 3, new Vector2(0, 2));
        p.Fill(Path2D.RoundedRect(box, box.Height / 2), Rgba.White.WithAlpha(0.9f));
        p.Stroke(Path2D.RoundedRect(box, box.Height / 2), Palette.Petal, 2.5f);
    }

    /// <summary>
    /// A card's wash of colour: a rounded panel shading from top to bottom, a soft white glow where the drink
    /// stands and a faint dot grid, then <paramref name="over"/> under the same clip. Returns the wash's outline.
    /// </summary>
    internal static Path2D Wash(Painter p, RectF wash, float corner, (Rgba Top, Rgba Bottom) shade,
        (Vector2 At, float Radius, float Alpha) glow, (float Alpha, float Gap, float Radius) dots, Action? over = null)
    {
        var shape = Path2D.RoundedRect(wash, corner);
        p.Fill(shape, new LinearGradient(new Vector2(0, wash.Y), new Vector2(0, wash.Bottom), shade.Top, shade.Bottom));
        // The clip keeps the glow, the dots and the callback inside the rounded outline, and
        // Restore ends it before the caller paints on. A callback that saves painter state has to
        // restore it as well.
        p.Save();
        p.Clip(shape);
        // The glow reaches zero alpha exactly at the circle's radius, so no rim is visible.
        p.Fill(Path2D.Circle(glow.At, glow.Radius), new RadialGradient(glow.At, glow.Radius, Rgba.White.WithAlpha(glow.Alpha), Rgba.White.WithAlpha(0f)));
        Dots(p, wash, Rgba.White.WithAlpha(dots.Alpha), dots.Gap, dots.Radius);
        over?.Invoke();
        p.Restore();
        return shape;
    }

    // A faint polka-dot grid, offset every other row.
    internal static void Dots(Painter p, RectF area, Rgba color, float gap, float radius)
    {
        var dots = new Path2D();
        int row = 0;
        // The gap has to be above zero or the loop would not advance. An area without height gives
        // no rows.
        for (float y = area.Y + gap / 2; y < area.Bottom; y += gap, row++)
        {
            // Rows start a quarter gap in, and odd rows half a gap further: 5.5 and 16.5 for a gap
            // of 22. Only centres are tested against the area, so dots can spill over its edge,
            // and both callers here set a clip first.
            for (float x = area.X + (row % 2) * gap / 2 + gap / 4; x < area.Right; x += gap)
                dots.AddEllipse(new Vector2(x, y), radius, radius);
        }
        p.Fill(dots, color);
    }
}
