using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Menus;

namespace SipShake.Content.Menus;

/// <summary>
/// Builds the decoration panels' item lists on the item sheet: pages of item tiles in two rows of at most five,
/// with the page dots and arrows in the header. Our renderer does not clip, so long lists page rather than scroll.
/// </summary>
public static class DecorationListsBuilder
{
    public const int PerPage = 10;

    public static readonly TileGrid Grid = new(TileSize: 156f, Pitch: 172f, UpperRow: 60f, LowerRow: -112f);

    /// <summary>Fills <paramref name="list"/> with the items of each section, a section starting a new page.</summary>
    public static void Items(GameObject list, DecorationPanel panel, IReadOnlyList<(string Title, IReadOnlyList<DecorationItem> Items)> sections, DecorationLook look)
    {
        var sheet = ItemSheet.Sheet(list, look);
        var pages = new List<GameObject>();
        var titles = new List<string>();
        foreach (var (title, items) in sections)
        {
            foreach (var chunk in Split(items))
            {
                var page = UiKit.Stretched(sheet, "Page" + pages.Count);
                for (int i = 0; i < chunk.Count; i++)
                {
                    var item = chunk[i];
                    // Cups and the clear-only button keep the marker where it is, so they are not handed their button.
                    bool keepsMarker = item.IsCup || item.Form == ItemForm.ClearOnly;
                    ItemSheet.Tile(page, item, Grid.Slot(i, chunk.Count), Grid, go => panel.Press(item, keepsMarker ? null : go), look);
                }
                pages.Add(page);
                titles.Add(title);
            }
        }
        Pager(list, sheet, pages, titles, look);
    }

    /// <summary>
    /// The background list's sheet and title. The background picker's own builder puts its buttons on the
    /// sheet; any it placed on the list before the sheet was there move onto it, keeping their places.
    /// </summary>
    public static GameObject Backgrounds(GameObject list, DecorationLook look)
    {
        var earlier = list.Transform.Children.Select(c => c.GameObject).ToList();
        var sheet = ItemSheet.Sheet(list, look);
        ItemSheet.Title(sheet, "Scenes");
        foreach (var child in earlier)
            child.Transform.SetParent(sheet.Transform, worldPositionStays: false);
        return sheet;
    }

    /// <summary>Splits a section into as few pages as hold it, as evenly as possible.</summary>
    public static IReadOnlyList<IReadOnlyList<T>> Split<T>(IReadOnlyList<T> items)
    {
        int pages = Math.Max(1, (items.Count + PerPage - 1) / PerPage);
        var result = new List<IReadOnlyList<T>>();
        int start = 0;
        for (int p = 0; p < pages; p++)
        {
            int count = items.Count / pages + (p < items.Count % pages ? 1 : 0);
            result.Add(items.Skip(start).Take(count).ToArray());
            start += count;
        }
        return result;
    }

    private static void Pager(GameObject list, GameObject sheet, List<GameObject> pages, List<string> titles, DecorationLook look)
    {
        var pager = list.AddComponent<ItemPager>();
        pager.pages = [.. pages];
        pager.titles = [.. titles];
        pager.title = ItemSheet.Title(sheet, titles.Count > 0 ? titles[0] : "");
        pager.dotOn = look.Art.Dot(true);
        pager.dotOff = look.Art.Dot(false);
        if (pages.Count > 1)
        {
            pager.previous = ItemSheet.Arrow(sheet, "Previous", forward: false, pages.Count, pager.Previous, look);
            pager.next = ItemSheet.Arrow(sheet, "Next", forward: true, pages.Count, pager.Next, look);
            pager.dots = Enumerable.Range(0, pages.Count).Select(i => (Image?)ItemSheet.Dot(sheet, i, pages.Count, pager.dotOff)).ToArray();
        }
        pager.ShowPage(0);
    }
}
