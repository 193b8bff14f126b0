using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Services.Consent;

/// <summary>
/// Lays out the test consent form: a dimmed screen that catches every tap, and a card with a "TEST FORM" tag,
/// a title, a short text and the two answers. It sits on its own canvas above everything else and survives
/// scene loads, as the system overlay of a real form would.
/// </summary>
internal static class ConsentFormView
{
    public const string CanvasName = "ConsentForm";
    public const int SortingOrder = 1000;

    public static GameObject Build(World world, ConsentFormArt art, Action accept, Action decline)
    {
        var canvas = UiKit.Canvas(world, CanvasName, SortingOrder);
        UiKit.FullScreenImage(canvas, "Dimmer", null, Palette.Tapioca.WithAlpha(0.55f));

        // The canvas is laid out at twice the art's pixel size.
        var card = UiKit.Image(canvas, "Card", art.Card, UiKit.Center, Vector2.Zero,
            new Vector2(art.Card.Width * 2, art.Card.Height * 2)).GameObject;

        var tag = UiKit.Image(card, "TestTag", art.Tag, UiKit.Center, new Vector2(0, 360), new Vector2(art.Tag.Width * 2, art.Tag.Height * 2));
        tag.RaycastTarget = false;
        UiKit.Label(tag.GameObject, "Text", "TEST FORM", UiKit.Center, Vector2.Zero, new Vector2(300, 64), 32, Palette.BrownSugar);

        UiKit.Label(card, "Title", "Your privacy", UiKit.Center, new Vector2(0, 255), new Vector2(800, 100), 66, Palette.Cocoa);
        UiKit.Label(card, "Message",
            "Sip & Shake would like to show ads\npicked for you. May our ad partners\nuse your data to personalise them?",
            UiKit.Center, new Vector2(0, 100), new Vector2(800, 200), 40, Palette.Shadow, FontWeight.Medium);
        UiKit.Label(card, "Note", "This is the game's own test form: nothing leaves this computer.",
            UiKit.Center, new Vector2(0, -30), new Vector2(800, 50), 26, Palette.Caramel, FontWeight.Medium);

        AnswerButton(card, "Accept", art.AcceptButton, new Vector2(0, -170), Palette.White, accept);
        AnswerButton(card, "Decline", art.DeclineButton, new Vector2(0, -320), Palette.Cocoa, decline);

        Component.DontDestroyOnLoad(canvas);
        return canvas;
    }

    private static void AnswerButton(GameObject card, string text, Sprite sprite, Vector2 position, Rgba textColor, Action onClick)
    {
        var size = new Vector2(sprite.Width * 2, sprite.Height * 2);
        var button = UiKit.Button(card, text + "Button", sprite, UiKit.Center, position, size, onClick);
        // The label sits a little high: the button's lower edge is its drop shadow.
        UiKit.Label(button.GameObject, "Label", text, UiKit.Center, new Vector2(0, ConsentFormArt.ButtonShadow), size, 46, textColor);
    }
}
