using System.Runtime.CompilerServices;
using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// One GPU texture per sprite, uploaded the first time the sprite is drawn. Pixels go up premultiplied, so
/// filtering at soft edges blends towards transparent rather than towards the black that transparent pixels hold.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    // A sprite no frame has drawn for this long gives its texture back; the game makes some pictures on the fly.
    private const int IdleFrames = 600;

    private readonly Dictionary<Sprite, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public int Count => textures.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite, out var entry))
        {
            entry = new Entry { Texture = Upload(sprite.Pixels) };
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

    public static Texture2D Upload(Bitmap bitmap)
    {
        var src = bitmap.Pixels;
        var premultiplied = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            premultiplied[i] = Mul(src[i], a);
            premultiplied[i + 1] = Mul(src[i + 1], a);
            premultiplied[i + 2] = Mul(src[i + 2], a);
            premultiplied[i + 3] = (byte)a;
        }
        Texture2D texture;
        fixed (byte* data = premultiplied)
        {
            var image = new Image
            {
                Data = data,
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Art is often drawn well below its own size; mipmaps keep it from sparkling there.
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Mul(byte c, int a) => (byte)((c * a + 127) / 255);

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
