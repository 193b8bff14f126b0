using System.Numerics;

namespace SipShake.Engine.Rendering;

/// <summary>
/// Outlines a stroke as a union of pieces: one quad per segment and a disc at each end and sharp turn
/// (round caps and joins). All pieces wind the same way, so the non-zero fill merges them without holes
/// and a translucent stroke is blended once, even where its pieces overlap.
/// </summary>
internal static class Stroker
{
    // Below this turn a join's missing wedge is far under a hundredth of a pixel, so flattened curves need no discs.
    private const float SmoothTurnCosine = 0.9986f;

    public static List<Polyline> Outline(IReadOnlyList<Polyline> lines, float width, float tolerance)
    {
        float half = width / 2;
        var pieces = new List<Polyline>();
        if (!(half > 0))
            return pieces;
        var disc = Disc(half, tolerance);
        foreach (var line in lines)
        {
            var pts = Dedupe(line.Points);
            if (pts.Count == 1)
            {
                pieces.Add(Place(disc, pts[0]));
                continue;
            }
            bool closed = line.Closed && pts.Count > 2;
            int segments = closed ? pts.Count : pts.Count - 1;
            for (int i = 0; i < segments; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Count];
                var n = Vector2.Normalize(new Vector2(a.Y - b.Y, b.X - a.X)) * half;
                pieces.Add(Positive([a + n, b + n, b - n, a - n]));
            }
            for (int i = 0; i < pts.Count; i++)
            {
                bool end = !closed && (i == 0 || i == pts.Count - 1);
                if (end || SharpTurn(pts[(i + pts.Count - 1) % pts.Count], pts[i], pts[(i + 1) % pts.Count]))
                    pieces.Add(Place(disc, pts[i]));
            }
        }
        return pieces;
    }

    private static bool SharpTurn(Vector2 prev, Vector2 at, Vector2 next) =>
        Vector2.Dot(Vector2.Normalize(at - prev), Vector2.Normalize(next - at)) < SmoothTurnCosine;

    private static List<Vector2> Dedupe(Vector2[] points)
    {
        var result = new List<Vector2>(points.Length);
        foreach (var p in points)
        {
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-6f)
                result.Add(p);
        }
        if (result.Count > 2 && Vector2.DistanceSquared(result[0], result[^1]) <= 1e-6f)
            result.RemoveAt(result.Count - 1);
        return result;
    }

    private static Vector2[] Disc(float radius, float tolerance)
    {
        float step = radius > tolerance ? 2 * MathF.Acos(1 - tolerance / radius) : MathF.PI / 2;
        int n = Math.Clamp((int)MathF.Ceiling(2 * MathF.PI / step), 8, 256);
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            pts[i] = radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return pts;
    }

    private static Polyline Place(Vector2[] disc, Vector2 center)
    {
        var pts = new Vector2[disc.Length];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = disc[i] + center;
        return new Polyline(pts, true);
    }

    private static Polyline Positive(Vector2[] pts)
    {
        float area = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area < 0)
            Array.Reverse(pts);
        return new Polyline(pts, true);
    }
}
