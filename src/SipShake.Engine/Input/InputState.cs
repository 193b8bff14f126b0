using System.Numerics;

namespace SipShake.Engine.Input;

/// <summary>The input of the current frame, as the game reads it.</summary>
public sealed class InputState
{
    private InputSample current = InputSample.Upright;
    private bool wasHeld;

    /// <summary>Where the samples come from; the host sets it, tests script it.</summary>
    public IInputSource Source { get; set; } = new ScriptedInput();

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    public bool PointerHeld => current.PointerHeld;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition => current.PointerPosition;

    /// <summary>Pointer movement since the previous frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public Vector3 Acceleration => current.Acceleration;

    public bool GyroSupported => current.GyroSupported;

    public Quaternion GyroAttitude => current.GyroAttitude;

    /// <summary>The game is done with the device's pose (a drink is over): a pose the source holds by itself goes upright.</summary>
    public void LetPoseGo() => (Source as IHeldPose)?.LetGo();

    internal void BeginFrame()
    {
        var previous = current;
        current = Source.Sample();
        PointerDown = current.PointerHeld && !wasHeld;
        PointerUp = !current.PointerHeld && wasHeld;
        PointerDelta = wasHeld || current.PointerHeld ? current.PointerPosition - previous.PointerPosition : Vector2.Zero;
        wasHeld = current.PointerHeld;
    }
}
