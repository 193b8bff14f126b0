using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Catalogue;

/// <summary>The prints a straw's tube can carry: spiral stripes, chevrons, dots, little hearts and stars, waves.</summary>
internal static class StrawPrints
{
    /// <summary>Spiral bands climbing to the right, in the given colours in turn over the tube's own colour.</summary>
    public static StrawPrint Stripes(float width, float gap, params Rgba[] colors) => (p, tube) =>
    {
        const float lift = 42f;
        int n = 0;
        for (float y = tube.Y - 80; y < tube.Bottom + 80; y += width + gap, n++)
        {
            float l = tube.X - 4, r = tube.Right + 4;
            p.Fill(Path2D.Polygon(new(l, y + lift), new(r, y), new(r, y + width), new(l, y + lift + width)), colors[n % colors.Length]);
        }
    };

    /// <summary>Zigzag bands across the tube.</summary>
    public static StrawPrint Chevrons(Rgba color, float width, float pitch) => (p, tube) =>
    {
        const float rise = 22f;
        for (float y = tube.Y; y < tube.Bottom + pitch; y += pitch)
        {
            float l = tube.X - 4, r = tube.Right + 4;
            p.Fill(Path2D.Polygon(new(l, y + rise), new(0, y), new(r, y + rise), new(r, y + rise + width), new(0, y + width),
                new(l, y + rise + width)), color);
        }
    };

    /// <summary>Staggered dots; every other row shifts half a step, so they wrap round the tube.</summary>
    public static StrawPrint Dots(Rgba color, float radius, float pitch) => Scatter(pitch, (p, at) => p.Fill(Path2D.Circle(at, radius), color));

    public static StrawPrint Hearts(Rgba color, float size, float pitch) =>
        Scatter(pitch, (p, at) => p.Fill(Path2D.Heart(at, size, size * 0.9f), color));

    public static StrawPrint Stars(Rgba color, float size, float pitch) =>
        Scatter(pitch, (p, at) => p.Fill(Star(at, size / 2f, size / 4.4f, 5, -90f), color));

    /// <summary>Little snowflakes: six spokes with a dot at the centre.</summary>
    public static StrawPrint Snowflakes(Rgba color, float size, float pitch) => Scatter(pitch, (p, at) =>
    {
        var spokes = new Path2D();
        for (int i = 0; i < 3; i++)
        {
            var d = Polar(i * 60f + 90f, size / 2f);
            spokes.MoveTo(at - d).LineTo(at + d);
        }
        p.Stroke(spokes, color, 2.6f);
        p.Fill(Path2D.Circle(at, 2.6f), color);
    });

    /// <summary>Rolling waves: bands with curling crests, light over dark, like the sea seen from the side.</summary>
    public static StrawPrint Waves(Rgba crest, Rgba deep, float pitch) => (p, tube) =>
    {
        int n = 0;
        for (float y = tube.Y + 20; y < tube.Bottom + pitch; y += pitch, n++)
        {
            var band = new Path2D().MoveTo(tube.X - 4, y + 8);
            float half = tube.Width / 2f;
            band.CubicTo(new(tube.X + half * 0.3f, y - 10), new(tube.X + half * 0.8f, y - 10), new(tube.X + half, y + 4))
                .CubicTo(new(tube.X + half * 1.3f, y + 16), new(tube.X + half * 1.8f, y - 6), new(tube.Right + 4, y - 2))
                .LineTo(tube.Right + 4, y + pitch * 0.45f)
                .CubicTo(new(tube.X + half * 1.6f, y + pitch * 0.45f - 10), new(tube.X + half * 1.2f, y + pitch * 0.45f + 12),
                    new(tube.X + half, y + pitch * 0.45f + 6))
                .CubicTo(new(tube.X + half * 0.6f, y + pitch * 0.45f - 4), new(tube.X + half * 0.2f, y + pitch * 0.45f + 12),
                    new(tube.X - 4, y + pitch * 0.45f + 8))
                .Close();
            p.Fill(band, n % 2 == 0 ? crest : deep);
        }
    };

    /// <summary>A star of <paramref name="points"/> tips, or with <paramref name="pentagon"/> the plain polygon through its tips.</summary>
    public static Path2D Star(Vector2 center, float outer, float inner, int points, float startDegrees, bool pentagon = false)
    {
        int step = pentagon ? 2 : 1;
        var corners = new Vector2[points * 2 / step];
        for (int i = 0; i < corners.Length; i++)
        {
            int k = i * step;
            corners[i] = center + Polar(startDegrees + k * 180f / points, k % 2 == 0 ? outer : inner);
        }
        return Path2D.Polygon(corners);
    }

    public static Vector2 Polar(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    private static StrawPrint Scatter(float pitch, Action<Painter, Vector2> mark) => (p, tube) =>
    {
        int row = 0;
        for (float y = tube.Y + pitch * 0.6f; y < tube.Bottom; y += pitch * 0.55f, row++)
        {
            float x = row % 2 == 0 ? tube.X + tube.Width * 0.3f : tube.X + tube.Width * 0.8f;
            mark(p, new Vector2(x, y));
            if (row % 2 == 1)
                mark(p, new Vector2(tube.X - tube.Width * 0.2f, y));
        }
    };
}
