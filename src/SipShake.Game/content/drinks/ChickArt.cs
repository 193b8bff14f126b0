/*
 * Paints a small chick with vector shapes in art units, y down, with the origin between its feet.
 * Draw works from back to front on the painter it is given, so the order of its steps decides what
 * hides what. It keeps no state and uses no randomness, and new shapes must stay inside Box to fit
 * a picture of that size.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The little chick that sits on the rim of every cup and hops up when the drink is tipped. It is drawn
/// standing on its anchor, the middle of its feet.
/// </summary>
internal static class ChickArt
{
    /// <summary>
    /// Spans x -38 to 38 and y -70 to 4; the 4 units below the origin leave room for the toes,
    /// stroked at y 1.
    /// </summary>
    public static readonly RectF Box = new(-38, -70, 76, 74);

    public static void Draw(Painter p)
    {
        var body = Path2D.Ellipse(new Vector2(0, -30), 30, 28);
        p.DropShadow(body, Palette.Shadow.WithAlpha(0.25f), 3, new Vector2(0, 3));
        // Drawn before the body, whose lower edge at x 9 is near y -3.3, so it covers the leg tops
        // that start at -6.
        foreach (float x in new[] { -9f, 9f })
            p.Stroke(new Path2D().MoveTo(x, -6).LineTo(x, 0).MoveTo(x - 5, 1).LineTo(x + 5, 1), Rgba.Hex("#F29A3A"), 3.4f);
        p.Fill(body, new RadialGradient(new Vector2(-10, -44), 46,
        [
            new(0f, Rgba.Hex("#FFF6C8")),
            new(0.55f, Rgba.Hex("#FFE27A")),
            new(1f, Rgba.Hex("#F5C544")),
        ]));
        p.Stroke(body, Rgba.Hex("#E0A93A").WithAlpha(0.7f), 2f);

        // Tuft and wing.
        var tuft = new Path2D().MoveTo(-2, -57).QuadTo(new Vector2(-8, -70), new Vector2(-1, -68)).QuadTo(new Vector2(2, -64), new Vector2(3, -58))
            .QuadTo(new Vector2(8, -69), new Vector2(12, -63)).QuadTo(new Vector2(8, -58), new Vector2(5, -56)).Close();
        p.Fill(tuft, Rgba.Hex("#F5C544"));
        var wing = new Path2D().MoveTo(14, -30).QuadTo(new Vector2(34, -34), new Vector2(30, -18)).QuadTo(new Vector2(22, -12), new Vector2(14, -20)).Close();
        p.Fill(wing, Rgba.Hex("#F7CF55"));
        p.Stroke(wing, Rgba.Hex("#E0A93A").WithAlpha(0.7f), 1.6f);

        // The -3 shifts the face left to match the beak's tip: eyes land at x -14 and 8, cheeks at
        // -21 and 15.
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = new Vector2(side * 11 - 3, -36);
            p.Fill(Path2D.Ellipse(eye, 4.2f, 5f), Palette.Cocoa);
            p.Fill(Path2D.Circle(eye + new Vector2(-1.3f, -1.8f), 1.6f), Rgba.White);
            var cheek = new Vector2(side * 18 - 3, -26);
            p.Fill(Path2D.Ellipse(cheek, 6, 3.6f), new RadialGradient(cheek, 6, Palette.Strawberry.WithAlpha(0.6f), Palette.Strawberry.WithAlpha(0f)));
        }
        var beak = Path2D.Polygon(new(-9, -30), new(3, -30), new(-3, -22));
        p.Fill(beak, Rgba.Hex("#F7963A"));
        p.Fill(Path2D.Ellipse(new Vector2(-12, -48), 8, 4), Rgba.White.WithAlpha(0.7f));
    }
}
