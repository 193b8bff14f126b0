using nkast.Aether.Physics2D.Dynamics;
using Component = SipShake.Engine.Core.Component;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation. The colliders on the object and below it (down to the next
/// rigid body) move with it. Values set before the object is live are kept and applied when it goes live.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float Rad2Deg = 180f / MathF.PI;

    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private bool useAutoMass;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private bool simulated = true;
    private Vector2 velocity;
    private float angularVelocity;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
                return;
            bodyType = value;
            if (Body is { } b)
            {
                b.Body.BodyType = ToAether(value);
                b.ShapeDirty = true;
            }
        }
    }

    /// <summary>Mass in kilograms; the colliders' densities only spread it, unless <see cref="UseAutoMass"/> is on.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = Math.Max(1e-4f, value);
            MarkShapeDirty();
        }
    }

    /// <summary>Takes the mass from the colliders' areas and densities instead of <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set
        {
            useAutoMass = value;
            MarkShapeDirty();
        }
    }

    /// <summary>How fast the body's speed bleeds away, per second; can be changed while it moves.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = Math.Max(0f, value);
            if (Body is { } b)
                b.Body.LinearDamping = linearDrag;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, value);
            if (Body is { } b)
                b.Body.AngularDamping = angularDrag;
        }
    }

    /// <summary>How strongly gravity pulls this body: 1 fully, 0 not at all; can be changed while it moves.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is { } b)
                b.Body.IgnoreGravity = value != 1f;
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is { } b)
            {
                b.Body.FixedRotation = value;
                b.ShapeDirty = true;
            }
        }
    }

    /// <summary>Off takes the body and its colliders out of the simulation while the object stays active.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value)
                return;
            simulated = value;
            if (Body is not null && IsActiveAndEnabled)
                Runtime.Physics.Simulation.SetSimulated(this, value);
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b ? ShapeMaker.ToNumerics(b.Body.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (Body is { } b)
                b.Body.LinearVelocity = ShapeMaker.ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.Body.AngularVelocity * Rad2Deg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } b)
                b.Body.AngularVelocity = value / Rad2Deg;
        }
    }

    internal PhysicsBody? Body { get; set; }

    /// <summary>The body is in the simulation and moving; a body at rest is put to sleep and costs nothing.</summary>
    public bool IsAwake() => Body is { InSimulation: true } b && b.Body.Awake;

    /// <summary>Pushes the body at its centre of mass; a force acts over the next step, an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } b || !b.InSimulation || b.Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
            return;
        var f = ShapeMaker.ToAether(force);
        var center = b.Body.WorldCenter;
        if (mode == ForceMode2D.Impulse)
            b.Body.ApplyLinearImpulse(ref f, ref center);
        else
            b.Body.ApplyForce(ref f, ref center);
    }

    /// <summary>Turns the body counter-clockwise: newton-metres over the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } b || !b.InSimulation)
            return;
        if (mode == ForceMode2D.Impulse)
            b.Body.ApplyAngularImpulse(torque);
        else
            b.Body.ApplyTorque(torque);
    }

    /// <summary>Copies this component's settings onto a freshly made body.</summary>
    internal void Configure(Body body)
    {
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.IgnoreGravity = gravityScale != 1f;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = ShapeMaker.ToAether(velocity);
        body.AngularVelocity = angularVelocity / Rad2Deg;
    }

    /// <summary>Sets the mass the component asks for, keeping the shape of the inertia the fixtures give.</summary>
    internal void ApplyMass(Body body)
    {
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
            return;
        body.ResetMassData();
        if (useAutoMass)
            return;
        float autoMass = body.Mass;
        var center = body.LocalCenter;
        float centerSq = center.X * center.X + center.Y * center.Y;
        float centralInertia = body.Inertia - autoMass * centerSq;
        body.Mass = mass;
        if (centralInertia > 0f && !freezeRotation)
            body.Inertia = centralInertia * (mass / autoMass) + mass * centerSq;
    }

    internal static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    protected internal override void OnEnable() => Runtime.Physics.Simulation.AddRigidbody(this);

    protected internal override void OnDisable() => Runtime.Physics.Simulation.RemoveRigidbody(this);

    protected internal override void OnDestroy() => Runtime.Physics.Simulation.ForgetRigidbody(this);

    private void MarkShapeDirty()
    {
        if (Body is { } b)
            b.ShapeDirty = true;
    }
}
