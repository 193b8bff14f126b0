/*
 * Builds the objects that the physics tests share and records the contact calls they receive. A
 * test makes a game with Game, fills its World through Floor, Ball and Area, then attaches
 * ContactLog components that write to one list, so the order of calls across objects can be
 * compared. The caller disposes the game.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Physics;

/// <summary>Small physics scenes: a game stepping one physics step per frame, floors, pieces, trigger areas.</summary>
internal static class PhysicsKit
{
    /// <summary>
    /// Seconds per frame; velocities in the tests convert to distance per step through it, as 60
    /// units/s gives 1.2.
    /// </summary>
    public const float Step = 0.02f;

    public static HeadlessGame Game() => new(frameSeconds: Step);

    /// <summary>A horizontal edge with no rigid body: a static floor.</summary>
    public static EdgeCollider2D Floor(World world, float y, float halfWidth = 5f)
    {
        var go = new GameObject(world, "floor");
        go.Transform.Position = new Vector3(0f, y, 0f);
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = [new(-halfWidth, 0f), new(halfWidth, 0f)];
        return edge;
    }

    public static Rigidbody2D Ball(World world, Vector2 at, float radius = 0.25f, string name = "piece")
    {
        var go = new GameObject(world, name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    public static T Area<T>(World world, string name, Vector2 at, Vector2 size, string tag = "Untagged")
        where T : Collider2D, new()
    {
        var go = new GameObject(world, name) { Tag = tag };
        go.Transform.Position = new Vector3(at, 0f);
        var collider = go.AddComponent<T>();
        collider.IsTrigger = true;
        // Size reaches box colliders only; for another collider type the caller must set the shape
        // afterwards, as the polygon tests do with Points.
        if (collider is BoxCollider2D box)
            box.Size = size;
        return collider;
    }

    public static Vector2 Position(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);
}

/// <summary>Writes every contact call it gets into a shared journal.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    /// <summary>
    /// Keeps the collision objects themselves, because the journal holds only names.
    /// </summary>
    public List<Collision2D> Collisions { get; } = new();

    public static ContactLog On(GameObject go, List<string> journal, string label)
    {
        var log = go.AddComponent<ContactLog>();
        // Replaces the component's own empty list with the caller's, which is what puts several
        // logs into one sequence.
        log.Journal = journal;
        log.Label = label;
        return log;
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Label} enter {other.Name}/{other.Tag}");

    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Label} exit {other.Name}");

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Journal.Add($"{Label} hit {collision.Collider.Name}");
        Collisions.Add(collision);
    }
}
