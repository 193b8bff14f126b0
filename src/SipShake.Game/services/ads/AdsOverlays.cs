/*
 * Builds two waiting screens that share one canvas, one panel picture and one dot picture. Build
 * makes the canvas, then calls Overlay once per screen, which lays a dimming backdrop, a card, a
 * ring of spinner dots and two labels under one root. The loading screen also gets a close button
 * on its card; the resume screen has none. Both roots are switched off before they are handed back
 * in Parts, so the caller decides when to activate them and attaches the close button's action.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Services.Ads;

/// <summary>The ad service's own overlays: the wait for a rewarded ad, with its close button, and the resume wait.</summary>
public static class AdsOverlays
{
    /// <summary>Above the game's screens, below the ads themselves.</summary>
    public const int SortingOrder = 900;

    /// <summary>
    /// LoadingAds and ResumeApp are the overlay roots, so switching one also hides or shows its
    /// backdrop, card and spinner. CloseButton sits inside LoadingAds and goes with it.
    /// </summary>
    public readonly record struct Parts(GameObject LoadingAds, Button CloseButton, GameObject ResumeApp);

    /// <summary>Builds the overlay canvas under <paramref name="owner"/>, both overlays hidden.</summary>
    public static Parts Build(GameObject owner)
    {
        var canvas = owner.CreateChild("AdsOverlayCanvas");
        canvas.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiKit.Reference;
        scaler.MatchWidthOrHeight = 0.5f;

        var panel = TestAdArt.Panel();
        var dot = TestAdArt.Dot();

        var loading = Overlay(canvas, "LoadingAds", panel, dot, "Loading ad…", "Your treat is on its way");
        // The card is 660x500 around its centre, so this 112-unit button spans 194 to 306 across;
        // 306 is also where the drawn panel's right edge falls. No click action is given here.
        var close = UiKit.Button(loading.Card, "btn_X_ads", TestAdArt.CloseButton(), UiKit.Center, new Vector2(250, 166),
            new Vector2(TestAdArt.ButtonSize * 2, TestAdArt.ButtonSize * 2));

        var resume = Overlay(canvas, "LoadAd_ResumeApp", panel, dot, "Welcome back!", "Just a moment…");
        loading.Root.SetActive(false);
        resume.Root.SetActive(false);
        return new Parts(loading.Root, close, resume.Root);
    }

    /// <summary>
    /// Returns the card beside the root because the close button is placed relative to the card,
    /// while hiding has to act on the root.
    /// </summary>
    private static (GameObject Root, GameObject Card) Overlay(GameObject canvas, string name, Sprite panel,
        Sprite dot, string title, string subtitle)
    {
        var root = UiKit.Stretched(canvas, name);
        UiKit.FullScreenImage(root, "Backdrop", null, Palette.Cocoa.WithAlpha(0.45f));
        var card = UiKit.Image(root, "Card", panel, UiKit.Center, Vector2.Zero,
            new Vector2(TestAdArt.PanelWidth * 2, TestAdArt.PanelHeight * 2)).GameObject;
        var spinner = UiKit.Rect(card, "Spinner", UiKit.Center, new Vector2(0, 90), new Vector2(150, 150));
        var dots = new Image[8];
        for (int i = 0; i < dots.Length; i++)
        {
            // Starts at the top and steps clockwise by 45 degrees: dot 0 lies at (0, 54), dot 2 at
            // (54, 0). With a half-size of 17, a dot reaches 71 from the centre, inside the
            // spinner's 75.
            float angle = MathF.PI / 2 - i * MathF.Tau / dots.Length;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 54;
            dots[i] = UiKit.Image(spinner, "Dot" + i, dot, UiKit.Center, at, new Vector2(34, 34));
            dots[i].RaycastTarget = false;
        }
        spinner.AddComponent<WaitSpinner>().Dots = dots;
        UiKit.Label(card, "Title", title, UiKit.Center, new Vector2(0, -50), new Vector2(560, 80), 56, Palette.Cocoa);
        UiKit.Label(card, "Subtitle", subtitle, UiKit.Center, new Vector2(0, -125), new Vector2(560, 60), 34, Palette.Shadow, FontWeight.Medium);
        return (root, card);
    }
}
