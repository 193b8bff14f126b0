using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Rendering;
using SipShake.Menus;
using static SipShake.Content.Menus.MenuWidgets;

namespace SipShake.Content.Menus;

/// <summary>The rating prompt: a card over a veil with the emblem, five stars, and "Rate us" and "Later", which both just close it.</summary>
internal static class RatePanelBuilder
{
    public static PanelRate Build(UIController registry, UiArt ui, MenuArt art)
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
}
