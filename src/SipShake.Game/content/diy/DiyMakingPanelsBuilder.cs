using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;

namespace SipShake.Content.Diy;

/// <summary>
/// Fills the four DIY making panels of the game scene: their component, the top bar and back button, and the
/// steps — the base grid ("step1"), the pour (the registry's pour step), the topping presses (its topping step,
/// with the press area over the cup, the topping tab and list and the hint hands), and two empty containers,
/// the shake step ("step4") and the result step ("step5"), which the shake and result builder fills.
/// </summary>
public static class DiyMakingPanelsBuilder
{
    public const string BaseStepName = "step1", ShakeStepName = "step4", ResultStepName = "step5";

    private static readonly string[] Titles = ["DIY Bubble Tea", "DIY Coffee", "DIY Mocktail", "DIY Smoothie"];

    public static void Build(UIController registry, GameObject canvas, GameContext context)
    {
        _ = (canvas, context);
        var look = new DiyMakingLook();
        Fill<PanelDIY_Step, TouchStepBoba>(registry, DiyKind.BubbleTea, look);
        Fill<PanelDIY_Coffee_Step, TouchStepCoffee>(registry, DiyKind.Coffee, look);
        Fill<PanelDIY_Mocktail_Step, TouchStepMock>(registry, DiyKind.Mocktail, look);
        Fill<PanelDIY_Smooth_Step, TouchStepSmooth>(registry, DiyKind.Smoothie, look);
    }

    /// <summary>The shake step of a making panel, made here for the shake builder to fill (found or made, so either may run first).</summary>
    public static GameObject ShakeStep(GameObject panel) => Container(panel, ShakeStepName);

    /// <summary>The result step of a making panel, made here for the result builder to fill.</summary>
    public static GameObject ResultStep(GameObject panel) => Container(panel, ResultStepName);

    private static void Fill<TPanel, TTap>(UIController registry, DiyKind kind, DiyMakingLook look)
        where TPanel : DiyMakingPanel, new()
        where TTap : DiyTapHandler<TPanel>, new()
    {
        var root = kind.MakingPanel(registry) ?? throw new InvalidOperationException("The DIY making panels are made with the game scene's panels first.");
        var (pour, toppings) = kind.Steps(registry);
        if (pour is null || toppings is null)
            throw new InvalidOperationException("The registry's DIY pour and topping steps are made with the game scene's panels first.");
        var panel = root.AddComponent<TPanel>();
        var grid = Container(root, BaseStepName);
        var shake = ShakeStep(root);
        var result = ResultStep(root);
        // The result step is listed too, so showing the panel again always comes back to the grid alone.
        panel.steps = [grid, pour, toppings, shake, result];

        var next = DiyBaseGridBuilder.Build(grid, panel, look);
        PourStep(pour, look);
        ToppingStep<TPanel, TTap>(toppings, panel, look);

        var top = UiKit.Rect(root, "top", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(1080, 220));
        TopBar(top, Titles[kind.Id - 1], look);
        var back = UiKit.Rect(root, "btnBack", new Vector2(0f, 1f), new Vector2(110, -110), new Vector2(150, 150));
        RoundButton(back, "pink", look.Decoration.Ui.Icon(UiIcon.Back), panel.Back, look);
        var nextAt = next.GetComponent<RectTransform>()!.AnchoredPosition;
        // The first-start hand belongs to the grid: it points the way on and goes with the grid.
        panel.handTutorial0 = Hand(grid, "handTutorial0", UiKit.Center, nextAt + new Vector2(120, -20), look);
        panel.selectOn = look.Decoration.Marker;

        if (panel is PanelDIY_Step boba)
        {
            boba.grimces = Buddy(pour, "grimces", look);
            boba.grimces2 = Buddy(toppings, "grimces2", look);
        }

        // Back to front: the steps, then the top bar and the way back over every step.
        GameObject[] order = [grid, pour, toppings, shake, result, top, back];
        for (int i = 0; i < order.Length; i++)
            order[i].Transform.SetSiblingIndex(i);
        foreach (var step in panel.steps)
            step!.SetActive(step == grid);
    }

    private static GameObject Container(GameObject panel, string name)
    {
        var found = panel.Transform.Find(name)?.GameObject;
        if (found != null)
            return found;
        var step = UiKit.Stretched(panel, name);
        step.SetActive(false);
        return step;
    }

    private static void PourStep(GameObject step, DiyMakingLook look)
    {
        Hint(step, "Press and hold to pour!", look);
        // The finger may go down anywhere; the hand shows it on the cup, where a player expects to press.
        var hand = UiKit.Image(step, "pourHand", look.Decoration.Art.Hand, UiKit.Center, GamePanelsBuilder.CupAreaCentre + new Vector2(150, -190), new Vector2(170, 170));
        hand.RaycastTarget = false;
        hand.GameObject.AddComponent<HintBob>().reach = new Vector2(-16, 16);
    }

    private static void ToppingStep<TPanel, TTap>(GameObject step, TPanel panel, DiyMakingLook look)
        where TPanel : DiyMakingPanel
        where TTap : DiyTapHandler<TPanel>, new()
    {
        var cupArea = UiKit.Rect(step, "CupArea", UiKit.Center, GamePanelsBuilder.CupAreaCentre, GamePanelsBuilder.CupAreaSize);
        cupArea.AddComponent<Image>().Color = Rgba.Transparent;
        var tap = cupArea.AddComponent<TTap>();
        tap.panelStep = panel;
        cupArea.AddComponent<PressRelay>().pressed = tap.Down;

        Hint(step, "Tap the cup to add toppings", look);
        var tab = UiKit.Rect(step, "btnTopPing", new Vector2(1f, 0.5f), new Vector2(-100, 120), new Vector2(150, 150));
        RoundButton(tab, "pink", look.Decoration.Ui.Icon(UiIcon.Topping), panel.Btn_Topping, look);
        var pill = UiKit.Image(tab, "Caption", look.Decoration.Art.CaptionPill, new Vector2(0.5f, 0f), new Vector2(0, -12), new Vector2(170, 48));
        pill.RaycastTarget = false;
        UiKit.Label(pill.GameObject, "Text", "Toppings", UiKit.Center, Vector2.Zero, new Vector2(170, 48), 30, Palette.Cocoa);

        var list = GamePanelsBuilder.List(step, "ListTopping");
        DiyToppingListBuilder.Build(list, panel, look);
        panel.ListTopping = list;

        var tabAt = tab.GetComponent<RectTransform>()!.AnchoredPosition + new Vector2(-44, -26);
        panel.handTutorial = Hand(step, "handTutorial", new Vector2(1f, 0.5f), tabAt, look);
        panel.handTutorial2 = Hand(step, "handTutorial2", UiKit.Center, GamePanelsBuilder.CupAreaCentre + new Vector2(60, -40), look);
    }

    private static void Hint(GameObject step, string text, DiyMakingLook look)
    {
        var bubble = UiKit.Image(step, "Hint", look.Art.HintBubble(820, 118), new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(820, 118));
        bubble.RaycastTarget = false;
        UiKit.Label(bubble.GameObject, "Text", text, UiKit.Center, new Vector2(0, 6), new Vector2(760, 80), 42, Palette.Cocoa);
    }

    private static GameObject Buddy(GameObject step, string name, DiyMakingLook look)
    {
        var image = UiKit.Image(step, name, look.Decoration.Art.PearlBuddy, UiKit.Center, new Vector2(-425, -610), new Vector2(200, 200));
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    private static void TopBar(GameObject top, string title, DiyMakingLook look)
    {
        var ribbon = UiKit.Image(top, "Ribbon", look.Decoration.Art.Ribbon, UiKit.Center, new Vector2(0, -6), new Vector2(520, 130));
        ribbon.RaycastTarget = false;
        var label = UiKit.Label(ribbon.GameObject, "Title", title, UiKit.Center, new Vector2(0, 10), new Vector2(420, 80), 46, Rgba.White);
        label.Shadow = Palette.Raspberry.WithAlpha(0.7f);
    }

    private static void RoundButton(GameObject target, string color, Sprite icon, Action onClick, DiyMakingLook look)
    {
        target.AddComponent<Image>().Sprite = look.Decoration.Ui.RoundButton(color);
        target.AddComponent<Button>().AddListener(onClick);
        var mark = UiKit.Image(target, "Icon", icon, UiKit.Center, new Vector2(0, 4), new Vector2(84, 84));
        mark.RaycastTarget = false;
    }

    private static GameObject Hand(GameObject parent, string name, Vector2 anchor, Vector2 target, DiyMakingLook look)
    {
        // The fingertip is at the picture's top-right corner, so the hand sits below and left of its target.
        var image = UiKit.Image(parent, name, look.Decoration.Art.Hand, anchor, target + new Vector2(-46, -56), new Vector2(170, 170));
        image.RaycastTarget = false;
        image.GameObject.AddComponent<HintBob>().reach = new Vector2(14, 14);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
