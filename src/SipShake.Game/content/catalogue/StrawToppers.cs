/*
 * Paints the charms that StrawArt runs as a design's Topper, after the tube is finished and with
 * the painter's origin moved to the open end. A charm picks a centre c, drops a shadow through
 * Lifted, then works from back to front: fills, outlines, details, highlight. Holly differs in
 * returning such a callback for a given leaf count. The sprite has 150 units above the origin and
 * 120 to each side, and charms have to fit in that room. Code that clips or moves the painter
 * wraps itself in Save and Restore, so later drawing starts from the same state.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;
using static SipShake.Content.Catalogue.StrawPrints;

namespace SipShake.Content.Catalogue;

/// <summary>
/// The charms that sit on a straw's open end: a kitten, a pumpkin, a ghost, a catch-ball, a football, a heart,
/// holly sprigs, and a starfish with bubbles. The straw's open end is the origin; up is negative y.
/// </summary>
internal static class StrawToppers
{
    /// <summary>
    /// The usual contour width; small or crowded shapes such as lobes, leaves and the starfish use
    /// a thinner 3.5 of their own.
    /// </summary>
    private const float Outline = 4f;
    private static readonly Rgba Ink = Palette.Cocoa;
    private static readonly Rgba Blush = Rgba.Hex("#FF8FA8").WithAlpha(0.7f);

    public static void Kitty(Painter p)
    {
        var c = new Vector2(0, -18);
        var head = Path2D.Ellipse(c, 80, 64);
        var ears = Ear(c, -1).Append(Ear(c, 1));
        // Head and ears share one path so that a single shadow falls from the whole silhouette.
        Lifted(p, new Path2D().Append(head).Append(ears));
        // Ears come before the head, whose fill then covers their lower part and makes them seem
        // to grow from behind it.
        p.Fill(ears, Rgba.White);
        p.Stroke(ears, Ink, Outline);
        foreach (int side in new[] { -1, 1 })
            p.Fill(Path2D.Polygon(c + new Vector2(side * 68, -43), c + new Vector2(side * 40, -59), c + new Vector2(side * 60, -84)), Palette.Petal);
        p.Fill(head, new RadialGradient(c + new Vector2(-24, -30), 120, Rgba.White, Rgba.Hex("#F4E6EC")));
        p.Stroke(head, Ink, Outline);
        foreach (int side in new[] { -1, 1 })
        {
            p.Fill(Path2D.Ellipse(c + new Vector2(side * 30, -4), 9, 11.5f), Ink);
            // The -3 is not multiplied by side, so both glints sit left of their pupils, at -33
            // and 27, as if lit from one direction.
            p.Fill(Path2D.Circle(c + new Vector2(side * 30 - 3, -8), 3.6f), Rgba.White);
            p.Fill(Path2D.Ellipse(c + new Vector2(side * 52, 16), 13, 8), Blush);
            for (int w = -1; w <= 1; w++)
            {
                // Whiskers start 9 apart, at 1, 10 and 19 below c, and their ends shift by -11, -2
                // and 7, so the three fan outwards.
                var from = c + new Vector2(side * 62, 10 + w * 9);
                p.Stroke(new Path2D().MoveTo(from).LineTo(from + new Vector2(side * 30, w * 9 - 2)), Ink, 2.6f);
            }
        }
        p.Fill(Path2D.Polygon(c + new Vector2(-7, 10), c + new Vector2(7, 10), c + new Vector2(0, 17)), Palette.Strawberry);
        var mouth = new Path2D().MoveTo(c + new Vector2(-12, 20)).QuadTo(c + new Vector2(-6, 28), c + new Vector2(0, 20))
            .QuadTo(c + new Vector2(6, 28), c + new Vector2(12, 20));
        p.Stroke(mouth, Ink, 3f);
        // Drawn last so the bow lies over both the right ear's base and the head's outline.
        Bow(p, c + new Vector2(50, -56), Palette.Strawberry, 0.8f);
    }

    public static void Pumpkin(Painter p)
    {
        var c = new Vector2(0, -24);
        var rind = Rgba.Hex("#8A3A12");
        // A curling stem, drawn first so the pumpkin's top hides its foot.
        p.Stroke(new Path2D().MoveTo(c + new Vector2(0, -50)).CubicTo(c + new Vector2(-4, -78), c + new Vector2(10, -92),
            c + new Vector2(20, -96)), Rgba.Hex("#5E7A34"), 16f);
        p.Stroke(new Path2D().MoveTo(c + new Vector2(6, -84)).CubicTo(c + new Vector2(34, -100), c + new Vector2(52, -80),
            c + new Vector2(40, -66)), Rgba.Hex("#7DB04A"), 5f);
        // Stands in for all the lobes when casting the shadow: the outer ones reach 44 + 46 = 90
        // to each side, the same as this ellipse.
        var whole = Path2D.Ellipse(c, 90, 62);
        Lifted(p, whole);
        // Outer lobes first, so each nearer one overlaps the one behind it.
        foreach (var (x, rx, ry) in new[] { (-44f, 46f, 56f), (44f, 46f, 56f), (-20f, 46f, 61f), (20f, 46f, 61f), (0f, 34f, 63f) })
        {
            var lobe = Path2D.Ellipse(c + new Vector2(x, 0), rx, ry);
            // The light's centre follows only 0.6 of the lobe's offset and leans 22 to the left,
            // so the lobes shade differently yet seem lit from one side.
            p.Fill(lobe, new RadialGradient(c + new Vector2(x * 0.6f - 22, -30), 110,
                [new(0f, Rgba.Hex("#FFC15E")), new(0.55f, Rgba.Hex("#FF9230")), new(1f, Rgba.Hex("#D9601C"))]));
            p.Stroke(lobe, rind, 3.5f);
        }
        // Eyes and mouth form one path, so a single gradient centred between them spreads across
        // all three openings like a glow from inside.
        var face = Path2D.Polygon(c + new Vector2(-46, -4), c + new Vector2(-14, -4), c + new Vector2(-30, -32))
            .Append(Path2D.Polygon(c + new Vector2(46, -4), c + new Vector2(14, -4), c + new Vector2(30, -32)))
            .Append(Path2D.Polygon(c + new Vector2(-46, 14), c + new Vector2(-32, 22), c + new Vector2(-22, 14), c + new Vector2(-10, 24),
                c + new Vector2(0, 14), c + new Vector2(10, 24), c + new Vector2(22, 14), c + new Vector2(32, 22), c + new Vector2(46, 14),
                c + new Vector2(34, 40), c + new Vector2(0, 46), c + new Vector2(-34, 40)));
        p.Fill(face, new RadialGradient(c + new Vector2(0, 10), 56, Rgba.Hex("#FFF08A"), Rgba.Hex("#FF9E1C")));
        p.Stroke(face, rind, 3f);
        Gloss(p, c + new Vector2(-40, -34), 12, 6);
    }

    public static void Ghost(Painter p)
    {
        var c = new Vector2(0, -40);
        // The half ellipse starts at (-58, 0), where MoveTo put the pen, and ends at (58, 0), from
        // where the right side flares out to 64.
        var body = new Path2D().MoveTo(c + new Vector2(-58, 0)).Arc(c, 58, 60, 180f, 180f)
            .CubicTo(c + new Vector2(58, 40), c + new Vector2(62, 70), c + new Vector2(64, 96));
        for (int i = 0; i < 4; i++)
        {
            // Walks the hem from right to left: points at 32, 0, -32 and -64, with each control
            // point halfway between. Four steps of 32 cover the full width of 128, so the last one
            // lands where the left side's curve begins; change the count and the step together.
            float x = 64 - (i + 1) * 32f;
            body.QuadTo(c + new Vector2(x + 16, i % 2 == 0 ? 76 : 84), c + new Vector2(x, 96));
        }
        body.CubicTo(c + new Vector2(-62, 70), c + new Vector2(-58, 40), c + new Vector2(-58, 0)).Close();
        Lifted(p, body);
        p.Fill(body, new RadialGradient(c + new Vector2(-20, -30), 150, Rgba.White, Rgba.Hex("#E3DDF7")));
        p.Stroke(body, Rgba.Hex("#6C5A8C"), Outline);
        foreach (int side in new[] { -1, 1 })
        {
            p.Fill(Path2D.Ellipse(c + new Vector2(side * 22, -6), 9, 14), Rgba.Hex("#2E2440"));
            p.Fill(Path2D.Circle(c + new Vector2(side * 22 - 3, -11), 3.5f), Rgba.White);
            p.Fill(Path2D.Ellipse(c + new Vector2(side * 38, 14), 11, 7), Blush);
        }
        p.Fill(Path2D.Ellipse(c + new Vector2(0, 20), 7, 9), Rgba.Hex("#2E2440"));
        // Kept inside the mouth: it reaches 28 below c, while the mouth reaches 29.
        p.Fill(Path2D.Ellipse(c + new Vector2(0, 24), 4, 4), Rgba.Hex("#FF7A9A"));
        Gloss(p, c + new Vector2(-28, -32), 14, 8);
    }

    /// <summary>A red-and-white catch-ball with a dark band and a white button.</summary>
    public static void CatchBall(Painter p)
    {
        var c = new Vector2(0, -30);
        const float r = 62;
        var ball = Path2D.Circle(c, r);
        Lifted(p, ball);
        p.Save();
        // The halves and the band are plain rectangles, and this clip gives them their round edge.
        // It is lifted before the outline is drawn, so the stroke is not cut off at the ball's
        // rim.
        p.Clip(ball);
        p.Fill(Path2D.Rect(new RectF(c.X - r, c.Y - r, 2 * r, r)), new LinearGradient(c - new Vector2(0, r), c, Rgba.Hex("#FF6B6B"), Rgba.Hex("#E8343F")));
        p.Fill(Path2D.Rect(new RectF(c.X - r, c.Y, 2 * r, r)), new LinearGradient(c, c + new Vector2(0, r), Rgba.White, Rgba.Hex("#DCDCE6")));
        // Twelve high and centred on c.Y, so it covers the seam where the red and white halves
        // meet.
        p.Fill(Path2D.Rect(new RectF(c.X - r, c.Y - 6, 2 * r, 12)), Rgba.Hex("#2F2A3A"));
        // A circle of the ball's own size, shifted down and right, darkens what it overlaps and
        // leaves a lighter crescent at the upper left.
        p.Fill(Path2D.Circle(c + new Vector2(20, 30), r), Palette.Shadow.WithAlpha(0.08f));
        p.Restore();
        p.Stroke(ball, Rgba.Hex("#2F2A3A"), Outline);
        p.Fill(Path2D.Circle(c, 19), Rgba.Hex("#2F2A3A"));
        p.Fill(Path2D.Circle(c, 12), Rgba.White);
        p.Stroke(Path2D.Circle(c, 7), Rgba.Hex("#C9C9D6"), 2f);
        Gloss(p, c + new Vector2(-28, -30), 16, 8);
    }

    public static void Football(Painter p)
    {
        var c = new Vector2(0, -30);
        const float r = 60;
        var ball = Path2D.Circle(c, r);
        var patch = Rgba.Hex("#2B2B33");
        Lifted(p, ball);
        p.Save();
        p.Clip(ball);
        p.Fill(ball, new RadialGradient(c + new Vector2(-20, -24), r * 1.6f, Rgba.White, Rgba.Hex("#CFD3DC")));
        // With pentagon set, Star visits only even corners and so uses just the outer radius; the
        // second 21 has no effect.
        p.Fill(Star(c, 21, 21, 5, -90f, pentagon: true), patch);
        for (int i = 0; i < 5; i++)
        {
            // The outer patches face the sides of the middle one, at -54, 18, 90, 162 and 234
            // degrees. Centred at 62, just past the rim of 60, they are cut by the clip, and
            // starting each at its own angle turns a flat side towards the middle.
            float a = -90f + 36f + i * 72f;
            p.Fill(Star(c + Polar(a, 62), 24, 24, 5, a, pentagon: true), patch);
            // Seams leave from the middle patch's corners, so this 21 and the -90 start have to
            // match the Star call above.
            var corner = c + Polar(-90f + i * 72f, 21);
            p.Stroke(new Path2D().MoveTo(corner).LineTo(c + Polar(-90f + i * 72f, 46)), Rgba.Hex("#8A8D99"), 2.5f);
        }
        p.Restore();
        p.Stroke(ball, patch, Outline);
        Gloss(p, c + new Vector2(-26, -30), 15, 8);
    }

    public static void Heart(Painter p)
    {
        var c = new Vector2(0, -34);
        var heart = Path2D.Heart(c, 132, 120);
        Lifted(p, heart);
        // The light sits up and left of the heart's middle, on the side where Gloss is added.
        p.Fill(heart, new RadialGradient(c + new Vector2(-30, -36), 140,
            [new(0f, Rgba.Hex("#FF8AA6")), new(0.5f, Rgba.Hex("#F0466E")), new(1f, Rgba.Hex("#C42454"))]));
        p.Stroke(heart, Rgba.Hex("#9E1E45"), Outline);
        Gloss(p, c + new Vector2(-32, -26), 16, 9);
        ArtMotifs.Sparkle(p, c + new Vector2(44, -44), 14, Rgba.White);
    }

    /// <summary>A sprig of <paramref name="leaves"/> holly leaves with a red berry for each.</summary>
    public static Action<Painter> Holly(int leaves) => p =>
    {
        var c = new Vector2(0, -10);
        // The last arm holds the angles for three leaves; the catalogue asks for 1, 2 or 3. The
        // upright leaf comes last there, so it lies over the two side ones.
        float[] angles = leaves switch { 1 => [-60f], 2 => [-155f, -25f], _ => [-160f, -20f, -90f] };
        foreach (float a in angles)
        {
            // A leaf on its own is drawn larger, 96 by 46 instead of 82 by 40; its rib below is
            // shortened to match, ending 12 before the tip in both cases.
            var leaf = HollyLeaf(c, a, leaves == 1 ? 96 : 82, leaves == 1 ? 46 : 40);
            Lifted(p, leaf);
            p.Fill(leaf, new LinearGradient(c, c + Polar(a, 80), Rgba.Hex("#4FA860"), Rgba.Hex("#2E7A45")));
            p.Stroke(leaf, Rgba.Hex("#1F5530"), 3.5f);
            p.Stroke(new Path2D().MoveTo(c).LineTo(c + Polar(a, leaves == 1 ? 84 : 70)), Rgba.Hex("#8FD08E").WithAlpha(0.8f), 2.5f);
        }
        // Berries follow all the leaves, because they cover the point c where the leaves meet.
        for (int i = 0; i < leaves; i++)
        {
            float r = leaves == 1 ? 22 : 17;
            // Several berries hang in an arc 14 from c, spaced 44 degrees about straight down,
            // which is 90: three land at 46, 90 and 134, two at 68 and 112. A single berry sits
            // off to the left, clear of its leaf's direction.
            var at = c + (leaves == 1 ? new Vector2(-14, 6) : Polar(-90f + (i - (leaves - 1) / 2f) * 44f + 180f, 14));
            p.DropShadow(Path2D.Circle(at, r), Palette.Shadow.WithAlpha(0.3f), 3, new Vector2(0, 3));
            p.Fill(Path2D.Circle(at, r), new RadialGradient(at - new Vector2(r * 0.35f, r * 0.4f), r * 1.5f, Rgba.Hex("#FF5A5A"), Rgba.Hex("#B81C2E")));
            p.Stroke(Path2D.Circle(at, r), Rgba.Hex("#7A1020"), 2.5f);
            p.Fill(Path2D.Circle(at - new Vector2(r * 0.35f, r * 0.38f), r * 0.28f), Rgba.White.WithAlpha(0.8f));
        }
    };

    /// <summary>A starfish clinging to the straw's neck, with bubbles rising from the open end.</summary>
    public static void Starfish(Painter p)
    {
        // Below the open end, so the star lies on the tube itself; its right arm reaches about x =
        // 50, past the tube's edge at 35.
        var c = new Vector2(10, 96);
        var star = RoundStar(c, 40, 17, -80f);
        Lifted(p, star);
        p.Fill(star, new RadialGradient(c + new Vector2(-10, -12), 56, Rgba.Hex("#FFB08A"), Rgba.Hex("#F0705A")));
        p.Stroke(star, Rgba.Hex("#B8443A"), 3.5f);
        for (int i = 0; i < 5; i++)
        {
            // Repeats the -80 start given to RoundStar, so the paired dots run along the arms;
            // change both together.
            float a = -80f + i * 72f;
            p.Fill(Path2D.Circle(c + Polar(a, 14), 3.2f), Rgba.Hex("#FFE0CC"));
            p.Fill(Path2D.Circle(c + Polar(a, 26), 2.6f), Rgba.Hex("#FFE0CC"));
        }
        // The bubbles swing from side to side and shrink as they rise, the top one staying within
        // the 150 of headroom.
        ArtMotifs.Bubble(p, new Vector2(-14, -34), 16, Rgba.Hex("#7FCBEF"));
        ArtMotifs.Bubble(p, new Vector2(14, -78), 12, Rgba.Hex("#7FCBEF"));
        ArtMotifs.Bubble(p, new Vector2(-6, -116), 9, Rgba.Hex("#7FCBEF"));
    }

    public static void Bow(Painter p, Vector2 at, Rgba color, float scale = 1f)
    {
        p.Save();
        p.Translate(at.X, at.Y);
        // Scaling after the move keeps the bow's place at the given point and only changes its
        // size about that point.
        p.Scale(scale);
        var dark = Rgba.Lerp(color, Ink, 0.4f);
        foreach (int side in new[] { -1, 1 })
        {
            var loop = new Path2D().MoveTo(0, 0).CubicTo(new(side * 20, -30), new(side * 44, -20), new(side * 40, 0))
                .CubicTo(new(side * 44, 20), new(side * 20, 30), new(0, 0)).Close();
            p.Fill(loop, color);
            p.Stroke(loop, dark, 3f);
        }
        // The knot goes on last to hide where the two loops meet at the origin.
        p.Fill(Path2D.Circle(Vector2.Zero, 9), Rgba.Lerp(color, Rgba.White, 0.2f));
        p.Stroke(Path2D.Circle(Vector2.Zero, 9), dark, 3f);
        p.Restore();
    }

    // Every charm casts a soft shadow onto the straw below it.
    private static void Lifted(Painter p, Path2D shape) => p.DropShadow(shape, Palette.Shadow.WithAlpha(0.3f), 5f, new Vector2(2, 6));

    /// <summary>
    /// Moves the origin to the highlight before turning, so the ellipse tilts in place instead of
    /// swinging round the straw's open end.
    /// </summary>
    private static void Gloss(Painter p, Vector2 at, float rx, float ry)
    {
        p.Save();
        p.Translate(at.X, at.Y);
        p.Rotate(-35f);
        p.Fill(Path2D.Ellipse(Vector2.Zero, rx, ry), Rgba.White.WithAlpha(0.7f));
        p.Restore();
    }

    /// <summary>
    /// Multiplying x by side, -1 or 1, mirrors the ear about the head's centre; the short curve
    /// between 58 and 70 rounds its tip.
    /// </summary>
    private static Path2D Ear(Vector2 head, int side) =>
        new Path2D().MoveTo(head + new Vector2(side * 78, -26)).LineTo(head + new Vector2(side * 26, -54))
            .LineTo(head + new Vector2(side * 58, -98)).QuadTo(head + new Vector2(side * 66, -106), head + new Vector2(side * 70, -96))
            .Close();

    private static Path2D HollyLeaf(Vector2 root, float degrees, float length, float width)
    {
        // These two unit vectors let At place points by proportion: t runs from 0 at the root to 1
        // at the tip, and s from -1 to 1 across the full width.
        var along = Polar(degrees, 1f);
        var across = new Vector2(-along.Y, along.X);
        Vector2 At(float t, float s) => root + along * (t * length) + across * (s * width / 2f);
        // Three spikes a side, joined by curves bitten in towards the midrib.
        (float T, float S)[] edge = [(0.25f, 0.85f), (0.5f, 1f), (0.75f, 0.8f), (1f, 0f), (0.75f, -0.8f), (0.5f, -1f), (0.25f, -0.85f), (0f, 0f)];
        var path = new Path2D().MoveTo(At(0, 0));
        (float T, float S) prev = (0f, 0f);
        foreach (var spike in edge)
        {
            // The control point takes the middle of both spikes but halves its distance from the
            // midrib. Between (0.25, 0.85) and (0.5, 1) it is (0.375, 0.4625), where a straight
            // edge would pass at 0.925. The last entry brings the outline back to the root.
            path.QuadTo(At((prev.T + spike.T) / 2f, (prev.S + spike.S) / 2f * 0.5f), At(spike.T, spike.S));
            prev = spike;
        }
        return path.Close();
    }

    private static Path2D RoundStar(Vector2 c, float outer, float inner, float startDegrees)
    {
        var path = new Path2D().MoveTo(c + Polar(startDegrees, outer));
        for (int i = 0; i < 5; i++)
        {
            float a = startDegrees + i * 72f;
            // Inner only guides the curve, which does not reach its control point: with 40 and 17
            // the control is at 11.9 and the valley at about 22. The fifth curve ends 360 degrees
            // on, at the first tip.
            path.QuadTo(c + Polar(a + 36f, inner * 0.7f), c + Polar(a + 72f, outer));
        }
        return path.Close();
    }
}
