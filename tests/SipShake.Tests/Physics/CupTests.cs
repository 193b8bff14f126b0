/*
 * Checks that a kinematic cup moved through its transform takes its wall collider along and holds
 * the loose pieces inside. The pieces settle first, then the cup turns and shifts a little each
 * frame, and after a rest the pieces are judged in the cup's own coordinates.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Physics;

public class CupTests
{
    [Fact]
    public void KinematicCupTurnedByItsTransformCarriesItsWallsAndKeepsPiecesInside()
    {
        using var game = new TestGame(frameSeconds: 1f / 60f); // frames and physics steps do not line up
        var cup = new GameObject(game.World, "cup");
        cup.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var walls = cup.CreateChild("walls").AddComponent<EdgeCollider2D>();
        walls.Points = [new(-1f, 2.5f), new(-1f, 0f), new(1f, 0f), new(1f, 2.5f)];

        var pieces = new List<Transform>();
        for (int i = 0; i < 5; i++)
        {
            for (int j = 0; j < 4; j++)
                pieces.Add(PhysicsKit.Ball(game.World, new Vector2(-0.6f + 0.3f * i, 0.4f + 0.3f * j), 0.12f).Transform);
        }
        game.Step(90);

        for (int frame = 0; frame < 60; frame++)
        {
            // Sixty small turns add up to the 30 degrees asserted below; one big turn could carry
            // a wall past the pieces.
            cup.Transform.Rotate(0.5f);
            cup.Transform.Translate(new Vector3(0.01f, 0f, 0f));
            game.Step();
        }
        game.Step(60);

        Assert.Equal(30f, cup.Transform.Angle, 3);
        float meanX = 0f;
        foreach (var piece in pieces)
        {
            var local = cup.Transform.InverseTransformPoint(piece.Position);
            // The walls stand at -1 and 1 and the pieces have radius 0.12, so a resting centre
            // reaches about 0.88; 0.9 leaves a little slack.
            Assert.InRange(local.X, -0.9f, 0.9f);
            Assert.InRange(local.Y, 0.1f, 2.4f);
            meanX += local.X / pieces.Count;
        }
        // A positive angle turns counter-clockwise, which lowers the cup's left side, so the
        // pieces gather at negative local x.
        Assert.True(meanX < -0.15f, $"the tilt rolls the pieces towards the lower wall (mean x {meanX})");
    }
}
