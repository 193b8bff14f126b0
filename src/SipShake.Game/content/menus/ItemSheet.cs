using System.Numerics;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;

namespace SipShake.Content.Menus;

/// <summary>The tile grid of one kind of item list: tile size, the distance between tiles, and the heights of its two rows.</summary>
public sealed record TileGrid(float TileSize, float Pitch, float UpperRow, float LowerRow)
{
    /// <summary>Where the <paramref name="index"/>-th of <paramref name="count"/> tiles of a page sits: two centred rows, or one for five or fewer.</summary>
    public Vector2 Slot(int index, int count)
    {
        int top = count <= 5 ? count : (count + 1) / 2;
        bool upper = index < top;
        int inRow = upper ? top : count - top;
        int column = upper ? index : index - top;
        float x = (column - (inRow - 1) / 2f) * Pitch;
        float y = count <= 5 ? (UpperRow + LowerRow) / 2f : upper ? UpperRow : LowerRow;
        return new Vector2(x, y);
    }
}

/// <summary>
/// The one layout of the item lists of the decoration and DIY making panels: a sheet under the top bar with the
/// list's title on the left of its header, pages of item tiles, and on the right of the header the page dots
/// with the arrow to the previous page before them and the arrow to the next page after them.
/// </summary>
public static class ItemSheet
{
    private const float HeaderY = -46f;
    private const float DotSize = 28f, DotPitch = 36f;
    private const float ArrowSize = 76f;
    // From the sheet's right edge to the next arrow's centre, and the gap between an arrow and the dots.
    private const float NextArrowX = -62f, ArrowGap = 16f;
    // The tile picture's sizes are drawn for this tile size and scale with the grid's.
    private const float DrawnTile = 156f;

    public static GameObject Sheet(GameObject list, DecorationLook look) =>
        UiKit.Image(list, "Sheet", look.Art.Sheet, UiKit.Center, Vector2.Zero, new Vector2(DecorationArt.SheetWidth, DecorationArt.SheetHeight)).GameObject;

    public static Text Title(GameObject sheet, string text) =>
        UiKit.Label(sheet, "Title", text, new Vector2(0f, 1f), new Vector2(300, HeaderY), new Vector2(520, 64), 40, Art.Palette.Cocoa,
            align: TextAlign.MiddleLeft);

    /// <summary>The dot of page <paramref name="index"/> of <paramref name="pages"/>, right of the header.</summary>
    public static Image Dot(GameObject parent, int index, int pages, Sprite? sprite)
    {
        var dot = UiKit.Image(parent, "Dot" + index, sprite, new Vector2(1f, 1f), new Vector2(DotX(index, pages), HeaderY), new Vector2(DotSize, DotSize));
        dot.RaycastTarget = false;
        return dot;
    }

    /// <summary>The arrow to the next page (<paramref name="forward"/>) after the dots, or to the previous one before them.</summary>
    public static GameObject Arrow(GameObject parent, string name, bool forward, int pages, Action onClick, DecorationLook look)
    {
        float x = forward ? NextArrowX : DotX(0, pages) - DotSize / 2f - ArrowGap - ArrowSize / 2f;
        var button = UiKit.Button(parent, name, look.Ui.RoundButton("pink"), new Vector2(1f, 1f), new Vector2(x, HeaderY), new Vector2(ArrowSize, ArrowSize), onClick);
        var mark = UiKit.Image(button.GameObject, "Icon", look.Ui.Icon(forward ? UiIcon.Right : UiIcon.Left), UiKit.Center, new Vector2(0, 3), new Vector2(44, 44));
        mark.RaycastTarget = false;
        return button.GameObject;
    }

    /// <summary>One item's tile: its picture, an ad badge when it is rewarded, and <paramref name="press"/> on a click, given the tile.</summary>
    public static void Tile(GameObject page, DecorationItem item, Vector2 at, TileGrid grid, Action<GameObject> press, DecorationLook look)
    {
        float scale = grid.TileSize / DrawnTile;
        var button = UiKit.Button(page, item.Button, look.Ui.Tile, UiKit.Center, at, new Vector2(grid.TileSize, grid.TileSize));
        var go = button.GameObject;
        button.AddListener(() => press(go));
        Picture(go, look.Pictures.For(item), scale);
        if (item.IsRewarded)
        {
            var badge = UiKit.Image(go, "Ad", look.Ui.AdBadge, new Vector2(1f, 1f), new Vector2(-22, -22) * scale, new Vector2(58, 58) * scale);
            badge.RaycastTarget = false;
        }
    }

    private static float DotX(int index, int pages)
    {
        float last = NextArrowX - ArrowSize / 2f - ArrowGap - DotSize / 2f;
        return last - (pages - 1 - index) * DotPitch;
    }

    private static void Picture(GameObject tile, ItemPicture picture, float scale)
    {
        var centre = new Vector2(0, 4) * scale;
        if (picture.PieceSize <= 0f)
        {
            Piece(tile, "Picture", picture.Pieces[0], centre, 112f * scale);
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
