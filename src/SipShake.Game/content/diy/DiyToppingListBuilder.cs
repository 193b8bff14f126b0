using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Menus;
using SipShake.Content.Scenes;
using SipShake.Diy;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;

namespace SipShake.Content.Diy;

/// <summary>
/// The topping list of a DIY making panel: a sheet under the top bar with the kind's topping buttons on two
/// pages, each page with its own dots and the arrow that turns to the other page.
/// </summary>
public static class DiyToppingListBuilder
{
    public const float TileSize = 130f;
    private const float Pitch = 142f;
    private static readonly float[] RowHeights = [48f, -104f];

    /// <summary>Fills <paramref name="list"/> and hands the panel its two pages.</summary>
    public static void Build(GameObject list, DiyMakingPanel panel, DiyMakingLook look)
    {
        var sheet = UiKit.Image(list, "Sheet", look.Decoration.Art.Sheet, UiKit.Center, Vector2.Zero,
            new Vector2(DecorationArt.SheetWidth, DecorationArt.SheetHeight)).GameObject;
        UiKit.Label(sheet, "Title", "Toppings", new Vector2(0f, 1f), new Vector2(300, -46), new Vector2(520, 64), 40, Palette.Cocoa,
            align: TextAlign.MiddleLeft);

        var items = panel.Kind.Items;
        int first = (items.Count + 1) / 2;
        panel.List1 = Page(sheet, "List1", 0, items.Take(first).ToArray(), panel, look);
        panel.List2 = Page(sheet, "List2", 1, items.Skip(first).ToArray(), panel, look);
        panel.List2.SetActive(false);
    }

    /// <summary>Where the <paramref name="index"/>-th of <paramref name="count"/> tiles of a page sits: two centred rows.</summary>
    public static Vector2 Slot(int index, int count)
    {
        int top = (count + 1) / 2;
        bool upper = index < top;
        int inRow = upper ? top : count - top;
        int column = upper ? index : index - top;
        return new Vector2((column - (inRow - 1) / 2f) * Pitch, RowHeights[upper ? 0 : 1]);
    }

    private static GameObject Page(GameObject sheet, string name, int number, IReadOnlyList<DecorationItem> items, DiyMakingPanel panel, DiyMakingLook look)
    {
        var page = UiKit.Stretched(sheet, name);
        for (int i = 0; i < items.Count; i++)
            Tile(page, items[i], Slot(i, items.Count), panel, look);
        for (int i = 0; i < 2; i++)
        {
            var dot = UiKit.Image(page, "Dot" + i, look.Decoration.Art.Dot(i == number), new Vector2(1f, 1f), new Vector2(-150 + i * 36, -46), new Vector2(28, 28));
            dot.RaycastTarget = false;
        }
        var turn = UiKit.Button(page, "btnList", look.Decoration.Ui.RoundButton("pink"), new Vector2(1f, 1f), new Vector2(-62, -46), new Vector2(76, 76), panel.Btn_List);
        var mark = UiKit.Image(turn.GameObject, "Icon", look.Decoration.Ui.Icon(number == 0 ? UiIcon.Right : UiIcon.Left), UiKit.Center, new Vector2(0, 3), new Vector2(44, 44));
        mark.RaycastTarget = false;
        return page;
    }

    private static void Tile(GameObject page, DecorationItem item, Vector2 at, DiyMakingPanel panel, DiyMakingLook look)
    {
        var button = UiKit.Button(page, item.Button, look.Decoration.Ui.Tile, UiKit.Center, at, new Vector2(TileSize, TileSize));
        var go = button.GameObject;
        button.AddListener(() => panel.Press(item, go));
        Picture(go, look.Decoration.Pictures.For(item));
        if (item.IsRewarded)
        {
            var badge = UiKit.Image(go, "Ad", look.Decoration.Ui.AdBadge, new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(48, 48));
            badge.RaycastTarget = false;
        }
    }

    private static void Picture(GameObject tile, ItemPicture picture)
    {
        const float scale = TileSize / 156f;
        var centre = new Vector2(0, 3);
        if (picture.PieceSize <= 0f)
        {
            Piece(tile, "Picture", picture.Pieces[0], centre, 94f);
            return;
        }
        float size = picture.PieceSize * scale;
        var spots = Heap(Math.Max(picture.Pieces.Count, picture.PieceSize <= 40f ? 6 : 3));
        for (int i = 0; i < spots.Count; i++)
            Piece(tile, "Piece" + i, picture.Pieces[i % picture.Pieces.Count], centre + spots[i] * size, size);
    }

    private static void Piece(GameObject tile, string name, Sprite sprite, Vector2 at, float size)
    {
        var image = UiKit.Image(tile, name, sprite, UiKit.Center, at, new Vector2(size, size));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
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
                spots.Add(new Vector2((i - (rows[r] - 1) / 2f) * 0.88f, r * 0.62f - height / 2f + ((i + r) % 2 == 0 ? 0.05f : -0.05f)));
        }
        return spots;
    }
}
