namespace SipShake.Services.Ads;

/// <summary>
/// The interstitial capping countdown of the drink controller. The controller registers itself in
/// <c>Runtime.Services</c> while it lives; the ad service restarts the countdown after every dismissed
/// interstitial. A registered component that has been destroyed counts as absent.
/// </summary>
public interface ICappingCountdown
{
    /// <summary>Starts the countdown anew from <paramref name="startCount"/>, as a timer of the controller.</summary>
    void RestartCappingCountdown(float startCount);
}
