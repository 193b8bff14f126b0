using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Tests.TestSupport;
using static SipShake.Tests.Physics.PhysicsKit;

namespace SipShake.Tests.Physics;

public class BuoyancyTests
{
    /// <summary>A tank of liquid from y = -3 to its surface at y = 1, with one piece of the given density in it.</summary>
    private static (BuoyancyArea Liquid, Rigidbody2D Piece) Tank(HeadlessGame game, float pieceDensity, float startY)
    {
        var tank = new GameObject(game.World, "tank");
        tank.Transform.Position = new Vector3(0f, -3f, 0f);
        tank.AddComponent<EdgeCollider2D>().Points = [new(-3f, 6f), new(-3f, 0f), new(3f, 0f), new(3f, 6f)];

        var liquid = Area<BoxCollider2D>(game.World, "liquid", Vector2.Zero, new Vector2(6f, 6f));
        var area = liquid.GameObject.AddComponent<BuoyancyArea>();
        area.SurfaceLevel = 1f;
        area.LinearDrag = 3f;

        var piece = Ball(game.World, new Vector2(0f, startY));
        piece.UseAutoMass = true;
        piece.GetComponent<CircleCollider2D>()!.Density = pieceDensity;
        return (area, piece);
    }

    [Theory]
    [InlineData(0.5f, -2f, 0.95f, 1.3f)]   // a quarter of its area under water holds it up
    [InlineData(4f, 0f, -2.8f, -2.7f)]     // denser than the liquid: it sinks to the floor
    public void PieceSettlesByItsDensityAgainstTheLiquids(float density, float startY, float low, float high)
    {
        using var game = Game();
        var (_, piece) = Tank(game, density, startY);

        game.Step(300);

        Assert.InRange(Position(piece).Y, low, high);
        Assert.InRange(Math.Abs(Position(piece).X), 0f, 0.01f);
    }

    [Fact]
    public void FloatingPieceFollowsARisingSurface()
    {
        using var game = Game();
        var (liquid, piece) = Tank(game, 0.5f, 1f);
        game.Step(200);

        for (int i = 0; i < 50; i++)
        {
            liquid.SurfaceLevel += 0.02f; // filling up over a second, as a cup being poured
            game.Step();
        }
        game.Step(100);

        Assert.InRange(Position(piece).Y, 1.9f, 2.35f);
    }

    /// <summary>
    /// The flow is a current: a floating piece drifts along the surface at the current's speed, 500 · 0.001 = 0.5
    /// units a second here, as fast when it is light as when it is nearly as heavy as the liquid, and no faster.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, 1.8f, 1f)]
    [InlineData(180f, 1f, -1f)]
    [InlineData(180f, 1.8f, -1f)]
    public void FlowCarriesAFloatingPieceAtTheCurrentsSpeedWhateverItWeighs(float angle, float density, float direction)
    {
        using var game = Game();
        var (liquid, piece) = Tank(game, density, 1f);
        game.Step(200);
        var before = Position(piece);

        liquid.FlowAngle = angle;
        liquid.FlowMagnitude = 500f;
        game.Step(100);

        Assert.InRange(piece.Velocity.X * direction, 0.4f, 0.5f + 1e-3f);
        Assert.InRange(Position(piece).Y - before.Y, -0.1f, 0.1f);
    }
}
