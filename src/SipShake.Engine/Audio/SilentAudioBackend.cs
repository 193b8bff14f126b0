using SipShake.Engine.Core;

namespace SipShake.Engine.Audio;

/// <summary>
/// The backend of headless runs and of machines without a sound card: nothing is heard, but every voice
/// plays for its clip's length on the game's unscaled clock, so code that waits for a sound to end behaves
/// as it would with speakers.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly GameClock clock;
    private readonly Dictionary<long, Voice> voices = new();
    private long nextId;

    public SilentAudioBackend(GameClock clock) => this.clock = clock;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        // Voices nobody asks about again would otherwise pile up.
        if (voices.Count >= 64)
            SweepEnded();
        var id = ++nextId;
        voices[id] = new Voice(clock.UnscaledTime, clip.LengthSeconds, loop);
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice) => voices.Remove(voice.Id);

    public void Update(AudioVoice voice, float volume, bool loop)
    {
        if (!IsPlaying(voice) || voices[voice.Id].Loop == loop)
            return;
        var v = voices[voice.Id];
        if (loop)
        {
            voices[voice.Id] = v with { Loop = true };
            return;
        }
        // The loop plays out the round it is in, as a real mixer does.
        double rounds = Math.Floor((clock.UnscaledTime - v.Start) / v.Length);
        voices[voice.Id] = new Voice(v.Start + rounds * v.Length, v.Length, false);
    }

    public bool IsPlaying(AudioVoice voice)
    {
        if (!voices.TryGetValue(voice.Id, out var v))
            return false;
        if (v.Loop || clock.UnscaledTime - v.Start < v.Length)
            return true;
        voices.Remove(voice.Id);
        return false;
    }

    private void SweepEnded()
    {
        foreach (var id in voices.Keys.ToArray())
            IsPlaying(new AudioVoice(id));
    }

    private readonly record struct Voice(double Start, double Length, bool Loop);
}
