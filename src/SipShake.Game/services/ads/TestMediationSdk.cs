/*
 * Plays a mediation network per ad unit: a load runs down a timer in Tick and makes the unit ready
 * or fails it, and a show uses up that readiness and puts the ad in the view. InitializeSdk has to
 * finish first, since earlier loads are answered with a failure. Results go to the event set of
 * the format the unit was loaded as, either from Tick or through callbacks posted to the runtime.
 * State is kept per unit id, plus the one ad on screen, which blocks other shows until it is
 * closed.
 */
using SipShake.Engine;
using SipShake.Engine.Rendering;

namespace SipShake.Services.Ads;

/// <summary>
/// The desktop stand-in of the mediation SDK. Ads load over real seconds (the game's time scale is 0 while an
/// interstitial shows; the network's clock is not), show as labelled test ads, and pay a fixed revenue per
/// impression. Events that a real SDK would deliver later arrive at the start of the next frame. Tests drive
/// it through <see cref="Behaviour"/> and the hook methods below.
/// </summary>
public sealed class TestMediationSdk : IMediationSdk
{
    public const string NetworkName = "Sip & Shake Test Ads";

    private readonly Runtime runtime;
    private readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);
    private readonly List<Action> readyHandlers = new();
    /// <summary>
    /// Handlers already called. TellReady skips them, so a repeated InitializeSdk reaches only
    /// those added since, and a handler subscribed twice runs once.
    /// </summary>
    private readonly List<Action> toldReady = new();
    private bool initializing;
    private ShownAd? showing;

    public TestMediationSdk(Runtime runtime, TestAdBehaviour behaviour, TestFullScreenAdView view)
    {
        this.runtime = runtime;
        Behaviour = behaviour;
        View = view;
    }

    /// <summary>How this network serves ads; tests change it at will.</summary>
    public TestAdBehaviour Behaviour { get; }

    /// <summary>The drawn full-screen ad.</summary>
    public TestFullScreenAdView View { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The key the game set; kept for the checks of tests, never written anywhere.</summary>
    public string SdkKey { get; private set; } = "";

    public MediatedAdEvents InterstitialEvents { get; } = new();
    public MediatedAdEvents RewardedEvents { get; } = new();
    public MediatedAdEvents AppOpenEvents { get; } = new();
    public MediatedAdEvents BannerEvents { get; } = new();

    public event Action SdkInitialized
    {
        // Subscribing after initialization does not call the handler; the next InitializeSdk call
        // does.
        add => readyHandlers.Add(value);
        remove => readyHandlers.Remove(value);
    }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void InitializeSdk()
    {
        if (IsInitialized)
        {
            runtime.Post(TellReady);
            return;
        }
        // A second call before the posted start has run is dropped, so the start is queued once.
        if (initializing)
            return;
        initializing = true;
        runtime.Post(() =>
        {
            // Set before the handlers run, so a handler can load ads at once without getting
            // NotInitialized.
            IsInitialized = true;
            TellReady();
        });
    }

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, TestAdFormat.Interstitial);
    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, TestAdFormat.Interstitial, TestAdFormat.Interstitial);
    /// <summary>
    /// Only the look and the reward rule change here: a unit loaded with LoadInterstitial still
    /// reports on InterstitialEvents.
    /// </summary>
    public void ShowRewardedInterstitial(string adUnitId) => Show(adUnitId, TestAdFormat.RewardedInterstitial, TestAdFormat.Interstitial);

    public void LoadRewarded(string adUnitId) => Load(adUnitId, TestAdFormat.Rewarded);
    public bool IsRewardedReady(string adUnitId) => IsReady(adUnitId);
    public void ShowRewarded(string adUnitId) => Show(adUnitId, TestAdFormat.Rewarded, TestAdFormat.Rewarded);

    public void LoadAppOpen(string adUnitId) => Load(adUnitId, TestAdFormat.AppOpen);
    public bool IsAppOpenReady(string adUnitId) => IsReady(adUnitId);
    public void ShowAppOpen(string adUnitId) => Show(adUnitId, TestAdFormat.AppOpen, TestAdFormat.AppOpen);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        // HasBanner is true from here on, even if the load then fails.
        UnitOf(adUnitId).IsBanner = true;
        Load(adUnitId, TestAdFormat.Banner);
    }

    public void SetBannerBackgroundColor(string adUnitId, Rgba color) => UnitOf(adUnitId).Background = color;

    // ---- Test hooks ----

    /// <summary>The next <paramref name="count"/> loads of the unit fail with a network error.</summary>
    public void FailNextLoads(string adUnitId, int count) => UnitOf(adUnitId).LoadFailuresLeft = count;

    /// <summary>The next <paramref name="count"/> shows of the unit fail to display.</summary>
    public void FailNextDisplays(string adUnitId, int count) => UnitOf(adUnitId).DisplayFailuresLeft = count;

    /// <summary>A load under way for the unit finishes at the next frame.</summary>
    public void FinishLoadSoon(string adUnitId)
    {
        // Tick goes on waiting only while LoadLeft is above 0, so even a tick of zero seconds now
        // ends the load. It can still end in failure.
        if (units.TryGetValue(adUnitId, out var u) && u.Loading)
            u.LoadLeft = 0;
    }

    public int LoadRequestCount(string adUnitId) => units.TryGetValue(adUnitId, out var u) ? u.LoadRequests : 0;

    public bool IsLoading(string adUnitId) => units.TryGetValue(adUnitId, out var u) && u.Loading;

    public bool HasBanner(string adUnitId) => units.TryGetValue(adUnitId, out var u) && u.IsBanner;

    public Rgba? BannerBackground(string adUnitId) => units.TryGetValue(adUnitId, out var u) ? u.Background : null;

    /// <summary>The unit whose ad is on screen, or none.</summary>
    public string? ShowingUnit => showing?.Id;

    public TestAdFormat? ShowingFormat => showing?.ShownAs;

    /// <summary>Closes the ad on screen, as its close button does.</summary>
    public void Dismiss()
    {
        if (showing is { } ad)
            Close(ad);
    }

    /// <summary>Reports a reward for the unit now, whether or not its ad was watched (a late reward, say).</summary>
    public void ReportReward(string adUnitId) =>
        EventsOf(units.TryGetValue(adUnitId, out var u) ? u.Format : TestAdFormat.Rewarded).RaiseRewardReceived(adUnitId);

    /// <summary>Advances loads and the watched time of a rewarded ad by real seconds.</summary>
    internal void Tick(float seconds)
    {
        // Walks a copy, because a handler raised below may load a new unit and so add to the
        // dictionary.
        foreach (var (id, unit) in units.ToArray())
        {
            if (!unit.Loading)
                continue;
            unit.LoadLeft -= seconds;
            if (unit.LoadLeft > 0)
                continue;
            // Cleared before the events are raised, so a load-failed handler can start a new load
            // of the same unit at once.
            unit.Loading = false;
            var events = EventsOf(unit.Format);
            // Without fill the unit's failure count is left untouched; it is used up only by loads
            // that would otherwise succeed.
            if (!Behaviour.Fill)
            {
                events.RaiseLoadFailed(id, MediationErrorCodes.NoFill);
            }
            else if (unit.LoadFailuresLeft > 0)
            {
                unit.LoadFailuresLeft--;
                events.RaiseLoadFailed(id, MediationErrorCodes.NetworkError);
            }
            else
            {
                unit.Ready = true;
                events.RaiseLoaded(id);
            }
        }
        if (showing is { Rewarded: false } ad && ad.ShownAs.Rewards())
            Watch(ad, seconds);
    }

    /// <summary>
    /// Settles the reward once the watched time reaches RewardSeconds. With 5 seconds and ticks of
    /// 2, the time left is 3, then 1, then -1, so the third tick settles it.
    /// </summary>
    private void Watch(ShownAd ad, float seconds)
    {
        ad.Watched += seconds;
        float left = Behaviour.RewardSeconds - ad.Watched;
        if (left > 0)
        {
            View.SetCountdown(Countdown(left));
            return;
        }
        // Set whether or not a reward is granted, or the next Tick would settle the same ad again.
        ad.Rewarded = true;
        if (!Behaviour.GrantsReward)
        {
            View.SetCountdown("No reward this time");
            return;
        }
        View.SetCountdown("Reward earned! You can close the ad");
        // Raised while the ad is still on screen, so it comes before the hidden event. Closing the
        // ad earlier stops the watching, and this line is not reached.
        EventsOf(ad.LoadedAs).RaiseRewardReceived(ad.Id);
    }

    /// <summary>
    /// Rounds up, so 2.1 seconds reads as 3 and a positive time never reads as 0.
    /// </summary>
    private static string Countdown(float secondsLeft) => $"Reward in {(int)MathF.Ceiling(secondsLeft)}…";

    private void TellReady()
    {
        foreach (var handler in readyHandlers.ToArray())
        {
            if (toldReady.Contains(handler))
                continue;
            toldReady.Add(handler);
            handler();
        }
    }

    private Unit UnitOf(string id)
    {
        // The failure counts are copied from Behaviour when an id is first seen; later changes
        // there do not reach a known unit, unlike LoadSeconds, which is read at each load.
        if (!units.TryGetValue(id, out var unit))
            units[id] = unit = new Unit(Behaviour.FailingLoads, Behaviour.FailingDisplays);
        return unit;
    }

    private bool IsReady(string id) => units.TryGetValue(id, out var u) && u.Ready;

    private void Load(string id, TestAdFormat format)
    {
        var unit = UnitOf(id);
        // The latest request decides which event set reports the unit, even for a load already
        // under way.
        unit.Format = format;
        // Counts refused and redundant requests too.
        unit.LoadRequests++;
        if (!IsInitialized)
        {
            // Posted, not raised here, so the caller's handler does not run inside its own load
            // call.
            runtime.Post(() => EventsOf(format).RaiseLoadFailed(id, MediationErrorCodes.NotInitialized));
            return;
        }
        // An ad in hand or on its way is kept, and this request raises no event of its own.
        if (unit.Ready || unit.Loading)
            return;
        unit.Loading = true;
        unit.LoadLeft = Behaviour.LoadSeconds;
    }

    private void Show(string id, TestAdFormat shownAs, TestAdFormat eventsOfUnknownUnit)
    {
        units.TryGetValue(id, out var unit);
        var events = EventsOf(unit?.Format ?? eventsOfUnknownUnit);
        if (unit is not { Ready: true } || showing != null)
        {
            // An ad on screen decides the code even if the unit is not ready either. A ready unit
            // refused for that reason stays ready.
            int code = showing != null ? MediationErrorCodes.DisplayFailed : MediationErrorCodes.NotReady;
            runtime.Post(() => events.RaiseDisplayFailed(id, code));
            return;
        }
        // Used up even when the display fails below, so the unit needs a new load before its next
        // show.
        unit.Ready = false;
        if (unit.DisplayFailuresLeft > 0)
        {
            unit.DisplayFailuresLeft--;
            runtime.Post(() => events.RaiseDisplayFailed(id, MediationErrorCodes.DisplayFailed));
            return;
        }
        // Fixes the loaded format now, so loading the unit under another format meanwhile does not
        // move this ad's reward or hidden event.
        var ad = new ShownAd(id, unit.Format, shownAs);
        showing = ad;
        View.Show(shownAs, () => Close(ad), () => events.RaiseClicked(id));
        if (shownAs.Rewards())
            View.SetCountdown(Countdown(Behaviour.RewardSeconds));
        var info = new MediatedAdInfo(id, shownAs.Label(), NetworkName, "", Behaviour.RevenuePerImpression);
        runtime.Post(() =>
        {
            events.RaiseDisplayed(id);
            events.RaiseRevenuePaid(id, info);
        });
    }

    private void Close(ShownAd ad)
    {
        // The close button and Dismiss both end here; closing an ad that is no longer showing does
        // nothing, so its hidden event is posted once.
        if (showing != ad)
            return;
        // Cleared before the event is posted, so a hidden handler can show the next ad.
        showing = null;
        View.Hide();
        runtime.Post(() => EventsOf(ad.LoadedAs).RaiseHidden(ad.Id));
    }

    /// <summary>
    /// RewardedInterstitial has no set of its own and falls to the interstitial one.
    /// </summary>
    private MediatedAdEvents EventsOf(TestAdFormat format) => format switch
    {
        TestAdFormat.Rewarded => RewardedEvents,
        TestAdFormat.AppOpen => AppOpenEvents,
        TestAdFormat.Banner => BannerEvents,
        _ => InterstitialEvents,
    };

    /// <summary>
    /// Loading and Ready are not true together: Load skips a ready unit, and Tick clears Loading
    /// before it sets Ready. LoadLeft counts only while Loading.
    /// </summary>
    private sealed class Unit(int failingLoads, int failingDisplays)
    {
        public TestAdFormat Format { get; set; } = TestAdFormat.Interstitial;
        public bool Loading { get; set; }
        public float LoadLeft { get; set; }
        public bool Ready { get; set; }
        public bool IsBanner { get; set; }
        public Rgba? Background { get; set; }
        public int LoadRequests { get; set; }
        public int LoadFailuresLeft { get; set; } = failingLoads;
        public int DisplayFailuresLeft { get; set; } = failingDisplays;
    }

    /// <summary>
    /// One showing of an ad. Close compares by reference, so two showings of the same unit stay
    /// distinct.
    /// </summary>
    private sealed class ShownAd(string id, TestAdFormat loadedAs, TestAdFormat shownAs)
    {
        public string Id { get; } = id;
        public TestAdFormat LoadedAs { get; } = loadedAs;
        public TestAdFormat ShownAs { get; } = shownAs;
        public float Watched { get; set; }
        public bool Rewarded { get; set; }
    }
}
