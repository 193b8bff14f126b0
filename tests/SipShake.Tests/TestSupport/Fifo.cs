using System.Runtime.InteropServices;

namespace SipShake.Tests.TestSupport;

/// <summary>A named pipe where a file is expected: opened for reading, it waits for a writer that never comes.</summary>
public static partial class Fifo
{
    /// <summary>Makes one at <paramref name="path"/>, readable and writable by its owner only.</summary>
    public static void Make(string path) => Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, uint mode);
}
