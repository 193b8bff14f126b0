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
        var settings = GameSettings.Load(options.SettingsPath ?? GameSettings.DefaultPath);
        var log = new Log { ToConsole = options.LogToConsole };
        IPreferences store;
        string? dataFolder = null;
        if (options.InMemoryStore)
        {
            store = new MemoryPreferences();
        }
        else
        {
            dataFolder = options.DataFolder ?? DataFolder.Resolve();
            Directory.CreateDirectory(dataFolder);
            log.OpenFile(Path.Combine(dataFolder, "game.log"));
            var storePath = Environment.GetEnvironmentVariable(DataFolder.PreferencesVariable) is { Length: > 0 } p
                ? p
                : Path.Combine(dataFolder, DataFolder.PreferencesFileName);
            store = SqlitePreferences.Open(storePath, log.Info);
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
}

/// <summary>What the scene builders need to know about this run.</summary>
public sealed record GameContext(GameSettings Settings, string? DataFolder);
