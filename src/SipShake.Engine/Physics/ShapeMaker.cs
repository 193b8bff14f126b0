using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>Turns collider geometry, mapped into body space, into the simulation's shapes.</summary>
internal static class ShapeMaker
{
    private const int MaxPolygonVertices = 8;
    private const float MinArea = 1e-6f;

    public static AVec2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AVec2 v) => new(v.X, v.Y);

    /// <summary>A circle; under uneven scale it keeps the larger of the two factors, as a circle must.</summary>
    public static void Circle(in Matrix3x2 toBody, Vector2 center, float radius, float density, List<Shape> shapes)
    {
        float scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        float r = MathF.Abs(radius) * scale;
        if (r < 1e-4f)
            return;
        shapes.Add(new CircleShape(r, density) { Position = ToAether(Vector2.Transform(center, toBody)) });
    }

    /// <summary>
    /// A solid outline. A convex one of up to eight corners is one shape, a larger one is cut into bands where
    /// it can be, and any other simple outline into triangles, since the solver only handles small convex pieces.
    /// A small outline makes only a few triangles, so it is not worth banding.
    /// </summary>
    public static void Polygon(ReadOnlySpan<Vector2> local, in Matrix3x2 toBody, float density, List<Shape> shapes)
    {
        var points = new List<Vector2>(local.Length);
        foreach (var p in local)
        {
            var q = Vector2.Transform(p, toBody);
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], q) > 1e-10f)
                points.Add(q);
        }
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-10f)
            points.RemoveAt(points.Count - 1);
        if (points.Count < 3 || MathF.Abs(SignedArea(points)) < MinArea)
            return;
        if (SignedArea(points) < 0)
            points.Reverse();

        if (points.Count <= MaxPolygonVertices && IsConvex(points))
        {
            shapes.Add(new PolygonShape(ToVertices(points), density));
            return;
        }
        var bands = new List<List<Vector2>>();
        if (points.Count > MaxPolygonVertices && ConvexBands.TryCut(points, MaxPolygonVertices, bands))
        {
            foreach (var band in bands)
            {
                if (SignedArea(band) > MinArea)
                    shapes.Add(new PolygonShape(ToVertices(band), density));
            }
            return;
        }
        foreach (var (a, b, c) in Triangulator.EarClip(points))
        {
            var triangle = new List<Vector2>(3) { a, b, c };
            if (SignedArea(triangle) > MinArea)
                shapes.Add(new PolygonShape(ToVertices(triangle), density));
        }
    }

    /// <summary>One edge per segment, each knowing its neighbours so pieces slide over the joints smoothly.</summary>
    public static void Edges(ReadOnlySpan<Vector2> local, in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (local.Length < 2)
            return;
        Span<Vector2> mapped = local.Length <= 64 ? stackalloc Vector2[local.Length] : new Vector2[local.Length];
        for (int i = 0; i < local.Length; i++)
            mapped[i] = Vector2.Transform(local[i], toBody);
        for (int i = 0; i + 1 < mapped.Length; i++)
        {
            if (Vector2.DistanceSquared(mapped[i], mapped[i + 1]) < 1e-10f)
                continue;
            var edge = new EdgeShape(ToAether(mapped[i]), ToAether(mapped[i + 1]));
            if (i > 0)
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = ToAether(mapped[i - 1]);
            }
            if (i + 2 < mapped.Length)
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = ToAether(mapped[i + 2]);
            }
            shapes.Add(edge);
        }
    }

    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    /// <summary>Area of a shape as the buoyancy sees it; edges have none.</summary>
    public static float AreaOf(Shape shape) => shape switch
    {
        CircleShape c => MathF.PI * c.Radius * c.Radius,
        PolygonShape p => Math.Abs(p.Vertices.GetSignedArea()),
        _ => 0f,
    };

    /// <summary>
    /// No corner turns the wrong way by more than about a twentieth of a degree: a side drawn as a gentle curve,
    /// or whose points went through a change of units, may bend back by a hair and still counts as straight.
    /// </summary>
    internal static bool IsConvex(List<Vector2> ccw)
    {
        for (int i = 0; i < ccw.Count; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Count];
            var c = ccw[(i + 2) % ccw.Count];
            if (Cross(b - a, c - b) < -1e-3f * (b - a).Length() * (c - b).Length())
                return false;
        }
        return true;
    }

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vertices ToVertices(List<Vector2> points)
    {
        var vertices = new Vertices(points.Count);
        foreach (var p in points)
            vertices.Add(ToAether(p));
        return vertices;
    }
}
