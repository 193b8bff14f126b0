using SipShake.Boot;
using SipShake.Engine;

namespace SipShake.Desktop;

/// <summary>
/// What the first frame needs besides the window: the fonts, the art worker, the sound device and the booted game.
/// It is all begun on a thread of its own, so the window's thread goes straight on to opening the window; each part
/// takes a while and none needs another. The game itself is booted only once the display is known to take a window,
/// so a run without one makes nothing of it.
/// </summary>
/// <remarks>The results travel in small classes rather than tuples: a task of a tuple is code the runtime has to
/// compile on the spot, on the window's thread.</remarks>
public sealed class Startup : IDisposable
{
    private readonly TaskCompletionSource<Parts> prepared = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ManualResetEventSlim displayFound = new();
    private readonly Task<Booted> booting;

    public Startup(BootOptions boot) =>
        booting = Task.Factory.StartNew(() => Run(boot), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The fonts being rasterised; waits the moment their start takes.</summary>
    public GameFonts.Pending Fonts() => prepared.Task.GetAwaiter().GetResult().Fonts;

    /// <summary>The worker making the sprites' pixels; waits the moment its start takes.</summary>
    public ArtWorker Art() => prepared.Task.GetAwaiter().GetResult().Art;

    /// <summary>Lets the game boot.</summary>
    public void DisplayFound() => displayFound.Set();

    /// <summary>
    /// The booted game, with the first scene's sprites queued and its sound installed (none without a sound
    /// device); rethrows what stopped the boot.
    /// </summary>
    public (Runtime Game, RaylibAudio? Audio) Game()
    {
        var booted = booting.GetAwaiter().GetResult();
        return (booted.Game, booted.Audio);
    }

    private Booted Run(BootOptions boot)
    {
        ArtWorker art;
        try
        {
            var fonts = GameFonts.Prepare(GameFonts.DefaultFolder);
            art = new ArtWorker(() => ArtCache.Open(Console.Error.WriteLine));
            prepared.SetResult(new Parts(fonts, art));
        }
        catch (Exception e)
        {
            prepared.SetException(e);
            throw;
        }
        displayFound.Wait();
        var sound = Task.Run(RaylibAudio.OpenDevice);
        var game = GameBoot.Create(boot);
        art.Prefetch(game);
        return new Booted(game, RaylibAudio.Install(game, sound.GetAwaiter().GetResult()));
    }

    /// <summary>Stops the art worker, once it was started.</summary>
    /// <remarks>The display signal is left alone: without a display the start-up thread still waits on it.</remarks>
    public void Dispose()
    {
        if (prepared.Task.IsCompletedSuccessfully)
            prepared.Task.Result.Art.Dispose();
    }

    private sealed record Parts(GameFonts.Pending Fonts, ArtWorker Art);

    private sealed record Booted(Runtime Game, RaylibAudio? Audio);
}
