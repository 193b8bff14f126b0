/*
 * Tests how OngHut turns phone tilts into single sideways pushes on a straw. PushesAfter builds a
 * fresh world, plays one tilt per 0.02 s frame and reads the body's speed; force, mass and frame
 * length are chosen so that one push equals a speed of 1. The Tilts table states its results as
 * signed counts, right positive and left negative, and a last test turns the straw.
 */
using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Drink;

public class OngHutTests
{
    // A push of 50 N on 1 kg for one 0.02 s step adds 1 unit/s.
    private const float Speed = 50f;

    /// <summary>Runs the tilts one frame each on a weightless straw and returns its sideways speed in pushes.</summary>
    private static float PushesAfter(float angle, params (float X, float Y)[] tilts)
    {
        using var game = new HeadlessGame(0.02f);
        var go = new GameObject(game.World, "straw");
        go.Transform.Rotation = Transform.FromAngle(angle);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = 1f;
        var straw = go.AddComponent<OngHut>();
        straw.rb = rb;
        straw.speed = Speed;
        game.Step(1); // held upright while the body joins the simulation
        foreach (var (x, y) in tilts)
        {
            game.Host.Input.SetAcceleration(new Vector3(x, y, 0));
            game.Step(1);
        }
        // Level in x, this extra frame lets the pending push act without adding one of its own.
        game.Host.Input.SetAcceleration(new Vector3(0, -1, 0));
        game.Step(1); // the last push acts on the next physics step
        var v = rb.Velocity;
        // Projecting on the straw's own axis gives a signed count at any angle, and rounding to
        // three decimals lets the tests compare exactly.
        var right = go.Transform.Right;
        return MathF.Round(v.X * right.X + v.Y * right.Y, 3);
    }

    /// <summary>
    /// The two sides re-arm differently: 0.6, 0, 0.6 gives 1 because level leaves the right
    /// unarmed, while -0.6, 0, -0.6 gives -2.
    /// </summary>
    public static TheoryData<string, (float, float)[], float> Tilts => new()
    {
        { "into the band pushes once", [(0.6f, -0.8f)], 1f },
        { "holding pushes no more", [(0.6f, -0.8f), (0.6f, -0.8f), (0.7f, -0.8f)], 1f },
        { "back to 0.3 re-arms", [(0.6f, -0.8f), (0.3f, -0.8f), (0.6f, -0.8f)], 2f },
        { "past 0.9 re-arms", [(0.6f, -0.8f), (0.95f, -0.8f), (0.6f, -0.8f)], 2f },
        { "level does not re-arm the right", [(0.6f, -0.8f), (0f, -0.8f), (0.6f, -0.8f)], 1f },
        { "exactly 0.5 pushes", [(0.5f, -0.8f)], 1f },
        { "exactly 0.1 re-arms", [(0.6f, -0.8f), (0.1f, -0.8f), (0.6f, -0.8f)], 2f },
        { "left, -0.2, left again", [(-0.6f, -0.8f), (-0.2f, -0.8f), (-0.6f, -0.8f)], -2f },
        { "left, level, left again", [(-0.6f, -0.8f), (0f, -0.8f), (-0.6f, -0.8f)], -2f },
        { "a slight right tilt re-arms the left", [(-0.6f, -0.8f), (0.2f, -0.8f), (-0.6f, -0.8f)], -2f },
        { "exactly -0.9 is not a push", [(-0.9f, -0.8f)], 0f },
        { "upside down never pushes", [(0.6f, 0.5f), (0.3f, 0.5f), (0.6f, 0.5f), (-0.6f, 0.41f)], 0f },
    };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void TheStrawIsPushedOncePerTiltIntoABandAndAgainOnlyAfterARearmingBand(string why, (float, float)[] tilts, float pushes)
    {
        float actual = PushesAfter(0f, tilts);
        Assert.True(actual == pushes, $"{why}: {actual} pushes");
    }

    [Fact]
    public void APushFollowsTheStrawsOwnRightAxis()
    {
        // A push along the world's x axis would measure only cos 30°, about 0.866, here.
        Assert.Equal(1f, PushesAfter(30f, (0.6f, -0.8f)));
    }
}
