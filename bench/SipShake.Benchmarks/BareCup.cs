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
/// edges, taken from the real scene, and a floor), as many round pieces of the same size as our cup has in play,
/// dropped from the same points in the same batches, settled, then stepped on the same clock, and all removed.
/// </summary>
internal static class BareCup
{
    private const float FrameSeconds = 1f / 60f, StepSeconds = 0.02f;

    public sealed record Result(CupScaling.Frames Settled, double Removal, int Awake);

    public static Result Measure(CupScaling.CupScene scene, int frames)
    {
        var world = new AetherWorld(new AVec2(0f, -9.81f));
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
        // Always a floor: the bare run keeps every body, settling as many as our cup has in play.
        walls.CreateEdge(new AVec2(feet[0].X, feet[0].Y), new AVec2(feet[1].X, feet[1].Y));

        var template = scene.Controller.listLevelObject_Topping.First(p => !p.IsMissing()).GetComponent<CircleCollider2D>()!;
        float radius = template.Radius * template.Transform.LossyScale.X;
        var spawn = scene.Controller.points.Select(p => p.Position).ToArray();
        int count = scene.InPlay;
        var random = new Random(2);
        var clock = new FixedClock(world);
        var bodies = new List<Body>(count);
        for (int i = 0; i < count; i++)
        {
            var at = spawn[random.Next(spawn.Length)];
            var body = world.CreateBody(new AVec2(at.X, at.Y), 0f, BodyType.Dynamic);
            var fixture = body.CreateCircle(radius, template.Density);
            fixture.Friction = template.Friction;
            fixture.Restitution = template.Bounciness;
            body.LinearDamping = 0.05f;
            body.AngularDamping = 0.5f;
            bodies.Add(body);
            if (i % 20 == 19)
                clock.Frames(6);
        }
        clock.Frames(8 * 60);

        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            clock.Frames(1);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        int awake = bodies.Count(b => b.Awake);
        long r0 = Stopwatch.GetTimestamp();
        foreach (var body in bodies)
            world.Remove(body);
        clock.Frames(1);
        double removal = Stopwatch.GetElapsedTime(r0).TotalMilliseconds;
        return new Result(CupScaling.Summarise(times), removal, awake);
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

        public void Frames(int n)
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
            }
        }
    }
}
