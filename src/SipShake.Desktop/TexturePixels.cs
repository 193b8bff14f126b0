using Raylib_cs;

namespace SipShake.Desktop;

/// <summary>
/// A picture made ready for the GPU away from the window's thread: premultiplied RGBA with its whole mip chain,
/// so uploading it is one copy. Premultiplying first is what lets filtering and the smaller levels blend soft
/// edges towards transparent instead of towards the black that transparent pixels carry.
/// </summary>
public sealed class TexturePixels
{
    private TexturePixels(byte[] data, int width, int height, int levels)
    {
        Data = data;
        Width = width;
        Height = height;
        Levels = levels;
    }

    /// <summary>Every level, largest first, rows top to bottom.</summary>
    public byte[] Data { get; }
    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>From straight-alpha RGBA, rows top to bottom.</summary>
    public static TexturePixels FromStraight(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int levels = 1 + (int)Math.Log2(Math.Max(width, height));
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * 4;
        var data = new byte[total];
        for (int i = 0; i < width * height * 4; i += 4)
        {
            int a = rgba[i + 3];
            data[i] = Premultiply(rgba[i], a);
            data[i + 1] = Premultiply(rgba[i + 1], a);
            data[i + 2] = Premultiply(rgba[i + 2], a);
            data[i + 3] = (byte)a;
        }
        int from = 0;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            int to = from + w * h * 4;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(data, from, w, h, to, nw, nh);
            (from, w, h) = (to, nw, nh);
        }
        return new TexturePixels(data, width, height, levels);
    }

    public static byte Premultiply(byte channel, int alpha) => (byte)((channel * alpha + 127) / 255);

    /// <summary>Size of one level of the chain.</summary>
    public (int Width, int Height) LevelSize(int level) => (Math.Max(1, Width >> level), Math.Max(1, Height >> level));

    /// <summary>Uploads every level; call on the window's thread.</summary>
    public unsafe Texture2D Upload()
    {
        Texture2D texture;
        fixed (byte* p = Data)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = p,
                Width = Width,
                Height = Height,
                Mipmaps = Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(texture, Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    // Each pixel of the smaller level is the mean of the 2x2 block above it; a level one pixel across
    // keeps averaging the other way only. Premultiplied values average correctly as they are.
    private static void Halve(byte[] data, int from, int w, int h, int to, int nw, int nh)
    {
        int sx = w > 1 ? 2 : 1, sy = h > 1 ? 2 : 1;
        for (int y = 0; y < nh; y++)
        {
            int row0 = from + y * sy * w * 4;
            int row1 = row0 + (sy - 1) * w * 4;
            for (int x = 0; x < nw; x++)
            {
                int a = x * sx * 4, b = a + (sx - 1) * 4;
                int o = to + (y * nw + x) * 4;
                for (int c = 0; c < 4; c++)
                    data[o + c] = (byte)((data[row0 + a + c] + data[row0 + b + c] + data[row1 + a + c] + data[row1 + b + c] + 2) / 4);
            }
        }
    }
}
