/*
 * Paints a seaside sunset in the coordinates of the 540x960 view. BackgroundPictures calls Draw
 * both for the full picture and, through a scaled and shifted painter, for the thumbnail, so
 * nothing here may depend on the real bitmap size. Draw covers the canvas from far to near: sky,
 * sun and clouds, gulls, sea, sand, palm, shells. Later layers hide the raw edges of earlier ones,
 * and the sun's position is handed to Sea so that its reflection lines up.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>Golden hour at the seaside: a peach-and-rose sky, the sun melting into a violet sea, gulls, a palm and soft sand.</summary>
internal static class BeachSunsetScene
{
    private const float Horizon = 452;

    public static void Draw(Painter p)
    {
        // The last two stops share a colour, so the sky stays even from 0.47 downwards.
        Sky(p, new(0f, Rgba.Hex("#B9A3E3")), new(0.18f, Rgba.Hex("#F5A9C4")), new(0.36f, Rgba.Hex("#FFC3A5")), new(0.47f, Rgba.Hex("#FFE2A6")), new(1f, Rgba.Hex("#FFE2A6")));
        // The sun sits above the cup's rim, where it stays in view, and lays its glitter path down the sea.
        var sun = new Vector2(330, 300);
        Glow(p, sun, 230, Rgba.Hex("#FFF0C0"), 0.65f);
        Cloud(p, new Vector2(110, 230), 170, Rgba.Hex("#FFD3DE").WithAlpha(0.9f), Rgba.Hex("#F3A3BE").WithAlpha(0.8f));
        Cloud(p, new Vector2(470, 390), 110, Rgba.Hex("#FFDCCB").WithAlpha(0.9f), Rgba.Hex("#F6AFB4").WithAlpha(0.8f));
        p.Fill(Path2D.Circle(sun, 62), new LinearGradient(sun - new Vector2(0, 62), sun + new Vector2(0, 62), Rgba.Hex("#FFF3B0"), Rgba.Hex("#FFB36B")));
        // Painted after the sun, whose disc reaches down to y 362, so this cloud drifts across its
        // lower part.
        Cloud(p, new Vector2(300, 350), 120, Rgba.Hex("#FFD3DE").WithAlpha(0.85f), Rgba.Hex("#F6AFB4").WithAlpha(0.7f));
        Cloud(p, new Vector2(400, 170), 80, Rgba.Hex("#FFD3DE").WithAlpha(0.7f));
        Gulls(p);
        Sea(p, sun);
        Sand(p);
        Palm(p, new Vector2(60, 790));
        Shells(p);
    }

    private static void Sea(Painter p, Vector2 sun)
    {
        // Runs down to 600, past the foam and sand edges near 580 and 590, so Sand can cover the
        // sea's straight lower end.
        Band(p, Horizon, 600, Rgba.Hex("#B08BD0"), Rgba.Hex("#87B9E0"));
        var glints = new Path2D();
        for (int i = 0; i < 9; i++)
        {
            // Glints step down 12 pixels at a time while they narrow and drift right. The first is
            // 90 wide and centred 8 left of the sun; the last, i = 8, is 34 wide and centred 56 to
            // its right. Odd ones get 18 extra pixels, for a ragged edge.
            float y = Horizon + 8 + i * 12;
            float w = 90 - i * 7 + (i % 2) * 18;
            glints.AddRoundedRect(new RectF(sun.X - w / 2 + (i % 3 - 1) * 8 + i * 6, y, w, 4), 2, 2, 2, 2);
        }
        p.Fill(glints, Rgba.Hex("#FFE9B0").WithAlpha(0.8f));
        var waves = new Path2D();
        for (int row = 0; row < 5; row++)
        {
            float y = Horizon + 30 + row * 26;
            for (float x = (row % 2) * 40 + 10; x < W; x += 110)
            {
                // Keeps the waves out of the glitter path. Even rows start at 10, 120, 230, 340,
                // so the one at 340 is dropped; odd rows are shifted by 40, where 270 is exactly
                // 60 from the sun and stays.
                if (MathF.Abs(x - sun.X) < 60)
                    continue;
                waves.MoveTo(x, y).CubicTo(new(x + 8, y - 5), new(x + 18, y - 5), new(x + 26, y));
            }
        }
        p.Stroke(waves, Palette.White.WithAlpha(0.45f), 2.5f);
    }

    private static void Sand(Painter p)
    {
        var foam = new Path2D().MoveTo(-20, 580);
        // Each curve ends where the next begins. For a width of 540 the ten curves end at 580,
        // which is W + 40, so the line down to the bottom corner is vertical and out of view.
        for (float x = -20; x < W + 40; x += 60)
            foam.CubicTo(new(x + 15, 568), new(x + 45, 592), new(x + 60, 580));
        foam.LineTo(W + 40, H).LineTo(-20, H).Close();
        p.Fill(foam, Palette.White.WithAlpha(0.85f));
        var beach = new Path2D().MoveTo(-20, 590);
        for (float x = -20; x < W + 40; x += 60)
            beach.CubicTo(new(x + 15, 580), new(x + 45, 602), new(x + 60, 590));
        beach.LineTo(W + 40, H).LineTo(-20, H).Close();
        p.Fill(beach, new LinearGradient(new Vector2(0, 585), new Vector2(0, H), Rgba.Hex("#FFE1BC"), Rgba.Hex("#F7CB9C")));
        p.Fill(Specks(8, new RectF(0, 600, W, 360), 80, 1, 2.2f), Rgba.Hex("#E8B385").WithAlpha(0.6f));
    }

    private static void Gulls(Painter p)
    {
        (float X, float Y, float S)[] birds = [(180, 150, 1f), (220, 180, 0.7f), (420, 210, 0.8f), (470, 120, 0.6f)];
        var path = new Path2D();
        foreach (var (x, y, s) in birds)
        {
            path.MoveTo(x - 16 * s, y).CubicTo(new(x - 10 * s, y - 9 * s), new(x - 4 * s, y - 8 * s), new(x, y))
                .CubicTo(new(x + 4 * s, y - 8 * s), new(x + 10 * s, y - 9 * s), new(x + 16 * s, y));
        }
        p.Stroke(path, Rgba.Hex("#8A5A7A").WithAlpha(0.7f), 3);
    }

    private static void Palm(Painter p, Vector2 root)
    {
        var crown = root + new Vector2(60, -470);
        // These control points run midway between those of the trunk's two edges: -10 and 10
        // average to 0, (-60, 110) and (-44, 120) to (-52, 115). Change the trunk's curves and
        // these must follow, or the rings slide off its middle.
        Vector2 c1 = root + new Vector2(0, -160), c2 = crown + new Vector2(-52, 115);
        var trunk = new Path2D().MoveTo(root + new Vector2(-16, 0)).CubicTo(root + new Vector2(-10, -160), crown + new Vector2(-60, 110), crown + new Vector2(-6, 0))
            .LineTo(crown + new Vector2(8, 4)).CubicTo(crown + new Vector2(-44, 120), root + new Vector2(10, -160), root + new Vector2(16, 0)).Close();
        p.Fill(Path2D.Ellipse(root + new Vector2(0, 6), 60, 16), Rgba.Hex("#F2BF8E"));
        p.Fill(trunk, new LinearGradient(root + new Vector2(-16, 0), root + new Vector2(16, 0), Rgba.Hex("#C98F6B"), Rgba.Hex("#A86F57")));
        var rings = new Path2D();
        for (int i = 1; i < 14; i++)
        {
            float t = i / 14f;
            var at = Cubic(root, c1, c2, crown, t);
            var d = Vector2.Normalize(Cubic(root, c1, c2, crown, t + 0.01f) - at);
            var n = new Vector2(-d.Y, d.X);
            // The rings shrink with the trunk, from about 13.5 to either side near the root to 7.5
            // near the crown, and bow 4 pixels towards the crown.
            float half = 14 - t * 7;
            rings.MoveTo(at - n * half).QuadTo(at + d * 4, at + n * half);
        }
        p.Stroke(rings, Rgba.Hex("#8E5A48").WithAlpha(0.55f), 2);
        float[] angles = [-172, -140, -108, -72, -40, -8, 22, 158];
        foreach (float a in angles)
            Frond(p, crown, a);
        var nuts = new Path2D().AddEllipse(crown + new Vector2(-8, 10), 9, 9).AddEllipse(crown + new Vector2(8, 12), 9, 9).AddEllipse(crown + new Vector2(0, 20), 8, 8);
        p.Fill(nuts, Rgba.Hex("#8A5B45"));
    }

    private static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    // A long drooping leaf: a tapered blade around a curved spine, its edge cut into a few leaflets.
    private static void Frond(Painter p, Vector2 from, float degrees)
    {
        // Y grows downwards, so negative angles point up and 22 and 158 hang below the crown.
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var droop = new Vector2(0, 1);
        var tip = from + dir * 125 + droop * 45;
        // The control point is lifted while the tip is lowered, so a leaf rises before it falls.
        // At -8 degrees the control lies about 32 above the crown and the tip about 28 below it.
        var control = from + dir * 75 - droop * 22;
        const int steps = 16;
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var pt = Bezier(from, control, tip, t);
            // Direction is measured between two nearby points on the spine. Clamping t keeps both
            // on the curve at its ends, where the gap is halved but never zero, so Normalize has a
            // length to work with.
            var d = Vector2.Normalize(Bezier(from, control, tip, MathF.Min(1, t + 0.02f)) - Bezier(from, control, tip, MathF.Max(0, t - 0.02f)));
            var n = new Vector2(-d.Y, d.X);
            // Every other point is pulled in, so the edge reads as separate leaflets.
            float width = (MathF.Sin(MathF.Min(1, t * 1.25f) * MathF.PI) * 20 + 2) * (i % 2 == 0 ? 1f : 0.55f);
            left.Add(pt + n * width + d * (i % 2 == 0 ? 5 : 0));
            right.Add(pt - n * width + d * (i % 2 == 0 ? 5 : 0));
        }
        // The outline goes out along one edge and must come back along the other; without the
        // reversal the polygon would cross itself.
        right.Reverse();
        var blade = Path2D.Polygon([.. left, .. right]);
        p.Fill(blade, new LinearGradient(from, tip, Rgba.Hex("#7FCB9C"), Rgba.Hex("#5FAF86")));
        p.Stroke(new Path2D().MoveTo(from).QuadTo(control, tip), Rgba.Hex("#4F9A72"), 3);
    }

    private static Vector2 Bezier(Vector2 a, Vector2 c, Vector2 b, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;

    private static void Shells(Painter p)
    {
        var star = new Path2D();
        var c = new Vector2(478, 720);
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up and alternating between radius 22
            // and 10, give a five-armed star.
            float a = (i * 36 - 90) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 22 : 10;
            var pt = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (i == 0)
                star.MoveTo(pt);
            else
                star.LineTo(pt);
        }
        p.Fill(star.Close(), Rgba.Hex("#FF9E86"));
        var shell = new Vector2(500, 780);
        var fan = new Path2D().MoveTo(shell + new Vector2(0, 6)).Arc(shell + new Vector2(0, 6), 20, 200, 140).Close();
        p.Fill(fan, Rgba.Hex("#FFC8D6"));
        var ribs = new Path2D();
        for (int i = 0; i < 5; i++)
        {
            // Ribs run from 212 to 328 degrees, 12 inside each end of the fan's arc of 200 to 340,
            // and stop at 18 of its 20-pixel radius.
            float a = (212 + i * 29) * MathF.PI / 180f;
            ribs.MoveTo(shell + new Vector2(0, 6)).LineTo(shell + new Vector2(0, 6) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 18);
        }
        p.Stroke(ribs, Rgba.Hex("#F39BB3"), 1.5f);
    }
}
