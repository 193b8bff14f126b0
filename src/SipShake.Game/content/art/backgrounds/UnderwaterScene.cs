/*
 * Paints a complete underwater backdrop in fixed scene coordinates, with y growing downwards. Draw
 * is the entry point: it hands its Painter to one helper after another, from the far water to the
 * near bubbles, and each paints over what is already there. Helpers for repeated things take a
 * position plus a scale, colour or phase. No fields are kept, and the random layout has a fixed
 * seed, so repeated draws give the same scene.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>A lagoon under the sea: sun rays through aqua water, rising bubbles, swaying seaweed, coral, shy fish and a sandy floor with shells.</summary>
internal static class UnderwaterScene
{
    /// <summary>
    /// The order of calls is the depth order: the jellyfish come before the sand and weeds that may
    /// overlap them, and the bubbles come last, in front of the fish.
    /// </summary>
    public static void Draw(Painter p)
    {
        Sky(p, new(0f, Rgba.Hex("#A8EEF0")), new(0.4f, Rgba.Hex("#8DD3EA")), new(0.75f, Rgba.Hex("#9DB8EC")), new(1f, Rgba.Hex("#B4AEEA")));
        Rays(p);
        Surface(p);
        p.Fill(Hills(H, new(60, 470), new(200, 440), new(380, 462), new(520, 436)), Rgba.Hex("#93BDE6").WithAlpha(0.7f));
        p.Fill(Hills(H, new(120, 500), new(330, 486), new(500, 504)), Rgba.Hex("#86B2E0").WithAlpha(0.8f));
        Jellyfish(p, new Vector2(400, 330), 1f);
        Jellyfish(p, new Vector2(80, 170), 0.6f);
        Floor(p);
        Seaweed(p, 22, 590, 280, 0f, 13);
        Seaweed(p, 58, 596, 200, 1.3f, 10);
        Seaweed(p, 92, 590, 130, 2.6f, 8);
        Seaweed(p, 512, 590, 300, 2.1f, 13);
        Seaweed(p, 476, 596, 190, 0.6f, 10);
        Coral(p, new Vector2(138, 566), Rgba.Hex("#FF9EB5"));
        Coral(p, new Vector2(410, 570), Rgba.Hex("#FFB48A"));
        Rock(p, new Vector2(190, 566));
        Shells(p);
        Fish(p, new Vector2(110, 300), 1f, Rgba.Hex("#FFB870"), mirror: false);
        Fish(p, new Vector2(440, 230), 0.8f, Rgba.Hex("#FF9EC0"), mirror: true);
        Fish(p, new Vector2(470, 420), 0.6f, Rgba.Hex("#FFE07A"), mirror: true);
        Bubbles(p);
    }

    private static void Rays(Painter p)
    {
        float[] xs = [60, 190, 330, 450];
        foreach (float x in xs)
        {
            // A ray widens from 50 units at the top to 160 at the bottom; the one at 60 runs from
            // 60-110 down to 50-210.
            var ray = Path2D.Polygon(new(x, 0), new(x + 50, 0), new(x + 150, 620), new(x - 10, 620));
            // The fade reaches zero alpha at 620, the ray's own lower edge, so no hard line shows
            // there. Change both numbers together.
            p.Fill(ray, new LinearGradient(new Vector2(0, 0), new Vector2(0, 620), Palette.White.WithAlpha(0.35f), Palette.White.WithAlpha(0f)));
        }
    }

    private static void Surface(Painter p)
    {
        var ripples = new Path2D();
        for (int row = 0; row < 3; row++)
        {
            float y = 118 + row * 18;
            // Odd rows start 30 units in. An arc is 32 wide and the step is 64, so arcs lie nearly
            // under the gaps of the row above.
            for (float x = (row % 2) * 30; x < W; x += 64)
                ripples.MoveTo(x, y).CubicTo(new(x + 10, y - 6), new(x + 22, y - 6), new(x + 32, y));
        }
        p.Stroke(ripples, Palette.White.WithAlpha(0.5f), 3);
    }

    private static void Floor(Painter p)
    {
        p.Fill(Hills(H, new(100, 540), new(300, 528), new(480, 544)), new LinearGradient(new Vector2(0, 525), new Vector2(0, H), Rgba.Hex("#FFE6C4"), Rgba.Hex("#F6CFA6")));
        p.Fill(Specks(31, new RectF(0, 545, W, 415), 100, 1, 2.4f), Rgba.Hex("#E9B98C").WithAlpha(0.6f));
        var shell = new Vector2(350, 575);
        var fan = new Path2D().MoveTo(shell).Arc(shell, 22, 200, 140).Close();
        p.Fill(fan, Rgba.Hex("#FFC3D2"));
        var lines = new Path2D();
        for (int i = 0; i < 5; i++)
        {
            // Arc takes degrees but MathF wants radians. The ribs fall at 210 to 330 degrees,
            // inside the fan's 200 to 340, with 270 pointing straight up.
            float a = (210 + i * 30) * MathF.PI / 180f;
            lines.MoveTo(shell).LineTo(shell + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20);
        }
        p.Stroke(lines, Rgba.Hex("#F39BB3"), 1.5f);
    }

    /// <summary>
    /// Builds one closed outline, up the left edge and back down the right. Both loops must use the
    /// same sway and taper, or the edges drift apart.
    /// </summary>
    private static void Seaweed(Painter p, float x, float baseY, float height, float phase, float half)
    {
        var blade = new Path2D().MoveTo(x - half, baseY);
        int steps = 14;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The last factor t pins the root: the sway is zero at the base and at most 18 units
            // at the tip.
            float sway = MathF.Sin(t * 5 + phase) * 18 * t;
            blade.LineTo(x + sway - half * (1 - t * 0.85f), baseY - height * t);
        }
        for (int i = steps; i >= 0; i--)
        {
            float t = i / (float)steps;
            float sway = MathF.Sin(t * 5 + phase) * 18 * t;
            blade.LineTo(x + sway + half * (1 - t * 0.85f), baseY - height * t);
        }
        p.Fill(blade.Close(), new LinearGradient(new Vector2(0, baseY - height), new Vector2(0, baseY), Rgba.Hex("#9BE3B4"), Rgba.Hex("#5DBE8C")));
    }

    private static void Jellyfish(Painter p, Vector2 at, float s)
    {
        // Tentacles go first so the bell covers their upper ends. Before scaling, the second and
        // fourth are 62 long, the others 50.
        var tentacles = new Path2D();
        for (int i = 0; i < 5; i++)
        {
            float x = at.X + (i - 2) * 9 * s;
            tentacles.MoveTo(x, at.Y).CubicTo(new(x - 8 * s, at.Y + 20 * s), new(x + 8 * s, at.Y + 34 * s), new(x - 2 * s, at.Y + (50 + (i % 2) * 12) * s));
        }
        p.Stroke(tentacles, Rgba.Hex("#F6B3D6").WithAlpha(0.8f), 3.5f * s);
        var bell = new Path2D().MoveTo(at.X - 30 * s, at.Y).CubicTo(new(at.X - 32 * s, at.Y - 44 * s), new(at.X + 32 * s, at.Y - 44 * s), new(at.X + 30 * s, at.Y));
        for (int i = 0; i < 5; i++)
        {
            // Five scallops of 12 units walk from +30 back to -30, where the dome began, so count
            // times width must stay 60.
            float x0 = at.X + 30 * s - i * 12 * s;
            bell.QuadTo(new Vector2(x0 - 6 * s, at.Y + 7 * s), new Vector2(x0 - 12 * s, at.Y));
        }
        bell.Close();
        p.Fill(bell, new LinearGradient(at - new Vector2(0, 36 * s), at, Rgba.Hex("#FFD6EC").WithAlpha(0.95f), Rgba.Hex("#F7A8D2").WithAlpha(0.9f)));
        p.Fill(Path2D.Ellipse(at + new Vector2(-12, -20) * s, 8 * s, 5 * s), Palette.White.WithAlpha(0.6f));
        p.Fill(Path2D.Circle(at + new Vector2(-8, -10) * s, 2.4f * s), Palette.Cocoa);
        p.Fill(Path2D.Circle(at + new Vector2(8, -10) * s, 2.4f * s), Palette.Cocoa);
        p.Stroke(new Path2D().MoveTo(at + new Vector2(-4, -6) * s).QuadTo(at + new Vector2(0, -2) * s, at + new Vector2(4, -6) * s), Palette.Cocoa, 1.5f * s);
    }

    private static void Shells(Painter p)
    {
        (float X, float Y, string C)[] pebbles = [(40, 700, "#D9C8F0"), (70, 716, "#FFD1DC"), (500, 690, "#C9E4F5"), (470, 760, "#FFE0B8"), (30, 780, "#C9E4F5")];
        foreach (var (x, y, c) in pebbles)
            p.Fill(Path2D.Ellipse(new Vector2(x, y), 14, 8), Rgba.Hex(c));
        foreach (var at in new[] { new Vector2(90, 760), new Vector2(500, 740) })
        {
            var spiral = new Path2D().MoveTo(at + new Vector2(-16, 6)).CubicTo(at + new Vector2(-18, -18), at + new Vector2(16, -20), at + new Vector2(18, 6)).Close();
            p.Fill(spiral, Rgba.Hex("#FFC3D2"));
            p.Stroke(new Path2D().Arc(at + new Vector2(0, -2), 8, 180, 270), Rgba.Hex("#F39BB3"), 2);
        }
        // An open clam holding a pearl.
        p.Fill(new Path2D().MoveTo(40, 640).CubicTo(new(44, 610), new(84, 610), new(88, 640)).Close(), Rgba.Hex("#E9C7F0"));
        p.Fill(Path2D.Ellipse(new Vector2(64, 650), 26, 9), Rgba.Hex("#F5DDE6"));
        // Painted last because it overlaps both halves of the clam, reaching from y = 633 to 651.
        ArtMotifs.Pearl(p, new Vector2(64, 642), 9);
    }

    private static void Rock(Painter p, Vector2 at)
    {
        var rock = new Path2D().MoveTo(at.X - 34, at.Y).CubicTo(new(at.X - 36, at.Y - 30), new(at.X + 20, at.Y - 40), new(at.X + 36, at.Y)).Close();
        p.Fill(rock, new LinearGradient(new Vector2(0, at.Y - 34), new Vector2(0, at.Y), Rgba.Hex("#B9B4E6"), Rgba.Hex("#9A93D0")));
        var star = new Path2D();
        var c = at + new Vector2(4, -20);
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, start at the top. Even ones lie 13 from the centre and
            // odd ones 6, which gives five arms.
            float a = (i * 36 - 90) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 13 : 6;
            var pt = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (i == 0)
                star.MoveTo(pt);
            else
                star.LineTo(pt);
        }
        p.Fill(star.Close(), Rgba.Hex("#FFB86B"));
    }

    private static void Coral(Painter p, Vector2 root, Rgba color)
    {
        var branches = new Path2D().MoveTo(root).LineTo(root + new Vector2(0, -50))
            .MoveTo(root + new Vector2(0, -30)).LineTo(root + new Vector2(-26, -62)).LineTo(root + new Vector2(-30, -86))
            .MoveTo(root + new Vector2(0, -36)).LineTo(root + new Vector2(26, -70)).LineTo(root + new Vector2(22, -92))
            .MoveTo(root + new Vector2(0, -50)).LineTo(root + new Vector2(4, -80))
            .MoveTo(root + new Vector2(-26, -62)).LineTo(root + new Vector2(-44, -70));
        p.Stroke(branches, color, 11);
        // The knobs repeat the four free ends of the branches, so a moved end needs its knob moved
        // too.
        var tips = new Path2D().AddEllipse(root + new Vector2(-30, -86), 7, 7).AddEllipse(root + new Vector2(22, -92), 7, 7)
            .AddEllipse(root + new Vector2(4, -80), 7, 7).AddEllipse(root + new Vector2(-44, -70), 7, 7);
        p.Fill(tips, Rgba.Lerp(color, Palette.White, 0.3f));
    }

    private static void Fish(Painter p, Vector2 at, float s, Rgba color, bool mirror)
    {
        float m = mirror ? -1 : 1;
        // Turns fish coordinates, nose towards positive x, into scene ones. For the fish at (440,
        // 230) with s = 0.8 and mirror set, the eye at (16, -4) lands at (427.2, 226.8).
        Vector2 P(float x, float y) => at + new Vector2(x * m, y) * s;
        // Painted before the body, which reaches 32 back and hides the tail's root at 26.
        var tail = Path2D.Polygon(P(-26, 0), P(-46, -16), P(-42, 0), P(-46, 16));
        p.Fill(tail, Rgba.Lerp(color, Palette.Strawberry, 0.25f));
        p.Fill(Path2D.Ellipse(at, 32 * s, 20 * s), new LinearGradient(at - new Vector2(0, 20 * s), at + new Vector2(0, 20 * s), Rgba.Lerp(color, Palette.White, 0.35f), color));
        var stripe = new Path2D().MoveTo(P(-4, -19)).CubicTo(P(4, -8), P(4, 8), P(-4, 19));
        p.Stroke(stripe, Palette.White.WithAlpha(0.8f), 5 * s);
        p.Fill(Path2D.Circle(P(16, -4), 5 * s), Palette.Cocoa);
        p.Fill(Path2D.Circle(P(17.5f, -5.5f), 1.8f * s), Palette.White);
        p.Fill(Path2D.Ellipse(P(22, 6), 4 * s, 2.5f * s), Palette.Strawberry.WithAlpha(0.5f));
    }

    private static void Bubbles(Painter p)
    {
        // Each bubble takes x, y and radius from this sequence in that order, so an added or
        // removed random call moves the bubbles that follow.
        var random = new Random(8);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2((float)random.NextDouble() * W, 150 + (float)random.NextDouble() * 440);
            // Keeps bubble centres out of the strip from 190 to 350 below y = 300: x = 260 goes to
            // 170, and x = 270 goes to 360.
            if (MathF.Abs(at.X - 270) < 80 && at.Y > 300)
                at.X += at.X < 270 ? -90 : 90;
            // Every fifth bubble, starting with the first, may grow to 22; the others stay below
            // 12.
            float r = 4 + (float)random.NextDouble() * (i % 5 == 0 ? 18 : 8);
            ArtMotifs.Bubble(p, at, r, Palette.White);
        }
    }
}
