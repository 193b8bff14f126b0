using System.Runtime.InteropServices;

namespace SipShake.Desktop;

/// <summary>
/// Hands the C heap's free memory back to the system now and then. Under Mesa's software renderer every texture
/// lives in process memory; as pictures are let go and others uploaded, glibc keeps the freed space for later
/// and a long session's memory climbs though little of it is in use (a soak: 463 MB before one trim, 381 MB
/// after). Trimming runs on a timer thread of its own, never in a frame.
/// </summary>
public sealed partial class NativeHeap : IDisposable
{
    private readonly Timer? timer;

    private NativeHeap(TimeSpan every)
    {
        if (Supported)
            timer = new Timer(_ => Trim(), null, every, every);
    }

    /// <summary>Whether this system's C library can be asked to trim (glibc on Linux).</summary>
    public static bool Supported { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>Trims every <paramref name="every"/> until disposed; does nothing where trimming is not supported.</summary>
    public static NativeHeap TrimEvery(TimeSpan every) => new(every);

    /// <summary>Returns the free memory of every arena that can go back to the system.</summary>
    /// <returns>Whether any memory was released.</returns>
    public static bool Trim() => Supported && malloc_trim(0) != 0;

    public void Dispose() => timer?.Dispose();

    // musl and other C libraries have no malloc_trim: the game then simply keeps what it has.
    private static bool Probe()
    {
        try
        {
            malloc_trim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
