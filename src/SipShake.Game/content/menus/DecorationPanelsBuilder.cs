using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;

namespace SipShake.Content.Menus;

/// <summary>
/// Fills the four decoration panels of the game scene: their component, top bar, back button, tabs with their
/// lists, the parts toggle, the cup-design overlay, the hint hands and, for bubble tea, the pearl buddy.
/// </summary>
public static class DecorationPanelsBuilder
{
    /// <summary>
    /// Indexed by panel.Kind minus one, so kinds run from 1 to 4 and the order here has to follow
    /// them: kind 2 reads "Coffee".
    /// </summary>
    private static readonly string[] Titles = ["Bubble Tea", "Coffee", "Mocktail", "Smoothie"];

    /// <summary>Where the cup design sits over the cup, in canvas units from the panel's centre.</summary>
    public static readonly Vector2 CupDesignCentre = new(0, -400);

    public static void Build(UIController registry, GameObject canvas, GameContext context)
    {
        _ = (canvas, context);
        var look = new DecorationLook();
        Fill(Panel(registry.panelGamePlay).AddComponent<PanelGamePlay>(), registry, look);
        Fill(Panel(registry.panelGamePlay_Coffee).AddComponent<PanelGamePlay_Coffee>(), registry, look);
        Fill(Panel(registry.panelGamePlay_Mocktail).AddComponent<PanelGamePlay_Mocktail>(), registry, look);
        Fill(Panel(registry.panelGamePlay_Smoothie).AddComponent<PanelGamePlay_Smoothie>(), registry, look);
    }

    /// <summary>
    /// Stops the build with a clear message when the scene has not made the panel yet; nothing is
    /// created in its place.
    /// </summary>
    private static GameObject Panel(GameObject? panel) =>
        panel ?? throw new InvalidOperationException("The decoration panels are made with the game scene's panels first.");

    private static void Fill(DecorationPanel panel, UIController registry, DecorationLook look)
    {
        var root = panel.GameObject;
        var c = registry.Controls(panel.Kind);
        var ui = look.Ui;

        TopBar(Required(c.Top), Titles[panel.Kind - 1], look);
        RoundButton(Required(c.BtnBack), "pink", ui.Icon(UiIcon.Back), panel.Btn_Back, look);
        Tab(Required(c.BtnTopPing), "pink", UiIcon.Topping, "Toppings", panel.Btn_Topping, look);
        Tab(Required(c.BtnBg), "sky", UiIcon.Background, "Scenes", panel.Btn_BG, look);
        Tab(Required(c.BtnOnghut), "mint", UiIcon.Straw, "Straws", panel.Btn_OngHut, look);
        Tab(Required(c.BtnOnUI), "butter", UiIcon.Cup, "Cups", panel.Btn_Cup, look);
        var btnUI = UiKit.Rect(root, "btnUI", new Vector2(1f, 1f), new Vector2(-110, -110), new Vector2(150, 150));
        RoundButton(btnUI, "lilac", look.Art.Eye, PartsToggle(panel), look);

        panel.ListTopping = Required(c.ListTopPing);
        panel.ListBG = Required(c.ListBg);
        panel.ListOnghut = Required(c.ListOnghut);
        panel.ListCup = GamePanelsBuilder.List(root, "listCup");
        DecorationListsBuilder.Items(panel.ListTopping, panel, [("Toppings", panel.Toppings)], look);
        DecorationListsBuilder.Items(panel.ListOnghut, panel, [("Straws", DecorationItems.Straws)], look);
        DecorationListsBuilder.Items(panel.ListCup, panel, [("Cup designs", DecorationItems.Cups), ("Stickers", DecorationItems.Stickers)], look);
        DecorationListsBuilder.Backgrounds(panel.ListBG, look);

        var overlay = UiKit.Image(root, "imgCup", null, UiKit.Center, CupDesignCentre, new Vector2(CupDesignArt.Width, CupDesignArt.Height));
        overlay.RaycastTarget = false;
        overlay.GameObject.AddComponent<KeptOnCup>().HomeForEachCup = true;
        overlay.GameObject.SetActive(false);
        panel.imgCup = overlay;
        for (int n = 1; n <= 6; n++)
            SetCup(panel, n, look.Cups.Sleeve(n));

        var topTab = Required(c.BtnTopPing).GetComponent<RectTransform>()!;
        // The hands touch the toppings tab's lower left, clear of its caption.
        var tabTouch = topTab.AnchoredPosition + new Vector2(-44, -26);
        panel.handTutorial0 = Hand(root, "handTutorial0", topTab.AnchorMin, tabTouch, look);
        panel.handTutorial = Hand(root, "handTutorial", topTab.AnchorMin, tabTouch, look);
        panel.handTutorial2 = Hand(root, "handTutorial2", UiKit.Center, GamePanelsBuilder.CupAreaCentre + new Vector2(60, -40), look);
        var hint = root.AddComponent<Tutorials_Hand>();
        hint.handTutorial = panel.handTutorial;
        hint.handTutorial2 = panel.handTutorial2;
        // The top bar pops in when the panel first shows; the end of that animation brings the topping hint.
        var intro = new AnimationClip("TopBarIn", 0.45f)
            .Add(AnimationTrack.LocalScale("top",
                new Keyframe<Vector3>(0f, new Vector3(0.6f, 0.6f, 1f), Ease.Out),
                new Keyframe<Vector3>(0.3f, new Vector3(1.06f, 1.06f, 1f), Ease.InOut),
                new Keyframe<Vector3>(0.45f, Vector3.One)))
            .AddEvent(0.45f, nameof(Tutorials_Hand.EndAnim));
        root.AddComponent<Animator>().Controller = new AnimatorController().AddState("TopBarIn", intro);

        GameObject? buddy = null;
        if (panel is PanelGamePlay boba)
        {
            var image = UiKit.Image(root, "grimces", look.Art.PearlBuddy, UiKit.Center, new Vector2(-425, -610), new Vector2(200, 200));
            image.RaycastTarget = false;
            buddy = image.GameObject;
            buddy.SetActive(false);
            boba.grimces = buddy;
            registry.grimces = buddy;
        }

        panel.selectOn = look.Marker;
        panel.btnUI = btnUI;
        panel.shake = c.ImgShake;
        panel.posStick = root.Transform.Find("posStick")?.GameObject;
        panel.obj = [c.Top, c.BtnTopPing, c.BtnBg, c.BtnOnghut, c.BtnOnUI];

        // Back to front. The overlay sits over the cup but under placed stickers; the shake prompt covers the
        // play controls, and the back button stays above it.
        GameObject?[] order =
        [
            root.Transform.Find("CupArea")?.GameObject, overlay.GameObject, buddy, panel.posStick, c.Top,
            panel.ListTopping, panel.ListBG, panel.ListOnghut, panel.ListCup, c.BtnTopPing, c.BtnBg, c.BtnOnghut, c.BtnOnUI,
            btnUI, panel.handTutorial0, panel.handTutorial, panel.handTutorial2, c.ImgShake, c.BtnBack,
        ];
        int index = 0;
        foreach (var part in order)
        {
            if (part != null)
                part.Transform.SetSiblingIndex(index++);
        }
    }

    // The eye stays on screen while the parts are hidden, so it is the one to hide them all and bring them all
    // back; the smoothie panel has no such handler and flips each part by its own visibility instead.
    private static Action PartsToggle(DecorationPanel panel) => panel switch
    {
        PanelGamePlay boba => boba.OnTrigger,
        PanelGamePlay_Coffee coffee => coffee.OnTrigger,
        PanelGamePlay_Mocktail mocktail => mocktail.OnTrigger,
        _ => panel.ButtonUi,
    };

    /// <summary>
    /// Maps a number to one of the panel's separate fields. Numbers outside 1 to 5 go to cup6, so
    /// callers keep to 1 to 6, as the loop in Fill does.
    /// </summary>
    private static void SetCup(DecorationPanel panel, int number, Sprite design)
    {
        switch (number)
        {
            case 1: panel.cup1 = design; break;
            case 2: panel.cup2 = design; break;
            case 3: panel.cup3 = design; break;
            case 4: panel.cup4 = design; break;
            case 5: panel.cup5 = design; break;
            default: panel.cup6 = design; break;
        }
    }

    /// <summary>
    /// Fails while the scene is being built, so a missing control shows up at once and not at the
    /// first press.
    /// </summary>
    private static GameObject Required(GameObject? control) =>
        control ?? throw new InvalidOperationException("A play control of the decoration panel is missing from the registry.");

    private static void TopBar(GameObject top, string title, DecorationLook look)
    {
        var ribbon = UiKit.Image(top, "Ribbon", look.Art.Ribbon, UiKit.Center, new Vector2(0, -6), new Vector2(520, 130));
        ribbon.RaycastTarget = false;
        // The label is a child of the ribbon, which is a child of the bar, so the intro's scaling
        // carries both. The ribbon's band spans 14 to 100 of its 130 units, putting its middle 8
        // above the centre; the label is raised 10 to sit on it.
        var label = UiKit.Label(ribbon.GameObject, "Title", title, UiKit.Center, new Vector2(0, 10), new Vector2(420, 80), 50, Rgba.White);
        label.Shadow = Art.Palette.Raspberry.WithAlpha(0.7f);
    }

    /// <summary>
    /// Dresses an object that already exists, keeping its place and size. The icon ignores
    /// raycasts, so a press on it reaches the face below.
    /// </summary>
    private static void RoundButton(GameObject target, string color, Sprite icon, Action onClick, DecorationLook look)
    {
        var face = target.AddComponent<Image>();
        face.Sprite = look.Ui.RoundButton(color);
        target.AddComponent<Button>().AddListener(onClick);
        var mark = UiKit.Image(target, "Icon", icon, UiKit.Center, new Vector2(0, 4), new Vector2(84, 84));
        mark.RaycastTarget = false;
    }

    /// <summary>
    /// The caption is added after the icon, so it draws over it where they meet, and it hangs from
    /// the button's bottom edge.
    /// </summary>
    private static void Tab(GameObject tab, string color, UiIcon icon, string caption, Action onClick, DecorationLook look)
    {
        RoundButton(tab, color, look.Ui.Icon(icon), onClick, look);
        var pill = UiKit.Image(tab, "Caption", look.Art.CaptionPill, new Vector2(0.5f, 0f), new Vector2(0, -12), new Vector2(170, 48));
        pill.RaycastTarget = false;
        UiKit.Label(pill.GameObject, "Text", caption, UiKit.Center, Vector2.Zero, new Vector2(170, 48), 30, Art.Palette.Cocoa);
    }

    /// <summary>
    /// The offset is the fingertip's distance from the picture's centre, reversed: the tip lies
    /// near (131, 29) in a 170 square centred on 85, so 46 right and 56 up. Changing the size or
    /// the drawing means working it out again. The hand is left inactive.
    /// </summary>
    private static GameObject Hand(GameObject root, string name, Vector2 anchor, Vector2 target, DecorationLook look)
    {
        // The fingertip is at the picture's top-right corner, so the hand sits below and left of its target.
        var image = UiKit.Image(root, name, look.Art.Hand, anchor, target + new Vector2(-46, -56), new Vector2(170, 170));
        image.RaycastTarget = false;
        image.GameObject.AddComponent<HintBob>().reach = new Vector2(14, 14);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}

/// <summary>The art every decoration panel of one scene shares, each piece drawn once.</summary>
public sealed class DecorationLook
{
    /// <summary>
    /// Property initialisers run before this body, so Art, Cups and Ui are ready here. Pictures
    /// gets the same Art the panels use and therefore shares its stored sprites.
    /// </summary>
    public DecorationLook()
    {
        Pictures = new DecorationPictures(Art, Cups);
        Marker = new Template("selectOn", go =>
        {
            // Negative insets let the ring reach 14 units past each side of the button, 184 across
            // on a 156-unit tile. With raycasts off it does not take the button's presses.
            go.AddComponent<RectTransform>().Stretch(-14, -14, -14, -14);
            var ring = go.AddComponent<Image>();
            ring.Sprite = Ui.SelectRing;
            ring.RaycastTarget = false;
        });
    }

    public UiArt Ui { get; } = new();

    public DecorationArt Art { get; } = new();

    public CupDesignArt Cups { get; } = new();

    public DecorationPictures Pictures { get; }

    /// <summary>The selection marker, one copy on the last chosen item button.</summary>
    public Template Marker { get; }
}
