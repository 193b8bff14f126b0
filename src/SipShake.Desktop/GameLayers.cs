using SipShake.Boot;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.Services.Consent;

namespace SipShake.Desktop;

/// <summary>
/// What the running game has open above its screens, as the desktop host needs to know it: whether the launch's
/// consent form and ads are out of the way, where the expanded banner ends, and what Esc closes.
/// </summary>
public sealed class GameLayers(Runtime runtime)
{
    /// <summary>The game scene is up and no consent form, full-screen ad or ad wait stands over it.</summary>
    public bool PlayerCanUse =>
        runtime.Scenes.ActiveSceneName == GameBoot.GameScene && runtime.Scenes.PendingLoad == null && (Open & 7) == 0;

    /// <summary>
    /// What stands over the game now: 1 a consent form, 2 a full-screen ad, 4 the wait for an ad (the layers a
    /// player must deal with first), 8 the banner in its tall form, 16 the topping pause that holds the presses on
    /// the cup for a moment.
    /// </summary>
    public int Open
    {
        get
        {
            int open = 0;
            if ((runtime.Services.Get<IConsentSdk>() as ConsentStandIn)?.VisibleForm != null)
                open |= 1;
            if (runtime.Services.Get<TestMediationSdk>()?.View.Visible == true)
                open |= 2;
            var ads = AdsManager.Instance;
            if (ads?._loadingAds?.ActiveSelf == true || ads?.loadAd_ResumeApp?.ActiveSelf == true)
                open |= 4;
            if (BannerExpanded)
                open |= 8;
            if (GameController.Instance?.panelMakeTopping?.ActiveInHierarchy == true)
                open |= 16;
            return open;
        }
    }

    /// <summary><see cref="Open"/> in words: "consent form", "ad", "ad wait", "banner", "topping pause", or "none".</summary>
    public static string Describe(int open)
    {
        string[] names = ["consent form", "ad", "ad wait", "banner", "topping pause"];
        var shown = names.Where((_, i) => (open & (1 << i)) != 0).ToArray();
        return shown.Length == 0 ? "none" : string.Join(", ", shown);
    }

    /// <summary>
    /// The banner as <see cref="Refresh"/> last read it. The window draws its card and gauge from this, since it
    /// goes on drawing while a new scene is built on another thread and the game must not be touched.
    /// </summary>
    public (float Top, bool Expanded) Banner { get; private set; }

    /// <summary>Reads the banner afresh for <see cref="Banner"/>; only while the game is the window thread's to touch.</summary>
    public void Refresh() => Banner = (BannerTop, BannerExpanded);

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

    /// <summary>
    /// Closes the topmost thing that has a way to close: an ad (or the wait for one), the rating prompt, the
    /// settings, an open list of the decoration panel, the expanded banner. The consent form wants an answer and
    /// keeps its place; with nothing open nothing happens.
    /// </summary>
    /// <returns>What was closed, for the log; none when nothing was.</returns>
    public string? CloseTopmost()
    {
        if ((runtime.Services.Get<IConsentSdk>() as ConsentStandIn)?.VisibleForm != null)
            return null;
        if (runtime.Services.Get<TestMediationSdk>()?.View is { Visible: true } ad)
            return Press(ad.Close, "the ad");
        var ads = AdsManager.Instance;
        if (ads?._loadingAds?.ActiveSelf == true && ads.btn_X_ads != null)
            return Press(ads.btn_X_ads, "the ad wait");
        if (runtime.Scenes.ActiveSceneName != GameBoot.GameScene)
            return null;
        var ui = UIController.Instance;
        if (ui.panelRate?.ActiveInHierarchy == true && ui.panelRate.GetComponent<PanelRate>() is { } rate)
        {
            rate.Exit();
            return "the rating prompt";
        }
        if (ui.panelSetting?.ActiveInHierarchy == true && ui.panelSetting.GetComponent<PanelSetting>() is { } settings)
        {
            settings.BtnOk();
            return "the settings";
        }
        foreach (var panel in runtime.World.FindAll<DecorationPanel>())
        {
            if (panel.IsActiveAndEnabled && (panel.inTop | panel.inBg | panel.inOngHut | panel.inCup) != 0)
            {
                panel.Check();
                return "the list";
            }
        }
        foreach (var making in runtime.World.FindAll<DiyMakingPanel>())
        {
            // As the list's own tab closes it, without the ad and the buzz that a tap on the tab brings.
            if (making.IsActiveAndEnabled && making.inTop == 1 && making.ListTopping?.ActiveInHierarchy == true)
            {
                making.ListTopping.SetActive(false);
                making.handTutorial?.SetActive(false);
                making.inTop = 0;
                return "the list";
            }
        }
        if (runtime.Services.Get<TestSecondNetwork>()?.View is { Expanded: true } banner)
            return Press(banner.Chevron, "the banner");
        return null;
    }

    private static string? Press(Button button, string what)
    {
        if (!button.IsActiveAndEnabled)
            return null;
        button.Click();
        return what;
    }
}
