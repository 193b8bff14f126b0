using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Input;

namespace SipShake.Desktop;

/// <summary>
/// The phone as a desktop player works it: the left mouse button is the finger, and the keys and wheel tilt,
/// level, turn over and shake the pretend phone (see <see cref="TiltMotion"/>). There is no gyroscope.
/// </summary>
public sealed class DesktopMotion : IInputSource
{
    private InputSample sample = InputSample.Upright;

    public TiltMotion Tilt { get; } = new();

    /// <summary>Reads this frame's mouse and keys; the host calls it once per frame before stepping the game.</summary>
    /// <param name="pointerBlocked">The pointer belongs to the host (its help card) and the game must not see it held.</param>
    public void Update(float dt, Letterbox letterbox, bool pointerBlocked)
    {
        var keys = new MotionKeys
        {
            Left = Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A),
            Right = Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D),
            LevelPressed = Raylib.IsKeyPressed(KeyboardKey.Down) || Raylib.IsKeyPressed(KeyboardKey.S),
            FlipPressed = Raylib.IsKeyPressed(KeyboardKey.U),
            Shake = Raylib.IsKeyDown(KeyboardKey.Space),
            Wheel = Raylib.GetMouseWheelMove(),
        };
        var acceleration = Tilt.Step(dt, keys);
        sample = new InputSample
        {
            PointerHeld = !pointerBlocked && Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerPosition = letterbox.WindowToLogical(Raylib.GetMousePosition()),
            Acceleration = acceleration,
            GyroSupported = false,
            GyroAttitude = Quaternion.Identity,
        };
    }

    public InputSample Sample() => sample;
}
