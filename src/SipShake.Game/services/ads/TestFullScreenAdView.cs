/*
 * Builds one hidden card under a canvas and reuses it for the four full-screen formats by swapping
 * its sprite and title. TestMediationSdk drives it: Show stores two callbacks and turns the root
 * on, SetCountdown fills the reward line, and Hide drops the callbacks and turns the root off. A
 * press on the card or the close button only runs the stored callback, so the SDK decides what
 * happens next.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Services.Ads;

/// <summary>
/// The drawn full-screen test ad: a dimmed screen, a pastel card titled with the ad's kind, a close button
/// and, for rewarded ads, the countdown to the reward. One ad shows at a time.
/// </summary>
public sealed class TestFullScreenAdView
{
    private readonly Dictionary<TestAdFormat, Sprite> cards = new();
    private readonly Image card;
    private readonly Text badge;
    private readonly Text title;
    private readonly Text countdown;
    /// <summary>
    /// Both callbacks are null while no ad is up. The buttons read them at the press, so one pair
    /// of buttons serves each new ad.
    /// </summary>
    private Action? onClose;
    private Action? onClick;

    private TestFullScreenAdView(GameObject canvas)
    {
        Root = UiKit.Stretched(canvas, "TestFullScreenAd");
        UiKit.FullScreenImage(Root, "Backdrop", null, Palette.Cocoa.WithAlpha(0.62f));
        foreach (var format in new[] { TestAdFormat.Interstitial, TestAdFormat.Rewarded, TestAdFormat.AppOpen, TestAdFormat.RewardedInterstitial })
            cards[format] = TestAdArt.Card(format);

        var cardButton = UiKit.Button(Root, "Card", cards[TestAdFormat.Interstitial], UiKit.Center, new Vector2(0, 20),
            new Vector2(TestAdArt.CardWidth * 2, TestAdArt.CardHeight * 2), () => onClick?.Invoke());
        card = cardButton.GetComponent<Image>()!;
        var body = card.GameObject;
        badge = UiKit.Label(body, "Badge", "TEST AD", UiKit.Center, new Vector2(-232, 536), new Vector2(300, 88), 36, Palette.White);
        var logo = UiKit.Image(body, "Logo", TestAdArt.Logo(), UiKit.Center, new Vector2(0, 150), new Vector2(560, 560));
        // Lets a press on the logo reach the card button beneath it.
        logo.RaycastTarget = false;
        title = UiKit.Label(body, "Title", "", UiKit.Center, new Vector2(0, -330), new Vector2(820, 110), 84, Palette.Cocoa);
        UiKit.Label(body, "Subtitle", "Sip & Shake test ad · nothing real is shown", UiKit.Center, new Vector2(0, -430),
            new Vector2(840, 64), 36, Palette.Shadow, FontWeight.Medium);
        countdown = UiKit.Label(body, "Countdown", "", UiKit.Center, new Vector2(0, -530), new Vector2(840, 80), 48, Palette.Raspberry);

        Close = UiKit.Button(Root, "Close", TestAdArt.CloseButton(), UiKit.Center, new Vector2(358, 574),
            new Vector2(TestAdArt.ButtonSize * 2, TestAdArt.ButtonSize * 2), () => onClose?.Invoke());
        Root.SetActive(false);
    }

    public GameObject Root { get; }

    public Button Close { get; }

    public Button Card => card.GetComponent<Button>()!;

    public bool Visible => Root.ActiveSelf;

    public string Badge => badge.Value;

    public string Title => title.Value;

    public string Countdown => countdown.Value;

    internal static TestFullScreenAdView Build(GameObject canvas) => new(canvas);

    internal void Show(TestAdFormat format, Action close, Action click)
    {
        onClose = close;
        onClick = click;
        // Only formats given a card in the constructor work here; another one, such as Banner,
        // throws KeyNotFoundException.
        card.Sprite = cards[format];
        title.Value = format.Title();
        // Hide leaves the old text in place, so it is cleared here; the caller sets a countdown
        // only after Show.
        countdown.Value = "";
        Root.SetActive(true);
    }

    internal void SetCountdown(string text) => countdown.Value = text;

    internal void Hide()
    {
        onClose = null;
        onClick = null;
        Root.SetActive(false);
    }
}
