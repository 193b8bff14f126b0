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
        using var game = new HeadlessGame(frameSeconds: 1f / 60f); // frames and physics steps do not line up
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
            Assert.InRange(local.X, -0.9f, 0.9f);
            Assert.InRange(local.Y, 0.1f, 2.4f);
            meanX += local.X / pieces.Count;
        }
        Assert.True(meanX < -0.15f, $"the tilt rolls the pieces towards the lower wall (mean x {meanX})");
    }

    /// <summary>A kinematic cup 2 wide and 2.5 deep, open at the top, its floor on its origin.</summary>
    private static GameObject OpenCup(World world)
    {
        var cup = new GameObject(world, "cup");
        cup.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        cup.AddComponent<EdgeCollider2D>().Points = [new(-1f, 2.5f), new(-1f, 0f), new(1f, 0f), new(1f, 2.5f)];
        return cup;
    }

    /// <summary>Shaken hard: turned or shoved back and forth a long way each step, faster than a piece is wide.</summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(0f, 0.3f)]
    [InlineData(8f, 0.2f)]
    public void AKinematicCupShakenFasterThanItsPiecesAreWideKeepsThemInsideItsWalls(float degreesPerStep, float shovePerStep)
    {
        using var game = PhysicsKit.Game();
        var cup = OpenCup(game.World);
        var pieces = new List<Rigidbody2D>();
        for (int i = 0; i < 12; i++)
            pieces.Add(PhysicsKit.Ball(game.World, new Vector2(-0.75f + 0.3f * (i % 6), 0.2f + 0.3f * (i / 6)), 0.08f));
        game.Step(60);

        for (int step = 0; step < 60; step++)
        {
            // Three steps one way, three back: within 30° of upright, so nothing reaches the rim.
            float sign = step / 3 % 2 == 0 ? 1f : -1f;
            cup.Transform.Rotate(sign * degreesPerStep);
            cup.Transform.Translate(new Vector3(sign * shovePerStep, 0f, 0f));
            game.Step();
            foreach (var piece in pieces)
            {
                var local = cup.Transform.InverseTransformPoint(piece.Transform.Position);
                Assert.True(local.X > -1f && local.X < 1f && local.Y > 0f && local.Y < 2.5f,
                    $"a piece is at {local} in the cup's frame after {step + 1} steps");
            }
        }
    }

    [Fact]
    public void APieceLeavesAKinematicCupOverItsOpenEnd()
    {
        using var game = PhysicsKit.Game();
        var cup = OpenCup(game.World);
        var piece = PhysicsKit.Ball(game.World, new Vector2(0f, 0.3f), 0.1f);
        game.Step(30);

        // Turned over fast, mouth down: the piece falls out of the open end, not through a wall.
        for (int step = 0; step < 18; step++)
        {
            cup.Transform.Rotate(10f);
            game.Step();
        }
        game.Step(60);

        // The mouth is now at y = -2.5: the piece has fallen well past it.
        Assert.True(piece.Transform.Position.Y < -4f, $"the piece is still at {piece.Transform.Position}");
    }
}
