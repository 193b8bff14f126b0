using System.Runtime.InteropServices;

namespace SipShake.Desktop;

/// <summary>
/// Checks, before raylib is asked for a window, that an X display with OpenGL can be reached: raylib does not
/// survive a window it cannot have, so a missing display would otherwise end the game with a crash.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise one line saying why not.</summary>
    /// <param name="screen">The X screen's size in pixels, when it could be read.</param>
    /// <param name="connection">
    /// When a window can be opened, this check's own connection to the display, still open: dispose it once the
    /// window is open. A display whose last client leaves resets itself (Xvfb does), and a window asked for
    /// meanwhile waits for the whole reset.
    /// </param>
    public static string? Problem(out (int Width, int Height)? screen, out IDisposable? connection)
    {
        screen = null;
        connection = null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "Sip & Shake needs a display: none is set (DISPLAY is empty). " +
                  "Run ./play, which starts it under Xvfb when there is no display."
                : "Sip & Shake needs an X display, and only Wayland is set (DISPLAY is empty): " +
                  "turn on XWayland, or run ./play, which starts it under Xvfb.";
        }
        try
        {
            nint x = XOpenDisplay(0);
            if (x == 0)
                return $"Sip & Shake cannot open the display {display}: is the X server running, and may this user use it?";
            var open = new Connection(x);
            try
            {
                int number = XDefaultScreen(x);
                screen = (XDisplayWidth(x, number), XDisplayHeight(x, number));
                if (!HasGlx(x))
                    return $"The display {display} has no OpenGL (GLX): run scripts/setup.sh to install Mesa's drivers.";
                connection = open;
                return null;
            }
            finally
            {
                if (connection == null)
                    open.Dispose();
            }
        }
        catch (DllNotFoundException)
        {
            return "Sip & Shake cannot find the X11 or OpenGL libraries: run scripts/setup.sh to install them.";
        }
    }

    private static bool HasGlx(nint display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            throw new DllNotFoundException("libGL.so.1");
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
            return false;
        unsafe
        {
            int error, ev;
            return ((delegate* unmanaged<nint, int*, int*, int>)query)(display, &error, &ev) != 0;
        }
    }

    private sealed class Connection(nint display) : IDisposable
    {
        private nint display = display;

        public void Dispose()
        {
            if (display != 0)
                XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);
}
