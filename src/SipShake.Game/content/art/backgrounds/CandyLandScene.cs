/*
 * Paints a candy landscape as layers of filled and stroked paths, with Draw as the way in. Later
 * calls cover earlier ones, so the order of calls in Draw is the depth order, from sky to
 * foreground sweets. The helpers keep no state between calls; most take an anchor point and build
 * their shapes as offsets from it, with y growing downwards. The random scatter of sprinkles and
 * donut toppings uses repeatable seeds, so a redraw gives the same picture.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>A sweet-shop dream: a pastel rainbow, cotton-candy clouds, an ice-cream mountain, gumdrop hills, lollipop trees and candy canes.</summary>
internal static class CandyLandScene
{
    /// <summary>
    /// Ordered from the outermost band inwards, because RainbowArc shrinks the radius by one band
    /// per entry; an added colour extends the rainbow towards its centre.
    /// </summary>
    private static readonly Rgba[] Rainbow = [Rgba.Hex("#FFB3C1"), Rgba.Hex("#FFD3A8"), Rgba.Hex("#FFF0A8"), Rgba.Hex("#C4F0C8"), Rgba.Hex("#BFE3FF"), Rgba.Hex("#DCCBFF")];

    public static void Draw(Painter p)
    {
        // The last two stops share a colour, so the blend ends at 45% and the sky stays an even
        // pink below that.
        Sky(p, new(0f, Rgba.Hex("#C9F0F2")), new(0.45f, Rgba.Hex("#FFE6F1")), new(1f, Rgba.Hex("#FFE6F1")));
        RainbowArc(p, new Vector2(270, 520), 330);
        Sprinkles(p);
        Cloud(p, new Vector2(100, 200), 160, Rgba.Hex("#FFD1E3"), Rgba.Hex("#F8B5CF"));
        Cloud(p, new Vector2(450, 260), 140, Rgba.Hex("#D9D0FF"), Rgba.Hex("#C0B3F5"));
        Cloud(p, new Vector2(300, 140), 90, Palette.White.WithAlpha(0.9f));
        IceCreamMountain(p, new Vector2(390, 470));
        Gumdrops(p);
        Lollipop(p, new Vector2(60, 590), 46, 210, Rgba.Hex("#FF8FB1"));
        Lollipop(p, new Vector2(128, 560), 30, 140, Rgba.Hex("#8FD8C0"));
        Lollipop(p, new Vector2(488, 580), 40, 180, Rgba.Hex("#B9A2F2"));
        CandyCane(p, new Vector2(430, 600), 120);
        // Painted after the gumdrops, lollipops and cane to cover whatever reaches below its
        // ridge, and before the path and sweets that lie on it.
        p.Fill(Hills(H, new(120, 600), new(300, 588), new(480, 604)), new LinearGradient(new Vector2(0, 585), new Vector2(0, H), Rgba.Hex("#FFC2D6"), Rgba.Hex("#FFA9C5")));
        Path(p);
        Donut(p, new Vector2(60, 700), 34);
        Candy(p, new Vector2(490, 690), Rgba.Hex("#8FD8C0"));
        Candy(p, new Vector2(40, 790), Rgba.Hex("#FFD36E"));
        Candy(p, new Vector2(470, 780), Rgba.Hex("#B9A2F2"));
        Donut(p, new Vector2(520, 760), 22);
    }

    private static void RainbowArc(Painter p, Vector2 c, float radius)
    {
        const float band = 16;
        for (int i = 0; i < Rainbow.Length; i++)
        {
            float r = radius - i * band;
            // From radius 330 the six centre lines run down to 250. Each stroke is 0.8 wider than
            // the spacing, so neighbouring bands overlap slightly and no sky shows between them.
            p.Stroke(new Path2D().Arc(c, r, 180, 180), Rainbow[i].WithAlpha(0.85f), band + 0.8f);
        }
    }

    /// <summary>
    /// The peak argument is an anchor inside the mountain, not its summit: the outline tops out 150
    /// above it and ends 80 below. For (390, 470) the summit is at y 320 and the foot at y 550.
    /// </summary>
    private static void IceCreamMountain(Painter p, Vector2 peak)
    {
        var mountain = new Path2D().MoveTo(peak.X - 210, peak.Y + 80).CubicTo(new(peak.X - 120, peak.Y - 60), new(peak.X - 50, peak.Y - 150), peak + new Vector2(0, -150))
            .CubicTo(new(peak.X + 50, peak.Y - 150), new(peak.X + 120, peak.Y - 60), new(peak.X + 210, peak.Y + 80)).Close();
        p.Fill(mountain, Rgba.Hex("#D8A889"));
        p.Save();
        // The icing is a plain slab with a dripping lower edge, wider than the mountain at that
        // height; the clip trims it to the slopes.
        p.Clip(mountain);
        var drip = new Path2D().MoveTo(peak.X - 200, peak.Y - 220).LineTo(peak.X + 200, peak.Y - 220).LineTo(peak.X + 200, peak.Y - 70);
        float[] drops = [20, 44, 14, 52, 24, 38, 12, 46, 22];
        for (int i = 0; i < drops.Length; i++)
        {
            // Drips run from right to left, each taking an equal share of 400 pixels, about 44.4
            // for nine. The last one ends at peak.X - 200, directly below the starting corner, so
            // Close draws a straight left side for any number of drops.
            float x = peak.X + 200 - (i + 1) * 400f / drops.Length;
            drip.CubicTo(new(x + 30, peak.Y - 70), new(x + 30, peak.Y - 70 + drops[i]), new(x + 22, peak.Y - 70 + drops[i]))
                .CubicTo(new(x + 10, peak.Y - 70 + drops[i]), new(x + 12, peak.Y - 70), new(x, peak.Y - 70));
        }
        drip.Close();
        p.Fill(drip, Rgba.Hex("#FFF6F0"));
        p.Fill(Specks(5, new RectF(peak.X - 90, peak.Y - 150, 180, 80), 30, 2, 3), Rgba.Hex("#FF8FB1"));
        p.Fill(Specks(6, new RectF(peak.X - 90, peak.Y - 150, 180, 80), 24, 2, 3), Rgba.Hex("#8FD8C0"));
        p.Restore();
        // The cherry rises above the summit, so it has to wait until Restore has lifted the
        // mountain clip.
        var cherry = peak + new Vector2(0, -162);
        p.Stroke(new Path2D().MoveTo(cherry).CubicTo(cherry + new Vector2(4, -20), cherry + new Vector2(14, -28), cherry + new Vector2(22, -34)), Rgba.Hex("#6E9E5A"), 3);
        p.Fill(Path2D.Circle(cherry, 14), new RadialGradient(cherry - new Vector2(4, 4), 16, Rgba.Hex("#FF8095"), Rgba.Hex("#E0405C")));
        p.Fill(Path2D.Ellipse(cherry + new Vector2(-5, -5), 4, 3), Palette.White.WithAlpha(0.8f));
    }

    private static void Gumdrops(Painter p)
    {
        (float X, float Y, float R, string C)[] drops =
        [
            (40, 560, 70, "#FFB8CC"), (170, 550, 60, "#FFE39A"), (300, 545, 66, "#B8E8D4"), (420, 552, 72, "#D7C8FF"), (530, 560, 62, "#FFC7A8"),
        ];
        foreach (var (x, y, r, c) in drops)
        {
            var color = Rgba.Hex(c);
            // The curve does not reach its control points: its top is at y + 10 - 0.675r. For y
            // 560 and r 70 that is about 523, just under the gradient's start at 511.
            var drop = new Path2D().MoveTo(x - r, y + 40).CubicTo(new(x - r, y - r * 0.9f), new(x + r, y - r * 0.9f), new(x + r, y + 40)).Close();
            p.Fill(drop, new LinearGradient(new Vector2(0, y - r * 0.7f), new Vector2(0, y + 40), Rgba.Lerp(color, Palette.White, 0.35f), color));
            p.Fill(Specks((int)x, new RectF(x - r * 0.6f, y - r * 0.4f, r * 1.2f, r * 0.8f), 12, 1.5f, 2.5f), Palette.White.WithAlpha(0.8f));
            p.Fill(Path2D.Ellipse(new Vector2(x - r * 0.35f, y - r * 0.3f), r * 0.18f, r * 0.1f), Palette.White.WithAlpha(0.6f));
        }
    }

    /// <summary>
    /// The root is the foot of the stick, and the head is centred height above it: (60, 590) with
    /// height 210 puts the centre at (60, 380). The stick goes first so that the head hides its
    /// upper end.
    /// </summary>
    private static void Lollipop(Painter p, Vector2 root, float radius, float height, Rgba color)
    {
        var top = root - new Vector2(0, height);
        p.Fill(Path2D.RoundedRect(new RectF(root.X - 4, top.Y, 8, height), 4), Palette.White);
        p.Stroke(new Path2D().MoveTo(root.X + 4, top.Y).LineTo(root.X + 4, root.Y), Rgba.Hex("#EBDDE4"), 2);
        p.Fill(Path2D.Circle(top, radius), Rgba.Lerp(color, Palette.White, 0.55f));
        var swirl = new Path2D();
        int turns = 3;
        for (int i = 0; i <= turns * 24; i++)
        {
            // Runs from 0 to 1 inclusive in 72 steps of 15 degrees. The float divisor matters,
            // since integer division would give 0 until the last step.
            float t = i / (turns * 24f);
            float a = t * turns * MathF.Tau;
            // The distance from the centre grows evenly with the angle, which gives a spiral with
            // equal gaps. It stops at 92% of the radius because half the stroke width adds another
            // 9%, bringing the colour out to the white rim drawn last.
            var pt = top + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * t * 0.92f;
            if (i == 0)
                swirl.MoveTo(pt);
            else
                swirl.LineTo(pt);
        }
        p.Stroke(swirl, color, radius * 0.18f);
        p.Fill(Path2D.Ellipse(top + new Vector2(-radius * 0.4f, -radius * 0.45f), radius * 0.25f, radius * 0.14f), Palette.White.WithAlpha(0.7f));
        p.Stroke(Path2D.Circle(top, radius), Palette.White.WithAlpha(0.8f), 2);
    }

    private static void CandyCane(Painter p, Vector2 root, float height)
    {
        var top = root - new Vector2(0, height);
        var hook = top + new Vector2(18, 0);
        var cane = new Path2D().MoveTo(root).LineTo(top).Arc(hook, 18, 180, 180).LineTo(top + new Vector2(36, 14));
        p.Stroke(cane, Palette.White, 14);
        var red = Rgba.Hex("#FF6F8E");
        p.Save();
        // Limits the stripes to the straight shaft, 7 either side of the root. The stripes overrun
        // it to 8, so their slanted ends are cut flush with the sides.
        p.Clip(Path2D.Rect(new RectF(root.X - 7, top.Y, 14, height + 7)));
        var stripes = new Path2D();
        for (float y = top.Y + 6; y < root.Y + 10; y += 22)
            stripes.Append(Path2D.Polygon(new(root.X - 8, y), new(root.X + 8, y - 12), new(root.X + 8, y - 3), new(root.X - 8, y + 9)));
        p.Fill(stripes, red);
        p.Restore();
        var arcStripes = new Path2D();
        // Gives four dashes of 14 degrees, at 200, 244, 288 and 332, all within the hook's half
        // circle. They are drawn after Restore because most of the hook lies outside the shaft's
        // clip.
        for (float a = 200; a < 360; a += 44)
            arcStripes.Append(new Path2D().Arc(hook, 18, a, 14));
        p.Stroke(arcStripes, red, 10);
        p.Stroke(new Path2D().MoveTo(root.X - 3, root.Y).LineTo(top.X - 3, top.Y), Palette.White.WithAlpha(0.6f), 2.5f);
    }

    // A wavy biscuit path winding out of the view.
    private static void Path(Painter p)
    {
        // The path is 80 wide at the top and 130 at the bottom, which makes it seem to come
        // towards the viewer.
        var path = new Path2D().MoveTo(230, 606).CubicTo(new(180, 660), new(360, 700), new(290, 800)).LineTo(420, 800)
            .CubicTo(new(470, 700), new(250, 650), new(310, 606)).Close();
        p.Fill(path, Rgba.Hex("#FFE7B8"));
        p.Fill(Specks(41, new RectF(200, 610, 260, 190), 40, 1.5f, 2.5f), Rgba.Hex("#E9BE84"));
    }

    private static void Donut(Painter p, Vector2 at, float r)
    {
        p.Fill(Path2D.Ellipse(at + new Vector2(0, r * 0.2f), r, r * 0.7f), Rgba.Hex("#E3A771"));
        p.Fill(Path2D.Ellipse(at, r * 0.92f, r * 0.62f), Rgba.Hex("#FF9EC0"));
        // The hole is not cut out; it is an ellipse in the dough colour painted over the icing.
        p.Fill(Path2D.Ellipse(at, r * 0.3f, r * 0.18f), Rgba.Hex("#E3A771"));
        var bits = new Path2D();
        // Seeding from the position keeps a donut's topping the same on each draw, while donuts at
        // different x values differ.
        var random = new Random((int)at.X);
        for (int i = 0; i < 9; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            // This ring lies between the hole (0.3r by 0.18r) and the icing's edge (0.92r by
            // 0.62r), so the bits start on icing.
            var c = at + new Vector2(MathF.Cos(a) * r * 0.62f, MathF.Sin(a) * r * 0.4f);
            bits.MoveTo(c).LineTo(c + new Vector2(3, 1.5f));
        }
        p.Stroke(bits, Palette.White, 2.5f);
    }

    private static void Candy(Painter p, Vector2 at, Rgba color)
    {
        p.Fill(Path2D.Polygon(at + new Vector2(-16, 0), at + new Vector2(-32, -12), at + new Vector2(-32, 12)), Rgba.Lerp(color, Palette.White, 0.3f));
        p.Fill(Path2D.Polygon(at + new Vector2(16, 0), at + new Vector2(32, 12), at + new Vector2(32, -12)), Rgba.Lerp(color, Palette.White, 0.3f));
        // Painted after the wrapper ends: the body reaches 19 sideways and hides their points,
        // which start at 16.
        p.Fill(Path2D.Ellipse(at, 19, 14), color);
        p.Stroke(new Path2D().MoveTo(at.X - 8, at.Y - 12).CubicTo(new(at.X - 2, at.Y - 4), new(at.X + 2, at.Y + 4), new(at.X + 8, at.Y + 12)), Palette.White.WithAlpha(0.7f), 3);
    }

    private static void Sprinkles(Painter p)
    {
        var random = new Random(21);
        Rgba[] colors = [Rgba.Hex("#FF8FB1"), Rgba.Hex("#8FD8C0"), Rgba.Hex("#FFD36E"), Rgba.Hex("#A994F0"), Rgba.Hex("#7CC6F2")];
        // One path per colour, so the whole scatter needs only five strokes.
        var paths = colors.Select(_ => new Path2D()).ToArray();
        for (int i = 0; i < 34; i++)
        {
            var at = new Vector2((float)random.NextDouble() * W, 110 + (float)random.NextDouble() * 330);
            // Leaves the middle column, x 210 to 330 below y 300, empty. A skipped sprinkle is not
            // replaced, so fewer than 34 may appear, and it draws no angle, so changing this test
            // also shifts every later sprinkle.
            if (MathF.Abs(at.X - 270) < 60 && at.Y > 300)
                continue;
            // Half a turn covers every slant, as a line looks the same from both ends.
            float a = (float)random.NextDouble() * MathF.PI;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 5;
            paths[i % colors.Length].MoveTo(at - d).LineTo(at + d);
        }
        for (int i = 0; i < colors.Length; i++)
            p.Stroke(paths[i], colors[i], 3.5f);
    }
}
