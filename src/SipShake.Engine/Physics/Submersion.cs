using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>How much of a shape lies under a fluid surface, and the centre of that part, in world space.</summary>
internal static class Submersion
{
    /// <summary>
    /// The area of the fixture below the line of points p with dot(up, p) == level, where up is the unit normal
    /// pointing out of the fluid; circles are exact, polygons are clipped against the line.
    /// </summary>
    public static float Below(Fixture fixture, Vector2 up, float level, out Vector2 centroid)
    {
        fixture.Body.GetTransform(out var xf);
        switch (fixture.Shape)
        {
            case CircleShape circle:
                var local = circle.Position;
                var center = ShapeMaker.ToNumerics(AetherTransform.Multiply(ref local, ref xf));
                return Circle(center, circle.Radius, up, level, out centroid);
            case PolygonShape polygon:
                return Polygon(polygon, ref xf, up, level, out centroid);
            default:
                centroid = default;
                return 0f;
        }
    }

    public static float Circle(Vector2 center, float r, Vector2 up, float level, out Vector2 centroid)
    {
        centroid = center;
        float d = Vector2.Dot(up, center) - level; // height of the centre above the surface
        if (d >= r)
            return 0f;
        if (d <= -r)
            return MathF.PI * r * r;
        float chordSq = r * r - d * d;
        float area = r * r * MathF.Acos(d / r) - d * MathF.Sqrt(chordSq);
        if (area <= 0f)
            return 0f;
        float depth = 2f * chordSq * MathF.Sqrt(chordSq) / (3f * area); // centroid of a circular segment
        centroid = center - up * depth;
        return area;
    }

    private static float Polygon(PolygonShape polygon, ref AetherTransform xf, Vector2 up, float level, out Vector2 centroid)
    {
        var vertices = polygon.Vertices;
        int n = vertices.Count;
        Span<Vector2> world = stackalloc Vector2[n];
        Span<Vector2> clipped = stackalloc Vector2[n * 2];
        for (int i = 0; i < n; i++)
        {
            var v = vertices[i];
            world[i] = ShapeMaker.ToNumerics(AetherTransform.Multiply(ref v, ref xf));
        }

        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var a = world[i];
            var b = world[(i + 1) % n];
            float da = Vector2.Dot(up, a) - level;
            float db = Vector2.Dot(up, b) - level;
            if (da <= 0f)
                clipped[count++] = a;
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
                clipped[count++] = a + (b - a) * (da / (da - db));
        }

        centroid = default;
        if (count < 3)
            return 0f;
        float area = 0f;
        var weighted = Vector2.Zero;
        var origin = clipped[0];
        for (int i = 1; i + 1 < count; i++)
        {
            var e1 = clipped[i] - origin;
            var e2 = clipped[i + 1] - origin;
            float triangle = 0.5f * ShapeMaker.Cross(e1, e2);
            area += triangle;
            weighted += triangle * (origin + clipped[i] + clipped[i + 1]) / 3f;
        }
        if (area <= 1e-9f)
            return 0f;
        centroid = weighted / area;
        return area;
    }
}
