/*
 * Stores a rectangle's size and, when shapes are built, passes its four local corners to
 * ShapeMaker with the body mapping and density.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace SipShake.Engine.Physics;

/// <summary>A rectangle centred on <see cref="Collider2D.Offset"/>, turning with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        // Signs are dropped, so (-2, 1) is stored as (2, 1) and the corners keep their
        // counter-clockwise order.
        set => Change(ref size, Vector2.Abs(value));
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = size * 0.5f;
        var o = Offset;
        ReadOnlySpan<Vector2> corners =
        [
            o + new Vector2(-h.X, -h.Y),
            o + new Vector2(h.X, -h.Y),
            o + new Vector2(h.X, h.Y),
            o + new Vector2(-h.X, h.Y),
        ];
        ShapeMaker.Polygon(corners, toBody, Density, shapes);
    }
}
