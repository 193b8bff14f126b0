using System.Runtime.InteropServices;
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

public class NativeHeapTests
{
    private static long ResidentBytes() =>
        long.Parse(File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;

    [Fact]
    public void ATrimGivesBackWhatTheCHeapFreedButKept()
    {
        Assert.True(NativeHeap.Supported, "glibc's malloc_trim was not found");
        // 100 MB in small blocks, as texture copies and their bookkeeping come and go, all freed but the last,
        // which keeps the freed space from being handed back by itself.
        const int blocks = 100_000, size = 1000;
        var all = new nint[blocks];
        for (int i = 0; i < blocks; i++)
        {
            all[i] = Marshal.AllocHGlobal(size);
            Marshal.WriteByte(all[i], 1);
        }
        for (int i = 0; i < blocks - 1; i++)
            Marshal.FreeHGlobal(all[i]);
        try
        {
            long kept = ResidentBytes();
            Assert.True(NativeHeap.Trim());
            long after = ResidentBytes();
            Assert.True(kept - after > 50_000_000, $"resident memory went from {kept >> 20} MB to {after >> 20} MB");
        }
        finally
        {
            Marshal.FreeHGlobal(all[^1]);
        }
    }
}
