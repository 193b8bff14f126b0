using System.Runtime.InteropServices;
using Raylib_cs;

namespace SipShake.Desktop;

/// <summary>
/// A picture made ready for the GPU away from the window's thread: premultiplied RGBA with its whole mip chain,
/// so uploading it is one copy. Premultiplying first is what lets filtering and the smaller levels blend soft
/// edges towards transparent instead of towards the black that transparent pixels carry.
/// </summary>
public sealed class TexturePixels
{
    // GL names for turning a one-channel texture into premultiplied white, which raylib does not expose.
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleA = 0x8E45;
    private const int GlRed = 0x1903;

    private TexturePixels(byte[] data, int width, int height, int levels, int channels)
    {
        Data = data;
        Width = width;
        Height = height;
        Levels = levels;
        Channels = channels;
    }

    /// <summary>Every level, largest first, rows top to bottom.</summary>
    public byte[] Data { get; }
    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>Bytes per pixel: 4 for RGBA, 1 for white with only its coverage stored (see <see cref="FromCoverage"/>).</summary>
    public int Channels { get; }

    /// <summary>From straight-alpha RGBA, rows top to bottom.</summary>
    public static TexturePixels FromStraight(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var data = new byte[ChainLength(width, height, 4)];
        for (int i = 0; i < width * height * 4; i += 4)
        {
            int a = rgba[i + 3];
            data[i] = Premultiply(rgba[i], a);
            data[i + 1] = Premultiply(rgba[i + 1], a);
            data[i + 2] = Premultiply(rgba[i + 2], a);
            data[i + 3] = (byte)a;
        }
        return WithChain(data, width, height, 4);
    }

    /// <summary>
    /// White at the given coverage (one byte per pixel), as glyph atlases are. Premultiplied white has all four
    /// channels equal to its alpha, so one channel holds it exactly and the GPU repeats it into the other three:
    /// a quarter of the bytes to upload, for the same picture.
    /// </summary>
    public static TexturePixels FromCoverage(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var data = new byte[ChainLength(width, height, 1)];
        coverage[..(width * height)].CopyTo(data);
        return WithChain(data, width, height, 1);
    }

    /// <summary>From the full-size level of a picture premultiplied before (kept in the cache); the rest of the chain is made again.</summary>
    public static TexturePixels FromPremultiplied(ReadOnlySpan<byte> level, int width, int height, int channels)
    {
        if (channels is not (1 or 4) || level.Length != width * height * channels)
            throw new ArgumentException($"A {width}x{height} level of {channels} channels has {width * height * channels} bytes.", nameof(level));
        var data = new byte[ChainLength(width, height, channels)];
        level.CopyTo(data);
        return WithChain(data, width, height, channels);
    }

    public static byte Premultiply(byte channel, int alpha) => (byte)((channel * alpha + 127) / 255);

    /// <summary>Size of one level of the chain.</summary>
    public (int Width, int Height) LevelSize(int level) => (Math.Max(1, Width >> level), Math.Max(1, Height >> level));

    /// <summary>Uploads every level; call on the window's thread.</summary>
    public unsafe Texture2D Upload()
    {
        if (Channels == 1 && !CanSpreadRed())
            return Expanded().Upload();
        Texture2D texture;
        fixed (byte* p = Data)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = p,
                Width = Width,
                Height = Height,
                Mipmaps = Levels,
                Format = Channels == 1 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8,
            });
        }
        if (Channels == 1)
        {
            // Raylib reads a grayscale texture as opaque grey (red into colour, one into alpha); this one is
            // red into alpha as well.
            Rlgl.EnableTexture(texture.Id);
            glTexParameteri(GlTexture2D, GlTextureSwizzleA, GlRed);
            Rlgl.DisableTexture();
        }
        Raylib.SetTextureFilter(texture, Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The same picture as premultiplied RGBA, four bytes to each one of coverage.</summary>
    public TexturePixels Expanded()
    {
        if (Channels == 4)
            return this;
        var rgba = new byte[Data.Length * 4];
        for (int i = 0; i < Data.Length; i++)
            rgba.AsSpan(i * 4, 4).Fill(Data[i]);
        return new TexturePixels(rgba, Width, Height, Levels, 4);
    }

    private static long ChainLength(int width, int height, int channels)
    {
        int levels = LevelCount(width, height);
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * channels;
        return total;
    }

    private static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    private static TexturePixels WithChain(byte[] data, int width, int height, int channels)
    {
        int levels = LevelCount(width, height);
        int from = 0;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            int to = from + w * h * channels;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(data, channels, from, w, h, to, nw, nh);
            (from, w, h) = (to, nw, nh);
        }
        return new TexturePixels(data, width, height, levels, channels);
    }

    // Each pixel of the smaller level is the mean of the 2x2 block above it; a level one pixel across
    // keeps averaging the other way only. Premultiplied values average correctly as they are.
    private static void Halve(byte[] data, int channels, int from, int w, int h, int to, int nw, int nh)
    {
        int sx = w > 1 ? 2 : 1, sy = h > 1 ? 2 : 1;
        for (int y = 0; y < nh; y++)
        {
            int row0 = from + y * sy * w * channels;
            int row1 = row0 + (sy - 1) * w * channels;
            for (int x = 0; x < nw; x++)
            {
                int a = x * sx * channels, b = a + (sx - 1) * channels;
                int o = to + (y * nw + x) * channels;
                for (int c = 0; c < channels; c++)
                    data[o + c] = (byte)((data[row0 + a + c] + data[row0 + b + c] + data[row1 + a + c] + data[row1 + b + c] + 2) / 4);
            }
        }
    }

    // The swizzle needs glTexParameteri itself: it is there wherever the window's OpenGL library is libGL.
    private static unsafe delegate* unmanaged<int, int, int, void> glTexParameteri;

    private static unsafe bool CanSpreadRed()
    {
        if (glTexParameteri != null)
            return true;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glTexParameteri", out var f))
            return false;
        glTexParameteri = (delegate* unmanaged<int, int, int, void>)f;
        return true;
    }
}
