/*
 * Paints a look's garnishes around the rim of its cup, with x 0 on the cup's middle line. Draw
 * takes the rim, its half width and the drink's surface from the CupShape and passes positions
 * built from them to one routine per garnish. Horizontal places are mostly shares of the half
 * width, so they follow the cup, while the sizes of the pieces are fixed. The routines share only
 * the colours below, and build on DrinkMotifs for balls, leaves, wheels and cubes.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>What hangs on the rim or rises from the drink: fruit wheels, cherries, herbs, picks, an umbrella, steam.</summary>
internal static class GarnishArt
{
    private static readonly Rgba Lemon = Rgba.Hex("#FFE45C");
    private static readonly Rgba LemonPeel = Rgba.Hex("#F7CF2E");
    private static readonly Rgba Lime = Rgba.Hex("#A6DB5A");
    private static readonly Rgba LimePeel = Rgba.Hex("#5FAE3A");
    private static readonly Rgba Orange = Rgba.Hex("#FFA64A");
    private static readonly Rgba OrangePeel = Rgba.Hex("#F7861F");
    private static readonly Rgba Cherry = Rgba.Hex("#E3304C");
    private static readonly Rgba Mint = Rgba.Hex("#4DBA6A");
    private static readonly Rgba Stem = Rgba.Hex("#7A9A3A");

    /// <summary>The box around the rim that garnishes are drawn in; its anchor is the middle of the rim.</summary>
    public static RectF Box(CupShape cup)
    {
        // Leaves 70 units beside the rim at each side, 200 above it and about 100 below. Rounding
        // outward keeps the left and top edges on whole units: a half width of 100.3 gives 171 and
        // a box 342 wide.
        float half = MathF.Ceiling(cup.Half(cup.Top) + 70);
        return new RectF(-half, MathF.Floor(cup.Top - 200), 2 * half, 300);
    }

    /// <summary>
    /// Garnishes are painted in the order the look lists them, so a later one covers an earlier
    /// one: in taik_lagoon the lemon wheel lies over the umbrella's stick. Pieces that sit on the
    /// glass are placed from rim, those that stand in the drink start at surface. A Garnish without
    /// a case draws nothing, so a new value needs one here.
    /// </summary>
    public static void Draw(Painter p, DrinkLook look)
    {
        var cup = look.Cup;
        float rim = cup.Top, right = cup.Half(rim), surface = cup.FillLevel;
        foreach (var garnish in look.Garnishes)
        {
            switch (garnish)
            {
                case Garnish.LemonWheel: OnRim(p, right, rim, LemonPeel, Lemon); break;
                case Garnish.LimeWheel: OnRim(p, right, rim, LimePeel, Lime); break;
                case Garnish.OrangeWheel: OnRim(p, right, rim, OrangePeel, Orange); break;
                case Garnish.Cherry: HangingCherry(p, new Vector2(right * 0.12f, rim - 10)); break;
                case Garnish.Cherries: Cherries(p, new Vector2(right * 0.55f, rim - 2)); break;
                case Garnish.Strawberry: DrinkMotifs.Strawberry(p, new Vector2(right * 0.72f, rim - 18), 44, 18); break;
                case Garnish.MintSprig: MintSprig(p, new Vector2(-right * 0.15f, surface - 4)); break;
                case Garnish.Celery: Celery(p, new Vector2(-right * 0.2f, surface), new Vector2(-right * 0.95f, rim - 175)); break;
                case Garnish.PeachSlice: Wedge(p, new Vector2(right * 0.62f, rim - 4), Rgba.Hex("#FFC48A"), Rgba.Hex("#F2725A")); break;
                case Garnish.KaleLeaf: Kale(p, new Vector2(right * 0.5f, rim + 4)); break;
                case Garnish.MangoPick: Pick(p, new Vector2(-right * 0.15f, surface), new Vector2(right * 0.85f, rim - 170), Rgba.Hex("#FFC23D"), Cube); break;
                case Garnish.Raspberries: Pick(p, new Vector2(-right * 0.15f, surface), new Vector2(right * 0.85f, rim - 170), Rgba.Hex("#E5487A"), Raspberry); break;
                case Garnish.Umbrella: Umbrella(p, new Vector2(right * 0.1f, surface), new Vector2(right * 0.9f, rim - 150)); break;
                case Garnish.Steam: Steam(p, rim); break;
            }
        }
    }

    /// <summary>A fruit wheel slotted onto the rim on the right, the cut showing where the glass passes through.</summary>
    private static void OnRim(Painter p, float right, float rim, Rgba peel, Rgba flesh)
    {
        var c = new Vector2(right * 0.78f, rim - 4);
        DrinkMotifs.Wheel(p, c, 50, peel, flesh, 1f, 12f);
        p.Fill(Path2D.RoundedRect(new RectF(c.X - 36, rim - 3, 12, 42), 5), Rgba.White.WithAlpha(0.5f));
    }

    /// <summary>
    /// The stem is stroked twice, dark at 6 and light at 3.6, which leaves an edge of 1.2 on both
    /// sides. It starts 20 above the centre, inside the ball's radius of 24, so the ball painted
    /// afterwards hides its end.
    /// </summary>
    private static void HangingCherry(Painter p, Vector2 c)
    {
        var stem = new Path2D().MoveTo(c + new Vector2(2, -20)).CubicTo(c + new Vector2(6, -60), c + new Vector2(30, -80), c + new Vector2(44, -84));
        p.Stroke(stem, Tone.Darker(Stem, 0.4f), 6f);
        p.Stroke(stem, Stem, 3.6f);
        DrinkMotifs.Ball(p, c, 24, Cherry);
        DrinkMotifs.Leaf(p, c + new Vector2(44, -84), c + new Vector2(80, -100), 22, Mint);
    }

    /// <summary>
    /// Both stems are drawn before either ball, so neither crosses a cherry, and they end in one
    /// knot under the leaf. The offsets (-24, 0) and (22, 8) are repeated for the balls and must be
    /// changed in both places. The centres are about 46.7 apart, less than two radii, so the darker
    /// right cherry slightly overlaps the left one.
    /// </summary>
    private static void Cherries(Painter p, Vector2 c)
    {
        var knot = c + new Vector2(-10, -92);
        foreach (var (dx, dy) in new[] { (-24f, 0f), (22f, 8f) })
        {
            var at = c + new Vector2(dx, dy);
            var stem = new Path2D().MoveTo(at + new Vector2(0, -18)).QuadTo(at + new Vector2(dx * 0.2f, -70), knot);
            p.Stroke(stem, Tone.Darker(Stem, 0.4f), 6f);
            p.Stroke(stem, Stem, 3.6f);
        }
        DrinkMotifs.Ball(p, c + new Vector2(-24, 0), 24, Cherry);
        DrinkMotifs.Ball(p, c + new Vector2(22, 8), 24, Tone.Darker(Cherry, 0.1f));
        DrinkMotifs.Leaf(p, knot, knot + new Vector2(-40, -22), 22, Mint);
    }

    /// <summary>A sprig of mint: a stem rising from the drink with pairs of leaves and a small crown.</summary>
    private static void MintSprig(Painter p, Vector2 c)
    {
        var top = c + new Vector2(-22, -118);
        var stem = new Path2D().MoveTo(c).QuadTo(c + new Vector2(4, -60), top);
        p.Stroke(stem, Tone.Darker(Mint, 0.5f), 6f);
        p.Stroke(stem, Tone.Darker(Mint, 0.1f), 3.6f);
        foreach (var (t, size) in new[] { (0.35f, 46f), (0.65f, 40f) })
        {
            // Approximates the point at share t of the stem's curve, staying within a unit of it
            // at both values used. For t 0.35 it gives about (-0.1, -41.3) from c. Bending the
            // stem differently means changing this too, or the leaves come off it.
            var at = new Vector2(c.X + (top.X - c.X) * t * t + 4 * (1 - t), c.Y + (top.Y - c.Y) * t);
            DrinkMotifs.Leaf(p, at, at + DrinkMotifs.Polar(-160, size), size * 0.62f, Mint);
            DrinkMotifs.Leaf(p, at, at + DrinkMotifs.Polar(-25, size), size * 0.62f, Mint);
        }
        // The two outer crown leaves go first, and the lighter middle one is painted over them.
        DrinkMotifs.Leaf(p, top, top + DrinkMotifs.Polar(-130, 34), 22, Tone.Lighter(Mint, 0.15f));
        DrinkMotifs.Leaf(p, top, top + DrinkMotifs.Polar(-55, 34), 22, Tone.Lighter(Mint, 0.15f));
        DrinkMotifs.Leaf(p, top, top + DrinkMotifs.Polar(-92, 40), 22, Tone.Lighter(Mint, 0.25f));
    }

    private static void Celery(Painter p, Vector2 from, Vector2 to)
    {
        var stalk = new Path2D().MoveTo(from).LineTo(to);
        p.Stroke(stalk, Rgba.Hex("#6FA83A"), 26f);
        p.Stroke(stalk, Rgba.Hex("#B9E07A"), 21f);
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X);
        // The ribs lie at -6, 0 and 6 across the stalk, inside its light core, which reaches 10.5
        // to each side.
        for (int i = -1; i <= 1; i++)
            p.Stroke(new Path2D().MoveTo(from + side * i * 6).LineTo(to + side * i * 6), Rgba.Hex("#D8F0A8").WithAlpha(0.8f), 2f);
        // Leaf angles run from -200 to -60, centred on -130, so the tuft leans up and to the left
        // as the stalk does.
        for (int i = 0; i < 5; i++)
            DrinkMotifs.Leaf(p, to, to + DrinkMotifs.Polar(-200 + i * 35, 46), 26, Rgba.Hex("#5DBB4A"));
    }

    /// <summary>A fruit wedge sitting on the rim: pale flesh, a blush of skin along its curve.</summary>
    private static void Wedge(Painter p, Vector2 c, Rgba flesh, Rgba skin)
    {
        // Everything up to Restore is in local units that are then enlarged by 1.35, so the outer
        // half width of 56 becomes 75.6. The flesh is a smaller half oval on the same base line,
        // which leaves 8 units of skin showing around the curve.
        p.Save();
        p.Translate(c.X, c.Y);
        p.Rotate(-18f);
        p.Scale(1.35f);
        var outer = new Path2D().MoveTo(-56, 0).Arc(Vector2.Zero, 56, 40, 180f, 180f).QuadTo(new Vector2(0, 14), new Vector2(-56, 0)).Close();
        p.Fill(outer, new LinearGradient(new Vector2(0, -40), new Vector2(0, 10), skin, Tone.Darker(skin, 0.15f)));
        var inner = new Path2D().MoveTo(-48, 0).Arc(Vector2.Zero, 48, 32, 180f, 180f).QuadTo(new Vector2(0, 10), new Vector2(-48, 0)).Close();
        p.Fill(inner, new RadialGradient(new Vector2(0, 4), 50, Tone.Lighter(flesh, 0.5f), flesh));
        p.Stroke(outer, Tone.Darker(skin, 0.45f), 2f);
        p.Fill(Path2D.Ellipse(new Vector2(-18, -18), 14, 4), Rgba.White.WithAlpha(0.7f));
        p.Restore();
        // Drawn after Restore so that the slot stands upright on the glass, neither tilted nor
        // enlarged with the fruit.
        p.Fill(Path2D.RoundedRect(new RectF(c.X - 8, c.Y - 2, 12, 30), 5), Rgba.White.WithAlpha(0.35f));
    }

    /// <summary>A curly kale leaf on its stem, standing up behind the rim.</summary>
    private static void Kale(Painter p, Vector2 c)
    {
        var green = Rgba.Hex("#4F9E3A");
        var center = c + new Vector2(-6, -78);
        var ruffle = new Path2D();
        // Traces an oval whose radius ripples between 0.86 and 1.14 of its size. Both waves run a
        // whole number of times around, 14 and 5, so the last point falls on the first and Close
        // leaves no seam; a fractional count would show a step there.
        for (int i = 0; i <= 96; i++)
        {
            float a = i / 96f * MathF.Tau;
            float r = 1f + 0.09f * MathF.Sin(a * 14f) + 0.05f * MathF.Sin(a * 5f + 1f);
            var at = center + new Vector2(MathF.Cos(a) * 52 * r, MathF.Sin(a) * 64 * r);
            if (i == 0)
                ruffle.MoveTo(at);
            else
                ruffle.LineTo(at);
        }
        ruffle.Close();
        // The stem is used twice: the wide dark stroke goes under the leaf and shows only below
        // it, and the narrow light one is repeated on top as the midrib.
        var stem = new Path2D().MoveTo(c + new Vector2(4, 10)).QuadTo(c + new Vector2(2, -40), center + new Vector2(0, -40));
        p.Stroke(stem, Tone.Darker(green, 0.3f), 9f);
        p.Fill(ruffle, new RadialGradient(center + new Vector2(-16, -22), 80, Tone.Lighter(green, 0.35f), Tone.Darker(green, 0.25f)));
        p.Stroke(ruffle, Tone.Darker(green, 0.5f), 2f);
        p.Stroke(stem, Rgba.Hex("#CFEAA0"), 5f);
        for (int i = 0; i < 4; i++)
        {
            var at = center + new Vector2(0, 26 - i * 18);
            foreach (float s in new[] { -1f, 1f })
                p.Stroke(new Path2D().MoveTo(at).QuadTo(at + new Vector2(s * 18, -4), at + new Vector2(s * 34, -18)), Rgba.Hex("#CFEAA0").WithAlpha(0.8f), 2.2f);
        }
        p.Fill(Path2D.Ellipse(center + new Vector2(-22, -30), 12, 5), Rgba.White.WithAlpha(0.4f));
    }

    /// <summary>
    /// Strings three pieces at 0.55, 0.70 and 0.85 of the way from the drink to the tip, leaving
    /// the lower stick bare and room for the gold ornament at the end. The caller chooses what is
    /// strung through piece, which receives the centre and colour and sets its own size.
    /// </summary>
    private static void Pick(Painter p, Vector2 from, Vector2 to, Rgba color, Action<Painter, Vector2, Rgba> piece)
    {
        var stick = new Path2D().MoveTo(from).LineTo(to);
        p.Stroke(stick, Rgba.Hex("#C9955E"), 7f);
        p.Stroke(stick, Rgba.Hex("#F1CB92"), 4f);
        for (int i = 0; i < 3; i++)
            piece(p, Vector2.Lerp(from, to, 0.55f + i * 0.15f), color);
        p.Fill(ArtMotifs.Twinkle(to, 13, 0.3f), Rgba.Hex("#FFD95A"));
    }

    private static void Cube(Painter p, Vector2 c, Rgba color) => DrinkMotifs.Cube(p, c, 34, 20f, color, false);

    /// <summary>
    /// One ball in the middle and six around it at 60 degree steps. Ring neighbours are 11 apart,
    /// less than two radii of 8.5, so they overlap into one berry reaching 19.5 from c.
    /// </summary>
    private static void Raspberry(Painter p, Vector2 c, Rgba color)
    {
        for (int i = 0; i < 7; i++)
        {
            var at = c + (i == 0 ? Vector2.Zero : DrinkMotifs.Polar(i * 60f, 11));
            DrinkMotifs.Ball(p, at, 8.5f, color, 0.6f);
        }
    }

    private static void Umbrella(Painter p, Vector2 from, Vector2 tip)
    {
        var stick = new Path2D().MoveTo(from).LineTo(tip);
        p.Stroke(stick, Rgba.Hex("#C9955E"), 6f);
        p.Stroke(stick, Rgba.Hex("#F6D9A6"), 3.5f);
        var along = Vector2.Normalize(tip - from);
        // Adding 90 makes the canopy's local up point along the stick: a vertical stick has an
        // angle of -90 and gives no turn, and one leaning right at -45 gives 45.
        float angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI + 90f;
        p.Save();
        p.Translate(tip.X, tip.Y);
        p.Rotate(angle);
        float r = 74;
        var canopy = new Path2D().MoveTo(-r, 18);
        // Six scallops, each 2r / 6 or about 24.7 wide, form the lower edge from left to right;
        // the two curves after the loop return over the dome to the start.
        for (int i = 0; i < 6; i++)
        {
            float x0 = -r + 2 * r * i / 6, x1 = -r + 2 * r * (i + 1) / 6;
            canopy.QuadTo(new Vector2((x0 + x1) / 2, 8), new Vector2(x1, 18));
        }
        canopy.QuadTo(new Vector2(r * 0.9f, -r * 0.55f), new Vector2(0, -r * 0.55f)).QuadTo(new Vector2(-r * 0.9f, -r * 0.55f), new Vector2(-r, 18)).Close();
        p.Fill(canopy, Rgba.Hex("#FA9FB7"));
        // The clip trims the panels, which reach down to 20, to the scalloped edge. It is undone
        // before the outline and the knob are drawn, as both extend past the canopy's edge.
        p.Save();
        p.Clip(canopy);
        // Stepping by 2 paints panels 0, 2 and 4 pale and leaves the pink base showing between
        // them.
        for (int i = 0; i < 6; i += 2)
        {
            var panel = Path2D.Polygon(new(0, -r * 0.55f), new(-r + 2 * r * i / 6, 20), new(-r + 2 * r * (i + 1) / 6, 20));
            p.Fill(panel, Rgba.Hex("#FFF1F4"));
        }
        p.Fill(canopy, new LinearGradient(new Vector2(-r, 0), new Vector2(r, 0), Rgba.White.WithAlpha(0.25f), Rgba.Hex("#D65A7E").WithAlpha(0.25f)));
        p.Restore();
        p.Stroke(canopy, Rgba.Hex("#D65A7E"), 2.4f);
        p.Fill(Path2D.Circle(new Vector2(0, -r * 0.55f), 5), Rgba.Hex("#D65A7E"));
        p.Restore();
    }

    /// <summary>Three soft curls of steam rising from a hot drink.</summary>
    private static void Steam(Painter p, float rim)
    {
        // The curls stand at -50, 0 and 50 around the cup's middle, and lift makes the centre one
        // end 16 higher, at rim - 196.
        for (int i = 0; i < 3; i++)
        {
            float x = -50 + i * 50, lift = i == 1 ? 16 : 0;
            var curl = new Path2D().MoveTo(x, rim - 30)
                .CubicTo(new Vector2(x - 26, rim - 62), new Vector2(x + 26, rim - 92 - lift), new Vector2(x, rim - 124 - lift))
                .CubicTo(new Vector2(x - 20, rim - 146 - lift), new Vector2(x + 12, rim - 166 - lift), new Vector2(x + 6, rim - 180 - lift));
            // Softness comes from layering one path, wide and faint first, then narrower and
            // stronger. Where all three overlap the white adds up to about 0.74 opacity, falling
            // to 0.16 at the outer edge.
            p.Stroke(curl, Rgba.White.WithAlpha(0.16f), 24f);
            p.Stroke(curl, Rgba.White.WithAlpha(0.3f), 14f);
            p.Stroke(curl, Rgba.White.WithAlpha(0.55f), 6f);
        }
    }
}
