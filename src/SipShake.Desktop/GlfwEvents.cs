using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SipShake.Desktop;

/// <summary>
/// Hears every key, mouse button and wheel event of the window as GLFW delivers it, before raylib folds them
/// into the once-a-frame state that loses a press and release arriving together. Raylib carries GLFW inside
/// its library without exporting it, so the callbacks are found in the library's symbol table, placed relative
/// to a function raylib does export; each new callback calls raylib's own after noting the event.
/// </summary>
public static unsafe class GlfwEvents
{
    private const int Release = 0, Press = 1;

    /// <summary>The symbols the hook reads: two exported functions that place the library, and the three setters.</summary>
    public static IReadOnlyList<string> Symbols { get; } =
    [
        "GetWindowHandle", "InitWindow", "glfwSetKeyCallback", "glfwSetMouseButtonCallback", "glfwSetScrollCallback",
    ];

    private static delegate* unmanaged<nint, int, int, int, int, void> raylibKey;
    private static delegate* unmanaged<nint, int, int, int, void> raylibButton;
    private static delegate* unmanaged<nint, double, double, void> raylibScroll;
    private static Action<int, bool>? onKey;
    private static Action<int, bool>? onButton;
    private static Action<float>? onScroll;
    private static Action<string>? warn;
    private static volatile bool broken;

    /// <summary>
    /// True once a handler threw inside a callback. Nothing may leave a callback into native code, so the fault
    /// was caught and told once; from then on the events go to raylib alone, and the window reads its per-frame
    /// state as it does without the hook.
    /// </summary>
    public static bool Broken => broken;

    /// <summary>
    /// Puts the callbacks on the open window; false (with the reason) when the library cannot be read that way,
    /// and the window then reads raylib's per-frame state as before.
    /// </summary>
    /// <param name="fault">Told, once, of a handler that threw.</param>
    /// <param name="library">The library to read the symbols from; the one the process loaded when null.</param>
    public static bool Hook(Action<int, bool> key, Action<int, bool> button, Action<float> scroll, Action<string>? fault,
        out string? problem, string? library = null)
    {
        problem = null;
        nint window = (nint)Raylib.GetWindowHandle();
        string? path = library ?? LoadedRaylib();
        if (window == 0 || path == null)
        {
            problem = "raylib's library is not mapped from a file";
            return false;
        }
        var offsets = ElfSymbols.Find(path, Symbols);
        if (Symbols.Any(n => !offsets.ContainsKey(n)))
        {
            problem = $"{path} has no symbol table with GLFW's callbacks";
            return false;
        }
        nint baseAddress;
        try
        {
            // Two exported functions must agree on where the library sits, or the table belongs to another build.
            nint loaded = NativeLibrary.Load(path);
            baseAddress = NativeLibrary.GetExport(loaded, "GetWindowHandle") - (nint)offsets["GetWindowHandle"];
            if (NativeLibrary.GetExport(loaded, "InitWindow") - (nint)offsets["InitWindow"] != baseAddress)
            {
                problem = $"{path} does not match its symbol table";
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            problem = $"{path} cannot be loaded: {e.Message}";
            return false;
        }
        onKey = key;
        onButton = button;
        onScroll = scroll;
        warn = fault;
        broken = false;
        var setKey = (delegate* unmanaged<nint, nint, nint>)(void*)(baseAddress + (nint)offsets["glfwSetKeyCallback"]);
        var setButton = (delegate* unmanaged<nint, nint, nint>)(void*)(baseAddress + (nint)offsets["glfwSetMouseButtonCallback"]);
        var setScroll = (delegate* unmanaged<nint, nint, nint>)(void*)(baseAddress + (nint)offsets["glfwSetScrollCallback"]);
        nint ourKey = (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&KeyEvent;
        nint ourButton = (nint)(delegate* unmanaged<nint, int, int, int, void>)&ButtonEvent;
        nint ourScroll = (nint)(delegate* unmanaged<nint, double, double, void>)&ScrollEvent;
        // Hooked a second time, a setter hands back our own callback: raylib's stays the one passed on to.
        if (setKey(window, ourKey) is var previousKey && previousKey != ourKey)
            raylibKey = (delegate* unmanaged<nint, int, int, int, int, void>)previousKey;
        if (setButton(window, ourButton) is var previousButton && previousButton != ourButton)
            raylibButton = (delegate* unmanaged<nint, int, int, int, void>)previousButton;
        if (setScroll(window, ourScroll) is var previousScroll && previousScroll != ourScroll)
            raylibScroll = (delegate* unmanaged<nint, double, double, void>)previousScroll;
        return true;
    }

    // The mapping of the library the process loaded, so the symbols are read from the very file in use.
    private static string? LoadedRaylib()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash < 0)
                    continue;
                var file = line[slash..];
                if (Path.GetFileName(file).StartsWith("libraylib.so", true, CultureInfo.InvariantCulture))
                    return file;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    // Each callback passes the event to raylib whatever our handler did, so raylib's own state stays whole.
    [UnmanagedCallersOnly]
    private static void KeyEvent(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release && !broken)
            Guarded(() => onKey?.Invoke(key, action == Press));
        if (raylibKey != null)
            raylibKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void ButtonEvent(nint window, int button, int action, int mods)
    {
        // Raylib's own first, so the pointer position it keeps is the one at this event.
        if (raylibButton != null)
            raylibButton(window, button, action, mods);
        if (action is Press or Release && !broken)
            Guarded(() => onButton?.Invoke(button, action == Press));
    }

    [UnmanagedCallersOnly]
    private static void ScrollEvent(nint window, double x, double y)
    {
        if (!broken)
            Guarded(() => onScroll?.Invoke((float)y));
        if (raylibScroll != null)
            raylibScroll(window, x, y);
    }

    // An exception leaving a callback into native code ends the process; a broken handler costs only the hook.
    private static void Guarded(Action handle)
    {
        try
        {
            handle();
        }
        catch (Exception e)
        {
            broken = true;
            try
            {
                warn?.Invoke($"Quick clicks may be missed: reading the window's events failed ({e.GetType().Name}: {e.Message}).");
            }
            catch (Exception)
            {
                // The fault is already known by Broken; a log that fails too must not take the process down.
            }
        }
    }
}
