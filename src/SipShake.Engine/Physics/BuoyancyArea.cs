using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Component = SipShake.Engine.Core.Component;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>
/// A body of liquid on an object with a trigger collider. Every dynamic body overlapping the trigger is lifted
/// against gravity in proportion to its area below the surface, slowed by the liquid's drag and carried by
/// its flow, once per physics step.
/// </summary>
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

    /// <summary>Strength of the flow's push, in newtons on a fully submerged body.</summary>
    public float FlowMagnitude { get; set; }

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
        float radians = FlowAngle * (MathF.PI / 180f);
        var flow = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * FlowMagnitude;

        // Bodies resting in a still liquid may sleep; any change to the liquid wakes them.
        var state = new Vector4(up, level, Density);
        bool changed = state != lastState || flow != lastFlow;
        lastState = state;
        lastFlow = flow;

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
                    Push(other, dt, g, up, level, flow);
            }
        }
    }

    private void Push(Fixture fixture, float dt, float g, Vector2 up, float level, Vector2 flow)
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

        // Drag as a force that removes this step's share of the speed, never more than all of it.
        float linear = MathF.Min(LinearDrag * share * dt, 1f);
        var push = ShapeMaker.ToAether(flow * share) - body.LinearVelocity * (body.Mass * linear / dt);
        var center = body.WorldCenter;
        body.ApplyForce(ref push, ref center);

        float angular = MathF.Min(AngularDrag * share * dt, 1f);
        var localCenter = body.LocalCenter;
        float inertia = body.Inertia - body.Mass * (localCenter.X * localCenter.X + localCenter.Y * localCenter.Y);
        if (inertia > 0f && angular > 0f)
            body.ApplyTorque(-body.AngularVelocity * inertia * angular / dt);
    }
}
