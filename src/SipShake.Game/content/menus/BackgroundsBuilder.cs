using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Art;
using SipShake.Content.Art.Backgrounds;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services.Ads;

namespace SipShake.Content.Menus;

/// <summary>
/// The play screen's scenery and the topping pause: the chosen background behind the cup and the counter it
/// stands on (both on the play field), a background picker with its nine buttons in each kind's background
/// list, and the "making your toppings" panel above every play panel.
/// </summary>
public static class BackgroundsBuilder
{
    /// <summary>World height of the counter's back edge, a little behind the foot of the play cup.</summary>
    public const float CounterTop = -2.36f;

    public const int BackgroundOrder = -100, CounterOrder = -90;

    public static readonly Vector2 ThumbnailSize = new(124, 174);

    public static void Build(UIController registry, GameObject canvas, GameContext context)
    {
        var art = new BackgroundPictures();
        var ui = new UiArt();
        var loading = new LoadingArt();
        var background = Picture(canvas.World, "Background", art.Picture(0), BackgroundOrder);
        var counter = Picture(canvas.World, "UI_BG_Down", art.Counter, CounterOrder);
        counter.GameObject.SetActive(false);
        registry.UI_BG_Down = counter.GameObject;
        var fit = background.GameObject.AddComponent<SceneryFit>();
        (fit.backdrop, fit.strip, fit.stripTop) = (background, counter, CounterTop);

        UI_BG? first = null;
        for (int kind = 1; kind <= 4; kind++)
        {
            var controls = registry.Controls(kind);
            if (controls.ListBg is not { } list)
                continue;
            var picker = Picker(list, background, art, ui);
            if (controls.BtnBg is { } tab)
                picker.effect = Twinkle(tab, loading);
            first ??= picker;
        }
        // The stored choice is on show from the start, not only once a list has been opened.
        first?.CheckBG();

        var pause = ToppingPause(canvas, context, ui, loading);
        // Found in the scene: the controller registers itself only once the scene is built.
        if (canvas.World.FindFirst<GameController>() is { } controller)
            controller.panelMakeTopping = pause;
    }

    private static SpriteRenderer Picture(World world, string name, Sprite sprite, int order)
    {
        var renderer = new GameObject(world, name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The list's picker with its nine thumbnail buttons, in two rows on the list's sheet; the rewarded four
    /// carry a milky wash, an ad badge and a padlock until they are unlocked.
    /// </summary>
    private static UI_BG Picker(GameObject list, SpriteRenderer background, BackgroundPictures art, UiArt ui)
    {
        var picker = UI_BG.For(list);
        picker.bg = background;
        (picker.bg1, picker.bg2, picker.bg3) = (art.Picture(0), art.Picture(1), art.Picture(2));
        (picker.bg4, picker.bg5, picker.bg6) = (art.Picture(3), art.Picture(4), art.Picture(5));
        (picker.bg7, picker.bg8, picker.bg9) = (art.Picture(6), art.Picture(7), art.Picture(8));
        var sheet = list.Transform.Find("Sheet")?.GameObject ?? list;
        for (int i = 0; i < BackgroundPictures.Count; i++)
        {
            int index = i;
            var button = UiKit.Button(sheet, "bg" + (i + 1), art.Thumbnail(i), UiKit.Center, Slot(i), ThumbnailSize, () => picker.Item(index));
            if (UI_BG.IsRewarded(i))
                picker.SetBadge(i, LockBadge(button.GameObject, art, ui, i));
        }
        return picker;
    }

    /// <summary>Five thumbnails in the upper row and four below, centred under the sheet's title.</summary>
    public static Vector2 Slot(int index)
    {
        const float pitch = 150f;
        return index < 5
            ? new Vector2((index - 2) * pitch, 48)
            : new Vector2((index - 6.5f) * pitch, -132);
    }

    private static GameObject LockBadge(GameObject button, BackgroundPictures art, UiArt ui, int index)
    {
        var badge = UiKit.Stretched(button, "rw_" + index);
        UiKit.FullScreenImage(badge, "Wash", art.LockedWash).RaycastTarget = false;
        UiKit.Image(badge, "Ad", ui.AdBadge, UiKit.Center, new Vector2(0, 0), new Vector2(76, 76)).RaycastTarget = false;
        UiKit.Image(badge, "Lock", ui.LockBadge, new Vector2(1f, 1f), new Vector2(-18, -20), new Vector2(52, 52)).RaycastTarget = false;
        return badge;
    }

    // A twinkle on the backgrounds tab, until the list is first opened.
    private static GameObject Twinkle(GameObject tab, LoadingArt loading)
    {
        var twinkle = UiKit.Image(tab, "effect", loading.Sparkle, new Vector2(1f, 1f), new Vector2(-22, -22), new Vector2(64, 64));
        twinkle.RaycastTarget = false;
        return twinkle.GameObject;
    }

    private static GameObject ToppingPause(GameObject canvas, GameContext context, UiArt ui, LoadingArt loading)
    {
        var art = new ToppingPauseArt();
        var root = UiKit.Stretched(canvas, "PanelMakeTopping");
        root.SetActive(false);
        root.Transform.SetAsLastSibling();
        // The veil takes every press, so the cup cannot be tapped while the toppings are being made.
        UiKit.FullScreenImage(root, "Veil", ui.Veil);

        var card = UiKit.Image(root, "Card", art.Card, UiKit.Center, new Vector2(0, 40),
            new Vector2(ToppingPauseArt.CardWidth * 2, ToppingPauseArt.CardHeight * 2)).GameObject;
        UiKit.Label(card, "Title", "Making your toppings…", UiKit.Center, new Vector2(0, 204), new Vector2(820, 90), 56, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.8f);
        UiKit.Label(card, "Subtitle", "Fresh pearls coming right up!", UiKit.Center, new Vector2(0, 112), new Vector2(820, 60), 36,
            Palette.Shadow, FontWeight.Medium);
        foreach (var (at, size) in new[] { (new Vector2(-380, 250), 60f), (new Vector2(392, -214), 48f) })
            UiKit.Image(card, "Sparkle", loading.Sparkle, UiKit.Center, at, new Vector2(size, size)).RaycastTarget = false;

        var barCentre = new Vector2(0, -70);
        var barSize = new Vector2(720, 76);
        var bar = UiKit.Rect(card, "Bar", UiKit.Center, barCentre, barSize);
        UiKit.FullScreenImage(bar, "Frame", loading.BarFrame).RaycastTarget = false;
        float inset = LoadingArt.BarInset * barSize.X / loading.BarFrame.Width;
        var fill = UiKit.FullScreenImage(bar, "Fill", loading.BarFill);
        fill.GetComponent<RectTransform>()!.Stretch(inset, inset, inset, inset);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var percent = UiKit.Label(card, "Percent", "0%", UiKit.Center, new Vector2(0, -164), new Vector2(400, 64), 44, Palette.Cocoa, FontWeight.Medium);
        var label = card.AddComponent<FillPercentLabel>();
        label.fill = fill;
        label.label = percent;
        label.prefix = "";

        var shadow = UiKit.Image(card, "PearlShadow", art.PearlShadow, UiKit.Center, Vector2.Zero, new Vector2(76, 22));
        shadow.RaycastTarget = false;
        var pearl = UiKit.Image(card, "Pearl", loading.Pearl, UiKit.Center, Vector2.Zero, new Vector2(84, 84));
        pearl.RaycastTarget = false;
        var hop = pearl.GameObject.AddComponent<PearlHop>();
        hop.fill = fill;
        hop.shadow = shadow.GetComponent<RectTransform>();
        hop.barLeft = barCentre.X - barSize.X / 2 + inset;
        hop.barLength = barSize.X - 2 * inset;
        hop.restY = barCentre.Y + barSize.Y / 2 + hop.size / 2 - 6;
        hop.hopHeight = 40f;

        var panel = root.AddComponent<PanelLoadTopping>();
        panel.imgFill = fill;
        panel.timeLoad = context.Settings.Section<LoadingSettings>("loading").ToppingTimeLoad;
        return root;
    }
}
