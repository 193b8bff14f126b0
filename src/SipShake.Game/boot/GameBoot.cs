using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Storage;
using SipShake.Content.Scenes;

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

    public static Runtime Create(BootOptions options) => Start(Prepare(options));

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
        var log = new Log { ToConsole = options.LogToConsole, Verbose = options.Verbose };
        IPreferences store;
        string? dataFolder;
        try
        {
            (store, dataFolder) = OpenStore(options, log);
        }
        catch
        {
            log.Dispose();
            // A settings file that cannot be read is still the error reported first.
            reading.GetAwaiter().GetResult();
            throw;
        }
        try
        {
            return new PreparedGame(reading.GetAwaiter().GetResult(), store, log, dataFolder, options);
        }
        catch
        {
            store.Dispose();
            log.Dispose();
            throw;
        }
    }

    /// <summary>Builds the game on what <see cref="Prepare"/> accepted; the game owns the store and the log from here.</summary>
    public static Runtime Start(PreparedGame prepared)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ApplicationIdentifier = prepared.Settings.ApplicationIdentifier,
            Preferences = prepared.Store,
            Log = prepared.Log,
            ScreenWidth = prepared.Options.ScreenWidth,
            ScreenHeight = prepared.Options.ScreenHeight,
            RandomSeed = prepared.Options.RandomSeed,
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

    private static (IPreferences Store, string? DataFolder) OpenStore(BootOptions options, Log log)
    {
        if (options.InMemoryStore)
            return (new MemoryPreferences(), null);
        string dataFolder = Path.GetFullPath(options.DataFolder ?? DataFolder.Locate());
        try
        {
            Directory.CreateDirectory(dataFolder);
            log.OpenFile(Path.Combine(dataFolder, LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(dataFolder, e.Message, e);
        }
        var storePath = Environment.GetEnvironmentVariable(DataFolder.PreferencesVariable) is { Length: > 0 } p
            ? p
            : Path.Combine(dataFolder, DataFolder.PreferencesFileName);
        return (SqlitePreferences.Open(storePath, log.Info), dataFolder);
    }
}

/// <summary>What the scene builders need to know about this run.</summary>
public sealed record GameContext(GameSettings Settings, string? DataFolder);
