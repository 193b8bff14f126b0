using SipShake.Engine.Audio;
using SipShake.Engine.Core;

namespace SipShake.Tests.Audio;

/// <summary>A silent backend that also remembers every voice started on it, for tests that ask what played.</summary>
public sealed class RecordingAudio(GameClock clock) : IAudioBackend
{
    private readonly SilentAudioBackend silent = new(clock);

    public List<(AudioClip Clip, float Volume, bool Loop)> Plays { get; } = new();

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Plays.Add((clip, volume, loop));
        return silent.Play(clip, volume, loop);
    }

    public void Stop(AudioVoice voice) => silent.Stop(voice);

    public void Update(AudioVoice voice, float volume, bool loop) => silent.Update(voice, volume, loop);

    public bool IsPlaying(AudioVoice voice) => silent.IsPlaying(voice);

    /// <summary>A clip of that many seconds whose samples nobody needs.</summary>
    public static AudioClip Clip(string name, double seconds) =>
        new(name, 1000, 1, (int)Math.Round(seconds * 1000), () => throw new InvalidOperationException("A test clip is never heard."));
}
