/*
 * Keeps bodies and fixtures matched to the components in two stages. Component calls switch bodies
 * on or off and detach fixtures at once, but building is only queued; Flush, run during a step and
 * before a point query, builds the queue and then settles mass and area. Bodies that leave and
 * colliders that are detached stay in their lists until DropStale purges them, so code walking
 * those lists has to check InSimulation or Body first.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace SipShake.Engine.Physics;

/// <summary>Bodies and fixtures come and go with the components: made when live, switched off when inactive.</summary>
internal sealed partial class PhysicsWorld
{
    public void AddRigidbody(Rigidbody2D rb)
    {
        // Disabling only switches a body off, so a component enabled again reuses it without
        // another Configure call. ForgetRigidbody is what clears it.
        if (rb.Body is null)
        {
            var body = world.CreateBody(bodyType: Rigidbody2D.ToAether(rb.BodyType));
            rb.Configure(body);
            rb.Body = new PhysicsBody(body, rb.Transform, rb);
        }
        var holder = rb.Body;
        holder.JumpToTransform();
        // Marks the body even if no collider gets queued, so that Flush applies its mass.
        holder.ShapeDirty = true;
        if (rb.Simulated)
            Enter(holder);
        else
            holder.Body.Enabled = false;

        // Colliders below that were static, or on a rigid body further up, now belong to this one.
        foreach (var collider in rb.GameObject.GetComponentsInChildren<Collider2D>())
        {
            // A collider under a nested rigid body is queued too; Attach then finds that nearer
            // body again and the collider stays with it.
            if (collider.IsActiveAndEnabled && collider.Body != holder)
                Queue(collider);
        }
    }

    public void RemoveRigidbody(Rigidbody2D rb)
    {
        if (rb.Body is not { } holder)
            return;
        Leave(holder);
        // Detach removes from holder.Colliders, so the loop needs a copy.
        foreach (var collider in holder.Colliders.ToArray())
        {
            Detach(collider);
            if (collider.IsActiveAndEnabled)
                Queue(collider); // still live: it falls back to a body further up or becomes static
        }
    }

    /// <summary>
    /// Detaches no colliders itself, so RemoveRigidbody has to run first or they would keep
    /// pointing at a removed body.
    /// </summary>
    public void ForgetRigidbody(Rigidbody2D rb)
    {
        if (rb.Body is not { } holder)
            return;
        Leave(holder);
        world.Remove(holder.Body);
        rb.Body = null;
    }

    public void SetSimulated(Rigidbody2D rb, bool simulated)
    {
        if (rb.Body is not { } holder)
            return;
        if (simulated)
        {
            // Colliders stay attached while the body is off, so coming back takes no rebuild; the
            // jump covers any move of the transform meanwhile.
            holder.JumpToTransform();
            Enter(holder);
        }
        else
        {
            Leave(holder);
        }
    }

    public void AddCollider(Collider2D collider)
    {
        // Zero means no id yet. The id survives disabling, and OverlapPoint uses it to break ties.
        if (collider.Id == 0)
            collider.Id = ++nextColliderId;
        Queue(collider);
    }

    public void RemoveCollider(Collider2D collider) => Detach(collider);

    public void ForgetCollider(Collider2D collider)
    {
        Detach(collider);
        if (collider.OwnBody is { } own)
        {
            world.Remove(own.Body);
            collider.OwnBody = null;
        }
    }

    public void Rebuild(Collider2D collider) => Queue(collider);

    public void AddArea(BuoyancyArea area)
    {
        if (!areas.Contains(area))
            areas.Add(area);
    }

    public void RemoveArea(BuoyancyArea area) => areas.Remove(area);

    private void Queue(Collider2D collider)
    {
        // The flag keeps a collider to one entry however often it changes between flushes, without
        // searching the list.
        if (collider.Queued)
            return;
        collider.Queued = true;
        queued.Add(collider);
    }

    /// <summary>Builds the fixtures of every collider that is new or changed, then settles mass and area.</summary>
    private void Flush()
    {
        DropStale();
        // Building can queue nothing new, so one pass over the list is enough.
        for (int i = 0; i < queued.Count; i++)
        {
            var collider = queued[i];
            collider.Queued = false;
            Detach(collider);
            if (collider.IsActiveAndEnabled)
                Attach(collider);
        }
        queued.Clear();
        foreach (var body in bodies)
        {
            // A body outside the simulation keeps its dirty flag, so the work is done once it
            // returns.
            if (!body.ShapeDirty || !body.InSimulation)
                continue;
            body.ShapeDirty = false;
            // ApplyMass starts from the mass the fixtures give, so it must follow the building
            // above.
            body.Rigidbody?.ApplyMass(body.Body);
            float area = 0f;
            bool walls = false;
            foreach (var fixture in body.Body.FixtureList)
            {
                if (fixture.IsSensor)
                    continue;
                area += ShapeMaker.AreaOf(fixture.Shape);
                walls |= fixture.Shape is EdgeShape;
            }
            body.Area = area;
            body.HasWalls = walls;
        }
    }

    private void Attach(Collider2D collider)
    {
        var holder = FindRigidbody(collider)?.Body ?? OwnBodyOf(collider);
        var frame = FrameOf(collider.Transform, holder.Transform);
        shapes.Clear();
        collider.CreateShapes(frame, shapes);
        foreach (var shape in shapes)
        {
            var fixture = holder.Body.CreateFixture(shape);
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            fixture.Tag = collider;
            collider.Fixtures.Add(fixture);
        }
        shapes.Clear();
        collider.BuiltFrame = frame;
        collider.Body = holder;
        holder.Colliders.Add(collider);
        holder.ShapeDirty = true;
        // Still set when the collider was detached and built again before a purge, in which case
        // it is already in the list.
        if (!collider.Listed)
        {
            collider.Listed = true;
            attached.Add(collider);
        }
    }

    private void Detach(Collider2D collider)
    {
        // A second call does nothing, as when RemoveCollider is followed by ForgetCollider.
        if (collider.Body is not { } holder)
            return;
        foreach (var fixture in collider.Fixtures)
            holder.Body.Remove(fixture);
        collider.Fixtures.Clear();
        holder.Colliders.Remove(collider);
        holder.ShapeDirty = true;
        // Left listed until the next pass over the list: a win removes thousands at once.
        staleLists = true;
        collider.Body = null;
        // Only a lone collider's own static body is switched off with it; a rigid body stays in
        // the simulation without colliders.
        if (holder == collider.OwnBody)
            Leave(holder);
    }

    private static Rigidbody2D? FindRigidbody(Collider2D collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                // A rigid body that has not gone live is passed over; AddRigidbody queues the
                // colliders below it when it does.
                if (component is Rigidbody2D { Body: not null } rb && rb.IsActiveAndEnabled)
                    return rb;
            }
        }
        return null;
    }

    private PhysicsBody OwnBodyOf(Collider2D collider)
    {
        if (collider.OwnBody is null)
        {
            var body = world.CreateBody(bodyType: BodyType.Static);
            collider.OwnBody = new PhysicsBody(body, collider.Transform, null);
        }
        var own = collider.OwnBody;
        // Set on each build, since the body is kept while the collider's setting may change.
        own.Body.IgnoreCCD = !collider.StopsFastBodies;
        own.JumpToTransform();
        Enter(own);
        return own;
    }

    private void Enter(PhysicsBody holder)
    {
        holder.Body.Enabled = true;
        if (!holder.InSimulation)
        {
            holder.InSimulation = true;
            // A body that left and came back before a purge is still in the list and must not be
            // added twice.
            if (!holder.Listed)
            {
                holder.Listed = true;
                bodies.Add(holder);
            }
        }
    }

    private void Leave(PhysicsBody holder)
    {
        holder.Body.Enabled = false;
        if (holder.InSimulation)
        {
            holder.InSimulation = false;
            staleLists = true;
        }
    }

    /// <summary>Drops the bodies and colliders that left the simulation since the last pass, in one pass.</summary>
    private void DropStale()
    {
        if (!staleLists)
            return;
        staleLists = false;
        bodies.RemoveAll(static b =>
        {
            if (b.InSimulation)
                return false;
            // Cleared so that Enter adds the body again if it returns.
            b.Listed = false;
            return true;
        });
        attached.RemoveAll(static c =>
        {
            if (c.Body is not null)
                return false;
            c.Listed = false;
            return true;
        });
    }
}
