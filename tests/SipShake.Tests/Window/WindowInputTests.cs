/*
 * Feeds made-up key, mouse and scroll events into a real hidden raylib window and checks that both
 * WindowInput and raylib itself hear them. The constructor opens the window and turns entries of
 * the library's symbol table into callable addresses; the tests call these as native functions, so
 * no X events or frame loop are needed. xUnit builds a new instance for each test, so each has its
 * own window and warning list, and Dispose closes the window before the next one opens.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using SipShake.Desktop;

namespace SipShake.Tests.Window;

/// <summary>
/// The window hears presses through GLFW's callbacks, found in raylib's symbol table. Here a real window (on the
/// test run's display) gets its events through GLFW's own input functions, as an X event would deliver them.
/// </summary>
public sealed unsafe class WindowInputTests : IDisposable
{
    private const int GlfwPress = 1, GlfwRelease = 0;
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    private readonly List<string> warnings = [];
    private readonly nint window;
    /// <summary>
    /// The parameters follow GLFW's C order: window, key, scancode, action, modifiers. The runtime
    /// checks nothing here, so a wrong type or order would corrupt the call.
    /// </summary>
    private readonly delegate* unmanaged<nint, int, int, int, int, void> inputKey;
    private readonly delegate* unmanaged<nint, int, int, int, void> inputClick;
    private readonly delegate* unmanaged<nint, double, double, void> inputScroll;

    public WindowInputTests()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads this flag while creating the window, so it has to be set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "input test");
        Assert.True(Raylib.IsWindowReady(), "no window: the window tests run under a display (./test gives them Xvfb)");
        window = (nint)Raylib.GetWindowHandle();
        string[] entries = ["GetWindowHandle", "_glfwInputKey", "_glfwInputMouseClick", "_glfwInputScroll"];
        var at = ElfSymbols.Find(Shipped, entries);
        Assert.Equal(entries.Length, at.Count);
        // The table holds offsets, so the load address comes from the one function known both
        // ways: an export at 0x7f0000012340 with table value 0x12340 puts the library at
        // 0x7f0000000000. The other offsets are added to that.
        nint library = NativeLibrary.GetExport(NativeLibrary.Load(Shipped), "GetWindowHandle") - (nint)at["GetWindowHandle"];
        inputKey = (delegate* unmanaged<nint, int, int, int, int, void>)(library + (nint)at["_glfwInputKey"]);
        inputClick = (delegate* unmanaged<nint, int, int, int, void>)(library + (nint)at["_glfwInputMouseClick"]);
        inputScroll = (delegate* unmanaged<nint, double, double, void>)(library + (nint)at["_glfwInputScroll"]);
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>
    /// Raylib's key codes equal GLFW's, so the cast needs no mapping.
    /// </summary>
    private void Key(KeyboardKey key, int action) => inputKey(window, (int)key, 0, action, 0);

    [Fact]
    public void APressAndReleaseBetweenTwoFramesEachReachAFrameAndRaylibStillHearsThem()
    {
        var input = new WindowInput(warnings.Add);
        input.BeginFrame();

        Key(KeyboardKey.Escape, GlfwPress);
        Key(KeyboardKey.Escape, GlfwRelease);
        inputClick(window, (int)MouseButton.Left, GlfwPress, 0);
        inputClick(window, (int)MouseButton.Left, GlfwRelease, 0);
        inputScroll(window, 0, 2);

        Assert.Empty(warnings);
        Assert.Equal(2f, Raylib.GetMouseWheelMove());
        // Press and release both arrived since the last BeginFrame. This frame must report the
        // press, and the release waits for the next one.
        input.BeginFrame();
        Assert.True(input.KeyPressed(KeyboardKey.Escape));
        Assert.True(input.ButtonPressed(MouseButton.Left));
        Assert.Equal(2f, input.Wheel);
        input.BeginFrame();
        Assert.False(input.KeyDown(KeyboardKey.Escape));
        Assert.True(input.ButtonReleased(MouseButton.Left));
    }

    [Fact]
    public void HookedTwiceTheWindowStillPassesEventsOnToRaylibOnce()
    {
        _ = new WindowInput(warnings.Add);
        var input = new WindowInput(warnings.Add);
        input.BeginFrame();

        Key(KeyboardKey.Space, GlfwPress);

        Assert.True(Raylib.IsKeyDown(KeyboardKey.Space));
        input.BeginFrame();
        Assert.True(input.KeyPressed(KeyboardKey.Space));
    }

    [Fact]
    public void ADamagedLibraryIsToldAndTheWindowReadsRaylibsStateInstead()
    {
        string folder = Directory.CreateTempSubdirectory("sipshake-elf-").FullName;
        try
        {
            string damaged = Path.Combine(folder, "libraylib.so");
            // Only the copy is cut to 4096 bytes; the library already loaded keeps working, so the
            // key press below still reaches raylib.
            File.WriteAllBytes(damaged, File.ReadAllBytes(Shipped).AsSpan(0, 4096).ToArray());
            var input = new WindowInput(warnings.Add, damaged);

            Key(KeyboardKey.Enter, GlfwPress);
            input.BeginFrame();

            Assert.Contains(warnings, w => w.StartsWith("Quick clicks may be missed", StringComparison.Ordinal));
            Assert.True(input.KeyPressed(KeyboardKey.Enter));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AHandlerThatThrowsIsToldOnceAndRaylibStillHearsEveryEvent()
    {
        Assert.True(GlfwEvents.Hook((_, _) => throw new InvalidOperationException("broken handler"), (_, _) => { }, _ => { }, warnings.Add, out var problem), problem);

        Key(KeyboardKey.Up, GlfwPress);
        // The second press makes the handler's failure repeatable, yet Assert.Single allows one
        // warning only.
        Key(KeyboardKey.Down, GlfwPress);

        Assert.True(GlfwEvents.Broken);
        Assert.Contains("broken handler", Assert.Single(warnings));
        Assert.True(Raylib.IsKeyDown(KeyboardKey.Up) && Raylib.IsKeyDown(KeyboardKey.Down));
    }
}
