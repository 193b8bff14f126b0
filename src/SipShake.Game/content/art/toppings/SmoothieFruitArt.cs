/*
 * Paints banana coins and six kinds of dried fruit on a ToppingCanvas, centred on the origin.
 * BananaSlice works out its proportions from a tilt value, while DriedFruit chooses a fixed
 * drawing by number. Both lay down the body first, then the inner details, then the gloss.
 * Wrinkles adds creases for two of the dried fruits and draws under whatever transform its caller
 * has set. The code keeps no state, and the creases use fixed seeds, so equal arguments give equal
 * pictures.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>Smoothie fruit: banana slices and a mix of dried fruit.</summary>
internal static class SmoothieFruitArt
{
    /// <summary>A banana coin, tipped to <paramref name="squash"/> and turned by <paramref name="degrees"/>.</summary>
    public static void BananaSlice(ToppingCanvas k, float squash, float degrees)
    {
        k.Turned(degrees, () =>
        {
            // As the coin tips, its face flattens and its side grows. A squash of 1 gives ry of
            // about 36 and a depth of 4; 0.5 gives about 18 and 11. At 0 the face would have no
            // height at all.
            float r = 42, ry = r * squash * 0.86f, depth = 4 + (1 - squash) * 14;
            // Raised by half the depth so that face and side together stay centred on the origin.
            var top = new Vector2(0, -depth / 2);
            k.Puck(top, r, ry, depth, ToppingCanvas.Down(-ry, ry + depth, Rgba.Hex("#FFEBB0"), Rgba.Hex("#E8C270")), Rgba.Hex("#C49A4A"));
            var face = Path2D.Ellipse(top, r * 0.94f, ry * 0.94f);
            k.Fill(face, new RadialGradient(top, r, [new(0f, Rgba.Hex("#FFF2C4")), new(0.6f, Rgba.Hex("#FFF8DC")), new(1f, Rgba.Hex("#F8E2A0"))]));
            // Within this pair the origin is the face's centre and y is scaled by ry / r, so the
            // ring and seeds can be laid out as if seen from above and still tilt with the coin.
            k.Painter.Save();
            k.Painter.Translate(top.X, top.Y);
            k.Painter.Scale(1f, ry / r);
            k.Stroke(Path2D.Circle(Vector2.Zero, r * 0.42f), Rgba.Hex("#F0D890").WithAlpha(0.8f), 1.6f);
            for (int i = 0; i < 3; i++)
            {
                var p = ToppingShapes.Polar(i * 120f + 30f, r * 0.15f);
                k.Fill(Path2D.Ellipse(p, 3.4f, 2.4f), Rgba.Hex("#8A6A3A").WithAlpha(0.75f));
                k.Stroke(new Path2D().MoveTo(Vector2.Zero).LineTo(p), Rgba.Hex("#D8BA70").WithAlpha(0.6f), 1.2f);
            }
            k.Painter.Restore();
            // Drawn after Restore, so it allows for the tilt itself through ry; the added 1.5
            // keeps the highlight visible on a strongly tipped coin.
            k.Gloss(top + new Vector2(-r * 0.42f, -ry * 0.5f), r * 0.28f, ry * 0.1f + 1.5f, -24f, 0.8f);
        });
    }

    /// <summary>A mix of dried fruit: cranberry, apricot, banana chip, apple ring, mango strip and strawberry.</summary>
    public static void DriedFruit(ToppingCanvas k, int n)
    {
        // Cases 0 to 4 each have a drawing, and any other number, negatives included, falls to the
        // strawberry. The sections share one scope for variables, so a name declared directly in
        // one cannot be declared again in another.
        switch (n)
        {
            case 0:
                var berry = ToppingShapes.BlobPoints(Vector2.Zero, 36, 30, 8, 0.15f, 3);
                k.Solid(berry, null, ToppingCanvas.Lit(Vector2.Zero, 36, Rgba.Hex("#F0607A"), Rgba.Hex("#B8203E"), Rgba.Hex("#6E0E24")), Rgba.Hex("#5A0A1C"));
                // Goes between body and gloss, so the creases lie on the fruit and the highlight
                // over them.
                Wrinkles(k, Rgba.Hex("#7A1028"), 3);
                k.Gloss(new Vector2(-12, -10), 9, 3.6f, -30f, 0.7f);
                break;
            case 1:
                var apricot = ToppingShapes.BlobPoints(Vector2.Zero, 42, 36, 10, 0.06f, 8);
                k.Solid(apricot, null, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.Hex("#FFC070"), Rgba.Hex("#F08A2A"), Rgba.Hex("#B8581A")), Rgba.Hex("#9A4612"));
                k.Stroke(new Path2D().MoveTo(-4, -30).QuadTo(new Vector2(6, 0), new Vector2(-2, 30)), Rgba.Hex("#C0621E"), 2.4f);
                k.Gloss(new Vector2(-16, -14), 12, 4.4f, -35f, 0.75f);
                break;
            case 2:
                k.Disc(Vector2.Zero, 40, 40, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.Hex("#FFF0B8"), Rgba.Hex("#F2CE6A"), Rgba.Hex("#D8A440")), Rgba.Hex("#B07E2A"));
                k.Stroke(Path2D.Circle(Vector2.Zero, 16), Rgba.Hex("#D8AA50").WithAlpha(0.7f), 1.6f);
                // Three seed marks at 90, 210 and 330 degrees, 6 from the centre.
                for (int i = 0; i < 3; i++)
                    k.Fill(Path2D.Circle(ToppingShapes.Polar(i * 120 + 90, 6), 2.4f), Rgba.Hex("#9A7030"));
                k.Gloss(new Vector2(-16, -18), 12, 4, -35f, 0.6f);
                break;
            case 3:
                // An apple ring: fill round its core hole, then outline both edges with filled bands.
                var rim = ToppingShapes.BlobPoints(Vector2.Zero, 44, 40, 10, 0.05f, 4);
                var core = new Vector2(2, 0);
                // The rim's width of 3, also passed to SolidRim below, multiplied by the canvas's
                // Px for use in the hand-built band round the core.
                float w = 3f * k.Px;
                // The appended hole leaves the middle unpainted, so whatever lies behind the ring
                // shows through.
                k.Fill(ToppingShapes.Smooth(rim).Append(ToppingShapes.Hole(core, 12, 11)),
                    ToppingCanvas.Lit(Vector2.Zero, 44, Rgba.Hex("#FFF4D8"), Rgba.Hex("#F2DCA8"), Rgba.Hex("#D8B478")));
                k.SolidRim(rim, null, Rgba.Hex("#C0605A"), 3f);
                // A band 0.7 * w wide that starts at the hole's edge and grows outward. Its hole
                // must match the one above, or the band would cover part of the opening or leave a
                // gap.
                k.Fill(Path2D.Ellipse(core, 12 + w * 0.7f, 11 + w * 0.7f).Append(ToppingShapes.Hole(core, 12, 11)), Rgba.Hex("#D8B478"));
                k.Gloss(new Vector2(-18, -20), 10, 3.4f, -40f, 0.6f);
                break;
            case 4:
                // The creases and gloss are drawn inside the turn as well, so they tilt with the
                // strip.
                k.Turned(-28f, () =>
                {
                    var strip = ToppingShapes.BlobPoints(Vector2.Zero, 46, 18, 10, 0.08f, 12);
                    k.Solid(strip, null, ToppingCanvas.Lit(Vector2.Zero, 44, Rgba.Hex("#FFD070"), Rgba.Hex("#FFA82A"), Rgba.Hex("#D0761A")), Rgba.Hex("#B0601A"));
                    Wrinkles(k, Rgba.Hex("#D87A1E"), 12);
                    k.Gloss(new Vector2(-12, -6), 16, 3, -4f, 0.7f);
                });
                break;
            default:
                // A dried strawberry slice: a red heart with its pale, veined heart showing.
                k.Turned(12f, () =>
                {
                    k.Solid(ToppingShapes.HeartPoints(Vector2.Zero, 80, 84), 1.5f, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.Hex("#F46A7E"), Rgba.Hex("#D8344E"), Rgba.Hex("#9A1A30")), Rgba.Hex("#7A1226"));
                    k.Fill(Path2D.Heart(new Vector2(0, 4), 48, 54), Rgba.Hex("#F8A2AE").WithAlpha(0.9f));
                    k.Fill(Path2D.Heart(new Vector2(0, 6), 22, 28), Rgba.Hex("#FFE0E4").WithAlpha(0.9f));
                    // Five veins from (0, 4) at -150 to -30 degrees, 30 apart, fanning over the
                    // upper part of the heart.
                    for (int i = 0; i < 5; i++)
                        k.Stroke(new Path2D().MoveTo(0, 4).LineTo(ToppingShapes.Polar(-150 + i * 30, 24) + new Vector2(0, 4)), Rgba.Hex("#FFE0E4").WithAlpha(0.7f), 1.4f);
                    // Each seed is turned to point away from the origin by the angle of its own
                    // position: (30, 0) gives 0 degrees and (0, 30) gives 90.
                    foreach (var seed in new Vector2[] { new(-26, -14), new(-30, 0), new(-20, 16), new(0, 30), new(20, 16), new(30, 0), new(26, -14) })
                        ToppingKit.Seed(k, seed, 5, MathF.Atan2(seed.Y, seed.X) * 180f / MathF.PI, Rgba.Hex("#FFE27A"));
                    k.Gloss(new Vector2(-18, -14), 8, 3.6f, -40f, 0.7f);
                });
                break;
        }
    }

    /// <summary>
    /// Draws four short creases, repeated exactly for the same seed.
    /// </summary>
    private static void Wrinkles(ToppingCanvas k, Rgba color, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 4; i++)
        {
            // Starts lie between -22 and 22 across and -16 and 16 down. From there a crease runs
            // 16 to the right and 2 down, bowed upward, with no clip applied here.
            var from = new Vector2((float)random.NextDouble() * 44 - 22, (float)random.NextDouble() * 32 - 16);
            k.Stroke(new Path2D().MoveTo(from).QuadTo(from + new Vector2(8, -5), from + new Vector2(16, 2)), color.WithAlpha(0.7f), 2f);
        }
    }
}
