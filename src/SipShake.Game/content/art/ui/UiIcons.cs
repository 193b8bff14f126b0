/*
 * Draws each interface icon from a few strokes and fills, with the shapes written straight into
 * one switch. Coordinates are offsets from the centre of a 96-unit square, x to the right and y
 * downwards, and are scaled to the requested size. UiArt.Icon calls Draw from its sprite callback
 * with a 96-pixel painter, so there one unit is one pixel. Some enum values share a picture, and a
 * value with no case would leave the painter untouched.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Ui;

public enum UiIcon
{
    /// <summary>
    /// UiArt builds its sprite cache key from the member's name, so Back and Left get separate
    /// sprites although their pixels match. A new member also needs a case in Draw, or its icon
    /// comes out blank.
    /// </summary>
    Back, Close, Settings, Music, Sound, Vibrate, Off, Star, Topping, Straw, Sticker, Cup, Background, Left, Right, Plus, Trash, Play, Shake,
}

/// <summary>Simple, bold icons in the game's cocoa ink, drawn centred in a square.</summary>
internal static class UiIcons
{
    private static readonly Rgba Ink = Rgba.Hex("#6B3E3A");

    public static void Draw(Painter p, UiIcon icon, int s)
    {
        var c = new Vector2(s / 2f, s / 2f);
        // Pen widths, radii and rectangle sizes must be multiplied by this too, as P scales only
        // positions.
        float u = s / 96f;
        // Maps design units to pixels: with s = 48, u is 0.5 and the centre is (24, 24), so P(10,
        // -24) gives (29, 12).
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        switch (icon)
        {
            case UiIcon.Back:
            case UiIcon.Left:
                p.Stroke(new Path2D().MoveTo(P(10, -24)).LineTo(P(-14, 0)).LineTo(P(10, 24)), Ink, 11 * u);
                break;
            case UiIcon.Right:
            case UiIcon.Play:
                p.Stroke(new Path2D().MoveTo(P(-10, -24)).LineTo(P(14, 0)).LineTo(P(-10, 24)), Ink, 11 * u);
                break;
            case UiIcon.Close:
            case UiIcon.Off:
                p.Stroke(new Path2D().MoveTo(P(-18, -18)).LineTo(P(18, 18)), Ink, 10 * u);
                p.Stroke(new Path2D().MoveTo(P(18, -18)).LineTo(P(-18, 18)), Ink, 10 * u);
                break;
            case UiIcon.Plus:
                p.Stroke(new Path2D().MoveTo(P(0, -22)).LineTo(P(0, 22)), Ink, 11 * u);
                p.Stroke(new Path2D().MoveTo(P(-22, 0)).LineTo(P(22, 0)), Ink, 11 * u);
                break;
            case UiIcon.Settings:
                for (int i = 0; i < 8; i++)
                {
                    // Save and Restore keep each turn separate; otherwise the angles would add up
                    // and the third tooth would sit at 45 + 90 = 135 degrees instead of 90.
                    p.Save();
                    p.Rotate(i * 45, c);
                    p.Fill(Path2D.RoundedRect(new RectF(c.X - 7 * u, c.Y - 32 * u, 14 * u, 20 * u), 4 * u), Ink);
                    p.Restore();
                }
                // The teeth reach from 12 to 32 units out, so this disc hides their inner ends and
                // leaves 10 units showing.
                p.Fill(Path2D.Circle(c, 22 * u), Ink);
                // The hub is painted opaque white, not cut out, so it stays white over any button
                // colour.
                p.Fill(Path2D.Circle(c, 9 * u), Rgba.White);
                break;
            case UiIcon.Music:
                p.Fill(Path2D.Ellipse(P(-14, 20), 12 * u, 9 * u), Ink);
                p.Fill(Path2D.Ellipse(P(18, 14), 12 * u, 9 * u), Ink);
                // The stems at x = -3 and 29 fall just inside the right edges of the note heads
                // (-2 and 30), which joins them without a gap.
                p.Stroke(new Path2D().MoveTo(P(-3, 20)).LineTo(P(-3, -22)).LineTo(P(29, -28)).LineTo(P(29, 14)), Ink, 7 * u);
                break;
            case UiIcon.Sound:
                p.Fill(Path2D.Polygon(P(-26, -10), P(-12, -10), P(4, -26), P(4, 26), P(-12, 10), P(-26, 10)), Ink);
                // Both waves share a centre and run from -50 to 50 degrees, so they open to the
                // right.
                p.Stroke(new Path2D().Arc(P(6, 0), 14 * u, 14 * u, -50, 100), Ink, 6 * u);
                p.Stroke(new Path2D().Arc(P(6, 0), 26 * u, 26 * u, -50, 100), Ink, 6 * u);
                break;
            case UiIcon.Vibrate:
                p.Stroke(Path2D.RoundedRect(new RectF(c.X - 13 * u, c.Y - 26 * u, 26 * u, 52 * u), 6 * u), Ink, 6 * u);
                p.Stroke(new Path2D().MoveTo(P(-24, -12)).LineTo(P(-30, -4)).LineTo(P(-24, 4)).LineTo(P(-30, 12)), Ink, 4 * u);
                p.Stroke(new Path2D().MoveTo(P(24, -12)).LineTo(P(30, -4)).LineTo(P(24, 4)).LineTo(P(30, 12)), Ink, 4 * u);
                break;
            case UiIcon.Star:
                var star = new List<Vector2>();
                for (int i = 0; i < 10; i++)
                {
                    // Starts straight up and steps 36 degrees, alternating radius 32 for tips and
                    // 14 for notches: point 0 is (0, -32), point 1 about (8.2, -11.3).
                    float a = -MathF.PI / 2 + i * MathF.PI / 5;
                    float r = (i % 2 == 0 ? 32 : 14) * u;
                    star.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                }
                p.Fill(Path2D.Polygon(star.ToArray()), Rgba.Hex("#F6B73C"));
                // Stroked after the fill, so the inner half of the outline stays visible.
                p.Stroke(Path2D.Polygon(star.ToArray()), Ink, 3 * u);
                break;
            case UiIcon.Topping:
                p.Fill(Path2D.Circle(P(-12, 8), 12 * u), Ink);
                p.Fill(Path2D.Circle(P(12, 10), 12 * u), Ink);
                p.Fill(Path2D.Circle(P(0, -12), 12 * u), Ink);
                break;
            case UiIcon.Straw:
                p.Stroke(new Path2D().MoveTo(P(-16, 30)).LineTo(P(6, -14)).LineTo(P(22, -30)), Ink, 9 * u);
                break;
            case UiIcon.Sticker:
                p.Fill(Path2D.Heart(c, 58 * u, 52 * u), Ink);
                break;
            case UiIcon.Cup:
                p.Fill(Path2D.Polygon(P(-24, -18), P(24, -18), P(18, 30), P(-18, 30)), Ink);
                // The rim ends at y = -16, overlapping the cup's top edge at -18 by 2 units so no
                // seam shows.
                p.Fill(Path2D.RoundedRect(new RectF(c.X - 28 * u, c.Y - 26 * u, 56 * u, 10 * u), 4 * u), Ink);
                break;
            case UiIcon.Background:
                p.Stroke(Path2D.RoundedRect(new RectF(c.X - 28 * u, c.Y - 22 * u, 56 * u, 44 * u), 6 * u), Ink, 6 * u);
                p.Fill(Path2D.Polygon(P(-22, 16), P(-6, -4), P(6, 8), P(14, 0), P(22, 16)), Ink);
                p.Fill(Path2D.Circle(P(12, -10), 5 * u), Ink);
                break;
            case UiIcon.Trash:
                p.Fill(Path2D.RoundedRect(new RectF(c.X - 18 * u, c.Y - 14 * u, 36 * u, 42 * u), 5 * u), Ink);
                p.Fill(Path2D.RoundedRect(new RectF(c.X - 24 * u, c.Y - 24 * u, 48 * u, 7 * u), 3 * u), Ink);
                break;
            case UiIcon.Shake:
                p.Stroke(Path2D.RoundedRect(new RectF(c.X - 13 * u, c.Y - 24 * u, 26 * u, 48 * u), 6 * u), Ink, 6 * u);
                // The two arcs start 180 degrees apart, putting the motion marks at the upper left
                // and lower right.
                p.Stroke(new Path2D().Arc(c, 34 * u, 34 * u, 200, 50), Ink, 5 * u);
                p.Stroke(new Path2D().Arc(c, 34 * u, 34 * u, 20, 50), Ink, 5 * u);
                break;
        }
    }
}
