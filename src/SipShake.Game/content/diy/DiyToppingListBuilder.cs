using SipShake.Content.Menus;
using SipShake.Content.Scenes;
using SipShake.Diy;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Menus;

namespace SipShake.Content.Diy;

/// <summary>
/// The topping list of a DIY making panel, on the decoration panels' item sheet: the kind's topping buttons on
/// two pages, each page with its own dots and the one arrow that turns to the other page.
/// </summary>
public static class DiyToppingListBuilder
{
    // Two pages hold every kind's toppings, so a row takes up to seven smaller tiles.
    public static readonly TileGrid Grid = new(TileSize: 130f, Pitch: 142f, UpperRow: 48f, LowerRow: -104f);

    /// <summary>Fills <paramref name="list"/> and hands the panel its two pages.</summary>
    public static void Build(GameObject list, DiyMakingPanel panel, DiyMakingLook look)
    {
        var sheet = ItemSheet.Sheet(list, look.Decoration);
        ItemSheet.Title(sheet, "Toppings");

        var items = panel.Kind.Items;
        int first = (items.Count + 1) / 2;
        panel.List1 = Page(sheet, "List1", 0, items.Take(first).ToArray(), panel, look.Decoration);
        panel.List2 = Page(sheet, "List2", 1, items.Skip(first).ToArray(), panel, look.Decoration);
        panel.List2.SetActive(false);
    }

    private static GameObject Page(GameObject sheet, string name, int number, IReadOnlyList<DecorationItem> items, DiyMakingPanel panel, DecorationLook look)
    {
        var page = UiKit.Stretched(sheet, name);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            ItemSheet.Tile(page, item, Grid.Slot(i, items.Count), Grid, go => panel.Press(item, go), look);
        }
        for (int i = 0; i < 2; i++)
            ItemSheet.Dot(page, i, 2, look.Art.Dot(i == number));
        ItemSheet.Arrow(page, "btnList", forward: number == 0, 2, panel.Btn_List, look);
        return page;
    }
}
