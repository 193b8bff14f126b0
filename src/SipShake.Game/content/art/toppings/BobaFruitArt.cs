/*
 * Paints fruit toppings onto the ToppingCanvas each method is handed, in code alone and with no
 * state kept between calls. Coordinates are local to the piece, mostly within about 44 units of
 * the origin, with y growing downwards. Paint goes on back to front: body, then inner detail, then
 * outline or gloss, so reordering calls changes what hides what. The apple and cherry have a plain
 * overload that feeds default colours and placement to a fuller one. Scattered details come from a
 * Random created inside the method with a fixed seed, so a repeated call paints the same picture.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>Fresh fruit for bubble tea; several pieces are shared with the mocktail and smoothie art.</summary>
internal static class BobaFruitArt
{
    /// <summary>A crescent of canned peach, its outer edge blushed where the skin was.</summary>
    public static void PeachSlice(ToppingCanvas k)
    {
        // The trace starts and ends at (-44, 14): outer arc, right tip, inner arc, left tip. The
        // points are kept because both the filled shape and the later rim are built from them.
        Vector2[] slicePoints = new ToppingTrace(-44, 14)
            .Cubic(new Vector2(-40, -42), new Vector2(40, -42), new Vector2(44, 14))
            .Cubic(new Vector2(44, 24), new Vector2(32, 26), new Vector2(28, 18))
            .Cubic(new Vector2(18, 2), new Vector2(-18, 2), new Vector2(-28, 18))
            .Cubic(new Vector2(-32, 26), new Vector2(-44, 24), new Vector2(-44, 14)).Points;
        var slice = ToppingShapes.RoundedPolygon(slicePoints, 1.5f);
        // The outer arc crests at y (14 - 42*3 - 42*3 + 14) / 8 = -28, which is where the gradient
        // starts. The reddest stretch, up to stop 0.16, therefore covers only about the top 7
        // units.
        k.Fill(slice, new LinearGradient(new Vector2(0, -28), new Vector2(0, 18),
        [
            new(0f, Rgba.Hex("#F26A62")), new(0.16f, Rgba.Hex("#FF9576")), new(0.42f, Peach), new(1f, Rgba.Hex("#FFD98C")),
        ]));
        k.Bevel(slice, Rgba.Hex("#D9664E").WithAlpha(0.45f), Rgba.White.WithAlpha(0.6f), 3f);
        // Uses the same points and the same 1.5 rounding as the fill, so the outline follows the
        // slice's edge. Change both together.
        k.SolidRim(slicePoints, 1.5f, Rgba.Hex("#D0614C"), 2.2f);
        k.Stroke(new Path2D().MoveTo(-30, -4).CubicTo(new Vector2(-22, -20), new Vector2(-4, -25), new Vector2(8, -25)), Rgba.White.WithAlpha(0.85f), 3.2f);
        k.Glint(new Vector2(20, -20), 2.4f);
        k.Glint(new Vector2(-34, 8), 1.8f, 0.6f);
    }

    /// <summary>A wedge of red apple: cream flesh, a red skin along its back and two pips.</summary>
    public static void AppleWedge(ToppingCanvas k) => AppleWedge(k, Apple, 0f);

    /// <summary>
    /// The skin colour also sets the peel's light and dark tones and the rim, so another apple
    /// colour needs only this one argument.
    /// </summary>
    public static void AppleWedge(ToppingCanvas k, Rgba skin, float degrees)
    {
        // The whole wedge is painted inside this callback so that flesh, peel, pips and gloss turn
        // together.
        k.Turned(degrees, () =>
        {
            Vector2[] wedgePoints = new ToppingTrace(-40, 16)
                .Cubic(new Vector2(-36, -28), new Vector2(30, -36), new Vector2(42, 6))
                .Cubic(new Vector2(40, 16), new Vector2(30, 20), new Vector2(20, 18))
                .Line(-30, 22)
                .Cubic(new Vector2(-36, 22), new Vector2(-40, 20), new Vector2(-40, 16)).Points;
            var wedge = ToppingShapes.RoundedPolygon(wedgePoints, 1.5f);
            k.Fill(wedge, ToppingCanvas.Down(-28, 22, Rgba.Hex("#FFF8E2"), Rgba.Hex("#F4E0A8")));
            // The first curve repeats the wedge's back exactly, so the peel meets the outline
            // without a gap. The return curve runs lower, leaving skin about 9 units thick at the
            // middle and tapering to a point at (42, 6). If the wedge's back changes, change this
            // curve too.
            var peel = new Path2D()
                .MoveTo(-40, 16)
                .CubicTo(new Vector2(-36, -28), new Vector2(30, -36), new Vector2(42, 6))
                .CubicTo(new Vector2(30, -22), new Vector2(-28, -18), new Vector2(-34, 14))
                .Close();
            k.Fill(peel, ToppingCanvas.Lit(new Vector2(0, -20), 30, Lighter(skin, 0.3f), skin, Darker(skin, 0.35f)));
            k.SolidRim(wedgePoints, 1.5f, Darker(skin, 0.5f), 2.2f);
            ToppingKit.Seed(k, new Vector2(-2, 8), 11, -20f, Rgba.Hex("#6B3A22"));
            ToppingKit.Seed(k, new Vector2(12, 6), 10, 15f, Rgba.Hex("#6B3A22"));
            k.Gloss(new Vector2(-16, -16), 10, 3f, -30f, 0.8f);
        });
    }

    /// <summary>A shiny cherry on its stem.</summary>
    public static void Cherry(ToppingCanvas k) => Cherry(k, new Vector2(0, 14), 30, CherryRed, 0f);

    /// <summary>
    /// Sizes scale with r, except the stem's sideways reach of 16 + stemLean and its other fixed
    /// settings. With the defaults, at (0, 14) and r 30, the stem runs from (0, -8.5) to (16, -49).
    /// </summary>
    public static void Cherry(ToppingCanvas k, Vector2 at, float r, Rgba color, float stemLean)
    {
        ToppingKit.Stem(k, at + new Vector2(0, -r * 0.75f), at + new Vector2(16 + stemLean, -r * 2.1f), -8f, Rgba.Hex("#6FA84A"));
        // Four curves, mirrored left to right, start and end at the dimple 0.72r above the centre.
        // The shoulders rise to about 0.87r, which makes the dip. The body is painted after the
        // stem, so it covers the stem's foot where they overlap.
        Vector2[] cherryPoints = new ToppingTrace(at + new Vector2(0, -r * 0.72f))
            .Cubic(at + new Vector2(r * 0.5f, -r * 1.15f), at + new Vector2(r * 1.1f, -r * 0.6f), at + new Vector2(r, 0))
            .Cubic(at + new Vector2(r * 0.95f, r * 0.8f), at + new Vector2(r * 0.4f, r), at + new Vector2(0, r))
            .Cubic(at + new Vector2(-r * 0.4f, r), at + new Vector2(-r * 0.95f, r * 0.8f), at + new Vector2(-r, 0))
            .Cubic(at + new Vector2(-r * 1.1f, -r * 0.6f), at + new Vector2(-r * 0.5f, -r * 1.15f), at + new Vector2(0, -r * 0.72f)).Points;
        var cherry = k.Solid(cherryPoints, 1.5f, ToppingCanvas.Lit(at, r, Lighter(color, 0.35f), color, Darker(color, 0.45f)), Darker(color, 0.6f));
        ToppingKit.Shine(k, at, r, 0.85f);
    }

    /// <summary>A juicy mango cube.</summary>
    public static void MangoCube(ToppingCanvas k, Vector3 size, float yaw, float pitch, float roll)
    {
        var look = new BlockLook(Rgba.Hex("#FFB628"), Rgba.Hex("#9A4208"), Rgba.Hex("#D9821E"), Rgba.Hex("#FFE7A0").WithAlpha(0.9f))
        {
            Round = 9f,
            Shine = 0.5f,
            // Juice pooled on the faces: a soft bright patch towards the light.
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
                c.Glow(new Vector2(0.35f, 0.35f), 0.35f, 0.3f, Rgba.Hex("#FFE9A0").WithAlpha(face.Index == 0 ? 0.5f : 0.3f))),
        };
        var block = ToppingBlocks.Block(k, look, size, yaw, pitch, roll);
        // Top can be null, and then both highlights are skipped. Otherwise they are placed from
        // the top face's own corners, so they follow the cube at whatever yaw, pitch and roll it
        // was given.
        if (block.Top is { } top)
        {
            var c0 = top.Corners[0];
            // The streak runs along the edge between the first two corners, from 20% to 65% of its
            // length: on a 50-unit edge, from 10 to 32.5.
            k.Stroke(new Path2D().MoveTo(Vector2.Lerp(c0, top.Corners[1], 0.2f)).LineTo(Vector2.Lerp(c0, top.Corners[1], 0.65f)), Rgba.White.WithAlpha(0.85f), 2.6f);
            k.Glint(Vector2.Lerp(c0, top.Corners[2], 0.3f), 2.4f);
        }
    }

    /// <summary>A scooped ball of honeydew melon.</summary>
    public static void MelonBall(ToppingCanvas k)
    {
        const float r = 42;
        var ball = ToppingKit.Ball(k, Vector2.Zero, r, Melon, 0f);
        k.Within(ball, () =>
        {
            // The fixed seed keeps the flecks in place from one drawing to the next. Changing the
            // count only adds or drops flecks at the end, but an extra draw inside the loop moves
            // the later ones.
            var random = new Random(5);
            for (int i = 0; i < 26; i++)
            {
                // The square root spreads flecks evenly by area; without it they would crowd the
                // centre. A draw of 0.25 gives 42 * 0.5 * 0.9 = 18.9, and the 0.9 keeps centres
                // within 37.8 of the middle.
                var p = ToppingShapes.Polar(random.Next(360), r * MathF.Sqrt((float)random.NextDouble()) * 0.9f);
                k.Fill(Path2D.Ellipse(p, 2.2f, 1.4f), Lighter(Melon, 0.55f).WithAlpha(0.7f));
            }
        });
        ToppingKit.Shine(k, Vector2.Zero, r, 0.85f);
    }

    /// <summary>A pineapple ring, tipped towards the viewer: golden edge, fibres fanning from the core, a hole through it.</summary>
    public static void PineappleRing(ToppingCanvas k)
    {
        const float r = 44, squash = 0.8f, depth = 8, hole = 12;
        // Raising the centre by half the depth balances the ring about the origin: its top is at
        // -4 - 35.2 = -39.2 and its bottom at -4 + 35.2 + 8 = 39.2.
        var c = new Vector2(0, -4);
        var ry = r * squash;
        var ring = ToppingShapes.Puck(c, r, ry, depth).Append(ToppingShapes.Hole(c, hole, hole * squash));
        k.Fill(ring, ToppingCanvas.Down(c.Y - ry, c.Y + ry + depth, Rgba.Hex("#FFD448"), Rgba.Hex("#E09A1E")));
        var face = Path2D.Ellipse(c, r - 3, ry - 3).Append(ToppingShapes.Hole(c, hole, hole * squash));
        k.Fill(face, new RadialGradient(c, r, [new(0f, Rgba.Hex("#FFFBE0")), new(0.35f, Rgba.Hex("#FFF0A0")), new(1f, Pineapple)]));
        k.Within(face, () =>
        {
            for (int i = 0; i < 20; i++)
            {
                // Twenty steps of 18 degrees make one full turn. Multiplying by (1, squash)
                // flattens each end point to match the tipped face, and the radii 17 to 36 keep
                // fibres clear of the core and the outer edge.
                float a = i * 18f + 6f;
                var from = c + ToppingShapes.Polar(a, hole + 5) * new Vector2(1, squash);
                var to = c + ToppingShapes.Polar(a, r - 8) * new Vector2(1, squash);
                k.Stroke(new Path2D().MoveTo(from).LineTo(to), Rgba.Hex("#F0B42A").WithAlpha(0.55f), 1.4f);
            }
            k.Stroke(Path2D.Ellipse(c, r - 5, ry - 5), Rgba.Hex("#E8A420").WithAlpha(0.6f), 2f);
        });
        // The inside wall of the core hole, seen through its far half.
        k.Fill(new Path2D().Arc(c, hole, hole * squash, 180f, 180f).Arc(c + new Vector2(0, depth * 0.6f), hole, hole * squash, 0f, -180f).Close(),
            Rgba.Hex("#E6A62A").WithAlpha(0.9f));
        // Outline the ring inside its outer edge and round its core, as two filled bands.
        float w = 2.2f * k.Px;
        var rim = Rgba.Hex("#C07A12");
        // The inner puck is wound the other way, so it cancels the middle of the outer one and
        // leaves a band w wide along the inside of the edge.
        k.Fill(ToppingShapes.Puck(c, r, ry, depth).Append(ToppingShapes.Puck(c, r - w, ry - w, depth, reversed: true)), rim);
        // This band grows outwards from the core, over the fruit, so the hole keeps its size.
        k.Fill(Path2D.Ellipse(c, hole + w, (hole + w) * squash).Append(ToppingShapes.Hole(c, hole, hole * squash)), rim);
        k.Gloss(c + new Vector2(-22, -18), 12, 3.6f, -26f, 0.8f);
        k.Glint(c + new Vector2(22, -20), 2.2f);
    }

    /// <summary>A whole strawberry with its leafy cap and golden seeds.</summary>
    public static void Strawberry(ToppingCanvas k)
    {
        Vector2[] berryPoints = new ToppingTrace(0, -24)
            .Cubic(new Vector2(26, -34), new Vector2(44, -18), new Vector2(38, 2))
            .Cubic(new Vector2(32, 24), new Vector2(10, 42), new Vector2(0, 44))
            .Cubic(new Vector2(-10, 42), new Vector2(-32, 24), new Vector2(-38, 2))
            .Cubic(new Vector2(-44, -18), new Vector2(-26, -34), new Vector2(0, -24)).Points;
        var berry = k.Solid(berryPoints, 1.5f, ToppingCanvas.Lit(new Vector2(0, 4), 36, Rgba.Hex("#FF8A94"), StrawberryRed, Rgba.Hex("#B8283F")), Rgba.Hex("#9A2238"));
        var random = new Random(3);
        // Rows sit 11 apart, with odd rows shifted by 5 to stagger the seeds.
        for (int row = 0; row < 5; row++)
        {
            for (int col = -3; col <= 3; col++)
            {
                float y = -12 + row * 11;
                // Approximates the berry's half width: 32 down to y 0, then narrowing by 0.7 per
                // unit. At y 21 it is 17.3, so only the seeds at x -5 and 5 pass the test below.
                float half = 32 - MathF.Max(0, y) * 0.7f;
                float x = col * 10 + (row % 2) * 5;
                if (MathF.Abs(x) > half - 4)
                    continue;
                ToppingKit.Seed(k, new Vector2(x, y + (float)random.NextDouble() * 2), 5, 90f, Rgba.Hex("#FFE27A"));
            }
        }
        // Five leaves 35 degrees apart, from 200 to 340, fan out evenly around 270. They come
        // after the seeds so that the cap lies over the fruit.
        for (int i = 0; i < 5; i++)
        {
            float a = 200 + i * 35;
            ToppingKit.Leaf(k, new Vector2(0, -26), new Vector2(0, -26) + ToppingShapes.Polar(a, 24), 12, Rgba.Hex("#5DB85C"));
        }
        ToppingKit.Stem(k, new Vector2(0, -28), new Vector2(4, -44), 3, Rgba.Hex("#5DA84E"), 3.4f);
        k.Gloss(new Vector2(-20, -6), 8, 3.6f, -60f, 0.75f);
    }

    /// <summary>A kiwi slice: fuzzy brown edge, green flesh, a ring of black seeds round a pale core.</summary>
    public static void KiwiWheel(ToppingCanvas k)
    {
        const float r = 44;
        var c = new Vector2(0, -4);
        k.Puck(c, r, r * 0.82f, 7, ToppingCanvas.Down(c.Y - r, c.Y + r, Rgba.Hex("#B4875A"), Rgba.Hex("#7A5634")), Rgba.Hex("#5E3E24"));
        // Until Restore, coordinates are relative to the slice's centre and squashed to 0.82
        // vertically, so the flesh can be laid out as true circles. The translation comes before
        // the scale so that the centre's own offset is not squashed.
        k.Painter.Save();
        k.Painter.Translate(c.X, c.Y);
        k.Painter.Scale(1f, 0.82f);
        var flesh = Path2D.Circle(Vector2.Zero, r * 0.9f);
        k.Fill(flesh, new RadialGradient(Vector2.Zero, r * 0.9f,
        [
            new(0f, Rgba.Hex("#F6FBD8")), new(0.3f, Rgba.Hex("#E4F2A8")), new(0.45f, Rgba.Hex("#B5DC5E")), new(1f, Kiwi),
        ]));
        for (int i = 0; i < 18; i++)
        {
            // The 18 pale rays are 20 degrees apart, and each seed sits 10 degrees further on,
            // midway between two rays. The seed's angle is also its direction, so it points away
            // from the core.
            float a = i * 20f;
            k.Stroke(new Path2D().MoveTo(ToppingShapes.Polar(a, r * 0.42f)).LineTo(ToppingShapes.Polar(a, r * 0.8f)), Rgba.White.WithAlpha(0.35f), 1.4f);
            ToppingKit.Seed(k, ToppingShapes.Polar(a + 10, r * 0.37f), 6, a + 10, Rgba.Hex("#2A2118"));
        }
        k.DiscRim(Vector2.Zero, r * 0.9f, r * 0.9f, Rgba.Hex("#8DB43A"), 1.6f);
        k.Painter.Restore();
        // Painted after Restore, so it needs the centre added back and is not squashed.
        k.Gloss(c + new Vector2(-20, -20), 11, 3.4f, -28f, 0.75f);
    }

    /// <summary>Two mint leaves on a short stem.</summary>
    public static void MintSprig(ToppingCanvas k)
    {
        // The stem goes first so that the leaves, whose bases meet around its top end, cover the
        // join.
        ToppingKit.Stem(k, new Vector2(-4, 40), new Vector2(0, 4), 3, Rgba.Hex("#6BAE4E"), 3.4f);
        ToppingKit.Leaf(k, new Vector2(0, 6), new Vector2(-38, -26), 30, Leaf, 0.3f);
        ToppingKit.Leaf(k, new Vector2(2, 4), new Vector2(34, -36), 32, Rgba.Hex("#6CC777"), -0.3f);
    }

    /// <summary>A raspberry: a dome of small glossy drupelets.</summary>
    public static void Raspberry(ToppingCanvas k)
    {
        Vector2[] outline = [new(0, -40), new(30, -30), new(40, 0), new(26, 34), new(0, 42), new(-26, 34), new(-40, 0), new(-30, -30)];
        // The dark body is the ground that shows between the drupelets.
        k.Solid(outline, null, Darker(RaspberryPink, 0.3f), Darker(RaspberryPink, 0.55f), 2.4f);
        var random = new Random(7);
        for (int row = 0; row < 6; row++)
        {
            float y = -30 + row * 13;
            float half = 36 - MathF.Abs(y - 2) * 0.35f;
            // Odd rows start 6 further right, about half the 13 spacing, so drupelets nest between
            // those above. In row 0, y is -30 and half is 24.8, giving x -18.8, -5.8 and 7.2; the
            // next, 20.2, passes the limit of 19.8.
            for (float x = -half + 6 + (row % 2) * 6; x <= half - 5; x += 13)
            {
                var p = new Vector2(x, y + (float)random.NextDouble() * 2);
                // Drupelets are lit more strongly near the top: about 0.46 at y -30, falling to
                // about 0.22 at y 35.
                float lit = 0.2f + 0.3f * (1 - (p.Y + 40) / 80f);
                k.Disc(p, 7.6f, 7.6f, ToppingCanvas.Lit(p, 7.6f, Lighter(RaspberryPink, lit + 0.2f), RaspberryPink, Darker(RaspberryPink, 0.3f)),
                    Darker(RaspberryPink, 0.45f).WithAlpha(0.8f), 1.1f);
                k.Glint(p + new Vector2(-2.4f, -2.6f), 1.8f, 0.8f);
            }
        }
        // The outline is drawn again because drupelets overlap it: the last row's centres, at y 35
        // or lower with radius 7.6, reach past the outline's bottom at 42.
        k.SolidRim(outline, null, Darker(RaspberryPink, 0.55f), 2.4f);
    }
}
