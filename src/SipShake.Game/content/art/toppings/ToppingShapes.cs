using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Toppings;

/// <summary>Outlines the topping pieces are built from: soft polygons, organic blobs, stars and tilted discs.</summary>
internal static class ToppingShapes
{
    /// <summary>A closed polygon whose corners are rounded off by up to <paramref name="radius"/>.</summary>
    public static Path2D RoundedPolygon(IReadOnlyList<Vector2> points, float radius)
    {
        var path = new Path2D();
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var at = points[i];
            var next = points[(i + 1) % n];
            float r = MathF.Min(radius, MathF.Min(Vector2.Distance(prev, at), Vector2.Distance(at, next)) * 0.45f);
            var enter = at + Vector2.Normalize(prev - at) * r;
            var leave = at + Vector2.Normalize(next - at) * r;
            if (i == 0)
                path.MoveTo(enter);
            else
                path.LineTo(enter);
            path.QuadTo(at, leave);
        }
        return path.Close();
    }

    /// <summary>A smooth closed curve through every point (a closed Catmull-Rom spline).</summary>
    public static Path2D Smooth(IReadOnlyList<Vector2> points, float tension = 1f)
    {
        int n = points.Count;
        var path = new Path2D().MoveTo(points[0]);
        for (int i = 0; i < n; i++)
        {
            var p0 = points[(i + n - 1) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            path.CubicTo(p1 + (p2 - p0) * tension / 6f, p2 - (p3 - p1) * tension / 6f, p2);
        }
        return path.Close();
    }

    public static Vector2[] BlobPoints(Vector2 center, float radiusX, float radiusY, int count, float wobble, int seed, float degrees = 0f)
    {
        var random = new Random(seed);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * (i + (float)(random.NextDouble() - 0.5) * 0.3f) / count;
            float k = 1f + wobble * (float)(random.NextDouble() * 2 - 1);
            points[i] = center + Vector2.Transform(new Vector2(MathF.Cos(a) * radiusX * k, MathF.Sin(a) * radiusY * k), turn);
        }
        return points;
    }

    /// <summary>A star of <paramref name="tips"/> points, its tips rounded by <paramref name="round"/>.</summary>
    public static Path2D Star(Vector2 center, int tips, float outer, float inner, float round, float degrees = -90f) =>
        RoundedPolygon(StarPoints(center, tips, outer, inner, degrees), round);

    /// <summary>The corners of a star: tips and the notches between them, in turn.</summary>
    public static Vector2[] StarPoints(Vector2 center, int tips, float outer, float inner, float degrees = -90f)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float a = (degrees + i * 180f / tips) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>The outline of <see cref="Path2D.Heart"/> as points, for drawing it as a <see cref="ToppingCanvas.Solid"/>.</summary>
    public static Vector2[] HeartPoints(Vector2 center, float width, float height)
    {
        float w = width / 2, h = height / 2;
        Vector2 P(float x, float y) => center + new Vector2(x * w, y * h);
        return new ToppingTrace(P(0, -0.45f))
            .Cubic(P(0.25f, -1.05f), P(1.05f, -1.0f), P(1.0f, -0.3f))
            .Cubic(P(0.95f, 0.25f), P(0.35f, 0.6f), P(0, 1f))
            .Cubic(P(-0.35f, 0.6f), P(-0.95f, 0.25f), P(-1.0f, -0.3f))
            .Cubic(P(-1.05f, -1.0f), P(-0.25f, -1.05f), P(0, -0.45f))
            .Points;
    }

    /// <summary>
    /// The outline of a disc seen from above and a little in front: its top ellipse around
    /// <paramref name="top"/> and its side, <paramref name="depth"/> deep, below it.
    /// </summary>
    public static Path2D Puck(Vector2 top, float radiusX, float radiusY, float depth, bool reversed = false) =>
        reversed
            ? new Path2D()
                .Arc(top + new Vector2(0, depth), radiusX, radiusY, 180f, -180f)
                .LineTo(top.X + radiusX, top.Y)
                .Arc(top, radiusX, radiusY, 0f, -180f)
                .Close()
            : new Path2D()
                .Arc(top, radiusX, radiusY, 180f, 180f)
                .LineTo(top.X + radiusX, top.Y + depth)
                .Arc(top + new Vector2(0, depth), radiusX, radiusY, 0f, 180f)
                .Close();

    /// <summary>A circle wound the other way, to cut a hole in a shape it is appended to.</summary>
    public static Path2D Hole(Vector2 center, float radiusX, float radiusY) =>
        new Path2D().Arc(center, radiusX, radiusY, 0f, -360f).Close();

    /// <summary>The smallest convex polygon around the points, clockwise on screen.</summary>
    public static List<Vector2> Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (sorted.Count < 3)
            return sorted;
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var p in sorted)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            sorted.Reverse();
        }
        return hull;
    }

    /// <summary>
    /// The outline pushed <paramref name="distance"/> inwards at every point (outwards when negative), each
    /// point moved along the bisector of its two edges so straight sides stay parallel to the original.
    /// </summary>
    public static Vector2[] Offset(IReadOnlyList<Vector2> points, float distance)
    {
        int n = points.Count;
        float area = 0;
        for (int i = 0; i < n; i++)
            area += points[i].X * points[(i + 1) % n].Y - points[(i + 1) % n].X * points[i].Y;
        // With y pointing down a positive area runs clockwise on screen, so the inside is to the right of each edge.
        float side = area > 0 ? 1f : -1f;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var at = points[i];
            var next = points[(i + 1) % n];
            var n1 = Inward(at - prev, side);
            var n2 = Inward(next - at, side);
            var bisector = n1 + n2;
            float len = bisector.Length();
            if (len < 1e-4f)
            {
                result[i] = at + n1 * distance;
                continue;
            }
            bisector /= len;
            float cos = MathF.Max(0.35f, Vector2.Dot(bisector, n1));
            result[i] = at + bisector * distance / cos;
        }
        return result;
    }

    private static Vector2 Inward(Vector2 edge, float side)
    {
        float len = edge.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(-edge.Y, edge.X) / len * side;
    }

    public static Vector2 Polar(float degrees, float radius) =>
        new(MathF.Cos(degrees * MathF.PI / 180f) * radius, MathF.Sin(degrees * MathF.PI / 180f) * radius);

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
