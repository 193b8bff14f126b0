using System.Buffers.Binary;

namespace SipShake.Engine.Storage;

/// <summary>
/// Reads a write-ahead log the way SQLite's recovery will, before the store opens it, to tell whether that
/// recovery would lose saved values. SQLite treats a log with a bad header as empty, and keeps only the
/// commits before the first frame whose salts or checksum are wrong; either way it overwrites the rest at
/// the next write, so what it drops is lost unless it is kept first.
/// </summary>
internal static class WalFile
{
    public enum State
    {
        /// <summary>No log, or one SQLite replays in full (an unfinished last transaction is not a saved value).</summary>
        Sound,

        /// <summary>The header is not one SQLite accepts: the whole log would be ignored.</summary>
        DamagedHeader,

        /// <summary>A saved commit lies past a damaged or missing frame: SQLite would replay only the part before it.</summary>
        DamagedFrames,
    }

    private const int headerSize = 32, frameHeaderSize = 24;
    private const uint magicLittle = 0x377f0682, magicBig = 0x377f0683;
    private const uint version = 3007000;

    // The log's index (-shm) starts with two copies of a 48-byte header in the machine's byte order.
    private const int indexHeaderSize = 48;

    public static State Inspect(string databasePath)
    {
        // The index first: a game writing meanwhile only adds frames, so the log read after it holds at least
        // the commits the index counted.
        byte[]? index = ReadAll(databasePath + "-shm", indexHeaderSize * 2);
        byte[]? wal = ReadAll(databasePath + "-wal", int.MaxValue);
        if (wal is null || wal.Length == 0)
            return State.Sound;
        if (wal.Length < headerSize || !HeaderIsValid(wal, out uint pageSize, out bool bigEndian))
            return State.DamagedHeader;
        int committed = CommittedFrames(wal, pageSize, bigEndian, out bool commitPastBreak);
        if (commitPastBreak)
            return State.DamagedFrames;
        return index != null && IndexCountsMore(index, wal, committed) ? State.DamagedFrames : State.Sound;
    }

    private static bool HeaderIsValid(ReadOnlySpan<byte> wal, out uint pageSize, out bool bigEndian)
    {
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        pageSize = BinaryPrimitives.ReadUInt32BigEndian(wal[8..]);
        bigEndian = magic == magicBig;
        if (magic is not (magicLittle or magicBig) || BinaryPrimitives.ReadUInt32BigEndian(wal[4..]) != version)
            return false;
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
            return false;
        var (s0, s1) = Checksum(wal[..24], bigEndian, 0, 0);
        return s0 == BinaryPrimitives.ReadUInt32BigEndian(wal[24..]) && s1 == BinaryPrimitives.ReadUInt32BigEndian(wal[28..]);
    }

    // Frames SQLite would replay: those up to the last commit of the unbroken chain from the start. Past the
    // first bad frame the chain's running checksum is lost, but each frame's header carries the sum up to it,
    // so a later frame can still be checked against the one before it: a whole commit frame with this log's
    // salts found that way is a save SQLite would drop. Frames of an earlier pass through the file carry other
    // salts and are rightly ignored.
    private static int CommittedFrames(ReadOnlySpan<byte> wal, uint pageSize, bool bigEndian, out bool commitPastBreak)
    {
        long frameSize = frameHeaderSize + pageSize;
        var salts = wal.Slice(16, 8);
        uint c0 = BinaryPrimitives.ReadUInt32BigEndian(wal[24..]), c1 = BinaryPrimitives.ReadUInt32BigEndian(wal[28..]);
        int committed = 0;
        bool broken = false;
        commitPastBreak = false;
        for (long offset = headerSize, n = 0; offset + frameHeaderSize <= wal.Length; offset += frameSize, n++)
        {
            var header = wal.Slice((int)offset, frameHeaderSize);
            bool whole = offset + frameSize <= wal.Length;
            bool ours = header.Slice(8, 8).SequenceEqual(salts);
            bool commit = BinaryPrimitives.ReadUInt32BigEndian(header[4..]) != 0;
            if (!broken)
            {
                if (whole && ours && Verifies(wal, offset, pageSize, bigEndian, ref c0, ref c1))
                {
                    if (commit)
                        committed = (int)n + 1;
                    continue;
                }
                broken = true;
                continue;
            }
            if (!whole || !ours || !commit)
                continue;
            var before = wal.Slice((int)(offset - frameSize + 16), 8);
            uint p0 = BinaryPrimitives.ReadUInt32BigEndian(before), p1 = BinaryPrimitives.ReadUInt32BigEndian(before[4..]);
            if (Verifies(wal, offset, pageSize, bigEndian, ref p0, ref p1))
            {
                commitPastBreak = true;
                break;
            }
        }
        return committed;
    }

    // Carries the running checksum over one frame (its first 8 header bytes, then its page) and compares it
    // with the sum the frame's header holds.
    private static bool Verifies(ReadOnlySpan<byte> wal, long offset, uint pageSize, bool bigEndian, ref uint c0, ref uint c1)
    {
        var frame = wal.Slice((int)offset, frameHeaderSize + (int)pageSize);
        (c0, c1) = Checksum(frame[..8], bigEndian, c0, c1);
        (c0, c1) = Checksum(frame[frameHeaderSize..], bigEndian, c0, c1);
        return c0 == BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) && c1 == BinaryPrimitives.ReadUInt32BigEndian(frame[20..]);
    }

    // The index of a game that was killed still says how many frames its last commit reached; a log that holds
    // fewer whole commits than that was cut short.
    private static bool IndexCountsMore(ReadOnlySpan<byte> index, ReadOnlySpan<byte> wal, int committed)
    {
        if (index.Length < indexHeaderSize * 2 || !index[..indexHeaderSize].SequenceEqual(index.Slice(indexHeaderSize, indexHeaderSize)))
            return false;
        bool little = BitConverter.IsLittleEndian;
        if (Word(index, 0, little) != version || index[12] != 1)
            return false;
        var (s0, s1) = Checksum(index[..40], !little, 0, 0);
        if (s0 != Word(index, 40, little) || s1 != Word(index, 44, little) || !index.Slice(32, 8).SequenceEqual(wal.Slice(16, 8)))
            return false;
        return Word(index, 16, little) > committed;
    }

    private static uint Word(ReadOnlySpan<byte> data, int at, bool little) =>
        little ? BinaryPrimitives.ReadUInt32LittleEndian(data[at..]) : BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    // SQLite's log checksum: running sums over pairs of 32-bit words, read in the byte order the magic names.
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint s0, uint s1)
    {
        for (int i = 0; i + 8 <= data.Length; i += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        return (s0, s1);
    }

    private static byte[]? ReadAll(string path, int limit)
    {
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            long length = Math.Min(RandomAccess.GetLength(file), limit);
            var bytes = new byte[length];
            int read = 0;
            while (read < length && RandomAccess.Read(file, bytes.AsSpan(read), read) is var got and > 0)
                read += got;
            return read == length ? bytes : bytes[..read];
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
