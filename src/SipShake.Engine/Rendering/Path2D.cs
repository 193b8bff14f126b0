using System.Numerics;

namespace SipShake.Engine.Rendering;

/// <summary>
/// An outline made of lines and Bézier curves, in the coordinates of whoever draws it. Curves are kept as
/// control points and flattened only when drawn, after the canvas transform, so a path drawn scaled up
/// stays smooth. Angles are degrees, measured clockwise on screen from the +x axis (y points down).
/// </summary>
public sealed partial class Path2D
{
    private readonly List<Contour> contours = new();
    private Contour? current;

    public Path2D MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public Path2D MoveTo(Vector2 p)
    {
        current = new Contour(p);
        contours.Add(current);
        return this;
    }

    public Path2D LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public Path2D LineTo(Vector2 p)
    {
        Add(new Segment(SegmentKind.Line, p, p, p));
        return this;
    }

    public Path2D QuadTo(Vector2 control, Vector2 end)
    {
        Add(new Segment(SegmentKind.Quad, control, control, end));
        return this;
    }

    public Path2D CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        Add(new Segment(SegmentKind.Cubic, control1, control2, end));
        return this;
    }

    /// <summary>
    /// Adds an elliptical arc around <paramref name="center"/>; like a 2D canvas arc, it joins the current
    /// point to the arc's start with a line, or starts a contour there when there is none.
    /// </summary>
    public Path2D Arc(Vector2 center, float radiusX, float radiusY, float startDegrees, float sweepDegrees)
    {
        var start = center + PointOn(radiusX, radiusY, startDegrees);
        if (current == null || current.Closed)
            MoveTo(start);
        else if (Vector2.DistanceSquared(current.End, start) > 1e-8f)
            LineTo(start);

        // Quarter turns or less keep the cubic's deviation from the true ellipse below 0.03 %.
        int pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 90f - 1e-4f));
        float step = sweepDegrees / pieces;
        float k = 4f / 3f * MathF.Tan(step * MathF.PI / 180f / 4f);
        for (int i = 0; i < pieces; i++)
        {
            float a0 = (startDegrees + step * i) * MathF.PI / 180f;
            float a1 = (startDegrees + step * (i + 1)) * MathF.PI / 180f;
            var p0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var p1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var c1 = p0 + k * new Vector2(-p0.Y, p0.X);
            var c2 = p1 - k * new Vector2(-p1.Y, p1.X);
            var scale = new Vector2(radiusX, radiusY);
            CubicTo(center + c1 * scale, center + c2 * scale, center + p1 * scale);
        }
        return this;
    }

    public Path2D Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees) =>
        Arc(center, radius, radius, startDegrees, sweepDegrees);

    /// <summary>Closes the current contour, so a stroke joins its end back to its start.</summary>
    public Path2D Close()
    {
        if (current != null)
            current.Closed = true;
        return this;
    }

    /// <summary>Adds every contour of <paramref name="other"/> to this path.</summary>
    public Path2D Append(Path2D other)
    {
        foreach (var c in other.contours.ToList())
        {
            var copy = new Contour(c.Start) { Closed = c.Closed };
            copy.Segments.AddRange(c.Segments);
            contours.Add(copy);
        }
        current = contours.Count > 0 ? contours[^1] : null;
        return this;
    }

    /// <summary>
    /// The contours as polygons in device pixels, each curve cut into straight pieces no further than
    /// <paramref name="tolerance"/> pixels from the true curve.
    /// </summary>
    internal List<Polyline> Flatten(Matrix3x2 transform, float tolerance)
    {
        var result = new List<Polyline>(contours.Count);
        foreach (var contour in contours)
        {
            var points = new List<Vector2> { Vector2.Transform(contour.Start, transform) };
            foreach (var s in contour.Segments)
            {
                var from = points[^1];
                var c1 = Vector2.Transform(s.Control1, transform);
                var end = Vector2.Transform(s.End, transform);
                switch (s.Kind)
                {
                    case SegmentKind.Line:
                        points.Add(end);
                        break;
                    case SegmentKind.Quad:
                        FlattenQuad(points, from, c1, end, tolerance);
                        break;
                    default:
                        FlattenCubic(points, from, c1, Vector2.Transform(s.Control2, transform), end, tolerance);
                        break;
                }
            }
            if (points.Count > 1)
                result.Add(new Polyline(points.ToArray(), contour.Closed));
        }
        return result;
    }

    private static Vector2 PointOn(float rx, float ry, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
    }

    private void Add(Segment segment)
    {
        if (current == null || current.Closed)
            MoveTo(current?.Start ?? Vector2.Zero);
        current!.Segments.Add(segment);
    }

    // A curve with second difference d cut into n equal steps strays at most |d|·k/(8n²) from its chords,
    // k = 2 for quadratics and 6 for cubics; solving for n gives the piece counts below.
    private static void FlattenQuad(List<Vector2> points, Vector2 p0, Vector2 c, Vector2 p1, float tolerance)
    {
        float dd = (p0 - 2 * c + p1).Length();
        int n = Pieces(MathF.Sqrt(dd / (4 * tolerance)));
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n, u = 1 - t;
            points.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
    }

    private static void FlattenCubic(List<Vector2> points, Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p1, float tolerance)
    {
        float dd = MathF.Max((p0 - 2 * c1 + c2).Length(), (c1 - 2 * c2 + p1).Length());
        int n = Pieces(MathF.Sqrt(3 * dd / (4 * tolerance)));
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n, u = 1 - t;
            points.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
    }

    private static int Pieces(float estimate) =>
        float.IsFinite(estimate) ? Math.Clamp((int)MathF.Ceiling(estimate), 1, 1000) : 1;

    private enum SegmentKind
    {
        Line,
        Quad,
        Cubic,
    }

    private readonly record struct Segment(SegmentKind Kind, Vector2 Control1, Vector2 Control2, Vector2 End);

    private sealed class Contour(Vector2 start)
    {
        public Vector2 Start { get; } = start;
        public List<Segment> Segments { get; } = new();
        public bool Closed { get; set; }
        public Vector2 End => Segments.Count == 0 ? Start : Segments[^1].End;
    }
}

/// <summary>A flattened contour in device pixels.</summary>
internal readonly record struct Polyline(Vector2[] Points, bool Closed);
