using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// Where the art workers get a picture's pixels: read back from the picture cache, or drawn (and kept there).
/// The cache is opened by the first worker that needs it, so the thread that starts the game never waits for
/// the folder (opening it clears away the folders of older builds).
/// </summary>
internal sealed class ArtSource
{
    private readonly Lazy<ArtCache?> opening;

    /// <summary>Pictures from a cache opened already, or drawn every time without one.</summary>
    public ArtSource(ArtCache? cache) => opening = new Lazy<ArtCache?>(cache);

    /// <summary>Pictures from the cache <paramref name="open"/> opens at the first use (it answers null when there is none).</summary>
    public ArtSource(Func<ArtCache?> open) => opening = new Lazy<ArtCache?>(open, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Whether it is known that there is no cache: it was opened, and none could be had.</summary>
    public bool NoCache => opening.IsValueCreated && opening.Value is null;

    /// <summary>The sprite's pixels, read back if the cache has them, else drawn and kept in the cache.</summary>
    public TexturePixels Make(Sprite sprite)
    {
        var cache = opening.Value;
        if (cache?.Load(sprite) is { } kept)
            return kept;
        var pixels = Draw(sprite);
        cache?.Save(sprite, pixels);
        return pixels;
    }

    /// <summary>Draws the sprite into the cache unless it is there already; the pixels, when they had to be drawn.</summary>
    public TexturePixels? IntoCache(Sprite sprite)
    {
        if (opening.Value is not { } cache || cache.Has(sprite))
            return null;
        var pixels = Draw(sprite);
        cache.Save(sprite, pixels);
        return pixels;
    }

    private static TexturePixels Draw(Sprite sprite)
    {
        var bitmap = sprite.Draw();
        return TexturePixels.FromStraight(bitmap.Pixels, bitmap.Width, bitmap.Height);
    }
}
