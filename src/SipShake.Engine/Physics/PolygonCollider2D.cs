using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace SipShake.Engine.Physics;

/// <summary>A solid outline in local space; concave outlines are cut into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points =
    [
        new(-0.5f, -0.5f),
        new(0.5f, -0.5f),
        new(0.5f, 0.5f),
        new(-0.5f, 0.5f),
    ];

    /// <summary>The outline's corners, either winding; a copy is kept, so set it again after changing one.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            points = (Vector2[])value.Clone();
            Reshape();
        }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        Span<Vector2> moved = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
            moved[i] = points[i] + Offset;
        ShapeMaker.Polygon(moved, toBody, Density, shapes);
    }
}
