using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace SipShake.Engine.Physics;

/// <summary>A line through its points in local space: a wall with no inside, such as a border or a cup's sides.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The line's points, at least two; a copy is kept, so set it again after changing one.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            if (value.Length < 2)
                throw new ArgumentException("An edge needs at least two points.", nameof(value));
            points = (Vector2[])value.Clone();
            Reshape();
        }
    }

    public int PointCount => points.Length;

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        Span<Vector2> moved = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
            moved[i] = points[i] + Offset;
        ShapeMaker.Edges(moved, toBody, shapes);
    }
}
