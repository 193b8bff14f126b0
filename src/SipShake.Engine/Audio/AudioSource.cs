using SipShake.Engine.Core;

namespace SipShake.Engine.Audio;

/// <summary>
/// A player on a scene object: one clip that plays from the start (once or looping) plus any number of
/// one-shots layered over it. Muting keeps everything playing, unheard. Voices sound on the game's audio
/// backend in real (unscaled) time; disabling or destroying the object silences them.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Sounding> oneShots = new();
    private Sounding main;
    private AudioClip? clip;
    private bool loop;
    private bool mute;
    private float volume = 1f;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            // A player holds one clip: changing it ends the one that was sounding.
            StopMain();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Refresh();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Refresh();
        }
    }

    /// <summary>0 to 1; it also scales the one-shots.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>True while the clip or any one-shot is still sounding (muted ones included).</summary>
    public bool IsPlaying
    {
        get
        {
            if (main.IsPlaying)
                return true;
            main = default;
            oneShots.RemoveAll(s => !s.IsPlaying);
            return oneShots.Count > 0;
        }
    }

    /// <summary>Plays the clip from its start, restarting it if it was playing; without a clip nothing plays.</summary>
    public void Play()
    {
        StopMain();
        if (clip.IsMissing() || !IsActiveAndEnabled)
            return;
        var backend = AudioOutput.Of(Runtime);
        main = new Sounding(backend, backend.Play(clip!, Effective(1f), loop), 1f);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var s in oneShots)
            s.Stop();
        oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever is sounding, at this player's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot.IsMissing() || !IsActiveAndEnabled)
            return;
        oneShots.RemoveAll(s => !s.IsPlaying);
        var backend = AudioOutput.Of(Runtime);
        float scale = Math.Max(0f, volumeScale);
        oneShots.Add(new Sounding(backend, backend.Play(oneShot!, Effective(scale), false), scale));
    }

    protected internal override void OnDisable() => Stop();

    private float Effective(float scale) => mute ? 0f : volume * scale;

    private void StopMain()
    {
        main.Stop();
        main = default;
    }

    private void Refresh()
    {
        main.Update(Effective(1f), loop);
        foreach (var s in oneShots)
            s.Update(Effective(s.Scale), false);
    }

    // A voice and the backend it sounds on: the host may install a real backend after some voices began.
    private readonly record struct Sounding(IAudioBackend? Backend, AudioVoice Voice, float Scale)
    {
        public bool IsPlaying => Backend is not null && Backend.IsPlaying(Voice);

        public void Stop() => Backend?.Stop(Voice);

        public void Update(float volume, bool loop)
        {
            if (IsPlaying)
                Backend!.Update(Voice, volume, loop);
        }
    }
}
