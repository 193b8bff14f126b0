using SipShake.Boot;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.UI;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.Services.Consent;

namespace SipShake.Menus;

/// <summary>What can stand over the game's screens, in the order a close deals with them.</summary>
public enum Overlay
{
    /// <summary>The launch's consent form: it wants an answer, and nothing under it closes while it is up.</summary>
    ConsentForm,
    /// <summary>A full-screen ad.</summary>
    Ad,
    /// <summary>The wait for an ad to arrive.</summary>
    AdWait,
    RatingPrompt,
    Settings,
    /// <summary>An open item list of the decoration panel or of the DIY topping step.</summary>
    List,
    /// <summary>The banner in its tall, expanded form.</summary>
    Banner,
    /// <summary>The topping pause that holds the presses on the cup for a moment; it ends by itself.</summary>
    ToppingPause,
}

/// <summary>
/// What stands over the running game's screens and the one way to close the topmost of it, for a host that has a
/// key for "close" (Esc on the desktop, a phone's back button). Each thing closes as its own control does.
/// </summary>
public sealed class Overlays(Runtime runtime)
{
    /// <summary>What is open now, topmost (the first a close deals with) first.</summary>
    public IReadOnlyList<Overlay> Open => [.. Layers().Select(l => l.Kind)];

    /// <summary>The game scene is up and no consent form, full-screen ad or ad wait stands over it.</summary>
    public bool PlayerCanUse =>
        runtime.Scenes.ActiveSceneName == GameBoot.GameScene && runtime.Scenes.PendingLoad == null &&
        !Open.Any(o => o is Overlay.ConsentForm or Overlay.Ad or Overlay.AdWait);

    /// <summary>
    /// Closes the topmost thing that has a way to close. A consent form keeps its place and everything under it
    /// waits; with nothing that closes, nothing happens.
    /// </summary>
    /// <returns>What was closed; none when nothing was.</returns>
    public Overlay? CloseTopmost()
    {
        foreach (var layer in Layers())
        {
            if (layer.Kind == Overlay.ConsentForm)
                return null;
            if (layer.Close?.Invoke() == true)
                return layer.Kind;
        }
        return null;
    }

    /// <summary>The banner is on screen in its tall, expanded form.</summary>
    public bool BannerExpanded => runtime.Services.Get<TestSecondNetwork>()?.View.Expanded == true;

    /// <summary>The top of the banner on screen, expanded or folded, as a share of the screen's height from the bottom; 0 without one.</summary>
    public float BannerTop
    {
        get
        {
            var view = runtime.Services.Get<TestSecondNetwork>()?.View;
            if (view is not { Visible: true } || runtime.Screen.Height <= 0)
                return 0f;
            var shown = view.Root.Transform.Find(view.Expanded ? "Expanded" : "Collapsed")?.GameObject ?? view.Root;
            if (shown.GetComponent<RectTransform>() is not { } rect)
                return 0f;
            var r = rect.ScreenRect;
            return Math.Clamp((r.Y + r.Height) / runtime.Screen.Height, 0f, 1f);
        }
    }

    /// <summary>The name a log gives each: "consent form", "ad", "ad wait", "rating prompt", and so on.</summary>
    public static string Name(Overlay overlay) => overlay switch
    {
        Overlay.ConsentForm => "consent form",
        Overlay.Ad => "ad",
        Overlay.AdWait => "ad wait",
        Overlay.RatingPrompt => "rating prompt",
        Overlay.Settings => "settings",
        Overlay.List => "list",
        Overlay.Banner => "banner",
        Overlay.ToppingPause => "topping pause",
        _ => overlay.ToString(),
    };

    // What is open, in the order of the enumeration, each with the way its own control closes it (none where it
    // has no such control).
    private IEnumerable<(Overlay Kind, Func<bool>? Close)> Layers()
    {
        if ((runtime.Services.Get<IConsentSdk>() as ConsentStandIn)?.VisibleForm != null)
            yield return (Overlay.ConsentForm, null);
        if (runtime.Services.Get<TestMediationSdk>()?.View is { Visible: true } ad)
            yield return (Overlay.Ad, () => Press(ad.Close));
        var ads = AdsManager.Instance;
        if (ads?._loadingAds?.ActiveSelf == true)
            yield return (Overlay.AdWait, () => ads.btn_X_ads is { } x && Press(x));
        else if (ads?.loadAd_ResumeApp?.ActiveSelf == true)
            yield return (Overlay.AdWait, null);
        // The registry is made on first use, so it is only asked once the game scene is there.
        if (runtime.Scenes.ActiveSceneName == GameBoot.GameScene)
        {
            var ui = UIController.Instance;
            if (ui.panelRate?.ActiveInHierarchy == true && ui.panelRate.GetComponent<PanelRate>() is { } rate)
                yield return (Overlay.RatingPrompt, () => { rate.Exit(); return true; });
            if (ui.panelSetting?.ActiveInHierarchy == true && ui.panelSetting.GetComponent<PanelSetting>() is { } settings)
                yield return (Overlay.Settings, () => { settings.BtnOk(); return true; });
            foreach (var kind in DiyKind.All)
            {
                // Asked every frame: the panels' objects first, their components only for the one on screen.
                if (kind.DecorationPanel(ui) is { ActiveInHierarchy: true } shown &&
                    shown.GetComponent<DecorationPanel>() is { IsActiveAndEnabled: true, HasOpenList: true } decoration)
                {
                    yield return (Overlay.List, decoration.CloseList);
                    break;
                }
                if (kind.MakingPanel(ui) is { ActiveInHierarchy: true } building &&
                    building.GetComponent<DiyMakingPanel>() is { IsActiveAndEnabled: true, HasOpenList: true } making)
                {
                    yield return (Overlay.List, making.CloseList);
                    break;
                }
            }
        }
        if (runtime.Services.Get<TestSecondNetwork>()?.View is { Expanded: true } banner)
            yield return (Overlay.Banner, () => Press(banner.Chevron));
        if (GameController.Instance?.panelMakeTopping?.ActiveInHierarchy == true)
            yield return (Overlay.ToppingPause, null);
    }

    private static bool Press(Button button)
    {
        if (!button.IsActiveAndEnabled)
            return false;
        button.Click();
        return true;
    }
}
