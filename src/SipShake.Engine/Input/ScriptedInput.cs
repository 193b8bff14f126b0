using System.Numerics;

namespace SipShake.Engine.Input;

/// <summary>
/// Input for tests and headless runs. It holds a current state that persists from frame to frame, plus an
/// optional queue of exact per-frame samples that take precedence while they last.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<InputSample> queued = new();
    private InputSample state = InputSample.Upright;

    public InputSample State => state;

    public InputSample Sample() => queued.Count > 0 ? state = queued.Dequeue() : state;

    /// <summary>Queues samples for the next frames, one each.</summary>
    public void Enqueue(params InputSample[] frames)
    {
        foreach (var f in frames)
            queued.Enqueue(f);
    }

    public void PointerTo(Vector2 position) => state = state with { PointerPosition = position };

    public void Press(Vector2 position) => state = state with { PointerHeld = true, PointerPosition = position };

    public void Release() => state = state with { PointerHeld = false };

    public void SetAcceleration(Vector3 g) => state = state with { Acceleration = g };

    public void SetGyro(bool supported, Quaternion attitude) => state = state with { GyroSupported = supported, GyroAttitude = attitude };
}
