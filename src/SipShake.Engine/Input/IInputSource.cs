using System.Numerics;

namespace SipShake.Engine.Input;

/// <summary>What the device reports for one frame: the primary pointer and the motion sensors.</summary>
public readonly record struct InputSample
{
    /// <summary>Primary pointer held this frame.</summary>
    public bool PointerHeld { get; init; }

    /// <summary>Pointer position in logical screen pixels, origin bottom-left, y up (as the game's screen points are).</summary>
    public Vector2 PointerPosition { get; init; }

    /// <summary>Acceleration in units of standard gravity in portrait screen axes: x right, y up; about (0, -1, 0) held upright.</summary>
    public Vector3 Acceleration { get; init; }

    public bool GyroSupported { get; init; }

    public Quaternion GyroAttitude { get; init; }

    public static InputSample Upright => new() { Acceleration = new Vector3(0, -1, 0), GyroAttitude = Quaternion.Identity };
}

/// <summary>Supplies one <see cref="InputSample"/> per frame; the window host reads mouse and keys, tests script it.</summary>
public interface IInputSource
{
    InputSample Sample();
}

/// <summary>
/// A source that can hold the device in a pose with no hand on it (the desktop's wheel tilt stays where it was
/// set); the game lets it go when it is done with that pose.
/// </summary>
public interface IHeldPose
{
    /// <summary>A pose held by the source itself goes back upright; one a hand is making stays the hand's.</summary>
    void LetGo();
}
