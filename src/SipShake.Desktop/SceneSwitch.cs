using System.Diagnostics;
using SipShake.Engine;

namespace SipShake.Desktop;

/// <summary>
/// Keeps a half-drawn or stalled frame off the screen. A frame whose pictures are not all ready is not shown:
/// the window goes on showing the last complete picture, and the game waits (it is not stepped) until the frame
/// can be drawn whole. A new scene is built on another thread meanwhile, and is shown once its screens behind the
/// first one are ready too.
/// </summary>
internal sealed class SceneSwitch
{
    // However long the art takes, the player is not kept waiting longer than this: a new scene on the very first
    // start draws a lot; a frame in play only ever waits for a picture read back from the cache.
    private static readonly TimeSpan ScenePatience = TimeSpan.FromSeconds(10), FramePatience = TimeSpan.FromSeconds(0.5);

    // The window's very first picture, on a start with no pictures kept, waits for the few it needs to be drawn.
    private static readonly TimeSpan FirstPicturePatience = TimeSpan.FromSeconds(3);

    private Task? building;
    private long waitingSince;
    private bool waiting;
    private TimeSpan patience;

    /// <summary>Whether the wait is for a new scene, which also waits for the pictures of its other screens.</summary>
    public bool ForScene { get; private set; }

    /// <summary>True while a scene is being built on another thread: nothing else may touch the game then.</summary>
    public bool Building => building != null;

    /// <summary>True from a scene load until the new scene's first complete frame is drawn.</summary>
    public bool Busy => building != null || waiting;

    /// <summary>Starts building the scene a frame asked for; the game must not be stepped until <see cref="Busy"/> clears.</summary>
    /// <param name="built">Runs on the building thread once the scene is there.</param>
    public void Begin(Runtime runtime, Action<Runtime> built)
    {
        Wait(forScene: true);
        building = Task.Run(() =>
        {
            runtime.MakeCurrent();
            runtime.Scenes.RunPendingLoadNow();
            built(runtime);
        });
    }

    /// <summary>Waits for a scene being built, so nothing else touches the game while it is (the window closing, a screenshot).</summary>
    public void FinishBuilding()
    {
        if (building is not { } task)
            return;
        building = null;
        task.GetAwaiter().GetResult();
        waiting = true;
    }

    /// <summary>Holds the picture on screen until the current frame can be drawn whole.</summary>
    /// <param name="firstPicture">Whether nothing was drawn yet, so the window has no picture to hold.</param>
    public void Wait(bool forScene = false, bool firstPicture = false)
    {
        waitingSince = Stopwatch.GetTimestamp();
        waiting = true;
        ForScene = forScene;
        patience = forScene ? ScenePatience : firstPicture ? FirstPicturePatience : FramePatience;
    }

    /// <summary>
    /// One frame of the switch: true while the window keeps what it shows, or when <paramref name="drawComplete"/>
    /// drew the new scene this frame; false once the game runs as usual.
    /// </summary>
    /// <param name="drawComplete">Draws the new scene's frame if all its pictures are ready (or when told
    /// <c>true</c>, that patience ran out, whatever is ready); answers whether it drew.</param>
    public bool Hold(Func<bool, bool> drawComplete)
    {
        if (building is { } task)
        {
            if (!task.IsCompleted)
                return true;
            building = null;
            // A scene that failed to build fails the run here, as it would have in the frame.
            task.GetAwaiter().GetResult();
            waiting = true;
        }
        if (!waiting)
            return false;
        if (drawComplete(Stopwatch.GetElapsedTime(waitingSince) > patience))
            waiting = ForScene = false;
        return true;
    }
}
