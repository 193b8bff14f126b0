using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Menus;
using static SipShake.Content.Menus.MenuWidgets;

namespace SipShake.Content.Menus;

/// <summary>The settings card over a veil: a music, a sound and a vibration switch, each an on-face and an off-face, and a close button.</summary>
internal static class SettingsPanelBuilder
{
    public static PanelSetting Build(UIController registry, UiArt ui, MenuArt art)
    {
        var (settings, card) = ModalCard<PanelSetting>(registry.panelSetting, "settings panel", ui, art, ("Settings", 600, 74), s => s.BtnOk);

        (settings.music_On, settings.music_Off) = Row(card, "Music", UiIcon.Music, "sky", 200, ui, art, settings.Music_On, settings.Music_Off);
        (settings.sound_On, settings.sound_Off) = Row(card, "Sound", UiIcon.Sound, "mint", 20, ui, art, settings.Sound_On, settings.Sound_Off);
        (settings.vib_On, settings.vib_Off) = Row(card, "Vibration", UiIcon.Vibrate, "lilac", -160, ui, art, settings.Vib_On, settings.Vib_Off);

        Labelled(card, "BtnOk", ui.Button("mint"), Bottom, new Vector2(0, 130), new Vector2(380, 132), "Done", 60, settings.BtnOk);
        return settings;
    }

    /// <summary>One switch's row: its icon and name, and its two faces in the same place, each bound to its own handler.</summary>
    private static (GameObject On, GameObject Off) Row(GameObject card, string name, UiIcon icon, string color, float y, UiArt ui, MenuArt art,
        Action onFacePressed, Action offFacePressed)
    {
        // Rows are placed by y alone: 200, 20 and -160 are 180 apart, which leaves 30 units
        // between rows 150 high.
        var row = UiKit.Image(card, name, art.Row, UiKit.Center, new Vector2(0, y), new Vector2(720, 150)).GameObject;
        // The row's backing picture is decoration, so it is taken out of pointer hits and leaves
        // presses to the faces.
        row.GetComponent<Engine.UI.Image>()!.RaycastTarget = false;
        var badge = Picture(row, "Badge", ui.RoundButton(color), new Vector2(0f, 0.5f), new Vector2(80, 2), new Vector2(116, 116)).GameObject;
        Picture(badge, "Icon", ui.Icon(icon), UiKit.Center, new Vector2(0, 3), new Vector2(76, 76));
        UiKit.Label(row, "Name", name, new Vector2(0f, 0.5f), new Vector2(330, 0), new Vector2(300, 90), 54, Palette.Cocoa,
            align: Engine.UI.TextAlign.MiddleLeft);
        var on = Face(row, name + "_On", art.Switch(true), "ON", new Vector2(-88, 0), onFacePressed);
        var off = Face(row, name + "_Off", art.Switch(false), "OFF", new Vector2(88, 0), offFacePressed);
        // The faces overlap exactly, so one has to start hidden. A fresh row therefore shows ON,
        // whatever the stored setting, until the returned pair is switched.
        off.SetActive(false);
        return (on, off);
    }

    // The word sits on the track's bare side, away from the knob.
    private static GameObject Face(GameObject row, string name, Sprite sprite, string word, Vector2 wordAt, Action pressed)
    {
        var face = UiKit.Button(row, name, sprite, new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(220, 112), pressed).GameObject;
        // Halving the offset and adding the lift puts ON at (-44, 3) and OFF at (44, 3) from the
        // face's centre.
        UiKit.Label(face, "Word", word, UiKit.Center, wordAt * 0.5f + new Vector2(0, 3), new Vector2(110, 60), 38, Rgba.White)
            .Shadow = Palette.Shadow.WithAlpha(0.8f);
        return face;
    }
}
