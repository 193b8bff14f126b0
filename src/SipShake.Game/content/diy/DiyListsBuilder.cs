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
using static SipShake.Content.Menus.MenuWidgets;

namespace SipShake.Content.Diy;

/// <summary>
/// Fills the four saved-drink lists of the game scene: the backdrop, the title with the saved count, the
/// grid the entries are laid out in, the new-drink and back buttons, and one entry template per base (a
/// card that plays the drink again, with a button that deletes it).
/// </summary>
public static class DiyListsBuilder
{
    private static readonly string[] Titles = ["My Bubble Teas", "My Coffees", "My Mocktails", "My Smoothies"];

    /// <summary>The title of a kind's list (1 to 4), which the result step names as where the drink went.</summary>
    public static string Title(int kind) => Titles[kind - 1];

    public static void Build(UIController registry, GameObject canvas, GameContext context)
    {
        _ = (canvas, context);
        var look = new ListLook();
        registry.txtNumber = Fill(Required(registry.panelDIY), 1, DiyEntryBindings.BubbleTea, look);
        registry.txtNumber_Coffee = Fill(Required(registry.panelDIY_Coffee), 2, DiyEntryBindings.Coffee, look);
        registry.txtNumber_tail = Fill(Required(registry.panelDIY_Mocktail), 3, DiyEntryBindings.Mocktail, look);
        registry.txtNumber_Smooth = Fill(Required(registry.panelDIY_Smoothie), 4, DiyEntryBindings.Smoothie, look);
    }

    /// <summary>Lays out one kind's list panel and returns its count label.</summary>
    private static Text Fill<TPanel, TEntry>(GameObject root, int kind, DiyEntryBinding<TPanel, TEntry>[] rows, ListLook look)
        where TPanel : DiyListPanel, new()
        where TEntry : DiyEntry, new()
    {
        var ui = look.Ui;
        UiKit.FullScreenImage(root, "Backdrop", look.Menu.Backdrop).RaycastTarget = false;
        BottomStrip(root, "Waves", look.Menu.Waves, 150);
        var panel = root.AddComponent<TPanel>();

        var ribbon = Picture(root, "Ribbon", look.Decoration.Ribbon, Top, new Vector2(0, -118), new Vector2(560, 140));
        UiKit.Label(ribbon.GameObject, "Title", Titles[kind - 1], UiKit.Center, new Vector2(0, 10), new Vector2(480, 84), 50, Rgba.White)
            .Shadow = Palette.Raspberry.WithAlpha(0.7f);
        // How many of the kind's bases have a saved drink, in a pill across from the way back.
        var pill = Picture(root, "Count", look.Menu.Pill, TopRight, new Vector2(-122, -112), new Vector2(204, 82));
        Picture(pill.GameObject, "Cup", ui.Icon(UiIcon.Cup), UiKit.Center, new Vector2(-58, 2), new Vector2(54, 54));
        var count = UiKit.Label(pill.GameObject, "txtNumber", "0/" + DiyKind.Of(kind).MostEntries, UiKit.Center, new Vector2(24, 2),
            new Vector2(130, 70), 40, Palette.Cocoa);

        var list = UiKit.Rect(root, "list", Top, new Vector2(0, -230 - 655), new Vector2(1020, 1310));
        var grid = list.AddComponent<EntryGrid>();
        grid.pitch = new Vector2(340, 262);
        grid.emptyHint = EmptyHint(root, look);
        panel.list = list;

        foreach (var row in rows)
            row.SetTemplate(panel, Entry(kind, row, look));

        // High enough to stay clear of the banner along the bottom edge.
        var add = Labelled(root, "Btn_Defaul", ui.Button("pink"), Bottom, new Vector2(0, 296), new Vector2(600, 172), "New Drink", 58,
            panel.Btn_Defaul);
        // The plus goes before the words, so the words move over to make room.
        add.Transform.Find("Text")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(42, 0);
        Picture(add.GameObject, "Plus", ui.Icon(UiIcon.Plus), UiKit.Center, new Vector2(-150, 10), new Vector2(76, 76));
        Round(root, "Btn_Back", ui, "butter", UiIcon.Back, TopLeft, new Vector2(110, -110), 150, panel.Btn_Back);
        return count;
    }

    /// <summary>A saved drink's card: pressing it plays the drink again; its corner button deletes it.</summary>
    private static Template Entry<TPanel, TEntry>(int kind, DiyEntryBinding<TPanel, TEntry> row, ListLook look)
        where TPanel : DiyListPanel
        where TEntry : DiyEntry, new()
    {
        var name = "entry_" + row.Recipe;
        return new Template(name, root =>
        {
            root.AddComponent<RectTransform>().At(Top, Vector2.Zero, new Vector2(SavedDrinkArt.CardWidth, SavedDrinkArt.CardHeight));
            root.AddComponent<Image>().Sprite = look.Diy.EntryCard(kind);
            var entry = root.AddComponent<TEntry>();
            root.AddComponent<Button>().AddListener(row.Replay(entry));
            Picture(root, "Drink", look.Portraits.Of(row.Recipe), UiKit.Center, new Vector2(0, 16), new Vector2(138, 162), keepAspect: true);
            UiKit.Label(root, "Name", RecipeNames.Of(row.Recipe), UiKit.Center, new Vector2(0, -88), new Vector2(296, 44), 27, Palette.Cocoa);
            var play = Picture(root, "Play", look.Ui.RoundButton("mint"), UiKit.Center, new Vector2(104, -20), new Vector2(74, 74));
            Picture(play.GameObject, "Icon", look.Ui.Icon(UiIcon.Play), UiKit.Center, new Vector2(0, 2), new Vector2(40, 40));
            Round(root, "Delete", look.Ui, "pink", UiIcon.Trash, UiKit.Center, new Vector2(124, 92), 80, row.Delete(entry));
        });
    }

    private static GameObject EmptyHint(GameObject root, ListLook look)
    {
        var hint = UiKit.Rect(root, "Empty", UiKit.Center, new Vector2(0, 60), new Vector2(900, 600));
        Picture(hint, "Shaker", look.Diy.Shaker, UiKit.Center, new Vector2(0, 110), new Vector2(210, 308));
        UiKit.Label(hint, "Title", "No drinks saved yet", UiKit.Center, new Vector2(0, -110), new Vector2(900, 70), 52, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.8f);
        UiKit.Label(hint, "Tip", "Tap New Drink to mix your own!", UiKit.Center, new Vector2(0, -180), new Vector2(900, 56), 38,
            Palette.Shadow, FontWeight.Medium);
        hint.SetActive(false);
        return hint;
    }

    private static GameObject Required(GameObject? panel) =>
        panel ?? throw new InvalidOperationException("The saved-drink lists are made with the game scene's panels first.");

    /// <summary>The art the four lists share, each piece drawn once.</summary>
    private sealed class ListLook
    {
        public UiArt Ui { get; } = new();
        public MenuArt Menu { get; } = new();
        public DecorationArt Decoration { get; } = new();
        public SavedDrinkArt Diy { get; } = new();
        public DrinkPortraits Portraits { get; } = new();
    }
}
