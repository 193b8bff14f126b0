/*
 * Starts the whole game through GameBoot.Create with different BootOptions and checks what is in
 * place afterwards: the scene, the root object, the settings, the stored values and the log file.
 * A HeadlessHost runs frames where a scene has to load. RootManager and GameData are reached
 * through static members, so they are read while the runtime that was just created is still open.
 * Tests that use one data folder twice dispose the first runtime before they create the second.
 */
using SipShake.Boot;
using SipShake.Engine.Hosting;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Boot;

public class GameBootTests
{
    [Fact]
    public void TheGameStartsOnTheLoadingSceneWithTheRootObjectSwitchedAsTheSettingsSay()
    {
        using var folder = new TempFolder();
        var settings = Path.Combine(folder.Path, "settings.json");
        // Neighbouring flags have opposite values, so a flag read from the wrong name next to it
        // would show.
        File.WriteAllText(settings, """
            { "applicationIdentifier": "com.example.boot",
              "rootManager": { "isShowAds": false, "isCapInter": true, "isShowAoA": false, "isTestNotifile": true } }
            """);
        using var runtime = GameBoot.Create(new BootOptions { SettingsPath = settings, InMemoryStore = true, LogToConsole = false });
        var host = new HeadlessHost(runtime);
        host.Step();

        Assert.Equal(GameBoot.LoadingScene, runtime.Scenes.ActiveSceneName);
        Assert.Equal("com.example.boot", runtime.App.Identifier);
        var root = RootManager.Instance!;
        Assert.False(root.isShowAds);
        Assert.True(root.isCapInter);
        Assert.False(root.isShowAoA);
        Assert.True(root.isTestNotifile);
        Assert.NotNull(Camera.Main);
        Assert.NotNull(runtime.World.FindFirst<Canvas>());
    }

    [Fact]
    public void TheRootObjectIsStillThereInTheGameScene()
    {
        using var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false });
        var host = new HeadlessHost(runtime);
        // Taken before the scene change and compared by reference below, so a root object built
        // anew with equal values would fail the test.
        var root = RootManager.Instance;
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        host.Step(2);
        Assert.Equal(GameBoot.GameScene, runtime.Scenes.ActiveSceneName);
        Assert.Same(root, RootManager.Instance);
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void StoredValuesSurviveARestartOnTheSameDataFolder()
    {
        using var folder = new TempFolder();
        // The block closes the first game before the second opens the same folder. No save is
        // asked for, so the values have to reach the disk through the setters or through this
        // disposal.
        using (var first = GameBoot.Create(new BootOptions { DataFolder = folder.Path, LogToConsole = false }))
        {
            GameData.NumberRate = 3;
            // The recipe's enum name is the key and 1 means selected, which is what
            // RecipeFlag.IsSelected reads back below.
            UtilGame.SetDataInt(EnumManager.taik_mojito.ToString(), 1);
        }
        using var second = GameBoot.Create(new BootOptions { DataFolder = folder.Path, LogToConsole = false });
        Assert.Equal(3, GameData.NumberRate);
        Assert.True(RecipeFlag.IsSelected(EnumManager.taik_mojito));
        // The log file is written even though LogToConsole is false, as that option covers the
        // console alone.
        Assert.True(File.Exists(Path.Combine(folder.Path, "game.log")));
    }

    [Fact]
    public void AMissingOrBrokenSettingsFileIsReportedByName()
    {
        using var folder = new TempFolder();
        var missing = Path.Combine(folder.Path, "nope.json");
        // A missing file and an unreadable one raise the same exception type, so the full path in
        // the message is what tells the player which file to look at.
        var e1 = Assert.Throws<SettingsException>(() => GameBoot.Create(new BootOptions { SettingsPath = missing, InMemoryStore = true }));
        Assert.Contains(missing, e1.Message, StringComparison.Ordinal);
        var broken = Path.Combine(folder.Path, "broken.json");
        File.WriteAllText(broken, "{ not json");
        var e2 = Assert.Throws<SettingsException>(() => GameBoot.Create(new BootOptions { SettingsPath = broken, InMemoryStore = true }));
        Assert.Contains(broken, e2.Message, StringComparison.Ordinal);
    }

    // The settings are read while the data folder is looked at; a broken settings file must still be what is
    // reported, even when the data folder cannot be used either, and a refused start leaves nothing open.
    [Fact]
    public void BrokenSettingsAreReportedBeforeTheDataFolderAndCloseTheStoreThatOpened()
    {
        using var folder = new TempFolder();
        var broken = Path.Combine(folder.Path, "broken.json");
        File.WriteAllText(broken, "{ not json");
        // A plain file stands at this path, so no data folder can be made there. Both the settings
        // and the folder are then unusable, and the exception type shows which problem is
        // reported.
        var notAFolder = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(notAFolder, "");
        Assert.Throws<SettingsException>(() => GameBoot.Create(new BootOptions { SettingsPath = broken, DataFolder = notAFolder, LogToConsole = false }));

        // This folder could be created, so its absence after the failed start shows that nothing
        // was left behind.
        var data = Path.Combine(folder.Path, "data");
        Assert.Throws<SettingsException>(() => GameBoot.Create(new BootOptions { SettingsPath = broken, DataFolder = data, LogToConsole = false }));
        // A refused start makes nothing, not even the folder.
        Assert.False(Directory.Exists(data));
        // Closed: the next game opens the same store and keeps what it saves.
        using (var runtime = GameBoot.Create(new BootOptions { DataFolder = data, LogToConsole = false }))
        {
            runtime.Preferences.SetInt("after a failed start", 7);
            runtime.Preferences.Save();
        }
        // Opened after the block above has disposed its runtime, so the 7 can come only from the
        // disk.
        using var again = GameBoot.Create(new BootOptions { DataFolder = data, LogToConsole = false });
        Assert.Equal(7, again.Preferences.GetInt("after a failed start"));
    }
}
