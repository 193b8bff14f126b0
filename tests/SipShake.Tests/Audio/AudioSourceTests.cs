/*
 * Checks how long an AudioSource counts as playing and what volume reaches the backend behind it.
 * Player builds a headless game and a source; a test then starts a sound, moves the clock on by a
 * known time and reads IsPlaying. The clips come from RecordingAudio.Clip and have a length but no
 * usable samples, so the timing alone decides the result. The volume test puts a VolumeProbe in
 * place of the backend, which hands the timing on to a SilentAudioBackend.
 */
using SipShake.Engine.Audio;
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it. The default frame of 0.05 s divides
    /// the clip lengths used here, so a step can land exactly on a clip's end.
    /// </summary>
    private static (HeadlessGame Game, AudioSource Source) Player(float frameSeconds = 0.05f)
    {
        var game = new HeadlessGame(frameSeconds);
        var source = new GameObject("Player").AddComponent<AudioSource>();
        return (game, source);
    }

    [Theory]
    [InlineData(1f, 0.25f, true)]
    [InlineData(1f, 0.3f, false)]
    [InlineData(0f, 0.25f, true)] // frozen game time: a sound still plays out in real time
    [InlineData(0f, 0.3f, false)]
    [InlineData(2f, 0.25f, true)]
    public void AOneShotSoundsForItsLengthOfUnscaledTime(float timeScale, float seconds, bool playing)
    {
        var (game, source) = Player();
        using var _ = game;
        game.Runtime.Time.TimeScale = timeScale;
        game.Host.StepSeconds(0.5f); // game time and real time part
        source.PlayOneShot(RecordingAudio.Clip("pop", 0.3), 0.5f);
        Assert.True(source.IsPlaying);

        // At scale 2 these 0.25 real seconds are 0.5 game seconds, longer than the 0.3 s clip, so
        // that case passes only on the unscaled clock. After exactly 0.3 s the sound already
        // counts as over.
        game.Host.StepSeconds(seconds);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysUntilStoppedAndMutingKeepsItPlaying()
    {
        var (game, source) = Player(0.5f);
        using var _ = game;
        source.Clip = RecordingAudio.Clip("tune", 0.3);
        source.Loop = true;
        source.Play();
        source.Mute = true;
        // Twenty frames of 0.5 s are 10 s, over thirty rounds of the 0.3 s clip, and a single
        // frame already outlasts a round.
        game.Step(20);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayRestartsTheClipFromItsStart()
    {
        var (game, source) = Player();
        using var _ = game;
        source.Clip = RecordingAudio.Clip("tune", 0.5);
        source.Play();
        game.Host.StepSeconds(0.4f);
        source.Play();
        // 0.8 s have passed since the first Play, more than the 0.5 s clip, but only 0.4 s since
        // the second. The next 0.1 s reaches the end.
        game.Host.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        game.Host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopSwitchedOffPlaysOutItsRoundAndThenEnds()
    {
        var (game, source) = Player();
        using var _ = game;
        source.Clip = RecordingAudio.Clip("tune", 0.5);
        source.Loop = true;
        source.Play();
        game.Host.StepSeconds(0.6f);
        // At 0.6 s the loop is 0.1 s into its second round, which ends at 1.0 s. The steps below
        // look at 0.95 s, still playing, and at 1.05 s, ended.
        source.Loop = false;
        game.Host.StepSeconds(0.35f);
        Assert.True(source.IsPlaying);
        game.Host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void StopSilencesOneShotsAndDisablingTheObjectSilencesEverything()
    {
        var (game, source) = Player();
        using var _ = game;
        source.PlayOneShot(RecordingAudio.Clip("a", 1));
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Clip = RecordingAudio.Clip("b", 1);
        source.Play();
        source.PlayOneShot(RecordingAudio.Clip("c", 1));
        // IsPlaying covers the clip and the one-shots alike, so false here means that both voices
        // have ended.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        // An inactive player does not start.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutAClipNothingPlays()
    {
        var (game, source) = Player();
        using var _ = game;
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void VolumeAndMuteReachTheVoicesAlreadySounding()
    {
        var (game, source) = Player();
        using var _ = game;
        var backend = new VolumeProbe(game.Runtime.Time);
        // The probe has to be in place before the first Play, or the voices would start on the
        // earlier backend and never reach its list.
        game.Runtime.Services.Set<IAudioBackend>(backend);
        source.Volume = 0.5f;
        source.Clip = RecordingAudio.Clip("tune", 1);
        source.Play();
        source.PlayOneShot(RecordingAudio.Clip("pop", 1), 0.5f);
        // A one-shot's own volume is multiplied by the source's: 0.5 * 0.5 = 0.25.
        Assert.Equal([0.5f, 0.25f], backend.Volumes);

        source.Volume = 2f; // clamped to full
        Assert.Equal([1f, 0.5f], backend.Volumes);
        source.Mute = true;
        Assert.Equal([0f, 0f], backend.Volumes);
    }

    [Fact]
    public void AClipMakesItsSamplesOnFirstUseAndChecksTheirCount()
    {
        int made = 0;
        // 50 frames of 2 channels need 100 floats, and 50 frames at 100 a second last 0.5 s.
        var clip = new AudioClip("tone", 100, 2, 50, () => { made++; return new float[100]; });
        Assert.False(clip.IsRendered);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(100, clip.Samples.Length);
        _ = clip.Samples;
        Assert.Equal(1, made);

        // 50 floats are half of the 100 needed. The count is checked when Samples is read, so the
        // constructor itself must not throw.
        var wrong = new AudioClip("short", 100, 2, 50, () => new float[50]);
        Assert.Throws<InvalidOperationException>(() => wrong.Samples);
    }

    // Keeps the latest volume of each voice, in the order the voices began.
    private sealed class VolumeProbe(GameClock clock) : IAudioBackend
    {
        private readonly SilentAudioBackend silent = new(clock);
        private readonly List<(AudioVoice Voice, float Volume)> voices = new();

        public float[] Volumes => voices.Select(v => v.Volume).ToArray();

        public AudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            var voice = silent.Play(clip, volume, loop);
            voices.Add((voice, volume));
            return voice;
        }

        public void Stop(AudioVoice voice) => silent.Stop(voice);

        /// <summary>
        /// The voice must come from this probe's Play: an unknown one gives index -1 and the
        /// assignment throws. Stopped voices keep their place and last volume.
        /// </summary>
        public void Update(AudioVoice voice, float volume, bool loop)
        {
            int i = voices.FindIndex(v => v.Voice == voice);
            voices[i] = (voice, volume);
            silent.Update(voice, volume, loop);
        }

        public bool IsPlaying(AudioVoice voice) => silent.IsPlaying(voice);
    }
}
