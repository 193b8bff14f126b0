/*
 * Builds the list of smoothie toppings and draws the nuts, seeds, berries and candies itself,
 * leaving dried fruit, banana slices and single cherries to other classes. Pieces ties a field
 * string and a world size to a callback, and nothing is painted until that callback gets a canvas.
 * Numbered variants share one method, which turns a zero-based index into an angle, colour, size
 * or outline. Coordinates lie in a box 100 units wide centred on the origin, with y pointing down.
 * Each method paints the body before its lines and highlights, because later paint covers earlier.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>The smoothie-bowl sprinkles: nuts, seeds, dried fruit, goji, candy shapes and fruit slices.</summary>
internal static class SmoothieToppingArt
{
    /// <summary>
    /// The light edge round the small, dark and red pieces, in sprite pixels: smoothies are thick and bright, and a
    /// nut or a berry of the drink's own colour would otherwise sink into it.
    /// </summary>
    private const float Halo = 5f;

    /// <summary>
    /// Field strings count from 1 but the draw methods receive i from 0, so "sRaisins7" draws
    /// Raisin(k, 6). Raising a count for almonds, chia, goji or pepitas also needs another entry in
    /// that method's lookup array, or drawing throws an index error. Entries without a Halo, the
    /// two cherries, keep the default of 0 and get no light edge. Chia sizes cycle through 0.13,
    /// 0.14 and 0.15.
    /// </summary>
    public static IEnumerable<ToppingDrawing> Pieces() =>
    [
        .. Enumerable.Range(0, 7).Select(i => new ToppingDrawing($"sAlmold{i + 1}", 0.44f, k => Almond(k, i)) { Halo = Halo }),
        .. Enumerable.Range(0, 4).Select(i => new ToppingDrawing($"sCacao{i + 1}", 0.3f, k => CacaoNib(k, i)) { Halo = Halo }),
        new("sCherry1", 0.5f, 0.54f, CherryPair),
        new("sCherry2", 0.42f, 0.52f, k => BobaFruitArt.Cherry(k, new Vector2(0, 14), 30, Rgba.Hex("#A8143E"), 8f)),
        .. Enumerable.Range(0, 7).Select(i => new ToppingDrawing($"sChia{i + 1}", 0.13f + i % 3 * 0.01f, k => ChiaSeed(k, i)) { Halo = 3f }),
        .. Enumerable.Range(0, 6).Select(i => new ToppingDrawing($"sDried{i + 1}", 0.42f, k => SmoothieFruitArt.DriedFruit(k, i)) { Halo = Halo }),
        .. Enumerable.Range(0, 3).Select(i => new ToppingDrawing($"sGoij{i + 1}", 0.36f, k => Goji(k, i)) { Halo = Halo }),
        new("sIcon1", 0.4f, CandyHeart) { Halo = Halo },
        new("sIcon2", 0.4f, CandyStar) { Halo = Halo },
        .. Enumerable.Range(0, 4).Select(i => new ToppingDrawing($"sPepitas{i + 1}", 0.34f, k => Pepita(k, i)) { Halo = Halo }),
        .. Enumerable.Range(0, 7).Select(i => new ToppingDrawing($"sRaisins{i + 1}", 0.32f, k => Raisin(k, i)) { Halo = Halo }),
        new("sSlice1", 0.5f, k => SmoothieFruitArt.BananaSlice(k, 1f, 0f)) { Halo = Halo },
        new("sSlice2", 0.48f, k => SmoothieFruitArt.BananaSlice(k, 0.74f, 24f)) { Halo = Halo },
    ];

    // Whole almonds turned every way, then two flaked ones.
    private static void Almond(ToppingCanvas k, int n)
    {
        float degrees = new[] { -30f, 20f, 75f, 140f, -70f, 10f, 110f }[n];
        // Turned saves and restores the painter around the callback, so transforms made inside do
        // not leak out. Its last argument shrinks the two flaked almonds, n 5 and 6, to 0.92.
        k.Turned(degrees, () =>
        {
            // The trace starts and ends at (0, -44), giving a pointed tip above a broad lower end.
            // The control points mirror each other in x, so both sides match.
            Vector2[] shapePoints = new ToppingTrace(0, -44)
                .Cubic(new Vector2(14, -30), new Vector2(30, -4), new Vector2(26, 18))
                .Cubic(new Vector2(22, 40), new Vector2(-22, 40), new Vector2(-26, 18))
                .Cubic(new Vector2(-30, -4), new Vector2(-14, -30), new Vector2(0, -44)).Points;
            if (n < 5)
            {
                // Only n 0 to 4 get here, so n / 4f runs from 0 to exactly 1 and the skins darken
                // in even steps.
                var skin = Rgba.Lerp(Rgba.Hex("#B8744A"), Rgba.Hex("#96542E"), n / 4f);
                k.Solid(shapePoints, 1.5f, ToppingCanvas.Lit(new Vector2(0, 4), 36, Lighter(skin, 0.35f), skin, Darker(skin, 0.35f)), Darker(skin, 0.55f));
                // Three grooves fan out from near the tip: the outer two start at x -4 and 4, bow
                // towards -16 and 16 and end at -10 and 10, while the middle one is straight.
                for (int i = -1; i <= 1; i++)
                    k.Stroke(new Path2D().MoveTo(i * 4, -34).QuadTo(new Vector2(i * 16, 0), new Vector2(i * 10, 30)), Darker(skin, 0.3f).WithAlpha(0.55f), 1.4f);
                k.Stroke(new Path2D().MoveTo(-6, -30).QuadTo(new Vector2(-17, -6), new Vector2(-15, 16)), Rgba.White.WithAlpha(0.5f), 2.6f);
                k.Glint(new Vector2(-10, -20), 1.8f, 0.7f);
            }
            else
            {
                // This squash acts along the almond's own length because the turn is already
                // applied. With the 0.92 scale, a flake is about 0.83 of a whole almond's length.
                // It must come before the drawing calls below, and Turned's restore undoes it.
                k.Painter.Scale(1f, 0.9f);
                k.Solid(shapePoints, 1.5f, ToppingCanvas.Lit(new Vector2(0, 4), 36, Rgba.Hex("#FFF8E6"), Rgba.Hex("#F6E2BA"), Rgba.Hex("#E0C08A")), Rgba.Hex("#B07A48"), 3f);
                k.Stroke(new Path2D().MoveTo(-6, -26).QuadTo(new Vector2(-12, 0), new Vector2(-8, 24)), Rgba.White.WithAlpha(0.7f), 2.4f);
            }
        }, n >= 5 ? 0.92f : 1f);
    }

    private static void CacaoNib(ToppingCanvas k, int n)
    {
        var color = Rgba.Hex("#5A2E1E");
        // The index changes several inputs at once so the nibs differ: the third argument runs 28,
        // 31, 34, 37 and the fourth alternates between 5 and 6.
        var points = ToppingShapes.BlobPoints(Vector2.Zero, 40, 28 + n * 3, 5 + n % 2, 0.25f, 60 + n, n * 50f);
        k.Solid(points, 6f, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.Hex("#9A5A3A"), color, Rgba.Hex("#2E160C")), Rgba.Hex("#24100A"), 2f);
        // The ridge runs from 30% along the first edge to 60% along the second. Multiplying by 0.7
        // and 0.6 pulls both ends towards the origin, so the line follows the nib's own corners
        // yet stays off its rim.
        k.Stroke(new Path2D().MoveTo(Vector2.Lerp(points[0], points[1], 0.3f) * 0.7f).LineTo(Vector2.Lerp(points[1], points[2], 0.6f) * 0.6f),
            Rgba.Hex("#C08060").WithAlpha(0.7f), 2f);
    }

    private static void CherryPair(ToppingCanvas k)
    {
        var stem = Rgba.Hex("#6FA84A");
        // The stems meet at (8, -44) and their bows of -10 and 8 curve them apart, left and right.
        // They come first so that the leaf covers the join and the cherries cover whatever reaches
        // under them.
        ToppingKit.Stem(k, new Vector2(-18, 0), new Vector2(8, -44), -10f, stem);
        ToppingKit.Stem(k, new Vector2(20, 6), new Vector2(8, -44), 8f, stem);
        ToppingKit.Leaf(k, new Vector2(8, -44), new Vector2(40, -34), 14, Leaf, 0.2f);
        BobaFruitArt.Cherry(k, new Vector2(-18, 22), 22, Rgba.Hex("#C81842"), 0f);
        BobaFruitArt.Cherry(k, new Vector2(20, 28), 21, Rgba.Hex("#D8204E"), 0f);
    }

    // Tiny speckled seeds: greys, near-blacks and the odd white one.
    private static void ChiaSeed(ToppingCanvas k, int n)
    {
        Rgba[] colors = [Rgba.Hex("#5A5656"), Rgba.Hex("#2E2A2A"), Rgba.Hex("#8A8078"), Rgba.Hex("#3E3634"), Rgba.Hex("#E8E0D2"), Rgba.Hex("#6A5E56"), Rgba.Hex("#4A4444")];
        var color = colors[n];
        k.Turned(n * 52f, () =>
        {
            // The remainder is taken before the multiplication, so the upright radius cycles
            // through 28, 25 and 22 while the width stays the same.
            k.Disc(Vector2.Zero, 40, 28 - n % 3 * 3, ToppingCanvas.Lit(Vector2.Zero, 38, Lighter(color, 0.3f), color, Darker(color, 0.4f)), Darker(color, 0.6f), 1.4f);
            // Seed 4 is the pale one, where a lighter speckle would hardly show, so it gets a
            // darker grey instead.
            k.Fill(Path2D.Ellipse(new Vector2(8, 6), 10, 6), (n == 4 ? Rgba.Hex("#B8ACA0") : Lighter(color, 0.35f)).WithAlpha(0.8f));
            k.Gloss(new Vector2(-12, -8), 14, 7, -10f, 0.7f);
        });
    }

    private static void Goji(ToppingCanvas k, int n)
    {
        var color = Rgba.Hex("#F04A2E");
        // The index picks the angle and also the scale at the end of the call: 1, 0.94 and 0.88.
        k.Turned(new[] { -30f, 40f, 95f }[n], () =>
        {
            Vector2[] berryPoints = new ToppingTrace(-42, 0)
                .Cubic(new Vector2(-36, -22), new Vector2(20, -26), new Vector2(42, -6))
                .Cubic(new Vector2(46, 0), new Vector2(46, 4), new Vector2(42, 8))
                .Cubic(new Vector2(20, 26), new Vector2(-36, 22), new Vector2(-42, 0)).Points;
            var berry = k.Solid(berryPoints, 1.5f, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.Hex("#FF8A5A"), color, Rgba.Hex("#A8201A")), Rgba.Hex("#8A1A14"));
            // Each crease starts further right and ends further left than the one above, spanning
            // 60, 46 and then 32 units, to stay within the tapering berry.
            for (int i = 0; i < 3; i++)
                k.Stroke(new Path2D().MoveTo(-30 + i * 8, -8 + i * 6).QuadTo(new Vector2(0, -4 + i * 5), new Vector2(30 - i * 6, -6 + i * 6)),
                    Rgba.Hex("#B82A1E").WithAlpha(0.6f), 1.6f);
            // Centred on the berry's left tip, this spot straddles the outline, so it has to
            // follow the body or the rim would cut across it.
            k.Fill(Path2D.Ellipse(new Vector2(-42, 0), 3, 4), Rgba.Hex("#8A6A3A"));
            k.Gloss(new Vector2(-6, -12), 16, 3.6f, -6f, 0.75f);
        }, 1f - n * 0.06f);
    }

    private static void CandyHeart(ToppingCanvas k)
    {
        var color = Rgba.Hex("#FF8FB5");
        k.Turned(-12f, () =>
        {
            // Solid returns the full outline, not the slightly inset shape it fills, so the bevel
            // below reaches the outer edge. The path is in turned coordinates and has to be used
            // inside this callback.
            var heart = k.Solid(ToppingShapes.HeartPoints(new Vector2(0, 2), 84, 76), 1.5f, ToppingCanvas.Lit(new Vector2(0, 0), 40, Lighter(color, 0.45f), color, Darker(color, 0.3f)), Darker(color, 0.5f));
            k.Bevel(heart, Darker(color, 0.4f).WithAlpha(0.5f), Rgba.White.WithAlpha(0.6f));
            k.Gloss(new Vector2(-20, -16), 10, 5, -40f, 0.9f);
            k.Glint(new Vector2(20, -20), 3f);
        });
    }

    private static void CandyStar(ToppingCanvas k)
    {
        var color = Rgba.Hex("#FFD45C");
        k.Turned(14f, () =>
        {
            // A corner radius of 7, against the heart's 1.5, blunts the star's points.
            var star = k.Solid(ToppingShapes.StarPoints(new Vector2(0, 3), 5, 46, 22), 7f, ToppingCanvas.Lit(Vector2.Zero, 40, Lighter(color, 0.45f), color, Darker(color, 0.25f)), Darker(color, 0.45f));
            k.Bevel(star, Darker(color, 0.4f).WithAlpha(0.5f), Rgba.White.WithAlpha(0.6f));
            k.Gloss(new Vector2(-8, -14), 8, 4, -40f, 0.9f);
        });
    }

    private static void Pepita(ToppingCanvas k, int n)
    {
        var color = n % 2 == 0 ? Rgba.Hex("#7DB85A") : Rgba.Hex("#5E9E48");
        // Colour alternates with n while size drops to 0.9 from n = 2, so the four seeds cover
        // each pairing of two greens and two sizes.
        k.Turned(new[] { -40f, 30f, 100f, 160f }[n], () =>
        {
            Vector2[] seedPoints = new ToppingTrace(-42, 0)
                .Cubic(new Vector2(-34, -20), new Vector2(24, -26), new Vector2(40, -6))
                .Cubic(new Vector2(46, 0), new Vector2(40, 10), new Vector2(36, 12))
                .Cubic(new Vector2(20, 24), new Vector2(-34, 20), new Vector2(-42, 0)).Points;
            var seed = k.Solid(seedPoints, 1.5f, ToppingCanvas.Lit(Vector2.Zero, 40, Lighter(color, 0.4f), color, Darker(color, 0.3f)), Darker(color, 0.55f));
            k.Stroke(new Path2D().MoveTo(-34, 2).CubicTo(new Vector2(-10, 12), new Vector2(20, 10), new Vector2(36, 2)), Darker(color, 0.25f).WithAlpha(0.6f), 1.6f);
            k.Gloss(new Vector2(-6, -9), 18, 4, -6f, 0.65f);
        }, n < 2 ? 1f : 0.9f);
    }

    private static void Raisin(ToppingCanvas k, int n)
    {
        // The first five blend from purple to brown, with n / 4f reaching 1 at n = 4; the last two
        // are golden.
        var color = n < 5 ? Rgba.Lerp(Rgba.Hex("#5A2A3E"), Rgba.Hex("#6E3426"), n / 4f) : Rgba.Hex("#C8883A");
        var raisin = ToppingShapes.BlobPoints(Vector2.Zero, 40, 30, 9, 0.16f, 80 + n * 3, n * 40f);
        // A null rounding makes Solid draw a smooth curve through the points, where the cacao
        // nib's number gives a polygon with rounded corners.
        k.Solid(raisin, null, ToppingCanvas.Lit(Vector2.Zero, 40, Lighter(color, 0.35f), color, Darker(color, 0.4f)), Darker(color, 0.6f));
        // Seeding with the index gives a raisin the same wrinkles each time it is drawn, and
        // different ones from its neighbours. Another random call in the loop would shift the
        // wrinkles that follow.
        var random = new Random(n);
        for (int i = 0; i < 4; i++)
        {
            // Starts fall within 20 units of the centre across and 15 up or down. As a wrinkle
            // runs 16 to the right, it ends no further than x = 36.
            var from = new Vector2((float)random.NextDouble() * 40 - 20, (float)random.NextDouble() * 30 - 15);
            k.Stroke(new Path2D().MoveTo(from).QuadTo(from + new Vector2(8, -6), from + new Vector2(16, 2)), Darker(color, 0.45f).WithAlpha(0.8f), 2.4f);
            // The pale line sits about 3 units above the dark one, so the pair reads as a lit fold
            // beside its crease.
            k.Stroke(new Path2D().MoveTo(from + new Vector2(1, -3)).QuadTo(from + new Vector2(8, -9), from + new Vector2(14, -2)), Lighter(color, 0.35f).WithAlpha(0.6f), 1.4f);
        }
        k.Gloss(new Vector2(-14, -12), 10, 4, -30f, 0.6f);
    }
}
