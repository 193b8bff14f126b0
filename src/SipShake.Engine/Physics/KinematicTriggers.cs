using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace SipShake.Engine.Physics;

/// <summary>
/// Trigger contacts between bodies that are not dynamic (a kinematic cup's area passing a static one). The
/// solver only pairs shapes when one side is dynamic, so these pairs are found here, after each step, by
/// testing the shapes of every trigger on a non-dynamic body against what overlaps it.
/// </summary>
internal sealed class KinematicTriggers
{
    private readonly AetherWorld world;
    private readonly ContactEvents events;
    private readonly QueryReportFixtureDelegate report;
    private HashSet<long> touching = new();
    private HashSet<long> previous = new();
    private readonly Dictionary<long, (Collider2D A, Collider2D B)> colliders = new();
    private readonly List<long> ended = new();
    private Fixture? probe;

    public KinematicTriggers(AetherWorld world, ContactEvents events)
    {
        this.world = world;
        this.events = events;
        report = Report;
    }

    /// <summary>Finds this step's pairs and raises enters and exits against the last step's.</summary>
    public void Run(List<PhysicsBody> bodies, bool anyKinematic)
    {
        if (!anyKinematic && touching.Count == 0)
            return;
        (previous, touching) = (touching, previous);
        touching.Clear();
        if (anyKinematic)
        {
            foreach (var body in bodies)
            {
                if (body.IsDynamic || !body.Body.Enabled)
                    continue;
                foreach (var collider in body.Colliders)
                {
                    if (!collider.IsTrigger)
                        continue;
                    foreach (var fixture in collider.Fixtures)
                    {
                        probe = fixture;
                        fixture.GetAABB(out var box, 0);
                        world.QueryAABB(report, ref box);
                    }
                }
            }
            probe = null;
        }

        ended.Clear();
        foreach (long key in previous)
        {
            if (!touching.Contains(key))
                ended.Add(key);
        }
        foreach (long key in ended)
        {
            var (a, b) = colliders[key];
            colliders.Remove(key);
            events.Raise(false, a, b);
        }
    }

    private bool Report(Fixture other)
    {
        var mine = probe!;
        var a = mine.Body;
        var b = other.Body;
        if (a == b || b.BodyType == BodyType.Dynamic)
            return true;
        if (a.BodyType == BodyType.Static && b.BodyType == BodyType.Static)
            return true;
        if (mine.Tag is not Collider2D self || other.Tag is not Collider2D them || self == them)
            return true;
        long key = ContactEvents.Key(self, them);
        if (touching.Contains(key))
            return true;
        a.GetTransform(out var xfA);
        b.GetTransform(out var xfB);
        if (!Collision.TestOverlap(mine.Shape, 0, other.Shape, 0, ref xfA, ref xfB))
            return true;
        touching.Add(key);
        if (!previous.Contains(key))
        {
            colliders[key] = (self, them);
            events.Raise(true, self, them);
        }
        return true;
    }
}
