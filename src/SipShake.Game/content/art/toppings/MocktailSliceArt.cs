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
            var outline = ToppingShapes.Puck(c, 44, 37, 6);
            k.Body(outline, ToppingCanvas.Down(c.Y - 37, c.Y + 43, Rgba.Hex("#4E9A3E"), Rgba.Hex("#2E6A28")), Rgba.Hex("#21501E"));
            var flesh = Path2D.Ellipse(c, 39, 32.5f);
            k.Fill(flesh, new RadialGradient(c, 40, [new(0f, Rgba.Hex("#F0FAD8")), new(0.55f, Rgba.Hex("#D8F0AE")), new(1f, Rgba.Hex("#A6D47A"))]));
            k.Rim(flesh, Rgba.Hex("#8CC060").WithAlpha(0.8f), 2f);
            for (int i = 0; i < 3; i++)
            {
                float a = i * 120f + 30f;
                var lobe = c + ToppingShapes.Polar(a, 11) * new Vector2(1, 0.84f);
                k.Fill(Path2D.Ellipse(lobe, 9, 7), Rgba.Hex("#E4F4C4"));
                for (int s = -1; s <= 1; s += 2)
                    ToppingKit.Seed(k, lobe + ToppingShapes.Polar(a + 90 * s, 3.4f), 5, a, Rgba.Hex("#F8FCEA"));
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

    public static void Ginger(ToppingCanvas k, int n)
    {
        var outline = ToppingShapes.Blob(Vector2.Zero, 40, 32 + n * 2, 9, 0.14f, 40 + n * 3, n * 40f);
        k.Body(outline, Rgba.Hex("#D9B27A"), Rgba.Hex("#9A7040"), 2.2f);
        var inner = ToppingShapes.Blob(Vector2.Zero, 34, 26 + n * 2, 9, 0.12f, 40 + n * 3, n * 40f);
        k.Fill(inner, new RadialGradient(new Vector2(-6, -6), 38, Rgba.Hex("#FFF6C8"), Rgba.Hex("#F4DA8A")));
        k.Stroke(ToppingShapes.Blob(Vector2.Zero, 22, 16 + n, 9, 0.12f, 40 + n * 3, n * 40f), Rgba.Hex("#E6C474").WithAlpha(0.7f), 1.6f);
        var random = new Random(n);
        for (int i = 0; i < 10; i++)
        {
            var p = ToppingShapes.Polar(random.Next(360), 6 + (float)random.NextDouble() * 20);
            k.Fill(Path2D.Circle(p, 1.4f), Rgba.Hex("#E0BC6A").WithAlpha(0.8f));
        }
        k.Gloss(new Vector2(-14, -12), 10, 3.4f, -30f + n * 10, 0.7f);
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

    /// <summary>A wedge of lemon seen from its cut side, pointed at both ends.</summary>
    public static void LemonWedge(ToppingCanvas k)
    {
        var wedge = new Path2D()
            .MoveTo(-46, -6)
            .CubicTo(new Vector2(-30, -4), new Vector2(30, -4), new Vector2(46, -6))
            .CubicTo(new Vector2(36, 26), new Vector2(-36, 26), new Vector2(-46, -6))
            .Close();
        k.Body(wedge, ToppingCanvas.Down(-6, 20, Rgba.Hex("#FFE860"), Rgba.Hex("#E8B820")), Rgba.Hex("#C89A10"));
        var flesh = new Path2D()
            .MoveTo(-40, -6)
            .CubicTo(new Vector2(-26, -24), new Vector2(26, -24), new Vector2(40, -6))
            .CubicTo(new Vector2(30, 14), new Vector2(-30, 14), new Vector2(-40, -6))
            .Close();
        k.Fill(flesh, ToppingCanvas.Down(-20, 10, Rgba.Hex("#FFF6B8"), Lemon));
        for (int i = -3; i <= 3; i++)
            k.Stroke(new Path2D().MoveTo(i * 2.5f, 12).LineTo(i * 11f, -16), Rgba.White.WithAlpha(0.8f), 1.6f);
        k.Rim(flesh, Rgba.Hex("#FFFBE0"), 2f);
        k.Stroke(new Path2D().MoveTo(-26, -12).QuadTo(new Vector2(-10, -18), new Vector2(4, -18)), Rgba.White.WithAlpha(0.85f), 2.6f);
    }

    public static void CoconutChunk(ToppingCanvas k)
    {
        var chunk = ToppingShapes.RoundedPolygon([new(-40, -16), new(-8, -36), new(38, -18), new(30, 30), new(-30, 30)], 8f);
        k.Body(chunk, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.White, Coconut, Rgba.Hex("#E8DCC6")), Rgba.Hex("#C9B89C"));
        var shell = new Path2D().MoveTo(-44, 22).LineTo(34, 22).LineTo(32, 34).LineTo(-34, 36).Close();
        k.Within(chunk, () =>
        {
            k.Fill(ToppingShapes.RoundedPolygon([new(-44, 20), new(40, 18), new(36, 40), new(-40, 40)], 2f), ToppingCanvas.Down(18, 34, Rgba.Hex("#9A6A44"), Rgba.Hex("#6A4028")));
            k.Stroke(new Path2D().MoveTo(-40, 19).LineTo(38, 17), Rgba.Hex("#F4EAD8"), 2f);
        });
        _ = shell;
        k.Rim(chunk, Rgba.Hex("#7A5236"), 2f);
        k.Gloss(new Vector2(-14, -14), 12, 4, -25f, 0.7f);
    }

    public static void CoconutFlake(ToppingCanvas k)
    {
        var flake = new Path2D()
            .MoveTo(-40, 14)
            .CubicTo(new Vector2(-30, -30), new Vector2(30, -36), new Vector2(42, -4))
            .CubicTo(new Vector2(36, 4), new Vector2(30, 4), new Vector2(26, -2))
            .CubicTo(new Vector2(12, -18), new Vector2(-20, -12), new Vector2(-28, 18))
            .CubicTo(new Vector2(-32, 24), new Vector2(-40, 22), new Vector2(-40, 14)).Close();
        k.Body(flake, ToppingCanvas.Down(-30, 20, Rgba.White, Rgba.Hex("#F2E6D0")), Rgba.Hex("#C8A27A"));
        k.Stroke(new Path2D().MoveTo(-36, 12).CubicTo(new Vector2(-26, -24), new Vector2(28, -30), new Vector2(38, -6)), Rgba.Hex("#A87850"), 2.6f);
        k.Stroke(new Path2D().MoveTo(-22, 4).CubicTo(new Vector2(-14, -12), new Vector2(6, -16), new Vector2(16, -14)), Rgba.White, 2.6f);
    }
}
