/*
 * Draws the two pictures of the topping pause in code. Each property gives its sprite a size and a
 * drawing method, and that method paints a bitmap of the same size. The constants feed both the
 * card's sprite and its painter, so the two stay equal.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>The topping pause's own pieces: its card, drawn at its size so the corners stay round, and the pearl's shadow.</summary>
internal sealed class ToppingPauseArt
{
    public const int CardWidth = 440, CardHeight = 280;

    public Sprite Card { get; } = new("topping_pause_card", CardWidth, CardHeight, DrawCard);

    public Sprite PearlShadow { get; } = new("topping_pause_pearl_shadow", 48, 16, DrawShadow);

    private static Bitmap DrawCard()
    {
        var p = new Painter(CardWidth, CardHeight);
        // The box is 420 by 258 and ends at y 266, leaving 14 pixels below it for the shadow,
        // which is shifted down by 5.
        var box = new RectF(10, 8, CardWidth - 20, CardHeight - 22);
        var shape = Path2D.RoundedRect(box, 34);
        p.DropShadow(shape, new Rgba(120, 60, 70, 110), 7, new Vector2(0, 5));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFBF6"), Rgba.Hex("#FFEFE4")));
        // A blush band along the top carries the title.
        p.Save();
        p.Clip(shape);
        p.Fill(Path2D.Rect(new RectF(box.X, box.Y, box.Width, 62)), new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Y + 62), Palette.Blush, Palette.Petal));
        var scallops = new Path2D();
        // Centres run from 21 to 439 in steps of 22. The twentieth scallop fills the last 2 pixels
        // before the edge at 430, and the clip cuts off the rest.
        for (float x = box.X + 11; x < box.Right + 11; x += 22)
            scallops.AddEllipse(new Vector2(x, box.Y + 62), 11, 8);
        p.Fill(scallops, Palette.Petal);
        p.Restore();
        // Drawn after Restore so the clip cannot trim the outline.
        p.Stroke(shape, Rgba.Hex("#F7C9CF"), 3f);
        var dots = new Path2D();
        for (float x = box.X + 30; x < box.Right - 20; x += 26)
            dots.AddEllipse(new Vector2(x, box.Bottom - 16), 2.2f, 2.2f);
        p.Fill(dots, Palette.Pink.WithAlpha(0.45f));
        return p.Target;
    }

    private static Bitmap DrawShadow()
    {
        var p = new Painter(48, 16);
        // The ellipse keeps 2 pixels clear on each side, and the gradient reaches zero at its left
        // and right tips.
        p.Fill(Path2D.Ellipse(new Vector2(24, 8), 22, 6), new RadialGradient(new Vector2(24, 8), 22, Palette.Shadow.WithAlpha(0.45f), Palette.Shadow.WithAlpha(0f)));
        return p.Target;
    }
}
