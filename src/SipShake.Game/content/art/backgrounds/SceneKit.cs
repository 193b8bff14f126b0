using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>
/// Pieces the play-screen backgrounds share: skies, soft clouds, rolling hills, glows and scattered specks.
/// Every scene is drawn on a 540x960 portrait page. The cup stands in the middle, from about y 380 down to
/// its foot on the counter at about y 830, and the counter hides the page below y 800; so the scenes keep
/// their busy parts above the cup and down its sides.
/// </summary>
internal static class SceneKit
{
    public const float W = 540, H = 960;

    public static RectF Page => new(0, 0, W, H);

    public static void Sky(Painter p, params GradientStop[] stops) =>
        p.Fill(Path2D.Rect(Page), new LinearGradient(Vector2.Zero, new Vector2(0, H), stops));

    /// <summary>A vertical band filled with a top-to-bottom gradient.</summary>
    public static void Band(Painter p, float top, float bottom, Rgba from, Rgba to) =>
        p.Fill(Path2D.Rect(new RectF(0, top, W, bottom - top)), new LinearGradient(new Vector2(0, top), new Vector2(0, bottom), from, to));

    public static void Glow(Painter p, Vector2 center, float radius, Rgba color, float strength = 0.6f) =>
        p.Fill(Path2D.Circle(center, radius), new RadialGradient(center, radius, color.WithAlpha(strength), color.WithAlpha(0f)));

    /// <summary>A puffy cloud: a flat base with a row of round puffs, the middle ones tallest.</summary>
    public static void Cloud(Painter p, Vector2 at, float width, Rgba color, Rgba? shade = null)
    {
        var body = CloudPath(at, width);
        if (shade is { } s)
        {
            p.Fill(CloudPath(at + new Vector2(0, width * 0.05f), width), s);
        }
        p.Fill(body, color);
    }

    public static Path2D CloudPath(Vector2 at, float width)
    {
        var path = new Path2D();
        float h = width * 0.16f;
        path.AddRoundedRect(new RectF(at.X - width / 2, at.Y - h, width, h * 2), h, h, h, h);
        int puffs = 4;
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            float x = at.X - width / 2 + width * (0.12f + 0.76f * t);
            float lift = MathF.Sin(t * MathF.PI);
            float r = width * (0.13f + 0.1f * lift);
            path.AddEllipse(new Vector2(x, at.Y - h * 0.4f - r * 0.55f * lift), r, r);
        }
        return path;
    }

    /// <summary>A hill line across the page through the given crest points, filled down to <paramref name="bottom"/>.</summary>
    public static Path2D Hills(float bottom, params Vector2[] crests)
    {
        var path = new Path2D().MoveTo(-20, crests[0].Y);
        var previous = new Vector2(-20, crests[0].Y);
        foreach (var c in crests)
        {
            float mid = (previous.X + c.X) / 2;
            path.CubicTo(new Vector2(mid, previous.Y), new Vector2(mid, c.Y), c);
            previous = c;
        }
        float end = W + 20;
        float last = (previous.X + end) / 2;
        path.CubicTo(new Vector2(last, previous.Y), new Vector2(last, previous.Y), new Vector2(end, previous.Y));
        return path.LineTo(end, bottom).LineTo(-20, bottom).Close();
    }

    /// <summary>Small round specks scattered over a rectangle, from a fixed seed so the picture never changes.</summary>
    public static Path2D Specks(int seed, RectF area, int count, float minRadius, float maxRadius)
    {
        var random = new Random(seed);
        var path = new Path2D();
        for (int i = 0; i < count; i++)
        {
            var c = new Vector2(area.X + (float)random.NextDouble() * area.Width, area.Y + (float)random.NextDouble() * area.Height);
            float r = minRadius + (float)random.NextDouble() * (maxRadius - minRadius);
            path.AddEllipse(c, r, r);
        }
        return path;
    }

    /// <summary>A petal: a teardrop pointing along <paramref name="degrees"/>.</summary>
    public static Path2D Petal(Vector2 at, float size, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        var tip = at + dir * size;
        var back = at - dir * size * 0.7f;
        return new Path2D().MoveTo(back)
            .CubicTo(back + side * size * 0.9f, tip + side * size * 0.5f, tip)
            .CubicTo(tip - side * size * 0.5f, back - side * size * 0.9f, back)
            .Close();
    }

    /// <summary>A five-petalled flower with a round heart.</summary>
    public static void Flower(Painter p, Vector2 at, float radius, Rgba petals, Rgba heart)
    {
        var path = new Path2D();
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72 - 90) * MathF.PI / 180f;
            var c = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.55f;
            path.AddEllipse(c, radius * 0.5f, radius * 0.5f);
        }
        p.Fill(path, petals);
        p.Fill(Path2D.Circle(at, radius * 0.32f), heart);
    }

    /// <summary>A four-pointed twinkle without a glow, for skies full of stars.</summary>
    public static void Star(Painter p, Vector2 at, float radius, Rgba color) => p.Fill(ArtMotifs.Twinkle(at, radius, 0.16f), color);
}
