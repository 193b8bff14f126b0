using System.Buffers.Binary;

namespace SipShake.Engine.Storage;

/// <summary>
/// Tells a write-ahead log whose header SQLite would not accept. SQLite treats such a file as empty and
/// overwrites it at the next write, so whatever it held is lost unless it is kept before the store opens.
/// </summary>
internal static class WalHeader
{
    private const int size = 32;
    private const uint magicLittle = 0x377f0682, magicBig = 0x377f0683;
    private const uint version = 3007000;

    /// <summary>True when the file at <paramref name="walPath"/> has bytes but not a valid log header.</summary>
    public static bool IsDamaged(string walPath)
    {
        var info = new FileInfo(walPath);
        if (!info.Exists || info.Length == 0)
            return false;
        if (info.Length < size)
            return true;
        Span<byte> header = stackalloc byte[size];
        using (var file = File.OpenHandle(walPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (RandomAccess.Read(file, header, 0) < size)
                return true;
        }
        return !IsValid(header);
    }

    private static bool IsValid(ReadOnlySpan<byte> header)
    {
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        uint pageSize = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        if (magic is not (magicLittle or magicBig) || BinaryPrimitives.ReadUInt32BigEndian(header[4..]) != version)
            return false;
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
            return false;
        var (s0, s1) = Checksum(header[..24], bigEndian: magic == magicBig);
        return s0 == BinaryPrimitives.ReadUInt32BigEndian(header[24..])
            && s1 == BinaryPrimitives.ReadUInt32BigEndian(header[28..]);
    }

    // SQLite's log checksum: running sums over pairs of 32-bit words, read in the byte order the magic names.
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian)
    {
        uint s0 = 0, s1 = 0;
        for (int i = 0; i < data.Length; i += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        return (s0, s1);
    }
}
