using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Component = SipShake.Engine.Core.Component;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>
/// A body of liquid on an object with a trigger collider. Every dynamic body overlapping the trigger is lifted
/// against gravity in proportion to its area below the surface, and dragged toward the liquid's flow, once per
/// physics step.
/// </summary>
/// <remarks>
/// The flow is a current, not a push: the drag that slows a body in still liquid pulls it toward the current's
/// speed instead of toward rest, in proportion to its mass. A push of fixed newtons would throw a light piece
/// many times faster than a heavy one, and the strengths drinks set (hundreds) reach the library's top speed in
/// one step, so a sip would fling everything out of the cup. As a current the piece only ever drifts as fast
/// as the liquid, whatever it weighs; <see cref="CurrentPerFlow"/> keeps that drift, summed over the two
/// strongest flows a cup sets, below what gravity along the floor of a cup tipped to 80° holds back, so the
/// liquid stirs its pieces and heaps them toward the low side without carrying them up over the lip.
/// <para>
/// Liquid in an open vessel cannot stand higher than the vessel's lower lip: above it, it would have poured out.
/// A drink raises its surface as it is drunk, past the rim of a tipped cup; without <see cref="Vessel"/>'s cap the
/// whole cup would count as under water, and floating pieces would rise along its upper wall and out.
/// </para>
/// </remarks>
public sealed class BuoyancyArea : Component
{
    /// <summary>
    /// Where the surface is: this far from the object's position along its up axis, in world units. The surface
    /// itself stays level (square to gravity) however the object turns, as a liquid in a tilted cup does.
    /// </summary>
    public float SurfaceLevel { get; set; }

    /// <summary>Mass per unit area of the liquid: bodies lighter per area than this float.</summary>
    public float Density { get; set; } = 2f;

    /// <summary>Drag on the submerged part of a body, per second.</summary>
    public float LinearDrag { get; set; } = 1f;

    public float AngularDrag { get; set; } = 1f;

    /// <summary>Direction of the flow in world degrees, counter-clockwise from the x axis.</summary>
    public float FlowAngle { get; set; }

    /// <summary>Strength of the flow: its current runs at <see cref="CurrentPerFlow"/> world units per second for each unit.</summary>
    public float FlowMagnitude { get; set; }

    /// <summary>
    /// Speed of the current for each unit of <see cref="FlowMagnitude"/>: a drink's strongest flows, 500 and 300
    /// together, drift a piece at 0.8 units per second, about half what gravity holds back along a floor tipped
    /// 80° from level (9.81 · cos 80° ≈ 1.7 per second each second).
    /// </summary>
    public const float CurrentPerFlow = 0.001f;

    /// <summary>
    /// The open wall holding the liquid, from one lip round to the other; the surface never stands above the lower
    /// of its two ends, however high <see cref="SurfaceLevel"/> is set. None: the surface stands where it is set.
    /// </summary>
    public EdgeCollider2D? Vessel { get; set; }

    private Vector4 lastState = new(float.NaN);
    private Vector2 lastFlow;

    protected internal override void OnEnable() => Runtime.Physics.Simulation.AddArea(this);

    protected internal override void OnDisable() => Runtime.Physics.Simulation.RemoveArea(this);

    internal void Apply(float dt, Vector2 gravity, HashSet<Fixture> seen)
    {
        var position = Transform.Position;
        var axis = Transform.Up;
        var surfacePoint = new Vector2(position.X, position.Y) + new Vector2(axis.X, axis.Y) * SurfaceLevel;
        float g = gravity.Length();
        var up = g > 0f ? -gravity / g : Vector2.Normalize(new Vector2(axis.X, axis.Y));
        float level = Vector2.Dot(up, surfacePoint);
        if (Vessel is { } vessel && vessel.IsActiveAndEnabled)
            level = MathF.Min(level, Lip(vessel, up));
        float radians = FlowAngle * (MathF.PI / 180f);
        var flow = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * FlowMagnitude;

        // Bodies resting in a still liquid may sleep; any change to the liquid wakes them.
        var state = new Vector4(up, level, Density);
        bool changed = state != lastState || flow != lastFlow;
        lastState = state;
        lastFlow = flow;
        var current = flow * CurrentPerFlow;

        seen.Clear();
        foreach (var component in GameObject.Components)
        {
            if (component is not Collider2D { IsTrigger: true, Body: { } holder } area || !area.IsActiveAndEnabled)
                continue;
            for (var edge = holder.Body.ContactList; edge != null; edge = edge.Next)
            {
                var contact = edge.Contact;
                if (!contact.IsTouching)
                    continue;
                Fixture other;
                if (contact.FixtureA.Tag == area)
                    other = contact.FixtureB;
                else if (contact.FixtureB.Tag == area)
                    other = contact.FixtureA;
                else
                    continue;
                var body = other.Body;
                if (other.IsSensor || body.BodyType != BodyType.Dynamic)
                    continue;
                if (changed)
                    body.Awake = true;
                else if (!body.Awake)
                    continue;
                if (seen.Add(other))
                    Push(other, dt, g, up, level, current);
            }
        }
    }

    /// <summary>Height along <paramref name="up"/> of the vessel's lower end, where its liquid would pour out.</summary>
    private static float Lip(EdgeCollider2D vessel, Vector2 up)
    {
        var ends = vessel.Points;
        if (ends.Length == 0)
            return float.PositiveInfinity;
        var toWorld = vessel.Transform.LocalToWorld;
        float Height(Vector2 local)
        {
            var world = Vector3.Transform(new Vector3(local + vessel.Offset, 0f), toWorld);
            return Vector2.Dot(up, new Vector2(world.X, world.Y));
        }
        return MathF.Min(Height(ends[0]), Height(ends[^1]));
    }

    private void Push(Fixture fixture, float dt, float g, Vector2 up, float level, Vector2 current)
    {
        float submerged = Submersion.Below(fixture, up, level, out var centroid);
        if (submerged <= 0f)
            return;
        var body = fixture.Body;
        var owner = (PhysicsBody)body.Tag;
        float gravityScale = owner.Rigidbody?.GravityScale ?? 1f;
        float share = MathF.Min(1f, submerged / MathF.Max(owner.Area, 1e-6f));

        var lift = ShapeMaker.ToAether(up * (Density * submerged * g * gravityScale));
        var at = ShapeMaker.ToAether(centroid);
        body.ApplyForce(ref lift, ref at);

        // The drag pulls the body's speed toward the current's by this step's share of the difference, never past it.
        float linear = MathF.Min(LinearDrag * share * dt, 1f);
        var push = (ShapeMaker.ToAether(current) - body.LinearVelocity) * (body.Mass * linear / dt);
        var center = body.WorldCenter;
        body.ApplyForce(ref push, ref center);

        float angular = MathF.Min(AngularDrag * share * dt, 1f);
        var localCenter = body.LocalCenter;
        float inertia = body.Inertia - body.Mass * (localCenter.X * localCenter.X + localCenter.Y * localCenter.Y);
        if (inertia > 0f && angular > 0f)
            body.ApplyTorque(-body.AngularVelocity * inertia * angular / dt);
    }
}
