using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>One GPU texture per sprite, uploaded the first time the sprite is drawn.</summary>
/// <remarks>
/// While <see cref="Streaming"/>, a sprite whose pixels are still being made is left out of the frame and comes
/// in a few frames later; otherwise (a screenshot's final frame) drawing waits for it.
/// </remarks>
public sealed class SpriteTextures(ArtWorker art) : IDisposable
{
    // A sprite no frame has drawn for this long gives its texture back; the game makes some pictures on the fly.
    private const int IdleFrames = 600;

    private readonly Dictionary<Sprite, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public bool Streaming { get; set; } = true;

    /// <summary>The sprite's texture, or null when it is left out of this frame.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite, out var entry))
        {
            TexturePixels pixels;
            if (!Streaming)
                pixels = art.Take(sprite);
            else if (!art.TryTake(sprite, out pixels))
                return null;
            entry = new Entry { Texture = pixels.Upload() };
            textures.Add(sprite, entry);
        }
        entry.LastFrame = frame;
        return entry.Texture;
    }

    /// <summary>Called once per drawn frame; now and then frees the textures of sprites that went out of use.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
            return;
        List<Sprite>? idle = null;
        foreach (var (sprite, entry) in textures)
        {
            if (frame - entry.LastFrame > IdleFrames)
                (idle ??= []).Add(sprite);
        }
        foreach (var sprite in idle ?? [])
        {
            Raylib.UnloadTexture(textures[sprite].Texture);
            textures.Remove(sprite);
        }
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
            Raylib.UnloadTexture(entry.Texture);
        textures.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int LastFrame;
    }
}
