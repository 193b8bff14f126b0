using System.Diagnostics;
using System.Runtime.InteropServices;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Window;

/// <summary>
/// A private X display for a test that plays the window with real input: an Xvfb server of its own, so no
/// other window test's window can take the clicks and keys, with xdotool to send them and a few Xlib calls for
/// what xdotool cannot do (a picture of the screen, a window manager's close message).
/// </summary>
internal sealed class PlayerDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";
    private readonly Process server;
    private readonly nint display;

    public PlayerDisplay(int width = 1280, int height = 1024)
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            psi.ArgumentList.Add(a);
        server = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start (scripts/setup.sh installs it).");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Xvfb writes the number of the display it took once it listens.
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
            throw new InvalidOperationException("Xvfb did not report its display.");
        Name = ":" + number.Result.Trim();
        display = XOpenDisplay(Name);
        if (display == 0)
            throw new InvalidOperationException($"Could not connect to {Name}.");
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool on this display and returns what it printed; a failure fails the test.</summary>
    /// <remarks>A last argument "ignore-exit" takes a failing run (a search that found nothing) as no output.</remarks>
    public string Xdotool(params string[] args)
    {
        bool ignoreExit = args.Length > 0 && args[^1] == "ignore-exit";
        if (ignoreExit)
            args = args[..^1];
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = Name;
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start (scripts/setup.sh installs it).");
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        if (p.ExitCode != 0 && !ignoreExit)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result;
    }

    /// <summary>The screen's picture, read back from the server.</summary>
    public Bitmap Capture(int x, int y, int width, int height)
    {
        var image = XGetImage(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, ~0UL, 2);
        if (image == 0)
            throw new InvalidOperationException("The screen could not be read.");
        try
        {
            var bitmap = new Bitmap(width, height);
            for (int row = 0; row < height; row++)
            {
                for (int col = 0; col < width; col++)
                {
                    ulong p = XGetPixel(image, col, row);
                    bitmap[col, row] = new Rgba((byte)(p >> 16), (byte)(p >> 8), (byte)p);
                }
            }
            return bitmap;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>Asks the window to close, as a window manager's close button does (WM_DELETE_WINDOW).</summary>
    public void Close(ulong window)
    {
        var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
        var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        // An XClientMessageEvent in the 24 longs of an XEvent: type, serial, send_event, display, window,
        // message_type, format, then the data (the protocol and a time).
        var e = new long[24];
        e[0] = 33;
        e[2] = 1;
        e[3] = display;
        e[4] = (long)window;
        e[5] = (long)protocols;
        e[6] = 32;
        e[7] = (long)delete;
        XSendEvent(display, window, 0, 0, e);
        XFlush(display);
    }

    public void Dispose()
    {
        if (display != 0)
            XCloseDisplay(display);
        try
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern ulong XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern nint XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport(X11)]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyImage(nint image);

    [DllImport(X11)]
    private static extern ulong XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, ulong window, int propagate, long mask, long[] e);

    [DllImport(X11)]
    private static extern int XFlush(nint display);
}
