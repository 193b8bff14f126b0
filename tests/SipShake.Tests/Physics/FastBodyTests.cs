/*
 * Flings a 0.05-radius ball along X at a thin vertical edge at x = 1 and judges by its final X
 * whether it was stopped. One test switches the wall's StopsFastBodies flag, the other uses a
 * kinematic wall.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;

namespace SipShake.Tests.Physics;

/// <summary>A small piece flung at a thin wall much faster than its own size per step.</summary>
public class FastBodyTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AWallStopsFastPiecesUnlessItIsToldNotTo(bool stopsFastBodies, bool passes)
    {
        using var game = PhysicsKit.Game();
        var go = new GameObject(game.World, "wall");
        var wall = go.AddComponent<EdgeCollider2D>();
        wall.Points = [new(1f, -5f), new(1f, 5f)];
        wall.StopsFastBodies = stopsFastBodies;
        var piece = PhysicsKit.Ball(game.World, Vector2.Zero, radius: 0.05f);
        piece.GravityScale = 0f;
        piece.Velocity = new Vector2(60f, 0f); // 1.2 units a step against a 0.1-unit piece
        // Ten steps at 1.2 units each would carry an unstopped piece to about x = 12, so the side
        // of x = 1 it ends on gives a clear answer.
        game.Step(10);
        Assert.Equal(passes, PhysicsKit.Position(piece).X > 1f);
    }

    [Fact]
    public void ARestingKinematicWallStopsFastPieces()
    {
        using var game = PhysicsKit.Game();
        var go = new GameObject(game.World, "cup wall");
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<EdgeCollider2D>().Points = [new(1f, -5f), new(1f, 5f)];
        // The wall is stepped before the piece exists, so the piece meets a kinematic body already
        // standing still.
        game.Step(2);
        var piece = PhysicsKit.Ball(game.World, Vector2.Zero, radius: 0.05f);
        piece.GravityScale = 0f;
        piece.Velocity = new Vector2(60f, 0f);
        game.Step(10);
        Assert.True(PhysicsKit.Position(piece).X < 1f);
    }
}
