using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using static SipShake.Engine.Physics.ShapeMaker;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace SipShake.Engine.Physics;

/// <summary>
/// Keeps dynamic bodies on their own side of the walls (edge colliders) of kinematic bodies, such as a cup's
/// sides. Each step it notes where every body near such walls is in the walls' own frame, and after the step
/// puts back any whose centre went through a wall, against it on the side it came from, no longer moving into
/// it. Only the walls' edges count: a body may leave over an open end, as a piece leaves a cup over its rim.
/// <para>
/// This stands in for the solver's own sweep on these bodies, which goes over every contact again for each hit
/// it finds: with a cup full of pieces pressed against its moving walls, that made each frame several times
/// dearer. Here each body near the walls costs one pass over them per step, moving or not.
/// </para>
/// </summary>
internal sealed class WallSweep
{
    /// <summary>
    /// Reach beyond the walls' path this step, besides the distance a body's own speed takes it: a body further
    /// away cannot reach a wall within the step, whatever pushes it meanwhile.
    /// </summary>
    private const float Reach = 0.5f;

    /// <summary>How far a put-back centre stays clear of the wall at the least (the solver's own slop).</summary>
    private const float Clearance = 0.005f;

    private readonly World world;
    private readonly QueryReportFixtureDelegate collect;
    private readonly List<Walls> active = new();
    private readonly List<Walls> spare = new();
    private Walls? current;

    public WallSweep(World world)
    {
        this.world = world;
        collect = Collect;
    }

    // A kinematic body with walls: the solver's sweep is left off for it, since this one serves.
    private static bool Sweeps(PhysicsBody body) => body.Body.BodyType == BodyType.Kinematic && body.HasWalls;

    /// <summary>Before the step: notes the walls of each body that has them and every body that could reach them.</summary>
    public void Before(List<PhysicsBody> bodies, float dt)
    {
        foreach (var holder in bodies)
        {
            if (!holder.InSimulation || !Sweeps(holder) || !holder.Body.Enabled)
                continue;
            var walls = spare.Count > 0 ? spare[^1] : new Walls();
            if (spare.Count > 0)
                spare.RemoveAt(spare.Count - 1);
            if (!walls.Take(holder.Body, dt))
            {
                spare.Add(walls);
                continue;
            }
            active.Add(walls);
            current = walls;
            // No body moves further than the solver's largest step, so nothing outside this box can get there.
            var box = walls.Around(Reach + Settings.MaxTranslation);
            world.QueryAABB(collect, ref box);
            current = null;
        }
    }

    /// <summary>After the step: puts back every body whose centre went through a wall.</summary>
    public void After()
    {
        foreach (var walls in active)
        {
            walls.PutBack();
            walls.Clear();
            spare.Add(walls);
        }
        active.Clear();
    }

    private bool Collect(Fixture fixture)
    {
        var body = fixture.Body;
        if (body.BodyType == BodyType.Dynamic && !fixture.IsSensor)
            current!.Note(body);
        return true;
    }

    /// <summary>One kinematic body's walls, in its own frame, and the bodies near them.</summary>
    private sealed class Walls
    {
        private readonly List<(Vector2 A, Vector2 B)> edges = new();
        private readonly List<(Body Body, Vector2 Local)> near = new();
        private readonly HashSet<Body> noted = new();
        private Body wall = null!;
        private Vector2 lowest, highest;
        private float dt;

        /// <summary>Reads the body's solid edges and where they will sweep this step; false when it has none.</summary>
        public bool Take(Body body, float dt)
        {
            wall = body;
            this.dt = dt;
            foreach (var fixture in body.FixtureList)
            {
                if (!fixture.IsSensor && fixture.Shape is EdgeShape edge)
                    edges.Add((ToNumerics(edge.Vertex1), ToNumerics(edge.Vertex2)));
            }
            if (edges.Count == 0)
                return false;
            // The box round the walls where they are now and where their speed takes them by the end of the step.
            var position = ToNumerics(body.Position);
            var ahead = position + ToNumerics(body.LinearVelocity) * dt;
            float angle = body.Rotation, angleAhead = angle + body.AngularVelocity * dt;
            lowest = new Vector2(float.MaxValue);
            highest = new Vector2(float.MinValue);
            foreach (var (a, b) in edges)
            {
                foreach (var p in (ReadOnlySpan<Vector2>)[a, b])
                {
                    Grow(position + Rotate(p, angle));
                    Grow(ahead + Rotate(p, angleAhead));
                }
            }
            return true;
        }

        public AABB Around(float margin) =>
            new(new AVec2(lowest.X - margin, lowest.Y - margin), new AVec2(highest.X + margin, highest.Y + margin));

        /// <summary>Notes a body that its own speed, or a push within <see cref="Reach"/>, can bring to the walls.</summary>
        public void Note(Body body)
        {
            var center = ToNumerics(body.WorldCenter);
            var gap = Vector2.Max(Vector2.Max(lowest - center, center - highest), Vector2.Zero);
            float travel = Reach + ToNumerics(body.LinearVelocity).Length() * dt;
            if (gap.LengthSquared() > travel * travel || !noted.Add(body))
                return;
            near.Add((body, ToLocal(center)));
        }

        public void PutBack()
        {
            foreach (var (body, before) in near)
            {
                var after = ToLocal(ToNumerics(body.WorldCenter));
                if (Vector2.DistanceSquared(before, after) < 1e-12f || !FirstCrossing(before, after, out float t, out var edge))
                    continue;
                Return(body, before, before + (after - before) * t, edge);
            }
        }

        public void Clear()
        {
            edges.Clear();
            near.Clear();
            noted.Clear();
            wall = null!;
        }

        /// <summary>
        /// Puts the body's centre back on the side it came from, where it met the wall, as far from it as it was
        /// at the start (or its own half size, if less), and takes away its speed into the wall.
        /// </summary>
        private void Return(Body body, Vector2 before, Vector2 hit, (Vector2 A, Vector2 B) edge)
        {
            var along = Vector2.Normalize(edge.B - edge.A);
            var normal = new Vector2(-along.Y, along.X);
            float startDistance = Vector2.Dot(before - edge.A, normal);
            if (startDistance < 0f)
            {
                normal = -normal;
                startDistance = -startDistance;
            }
            var back = hit + normal * MathF.Max(Clearance, MathF.Min(startDistance, HalfSize(body)));
            // Near a corner the way back may cross the next wall; then the body keeps its place in the walls' frame.
            if (FirstCrossing(before, back, out _, out _))
                back = before;

            var center = ToWorld(back);
            var offset = ToNumerics(body.WorldCenter) - ToNumerics(body.Position);
            var position = ToAether(center - offset);
            body.SetTransform(ref position, body.Rotation);

            // Relative to the wall at that point, the body may slide along it or leave it, but not move into it.
            var worldNormal = Rotate(normal, wall.Rotation);
            var arm = center - ToNumerics(wall.WorldCenter);
            var wallVelocity = ToNumerics(wall.LinearVelocity) + wall.AngularVelocity * new Vector2(-arm.Y, arm.X);
            var velocity = ToNumerics(body.LinearVelocity);
            float into = Vector2.Dot(velocity - wallVelocity, worldNormal);
            if (into < 0f)
                body.LinearVelocity = ToAether(velocity - worldNormal * into);
            body.Awake = true;
        }

        /// <summary>The first wall the straight way from one point to the other goes through, in the walls' frame.</summary>
        private bool FirstCrossing(Vector2 from, Vector2 to, out float first, out (Vector2 A, Vector2 B) crossed)
        {
            first = float.MaxValue;
            crossed = default;
            var way = to - from;
            foreach (var edge in edges)
            {
                var side = edge.B - edge.A;
                float denominator = Cross(way, side);
                if (MathF.Abs(denominator) < 1e-12f)
                    continue;
                var start = edge.A - from;
                float t = Cross(start, side) / denominator;
                float u = Cross(start, way) / denominator;
                if (t <= 0f || t > 1f || u < 0f || u > 1f || t >= first)
                    continue;
                first = t;
                crossed = edge;
            }
            return first <= 1f;
        }

        /// <summary>Half the body's smallest width: how close its centre can come to a wall it rests against.</summary>
        private static float HalfSize(Body body)
        {
            float half = float.MaxValue;
            foreach (var fixture in body.FixtureList)
            {
                if (fixture.IsSensor)
                    continue;
                switch (fixture.Shape)
                {
                    case CircleShape circle:
                        half = MathF.Min(half, circle.Radius);
                        break;
                    case PolygonShape polygon:
                        var c = ToNumerics(polygon.MassData.Centroid);
                        var v = polygon.Vertices;
                        for (int i = 0; i < v.Count; i++)
                        {
                            var a = ToNumerics(v[i]);
                            var b = ToNumerics(v[(i + 1) % v.Count]);
                            var n = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
                            half = MathF.Min(half, MathF.Abs(Vector2.Dot(c - a, n)));
                        }
                        break;
                }
            }
            return half == float.MaxValue ? Clearance : half;
        }

        private Vector2 ToLocal(Vector2 world) => Rotate(world - ToNumerics(wall.Position), -wall.Rotation);

        private Vector2 ToWorld(Vector2 local) => ToNumerics(wall.Position) + Rotate(local, wall.Rotation);

        private void Grow(Vector2 p)
        {
            lowest = Vector2.Min(lowest, p);
            highest = Vector2.Max(highest, p);
        }
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
