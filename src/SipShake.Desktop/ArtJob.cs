using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// One picture for the art workers: it waits in a line, is drawn, and is done. Until it is done it can still be
/// asked for, and then its pixels are kept for the window instead of only being drawn into the cache.
/// </summary>
internal sealed class ArtJob(PictureKey key, Sprite sprite, bool kept)
{
    private enum Stage { Waiting, Drawing, Done }

    private readonly Lock gate = new();
    private Stage stage;
    private bool kept = kept;

    public PictureKey Key { get; } = key;

    public Sprite Sprite { get; } = sprite;

    /// <summary>Its pixels; null when it was drawn for the cache only.</summary>
    public TaskCompletionSource<TexturePixels?> Result { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether its pixels are kept for the window; settled once it is done.</summary>
    public bool Kept
    {
        get
        {
            lock (gate)
                return kept;
        }
    }

    /// <summary>Whether it is not done yet, and kept (<paramref name="kept"/> true) or drawn for the cache only.</summary>
    public bool Pending(bool kept)
    {
        lock (gate)
            return stage != Stage.Done && this.kept == kept;
    }

    /// <summary>Keeps its pixels from now on; false when it is too late, as it was drawn for the cache only and let go.</summary>
    /// <param name="waiting">Whether it was only drawn for the cache and is still waiting, so joins the urgent line now.</param>
    public bool Keep(out bool waiting)
    {
        lock (gate)
        {
            waiting = stage == Stage.Waiting && !kept;
            if (stage == Stage.Done && !kept)
                return false;
            kept = true;
            return true;
        }
    }

    /// <summary>Starts drawing it; false when another worker has (a job moved to the urgent line is in both lines).</summary>
    public bool Begin(out bool kept)
    {
        lock (gate)
        {
            kept = this.kept;
            if (stage != Stage.Waiting)
                return false;
            stage = Stage.Drawing;
            return true;
        }
    }

    /// <summary>Done with what was drawn; false when its pixels are wanted after all but were not drawn, the cache having them.</summary>
    public bool Finish(TexturePixels? pixels)
    {
        lock (gate)
        {
            if (kept && pixels == null)
                return false;
            stage = Stage.Done;
            Result.TrySetResult(kept ? pixels : null);
            return true;
        }
    }

    /// <summary>Done, failed: the failure is thrown where the window takes it.</summary>
    public void Fail(Exception failure)
    {
        lock (gate)
        {
            stage = Stage.Done;
            Result.TrySetException(failure);
        }
    }
}
