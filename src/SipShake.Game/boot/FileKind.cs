using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SipShake.Boot;

/// <summary>What stands at a path on disk, and a way to read a file that can never block or flood the reader.</summary>
/// <remarks>
/// .NET tells only files from folders: a FIFO, a device or a socket passes for a file, and opening one to read or
/// write can wait for ever or never end. The kind comes from statx, whose record has one layout on every Linux
/// machine (stat's differs between processors).
/// </remarks>
public static class FileKind
{
    public enum Kind { Missing, File, Folder, Fifo, CharacterDevice, BlockDevice, Socket, Other }

    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int ORdOnly = 0, ONonBlock = 0x800, OCloExec = 0x80000;
    private const int ENOENT = 2, ENOTDIR = 20;

    /// <summary>The kind at <paramref name="path"/>, following symbolic links; Missing when nothing (or a dangling link) is there.</summary>
    /// <exception cref="IOException">The path cannot be looked at (no permission on a folder of it, a loop of links...).</exception>
    public static Kind Of(string path)
    {
        Span<byte> record = stackalloc byte[256];
        if (statx(AtFdCwd, path, 0, StatxType, ref MemoryMarshal.GetReference(record)) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is ENOENT or ENOTDIR)
                return Kind.Missing;
            throw new IOException(Marshal.GetPInvokeErrorMessage(errno));
        }
        return FromMode(BinaryPrimitives.ReadUInt16LittleEndian(record[ModeOffset..]));
    }

    /// <summary>How a kind is named in a message: "a FIFO", "a character device"...</summary>
    public static string Name(Kind kind) => kind switch
    {
        Kind.File => "a file",
        Kind.Folder => "a folder",
        Kind.Fifo => "a FIFO (named pipe)",
        Kind.CharacterDevice => "a character device",
        Kind.BlockDevice => "a block device",
        Kind.Socket => "a socket",
        Kind.Missing => "missing",
        _ => "not a file",
    };

    /// <summary>
    /// The bytes of the regular file at <paramref name="path"/>, at most <paramref name="limit"/> of them. It is
    /// opened without waiting (a FIFO would hold an ordinary open until someone writes to it) and its kind is taken
    /// from the opened file itself, so nothing swapped in after a check is read.
    /// </summary>
    /// <exception cref="FileKindException">It is not a regular file, or it is larger than the limit.</exception>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="IOException">It cannot be opened or read.</exception>
    public static byte[] ReadRegularFile(string path, int limit)
    {
        int fd = open(path, ORdOnly | ONonBlock | OCloExec, 0);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is ENOENT or ENOTDIR)
                throw new FileNotFoundException(Marshal.GetPInvokeErrorMessage(errno), path);
            throw errno == 13 ? new UnauthorizedAccessException(Marshal.GetPInvokeErrorMessage(errno)) : new IOException(Marshal.GetPInvokeErrorMessage(errno));
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        Span<byte> record = stackalloc byte[256];
        if (statx(fd, "", AtEmptyPath, StatxType, ref MemoryMarshal.GetReference(record)) != 0)
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        var kind = FromMode(BinaryPrimitives.ReadUInt16LittleEndian(record[ModeOffset..]));
        if (kind != Kind.File)
            throw new FileKindException(kind, $"is {Name(kind)}, not a regular file");
        // Read to the end rather than trusting the size: a file that grows while it is read stops at the limit.
        var buffer = new byte[Math.Min(limit, 64 * 1024) + 1];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > limit)
                    throw TooLarge(limit);
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, limit + 1));
            }
            int read = RandomAccess.Read(handle, buffer.AsSpan(length), length);
            if (read == 0)
                break;
            length += read;
        }
        if (length > limit)
            throw TooLarge(limit);
        return buffer.AsSpan(0, length).ToArray();
    }

    private static FileKindException TooLarge(int limit) =>
        new(Kind.File, limit % (1024 * 1024) == 0 ? $"is larger than {limit / (1024 * 1024)} MiB" : $"is larger than {limit} bytes");

    private static Kind FromMode(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => Kind.File,
        0x4000 => Kind.Folder,
        0x1000 => Kind.Fifo,
        0x2000 => Kind.CharacterDevice,
        0x6000 => Kind.BlockDevice,
        0xC000 => Kind.Socket,
        _ => Kind.Other,
    };

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte record);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}

/// <summary>A path holds something other than what it must, or too much of it.</summary>
public sealed class FileKindException(FileKind.Kind kind, string problem) : IOException(problem)
{
    public FileKind.Kind Kind { get; } = kind;
}
