/*
 * Builds five sticker designs, each made of outline shapes and a print callback that share the
 * same path objects. Coordinates run from the sticker's centre with y growing downwards, so ears
 * have negative y. StickerArt strokes and fills the outline shapes as white backing, then runs the
 * callback, then clips its gloss to the first shape, so the main shape has to lead the array.
 * Inside a callback the paint order is the depth order, and pairs come from running the same
 * numbers with side -1 for left and 1 for right.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;
using static SipShake.Content.Catalogue.StickerPrints;

namespace SipShake.Content.Catalogue;

/// <summary>The stickers with faces and ribbons: a cat, a bear, a boba pearl, a bow and a paw print.</summary>
internal static class StickerAnimals
{
    public static StickerDesign Cat()
    {
        var head = Path2D.Ellipse(new Vector2(0, 14), 90, 74);
        // The inner base corner of each ear, (22, -52) on the right, lies inside the head ellipse,
        // so the white backing has no gap there and the head, painted later, hides the joint.
        var ears = new[] { -1, 1 }.Select(side => Path2D.Polygon(new(side * 86, -8), new(side * 22, -52), new(side * 74, -98))).ToArray();
        return new("sticker3", [head, .. ears], p =>
        {
            var fur = Rgba.Hex("#FFB870");
            var line = Rgba.Hex("#B86A2E");
            foreach (int side in new[] { -1, 1 })
            {
                // Turns side into an index of the array built in the order -1, 1: (-1 + 1) / 2 is
                // 0 and (1 + 1) / 2 is 1.
                var ear = ears[(side + 1) / 2];
                p.Fill(ear, fur);
                p.Stroke(ear, line, 4f);
                p.Fill(Path2D.Polygon(new(side * 70, -22), new(side * 36, -46), new(side * 68, -80)), Rgba.Hex("#FFC7D4"));
            }
            Glossy(p, head, new Vector2(0, 14), 90, Rgba.Hex("#FFE2BC"), fur, Rgba.Hex("#F09A4E"), line);
            // The stripes start just under the top of the head at y -60 and lean inwards: the
            // outer ones go from x 16 to 12.8.
            foreach (int x in new[] { -16, 0, 16 })
                p.Stroke(new Path2D().MoveTo(x, -58).LineTo(x * 0.8f, -38), Rgba.Hex("#E88A3E"), 6f);
            Face(p, new Vector2(0, 16), 1.15f);
            p.Fill(Path2D.Polygon(new(-7, 22), new(7, 22), new(0, 30)), Rgba.Hex("#F0789A"));
            foreach (int side in new[] { -1, 1 })
            {
                // On the right, w = -1 runs from (62, 17) to (96, 6) and w = 1 from (62, 31) to
                // (96, 34). The tips pass the head's half width of 90 but end within the 11-unit
                // white border.
                for (int w = -1; w <= 1; w += 2)
                    p.Stroke(new Path2D().MoveTo(side * 62, 24 + w * 7).LineTo(side * 96, 20 + w * 14), Ink, 3f);
            }
        });
    }

    public static StickerDesign Bear()
    {
        var head = Path2D.Circle(new Vector2(0, 14), 82);
        var ears = new[] { -1, 1 }.Select(side => Path2D.Circle(new Vector2(side * 62, -54), 32)).ToArray();
        return new("sticker4", [head, .. ears], p =>
        {
            var fur = Rgba.Hex("#C98A5A");
            var line = Rgba.Hex("#7A4A2E");
            // Zip relies on the ears having been built in the order -1, 1. Both are finished
            // before the head, which then covers their lower part: the centres are about 92 apart
            // while the radii add up to 114.
            foreach (var (ear, side) in ears.Zip(new[] { -1, 1 }))
            {
                Glossy(p, ear, new Vector2(side * 62, -54), 32, Rgba.Hex("#E0A878"), fur, Rgba.Hex("#A86E44"), line);
                p.Fill(Path2D.Circle(new Vector2(side * 62, -52), 16), Rgba.Hex("#F3C9B0"));
            }
            Glossy(p, head, new Vector2(0, 14), 82, Rgba.Hex("#E8B68A"), fur, Rgba.Hex("#A86E44"), line);
            var muzzle = Path2D.Ellipse(new Vector2(0, 40), 38, 28);
            p.Fill(muzzle, Rgba.Hex("#F7DCC4"));
            p.Fill(Path2D.Ellipse(new Vector2(0, 28), 13, 9), Rgba.Hex("#4A2A20"));
            p.Fill(Path2D.Circle(new Vector2(-4, 25), 3), Rgba.White.WithAlpha(0.8f));
            // One path with two strokes: the line under the nose ends at (0, 46), MoveTo lifts the
            // pen, and two curves bent by the same control point (0, 56) meet again at that spot.
            p.Stroke(new Path2D().MoveTo(0, 36).LineTo(0, 46).MoveTo(-10, 50).QuadTo(new Vector2(0, 56), new Vector2(0, 46))
                .QuadTo(new Vector2(0, 56), new Vector2(10, 50)), Ink, 3.5f);
            foreach (int side in new[] { -1, 1 })
            {
                p.Fill(Path2D.Ellipse(new Vector2(side * 32, 2), 7, 9), Ink);
                // The highlight shifts by -2 on both eyes, not by side * 2, so both look lit from
                // the same direction.
                p.Fill(Path2D.Circle(new Vector2(side * 32 - 2, -2), 2.8f), Rgba.White);
                p.Fill(Path2D.Ellipse(new Vector2(side * 52, 26), 11, 7), Blush);
            }
        });
    }

    /// <summary>A tapioca pearl with a happy face.</summary>
    public static StickerDesign BobaPearl()
    {
        var pearl = Path2D.Circle(Vector2.Zero, 88);
        return new("sticker16", [pearl], p =>
        {
            // The motif takes numbers, not the path, so centre and radius must stay equal to those
            // of the outline circle.
            ArtMotifs.Pearl(p, Vector2.Zero, 88);
            foreach (int side in new[] { -1, 1 })
            {
                var eye = new Vector2(side * 30, 6);
                p.Fill(Path2D.Ellipse(eye, 13, 16), Rgba.Hex("#FFF4E6"));
                // The pupil sits 3 lower than the white but stays inside it: 3 + 11 = 14, against
                // a half height of 16.
                p.Fill(Path2D.Ellipse(eye + new Vector2(0, 3), 9, 11), Rgba.Hex("#1E0E0A"));
                p.Fill(Path2D.Circle(eye + new Vector2(-3, -2), 4), Rgba.White);
                p.Fill(Path2D.Ellipse(new Vector2(side * 52, 32), 13, 8), Rgba.Hex("#FF7F9E").WithAlpha(0.75f));
            }
            var mouth = new Path2D().MoveTo(-12, 34).QuadTo(new Vector2(-6, 44), new Vector2(0, 36)).QuadTo(new Vector2(6, 44), new Vector2(12, 34));
            p.Stroke(mouth, Rgba.Hex("#FFE0C8"), 4f);
        });
    }

    public static StickerDesign Bow()
    {
        // Both loops start and end at (0, 0), where the knot later covers the join.
        var loops = new[] { -1, 1 }.Select(side => new Path2D().MoveTo(0, 0)
            .CubicTo(new(side * 30, -64), new(side * 100, -60), new(side * 96, -6))
            .CubicTo(new(side * 94, 44), new(side * 30, 50), new(0, 0)).Close()).ToArray();
        // The point (40, 80) lies higher than its neighbours (60, 92) and (30, 96), which cuts the
        // notch into the ribbon's end.
        var tails = new[] { -1, 1 }.Select(side => Path2D.Polygon(new(side * 4, 6), new(side * 24, 8), new(side * 60, 92),
            new(side * 40, 80), new(side * 30, 96))).ToArray();
        var knot = Path2D.RoundedRect(new RectF(-20, -22, 40, 44), 14);
        return new("sticker18", [knot, .. loops, .. tails], p =>
        {
            var ribbon = Rgba.Hex("#FF8FB8");
            var line = Rgba.Hex("#C8507E");
            foreach (var tail in tails)
            {
                p.Fill(tail, Rgba.Hex("#F577A3"));
                p.Stroke(tail, line, 4f);
            }
            foreach (var (loop, side) in loops.Zip(new[] { -1, 1 }))
            {
                Glossy(p, loop, new Vector2(side * 56, -6), 56, Rgba.Hex("#FFC4DA"), ribbon, Rgba.Hex("#E8689A"), line);
                // The clip keeps the dots on this loop. Without the Restore in the same pass, the
                // next loop's dots would be clipped to both loops at once and the knot would be
                // cut too.
                p.Save();
                p.Clip(loop);
                // Staggers five dots: x is 26, 48, 70, 26, 48 and y is -30, -9, -4, 17, 22, with
                // side mirroring x alone.
                for (int i = 0; i < 5; i++)
                    p.Fill(Path2D.Circle(new Vector2(side * (26 + i % 3 * 22), -30 + i * 13 + i % 2 * 8), 5.5f), Rgba.White.WithAlpha(0.85f));
                p.Restore();
            }
            Glossy(p, knot, Vector2.Zero, 24, Rgba.Hex("#FFC4DA"), ribbon, Rgba.Hex("#E8689A"), line);
            Shine(p, new Vector2(-64, -30), 12, 6);
        });
    }

    public static StickerDesign Paw()
    {
        var pad = new Path2D().MoveTo(0, 0).CubicTo(new(34, -6), new(62, 30), new(52, 58))
            .CubicTo(new(44, 80), new(18, 72), new(0, 70)).CubicTo(new(-18, 72), new(-44, 80), new(-52, 58))
            .CubicTo(new(-62, 30), new(-34, -6), new(0, 0)).Close();
        // These centres place the toes in the outline and again their shading and shine in the
        // print, so a toe moves as a whole when its entry changes. Entries 0 and 3 are the smaller
        // outer toes.
        Vector2[] toes = [new(-70, -8), new(-30, -52), new(30, -52), new(70, -8)];
        var beans = toes.Select((t, i) => Path2D.Ellipse(t, i is 0 or 3 ? 22 : 25, i is 0 or 3 ? 26 : 29)).ToArray();
        return new("sticker19", [pad, .. beans], p =>
        {
            var light = Rgba.Hex("#FFC7D4");
            var mid = Rgba.Hex("#FF8FB1");
            var dark = Rgba.Hex("#E8628C");
            Glossy(p, pad, new Vector2(0, 40), 60, light, mid, dark);
            Shine(p, new Vector2(-22, 26), 14, 8);
            foreach (var (bean, t) in beans.Zip(toes))
            {
                Glossy(p, bean, t, 26, light, mid, dark);
                Shine(p, t + new Vector2(-7, -9), 7, 4);
            }
        });
    }
}
