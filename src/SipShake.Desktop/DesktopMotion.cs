using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Input;

namespace SipShake.Desktop;

/// <summary>
/// The phone as a desktop player works it: the left mouse button is the finger, and the keys, the wheel and a
/// drag with the right button tilt, turn over and shake the pretend phone (see <see cref="TiltMotion"/>).
/// There is no gyroscope.
/// </summary>
public sealed class DesktopMotion : IInputSource, IHeldPose
{
    /// <summary>A drag across this share of the picture's width tilts the phone by 1 g.</summary>
    public const float DragWidthPerG = 0.75f;

    private InputSample sample = InputSample.Upright;
    private float dragFromX;

    public TiltMotion Tilt { get; } = new();

    /// <summary>Reads this frame's mouse and keys; the host calls it once per frame before stepping the game.</summary>
    /// <param name="pointerBlocked">The pointer belongs to the host (its help card) and the game must not see it held.</param>
    public void Update(float dt, WindowInput input, Letterbox letterbox, bool pointerBlocked)
    {
        bool dragging = input.ButtonDown(MouseButton.Right) && !pointerBlocked;
        float mouseX = Raylib.GetMousePosition().X;
        float drag = 0f;
        if (dragging && !input.ButtonPressed(MouseButton.Right) && letterbox.Width > 0)
            drag = (mouseX - dragFromX) / (letterbox.Width * DragWidthPerG);
        dragFromX = mouseX;

        var keys = new MotionKeys
        {
            Left = input.KeyDown(KeyboardKey.Left) || input.KeyDown(KeyboardKey.A),
            Right = input.KeyDown(KeyboardKey.Right) || input.KeyDown(KeyboardKey.D),
            LevelPressed = input.KeyPressed(KeyboardKey.Down) || input.KeyPressed(KeyboardKey.S),
            UpsideDown = input.KeyDown(KeyboardKey.U),
            Shake = input.KeyDown(KeyboardKey.Space),
            Wheel = input.Wheel,
            Dragging = dragging,
            Drag = drag,
        };
        var acceleration = Tilt.Step(dt, keys);
        sample = new InputSample
        {
            PointerHeld = !pointerBlocked && input.ButtonDown(MouseButton.Left),
            PointerPosition = letterbox.WindowToLogical(input.PointerFor(MouseButton.Left)),
            Acceleration = acceleration,
            GyroSupported = false,
            GyroAttitude = Quaternion.Identity,
        };
    }

    public InputSample Sample() => sample;

    public void LetGo() => Tilt.Level();
}
