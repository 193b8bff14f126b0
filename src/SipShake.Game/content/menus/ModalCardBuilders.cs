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

/// <summary>The modal cards over the home screen: the settings and the rating prompt, each a card over a veil with a title and a close button.</summary>
internal static class ModalCardBuilders
{
    /// <summary>A music, a sound and a vibration switch, each an on-face and an off-face, and "Done".</summary>
    public static PanelSetting Settings(UIController registry, UiArt ui, MenuArt art)
    {
        var (settings, card) = ModalCard<PanelSetting>(registry.panelSetting, "settings panel", ui, art, ("Settings", 600, 74), s => s.BtnOk);

        (settings.music_On, settings.music_Off) = Row(card, "Music", UiIcon.Music, "sky", 200, ui, art, settings.Music_On, settings.Music_Off);
        (settings.sound_On, settings.sound_Off) = Row(card, "Sound", UiIcon.Sound, "mint", 20, ui, art, settings.Sound_On, settings.Sound_Off);
        (settings.vib_On, settings.vib_Off) = Row(card, "Vibration", UiIcon.Vibrate, "lilac", -160, ui, art, settings.Vib_On, settings.Vib_Off);

        Labelled(card, "BtnOk", ui.Button("mint"), Bottom, new Vector2(0, 130), new Vector2(380, 132), "Done", 60, settings.BtnOk);
        return settings;
    }

    /// <summary>The emblem, five stars, and "Rate us" and "Later", which both just close it.</summary>
    public static PanelRate Rate(UIController registry, UiArt ui, MenuArt art)
    {
        var (rate, card) = ModalCard<PanelRate>(registry.panelRate, "rating prompt", ui, art, ("Enjoying Sip & Shake?", 720, 62), r => r.Exit);

        Picture(card, "Logo", art.Logo, UiKit.Center, new Vector2(0, 170), new Vector2(270, 270));
        UiKit.Label(card, "Ask", "Your stars help us stir up\nnew drinks for you!", UiKit.Center, new Vector2(0, -40), new Vector2(760, 120), 46,
            Palette.Cocoa, FontWeight.Medium);
        // Every star is a way to rate, the same as the rate button.
        for (int i = 0; i < 5; i++)
            UiKit.Button(card, "Star" + i, art.Star, UiKit.Center, new Vector2((i - 2) * 136, -180), new Vector2(124, 124), rate.Rate);

        Labelled(card, "BtnRate", ui.Button("pink"), Bottom, new Vector2(-190, 130), new Vector2(350, 126), "Rate us", 54, rate.OnRateButton);
        Labelled(card, "BtnLater", ui.Button("grey"), Bottom, new Vector2(190, 130), new Vector2(350, 126), "Later", 54, rate.Exit);
        return rate;
    }

    /// <summary>
    /// The skeleton of a modal card on its registered panel: the panel's behaviour, the veil, the card in the middle
    /// of the screen, its title on a raspberry shadow along the top and a pink close button in its top right corner
    /// bound to <paramref name="close"/>. The card is returned to be filled.
    /// </summary>
    private static (T Behaviour, GameObject Card) ModalCard<T>(GameObject? panel, string what, UiArt ui, MenuArt art,
        (string Text, float Width, float Size) title, Func<T, Action> close) where T : Component, new()
    {
        if (panel is null)
            throw new InvalidOperationException($"The {what} must be registered first.");
        var behaviour = panel.AddComponent<T>();
        var size = new Vector2(860, 1000);
        Veil(panel, ui);
        var card = UiKit.Image(panel, "Card", art.Modal((int)size.X, (int)size.Y), UiKit.Center, Vector2.Zero, size).GameObject;
        UiKit.Label(card, "Title", title.Text, Top, new Vector2(0, -86), new Vector2(title.Width, 110), title.Size, Rgba.White).Shadow = Palette.Raspberry;
        Round(card, "Close", ui, "pink", UiIcon.Close, TopRight, new Vector2(-40, -40), 130, close(behaviour));
        return (behaviour, card);
    }

    /// <summary>One switch's row: its icon and name, and its two faces in the same place, each bound to its own handler.</summary>
    private static (GameObject On, GameObject Off) Row(GameObject card, string name, UiIcon icon, string color, float y, UiArt ui, MenuArt art,
        Action onFacePressed, Action offFacePressed)
    {
        var row = UiKit.Image(card, name, art.Row, UiKit.Center, new Vector2(0, y), new Vector2(720, 150)).GameObject;
        row.GetComponent<Engine.UI.Image>()!.RaycastTarget = false;
        var badge = Picture(row, "Badge", ui.RoundButton(color), new Vector2(0f, 0.5f), new Vector2(80, 2), new Vector2(116, 116)).GameObject;
        Picture(badge, "Icon", ui.Icon(icon), UiKit.Center, new Vector2(0, 3), new Vector2(76, 76));
        UiKit.Label(row, "Name", name, new Vector2(0f, 0.5f), new Vector2(330, 0), new Vector2(300, 90), 54, Palette.Cocoa,
            align: Engine.UI.TextAlign.MiddleLeft);
        var on = Face(row, name + "_On", art.Switch(true), "ON", new Vector2(-88, 0), onFacePressed);
        var off = Face(row, name + "_Off", art.Switch(false), "OFF", new Vector2(88, 0), offFacePressed);
        off.SetActive(false);
        return (on, off);
    }

    // The word sits on the track's bare side, away from the knob.
    private static GameObject Face(GameObject row, string name, Sprite sprite, string word, Vector2 wordAt, Action pressed)
    {
        var face = UiKit.Button(row, name, sprite, new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(220, 112), pressed).GameObject;
        UiKit.Label(face, "Word", word, UiKit.Center, wordAt * 0.5f + new Vector2(0, 3), new Vector2(110, 60), 38, Rgba.White)
            .Shadow = Palette.Shadow.WithAlpha(0.8f);
        return face;
    }
}
