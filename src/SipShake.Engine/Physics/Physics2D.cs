using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Engine.Physics;

/// <summary>
/// The 2D physics of one game, reached through <see cref="Runtime.Physics"/>. It steps on the engine's fixed
/// step of scaled time, so a time scale of 0 holds every body still.
/// </summary>
public sealed class Physics2D
{
    internal Physics2D(World world) => Simulation = new PhysicsWorld(world);

    /// <summary>World units per second squared; (0, -9.81) unless changed.</summary>
    public Vector2 Gravity
    {
        get => Simulation.Gravity;
        set => Simulation.Gravity = value;
    }

    internal PhysicsWorld Simulation { get; }

    /// <summary>The collider covering a world point that is nearest the viewer (lowest z), triggers included.</summary>
    public Collider2D? OverlapPoint(Vector2 point) => Simulation.OverlapPoint(point);
}
