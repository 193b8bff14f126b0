/*
 * Creates the objects and components that the scene and menu builders are made of. Canvas makes
 * the root, and the other creators hang a named child under a parent. Rect and Stretched are the
 * two bases: Image and Label build on Rect, FullScreenImage on Stretched, and Button on Image. The
 * creators return the new object or its main component, so callers can set further properties on
 * it.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Content.Scenes;

/// <summary>Short hands for laying out the game's screens in code.</summary>
public static class UiKit
{
    /// <summary>The reference size the game's screens are laid out for (portrait).</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>
    /// Anchors are fractions of the parent: (0.5, 1) is the middle of the top edge and (1, 0.5) the
    /// middle of the right edge.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Canvas(World world, string name, int sortingOrder = 0, float match = 0.5f)
    {
        var go = new GameObject(world, name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = match;
        return go;
    }

    /// <summary>Lets the canvas fit itself to the screen's shape when it starts.</summary>
    public static void FitToScreen(GameObject canvas, GameObject camera)
    {
        // Needs a canvas that already has its CanvasScaler, as one made by Canvas does.
        var fit = canvas.AddComponent<SipShake.Menus.UIMeage>();
        fit.mainCamera = camera;
        fit.can = canvas.GetComponent<CanvasScaler>();
    }

    /// <summary>An empty rectangle, for grouping (a panel, a row).</summary>
    public static GameObject Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().At(anchor, position, size);
        return go;
    }

    /// <summary>
    /// Fills the parent with no margins; a caller wanting some calls Stretch again with insets, as
    /// the loading bar does.
    /// </summary>
    public static GameObject Stretched(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>
    /// The colour is nullable because Rgba.White is no compile-time constant and cannot be a
    /// default value; null becomes white.
    /// </summary>
    public static Image Image(GameObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Rgba? color = null)
    {
        var go = Rect(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Rgba.White;
        return image;
    }

    /// <summary>
    /// Covers its parent, not necessarily the screen: the loading bar's frame uses it inside an 840
    /// by 88 rectangle.
    /// </summary>
    public static Image FullScreenImage(GameObject parent, string name, Sprite? sprite, Rgba? color = null)
    {
        var go = Stretched(parent, name);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Rgba.White;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Rgba color, FontWeight weight = FontWeight.Bold, TextAlign align = TextAlign.MiddleCenter)
    {
        var go = Rect(parent, name, anchor, position, size);
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Weight = weight;
        label.Alignment = align;
        return label;
    }

    /// <summary>
    /// Picture and button share one object, so the image's rectangle is also the button's. With a
    /// null onClick the button is still created, and listeners can be added to the returned
    /// component.
    /// </summary>
    public static Button Button(GameObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var image = Image(parent, name, sprite, anchor, position, size);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick != null)
            button.AddListener(onClick);
        return button;
    }
}
