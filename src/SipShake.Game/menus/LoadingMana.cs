using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Services;

namespace SipShake.Menus;

/// <summary>
/// The loading screen: fills its bar at a pace drawn anew each frame, wakes the app-open ad manager's objects
/// past 80 %, asks for an app-open ad past 94 %, and loads the game scene once the bar is full.
/// </summary>
public sealed class LoadingMana : Component
{
    public Image? imgFill;

    /// <summary>Seconds of fill at pace 1.</summary>
    public float timeLoad = 3f;

    public float currentTime;
    public float speed;
    public bool isShowAOA;
    public bool isIntAds;

    protected override void Start()
    {
        currentTime = 0f;
        isShowAOA = false;
        isIntAds = false;
    }

    protected override void Update()
    {
        speed = Random.Range(0.5f, 2.0f);
        if (currentTime < timeLoad)
        {
            currentTime += Time.DeltaTime * speed;
            imgFill!.FillAmount = currentTime / timeLoad;
        }
        // The thresholds compare the float fill widened to double, as the bar always has.
        double fill = imgFill!.FillAmount;
        if (!isIntAds && fill > 0.8)
        {
            MaxAOA.Instance!.GameActive();
            isIntAds = true;
        }
        if (!isShowAOA && fill > 0.94)
        {
            MaxAOA.Instance!.ShowAdIfReady();
            isShowAOA = true;
        }
        if (imgFill.FillAmount == 1.0f)
            LoadScene();
    }

    public void LoadScene() => Runtime.Scenes.LoadScene(GameBoot.GameScene);
}
