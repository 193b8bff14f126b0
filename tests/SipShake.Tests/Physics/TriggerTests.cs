/*
 * Checks which contact callbacks reach the components of two touching objects, in what order and
 * how often, and how point queries choose a collider. Most tests build a scene with the PhysicsKit
 * helpers, attach ContactLog components to one shared journal, step the game and compare the
 * journal with the expected lines. The journal is cleared between phases so that enter and exit
 * are judged apart.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using static SipShake.Tests.Physics.PhysicsKit;

namespace SipShake.Tests.Physics;

public class TriggerTests
{
    /// <summary>An L-shaped "Roi" area (cut into several convex pieces) with a piece falling through it.</summary>
    private static (PolygonCollider2D Roi, Rigidbody2D Piece) FallThroughRoi(TestSupport.HeadlessGame game, List<string> journal)
    {
        var roi = Area<PolygonCollider2D>(game.World, "drink", Vector2.Zero, Vector2.Zero, tag: "Roi");
        // The lower bar spans y -0.5 to 0 and the upper block starts at x = 0.5. A piece of radius
        // 0.25 at x = 0.2 reaches only x = 0.45, so it misses the block and first touches the bar
        // when its centre drops below 0.25.
        roi.Points = [new(-2f, -0.5f), new(2f, -0.5f), new(2f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0f), new(-2f, 0f)];
        ContactLog.On(roi.GameObject, journal, "area");
        var piece = Ball(game.World, new Vector2(0.2f, 2f));
        ContactLog.On(piece.GameObject, journal, "piece");
        return (roi, piece);
    }

    [Fact]
    public void RoiTriggerReportsEnterOnceToEveryLiveComponentOfBothObjectsAndExitWhenLeft()
    {
        using var game = Game();
        var journal = new List<string>();
        var (_, piece) = FallThroughRoi(game, journal);
        ContactLog.On(piece.GameObject, journal, "second");
        // A disabled component must add no line, so its label is absent from both expected lists.
        ContactLog.On(piece.GameObject, journal, "switched off").Enabled = false;

        game.Host.StepUntil(() => Position(piece).Y < -0.3f); // deep in the area, over several of its pieces
        Assert.Equal(new[] { "area enter piece/Untagged", "piece enter drink/Roi", "second enter drink/Roi" }, journal);

        journal.Clear();
        // The piece is clear of the area once its centre is below -0.75, its radius under the
        // bottom edge at -0.5.
        game.Step(40);
        Assert.Equal(new[] { "area exit piece", "piece exit drink", "second exit drink" }, journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContactWithADestroyedObjectIsNotReported(bool insideWhenDestroyed)
    {
        using var game = Game();
        var journal = new List<string>();
        var (_, piece) = FallThroughRoi(game, journal);
        // Below 0.25 the piece overlaps the area, which the solver reports at the start of the next step.
        game.Host.StepUntil(() => Position(piece).Y < (insideWhenDestroyed ? -0.1f : 0.25f));
        // Two lines are the enter calls of the area and the piece. With the 0.25 limit the overlap
        // has only just begun and nothing is reported yet, so the destruction comes before the
        // pending enter.
        Assert.Equal(insideWhenDestroyed ? 2 : 0, journal.Count);
        journal.Clear();

        Component.Destroy(piece.GameObject);
        game.Step(30);

        Assert.Empty(journal);
    }

    [Fact]
    public void KinematicAndStaticBodiesReportTriggersToo()
    {
        using var game = Game();
        var journal = new List<string>();
        var gate = Area<BoxCollider2D>(game.World, "gate", Vector2.Zero, Vector2.One, tag: "Roi");
        ContactLog.On(gate.GameObject, journal, "gate");

        var cart = new GameObject(game.World, "cart");
        cart.Transform.Position = new Vector3(-3f, 0f, 0f);
        cart.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        cart.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        ContactLog.On(cart, journal, "cart");
        game.Step();

        // Sixty moves of 0.1 take the cart from x = -3 to 3. It overlaps the gate while its centre
        // is within 0.75 of zero (0.5 for the gate plus 0.25 for the cart), so it enters and
        // leaves within the loop.
        for (int i = 0; i < 60; i++)
        {
            cart.Transform.Translate(new Vector3(0.1f, 0f, 0f));
            game.Step();
        }

        Assert.Equal(new[] { "gate enter cart/Untagged", "cart enter gate/Roi", "gate exit cart", "cart exit gate" }, journal);
    }

    [Fact]
    public void SolidContactReportsCollisionEnterOnceWithTheOtherCollider()
    {
        using var game = Game();
        var journal = new List<string>();
        var floor = Floor(game.World, 0f);
        ContactLog.On(floor.GameObject, journal, "floor");
        var piece = Ball(game.World, new Vector2(0f, 1f));
        var log = ContactLog.On(piece.GameObject, journal, "piece");

        game.Step(60);

        // Sorting makes the check independent of which side is called first.
        Assert.Equal(new[] { "floor hit piece", "piece hit floor" }, journal.OrderBy(s => s));
        var hit = Assert.Single(log.Collisions);
        Assert.Same(floor, hit.Collider);
        Assert.Same(piece.GetComponent<CircleCollider2D>(), hit.OtherCollider);
        // The velocity is that of the other body relative to the piece: a still floor seen from a
        // piece falling at -v moves at +v.
        Assert.True(hit.RelativeVelocity.Y > 3f, "the floor comes up at the falling piece");
    }

    [Fact]
    public void OverlapPointFindsTheNearestColliderHonouringRotationAndScale()
    {
        using var game = Game();
        var back = Area<BoxCollider2D>(game.World, "back", Vector2.Zero, new Vector2(4f, 0.5f));
        // The 4 by 0.5 box now covers x within 0.25 and y within 2, so (0, -1.8) hits it only if
        // the rotation is applied.
        back.Transform.Angle = 90f; // now tall and thin
        var front = new GameObject(game.World, "front");
        front.Transform.Position = new Vector3(0f, 1.5f, -1f);
        front.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var circle = front.AddComponent<CircleCollider2D>();
        // Scaled by 2, the radius becomes 1 around (0, 1.5). The point (0, 1.2) lies in both
        // shapes and goes to the one with the lower Z, while (0.9, 1.5) is inside only because of
        // the scale.
        circle.Radius = 0.5f;
        var physics = game.Runtime.Physics;

        Assert.Same(back, physics.OverlapPoint(new Vector2(0f, -1.8f)));
        Assert.Null(physics.OverlapPoint(new Vector2(1.5f, -1.8f)));
        Assert.Same(circle, physics.OverlapPoint(new Vector2(0f, 1.2f)));
        Assert.Same(circle, physics.OverlapPoint(new Vector2(0.9f, 1.5f)));
    }
}
