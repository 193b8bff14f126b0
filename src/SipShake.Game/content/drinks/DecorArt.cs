/*
 * Paints a recipe's loose contents into two pictures, one lying on the cup's floor and one near
 * the surface. DrinkArt asks Shows whether a picture is needed, takes its area from BottomBox or
 * FloatBox, and passes Bottom or Floating as the drawing callback. Both clip the painter to the
 * cup and walk the look's decor list in order, handing each kind to a helper. The helpers that
 * scatter pieces take numbers from one Random per picture, so the order and count of draws decide
 * the layout. Heights are mostly given as shares of the drink's depth, which LiquidArt.Depth turns
 * into a y that grows downwards.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// What is in the drink before any topping is added: pearls, beans or jelly on the bottom, ice and slices
/// floating near the top. Everything stays inside the glass.
/// </summary>
internal static class DecorArt
{
    /// <summary>The box of the bottom pieces, up to about half the drink's height.</summary>
    public static RectF BottomBox(CupShape cup) => Box(cup, LiquidArt.Depth(cup, 0.62f), LiquidArt.Floor(cup) + 2);

    /// <summary>The box of the floating pieces, from the middle of the drink to above its surface.</summary>
    public static RectF FloatBox(CupShape cup) => Box(cup, cup.Top - 12, LiquidArt.Depth(cup, 0.08f));

    /// <summary>
    /// Later entries in BottomDecor paint over earlier ones, and a kind without a case here draws
    /// nothing.
    /// </summary>
    public static void Bottom(Painter p, DrinkLook look)
    {
        var cup = look.Cup;
        // Seeding from the recipe alone gives the same layout on every redraw: recipe value 2
        // gives 31 + 2 * 97 = 225. Adding or removing one draw moves all the random pieces after
        // it.
        var random = new Random(31 + (int)look.Recipe * 97);
        p.Save();
        // The helpers let pieces overhang the walls and rely on this clip to trim them.
        p.Clip(cup.Liquid(cup.FillLevel));
        foreach (var decor in look.BottomDecor)
        {
            switch (decor.Kind)
            {
                case DecorKind.Pearls: Pile(p, cup, decor, 19f, random, (c, r, color) => Pearl(p, c, r, color)); break;
                // The tilt, between -25 and 25 degrees, is a fourth random draw per piece on top
                // of the three Pile makes, so cubes and pearls use up the sequence at different
                // rates.
                case DecorKind.JellyCubes: Pile(p, cup, decor, 17f, random, (c, r, color) => DrinkMotifs.Cube(p, c, r * 2f, (float)random.NextDouble() * 50 - 25, color, true)); break;
                case DecorKind.Beans: Beans(p, cup, decor, random); break;
                case DecorKind.FruitBits: Bits(p, cup, decor, random, 0.05f, 0.45f, 14); break;
                case DecorKind.MintLime: MintLime(p, cup, decor, random); break;
            }
        }
        p.Restore();
    }

    public static void Floating(Painter p, DrinkLook look)
    {
        var cup = look.Cup;
        var random = new Random(53 + (int)look.Recipe * 89);
        p.Save();
        // The clip reaches up to the rim instead of stopping at the fill level, because ice is
        // centred close to the surface and its upper part stands out of the drink.
        p.Clip(cup.Inside());
        foreach (var decor in look.FloatingDecor)
        {
            switch (decor.Kind)
            {
                case DecorKind.Ice: Ice(p, cup, random, 5, 50f); break;
                case DecorKind.CrushedIce: Ice(p, cup, random, 12, 30f); break;
                case DecorKind.OrangeSlices: Slices(p, cup, decor, random); break;
                case DecorKind.LemonSlice: Slices(p, cup, decor, random, 1); break;
                case DecorKind.Lemongrass: Lemongrass(p, cup, decor); break;
                case DecorKind.FruitBits: Bits(p, cup, decor, random, 0.5f, 0.95f, 8); break;
                case DecorKind.MintLime: Leaves(p, cup, decor, random, 0.7f, 0.98f, 5); break;
            }
        }
        p.Restore();
    }

    /// <summary>
    /// Looks only at whether the list has entries. When it is false DrinkArt leaves the sprite
    /// null, and CupRig then adds no child for it.
    /// </summary>
    public static bool Shows(DrinkLook look, bool floating) => (floating ? look.FloatingDecor : look.BottomDecor).Count > 0;

    /// <summary>
    /// Rounds outwards to whole units so no edge is cut: a top of -140.3 and a bottom of 181.2 give
    /// y = -141 and a height of 323. The width comes from the widest outer knot, mirrored about x =
    /// 0.
    /// </summary>
    private static RectF Box(CupShape cup, float top, float bottom)
    {
        float half = MathF.Ceiling(cup.Knots.Max(k => k.Half));
        return new RectF(-half, MathF.Floor(top), 2 * half, MathF.Ceiling(bottom) - MathF.Floor(top));
    }

    /// <summary>Three rows of round pieces heaped on the floor, the back row first.</summary>
    private static void Pile(Painter p, CupShape cup, Decor decor, float r, Random random, Action<Vector2, float, Rgba> piece)
    {
        float floor = LiquidArt.Floor(cup);
        for (int row = 2; row >= 0; row--)
        {
            // With r = 19 the row centres sit about 18, 42 and 66 above the floor. That spacing is
            // less than a piece's diameter, so each lower row, painted later, partly covers the
            // one above.
            float y = floor - r * 0.95f - row * r * 1.25f;
            // Reaching 0.4 r past the inner wall leaves no gap at the sides; the caller's clip
            // cuts off the excess.
            float half = cup.InnerHalf(y) + r * 0.4f;
            float step = r * 1.9f;
            // The middle row is shifted by half a step so its pieces sit between those of its
            // neighbours.
            float start = -half + (row % 2 == 1 ? step / 2 : 0);
            int index = 0;
            for (float x = start; x <= half; x += step)
            {
                // The top row is a heap in the middle, not a full row.
                if (row == 2 && MathF.Abs(x) > half * 0.65f)
                    continue;
                var c = new Vector2(x + (float)(random.NextDouble() - 0.5) * 4, y + (float)(random.NextDouble() - 0.5) * 5);
                // Adding the row offsets the colour cycle: with two colours the bottom row starts
                // on the first and the middle row on the second. Places skipped above use up
                // neither a colour nor a random number. Colors must not be empty, or the remainder
                // divides by zero.
                var color = decor.Colors[(index++ + row) % decor.Colors.Length];
                piece(c, r * (0.94f + (float)random.NextDouble() * 0.1f), color);
            }
        }
    }

    /// <summary>
    /// Alpha acts as a switch here: any value below 255 selects Orb, which gets the colour made
    /// opaque, so the exact alpha has no effect.
    /// </summary>
    private static void Pearl(Painter p, Vector2 c, float r, Rgba color)
    {
        if (color.A < 255)
            DrinkMotifs.Orb(p, c, r, color.WithAlpha(1f));
        else
            DrinkMotifs.Ball(p, c, r, color);
    }

    /// <summary>Sweet red beans: a bed of bean paste and whole beans on it.</summary>
    private static void Beans(Painter p, CupShape cup, Decor decor, Random random)
    {
        var bean = decor.Colors[0];
        float floor = LiquidArt.Floor(cup), top = LiquidArt.Depth(cup, 0.22f);
        // Measured at the bed's top and widened by 8, so the straight-sided bed overlaps the walls
        // and the clip gives it the cup's shape.
        float half = cup.InnerHalf(top) + 8;
        var bed = new Path2D().MoveTo(-half, floor + 4);
        for (int i = 0; i <= 12; i++)
        {
            float x = -half + 2 * half * i / 12;
            // The sine moves the bed's top edge up or down by at most 5 units, giving an uneven
            // surface.
            bed.LineTo(x, top + MathF.Sin(i * 1.7f) * 5);
        }
        bed.LineTo(half, floor + 4).Close();
        p.Fill(bed, new LinearGradient(new Vector2(0, top), new Vector2(0, floor), Tone.Lighter(bean, 0.15f), Tone.Darker(bean, 0.3f)));
        for (int i = 0; i < 70; i++)
        {
            // Depth is drawn before x because the width available depends on it. Centres run from
            // 6 above the bed's top to 6 above the floor.
            float y = top - 6 + (float)random.NextDouble() * (floor - top);
            float x = ((float)random.NextDouble() * 2 - 1) * (cup.InnerHalf(y) - 4);
            p.Save();
            // Moving before turning spins the bean about its own centre; the other way round would
            // swing it about the cup's middle.
            p.Translate(x, y);
            p.Rotate((float)random.NextDouble() * 180f);
            p.Fill(Path2D.Ellipse(Vector2.Zero, 9, 6), new RadialGradient(new Vector2(-3, -2), 11, Tone.Lighter(bean, 0.3f), Tone.Darker(bean, 0.35f)));
            p.Fill(Path2D.Ellipse(new Vector2(-2.5f, -2), 3, 1.3f), Rgba.White.WithAlpha(0.7f));
            p.Restore();
        }
    }

    /// <summary>Small fruit chunks between two shares of the drink's height.</summary>
    private static void Bits(Painter p, CupShape cup, Decor decor, Random random, float low, float high, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float y = LiquidArt.Depth(cup, low + (float)random.NextDouble() * (high - low));
            // The largest chunk is just under 30 across and its farthest corner lies 0.583 of
            // that, about 17.5, from the centre, so a margin of 18 keeps its fill within the wall
            // at this depth.
            float x = ((float)random.NextDouble() * 2 - 1) * (cup.InnerHalf(y) - 18);
            var color = decor.Colors[i % decor.Colors.Length];
            float size = 20 + (float)random.NextDouble() * 10;
            p.Save();
            p.Translate(x, y);
            p.Rotate((float)random.NextDouble() * 360f);
            var chunk = Path2D.Polygon(new(-size / 2, -size * 0.3f), new(size * 0.1f, -size / 2), new(size / 2, -size * 0.1f), new(size * 0.3f, size / 2), new(-size * 0.4f, size * 0.35f));
            p.Fill(chunk, new LinearGradient(new Vector2(-size / 2, -size / 2), new Vector2(size / 2, size / 2), Tone.Lighter(color, 0.3f), Tone.Darker(color, 0.2f)));
            p.Stroke(chunk, Tone.Darker(color, 0.4f).WithAlpha(0.7f), 1.6f);
            p.Fill(Path2D.Ellipse(new Vector2(-size * 0.15f, -size * 0.2f), size * 0.16f, size * 0.07f), Rgba.White.WithAlpha(0.7f));
            p.Restore();
        }
    }

    /// <summary>Muddled mint and lime wedges on the bottom of a mojito.</summary>
    private static void MintLime(Painter p, CupShape cup, Decor decor, Random random)
    {
        // Leaves go first so the wedges lie on top of them.
        Leaves(p, cup, decor, random, 0.02f, 0.3f, 9);
        // The first colour is the mint and the second the lime; a decor with one colour falls back
        // to a fixed green.
        var lime = decor.Colors.Length > 1 ? decor.Colors[1] : Rgba.Hex("#9BD651");
        float floor = LiquidArt.Floor(cup);
        for (int i = 0; i < 3; i++)
        {
            float x = -70 + i * 70 + (float)(random.NextDouble() - 0.5) * 20;
            // The middle wedge sits 18 higher than the outer two, and the turns of -25, 0 and 25
            // degrees fan them out.
            var c = new Vector2(x, floor - 40 - (i % 2) * 18);
            p.Save();
            p.Translate(c.X, c.Y);
            p.Rotate(-25 + i * 25);
            // A wedge seen side on: the peel's arc below, the juicy cut face above.
            var wedge = new Path2D().MoveTo(-32, 0).Arc(Vector2.Zero, 32, 26, 180f, -180f).Close();
            p.Fill(wedge, Tone.Darker(lime, 0.2f));
            var face = new Path2D().MoveTo(-27, 0).Arc(Vector2.Zero, 27, 21, 180f, -180f).Close();
            p.Fill(face, Tone.Lighter(lime, 0.55f));
            for (int s = 0; s < 3; s++)
            {
                // Segments sweep 174 to 126, 116 to 68 and 58 to 10 degrees, leaving 10-degree
                // gaps where the pale face shows as membranes.
                var seg = new Path2D().MoveTo(0, 2).Arc(Vector2.Zero, 22, 17, 174f - s * 58f, -48f).Close();
                p.Fill(seg, lime);
            }
            p.Stroke(new Path2D().MoveTo(-30, 0).LineTo(30, 0), Tone.Lighter(lime, 0.7f), 2.4f);
            p.Restore();
        }
    }

    private static void Leaves(Painter p, CupShape cup, Decor decor, Random random, float low, float high, int count)
    {
        var mint = decor.Colors[0];
        for (int i = 0; i < count; i++)
        {
            float y = LiquidArt.Depth(cup, low + (float)random.NextDouble() * (high - low));
            float x = ((float)random.NextDouble() * 2 - 1) * (cup.InnerHalf(y) - 24);
            var stem = new Vector2(x, y);
            // The margin of 24 applies to the stem only, so a leaf pointing outwards can cross the
            // wall and is trimmed by the caller's clip.
            DrinkMotifs.Leaf(p, stem, stem + DrinkMotifs.Polar((float)random.NextDouble() * 360f, 34), 20, mint);
        }
    }

    private static void Ice(Painter p, CupShape cup, Random random, int count, float size)
    {
        float surface = cup.FillLevel;
        for (int i = 0; i < count; i++)
        {
            // Even spacing keeps the cubes from bunching: five cubes get shares 0.1 to 0.9,
            // placing them at -0.8, -0.4, 0, 0.4 and 0.8 of the usable half width. Only height,
            // size and tilt are random.
            float share = (i + 0.5f) / count;
            float y = surface + 4 + (i % 2) * size * 0.55f + (float)(random.NextDouble() - 0.5) * 10;
            float x = (-1 + 2 * share) * (cup.InnerHalf(y) - size * 0.45f);
            DrinkMotifs.Ice(p, new Vector2(x, y), size * (0.9f + (float)random.NextDouble() * 0.2f), (float)random.NextDouble() * 40 - 20);
        }
    }

    private static void Slices(Painter p, CupShape cup, Decor decor, Random random, int count = 2)
    {
        var peel = decor.Colors[0];
        var flesh = decor.Colors.Length > 1 ? decor.Colors[1] : peel;
        for (int i = 0; i < count; i++)
        {
            // The first slice lies left of the middle at 0.45 of the drink's height, the second
            // right of it at 0.7. A lone lemon slice takes the first place.
            float y = LiquidArt.Depth(cup, 0.45f + 0.25f * i);
            float x = (i % 2 == 0 ? -1 : 1) * cup.InnerHalf(y) * 0.45f;
            DrinkMotifs.Wheel(p, new Vector2(x, y), 44, peel, flesh, 0.55f, i % 2 == 0 ? -12 : 10);
        }
    }

    /// <summary>Cut pieces of bruised lemongrass stalk drifting in the tea, each with the rings of its leaf sheaths.</summary>
    private static void Lemongrass(Painter p, CupShape cup, Decor decor)
    {
        var stalk = decor.Colors[0];
        // Places and angles are fixed, and x is in art units that do not scale with the cup's
        // width.
        foreach (var (share, x, angle) in new[] { (0.3f, 30f, -48f), (0.58f, -52f, 36f), (0.78f, 60f, 70f) })
        {
            p.Save();
            p.Translate(x, LiquidArt.Depth(cup, share));
            p.Rotate(angle);
            var piece = Path2D.RoundedRect(new RectF(-40, -8, 80, 16), 6);
            p.Fill(piece, new LinearGradient(new Vector2(0, -8), new Vector2(0, 8), Tone.Lighter(stalk, 0.4f), Tone.Darker(stalk, 0.2f)));
            p.Stroke(piece, Tone.Darker(stalk, 0.45f), 1.6f);
            foreach (float ring in new[] { -22f, 4f, 26f })
                p.Stroke(new Path2D().MoveTo(ring, -7).QuadTo(new Vector2(ring + 3, 0), new Vector2(ring, 7)), Tone.Darker(stalk, 0.3f).WithAlpha(0.7f), 1.6f);
            // The pale cut face is centred on the stalk's right end and painted last so the
            // outline does not run across it.
            p.Fill(Path2D.Ellipse(new Vector2(40, 0), 4, 7.5f), Tone.Lighter(stalk, 0.6f));
            p.Restore();
        }
    }
}
