using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SipShake.Benchmarks;

/// <summary>
/// The physics library alone doing what the cup asks of it: the same walls (the cup's inside and the field's
/// edges, taken from the real scene), round pieces of the same size dropped from the same points in the same
/// batches, stepped on the same clock. Settled, it keeps as many pieces as our cup has in play on a floor and
/// removes them all at once; just after the drop, it has no floor (unless ours was given one) and drops pieces
/// that fall past the removal area, as our field does.
/// </summary>
internal static class BareCup
{
    private const float FrameSeconds = 1f / 60f, StepSeconds = 0.02f;

    public sealed record Result(CupScaling.Frames Settled, double Removal, int Awake);

    public sealed record AfterDrop(CupScaling.Frames Frames, int InPlay, int Awake);

    public static Result Measure(CupScaling.CupScene scene, int frames)
    {
        var world = new AetherWorld(new AVec2(0f, -9.81f));
        // Always a floor: the bare run keeps every body, settling as many as our cup has in play.
        Walls(world, scene, floor: true);
        var pieces = new Pieces(world, scene);
        var clock = new FixedClock(world);
        var random = new Random(2);
        int count = scene.InPlay;
        for (int i = 0; i < count; i++)
        {
            pieces.Drop(random);
            if (i % 20 == 19)
                clock.Frames(6);
        }
        clock.Frames(8 * 60);

        var times = Time(clock, frames, () => { });
        int awake = pieces.Bodies.Count(b => b.Awake);
        long r0 = Stopwatch.GetTimestamp();
        foreach (var body in pieces.Bodies)
            world.Remove(body);
        clock.Frames(1);
        double removal = Stopwatch.GetElapsedTime(r0).TotalMilliseconds;
        return new Result(times, removal, awake);
    }

    /// <summary>The same drop as our cup's, timed 8 s after its last batch; with no floor unless ours has one.</summary>
    public static AfterDrop MeasureAfterDrop(CupScaling.CupScene scene, int dropped, int frames, bool floor)
    {
        var world = new AetherWorld(new AVec2(0f, -9.81f));
        Walls(world, scene, floor);
        var pieces = new Pieces(world, scene);
        var clock = new FixedClock(world);
        var random = new Random(2);
        float removalTop = scene.RemovalTop;
        void Remove() => pieces.Bodies.RemoveAll(b =>
        {
            if (b.Position.Y >= removalTop)
                return false;
            world.Remove(b);
            return true;
        });
        for (int i = 0; i < dropped; i++)
        {
            pieces.Drop(random);
            if (i % 20 == 19)
                clock.Frames(6, Remove);
        }
        clock.Frames(CupScaling.SecondsAfterDrop * 60, Remove);
        int inPlay = pieces.Bodies.Count;
        int awake = pieces.Bodies.Count(b => b.Awake);
        return new AfterDrop(Time(clock, frames, Remove), inPlay, awake);
    }

    private static CupScaling.Frames Time(FixedClock clock, int frames, Action afterFrame)
    {
        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            clock.Frames(1, afterFrame);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return CupScaling.Summarise(times);
    }

    /// <summary>The cup's inside and the field's two sides as static edges, and a floor between the sides' feet.</summary>
    private static void Walls(AetherWorld world, CupScaling.CupScene scene, bool floor)
    {
        var walls = world.CreateBody(AVec2.Zero, 0f, BodyType.Static);
        var feet = new List<Vector3>();
        foreach (var edge in scene.World.FindAll<EdgeCollider2D>().Where(e => e.GameObject.Name != "Floor"))
        {
            var points = edge.Points.Select(p => edge.Transform.TransformPoint(new Vector3(p, 0f))).ToArray();
            for (int i = 0; i + 1 < points.Length; i++)
                walls.CreateEdge(new AVec2(points[i].X, points[i].Y), new AVec2(points[i + 1].X, points[i + 1].Y));
            if (edge.GameObject.Name is "Left" or "Right")
                feet.Add(points[0]);
        }
        if (floor)
            walls.CreateEdge(new AVec2(feet[0].X, feet[0].Y), new AVec2(feet[1].X, feet[1].Y));
    }

    /// <summary>Round pieces as big, heavy and slippery as the scene's pearls, dropped at its spawn points.</summary>
    private sealed class Pieces
    {
        private readonly AetherWorld world;
        private readonly Vector3[] spawn;
        private readonly float radius, density, friction, bounciness;

        public Pieces(AetherWorld world, CupScaling.CupScene scene)
        {
            this.world = world;
            var template = scene.Controller.listLevelObject_Topping.First(p => !p.IsMissing()).GetComponent<CircleCollider2D>()!;
            radius = template.Radius * template.Transform.LossyScale.X;
            density = template.Density;
            friction = template.Friction;
            bounciness = template.Bounciness;
            spawn = scene.Controller.points.Select(p => p.Position).ToArray();
        }

        public List<Body> Bodies { get; } = new();

        public void Drop(Random random)
        {
            var at = spawn[random.Next(spawn.Length)];
            var body = world.CreateBody(new AVec2(at.X, at.Y), 0f, BodyType.Dynamic);
            var fixture = body.CreateCircle(radius, density);
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
            body.LinearDamping = 0.05f;
            body.AngularDamping = 0.5f;
            Bodies.Add(body);
        }
    }

    /// <summary>Frames of 1/60 s carrying fixed steps of 0.02 s, as the game's clock does.</summary>
    private sealed class FixedClock(AetherWorld world)
    {
        private readonly SolverIterations iterations = new()
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        private double accumulator;

        public void Frames(int n, Action? afterFrame = null)
        {
            var it = iterations;
            for (int f = 0; f < n; f++)
            {
                accumulator += FrameSeconds;
                while (accumulator >= StepSeconds)
                {
                    accumulator -= StepSeconds;
                    world.Step(StepSeconds, ref it);
                }
                afterFrame?.Invoke();
            }
        }
    }
}
