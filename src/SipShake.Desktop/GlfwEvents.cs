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

    private static readonly string[] Needed =
    [
        "GetWindowHandle", "InitWindow", "glfwSetKeyCallback", "glfwSetMouseButtonCallback", "glfwSetScrollCallback",
    ];

    private static delegate* unmanaged<nint, int, int, int, int, void> raylibKey;
    private static delegate* unmanaged<nint, int, int, int, void> raylibButton;
    private static delegate* unmanaged<nint, double, double, void> raylibScroll;
    private static Action<int, bool>? onKey;
    private static Action<int, bool>? onButton;
    private static Action<float>? onScroll;

    /// <summary>
    /// Puts the callbacks on the open window; false (with the reason) when the library cannot be read that way,
    /// and the window then reads raylib's per-frame state as before.
    /// </summary>
    public static bool Hook(Action<int, bool> key, Action<int, bool> button, Action<float> scroll, out string? problem)
    {
        problem = null;
        nint window = (nint)Raylib.GetWindowHandle();
        string? path = LoadedRaylib();
        if (window == 0 || path == null)
        {
            problem = "raylib's library is not mapped from a file";
            return false;
        }
        var offsets = ElfSymbols.Find(path, Needed);
        if (Needed.Any(n => !offsets.ContainsKey(n)))
        {
            problem = $"{path} has no symbol table with GLFW's callbacks";
            return false;
        }
        nint library = NativeLibrary.Load(path);
        // Two exported functions must agree on where the library sits, or the table belongs to another build.
        nint baseAddress = NativeLibrary.GetExport(library, "GetWindowHandle") - (nint)offsets["GetWindowHandle"];
        if (NativeLibrary.GetExport(library, "InitWindow") - (nint)offsets["InitWindow"] != baseAddress)
        {
            problem = $"{path} does not match its symbol table";
            return false;
        }
        onKey = key;
        onButton = button;
        onScroll = scroll;
        var setKey = (delegate* unmanaged<nint, nint, nint>)(void*)(baseAddress + (nint)offsets["glfwSetKeyCallback"]);
        var setButton = (delegate* unmanaged<nint, nint, nint>)(void*)(baseAddress + (nint)offsets["glfwSetMouseButtonCallback"]);
        var setScroll = (delegate* unmanaged<nint, nint, nint>)(void*)(baseAddress + (nint)offsets["glfwSetScrollCallback"]);
        raylibKey = (delegate* unmanaged<nint, int, int, int, int, void>)(void*)setKey(window, (nint)(void*)(delegate* unmanaged<nint, int, int, int, int, void>)&KeyEvent);
        raylibButton = (delegate* unmanaged<nint, int, int, int, void>)(void*)setButton(window, (nint)(void*)(delegate* unmanaged<nint, int, int, int, void>)&ButtonEvent);
        raylibScroll = (delegate* unmanaged<nint, double, double, void>)(void*)setScroll(window, (nint)(void*)(delegate* unmanaged<nint, double, double, void>)&ScrollEvent);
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

    [UnmanagedCallersOnly]
    private static void KeyEvent(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release)
            onKey?.Invoke(key, action == Press);
        if (raylibKey != null)
            raylibKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void ButtonEvent(nint window, int button, int action, int mods)
    {
        // Raylib's own first, so the pointer position it keeps is the one at this event.
        if (raylibButton != null)
            raylibButton(window, button, action, mods);
        if (action is Press or Release)
            onButton?.Invoke(button, action == Press);
    }

    [UnmanagedCallersOnly]
    private static void ScrollEvent(nint window, double x, double y)
    {
        onScroll?.Invoke((float)y);
        if (raylibScroll != null)
            raylibScroll(window, x, y);
    }
}
