using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;
using static SipShake.Content.Catalogue.StrawPrints;

namespace SipShake.Content.Catalogue;

/// <summary>What the stickers share: a cute face, glossy fills, outlines and shine, all in cocoa ink.</summary>
internal static class StickerPrints
{
    public static readonly Rgba Ink = Palette.Cocoa;
    public static readonly Rgba Blush = Rgba.Hex("#FF7F9E").WithAlpha(0.6f);

    /// <summary>Two shiny eyes, rosy cheeks and a small smile, <paramref name="s"/> times the standard size.</summary>
    public static void Face(Painter p, Vector2 c, float s = 1f, bool sleepy = false, Rgba? ink = null)
    {
        var eye = ink ?? Ink;
        foreach (int side in new[] { -1, 1 })
        {
            var at = c + new Vector2(side * 22 * s, 0);
            if (sleepy)
            {
                p.Stroke(new Path2D().MoveTo(at + new Vector2(-8 * s, -1 * s)).QuadTo(at + new Vector2(0, 7 * s), at + new Vector2(8 * s, -1 * s)),
                    eye, 4f * s);
            }
            else
            {
                p.Fill(Path2D.Ellipse(at, 6.5f * s, 8.5f * s), eye);
                p.Fill(Path2D.Circle(at + new Vector2(-2 * s, -3 * s), 2.6f * s), Rgba.White);
            }
            p.Fill(Path2D.Ellipse(c + new Vector2(side * 38 * s, 13 * s), 10 * s, 6 * s), Blush);
        }
        p.Stroke(new Path2D().MoveTo(c + new Vector2(-8 * s, 10 * s)).QuadTo(c + new Vector2(0, 19 * s), c + new Vector2(8 * s, 10 * s)),
            eye, 3.6f * s);
    }

    /// <summary>Fills a shape lit from its upper left and outlines it just inside its edge.</summary>
    public static void Glossy(Painter p, Path2D shape, Vector2 center, float radius, Rgba light, Rgba mid, Rgba dark, Rgba? line = null)
    {
        p.Fill(shape, new RadialGradient(center + new Vector2(-0.4f, -0.45f) * radius, radius * 1.7f,
            [new(0f, light), new(0.5f, mid), new(1f, dark)]));
        p.Stroke(shape, line ?? Rgba.Lerp(dark, Ink, 0.45f), 4f);
    }

    public static void Shine(Painter p, Vector2 at, float rx, float ry, float degrees = -35f, float alpha = 0.75f)
    {
        p.Save();
        p.Translate(at.X, at.Y);
        p.Rotate(degrees);
        p.Fill(Path2D.Ellipse(Vector2.Zero, rx, ry), Rgba.White.WithAlpha(alpha));
        p.Restore();
    }

    /// <summary>A round badge with a soft two-tone ground and a thin inner ring.</summary>
    public static void Badge(Painter p, float radius, Rgba light, Rgba dark)
    {
        var disc = Path2D.Circle(Vector2.Zero, radius);
        p.Fill(disc, new LinearGradient(new Vector2(0, -radius), new Vector2(0, radius), light, dark));
        p.Stroke(Path2D.Circle(Vector2.Zero, radius - 9), Rgba.White.WithAlpha(0.55f), 3f);
    }

    /// <summary>A star whose points are rounded off, as one outline.</summary>
    public static Path2D SoftStar(Vector2 c, float outer, float inner, int points = 5, float startDegrees = -90f)
    {
        var path = new Path2D();
        float step = 360f / points;
        // Each tip is a curve through a point just short of the tip, each valley a curve too, so nothing is sharp.
        for (int i = 0; i < points; i++)
        {
            float a = startDegrees + i * step;
            var before = c + Polar(a - step * 0.12f, outer * 0.9f);
            var after = c + Polar(a + step * 0.12f, outer * 0.9f);
            if (i == 0)
                path.MoveTo(before);
            else
                path.QuadTo(c + Polar(a - step / 2f, inner), before);
            path.QuadTo(c + Polar(a, outer * 1.04f), after);
        }
        path.QuadTo(c + Polar(startDegrees - step / 2f, inner), c + Polar(startDegrees - step * 0.12f, outer * 0.9f));
        return path.Close();
    }

    /// <summary>Thick rounded strokes, first in white as a halo, then in the ink.</summary>
    public static void Lettering(Painter p, Path2D letters, Rgba ink, float width)
    {
        p.Stroke(letters, Rgba.White, width + 10f);
        p.Stroke(letters, ink, width);
    }

    /// <summary>A rounded strip turned by <paramref name="degrees"/>: a sprinkle.</summary>
    public static void Sprinkle(Painter p, Vector2 at, float degrees, Rgba color)
    {
        p.Save();
        p.Translate(at.X, at.Y);
        p.Rotate(degrees);
        p.Fill(Path2D.RoundedRect(new RectF(-9, -3.2f, 18, 6.4f), 3.2f), color);
        p.Restore();
    }
}
