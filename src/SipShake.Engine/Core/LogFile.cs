using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using SipShake.Engine.Storage;

namespace SipShake.Engine.Core;

/// <summary>
/// The log's file: every line is appended at the file's end, so two games on one data folder keep each
/// other's lines, and past <see cref="Limit"/> bytes the file becomes the previous log (<c>.1</c>) and a new one starts.
/// One game rotates; any other game on the folder notices at its next line that the path names another file
/// and follows it there, as it does when the file or its folder was removed.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>Bytes a log file may grow to before it is rotated.</summary>
    public const long DefaultLimit = 1 << 20;

    // O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC; the same on every Linux the game builds for. A program the game
    // starts must not inherit the file: it would hold the rotation lock, and the file, for as long as it runs.
    private const int appendFlags = 0x1 | 0x40 | 0x400 | 0x80000;
    private const int lockExclusive = 2, unlock = 8;

    private readonly string path;
    private SafeFileHandle handle;
    private FileIdentity? identity;
    private long length;
    private bool rotationRefused;

    public LogFile(string path, long limit = DefaultLimit)
    {
        this.path = Path.GetFullPath(path);
        Limit = limit;
        handle = Open();
        identity = FileIdentity.Of(handle);
        length = RandomAccess.GetLength(handle);
        if (length > Limit)
            Rotate();
    }

    public long Limit { get; }

    /// <summary>The previous log, kept when the current one was started afresh.</summary>
    public string PreviousPath => path + ".1";

    public void WriteLine(string line)
    {
        if (FileIdentity.Of(path) != identity)
            Follow();
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        // The offset is only a hint: with the file opened for appending, the system writes at the end, wherever
        // another game has got to.
        RandomAccess.Write(handle, bytes, length);
        length += bytes.Length;
        // Other games' lines count too, so the real size decides.
        if (length > Limit && !rotationRefused && (length = RandomAccess.GetLength(handle)) > Limit)
            Rotate();
    }

    public void Dispose() => handle.Dispose();

    // Two games past the limit at once must not both rotate: the second would move the first's fresh log over
    // the previous one. The file they both have open is locked while one of them rotates; the other then finds
    // the path naming a new file and only follows it.
    private void Rotate()
    {
        var locked = handle;
        if (OperatingSystem.IsLinux())
            flock((int)locked.DangerousGetHandle(), lockExclusive);
        try
        {
            if (FileIdentity.Of(path) == identity && RandomAccess.GetLength(handle) > Limit)
                File.Move(path, PreviousPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder refuses the move; the log keeps growing rather than losing lines.
            rotationRefused = true;
        }
        finally
        {
            // A game that waited finds the path moved on (or, for a moment, empty) and follows to the new file.
            if (OperatingSystem.IsLinux())
                flock((int)locked.DangerousGetHandle(), unlock);
        }
        if (!rotationRefused)
            Follow();
    }

    private void Follow()
    {
        SafeFileHandle fresh;
        try
        {
            fresh = Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be made again; the lines still go somewhere rather than nowhere.
            identity = FileIdentity.Of(path);
            return;
        }
        handle.Dispose();
        handle = fresh;
        identity = FileIdentity.Of(handle);
        length = RandomAccess.GetLength(handle);
    }

    private SafeFileHandle Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        // .NET opens FileMode.Append files without O_APPEND: it only seeks to the end once, so two writers would
        // overwrite each other's lines.
        int fd = open(path, appendFlags, 0b110_100_100);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw new IOException($"Cannot open the log file {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
