/*
 * Checks how AudioManager drives its music, pour and drink channels and its pool of effect
 * players, with a recording backend that notes the clip, volume and loop flag of each play.
 * AudioScene sets the switches in GameData, swaps in clips of known length and steps once so that
 * the manager starts its music. Most tests therefore begin with one recorded play. Time advances
 * only by stepping the game, so the clip lengths decide what has ended.
 */
using SipShake.Boot;
using SipShake.Engine.Audio;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;
using SipShake.Tests.Audio;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Services;

public class AudioManagerTests
{
    /// <summary>A scene with the audio object (two effect players), a recording backend and short test clips.</summary>
    private sealed class AudioScene : IDisposable
    {
        public AudioScene(bool music = true, bool sound = true)
        {
            // Two effect players are enough to show both the choice of a free one and a full pool.
            Game = new HeadlessGame(0.05f, world => AudioSceneObjects.Build(world, new AudioSettings { EffectPlayers = 2 }));
            Audio = new RecordingAudio(Game.Runtime.Time);
            Game.Runtime.Services.Set<IAudioBackend>(Audio);
            // These switches are static and outlive a test, so both are written each time. They
            // must be set before the step below, because the manager reads them when it starts its
            // music.
            GameData.Music = music;
            GameData.Sound = sound;
            Manager = AudioManager.Instance;
            // The clips are replaced before the first step too, so the music that starts is this
            // one-second clip.
            Manager.Bg = RecordingAudio.Clip("Bg", 1.0);
            Manager.rotNuoc = RecordingAudio.Clip("rotNuoc", 0.5);
            Manager.uongNuoc = RecordingAudio.Clip("uongNuoc", 0.5);
            Manager.selectTop = RecordingAudio.Clip("selectTop", 0.3);
            Game.Step(); // the manager starts: music
        }

        public HeadlessGame Game { get; }
        public RecordingAudio Audio { get; }
        public AudioManager Manager { get; }
        public AudioSource Music => Manager.musicSources_Home!;
        public AudioSource Pour => Manager.musicSources_RotNuoc!;
        public AudioSource Drink => Manager.musicSources_UongNuoc!;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void TheSceneObjectHasItsChannelsPoolAndTheGamesClips()
    {
        var context = new GameContext(GameSettings.Load(GameSettings.DefaultPath), null);
        using var game = new HeadlessGame(0.05f, world => AudioSceneObjects.Build(world, context));
        var manager = AudioManager.Instance;
        Assert.Equal("AudioManager", manager.Name);
        Assert.Equal(6, manager.listFxSound.Count);
        // Three channels and six effect players make nine. Distinct proves that none is shared,
        // since a shared one would let one sound cut off another.
        Assert.Equal(9, new[] { manager.musicSources_Home, manager.musicSources_RotNuoc, manager.musicSources_UongNuoc }
            .Concat(manager.listFxSound).Distinct().Count());
        Assert.Equal(["Bg", "rotNuoc", "uongNuoc", "uongNuocEnd", "roiTopping", "selectTop"],
            new[] { manager.Bg, manager.rotNuoc, manager.uongNuoc, manager.uongNuocEnd, manager.roiTopping, manager.selectTop }
                .Select(c => c!.Name));
    }

    [Fact]
    public void MusicStartsLoopedAtItsVolumeWhenTheObjectStarts()
    {
        using var scene = new AudioScene();
        Assert.True(scene.Music.IsPlaying);
        Assert.Same(scene.Manager.Bg, scene.Music.Clip);
        // Exactly one play is expected, at volume 0.8 and looped.
        Assert.Equal([(scene.Manager.Bg!, 0.8f, true)], scene.Audio.Plays);
    }

    [Fact]
    public void MusicOffAtStartStaysSilentAndTurningItOnPlaysTheTuneLoopedFromItsStart()
    {
        using var scene = new AudioScene(music: false);
        Assert.False(scene.Music.IsPlaying);
        Assert.True(scene.Music.Mute);
        Assert.Null(scene.Music.Clip); // the channel keeps what it had
        Assert.Empty(scene.Audio.Plays);

        GameData.Music = true;
        // The switch is read by the call, so each change in this test is followed by one.
        scene.Manager.PlaySound_BG(scene.Manager.Bg, true);
        Assert.True(scene.Music.IsPlaying);
        Assert.False(scene.Music.Mute);
        Assert.Equal((scene.Manager.Bg!, 0.8f, true), Assert.Single(scene.Audio.Plays));

        GameData.Music = false;
        scene.Manager.PlaySound_BG(scene.Manager.Bg, true);
        Assert.False(scene.Music.IsPlaying);
        Assert.True(scene.Music.Mute);
        // Switching off stops and mutes the channel but leaves its clip in place.
        Assert.Same(scene.Manager.Bg, scene.Music.Clip);
    }

    [Fact]
    public void ASecondCallRestartsTheMusic()
    {
        using var scene = new AudioScene();
        var once = RecordingAudio.Clip("jingle", 1.0);
        scene.Manager.PlaySound_BG(once, false);
        // Two waits of 0.6 s make 1.2 s, longer than the 1.0 s clip. Only a restart at 0.6 s,
        // which moves the end to 1.6 s, keeps it playing.
        scene.Game.Host.StepSeconds(0.6f);
        scene.Manager.PlaySound_BG(once, false);
        scene.Game.Host.StepSeconds(0.6f);
        Assert.True(scene.Music.IsPlaying); // it would have ended by now without the restart
        Assert.False(scene.Music.Loop);
    }

    [Fact]
    public void EffectsTakeTheFirstFreePlayerAndAreDroppedWhenThePoolIsBusy()
    {
        using var scene = new AudioScene();
        var pop = scene.Manager.selectTop!;
        var (first, second) = (scene.Manager.listFxSound[0], scene.Manager.listFxSound[1]);
        scene.Manager.PlaySoundFX(pop);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        scene.Manager.PlaySoundFX(pop);
        scene.Manager.PlaySoundFX(pop); // dropped: both players are busy
        Assert.Equal(3, scene.Audio.Plays.Count); // the music and two effects
        Assert.All(scene.Audio.Plays.Skip(1), p => Assert.Equal((pop, 0.8f, false), p));

        // This is the full length of the clip, so both players are free again and the search must
        // return to the first.
        scene.Game.Host.StepSeconds(0.3f);
        Assert.False(first.IsPlaying);
        scene.Manager.PlaySoundFX(pop);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.Equal(4, scene.Audio.Plays.Count);
    }

    [Theory]
    [InlineData(false, true)]  // sound off
    [InlineData(true, false)]  // no clip
    public void AnEffectWithSoundOffOrWithoutAClipPlaysNothing(bool sound, bool withClip)
    {
        using var scene = new AudioScene(sound: sound);
        var clip = withClip ? scene.Manager.selectTop : null;
        scene.Manager.PlaySoundFX(clip);
        // Sound governs effects and leaves the music alone, so the play from the start is still
        // there.
        Assert.Single(scene.Audio.Plays); // only the music
        Assert.DoesNotContain(scene.Manager.listFxSound, p => p.IsPlaying);
    }

    [Fact]
    public void APourLoopOutlivesSoundGoingOffUntilTheNextCallOnItsChannel()
    {
        using var scene = new AudioScene();
        scene.Manager.PlaySound_RotNuoc(scene.Manager.rotNuoc, true);
        Assert.True(scene.Pour.IsPlaying);
        Assert.True(scene.Pour.Loop);
        Assert.Equal((scene.Manager.rotNuoc!, 0.8f, true), scene.Audio.Plays[^1]);

        GameData.Sound = false;
        // Two seconds is four times the clip's length, so only a loop can still be playing.
        // Changing the switch does not by itself touch a running channel.
        scene.Game.Host.StepSeconds(2f);
        Assert.True(scene.Pour.IsPlaying);

        // The call asks for a loop again, but with sound off it stops and mutes the channel
        // instead.
        scene.Manager.PlaySound_RotNuoc(scene.Manager.rotNuoc, true);
        Assert.False(scene.Pour.IsPlaying);
        Assert.True(scene.Pour.Mute);
    }

    [Fact]
    public void StoppingThePourMutesItAndKeepsItsClip()
    {
        using var scene = new AudioScene();
        scene.Manager.PlaySound_RotNuoc(scene.Manager.uongNuoc, true); // the cup being drunk
        // A false loop flag means stop on this channel: the clip passed here is neither played nor
        // assigned, so the earlier one remains.
        scene.Manager.PlaySound_RotNuoc(scene.Manager.rotNuoc, false);
        Assert.False(scene.Pour.IsPlaying);
        Assert.True(scene.Pour.Mute);
        Assert.Same(scene.Manager.uongNuoc, scene.Pour.Clip);
    }

    /// <summary>
    /// Playing needs both flags; any other combination leaves the channel muted and adds no play.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheDrinkChannelPlaysOnlyWithSoundOnAndLoopOn(bool sound, bool loop, bool playing)
    {
        using var scene = new AudioScene(sound: sound);
        scene.Manager.PlaySound_UongNuoc(scene.Manager.uongNuoc, loop);
        Assert.Equal(playing, scene.Drink.IsPlaying);
        Assert.Equal(!playing, scene.Drink.Mute);
        if (playing)
            Assert.Equal((scene.Manager.uongNuoc!, 1f, true), scene.Audio.Plays[^1]);
        else
            Assert.Single(scene.Audio.Plays);
    }

    [Fact]
    public void TurningTheDrinkOffStopsWhatWasPlaying()
    {
        using var scene = new AudioScene();
        scene.Manager.PlaySound_UongNuoc(scene.Manager.uongNuoc, true);
        // The false loop flag stops the running drink, as it does on the pour channel.
        scene.Manager.PlaySound_UongNuoc(scene.Manager.uongNuoc, false);
        Assert.False(scene.Drink.IsPlaying);
        Assert.True(scene.Drink.Mute);
    }

    [Fact]
    public void AManagerMadeWithoutItsSceneObjectsPlaysNothingAndRaisesNothing()
    {
        using var game = new HeadlessGame();
        var audio = new RecordingAudio(game.Runtime.Time);
        game.Runtime.Services.Set<IAudioBackend>(audio);
        // No scene was built, so Instance has to supply a manager by itself, without the channels
        // and pool that AudioSceneObjects would make.
        var manager = AudioManager.Instance;
        Assert.Equal("AudioManager", manager.Name);
        game.Step(); // its start asks for music

        manager.PlaySound_BG(manager.Bg, true);
        // A real clip is passed, so the silence cannot be put down to a missing one.
        manager.PlaySoundFX(RecordingAudio.Clip("pop", 0.1));
        manager.PlaySound_RotNuoc(manager.rotNuoc, true);
        manager.PlaySound_RotNuoc(manager.rotNuoc, false);
        manager.PlaySound_UongNuoc(manager.uongNuoc, true);
        manager.PlaySound_UongNuoc(manager.uongNuoc, false);
        Assert.Empty(audio.Plays);
    }

    [Fact]
    public void DestroyedPlayersAreSkipped()
    {
        using var scene = new AudioScene();
        Component.Destroy(scene.Manager.listFxSound[0].GameObject);
        Component.Destroy(scene.Pour.GameObject);
        // The step lets the destruction take effect before the manager is called.
        scene.Game.Step();

        scene.Manager.PlaySoundFX(scene.Manager.selectTop);
        scene.Manager.PlaySound_RotNuoc(scene.Manager.rotNuoc, true);
        Assert.True(scene.Manager.listFxSound[1].IsPlaying);
        // The music and one effect. The effect moved on to the second player, and the pour call
        // added nothing because its channel is gone.
        Assert.Equal(2, scene.Audio.Plays.Count);
    }
}
