/*
 * Paints the night background from the sky forwards: stars, moon, shooting star and clouds, then
 * two hill ridges, the cottage and trees, a nearer hill, and last the bushes, flowers and
 * fireflies. Draw fixes this order, and it matters twice over: hills hide whatever lies behind
 * them, and the many translucent glows tint what is already on the page. The private helpers share
 * no state; they take anchors or hold their own position tables. Stars and fireflies are scattered
 * from fixed seeds, so repeated draws match.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>A dreamy night: a dusky violet sky full of twinkles, a smiling-soft crescent moon, a shooting star and sleepy hills with a lit cottage.</summary>
internal static class StarryNightScene
{
    public static void Draw(Painter p)
    {
        Sky(p, new(0f, Rgba.Hex("#3B3670")), new(0.3f, Rgba.Hex("#6A5AA6")), new(0.52f, Rgba.Hex("#B58BC8")), new(0.62f, Rgba.Hex("#F2B7C9")), new(1f, Rgba.Hex("#F6C9CF")));
        Stars(p);
        Moon(p, new Vector2(120, 200));
        ShootingStar(p, new Vector2(470, 150), new Vector2(340, 232));
        Cloud(p, new Vector2(420, 330), 150, Rgba.Hex("#C9A6DA").WithAlpha(0.55f));
        Cloud(p, new Vector2(90, 410), 120, Rgba.Hex("#E3B4D4").WithAlpha(0.5f));
        p.Fill(Hills(H, new(100, 468), new(280, 440), new(460, 470)), Rgba.Hex("#8D74B8"));
        p.Fill(Hills(H, new(60, 520), new(230, 500), new(420, 512), new(560, 496)), Rgba.Hex("#6E5B9E"));
        Cottage(p, new Vector2(410, 506));
        Trees(p);
        // The gradient runs only from y 566 to 820, close to the part of this hill that is meant
        // to be seen, rather than over the whole shape down to the page bottom.
        p.Fill(Hills(H, new(150, 580), new(380, 566), new(560, 584)), new LinearGradient(new Vector2(0, 566), new Vector2(0, 820), Rgba.Hex("#5A4C8E"), Rgba.Hex("#4A3F7C")));
        Meadow(p);
        Fireflies(p);
    }

    private static void Stars(Painter p)
    {
        // The fixed seed repeats the same 120 dots. They fall between y 30 and 470, and the hills
        // painted later cover the lowest ones.
        var random = new Random(11);
        var dots = new Path2D();
        for (int i = 0; i < 120; i++)
        {
            var at = new Vector2((float)random.NextDouble() * W, 30 + (float)random.NextDouble() * 440);
            float r = 0.8f + (float)random.NextDouble() * 1.8f;
            dots.AddEllipse(at, r, r);
        }
        // Filling all dots as one path keeps the tint even where two overlap; separate translucent
        // fills would add up there.
        p.Fill(dots, Palette.White.WithAlpha(0.75f));
        (float X, float Y, float R)[] twinkles =
        [
            (250, 120, 12), (390, 90, 9), (500, 250, 11), (40, 320, 8), (200, 300, 7), (330, 380, 6),
            (470, 400, 7), (60, 90, 7), (300, 200, 5), (170, 60, 6),
        ];
        foreach (var (x, y, r) in twinkles)
        {
            // The halo goes under the star and reaches 2.2 times its radius, 26.4 for the largest
            // twinkle of 12.
            Glow(p, new Vector2(x, y), r * 2.2f, Palette.Butter, 0.45f);
            Star(p, new Vector2(x, y), r, Rgba.Hex("#FFF1B8"));
        }
    }

    private static void Moon(Painter p, Vector2 c)
    {
        Glow(p, c, 150, Rgba.Hex("#FFF1C4"), 0.45f);
        Glow(p, c, 80, Rgba.Hex("#FFF1C4"), 0.5f);
        var disc = Path2D.Circle(c, 52);
        // The bite runs against the disc, so the non-zero rule leaves a crescent where they overlap.
        var crescent = new Path2D().AddEllipse(c, 52, 52).Arc(c + new Vector2(26, -18), 46, 0, -360).Close();
        p.Save();
        // The bite's centre is about 31.6 from the moon's, so with its radius of 46 it sticks out
        // far beyond the disc's 52. That outer part would be filled as well, and this clip removes
        // it.
        p.Clip(disc);
        p.Fill(crescent, new RadialGradient(c - new Vector2(10, 10), 70, Rgba.Hex("#FFF8DC"), Rgba.Hex("#FFE29A")));
        // The clip is the whole disc and not the crescent, so craters must be placed clear of the
        // bite by hand. The one at (-28, 8) is about 60 from the bite's centre, well outside its
        // radius of 46.
        var craters = new Path2D().AddEllipse(c + new Vector2(-28, 8), 6, 6).AddEllipse(c + new Vector2(-14, 30), 4, 4).AddEllipse(c + new Vector2(-34, -14), 3.5f, 3.5f);
        p.Fill(craters, Rgba.Hex("#F4CF7E").WithAlpha(0.7f));
        p.Restore();
    }

    private static void ShootingStar(Painter p, Vector2 head, Vector2 tail)
    {
        // Head and tail must differ, since normalizing a zero vector gives NaN and would spoil the
        // trail's points.
        var dir = Vector2.Normalize(head - tail);
        var side = new Vector2(-dir.Y, dir.X);
        // A thin triangle, 8 wide at the head and a point at the tail. The gradient runs along the
        // same line, so the trail fades out as it narrows.
        var trail = Path2D.Polygon(tail, head + side * 4, head - side * 4);
        p.Fill(trail, new LinearGradient(tail, head, Palette.White.WithAlpha(0f), Palette.White.WithAlpha(0.85f)));
        ArtMotifs.Sparkle(p, head, 12, Rgba.Hex("#FFF1B8"));
    }

    private static void Cottage(Painter p, Vector2 at)
    {
        var house = Path2D.Rect(new RectF(at.X - 26, at.Y - 30, 52, 30));
        p.Fill(house, Rgba.Hex("#4B3F7A"));
        p.Fill(Path2D.Polygon(at + new Vector2(-34, -28), at + new Vector2(0, -58), at + new Vector2(34, -28)), Rgba.Hex("#3D3266"));
        p.Fill(Path2D.Rect(new RectF(at.X + 12, at.Y - 60, 8, 18)), Rgba.Hex("#3D3266"));
        // The glow is painted over the walls and roof to warm them, and before the panes so that
        // these keep their full colour.
        Glow(p, at + new Vector2(0, -16), 46, Rgba.Hex("#FFD98A"), 0.45f);
        p.Fill(Path2D.RoundedRect(new RectF(at.X - 18, at.Y - 22, 12, 12), 2), Rgba.Hex("#FFE3A0"));
        p.Fill(Path2D.RoundedRect(new RectF(at.X + 6, at.Y - 22, 12, 12), 2), Rgba.Hex("#FFE3A0"));
        var smoke = new Path2D().AddEllipse(at + new Vector2(22, -70), 6, 5).AddEllipse(at + new Vector2(30, -82), 8, 6).AddEllipse(at + new Vector2(40, -96), 10, 7);
        p.Fill(smoke, Palette.White.WithAlpha(0.25f));
    }

    private static void Trees(Painter p)
    {
        (float X, float Y, float S)[] trees = [(40, 520, 1.2f), (78, 530, 0.9f), (500, 505, 1.1f), (150, 512, 0.7f), (340, 506, 0.6f)];
        foreach (var (x, y, s) in trees)
        {
            // The anchor y is near the ground. At s = 1 the crown spans y - 64 to y - 4 and the
            // trunk y - 8 to y + 4, so the two overlap by 4 and no gap shows at any scale.
            var tree = new Path2D().AddEllipse(new Vector2(x, y - 34 * s), 18 * s, 30 * s);
            p.Fill(tree, Rgba.Hex("#4E4285"));
            p.Fill(Path2D.Rect(new RectF(x - 2.5f * s, y - 8 * s, 5 * s, 12 * s)), Rgba.Hex("#3D3266"));
        }
    }

    // Dark bushes along the foot of the view, with a few moon-lit flowers.
    private static void Meadow(Painter p)
    {
        (float X, float Y, float R)[] bushes = [(20, 770, 60), (92, 792, 44), (520, 760, 64), (450, 796, 42)];
        var shapes = new Path2D();
        // Each bush is a wide ellipse with a smaller one low on its right: for r = 60, radii of 60
        // by 45 and then 36 by 30, shifted by 36 and 9.
        foreach (var (x, y, r) in bushes)
            shapes.AddEllipse(new Vector2(x, y), r, r * 0.75f).AddEllipse(new Vector2(x + r * 0.6f, y + r * 0.15f), r * 0.6f, r * 0.5f);
        p.Fill(shapes, Rgba.Hex("#3F356C"));
        (float X, float Y)[] flowers = [(40, 722), (78, 748), (496, 712), (470, 752), (110, 690), (430, 700)];
        foreach (var (x, y) in flowers)
        {
            // Stem, glow and petals are painted in this order, so the flower covers the stem's
            // top.
            p.Stroke(new Path2D().MoveTo(x, y).LineTo(x + 2, y + 40), Rgba.Hex("#6E5B9E"), 2);
            Glow(p, new Vector2(x, y), 16, Rgba.Hex("#FFD6F0"), 0.35f);
            Flower(p, new Vector2(x, y), 7, Rgba.Hex("#F6D3F0"), Rgba.Hex("#FFF1B8"));
        }
    }

    private static void Fireflies(Painter p)
    {
        var random = new Random(29);
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector2((float)random.NextDouble() * W, 470 + (float)random.NextDouble() * 450);
            // Leaves x 180 to 360 free of fireflies above y 600, so fewer than 16 may appear. Both
            // random numbers are taken before the test, so changing these limits does not move the
            // others.
            if (MathF.Abs(at.X - 270) < 90 && at.Y < 600)
                continue;
            Glow(p, at, 12, Rgba.Hex("#FFF3A6"), 0.6f);
            p.Fill(Path2D.Circle(at, 2.2f), Rgba.Hex("#FFFBD9"));
        }
    }
}
