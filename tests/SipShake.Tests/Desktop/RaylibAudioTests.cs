using SipShake.Desktop;
using SipShake.Engine;
using SipShake.Engine.Audio;

namespace SipShake.Tests.Desktop;

/// <summary>
/// The tests' sound device is ALSA's null one (./test sets ALSA_CONFIG_PATH): it takes sound as fast as it is
/// given and never waits. The mix keeps pace with the clock there, so a sound lasts as long as it would be heard.
/// </summary>
public class RaylibAudioTests
{
    [Fact]
    public void OnADeviceThatNeverWaitsASoundLastsItsRealLength()
    {
        Assert.True(RaylibAudio.OpenDevice(), "no sound device: the tests send sound to ALSA's null device (scripts/alsa-null.conf)");
        using var game = new Runtime(new RuntimeOptions());
        using var audio = RaylibAudio.Install(game, deviceOpen: true)!;
        // Two seconds of a quiet tone.
        var tone = new AudioClip("tone", 44100, 1, Enumerable.Range(0, 88200).Select(i => 0.1f * MathF.Sin(i * 0.06f)).ToArray());
        // Made now, so the voice sounds from its start instead of once a busy thread pool gets round to it.
        _ = tone.Samples;
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var voice = audio.Play(tone, 1f, loop: false);
        Thread.Sleep(1000);
        Assert.True(audio.IsPlaying(voice), "a two-second sound was used up within a second");
        while (audio.IsPlaying(voice) && clock.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(20);

        // It may be mixed a little ahead of the clock, never a second ahead, and it does end.
        Assert.InRange(clock.Elapsed.TotalSeconds, 1.0, 3.0);
    }
}
