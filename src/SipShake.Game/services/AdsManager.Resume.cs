using System.Collections;
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Services;

/// <summary>The resume flow: a short wait overlay, then the interstitial unit shown as a rewarded interstitial.</summary>
public sealed partial class AdsManager
{
    private const float ResumeWaitSeconds = 0.5f;

    /// <summary>Offers an ad on returning to the game; nothing in code calls it, a scene control may.</summary>
    public void showIntertitialFocus()
    {
        loadAd_ResumeApp?.SetActive(false);
        if (!UtilGame.IsConnectionNetwork())
            return;
        Log.Detail("LOADED ADS : " + UtilGame.GetBool("KEY_REMOVEADS_AAA", false));
        if (Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            if (loadingResumeApp != null)
                StopCoroutine(loadingResumeApp);
            loadAd_ResumeApp?.SetActive(true);
            loadingResumeApp = StartCoroutine(WaitToShowOnResume(() => loadAd_ResumeApp?.SetActive(false)));
        }
        else
        {
            Log.Detail("LOADED ADS : NEW");
            LoadInterstitial();
        }
    }

    private IEnumerator WaitToShowOnResume(Action complete)
    {
        yield return new WaitForSeconds(ResumeWaitSeconds);
        if (Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            Sdk.ShowRewardedInterstitial(InterstitialAdUnitId);
            _completeResumeApp = complete;
            // The ad covers the screen from here, so the wait overlay goes now.
            loadAd_ResumeApp?.SetActive(false);
        }
        else
        {
            loadAd_ResumeApp?.SetActive(false);
        }
    }
}
