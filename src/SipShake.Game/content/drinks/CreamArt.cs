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

    public static RectF Box(float rx) => new(-MathF.Ceiling(rx + 6), -100, 2 * MathF.Ceiling(rx + 6), 100 + MathF.Ceiling(rx * CupShape.Tilt + 8));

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
            Dust(p, rx, powder, random);
    }

    /// <summary>How tall a layer of this kind stands above its resting point.</summary>
    public static float Height(FoamKind kind) => kind switch
    {
        FoamKind.Milk => 16,
        FoamKind.Fizz => 12,
        FoamKind.Crema => 20,
        FoamKind.Blend => 18,
        FoamKind.Caramel => 26,
        FoamKind.Cheese or FoamKind.Egg => 54,
        _ => 46,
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
        // Froth: little bubbles along the near side; a blended smoothie is too thick for them.
        int count = foam.Kind == FoamKind.Blend ? 0 : (int)(rx / 5);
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
                Specks(p, rx, h, Rgba.Hex("#E2CFB2"), 40, random);
                break;
            case FoamKind.Caramel:
                Lattice(p, new Vector2(0, -h), rx, foam.Accent);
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

    /// <summary>
    /// Piped cream: a band that follows the cup, topped by a front row of round dollops, a smaller row behind
    /// it and a little peak, each dollop lit from the upper left with the crease piping leaves.
    /// </summary>
    private static void Whipped(Painter p, float rx, Foam foam, Random random)
    {
        float ry = rx * CupShape.Tilt;
        bool snow = foam.Kind == FoamKind.Snow;
        float Sag(float x) => ry * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (rx * rx)));
        var band = new Path2D().MoveTo(-rx, 0).Arc(Vector2.Zero, rx, ry, 180f, -180f).LineTo(rx, -14).LineTo(-rx, -14).Close();
        p.Fill(band, new LinearGradient(new Vector2(0, -14), new Vector2(0, ry), foam.Light, foam.Shade));
        p.Fill(band, new LinearGradient(new Vector2(-rx, 0), new Vector2(rx, 0),
        [
            new(0f, Palette.Shadow.WithAlpha(0.12f)),
            new(0.2f, Palette.Shadow.WithAlpha(0f)),
            new(0.8f, Palette.Shadow.WithAlpha(0f)),
            new(1f, Palette.Shadow.WithAlpha(0.14f)),
        ]));

        var dollops = new List<(Vector2 C, float R)>();
        int front = snow ? 6 : 5;
        float fr = (rx - 4) / (front - 0.6f);
        float backY = -14 - fr * 0.75f;
        for (int i = 0; i < front - 1; i++)
        {
            float x = -rx + fr * 1.3f + (2 * rx - 2.6f * fr) * i / Math.Max(1, front - 2);
            dollops.Add((new Vector2(x * 0.96f, backY - ry * 0.5f * Sag(x) / ry), fr * 0.82f));
        }
        dollops.Add((new Vector2(0, backY - fr * 0.9f), fr * 0.62f));
        for (int i = 0; i < front; i++)
        {
            float x = -rx + fr * 0.8f + (2 * rx - 1.6f * fr) * i / (front - 1);
            dollops.Add((new Vector2(x, -14 + Sag(x) * 0.35f - fr * 0.2f), fr));
        }
        foreach (var (c, r) in dollops)
            Dollop(p, c, r, foam, random);
        if (snow)
            Sprinkles(p, rx, dollops, foam.Accent, random);
        else if (foam.Accent.A > 0)
            Drizzle(p, rx, dollops, foam.Accent);
    }

    /// <summary>A piped rosette: a soft round swirl with the piping's creases curling into it, lit from the upper left.</summary>
    private static void Dollop(Painter p, Vector2 c, float r, Foam foam, Random random)
    {
        var ball = Path2D.Ellipse(c, r, r * 0.86f);
        p.Fill(ball, new RadialGradient(c + new Vector2(-0.3f, -0.45f) * r, r * 1.5f,
        [
            new(0f, Tone.Lighter(foam.Light, 0.6f)),
            new(0.55f, foam.Light),
            new(1f, foam.Shade),
        ]));
        var crease = Tone.Darker(foam.Shade, 0.18f).WithAlpha(0.55f);
        p.Stroke(ball, crease.WithAlpha(0.25f), 1.4f);
        float turn = (float)random.NextDouble() * 50f - 25f;
        p.Stroke(new Path2D().Arc(c + new Vector2(r * 0.12f, r * 0.1f), r * 0.62f, r * 0.5f, 150f + turn, 160f), crease, 2.2f);
        p.Stroke(new Path2D().Arc(c + new Vector2(-r * 0.05f, -r * 0.05f), r * 0.3f, r * 0.24f, 300f + turn, 150f), crease, 1.8f);
        p.Save();
        p.Translate(c.X - r * 0.4f, c.Y - r * 0.42f);
        p.Rotate(-30f);
        p.Fill(Path2D.Ellipse(Vector2.Zero, r * 0.28f, r * 0.12f), Rgba.White.WithAlpha(0.9f));
        p.Restore();
    }

    /// <summary>Syrup zig-zagged over the dollops, with a drop hanging from a few of them.</summary>
    private static void Drizzle(Painter p, float rx, List<(Vector2 C, float R)> dollops, Rgba syrup)
    {
        var fronts = dollops.Skip(dollops.Count / 2).OrderBy(d => d.C.X).ToList();
        var line = new Path2D().MoveTo(fronts[0].C + new Vector2(-fronts[0].R * 0.6f, -fronts[0].R * 0.55f));
        for (int i = 0; i < fronts.Count; i++)
        {
            var (c, r) = fronts[i];
            line.QuadTo(c + new Vector2(-r * 0.1f, r * 0.35f), c + new Vector2(r * 0.35f, -r * 0.75f));
            if (i + 1 < fronts.Count)
                line.QuadTo((c + fronts[i + 1].C) / 2 + new Vector2(0, -r * 0.1f), fronts[i + 1].C + new Vector2(-r * 0.55f, -r * 0.5f));
        }
        p.Stroke(line, Tone.Darker(syrup, 0.3f), 6.5f);
        p.Stroke(line, syrup, 4.6f);
        p.Save();
        p.Translate(-0.8f, -1.4f);
        p.Stroke(line, Tone.Lighter(syrup, 0.5f).WithAlpha(0.7f), 1.4f);
        p.Restore();
        for (int i = 0; i < fronts.Count; i += 2)
        {
            var (c, r) = fronts[i];
            var at = c + new Vector2(-r * 0.1f, r * 0.3f);
            float length = 12 + i * 2;
            var drop = new Path2D().MoveTo(at.X - 2.6f, at.Y - 4).LineTo(at.X - 3.4f, at.Y + length)
                .Arc(new Vector2(at.X, at.Y + length), 3.4f, 180f, -180f).LineTo(at.X + 2.6f, at.Y - 4).Close();
            p.Fill(drop, syrup);
            p.Fill(Path2D.Circle(new Vector2(at.X - 1.2f, at.Y + length - 0.5f), 1.1f), Tone.Lighter(syrup, 0.6f));
        }
    }

    private static void Sprinkles(Painter p, float rx, List<(Vector2 C, float R)> dollops, Rgba color, Random random)
    {
        foreach (var (c, r) in dollops)
        {
            for (int i = 0; i < 3; i++)
            {
                var at = c + DrinkMotifs.Polar(200 + (float)random.NextDouble() * 140, r * (0.3f + (float)random.NextDouble() * 0.5f));
                p.Save();
                p.Translate(at.X, at.Y);
                p.Rotate((float)random.NextDouble() * 180f);
                p.Fill(Path2D.RoundedRect(new RectF(-4, -1.4f, 8, 2.8f), 1.4f), i == 2 ? Palette.Butter : color);
                p.Restore();
            }
        }
    }

    /// <summary>A criss-cross of caramel lines on a layer's top, drawn on the tilted ellipse.</summary>
    private static void Lattice(Painter p, Vector2 center, float rx, Rgba caramel)
    {
        // Lines laid on the round top, then tipped into the ellipse point by point so they keep their weight.
        float ry = rx * CupShape.Tilt;
        Vector2 Tip(float u, float v) => center + new Vector2(u, v * CupShape.Tilt);
        var lines = new Path2D();
        for (float d = -rx * 1.3f; d <= rx * 1.3f; d += rx * 0.36f)
        {
            lines.MoveTo(Tip(d - rx * 0.7f, -rx)).LineTo(Tip(d + rx * 0.7f, rx));
            lines.MoveTo(Tip(d + rx * 0.7f, -rx)).LineTo(Tip(d - rx * 0.7f, rx));
        }
        p.Save();
        p.Clip(Path2D.Ellipse(center, rx * 0.88f, ry * 0.8f));
        p.Stroke(lines, Tone.Darker(caramel, 0.25f), 4.2f);
        p.Stroke(lines, caramel, 2.8f);
        p.Restore();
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

    /// <summary>Powder dusted over a layer's top, thickest on the highest dollops.</summary>
    private static void Dust(Painter p, float rx, Rgba color, Random random)
    {
        for (int i = 0; i < 140; i++)
        {
            float x = ((float)random.NextDouble() * 2 - 1) * rx * 0.85f;
            float dome = MathF.Sqrt(MathF.Max(0f, 1f - x * x / (rx * rx)));
            float y = -20 - (float)random.NextDouble() * 50 * dome;
            p.Fill(Path2D.Circle(new Vector2(x, y), 0.9f + (float)random.NextDouble() * 1.6f), Tone.Darker(color, 0.35f).WithAlpha(0.8f));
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

    /// <summary>The swirl a blender leaves on a smoothie's top.</summary>
    private static void Ripple(Painter p, float rx, float h, Foam foam)
    {
        float ry = rx * CupShape.Tilt;
        var spiral = new Path2D();
        for (int i = 0; i <= 60; i++)
        {
            float t = i / 60f, a = t * MathF.PI * 3.2f, r = 0.08f + 0.55f * t;
            var at = new Vector2(MathF.Cos(a) * rx * r, -h + MathF.Sin(a) * ry * r);
            if (i == 0)
                spiral.MoveTo(at);
            else
                spiral.LineTo(at);
        }
        p.Stroke(spiral, Tone.Darker(foam.Shade, 0.12f).WithAlpha(0.55f), 3f);
        p.Save();
        p.Translate(0, -1.5f);
        p.Stroke(spiral, Tone.Lighter(foam.Light, 0.5f).WithAlpha(0.7f), 1.6f);
        p.Restore();
    }
}
