using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Engine.Physics;

/// <summary>What a component learns about a solid contact that has just begun.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was hit: the one on the other object.</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider of the object receiving the call.</summary>
    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of <see cref="Collider"/>'s body minus that of <see cref="OtherCollider"/>'s, as the contact began.</summary>
    public Vector2 RelativeVelocity { get; }
}
