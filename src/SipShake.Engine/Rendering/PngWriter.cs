using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace SipShake.Engine.Rendering;

/// <summary>Writes a <see cref="Bitmap"/> as an 8-bit RGBA PNG, so drawn sprites can be looked at and compared.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Save(Bitmap bitmap, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Encode(bitmap));
    }

    public static byte[] Encode(Bitmap bitmap)
    {
        using var png = new MemoryStream();
        png.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, bitmap.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), bitmap.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGB with alpha
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(bitmap));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The CRC-32 that PNG chunks carry (ISO-HDLC polynomial, reflected).</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        crc = ~crc;
        foreach (byte b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    // Each row is stored with the "Up" filter: drawn art repeats a lot from row to row, so the rows'
    // differences compress far better than the raw bytes.
    private static byte[] Compress(Bitmap bitmap)
    {
        int stride = bitmap.Width * 4;
        var row = new byte[stride + 1];
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            var px = bitmap.Pixels;
            for (int y = 0; y < bitmap.Height; y++)
            {
                row[0] = 2;
                int at = y * stride;
                for (int i = 0; i < stride; i++)
                    row[i + 1] = (byte)(px[at + i] - (y > 0 ? px[at + i - stride] : 0));
                zlib.Write(row);
            }
        }
        return output.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(data, Crc32(typeBytes)));
        png.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
