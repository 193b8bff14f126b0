using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The clear cup in two pictures: the back (shadow, handle, the glass behind the drink and the far half of the
/// rim), drawn before the drink, and the front (wall thickness, base, gloss, outline and the near half of the
/// rim), drawn over the drink and its toppings. Everything in between shows through the glass.
/// </summary>
internal static class GlassArt
{
    private const float Outline = 6f, Inline = 2.6f;

    /// <summary>The box both pictures of a cup fill, in art units around the cup's middle.</summary>
    public static RectF Box(CupShape cup)
    {
        float half = cup.Knots.Max(k => k.Half) + 24;
        float left = cup.HasHandle ? half + 70 : half;
        float top = MathF.Floor(cup.Highest - 14), bottom = MathF.Ceiling(cup.Lowest + 30);
        return new RectF(-left, top, left + half, bottom - top);
    }

    public static void Back(Painter p, CupShape cup, Rgba accent)
    {
        float hb = cup.Half(cup.Bottom);
        p.DropShadow(Path2D.Ellipse(new Vector2(0, cup.Lowest - 6), hb * 1.04f, 14), Palette.Shadow.WithAlpha(0.34f), 7, new Vector2(0, 6));
        if (cup.HasHandle)
            Handle(p, cup, accent);

        var outline = cup.Outline();
        float ht = cup.Half(cup.Top);
        p.Fill(outline, new LinearGradient(new Vector2(-ht, 0), new Vector2(ht, 0),
        [
            new(0f, Rgba.White.WithAlpha(0.34f)),
            new(0.45f, Rgba.White.WithAlpha(0.1f)),
            new(1f, Tone.Lighter(accent, 0.5f).WithAlpha(0.24f)),
        ]));
        // The far wall darkens a little towards the floor; only the lower part is worth painting.
        float from = LiquidArt.Depth(cup, 0.45f);
        p.Save();
        p.Clip(cup.Inside());
        p.Fill(Path2D.Rect(new RectF(-ht, from, 2 * ht, cup.Lowest - from)), new LinearGradient(new Vector2(0, from), new Vector2(0, cup.InnerBottom),
            Tone.Darker(accent, 0.3f).WithAlpha(0f), Tone.Darker(accent, 0.3f).WithAlpha(0.12f)));
        p.Restore();

        // The mouth: a pale opening and the far half of the rim.
        float hi = cup.InnerHalf(cup.Top);
        p.Fill(Path2D.Ellipse(new Vector2(0, cup.Top), hi, hi * CupShape.Tilt), Rgba.White.WithAlpha(0.22f));
        var far = new Path2D().Arc(new Vector2(0, cup.Top), ht, ht * CupShape.Tilt, 180f, 180f);
        var farInner = new Path2D().Arc(new Vector2(0, cup.Top), hi, hi * CupShape.Tilt, 180f, 180f);
        if (cup.Rim == RimKind.Lip)
        {
            p.Stroke(far, Tone.Darker(accent, 0.1f).WithAlpha(0.5f), 16f);
            p.Stroke(far, Rgba.Hex("#FFF9F4"), 11f);
        }
        else
        {
            p.Stroke(far, accent.WithAlpha(0.5f), Outline);
            p.Stroke(far, Rgba.White.WithAlpha(0.9f), Inline);
            p.Stroke(farInner, Rgba.White.WithAlpha(0.55f), 2f);
        }
    }

    public static void Front(Painter p, CupShape cup, Rgba accent)
    {
        WallBands(p, cup);
        Base(p, cup, accent);
        Gloss(p, cup, accent);
        Threads(p, cup, accent);

        float ht = cup.Half(cup.Top);
        var near = new Path2D().Arc(new Vector2(0, cup.Top), ht, ht * CupShape.Tilt, 0f, 180f);
        // Each side and the bottom are stroked on their own: a stroke costs its whole bounding box.
        foreach (var line in OutlineParts(cup))
        {
            p.Stroke(line, accent.WithAlpha(0.55f), Outline);
            p.Stroke(line, Rgba.White.WithAlpha(0.85f), Inline);
        }

        if (cup.Rim == RimKind.Lip)
        {
            p.Stroke(near, Tone.Darker(accent, 0.1f).WithAlpha(0.6f), 17f);
            p.Stroke(near, new LinearGradient(new Vector2(0, cup.Top - 6), new Vector2(0, cup.Top + ht * CupShape.Tilt + 8),
                Rgba.White, Rgba.Hex("#FBEDE4")), 12f);
            var shine = new Path2D().Arc(new Vector2(0, cup.Top - 2), ht * 0.9f, ht * CupShape.Tilt, 110f, 50f);
            p.Stroke(shine, Rgba.White, 3.5f);
        }
        else
        {
            p.Stroke(near, accent.WithAlpha(0.55f), Outline);
            p.Stroke(near, Rgba.White.WithAlpha(0.95f), 3.2f);
            float hi = cup.InnerHalf(cup.Top);
            p.Stroke(new Path2D().Arc(new Vector2(0, cup.Top), hi, hi * CupShape.Tilt, 15f, 150f), Rgba.White.WithAlpha(0.6f), 1.8f);
        }
    }

    /// <summary>The outline below the rim: the right side, the bottom's near edge and the left side.</summary>
    private static IEnumerable<Path2D> OutlineParts(CupShape cup)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            var wall = new Path2D().MoveTo(side * cup.Half(cup.Top), cup.Top);
            foreach (float y in cup.Depths(cup.Top, cup.Bottom))
                wall.LineTo(side * cup.Half(y), y);
            yield return wall;
        }
        float hb = cup.Half(cup.Bottom);
        yield return new Path2D().Arc(new Vector2(0, cup.Bottom), hb, hb * CupShape.Tilt, 0f, 180f);
    }

    /// <summary>The glass of the side walls catches light: a pale band between the outside and the inside.</summary>
    private static void WallBands(Painter p, CupShape cup)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var band = new Path2D().MoveTo(side * cup.Half(cup.Top), cup.Top);
            foreach (float y in cup.Depths(cup.Top, cup.InnerBottom))
                band.LineTo(side * cup.Half(y), y);
            foreach (float y in cup.Depths(cup.Top, cup.InnerBottom).Reverse())
                band.LineTo(side * cup.InnerHalf(y), y);
            p.Fill(band.Close(), Rgba.White.WithAlpha(side < 0 ? 0.38f : 0.24f));
        }
    }

    /// <summary>The base: a block of glass under the drink with a bright top edge and a glint.</summary>
    private static void Base(Painter p, CupShape cup, Rgba accent)
    {
        float hi = cup.InnerHalf(cup.InnerBottom), ho = cup.Half(cup.Bottom);
        var block = new Path2D().Arc(new Vector2(0, cup.InnerBottom), hi, hi * CupShape.Tilt, 180f, -180f);
        foreach (float y in cup.Depths(cup.InnerBottom, cup.Bottom))
            block.LineTo(cup.Half(y), y);
        block.Arc(new Vector2(0, cup.Bottom), ho, ho * CupShape.Tilt, 0f, 180f);
        foreach (float y in cup.Depths(cup.InnerBottom, cup.Bottom).Reverse())
            block.LineTo(-cup.Half(y), y);
        block.Close();
        p.Fill(block, new LinearGradient(new Vector2(0, cup.InnerBottom), new Vector2(0, cup.Lowest),
            Rgba.White.WithAlpha(0.62f), Tone.Lighter(accent, 0.5f).WithAlpha(0.35f)));
        var edge = new Path2D().Arc(new Vector2(0, cup.InnerBottom), hi, hi * CupShape.Tilt, 160f, -140f);
        p.Stroke(edge, Rgba.White.WithAlpha(0.9f), 2.4f);
        if (cup.Floor > 16)
        {
            float y = (cup.InnerBottom + cup.Lowest) / 2 + 2;
            p.Fill(Path2D.RoundedRect(new RectF(-ho * 0.55f, y - 2.5f, ho * 0.5f, 5), 2.5f), Rgba.White.WithAlpha(0.7f));
        }
        ArtMotifs.Sparkle(p, new Vector2(ho * 0.6f, cup.InnerBottom + hi * CupShape.Tilt * 0.8f), 9, Rgba.White);
    }

    private static void Gloss(Painter p, CupShape cup, Rgba accent)
    {
        float top = cup.Top + 26, bottom = cup.InnerBottom - 18;
        Streak(p, cup, top, bottom, 0.8f, 13f, 0.8f);
        Streak(p, cup, top + 6, top + 80, 0.6f, 6f, 0.55f);
        Streak(p, cup, -40, 70, -0.84f, 5f, 0.4f);

        // The right side turns away from the light.
        float ht = cup.Half(cup.Top);
        var shade = new Path2D().MoveTo(ht * 0.3f, cup.Top);
        foreach (float y in cup.Depths(cup.Top, cup.Bottom))
            shade.LineTo(cup.Half(y), y);
        shade.LineTo(ht * 0.3f, cup.Lowest).Close();
        p.Save();
        p.Clip(cup.Outline());
        p.Fill(shade, new LinearGradient(new Vector2(ht * 0.3f, 0), new Vector2(ht, 0),
            Tone.Darker(accent, 0.4f).WithAlpha(0f), Tone.Darker(accent, 0.4f).WithAlpha(0.16f)));
        p.Restore();
        ArtMotifs.Sparkle(p, new Vector2(-cup.Half(top) * 0.8f, top + 4), 11, Rgba.White);
    }

    /// <summary>A tapering white streak following the wall at a share of its half width (negative: the right).</summary>
    private static void Streak(Painter p, CupShape cup, float top, float bottom, float share, float width, float alpha)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        foreach (float y in cup.Depths(top, bottom))
        {
            float t = (y - top) / (bottom - top);
            float w = width * (0.35f + 0.65f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.6f + 0.1f)) * (1f - 0.5f * t));
            float x = -share * cup.Half(y);
            left.Add(new Vector2(x - w / 2, y));
            right.Add(new Vector2(x + w / 2, y));
        }
        var path = new Path2D().MoveTo(left[0]);
        foreach (var v in left.Skip(1))
            path.LineTo(v);
        right.Reverse();
        foreach (var v in right)
            path.LineTo(v);
        p.Fill(path.Close(), new LinearGradient(new Vector2(0, top), new Vector2(0, bottom),
            Rgba.White.WithAlpha(alpha), Rgba.White.WithAlpha(alpha * 0.15f)));
    }

    /// <summary>The screw threads of a jar's neck.</summary>
    private static void Threads(Painter p, CupShape cup, Rgba accent)
    {
        if (cup.Rim != RimKind.Thread)
            return;
        for (int i = 0; i < 2; i++)
        {
            float y = cup.Top + 10 + i * 12;
            float h = cup.Half(y) + 2;
            var thread = new Path2D().Arc(new Vector2(0, y), h, h * CupShape.Tilt, 8f, 164f);
            p.Stroke(thread, accent.WithAlpha(0.45f), 6f);
            p.Stroke(thread, Rgba.White.WithAlpha(0.85f), 2.6f);
        }
    }

    // On the left: the play screen's tabs stand in a column right of the cup, and a handle there sat under them.
    private static void Handle(Painter p, CupShape cup, Rgba accent)
    {
        float x0 = -(cup.Half(-110) - 6);
        var loop = new Path2D()
            .MoveTo(x0, -110)
            .CubicTo(new Vector2(x0 - 95, -118), new Vector2(x0 - 100, 70), new Vector2(x0 + 4, 80));
        p.Stroke(loop, accent.WithAlpha(0.55f), 40f);
        p.Stroke(loop, Tone.Lighter(accent, 0.75f), 34f);
        p.Stroke(loop, Rgba.White.WithAlpha(0.55f), 22f);
        var shine = new Path2D()
            .MoveTo(x0 - 14, -104)
            .CubicTo(new Vector2(x0 - 76, -100), new Vector2(x0 - 84, 10), new Vector2(x0 - 70, 30));
        p.Stroke(shine, Rgba.White.WithAlpha(0.9f), 5f);
    }
}
