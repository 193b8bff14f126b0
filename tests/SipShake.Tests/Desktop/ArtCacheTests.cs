using SipShake.Desktop;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Desktop;

/// <summary>Pictures kept between runs: read back instead of drawn, drawn anew when changed or damaged.</summary>
[Collection(nameof(ArtCacheTests))]
public sealed class ArtCacheTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("sipshake-artcache-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    private static Sprite Counted(string name, int size, Box<int> draws) => new(name, size, size, () =>
    {
        Interlocked.Increment(ref draws.Value);
        var bitmap = new Bitmap(size, size);
        for (int i = 0; i < bitmap.Pixels.Length; i++)
            bitmap.Pixels[i] = (byte)(i * 7 + size);
        return bitmap;
    });

    [Theory]
    [InlineData("/tmp/xdg-cache", "/home/ana", "/tmp/xdg-cache")]
    [InlineData(null, "/home/ana", "/home/ana/.cache")]
    [InlineData("", "/home/ana", "/home/ana/.cache")]
    [InlineData("relative/cache", "/home/ana", "/home/ana/.cache")] // only an absolute path counts
    public void TheCacheLivesInTheXdgCacheHome(string? xdg, string userHome, string expected) =>
        Assert.Equal(expected, ArtCache.CacheHome(xdg, userHome));

    [Fact]
    public void ALaterStartReadsThePictureBackInsteadOfDrawingIt()
    {
        var draws = new Box<int>();
        var first = ArtCache.OpenIn(home);
        var drawn = Take(first, Counted("card", 40, draws));

        var later = ArtCache.OpenIn(home);
        var read = Take(later, Counted("card", 40, draws));

        Assert.Equal(1, draws.Value);
        Assert.Equal(drawn.Data, read.Data);
        Assert.Equal(drawn.Levels, read.Levels);
        Assert.StartsWith(Path.Combine(home, "sipshake"), later.Folder);
    }

    [Fact]
    public void AChangedPictureIsDrawnAnew()
    {
        var draws = new Box<int>();
        var cache = ArtCache.OpenIn(home);
        Take(cache, Counted("card", 40, draws));

        Take(cache, Counted("card", 48, draws)); // same name, new size
        Take(cache, Counted("cards", 40, draws));

        Assert.Equal(3, draws.Value);
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("truncate")]
    [InlineData("empty")]
    [InlineData("foreign")]
    public void ADamagedFileIsIgnoredAndReplaced(string damage)
    {
        var draws = new Box<int>();
        var cache = ArtCache.OpenIn(home);
        var sprite = Counted("card", 40, draws);
        var good = Take(cache, sprite);
        string path = cache.PathOf(sprite);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "flip":
                bytes[^3] ^= 0x5A;
                break;
            case "truncate":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "empty":
                bytes = [];
                break;
            default:
                bytes = "not a picture at all, but long enough to have a header of its own"u8.ToArray();
                break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.Null(cache.Load(sprite));
        var again = Take(cache, Counted("card", 40, draws));

        Assert.Equal(2, draws.Value);
        Assert.Equal(good.Data, again.Data);
        Assert.Equal(good.Data, cache.Load(sprite)!.Data);
    }

    [Fact]
    public void SpritesMadeWhileTheWorkerRunsAreDrawnIntoTheCacheBeforeAnyoneAsks()
    {
        var draws = new Box<int>();
        var cache = ArtCache.OpenIn(home);
        using (var art = new ArtWorker(cache, workers: 2))
        {
            art.StartDrawingAhead();
            var sprites = Enumerable.Range(0, 6).Select(i => Counted("ahead" + i, 24, draws)).ToList();
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (!sprites.All(s => File.Exists(cache.PathOf(s))) && DateTime.UtcNow < deadline)
                Thread.Sleep(10);
            Assert.All(sprites, s => Assert.NotNull(cache.Load(s)));
        }
        Assert.Equal(6, draws.Value);
    }

    // The window keeps each picture as a texture; the sprite holding its own copy as well would double the
    // memory every picture takes.
    [Fact]
    public void TheWorkerLeavesNoCopyOfThePixelsOnTheSprite()
    {
        var draws = new Box<int>();
        var sprite = Counted("card", 40, draws);

        Take(ArtCache.OpenIn(home), sprite);

        Assert.Equal(1, draws.Value);
        Assert.False(sprite.IsRasterized);
    }

    [Fact]
    public void AnOldBuildsFolderIsClearedAway()
    {
        var old = Directory.CreateDirectory(Path.Combine(home, "sipshake", "art-0123456789abcdef"));
        File.WriteAllText(Path.Combine(old.FullName, "x.px"), "old");

        var cache = ArtCache.OpenIn(home);

        Assert.False(Directory.Exists(old.FullName));
        Assert.True(Directory.Exists(cache.Folder));
    }

    private static TexturePixels Take(ArtCache cache, Sprite sprite)
    {
        using var art = new ArtWorker(cache, workers: 1);
        return art.Take(sprite);
    }

    private sealed class Box<T>
    {
        public T Value = default!;
    }
}

/// <summary>
/// An art worker hears of every picture made in the process; beside other tests building whole scenes, the few
/// pictures of a test would wait behind thousands of theirs.
/// </summary>
[CollectionDefinition(nameof(ArtCacheTests), DisableParallelization = true)]
public sealed class ArtCacheRunsAlone;
