/*
 * Checks how rigid bodies respond to gravity, drag, forces, freezing and being switched off and
 * on. Each test builds a game whose frame is one physics step of 0.02 s, places balls and floors,
 * steps a counted number of frames and compares position or velocity with simple motion formulas.
 * The ranges leave room for the error of stepwise integration, so changing a step count means
 * working out its range again.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using static SipShake.Tests.Physics.PhysicsKit;

namespace SipShake.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void PieceFallsUnderGravityAndComesToRestOnAnEdgeFloor()
    {
        using var game = Game();
        Floor(game.World, 0f);
        var piece = Ball(game.World, new Vector2(0f, 3f));

        game.Step(25); // half a second of free fall: about g t^2 / 2 = 1.23 down
        Assert.InRange(Position(piece).Y, 3f - 1.32f, 3f - 1.15f);
        // Half a second at 9.81 gives about 4.9 downwards.
        Assert.True(piece.Velocity.Y < -4f);

        game.Step(200);
        // The ball's radius is 0.25, so its centre rests at about that height above the floor.
        Assert.InRange(Position(piece).Y, 0.22f, 0.28f);
        Assert.InRange(piece.Velocity.Length(), 0f, 0.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void GravityScaleSetsHowFarAPieceFalls(float scale)
    {
        using var game = Game();
        var piece = Ball(game.World, new Vector2(0f, 10f));
        piece.GravityScale = scale;

        game.Step(50);

        float expected = 0.5f * 9.81f * scale; // one second
        // The 5 percent margin vanishes at scale 0, where the fixed 0.001 still leaves room for
        // rounding.
        Assert.InRange(10f - Position(piece).Y, expected * 0.95f - 0.001f, expected * 1.05f + 0.001f);
    }

    [Fact]
    public void GravityScaleChangedMidFallStopsThePull()
    {
        using var game = Game();
        var piece = Ball(game.World, new Vector2(0f, 10f));
        game.Step(10);
        piece.GravityScale = 0f;
        // Read right after the scale is set and before another step, so any later pull would show
        // as a difference.
        var speed = piece.Velocity;

        game.Step(20);

        Assert.Equal(speed.Y, piece.Velocity.Y, 3);
    }

    [Fact]
    public void WorldGravityCanBeChanged()
    {
        using var game = Game();
        game.Runtime.Physics.Gravity = new Vector2(2f, 0f);
        var piece = Ball(game.World, Vector2.Zero);

        game.Step(50);

        // Gravity of 2 along x for one second moves the piece 2 / 2 = 1.
        Assert.InRange(Position(piece).X, 0.95f, 1.1f);
        Assert.Equal(0f, Position(piece).Y, 3);
    }

    [Fact]
    public void LinearDragSlowsAPieceAndCanBeLiftedWhileItMoves()
    {
        using var game = Game();
        game.Runtime.Physics.Gravity = Vector2.Zero;
        var free = Ball(game.World, new Vector2(0f, 0f), name: "free");
        var dragged = Ball(game.World, new Vector2(0f, 2f), name: "dragged");
        free.Velocity = dragged.Velocity = new Vector2(5f, 0f);
        dragged.LinearDrag = 5f;

        game.Step(50);
        Assert.InRange(Position(free).X, 4.9f, 5.1f);
        // With drag the speed of 5 dies away at a rate of 5 per second, so the distance approaches
        // 5 / 5 = 1, while the free piece covers 5.
        Assert.InRange(Position(dragged).X, 0.5f, 1.1f);

        dragged.LinearDrag = 0f;
        // The piece must keep the speed it has left: lifting the drag neither restores the lost
        // speed nor goes on slowing it.
        var kept = dragged.Velocity.X;
        game.Step(10);
        Assert.Equal(kept, dragged.Velocity.X, 4);
    }

    [Theory]
    [InlineData(ForceMode2D.Impulse, 2f)]   // 4 N s on 2 kg
    [InlineData(ForceMode2D.Force, 0.04f)]  // 4 N on 2 kg for one 0.02 s step
    public void AddForceChangesVelocityByItsMode(ForceMode2D mode, float expectedSpeed)
    {
        using var game = Game();
        game.Runtime.Physics.Gravity = Vector2.Zero;
        var piece = Ball(game.World, Vector2.Zero);
        piece.Mass = 2f;
        game.Step();

        piece.AddForce(new Vector2(4f, 0f), mode);
        // Two steps show that a force acts for one step only; if it carried over, the Force case
        // would reach 0.08 instead of 0.04.
        game.Step(2);

        Assert.Equal(expectedSpeed, piece.Velocity.X, 4);
    }

    [Fact]
    public void TimeScaleZeroFreezesBodies()
    {
        using var game = Game();
        var piece = Ball(game.World, new Vector2(0f, 5f));
        game.Step(10);
        var held = Position(piece);
        var speed = piece.Velocity;

        game.Runtime.Time.TimeScale = 0f;
        game.Step(50);
        // Exact equality is intended: a frozen world must not move a body at all.
        Assert.Equal(held, Position(piece));
        Assert.Equal(speed, piece.Velocity);

        game.Runtime.Time.TimeScale = 1f;
        game.Step(5);
        // Shows that the freeze did not cancel the fall and that it resumes with the time scale.
        Assert.True(Position(piece).Y < held.Y);
    }

    [Fact]
    public void DeactivatedObjectLeavesTheSimulationUntilReactivated()
    {
        using var game = Game();
        var shelf = Floor(game.World, 0f).GameObject;
        // Starts 0.05 above its resting height and lies on the shelf by the time the shelf is
        // switched off.
        var resting = Ball(game.World, new Vector2(0f, 0.3f), name: "resting");
        var hanging = Ball(game.World, new Vector2(3f, 5f), name: "hanging");
        game.Step(30);
        Assert.InRange(Position(resting).Y, 0.2f, 0.3f);

        hanging.GameObject.SetActive(false);
        shelf.SetActive(false);
        var hangingAt = Position(hanging);
        // One second without the shelf is a fall of about 4.9, well past the -3 checked below.
        game.Step(50);
        Assert.True(Position(resting).Y < -3f, "the shelf no longer holds the piece");
        Assert.Equal(hangingAt, Position(hanging));

        // Back in: the shelf holds again and the hanging piece falls from where it was left.
        shelf.SetActive(true);
        hanging.GameObject.SetActive(true);
        game.Step(150);
        Assert.InRange(Position(hanging).Y, 0.2f, 0.3f);
        // The resting piece was already below the shelf when it returned, so it keeps falling.
        Assert.True(Position(resting).Y < -10f);
    }

    [Fact]
    public void UnsimulatedBodyHangsStillAndLetsOthersThroughUntilSimulatedAgain()
    {
        using var game = Game();
        var lid = Ball(game.World, new Vector2(0f, 1f), radius: 0.5f, name: "lid");
        // Without gravity the lid would stay put even if simulated, so this first half tests only
        // that the piece passes through.
        lid.GravityScale = 0f;
        lid.Simulated = false;
        var piece = Ball(game.World, new Vector2(0f, 3f));

        game.Step(60);
        Assert.True(Position(piece).Y < -1f, "the piece fell through the switched-off lid");

        // Gravity is back but the body is still unsimulated, so the lid may not move from its
        // exact starting point.
        lid.GravityScale = 1f;
        game.Step(20);
        Assert.Equal(new Vector2(0f, 1f), Position(lid));

        lid.Simulated = true;
        game.Step(20);
        // 20 steps are 0.4 s, a fall of about 0.8 from y = 1.
        Assert.True(Position(lid).Y < 0.5f);
    }

    [Fact]
    public void ColliderAddedBeforeItsRigidbodyMovesWithIt()
    {
        using var game = Game();
        var go = new GameObject(game.World, "late body");
        go.Transform.Position = new Vector3(0f, 2f, 0f);
        var child = go.CreateChild("shape");
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        child.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        // This step runs while the box still has no body, so the body added next has to take over
        // a collider that already exists.
        game.Step();
        var rb = go.AddComponent<Rigidbody2D>();
        Floor(game.World, 0f);

        game.Step(100);

        // The body sits on the parent, so the child's collider must find it up the hierarchy.
        Assert.Same(rb, child.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        // The box hangs off the body's side, so landing on it tips the body over; its bottom still rests on the floor.
        Assert.InRange(child.Transform.Position.Y, 0.2f, 0.5f);
    }
}
