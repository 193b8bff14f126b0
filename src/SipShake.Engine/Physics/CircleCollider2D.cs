/*
 * Holds a circle's radius, with negative values clamped to zero, and builds its shape through
 * ShapeMaker from the offset, mapping and density.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace SipShake.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, Math.Max(0f, value));
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeMaker.Circle(toBody, Offset, radius, Density, shapes);
}
