using System.Collections.Concurrent;
using SipShake.Engine;
using SipShake.Engine.Animation;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Desktop;

/// <summary>
/// Makes sprites ready for the GPU off the window's thread: rasterised (or read back from the
/// <see cref="ArtCache"/>), premultiplied and mipmapped. Several workers draw at once, one sprite each.
/// </summary>
/// <remarks>
/// Sprites are asked for in two lines. The first holds what a frame or a new scene needs: its pixels are kept
/// until the window takes them. The second holds every sprite as soon as it is made (a scene makes its pictures
/// long before it shows them): with a cache, each is drawn into it and let go, so that when it is asked for later
/// it is only read back, and memory holds no picture nobody shows.
/// </remarks>
public sealed class ArtWorker : IDisposable
{
    private readonly ConcurrentDictionary<PictureKey, Job> jobs = new();
        private readonly ConcurrentQueue<Job> urgent = new(), ahead = new(), finished = new();
    private readonly SemaphoreSlim queued = new(0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread[] workers;
    private readonly Lazy<ArtCache?> opening;
    // 0 while the cache is not opened yet, 1 when there is one, 2 when there is none.
    private volatile int cacheState;
    private readonly ManualResetEventSlim aheadAllowed = new();
    // Held weakly: a copy of a template makes animations of its own, which must be free to go with it.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<AnimatorController, object> seenAnimations = new();
    private int pending, drawingAhead;

    /// <param name="cache">Where pictures of earlier runs are kept; none draws everything.</param>
    /// <param name="workers">How many sprites are drawn at once; by default one fewer than the processors, at most eight.</param>
    public ArtWorker(ArtCache? cache = null, int? workers = null)
        : this(new Lazy<ArtCache?>(cache), workers)
    {
    }

    /// <summary>A worker whose cache is opened by the first worker that needs it, off the thread that starts the game.</summary>
    public ArtWorker(Func<ArtCache?> openCache, int? workers = null)
        : this(new Lazy<ArtCache?>(openCache), workers)
    {
    }

    private ArtWorker(Lazy<ArtCache?> opening, int? workers)
    {
        this.opening = opening;
        int count = workers ?? Math.Clamp(Environment.ProcessorCount - 1, 1, 8);
        this.workers = new Thread[count];
        for (int i = 0; i < count; i++)
        {
            // Below the window's thread, so drawing ahead never takes the time a frame needs.
            this.workers[i] = new Thread(Work) { IsBackground = true, Name = "art " + i, Priority = ThreadPriority.BelowNormal };
            this.workers[i].Start();
        }
        Sprite.Made += Announce;
    }

    /// <summary>
    /// Lets the workers draw the second line. Until then they draw only what is asked for: the start of the game
    /// (the window, the first frame) needs the processor more than pictures for later do.
    /// </summary>
    public void StartDrawingAhead() => aheadAllowed.Set();

    /// <summary>Sprites in the first line not yet drawn.</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>Sprites in the second line not yet drawn into the cache.</summary>
    public int DrawingAhead => Volatile.Read(ref drawingAhead);

    /// <summary>Queues the sprites of every object in the running game, those shown first.</summary>
    public void Prefetch(Runtime runtime) => Prefetch(runtime, shownFirst: false);

    /// <summary>
    /// Puts first in line the sprites of the objects shown now (the few of the loading screen, while the window
    /// opens), so the window's first frame finds them ready; the rest are queued as by <see cref="Prefetch(Runtime)"/>.
    /// </summary>
    public void PrefetchShownFirst(Runtime runtime) => Prefetch(runtime, shownFirst: true);

    private void Prefetch(Runtime runtime, bool shownFirst)
    {
        foreach (bool inactive in new[] { false, true })
        {
            bool first = shownFirst && !inactive;
            foreach (var image in runtime.World.FindAll<Image>(inactive))
                Request(image.Sprite ?? Sprites.White, first);
            foreach (var renderer in runtime.World.FindAll<SpriteRenderer>(inactive))
            {
                if (renderer.Sprite != null)
                    Request(renderer.Sprite, first);
            }
        }
    }

    /// <summary>
    /// Puts first in line the pictures the animations of newly made objects will show (a pour runs through a dozen),
    /// so each is ready before its turn comes; call after each frame.
    /// </summary>
    public void PrefetchAnimations(Runtime runtime)
    {
        foreach (var animator in runtime.World.FindAll<Animator>(includeInactive: true))
        {
            if (animator.Controller is not { } controller || !seenAnimations.TryAdd(controller, controller))
                continue;
            foreach (var state in controller.States)
            {
                foreach (var track in state.Clip.Tracks.OfType<AnimationTrack<Sprite?>>())
                {
                    foreach (var key in track.Keys)
                    {
                        if (key.Value is { } sprite)
                            Request(sprite, first: true);
                    }
                }
            }
        }
    }

    /// <summary>The sprite's pixels if they are ready (it is put first in line otherwise); each result is handed out once.</summary>
    /// <remarks>A rasteriser that failed throws its error here, on the thread that draws.</remarks>
    public bool TryTake(Sprite sprite, out TexturePixels pixels)
    {
        var job = Request(sprite, first: true);
        if (!job.Done.Task.IsCompleted)
        {
            pixels = null!;
            return false;
        }
        jobs.TryRemove(new KeyValuePair<PictureKey, Job>(job.Key, job));
        // Jobs of the first line always keep their pixels.
        pixels = job.Done.Task.GetAwaiter().GetResult()!;
        return true;
    }

    /// <summary>The sprite's pixels, waiting for them if they are still being made.</summary>
    public TexturePixels Take(Sprite sprite)
    {
        var job = Request(sprite, first: true);
        var pixels = job.Done.Task.GetAwaiter().GetResult()!;
        jobs.TryRemove(new KeyValuePair<PictureKey, Job>(job.Key, job));
        return pixels;
    }

    /// <summary>A sprite drawn ahead of its first use, with its pixels, if one is waiting to be uploaded.</summary>
    public bool TryTakeFinished(out Sprite sprite, out TexturePixels pixels)
    {
        while (finished.TryDequeue(out var job))
        {
            // Handed out already through TryTake, or failed: a failure is thrown where it is drawn.
            if (!job.Done.Task.IsCompletedSuccessfully || job.Done.Task.Result is not { } ready
                || !jobs.TryRemove(new KeyValuePair<PictureKey, Job>(job.Key, job)))
                continue;
            sprite = job.Sprite;
            pixels = ready;
            return true;
        }
        sprite = null!;
        pixels = null!;
        return false;
    }

    // Without a cache a picture drawn ahead would have to stay in memory: it waits for its first use instead.
    private void Announce(Sprite sprite)
    {
        if (cacheState != 2)
            Request(sprite, first: false);
    }

    private ArtCache? Cache
    {
        get
        {
            var cache = opening.Value;
            cacheState = cache != null ? 1 : 2;
            return cache;
        }
    }

    private Job Request(Sprite sprite, bool first)
    {
        var key = PictureKey.Of(sprite);
        while (true)
        {
            if (!jobs.TryGetValue(key, out var job))
            {
                var fresh = new Job(key, sprite, first);
                job = jobs.GetOrAdd(key, fresh);
                if (ReferenceEquals(job, fresh))
                {
                    Interlocked.Increment(ref first ? ref pending : ref drawingAhead);
                    Enqueue(first ? urgent : ahead, job);
                    return job;
                }
            }
            if (!first || job.First)
                return job;
            lock (job)
            {
                if (job.State < 2)
                {
                    // Still waiting, it goes ahead of the second line; being drawn, it is kept once drawn.
                    job.First = true;
                    Interlocked.Increment(ref pending);
                    Interlocked.Decrement(ref drawingAhead);
                    if (job.State == 0)
                        Enqueue(urgent, job);
                    return job;
                }
            }
            // Drawn for the cache only and let go: asked for again, it is read back.
            jobs.TryRemove(new KeyValuePair<PictureKey, Job>(key, job));
        }
    }

    private void Enqueue(ConcurrentQueue<Job> line, Job job)
    {
        line.Enqueue(job);
        queued.Release();
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                queued.Wait(stopping.Token);
                if (!urgent.TryDequeue(out var job))
                {
                    if (!aheadAllowed.IsSet)
                    {
                        // Left for later: handed back, so a worker is there for what the first frame needs.
                        queued.Release();
                        aheadAllowed.Wait(20, stopping.Token);
                        continue;
                    }
                    if (!ahead.TryDequeue(out job))
                        continue;
                }
                lock (job)
                {
                    // A sprite moved to the first line is in both lines; the first worker to reach it draws it.
                    if (job.State != 0)
                        continue;
                    job.State = 1;
                }
                Run(job);
            }
        }
        catch (OperationCanceledException)
        {
            // The window closed; what is still queued will never be drawn.
        }
    }

    private void Run(Job job)
    {
        try
        {
            bool first;
            lock (job)
                first = job.First;
            // Drawn ahead into the cache, unless it is there already.
            var pixels = first ? Make(job.Sprite) : Ahead(job.Sprite);
            lock (job)
            {
                first = job.First;
                job.State = 2;
            }
            if (first)
            {
                job.Done.TrySetResult(pixels ?? Make(job.Sprite));
                Interlocked.Decrement(ref pending);
                finished.Enqueue(job);
            }
            else
            {
                // Nobody shows it yet: it is let go, and read back from the cache when it is asked for.
                Interlocked.Decrement(ref drawingAhead);
                job.Done.TrySetResult(null);
                jobs.TryRemove(new KeyValuePair<PictureKey, Job>(job.Key, job));
            }
        }
        catch (Exception e)
        {
            bool first;
            lock (job)
            {
                first = job.First;
                job.State = 2;
            }
            job.Done.TrySetException(e);
            Interlocked.Decrement(ref first ? ref pending : ref drawingAhead);
            if (!first)
                jobs.TryRemove(new KeyValuePair<PictureKey, Job>(job.Key, job));
        }
    }

    private TexturePixels? Ahead(Sprite sprite)
    {
        if (Cache is not { } cache || cache.Has(sprite))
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

    private TexturePixels Make(Sprite sprite)
    {
        var cache = Cache;
        if (cache?.Load(sprite) is { } kept)
            return kept;
        var pixels = Draw(sprite);
        cache?.Save(sprite, pixels);
        return pixels;
    }

    public void Dispose()
    {
        Sprite.Made -= Announce;
        stopping.Cancel();
        bool stopped = true;
        foreach (var worker in workers)
            stopped &= worker.Join(TimeSpan.FromSeconds(5));
        // A worker still inside a long picture reads the token once it is done.
        if (stopped)
        {
            stopping.Dispose();
            aheadAllowed.Dispose();
        }
    }

    /// <summary>One picture to draw; its result is null when it was drawn for the cache only.</summary>
    private sealed class Job(PictureKey key, Sprite sprite, bool first)
    {
        public readonly PictureKey Key = key;
        public readonly Sprite Sprite = sprite;
        public readonly TaskCompletionSource<TexturePixels?> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);

        // Both under the job's lock: 0 waiting, 1 being drawn, 2 done; and whether its pixels are kept.
        public int State;
        public bool First = first;
    }
}
