using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Menus;
using SipShake.Content.Scenes;
using SipShake.Diy;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Content.Diy;

/// <summary>
/// The base step of a DIY making panel: a sheet with one tile per base, each showing the finished drink and its
/// name with the glow that marks the chosen one, and the button on to the pour.
/// </summary>
public static class DiyBaseGridBuilder
{
    /// <summary>The sheet behind the grid and the grid's middle, in canvas units from the screen's centre.</summary>
    public static readonly Vector2 SheetCentre = new(0, 80), SheetSize = new(1040, 1320), GridCentre = new(0, 25);

    /// <summary>The way on sits clear of the folded banner along the bottom of the screen.</summary>
    public static readonly Vector2 NextCentre = new(0, -690);

    /// <summary>Fills <paramref name="step"/> and hands the panel its highlights; returns the next button.</summary>
    public static GameObject Build(GameObject step, DiyMakingPanel panel, DiyMakingLook look)
    {
        var kind = panel.Kind;
        var sheet = UiKit.Image(step, "Sheet", look.Art.GridSheet((int)SheetSize.X, (int)SheetSize.Y), UiKit.Center, SheetCentre, SheetSize);
        var title = UiKit.Label(sheet.GameObject, "Title", "Choose your base", new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(900, 70), 46, Palette.Cocoa);
        title.Shadow = Rgba.White.WithAlpha(0.8f);

        int count = kind.Slots.Count;
        var (tile, _) = Layout(count);
        var highlights = new GameObject?[count];
        for (int slot = 0; slot < count; slot++)
            highlights[slot] = Tile(sheet.GameObject, panel, slot, Slot(slot, count) - SheetCentre, tile, look);
        panel.select = highlights;

        var next = UiKit.Button(step, "btnNext", look.Decoration.Ui.Button("pink"), UiKit.Center, NextCentre, new Vector2(400, 138), panel.Next_Step1);
        var caption = UiKit.Label(next.GameObject, "Text", "Next", UiKit.Center, new Vector2(-24, 6), new Vector2(260, 90), 54, Palette.Cocoa);
        caption.Shadow = Rgba.White.WithAlpha(0.6f);
        var arrow = UiKit.Image(next.GameObject, "Icon", look.Decoration.Ui.Icon(UiIcon.Play), UiKit.Center, new Vector2(110, 6), new Vector2(64, 64));
        arrow.RaycastTarget = false;
        return next.GameObject;
    }

    /// <summary>The tile size and spacing for a grid of <paramref name="count"/> bases: four columns for long lists, three otherwise.</summary>
    public static (Vector2 Tile, Vector2 Pitch) Layout(int count) =>
        count > 9 ? (new Vector2(224, 280), new Vector2(238, 292)) : (new Vector2(288, 360), new Vector2(310, 384));

    /// <summary>Where slot <paramref name="slot"/> of <paramref name="count"/> sits, in canvas units from the centre; a short last row is centred.</summary>
    public static Vector2 Slot(int slot, int count)
    {
        int columns = count > 9 ? 4 : 3;
        int rows = (count + columns - 1) / columns;
        var (_, pitch) = Layout(count);
        int row = slot / columns, column = slot % columns;
        int inRow = Math.Min(columns, count - row * columns);
        float x = (column - (inRow - 1) / 2f) * pitch.X;
        float y = ((rows - 1) / 2f - row) * pitch.Y;
        return GridCentre + new Vector2(x, y);
    }

    private static GameObject? Tile(GameObject sheet, DiyMakingPanel panel, int slot, Vector2 at, Vector2 size, DiyMakingLook look)
    {
        var kind = panel.Kind;
        var button = UiKit.Button(sheet, "Slot" + slot, look.Art.BaseTile(kind.Id, (int)size.X, (int)size.Y), UiKit.Center, at, size);
        button.AddListener(panel.Select_Game, slot);
        var go = button.GameObject;

        var glow = UiKit.Image(go, "select", look.Art.BaseHighlight(kind.Id, (int)size.X, (int)size.Y), UiKit.Center, Vector2.Zero,
            size + new Vector2(2 * DiyArt.HighlightMargin));
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        if (kind.SlotBase(slot) is not { } recipe)
            return glow.GameObject;

        float u = size.X / 224f;
        var picture = UiKit.Image(go, "Drink", look.Portraits.Of(recipe), UiKit.Center, new Vector2(0, 36 * u), new Vector2(190, 190) * u);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        UiKit.Label(go, "Name", Wrap(RecipeNames.Of(recipe), size.X > 224 ? 16 : 13), UiKit.Center, new Vector2(0, -98 * u), new Vector2(size.X - 16, 70 * u), 25 * u, Palette.Cocoa);
        // The glow goes over the tile's face but under the drink and its name.
        glow.Transform.SetSiblingIndex(0);
        return glow.GameObject;
    }

    // Two lines when the name is longer than a line holds, broken at the space nearest its middle.
    private static string Wrap(string name, int line)
    {
        if (name.Length <= line)
            return name;
        int best = -1;
        for (int i = 0; i < name.Length; i++)
        {
            if (name[i] == ' ' && (best < 0 || Math.Abs(i - name.Length / 2) < Math.Abs(best - name.Length / 2)))
                best = i;
        }
        return best < 0 ? name : name[..best] + "\n" + name[(best + 1)..];
    }
}
