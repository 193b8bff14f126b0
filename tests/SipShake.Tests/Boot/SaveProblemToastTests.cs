/*
 * Checks when SaveProblemToast speaks, what it says and when it falls silent. The first two tests
 * set Problem and Recreated on the headless game's store by hand and step frames of 0.5 s, so the
 * toast sees each change on the next frame. The last test runs the home scene on a real data
 * folder whose save file is write-protected, and follows the switches from the tap to the disk.
 */
using SipShake.Boot;
using SipShake.Engine.Storage;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.Menus;
using SipShake.Tests.Storage;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Boot;

public sealed class SaveProblemToastTests
{
    /// <summary>
    /// Reads what is on show; the tests take an empty array as the sign that the toast is hidden.
    /// </summary>
    private static string[] Texts(SaveProblemToast toast) =>
        toast.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToArray();

    [Fact]
    public void TheToastSpeaksOncePerFailureAndAgainOnlyAfterSavesCameRight()
    {
        using var game = new HeadlessGame(frameSeconds: 0.5f);
        var toast = SaveProblemToast.Create(game.World);
        game.Step();
        Assert.Null(toast.Showing);

        game.Store.Problem = new SaveProblem(SaveProblemKind.DiskFull, "database or disk is full");
        game.Step();
        Assert.Equal(SaveProblemKind.DiskFull, toast.Showing?.Kind);
        Assert.Equal(["Progress can't be saved", "The disk is full.", "Free some space to save again."], Texts(toast));

        // One frame more than the showing time: a toast of 4 s would need 4 / 0.5 + 1 = 9 frames.
        game.Step((int)(SaveProblemToast.ShownSeconds / 0.5f) + 1);
        Assert.Null(toast.Showing);
        Assert.Empty(Texts(toast));
        // Twenty more seconds with the problem still set: a failure that goes on must not be told
        // again.
        game.Step(40);
        Assert.Null(toast.Showing);

        game.Store.Problem = null;
        // This frame lets the toast see that saving works again. Without it the store would pass
        // straight from one problem to the next.
        game.Step();
        game.Store.Problem = new SaveProblem(SaveProblemKind.InUse, "database is locked");
        game.Step();
        Assert.Equal(SaveProblemKind.InUse, toast.Showing?.Kind);
    }

    [Fact]
    public void ASaveFileMadeAgainIsToldOnceEachTime()
    {
        using var game = new HeadlessGame(frameSeconds: 0.5f);
        var toast = SaveProblemToast.Create(game.World);
        game.Step();

        game.Store.Recreated = 1;
        game.Step();
        Assert.Equal(["Save file made again", "The save file was removed.", "Your progress was saved in a new one."], Texts(toast));
        // A file made again is news and not a problem, so Showing stays null while the texts are
        // up.
        Assert.Null(toast.Showing);
        game.Step((int)(SaveProblemToast.ShownSeconds / 0.5f) + 1);
        Assert.Empty(Texts(toast));
        game.Step(40);
        Assert.Empty(Texts(toast));

        // Recreated is a running count, and a rise in it is what brings the message back.
        game.Store.Recreated = 2;
        game.Step();
        Assert.Equal("Save file made again", Texts(toast)[0]);
    }

    [Fact]
    public void WithAReadOnlySaveFileTheSettingsSwitchesStillWorkAndThePlayerIsToldOnce()
    {
        using var folder = new TempFolder();
        // A first run leaves a save file behind; the second finds it read-only.
        using (new HomeScene(dataFolder: folder.Path)) { }
        // Set after the first run has closed the file and before the second opens it, so the
        // second meets it read-only from the start.
        using var protection = new WriteProtection(folder.File(DataFolder.PreferencesFileName));
        using var scene = new HomeScene(dataFolder: folder.Path);
        var toast = scene.Runtime.World.FindFirst<SaveProblemToast>()!;
        Assert.Equal(SaveProblemKind.ReadOnly, toast.Showing?.Kind);

        scene.Click("BtnSetting");
        // Tapping the "On" picture turns the setting off, as the checks below show.
        scene.Tap("Music_On");
        scene.Tap("Sound_On");
        Assert.False(GameData.Music);
        Assert.False(GameData.Sound);
        // Two switches failed to save, yet Assert.Single allows one log line.
        var said = scene.Runtime.Log.Lines.Where(l => l.StartsWith("Preferences could not be saved", StringComparison.Ordinal));
        Assert.Contains("the save file is read-only", Assert.Single(said), StringComparison.Ordinal);

        scene.Host.Step((int)(SaveProblemToast.ShownSeconds * 60) + 10);
        scene.Tap("Music_Off");
        scene.Host.Step(60);
        Assert.Null(toast.Showing);
        Assert.True(GameData.Music);

        // Lifted early so that the next tap can save. The using declaration disposes it again at
        // the end, so a second Dispose must do no harm; the same goes for the scene.
        protection.Dispose();
        scene.Tap("Vibration_On");
        Assert.Null(scene.Runtime.Preferences.Problem);
        scene.Dispose();
        // What was switched while the file was read-only reached it with the first save that could be made.
        using var after = GameBoot.Create(new BootOptions { DataFolder = folder.Path, LogToConsole = false });
        Assert.False(GameData.Sound);
        Assert.False(GameData.Vibrate);
        Assert.True(GameData.Music);
    }
}
