using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Component = SipShake.Engine.Core.Component;

namespace SipShake.Engine.Physics;

/// <summary>
/// A shape that takes part in physics. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or
/// above it; with none it is a static shape that follows its own transform. Sizes are in the object's local
/// units, so the transform's scale applies to them. Its tag is its object's tag.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private float density = 1f;
    private float friction = 0.4f;
    private float bounciness;
    private Vector2 offset;
    private bool stopsFastBodies = true;

    /// <summary>A trigger reports contacts but lets everything pass through it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>Mass per unit area; it shapes the body's mass only when the body uses automatic mass.</summary>
    public float Density
    {
        get => density;
        set => Change(ref density, Math.Max(0f, value));
    }

    public float Friction
    {
        get => friction;
        set => Change(ref friction, Math.Max(0f, value));
    }

    /// <summary>0 for no bounce, 1 for a bounce that keeps all its speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => Change(ref bounciness, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Where the shape sits in its object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    /// <summary>
    /// A collider with no rigid body sweeps fast bodies against itself so that none passes through it within one
    /// step. Off, a body moving faster than its own size in a step may pass; worth it for a long wall that many
    /// flung bodies hit at once, since every sweep that finds a hit makes the solver look at all contacts again.
    /// </summary>
    public bool StopsFastBodies
    {
        get => stopsFastBodies;
        set => Change(ref stopsFastBodies, value);
    }

    public string Tag => GameObject.Tag;

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Body?.Rigidbody;

    internal int Id { get; set; }

    /// <summary>The body holding this collider's fixtures while it is in the simulation.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>The static body made for this collider when no rigid body carries it.</summary>
    internal PhysicsBody? OwnBody { get; set; }

    internal List<Fixture> Fixtures { get; } = new();

    /// <summary>The local-to-body mapping the fixtures were built with, to notice when it changes.</summary>
    internal Matrix3x2 BuiltFrame { get; set; }

    internal bool Queued { get; set; }

    /// <summary>In the world's list of attached colliders, which it leaves lazily after it is detached.</summary>
    internal bool Listed { get; set; }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Adds this collider's shapes, mapped by <paramref name="toBody"/> from local to body space.</summary>
    internal abstract void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes);

    protected internal override void OnEnable() => Runtime.Physics.Simulation.AddCollider(this);

    protected internal override void OnDisable() => Runtime.Physics.Simulation.RemoveCollider(this);

    protected internal override void OnDestroy() => Runtime.Physics.Simulation.ForgetCollider(this);

    /// <summary>Sets a field that shapes the fixtures and has them rebuilt before the next step.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Reshape();
    }

    private protected void Reshape()
    {
        if (GameObject is not null && IsActiveAndEnabled)
            Runtime.Physics.Simulation.Rebuild(this);
    }
}
