using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>
/// List pictures cut from larger sprites: a region of the source, turned and scaled down to fit a square. A
/// straw is long and thin, so its button shows its top end leaning across the tile.
/// </summary>
public static class SpriteThumbs
{
    public static Sprite Turned(string name, Sprite source, RectF region, int size, float degrees) =>
        new(name, size, size, () => Render(source.Pixels, region, size, degrees));

    private static Bitmap Render(Bitmap source, RectF region, int size, float degrees)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float boundsW = region.Width * MathF.Abs(cos) + region.Height * MathF.Abs(sin);
        float boundsH = region.Width * MathF.Abs(sin) + region.Height * MathF.Abs(cos);
        float scale = size * 0.96f / MathF.Max(boundsW, boundsH);
        // A box filter over each target pixel's footprint in the source keeps thin prints from shimmering.
        int taps = Math.Clamp((int)MathF.Ceiling(1f / scale), 1, 8);
        var centre = new Vector2(region.X + region.Width / 2f, region.Y + region.Height / 2f);
        var target = new Bitmap(size, size);
        var src = source.Pixels;
        var dst = target.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int j = 0; j < taps; j++)
                {
                    for (int i = 0; i < taps; i++)
                    {
                        float dx = (x + (i + 0.5f) / taps - size / 2f) / scale;
                        float dy = (y + (j + 0.5f) / taps - size / 2f) / scale;
                        // Turn the target offset back into the source's frame.
                        float sx = centre.X + dx * cos + dy * sin;
                        float sy = centre.Y - dx * sin + dy * cos;
                        if (sx < region.X || sy < region.Y || sx >= region.Right || sy >= region.Bottom)
                            continue;
                        int px = Math.Clamp((int)sx, 0, source.Width - 1), py = Math.Clamp((int)sy, 0, source.Height - 1);
                        int k = (py * source.Width + px) * 4;
                        float alpha = src[k + 3] / 255f;
                        sum += new Vector4(src[k] * alpha, src[k + 1] * alpha, src[k + 2] * alpha, alpha);
                    }
                }
                sum /= taps * taps;
                int o = (y * size + x) * 4;
                if (sum.W <= 0f)
                    continue;
                dst[o] = (byte)Math.Clamp(sum.X / sum.W + 0.5f, 0, 255);
                dst[o + 1] = (byte)Math.Clamp(sum.Y / sum.W + 0.5f, 0, 255);
                dst[o + 2] = (byte)Math.Clamp(sum.Z / sum.W + 0.5f, 0, 255);
                dst[o + 3] = (byte)Math.Clamp(sum.W * 255f + 0.5f, 0, 255);
            }
        }
        return target;
    }
}
