namespace SipShake.Engine.Audio;

/// <summary>
/// Where voices sound: the window's mixer on the desktop, or a silent clock-keeper when nothing can be heard.
/// A voice is one clip playing once or looping; it ends by itself at the clip's end unless it loops.
/// </summary>
public interface IAudioBackend
{
    AudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>Silences a voice at once; a voice that has already ended is left alone.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Changes a sounding voice's volume and loop flag; a loop switched off ends at the end of its round.</summary>
    void Update(AudioVoice voice, float volume, bool loop);

    bool IsPlaying(AudioVoice voice);
}

/// <summary>A handle to one voice of a backend; the default handle is no voice.</summary>
public readonly record struct AudioVoice(long Id)
{
    public bool IsNone => Id == 0;
}

/// <summary>Finds the running game's audio backend.</summary>
public static class AudioOutput
{
    /// <summary>The backend the host installed, or a silent one that keeps time, made on first need.</summary>
    public static IAudioBackend Of(Runtime runtime)
    {
        var backend = runtime.Services.Get<IAudioBackend>();
        if (backend is null)
        {
            backend = new SilentAudioBackend(runtime.Time);
            runtime.Services.Set(backend);
        }
        return backend;
    }
}
