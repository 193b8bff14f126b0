/*
 * Checks the settings overlay and the rating prompt on the real home scene. Each of the three
 * switches has an on face and an off face, of which one shows at a time, and the choice is kept in
 * GameData. The tests open the overlay with Click, which calls the button directly, and press the
 * faces with Tap, which goes through screen input and so also needs the button to be uncovered.
 * Each test builds its own HomeScene.
 */
using SipShake.Engine.Core;
using SipShake.Menus;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Tests.Menus;

public class SettingsAndRateTests
{
    /// <summary>The switches by the names of their rows; each face's button is the row's name with "_On" or "_Off".</summary>
    public static TheoryData<string> Switches => new() { "Music", "Sound", "Vibration" };

    /// <summary>
    /// Any name but Music and Sound reads the vibration switch, so a new entry in Switches needs
    /// its own arm here and in Faces.
    /// </summary>
    private static bool Stored(string name) => name switch
    {
        "Music" => GameData.Music,
        "Sound" => GameData.Sound,
        _ => GameData.Vibrate,
    };

    private static (GameObject On, GameObject Off) Faces(PanelSetting s, string name) => name switch
    {
        "Music" => (s.music_On!, s.music_Off!),
        "Sound" => (s.sound_On!, s.sound_Off!),
        _ => (s.vib_On!, s.vib_Off!),
    };

    [Fact]
    public void OnAFirstRunEverySwitchShowsItsOnFace()
    {
        using var scene = new HomeScene();
        scene.Click("BtnSetting");
        var settings = scene.Registry.panelSetting!.GetComponent<PanelSetting>()!;
        Assert.All(new[] { settings.sound_On, settings.music_On, settings.vib_On }, f => Assert.True(f!.ActiveSelf));
        Assert.All(new[] { settings.sound_Off, settings.music_Off, settings.vib_Off }, f => Assert.False(f!.ActiveSelf));
    }

    /// <summary>
    /// Pressing a face hides it and shows the other, which is why the way back goes through the
    /// "_Off" button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void PressingTheShownFaceFlipsTheStoredSwitchAndOnlySwitchingOffVibrates(string name)
    {
        using var scene = new HomeScene();
        scene.Click("BtnSetting");
        var faces = Faces(scene.Registry.panelSetting!.GetComponent<PanelSetting>()!, name);
        int vibrations = scene.Vibrations;

        scene.Tap(name + "_On");
        Assert.False(Stored(name));
        Assert.Equal((false, true), (faces.On.ActiveSelf, faces.Off.ActiveSelf));
        Assert.Equal(vibrations + 1, scene.Vibrations); // even vibration buzzes once on its way off

        scene.Tap(name + "_Off");
        Assert.True(Stored(name));
        Assert.Equal((true, false), (faces.On.ActiveSelf, faces.Off.ActiveSelf));
        // The total is still one above the start: the press that switched off added it, the press
        // that switched on added nothing.
        Assert.Equal(vibrations + 1, scene.Vibrations);
    }

    [Fact]
    public void TheFacesFollowWhatIsStoredEachTimeTheOverlayOpens()
    {
        using var scene = new HomeScene();
        // Stored before the overlay opens, because the faces are set on opening.
        GameData.Sound = false;
        GameData.Vibrate = false;
        scene.Click("BtnSetting");
        var settings = scene.Registry.panelSetting!.GetComponent<PanelSetting>()!;
        Assert.Equal([false, true, true, false, false, true],
            new[] { settings.sound_On, settings.sound_Off, settings.music_On, settings.music_Off, settings.vib_On, settings.vib_Off }.Select(f => f!.ActiveSelf));

        scene.Click("BtnOk");
        Assert.False(scene.Registry.panelSetting.ActiveSelf);
        // Changed while the overlay is closed, so only a fresh reading on the next opening can
        // show the on face again. The same PanelSetting object is reused, so the reference taken
        // earlier still holds.
        GameData.Sound = true;
        scene.Click("BtnSetting");
        Assert.True(settings.sound_On!.ActiveSelf);
    }

    [Fact]
    public void SwitchingMusicOffStopsItAtOnceAndSwitchingItOnRestartsItFromTheBeginning()
    {
        using var scene = new HomeScene();
        var audio = AudioManager.Instance;
        var music = audio.musicSources_Home!;
        Assert.True(music.IsPlaying);
        scene.Click("BtnSetting");

        scene.Tap("Music_On");
        Assert.False(music.IsPlaying);
        Assert.True(music.Mute);
        // The number of plays so far is also the index of the next one, so Plays[plays] below is
        // the first sound started after this point.
        int plays = scene.Audio.Plays.Count;

        scene.Tap("Music_Off");
        Assert.True(music.IsPlaying);
        Assert.False(music.Mute);
        // A new entry in the play record is what tells a restart from an unmute: the home music
        // must be played again, looping.
        Assert.Equal((audio.Bg!, true), (scene.Audio.Plays[plays].Clip, scene.Audio.Plays[plays].Loop));
    }

    [Fact]
    public void TheRatingPromptHoldsIsRateWhileItIsOpen()
    {
        using var scene = new HomeScene();
        scene.Registry.panelRate!.SetActive(true);
        Assert.True(scene.Registry.isRate);
    }

    /// <summary>
    /// All four buttons must end the same way: prompt closed, isRate released and the stored
    /// NumberRate untouched.
    /// </summary>
    [Theory]
    [InlineData("BtnRate")]
    [InlineData("Star3")]
    [InlineData("BtnLater")]
    [InlineData("Close")]
    public void EveryButtonOfTheRatingPromptOnlyClosesIt(string button)
    {
        using var scene = new HomeScene();
        GameData.NumberRate = 3;
        scene.Registry.panelRate!.SetActive(true);
        // The prompt opens over the play screen, so it must be the top of whatever is showing.
        scene.Registry.panelGamePlay!.SetActive(true);

        scene.Tap(button);

        Assert.False(scene.Registry.panelRate.ActiveSelf);
        Assert.False(scene.Registry.isRate);
        Assert.Equal(3, GameData.NumberRate);
    }
}
