/*
 * Checks that a picture drawn once is kept on disk and read back by a later start, and that a
 * worker draws a game's sprites before they are asked for. The tests measure this by counting:
 * Counted makes a sprite whose draw function raises a number in a Box, which tells a cached read
 * from a new drawing. Take sends one sprite through a short-lived ArtWorker, while the
 * drawing-ahead tests join a worker to a Runtime through its Pictures option and poll for the
 * result with a 20 s deadline.
 */
using SipShake.Desktop;
using SipShake.Engine;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.Rendering;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Desktop;

/// <summary>Pictures kept between runs: read back instead of drawn, drawn anew when changed or damaged.</summary>
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has a cache home of its own and
    /// deletes it in Dispose.
    /// </summary>
    private readonly string home = Directory.CreateTempSubdirectory("sipshake-artcache-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    // A game of its own whose pictures the worker hears of, as the desktop host's does.
    private static Runtime GameFor(IPictureListener pictures) =>
        new(new RuntimeOptions { Pictures = pictures, Log = new Log { ToConsole = false } });

    private static Sprite Counted(string name, int size, Box<int> draws) => new(name, size, size, () =>
    {
        // Drawing may happen on several worker threads at once, so a plain increment could lose a
        // count.
        Interlocked.Increment(ref draws.Value);
        var bitmap = new Bitmap(size, size);
        // Bytes differ by place and by picture size, so shifted or cut data shows when compared.
        // Byte 1 of a 40-pixel card is 7 + 40 = 47.
        for (int i = 0; i < bitmap.Pixels.Length; i++)
            bitmap.Pixels[i] = (byte)(i * 7 + size);
        return bitmap;
    });

    /// <summary>
    /// A missing, empty or relative XDG value falls back to .cache under the user's home.
    /// </summary>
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

        // Opening the same home a second time stands for the next start. The sprite is a new
        // object too, so the picture must be found by what describes it and not by identity.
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

        // One drawing each for card at 40, card at 48 and cards at 40: neither a new size nor a
        // similar name may be served from another picture's file.
        Assert.Equal(3, draws.Value);
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("truncate")]
    [InlineData("empty")]
    [InlineData("foreign")]
    [InlineData("fifo")] // opened, it would wait for a writer that never comes
    [InlineData("folder")]
    public async Task ADamagedFileIsIgnoredAndReplaced(string damage)
    {
        var draws = new Box<int>();
        var cache = ArtCache.OpenIn(home);
        var sprite = Counted("card", 40, draws);
        var good = Take(cache, sprite);
        string path = cache.PathOf(sprite);
        var bytes = File.ReadAllBytes(path);
        // The fifo and folder cases have no branch here, because they replace the file itself and
        // leave these bytes unused.
        switch (damage)
        {
            case "flip":
                // Changes one byte near the end and keeps the length, so only a check of the
                // content can notice it.
                bytes[^3] ^= 0x5A;
                break;
            case "truncate":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "empty":
                bytes = [];
                break;
            case "foreign":
                bytes = "not a picture at all, but long enough to have a header of its own"u8.ToArray();
                break;
        }
        // The path must be free first: neither a FIFO nor a folder can be made where a file
        // stands.
        File.Delete(path);
        // The folder gets a file inside, so replacing it takes more than removing an empty folder.
        if (damage == "fifo")
            Fifo.Make(path);
        else if (damage == "folder")
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "x");
        else
            File.WriteAllBytes(path, bytes);

        // A read that waits forever fails the test rather than holding the run.
        var again = await Task.Run(() =>
        {
            Assert.Null(cache.Load(sprite));
            return Take(cache, Counted("card", 40, draws));
        }).WaitAsync(TimeSpan.FromSeconds(20));

        // One drawing before the damage and one after it. The last Load then shows that the second
        // one was written back to the same path in good order.
        Assert.Equal(2, draws.Value);
        Assert.Equal(good.Data, again.Data);
        Assert.Equal(good.Data, cache.Load(sprite)!.Data);
    }

    [Fact]
    public void SpritesTheGameMakesAreDrawnIntoTheCacheBeforeAnyoneAsks()
    {
        var draws = new Box<int>();
        var cache = ArtCache.OpenIn(home);
        using (var art = new ArtWorker(cache, workers: 2))
        using (GameFor(art))
        {
            art.StartDrawingAhead();
            // The sprites are only made, and nothing asks for their pixels; the worker must hear
            // of them from the game.
            var sprites = Enumerable.Range(0, 6).Select(i => Counted("ahead" + i, 24, draws)).ToList();
            var deadline = DateTime.UtcNow.AddSeconds(20);
            // The loop ends on success or at the deadline, and the asserts after it decide which
            // it was.
            while (!sprites.All(s => File.Exists(cache.PathOf(s))) && DateTime.UtcNow < deadline)
                Thread.Sleep(10);
            Assert.All(sprites, s => Assert.NotNull(cache.Load(s)));
        }
        // Read after game and worker are disposed, so a picture drawn twice would show as a
        // seventh count.
        Assert.Equal(6, draws.Value);
    }

    // Every test runs its own game side by side with the others: a worker drawing every picture of the process
    // would make each test's few wait behind thousands.
    [Fact]
    public void ASpriteOfAnotherGameIsNotDrawnAhead()
    {
        var draws = new Box<int>();
        var cache = ArtCache.OpenIn(home);
        using var art = new ArtWorker(cache, workers: 1);
        using var ours = GameFor(art);
        using var other = new Runtime(new RuntimeOptions { Log = new Log { ToConsole = false } });
        art.StartDrawingAhead();

        // The runtime created last is the current one, so this sprite belongs to the other game
        // until MakeCurrent switches back.
        var elsewhere = Counted("elsewhere", 24, draws);
        ours.MakeCurrent();
        var here = Counted("here", 24, draws);

        // One worker takes the line in order: a picture of the other game would have been drawn first.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (art.DrawingAhead > 0 && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.NotNull(cache.Load(here));
        Assert.False(File.Exists(cache.PathOf(elsewhere)));
        Assert.Equal(1, draws.Value);
    }

    // A pour runs through a dozen pictures within seconds: each must be ready before its turn comes.
    [Fact]
    public void ThePicturesOfAnAnimationGivenMidGameAreDrawnBeforeTheyAreAskedFor()
    {
        var draws = new Box<int>();
        // Without a cache the finished pictures can only be seen through TryTakeFinished.
        using var art = new ArtWorker(workers: 1);
        using var game = GameFor(art);
        // An empty scene is loaded and stepped twice, so the clip arrives in a game already
        // running.
        game.Scenes.Register("Play", _ => { });
        game.Scenes.LoadSceneNow("Play");
        new HeadlessHost(game, 0.1f).Step(2);
        var frames = new[] { Counted("rise0", 16, draws), Counted("rise1", 16, draws) };
        var clip = new AnimationClip("Pour", 1f).Add(AnimationTrack.Sprite("",
            new Keyframe<Sprite?>(0f, frames[0]), new Keyframe<Sprite?>(0.5f, frames[1])));

        // Nothing asks for the two pictures; the Animator is only given a controller that holds
        // them.
        new GameObject("cup").AddComponent<Animator>().Controller = new AnimatorController().AddState("Pour", clip);

        var drawn = new List<Sprite>();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (drawn.Count < frames.Length && DateTime.UtcNow < deadline)
        {
            if (art.TryTakeFinished(out var sprite, out _))
                drawn.Add(sprite);
            else
                Thread.Sleep(10);
        }
        // The order counts as well: the single worker must finish the frames in the order they
        // play.
        Assert.Equal(frames, drawn);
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
        // This folder holds a file, so opening the cache has to remove it with its contents.
        var old = Directory.CreateDirectory(Path.Combine(home, "sipshake", "art-0123456789abcdef"));
        File.WriteAllText(Path.Combine(old.FullName, "x.px"), "old");

        var cache = ArtCache.OpenIn(home);

        Assert.False(Directory.Exists(old.FullName));
        Assert.True(Directory.Exists(cache.Folder));
    }

    /// <summary>
    /// The worker is disposed before the result is used. Callers go on to read the cache file at
    /// once, so it must be written by then.
    /// </summary>
    private static TexturePixels Take(ArtCache cache, Sprite sprite)
    {
        using var art = new ArtWorker(cache, workers: 1);
        return art.Take(sprite);
    }

    private sealed class Box<T>
    {
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public T Value = default!;
    }
}
