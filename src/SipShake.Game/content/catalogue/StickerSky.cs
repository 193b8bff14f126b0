/*
 * Builds five weather stickers as StickerDesign values, each holding a name, a list of shapes and
 * a callback that paints it. The paths are made once, when the method runs, and the callback
 * captures them, so repainting reuses the same geometry. Coordinates centre on the origin with y
 * growing downwards, and later paint calls cover earlier ones, so the order inside a callback
 * decides what stays visible. Glossy, Face, Shine and SoftStar supply the drawing the stickers
 * have in common.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Catalogue.StickerPrints;
using static SipShake.Content.Catalogue.StrawPrints;

namespace SipShake.Content.Catalogue;

/// <summary>The weather stickers: a rainbow, a cloud, a moon, a sun and a lightning bolt.</summary>
internal static class StickerSky
{
    public static StickerDesign Rainbow()
    {
        var centre = new Vector2(0, 40);
        // Runs over the top at radius 92, steps in to 40 and sweeps back the other way, which
        // leaves a closed half ring.
        var arch = new Path2D().Arc(centre, 92, 180f, 180f).LineTo(centre + new Vector2(40, 0)).Arc(centre, 40, 0f, -180f).Close();
        var clouds = new[] { -1, 1 }.SelectMany(side => new[]
        {
            Path2D.Circle(centre + new Vector2(side * 66, 4), 24),
            Path2D.Circle(centre + new Vector2(side * 88, 14), 18),
            Path2D.Circle(centre + new Vector2(side * 46, 16), 18),
        }).ToArray();
        return new("sticker5", [arch, .. clouds], p =>
        {
            string[] bands = ["#FF7A8A", "#FFAE5C", "#FFE066", "#8FDB7A", "#7CC4F2", "#B59AF0"];
            for (int i = 0; i < bands.Length; i++)
            {
                // Six bands of 8.8 fill the ring from 92 down to about 40: the first is centred on
                // 87.6, the last on 43.6. The 9.4 stroke is wider than the pitch, so neighbours
                // overlap by 0.6 and no gap shows.
                float r = 92 - 4.4f - i * 8.8f;
                p.Stroke(new Path2D().Arc(centre, r, 180f, 180f), Rgba.Hex(bands[i]), 9.4f);
            }
            p.Stroke(arch, Rgba.Hex("#C87890").WithAlpha(0.6f), 3f);
            // Outlines go down for the whole group before any fill, so the fills hide the lines
            // between overlapping puffs and one silhouette remains.
            foreach (var puff in clouds)
                p.Stroke(puff, Rgba.Hex("#9CB8D8"), 4f);
            foreach (var puff in clouds)
                p.Fill(puff, Rgba.White);
        });
    }

    public static StickerDesign Cloud()
    {
        var puffs = new[]
        {
            Path2D.Circle(new Vector2(-46, 14), 44), Path2D.Circle(new Vector2(2, -18), 56), Path2D.Circle(new Vector2(50, 12), 42),
            Path2D.RoundedRect(new RectF(-88, 10, 176, 56), 28),
        };
        return new("sticker6", puffs, p =>
        {
            foreach (var puff in puffs)
                p.Stroke(puff, Rgba.Hex("#8FB8E8"), 5f);
            // The gradient spans the whole cloud, from the top puff's -18 - 56 = -74 to the base's
            // 10 + 56 = 66, so the tones match where puffs overlap.
            foreach (var puff in puffs)
                p.Fill(puff, new LinearGradient(new Vector2(0, -74), new Vector2(0, 66), Rgba.White, Rgba.Hex("#DCEBFF")));
            Face(p, new Vector2(0, 22), 1f, sleepy: true);
            Shine(p, new Vector2(-18, -48), 14, 7, -20f, 0.9f);
        });
    }

    public static StickerDesign Moon()
    {
        var moon = new Path2D().MoveTo(16, -92)
            .CubicTo(new(-64, -90), new(-112, 8), new(-62, 62))
            .CubicTo(new(-24, 100), new(48, 100), new(80, 54))
            .CubicTo(new(18, 70), new(-32, 36), new(-30, -12))
            .CubicTo(new(-28, -52), new(-8, -80), new(16, -92)).Close();
        var star = SoftStar(new Vector2(52, -34), 28, 13);
        return new("sticker13", [moon, star], p =>
        {
            Glossy(p, moon, new Vector2(-40, 0), 90, Rgba.Hex("#FFF6C0"), Rgba.Hex("#FFE066"), Rgba.Hex("#F5B82E"));
            Face(p, new Vector2(-54, 20), 0.7f, sleepy: true);
            // Centre and radius repeat those given to SoftStar above; move or resize both
            // together, or the light slides off the star.
            Glossy(p, star, new Vector2(52, -34), 28, Rgba.Hex("#FFF6C0"), Rgba.Hex("#FFD447"), Rgba.Hex("#F5A623"));
            p.Fill(Path2D.Circle(new Vector2(-40, -40), 7), Rgba.Hex("#F5C84A").WithAlpha(0.7f));
            p.Fill(Path2D.Circle(new Vector2(-70, 40), 5), Rgba.Hex("#F5C84A").WithAlpha(0.7f));
        });
    }

    public static StickerDesign Sun()
    {
        var rays = new Path2D();
        const int count = 10;
        for (int i = 0; i < count; i++)
        {
            float a = -90f + i * 360f / count;
            // Rays are 36 degrees apart, so a valley 18 degrees before one tip is where the
            // previous ray ended. Only the first ray needs MoveTo: it starts at -108 and ends at
            // -72, where the second begins.
            var valley = Polar(a - 18f, 70);
            if (i == 0)
                rays.MoveTo(valley);
            rays.QuadTo(Polar(a - 6f, 96), Polar(a, 98)).QuadTo(Polar(a + 6f, 96), Polar(a + 18f, 70));
        }
        rays.Close();
        // At 62 the disc stays inside the valleys at 70, so the ray outline listed for the sticker
        // already encloses it.
        var disc = Path2D.Circle(Vector2.Zero, 62);
        return new("sticker14", [rays], p =>
        {
            Glossy(p, rays, Vector2.Zero, 96, Rgba.Hex("#FFD98A"), Rgba.Hex("#FFB347"), Rgba.Hex("#F58A2E"));
            Glossy(p, disc, Vector2.Zero, 62, Rgba.Hex("#FFF6B0"), Rgba.Hex("#FFE066"), Rgba.Hex("#FFC23A"));
            foreach (int side in new[] { -1, 1 })
            {
                var eye = new Vector2(side * 22, -4);
                p.Stroke(new Path2D().MoveTo(eye + new Vector2(-9, 4)).QuadTo(eye + new Vector2(0, -8), eye + new Vector2(9, 4)), Ink, 4.5f);
                p.Fill(Path2D.Ellipse(new Vector2(side * 38, 14), 10, 6), Blush);
            }
            var smile = new Path2D().MoveTo(-14, 16).QuadTo(new Vector2(0, 34), new Vector2(14, 16)).Close();
            p.Fill(smile, Rgba.Hex("#E0506A"));
            p.Stroke(smile, Ink, 3.5f);
            Shine(p, new Vector2(-26, -34), 12, 6);
        });
    }

    public static StickerDesign Lightning()
    {
        var bolt = Path2D.Polygon(new(18, -98), new(-56, 10), new(-8, 10), new(-28, 98), new(58, -22), new(10, -22), new(40, -98));
        return new("sticker21", [bolt], p =>
        {
            Glossy(p, bolt, new Vector2(0, -10), 90, Rgba.Hex("#FFF6A0"), Rgba.Hex("#FFD93A"), Rgba.Hex("#F5A623"), Rgba.Hex("#C87A12"));
            // Nothing clips this highlight; its corners are placed to lie within the bolt's left
            // side, so reshaping the bolt means moving them too.
            p.Fill(Path2D.Polygon(new(22, -84), new(-30, -2), new(-18, -2), new(30, -84)), Rgba.White.WithAlpha(0.6f));
        });
    }
}
