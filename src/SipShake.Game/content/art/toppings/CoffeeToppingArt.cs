/*
 * Lists the coffee toppings and paints those that are not nuts or spices. Pieces pairs a name and
 * size with a callback, and the callback paints when the drawing is used; it leads either to a
 * private method here or to CoffeeNutArt. One method serves a numbered family, with the index
 * choosing colour, shape or pose from small tables. Sugar, milk chocolate and one white chocolate
 * piece are built as blocks through ToppingBlocks, the others from flat outlines. The tables are
 * only read, and random details use fixed seeds, so a piece looks the same whenever it is painted.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>The coffee pieces: candies, marshmallows, chocolate, cookies and biscuits; nuts and spices are in <see cref="CoffeeNutArt"/>.</summary>
internal static class CoffeeToppingArt
{
    // Candy shells in the order of the numbered pieces; the spawner drops them in threes, so each three mixes colours.
    private static readonly Rgba[] CandyShells =
    [
        Rgba.Hex("#F0505A"), Rgba.Hex("#FFD23F"), Rgba.Hex("#4C9BE8"), Rgba.Hex("#5CC26A"),
        Rgba.Hex("#FF9638"), Rgba.Hex("#8A5538"), Rgba.Hex("#FF9EC4"), Rgba.Hex("#F76A9A"),
        Rgba.Hex("#7FD0F0"), Rgba.Hex("#B08AE8"), Rgba.Hex("#8FE0C0"), Rgba.Hex("#FFB870"),
    ];

    /// <summary>
    /// One tint per marshmallow in index order, so its length has to match the count of five in
    /// Pieces.
    /// </summary>
    private static readonly Rgba[] MarshmallowTints =
        [Rgba.Hex("#FFD3DF"), Rgba.Hex("#FFF8F0"), Rgba.Hex("#CDEFE0"), Rgba.Hex("#E4D8FA"), Rgba.Hex("#FFEDB8")];

    /// <summary>
    /// Names count from 1 and indexes from 0, so mm1 uses CandyShells[0]. A call builds a new list,
    /// but the table lookups sit inside the callbacks: raising a count without extending its table
    /// fails when the piece is painted, not when it is listed. Each Select round has its own i, so
    /// the callbacks keep their own index.
    /// </summary>
    public static IEnumerable<ToppingDrawing> Pieces() =>
    [
        .. Enumerable.Range(0, 12).Select(i => new ToppingDrawing($"mm{i + 1}", 0.28f, k => Candy(k, CandyShells[i], i))),
        new("sugar", 0.36f, SugarCube),
        .. Enumerable.Range(0, 5).Select(i => new ToppingDrawing($"marsh{i + 1}", 0.36f, k => Marshmallow(k, MarshmallowTints[i], i))),
        new("chocolate", 0.5f, ChocolateSquares),
        new("cinnamon", 0.9f, 0.26f, CoffeeNutArt.CinnamonStick),
        .. Enumerable.Range(0, 4).Select(i => new ToppingDrawing($"cash{i + 1}", 0.36f, k => CoffeeNutArt.Cashew(k, i))),
        new("coffe1", 0.26f, k => CoffeeNutArt.CoffeeBean(k, -30f, true)),
        new("coffe2", 0.26f, k => CoffeeNutArt.CoffeeBean(k, 40f, false)),
        .. Enumerable.Range(0, 3).Select(i => new ToppingDrawing($"dark{i + 1}", 0.4f, k => ChocolateShard(k, DarkChocolate, i))),
        new("dried1", 0.46f, k => CoffeeNutArt.DriedOrange(k, false)),
        new("dried2", 0.46f, k => CoffeeNutArt.DriedOrange(k, true)),
        new("anise", 0.46f, CoffeeNutArt.StarAnise),
        new("orero1", 0.44f, k => SandwichCookie(k, false)),
        new("orero2", 0.44f, k => SandwichCookie(k, true)),
        .. Enumerable.Range(0, 3).Select(i => new ToppingDrawing($"lavender{i + 1}", 0.4f, 0.72f, k => CoffeeNutArt.Lavender(k, i))),
        new("waffles1", 0.5f, k => Waffle(k, false)),
        new("waffles2", 0.5f, k => Waffle(k, true)),
        .. Enumerable.Range(0, 4).Select(i => new ToppingDrawing($"pocky{i + 1}", 1.24f, 0.2f, k => BiscuitStick(k, i))),
        new("dark_ver2", 0.44f, ChocolateCurl),
        .. Enumerable.Range(0, 4).Select(i => new ToppingDrawing($"whiteChocolate{i + 1}", 0.32f, k => WhiteChocolate(k, i))),
        .. Enumerable.Range(0, 3).Select(i => new ToppingDrawing($"peanut{i + 1}", 0.32f, k => CoffeeNutArt.Peanut(k, i))),
        new("roasted", 0.34f, CoffeeNutArt.RoastedHazelnut),
        new("walnut1", 0.42f, k => CoffeeNutArt.Walnut(k, 0)),
        new("walnut2", 0.40f, k => CoffeeNutArt.Walnut(k, 1)),
    ];

    // A sugar-shelled chocolate lentil; each is tipped and turned its own way.
    private static void Candy(ToppingCanvas k, Rgba shell, int n)
    {
        // Height as a share of width, which makes a candy look tipped. Six values serve twelve
        // candies, so mm7 has the same tilt as mm1 but another turn and colour.
        float tilt = new[] { 0.94f, 0.78f, 0.86f, 0.74f, 0.98f, 0.82f }[n % 6];
        // The remainder is taken before the subtraction, so angles run from -60 up to just under
        // 120: n = 4 gives 188, then 8, then -52.
        float degrees = n * 47f % 180f - 60f;
        k.Turned(degrees, () =>
        {
            const float r = 42;
            float ry = r * tilt;
            // A candy tipped further shows more of its side: a tilt of 0.74 gives an edge of about
            // 7.2, a tilt of 0.98 about 3.3.
            float edge = (1 - tilt) * 16f + 3f;
            // Half the edge is added to the vertical radius, and the rim band below is clipped to
            // this same ellipse, so the two sizes must change together.
            k.Disc(Vector2.Zero, r, ry + edge / 2, ToppingCanvas.Lit(Vector2.Zero, r, Lighter(shell, 0.4f), shell, Darker(shell, 0.35f)), Darker(shell, 0.55f));
            // The lentil's rim shows as a soft band along its lower edge.
            k.Within(Path2D.Ellipse(Vector2.Zero, r, ry + edge / 2), () =>
                k.Stroke(new Path2D().Arc(new Vector2(0, -edge / 2), r * 0.97f, ry * 0.97f, 15f, 150f), Darker(shell, 0.2f).WithAlpha(0.5f), 2.2f));
            // Placed and sized from r and ry, so the highlight stays on the shell when the candy
            // is flatter.
            k.Gloss(new Vector2(-r * 0.38f, -ry * 0.5f), r * 0.3f, ry * 0.16f, -20f, 0.85f);
            k.Glint(new Vector2(r * 0.25f, -ry * 0.62f), 2.6f, 0.7f);
        });
    }

    private static void SugarCube(ToppingCanvas k)
    {
        var look = new BlockLook(Rgba.Hex("#FFFDF8"), Rgba.Hex("#B7A89A"), Rgba.Hex("#CBBDAE"), Rgba.White)
        {
            Round = 6f,
            Shine = 0.2f,
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
            {
                // Seeding from the face index gives the faces different grain, yet the same grain
                // at each repaint.
                var random = new Random(face.Index * 13 + 1);
                for (int i = 0; i < 22; i++)
                {
                    // Positions on a face are fractions from 0 to 1, not canvas units, which is
                    // why a grain is 0.05 wide.
                    var p = new Vector2((float)random.NextDouble(), (float)random.NextDouble());
                    // Every third grain is white, 8 of the 22, and the rest are beige, so the
                    // grain shows against the near-white cube.
                    c.Fill(Path2D.Rect(new RectF(p.X, p.Y, 0.05f, 0.05f)), (i % 3 == 0 ? Rgba.White : Rgba.Hex("#D8CCBE")).WithAlpha(0.9f));
                }
            }),
        };
        ToppingBlocks.Block(k, look, new Vector3(60, 60, 60), 30, 28, 4);
        // Drawn after the block so that no face covers it.
        ArtMotifs.Sparkle(k.Painter, new Vector2(-14, -26), 7, Rgba.White);
    }

    // A soft cylinder dusted with starch: some stand on end, some lie on their side.
    private static void Marshmallow(ToppingCanvas k, Rgba tint, int n)
    {
        // Odd indexes, 1 and 3, lie down. The angle table below is matched to this, giving those
        // two the strongest turns, -18 and 28.
        bool lying = n % 2 == 1;
        float degrees = new[] { 0f, -18f, 12f, 28f, -8f }[n];
        k.Turned(degrees, () =>
        {
            if (!lying)
            {
                k.Puck(new Vector2(0, -14), 34, 15, 34, new LinearGradient(new Vector2(-34, 0), new Vector2(34, 0), Lighter(tint, 0.6f), Darker(tint, 0.18f)), Darker(tint, 0.4f));
                // Two units narrower than the puck's radius of 34 and 1.5 flatter, so a rim of the
                // body stays visible round the top.
                var top = Path2D.Ellipse(new Vector2(0, -14), 32, 13.5f);
                k.Fill(top, new RadialGradient(new Vector2(-8, -18), 34, Rgba.White, Lighter(tint, 0.3f)));
                k.DiscRim(new Vector2(0, -14), 32, 13.5f, Darker(tint, 0.12f).WithAlpha(0.6f), 1.4f);
                k.Gloss(new Vector2(-24, 8), 3, 9, 0f, 0.6f);
            }
            else
            {
                // Runs clockwise from (20, -32) round the right end, along the bottom and round
                // the left end to (-20, -32). The straight upper side is the closing edge.
                Vector2[] bodyPoints = ToppingTrace.FromArc(new Vector2(20, 0), 15, 32, -90f, 180f).Line(-20, 32).Arc(new Vector2(-20, 0), 15, 32, 90f, 180f).Points;
                var body = k.Solid(bodyPoints, 1.5f, ToppingCanvas.Down(-32, 32, Lighter(tint, 0.6f), Darker(tint, 0.18f)), Darker(tint, 0.4f));
                // Shares its centre with the right-hand arc but is smaller, 13.5 by 30 against 15
                // by 32, so the body shows as a rim round the flat end.
                var end = Path2D.Ellipse(new Vector2(20, 0), 13.5f, 30);
                k.Fill(end, new RadialGradient(new Vector2(16, -8), 30, Rgba.White, Lighter(tint, 0.3f)));
                k.DiscRim(new Vector2(20, 0), 13.5f, 30, Darker(tint, 0.12f).WithAlpha(0.6f), 1.4f);
                k.Gloss(new Vector2(-8, -22), 14, 3, 0f, 0.6f);
            }
        });
    }

    private static void ChocolateSquares(ToppingCanvas k)
    {
        var look = new BlockLook(MilkChocolate, Rgba.Hex("#2A140C"), Rgba.Hex("#3E2014"), Rgba.Hex("#C08A66").WithAlpha(0.6f))
        {
            Round = 5f,
            Shine = 0.25f,
            Face = (c, face) =>
            {
                // The squares are moulded into face 0 alone; the other faces keep the plain block
                // colours.
                if (face.Index != 0)
                    return;
                ToppingBlocks.OnFace(c, face, () =>
                {
                    for (int x = 0; x < 2; x++)
                    {
                        for (int y = 0; y < 2; y++)
                        {
                            // In face fractions the squares cover 0.08 to 0.47 and 0.53 to 0.92 on
                            // both axes, leaving a margin of 0.08 and a groove of 0.06 between
                            // them.
                            var square = Path2D.RoundedRect(new RectF(0.08f + x * 0.45f, 0.08f + y * 0.45f, 0.39f, 0.39f), 0.06f);
                            c.Fill(square, Rgba.Hex("#7A4630"));
                            // Inset by 0.06 on each side, so the darker square beneath remains as
                            // a bevel.
                            c.Fill(Path2D.RoundedRect(new RectF(0.14f + x * 0.45f, 0.14f + y * 0.45f, 0.27f, 0.27f), 0.05f), Rgba.Hex("#A76B48"));
                        }
                    }
                });
            },
        };
        var block = ToppingBlocks.Block(k, look, new Vector3(70, 16, 70), 28, 42, -6, new Vector2(0, 2));
        // The highlight needs the top face's corners, so it is skipped when the block reports no
        // top. It covers 10 to 45 percent of the edge from corner 0 to corner 1.
        if (block.Top is { } top)
            k.Stroke(new Path2D().MoveTo(Vector2.Lerp(top.Corners[0], top.Corners[1], 0.1f)).LineTo(Vector2.Lerp(top.Corners[0], top.Corners[1], 0.45f)),
                Rgba.White.WithAlpha(0.6f), 2.2f);
    }

    /// <summary>A broken piece of chocolate, a faceted shard with a glossy top.</summary>
    private static void ChocolateShard(ToppingCanvas k, Rgba color, int n)
    {
        // Points start at the left and go clockwise. The edge lines below depend on that order, so
        // a new shape has to follow it and have at least four points.
        Vector2[][] shapes =
        [
            [new(-38, -16), new(8, -34), new(40, -6), new(24, 32), new(-26, 26)],
            [new(-40, 4), new(-14, -30), new(30, -26), new(38, 16), new(-6, 34)],
            [new(-30, -28), new(34, -20), new(28, 10), new(6, 36), new(-38, 18)],
        ];
        // The remainder lets callers pass a larger index: WhiteChocolate passes 2 and 3, which
        // give the third and the first shape.
        var points = shapes[n % 3];
        var outline = k.Solid(points, 5f, ToppingCanvas.Lit(Vector2.Zero, 40, Lighter(color, 0.25f), color, Darker(color, 0.4f)), Darker(color, 0.6f));
        // The raised, moulded top of the piece and the rougher snapped edge around it.
        var top = ToppingShapes.Offset(points, 7f);
        k.Fill(ToppingShapes.RoundedPolygon(top, 4f), new LinearGradient(top[0], top[2], Lighter(color, 0.22f), Darker(color, 0.1f)));
        // Light follows the edges on the left that meet at the first point, and the next call
        // darkens the two on the right, so the raised top seems lit from the left.
        k.Stroke(new Path2D().MoveTo(top[^1]).LineTo(top[0]).LineTo(top[1]), Lighter(color, 0.45f).WithAlpha(0.7f), 1.4f);
        k.Stroke(new Path2D().MoveTo(top[1]).LineTo(top[2]).LineTo(top[3]), Darker(color, 0.45f).WithAlpha(0.7f), 1.4f);
        k.Stroke(new Path2D().MoveTo(Vector2.Lerp(top[0], top[1], 0.2f) + new Vector2(2, 4)).LineTo(Vector2.Lerp(top[0], top[1], 0.65f) + new Vector2(1, 4)),
            Rgba.White.WithAlpha(0.55f), 2.4f);
    }

    // A cream sandwich cookie: two embossed cocoa biscuits round a white filling; the second has a bite out of it.
    private static void SandwichCookie(ToppingCanvas k, bool bitten)
    {
        var cookie = new Rgba(58, 38, 36);
        var cream = Rgba.Hex("#FFF8EC");
        var bite = new Vector2(48, -14);
        const float biteRadius = 22;
        // Rotation and clip last until Restore. The rotation comes first so that the bite turns
        // with the cookie.
        k.Painter.Save();
        k.Painter.Rotate(bitten ? 18f : -10f);
        // The rectangle is larger than the cookie and carries a hole at the bite, so nothing
        // painted before Restore lands in the bitten part.
        if (bitten)
            k.Painter.Clip(Path2D.Rect(new RectF(-70, -70, 140, 140)).Append(ToppingShapes.Hole(bite, biteRadius, biteRadius)));
        var biscuit = ToppingCanvas.Down(-30, 30, Lighter(cookie, 0.12f), Darker(cookie, 0.35f));
        // The layers are stacked from the bottom up, since each one hides part of the layer
        // beneath. The cream's radius of 40 against 42 sets it slightly back between the biscuits.
        k.Puck(new Vector2(0, 2), 42, 28, 12, biscuit, Darker(cookie, 0.6f));
        k.Puck(new Vector2(0, -4), 40, 27, 7, ToppingCanvas.Down(-8, 24, Rgba.White, cream), Rgba.Hex("#D8CCBC"), 1.6f);
        k.Puck(new Vector2(0, -14), 42, 28, 10, biscuit, Darker(cookie, 0.6f));
        var top = new Vector2(0, -14);
        k.Fill(Path2D.Ellipse(top, 39.6f, 25.6f), new RadialGradient(new Vector2(-10, -22), 44, Lighter(cookie, 0.22f), cookie));
        // Embossed pattern: a ring of small petals round a plain centre.
        for (int i = 0; i < 12; i++)
        {
            // Squashing the ring by 0.66 matches the 42 by 28 top seen at a slant: the petal at 0
            // degrees is 28 units from the centre, the one at 90 degrees about 18.5.
            var p = top + ToppingShapes.Polar(i * 30f, 28) * new Vector2(1, 0.66f);
            k.Fill(Path2D.Ellipse(p, 3.6f, 2.6f), Darker(cookie, 0.35f));
            k.Fill(Path2D.Ellipse(p + new Vector2(-0.6f, -0.8f), 2.2f, 1.4f), Lighter(cookie, 0.2f));
        }
        k.Stroke(Path2D.Ellipse(top, 18, 12), Darker(cookie, 0.35f), 2f);
        // A puck 28 high reaches from the top biscuit at y = -14 to the base of the lower one at
        // 14, which keeps the line within the cookie. The clip hides the half of the line inside
        // the hole, leaving about 2.5 units as the bitten edge.
        if (bitten)
            k.Within(ToppingShapes.Puck(new Vector2(0, -14), 42, 28, 28), () => k.Stroke(Path2D.Circle(bite, biteRadius), Darker(cookie, 0.55f), 5f));
        k.Painter.Restore();
        // Painted after Restore, so the gloss keeps its place and angle whichever way the cookie
        // is turned.
        k.Gloss(new Vector2(-22, -24), 12, 3.2f, -20f, 0.45f);
    }

    private static void Waffle(ToppingCanvas k, bool wedge)
    {
        var color = Rgba.Hex("#EDB35E");
        // The wedge is a quarter circle of radius 70 about (-36, 34): up the left side, round the
        // arc to (34, 34), and closed along the bottom.
        Vector2[] points = wedge
            ? new ToppingTrace(-36, 34).Line(-36, -36).Arc(new Vector2(-36, 34), 70, -90f, 90f).Points
            : [new(-38, -34), new(38, -34), new(38, 34), new(-38, 34)];
        k.Painter.Save();
        k.Painter.Rotate(wedge ? 0f : 12f);
        k.Painter.Scale(0.92f);
        var shape = k.Solid(points, wedge ? 3f : 10f, ToppingCanvas.Lit(Vector2.Zero, 40, Rgba.Hex("#FFD98E"), color, Rgba.Hex("#C07A30")), Rgba.Hex("#A8642A"));
        k.Within(shape, () =>
        {
            // Seven pockets each way at a spacing of 14 reach 47 units from the centre, past both
            // outlines, so Within trims them and the grid runs off the edge as on a cut waffle.
            for (int x = -3; x <= 3; x++)
            {
                for (int y = -3; y <= 3; y++)
                {
                    // A pocket: shaded along its upper left wall, lit on the lower right one.
                    k.Fill(Path2D.RoundedRect(new RectF(x * 14 - 5, y * 14 - 5, 10, 10), 2.4f), Rgba.Hex("#9A5A24"));
                    // Shares its lower right edges with the dark square, at 5 units from the
                    // pocket's centre, so the dark shows only along the top and left.
                    k.Fill(Path2D.RoundedRect(new RectF(x * 14 - 3.4f, y * 14 - 3.4f, 8.4f, 8.4f), 2f), Rgba.Hex("#C98838"));
                    k.Fill(Path2D.RoundedRect(new RectF(x * 14 - 2.2f, y * 14 - 2.2f, 6.2f, 6.2f), 1.6f), Rgba.Hex("#D99A48"));
                }
            }
        });
        // The pockets cover the inner part of the outline, so the rim is drawn again. Its corner
        // radius must equal the one given to Solid, or the two lines part.
        k.SolidRim(points, wedge ? 3f : 10f, Rgba.Hex("#A8642A"));
        k.Painter.Restore();
    }

    private static void BiscuitStick(ToppingCanvas k, int n)
    {
        (Rgba Coat, Rgba? Bits)[] coats =
        [
            (Rgba.Hex("#6B3A26"), null),
            (Rgba.Hex("#FF9EBB"), Rgba.Hex("#E9587E")),
            (Rgba.Hex("#A9D68A"), null),
            (Rgba.Hex("#FFF4E2"), Rgba.Hex("#4A2C22")),
        ];
        // Four coats for n from 0 to 3; null bits mean a plain coat without sprinkles.
        var (coat, bits) = coats[n];
        // Sticks shorten from 90 to 84, and the sign of y alternates along with the slight turn
        // below, so the four do not look copied.
        float length = 90 - n * 2f, r = 5.2f, y = n % 2 == 0 ? 0.6f : -0.6f;
        k.Turned(n % 2 == 0 ? -1.5f : 1.5f, () =>
        {
            // The end arcs are centred r inside the tips, so the stick measures exactly length
            // from end to end.
            var stick = ToppingTrace.FromArc(new Vector2(length / 2 - r, y), r, -90f, 180f).Arc(new Vector2(-length / 2 + r, y), r, 90f, 180f).Points;
            k.Solid(stick, 0.5f, ToppingCanvas.Down(y - r, y + r, Rgba.Hex("#FFE2A4"), Rgba.Hex("#D9964A")), Rgba.Hex("#B0702E"), 1.6f);
            // Leaves the left 28 percent bare: a stick 90 long runs from -45 to 45 and its coat
            // begins at -19.8.
            float dipEnd = -length / 2 + length * 0.28f;
            // The coat is 0.6 thicker than the biscuit all along, so it covers the biscuit's
            // outline, and the last curve gives the dipped edge a bulge to the left.
            Vector2[] dipPoints = new ToppingTrace(dipEnd, y - r - 0.6f).Line(length / 2 - r, y - r - 0.6f)
                .Arc(new Vector2(length / 2 - r, y), r + 0.6f, -90f, 180f)
                .Line(dipEnd + 1.5f, y + r + 0.6f)
                .Quad(new Vector2(dipEnd - 2.5f, y), new Vector2(dipEnd, y - r - 0.6f)).Points;
            var dip = k.Solid(dipPoints, 1.5f, ToppingCanvas.Down(y - r, y + r, Lighter(coat, 0.35f), Darker(coat, 0.3f)), Darker(coat, 0.55f), 1.6f);
            if (bits is { } b)
            {
                var random = new Random(n);
                // Sprinkles stand 5.5 apart and keep clear of both ends of the coat, ten on each
                // of the two sprinkled sticks. The random height of up to 3 either way stays
                // within the radius of 5.2.
                for (float x = dipEnd + 5; x < length / 2 - 4; x += 5.5f)
                    k.Fill(Path2D.Ellipse(new Vector2(x, y + (float)(random.NextDouble() * 6 - 3)), 1.3f, 0.9f), b.WithAlpha(0.9f));
            }
            k.Stroke(new Path2D().MoveTo(dipEnd + 4, y - r * 0.45f).LineTo(length / 2 - r - 2, y - r * 0.45f), Rgba.White.WithAlpha(0.7f), 2.2f);
        });
    }

    private static void ChocolateCurl(ToppingCanvas k)
    {
        var color = DarkChocolate;
        // The brightest stop is at 0.35 and not at the edge, which makes the flat four-cornered
        // shape look like a round roll.
        var roll = k.Solid([new(-40, -12), new(34, -26), new(40, 6), new(-34, 22)], 14f, new LinearGradient(new Vector2(0, -24), new Vector2(6, 22),
        [
            new(0f, Lighter(color, 0.25f)), new(0.35f, Lighter(color, 0.4f)), new(0.6f, color), new(1f, Darker(color, 0.45f)),
        ]), Darker(color, 0.6f));
        k.Within(roll, () =>
        {
            for (int i = 0; i < 3; i++)
                k.Stroke(new Path2D().MoveTo(-30 + i * 22, 16 - i * 5).QuadTo(new Vector2(-22 + i * 22, -4 - i * 4), new Vector2(-26 + i * 22, -18 - i * 4)),
                    Darker(color, 0.4f).WithAlpha(0.7f), 1.6f);
        });
        // Centred at (37, -10), midway between the roll's right-hand corners (34, -26) and (40,
        // 6); move it along with them. The open arc drawn on it suggests the rolled layers.
        var end = Path2D.Ellipse(new Vector2(37, -10), 7, 15);
        k.Fill(end, Darker(color, 0.2f));
        k.Stroke(new Path2D().Arc(new Vector2(37, -10), 4, 9, 0f, 300f), Lighter(color, 0.25f), 1.6f);
        k.Stroke(new Path2D().MoveTo(-30, -8).LineTo(22, -19), Rgba.White.WithAlpha(0.55f), 2.6f);
    }

    private static void WhiteChocolate(ToppingCanvas k, int n)
    {
        var color = WhiteChocolateCream;
        // Index 0 is a drop, 1 a moulded square, and anything else a shard.
        switch (n)
        {
            case 0:
                // The right and left halves mirror each other about x = 0, and the trace starts
                // and ends at the tip, so an edit to one side needs the same edit on the other.
                Vector2[] dropPoints = new ToppingTrace(0, -40)
                    .Cubic(new Vector2(6, -20), new Vector2(40, 8), new Vector2(38, 22))
                    .Cubic(new Vector2(36, 38), new Vector2(-36, 38), new Vector2(-38, 22))
                    .Cubic(new Vector2(-40, 8), new Vector2(-6, -20), new Vector2(0, -40)).Points;
                var drop = k.Solid(dropPoints, 1.5f, ToppingCanvas.Lit(new Vector2(0, 6), 36, Rgba.White, color, Rgba.Hex("#E2C89C")), Rgba.Hex("#C9A878"));
                k.Gloss(new Vector2(-12, 0), 5, 12, 30f, 0.9f);
                break;
            case 1:
                // A square snapped from a bar, its moulded top still raised.
                var look = new BlockLook(color, Rgba.Hex("#A08058"), Rgba.Hex("#C9A878"), Rgba.White.WithAlpha(0.8f))
                {
                    Round = 7f,
                    Shine = 0.3f,
                    Face = (c, face) =>
                    {
                        if (face.Index == 0)
                            ToppingBlocks.OnFace(c, face, () =>
                            {
                                // Two centred squares, from 0.14 to 0.86 and from 0.22 to 0.78 of
                                // the face, leave a darker frame 0.08 wide round the light middle.
                                c.Fill(Path2D.RoundedRect(new RectF(0.14f, 0.14f, 0.72f, 0.72f), 0.1f), Rgba.Hex("#E8D2AA"));
                                c.Fill(Path2D.RoundedRect(new RectF(0.22f, 0.22f, 0.56f, 0.56f), 0.08f), Rgba.Hex("#FFF8E8"));
                            });
                    },
                };
                ToppingBlocks.Block(k, look, new Vector3(58, 40, 52), 34, 32, 8);
                break;
            default:
                // Index 2 uses the third shard shape unturned, index 3 wraps to the first shape
                // turned by 70 degrees and made smaller. The shard takes its shading from the
                // colour passed in, so it works for white chocolate as well as dark.
                k.Turned(n == 2 ? 0f : 70f, () => ChocolateShard(k, color, n), n == 2 ? 0.95f : 0.85f);
                break;
        }
    }
}
