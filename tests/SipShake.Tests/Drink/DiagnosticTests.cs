/*
 * Drives two small components on a bare headless game: one throws a body when it is pressed and
 * dragged, the other writes the phone's elevation and its band as text. The flick tests share a
 * fixture that runs one frame after each pointer change, so the component sees every position in
 * turn. The readout tests set the gyroscope before the first frame, because later readings are
 * measured from that one.
 */
using System.Globalization;
using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Drink;

public class DiagnosticTests
{
    // The default camera at the origin shows 96 screen pixels per world unit; the screen centre is (0, 0).
    private static readonly Vector2 Centre = new(270, 480);
    private const float PixelsPerUnit = 96f;
    private const float Force = 10f;

    private sealed class Flick : IDisposable
    {
        /// <summary>
        /// Without gravity and with a mass of 1, the ball's speed comes from the throw alone:
        /// distance x 10 x 0.02. Its radius of 0.5 is 48 pixels on screen, the reach within which a
        /// press hits it.
        /// </summary>
        public Flick()
        {
            Game = new HeadlessGame(0.02f);
            Game.Runtime.Physics.Gravity = Vector2.Zero;
            new GameObject(Game.World, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var ball = new GameObject(Game.World, "ball");
            ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
            Body = ball.AddComponent<Rigidbody2D>();
            Body.Mass = 1f;
            Test = ball.AddComponent<SipShake.Drink.TestGame>();
            Test.force = Force;
            Game.Step(2);
        }

        public HeadlessGame Game { get; }
        public Rigidbody2D Body { get; }
        public SipShake.Drink.TestGame Test { get; }

        public void Press(Vector2 at)
        {
            Game.Host.Input.Press(at);
            Game.Step(1);
        }

        public void DragTo(Vector2 at)
        {
            Game.Host.Input.PointerTo(at);
            Game.Step(1);
        }

        public void Release()
        {
            Game.Host.Input.Release();
            Game.Step(1);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void ADragOfExactlyOneUnitThrowsNothingAndTheFrameBeyondItThrowsOnceTowardThePointer()
    {
        using var f = new Flick();
        f.Press(Centre);
        f.DragTo(Centre + new Vector2(PixelsPerUnit, 0));
        // A second frame at the same spot shows that exactly one unit throws nothing, rather than
        // throwing a frame late.
        f.DragTo(Centre + new Vector2(PixelsPerUnit, 0));
        Assert.False(f.Test.isRun);
        Assert.Equal(Vector2.Zero, f.Body.Velocity);

        f.DragTo(Centre + new Vector2(0, -1.5f * PixelsPerUnit));
        Assert.True(f.Test.isRun);
        // The field holds start minus end, so a drag 1.5 units down reads +1.5 while the ball
        // flies down.
        Assert.Equal(new Vector2(0, 1.5f), f.Test.direction);
        // Longer drags while isRun is set add nothing: the speed stays 1.5 x 10 x 0.02 = 0.3.
        f.DragTo(Centre + new Vector2(0, -4f * PixelsPerUnit));
        f.DragTo(Centre + new Vector2(0, -5f * PixelsPerUnit));

        // One force of (end - start) x force acted over one 0.02 s step.
        var v = f.Body.Velocity;
        Assert.Equal(0f, v.X, 4);
        Assert.Equal(-1.5f * Force * 0.02f, v.Y, 4);
    }

    [Fact]
    public void ReleasingArmsTheNextPressForAnotherFlick()
    {
        using var f = new Flick();
        f.Press(Centre);
        f.DragTo(Centre + new Vector2(2 * PixelsPerUnit, 0));
        f.Release();
        Assert.False(f.Test.isRun);

        // The first throw left the ball drifting at 2 x 10 x 0.02 = 0.4 units per second, so its
        // present position is turned into pixels for the second press to hit it.
        var ball = PixelsPerUnit * new Vector2(f.Body.Transform.Position.X, f.Body.Transform.Position.Y) + Centre;
        f.Press(ball);
        f.DragTo(ball + new Vector2(2 * PixelsPerUnit, 0));
        // Gives the second force another frame to act in; at distance zero the move adds no throw
        // of its own.
        f.DragTo(ball);

        Assert.Equal(2 * 2 * Force * 0.02f, f.Body.Velocity.X, 3);
    }

    [Fact]
    public void APressBesideTheBodyStartsNoDrag()
    {
        using var f = new Flick();
        // One unit from the centre is outside the 0.5 radius. The move that follows is two units
        // long, enough to throw if a drag had begun.
        f.Press(Centre + new Vector2(PixelsPerUnit, 0));
        f.DragTo(Centre + new Vector2(3 * PixelsPerUnit, 0));
        Assert.False(f.Test.isRun);
    }

    private static Quaternion Pitched(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, (90f + degrees) * MathF.PI / 180f);

    [Theory]
    [InlineData(19.9f, "Center")]
    [InlineData(-19.9f, "Center")]
    [InlineData(21f, "Up")]
    [InlineData(-21f, "Down")]
    public void TheReadoutShowsTheElevationSinceStartAndItsBand(float elevation, string label)
    {
        using var game = new HeadlessGame();
        // A phone lying flat, face up, reads a quarter turn about x; tipping its top up raises that turn.
        game.Host.Input.SetGyro(true, Pitched(0f));
        var readout = new GameObject(game.World, "readout").AddComponent<SipShake.Drink.Game>();
        readout.textComponent = new GameObject(game.World, "text").AddComponent<Text>();
        game.Step(1);

        game.Host.Input.SetGyro(true, Pitched(elevation));
        game.Step(1);

        var lines = readout.textComponent.Value.Split('\n');
        Assert.Equal(elevation, float.Parse(lines[0], CultureInfo.InvariantCulture), 3);
        Assert.Equal(label, lines[1]);
    }

    [Fact]
    public void WithoutAGyroscopeTheReadoutFailsAndShowsNothing()
    {
        using var game = new HeadlessGame();
        game.Host.Input.SetGyro(false, Quaternion.Identity);
        var readout = new GameObject(game.World, "readout").AddComponent<SipShake.Drink.Game>();
        readout.textComponent = new GameObject(game.World, "text").AddComponent<Text>();

        var error = Assert.Throws<NotSupportedException>(() => game.Step(1));
        Assert.Equal("Device does not support Gyroscopoe", error.Message);
        // Three more frames must run without throwing again, so the failure is raised once and the
        // text stays empty.
        game.Step(3);
        Assert.Equal("", readout.textComponent.Value);
    }
}
