/*
 * Builds the widgets of the shake and result steps for each DIY kind and wires them to that kind's
 * own components. Build makes one StepLook for the whole run, and Fill then has Shake and Result
 * each put a card into its container. The shake bar's fill image is the state that ties the shake
 * step together: the shake component, the hopping pearl and the shaker's motion all hold the same
 * Image. The making panels must exist before Build runs, or it throws. Steps are not switched on
 * here; only the result pictures are switched off.
 */
using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Menus;
using SipShake.Content.Scenes;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.State;
using static SipShake.Content.Menus.MenuWidgets;

namespace SipShake.Content.Diy;

/// <summary>
/// Fills the last two steps of each DIY making panel: the shake step (a shaker, the bar with its percentage
/// and the kind's shake component) and the result step (the glow, one picture per base, the drink button and
/// the kind's result component). The two steps are the making panels' own containers, found or made through
/// <see cref="DiyMakingPanelsBuilder"/>, so either builder may run first.
/// </summary>
public static class DiyShakeResultBuilder
{
    /// <summary>
    /// Measured from the card's centre, so the bar spans x -380 to 380 and y -370 to -290. The
    /// pearl's path is worked out from the same two values and follows when they change.
    /// </summary>
    private static readonly Vector2 BarCentre = new(0, -330), BarSize = new(760, 80);

    /// <summary>Fills the shake and result steps of all four making panels.</summary>
    public static void Build(UIController registry, GameObject canvas, GameContext context)
    {
        _ = (canvas, context);
        var look = new StepLook();
        foreach (var kind in DiyKind.All)
        {
            var panel = kind.MakingPanel(registry)
                ?? throw new InvalidOperationException("The making panels are made with the game scene's panels first.");
            Fill(registry, kind.Id, DiyMakingPanelsBuilder.ShakeStep(panel), DiyMakingPanelsBuilder.ResultStep(panel), look);
        }
    }

    private static void Fill(UIController registry, int kind, GameObject shakeStep, GameObject resultStep, StepLook look)
    {
        var shake = Shake(shakeStep, kind, look);
        // The shake component holds both containers: the one it sits on and the result step that
        // comes after it.
        shake.step4 = shakeStep;
        shake.step5 = resultStep;
        Result(registry, resultStep, kind, look);
    }

    private static DiyShake Shake(GameObject step, int kind, StepLook look)
    {
        var card = Card(step, "Shake it!", look);
        var bar = UiKit.Rect(card, "Bar", UiKit.Center, BarCentre, BarSize);
        UiKit.FullScreenImage(bar, "Frame", look.Loading.BarFrame).RaycastTarget = false;
        // The inset is given at the frame picture's own size, so it is scaled by the frame's shown
        // width: with a picture 380 wide, each unit of inset would become two canvas units.
        float inset = LoadingArt.BarInset * BarSize.X / look.Loading.BarFrame.Width;
        var fill = UiKit.FullScreenImage(bar, "fill", look.Loading.BarFill);
        fill.GetComponent<RectTransform>()!.Stretch(inset, inset, inset, inset);
        // A horizontal fill reveals the picture by FillAmount and leaves its rectangle alone, so
        // the insets hold at every amount. It starts at 0 to agree with the "0%" label.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        // The topping pause's pearl hops along the tip of the bar here too.
        var shadow = Picture(card, "PearlShadow", look.Pause.PearlShadow, UiKit.Center, Vector2.Zero, new Vector2(76, 22));
        // Made after its shadow, so it is drawn over it.
        var pearl = Picture(card, "Pearl", look.Loading.Pearl, UiKit.Center, Vector2.Zero, new Vector2(84, 84));
        var hop = pearl.GameObject.AddComponent<PearlHop>();
        hop.fill = fill;
        hop.shadow = shadow.GetComponent<RectTransform>();
        // The pearl is a child of the card, not of the bar, so its track is in card coordinates:
        // from -380 + inset, over 760 - 2 * inset, exactly the stretch the fill covers.
        hop.barLeft = BarCentre.X - BarSize.X / 2 + inset;
        hop.barLength = BarSize.X - 2 * inset;
        // The bar's top edge is at -290; half the pearl's size puts its underside there and the 6
        // sinks it slightly in. A size of 84 would give -254.
        hop.restY = BarCentre.Y + BarSize.Y / 2 + hop.size / 2 - 6;
        hop.hopHeight = 40f;

        var shaker = Picture(card, "Shaker", look.Diy.Shaker, UiKit.Center, new Vector2(0, 190), new Vector2(300, 440));
        // With a fill set, the motion rattles the shaker whenever FillAmount rises and otherwise
        // bobs it up to 8 units.
        shaker.GameObject.AddComponent<ShakeResultMotion>().fill = fill;
        UiKit.Label(card, "Hint", "Shake your phone to mix it!", UiKit.Center, new Vector2(0, -80), new Vector2(860, 70), 48, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.8f);
        UiKit.Label(card, "Keys", "No phone? Hold Space.", UiKit.Center, new Vector2(0, -140), new Vector2(860, 50), 34, Palette.Shadow,
            FontWeight.Medium);
        var percent = UiKit.Label(card, "txtPrecent", "0%", UiKit.Center, new Vector2(0, -430), new Vector2(400, 80), 56, Palette.Strawberry);
        percent.Shadow = Rgba.White.WithAlpha(0.9f);
        foreach (var (at, size) in new[] { (new Vector2(-330, 330), 64f), (new Vector2(320, 60), 48f) })
            Picture(card, "Sparkle", look.Loading.Sparkle, UiKit.Center, at, new Vector2(size, size));

        // Ids 1 to 3 are matched and any other becomes the smoothie, so a further kind needs its
        // own arm here and in Result.
        DiyShake shake = kind switch
        {
            1 => step.AddComponent<Shake_DIY>(),
            2 => step.AddComponent<Shake_DIY_Coffee>(),
            3 => step.AddComponent<Shake_DIY_Mocktail>(),
            _ => step.AddComponent<Shake_DIY_Smooth>(),
        };
        shake.fill = fill;
        shake.txtPrecent = percent;
        return shake;
    }

    private static void Result(UIController registry, GameObject step, int kind, StepLook look)
    {
        var card = Card(step, "Ta-da!", look);
        UiKit.Label(card, "Saved", "Saved to " + DiyListsBuilder.Title(kind), UiKit.Center, new Vector2(0, 430), new Vector2(860, 56), 38,
            Palette.Shadow, FontWeight.Medium);
        // Made before the pictures, so the glow stays behind the drinks.
        var glow = Picture(card, "effect", look.Diy.Glow, UiKit.Center, new Vector2(0, 90), new Vector2(820, 820));
        // Without a fill the motion keeps the glow in place and only scales it, by up to 4% either
        // way.
        glow.GameObject.AddComponent<ShakeResultMotion>();

        DiyResult result = kind switch
        {
            1 => Pictures(step, card, DiyResultPictures.BubbleTea, look),
            2 => Pictures(step, card, DiyResultPictures.Coffee, look),
            3 => Pictures(step, card, DiyResultPictures.Mocktail, look),
            _ => Pictures(step, card, DiyResultPictures.Smoothie, look),
        };
        result.effect = glow.GameObject;
        // The pearl buddy that goes with the pearl drink is the bubble-tea decoration panel's own.
        if (result is Step5Manager boba)
            boba.grimce = registry.grimces;

        // Binds to the component that Pictures has just added, so it must come after the switch.
        var drink = Labelled(card, "Drink", look.Ui.Button("mint"), UiKit.Center, new Vector2(0, -500), new Vector2(580, 172), "Drink it!", 58,
            result.Drink);
        // Relies on the button's label being a child named "Text". It moves 40 right to make room
        // for the icon, which spans x -186 to -114.
        drink.Transform.Find("Text")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(40, 0);
        Picture(drink.GameObject, "Icon", look.Ui.Icon(UiIcon.Play), UiKit.Center, new Vector2(-150, 10), new Vector2(72, 72));
    }

    /// <summary>One picture per base, all in the same place; the result step shows the current base's.</summary>
    private static TResult Pictures<TResult>(GameObject step, GameObject card, (EnumManager Recipe, Action<TResult, GameObject> Set)[] rows,
        StepLook look) where TResult : DiyResult, new()
    {
        // The rows' type decides which result component is added to the step.
        var result = step.AddComponent<TResult>();
        foreach (var (recipe, set) in rows)
        {
            var picture = UiKit.Rect(card, "picture_" + recipe, UiKit.Center, new Vector2(0, 40), new Vector2(760, 800));
            Picture(picture, "Drink", look.Portraits.Of(recipe), UiKit.Center, new Vector2(0, 70), new Vector2(460, 610), keepAspect: true);
            UiKit.Label(picture, "Name", RecipeNames.Of(recipe), UiKit.Center, new Vector2(0, -280), new Vector2(760, 76), 56, Palette.Cocoa)
                .Shadow = Rgba.White.WithAlpha(0.9f);
            // The pictures overlap, so each starts hidden; the row's delegate then hands it to the
            // component.
            picture.SetActive(false);
            set(result, picture);
        }
        return result;
    }

    /// <summary>The step's card, with its title on the pink band.</summary>
    private static GameObject Card(GameObject step, string title, StepLook look)
    {
        // The card art is drawn at half size, so its title band, 7 to 73 there, runs from 14 to
        // 146 below the card's top here. The title's -82 aims at the middle of it.
        var card = Picture(step, "Card", look.Diy.StepCard, UiKit.Center, new Vector2(0, -40), new Vector2(940, 1280)).GameObject;
        UiKit.Label(card, "Title", title, Top, new Vector2(0, -82), new Vector2(860, 100), 64, Rgba.White)
            .Shadow = Palette.Raspberry.WithAlpha(0.7f);
        return card;
    }

    /// <summary>The art the eight steps share, each piece drawn once.</summary>
    private sealed class StepLook
    {
        /// <summary>
        /// Initialised once per StepLook; a getter that made a new object on each read would lose
        /// the sharing between steps.
        /// </summary>
        public UiArt Ui { get; } = new();
        public LoadingArt Loading { get; } = new();
        public ToppingPauseArt Pause { get; } = new();
        public SavedDrinkArt Diy { get; } = new();
        public DrinkPortraits Portraits { get; } = new();
    }
}
