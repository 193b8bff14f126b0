using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The cream layers that sit on the drink, each drawn around its own resting point (the middle of its
/// underside) and as wide as the drink's surface. All layers of one cup share one box, so the powder
/// pictures can replace any of them.
/// </summary>
internal static class CreamArt
{
    /// <summary>How far each cream layer sits above the one below it.</summary>
    public const float Step = 30f;

    public static readonly Rgba WhippedLight = Rgba.Hex("#FFFDF8");
    public static readonly Rgba WhippedShade = Rgba.Hex("#F1E2D2");

    public static RectF Box(float rx) => new(-MathF.Ceiling(rx + 6), -62, 2 * MathF.Ceiling(rx + 6), 62 + MathF.Ceiling(rx * CupShape.Tilt + 8));

    /// <summary>A layer of the given kind; <paramref name="dust"/> sprinkles powder of that colour over its top.</summary>
    public static void Layer(Painter p, float rx, Foam foam, int seed, Rgba? dust = null)
    {
        var random = new Random(seed);
        switch (foam.Kind)
        {
            case FoamKind.Whipped:
            case FoamKind.Snow:
                Whipped(p, rx, foam, random);
                break;
            default:
                Flat(p, rx, foam, random);
                break;
        }
        if (dust is { } powder)
            Dust(p, rx, Height(foam.Kind), powder, random);
    }

    /// <summary>How tall a layer of this kind stands above its resting point.</summary>
    public static float Height(FoamKind kind) => kind switch
    {
        FoamKind.Milk => 16,
        FoamKind.Fizz => 12,
        FoamKind.Crema => 20,
        FoamKind.Blend => 18,
        FoamKind.Cheese or FoamKind.Egg => 34,
        _ => 40,
    };

    /// <summary>A smooth layer: straight sides, a rounded near edge and a flat top seen from above.</summary>
    private static void Flat(Painter p, float rx, Foam foam, Random random)
    {
        float h = Height(foam.Kind), ry = rx * CupShape.Tilt;
        var body = new Path2D().MoveTo(-rx, 0)
            .Arc(Vector2.Zero, rx, ry, 180f, -180f)
            .LineTo(rx, -h)
            .Arc(new Vector2(0, -h), rx, ry, 0f, -180f)
            .Close();
        bool clear = foam.Kind == FoamKind.Fizz;
        p.Save();
        if (clear)
            p.Opacity *= 0.8f;
        p.Fill(body, new LinearGradient(new Vector2(0, -h), new Vector2(0, ry), foam.Light, foam.Shade));
        p.Restore();
        var top = Path2D.Ellipse(new Vector2(0, -h), rx, ry);
        p.Fill(top, new LinearGradient(new Vector2(0, -h - ry), new Vector2(0, -h + ry),
            Tone.Lighter(foam.Light, 0.5f), foam.Light));
        // Froth: little bubbles along the near side.
        int count = (int)(rx / 5);
        for (int i = 0; i < count; i++)
        {
            float x = -rx + 8 + (float)random.NextDouble() * (2 * rx - 16);
            float sag = ry * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (rx * rx)));
            float y = -h * 0.25f - (float)random.NextDouble() * h * 0.6f + sag;
            float r = 1.5f + (float)random.NextDouble() * (clear ? 3.5f : 2.5f);
            p.Stroke(Path2D.Circle(new Vector2(x, y), r), Rgba.White.WithAlpha(clear ? 0.85f : 0.55f), 1.2f);
        }
        switch (foam.Kind)
        {
            case FoamKind.Cheese:
                Specks(p, rx, h, Rgba.Hex("#E9D9C0"), 40, random);
                break;
            case FoamKind.Egg:
                Specks(p, rx, h, foam.Accent, 70, random);
                break;
            case FoamKind.Crema:
                Heart(p, new Vector2(0, -h), rx, foam.Accent);
                break;
            case FoamKind.Blend:
                Ripple(p, rx, h, foam);
                break;
        }
        p.Stroke(new Path2D().Arc(new Vector2(0, -h), rx - 2, ry - 1.5f, 200f, 70f), Rgba.White.WithAlpha(0.8f), 2.5f);
        p.Save();
        p.Clip(body);
        p.Fill(Path2D.Rect(new RectF(-rx, -h - ry, 2 * rx, h + 2 * ry)), new LinearGradient(new Vector2(-rx, 0), new Vector2(rx, 0),
        [
            new(0f, Palette.Shadow.WithAlpha(0.16f)),
            new(0.2f, Palette.Shadow.WithAlpha(0f)),
            new(0.8f, Palette.Shadow.WithAlpha(0f)),
            new(1f, Palette.Shadow.WithAlpha(0.2f)),
        ]));
        p.Restore();
    }

    /// <summary>Piped cream: a row of soft dollops rising into a dome, with a drizzle when the foam has an accent.</summary>
    private static void Whipped(Painter p, float rx, Foam foam, Random random)
    {
        float h = Height(foam.Kind), ry = rx * CupShape.Tilt;
        int puffs = 7;
        var outline = new Path2D().MoveTo(-rx, 0).Arc(Vector2.Zero, rx, ry, 180f, -180f).LineTo(rx, -h * 0.45f);
        var tops = new List<Vector2>();
        for (int i = 0; i <= puffs; i++)
        {
            float x = rx - 2 * rx * i / puffs;
            float dome = MathF.Sqrt(MathF.Max(0f, 1f - x * x / (rx * rx)));
            tops.Add(new Vector2(x, -h * 0.45f - h * 0.55f * dome - ry * dome * 0.6f));
        }
        for (int i = 0; i < puffs; i++)
        {
            var a = tops[i];
            var b = tops[i + 1];
            var mid = (a + b) / 2 + new Vector2(0, -12 - (float)random.NextDouble() * 5);
            outline.CubicTo(a + new Vector2(0, -10), mid + new Vector2((b.X - a.X) * 0.3f, 0), mid);
            outline.CubicTo(mid - new Vector2((b.X - a.X) * -0.3f, 0), b + new Vector2(0, -10), b);
        }
        outline.Close();
        p.Fill(outline, new LinearGradient(new Vector2(0, -h - 14), new Vector2(0, ry), foam.Light, foam.Shade));
        p.InnerShadow(outline, Tone.Darker(foam.Shade, 0.25f).WithAlpha(0.45f), 4f, new Vector2(-3, -4));

        // The ridges piping leaves between dollops, lit on their upper side.
        for (int i = 1; i < puffs; i++)
        {
            var a = tops[i];
            var ridge = new Path2D().MoveTo(a + new Vector2(0, -6)).QuadTo(a + new Vector2(-4, h * 0.35f), a + new Vector2(2, h * 0.45f + ry * 0.5f));
            p.Stroke(ridge, Tone.Darker(foam.Shade, 0.15f).WithAlpha(0.55f), 2.6f);
        }
        for (int i = 0; i < puffs; i++)
        {
            var mid = (tops[i] + tops[i + 1]) / 2;
            p.Fill(Path2D.Ellipse(mid + new Vector2(-4, -9), 7, 3.2f), Rgba.White.WithAlpha(0.85f));
        }
        if (foam.Kind == FoamKind.Snow)
            Sprinkles(p, rx, h, foam.Accent, random);
        else if (foam.Accent.A > 0)
            Drizzle(p, rx, h, foam.Accent);
    }

    private static void Drizzle(Painter p, float rx, float h, Rgba syrup)
    {
        var line = new Path2D().MoveTo(-rx * 0.8f, -h * 0.55f);
        for (int i = 0; i < 6; i++)
        {
            float x0 = -rx * 0.8f + rx * 1.6f * i / 6, x1 = -rx * 0.8f + rx * 1.6f * (i + 1) / 6;
            float y = i % 2 == 0 ? -h * 1.05f : -h * 0.35f;
            line.QuadTo(new Vector2((x0 + x1) / 2, y - 6), new Vector2(x1, (i % 2 == 0 ? -h * 0.35f : -h * 0.9f)));
        }
        p.Stroke(line, Tone.Darker(syrup, 0.3f), 7f);
        p.Stroke(line, syrup, 5f);
        p.Save();
        p.Translate(-1, -1.5f);
        p.Stroke(line, Tone.Lighter(syrup, 0.5f).WithAlpha(0.8f), 1.6f);
        p.Restore();
    }

    private static void Sprinkles(Painter p, float rx, float h, Rgba color, Random random)
    {
        for (int i = 0; i < 26; i++)
        {
            float x = -rx * 0.75f + (float)random.NextDouble() * rx * 1.5f;
            float dome = MathF.Sqrt(MathF.Max(0f, 1f - x * x / (rx * rx)));
            float y = -h * 0.5f - (float)random.NextDouble() * h * 0.5f * dome - 4;
            p.Save();
            p.Translate(x, y);
            p.Rotate((float)random.NextDouble() * 180f);
            p.Fill(Path2D.RoundedRect(new RectF(-4, -1.4f, 8, 2.8f), 1.4f), i % 3 == 0 ? Rgba.White : color);
            p.Restore();
        }
    }

    private static void Specks(Painter p, float rx, float h, Rgba color, int count, Random random)
    {
        float ry = rx * CupShape.Tilt;
        for (int i = 0; i < count; i++)
        {
            float a = (float)(random.NextDouble() * Math.Tau);
            float d = MathF.Sqrt((float)random.NextDouble()) * 0.92f;
            var at = new Vector2(MathF.Cos(a) * rx * d, -h + MathF.Sin(a) * ry * d);
            p.Fill(Path2D.Circle(at, 0.9f + (float)random.NextDouble() * 1.3f), color.WithAlpha(0.7f));
        }
    }

    /// <summary>Powder dusted over a layer's top.</summary>
    private static void Dust(Painter p, float rx, float h, Rgba color, Random random)
    {
        float ry = rx * CupShape.Tilt;
        for (int i = 0; i < 120; i++)
        {
            float x = ((float)random.NextDouble() * 2 - 1) * rx * 0.9f;
            float dome = MathF.Sqrt(MathF.Max(0f, 1f - x * x / (rx * rx)));
            float y = -h * 0.5f - (float)random.NextDouble() * (h * 0.5f * dome + ry) ;
            p.Fill(Path2D.Circle(new Vector2(x, y), 0.8f + (float)random.NextDouble() * 1.6f), Tone.Darker(color, 0.3f).WithAlpha(0.75f));
        }
    }

    private static void Heart(Painter p, Vector2 center, float rx, Rgba milk)
    {
        p.Save();
        p.Translate(center.X, center.Y);
        p.Scale(1f, CupShape.Tilt * 2.6f);
        var heart = Path2D.Heart(Vector2.Zero, rx * 0.55f, rx * 0.5f);
        p.Fill(heart, milk);
        p.Stroke(heart, Tone.Darker(milk, 0.2f).WithAlpha(0.5f), 2f);
        p.Restore();
    }

    private static void Ripple(Painter p, float rx, float h, Foam foam)
    {
        float ry = rx * CupShape.Tilt;
        for (int i = 1; i <= 2; i++)
        {
            var ring = new Path2D().Arc(new Vector2(6 * i, -h), rx * (0.3f * i), ry * (0.3f * i), 200f, 250f);
            p.Stroke(ring, Tone.Darker(foam.Shade, 0.1f).WithAlpha(0.5f), 2.4f);
        }
    }
}
