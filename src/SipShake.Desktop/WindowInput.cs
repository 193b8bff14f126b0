using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Input;

namespace SipShake.Desktop;

/// <summary>
/// The window's keys, mouse buttons and wheel, one frame at a time, with nothing lost between frames: every
/// press and release the system delivers reaches a frame of its own, in order (see <see cref="InputLatch"/>).
/// Where GLFW's events cannot be heard, it falls back to raylib's once-a-frame state.
/// </summary>
public sealed class WindowInput
{
    // What the fallback watches: the keys and buttons the game and its host answer to.
    private static readonly KeyboardKey[] WatchedKeys =
    [
        KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.A, KeyboardKey.D,
        KeyboardKey.S, KeyboardKey.U, KeyboardKey.Space, KeyboardKey.F1, KeyboardKey.Escape, KeyboardKey.Enter,
    ];

    private static readonly MouseButton[] WatchedButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly InputLatch keys = new();
    private readonly InputLatch buttons = new();
    private readonly bool hooked;
    private float wheelPending;

    /// <summary>Starts listening on the open window.</summary>
    /// <param name="warn">Told why presses between frames cannot be heard, when they cannot.</param>
    /// <param name="library">Raylib's library file to find GLFW in; the one loaded when null.</param>
    public WindowInput(Action<string>? warn = null, string? library = null)
    {
        hooked = GlfwEvents.Hook(
            (key, down) => keys.Record(key, down),
            (button, down) => buttons.Record(button, down, Raylib.GetMousePosition()),
            notches => wheelPending += notches,
            warn,
            out var problem,
            library);
        if (!hooked)
            warn?.Invoke($"Quick clicks may be missed: {problem}.");
    }

    /// <summary>Mouse wheel movement in this frame, in notches.</summary>
    public float Wheel { get; private set; }

    /// <summary>Takes this frame's share of what arrived since the last one; the host calls it once per frame.</summary>
    public void BeginFrame()
    {
        // A hook whose handler failed has stopped noting events: raylib's state is all there is then.
        if (!hooked || GlfwEvents.Broken)
        {
            foreach (var key in WatchedKeys)
                keys.Record((int)key, Raylib.IsKeyDown(key));
            foreach (var button in WatchedButtons)
                buttons.Record((int)button, Raylib.IsMouseButtonDown(button), Raylib.GetMousePosition());
            wheelPending += Raylib.GetMouseWheelMove();
        }
        keys.Advance();
        buttons.Advance();
        Wheel = wheelPending;
        wheelPending = 0;
    }

    public bool KeyDown(KeyboardKey key) => keys.IsDown((int)key);

    public bool KeyPressed(KeyboardKey key) => keys.WentDown((int)key);

    public bool AnyKeyPressed => keys.AnyWentDown;

    public bool ButtonDown(MouseButton button) => buttons.IsDown((int)button);

    public bool ButtonPressed(MouseButton button) => buttons.WentDown((int)button);

    public bool ButtonReleased(MouseButton button) => buttons.WentUp((int)button);

    /// <summary>The pointer in window pixels: where the button's change of this frame happened, else where it is now.</summary>
    public Vector2 PointerFor(MouseButton button) => buttons.ChangedAt((int)button) ?? Raylib.GetMousePosition();
}
