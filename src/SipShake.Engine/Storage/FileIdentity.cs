using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SipShake.Engine.Storage;

/// <summary>
/// Which file a path or an open handle is on disk (device and inode), so a file removed, renamed or replaced
/// behind the game's back can be told from the one it opened.
/// </summary>
internal readonly record struct FileIdentity(ulong Device, ulong Inode)
{
    // Larger than struct stat on every Linux; st_dev and st_ino are its first two 64-bit fields on x86-64 and arm64.
    private const int statSize = 256;

    /// <summary>The file at <paramref name="path"/>; null when nothing is there or the system cannot say.</summary>
    public static FileIdentity? Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Span<byte> buffer = stackalloc byte[statSize];
        try
        {
            return stat(path, ref MemoryMarshal.GetReference(buffer)) == 0 ? Read(buffer) : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The file an open handle is on; null when the system cannot say.</summary>
    public static FileIdentity? Of(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Span<byte> buffer = stackalloc byte[statSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return fstat((int)handle.DangerousGetHandle(), ref MemoryMarshal.GetReference(buffer)) == 0 ? Read(buffer) : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>False when the file at <paramref name="path"/> exists and refuses writes (its mode, an immutable flag, a read-only mount).</summary>
    public static bool Writable(string path)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        const int writeOk = 2, noSuchFile = 2;
        try
        {
            return access(path, writeOk) == 0 || Marshal.GetLastPInvokeError() == noSuchFile;
        }
        catch (EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static FileIdentity Read(ReadOnlySpan<byte> stat) =>
        new(MemoryMarshal.Read<ulong>(stat), MemoryMarshal.Read<ulong>(stat[8..]));

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int fd, ref byte buffer);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
