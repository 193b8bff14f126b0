using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = SipShake.Engine.Core.Transform;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>
/// One simulated body and the transform it answers to. Dynamic bodies write their pose to the transform after
/// each step and are teleported when game code moves the transform; kinematic bodies follow their transform by
/// moving (so they push what they meet on the way); static bodies jump to it.
/// </summary>
internal sealed class PhysicsBody
{
    private const float Deg2Rad = MathF.PI / 180f;

    private Vector2 lastPosition;
    private Quaternion lastRotation;
    private bool awakeBeforeStep;
    private bool following;
    private Vector2 targetPosition;
    private float targetAngle;

    public PhysicsBody(Body body, Transform transform, Rigidbody2D? rigidbody)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        body.Tag = this;
        Remember();
    }

    public Body Body { get; }

    public Transform Transform { get; }

    /// <summary>The component behind the body; null for the static body of a lone collider.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Area of its solid shapes, which buoyancy compares the submerged part with.</summary>
    public float Area { get; set; }

    /// <summary>Fixtures changed: mass and area are worked out again before the next step.</summary>
    public bool ShapeDirty { get; set; }

    public bool InSimulation { get; set; }

    /// <summary>Among its solid fixtures are edges: walls that the world's wall sweep keeps bodies from passing.</summary>
    public bool HasWalls { get; set; }

    /// <summary>In the world's list of bodies, which it leaves lazily after leaving the simulation.</summary>
    public bool Listed { get; set; }

    public bool IsDynamic => Body.BodyType == BodyType.Dynamic;

    /// <summary>Puts the body exactly where its transform is, with no sweep (creation, reactivation).</summary>
    public void JumpToTransform()
    {
        ReadPose(out var position, out var rotation);
        var p = ShapeMaker.ToAether(position);
        Body.SetTransform(ref p, AngleOf(rotation));
        following = false;
        Remember();
    }

    public void BeforeStep(float dt, Vector2 gravity)
    {
        ReadPose(out var position, out var rotation);
        bool moved = Vector2.DistanceSquared(position, lastPosition) > 1e-12f || Differs(rotation, lastRotation);
        switch (Body.BodyType)
        {
            case BodyType.Dynamic:
                if (moved)
                {
                    var p = ShapeMaker.ToAether(position);
                    Body.SetTransform(ref p, AngleOf(rotation));
                    Body.Awake = true;
                    lastPosition = position;
                    lastRotation = rotation;
                }
                ApplyGravityScale(gravity);
                break;
            case BodyType.Kinematic:
                if (moved)
                    Follow(position, rotation, dt);
                else if (following)
                {
                    following = false;
                    Body.LinearVelocity = AVec2.Zero;
                    Body.AngularVelocity = 0f;
                }
                // The solver's sweep goes over every contact again for each hit it finds, which made a tilted cup
                // of many pieces several times dearer. Walls are swept by the world's own wall sweep instead,
                // moving or not; other shapes keep the solver's sweep at rest and push by contact while moving.
                Body.IgnoreCCD = following || HasWalls;
                break;
            default:
                if (moved)
                {
                    var p = ShapeMaker.ToAether(position);
                    Body.SetTransform(ref p, AngleOf(rotation));
                    for (var edge = Body.ContactList; edge != null; edge = edge.Next)
                        edge.Other.Awake = true;
                    lastPosition = position;
                    lastRotation = rotation;
                }
                break;
        }
        awakeBeforeStep = Body.Awake;
    }

    public void AfterStep()
    {
        switch (Body.BodyType)
        {
            case BodyType.Dynamic:
                if (awakeBeforeStep || Body.Awake)
                    WritePose();
                break;
            case BodyType.Kinematic:
                if (following)
                {
                    // The solver may have clamped a long move; land exactly where the transform says.
                    float angle = Body.Rotation + WrapAngle(targetAngle - Body.Rotation);
                    var reached = Body.Position;
                    if (MathF.Abs(reached.X - targetPosition.X) + MathF.Abs(reached.Y - targetPosition.Y) > 1e-5f ||
                        MathF.Abs(angle - Body.Rotation) > 1e-6f)
                    {
                        var p = ShapeMaker.ToAether(targetPosition);
                        Body.SetTransformIgnoreContacts(ref p, angle);
                    }
                }
                else if (Body.LinearVelocity != AVec2.Zero || Body.AngularVelocity != 0f)
                {
                    WritePose();
                }
                break;
        }
    }

    private void Follow(Vector2 position, Quaternion rotation, float dt)
    {
        following = true;
        targetPosition = position;
        targetAngle = AngleOf(rotation);
        var from = Body.Position;
        Body.LinearVelocity = new AVec2((position.X - from.X) / dt, (position.Y - from.Y) / dt);
        Body.AngularVelocity = WrapAngle(targetAngle - Body.Rotation) / dt;
        lastPosition = position;
        lastRotation = rotation;
    }

    private void ApplyGravityScale(Vector2 gravity)
    {
        // A scale of exactly 1 is left to the solver's own gravity; other scales push the awake body themselves.
        if (Rigidbody is not { } rb || rb.GravityScale == 1f || rb.GravityScale == 0f || !Body.Awake)
            return;
        var force = ShapeMaker.ToAether(gravity * (Body.Mass * rb.GravityScale));
        var center = Body.WorldCenter;
        Body.ApplyForce(ref force, ref center);
    }

    private void WritePose()
    {
        var t = Transform;
        var p = Body.Position;
        float z = t.Position.Z;
        t.Position = new Vector3(p.X, p.Y, z);
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Body.Rotation);
        Remember();
    }

    private void Remember() => ReadPose(out lastPosition, out lastRotation);

    private void ReadPose(out Vector2 position, out Quaternion rotation)
    {
        var p = Transform.Position;
        position = new Vector2(p.X, p.Y);
        rotation = Transform.Rotation;
    }

    private static bool Differs(Quaternion a, Quaternion b) =>
        MathF.Abs(a.Z - b.Z) + MathF.Abs(a.W - b.W) + MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y) > 1e-6f;

    internal static float AngleOf(Quaternion rotation) => Core.Transform.AngleOf(rotation) * Deg2Rad;

    private static float WrapAngle(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI)
            radians -= MathF.Tau;
        else if (radians < -MathF.PI)
            radians += MathF.Tau;
        return radians;
    }
}
