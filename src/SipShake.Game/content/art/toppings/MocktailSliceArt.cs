/*
 * Paints cut fruit onto a ToppingCanvas in a space centred on the origin, with y growing downward.
 * Later calls paint over earlier ones, so the methods mostly work from the back forward: skin or
 * shell, then flesh, then seeds or fibres, then rims and highlights. A flag or number passed in by
 * MocktailToppingArt.Pieces picks the variant where there is one. The methods share no fields, but
 * they do share the painter's state, which they change only inside Turned, Within or a Save and
 * Restore pair. Scattered marks come from generators with fixed seeds, so a redraw repeats the
 * same picture.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>Mocktail slices and wedges: cucumber, dragon fruit, ginger, pomelo, lemon and coconut.</summary>
internal static class MocktailSliceArt
{
    /// <summary>
    /// A half is the whole slice drawn lower down, clipped below its centre, with a cut face then
    /// laid along the clipped edge.
    /// </summary>
    public static void Cucumber(ToppingCanvas k, bool half)
    {
        k.Turned(half ? -18f : 8f, () =>
        {
            var c = new Vector2(0, half ? 12 : -3);
            k.Painter.Save();
            // With c.Y at 12 the clip starts at -50, is 68 high and so ends at 18, which is c.Y +
            // 6. The cut-face strip further down ends at the same height, so the two sixes must
            // change together.
            if (half)
                k.Painter.Clip(Path2D.Rect(new RectF(-50, -50, 100, 50 + c.Y + 6)));
            k.Puck(c, 44, 37, 6, ToppingCanvas.Down(c.Y - 37, c.Y + 43, Rgba.Hex("#4E9A3E"), Rgba.Hex("#2E6A28")), Rgba.Hex("#21501E"));
            var flesh = Path2D.Ellipse(c, 39, 32.5f);
            k.Fill(flesh, new RadialGradient(c, 40, [new(0f, Rgba.Hex("#F0FAD8")), new(0.55f, Rgba.Hex("#D8F0AE")), new(1f, Rgba.Hex("#A6D47A"))]));
            k.DiscRim(c, 39, 32.5f, Rgba.Hex("#8CC060").WithAlpha(0.8f), 2f);
            k.Fill(Path2D.Ellipse(c, 22, 18), Rgba.Hex("#C4E48E").WithAlpha(0.7f));
            for (int i = 0; i < 3; i++)
            {
                // The three lobes sit at 30, 150 and 270 degrees. The 0.84 flattens their ring by
                // about the same ratio as the slice itself, 37 to 44.
                float a = i * 120f + 30f;
                var lobe = c + ToppingShapes.Polar(a, 10) * new Vector2(1, 0.84f);
                k.Fill(Path2D.Ellipse(lobe, 9, 7.5f), Rgba.Hex("#E8F6CC"));
                for (int s = -1; s <= 1; s++)
                {
                    // Steps across the lobe at right angles to its direction, by -4.4, 0 and 4.4,
                    // which leaves three parallel seeds. The larger green seed goes down first,
                    // shifted by 0.6, and shows as a shadow edge round the pale one.
                    var at = lobe + ToppingShapes.Polar(a + 90, s * 4.4f);
                    ToppingKit.Seed(k, at + new Vector2(0.6f, 0.6f), 6.4f, a, Rgba.Hex("#9CC47A"));
                    ToppingKit.Seed(k, at, 5.6f, a, Rgba.Hex("#FFFFF4"));
                }
            }
            // The clip must be gone before the strip is drawn, or the strip's outline would be cut
            // at c.Y + 6. This runs for the whole slice too, since Save did.
            k.Painter.Restore();
            if (half)
            {
                k.Solid([new(-44, c.Y), new(44, c.Y), new(44, c.Y + 6), new(-44, c.Y + 6)], 0.5f,
                    ToppingCanvas.Down(c.Y, c.Y + 6, Rgba.Hex("#D8F0AE"), Rgba.Hex("#A6D47A")), Rgba.Hex("#6A9A48"), 1.2f);
            }
            k.Gloss(c + new Vector2(-18, -18), 11, 3.4f, -28f, 0.75f);
        });
    }

    /// <summary>A slice of white dragon fruit with its magenta skin; the second is a wedge of it.</summary>
    public static void DragonSlice(ToppingCanvas k, bool wedge)
    {
        var skin = Rgba.Hex("#E8388E");
        k.Turned(wedge ? 20f : 0f, () =>
        {
            // The wedge is a quarter disc: from its corner at (-30, 34) the arc of radius 72 runs
            // from (-30, -38) round to (42, 34). The slice is the upper half of a 46 by 40 ellipse
            // centred on (0, 18).
            var slice = wedge
                ? new ToppingTrace(-30, 34).Arc(new Vector2(-30, 34), 72, -90f, 90f).Points
                : ToppingTrace.FromArc(new Vector2(0, 18), 46, 40, 180f, 180f).Points;
            k.Solid(slice, 2f, ToppingCanvas.Down(-30, 30, Lighter(skin, 0.2f), Darker(skin, 0.25f)), Darker(skin, 0.5f));
            // Repeats the skin's outline further in: radius 64 against 72, or 40 by 34 against 46
            // by 40. The arcs also stop 2 or 3 degrees short of the skin's, which leaves about 3
            // units of skin along the cut sides.
            var fleshPoints = wedge
                ? new ToppingTrace(-27, 31).Arc(new Vector2(-30, 34), 64, -87f, 84f).Points
                : ToppingTrace.FromArc(new Vector2(0, 16), 40, 34, 182f, 176f).Points;
            var flesh = ToppingShapes.RoundedPolygon(fleshPoints, 2f);
            k.Fill(flesh, new RadialGradient(wedge ? new Vector2(-20, 24) : new Vector2(0, 10), 50, Rgba.White, Rgba.Hex("#FBF4F7")));
            // Seeded per variant, so the seeds keep their places from one draw to the next but
            // differ between slice and wedge.
            var random = new Random(wedge ? 2 : 1);
            k.Within(flesh, () =>
            {
                for (int i = 0; i < 34; i++)
                {
                    // Spreads over x from -40 to 40 and y from -36 to 34, a box larger than the
                    // flesh; Within trims what falls outside, so fewer than 34 may show.
                    var p = new Vector2((float)random.NextDouble() * 80 - 40, (float)random.NextDouble() * 70 - 36);
                    k.Fill(Path2D.Ellipse(p, 1.9f, 1.4f), Rgba.Hex("#26181E"));
                }
            });
            // Comes after the seeds to cover the ones cut off at the edge. It needs the same
            // points and rounding of 2 as the flesh path to lie on its border.
            k.SolidRim(fleshPoints, 2f, Rgba.Hex("#F7C8DE"), 1.6f);
            // Green-tipped scales on the skin.
            var tips = wedge ? new[] { -70f, -40f, -15f } : new[] { 205f, 245f, 295f, 335f };
            foreach (float a in tips)
            {
                // Roots each scale 2 units inside the skin's edge, at 70 of 72 or 44 of 46, so
                // that no gap opens at its base. The 0.87 follows the slice's ellipse, 40 to 46.
                // The tip leans 30 degrees away from straight outward.
                var from = (wedge ? new Vector2(-30, 34) : new Vector2(0, 18)) + ToppingShapes.Polar(a, wedge ? 70 : 44) * (wedge ? Vector2.One : new Vector2(1, 0.87f));
                ToppingKit.Leaf(k, from, from + ToppingShapes.Polar(a + 30, 14), 7, Rgba.Hex("#8FCB4E"));
            }
        });
    }

    /// <summary>A coin of fresh ginger: a thin tan skin round pale, fibrous yellow flesh with a faint inner ring.</summary>
    public static void Ginger(ToppingCanvas k, int n)
    {
        // Takes n from 0 to 3, and n alone sets the coin's height, from 30 to 36, its outline and
        // the scatter of its flecks.
        var points = ToppingShapes.BlobPoints(Vector2.Zero, 40, 30 + n * 2, 11, 0.16f, 40 + n * 3, n * 40f);
        k.Solid(points, null, Rgba.Hex("#D6B27C"), Rgba.Hex("#A07A48"), 2f);
        // Both inner outlines derive from the skin's own points, at 5 and 13 units in, so the
        // flesh and the ring follow its bumps.
        var inner = ToppingShapes.Offset(points, 5f);
        k.Fill(ToppingShapes.Smooth(inner), new RadialGradient(new Vector2(-6, -6), 40,
            [new(0f, Rgba.Hex("#FFFBE6")), new(0.6f, Rgba.Hex("#FFF0BC")), new(1f, Rgba.Hex("#F2DA94"))]));
        k.Stroke(ToppingShapes.Smooth(ToppingShapes.Offset(points, 13f)), Rgba.Hex("#EED08A").WithAlpha(0.8f), 1.6f);
        var random = new Random(n);
        for (int i = 0; i < 16; i++)
        {
            // Picks the distance evenly between 0 and 22, which crowds the flecks towards the
            // middle.
            var p = ToppingShapes.Polar(random.Next(360), (float)random.NextDouble() * 22);
            k.Fill(Path2D.Ellipse(p, 1.6f, 1.1f), Rgba.Hex("#E8C87A").WithAlpha(0.75f));
        }
        k.Gloss(new Vector2(-14, -12), 10, 3.4f, -30f + n * 10, 0.75f);
    }

    /// <summary>A peeled pomelo segment: juicy pink sacs behind a thin pale skin.</summary>
    public static void PomeloSegment(ToppingCanvas k)
    {
        var pulp = Rgba.Hex("#FF8C98");
        // The outline runs over the top to (44, 8), then back underneath to its starting point;
        // the lower curve dips only to y = 17.
        Vector2[] segmentPoints = new ToppingTrace(-44, 8)
            .Cubic(new Vector2(-34, -36), new Vector2(34, -36), new Vector2(44, 8))
            .Cubic(new Vector2(30, 20), new Vector2(-30, 20), new Vector2(-44, 8)).Points;
        var segment = k.Solid(segmentPoints, 1.5f, ToppingCanvas.Lit(new Vector2(0, -6), 40, Rgba.Hex("#FFC2C8"), pulp, Rgba.Hex("#D85868")), Rgba.Hex("#C04458"));
        k.Within(segment, () =>
        {
            // Rows of juice sacs fanning out from the segment's inner edge.
            var from = new Vector2(0, 30);
            for (int i = 0; i < 9; i++)
            {
                // Nine spokes from 202 to 338 degrees, with the fifth, at 270, pointing straight
                // up from (0, 30).
                float a = 202 + i * 17f;
                for (int j = 0; j < 3; j++)
                {
                    // The rows lie 32, 42 and 52 from the centre, and the middle one is shifted by
                    // 6 degrees to stagger the sacs. Straight up, the first sac lands at (0, -2).
                    var p = from + ToppingShapes.Polar(a + (j % 2) * 6, 32 + j * 10);
                    // Moves the origin to the sac and turns it along its spoke, so the body and
                    // its highlight can use fixed local coordinates.
                    k.Turned(a, p, () =>
                    {
                        k.Fill(Path2D.Ellipse(Vector2.Zero, 6, 2.8f), Rgba.Hex("#FFB4BC").WithAlpha(0.75f));
                        k.Fill(Path2D.Ellipse(new Vector2(-1.5f, -0.8f), 2.6f, 1f), Rgba.White.WithAlpha(0.7f));
                    });
                }
            }
        });
        k.Stroke(new Path2D().MoveTo(-40, 8).CubicTo(new Vector2(-28, 18), new Vector2(28, 18), new Vector2(40, 8)), Rgba.Hex("#FFE8E0"), 3f);
        k.Stroke(new Path2D().MoveTo(-30, -8).CubicTo(new Vector2(-20, -22), new Vector2(0, -26), new Vector2(12, -25)), Rgba.White.WithAlpha(0.8f), 3f);
    }

    /// <summary>A wedge of lemon lying on its peel, its cut face showing the segments fanning from the core.</summary>
    public static void LemonWedge(ToppingCanvas k)
    {
        // Peel, pith and flesh are nested shapes painted over one another, with ends at 46, 41 and
        // 37. At the lowest point this leaves about 8 units of peel and 4.5 of pith.
        Vector2[] peelPoints = new ToppingTrace(-46, -14)
            .Cubic(new Vector2(-40, 40), new Vector2(40, 40), new Vector2(46, -14))
            .Cubic(new Vector2(30, -26), new Vector2(-30, -26), new Vector2(-46, -14)).Points;
        var peel = ToppingShapes.RoundedPolygon(peelPoints, 1.5f);
        k.Fill(peel, ToppingCanvas.Down(-14, 28, Rgba.Hex("#FFE45A"), Rgba.Hex("#F0B818")));
        var pith = new Path2D()
            .MoveTo(-41, -14)
            .CubicTo(new Vector2(-34, 29), new Vector2(34, 29), new Vector2(41, -14))
            .CubicTo(new Vector2(28, -25), new Vector2(-28, -25), new Vector2(-41, -14))
            .Close();
        k.Fill(pith, Rgba.Hex("#FFF8DC"));
        var flesh = new Path2D()
            .MoveTo(-37, -14)
            .CubicTo(new Vector2(-30, 23), new Vector2(30, 23), new Vector2(37, -14))
            .CubicTo(new Vector2(26, -23), new Vector2(-26, -23), new Vector2(-37, -14))
            .Close();
        k.Fill(flesh, new RadialGradient(new Vector2(0, -16), 40, Rgba.Hex("#FFF7B8"), Lemon));
        k.Within(flesh, () =>
        {
            for (int i = 0; i <= 6; i++)
            {
                // Seven rays from 20 to about 160 degrees, the middle one almost straight down.
                // Their length of 50 carries them past the flesh, and the clip ends them at its
                // edge.
                float a = 20 + i * 23.3f;
                k.Stroke(new Path2D().MoveTo(0, -18).LineTo(new Vector2(0, -18) + ToppingShapes.Polar(a, 50)), Rgba.White.WithAlpha(0.85f), 1.8f);
            }
            k.Fill(Path2D.Ellipse(new Vector2(0, -18), 26, 5), Rgba.White.WithAlpha(0.8f));
        });
        k.SolidRim(peelPoints, 1.5f, Rgba.Hex("#C89A10"), 2.2f);
        k.Stroke(new Path2D().MoveTo(-38, 2).CubicTo(new Vector2(-34, 14), new Vector2(-26, 22), new Vector2(-16, 25)), Rgba.White.WithAlpha(0.7f), 2.4f);
        ToppingKit.Seed(k, new Vector2(8, -4), 8, 70f, Rgba.Hex("#FFFBE8"));
    }

    /// <summary>A piece broken from a coconut: white meat under a brown, fibrous shell; the second is a narrower wedge.</summary>
    public static void CoconutChunk(ToppingCanvas k, int n)
    {
        // The rotation applies until the Restore at the end, so everything between must stay
        // inside the pair.
        k.Painter.Save();
        k.Painter.Rotate(n == 0 ? 0f : 28f);
        var piecePoints = n == 0
            ? new ToppingTrace(-42, -2).Cubic(-36, -34, 36, -34, 42, -2).Line(34, 30).Quad(new Vector2(0, 38), new Vector2(-34, 30)).Points
            : new ToppingTrace(-36, -10).Cubic(-26, -36, 26, -36, 36, -10).Line(6, 38).Quad(new Vector2(0, 42), new Vector2(-6, 38)).Points;
        var piece = ToppingShapes.RoundedPolygon(piecePoints, 2f);
        k.Fill(piece, ToppingCanvas.Down(-30, 34, Rgba.White, Rgba.Hex("#F4EADA")));
        // Height of the two ends of the shell's lower curve. The curve rises 22.5 above it in the
        // middle, so the brown reaches down to -12.5 there on the chunk and -20.5 on the wedge.
        var edge = n == 0 ? 10f : 2f;
        // Covers everything above the curve, well beyond the piece; clipping to the piece gives
        // the shell its outer shape.
        var shell = new Path2D()
            .MoveTo(-50, edge).CubicTo(new Vector2(-40, edge - 30), new Vector2(40, edge - 30), new Vector2(50, edge))
            .LineTo(50, -60).LineTo(-50, -60).Close();
        k.Within(piece, () =>
        {
            k.Fill(shell, ToppingCanvas.Down(-28, edge - 18, Rgba.Hex("#A8744A"), Rgba.Hex("#6E4228")));
            // A second clip inside the first keeps the fibres off the white meat, since their ends
            // at edge - 10 lie below the curve.
            k.Within(shell, () =>
            {
                for (int i = -4; i <= 4; i++)
                    k.Stroke(new Path2D().MoveTo(i * 9, -34).LineTo(i * 10 + 2, edge - 10), Rgba.Hex("#5A341E").WithAlpha(0.55f), 1.4f);
            });
            // Drawn outside the inner clip, so the line keeps its full width on both sides of the
            // boundary.
            k.Stroke(new Path2D().MoveTo(-50, edge).CubicTo(new Vector2(-40, edge - 30), new Vector2(40, edge - 30), new Vector2(50, edge)), Rgba.Hex("#D8B48A"), 2.6f);
        });
        k.SolidRim(piecePoints, 2f, Rgba.Hex("#8A6244"), 2.2f);
        k.Gloss(new Vector2(-16, edge), 10, 3.2f, -10f, 0.8f);
        k.Painter.Restore();
    }
}
