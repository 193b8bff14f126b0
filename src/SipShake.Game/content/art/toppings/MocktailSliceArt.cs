using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>Mocktail slices and wedges: cucumber, dragon fruit, ginger, pomelo, lemon and coconut.</summary>
internal static class MocktailSliceArt
{
    public static void Cucumber(ToppingCanvas k, bool half)
    {
        k.Turned(half ? -18f : 8f, () =>
        {
            var c = new Vector2(0, half ? 12 : -3);
            k.Painter.Save();
            if (half)
                k.Painter.Clip(Path2D.Rect(new RectF(-50, -50, 100, 50 + c.Y + 6)));
            k.Puck(c, 44, 37, 6, ToppingCanvas.Down(c.Y - 37, c.Y + 43, Rgba.Hex("#4E9A3E"), Rgba.Hex("#2E6A28")), Rgba.Hex("#21501E"));
            var flesh = Path2D.Ellipse(c, 39, 32.5f);
            k.Fill(flesh, new RadialGradient(c, 40, [new(0f, Rgba.Hex("#F0FAD8")), new(0.55f, Rgba.Hex("#D8F0AE")), new(1f, Rgba.Hex("#A6D47A"))]));
            k.DiscRim(c, 39, 32.5f, Rgba.Hex("#8CC060").WithAlpha(0.8f), 2f);
            k.Fill(Path2D.Ellipse(c, 22, 18), Rgba.Hex("#C4E48E").WithAlpha(0.7f));
            for (int i = 0; i < 3; i++)
            {
                float a = i * 120f + 30f;
                var lobe = c + ToppingShapes.Polar(a, 10) * new Vector2(1, 0.84f);
                k.Fill(Path2D.Ellipse(lobe, 9, 7.5f), Rgba.Hex("#E8F6CC"));
                for (int s = -1; s <= 1; s++)
                {
                    var at = lobe + ToppingShapes.Polar(a + 90, s * 4.4f);
                    ToppingKit.Seed(k, at + new Vector2(0.6f, 0.6f), 6.4f, a, Rgba.Hex("#9CC47A"));
                    ToppingKit.Seed(k, at, 5.6f, a, Rgba.Hex("#FFFFF4"));
                }
            }
            k.Painter.Restore();
            if (half)
            {
                var cut = Path2D.Rect(new RectF(-44, c.Y, 88, 6));
                k.Fill(cut, ToppingCanvas.Down(c.Y, c.Y + 6, Rgba.Hex("#D8F0AE"), Rgba.Hex("#A6D47A")));
                k.Rim(cut, Rgba.Hex("#6A9A48"), 1.2f);
            }
            k.Gloss(c + new Vector2(-18, -18), 11, 3.4f, -28f, 0.75f);
        });
    }

    /// <summary>A slice of white dragon fruit with its magenta skin; the second is a wedge of it.</summary>
    public static void DragonSlice(ToppingCanvas k, bool wedge)
    {
        var skin = Rgba.Hex("#E8388E");
        k.Turned(wedge ? 20f : 0f, () =>
        {
            Path2D slice = wedge
                ? new Path2D().MoveTo(-30, 34).Arc(new Vector2(-30, 34), 72, -90f, 90f).Close()
                : new Path2D().Arc(new Vector2(0, 18), 46, 40, 180f, 180f).Close();
            k.Body(slice, ToppingCanvas.Down(-30, 30, Lighter(skin, 0.2f), Darker(skin, 0.25f)), Darker(skin, 0.5f));
            Path2D flesh = wedge
                ? new Path2D().MoveTo(-27, 31).Arc(new Vector2(-30, 34), 64, -87f, 84f).Close()
                : new Path2D().Arc(new Vector2(0, 16), 40, 34, 182f, 176f).Close();
            k.Fill(flesh, new RadialGradient(wedge ? new Vector2(-20, 24) : new Vector2(0, 10), 50, Rgba.White, Rgba.Hex("#FBF4F7")));
            var random = new Random(wedge ? 2 : 1);
            k.Within(flesh, () =>
            {
                for (int i = 0; i < 34; i++)
                {
                    var p = new Vector2((float)random.NextDouble() * 80 - 40, (float)random.NextDouble() * 70 - 36);
                    k.Fill(Path2D.Ellipse(p, 1.9f, 1.4f), Rgba.Hex("#26181E"));
                }
            });
            k.Rim(flesh, Rgba.Hex("#F7C8DE"), 1.6f);
            // Green-tipped scales on the skin.
            var tips = wedge ? new[] { -70f, -40f, -15f } : new[] { 205f, 245f, 295f, 335f };
            foreach (float a in tips)
            {
                var from = (wedge ? new Vector2(-30, 34) : new Vector2(0, 18)) + ToppingShapes.Polar(a, wedge ? 70 : 44) * (wedge ? Vector2.One : new Vector2(1, 0.87f));
                ToppingKit.Leaf(k, from, from + ToppingShapes.Polar(a + 30, 14), 7, Rgba.Hex("#8FCB4E"));
            }
        });
    }

    /// <summary>A coin of fresh ginger: a thin tan skin round pale, fibrous yellow flesh with a faint inner ring.</summary>
    public static void Ginger(ToppingCanvas k, int n)
    {
        var points = ToppingShapes.BlobPoints(Vector2.Zero, 40, 30 + n * 2, 11, 0.16f, 40 + n * 3, n * 40f);
        k.Solid(points, null, Rgba.Hex("#D6B27C"), Rgba.Hex("#A07A48"), 2f);
        var inner = ToppingShapes.Offset(points, 5f);
        k.Fill(ToppingShapes.Smooth(inner), new RadialGradient(new Vector2(-6, -6), 40,
            [new(0f, Rgba.Hex("#FFFBE6")), new(0.6f, Rgba.Hex("#FFF0BC")), new(1f, Rgba.Hex("#F2DA94"))]));
        k.Stroke(ToppingShapes.Smooth(ToppingShapes.Offset(points, 13f)), Rgba.Hex("#EED08A").WithAlpha(0.8f), 1.6f);
        var random = new Random(n);
        for (int i = 0; i < 16; i++)
        {
            var p = ToppingShapes.Polar(random.Next(360), (float)random.NextDouble() * 22);
            k.Fill(Path2D.Ellipse(p, 1.6f, 1.1f), Rgba.Hex("#E8C87A").WithAlpha(0.75f));
        }
        k.Gloss(new Vector2(-14, -12), 10, 3.4f, -30f + n * 10, 0.75f);
    }

    /// <summary>A peeled pomelo segment: juicy pink sacs behind a thin pale skin.</summary>
    public static void PomeloSegment(ToppingCanvas k)
    {
        var pulp = Rgba.Hex("#FF8C98");
        var segment = new Path2D()
            .MoveTo(-44, 8)
            .CubicTo(new Vector2(-34, -36), new Vector2(34, -36), new Vector2(44, 8))
            .CubicTo(new Vector2(30, 20), new Vector2(-30, 20), new Vector2(-44, 8))
            .Close();
        k.Body(segment, ToppingCanvas.Lit(new Vector2(0, -6), 40, Rgba.Hex("#FFC2C8"), pulp, Rgba.Hex("#D85868")), Rgba.Hex("#C04458"));
        k.Within(segment, () =>
        {
            for (int i = 0; i < 9; i++)
            {
                float a = 200 + i * 17.5f;
                var from = new Vector2(0, 30);
                k.Stroke(new Path2D().MoveTo(from + ToppingShapes.Polar(a, 26)).LineTo(from + ToppingShapes.Polar(a, 56)), Rgba.White.WithAlpha(0.45f), 2.6f);
            }
        });
        k.Stroke(new Path2D().MoveTo(-40, 8).CubicTo(new Vector2(-28, 18), new Vector2(28, 18), new Vector2(40, 8)), Rgba.Hex("#FFE8E0"), 3f);
        k.Stroke(new Path2D().MoveTo(-30, -8).CubicTo(new Vector2(-20, -22), new Vector2(0, -26), new Vector2(12, -25)), Rgba.White.WithAlpha(0.8f), 3f);
    }

    /// <summary>A wedge of lemon lying on its peel, its cut face showing the segments fanning from the core.</summary>
    public static void LemonWedge(ToppingCanvas k)
    {
        var peel = new Path2D()
            .MoveTo(-46, -14)
            .CubicTo(new Vector2(-40, 40), new Vector2(40, 40), new Vector2(46, -14))
            .CubicTo(new Vector2(30, -26), new Vector2(-30, -26), new Vector2(-46, -14))
            .Close();
        k.Fill(peel, ToppingCanvas.Down(-14, 28, Rgba.Hex("#FFE45A"), Rgba.Hex("#F0B818")));
        var pith = new Path2D()
            .MoveTo(-41, -14)
            .CubicTo(new Vector2(-34, 29), new Vector2(34, 29), new Vector2(41, -14))
            .CubicTo(new Vector2(28, -25), new Vector2(-28, -25), new Vector2(-41, -14))
            .Close();
        k.Fill(pith, Rgba.Hex("#FFF8DC"));
        var flesh = new Path2D()
            .MoveTo(-37, -14)
            .CubicTo(new Vector2(-30, 23), new Vector2(30, 23), new Vector2(37, -14))
            .CubicTo(new Vector2(26, -23), new Vector2(-26, -23), new Vector2(-37, -14))
            .Close();
        k.Fill(flesh, new RadialGradient(new Vector2(0, -16), 40, Rgba.Hex("#FFF7B8"), Lemon));
        k.Within(flesh, () =>
        {
            for (int i = 0; i <= 6; i++)
            {
                float a = 20 + i * 23.3f;
                k.Stroke(new Path2D().MoveTo(0, -18).LineTo(new Vector2(0, -18) + ToppingShapes.Polar(a, 50)), Rgba.White.WithAlpha(0.85f), 1.8f);
            }
            k.Fill(Path2D.Ellipse(new Vector2(0, -18), 26, 5), Rgba.White.WithAlpha(0.8f));
        });
        k.Rim(peel, Rgba.Hex("#C89A10"), 2.2f);
        k.Stroke(new Path2D().MoveTo(-38, 2).CubicTo(new Vector2(-34, 14), new Vector2(-26, 22), new Vector2(-16, 25)), Rgba.White.WithAlpha(0.7f), 2.4f);
        ToppingKit.Seed(k, new Vector2(8, -4), 8, 70f, Rgba.Hex("#FFFBE8"));
    }

    /// <summary>A piece broken from a coconut: white meat under a brown, fibrous shell; the second is a narrower wedge.</summary>
    public static void CoconutChunk(ToppingCanvas k, int n)
    {
        k.Painter.Save();
        k.Painter.Rotate(n == 0 ? 0f : 28f);
        var piece = n == 0
            ? new Path2D()
                .MoveTo(-42, -2)
                .CubicTo(new Vector2(-36, -34), new Vector2(36, -34), new Vector2(42, -2))
                .LineTo(34, 30).QuadTo(new Vector2(0, 38), new Vector2(-34, 30)).Close()
            : new Path2D()
                .MoveTo(-36, -10)
                .CubicTo(new Vector2(-26, -36), new Vector2(26, -36), new Vector2(36, -10))
                .LineTo(6, 38).QuadTo(new Vector2(0, 42), new Vector2(-6, 38)).Close();
        k.Fill(piece, ToppingCanvas.Down(-30, 34, Rgba.White, Rgba.Hex("#F4EADA")));
        var edge = n == 0 ? 10f : 2f;
        var shell = new Path2D()
            .MoveTo(-50, edge).CubicTo(new Vector2(-40, edge - 30), new Vector2(40, edge - 30), new Vector2(50, edge))
            .LineTo(50, -60).LineTo(-50, -60).Close();
        k.Within(piece, () =>
        {
            k.Fill(shell, ToppingCanvas.Down(-28, edge - 18, Rgba.Hex("#A8744A"), Rgba.Hex("#6E4228")));
            k.Within(shell, () =>
            {
                for (int i = -4; i <= 4; i++)
                    k.Stroke(new Path2D().MoveTo(i * 9, -34).LineTo(i * 10 + 2, edge - 10), Rgba.Hex("#5A341E").WithAlpha(0.55f), 1.4f);
            });
            k.Stroke(new Path2D().MoveTo(-50, edge).CubicTo(new Vector2(-40, edge - 30), new Vector2(40, edge - 30), new Vector2(50, edge)), Rgba.Hex("#D8B48A"), 2.6f);
        });
        k.Rim(piece, Rgba.Hex("#8A6244"), 2.2f);
        k.Gloss(new Vector2(-16, edge), 10, 3.2f, -10f, 0.8f);
        k.Painter.Restore();
    }
}
