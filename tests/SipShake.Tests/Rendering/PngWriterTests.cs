/*
 * Checks PngWriter from three sides: the chunks and pixels of an encoded bitmap, the file Save
 * leaves on disk, and the CRC against known values. Encoded images are read back with the separate
 * PngReader, so an error in the writer is not hidden by the same error in the reader.
 */
using System.Buffers.Binary;
using System.Text;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Rendering;

public class PngWriterTests
{
    [Fact]
    public void EncodedPngHasSignatureHeaderAndValidChunksAndDecodesToTheSamePixels()
    {
        var bitmap = new Bitmap(7, 5);
        // Fills the 140 bytes with values that wrap around at 256, so that swapped channels or
        // shifted rows would show.
        for (int i = 0; i < bitmap.Pixels.Length; i++)
            bitmap.Pixels[i] = (byte)(i * 37 + i / 9);

        var png = PngWriter.Encode(bitmap);

        var chunks = PngReader.Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data));
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data.AsSpan(4)));
        Assert.Empty(chunks[2].Data);
        Assert.Equal(bitmap.Pixels, PngReader.Decode(png).Pixels);
    }

    [Fact]
    public void SaveWritesTheEncodedBytesCreatingTheFolder()
    {
        // A fresh name means that neither this folder nor the nested one below it exists before
        // Save.
        var folder = Path.Combine(Path.GetTempPath(), "sipshake-png-" + Guid.NewGuid().ToString("N"));
        try
        {
            var bitmap = new Bitmap(3, 2);
            bitmap[2, 1] = new Rgba(10, 20, 30, 40);
            var path = Path.Combine(folder, "nested", "one.png");

            PngWriter.Save(bitmap, path);

            Assert.Equal(PngWriter.Encode(bitmap), File.ReadAllBytes(path));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The value for "IEND" is the CRC that closes every PNG, since that chunk has no data.
    /// </summary>
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void Crc32MatchesTheStandardCheckValues(string text, uint expected)
    {
        Assert.Equal(expected, PngWriter.Crc32(Encoding.ASCII.GetBytes(text)));
    }
}
