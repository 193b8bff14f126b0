/*
 * Paints the moving detail of a drink over its colour layers and under the shading that rounds it.
 * LiquidArt calls in once per column; the flags of the look choose which effects run, and their
 * fixed order is also the paint order. Effects place most shapes by a share of the drink's height
 * and width, so they follow the cup's walls. Nothing here clips: shapes may run past the glass or
 * the fill level because the caller has already clipped to the liquid. Art units grow downwards,
 * so a smaller y is higher in the cup.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>What moves inside a drink: milk swirls, syrup stripes, bubbles, seeds, snow and jelly strands.</summary>
internal static class LiquidTextures
{
    public static void Draw(Painter p, DrinkLook look)
    {
        // The seed depends on the recipe alone, so a drink gets the same picture each time it is
        // painted. One generator is passed through the effects in turn: adding, removing or
        // reordering a draw moves everything placed after it.
        var random = new Random(17 + (int)look.Recipe * 131);
        if (look.Fx.HasFlag(LiquidFx.Swirl))
            Swirl(p, look);
        if (look.Fx.HasFlag(LiquidFx.Stripes))
            Stripes(p, look, random);
        if (look.Fx.HasFlag(LiquidFx.Strands))
            Strands(p, look, random);
        if (look.Fx.HasFlag(LiquidFx.Flecks))
            Flecks(p, look, random);
        if (look.Fx.HasFlag(LiquidFx.Snow))
            Snow(p, look, random);
        if (look.Fx.HasFlag(LiquidFx.Fizz))
            Fizz(p, look, random);
    }

    /// <summary>A point inside the drink at a share of its height and a share (-1..1) of its width there.</summary>
    private static Vector2 At(CupShape cup, float height, float across, float margin = 10f)
    {
        float y = LiquidArt.Depth(cup, height);
        // The margin comes off the half width before scaling, so across = ±1 stops that far short
        // of the wall. With an inner half width of 100 and a margin of 10, across -0.5 gives x =
        // -45.
        return new Vector2(across * (cup.InnerHalf(y) - margin), y);
    }

    /// <summary>
    /// Two pale ribbons tinted from the top layer's upper colour. It draws no random numbers, so it
    /// doesn't disturb the placing of later effects.
    /// </summary>
    private static void Swirl(Painter p, DrinkLook look)
    {
        var cup = look.Cup;
        var milk = Tone.Lighter(look.Liquid[^1].Upper, 0.6f).WithAlpha(0.42f);
        foreach (var (height, lean, thick) in new[] { (0.62f, 1f, 16f), (0.38f, -1f, 11f) })
        {
            // The ends lie 20 units beyond the inner wall, so the clip cuts them and no blunt end
            // shows.
            float y = LiquidArt.Depth(cup, height), w = cup.InnerHalf(y) + 20;
            // The sign of lean mirrors the curve: at +16 the ribbon starts low on the left and
            // ends high on the right, at -16 the reverse.
            float d = 16 * lean;
            var ribbon = new Path2D()
                .MoveTo(-w, y + d)
                .CubicTo(new Vector2(-w * 0.3f, y - 2 * d), new Vector2(w * 0.25f, y + 2.2f * d), new Vector2(w, y - d))
                .LineTo(w, y - d + thick)
                .CubicTo(new Vector2(w * 0.25f, y + 2.2f * d + thick * 1.6f), new Vector2(-w * 0.3f, y - 2 * d + thick * 0.6f), new Vector2(-w, y + d + thick))
                .Close();
            p.Fill(ribbon, milk);
        }
    }

    /// <summary>
    /// Syrup clinging to the cup: a band under the surface with thick waves running down from it, each
    /// leaning and thinning as it goes, soft at the edges.
    /// </summary>
    private static void Stripes(Painter p, DrinkLook look, Random random)
    {
        var cup = look.Cup;
        var syrup = look.Detail;
        float top = LiquidArt.Depth(cup, 1.02f), ring = LiquidArt.Depth(cup, 0.9f);
        float half = cup.InnerHalf(top) + 10;
        var band = new Path2D().MoveTo(-half, top - 20).LineTo(half, top - 20).LineTo(half, ring);
        for (int i = 0; i <= 16; i++)
        {
            float x = half - 2 * half * i / 16f;
            // The wavy lower edge hangs 2 to 14 units below the ring, which is why the gradient
            // ends at ring + 14.
            band.LineTo(x, ring + MathF.Sin(i * 1.9f) * 6 + 8);
        }
        p.Fill(band.Close(), new LinearGradient(new Vector2(0, top), new Vector2(0, ring + 14), syrup.WithAlpha(0.75f), syrup.WithAlpha(0.2f)));

        int count = 6;
        for (int i = 0; i < count; i++)
        {
            // Six stripes spread evenly from -0.86 to 0.86, 0.344 apart, each nudged by up to
            // 0.05.
            float across = -0.86f + 1.72f * i / (count - 1) + (float)(random.NextDouble() - 0.5) * 0.1f;
            // A share of the drink's height: a stripe starts at 0.92 and ends between 0.54 and
            // 0.22.
            float reach = 0.38f + (float)random.NextDouble() * 0.32f;
            float lean = (float)(random.NextDouble() - 0.5) * 50f;
            float width = 34f + (float)random.NextDouble() * 12f;
            float phase = (float)random.NextDouble() * 6f;
            var left = new List<Vector2>();
            var right = new List<Vector2>();
            const int steps = 18;
            for (int s = 0; s <= steps; s++)
            {
                float t = s / (float)steps;
                var at = At(cup, 0.92f - reach * t, across, 6);
                // Lean and sway both scale with t, so the stripe leaves the band at its planned
                // place and wanders more the lower it gets.
                float x = at.X + lean * t + MathF.Sin(t * 6.5f + phase) * 10f * t;
                // The added 2.5 keeps the tip from closing to nothing: a width of 40 runs from
                // 42.5 at the top to 2.5 at the end.
                float w = width * MathF.Pow(1f - t, 0.9f) + 2.5f;
                left.Add(new Vector2(x - w / 2, at.Y));
                right.Add(new Vector2(x + w / 2, at.Y));
            }
            var path = new Path2D().MoveTo(left[0]);
            for (int s = 1; s < left.Count; s++)
                path.LineTo(left[s]);
            // Rounds the tip, then the loop climbs the right side from the last point but one, as
            // the curve already ends on the last.
            path.QuadTo((left[^1] + right[^1]) / 2 + new Vector2(0, 6), right[^1]);
            for (int s = right.Count - 2; s >= 0; s--)
                path.LineTo(right[s]);
            path.Close();
            var from = (left[0] + right[0]) / 2;
            // Goes under the fill, so only its outer half shows clearly, as the soft edge.
            p.Stroke(path, syrup.WithAlpha(0.18f), 7f);
            p.Fill(path, new LinearGradient(from, (left[^1] + right[^1]) / 2, syrup.WithAlpha(0.9f), syrup.WithAlpha(0.35f)));
            var sheen = new Path2D().MoveTo(left[1] + new Vector2(5, 0));
            for (int s = 2; s <= steps / 2; s++)
                sheen.LineTo(left[s] + new Vector2(5, 0));
            p.Stroke(sheen, Tone.Lighter(syrup, 0.55f).WithAlpha(0.45f), 2.2f);
        }
    }

    /// <summary>Soft pandan jelly drops, short and plump, packed through the drink's middle layer.</summary>
    private static void Strands(Painter p, DrinkLook look, Random random)
    {
        var cup = look.Cup;
        // Shares of height bounding the second layer; a drink with a single layer uses 0.3 to 0.7
        // instead.
        float low = look.Liquid.Length > 1 ? look.Liquid[0].UpTo : 0.3f;
        float high = look.Liquid.Length > 1 ? look.Liquid[1].UpTo : 0.7f;
        var green = look.Detail;
        for (int row = 0; row < 3; row++)
        {
            // Rows sit at 0.22, 0.5 and 0.78 of that range, so 0.3 to 0.7 gives heights of about
            // 0.39, 0.5 and 0.61.
            float height = low + (high - low) * (0.22f + 0.28f * row);
            for (int i = 0; i < 7; i++)
            {
                // The middle row shifts by half a step, about 0.13, so its drops fall between
                // those of its neighbours.
                var at = At(cup, height + (float)(random.NextDouble() - 0.5) * 0.05f, -0.88f + 1.76f * (i + 0.5f * (row % 2)) / 7f, 14);
                float angle = (float)random.NextDouble() * 60f - 30f;
                float length = 18 + (float)random.NextDouble() * 10;
                p.Save();
                // Moving the origin to the drop makes it turn about its own middle; the restore
                // stops these moves adding up from drop to drop.
                p.Translate(at.X, at.Y);
                p.Rotate(angle);
                var drop = Path2D.RoundedRect(new RectF(-length / 2, -7, length, 14), 7);
                p.Fill(drop, new LinearGradient(new Vector2(0, -7), new Vector2(0, 7), Tone.Lighter(green, 0.35f).WithAlpha(0.95f), Tone.Darker(green, 0.2f).WithAlpha(0.95f)));
                p.Stroke(drop, Tone.Darker(green, 0.4f).WithAlpha(0.6f), 1.4f);
                p.Fill(Path2D.RoundedRect(new RectF(-length / 2 + 4, -4.5f, length * 0.45f, 3), 1.5f), Rgba.White.WithAlpha(0.7f));
                p.Restore();
            }
        }
    }

    private static void Flecks(Painter p, DrinkLook look, Random random)
    {
        var cup = look.Cup;
        for (int i = 0; i < 150; i++)
        {
            var at = At(cup, (float)random.NextDouble() * 1.02f, (float)random.NextDouble() * 2f - 1f, 4);
            float r = 1.2f + (float)random.NextDouble() * 1.8f;
            p.Fill(Path2D.Ellipse(at, r * 1.3f, r), look.Detail.WithAlpha(0.45f + (float)random.NextDouble() * 0.4f));
        }
    }

    private static void Snow(Painter p, DrinkLook look, Random random)
    {
        var cup = look.Cup;
        for (int i = 0; i < 9; i++)
        {
            var at = At(cup, 0.35f + (float)random.NextDouble() * 0.6f, (float)random.NextDouble() * 1.8f - 0.9f, 20);
            float r = 26 + (float)random.NextDouble() * 26;
            // The gradient's radius equals the ellipse's wider one, so a puff fades to clear
            // exactly at its left and right ends.
            p.Fill(Path2D.Ellipse(at, r * 1.3f, r), new RadialGradient(at, r * 1.3f, Rgba.White.WithAlpha(0.55f), Rgba.White.WithAlpha(0f)));
        }
        for (int i = 0; i < 40; i++)
        {
            var at = At(cup, (float)random.NextDouble(), (float)random.NextDouble() * 2f - 1f, 8);
            p.Fill(Path2D.Circle(at, 1.5f + (float)random.NextDouble() * 2f), Rgba.White.WithAlpha(0.85f));
        }
        for (int i = 0; i < 4; i++)
            ArtMotifs.Sparkle(p, At(cup, 0.3f + 0.17f * i, i % 2 == 0 ? -0.5f : 0.45f, 20), 7, Rgba.White);
    }

    /// <summary>Bubbles rising in a few columns, growing as they go up, and a scatter of single ones.</summary>
    private static void Fizz(Painter p, DrinkLook look, Random random)
    {
        var cup = look.Cup;
        for (int c = 0; c < 4; c++)
        {
            float across = -0.7f + 0.47f * c + (float)(random.NextDouble() - 0.5) * 0.15f;
            float start = (float)random.NextDouble() * 0.3f;
            // Steps of 0.075 to 0.125 keep a column uneven, and the sine bends it slightly. The
            // radius follows the height, from 2.2 at the bottom to about 6 near the surface.
            for (float h = start; h < 0.95f; h += 0.075f + (float)random.NextDouble() * 0.05f)
                Bubble(p, At(cup, h, across + MathF.Sin(h * 9 + c) * 0.04f), 2.2f + h * 4.2f);
        }
        for (int i = 0; i < 22; i++)
            Bubble(p, At(cup, (float)random.NextDouble() * 0.95f, (float)random.NextDouble() * 1.9f - 0.95f), 1.8f + (float)random.NextDouble() * 3f);
    }

    private static void Bubble(Painter p, Vector2 at, float r)
    {
        p.Fill(Path2D.Circle(at, r), Rgba.White.WithAlpha(0.18f));
        // The rim scales with the bubble but never gets thinner than 1 unit, which applies below a
        // radius of about 3.6.
        p.Stroke(Path2D.Circle(at, r), Rgba.White.WithAlpha(0.75f), MathF.Max(1f, r * 0.28f));
        p.Fill(Path2D.Circle(at + new Vector2(-r * 0.35f, -r * 0.35f), r * 0.28f), Rgba.White.WithAlpha(0.9f));
    }
}
