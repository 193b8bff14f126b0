using System.Diagnostics;
using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Engine;
using SipShake.Engine.Hosting;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Tests.Rendering;
using SipShake.Tests.Storage;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Window;

/// <summary>The picture cache is an ordinary folder of the player's: whatever stands in it in a picture's place must not stop the window.</summary>
public class PictureCacheWindowTests
{
    [Fact]
    public void FifosAndFoldersInPlaceOfPicturesAreDrawnAnewAndEveryFrameIsShown()
    {
        using var data = new TempFolder();
        using var cacheHome = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
        // Every picture the loading screen shows, which the first frame waits for, and fifty of the game scene.
        var cache = ArtCache.OpenIn(cacheHome.Path);
        var (loading, scene) = PicturesOfBothScenes(cache);
        var taken = loading.Concat(scene.Except(loading).Take(50)).ToList();
        for (int i = 0; i < taken.Count; i++)
        {
            if (i % 2 == 0)
                Fifo.Make(taken[i]);
            else
                Directory.CreateDirectory(taken[i]);
        }

        string shot = Path.Combine(data.Path, "shot.png");
        var clock = Stopwatch.StartNew();
        var (exit, output) = WindowRun.Launch(
            [WindowRun.GameDll, "--frames", "420", "--screenshot", shot, "--data", data.Path],
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome.Path });

        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        Assert.Contains("Scene 'GameUpdate' loaded.", output, StringComparison.Ordinal);
        Assert.Contains(WindowHost.SceneCompleteLine, output, StringComparison.Ordinal);
        // 420 frames are 7 s at 60 a second; a worker stuck on a FIFO held the last frame for good, and the close for seconds.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the run took {clock.Elapsed.TotalSeconds:0} s");
        var picture = PngReader.Decode(File.ReadAllBytes(shot));
        var colours = new HashSet<Rgba>();
        for (int y = 0; y < picture.Height; y += 7)
        {
            for (int x = 0; x < picture.Width; x += 7)
                colours.Add(picture[x, y]);
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours on the last frame: it looks blank");
        // What was shown was drawn, and kept in the entry's place; the rest may still have been waiting its turn.
        Assert.All(loading, path => Assert.True(new FileInfo(path) is { Exists: true, Length: > 0 }, $"{path} was not replaced by its picture"));
    }

    // Where the cache keeps the pictures the loading screen shows and those of the whole game scene, as a headless game makes them.
    private static (List<string> Loading, List<string> Scene) PicturesOfBothScenes(ArtCache cache)
    {
        using var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 3 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        var loading = Paths(runtime, cache, includeInactive: false);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        host.Step(2);
        return (loading, Paths(runtime, cache, includeInactive: true));
    }

    private static List<string> Paths(Runtime runtime, ArtCache cache, bool includeInactive) =>
        runtime.World.FindAll<Image>(includeInactive).Select(i => i.Sprite).OfType<Sprite>()
            .Concat(runtime.World.FindAll<SpriteRenderer>(includeInactive).Select(r => r.Sprite).OfType<Sprite>())
            .Select(cache.PathOf).Distinct().ToList();
}
