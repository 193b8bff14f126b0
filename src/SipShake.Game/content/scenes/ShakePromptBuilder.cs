using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Menus;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using static SipShake.Content.Menus.MenuWidgets;

namespace SipShake.Content.Scenes;

/// <summary>
/// The picture of a kind's shake prompt, shown with the prompt at the win: a card in the kind's colour with
/// "Shake!" on its band, a rattling phone that shows the kind's drink, and, beside it, the desktop's stand-in
/// for shaking (hold Space).
/// </summary>
public static class ShakePromptBuilder
{
    /// <summary>Where the card sits on the play panel, in canvas units from its centre: where the cup stood.</summary>
    public static readonly Vector2 CardCentre = new(0, -60);

    public static void Build(GameObject prompt, int kind, ShakePromptArt art)
    {
        var (_, dark) = MenuArt.KindColors(kind);
        var card = Picture(prompt, "Card", art.Card(kind), UiKit.Center, CardCentre, ShakePromptArt.CardSize).GameObject;
        var title = UiKit.Label(card, "Title", "Shake!", Top, new Vector2(0, -ShakePromptArt.BandHeight / 2 + 4), new Vector2(760, 120), 92, Rgba.White);
        title.Shadow = Rgba.Lerp(dark, Palette.Cocoa, 0.35f).WithAlpha(0.8f);

        var phone = UiKit.Rect(card, "Phone", UiKit.Center, new Vector2(0, 70), ShakePromptArt.PhoneSize);
        var pictures = art.Phone(kind);
        var swing = new GameObject[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = UiKit.FullScreenImage(phone, "Swing" + i, pictures[i]);
            picture.RaycastTarget = false;
            swing[i] = picture.GameObject;
            swing[i].SetActive(i == pictures.Length / 2);
        }
        var left = Picture(card, "MarksLeft", art.Marks(kind, right: false), UiKit.Center, new Vector2(-240, 90), ShakePromptArt.MarksSize);
        var right = Picture(card, "MarksRight", art.Marks(kind, right: true), UiKit.Center, new Vector2(240, 90), ShakePromptArt.MarksSize);

        UiKit.Label(card, "Hint", "Shake for the next cup!", UiKit.Center, new Vector2(0, -275), new Vector2(760, 64), 46, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.8f);
        var pill = Picture(card, "Keys", art.Pill, UiKit.Center, new Vector2(0, -395), ShakePromptArt.PillSize).GameObject;
        UiKit.Label(pill, "Text", "No phone? Hold", UiKit.Center, new Vector2(-105, 4), new Vector2(360, 60), 38, Palette.Shadow, FontWeight.Medium);
        var key = Picture(pill, "Space", art.Key, UiKit.Center, new Vector2(175, 2), ShakePromptArt.KeySize).GameObject;
        UiKit.Label(key, "Text", "Space", UiKit.Center, new Vector2(0, 3), ShakePromptArt.KeySize, 36, Rgba.Lerp(dark, Palette.Cocoa, 0.5f));

        var motion = phone.AddComponent<ShakePromptMotion>();
        motion.phone = phone.GetComponent<Engine.UI.RectTransform>();
        motion.swing = swing;
        motion.marksLeft = left;
        motion.marksRight = right;
        motion.title = title.GetComponent<Engine.UI.RectTransform>();
    }
}
