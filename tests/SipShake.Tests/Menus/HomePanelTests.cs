/*
 * Checks the home menu from the chooser through a carousel to a drink or a DIY list, and the ways
 * back. Each test builds its own HomeScene, opens a kind with its button and reads the outcome
 * from the scene's UI registry, the controller, the logged events and the ad service. Tap sends a
 * press through the screen position, while Click calls the button directly, so only Tap also
 * proves that the button can be reached. The kind number, 1 to 4, is the shared key into the
 * panels, buttons and event names.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Services.Ads;
using SipShake.State;
using SipShake.Tests.Diy;

namespace SipShake.Tests.Menus;

public class HomePanelTests
{
    public static TheoryData<int> Kinds => new() { 1, 2, 3, 4 };

    /// <summary>
    /// Kinds count from 1 and the array from 0, hence the kind - 1; the order must match
    /// HomeScene.KindButtons, and a kind outside 1 to 4 throws.
    /// </summary>
    private static GameObject PlayPanel(UIController ui, int kind) =>
        new[] { ui.panelGamePlay, ui.panelGamePlay_Coffee, ui.panelGamePlay_Mocktail, ui.panelGamePlay_Smoothie }[kind - 1]!;

    private static GameObject DiyList(UIController ui, int kind) =>
        new[] { ui.panelDIY, ui.panelDIY_Coffee, ui.panelDIY_Mocktail, ui.panelDIY_Smoothie }[kind - 1]!;

    /// <summary>
    /// Indexed by kind - 1. The uneven casing matters, because the events are compared exactly.
    /// </summary>
    private static readonly string[] PlayEvents = ["level_play_Boba", "level_play_Coffee", "level_play_Mocktail", "level_play_SMOOTHIE"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheDrinkButtonStartsTheRecipeOnShowOnItsKindsPlayScreen(int kind)
    {
        using var scene = new HomeScene();
        // Has to come before the drink is started, so that the new cup meets a stored look it must
        // not take over.
        StoredCupLook.LeftByABubbleTea();
        scene.Tap(HomeScene.KindButtons[kind - 1]);
        scene.Tap("Btn_Right");
        // An ad is made ready on purpose: finding none on show at the end would prove nothing if
        // none could have been shown.
        scene.InterstitialReady();
        int vibrations = scene.Vibrations;

        scene.Tap("Drink");

        // Whatever cream and powder a replayed DIY drink left stored, a recipe's cup starts plain, the smoothie's too.
        var cup = scene.Controller.listLevelObject.Single().GetComponentInChildren<Spaceship>()!;
        // Gives the cup a frame to apply its look before it is checked.
        scene.Host.Step();
        StoredCupLook.AssertPlain(cup);
        Assert.True(PlayPanel(scene.Registry, kind).ActiveSelf);
        Assert.False(scene.Registry.panelHome!.ActiveSelf);
        Assert.True(scene.Registry.UI_BG_Down!.ActiveSelf);
        // The one press on the right arrow moved the carousel from position 0 to 1, so the body
        // must belong to the second recipe.
        var second = CarouselTests.Order[kind][1].Flag;
        Assert.Equal(RecipeBody.BodyField(second), scene.Controller.listLevelObject.Single().Name);
        // Only the last two events are compared, so earlier ones do not matter, but the kind's
        // play event must come before mode_drink.
        Assert.Equal([PlayEvents[kind - 1], "mode_drink"], scene.Events.TakeLast(2));
        Assert.Equal(vibrations + 1, scene.Vibrations);
        Assert.Null(scene.Ads.ShowingFormat); // a drink never waits behind an interstitial
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheDiyButtonOffersAnInterstitialAndOpensItsKindsDiyList(int kind)
    {
        using var scene = new HomeScene();
        scene.Tap(HomeScene.KindButtons[kind - 1]);
        scene.InterstitialReady();
        int vibrations = scene.Vibrations;

        scene.Click("Btn_DIY");

        Assert.Equal(TestAdFormat.Interstitial, scene.Ads.ShowingFormat);
        Assert.Equal(vibrations + 1, scene.Vibrations);
        Assert.False(scene.Registry.panelHome!.ActiveSelf);
        Assert.True(DiyList(scene.Registry, kind).ActiveSelf);
        Assert.Equal(kind, scene.Registry.isBoba);
        Assert.Equal("mode_diy", scene.Events.Last());
        // Opening the list creates no drink yet.
        Assert.Empty(scene.Controller.listLevelObject);
    }

    [Fact]
    public void TheDiyButtonLeavesTheDrinkKindAsTheKindButtonSetIt()
    {
        using var scene = new HomeScene();
        scene.Click("Btn_Smoothie");
        // Puts the stored kind at odds with the open smoothie carousel. The smoothie list still
        // opens, so it is not chosen from isBoba, and the 2 survives the press.
        scene.Registry.isBoba = 2; // whatever set it last
        scene.Click("Btn_DIY");
        Assert.Equal(2, scene.Registry.isBoba);
        Assert.True(scene.Registry.panelDIY_Smoothie!.ActiveSelf);
    }

    [Fact]
    public void ComingBackHomeClearsTheSelectionAndRestartsTheOpenCarouselAtItsFirstRecipe()
    {
        using var scene = new HomeScene();
        scene.Click("Btn_Coffee");
        scene.Click("Btn_Right");
        scene.Click("Btn_Right");
        scene.Click("Drink");
        // Set by hand to stand for a tool chosen during the drink, which showing the home panel
        // must clear.
        scene.Controller.SetFlag("c_pocky", true);

        // Leaving the drink: the play screen closes and the home panel shows again.
        scene.Controller.RemoveGamePlay();
        scene.Registry.panelGamePlay_Coffee!.SetActive(false);
        // Showing the panel is what triggers the reset, so it comes after the drink and its play
        // screen are gone. The carousel stood at position 2 and must return to 0.
        scene.Registry.panelHome!.SetActive(true);

        Assert.False(scene.Controller.GetFlag("c_pocky"));
        Assert.True(scene.Home.mid_Coffee!.ActiveSelf);
        CarouselTests.AssertShowing(scene, 2, 0);
    }

    [Fact]
    public void BackReturnsToTheChooserAndAnotherKindCanBeOpenedStraightFromACarousel()
    {
        using var scene = new HomeScene();
        scene.Tap("Btn_Mocktail");
        scene.Tap("btnBack");
        Assert.True(scene.Home.Chosse!.ActiveSelf);
        Assert.False(scene.Home.btnBack!.ActiveSelf);
        Assert.All(scene.Home.Carousels, c => Assert.False(c!.ActiveSelf));
        Assert.Equal(3, scene.Registry.isBoba); // going back does not forget the kind

        // Calling the panel's methods skips the button lookup, which finds only active buttons, so
        // the second kind opens while the first carousel is still up.
        scene.Home.Btn_Coffee();
        scene.Home.Btn_BobaO();
        Assert.Equal(1, scene.Registry.isBoba);
        Assert.Equal([true, false, false, false], scene.Home.Carousels.Select(c => c!.ActiveSelf));
    }

    [Fact]
    public void TheSettingsButtonOpensTheOverlayOverTheHomePanelWhichTakesNoPressesWhileItIsOpen()
    {
        using var scene = new HomeScene();
        // Taken before the overlay opens, so that the later tap lands exactly where the chooser's
        // button lies.
        var bubbleTea = scene.Button("Btn_BobaO").GetComponent<RectTransform>()!.ScreenRect.Center;
        scene.Tap("BtnSetting");
        Assert.True(scene.Registry.panelSetting!.ActiveSelf);
        Assert.True(scene.Registry.panelHome!.ActiveSelf);

        scene.TapAt(bubbleTea);
        Assert.True(scene.Home.Chosse!.ActiveSelf);
        // Had the press gone through, the bubble tea carousel would have opened and set this to 1.
        Assert.Equal(0, scene.Registry.isBoba);
    }

    /// <summary>Every home button, in the chooser and in a carousel, is on screen and is what a finger there presses.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(720, 960)]
    public void EveryHomeButtonIsOnScreenAndUncoveredOnEachScreenShape(int width, int height)
    {
        using var scene = new HomeScene(width, height);
        AssertReachable(scene, ["BtnSetting", .. HomeScene.KindButtons]);
        scene.Click("Btn_Coffee");
        AssertReachable(scene, ["BtnSetting", "btnBack", "Btn_Left", "Btn_Right", "Drink", "Btn_DIY"]);
    }

    private static void AssertReachable(HomeScene scene, string[] names)
    {
        var screen = new ScreenRect(0, 0, scene.Runtime.Screen.Width, scene.Runtime.Screen.Height);
        foreach (var name in names)
        {
            var button = scene.Button(name);
            var rect = button.GetComponent<RectTransform>()!.ScreenRect;
            // A rectangle lies within the screen when two opposite corners do, so testing the
            // corner at X, Y and the one across from it is enough.
            Assert.True(screen.Contains(new(rect.X, rect.Y)) && screen.Contains(new(rect.X + rect.Width, rect.Y + rect.Height)), $"{name} is off screen: {rect}");
            // The topmost hit may be a picture inside the button, so the search climbs to the
            // Button that owns it before comparing.
            var top = scene.Runtime.Events.RaycastTop(rect.Center)!.GameObject.GetComponentInParent<Button>();
            Assert.Same(button, top);
        }
    }
}
