using System.Collections.Concurrent;
using System.Threading.Channels;
using SipShake.Engine;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Desktop;

/// <summary>
/// Makes sprites ready for the GPU off the window's thread, one at a time: rasterised, premultiplied and
/// mipmapped. It lets the first frame be on screen before the loading screen's large art is, and keeps later
/// uploads to a copy. A single worker keeps the art code from ever running beside itself.
/// </summary>
public sealed class ArtWorker : IDisposable
{
    private readonly Channel<Sprite> queue = Channel.CreateUnbounded<Sprite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly ConcurrentDictionary<Sprite, TaskCompletionSource<TexturePixels>> work = new(ReferenceEqualityComparer.Instance);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task worker;

    public ArtWorker() => worker = Task.Run(Work);

    /// <summary>Queues the sprites of every object in the running game, those shown first.</summary>
    public void Prefetch(Runtime runtime)
    {
        foreach (bool inactive in new[] { false, true })
        {
            foreach (var image in runtime.World.FindAll<Image>(inactive))
                Request(image.Sprite ?? Sprites.White);
            foreach (var renderer in runtime.World.FindAll<SpriteRenderer>(inactive))
            {
                if (renderer.Sprite != null)
                    Request(renderer.Sprite);
            }
        }
    }

    /// <summary>The sprite's pixels if they are ready (it is queued otherwise); each result is handed out once.</summary>
    /// <remarks>A rasteriser that failed throws its error here, on the thread that draws.</remarks>
    public bool TryTake(Sprite sprite, out TexturePixels pixels)
    {
        var done = Request(sprite).Task;
        if (!done.IsCompleted)
        {
            pixels = null!;
            return false;
        }
        work.TryRemove(sprite, out _);
        pixels = done.GetAwaiter().GetResult();
        return true;
    }

    /// <summary>The sprite's pixels, waiting for them if they are still being made.</summary>
    public TexturePixels Take(Sprite sprite)
    {
        var done = Request(sprite).Task;
        var pixels = done.GetAwaiter().GetResult();
        work.TryRemove(sprite, out _);
        return pixels;
    }

    private TaskCompletionSource<TexturePixels> Request(Sprite sprite)
    {
        if (work.TryGetValue(sprite, out var done))
            return done;
        var fresh = new TaskCompletionSource<TexturePixels>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (work.TryAdd(sprite, fresh))
            queue.Writer.TryWrite(sprite);
        return work.TryGetValue(sprite, out done) ? done : fresh;
    }

    private async Task Work()
    {
        try
        {
            await foreach (var sprite in queue.Reader.ReadAllAsync(stopping.Token))
            {
                if (!work.TryGetValue(sprite, out var done) || done.Task.IsCompleted)
                    continue;
                try
                {
                    var bitmap = sprite.Pixels;
                    done.TrySetResult(TexturePixels.FromStraight(bitmap.Pixels, bitmap.Width, bitmap.Height));
                }
                catch (Exception e)
                {
                    done.TrySetException(e);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The window closed; what is still queued will never be drawn.
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        queue.Writer.TryComplete();
        worker.Wait(TimeSpan.FromSeconds(5));
        stopping.Dispose();
    }
}
