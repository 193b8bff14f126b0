using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// Pictures drawn by an earlier run, kept in the user's cache folder so a later start uploads them instead of
/// drawing them again. A picture is known by its sprite's name, size and pivot together with the build that
/// drew it: the art is code, so a new build draws everything anew and the folders of older builds are removed.
/// Each file carries a hash of its pixels; one that is short, foreign or damaged is ignored and drawn again, and
/// so is an entry that is not a file at all (a folder, a FIFO): it is never opened, and the picture replaces it.
/// Only the full-size level is kept, compressed: the smaller levels are quicker to make again than to read.
/// </summary>
public sealed class ArtCache
{
    private const string FolderName = "sipshake";
    private static readonly byte[] Magic = "SSART2\n"u8.ToArray();
    private const int HeaderLength = 7 + 4 * 5 + 32;

    private ArtCache(string folder) => Folder = folder;

    /// <summary>This build's folder of pictures.</summary>
    public string Folder { get; }

    /// <summary>
    /// The cache of this build under <c>$XDG_CACHE_HOME/sipshake</c> (<c>~/.cache/sipshake</c> without it),
    /// with the folders of other builds cleared away; null when there is no usable cache folder.
    /// </summary>
    public static ArtCache? Open(Action<string>? log = null)
    {
        try
        {
            return OpenIn(CacheHome(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log?.Invoke($"no picture cache: {e.Message}");
            return null;
        }
    }

    /// <summary>This build's cache under a cache home, made if need be; other builds' folders there are removed.</summary>
    public static ArtCache OpenIn(string cacheHome)
    {
        string root = Path.Combine(cacheHome, FolderName);
        var folder = Directory.CreateDirectory(Path.Combine(root, "art-" + BuildId()));
        foreach (var old in Directory.EnumerateDirectories(root, "art-*"))
        {
            if (!string.Equals(Path.GetFileName(old), folder.Name, StringComparison.Ordinal))
                Directory.Delete(old, recursive: true);
        }
        return new ArtCache(folder.FullName);
    }

    /// <summary>The XDG cache home: <c>$XDG_CACHE_HOME</c> when it is an absolute path, else <c>.cache</c> in the home folder.</summary>
    public static string CacheHome(string? xdgCacheHome, string? userHome)
    {
        if (!string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome))
            return xdgCacheHome;
        if (string.IsNullOrEmpty(userHome))
            throw new InvalidOperationException("neither XDG_CACHE_HOME nor a home folder is set");
        return Path.Combine(userHome, ".cache");
    }

    /// <summary>The kept pixels of a sprite, or null when there are none that can be trusted.</summary>
    public TexturePixels? Load(Sprite sprite)
    {
        string path = PathOf(sprite);
        byte[] file;
        try
        {
            if (!IsKept(path))
                return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Decode(file, sprite);
    }

    /// <summary>Whether a file for the sprite is there (it may still turn out damaged when read).</summary>
    public bool Has(Sprite sprite) => IsKept(PathOf(sprite));

    // A file this cache could have written: opening anything else could wait forever (a FIFO waits for a writer),
    // and a FIFO, a socket or a device has no length.
    private static bool IsKept(string path)
    {
        var entry = new FileInfo(path);
        return entry.Exists && entry.Length >= HeaderLength;
    }

    /// <summary>Keeps a sprite's pixels; a failed write only means the next start draws it again.</summary>
    public void Save(Sprite sprite, TexturePixels pixels)
    {
        string path = PathOf(sprite);
        string temporary = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            var packed = new MemoryStream();
            using (var zip = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                zip.Write(pixels.Data, 0, pixels.Width * pixels.Height * pixels.Channels);
            var body = packed.GetBuffer().AsSpan(0, (int)packed.Length);
            // Made anew, never opened as it stands: whatever is there by that name (a FIFO) could block the write.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Header(pixels, body));
                stream.Write(body);
            }
            // A folder in the file's place is cleared away; a FIFO or any other file is replaced by the move.
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Where a sprite's pixels are kept.</summary>
    public string PathOf(Sprite sprite) => Path.Combine(Folder, Key(sprite) + ".px");

    private static string Key(Sprite sprite)
    {
        var identity = PictureKey.Of(sprite).ToString();
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)))[..32];
    }

    private static byte[] Header(TexturePixels pixels, ReadOnlySpan<byte> body)
    {
        var header = new byte[HeaderLength];
        Magic.CopyTo(header, 0);
        int at = Magic.Length;
        foreach (int value in new[] { pixels.Width, pixels.Height, pixels.Levels, pixels.Channels, body.Length })
        {
            BitConverter.TryWriteBytes(header.AsSpan(at, 4), value);
            at += 4;
        }
        SHA256.HashData(body, header.AsSpan(at, 32));
        return header;
    }

    private static TexturePixels? Decode(byte[] file, Sprite sprite)
    {
        if (file.Length < HeaderLength || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return null;
        int at = Magic.Length;
        int Next()
        {
            int value = BitConverter.ToInt32(file, at);
            at += 4;
            return value;
        }
        int width = Next(), height = Next(), levels = Next(), channels = Next(), length = Next();
        if (width != sprite.Width || height != sprite.Height || channels != 4 || length != file.Length - HeaderLength)
            return null;
        var body = file.AsSpan(HeaderLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(file.AsSpan(at, 32)))
            return null;
        try
        {
            var level = new byte[width * height * channels];
            using (var zip = new ZLibStream(new MemoryStream(file, HeaderLength, length), CompressionMode.Decompress))
            {
                zip.ReadExactly(level);
                if (zip.ReadByte() != -1)
                    return null;
            }
            var pixels = TexturePixels.FromPremultiplied(level, width, height, channels);
            return pixels.Levels == levels ? pixels : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentException)
        {
            return null;
        }
    }

    // The build is what draws the pictures: the modules of the game, the engine and this host.
    private static string BuildId()
    {
        var ids = new[] { typeof(ArtCache), typeof(Sprite), typeof(SipShake.Boot.GameBoot) }
            .Select(t => t.Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join("|", ids))))[..16];
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next build's clean-up.
        }
    }
}
