using System.Collections;
using System.Globalization;
using SipShake.State;

namespace SipShake.Services;

/// <summary>Rewarded ads: the request with its completion, the wait for an ad, and the close handling.</summary>
public sealed partial class AdsManager
{
    private const float RewardedWaitBudget = 5.0f;

    /// <summary>
    /// Requests a rewarded ad. The completion gets true only when the reward arrives (or at once with ads off),
    /// false when no ad came within the wait; with no network, a closed wait, a failed display or an
    /// unrewarded dismissal it is never called.
    /// </summary>
    public void ShowVideoReward(Action<bool> callback)
    {
        var root = Root;
        if (!root.isShowAds)
        {
            callback(true);
            return;
        }
        Log.Detail("XEMVIDEO");
        onComplete = callback;
        if (!UtilGame.IsConnectionNetwork())
        {
            onComplete = null;
            return;
        }
        root.isShowAoA = false;
        if (Sdk.IsRewardedReady(RewardedAdUnitId))
        {
            _loadingAds?.SetActive(false);
            Sdk.ShowRewarded(RewardedAdUnitId);
            Log.Detail("SHOW VIDEO: 01 " + watchVideoSucc);
        }
        else
        {
            _loadingAds?.SetActive(true);
            if (_timerOutVideoReward != null)
            {
                StopCoroutine(_timerOutVideoReward);
                _timerOutVideoReward = null;
            }
            _timerOutVideoReward = StartCoroutine(WaitForRewardedAd());
            Log.Detail("SHOW VIDEO: 02 " + watchVideoSucc);
        }
    }

    public void LoadRewardedAd() => Sdk.LoadRewarded(RewardedAdUnitId);

    /// <summary>True when a rewarded ad is loaded.</summary>
    public bool isAvableVideo() => Sdk.IsRewardedReady(RewardedAdUnitId);

    /// <summary>The wait overlay's close button.</summary>
    public void CloseLoadingAds()
    {
        if (_loadingAds is null || !_loadingAds.ActiveSelf)
            return;
        StopLoadingAds();
        _loadingAds.SetActive(false);
    }

    public void StopLoadingAds()
    {
        watchVideoSucc = false;
        if (_timerOutVideoReward != null)
        {
            StopCoroutine(_timerOutVideoReward);
            _timerOutVideoReward = null;
        }
        Log.Detail("STATE: 05 " + watchVideoSucc);
    }

    // Steps once per rendered frame, whatever the time scale; the budget drops by the fixed step each frame.
    private IEnumerator WaitForRewardedAd()
    {
        LoadRewardedAd();
        watchVideoSucc = false;
        float budget = RewardedWaitBudget;
        while (true)
        {
            Log.Detail("TIMER_RUN : " + budget.ToString(CultureInfo.InvariantCulture));
            budget -= Time.FixedDeltaTime;
            yield return null;
            if (Sdk.IsRewardedReady(RewardedAdUnitId))
            {
                watchVideoSucc = true;
                Sdk.ShowRewarded(RewardedAdUnitId);
                _loadingAds?.SetActive(false);
                Log.Detail("STATE: 01 ");
                break;
            }
            if (!(budget > 0f))
                break;
        }

        if (!(budget > 0f))
        {
            if (!Sdk.IsRewardedReady(RewardedAdUnitId) || watchVideoSucc)
            {
                Log.Detail("STATE: 03 ");
                _loadingAds?.SetActive(false);
                watchVideoSucc = false;
                // The completion stays set: a reward from an ad shown in this last frame still grants.
                onComplete?.Invoke(false);
            }
            else
            {
                Sdk.ShowRewarded(RewardedAdUnitId);
                _loadingAds?.SetActive(false);
                Log.Detail("STATE: 02 ");
            }
        }
        yield return null;
    }

    private void InitializeRewardedAds()
    {
        var events = Sdk.RewardedEvents;
        events.Loaded += _ => Log.Detail("Rewarded ad loaded");
        events.LoadFailed += (_, _) => { };
        events.DisplayFailed += OnRewardedDisplayFailed;
        events.Displayed += OnRewardedDisplayed;
        events.Clicked += _ => Log.Detail("Rewarded ad clicked");
        events.Hidden += OnRewardedHidden;
        events.RewardReceived += OnRewardReceived;
        events.RevenuePaid += OnRewardedRevenuePaid;
        LoadRewardedAd();
    }

    private void OnRewardedDisplayFailed(string adUnitId, int errorCode)
    {
        Log.Detail("Rewarded ad failed to display with error code: " + errorCode);
        LoadRewardedAd();
    }

    private void OnRewardedDisplayed(string adUnitId)
    {
        Log.Detail("Rewarded ad displayed");
        _loadingAds?.SetActive(false);
    }

    private void OnRewardedHidden(string adUnitId)
    {
        Log.Detail("Rewarded ad dismissed");
        _loadingAds?.SetActive(false);
        Root.isShowAoA = true;
        StartCoroutine(HandleClose());
    }

    private void OnRewardReceived(string adUnitId)
    {
        Log.Detail("Rewarded ad received reward");
        if (onComplete != null)
        {
            onComplete(true);
            onComplete = null;
        }
        watchVideoSucc = true;
        _loadingAds?.SetActive(false);
        if (_timerOutVideoReward != null)
        {
            StopCoroutine(_timerOutVideoReward);
            _timerOutVideoReward = null;
        }
        LoadRewardedAd();
        HandleFireBase.Instance?.LogEventWithString("REWARD_VIDEO");
    }

    private void OnRewardedRevenuePaid(string adUnitId, MediatedAdInfo info)
    {
        Log.Detail("Rewarded ad revenue paid");
        AdRevenue.ReportMediated(info);
    }

    // A reward reported within the frame after the dismissal still grants; after that the completion is dropped.
    private IEnumerator HandleClose()
    {
        yield return null;
        LoadRewardedAd();
        if (onComplete != null && !watchVideoSucc)
            onComplete = null;
        watchVideoSucc = false;
        if (_timerOutVideoReward != null)
        {
            StopCoroutine(_timerOutVideoReward);
            _timerOutVideoReward = null;
        }
    }
}
