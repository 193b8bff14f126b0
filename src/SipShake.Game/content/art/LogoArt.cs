/*
 * Paints the loading logo onto one square canvas and hands back its bitmap, which LoadingArt wraps
 * in a sprite that runs Draw on first use. Draw builds the cup, dome and rim outlines once, then
 * passes them to the helpers so that the shadows, fills and strokes follow the same edges. The
 * work runs from back to front: shadows, straw, cup with its drink and face, lid, then the loose
 * decorations. That order matters because the cup and dome are translucent and let earlier layers
 * show through. Helpers that change the painter's clip or transform restore it before they return.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art;

/// <summary>The loading screen's emblem: a smiling bubble-tea cup with a dome lid and a striped straw.</summary>
internal static class LogoArt
{
    /// <summary>
    /// LoadingArt declares the sprite with this same constant, so sprite and bitmap agree in size.
    /// Changing it shifts the parts placed from Cx, but not the absolute positions such as the
    /// sparkle at (62, 92), nor the cup's heights.
    /// </summary>
    public const int Size = 360;

    // The cup's outline, shared by its shadow, body, drink and gloss.
    private const float CupTop = 152, CupBottom = 330, TopHalf = 100, BottomHalf = 76, Cx = Size / 2f;

    public static Bitmap Draw()
    {
        var canvas = new Painter(Size, Size);
        var cup = CupShape(0);
        var dome = Dome();
        var rim = Path2D.RoundedRect(new RectF(Cx - 110, 136, 220, 26), 13);

        canvas.DropShadow(Path2D.Ellipse(new Vector2(Cx, 338), 92, 11), Palette.Shadow.WithAlpha(0.35f), 5, Vector2.Zero);
        // One joined path casts one shadow. Three separate shadows would add up and darken where
        // rim, cup and dome overlap.
        var silhouette = new Path2D().Append(cup).Append(rim).Append(dome);
        canvas.DropShadow(silhouette, Palette.Shadow.WithAlpha(0.22f), 9, new Vector2(0, 7));

        // The straw goes first: its lower end, at y 250, lies below the tea surface near y 180 and
        // is hidden once Body paints the drink, while the dome drawn later lets its upper part
        // show through.
        Straw(canvas);
        Body(canvas, cup);
        Lid(canvas, dome, rim);

        ArtMotifs.Sparkle(canvas, new Vector2(62, 92), 17, Palette.Butter);
        ArtMotifs.Sparkle(canvas, new Vector2(304, 196), 12, Palette.Butter);
        ArtMotifs.Sparkle(canvas, new Vector2(44, 236), 8, Palette.White);
        ArtMotifs.Bubble(canvas, new Vector2(312, 114), 13, Palette.Pink);
        canvas.Save();
        // Turns the heart about its own centre, so its position stays (300, 64). The gradient and
        // highlight inside this block tilt with it, and Restore keeps the last bubble upright.
        canvas.Rotate(14f, new Vector2(300, 64));
        var heart = Path2D.Heart(new Vector2(300, 64), 26, 23);
        canvas.DropShadow(heart, Palette.Raspberry.WithAlpha(0.3f), 2, new Vector2(0, 2));
        canvas.Fill(heart, new LinearGradient(new Vector2(0, 52), new Vector2(0, 76), Palette.Pink, Palette.Strawberry));
        canvas.Fill(Path2D.Ellipse(new Vector2(292, 59), 4, 2.5f), Palette.White.WithAlpha(0.8f));
        canvas.Restore();
        ArtMotifs.Bubble(canvas, new Vector2(88, 40), 8, Palette.Pink);
        return canvas.Target;
    }

    /// <summary>The cup's side outline, pulled in by <paramref name="inset"/> pixels, with rounded bottom corners.</summary>
    private static Path2D CupShape(float inset)
    {
        // The outline begins 20 pixels above CupTop, at y 132, so the wall runs up behind the rim
        // at 136 to 162 without a gap. The inset moves the sides and bottom but not this top edge.
        float top = CupTop - 20, bottom = CupBottom - inset, corner = 22 - inset * 0.5f;
        // Keep the sides' slope while moving them inwards.
        float slope = (TopHalf - BottomHalf) / (CupBottom - CupTop);
        // Half the cup's width at height y. With no inset it gives 76 at y 330, 100 at y 152 and
        // about 102.7 at the outline's top, y 132.
        float Half(float y) => BottomHalf + (CupBottom - y) * slope - inset;
        var bl = new Vector2(Cx - Half(bottom), bottom);
        var br = new Vector2(Cx + Half(bottom), bottom);
        // Unit vector up the right-hand side, about (0.13, -0.99); the left side mirrors its x.
        // Each rounded corner starts this way, corner pixels up the wall, and ends the same
        // distance along the bottom, with the sharp corner as the curve's control point.
        var up = Vector2.Normalize(new Vector2(slope, -1));
        return new Path2D()
            .MoveTo(Cx - Half(top), top)
            .LineTo(Cx + Half(top), top)
            .LineTo(br + up * corner * new Vector2(1, 1))
            .QuadTo(br, br - new Vector2(corner, 0))
            .LineTo(bl + new Vector2(corner, 0))
            .QuadTo(bl, bl + up * corner * new Vector2(-1, 1))
            .Close();
    }

    private static void Body(Painter canvas, Path2D cup)
    {
        // Clear plastic first: the empty top of the cup shows the background through it.
        canvas.Fill(cup, new LinearGradient(new Vector2(Cx - TopHalf, 0), new Vector2(Cx + TopHalf, 0),
        [
            new(0f, Palette.White.WithAlpha(0.75f)),
            new(0.5f, Palette.White.WithAlpha(0.45f)),
            new(1f, Palette.Blush.WithAlpha(0.7f)),
        ]));

        // The 7-pixel inset leaves a band of clear wall around the drink. Drink paints across the
        // whole canvas width, so it relies on this clip to keep it in the cup.
        var inside = CupShape(7);
        canvas.Save();
        canvas.Clip(inside);
        Drink(canvas);
        canvas.Restore();

        // Gloss: a long streak down the left side and a short one beside it, fading towards the bottom.
        var streak = new Path2D()
            .MoveTo(Cx - 84, 170).CubicTo(new(Cx - 90, 168), new(Cx - 94, 172), new(Cx - 92, 182))
            .LineTo(Cx - 74, 300).CubicTo(new(Cx - 73, 306), new(Cx - 66, 306), new(Cx - 66, 300))
            .LineTo(Cx - 78, 178).Close();
        canvas.Fill(streak, new LinearGradient(new Vector2(0, 168), new Vector2(0, 306),
            Palette.White.WithAlpha(0.85f), Palette.White.WithAlpha(0.15f)));
        canvas.Fill(Path2D.RoundedRect(new RectF(Cx - 64, 174, 7, 40), 3.5f), Palette.White.WithAlpha(0.5f));
        canvas.Fill(cup, new LinearGradient(new Vector2(Cx + 40, 0), new Vector2(Cx + TopHalf, 0),
            Palette.Shadow.WithAlpha(0f), Palette.Shadow.WithAlpha(0.16f)));
        // The wide pink line goes under the narrower white one, leaving about 1.5 pixels of pink
        // on either side. Swapping the two would tint the white.
        canvas.Stroke(cup, Palette.Pink.WithAlpha(0.3f), 6f);
        canvas.Stroke(cup, Palette.White.WithAlpha(0.9f), 3f);
    }

    private static void Drink(Painter canvas)
    {
        float surface = 180;
        var tea = new Path2D()
            .MoveTo(0, surface)
            .CubicTo(new(Cx - 60, surface - 9), new(Cx + 40, surface + 9), new(Size, surface - 3))
            .LineTo(Size, Size).LineTo(0, Size).Close();
        canvas.Fill(tea, new LinearGradient(new Vector2(0, surface), new Vector2(0, CupBottom),
        [
            new(0f, Palette.MilkFoam),
            new(0.35f, Palette.MilkTea),
            new(1f, Palette.Caramel),
        ]));
        // A paler swirl where the milk has not mixed in yet.
        var swirl = new Path2D()
            .MoveTo(0, 250)
            .CubicTo(new(Cx - 50, 232), new(Cx + 30, 276), new(Size, 246))
            .LineTo(Size, 262)
            .CubicTo(new(Cx + 30, 290), new(Cx - 50, 248), new(0, 268)).Close();
        canvas.Fill(swirl, Palette.MilkFoam.WithAlpha(0.45f));
        // A light band along the tea's surface: its upper edge repeats the tea's curve exactly, so
        // a change to one curve must be made in both.
        canvas.Fill(new Path2D().MoveTo(0, surface)
                .CubicTo(new(Cx - 60, surface - 9), new(Cx + 40, surface + 9), new(Size, surface - 3))
                .LineTo(Size, surface + 6)
                .CubicTo(new(Cx + 40, surface + 15), new(Cx - 60, surface - 3), new(0, surface + 6)).Close(),
            Palette.White.WithAlpha(0.55f));

        Face(canvas, new Vector2(Cx, 226));

        (float X, float Y, float R)[] pearls =
        [
            (Cx - 64, 272, 12.5f), (Cx - 20, 276, 12.5f), (Cx + 22, 270, 12.5f), (Cx + 62, 276, 12.5f),
            (Cx - 76, 300, 13.5f), (Cx - 45, 296, 13.5f), (Cx - 14, 302, 13.5f), (Cx + 17, 297, 13.5f),
            (Cx + 47, 302, 13.5f), (Cx + 76, 297, 13.5f),
            (Cx - 60, 322, 14), (Cx - 30, 325, 14), (Cx, 322, 14), (Cx + 30, 325, 14), (Cx + 60, 322, 14),
        ];
        // Rows are listed from top to bottom, so lower pearls overlap those above. The outer
        // pearls of the middle row are centred 76 from the axis while the inner wall there is
        // about 73 away, so the clip cuts them as if they pressed against the side.
        foreach (var (x, y, r) in pearls)
            ArtMotifs.Pearl(canvas, new Vector2(x, y), r);
    }

    private static void Face(Painter canvas, Vector2 at)
    {
        // Only the positions of eyes and cheeks are mirrored by side. The white glints keep the
        // same offsets in both eyes, so the light seems to come from one direction.
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = at + new Vector2(side * 30, 0);
            canvas.Fill(Path2D.Ellipse(eye, 7.5f, 9f), Palette.Cocoa);
            canvas.Fill(Path2D.Circle(eye + new Vector2(-2.2f, -3f), 2.8f), Palette.White);
            canvas.Fill(Path2D.Circle(eye + new Vector2(2.4f, 2.6f), 1.2f), Palette.White.WithAlpha(0.8f));
            var cheek = at + new Vector2(side * 46, 16);
            canvas.Fill(Path2D.Ellipse(cheek, 11, 6.5f), new RadialGradient(cheek, 11,
                Palette.Strawberry.WithAlpha(0.7f), Palette.Strawberry.WithAlpha(0f)));
        }
        var smile = new Path2D().MoveTo(at + new Vector2(-9, 8))
            .QuadTo(at + new Vector2(-4.5f, 14), at + new Vector2(0, 9))
            .QuadTo(at + new Vector2(4.5f, 14), at + new Vector2(9, 8));
        canvas.Stroke(smile, Palette.Cocoa, 3.2f);
    }

    /// <summary>
    /// Starts at 180 degrees and sweeps 180 to give the upper half of the ellipse. Closing it draws
    /// a flat base at y 142, which the rim painted later in Lid covers.
    /// </summary>
    private static Path2D Dome() => new Path2D().Arc(new Vector2(Cx, 142), 92, 80, 180f, 180f).Close();

    private static void Lid(Painter canvas, Path2D dome, Path2D rim)
    {
        canvas.Fill(dome, new RadialGradient(new Vector2(Cx - 30, 90), 110,
        [
            new(0f, Palette.White.WithAlpha(0.55f)),
            new(0.7f, Palette.White.WithAlpha(0.3f)),
            new(1f, Palette.Blush.WithAlpha(0.65f)),
        ]));
        canvas.Stroke(dome, Palette.Pink.WithAlpha(0.35f), 6f);
        canvas.Stroke(dome, Palette.White.WithAlpha(0.95f), 3f);
        canvas.Stroke(new Path2D().Arc(new Vector2(Cx, 142), 74, 62, 200f, 50f), Palette.White.WithAlpha(0.9f), 7f);
        canvas.Fill(Path2D.Circle(new Vector2(Cx - 22, 84), 4.5f), Palette.White.WithAlpha(0.85f));

        canvas.DropShadow(rim, Palette.Shadow.WithAlpha(0.25f), 3, new Vector2(0, 4));
        canvas.Fill(rim, new LinearGradient(new Vector2(0, 136), new Vector2(0, 162),
            Palette.White, Palette.Vanilla));
        canvas.InnerShadow(rim, Palette.Biscuit, 2.5f, new Vector2(0, -3));
        canvas.Fill(Path2D.RoundedRect(new RectF(Cx - 100, 140, 150, 5), 2.5f), Palette.White.WithAlpha(0.9f));
    }

    private static void Straw(Painter canvas)
    {
        const float width = 26, length = 250;
        canvas.Save();
        // Moves the origin to the straw's lower end and tilts it there, so the tube is drawn
        // upright from y -250 to 0.
        canvas.Translate(Cx + 16, 250);
        canvas.Rotate(14f);
        var tube = Path2D.RoundedRect(new RectF(-width / 2, -length, width, length), 6);
        canvas.Fill(tube, Palette.White);
        canvas.Save();
        canvas.Clip(tube);
        var stripes = new Path2D();
        // Slanted bands 14 pixels deep repeat every 30. They reach a full width to each side of
        // the axis, twice the tube's half-width, so the clip trims their ends to the tube's edge.
        for (float y = -length - 20; y < 20; y += 30)
            stripes.Append(Path2D.Polygon(new(-width, y), new(width, y - 16), new(width, y - 2), new(-width, y + 14)));
        canvas.Fill(stripes, Palette.Strawberry);
        canvas.Fill(tube, new LinearGradient(new Vector2(-width / 2, 0), new Vector2(width / 2, 0),
        [
            new(0f, Palette.Shadow.WithAlpha(0.05f)),
            new(0.25f, Palette.White.WithAlpha(0.55f)),
            new(0.45f, Palette.White.WithAlpha(0f)),
            new(1f, Palette.Shadow.WithAlpha(0.28f)),
        ]));
        canvas.Fill(Path2D.Ellipse(new Vector2(0, -length + 5), width / 2 - 2, 4.5f), Palette.Raspberry);
        canvas.Restore();
        canvas.Restore();
    }
}
