using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Storage;
using SipShake.Content.Scenes;

namespace SipShake.Boot;

/// <summary>Creates a running game: its store, its settings and its scenes, with the loading scene loaded.</summary>
public static class GameBoot
{
    public const string LoadingScene = "Loading";
    public const string GameScene = "GameUpdate";

    public static Runtime Create(BootOptions options)
    {
        string settingsPath = options.SettingsPath ?? GameSettings.DefaultPath;
        // Reading the settings and opening the store are each a good part of the start-up, and neither needs
        // the other: the settings are read on a thread of their own meanwhile (not a pool thread, which a
        // busy pool could keep this one waiting for).
        var reading = Task.Factory.StartNew(() => GameSettings.Load(settingsPath), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var log = new Log { ToConsole = options.LogToConsole };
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
        GameSettings settings;
        try
        {
            settings = reading.GetAwaiter().GetResult();
        }
        catch
        {
            store.Dispose();
            log.Dispose();
            throw;
        }

        var runtime = new Runtime(new RuntimeOptions
        {
            ApplicationIdentifier = settings.ApplicationIdentifier,
            Preferences = store,
            Log = log,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            RandomSeed = options.RandomSeed,
        });
        var context = new GameContext(settings, dataFolder);
        Services.Analytics.AnalyticsServices.Install(runtime, context);
        Services.Ads.AdsServices.Install(runtime, context);
        Services.Consent.ConsentServices.Install(runtime, context);
        Services.Notifications.StandInNotificationPackage.Install(runtime, context);
        runtime.Scenes.Register(LoadingScene, world => LoadingSceneBuilder.Build(world, context));
        runtime.Scenes.Register(GameScene, world => GameSceneBuilder.Build(world, context));
        runtime.Scenes.LoadSceneNow(LoadingScene);
        return runtime;
    }

    private static (IPreferences Store, string? DataFolder) OpenStore(BootOptions options, Log log)
    {
        if (options.InMemoryStore)
            return (new MemoryPreferences(), null);
        string dataFolder = options.DataFolder ?? DataFolder.Resolve();
        Directory.CreateDirectory(dataFolder);
        log.OpenFile(Path.Combine(dataFolder, "game.log"));
        var storePath = Environment.GetEnvironmentVariable(DataFolder.PreferencesVariable) is { Length: > 0 } p
            ? p
            : Path.Combine(dataFolder, DataFolder.PreferencesFileName);
        return (SqlitePreferences.Open(storePath, log.Info), dataFolder);
    }
}

/// <summary>What the scene builders need to know about this run.</summary>
public sealed record GameContext(GameSettings Settings, string? DataFolder);
