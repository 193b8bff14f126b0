/*
 * Assembles the loading scene in one pass: the settings switches, the service objects, the camera,
 * and then the screen. The progress bar's fill image is the shared state: LoadingMana and
 * FillPercentLabel both receive it, so the percentage follows the bar without the two components
 * knowing each other. Widgets are created back to front, starting with the background.
 */
using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Art;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Content.Scenes;

/// <summary>
/// The first scene: the root object with its switches, the main camera, and the loading screen (title art and
/// the progress bar).
/// </summary>
public static class LoadingSceneBuilder
{
    public static void Build(World world, GameContext context)
    {
        var root = new GameObject(world, "RootManager").AddComponent<RootManager>();
        var switches = context.Settings.RootManager;
        // The switches are copied once from the settings, so a later change to the settings object
        // does not reach the root.
        root.isShowAds = switches.IsShowAds;
        root.isCapInter = switches.IsCapInter;
        root.isShowAoA = switches.IsShowAoA;
        root.isTestNotifile = switches.IsTestNotifile;

        AdsManager.Build(world, context);
        MaxAOA.Build(world, context);
        GoogleAdsController.Build(world, context);
        NotificationControllerBuilder.Build(world, context);
        HandleFireBase.Build(world);
        GDPRScript.Build(world, context);

        // The tag marks this as the main camera; the play field's camera carries the same one.
        var camera = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Palette.Cream;

        var art = new LoadingArt();
        var canvas = UiKit.Canvas(world, "Canvas");
        UiKit.FitToScreen(canvas, camera);
        var screen = UiKit.Stretched(canvas, "LoadingScreen");
        UiKit.FullScreenImage(screen, "Background", art.Background);
        var logo = UiKit.Image(screen, "Logo", art.Logo, UiKit.Center, new Vector2(0, 260), new Vector2(720, 720));
        // The logo's box is square, so this keeps art of another shape from being distorted.
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        UiKit.Label(screen, "Title", "Sip & Shake", UiKit.Center, new Vector2(0, -210), new Vector2(1000, 170), 132, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.8f);
        UiKit.Label(screen, "Tagline", "bubble tea · coffee · mocktail · smoothie", UiKit.Center, new Vector2(0, -330), new Vector2(1000, 70),
            44, Palette.Shadow, FontWeight.Medium);

        var bar = UiKit.Rect(screen, "LoadingBar", new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(840, 88));
        UiKit.FullScreenImage(bar, "Frame", art.BarFrame);
        // A child of the bar, created after the frame, so it draws over it and its insets count
        // from the bar's edges.
        var fill = UiKit.Stretched(bar, "Fill");
        // The canvas is laid out at twice the art's pixel size.
        const float inset = LoadingArt.BarInset * 2;
        // Replaces the full stretch with equal margins on the four sides, so the fill loses twice
        // the inset in width and in height.
        fill.GetComponent<RectTransform>()!.Stretch(inset, inset, inset, inset);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = art.BarFill;
        fillImage.FillMethod = FillMethod.Horizontal;
        // Starts empty to agree with the "0%" text below, which stands until the first LateUpdate
        // rewrites it.
        fillImage.FillAmount = 0f;
        var percent = UiKit.Label(screen, "Percent", "Loading… 0%", new Vector2(0.5f, 0f), new Vector2(0, 270), new Vector2(800, 70),
            46, Palette.Cocoa, FontWeight.Medium);
        // Rounds down, so a fill of 0.456 reads 45% and 100% appears only when the bar is full.
        var label = screen.AddComponent<FillPercentLabel>();
        label.fill = fillImage;
        label.label = percent;

        var loading = screen.AddComponent<LoadingMana>();
        loading.imgFill = fillImage;
        loading.timeLoad = context.Settings.Section<LoadingSettings>("loading").TimeLoad;
    }
}
