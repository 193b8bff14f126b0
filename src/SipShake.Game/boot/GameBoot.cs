using SipShake.Content.Scenes;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.Storage;

namespace SipShake.Boot;

/// <summary>Creates a running game: its store, its settings and its scenes, with the loading scene loaded.</summary>
/// <remarks>
/// In two steps, so a host can refuse to open its window before what the player gave it was accepted:
/// <see cref="Prepare"/> reads and checks the settings and opens the data folder, its log and the store;
/// <see cref="Start"/> builds the game on them.
/// </remarks>
public static class GameBoot
{
    public const string LoadingScene = "Loading";
    public const string GameScene = "GameUpdate";
    public const string LogFileName = "game.log";

    /// <param name="pictures">Hears of the game's pictures as they are made (a host that draws them ahead).</param>
    public static Runtime Create(BootOptions options, IPictureListener? pictures = null) => Start(Prepare(options), pictures);

    /// <summary>Everything a start needs from outside the game, checked.</summary>
    /// <exception cref="SettingsException">The settings file cannot be used.</exception>
    /// <exception cref="DataFolderException">The data folder or its log cannot be made.</exception>
    /// <exception cref="PreferencesUnavailableException">The save file or its folder cannot be used.</exception>
    public static PreparedGame Prepare(BootOptions options)
    {
        string settingsPath = Path.GetFullPath(options.SettingsPath ?? GameSettings.DefaultPath);
        // Reading the settings and opening the store are each a good part of the start-up, and neither needs
        // the other: the settings are read on a thread of their own meanwhile (not a pool thread, which a
        // busy pool could keep this one waiting for).
        var reading = Task.Factory.StartNew(() => GameSettings.Load(settingsPath), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
        // A start that is refused leaves no trace: the data folder is looked at while the settings are read, and
        // its folder, log and save file are made only once the settings were accepted.
        (string DataFolder, string StorePath)? place;
        try
        {
            place = options.InMemoryStore ? null : Place(options);
        }
        catch
        {
            // A settings file that cannot be read is still the error reported first.
            reading.GetAwaiter().GetResult();
            throw;
        }
        var settings = reading.GetAwaiter().GetResult();
        var log = new Log { ToConsole = options.LogToConsole, Verbose = options.Verbose };
        try
        {
            if (place is not { } p)
                return new PreparedGame(settings, new MemoryPreferences(), log, null, options);
            return new PreparedGame(settings, OpenStore(p.DataFolder, p.StorePath, log), log, p.DataFolder, options);
        }
        catch
        {
            log.Dispose();
            throw;
        }
    }

    /// <summary>Builds the game on what <see cref="Prepare"/> accepted; the game owns the store and the log from here.</summary>
    /// <param name="pictures">Hears of the game's pictures as they are made, from the first (a host that draws them ahead).</param>
    public static Runtime Start(PreparedGame prepared, IPictureListener? pictures = null)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ApplicationIdentifier = prepared.Settings.ApplicationIdentifier,
            Preferences = prepared.Store,
            Log = prepared.Log,
            ScreenWidth = prepared.Options.ScreenWidth,
            ScreenHeight = prepared.Options.ScreenHeight,
            RandomSeed = prepared.Options.RandomSeed,
            Pictures = pictures,
        });
        prepared.Started();
        var context = new GameContext(prepared.Settings, prepared.DataFolder);
        Services.Analytics.AnalyticsServices.Install(runtime, context);
        Services.Ads.AdsServices.Install(runtime, context);
        Services.Consent.ConsentServices.Install(runtime, context);
        Services.Notifications.StandInNotificationPackage.Install(runtime, context);
        SaveProblemToast.Create(runtime.World);
        runtime.Scenes.Register(LoadingScene, world => LoadingSceneBuilder.Build(world, context));
        runtime.Scenes.Register(GameScene, world => GameSceneBuilder.Build(world, context));
        runtime.Scenes.LoadSceneNow(LoadingScene);
        return runtime;
    }

    // Where the data folder and the save file are, checked without making anything: each must be what it is
    // called or not be there yet, and a folder that is missing needs a folder to be made in.
    private static (string DataFolder, string StorePath) Place(BootOptions options)
    {
        string dataFolder = Path.GetFullPath(options.DataFolder ?? DataFolder.Locate());
        string storePath = Environment.GetEnvironmentVariable(DataFolder.PreferencesVariable) is { Length: > 0 } p
            ? Path.GetFullPath(p)
            : Path.Combine(dataFolder, DataFolder.PreferencesFileName);
        try
        {
            var kind = FileKind.Of(dataFolder);
            if (kind == FileKind.Kind.Missing)
            {
                string? above = Path.GetDirectoryName(dataFolder);
                var aboveKind = FileKind.Kind.Missing;
                while (above != null && (aboveKind = FileKind.Of(above)) == FileKind.Kind.Missing)
                    above = Path.GetDirectoryName(above);
                if (above != null && aboveKind != FileKind.Kind.Folder)
                    throw new DataFolderException(dataFolder, $"{above} is {FileKind.Name(aboveKind)}, not a folder");
            }
            else if (kind != FileKind.Kind.Folder)
            {
                throw new DataFolderException(dataFolder, $"it is {FileKind.Name(kind)}, not a folder");
            }
        }
        catch (IOException e)
        {
            throw new DataFolderException(dataFolder, e.Message, e);
        }
        FileKind.Kind storeKind;
        try
        {
            storeKind = FileKind.Of(storePath);
        }
        catch (IOException e)
        {
            throw PreferencesUnavailableException.ForFile(storePath, e.Message, e);
        }
        // SQLite would open a device as a database and write its journal beside the device; a FIFO would hold
        // the open until someone wrote to it.
        if (storeKind is not (FileKind.Kind.File or FileKind.Kind.Missing))
            throw PreferencesUnavailableException.ForFile(storePath, $"it is {FileKind.Name(storeKind)}, not a file");
        return (dataFolder, storePath);
    }

    private static IPreferences OpenStore(string dataFolder, string storePath, Log log)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            log.OpenFile(Path.Combine(dataFolder, LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(dataFolder, e.Message, e);
        }
        return SqlitePreferences.Open(storePath, log.Info);
    }
}

/// <summary>What the scene builders need to know about this run.</summary>
public sealed record GameContext(GameSettings Settings, string? DataFolder);
