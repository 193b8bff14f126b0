using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Content.Menus;

/// <summary>The few compound pieces the menus repeat: labelled buttons, round icon buttons, pictures that ignore the pointer.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A picture that never catches the pointer, so the button or panel under it does.</summary>
    public static Image Picture(GameObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, bool keepAspect = false)
    {
        var image = UiKit.Image(parent, name, sprite, anchor, position, size);
        image.RaycastTarget = false;
        image.PreserveAspect = keepAspect;
        return image;
    }

    /// <summary>A button with its text set on it in cocoa, lifted by a light edge.</summary>
    public static Button Labelled(GameObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize, Action onClick, Rgba? color = null)
    {
        var button = UiKit.Button(parent, name, sprite, anchor, position, size, onClick);
        // The pill's face sits above its darker lip, so the text sits a little above the middle.
        var label = UiKit.Label(button.GameObject, "Text", text, UiKit.Center, new Vector2(0, size.Y * 0.04f), size, fontSize, color ?? Palette.Cocoa);
        label.Shadow = Rgba.White.WithAlpha(0.7f);
        return button;
    }

    /// <summary>A round button in one of the shared colours with an icon on it.</summary>
    public static Button Round(GameObject parent, string name, UiArt ui, string color, UiIcon icon, Vector2 anchor, Vector2 position,
        float size, Action onClick)
    {
        var button = UiKit.Button(parent, name, ui.RoundButton(color), anchor, position, new Vector2(size, size), onClick);
        Picture(button.GameObject, "Icon", ui.Icon(icon), UiKit.Center, new Vector2(0, size * 0.02f), new Vector2(size * 0.56f, size * 0.56f));
        return button;
    }

    /// <summary>A full-width strip along the bottom edge, <paramref name="height"/> tall.</summary>
    public static Image BottomStrip(GameObject parent, string name, Sprite sprite, float height)
    {
        var go = parent.CreateChild(name);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, height);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The modal backdrop: it dims the screen and takes every press that misses the card.</summary>
    public static void Veil(GameObject panel, UiArt ui) => UiKit.FullScreenImage(panel, "Veil", ui.Veil);
}
