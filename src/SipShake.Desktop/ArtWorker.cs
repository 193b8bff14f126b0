using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SipShake.Engine;
using SipShake.Engine.Animation;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// Makes sprites ready for the GPU off the window's thread: rasterised (or read back from the
/// <see cref="ArtCache"/>), premultiplied and mipmapped. Several workers draw at once, one sprite each.
/// </summary>
/// <remarks>
/// Sprites wait in two lines, and a worker always takes from the urgent one first. The urgent line holds what a
/// frame or a new scene needs and the pictures an animation will run through: their pixels are kept until the
/// window takes them. The ahead line holds every sprite the game makes, as soon as it is made (a scene makes its
/// pictures long before it shows them): each is drawn into the cache and let go, so that when it is asked for
/// later it is only read back, and memory holds no picture nobody shows.
/// </remarks>
public sealed class ArtWorker : IPictureListener, IDisposable
{
    private readonly ConcurrentDictionary<PictureKey, ArtJob> jobs = new();
    // Never disposed: the game may announce a sprite after the window closed, and they hold nothing the
    // collector cannot free.
    private readonly BlockingCollection<ArtJob> urgent = new(), ahead = new();
    private readonly BlockingCollection<ArtJob>[] lines;
    private readonly ConcurrentQueue<ArtJob> finished = new();
    private readonly CancellationTokenSource stopping = new();
    // Cancelled when drawing ahead may begin (or the workers stop): until then they take only from the urgent line.
    private readonly CancellationTokenSource urgentOnly;
    private readonly ArtSource art;
    // Held weakly: a copy of a template makes animations of its own, which must be free to go with it.
    private readonly ConditionalWeakTable<AnimatorController, object> animations = new();
    private readonly Thread[] workers;

    /// <param name="cache">Where pictures of earlier runs are kept; none draws everything.</param>
    /// <param name="workers">How many sprites are drawn at once; by default one fewer than the processors, at most eight.</param>
    public ArtWorker(ArtCache? cache = null, int? workers = null)
        : this(new ArtSource(cache), workers)
    {
    }

    /// <summary>A worker whose cache is opened by the first worker that needs it, off the thread that starts the game.</summary>
    public ArtWorker(Func<ArtCache?> openCache, int? workers = null)
        : this(new ArtSource(openCache), workers)
    {
    }

    private ArtWorker(ArtSource art, int? workers)
    {
        this.art = art;
        lines = [urgent, ahead];
        urgentOnly = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        // One processor is left to the window's thread, so drawing ahead does not take the time a frame needs.
        this.workers = new Thread[workers ?? Math.Clamp(Environment.ProcessorCount - 1, 1, 8)];
        for (int i = 0; i < this.workers.Length; i++)
        {
            this.workers[i] = new Thread(Work) { IsBackground = true, Name = "art " + i };
            this.workers[i].Start();
        }
    }

    /// <summary>
    /// Lets the workers draw the ahead line. Until then they draw only what is asked for: the start of the game
    /// (the window, the first frame) needs the processors more than pictures for later do.
    /// </summary>
    public void StartDrawingAhead() => urgentOnly.Cancel();

    /// <summary>Sprites of the urgent line not drawn yet.</summary>
    public int Pending => jobs.Count(job => job.Value.Pending(kept: true));

    /// <summary>Sprites of the ahead line not drawn into the cache yet.</summary>
    public int DrawingAhead => jobs.Count(job => job.Value.Pending(kept: false));

    /// <summary>A sprite the game made goes in the ahead line, unless there is no cache to draw it into.</summary>
    /// <remarks>Without a cache it would have to stay in memory: it waits for its first use instead.</remarks>
    public void Made(Sprite sprite)
    {
        if (!art.NoCache)
            Request(sprite, kept: false);
    }

    /// <summary>The pictures of an animator's clips go in the urgent line: a pour runs through a dozen within seconds.</summary>
    public void Animating(AnimatorController controller)
    {
        if (animations.TryAdd(controller, controller))
        {
            foreach (var sprite in controller.Pictures)
                Request(sprite, kept: true);
        }
    }

    /// <summary>Puts the sprites of every object in the game in the ahead line: those of a scene just built.</summary>
    public void Prefetch(Runtime runtime)
    {
        foreach (var (sprite, _) in ScenePictures.Of(runtime))
            Request(sprite, kept: false);
    }

    /// <summary>
    /// Puts in the urgent line the sprites of the objects shown now (the few of the loading screen, while the
    /// window opens), so the window's first frame finds them ready, and the rest in the ahead line.
    /// </summary>
    public void PrefetchShownFirst(Runtime runtime)
    {
        foreach (var (sprite, shown) in ScenePictures.Of(runtime))
            Request(sprite, kept: shown);
    }

    /// <summary>The sprite's pixels if they are ready (else it joins the urgent line); each result is handed out once.</summary>
    /// <remarks>A rasteriser that failed throws its error here, on the thread that draws.</remarks>
    public bool TryTake(Sprite sprite, out TexturePixels pixels)
    {
        var job = Request(sprite, kept: true);
        pixels = job.Result.Task.IsCompleted ? Collect(job) : null!;
        return pixels != null;
    }

    /// <summary>The sprite's pixels, waiting for them if they are still being made.</summary>
    public TexturePixels Take(Sprite sprite) => Collect(Request(sprite, kept: true));

    /// <summary>A sprite drawn ahead of its first use, with its pixels, if one is waiting to be uploaded.</summary>
    public bool TryTakeFinished(out Sprite sprite, out TexturePixels pixels)
    {
        while (finished.TryDequeue(out var job))
        {
            // Handed out already through TryTake, or failed: a failure is thrown where it is drawn.
            if (job.Result.Task.IsCompletedSuccessfully && job.Result.Task.Result is { } ready
                && jobs.TryRemove(KeyValuePair.Create(job.Key, job)))
            {
                (sprite, pixels) = (job.Sprite, ready);
                return true;
            }
        }
        (sprite, pixels) = (null!, null!);
        return false;
    }

    // A kept job's pixels (or its failure), waited for: handed out once, so the job is done with.
    private TexturePixels Collect(ArtJob job)
    {
        jobs.TryRemove(KeyValuePair.Create(job.Key, job));
        return job.Result.Task.GetAwaiter().GetResult()!;
    }

    private ArtJob Request(Sprite sprite, bool kept)
    {
        var key = PictureKey.Of(sprite);
        while (true)
        {
            if (jobs.TryGetValue(key, out var job))
            {
                if (!kept)
                    return job;
                if (job.Keep(out bool waiting))
                {
                    if (waiting)
                        urgent.Add(job);
                    return job;
                }
                // Drawn for the cache only and let go: asked for again, it is read back.
                jobs.TryRemove(KeyValuePair.Create(key, job));
            }
            else if (jobs.TryAdd(key, job = new ArtJob(key, sprite, kept)))
            {
                (kept ? urgent : ahead).Add(job);
                return job;
            }
        }
    }

    private void Work()
    {
        try
        {
            try
            {
                while (true)
                    Run(urgent.Take(urgentOnly.Token));
            }
            catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
            {
                // Drawing ahead may begin.
            }
            while (true)
            {
                BlockingCollection<ArtJob>.TakeFromAny(lines, out var job, stopping.Token);
                Run(job!);
            }
        }
        catch (OperationCanceledException)
        {
            // The window closed; what is still queued will never be drawn.
        }
    }

    private void Run(ArtJob job)
    {
        if (!job.Begin(out bool kept))
            return;
        try
        {
            var pixels = kept ? art.Make(job.Sprite) : art.IntoCache(job.Sprite);
            // Asked for while it was drawn for the cache, which had it already: it is read back.
            while (!job.Finish(pixels))
                pixels = art.Make(job.Sprite);
        }
        catch (Exception e)
        {
            job.Fail(e);
        }
        // Nobody shows a picture drawn for the cache only yet: it is let go, and read back when it is asked for.
        if (job.Kept)
            finished.Enqueue(job);
        else
            jobs.TryRemove(KeyValuePair.Create(job.Key, job));
    }

    public void Dispose()
    {
        stopping.Cancel();
        // A worker still inside a long picture reads the token once it is done.
        if (workers.All(worker => worker.Join(TimeSpan.FromSeconds(5))))
        {
            urgentOnly.Dispose();
            stopping.Dispose();
        }
    }
}
