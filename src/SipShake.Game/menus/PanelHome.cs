using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Services;

namespace SipShake.Menus;

/// <summary>
/// The main menu: the kind chooser, one recipe carousel per kind, the back button that returns from a carousel
/// to the chooser, the DIY entries and the settings button. Only the kind buttons set the drink kind.
/// </summary>
public sealed class PanelHome : Component
{
    public GameObject? mid_Boba, mid_Coffee, mid_Mocktail, mid_Smoothie;

    /// <summary>The kind chooser: the group of the four kind buttons.</summary>
    public GameObject? Chosse;

    /// <summary>Shown while a carousel is open.</summary>
    public GameObject? btnBack;

    // Coming back from a drink clears whatever topping, straw or sticker was last chosen.
    protected override void OnEnable() => GameController.Instance?.ResetData();

    public void Btn_BobaO() => OpenCarousel(1);
    public void Btn_Coffee() => OpenCarousel(2);
    public void Btn_Mocktail() => OpenCarousel(3);
    public void Btn_Smoothie() => OpenCarousel(4);

    public void BtnBack()
    {
        foreach (var carousel in Carousels)
            Show(carousel, false);
        Show(btnBack, false);
        Show(Chosse, true);
    }

    public void BtnSetting() => Show(UIController.Instance.panelSetting, true);

    public void Btn_DIY() => OpenDiy(ui => ui.panelDIY);
    public void Btn_DIY_Coffee() => OpenDiy(ui => ui.panelDIY_Coffee);
    public void Btn_DIY_Mocktail() => OpenDiy(ui => ui.panelDIY_Mocktail);
    public void Btn_DIY_Smoothie() => OpenDiy(ui => ui.panelDIY_Smoothie);

    /// <summary>The carousels by drink kind, bubble tea first.</summary>
    public GameObject?[] Carousels => [mid_Boba, mid_Coffee, mid_Mocktail, mid_Smoothie];

    private void OpenCarousel(int kind)
    {
        UIController.Instance.isBoba = kind;
        var carousels = Carousels;
        for (int i = 0; i < carousels.Length; i++)
            Show(carousels[i], i == kind - 1);
        Show(Chosse, false);
        Show(btnBack, true);
    }

    // The DIY stages read the drink kind the kind button set, so the kind is left alone here.
    private void OpenDiy(Func<UIController, GameObject?> listPanel)
    {
        AdsManager.Instance?.showIntertital();
        AudioManager.Instance.Vib();
        Show(GameObject, false);
        Show(listPanel(UIController.Instance), true);
        HandleFireBase.Instance?.LogEventWithString(HandleFireBase.MODE_DIY);
    }

    private static void Show(GameObject? obj, bool shown)
    {
        if (obj.Exists())
            obj!.SetActive(shown);
    }
}
