/*
 * Build assembles the home screen once the registry holds the home, settings and rating panels. It
 * adds the PanelHome behaviour first, because its methods are handed as click handlers to the
 * chooser, the carousels and the round buttons, and then stores the built pieces back in its
 * fields. Drink kinds are numbered 1 to 4 throughout, and that number picks the carousel, the card
 * colours and the name, while the chooser's arrays use the same order from index 0. Children are
 * created back to front, so the order of calls is also the order of layers.
 */
using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Menus;
using SipShake.State;
using static SipShake.Content.Menus.MenuWidgets;

namespace SipShake.Content.Menus;

/// <summary>
/// Fills the home panel (backdrop, title, the kind chooser, the four recipe carousels, the back and settings
/// buttons) and the two overlays it leads to, the settings card and the rating prompt.
/// </summary>
public static class HomeMenuBuilder
{
    /// <summary>A picture of each kind on its chooser card.</summary>
    internal static readonly EnumManager[] KindFaces =
        [EnumManager.boba_ChanTrau, EnumManager.coffee_mocha, EnumManager.taik_lagoon, EnumManager.smooth_straw];

    /// <summary>
    /// Throws when the home panel is missing, and the settings and rating builders throw in the
    /// same way for theirs, so the panels have to be registered before this runs.
    /// </summary>
    public static PanelHome Build(UIController registry, GameObject canvas, GameContext context)
    {
        var ui = new UiArt();
        var art = new MenuArt();
        var portraits = new DrinkPortraits();
        var home = registry.panelHome ?? throw new InvalidOperationException("The home panel must be registered first.");

        // Goes first so that the wash and its ornaments lie beneath the chooser, carousels and
        // buttons added to the same parent afterwards.
        Backdrop(home, art);
        var panel = home.AddComponent<PanelHome>();
        panel.Chosse = Chooser(home, panel, ui, art, portraits);
        // The number is the drink kind and has to agree with the order in KindFaces and the
        // colours in MenuArt: 1 boba, 2 coffee, 3 mocktail, 4 smoothie.
        panel.mid_Boba = CarouselBuilder.Build<PanelChose>(home, 1, panel.Btn_DIY, ui, art, portraits);
        panel.mid_Coffee = CarouselBuilder.Build<PanelChose_Coffee>(home, 2, panel.Btn_DIY_Coffee, ui, art, portraits);
        panel.mid_Mocktail = CarouselBuilder.Build<PanelChose_Mocktail>(home, 3, panel.Btn_DIY_Mocktail, ui, art, portraits);
        panel.mid_Smoothie = CarouselBuilder.Build<PanelChose_Smoothie>(home, 4, panel.Btn_DIY_Smoothie, ui, art, portraits);
        var back = Round(home, "btnBack", ui, "butter", UiIcon.Back, TopLeft, new Vector2(110, -110), 150, panel.BtnBack);
        // Starts inactive, and the panel receives the object itself on the next line, so it can
        // still be switched on later.
        back.GameObject.SetActive(false);
        panel.btnBack = back.GameObject;
        Round(home, "BtnSetting", ui, "butter", UiIcon.Settings, TopRight, new Vector2(-110, -110), 150, panel.BtnSetting);

        ModalCardBuilders.Settings(registry, ui, art);
        ModalCardBuilders.Rate(registry, ui, art);
        // The overlays open over whatever screen is showing, so they are drawn (and take presses) last.
        registry.panelSetting?.Transform.SetAsLastSibling();
        // Moved after the settings panel, so the rating prompt ends up above it when the two share
        // a parent.
        registry.panelRate?.Transform.SetAsLastSibling();
        return panel;
    }

    /// <summary>The wash, a few bubbles, pearls and twinkles kept to the edges, and the milky waves along the bottom.</summary>
    private static void Backdrop(GameObject home, MenuArt art)
    {
        UiKit.FullScreenImage(home, "Backdrop", art.Backdrop).RaycastTarget = false;
        (Vector2 Anchor, Vector2 At, float Size, Rgba Tint)[] bubbles =
        [
            (TopLeft, new(90, -330), 110, Palette.Pink), (TopRight, new(-70, -360), 70, Palette.Lilac),
            (new(0f, 0.5f), new(40, 80), 60, Palette.Mint), (new(1f, 0.5f), new(-46, -220), 90, Palette.Pink),
            (new(0f, 0f), new(120, 300), 80, Palette.Lilac), (new(1f, 0f), new(-150, 250), 54, Palette.Mint),
        ];
        int n = 0;
        // Positions are offsets from the anchor with y pointing up, so (90, -330) at TopLeft means
        // 90 units in from the left edge and 330 down from the top.
        foreach (var (anchor, at, size, tint) in bubbles)
            Picture(home, "Bubble" + n++, art.Bubble(tint), anchor, at, new Vector2(size, size));
        Picture(home, "Pearl0", art.Pearl, TopLeft, new Vector2(230, -250), new Vector2(40, 40));
        Picture(home, "Pearl1", art.Pearl, new Vector2(1f, 0.5f), new Vector2(-70, 330), new Vector2(34, 34));
        Picture(home, "Sparkle0", art.Sparkle, TopRight, new Vector2(-250, -300), new Vector2(56, 56));
        Picture(home, "Sparkle1", art.Sparkle, new Vector2(0f, 0.5f), new Vector2(70, -380), new Vector2(44, 44));
        BottomStrip(home, "Waves", art.Waves, 150);
    }

    /// <summary>
    /// Builds the first view of the home panel, the title above a two by two block of kind cards,
    /// and returns its root so the panel can keep it.
    /// </summary>
    private static GameObject Chooser(GameObject home, PanelHome panel, UiArt ui, MenuArt art, DrinkPortraits portraits)
    {
        var chooser = UiKit.Stretched(home, "Chosse");
        Picture(chooser, "Logo", art.Logo, Top, new Vector2(0, -245), new Vector2(290, 290));
        UiKit.Label(chooser, "Title", "Sip & Shake", Top, new Vector2(0, -440), new Vector2(1000, 130), 112, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.8f);
        UiKit.Label(chooser, "Tagline", "What shall we make today?", Top, new Vector2(0, -530), new Vector2(1000, 60), 46,
            Palette.Shadow, FontWeight.Medium);

        var cards = UiKit.Rect(chooser, "Kinds", UiKit.Center, new Vector2(0, -170), new Vector2(920, 1150));
        // Handlers, names and KindFaces are matched by index alone, so a change of order in one
        // has to be made in the others too.
        Action[] open = [panel.Btn_BobaO, panel.Btn_Coffee, panel.Btn_Mocktail, panel.Btn_Smoothie];
        string[] names = ["Btn_BobaO", "Btn_Coffee", "Btn_Mocktail", "Btn_Smoothie"];
        for (int i = 0; i < 4; i++)
        {
            int kind = i + 1;
            // Even indexes go left and the first two go up: 0 is (-235, 295), 1 is (235, 295), 2
            // is (-235, -295) and 3 is (235, -295). With cards of 440 by 560 this leaves a gap of
            // 30 both ways.
            var at = new Vector2(i % 2 == 0 ? -235 : 235, i < 2 ? 295 : -295);
            var card = UiKit.Button(cards, names[i], art.KindCard(kind), UiKit.Center, at, new Vector2(440, 560), open[i]);
            Picture(card.GameObject, "Drink", portraits.Of(KindFaces[i]), UiKit.Center, new Vector2(0, 58), new Vector2(300, 396), keepAspect: true);
            // The offset of -190 is the middle of the ribbon face that MenuMotifs.KindCard paints,
            // so the two have to move together.
            UiKit.Label(card.GameObject, "Name", RecipeNames.Kind(kind), UiKit.Center, new Vector2(0, -190), new Vector2(360, 80), 54, Rgba.White)
                .Shadow = MenuArt.KindColors(kind).Dark;
        }
        return chooser;
    }
}
