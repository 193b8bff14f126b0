using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>One thing drawn into the logical screen: a sprite's texture or a line of text, with where it lands.</summary>
/// <remarks>Two equal commands put the same pixels on the same place, so a frame can keep what an equal command
/// drew the frame before. A sprite is compared by reference, beside the texture it had then.</remarks>
public readonly record struct DrawCommand
{
    /// <summary>The sprite drawn; null for a line of text.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The line of text drawn; null for a sprite.</summary>
    public string? Text { get; init; }

    public FontWeight Weight { get; init; }

    /// <summary>The text's size in pixels.</summary>
    public float TextSize { get; init; }

    /// <summary>Where the text's line starts (its top-left).</summary>
    public Vector2 TextAt { get; init; }

    /// <summary>The texture the sprite or the font had when the command was written down.</summary>
    public uint Texture { get; init; }

    /// <summary>The part of the sprite's texture drawn: x, y, width, height.</summary>
    public Vector4 Source { get; init; }

    /// <summary>Where it lands: x, y, width, height. For text the measured line with room for the glyphs'
    /// padding and overhang.</summary>
    public Vector4 Dest { get; init; }

    public Vector2 Origin { get; init; }

    /// <summary>Degrees, clockwise about <see cref="Origin"/>.</summary>
    public float Rotation { get; init; }

    /// <summary>The premultiplied colour, packed as RGBA bytes from the lowest.</summary>
    public uint Tint { get; init; }

    public static DrawCommand ForSprite(Sprite sprite, uint texture, Vector4 source, Vector4 dest, Vector2 origin, float rotation, uint tint) =>
        new() { Sprite = sprite, Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Tint = tint };

    public static DrawCommand ForText(string text, FontWeight weight, float size, Vector2 at, uint texture, Vector4 bounds, uint tint) =>
        new() { Text = text, Weight = weight, TextSize = size, TextAt = at, Texture = texture, Dest = bounds, Tint = tint };

    /// <summary>The screen pixels it can touch: the rotated quad's box, a pixel wider for rounding.</summary>
    public PixelRect Bounds()
    {
        float x = Dest.X, y = Dest.Y, w = Dest.Z, h = Dest.W;
        float minX, minY, maxX, maxY;
        if (Rotation == 0)
        {
            minX = x - Origin.X;
            minY = y - Origin.Y;
            maxX = minX + w;
            maxY = minY + h;
        }
        else
        {
            float r = Rotation * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
            minX = minY = float.MaxValue;
            maxX = maxY = float.MinValue;
            foreach (var (cx, cy) in new[] { (0f, 0f), (w, 0f), (0f, h), (w, h) })
            {
                float dx = cx - Origin.X, dy = cy - Origin.Y;
                float px = x + dx * c - dy * s, py = y + dx * s + dy * c;
                (minX, maxX, minY, maxY) = (MathF.Min(minX, px), MathF.Max(maxX, px), MathF.Min(minY, py), MathF.Max(maxY, py));
            }
        }
        return PixelRect.Around(MathF.Min(minX, maxX), MathF.Min(minY, maxY), MathF.Max(minX, maxX), MathF.Max(minY, maxY), 1);
    }
}

/// <summary>A rectangle of whole screen pixels, top-left origin.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public long Area => (long)Width * Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect Around(float minX, float minY, float maxX, float maxY, int margin)
    {
        if (!float.IsFinite(minX + minY + maxX + maxY))
            return new PixelRect(-1_000_000, -1_000_000, 2_000_000, 2_000_000);
        int x0 = (int)MathF.Floor(Math.Clamp(minX, -1e6f, 1e6f)) - margin, y0 = (int)MathF.Floor(Math.Clamp(minY, -1e6f, 1e6f)) - margin;
        int x1 = (int)MathF.Ceiling(Math.Clamp(maxX, -1e6f, 1e6f)) + margin, y1 = (int)MathF.Ceiling(Math.Clamp(maxY, -1e6f, 1e6f)) + margin;
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    public PixelRect Union(PixelRect o)
    {
        int x = Math.Min(X, o.X), y = Math.Min(Y, o.Y);
        return new PixelRect(x, y, Math.Max(Right, o.Right) - x, Math.Max(Bottom, o.Bottom) - y);
    }

    public PixelRect Intersect(PixelRect o)
    {
        int x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, o.Right) - x), Math.Max(0, Math.Min(Bottom, o.Bottom) - y));
    }

    public bool Overlaps(PixelRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
}

/// <summary>
/// What changed on the screen between two frames' commands. The target keeps last frame's pixels, so only the
/// places where a command came, went or changed are drawn again: under a software renderer that is most of a
/// frame's cost saved whenever most of the picture stands still.
/// </summary>
public static class DrawListDiff
{
    // Past this many separate places, one box around them is cheaper than redrawing each.
    public const int MaxRegions = 32;

    // Past this share of the screen, drawing it all at once is cheaper than clipping.
    private const double WholeShare = 0.6;

    /// <summary>
    /// The regions to draw again, or null when the whole screen must be drawn (no last frame, a changed
    /// background, or commands that kept their pictures but swapped their order).
    /// </summary>
    public static List<PixelRect>? Changed(IReadOnlyList<DrawCommand>? before, IReadOnlyList<DrawCommand> now, PixelRect screen)
    {
        if (before == null)
            return null;
        var unmatched = new Dictionary<DrawCommand, Queue<int>>(before.Count);
        for (int i = 0; i < before.Count; i++)
        {
            if (!unmatched.TryGetValue(before[i], out var at))
                unmatched.Add(before[i], at = new Queue<int>());
            at.Enqueue(i);
        }
        var dirty = new List<PixelRect>();
        int lastKept = -1;
        foreach (var command in now)
        {
            if (unmatched.TryGetValue(command, out var at) && at.Count > 0)
            {
                int was = at.Dequeue();
                // Unchanged pictures now stacked in another order: a pixel under two of them may differ.
                if (was < lastKept)
                    return null;
                lastKept = was;
            }
            else
            {
                dirty.Add(command.Bounds());
            }
        }
        foreach (var (command, at) in unmatched)
        {
            for (int i = 0; i < at.Count; i++)
                dirty.Add(command.Bounds());
        }
        return Merge(dirty, screen);
    }

    /// <summary>The regions clipped to the screen with overlapping ones joined; null when that is most of the screen.</summary>
    public static List<PixelRect>? Merge(List<PixelRect> regions, PixelRect screen)
    {
        var merged = new List<PixelRect>();
        foreach (var r in regions)
        {
            var rect = r.Intersect(screen);
            if (rect.IsEmpty)
                continue;
            // Join with everything it touches until it touches nothing more.
            for (int i = merged.Count - 1; i >= 0; i--)
            {
                if (merged[i].Overlaps(rect))
                {
                    rect = rect.Union(merged[i]);
                    merged.RemoveAt(i);
                    i = merged.Count;
                }
            }
            merged.Add(rect);
        }
        if (merged.Count > MaxRegions)
            merged = [merged.Aggregate((a, b) => a.Union(b))];
        return merged.Sum(m => m.Area) > screen.Area * WholeShare ? null : merged;
    }
}
