using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Drink;

/// <summary>
/// The shake screen after a won drink: offers an interstitial, opens the rating prompt on the first and third
/// showing ever, and serves the next cup on the 17th frame that deviates 2 g or more from the filtered
/// acceleration, vibrating on the 3rd to the 15th. The four kinds differ only in the completion they call.
/// </summary>
public abstract class ShakeScreen : Component
{
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;
    public int index;
    public bool isRun;

    protected abstract void Complete(UIController ui);

    protected override void OnEnable()
    {
        AdsManager.Instance?.showIntertital();
        index = 0;
        isRun = true;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        shakeDetectionThreshold = 4f;
        lowPassValue = Input.Acceleration;
        GameData.NumberRate = GameData.NumberRate + 1;
        int showings = GameData.NumberRate;
        if (showings == 1 || showings == 3)
            UIController.Instance.panelRate?.SetActive(true);
    }

    protected override void Update()
    {
        var ui = UIController.Instance;
        if (ui.isRate || !isRun)
            return;
        var a = Input.Acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, a, Math.Clamp(lowPassFilterFactor, 0f, 1f));
        var d = a - lowPassValue;
        if (d.LengthSquared() < shakeDetectionThreshold)
            return;
        index += 1;
        if (index >= 3 && index <= 15)
        {
            AudioManager.Instance.Vib();
        }
        else if (index == 17)
        {
            Complete(ui);
            isRun = false;
        }
    }
}

public sealed class ShakeController : ShakeScreen
{
    protected override void Complete(UIController ui) => ui.ShakeComple();
}

public sealed class ShakeController_Coffee : ShakeScreen
{
    protected override void Complete(UIController ui) => ui.ShakeComple_Coffee();
}

public sealed class ShakeController_Mocktail : ShakeScreen
{
    protected override void Complete(UIController ui) => ui.ShakeComple_Mocktail();
}

public sealed class ShakeController_Smoothie : ShakeScreen
{
    protected override void Complete(UIController ui) => ui.ShakeComple_Smooth();
}
