/*
 * Collects the sticker catalogue and builds the designs that have no separate class. Each builder
 * makes its outline paths at once and returns them with a print callback, which captures those
 * paths and paints only when StickerArt renders the design. By then the white backing is down, so
 * the callback adds colour from back to front, and a gloss clipped to the first outline shape
 * follows. Positions are measured from the sticker's centre with y growing downwards, and numbers
 * repeated between outline and print have to be changed together.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;
using static SipShake.Content.Catalogue.StickerPrints;
using static SipShake.Content.Catalogue.StrawPrints;

namespace SipShake.Content.Catalogue;

/// <summary>The 21 stickers of the catalogue, <c>sticker1</c> to <c>sticker21</c> in this order.</summary>
internal static class StickerDesigns
{
    /// <summary>
    /// Filled once, when the class is initialised. A design's name comes from the string in its
    /// builder and not from its place here, so moving an entry changes the order but renames
    /// nothing, and a new entry needs a name of its own.
    /// </summary>
    public static IReadOnlyList<StickerDesign> All { get; } =
    [
        Heart(), Star(), StickerAnimals.Cat(), StickerAnimals.Bear(), StickerSky.Rainbow(), StickerSky.Cloud(), Strawberry(),
        Donut(), Sparkle(), Yum(), MusicNote(), Flower(), StickerSky.Moon(), StickerSky.Sun(), Cherry(), StickerAnimals.BobaPearl(),
        Crown(), StickerAnimals.Bow(), StickerAnimals.Paw(), Leaf(), StickerSky.Lightning(),
    ];

    private static StickerDesign Heart()
    {
        var heart = Path2D.Heart(new Vector2(0, 6), 190, 172);
        return new("sticker1", [heart], p =>
        {
            Glossy(p, heart, Vector2.Zero, 96, Rgba.Hex("#FFA8C0"), Rgba.Hex("#FF6F96"), Rgba.Hex("#E0406E"));
            // At 0.35 alpha this smaller heart only lightens the shading beneath it, so it has to
            // follow Glossy.
            p.Fill(Path2D.Heart(new Vector2(0, 10), 70, 62), Rgba.White.WithAlpha(0.35f));
            Shine(p, new Vector2(-44, -38), 20, 11);
            ArtMotifs.Sparkle(p, new Vector2(52, -44), 16, Rgba.White);
        });
    }

    private static StickerDesign Star()
    {
        var star = SoftStar(new Vector2(0, 6), 100, 50);
        return new("sticker2", [star], p =>
        {
            Glossy(p, star, Vector2.Zero, 96, Rgba.Hex("#FFF1A0"), Rgba.Hex("#FFD447"), Rgba.Hex("#F5A623"));
            // Set 10 below the star's centre at y 6, which leaves the upper point free for the
            // shine.
            Face(p, new Vector2(0, 16), 0.95f);
            Shine(p, new Vector2(-16, -40), 10, 6);
        });
    }

    private static StickerDesign Strawberry()
    {
        // Runs clockwise from the dip at the top, with the left half repeating the right half's
        // points in reverse with x negated. To keep the berry even, change both halves.
        var berry = new Path2D().MoveTo(0, -52)
            .CubicTo(new(50, -74), new(96, -40), new(82, 6))
            .CubicTo(new(70, 50), new(28, 86), new(0, 96))
            .CubicTo(new(-28, 86), new(-70, 50), new(-82, 6))
            .CubicTo(new(-96, -40), new(-50, -74), new(0, -52)).Close();
        // Centred just above the berry's dip at (0, -52), so the leaves cover it. They are part of
        // the outline as well, which gives the tips that stand clear of the berry their own white
        // border.
        var leaves = SoftStar(new Vector2(0, -58), 48, 20, 6, -90f);
        return new("sticker7", [berry, leaves], p =>
        {
            Glossy(p, berry, new Vector2(0, 10), 90, Rgba.Hex("#FF8A8A"), Rgba.Hex("#F0445A"), Rgba.Hex("#C42440"));
            for (int row = 0; row < 4; row++)
            {
                for (int col = -2; col <= 2; col++)
                {
                    // Odd rows shift by 15, half a column, so the seeds interlock. Row 0 gives x
                    // -68, -38, -8, 22, 52 at y -18, and row 1 gives -53, -23, 7, 37, 67 at y 10.
                    var at = new Vector2(col * 30 + (row % 2) * 15 - 8, -18 + row * 28);
                    // The first test narrows the rows with the berry: the limit on x is 70, 58,
                    // 46, then 34. The second leaves a window free for the face painted last. Row
                    // 0 keeps all five seeds, row 1 only the one at -53, row 2 none, and row 3
                    // those at -23 and 7.
                    if (MathF.Abs(at.X) < 70 - row * 12 && !(MathF.Abs(at.X) < 50 && at.Y > 0 && at.Y < 44))
                        p.Fill(Path2D.Ellipse(at, 3.5f, 5.5f), Rgba.Hex("#FFE58A"));
                }
            }
            Glossy(p, leaves, new Vector2(0, -58), 44, Rgba.Hex("#9BE07A"), Rgba.Hex("#5DBB4E"), Rgba.Hex("#3A8F3A"));
            p.Stroke(new Path2D().MoveTo(0, -70).QuadTo(new Vector2(4, -88), new Vector2(14, -96)), Rgba.Hex("#3A8F3A"), 7f);
            Shine(p, new Vector2(-44, -14), 14, 8, -60f);
            Face(p, new Vector2(0, 22), 0.85f);
        });
    }

    private static StickerDesign Donut()
    {
        var ring = Path2D.Circle(Vector2.Zero, 92);
        return new("sticker8", [ring], p =>
        {
            Glossy(p, ring, Vector2.Zero, 92, Rgba.Hex("#F8D29A"), Rgba.Hex("#E3A15E"), Rgba.Hex("#B97435"));
            var icing = new Path2D();
            // Runs to 12 inclusive so that the last curve arrives at 360 degrees, back on the
            // starting point with the same radius of 78. Stopping at 11 would leave Close to
            // bridge the gap with a straight line.
            for (int i = 0; i <= 12; i++)
            {
                // Even points lie at radius 78 and odd ones at 70, while the control points
                // halfway between them lie at 84, which gives the icing its wavy edge inside the
                // ring's 92.
                var at = Polar(i * 30f, i % 2 == 0 ? 78 : 70);
                if (i == 0)
                    icing.MoveTo(at);
                else
                    icing.QuadTo(Polar(i * 30f - 15f, 84), at);
            }
            icing.Close();
            Glossy(p, icing, Vector2.Zero, 80, Rgba.Hex("#FFC4DA"), Rgba.Hex("#FF8FB8"), Rgba.Hex("#E8689A"));
            Rgba[] colors = [Rgba.White, Rgba.Hex("#FFE066"), Rgba.Hex("#7FD6F0"), Rgba.Hex("#9BE07A"), Rgba.Hex("#B89AF0")];
            // Steps of 137.5 degrees, about the golden angle, spread the sprinkles without visible
            // spokes. The radius cycles through 38, 50 and 62, which stays outside the hole at 26
            // and inside the icing's edge; i = 4, for example, lands at 550 degrees, the same as
            // 190, with radius 50.
            for (int i = 0; i < 14; i++)
                Sprinkle(p, Polar(i * 137.5f, 38 + i % 3 * 12), i * 53f, colors[i % colors.Length]);
            // The hole is a painted disc and not an opening, since the outline is the full circle.
            // It must come after the icing, which is a solid shape that covers the middle.
            var hole = Path2D.Circle(Vector2.Zero, 26);
            p.Fill(hole, Rgba.Hex("#FFF7EE"));
            p.Stroke(hole, Rgba.Hex("#C8874A"), 4f);
            Shine(p, new Vector2(-44, -46), 16, 8);
        });
    }

    private static StickerDesign Sparkle()
    {
        var badge = Path2D.Circle(Vector2.Zero, 90);
        return new("sticker9", [badge], p =>
        {
            // Badge is given a radius and not the path, so this 90 has to match the outline
            // circle.
            Badge(p, 90, Rgba.Hex("#E7DBFF"), Rgba.Hex("#B59AF0"));
            // Three layers share the centre (-8, 4): a white twinkle, its violet edge, then a
            // smaller yellow one on top. Move all three together.
            p.Fill(ArtMotifs.Twinkle(new Vector2(-8, 4), 62, 0.16f), Rgba.White);
            p.Stroke(ArtMotifs.Twinkle(new Vector2(-8, 4), 62, 0.16f), Rgba.Hex("#9C7BE0"), 3f);
            p.Fill(ArtMotifs.Twinkle(new Vector2(-8, 4), 34, 0.14f), Rgba.Hex("#FFE88A"));
            ArtMotifs.Sparkle(p, new Vector2(48, -46), 22, Rgba.White);
            ArtMotifs.Sparkle(p, new Vector2(50, 48), 15, Rgba.Hex("#FFF3B0"));
            p.Fill(Path2D.Circle(new Vector2(-56, -42), 5), Rgba.White);
            p.Fill(Path2D.Circle(new Vector2(-50, 58), 4), Rgba.White);
        });
    }

    private static StickerDesign Yum()
    {
        var badge = Path2D.Circle(Vector2.Zero, 92);
        return new("sticker10", [badge], p =>
        {
            Badge(p, 92, Rgba.Hex("#FFD6E2"), Rgba.Hex("#FF9EBB"));
            // A drip of cream along the top.
            var drip = new Path2D().MoveTo(-80, -40).QuadTo(new Vector2(0, -120), new Vector2(80, -40))
                .QuadTo(new Vector2(70, -26), new Vector2(60, -36)).QuadTo(new Vector2(50, -10), new Vector2(40, -38))
                .QuadTo(new Vector2(10, -44), new Vector2(-10, -40)).QuadTo(new Vector2(-22, -6), new Vector2(-34, -40))
                .QuadTo(new Vector2(-60, -30), new Vector2(-80, -40)).Close();
            // The clip holds the cream inside the badge, and Restore lifts it before the letters
            // are drawn. The control point at y -120 is above the badge, but the curve itself
            // peaks at (-40 - 240 - 40) / 4 = -80, inside the radius of 92.
            p.Save();
            p.Clip(badge);
            p.Fill(drip, Rgba.Hex("#FFF8F0"));
            p.Restore();
            // The letters are open centre lines in a single path, with MoveTo lifting the pen
            // between strokes. The Y takes two strokes that meet at (-50, 16), the U and M one
            // each. They need a stroke width to show, so allow for half of the 12 when moving them
            // towards the edge.
            var letters = new Path2D()
                .MoveTo(-68, -8).LineTo(-50, 16).LineTo(-32, -8).MoveTo(-50, 16).LineTo(-50, 42)
                .MoveTo(-18, -8).LineTo(-18, 24).QuadTo(new Vector2(-18, 42), new Vector2(0, 42)).QuadTo(new Vector2(18, 42), new Vector2(18, 24))
                .LineTo(18, -8)
                .MoveTo(34, 42).LineTo(34, -8).LineTo(51, 18).LineTo(68, -8).LineTo(68, 42);
            Lettering(p, letters, Ink, 12f);
            p.Fill(Path2D.Heart(new Vector2(0, 66), 22, 20), Rgba.Hex("#F0466E"));
        });
    }

    private static StickerDesign MusicNote()
    {
        var badge = Path2D.Circle(Vector2.Zero, 90);
        return new("sticker11", [badge], p =>
        {
            Badge(p, 90, Rgba.Hex("#C9ECFF"), Rgba.Hex("#7CC4F2"));
            // Heads, stems and beam overlap one another, so together they read as one pair of
            // joined notes.
            var notes = new Path2D()
                .Append(Path2D.Ellipse(new Vector2(-34, 44), 22, 16))
                .Append(Path2D.Ellipse(new Vector2(34, 30), 22, 16))
                .Append(Path2D.Polygon(new(-18, 42), new(-10, 42), new(-10, -44), new(-18, -44)))
                .Append(Path2D.Polygon(new(50, 28), new(58, 28), new(58, -58), new(50, -58)))
                .Append(Path2D.Polygon(new(-18, -44), new(58, -70), new(58, -46), new(-18, -20)));
            // The stroke is centred on the edges, so 6 of its 12 units remain as a white rim once
            // the ink fill covers the rest. In the other order, white lines would run across the
            // notes where the parts overlap.
            p.Stroke(notes, Rgba.White, 12f);
            p.Fill(notes, Ink);
            Shine(p, new Vector2(-40, 38), 8, 4.5f, -25f, 0.6f);
            Shine(p, new Vector2(28, 24), 8, 4.5f, -25f, 0.6f);
            ArtMotifs.Sparkle(p, new Vector2(-50, -40), 12, Rgba.White);
        });
    }

    private static StickerDesign Flower()
    {
        // Neighbouring petal centres are about 61 apart, less than twice the radius of 42, so the
        // petals overlap and leave no gaps in the backing.
        var petals = Enumerable.Range(0, 5).Select(i => Path2D.Circle(Polar(-90f + i * 72f, 52), 42)).ToArray();
        var heart = Path2D.Circle(Vector2.Zero, 42);
        return new("sticker12", [heart, .. petals], p =>
        {
            // All edges are stroked before any petal is filled. The fills then hide the lines that
            // run inside neighbouring petals, and the pink line is left only around the outside of
            // the flower.
            foreach (var petal in petals)
                p.Stroke(petal, Rgba.Hex("#D65A8E"), 4f);
            // The gradient is centred at distance 30 while the petal's own centre is at 52, so
            // each petal is palest towards the middle of the flower.
            foreach (var (petal, i) in petals.Select((x, i) => (x, i)))
                p.Fill(petal, new RadialGradient(Polar(-90f + i * 72f, 30), 60, Rgba.Hex("#FFE0EC"), Rgba.Hex("#FF9EC4")));
            Glossy(p, heart, Vector2.Zero, 42, Rgba.Hex("#FFF1A0"), Rgba.Hex("#FFD447"), Rgba.Hex("#F5A623"));
            Face(p, new Vector2(0, -4), 0.75f);
        });
    }

    private static StickerDesign Cherry()
    {
        var left = Path2D.Circle(new Vector2(-38, 42), 40);
        var right = Path2D.Circle(new Vector2(40, 50), 38);
        // Never painted in the print: it only widens the white backing, so that the thin stems and
        // the leaf have vinyl behind them. If they move, this polygon has to move with them.
        var sprig = Path2D.Polygon(new(-36, 10), new(6, -88), new(30, -108), new(62, -96), new(40, 20));
        return new("sticker15", [left, right, sprig], p =>
        {
            var stem = Rgba.Hex("#6B8E3A");
            // Both stems end at (10, -82), where the leaf starts and covers the joint. Their lower
            // ends lie inside the cherries, which are painted afterwards and hide them.
            p.Stroke(new Path2D().MoveTo(-34, 6).QuadTo(new Vector2(-20, -50), new Vector2(10, -82)), stem, 6f);
            p.Stroke(new Path2D().MoveTo(38, 16).QuadTo(new Vector2(30, -40), new Vector2(10, -82)), stem, 6f);
            var leaf = new Path2D().MoveTo(10, -82).QuadTo(new Vector2(30, -112), new Vector2(58, -92))
                .QuadTo(new Vector2(40, -66), new Vector2(10, -82)).Close();
            Glossy(p, leaf, new Vector2(34, -88), 30, Rgba.Hex("#A8E08A"), Rgba.Hex("#5DBB4E"), Rgba.Hex("#3A8F3A"));
            // Centres and radii repeat those of the outline circles, since the shading and shine
            // are placed by number.
            foreach (var (cherry, c, r) in new[] { (left, new Vector2(-38, 42), 40f), (right, new Vector2(40, 50), 38f) })
            {
                Glossy(p, cherry, c, r, Rgba.Hex("#FF7A8A"), Rgba.Hex("#E8283E"), Rgba.Hex("#A81830"));
                Shine(p, c + new Vector2(-14, -16), 10, 6);
            }
            Face(p, new Vector2(-38, 46), 0.55f);
        });
    }

    private static StickerDesign Crown()
    {
        var crown = Path2D.Polygon(new(-74, 58), new(-88, -40), new(-44, 0), new(0, -66), new(44, 0), new(88, -40), new(74, 58));
        // Each centre lies 6 or 8 above a point of the crown, less than the ball's radius of 13,
        // so the ball covers the point when it is painted at the end.
        var tips = new[] { new Vector2(-88, -46), new Vector2(0, -74), new Vector2(88, -46) };
        var balls = tips.Select(t => Path2D.Circle(t, 13)).ToArray();
        return new("sticker17", [crown, .. balls], p =>
        {
            Glossy(p, crown, new Vector2(0, 0), 90, Rgba.Hex("#FFF1A0"), Rgba.Hex("#FFD04A"), Rgba.Hex("#E39A1E"));
            var band = Path2D.RoundedRect(new RectF(-78, 24, 156, 34), 6);
            p.Fill(band, Rgba.Hex("#F5B52E"));
            p.Stroke(band, Rgba.Hex("#B8741A"), 3f);
            foreach (var (x, color) in new[] { (-46f, "#F0466E"), (0f, "#5AA9F0"), (46f, "#5CC26A") })
            {
                // A diamond 22 wide and 24 tall around y 41, the middle of the band, which runs
                // from 24 to 58.
                var gem = Path2D.Polygon(new(x, 29), new(x + 11, 41), new(x, 53), new(x - 11, 41));
                p.Fill(gem, Rgba.Hex(color));
                p.Fill(Path2D.Circle(new Vector2(x - 3, 37), 3), Rgba.White.WithAlpha(0.8f));
            }
            foreach (var (ball, t) in balls.Zip(tips))
            {
                Glossy(p, ball, t, 13, Rgba.Hex("#FFFFFF"), Rgba.Hex("#FFE0EC"), Rgba.Hex("#FF9EC4"));
            }
            Shine(p, new Vector2(-50, -6), 12, 6, -60f);
        });
    }

    private static StickerDesign Leaf()
    {
        var leaf = new Path2D().MoveTo(-70, 74).CubicTo(new(-96, -10), new(-20, -90), new(84, -84))
            .CubicTo(new(90, 10), new(20, 84), new(-70, 74)).Close();
        return new("sticker20", [leaf], p =>
        {
            Glossy(p, leaf, Vector2.Zero, 90, Rgba.Hex("#C4F0A0"), Rgba.Hex("#6CCB5A"), Rgba.Hex("#3E9A46"));
            var vein = Rgba.Hex("#E8FFD8").WithAlpha(0.85f);
            p.Stroke(new Path2D().MoveTo(-80, 86).LineTo(-60, 64).QuadTo(new Vector2(10, -6), new Vector2(72, -72)), vein, 5f);
            for (int i = 0; i < 4; i++)
            {
                // The float divisor matters: i / 4 in integers would be 0 for all four. The veins
                // branch off at 0, 0.25, 0.5 and 0.75 of a line that follows the midrib closely,
                // so i = 2 starts at (2, 0) and the last pair stops short of the tip.
                var from = Vector2.Lerp(new Vector2(-46, 50), new Vector2(50, -50), i / 4f);
                p.Stroke(new Path2D().MoveTo(from).QuadTo(from + new Vector2(-6, -26), from + new Vector2(-18, -40)), vein, 3.5f);
                p.Stroke(new Path2D().MoveTo(from).QuadTo(from + new Vector2(26, 6), from + new Vector2(40, 18)), vein, 3.5f);
            }
            ArtMotifs.Bubble(p, new Vector2(30, 24), 14, Rgba.Hex("#BFF0FF"));
        });
    }
}
