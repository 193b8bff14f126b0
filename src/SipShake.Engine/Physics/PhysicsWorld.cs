/*
 * Advances one Aether world on the engine's fixed step. Step brings bodies to their transforms,
 * rebuilds changed fixtures, applies buoyancy, solves, writes poses back, looks for trigger pairs
 * the solver skips and delivers contacts last. CheckShapes only queues colliders and Flush builds
 * them, so the two run in that order. Point queries use the same world and the same queue between
 * steps.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = SipShake.Engine.Core.Transform;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>
/// The simulation of one game: it keeps bodies and fixtures in step with the components, advances on the
/// engine's fixed step and hands out the contacts afterwards. Nothing here is shared between games.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly AetherWorld world;
    private readonly ContactEvents events = new();
    private readonly KinematicTriggers kinematicTriggers;
    private readonly WallSweep wallSweep;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider2D> queued = new();
    private readonly List<Collider2D> attached = new();
    private readonly List<BuoyancyArea> areas = new();
    private readonly List<Shape> shapes = new();
    private readonly HashSet<Fixture> seen = new();
    private readonly List<Fixture> hits = new();
    private readonly QueryReportFixtureDelegate collectHit;
    /// <summary>
    /// AutoClearForces drops applied forces after a step, so gravity scale and buoyancy have to be
    /// applied anew each time.
    /// </summary>
    private SolverIterations iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };
    private int nextColliderId;
    private bool stepping;
    private bool staleLists;

    public PhysicsWorld(Core.World engineWorld)
    {
        world = new AetherWorld(new AVec2(0f, -9.81f));
        world.ContactManager.BeginContact = events.OnBegin;
        world.ContactManager.EndContact = events.OnEnd;
        kinematicTriggers = new KinematicTriggers(world, events);
        wallSweep = new WallSweep(world);
        collectHit = f =>
        {
            hits.Add(f);
            return true;
        };
        engineWorld.AddFixedStepSystem(Step);
    }

    public Vector2 Gravity
    {
        get => ShapeMaker.ToNumerics(world.Gravity);
        set => world.Gravity = ShapeMaker.ToAether(value);
    }

    public void Step(float dt)
    {
        // Kinematic following divides by dt, so a zero step must not get through; the flag turns
        // away a nested call.
        if (stepping || dt <= 0f)
            return;
        stepping = true;
        try
        {
            DropStale();
            var gravity = Gravity;
            bool anyKinematic = false;
            foreach (var body in bodies)
            {
                if (!body.InSimulation)
                    continue;
                body.BeforeStep(dt, gravity);
                anyKinematic |= body.Body.BodyType == BodyType.Kinematic;
            }
            CheckShapes();
            Flush();
            foreach (var area in areas)
                area.Apply(dt, gravity, seen);
            if (anyKinematic)
                wallSweep.Before(bodies, dt);

            world.Step(dt, ref iterations);
            wallSweep.After();

            foreach (var body in bodies)
            {
                // Flush may have switched off a lone collider's body since the list was purged.
                if (body.InSimulation)
                    body.AfterStep();
            }
            // AfterStep may have moved a clamped kinematic body on to its target, so pairs are
            // tested at the final poses.
            kinematicTriggers.Run(bodies, anyKinematic);
        }
        finally
        {
            stepping = false;
        }
        // Comes after the loops and the flag reset, so code reacting to a contact can add or
        // remove bodies without changing a list in mid-walk. A step that throws delivers nothing.
        events.Deliver();
    }

    /// <summary>The collider under a world point nearest the viewer (lowest z), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        // Builds colliders queued since the last step so that they can be hit; bodies are not
        // moved here to transforms changed since then.
        Flush();
        var p = ShapeMaker.ToAether(point);
        // The small box only gathers candidates; TestPoint below decides.
        var box = new AABB(p - new AVec2(1e-4f), p + new AVec2(1e-4f));
        hits.Clear();
        world.QueryAABB(collectHit, ref box);
        Collider2D? best = null;
        float bestZ = float.MaxValue;
        foreach (var fixture in hits)
        {
            if (fixture.Tag is not Collider2D collider || !fixture.TestPoint(ref p))
                continue;
            float z = collider.Transform.Position.Z;
            // Of hits at z 2, -1 and -1, the -1 with the lower Id wins, whatever order the query
            // reports them in.
            if (best is null || z < bestZ || (z == bestZ && collider.Id < best.Id))
            {
                best = collider;
                bestZ = z;
            }
        }
        hits.Clear();
        return best;
    }

    /// <summary>Fixtures follow their transform's scale and their place on the body; rebuild those that moved.</summary>
    private void CheckShapes()
    {
        foreach (var collider in attached)
        {
            if (collider.Queued || collider.Body is not { } body)
                continue;
            if (body.Transform == collider.Transform)
            {
                // The body already carries position and rotation here, so only scale can change
                // the fit; M11 and M22 hold the scale used at building.
                var scale = collider.Transform.LossyScale;
                if (scale.X != collider.BuiltFrame.M11 || scale.Y != collider.BuiltFrame.M22)
                    Queue(collider);
            }
            else if (!Near(FrameOf(collider.Transform, body.Transform), collider.BuiltFrame))
            {
                Queue(collider);
            }
        }
    }

    /// <summary>The mapping from a collider's local space to its body's space.</summary>
    private static Matrix3x2 FrameOf(Transform collider, Transform body)
    {
        if (collider == body)
        {
            var s = collider.LossyScale;
            return Matrix3x2.CreateScale(s.X, s.Y);
        }
        var m = collider.LocalToWorld;
        var toWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var p = body.Position;
        // The pose has no scale, so the collider's scale stays in the result. A collider at (5, 0)
        // with scale 2 on an unrotated body at (3, 0) gives M11 = 2 and M31 = 5 - 3 = 2, which
        // puts local (0.5, 0) at 0.5 * 2 + 2 = 3.
        var bodyPose = Matrix3x2.CreateRotation(PhysicsBody.AngleOf(body.Rotation)) * Matrix3x2.CreateTranslation(p.X, p.Y);
        Matrix3x2.Invert(bodyPose, out var fromWorld);
        return toWorld * fromWorld;
    }

    /// <summary>
    /// The tolerances absorb rounding from the matrix inverse: an offset change of 0.00005 passes,
    /// one of 0.001 forces a rebuild.
    /// </summary>
    private static bool Near(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) < 1e-5f &&
        MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) < 1e-4f;
}
