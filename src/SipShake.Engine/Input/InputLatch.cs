using System.Numerics;

namespace SipShake.Engine.Input;

/// <summary>
/// Keeps the presses and releases of buttons or keys as they arrive from the system and hands them to the frames
/// one change per control per frame, in order. A click whose press and release both land between two frames
/// (a quick click, a touchpad tap) so shows as held on one frame and released on the next, instead of vanishing
/// the way it does for a loop that only looks at which buttons are down when the frame starts.
/// </summary>
/// <remarks>Controls are plain numbers (a key code, a mouse button); one latch holds one family of them.</remarks>
public sealed class InputLatch
{
    private readonly Dictionary<int, Control> controls = new();

    /// <summary>Notes one change as the system reports it; a press of a control already down (a key repeat) is no change.</summary>
    /// <param name="position">Where the pointer was when it happened, for buttons.</param>
    public void Record(int control, bool down, Vector2 position = default)
    {
        if (!controls.TryGetValue(control, out var c))
            controls[control] = c = new Control();
        bool last = c.Pending.Count > 0 ? c.Pending.Last().Down : c.Down;
        if (last != down)
            c.Pending.Enqueue(new Change(down, position));
    }

    /// <summary>Starts a frame: each control takes the oldest change still waiting for it, if any.</summary>
    public void Advance()
    {
        foreach (var c in controls.Values)
        {
            c.Changed = false;
            if (c.Pending.Count == 0)
                continue;
            var change = c.Pending.Dequeue();
            c.Down = change.Down;
            c.Position = change.Position;
            c.Changed = true;
        }
    }

    /// <summary>Held in this frame.</summary>
    public bool IsDown(int control) => controls.TryGetValue(control, out var c) && c.Down;

    /// <summary>Went down at the start of this frame.</summary>
    public bool WentDown(int control) => controls.TryGetValue(control, out var c) && c.Changed && c.Down;

    /// <summary>Went up at the start of this frame.</summary>
    public bool WentUp(int control) => controls.TryGetValue(control, out var c) && c.Changed && !c.Down;

    /// <summary>Some control went down at the start of this frame.</summary>
    public bool AnyWentDown => controls.Values.Any(c => c.Changed && c.Down);

    /// <summary>Where the pointer was at the change this frame took; none when the control did not change.</summary>
    public Vector2? ChangedAt(int control) =>
        controls.TryGetValue(control, out var c) && c.Changed ? c.Position : null;

    private readonly record struct Change(bool Down, Vector2 Position);

    private sealed class Control
    {
        public readonly Queue<Change> Pending = new();
        public bool Down;
        public bool Changed;
        public Vector2 Position;
    }
}
