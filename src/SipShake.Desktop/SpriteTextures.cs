using System.Diagnostics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// One GPU texture per picture, uploaded as soon as the art worker has it ready (a little each frame) or, at the
/// latest, the first time a sprite of it is drawn. A texture goes once no sprite of its picture is left, or, when
/// the textures outgrow their budget, the longest unused go first (never one drawn in the last seconds); under
/// the software renderer textures are process memory, so this is what keeps the game's memory level.
/// </summary>
/// <remarks>
/// While <see cref="Streaming"/>, a sprite whose pixels are still being made is left out of the frame and counted
/// in <see cref="Missing"/>; otherwise (a screenshot's final frame) drawing waits for it.
/// </remarks>
public sealed class SpriteTextures(ArtWorker art, long budget = 64L << 20) : IDisposable
{
    // How often textures are looked over, and how recently drawn a texture must be to be kept whatever the budget.
    private const int SweepFrames = 60;
    private const int InUseFrames = 300;

    // Bytes of texture kept at most, but for those in use: a screen draws about 13 MB, two at a change of screen
    // up to about 28 MB, so this still keeps the screens last left. Under the software renderer the textures are
    // nearly all of the native heap, and play fills the cache to its budget in the first minutes: a larger one
    // is memory the game goes on gaining for the first half hour.
    private readonly long budget = budget;
    private long bytes;

    private readonly ConditionalWeakTable<Sprite, Entry> bySprite = new();
    private readonly Dictionary<PictureKey, Entry> byPicture = new();
    private int frame;

    public bool Streaming { get; set; } = true;

    /// <summary>Sprites left out since the last <see cref="EndFrame"/> because their pixels were not ready.</summary>
    public int Missing { get; private set; }

    /// <summary>Textures held now, and their bytes.</summary>
    public int Count => byPicture.Count;

    public long Bytes => bytes;

    /// <summary>The sprite's texture, or null when it is left out of this frame.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (bySprite.TryGetValue(sprite, out var known))
        {
            known.LastFrame = frame;
            return known.Texture;
        }
        var key = PictureKey.Of(sprite);
        if (!byPicture.TryGetValue(key, out var entry))
        {
            TexturePixels pixels;
            if (!Streaming)
                pixels = art.Take(sprite);
            else if (!art.TryTake(sprite, out pixels))
            {
                Missing++;
                return null;
            }
            entry = Add(key, pixels);
        }
        entry.Sprites.Add(new WeakReference<Sprite>(sprite));
        bySprite.AddOrUpdate(sprite, entry);
        entry.LastFrame = frame;
        return entry.Texture;
    }

    /// <summary>Uploads pictures drawn ahead of their first use, for about <paramref name="budget"/> of this frame.</summary>
    public void UploadAhead(TimeSpan budget)
    {
        long end = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end && art.TryTakeFinished(out var sprite, out var pixels))
        {
            var key = PictureKey.Of(sprite);
            if (!byPicture.TryGetValue(key, out var entry))
                entry = Add(key, pixels);
            entry.Sprites.Add(new WeakReference<Sprite>(sprite));
        }
    }

    /// <summary>Called once per drawn frame; now and then frees the textures no sprite can ask for any more.</summary>
    public void EndFrame()
    {
        Missing = 0;
        if (++frame % SweepFrames != 0)
            return;
        foreach (var entry in byPicture.Values)
            entry.Sprites.RemoveAll(w => !w.TryGetTarget(out _));
        var held = byPicture.Select(p => new TextureBudget.Held<PictureKey>(p.Key, p.Value.Bytes, p.Value.LastFrame, p.Value.Sprites.Count > 0));
        foreach (var key in TextureBudget.ToFree(held.ToList(), frame, budget, InUseFrames))
            Remove(key);
    }

    private void Remove(PictureKey key)
    {
        var entry = byPicture[key];
        foreach (var weak in entry.Sprites)
        {
            if (weak.TryGetTarget(out var sprite))
                bySprite.Remove(sprite);
        }
        Raylib.UnloadTexture(entry.Texture);
        bytes -= entry.Bytes;
        byPicture.Remove(key);
    }

    private Entry Add(PictureKey key, TexturePixels pixels)
    {
        var entry = new Entry { Texture = pixels.Upload(), Bytes = pixels.Data.Length, LastFrame = frame };
        byPicture.Add(key, entry);
        bytes += entry.Bytes;
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in byPicture.Values)
            Raylib.UnloadTexture(entry.Texture);
        byPicture.Clear();
        bySprite.Clear();
        bytes = 0;
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public long Bytes;
        public int LastFrame;
        public readonly List<WeakReference<Sprite>> Sprites = [];
    }
}

/// <summary>Which textures go: the memory side of <see cref="SpriteTextures"/>, apart so it can be checked alone.</summary>
public static class TextureBudget
{
    /// <summary>A texture held: its size, the last frame that drew it, and whether any sprite of it is alive.</summary>
    public readonly record struct Held<TKey>(TKey Key, long Bytes, int LastFrame, bool Alive);

    /// <summary>
    /// Every texture no sprite can ask for any more; then, while the rest are over <paramref name="budget"/>, the
    /// longest unused, but none drawn in the last <paramref name="inUseFrames"/> frames: what is on screen stays.
    /// </summary>
    public static List<TKey> ToFree<TKey>(IReadOnlyList<Held<TKey>> held, int frame, long budget, int inUseFrames)
    {
        var free = held.Where(h => !h.Alive).Select(h => h.Key).ToList();
        long over = held.Where(h => h.Alive).Sum(h => h.Bytes) - budget;
        foreach (var h in held.Where(h => h.Alive && frame - h.LastFrame > inUseFrames).OrderBy(h => h.LastFrame))
        {
            if (over <= 0)
                break;
            free.Add(h.Key);
            over -= h.Bytes;
        }
        return free;
    }
}
