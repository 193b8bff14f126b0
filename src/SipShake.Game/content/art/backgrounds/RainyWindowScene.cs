/*
 * Paints an indoor scene around one arched window. Draw lays down the wall and frame, then clips
 * to the glass while Outside, Drops and Mullions paint the view, the drops and the bars, and lifts
 * the clip before the fairy lights, curtains, sill, plant and books go on top. The static Glass
 * rectangle ties the frame, the clip and the view together, though several heights and bar
 * positions are plain page numbers that do not follow it. Scattered lights, rain and drops come
 * from fixed seeds, so the picture is the same on each draw.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>A cosy rainy afternoon indoors: a tall window onto blurry town lights and rain, drops on the glass, fairy lights, curtains and a plant on the sill.</summary>
internal static class RainyWindowScene
{
    /// <summary>
    /// Spans x 54 to 486 and y 150 to 650. The middle bar, crossbar, rooftops, town lights and sill
    /// use their own page coordinates, so moving this rectangle means adjusting them too.
    /// </summary>
    private static readonly RectF Glass = new(54, 150, 432, 500);

    public static void Draw(Painter p)
    {
        Sky(p, new(0f, Rgba.Hex("#F6E6DA")), new(1f, Rgba.Hex("#F1DACB")));
        WallPattern(p);
        // The frame is 16 wider at the left, top and right, but ends level with the glass at y
        // 650, where the sill takes over. Its corner radius is the glass's 150 plus 16, which
        // keeps the border equally thick around the arch.
        var outer = Path2D.RoundedRect(new RectF(Glass.X - 16, Glass.Y - 16, Glass.Width + 32, Glass.Height + 16), 166, 166, 0, 0);
        p.DropShadow(outer, Palette.Shadow.WithAlpha(0.18f), 6, new Vector2(0, 4));
        p.Fill(outer, Rgba.Hex("#FFFDF9"));
        var inner = Path2D.RoundedRect(Glass, 150, 150, 0, 0);
        p.Save();
        // The view is painted as a plain rectangle and the rain overshoots it, so this clip is
        // what gives the window its arched top.
        p.Clip(inner);
        Outside(p);
        Drops(p);
        Mullions(p);
        p.Restore();
        // Stroked after Restore, because under the clip the outer half of the line would be cut
        // away.
        p.Stroke(inner, Rgba.Hex("#E7D3C8"), 3);
        FairyLights(p);
        Curtain(p, mirror: false);
        Curtain(p, mirror: true);
        Sill(p);
        Plant(p, new Vector2(100, 662));
        Books(p, new Vector2(440, 662));
    }

    private static void WallPattern(Painter p)
    {
        var dots = new Path2D();
        for (float y = 20; y < H; y += 40)
        {
            // y / 40 % 2 is 0.5 on one row and 1.5 on the next, so rows start at x 30 and 50 in
            // turn. That shift of 20 is half the dot spacing and staggers the pattern.
            for (float x = 20 + (y / 40 % 2) * 20; x < W; x += 40)
                dots.AddEllipse(new Vector2(x, y), 2.5f, 2.5f);
        }
        p.Fill(dots, Rgba.Hex("#E9C4B6").WithAlpha(0.6f));
    }

    private static void Outside(Painter p)
    {
        p.Fill(Path2D.Rect(Glass), new LinearGradient(new Vector2(0, Glass.Y), new Vector2(0, Glass.Bottom),
            [new(0f, Rgba.Hex("#8FA3CC")), new(0.6f, Rgba.Hex("#B7B4D8")), new(1f, Rgba.Hex("#D6C1DA"))]));
        // Rooftops far away, softened by the rain.
        var roofs = new Path2D().MoveTo(Glass.X, 560);
        // These are page heights of the roof tops, so a smaller number makes a taller house: 475
        // is the tallest.
        float[] heights = [520, 490, 535, 475, 510, 545, 500, 530];
        for (int i = 0; i < heights.Length; i++)
        {
            // Eight roofs share the 432 width, 54 each. One roof ends at the x where the next
            // begins, which makes the step between them a vertical wall.
            float x = Glass.X + i * Glass.Width / heights.Length;
            roofs.LineTo(x, heights[i]).LineTo(x + Glass.Width / heights.Length, heights[i]);
        }
        roofs.LineTo(Glass.Right, Glass.Bottom).LineTo(Glass.X, Glass.Bottom).Close();
        p.Fill(roofs, Rgba.Hex("#9C97C6").WithAlpha(0.8f));
        // One generator serves both the lights and the rain. The lights take three numbers each,
        // 78 in all, so changing their count also rearranges the rain.
        var random = new Random(4);
        Rgba[] lights = [Rgba.Hex("#FFE3A0"), Rgba.Hex("#FFC2CF"), Rgba.Hex("#FFF1C9"), Rgba.Hex("#C9E8FF")];
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2(Glass.X + (float)random.NextDouble() * Glass.Width, 470 + (float)random.NextDouble() * 170);
            float r = 8 + (float)random.NextDouble() * 16;
            var c = lights[i % lights.Length];
            p.Fill(Path2D.Circle(at, r), new RadialGradient(at, r, c.WithAlpha(0.75f), c.WithAlpha(0.15f)));
        }
        var rain = new Path2D();
        for (int i = 0; i < 90; i++)
        {
            // Streaks lean left as they fall, so their starting points run 60 past the right edge
            // to keep that side covered. The clip set in Draw removes what lies outside.
            var at = new Vector2(Glass.X + (float)random.NextDouble() * (Glass.Width + 60), Glass.Y + (float)random.NextDouble() * Glass.Height);
            float len = 14 + (float)random.NextDouble() * 16;
            rain.MoveTo(at).LineTo(at + new Vector2(-len * 0.25f, len));
        }
        p.Stroke(rain, Palette.White.WithAlpha(0.45f), 1.5f);
    }

    private static void Drops(Painter p)
    {
        var random = new Random(12);
        for (int i = 0; i < 34; i++)
        {
            var at = new Vector2(Glass.X + (float)random.NextDouble() * Glass.Width, Glass.Y + (float)random.NextDouble() * Glass.Height);
            float r = 2.5f + (float)random.NextDouble() * 5;
            // Drops 0, 4, 8 and so on get a trail, nine of the 34. The test uses the index and no
            // random number, so changing it leaves the drops where they are.
            if (i % 4 == 0)
            {
                var trail = new Path2D().MoveTo(at.X - r * 0.4f, at.Y - r * 6).LineTo(at.X + r * 0.4f, at.Y - r * 6).LineTo(at.X + r * 0.6f, at.Y).LineTo(at.X - r * 0.6f, at.Y).Close();
                p.Fill(trail, Palette.White.WithAlpha(0.22f));
            }
            // The first curve ends at (r, 0.2r), just where the half circle starts, and the last
            // curve begins where it ends, at (-r, 0.2r). Changing the arc's centre or radius means
            // changing both curve ends.
            var drop = new Path2D().MoveTo(at + new Vector2(0, -r * 1.5f)).CubicTo(at + new Vector2(r * 0.4f, -r * 0.8f), at + new Vector2(r, -r * 0.1f), at + new Vector2(r, r * 0.2f))
                .Arc(at + new Vector2(0, r * 0.2f), r, 0, 180).CubicTo(at + new Vector2(-r, -r * 0.1f), at + new Vector2(-r * 0.4f, -r * 0.8f), at + new Vector2(0, -r * 1.5f)).Close();
            p.Fill(drop, Palette.White.WithAlpha(0.35f));
            p.Stroke(drop, Palette.White.WithAlpha(0.6f), 1);
            p.Fill(Path2D.Circle(at + new Vector2(-r * 0.35f, -r * 0.1f), r * 0.25f), Palette.White.WithAlpha(0.85f));
        }
    }

    private static void Mullions(Painter p)
    {
        var bars = new Path2D().AddRect(new RectF(264, Glass.Y, 12, Glass.Height)).AddRect(new RectF(Glass.X, 360, Glass.Width, 12));
        p.Fill(bars, Rgba.Hex("#FFFDF9"));
        p.Fill(Path2D.Rect(new RectF(Glass.X, 372, Glass.Width, 3)), Palette.Shadow.WithAlpha(0.12f));
    }

    private static void FairyLights(Painter p)
    {
        // Height of the wire at x: 128 at both ends (x 20 and 520) and 154 in the middle. Wire and
        // bulbs both use it, so they stay together.
        float Sag(float x) => 128 + 26 * MathF.Sin((x - 20) / (W - 40) * MathF.PI);
        var wire = new Path2D().MoveTo(20, Sag(20));
        for (float x = 20; x <= W - 20; x += 10)
            wire.LineTo(x, Sag(x));
        p.Stroke(wire, Rgba.Hex("#8E6A5E").WithAlpha(0.6f), 2);
        Rgba[] colors = [Rgba.Hex("#FFE08A"), Rgba.Hex("#FFB3C6"), Rgba.Hex("#B8F0D6"), Rgba.Hex("#C9D6FF")];
        int n = 0;
        // Places 13 bulbs from x 40 to 496, cycling through the four colours. The curtains are
        // painted later and hang over the outer ones.
        for (float x = 40; x < W - 20; x += 38)
        {
            var at = new Vector2(x, Sag(x) + 9);
            var c = colors[n++ % colors.Length];
            Glow(p, at, 22, c, 0.55f);
            p.Fill(Path2D.Ellipse(at, 5.5f, 7.5f), c);
            p.Fill(Path2D.Circle(at + new Vector2(-1.5f, -2), 2), Palette.White.WithAlpha(0.9f));
        }
    }

    private static void Curtain(Painter p, bool mirror)
    {
        float m = mirror ? -1 : 1, edge = mirror ? W : 0;
        // Measures x inwards from the curtain's own side of the page. P(150, 90) is (150, 90) on
        // the left and (390, 90) on the right, so one set of numbers draws both curtains.
        Vector2 P(float x, float y) => new(edge + x * m, y);
        var cloth = new Path2D().MoveTo(P(0, 90)).LineTo(P(150, 90))
            .CubicTo(P(140, 240), P(70, 360), P(64, 420))
            .CubicTo(P(70, 500), P(110, 620), P(120, 720))
            .LineTo(P(0, 720)).Close();
        p.Fill(cloth, new LinearGradient(P(0, 0), P(150, 0), Rgba.Hex("#F59DB5"), Rgba.Hex("#FFC4D3")));
        var folds = new Path2D();
        // Each fold narrows to 0.4 of its starting distance at the tie: the outermost goes from
        // 110 to 44, still inside the cloth's edge at 64.
        foreach (float x in new[] { 34f, 74f, 110f })
            folds.MoveTo(P(x, 96)).CubicTo(P(x - 8, 240), P(x * 0.45f, 360), P(x * 0.4f, 420));
        p.Stroke(folds, Rgba.Hex("#E8829D").WithAlpha(0.6f), 3);
        var tie = P(66, 422);
        p.Fill(Path2D.Ellipse(tie, 20, 12), Palette.Butter);
        p.Fill(Path2D.Circle(tie, 6), Rgba.Hex("#F2B640"));
        // The rod spans the full page and ignores the mirroring, so each call paints it whole,
        // over the cloth's top edge at y 90.
        p.Fill(Path2D.RoundedRect(new RectF(0, 78, W, 18), 9), Rgba.Hex("#C9A08A"));
        p.Fill(Path2D.Circle(new Vector2(10, 87), 12), Rgba.Hex("#B58A74"));
        p.Fill(Path2D.Circle(new Vector2(W - 10, 87), 12), Rgba.Hex("#B58A74"));
    }

    private static void Sill(Painter p)
    {
        p.Fill(Path2D.Rect(new RectF(20, 664, W - 40, 10)), Palette.Shadow.WithAlpha(0.15f));
        // Covers y 648 to 666, hiding the foot of the glass and frame at 650. The curtains reach
        // down to 720 and so pass behind it.
        p.Fill(Path2D.RoundedRect(new RectF(24, 648, W - 48, 18), 6), new LinearGradient(new Vector2(0, 648), new Vector2(0, 666), Palette.White, Rgba.Hex("#EEDDD3")));
    }

    private static void Plant(Painter p, Vector2 baseAt)
    {
        var leaves = new Path2D();
        float[] angles = [-165, -140, -118, -96, -76, -56, -34, -12, -130, -86, -50];
        // The first eight angles form the wide fan and the last three add smaller leaves between
        // them. A petal also extends 0.7 of its size behind its root, 28 for the large ones, so
        // the pot is painted afterwards to hide those ends.
        for (int i = 0; i < angles.Length; i++)
            leaves.Append(Petal(baseAt + new Vector2(0, -40), i < 8 ? 40 : 30, angles[i]));
        p.Fill(leaves, Rgba.Hex("#86CFA0"));
        p.Stroke(leaves, Rgba.Hex("#5FAF7C"), 1.5f);
        var pot = Path2D.RoundedRect(new RectF(baseAt.X - 26, baseAt.Y - 42, 52, 42), 4, 4, 16, 16);
        p.Fill(pot, new LinearGradient(new Vector2(baseAt.X - 26, 0), new Vector2(baseAt.X + 26, 0), Rgba.Hex("#CDE3FF"), Rgba.Hex("#A9C8F2")));
        p.Fill(Path2D.Heart(new Vector2(baseAt.X, baseAt.Y - 21), 16, 14), Palette.White.WithAlpha(0.8f));
    }

    private static void Books(Painter p, Vector2 baseAt)
    {
        (float W, float H, string C)[] books = [(70, 16, "#F6A6B8"), (62, 14, "#A9DCC6"), (66, 15, "#FFD98F")];
        float y = baseAt.Y;
        foreach (var (w, h, c) in books)
        {
            p.Fill(Path2D.RoundedRect(new RectF(baseAt.X - w / 2, y - h, w, h), 3), Rgba.Hex(c));
            p.Fill(Path2D.Rect(new RectF(baseAt.X + w / 2 - 8, y - h + 3, 4, h - 6)), Palette.White.WithAlpha(0.7f));
            // Moves up by one book, so the stack grows from the base: starting at 662 the tops are
            // 646, 632 and 617. The mug then stands on the last y.
            y -= h;
        }
        var mug = new RectF(baseAt.X - 14, y - 30, 28, 30);
        // The handle is a full ring, and the mug body painted next covers its inner part.
        p.Stroke(Path2D.Ellipse(new Vector2(mug.Right + 2, mug.Y + 14), 7, 8), Rgba.Hex("#C7B6F0"), 4);
        p.Fill(Path2D.RoundedRect(mug, 3, 3, 9, 9), Rgba.Hex("#DCD0F5"));
        p.Stroke(new Path2D().MoveTo(baseAt.X - 4, y - 36).CubicTo(new(baseAt.X - 12, y - 46), new(baseAt.X + 4, y - 52), new(baseAt.X - 4, y - 62)), Palette.White.WithAlpha(0.85f), 3);
    }
}
