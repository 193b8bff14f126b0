using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Content.Scenes;

/// <summary>
/// Every screen of the game scene as an object of its canvas, registered in the panel registry. Each kind's
/// decoration panel carries its play controls, the press area over the cup with its tap handler and sticker
/// point, and the shake prompt with its shake controller.
/// </summary>
public static class GamePanelsBuilder
{
    public static UIController Build(World world, GameObject canvas, GameObject camera)
    {
        var registry = new GameObject(world, "UIController").AddComponent<UIController>();
        registry.panelHome = Panel(canvas, "PanelHome", active: true);
        registry.panelSetting = Panel(canvas, "PanelSetting");
        registry.panelRate = Panel(canvas, "PanelRate");

        var shakeArt = new Art.Ui.ShakePromptArt();
        registry.panelGamePlay = PlayPanel(canvas, registry, 1, "PanelGamePlay", camera, shakeArt);
        registry.panelGamePlay_Coffee = PlayPanel(canvas, registry, 2, "PanelGamePlay_Coffee", camera, shakeArt);
        registry.panelGamePlay_Mocktail = PlayPanel(canvas, registry, 3, "PanelGamePlay_Mocktail", camera, shakeArt);
        registry.panelGamePlay_Smoothie = PlayPanel(canvas, registry, 4, "PanelGamePlay_Smoothie", camera, shakeArt);

        registry.panelDIY = Panel(canvas, "PanelDIY");
        registry.panelDIY_Coffee = Panel(canvas, "PanelDiy_Coffee");
        registry.panelDIY_Mocktail = Panel(canvas, "PanelDiy_Mocktail");
        registry.panelDIY_Smoothie = Panel(canvas, "PanelDiy_Smoothie");

        registry.panelDIY_Step = DiyStepPanel(canvas, "PanelDIY_Step", out registry.step2, out registry.step3);
        registry.panelDIY_Step_Coffee = DiyStepPanel(canvas, "PanelDIY_Coffee_Step", out registry.step2_coffee, out registry.step3_coffee);
        registry.panelDIY_Step_Mocktail = DiyStepPanel(canvas, "PanelDIY_Mocktail_Step", out registry.step2_taik, out registry.step3_taik);
        registry.panelDIY_Step_Smoothie = DiyStepPanel(canvas, "PanelDIY_Smooth_Step", out registry.step2_smooth, out registry.step3_smooth);
        return registry;
    }

    public static GameObject Panel(GameObject parent, string name, bool active = false)
    {
        var panel = UiKit.Stretched(parent, name);
        panel.SetActive(active);
        return panel;
    }

    private static GameObject PlayPanel(GameObject canvas, UIController registry, int kind, string name, GameObject camera, Art.Ui.ShakePromptArt shakeArt)
    {
        var panel = Panel(canvas, name);
        // Back to front: the press area over the cup, the sticker point, the top bar, the item lists, the tabs,
        // the shake prompt, and the back button above it all so a won drink can still be left.
        var cupArea = UiKit.Rect(panel, "CupArea", UiKit.Center, CupAreaCentre, CupAreaSize);
        var hit = cupArea.AddComponent<Image>();
        hit.Color = Rgba.Transparent;
        CupTapHandler tap = kind switch
        {
            1 => cupArea.AddComponent<TouchGame>(),
            2 => cupArea.AddComponent<TouchCofffee>(),
            3 => cupArea.AddComponent<TouchMocktaik>(),
            _ => cupArea.AddComponent<TouchSmooth>(),
        };
        cupArea.AddComponent<PressRelay>().pressed = tap.Down;
        tap.posStick = UiKit.Rect(panel, "posStick", UiKit.Center, new Vector2(0, -260), new Vector2(10, 10)).Transform;

        var top = UiKit.Rect(panel, "top", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(1080, 220));
        var listTopPing = List(panel, "listTopPing");
        var listBg = List(panel, "listBg");
        var listOnghut = List(panel, "listOnghut");
        var btnTopPing = Tab(panel, "btnTopPing", 0);
        var btnBg = Tab(panel, "btnBg", 1);
        var btnOnghut = Tab(panel, "btnOnghut", 2);
        var btnOnUI = Tab(panel, "btnOnUI", 3);

        var imgShake = UiKit.Stretched(panel, "imgShake");
        ShakePromptBuilder.Build(imgShake, kind, shakeArt);
        imgShake.SetActive(false);
        _ = kind switch
        {
            1 => (ShakeScreen)imgShake.AddComponent<ShakeController>(),
            2 => imgShake.AddComponent<ShakeController_Coffee>(),
            3 => imgShake.AddComponent<ShakeController_Mocktail>(),
            _ => imgShake.AddComponent<ShakeController_Smoothie>(),
        };
        var btnBack = UiKit.Rect(panel, "btnBack", new Vector2(0f, 1f), new Vector2(110, -110), new Vector2(150, 150));

        switch (kind)
        {
            case 1:
                (registry.imgShake, registry.btnTopPing, registry.btnBg, registry.btnOnghut, registry.btnOnUI) = (imgShake, btnTopPing, btnBg, btnOnghut, btnOnUI);
                (registry.listTopPing, registry.listBg, registry.listOnghut, registry.btnBack, registry.top) = (listTopPing, listBg, listOnghut, btnBack, top);
                break;
            case 2:
                (registry.imgShake_coffee, registry.btnTopPing_coffee, registry.btnBg_coffee, registry.btnOnghut_coffee, registry.btnOnUI_coffee) = (imgShake, btnTopPing, btnBg, btnOnghut, btnOnUI);
                (registry.listTopPing_coffee, registry.listBg_coffee, registry.listOnghut_coffee, registry.btnBack_coffee, registry.top_coffee) = (listTopPing, listBg, listOnghut, btnBack, top);
                break;
            case 3:
                (registry.imgShake_taik, registry.btnTopPing_taik, registry.btnBg_taik, registry.btnOnghut_taik, registry.btnOnUI_taik) = (imgShake, btnTopPing, btnBg, btnOnghut, btnOnUI);
                (registry.listTopPing_taik, registry.listBg_taik, registry.listOnghut_taik, registry.btnBack_taik, registry.top_taik) = (listTopPing, listBg, listOnghut, btnBack, top);
                break;
            default:
                (registry.imgShake_smooth, registry.btnTopPing_smooth, registry.btnBg_smooth, registry.btnOnghut_smooth, registry.btnOnUI_smooth) = (imgShake, btnTopPing, btnBg, btnOnghut, btnOnUI);
                (registry.listTopPing_smooth, registry.listBg_smooth, registry.listOnghut_smooth, registry.btnBack_smooth, registry.top_smooth) = (listTopPing, listBg, listOnghut, btnBack, top);
                break;
        }
        return panel;
    }

    /// <summary>Where the press area over the cup sits on the play panel, in canvas units from its centre.</summary>
    public static readonly Vector2 CupAreaCentre = new(0, -260);

    public static readonly Vector2 CupAreaSize = new(720, 960);

    /// <summary>Item lists open as a sheet under the top bar, over the empty space above the cup.</summary>
    public static GameObject List(GameObject panel, string name)
    {
        var list = UiKit.Rect(panel, name, new Vector2(0.5f, 1f), new Vector2(0, -470), new Vector2(1050, 470));
        list.SetActive(false);
        return list;
    }

    // The four play tabs stand in a column right of the cup, below the open list.
    private static GameObject Tab(GameObject panel, string name, int row) =>
        UiKit.Rect(panel, name, new Vector2(1f, 0.5f), new Vector2(-100, 120 - 200 * row), new Vector2(150, 150));

    private static GameObject DiyStepPanel(GameObject canvas, string name, out GameObject? step2, out GameObject? step3)
    {
        var panel = Panel(canvas, name);
        step2 = UiKit.Stretched(panel, "step2");
        step3 = UiKit.Stretched(panel, "step3");
        step3.SetActive(false);
        return panel;
    }
}

/// <summary>Calls a bound handler when the pointer goes down on its element (a press, not a click).</summary>
public sealed class PressRelay : Component, IPointerDownHandler
{
    public Action? pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsActiveAndEnabled)
            pressed?.Invoke();
    }
}
