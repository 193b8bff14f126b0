using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Menus;

/// <summary>
/// The settings overlay: sound, music and vibration switches, each drawn as an on-face and an off-face of which
/// one is shown. Each handler is named after the face that carries it, so <see cref="Sound_On"/> switches sound
/// off. Only switching off vibrates, and before the write, so turning vibration off still buzzes once.
/// </summary>
public sealed class PanelSetting : Component
{
    public GameObject? sound_On, sound_Off, music_On, music_Off, vib_On, vib_Off;

    protected override void OnEnable() => CheckUI();

    /// <summary>Brings the faces in line with the stored switches.</summary>
    public void CheckUI()
    {
        ShowFaces(sound_On, sound_Off, GameData.Sound);
        ShowFaces(music_On, music_Off, GameData.Music);
        ShowFaces(vib_On, vib_Off, GameData.Vibrate);
    }

    public void Sound_On()
    {
        AudioManager.Instance.Vib();
        GameData.Sound = false;
        ShowFaces(sound_On, sound_Off, false);
    }

    public void Sound_Off()
    {
        GameData.Sound = true;
        ShowFaces(sound_On, sound_Off, true);
    }

    // The music restarts or stops at once, unlike the sound effects, which only heed the switch on their next call.
    public void Music_On()
    {
        AudioManager.Instance.Vib();
        ShowFaces(music_On, music_Off, false);
        GameData.Music = false;
        var audio = AudioManager.Instance;
        audio.PlaySound_BG(audio.Bg, true);
    }

    public void Music_Off()
    {
        ShowFaces(music_On, music_Off, true);
        GameData.Music = true;
        var audio = AudioManager.Instance;
        audio.PlaySound_BG(audio.Bg, true);
    }

    public void Vib_On()
    {
        AudioManager.Instance.Vib();
        GameData.Vibrate = false;
        ShowFaces(vib_On, vib_Off, false);
    }

    public void Vib_Off()
    {
        GameData.Vibrate = true;
        ShowFaces(vib_On, vib_Off, true);
    }

    public void BtnOk() => GameObject.SetActive(false);

    private static void ShowFaces(GameObject? on, GameObject? off, bool isOn)
    {
        if (on.Exists())
            on!.SetActive(isOn);
        if (off.Exists())
            off!.SetActive(!isOn);
    }
}
