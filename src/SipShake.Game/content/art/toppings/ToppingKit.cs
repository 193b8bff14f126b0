using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>Pieces that several drinks share: glossy balls, see-through pearls, fruit wheels, leaves and seeds.</summary>
internal static class ToppingKit
{
    /// <summary>A glossy opaque ball lit from the upper left.</summary>
    public static Path2D Ball(ToppingCanvas k, Vector2 c, float r, Rgba color, float gloss = 0.8f)
    {
        var ball = k.Disc(c, r, r, ToppingCanvas.Lit(c, r, Lighter(color, 0.35f), color, Darker(color, 0.4f)), Darker(color, 0.6f));
        Shine(k, c, r, gloss);
        return ball;
    }

    /// <summary>The highlight of a round, glossy piece of radius <paramref name="r"/>.</summary>
    public static void Shine(ToppingCanvas k, Vector2 c, float r, float alpha = 0.8f)
    {
        k.Gloss(c + new Vector2(-0.36f, -0.44f) * r, r * 0.3f, r * 0.17f, -38f, alpha);
        k.Glint(c + new Vector2(0.12f, -0.66f) * r, r * 0.07f, alpha * 0.8f);
    }

    /// <summary>A see-through ball, as a popping pearl or a fruit jelly ball: light gathers in its lower half.</summary>
    public static Path2D Orb(ToppingCanvas k, Vector2 c, float r, Rgba color)
    {
        var ball = Path2D.Circle(c, r);
        k.Fill(ball, new RadialGradient(c + new Vector2(0.1f, 0.25f) * r, r * 1.1f,
        [
            new(0f, Lighter(color, 0.45f).WithAlpha(0.95f)),
            new(0.6f, color.WithAlpha(0.92f)),
            new(1f, Darker(color, 0.3f).WithAlpha(0.96f)),
        ]));
        k.Glow(c + new Vector2(0.15f, 0.45f) * r, r * 0.55f, r * 0.32f, Lighter(color, 0.7f).WithAlpha(0.7f));
        k.DiscRim(c, r, r, Darker(color, 0.45f), 2.2f);
        k.Stroke(new Path2D().Arc(c, r * 0.8f, 30f, 60f), Rgba.White.WithAlpha(0.5f), 2f);
        Shine(k, c, r, 0.9f);
        return ball;
    }

    /// <summary>
    /// A slice of citrus seen from above, tipped so it is <paramref name="squash"/> as tall as wide, with a
    /// peel edge <paramref name="depth"/> deep below it. A half slice keeps the half above its cut.
    /// </summary>
    public static void CitrusWheel(ToppingCanvas k, Vector2 c, float r, Rgba peel, Rgba flesh, float squash, float depth, bool half = false)
    {
        var p = k.Painter;
        p.Save();
        p.Translate(c.X, c.Y);
        if (half)
            p.Clip(Path2D.Rect(new RectF(-r - 4, -r - 4, 2 * r + 8, r + 4 + depth)));
        k.Puck(Vector2.Zero, r, r * squash, depth, ToppingCanvas.Down(-r * squash, r * squash + depth, Lighter(peel, 0.2f), Darker(peel, 0.25f)), Darker(peel, 0.55f));
        p.Scale(1f, squash);
        var face = Path2D.Circle(Vector2.Zero, r * 0.93f);
        k.Fill(face, Lighter(flesh, 0.75f));
        int segments = 10;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * 360f / segments, a1 = (i + 1) * 360f / segments;
            var wedge = Wedge(r * 0.13f, r * 0.8f, a0 + 3.5f, a1 - 3.5f);
            k.Fill(wedge, new RadialGradient(Vector2.Zero, r * 0.85f, Lighter(flesh, 0.35f), flesh));
            var mid = (a0 + a1) / 2;
            k.Stroke(new Path2D().MoveTo(ToppingShapes.Polar(mid - 6, r * 0.4f)).LineTo(ToppingShapes.Polar(mid - 4, r * 0.66f)),
                Rgba.White.WithAlpha(0.55f), 1.6f);
        }
        k.Fill(Path2D.Circle(Vector2.Zero, r * 0.1f), Lighter(flesh, 0.8f));
        k.DiscRim(Vector2.Zero, r * 0.93f, r * 0.93f, Rgba.White.WithAlpha(0.85f), 1.6f);
        p.Restore();
        if (half)
        {
            Vector2[] cut = [new(c.X - r, c.Y), new(c.X + r, c.Y), new(c.X + r, c.Y + depth), new(c.X - r, c.Y + depth)];
            k.Solid(cut, 1f, ToppingCanvas.Down(c.Y, c.Y + depth, Lighter(flesh, 0.2f), Darker(flesh, 0.15f)), Darker(flesh, 0.45f), 1.6f);
        }
        k.Gloss(c + new Vector2(-0.45f * r, -0.5f * r * squash), r * 0.28f, r * 0.09f, -28f, 0.8f);
    }

    /// <summary>A ring sector between two radii around the origin, its corners softened.</summary>
    public static Path2D Wedge(float inner, float outer, float fromDegrees, float toDegrees)
    {
        var points = new List<Vector2> { ToppingShapes.Polar((fromDegrees + toDegrees) / 2, inner) };
        for (int i = 0; i <= 6; i++)
            points.Add(ToppingShapes.Polar(fromDegrees + (toDegrees - fromDegrees) * i / 6f, outer));
        return ToppingShapes.RoundedPolygon(points, outer * 0.06f);
    }

    /// <summary>A pointed leaf from <paramref name="stem"/> to <paramref name="tip"/>, <paramref name="width"/> at its widest.</summary>
    public static Vector2[] LeafPoints(Vector2 stem, Vector2 tip, float width, float bend = 0f)
    {
        var along = tip - stem;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * width / 2;
        var bow = side * bend;
        return new ToppingTrace(stem)
            .Cubic(stem + along * 0.2f + side * 1.3f + bow, stem + along * 0.7f + side * 0.9f + bow, tip)
            .Cubic(stem + along * 0.7f - side * 0.9f + bow, stem + along * 0.2f - side * 1.3f + bow, stem)
            .Points;
    }

    /// <summary>A green leaf with a lighter midrib and side veins.</summary>
    public static void Leaf(ToppingCanvas k, Vector2 stem, Vector2 tip, float width, Rgba color, float bend = 0f)
    {
        var mid = (stem + tip) / 2;
        var leaf = k.Solid(LeafPoints(stem, tip, width, bend), 1f, ToppingCanvas.Lit(mid, Vector2.Distance(stem, tip) / 2, Lighter(color, 0.35f), color, Darker(color, 0.35f)), Darker(color, 0.55f), 2f);
        var along = tip - stem;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * width / 2;
        var vein = Lighter(color, 0.55f).WithAlpha(0.9f);
        k.Stroke(new Path2D().MoveTo(stem).QuadTo(mid + side * bend * 0.6f, tip - along * 0.12f), vein, width > 20 ? 1.8f : 1.2f);
        // Side veins only where a leaf is big enough to show them, each kept short of the edge.
        if (width > 20)
        {
            for (int i = 1; i <= 3; i++)
            {
                float t = 0.18f + 0.2f * i;
                var at = stem + along * t + side * bend * 0.5f;
                float reach = 0.6f * MathF.Sin(MathF.PI * MathF.Min(0.95f, t + 0.12f));
                foreach (float s in new[] { -1f, 1f })
                    k.Stroke(new Path2D().MoveTo(at).LineTo(at + along * 0.12f + side * s * reach), vein.WithAlpha(0.6f), 1.3f);
            }
        }
        k.Gloss(mid - side * 0.35f - along * 0.1f, width * 0.22f, width * 0.07f, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI, 0.45f);
    }

    /// <summary>A small glossy seed, a teardrop <paramref name="length"/> long pointing along <paramref name="degrees"/>.</summary>
    public static void Seed(ToppingCanvas k, Vector2 at, float length, float degrees, Rgba color)
    {
        k.Turned(degrees, at, () =>
        {
            var seed = new Path2D()
                .MoveTo(length / 2, 0)
                .CubicTo(new Vector2(0, -length * 0.3f), new Vector2(-length / 2, -length * 0.32f), new Vector2(-length / 2, 0))
                .CubicTo(new Vector2(-length / 2, length * 0.32f), new Vector2(0, length * 0.3f), new Vector2(length / 2, 0))
                .Close();
            k.Fill(seed, color);
            k.Fill(Path2D.Ellipse(new Vector2(-length * 0.15f, -length * 0.1f), length * 0.15f, length * 0.07f), Rgba.White.WithAlpha(0.55f));
        });
    }

    /// <summary>A curved stem from <paramref name="from"/> to <paramref name="to"/>, bowed sideways by <paramref name="bow"/>.</summary>
    public static void Stem(ToppingCanvas k, Vector2 from, Vector2 to, float bow, Rgba color, float pixels = 4f)
    {
        var along = to - from;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * bow;
        var stem = new Path2D().MoveTo(from).QuadTo((from + to) / 2 + side, to);
        k.Stroke(stem, Darker(color, 0.5f), pixels + 2.4f);
        k.Stroke(stem, color, pixels);
        k.Stroke(new Path2D().MoveTo(from + along * 0.15f).QuadTo((from + to) / 2 + side - new Vector2(0.8f, 0.8f), to - along * 0.2f),
            Lighter(color, 0.5f).WithAlpha(0.8f), pixels * 0.3f);
    }
}
