using SipShake.Boot;
using SipShake.Engine;

namespace SipShake.Desktop;

/// <summary>
/// What the first frame needs besides the window: the checked settings and store, the fonts, the art worker, the
/// sound device and the booted game. It is all begun on threads of its own, so the window's thread goes straight
/// on to its own checks; each part takes a while and none needs another. The game itself is built only once the
/// display is known to take a window, so a run without one builds nothing of it.
/// </summary>
/// <remarks>The results travel in small classes rather than tuples: a task of a tuple is code the runtime has to
/// compile on the spot, on the window's thread.</remarks>
public sealed class Startup : IDisposable
{
    private readonly TaskCompletionSource<Parts> prepared = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ManualResetEventSlim displayFound = new();
    private readonly Task<PreparedGame> checking;
    private readonly Task<Booted> booting;

    public Startup(BootOptions boot)
    {
        checking = Task.Factory.StartNew(() => GameBoot.Prepare(boot), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        booting = Task.Factory.StartNew(Run, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The settings, data folder and store, once they were accepted; rethrows what refused them.</summary>
    public PreparedGame Accepted() => checking.GetAwaiter().GetResult();

    /// <summary>The fonts being rasterised; waits the moment their start takes.</summary>
    public GameFonts.Pending Fonts() => prepared.Task.GetAwaiter().GetResult().Fonts;

    /// <summary>The worker making the sprites' pixels; waits the moment its start takes.</summary>
    public ArtWorker Art() => prepared.Task.GetAwaiter().GetResult().Art;

    /// <summary>Lets the game be built; only after <see cref="Accepted"/> returned.</summary>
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

    private Booted Run()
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
        var game = GameBoot.Start(checking.GetAwaiter().GetResult(), art);
        art.PrefetchShownFirst(game);
        return new Booted(game, RaylibAudio.Install(game, sound.GetAwaiter().GetResult()));
    }

    /// <summary>Stops the art worker, once it was started, and closes a store no game took over.</summary>
    /// <remarks>The display signal is left alone: without a display the start-up thread still waits on it.</remarks>
    public void Dispose()
    {
        if (prepared.Task.IsCompletedSuccessfully)
            prepared.Task.Result.Art.Dispose();
        if (checking.IsCompletedSuccessfully && !displayFound.IsSet)
            checking.Result.Dispose();
    }

    private sealed record Parts(GameFonts.Pending Fonts, ArtWorker Art);

    private sealed record Booted(Runtime Game, RaylibAudio? Audio);
}
