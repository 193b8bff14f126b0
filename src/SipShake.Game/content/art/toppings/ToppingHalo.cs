using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Toppings;

/// <summary>Lays a soft light edge under a drawn piece: its shape grown by a few pixels, behind it.</summary>
internal static class ToppingHalo
{
    public static void Add(Bitmap picture, float radius, Rgba color)
    {
        int w = picture.Width, h = picture.Height, reach = (int)MathF.Ceiling(radius);
        var px = picture.Pixels;
        var alpha = new float[w * h];
        for (int i = 0; i < alpha.Length; i++)
            alpha[i] = px[i * 4 + 3] / 255f;

        // The grown shape: each pixel takes the strongest coverage within the radius, softened at its rim. Pixels
        // the piece covers fully hide whatever lies under them, so they are skipped.
        var disc = new List<(int Dx, int Dy, float Edge)>();
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                float edge = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (edge > 0f)
                    disc.Add((dx, dy, edge));
            }
        }
        var grown = new float[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (alpha[y * w + x] >= 0.999f)
                    continue;
                float best = 0f;
                foreach (var (dx, dy, edge) in disc)
                {
                    int sx = x + dx, sy = y + dy;
                    if ((uint)sx < (uint)w && (uint)sy < (uint)h)
                        best = MathF.Max(best, alpha[sy * w + sx] * edge);
                }
                grown[y * w + x] = best;
            }
        }

        float hr = color.R, hg = color.G, hb = color.B, ha = color.A / 255f;
        for (int i = 0; i < alpha.Length; i++)
        {
            float a = alpha[i], under = grown[i] * ha * (1f - a), total = a + under;
            if (total <= 0f)
                continue;
            int p = i * 4;
            px[p] = Mix(px[p], hr, a, under, total);
            px[p + 1] = Mix(px[p + 1], hg, a, under, total);
            px[p + 2] = Mix(px[p + 2], hb, a, under, total);
            px[p + 3] = (byte)Math.Clamp((int)(total * 255f + 0.5f), 0, 255);
        }
    }

    private static byte Mix(byte piece, float halo, float a, float under, float total) =>
        (byte)Math.Clamp((int)((piece * a + halo * under) / total + 0.5f), 0, 255);
}
