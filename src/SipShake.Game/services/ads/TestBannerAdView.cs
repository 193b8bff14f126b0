/*
 * Keeps one set of drawn objects that different banners take turns using. Present records the
 * caller as owner, stores its two callbacks and shows either the expanded face or the bar. A tap
 * on a face runs the click callback; the chevron runs the collapse callback but folds nothing
 * itself, so the owner has to answer by calling Collapse. Collapse and Withdraw ignore a banner
 * that no longer owns the view.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Services.Ads;

/// <summary>
/// The drawn collapsible test banner at the bottom of the screen: it opens expanded, with a chevron that
/// collapses it to a slim bar. It shows one banner at a time, the one last presented.
/// </summary>
public sealed class TestBannerAdView
{
    private const float ExpandedHeight = TestAdArt.BannerHeight * 2, BarHeight = TestAdArt.BarHeight * 2;
    private readonly GameObject expanded;
    private readonly GameObject collapsed;
    /// <summary>
    /// Compared by reference, so a banner must pass the same object to Present, Collapse and
    /// Withdraw. It is null while nothing is presented.
    /// </summary>
    private object? owner;
    private Action? onCollapse;
    private Action? onClick;

    /// <summary>
    /// The buttons are wired once, to lambdas that read the callback fields at the moment of the
    /// tap. A later Present therefore needs no rewiring, and null callbacks make a tap do nothing.
    /// </summary>
    private TestBannerAdView(GameObject canvas)
    {
        var bottom = new Vector2(0.5f, 0f);
        Root = UiKit.Rect(canvas, "TestCollapsibleBanner", bottom, new Vector2(0, ExpandedHeight / 2), new Vector2(1080, ExpandedHeight));

        expanded = UiKit.Button(Root, "Expanded", TestAdArt.Banner(), bottom, new Vector2(0, ExpandedHeight / 2),
            new Vector2(1080, ExpandedHeight), () => onClick?.Invoke()).GameObject;
        var logo = UiKit.Image(expanded, "Logo", TestAdArt.Logo(), UiKit.Center, new Vector2(-320, -20), new Vector2(380, 380));
        logo.RaycastTarget = false;
        UiKit.Label(expanded, "Badge", "TEST AD", UiKit.Center, new Vector2(42, 166), new Vector2(260, 76), 32, Palette.White);
        UiKit.Label(expanded, "Title", "Collapsible banner", UiKit.Center, new Vector2(212, 60), new Vector2(600, 90), 60,
            Palette.Cocoa, FontWeight.Bold, TextAlign.MiddleLeft);
        UiKit.Label(expanded, "Subtitle", "Sip & Shake test ad · tap the tab to fold it", UiKit.Center, new Vector2(212, -40),
            new Vector2(600, 120), 34, Palette.Shadow, FontWeight.Medium, TextAlign.MiddleLeft);
        Chevron = UiKit.Button(expanded, "Collapse", TestAdArt.Chevron(), UiKit.Center, new Vector2(0, 262), new Vector2(160, 80),
            () => onCollapse?.Invoke());

        // Placed half its height up, at 80, the 160-unit bar rests on the same bottom edge as the
        // 600-unit expanded face.
        collapsed = UiKit.Button(Root, "Collapsed", TestAdArt.Bar(), bottom, new Vector2(0, BarHeight / 2),
            new Vector2(1080, BarHeight), () => onClick?.Invoke()).GameObject;
        UiKit.Label(collapsed, "Badge", "TEST AD", UiKit.Center, new Vector2(-288, 0), new Vector2(208, 64), 26, Palette.White);
        UiKit.Label(collapsed, "Title", "Sip & Shake test banner", UiKit.Center, new Vector2(90, 0), new Vector2(560, 100), 40, Palette.Cocoa);
        Root.SetActive(false);
    }

    public GameObject Root { get; }

    public Button Chevron { get; }

    public bool Visible => Root.ActiveSelf;

    /// <summary>
    /// Withdraw switches off the root but leaves the face's own flag as it was, so that flag means
    /// nothing without Visible.
    /// </summary>
    public bool Expanded => Visible && expanded.ActiveSelf;

    internal static TestBannerAdView Build(GameObject canvas) => new(canvas);

    /// <summary>
    /// Replaces a previous owner without telling it; that banner's later Collapse or Withdraw then
    /// has no effect.
    /// </summary>
    internal void Present(object banner, bool expand, Action collapse, Action click)
    {
        owner = banner;
        onCollapse = collapse;
        onClick = click;
        expanded.SetActive(expand);
        collapsed.SetActive(!expand);
        Root.SetActive(true);
    }

    internal void Collapse(object banner)
    {
        if (owner != banner)
            return;
        expanded.SetActive(false);
        collapsed.SetActive(true);
    }

    /// <summary>Takes the banner off the screen if it is the one shown.</summary>
    internal void Withdraw(object banner)
    {
        // Keeps a replaced banner from taking down its successor.
        if (owner != banner)
            return;
        owner = null;
        onCollapse = null;
        onClick = null;
        Root.SetActive(false);
    }
}
