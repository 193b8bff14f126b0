/*
 * Paints the nut, bean and spice toppings, one static method per kind of piece, and holds no state
 * between calls. CoffeeToppingArt.Pieces wraps these methods in named drawings and passes a
 * zero-based index or a flag where a kind has variants. A method draws around the origin with y
 * growing downward, working back to front: body first, then markings, then highlights, so the
 * order of the calls decides what stays visible. Where an index picks from a table, the table
 * length must match the count in Pieces.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>The coffee pieces from the spice rack and the nut jar: cinnamon, anise, lavender, beans and nuts.</summary>
internal static class CoffeeNutArt
{
    /// <summary>A rolled quill of cinnamon bark, its curled end turned to the viewer.</summary>
    public static void CinnamonStick(ToppingCanvas k)
    {
        // Half the thickness of the stick. The grooves and the curled end are sized from it too,
        // so changing it here keeps them in step.
        float h = 9f;
        k.Solid([new(-46, -h), new(42, -h - 1), new(42, h + 1), new(-46, h)], 4f, ToppingCanvas.Down(-h, h, Rgba.Hex("#C97A48"), Rgba.Hex("#7E3C1E")), Rgba.Hex("#5E2A14"), 2f);
        for (int i = 0; i < 7; i++)
        {
            // The grooves run from x = -38 to x = 37. The last one partly disappears under the end
            // ellipse, which starts at 36.5 and is painted later.
            float x = -38 + i * 12.5f;
            k.Stroke(new Path2D().MoveTo(x, -h + 2).QuadTo(new Vector2(x + 3, 0), new Vector2(x + 1, h - 2)), Rgba.Hex("#6E3418").WithAlpha(0.55f), 1.2f);
        }
        k.Stroke(new Path2D().MoveTo(-42, -3.5f).LineTo(38, -4.5f), Rgba.Hex("#E8A070").WithAlpha(0.8f), 1.8f);
        // Centred on the body's right edge at x = 42 with the same half height of h + 1 = 10, so
        // it hides the flat edge and turns the bar into a tube.
        var end = Path2D.Ellipse(new Vector2(42, 0), 5.5f, h + 1);
        k.Fill(end, Rgba.Hex("#B86A3C"));
        // Sweeping 300 degrees instead of a full circle leaves a 60 degree gap, which makes the
        // line look like rolled bark and not a ring.
        k.Stroke(new Path2D().Arc(new Vector2(42, 0.5f), 3.2f, h - 2.5f, -80f, 300f), Rgba.Hex("#6E3418"), 1.4f);
        k.DiscRim(new Vector2(42, 0), 5.5f, h + 1, Rgba.Hex("#5E2A14"), 1.2f);
    }

    /// <summary>A cashew, each turned and roasted a little differently.</summary>
    public static void Cashew(ToppingCanvas k, int n)
    {
        // Four entries for n from 0 to 3; a larger n throws here before anything is painted.
        float degrees = new[] { -20f, 35f, 160f, 80f }[n];
        float scale = new[] { 1f, 0.92f, 0.96f, 0.88f }[n];
        // Dividing by 3 spreads the four nuts over the whole blend: n = 0 takes the pale colour, n
        // = 3 the roasted one.
        var color = Rgba.Lerp(Rgba.Hex("#F6DDB0"), Rgba.Hex("#E3B472"), n / 3f);
        k.Turned(degrees, () =>
        {
            // A closed outline that ends where it began. The first two curves go over the back and
            // down to the lower tip, the third rounds that tip, and the rest carve the inner
            // hollow on the way back.
            Vector2[] nutPoints = new ToppingTrace(-34, -10)
                .Cubic(new Vector2(-38, -36), new Vector2(16, -44), new Vector2(34, -18))
                .Cubic(new Vector2(48, 4), new Vector2(34, 38), new Vector2(10, 36))
                .Cubic(new Vector2(-4, 34), new Vector2(-4, 22), new Vector2(8, 16))
                .Cubic(new Vector2(20, 8), new Vector2(16, -14), new Vector2(-4, -12))
                .Cubic(new Vector2(-16, -10), new Vector2(-18, 4), new Vector2(-26, 4))
                .Cubic(new Vector2(-34, 4), new Vector2(-34, -4), new Vector2(-34, -10)).Points;
            var nut = k.Solid(nutPoints, 1.5f, ToppingCanvas.Lit(new Vector2(4, -6), 36, Lighter(color, 0.45f), color, Darker(color, 0.25f)), Darker(color, 0.45f));
            k.Stroke(new Path2D().MoveTo(-22, -18).CubicTo(new Vector2(-10, -30), new Vector2(20, -28), new Vector2(30, -4)), Darker(color, 0.15f).WithAlpha(0.6f), 1.6f);
            k.Stroke(new Path2D().MoveTo(-26, -14).CubicTo(new Vector2(-16, -26), new Vector2(6, -30), new Vector2(18, -24)), Rgba.White.WithAlpha(0.7f), 2.6f);
        }, scale);
    }

    /// <summary>A roasted coffee bean; one shows its crease, the other its rounded back.</summary>
    public static void CoffeeBean(ToppingCanvas k, float degrees, bool crease)
    {
        k.Turned(degrees, () =>
        {
            k.Disc(Vector2.Zero, 40, 30, ToppingCanvas.Lit(Vector2.Zero, 38, Rgba.Hex("#A9673E"), CoffeeRoast, Rgba.Hex("#3A1E12")), Rgba.Hex("#2E170D"));
            if (crease)
            {
                // One control point lies above the line and the other below it, which bends the
                // crease into an S. The thin light line that follows sits about three units lower,
                // like a lit lip, and gives the groove depth.
                var line = new Path2D().MoveTo(-32, 4).CubicTo(new Vector2(-12, -14), new Vector2(10, 16), new Vector2(32, -4));
                k.Stroke(line, Rgba.Hex("#2E170D"), 5f);
                k.Stroke(new Path2D().MoveTo(-30, 7).CubicTo(new Vector2(-12, -10), new Vector2(10, 20), new Vector2(30, -1)), Rgba.Hex("#B57A50").WithAlpha(0.6f), 1.4f);
            }
            else
            {
                k.Stroke(new Path2D().Arc(Vector2.Zero, 30, 20, 200f, 140f), Rgba.Hex("#3A1E12").WithAlpha(0.5f), 2f);
            }
            k.Gloss(new Vector2(-14, -14), 12, 4, -12f, 0.65f);
        });
    }

    /// <summary>A slice of orange dried until it glows like amber.</summary>
    public static void DriedOrange(ToppingCanvas k, bool half)
    {
        k.Turned(half ? -20f : 15f, () =>
        {
            var peel = Rgba.Hex("#E0702A");
            var flesh = Rgba.Hex("#F29A3C");
            // The saved state limits the clip to the fruit itself. The cut edge and the gloss are
            // painted after Restore, because the clip would slice through the lower part of the
            // edge band.
            k.Painter.Save();
            // Keeps y from -50 to 6, a little more than the upper half, so the cut at y = 6 ends
            // up beneath the band painted from 4 to 8.
            if (half)
                k.Painter.Clip(Path2D.Rect(new RectF(-50, -50, 100, 56)));
            k.Disc(Vector2.Zero, 44, 44, ToppingCanvas.Lit(Vector2.Zero, 44, Rgba.Hex("#F4A050"), peel, Rgba.Hex("#B04A18")), Rgba.Hex("#8E3A12"));
            // The pale disc stops 6 units short of the peel's radius of 44, leaving a ring of
            // peel, and shows through between the segments as pith.
            k.Fill(Path2D.Circle(Vector2.Zero, 38), Rgba.Hex("#FFE2A6").WithAlpha(0.9f));
            for (int i = 0; i < 9; i++)
            {
                // Segments sit 40 degrees apart but span 32, so 8 degrees of pith remain between
                // neighbours: the first covers 4 to 36, the second 44 to 76, and the ninth ends at
                // 356.
                var wedge = ToppingKit.Wedge(5, 34, i * 40f + 4, i * 40f + 36);
                k.Fill(wedge, new RadialGradient(Vector2.Zero, 36, Rgba.Hex("#FFC46A").WithAlpha(0.85f), flesh.WithAlpha(0.95f)));
                k.Stroke(wedge, Rgba.Hex("#D9782E").WithAlpha(0.5f), 1.2f);
            }
            k.Painter.Restore();
            if (half)
            {
                k.Fill(Path2D.Rect(new RectF(-44, 4, 88, 4)), Rgba.Hex("#C95A20"));
                k.SolidRim([new(-44, 3), new(44, 3), new(44, 8), new(-44, 8)], 0.5f, Rgba.Hex("#8E3A12"), 1.2f);
            }
            k.Gloss(new Vector2(-18, -22), 12, 3.6f, -35f, 0.7f);
        });
    }

    /// <summary>An eight-pointed star anise, a shiny seed in some of its pods.</summary>
    public static void StarAnise(ToppingCanvas k)
    {
        var color = Rgba.Hex("#9A4E2C");
        // A pod is drawn along the positive x axis and turned about the origin into its place. The
        // for loop shares one i among its rounds, so the seed test inside the lambda relies on
        // Turned running it at once.
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f + 8f;
            k.Turned(a, () =>
            {
                Vector2[] podPoints = new ToppingTrace(6, -6).Cubic(new Vector2(20, -12), new Vector2(38, -6), new Vector2(46, 0))
                    .Cubic(new Vector2(38, 6), new Vector2(20, 12), new Vector2(6, 6)).Points;
                var pod = k.Solid(podPoints, 1.5f, ToppingCanvas.Down(-10, 10, Rgba.Hex("#C47848"), Darker(color, 0.3f)), Darker(color, 0.55f), 2f);
                k.Stroke(new Path2D().MoveTo(10, 0).LineTo(40, 0), Darker(color, 0.5f), 1.6f);
                // Even rounds get a seed, so four of the eight pods show one and they alternate
                // round the star.
                if (i % 2 == 0)
                {
                    k.Fill(Path2D.Ellipse(new Vector2(24, 0), 7, 4), Rgba.Hex("#D9A060"));
                    k.Fill(Path2D.Ellipse(new Vector2(22.5f, -1.2f), 2.6f, 1.2f), Rgba.White.WithAlpha(0.75f));
                }
            });
        }
        // Painted after the pods to cover the middle, where their inner ends at x = 6 crowd
        // together.
        k.Fill(Path2D.Circle(Vector2.Zero, 8), Rgba.Hex("#6E3418"));
        k.Fill(Path2D.Circle(new Vector2(-2, -2), 3), Rgba.Hex("#A8643A"));
    }

    /// <summary>A sprig of lavender: a stem topped with whorls of violet buds.</summary>
    public static void Lavender(ToppingCanvas k, int n)
    {
        // Three entries for n from 0 to 2. The bend also shifts the head sideways and curves the
        // line of buds, so stem and flower lean the same way.
        float bend = new[] { 6f, -14f, 10f }[n];
        float top = new[] { -80f, -72f, -66f }[n];
        var stemColor = Rgba.Hex("#7DAA62");
        var bottom = new Vector2(n == 2 ? -6 : 0, 84);
        var head = new Vector2(bend * 0.6f, top);
        // The stem stops 40 units below the head while the buds start 56 below it, so the buds
        // painted later hide the stem's end.
        ToppingKit.Stem(k, bottom, head + new Vector2(0, 40), bend, stemColor, 4f);
        if (n == 2)
            ToppingKit.Leaf(k, new Vector2(-4, 50), new Vector2(-32, 22), 12, Rgba.Hex("#8DB870"));
        Rgba[] buds = [Rgba.Hex("#B79BE8"), Rgba.Hex("#9C7CDA"), Rgba.Hex("#CDB6F2")];
        // A fixed seed for each sprig makes the scattered buds fall in the same places whenever
        // the piece is painted again.
        var random = new Random(n + 4);
        // Works from the lowest whorl to the tip, so upper buds overlap the ones beneath them.
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f;
            // For n = 0 the head is at (3.6, -80), so the whorls climb from (5.4, -24) to the
            // head; the sideways part fades out as t reaches 1.
            var at = Vector2.Lerp(head + new Vector2(0, 56), head, t) + new Vector2(bend * 0.3f * (1 - t), 0);
            float spread = 14 - t * 7;
            foreach (float side in new[] { -1f, 0f, 1f })
            {
                // The outer buds stand 9.8 units from the middle at the bottom and 4.9 at the tip,
                // with a random shift of up to 1.5 either way.
                var p = at + new Vector2(side * spread * 0.7f + (float)(random.NextDouble() - 0.5) * 3, side == 0 ? -2 : 0);
                // Adding 3 keeps the index from going negative when i = 0 and side = -1, which
                // gives 2. The three buds of a whorl get different colours, and the pattern moves
                // on by one per whorl.
                var c = buds[(i + (int)side + 3) % 3];
                k.Disc(p, 6.5f - t * 1.5f, 8.5f - t * 2f, ToppingCanvas.Lit(p, 8, Lighter(c, 0.35f), c, Darker(c, 0.25f)), Darker(c, 0.45f), 1.4f);
                k.Glint(p + new Vector2(-1.8f, -2.6f), 1.6f, 0.7f);
            }
        }
    }

    /// <summary>Peanuts: a skinned kernel, a pale half kernel and one still in its shell.</summary>
    public static void Peanut(ToppingCanvas k, int n)
    {
        // Values other than 0 and 1 fall through to the shell, so a wrong index paints a piece
        // instead of throwing.
        switch (n)
        {
            case 0:
                k.Turned(-25f, () =>
                {
                    k.Disc(Vector2.Zero, 38, 26, ToppingCanvas.Lit(Vector2.Zero, 36, Rgba.Hex("#E8A27A"), Rgba.Hex("#C0684A"), Rgba.Hex("#8A3E2A")), Rgba.Hex("#6E2E1E"));
                    for (int i = -1; i <= 1; i++)
                        k.Stroke(new Path2D().MoveTo(-26, i * 9).QuadTo(new Vector2(0, i * 11 - 3), new Vector2(26, i * 8)), Rgba.Hex("#8A3E2A").WithAlpha(0.45f), 1.2f);
                    k.Gloss(new Vector2(-12, -12), 11, 3.6f, -10f, 0.65f);
                });
                break;
            case 1:
                k.Turned(30f, () =>
                {
                    // The arc runs over the top from (-38, 0) to (38, 0) and the curve closes it
                    // below, dipping to y = 10.5, so the kernel is domed above and shallow
                    // beneath.
                    Vector2[] halfPoints = ToppingTrace.FromArc(Vector2.Zero, 38, 28, 180f, 180f).Cubic(new Vector2(38, 14), new Vector2(-38, 14), new Vector2(-38, 0)).Points;
                    var half = k.Solid(halfPoints, 1.5f, ToppingCanvas.Lit(new Vector2(0, -8), 34, Rgba.Hex("#FFF0C8"), Nut, Rgba.Hex("#C9995A")), Rgba.Hex("#A8783E"));
                    k.Fill(Path2D.Ellipse(new Vector2(-28, 0), 5, 4), Rgba.Hex("#D9A866"));
                    k.Gloss(new Vector2(-8, -16), 12, 3.6f, -6f, 0.7f);
                });
                break;
            default:
                k.Turned(-20f, () =>
                {
                    // Two plump lobes with a soft waist between them.
                    var points = new List<Vector2>();
                    // Eleven points from 50 to 310 degrees leave the lobe open to the right. The
                    // right lobe runs from 230 to 490, open to the left, and both go the same way
                    // round so that the outline does not cross itself at the waist.
                    for (int i = 0; i <= 10; i++)
                        points.Add(new Vector2(-20, 0) + ToppingShapes.Polar(50 + i * 26f, 24));
                    points.Add(new Vector2(0, -12));
                    for (int i = 0; i <= 10; i++)
                        points.Add(new Vector2(21, 1) + ToppingShapes.Polar(230 + i * 26f, 22));
                    points.Add(new Vector2(0, 13));
                    var shell = Rgba.Hex("#E2BC80");
                    var outline = k.Solid(points, null, ToppingCanvas.Lit(new Vector2(-6, 0), 38, Rgba.Hex("#F6E0B0"), shell, Rgba.Hex("#B08048")), Rgba.Hex("#8E6230"));
                    // The ridges run past the shell on both axes, so they have to be held inside
                    // its outline.
                    k.Within(outline, () =>
                    {
                        for (int i = -3; i <= 3; i++)
                            k.Stroke(new Path2D().MoveTo(-40, i * 6).QuadTo(new Vector2(0, i * 5.4f), new Vector2(40, i * 6)), Rgba.Hex("#B88A50").WithAlpha(0.35f), 1.2f);
                        for (int i = -6; i <= 6; i++)
                            k.Stroke(new Path2D().MoveTo(i * 6.5f, -24).LineTo(i * 6.5f + 2, 24), Rgba.Hex("#B88A50").WithAlpha(0.25f), 1.2f);
                    });
                    k.Gloss(new Vector2(-22, -10), 8, 3, -30f, 0.6f);
                    k.Gloss(new Vector2(16, -10), 6, 2.4f, -20f, 0.45f);
                });
                break;
        }
    }

    /// <summary>A roasted hazelnut, its pale cap where it hung from the husk.</summary>
    public static void RoastedHazelnut(ToppingCanvas k)
    {
        k.Solid([new(0, -42), new(28, -26), new(40, 6), new(24, 38), new(-24, 38), new(-40, 6), new(-28, -26)], null, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.Hex("#C98A56"), Rgba.Hex("#9A5A30"), Rgba.Hex("#5E3018")), Rgba.Hex("#4A2410"));
        // The streaks start 6 units apart, are pulled outward by control points 16 apart and end
        // 10 apart, which follows the swell of the nut.
        for (int i = -2; i <= 2; i++)
            k.Stroke(new Path2D().MoveTo(i * 6, -36).QuadTo(new Vector2(i * 16, 0), new Vector2(i * 10, 30)), Rgba.Hex("#6E3A1C").WithAlpha(0.4f), 1.4f);
        // A crescent from y = 20 to y = 38. Its corners at (-30, 26) and (30, 26) lie on the
        // straight sides between the body's points, and its lowest point meets the body's base.
        var cap = new Path2D().Arc(new Vector2(0, 26), 30, 12, 0f, 180f).CubicTo(new Vector2(-20, 18), new Vector2(20, 18), new Vector2(30, 26)).Close();
        k.Fill(cap, Rgba.Hex("#E6BC86"));
        k.Gloss(new Vector2(-14, -18), 12, 4.5f, -50f, 0.7f);
    }

    /// <summary>Half a walnut kernel: two wrinkled lobes.</summary>
    public static void Walnut(ToppingCanvas k, int n)
    {
        // Any n other than 0 gives the second walnut, here and in the choice of colour.
        k.Turned(n == 0 ? -10f : 150f, () =>
        {
            var color = n == 0 ? Rgba.Hex("#C98E58") : Rgba.Hex("#B77A46");
            var outline = ToppingShapes.BlobPoints(Vector2.Zero, 42, 34, 16, 0.1f, 21 + n * 5);
            k.Solid(outline, null, ToppingCanvas.Lit(Vector2.Zero, 40, Lighter(color, 0.3f), color, Darker(color, 0.35f)), Darker(color, 0.55f));
            k.Stroke(new Path2D().MoveTo(0, -30).QuadTo(new Vector2(-4, 0), new Vector2(0, 30)), Darker(color, 0.45f), 3f);
            // Multiplying the x values by side mirrors the wrinkles. They begin 6 units out, which
            // leaves the central groove clear.
            foreach (float side in new[] { -1f, 1f })
            {
                for (int i = 0; i < 3; i++)
                {
                    float y = -18 + i * 16;
                    k.Stroke(new Path2D().MoveTo(side * 6, y).CubicTo(new Vector2(side * 18, y - 10), new Vector2(side * 26, y + 8), new Vector2(side * 34, y - 2)),
                        Darker(color, 0.35f).WithAlpha(0.8f), 2f);
                    // The light line runs three to six units above the dark one and is shorter at
                    // both ends, so the fold looks raised and lit from above.
                    k.Stroke(new Path2D().MoveTo(side * 8, y - 4).CubicTo(new Vector2(side * 18, y - 13), new Vector2(side * 24, y + 2), new Vector2(side * 30, y - 6)),
                        Lighter(color, 0.4f).WithAlpha(0.6f), 1.4f);
                }
            }
        });
    }
}
