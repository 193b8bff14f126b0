using System.Numerics;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;

namespace SipShake.Content.Menus;

/// <summary>
/// Builds the decoration panels' item lists: a sheet with a title, pages of item tiles in two rows of at most
/// five, arrows and page dots. Our renderer does not clip, so long lists page rather than scroll.
/// </summary>
public static class DecorationListsBuilder
{
    public const int PerPage = 10;
    public const float TileSize = 156f;
    private const float Pitch = 172f;
    private static readonly float[] RowHeights = [60f, -112f];

    /// <summary>Fills <paramref name="list"/> with the items of each section, a section starting a new page.</summary>
    public static void Items(GameObject list, DecorationPanel panel, IReadOnlyList<(string Title, IReadOnlyList<DecorationItem> Items)> sections, DecorationLook look)
    {
        var sheet = Sheet(list, look);
        var pages = new List<GameObject>();
        var titles = new List<string>();
        foreach (var (title, items) in sections)
        {
            foreach (var chunk in Split(items))
            {
                var page = UiKit.Stretched(sheet, "Page" + pages.Count);
                for (int i = 0; i < chunk.Count; i++)
                    Tile(page, chunk[i], Slot(i, chunk.Count), panel, look);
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
        var sheet = Sheet(list, look);
        Title(sheet, "Scenes");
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

    /// <summary>Where the <paramref name="index"/>-th of <paramref name="count"/> tiles of a page sits: two centred rows.</summary>
    public static Vector2 Slot(int index, int count)
    {
        int top = count <= 5 ? count : (count + 1) / 2;
        bool first = index < top;
        int inRow = first ? top : count - top;
        int column = first ? index : index - top;
        float x = (column - (inRow - 1) / 2f) * Pitch;
        float y = count <= 5 ? (RowHeights[0] + RowHeights[1]) / 2f : RowHeights[first ? 0 : 1];
        return new Vector2(x, y);
    }

    private static GameObject Sheet(GameObject list, DecorationLook look)
    {
        var sheet = UiKit.Image(list, "Sheet", look.Art.Sheet, UiKit.Center, Vector2.Zero, new Vector2(DecorationArt.SheetWidth, DecorationArt.SheetHeight));
        return sheet.GameObject;
    }

    private static Text Title(GameObject sheet, string text) =>
        UiKit.Label(sheet, "Title", text, new Vector2(0f, 1f), new Vector2(300, -46), new Vector2(520, 64), 40, Art.Palette.Cocoa,
            align: TextAlign.MiddleLeft);

    private static void Tile(GameObject page, DecorationItem item, Vector2 at, DecorationPanel panel, DecorationLook look)
    {
        var button = UiKit.Button(page, item.Button, look.Ui.Tile, UiKit.Center, at, new Vector2(TileSize, TileSize));
        var go = button.GameObject;
        // Cups and the clear-only button keep the marker where it is, so they are not handed their button.
        if (item.IsCup || item.Form == ItemForm.ClearOnly)
            button.AddListener(() => panel.Press(item, null));
        else
            button.AddListener(() => panel.Press(item, go));
        Picture(go, look.Pictures.For(item));
        if (item.IsRewarded)
        {
            var badge = UiKit.Image(go, "Ad", look.Ui.AdBadge, new Vector2(1f, 1f), new Vector2(-22, -22), new Vector2(58, 58));
            badge.RaycastTarget = false;
        }
    }

    private static void Picture(GameObject tile, ItemPicture picture)
    {
        const float box = 112f;
        var centre = new Vector2(0, 4);
        if (picture.PieceSize <= 0f)
        {
            var image = UiKit.Image(tile, "Picture", picture.Pieces[0], UiKit.Center, centre, new Vector2(box, box));
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return;
        }
        float size = picture.PieceSize;
        var spots = Heap(Math.Max(picture.Pieces.Count, size <= 40f ? 6 : 3));
        for (int i = 0; i < spots.Count; i++)
        {
            var image = UiKit.Image(tile, "Piece" + i, picture.Pieces[i % picture.Pieces.Count], UiKit.Center, centre + spots[i] * size,
                new Vector2(size, size));
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
    }

    // A little heap, bottom row first, in units of one piece; rows overlap a little like a real pile.
    private static List<Vector2> Heap(int count)
    {
        int[] rows = count switch
        {
            <= 2 => [count],
            3 => [2, 1],
            4 => [3, 1],
            5 => [3, 2],
            6 => [3, 2, 1],
            7 => [3, 3, 1],
            8 => [4, 3, 1],
            9 => [4, 3, 2],
            _ => [4, 3, 2, 1],
        };
        var spots = new List<Vector2>();
        float height = (rows.Length - 1) * 0.62f;
        for (int r = 0; r < rows.Length; r++)
        {
            for (int i = 0; i < rows[r]; i++)
            {
                float wobble = ((i + r) % 2 == 0 ? 0.05f : -0.05f);
                spots.Add(new Vector2((i - (rows[r] - 1) / 2f) * 0.88f, r * 0.62f - height / 2f + wobble));
            }
        }
        return spots;
    }

    private static void Pager(GameObject list, GameObject sheet, List<GameObject> pages, List<string> titles, DecorationLook look)
    {
        var pager = list.AddComponent<ItemPager>();
        pager.pages = [.. pages];
        pager.titles = [.. titles];
        pager.title = Title(sheet, titles.Count > 0 ? titles[0] : "");
        pager.dotOn = look.Art.Dot(true);
        pager.dotOff = look.Art.Dot(false);
        if (pages.Count > 1)
        {
            pager.previous = Arrow(sheet, "Previous", -468f, UiIcon.Left, pager.Previous, look);
            pager.next = Arrow(sheet, "Next", 468f, UiIcon.Right, pager.Next, look);
            pager.dots = Enumerable.Range(0, pages.Count).Select(i =>
            {
                var dot = UiKit.Image(sheet, "Dot" + i, pager.dotOff, new Vector2(1f, 1f), new Vector2(-70 - (pages.Count - 1 - i) * 36, -46), new Vector2(28, 28));
                dot.RaycastTarget = false;
                return (Image?)dot;
            }).ToArray();
        }
        pager.ShowPage(0);
    }

    private static GameObject Arrow(GameObject sheet, string name, float x, UiIcon icon, Action onClick, DecorationLook look)
    {
        var button = UiKit.Button(sheet, name, look.Ui.RoundButton("pink"), UiKit.Center, new Vector2(x, -28), new Vector2(92, 92), onClick);
        var mark = UiKit.Image(button.GameObject, "Icon", look.Ui.Icon(icon), UiKit.Center, new Vector2(0, 3), new Vector2(52, 52));
        mark.RaycastTarget = false;
        return button.GameObject;
    }
}
