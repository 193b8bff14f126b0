/*
 * Draws sprites in software by working backwards from the target: Draw picks and orders the
 * renderers, and Blit maps each pixel in a sprite's bounds back into the sprite's picture. Four
 * points per pixel are sampled and averaged, then Over lays the result on what the target already
 * holds, so the caller must paint any background first. World Y points up and pixel rows run down,
 * which is why the conversions flip Y. Bitmaps store straight-alpha RGBA bytes, while blending is
 * done on premultiplied values.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Content;

/// <summary>
/// Draws the sprite renderers under an object into a picture the way the play field would (sorting order,
/// transforms, pivots, tints), so a placed template can be looked at and its pixels tested without a window.
/// </summary>
internal static class SpriteCompositor
{
    /// <summary>Draws <paramref name="root"/>'s sprites into <paramref name="target"/>, world point <paramref name="origin"/> at pixel <paramref name="at"/>.</summary>
    public static void Draw(Bitmap target, GameObject root, Vector2 origin, Vector2 at, float pixelsPerUnit)
    {
        // Renderers with equal sorting order keep the order in which GetComponentsInChildren
        // returned them, because the index breaks the tie.
        var renderers = root.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.IsActiveAndEnabled && r.Sprite != null)
            .Select((r, i) => (r, i))
            .OrderBy(p => p.r.SortingOrder).ThenBy(p => p.i)
            .Select(p => p.r);
        foreach (var renderer in renderers)
            Blit(target, renderer, origin, at, pixelsPerUnit);
    }

    private static void Blit(Bitmap target, SpriteRenderer renderer, Vector2 origin, Vector2 at, float ppu)
    {
        var sprite = renderer.Sprite!;
        var t = renderer.Transform;
        var scale = t.LossyScale;
        // The mapping back to the sprite divides by the scale, so a flattened sprite, such as
        // liquid before its pour, is skipped.
        if (MathF.Abs(scale.X) < 1e-4f || MathF.Abs(scale.Y) < 1e-4f)
            return;
        var source = sprite.Pixels;
        var p3 = t.Position;
        var position = new Vector2(p3.X, p3.Y);
        float angle = t.Angle * MathF.PI / 180f;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float spritePpu = sprite.PixelsPerUnit;
        // The pivot is a fraction measured from the bottom, but rows count from the top: a pivot Y
        // of 0.25 in a sprite 100 high lies at row 75.
        float pivotX = sprite.Pivot.X * sprite.Width, pivotY = (1 - sprite.Pivot.Y) * sprite.Height;

        // The sprite's corners on the target, to limit the pixels visited.
        var corners = new[] { new Vector2(0, 0), new Vector2(sprite.Width, 0), new Vector2(0, sprite.Height), new Vector2(sprite.Width, sprite.Height) }
            .Select(c =>
            {
                var local = new Vector2((c.X - pivotX) / spritePpu * scale.X, (pivotY - c.Y) / spritePpu * scale.Y);
                var world = position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
                return ToPixel(world, origin, at, ppu);
            }).ToArray();
        // Rounded outwards and clipped to the target. A sprite wholly outside leaves an empty
        // range, so the loops do not run.
        int x0 = Math.Max(0, (int)corners.Min(c => c.X)), x1 = Math.Min(target.Width, (int)MathF.Ceiling(corners.Max(c => c.X)));
        int y0 = Math.Max(0, (int)corners.Min(c => c.Y)), y1 = Math.Min(target.Height, (int)MathF.Ceiling(corners.Max(c => c.Y)));
        var tint = renderer.Color;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var sum = Vector4.Zero;
                for (int s = 0; s < 4; s++)
                {
                    // The low bit of s picks the column and the high bit the row, giving offsets
                    // of 0.25 and 0.75 each way. This smooths rotated and shrunken edges.
                    var pixel = new Vector2(x + 0.25f + 0.5f * (s & 1), y + 0.25f + 0.5f * (s >> 1));
                    var world = new Vector2((pixel.X - at.X) / ppu + origin.X, (at.Y - pixel.Y) / ppu + origin.Y);
                    var d = world - position;
                    // Rotates by the opposite angle, undoing the turn applied to the corners
                    // above.
                    var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
                    float u = pivotX + local.X / scale.X * spritePpu, v = pivotY - local.Y / scale.Y * spritePpu;
                    sum += Sample(source, u, v);
                }
                var c = sum / 4f;
                if (c.W <= 0f)
                    continue;
                c *= new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
                Over(target, x, y, c);
            }
        }
    }

    private static Vector2 ToPixel(Vector2 world, Vector2 origin, Vector2 at, float ppu) =>
        new(at.X + (world.X - origin.X) * ppu, at.Y - (world.Y - origin.Y) * ppu);

    /// <summary>Bilinear sample in premultiplied form; outside the picture is transparent.</summary>
    private static Vector4 Sample(Bitmap b, float u, float v)
    {
        // Texel centres lie at half coordinates, so u = 0.5 hits texel 0 exactly.
        float fx = u - 0.5f, fy = v - 0.5f;
        // Floor is needed because a plain cast would turn -0.3 into 0 instead of -1 and lose the
        // blend into the transparent border.
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        return Vector4.Lerp(
            Vector4.Lerp(Texel(b, ix, iy), Texel(b, ix + 1, iy), tx),
            Vector4.Lerp(Texel(b, ix, iy + 1), Texel(b, ix + 1, iy + 1), tx), ty);
    }

    private static Vector4 Texel(Bitmap b, int x, int y)
    {
        if (x < 0 || y < 0 || x >= b.Width || y >= b.Height)
            return Vector4.Zero;
        int i = (y * b.Width + x) * 4;
        float a = b.Pixels[i + 3] / 255f;
        return new Vector4(b.Pixels[i] / 255f * a, b.Pixels[i + 1] / 255f * a, b.Pixels[i + 2] / 255f * a, a);
    }

    private static void Over(Bitmap target, int x, int y, Vector4 src)
    {
        int i = (y * target.Width + x) * 4;
        var px = target.Pixels;
        float da = px[i + 3] / 255f;
        var dst = new Vector4(px[i] / 255f * da, px[i + 1] / 255f * da, px[i + 2] / 255f * da, da);
        // Half-transparent white over opaque black gives 0.5 per colour channel and alpha 1,
        // stored as 128 and 255.
        var o = src + dst * (1 - src.W);
        // The colours are divided by this alpha to make them straight again, so zero must leave
        // first.
        if (o.W <= 0f)
            return;
        px[i] = (byte)Math.Clamp(o.X / o.W * 255f + 0.5f, 0, 255);
        px[i + 1] = (byte)Math.Clamp(o.Y / o.W * 255f + 0.5f, 0, 255);
        px[i + 2] = (byte)Math.Clamp(o.Z / o.W * 255f + 0.5f, 0, 255);
        px[i + 3] = (byte)Math.Clamp(o.W * 255f + 0.5f, 0, 255);
    }
}
