using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Services;

namespace SipShake.Menus;

/// <summary>
/// The short "making your toppings" pause that opens after many presses on the cup. Its bar fills at a pace
/// drawn anew each frame; when full, the panel closes, the press count starts again and an interstitial is offered.
/// </summary>
public sealed class PanelLoadTopping : Component
{
    public Image? imgFill;

    /// <summary>Seconds of fill at pace 1.</summary>
    public float timeLoad = 2f;

    public float currentTime;
    public float speed;

    /// <summary>The bar has completed and the interstitial has been offered.</summary>
    public bool isInter;

    protected override void OnEnable()
    {
        currentTime = 0f;
        isInter = false;
    }

    protected override void Update()
    {
        if (isInter)
            return;
        speed = Random.Range(0.5f, 2.0f);
        if (currentTime < timeLoad)
        {
            currentTime += Time.DeltaTime * speed;
            imgFill!.FillAmount = currentTime / timeLoad;
        }
        if (imgFill!.FillAmount != 1.0f)
            return;
        GameObject.SetActive(false);
        GameController.Instance!.ValueTopping = 0;
        AdsManager.Instance!.showIntertital();
        isInter = true;
    }
}
