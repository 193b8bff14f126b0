using SipShake.Drink;
using SipShake.Engine.Core;

namespace SipShake.Menus;

/// <summary>
/// The rating prompt. While it is open the shake screen ignores the phone's motion; its buttons only close it:
/// no store page opens and nothing is stored.
/// </summary>
public sealed class PanelRate : Component
{
    protected override void OnEnable() => UIController.Instance.isRate = true;

    public void OnRateButton()
    {
        GameObject.SetActive(false);
        UIController.Instance.isRate = false;
    }

    public void Rate() => OnRateButton();

    public void Exit()
    {
        UIController.Instance.isRate = false;
        GameObject.SetActive(false);
    }
}
