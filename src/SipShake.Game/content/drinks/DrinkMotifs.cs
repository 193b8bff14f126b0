/*
 * Paints small glossy shapes straight onto the Painter it is given and keeps no state of its own.
 * Callers pass positions and sizes in the painter's current coordinates, where y grows downward
 * and negative offsets point up. Shapes that turn work in a local frame opened with Save,
 * Translate and Rotate; each must be closed with Restore, or the caller's later drawing would be
 * shifted. Painting goes from back to front, so highlights come last.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>Small motifs the drinks and their garnishes are drawn from, all lit from the upper left.</summary>
internal static class DrinkMotifs
{
    /// <summary>A glossy ball: a tapioca pearl, a bean, a cherry.</summary>
    public static void Ball(Painter p, Vector2 c, float r, Rgba color, float gloss = 0.85f)
    {
        var ball = Path2D.Circle(c, r);
        // The gradient centre lies about 0.53r up and left of the middle, so the farthest rim
        // point is 1.53r away. A radius of 1.55r therefore reaches the darkest tone just at the
        // lower right edge, while the upper left edge, at a share of 0.3, stays lighter than the
        // base colour.
        p.Fill(ball, new RadialGradient(c + new Vector2(-0.35f, -0.4f) * r, r * 1.55f,
        [
            new(0f, Tone.Lighter(color, 0.3f)),
            new(0.45f, color),
            new(1f, Tone.Darker(color, 0.55f)),
        ]));
        Shine(p, c, r, gloss);
    }

    /// <summary>A see-through jelly ball: light gathers in its lower half.</summary>
    public static void Orb(Painter p, Vector2 c, float r, Rgba color)
    {
        var ball = Path2D.Circle(c, r);
        // The light centre sits below the middle, the reverse of Ball, so the bottom edge keeps
        // roughly the base colour and the top edge falls past the last, darkest stop.
        p.Fill(ball, new RadialGradient(c + new Vector2(0.1f, 0.3f) * r, r * 1.15f,
        [
            new(0f, Tone.Lighter(color, 0.5f).WithAlpha(0.95f)),
            new(0.6f, color.WithAlpha(0.9f)),
            new(1f, Tone.Darker(color, 0.35f).WithAlpha(0.95f)),
        ]));
        // The arc sweeps 70 degrees from 30, which runs from the lower right to just past the
        // bottom, as 90 points down.
        p.Stroke(new Path2D().Arc(c, r * 0.78f, 30f, 70f), Rgba.White.WithAlpha(0.45f), r * 0.12f);
        Shine(p, c, r, 0.9f);
    }

    /// <summary>
    /// Adds a tilted oval and a fainter dot. The oval reaches at most 0.9r from the centre and the
    /// dot about 0.73r, so both stay inside a round shape of radius r without clipping. The
    /// rotation is undone before the dot, which is placed from c directly.
    /// </summary>
    public static void Shine(Painter p, Vector2 c, float r, float alpha)
    {
        p.Save();
        p.Translate(c.X - 0.36f * r, c.Y - 0.42f * r);
        p.Rotate(-35f);
        p.Fill(Path2D.Ellipse(Vector2.Zero, r * 0.34f, r * 0.19f), Rgba.White.WithAlpha(alpha));
        p.Restore();
        p.Fill(Path2D.Circle(c + new Vector2(0.18f, -0.62f) * r, r * 0.08f), Rgba.White.WithAlpha(alpha * 0.7f));
    }

    /// <summary>A rounded cube turned by <paramref name="degrees"/>; see-through cubes are jelly or ice.</summary>
    public static void Cube(Painter p, Vector2 c, float size, float degrees, Rgba color, bool clear)
    {
        p.Save();
        p.Translate(c.X, c.Y);
        p.Rotate(degrees);
        float h = size / 2;
        var face = Path2D.RoundedRect(new RectF(-h, -h, size, size), size * 0.24f);
        if (clear)
        {
            p.Fill(face, new LinearGradient(new Vector2(-h, -h), new Vector2(h, h),
                Tone.Lighter(color, 0.45f).WithAlpha(0.85f), color.WithAlpha(0.8f)));
            // The inset is a fixed 3 units a side, so size must be above 6; a cube of 34 gets an
            // inner outline of 28.
            p.Stroke(Path2D.RoundedRect(new RectF(-h + 3, -h + 3, size - 6, size - 6), size * 0.2f), Rgba.White.WithAlpha(0.5f), 1.8f);
        }
        else
        {
            p.Fill(face, new LinearGradient(new Vector2(-h, -h), new Vector2(h, h), Tone.Lighter(color, 0.25f), Tone.Darker(color, 0.2f)));
        }
        p.Stroke(face, Tone.Darker(color, 0.4f).WithAlpha(clear ? 0.45f : 0.6f), 1.8f);
        p.Fill(Path2D.RoundedRect(new RectF(-h + size * 0.16f, -h + size * 0.14f, size * 0.42f, size * 0.13f), size * 0.06f), Rgba.White.WithAlpha(0.75f));
        p.Fill(Path2D.Circle(new Vector2(h * 0.45f, h * 0.45f), size * 0.05f), Rgba.White.WithAlpha(0.5f));
        p.Restore();
    }

    /// <summary>An ice cube: a clear, faintly blue rounded block with bright edges.</summary>
    public static void Ice(Painter p, Vector2 c, float size, float degrees)
    {
        p.Save();
        p.Translate(c.X, c.Y);
        p.Rotate(degrees);
        float h = size / 2;
        var face = Path2D.RoundedRect(new RectF(-h, -h, size, size), size * 0.18f);
        p.Fill(face, new LinearGradient(new Vector2(-h, -h), new Vector2(h, h),
            Rgba.Hex("#FFFFFF").WithAlpha(0.75f), Rgba.Hex("#CFEFFF").WithAlpha(0.45f)));
        p.Fill(Path2D.RoundedRect(new RectF(-h + size * 0.2f, -h + size * 0.2f, size * 0.6f, size * 0.6f), size * 0.12f),
            Rgba.Hex("#E6F7FF").WithAlpha(0.35f));
        p.Stroke(face, Rgba.Hex("#9FCBE6").WithAlpha(0.7f), 2f);
        // One bright line climbs the left side, rounds the corner and follows the top. Its offsets
        // are fixed, so size must exceed 17 or the line doubles back. With size 60 it runs from
        // (-25, 22) up to the corner and ends at (21, -25).
        p.Stroke(new Path2D().MoveTo(-h + 5, h - 8).LineTo(-h + 5, -h + 8).QuadTo(new Vector2(-h + 5, -h + 5), new Vector2(-h + 8, -h + 5)).LineTo(h - 9, -h + 5),
            Rgba.White.WithAlpha(0.95f), 3f);
        p.Restore();
    }

    /// <summary>A citrus wheel standing up, <paramref name="squash"/> as wide as tall when seen at an angle.</summary>
    public static void Wheel(Painter p, Vector2 c, float r, Rgba peel, Rgba flesh, float squash = 1f, float degrees = 0f)
    {
        p.Save();
        p.Translate(c.X, c.Y);
        p.Rotate(degrees);
        // Scaling comes after the rotation, so the squash acts along the wheel's own width and not
        // the screen's.
        p.Scale(squash, 1f);
        var disc = Path2D.Circle(Vector2.Zero, r);
        p.Fill(disc, new LinearGradient(new Vector2(0, -r), new Vector2(0, r), Tone.Lighter(peel, 0.15f), Tone.Darker(peel, 0.2f)));
        p.Fill(Path2D.Circle(Vector2.Zero, r * 0.86f), Tone.Lighter(flesh, 0.78f));
        // Nine segments of 40 degrees fill the circle. Trimming 4 from each end leaves wedges of
        // 32 with gaps of 8, the first from 4 to 36. Each wedge starts 0.12r out from the centre,
        // so the points do not meet.
        for (int i = 0; i < 9; i++)
        {
            float a0 = i * 40f + 4f, a1 = (i + 1) * 40f - 4f;
            var wedge = new Path2D().MoveTo(Polar((a0 + a1) / 2, r * 0.12f));
            wedge.Arc(Vector2.Zero, r * 0.78f, a0, a1 - a0);
            p.Fill(wedge.Close(), new RadialGradient(Vector2.Zero, r * 0.8f, Tone.Lighter(flesh, 0.35f), flesh));
            p.Stroke(new Path2D().MoveTo(Polar((a0 + a1) / 2 - 5, r * 0.35f)).LineTo(Polar((a0 + a1) / 2 - 4, r * 0.62f)), Rgba.White.WithAlpha(0.6f), r * 0.04f);
        }
        p.Stroke(disc, Tone.Darker(peel, 0.45f), r * 0.06f);
        p.Restore();
        // The highlight gets a fresh frame so that its oval is not squashed. Its x offset is
        // multiplied by squash by hand, keeping it on the narrowed disc: with r 50 and squash 0.5
        // it sits 10 left of the centre instead of 20.
        p.Save();
        p.Translate(c.X - r * 0.4f * squash, c.Y - r * 0.5f);
        p.Rotate(-40f + degrees);
        p.Fill(Path2D.Ellipse(Vector2.Zero, r * 0.26f, r * 0.09f), Rgba.White.WithAlpha(0.8f));
        p.Restore();
    }

    /// <summary>A pointed leaf from <paramref name="stem"/> to <paramref name="tip"/>.</summary>
    public static void Leaf(Painter p, Vector2 stem, Vector2 tip, float width, Rgba color)
    {
        var along = tip - stem;
        // Half the width, at right angles to the leaf. Stem and tip must differ, since normalising
        // a zero vector gives NaN. The curves do not reach their control points, so the leaf is
        // about 0.83 of the given width at its widest.
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * width / 2;
        var leaf = new Path2D().MoveTo(stem)
            .CubicTo(stem + along * 0.2f + side * 1.3f, stem + along * 0.7f + side * 0.9f, tip)
            .CubicTo(stem + along * 0.7f - side * 0.9f, stem + along * 0.2f - side * 1.3f, stem).Close();
        var mid = (stem + tip) / 2;
        p.Fill(leaf, new RadialGradient(mid - side * 0.5f - along * 0.1f, along.Length() * 0.8f, Tone.Lighter(color, 0.3f), Tone.Darker(color, 0.3f)));
        p.Stroke(leaf, Tone.Darker(color, 0.5f), 1.6f);
        p.Stroke(new Path2D().MoveTo(stem).QuadTo(mid + side * 0.1f, tip - along * 0.1f), Tone.Lighter(color, 0.55f), 1.6f);
    }

    /// <summary>A strawberry, point down, with seeds and a leafy top.</summary>
    public static void Strawberry(Painter p, Vector2 c, float r, float degrees = 0f)
    {
        p.Save();
        p.Translate(c.X, c.Y);
        p.Rotate(degrees);
        var berry = new Path2D().MoveTo(0, -r * 0.75f)
            .CubicTo(new Vector2(r * 0.9f, -r * 1.05f), new Vector2(r * 1.15f, -r * 0.1f), new Vector2(r * 0.5f, r * 0.55f))
            .CubicTo(new Vector2(r * 0.25f, r * 0.85f), new Vector2(-r * 0.25f, r * 0.85f), new Vector2(-r * 0.5f, r * 0.55f))
            .CubicTo(new Vector2(-r * 1.15f, -r * 0.1f), new Vector2(-r * 0.9f, -r * 1.05f), new Vector2(0, -r * 0.75f)).Close();
        var red = Rgba.Hex("#F2566B");
        p.Fill(berry, new RadialGradient(new Vector2(-r * 0.3f, -r * 0.35f), r * 1.4f, Tone.Lighter(red, 0.3f), Tone.Darker(red, 0.3f)));
        p.Stroke(berry, Tone.Darker(red, 0.5f), r * 0.05f);
        for (int row = 0; row < 4; row++)
        {
            for (int i = -2; i <= 2; i++)
            {
                // Odd rows shift by half a step, which staggers the seeds. The limit then shrinks
                // with the berry's taper, from 0.75r to 0.61r, 0.47r and 0.33r, leaving 5, 4, 3
                // and 2 seeds.
                var at = new Vector2(i * r * 0.32f + (row % 2) * r * 0.16f, -r * 0.35f + row * r * 0.27f);
                if (MathF.Abs(at.X) > r * (0.75f - row * 0.14f))
                    continue;
                p.Fill(Path2D.Ellipse(at, r * 0.045f, r * 0.07f), Rgba.Hex("#FFE9A8"));
            }
        }
        // The leaves fan out at 200, 235, 270, 305 and 340 degrees, evenly about 270, which is
        // straight up.
        for (int i = 0; i < 5; i++)
            Leaf(p, new Vector2(0, -r * 0.78f), new Vector2(0, -r * 0.78f) + Polar(200 + i * 35, r * 0.5f), r * 0.24f, Rgba.Hex("#5DBB6A"));
        Shine(p, new Vector2(0, -r * 0.1f), r * 0.7f, 0.7f);
        p.Restore();
    }

    /// <summary>
    /// Zero degrees points right and, with y downward, angles grow clockwise: Polar(270, 10) is
    /// about (0, -10), straight up, and so is Polar(-90, 10).
    /// </summary>
    public static Vector2 Polar(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
