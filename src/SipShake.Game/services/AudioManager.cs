using SipShake.Engine.Audio;
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Services;

/// <summary>
/// The game's one sound front: music, a small pool of effect players, the pour channel (which also carries
/// the drinking sound while the cup is drunk), the drink channel and the short vibration. Each call reads the
/// stored Music, Sound and Vibrate switches afresh, so a switch flipped in the settings acts on the next call.
/// Its players and clips are set by the scene; one made by <see cref="LazySingleton{T}.Instance"/> without
/// them plays nothing and raises nothing.
/// </summary>
public sealed class AudioManager : LazySingleton<AudioManager>
{
    private const float MusicVolume = 0.8f;
    private const float EffectVolume = 0.8f;
    private const float PourVolume = 0.8f;
    private const float DrinkVolume = 1f;
    private const long VibrationMilliseconds = 80;

    public AudioSource? musicSources_Home;
    public AudioSource? musicSources_RotNuoc;
    public AudioSource? musicSources_UongNuoc;
    public List<AudioSource> listFxSound = new();

    public AudioClip? Bg;
    public AudioClip? rotNuoc;
    public AudioClip? uongNuoc;
    public AudioClip? uongNuocEnd;
    public AudioClip? roiTopping;
    public AudioClip? selectTop;

    protected override void Start() => PlaySound_BG(Bg, true);

    public void PlaySound_BG(AudioClip? clip, bool loop)
    {
        var music = musicSources_Home;
        if (music.IsMissing())
            return;
        music!.Stop();
        if (!GameData.Music)
        {
            // The clip stays as it was: turning music back on passes it again.
            music.Mute = true;
            return;
        }
        music.Clip = clip;
        music.Loop = loop;
        music.Mute = false;
        music.Volume = MusicVolume;
        music.Play();
    }

    /// <summary>Plays an effect on the first free pooled player; with every player busy the effect is dropped.</summary>
    public void PlaySoundFX(AudioClip? clip)
    {
        if (!GameData.Sound || clip.IsMissing())
            return;
        foreach (var player in listFxSound)
        {
            if (player.IsMissing() || player.IsPlaying)
                continue;
            player.Volume = EffectVolume;
            player.PlayOneShot(clip);
            return;
        }
    }

    public void PlaySound_RotNuoc(AudioClip? clip, bool loop)
    {
        var pour = musicSources_RotNuoc;
        if (pour.IsMissing())
            return;
        // Switching sound off does not cut a running pour: this next call on the channel does.
        pour!.Stop();
        if (!GameData.Sound || !loop)
        {
            pour.Mute = true;
            return;
        }
        pour.Clip = clip;
        pour.Loop = true;
        pour.Mute = false;
        pour.Volume = PourVolume;
        pour.Play();
    }

    public void PlaySound_UongNuoc(AudioClip? clip, bool loop)
    {
        var drink = musicSources_UongNuoc;
        if (drink.IsMissing())
            return;
        if (GameData.Sound && loop)
        {
            drink!.Clip = clip;
            drink.Loop = true;
            drink.Mute = false;
            drink.Volume = DrinkVolume;
            drink.Play();
            return;
        }
        drink!.Stop();
        drink.Mute = true;
    }

    public void Vib()
    {
        if (GameData.Vibrate)
            Vibrator.Vibrate(VibrationMilliseconds);
    }
}
