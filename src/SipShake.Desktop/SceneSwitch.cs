using System.Diagnostics;
using SipShake.Engine;

namespace SipShake.Desktop;

/// <summary>What the window does with the game in a frame (see <see cref="SceneSwitch"/>).</summary>
internal enum WindowState
{
    /// <summary>The game is stepped and drawn as usual.</summary>
    Running,

    /// <summary>
    /// A new scene is being built on another thread: the game belongs to that thread, so the window neither
    /// steps, draws nor asks it anything, and presents the last picture from its own target.
    /// </summary>
    BuildingScene,

    /// <summary>
    /// The last complete picture stays on screen while the game, not stepped, waits for every picture of its
    /// frame to be ready; input stays latched for the frame that steps it, so a click made meanwhile is kept.
    /// </summary>
    Holding,
}

/// <summary>
/// Keeps a half-drawn or stalled frame off the screen: the window's state, and how long it may hold a picture.
/// A frame whose pictures are not all ready is not shown; the window goes on showing the last complete picture
/// until the frame can be drawn whole. A new scene is built on another thread meanwhile, and is shown once its
/// screens behind the first one are ready too.
/// </summary>
internal sealed class SceneSwitch
{
    /// <summary>What a held picture waits for, which sets how long it may.</summary>
    public enum Wait
    {
        /// <summary>A frame in play: it only ever waits for a picture read back from the cache.</summary>
        Frame,

        /// <summary>The window's very first picture: nothing is on screen yet, worth waiting longer for it whole.</summary>
        FirstPicture,

        /// <summary>A new scene, with the pictures of its other screens: on a first start that is a lot of drawing.</summary>
        Scene,
    }

    // However long the art takes, the player is not kept waiting longer than this.
    private static readonly TimeSpan ScenePatience = TimeSpan.FromSeconds(10), FramePatience = TimeSpan.FromSeconds(0.5),
        FirstPicturePatience = TimeSpan.FromSeconds(3);

    private Task? building;
    private long waitingSince;
    private Wait waitingFor;

    public WindowState State { get; private set; }

    /// <summary>Whether the window is held for a new scene, which also waits for the pictures of its other screens.</summary>
    public bool ForScene => State != WindowState.Running && waitingFor == Wait.Scene;

    /// <summary>Whether the hold has lasted longer than its patience: whatever is ready is drawn then.</summary>
    public bool PatienceOut => Stopwatch.GetElapsedTime(waitingSince) > waitingFor switch
    {
        Wait.Scene => ScenePatience,
        Wait.FirstPicture => FirstPicturePatience,
        _ => FramePatience,
    };

    /// <summary>Running to building: the scene the last step asked for is built on another thread.</summary>
    /// <param name="built">Runs on the building thread once the scene is there.</param>
    public void BeginBuilding(Runtime runtime, Action<Runtime> built)
    {
        Hold(Wait.Scene);
        State = WindowState.BuildingScene;
        building = Task.Run(() =>
        {
            runtime.MakeCurrent();
            runtime.Scenes.RunPendingLoadNow();
            built(runtime);
        });
    }

    /// <summary>Running to holding: the last picture stays until the frame can be drawn whole.</summary>
    public void Hold(Wait what)
    {
        waitingSince = Stopwatch.GetTimestamp();
        waitingFor = what;
        State = WindowState.Holding;
    }

    /// <summary>Holding to running: the frame was drawn.</summary>
    public void Release() => State = WindowState.Running;

    /// <summary>Building to holding once the scene is built; a scene that failed to build fails the run here, as it
    /// would have in the frame.</summary>
    public void CollectBuilt()
    {
        if (building is { IsCompleted: true })
            FinishBuilding();
    }

    /// <summary>Waits for a scene being built, so nothing else touches the game while it is (the window closing, a screenshot).</summary>
    public void FinishBuilding()
    {
        if (building is not { } task)
            return;
        building = null;
        State = WindowState.Holding;
        task.GetAwaiter().GetResult();
    }
}
