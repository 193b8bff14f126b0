using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// The DIY shake step: shaking the phone fills a bar; the full bar offers an interstitial, moves on to the
/// result step and saves the current base's drink. It uses the play shake screen's low-pass filter but
/// neither counts towards nor opens the rating prompt. The four kinds differ only in whose flag they save.
/// </summary>
public abstract class DiyShake : Component
{
    public Image? fill;
    public Text? txtPrecent;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;
    public bool isRun;
    public GameObject? step4;
    public GameObject? step5;

    protected abstract DiyKind Kind { get; }

    protected override void OnEnable()
    {
        if (fill != null)
            fill.FillAmount = 0f;
        isRun = true;
        if (txtPrecent != null)
            txtPrecent.Value = "0%";
        shakeDetectionThreshold = 4f;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Input.Acceleration;
    }

    protected override void Update()
    {
        if (!isRun)
            return;
        var a = Input.Acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, a, Math.Clamp(lowPassFilterFactor, 0f, 1f));
        var d = a - lowPassValue;
        if (d.LengthSquared() < shakeDetectionThreshold || fill is null)
            return;

        fill.FillAmount += 2f * Time.DeltaTime;
        float amount = fill.FillAmount;
        if (txtPrecent != null)
            txtPrecent.Value = (int)MathF.Round(amount * 100f, MidpointRounding.ToEven) + "%";
        // Two short buzzes on the way up; each window is narrow enough for one frame at 60 per second.
        if (amount > 0.35 && amount <= 0.38)
            AudioManager.Instance.Vib();
        if (amount > 0.75f && amount <= 0.78)
            AudioManager.Instance.Vib();
        if (amount == 1f)
        {
            AdsManager.Instance?.showIntertital();
            SaveData();
        }
    }

    /// <summary>
    /// The bar is full: the drink is saved, then the result step shows it. Saving comes first so the result
    /// shows what was just built, and the counts and the flag are kept together or not at all.
    /// </summary>
    public void SaveData()
    {
        using var batch = UtilGame.Batch();
        CheckBoba();
        if (step4.Exists())
            step4!.SetActive(false);
        if (step5.Exists())
            step5!.SetActive(true);
        isRun = false;
    }

    /// <summary>Saves the current base's drink as built and marks it saved; with no base chosen nothing is saved.</summary>
    public void CheckBoba()
    {
        if (Kind.Drink.CurrentBase() is not { } recipe)
            return;
        using var batch = UtilGame.Batch();
        Kind.MakingPanel(UIController.Instance)?.GetComponent<DiyMakingPanel>()?.KeepBuild(recipe);
        Kind.WriteSavedFlag(recipe, 1);
    }
}
