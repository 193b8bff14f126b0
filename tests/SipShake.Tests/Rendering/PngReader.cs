/*
 * Turns PNG bytes back into a Bitmap so that tests can compare pixels. Chunks splits and verifies
 * the file, then Decode checks the header, joins and inflates the image data, and undoes the row
 * filters. Malformed structure fails as a test assertion at the point where it is noticed, and an
 * unknown filter throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Rendering;

/// <summary>
/// A small, deliberately separate PNG reader for 8-bit RGBA files: it checks every chunk's CRC with a
/// bit-by-bit CRC-32 and undoes all five row filters, so it does not share the writer's shortcuts.
/// </summary>
internal static class PngReader
{
    public static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        Assert.Equal(Signature, png.Take(8));
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, so it takes 12
            // bytes more than its data. The CRC covers type and data but not the length.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(BitwiseCrc(typeAndData), stored);
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        // The last chunk must end exactly where the file does.
        Assert.Equal(png.Length, at);
        return chunks;
    }

    public static Bitmap Decode(byte[] png)
    {
        var chunks = Chunks(png);
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal("IEND", chunks[^1].Type);
        var header = chunks[0].Data;
        int width = BinaryPrimitives.ReadInt32BigEndian(header);
        int height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        // Bit depth 8, colour type 6 (RGBA), standard compression and filtering, no interlacing;
        // the code below relies on all of these.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        // One zlib stream may be spread over several IDAT chunks, so they are joined in file order
        // before inflating.
        using var compressed = new MemoryStream(chunks.Where(c => c.Type == "IDAT").SelectMany(c => c.Data).ToArray());
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var data = raw.ToArray();
        int stride = width * 4;
        // Each row has one filter byte in front of its pixels.
        Assert.Equal(height * (stride + 1), data.Length);

        var bitmap = new Bitmap(width, height);
        var px = bitmap.Pixels;
        for (int y = 0; y < height; y++)
        {
            byte filter = data[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                // Left, above and upper left are taken from bytes already decoded, so rows and
                // bytes must be handled in order. Neighbours outside the image count as 0.
                int a = i >= 4 ? px[y * stride + i - 4] : 0;
                int b = y > 0 ? px[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? px[(y - 1) * stride + i - 4] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                };
                // The cast keeps the sum modulo 256, as the filters require: 250 + 10 becomes 4.
                px[y * stride + i] = (byte)(data[y * (stride + 1) + 1 + i] + predictor);
            }
        }
        return bitmap;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, so b is chosen.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint BitwiseCrc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte value in bytes)
        {
            crc ^= value;
            for (int k = 0; k < 8; k++)
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }
}
