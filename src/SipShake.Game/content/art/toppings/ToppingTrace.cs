using System.Numerics;

namespace SipShake.Content.Art.Toppings;

/// <summary>
/// Builds an outline as a dense list of points rather than a path, so it can be drawn with
/// <see cref="ToppingCanvas.Solid"/>: filled and rimmed with a ring, which costs far less than stroking.
/// Curves are sampled evenly; the few pixels a piece spans make the chords invisible.
/// </summary>
internal sealed class ToppingTrace
{
    private const int CurveSamples = 10;
    private readonly List<Vector2> points = [];

    public ToppingTrace(Vector2 start) => points.Add(start);

    public ToppingTrace(float x, float y)
        : this(new Vector2(x, y))
    {
    }

    /// <summary>A trace that starts with an arc rather than at a point.</summary>
    public static ToppingTrace FromArc(Vector2 center, float radiusX, float radiusY, float startDegrees, float sweepDegrees) =>
        new ToppingTrace(center + ToppingShapes.Polar(startDegrees, 1f) * new Vector2(radiusX, radiusY))
            .Arc(center, radiusX, radiusY, startDegrees, sweepDegrees);

    public static ToppingTrace FromArc(Vector2 center, float radius, float startDegrees, float sweepDegrees) =>
        FromArc(center, radius, radius, startDegrees, sweepDegrees);

    public Vector2[] Points => points[^1] == points[0] ? points.Take(points.Count - 1).ToArray() : points.ToArray();

    /// <summary>A straight side, kept straight by a few points along it.</summary>
    public ToppingTrace Line(Vector2 end)
    {
        var from = points[^1];
        for (int i = 1; i <= 3; i++)
            points.Add(Vector2.Lerp(from, end, i / 3f));
        return this;
    }

    public ToppingTrace Line(float x, float y) => Line(new Vector2(x, y));

    public ToppingTrace Quad(Vector2 control, Vector2 end)
    {
        var from = points[^1];
        for (int i = 1; i <= CurveSamples; i++)
        {
            float t = i / (float)CurveSamples, u = 1 - t;
            points.Add(u * u * from + 2 * u * t * control + t * t * end);
        }
        return this;
    }

    public ToppingTrace Cubic(Vector2 control1, Vector2 control2, Vector2 end)
    {
        var from = points[^1];
        for (int i = 1; i <= CurveSamples; i++)
        {
            float t = i / (float)CurveSamples, u = 1 - t;
            points.Add(u * u * u * from + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * end);
        }
        return this;
    }

    public ToppingTrace Cubic(float x1, float y1, float x2, float y2, float x, float y) =>
        Cubic(new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x, y));

    /// <summary>An elliptical arc, joined to the current point by a straight side when it starts elsewhere.</summary>
    public ToppingTrace Arc(Vector2 center, float radiusX, float radiusY, float startDegrees, float sweepDegrees)
    {
        var start = center + ToppingShapes.Polar(startDegrees, 1f) * new Vector2(radiusX, radiusY);
        if (Vector2.DistanceSquared(points[^1], start) > 0.01f)
            Line(start);
        int n = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 9f));
        for (int i = 1; i <= n; i++)
            points.Add(center + ToppingShapes.Polar(startDegrees + sweepDegrees * i / n, 1f) * new Vector2(radiusX, radiusY));
        return this;
    }

    public ToppingTrace Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees) =>
        Arc(center, radius, radius, startDegrees, sweepDegrees);
}
