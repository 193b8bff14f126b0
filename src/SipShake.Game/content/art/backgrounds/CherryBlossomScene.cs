/*
 * Paints a spring landscape from back to front: sky and sun, mountains, hills with a bridge, then
 * trees, bushes and loose petals. Draw fixes both the positions and the depth, since each call
 * covers what came before. The helpers share only the two colour fields and build their shapes
 * around an anchor point, with y growing downwards. Seeded generators place the blossoms and
 * petals, so the picture is repeatable, but adding or reordering random draws moves everything
 * drawn later from the same generator.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>Spring: a lilac sky over snow-capped hills, two blossoming cherry trees framing the view, and petals drifting down.</summary>
internal static class CherryBlossomScene
{
    private static readonly Rgba Bark = Rgba.Hex("#8E5E6A");
    /// <summary>
    /// The position in this array matters: Tree uses entries 2, 1 and 0 for its canopy layers and 3
    /// for its flowers, while Bush takes its flowers from 1.
    /// </summary>
    private static readonly Rgba[] Blossom = [Rgba.Hex("#FFD3E0"), Rgba.Hex("#FFB8CC"), Rgba.Hex("#F99BB6"), Rgba.Hex("#FFE6EE")];

    public static void Draw(Painter p)
    {
        Sky(p, new(0f, Rgba.Hex("#E7D9F7")), new(0.35f, Rgba.Hex("#F7E1F0")), new(0.55f, Rgba.Hex("#FFEFEF")), new(1f, Rgba.Hex("#FFF6EE")));
        Glow(p, new Vector2(300, 330), 150, Palette.White, 0.7f);
        p.Fill(Path2D.Circle(new Vector2(300, 330), 44), Rgba.Hex("#FFF3F3"));
        Cloud(p, new Vector2(120, 190), 150, Palette.White.WithAlpha(0.75f));
        Cloud(p, new Vector2(430, 250), 120, Palette.White.WithAlpha(0.6f));
        Mountains(p);
        p.Fill(Hills(H, new(90, 500), new(260, 478), new(420, 505), new(560, 486)), Rgba.Hex("#E9C3D8"));
        p.Fill(Hills(H, new(60, 540), new(250, 526), new(460, 548)), new LinearGradient(new Vector2(0, 520), new Vector2(0, 700), Rgba.Hex("#C9E6C6"), Rgba.Hex("#B3D9B4")));
        // Sits between two hills in the order, so it stands in front of the green one and the pink
        // one can cover its base.
        Bridge(p, new Vector2(270, 530));
        p.Fill(Hills(H, new(130, 600), new(300, 590), new(500, 606)), new LinearGradient(new Vector2(0, 590), new Vector2(0, H), Rgba.Hex("#FFD9E4"), Rgba.Hex("#F8C4D3")));
        Tree(p, new Vector2(40, 640), mirror: false);
        Tree(p, new Vector2(500, 650), mirror: true);
        // The bushes follow the trees to cover the flared feet of the trunks, which end 150 below
        // each root, at y 790 and 800.
        Bush(p, new Vector2(40, 790), 1f);
        Bush(p, new Vector2(510, 800), 0.9f);
        Bush(p, new Vector2(120, 812), 0.6f);
        FallingPetals(p);
    }

    private static void Mountains(Painter p)
    {
        var back = new Path2D().MoveTo(-20, 470).LineTo(120, 380).CubicTo(new(150, 360), new(170, 360), new(200, 380))
            .LineTo(330, 460).LineTo(420, 400).CubicTo(new(440, 388), new(456, 388), new(476, 400)).LineTo(560, 450).LineTo(560, 520).LineTo(-20, 520).Close();
        p.Fill(back, new LinearGradient(new Vector2(0, 360), new Vector2(0, 520), Rgba.Hex("#CDBFEA"), Rgba.Hex("#E5D3EE")));
        // The upper edge repeats the ridge points of the mountain outline, and the ends at x 92
        // and 228 lie on its slopes. Moving the ridge means moving the snow with it, and the same
        // holds for the second cap.
        var caps = new Path2D().MoveTo(92, 398).LineTo(120, 380).CubicTo(new(150, 360), new(170, 360), new(200, 380)).LineTo(228, 398)
            .CubicTo(new(210, 408), new(196, 396), new(178, 406)).CubicTo(new(160, 396), new(140, 410), new(120, 400)).CubicTo(new(110, 406), new(100, 404), new(92, 398)).Close();
        p.Fill(caps, Palette.White.WithAlpha(0.9f));
        var cap2 = new Path2D().MoveTo(400, 413).LineTo(420, 400).CubicTo(new(440, 388), new(456, 388), new(476, 400)).LineTo(496, 412)
            .CubicTo(new(480, 418), new(470, 410), new(456, 416)).CubicTo(new(440, 408), new(424, 420), new(400, 413)).Close();
        p.Fill(cap2, Palette.White.WithAlpha(0.85f));
    }

    // A little red arched bridge far away.
    private static void Bridge(Painter p, Vector2 c)
    {
        var arch = new Path2D().MoveTo(c.X - 70, c.Y + 6).CubicTo(new(c.X - 40, c.Y - 26), new(c.X + 40, c.Y - 26), new(c.X + 70, c.Y + 6));
        p.Stroke(arch, Rgba.Hex("#E86F86"), 7);
        var rail = new Path2D().MoveTo(c.X - 64, c.Y - 8).CubicTo(new(c.X - 36, c.Y - 38), new(c.X + 36, c.Y - 38), new(c.X + 64, c.Y - 8));
        p.Stroke(rail, Rgba.Hex("#E86F86"), 3);
        for (int i = -2; i <= 2; i++)
        {
            float x = c.X + i * 26;
            // The square makes the posts follow the curve of the arch: their offsets from c.Y are
            // -24 in the middle, -20.5 one step out and -10 at the ends.
            float top = c.Y - 24 + MathF.Abs(i) * MathF.Abs(i) * 3.5f;
            p.Stroke(new Path2D().MoveTo(x, top - 10).LineTo(x, top + 4), Rgba.Hex("#E86F86"), 3);
        }
        p.Fill(Path2D.Ellipse(new Vector2(c.X, c.Y + 14), 80, 6), Rgba.Hex("#A9D4E6").WithAlpha(0.7f));
    }

    private static void Tree(Painter p, Vector2 root, bool mirror)
    {
        float m = mirror ? -1 : 1;
        // Maps tree coordinates to the canvas, flipping x for the mirrored tree and narrowing it
        // to 86%; y is unchanged. The branch tip (170, -290) lands at (186.2, 350) from root (40,
        // 640) and at (353.8, 360) from root (500, 650), so both trees lean inwards.
        Vector2 P(float x, float y) => root + new Vector2(x * m * 0.86f, y);
        // The trunk runs on down to the ground in front, flaring into its roots.
        var foot = new Path2D().MoveTo(P(-26, 0)).LineTo(P(26, 0)).CubicTo(P(28, 80), P(34, 130), P(58, 150))
            .LineTo(P(-58, 150)).CubicTo(P(-34, 130), P(-28, 80), P(-26, 0)).Close();
        p.Fill(foot, Bark);
        // Starts and ends on the same two points as the foot's top edge, so the two fills meet as
        // one trunk.
        var trunk = new Path2D().MoveTo(P(-26, 0)).CubicTo(P(-20, -120), P(10, -200), P(40, -300))
            .LineTo(P(60, -296)).CubicTo(P(34, -200), P(14, -110), P(26, 0)).Close();
        p.Fill(trunk, Bark);
        p.Stroke(new Path2D().MoveTo(P(14, -180)).CubicTo(P(60, -220), P(110, -250), P(170, -290)), Bark, 11);
        p.Stroke(new Path2D().MoveTo(P(30, -260)).CubicTo(P(20, -320), P(0, -360), P(-20, -400)), Bark, 9);
        p.Stroke(new Path2D().MoveTo(P(40, -300)).CubicTo(P(90, -330), P(120, -380), P(130, -420)), Bark, 8);
        (float X, float Y, float R)[] clusters =
        [
            (-10, -420, 62), (60, -450, 70), (130, -420, 60), (180, -310, 52), (110, -300, 58), (20, -340, 60),
            (-30, -300, 48), (160, -370, 50), (70, -380, 56), (200, -270, 36), (-40, -460, 44),
        ];
        // Goes from the darkest, largest puffs to the palest, smallest ones. Each layer is also 6
        // higher, so the pale tops look lit from above while darker blossom shows beneath.
        for (int layer = 0; layer < 3; layer++)
        {
            var puff = new Path2D();
            // Each layer of each tree has its own seed, 17 to 19 or 57 to 59, so the layers do not
            // repeat one another and the second tree is not an exact mirror image.
            var random = new Random(17 + layer + (mirror ? 40 : 0));
            foreach (var (x, y, r) in clusters)
            {
                for (int k = 0; k < 5; k++)
                {
                    float a = (float)random.NextDouble() * MathF.Tau;
                    float d = r * 0.55f * (float)random.NextDouble();
                    // The base factor falls from 0.45 to 0.35 to 0.25, then varies by 20% either
                    // way. For a cluster of radius 60, puffs measure 21.6 to 32.4 in the first
                    // layer and 12 to 18 in the last.
                    float rr = r * (0.45f - layer * 0.1f) * (0.8f + 0.4f * (float)random.NextDouble());
                    puff.AddEllipse(P(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d - layer * 6), rr, rr);
                }
            }
            p.Fill(puff, Blossom[2 - layer]);
        }
        // A separate generator keeps the flowers in place when the number of puffs changes.
        var flowers = new Random(mirror ? 5 : 9);
        foreach (var (x, y, r) in clusters)
        {
            for (int k = 0; k < 3; k++)
            {
                // Offsets reach at most half the cluster's radius each way, which keeps the
                // flowers well inside the canopy.
                var at = P(x + ((float)flowers.NextDouble() - 0.5f) * r, y + ((float)flowers.NextDouble() - 0.5f) * r);
                Flower(p, at, 7, Blossom[3], Rgba.Hex("#F27C9C"));
            }
        }
    }

    // A round azalea bush dotted with blossoms.
    private static void Bush(Painter p, Vector2 at, float s)
    {
        var body = new Path2D().AddEllipse(at + new Vector2(-34, -10) * s, 40 * s, 34 * s).AddEllipse(at + new Vector2(30, -8) * s, 38 * s, 32 * s)
            .AddEllipse(at + new Vector2(0, -34) * s, 42 * s, 36 * s);
        p.Fill(body, Rgba.Hex("#A9D8A6"));
        p.Fill(Path2D.Ellipse(at + new Vector2(-10, -50) * s, 20 * s, 10 * s), Palette.White.WithAlpha(0.3f));
        // The seed comes from the x position, so the three bushes get different patterns; moving
        // one sideways to another whole pixel rearranges its flowers.
        var random = new Random((int)at.X);
        for (int i = 0; i < 7; i++)
            Flower(p, at + new Vector2(((float)random.NextDouble() - 0.5f) * 110, -10 - (float)random.NextDouble() * 50) * s, 8 * s, Blossom[1], Rgba.Hex("#F27C9C"));
    }

    private static void FallingPetals(Painter p)
    {
        var random = new Random(3);
        var petals = new Path2D();
        var light = new Path2D();
        for (int i = 0; i < 46; i++)
        {
            // Petals falling in the middle area, x 200 to 340 and y 300 to 600, are pushed 80
            // sideways rather than dropped, so all 46 remain. A petal at x 250 moves to 170 and
            // one at 300 to 380; even from the centre line, 80 clears the 70 limit.
            var at = new Vector2((float)random.NextDouble() * W, 120 + (float)random.NextDouble() * 780);
            // Keep the space right behind the cup a little clearer.
            if (MathF.Abs(at.X - 270) < 70 && at.Y > 300 && at.Y < 600)
                at.X += at.X < 270 ? -80 : 80;
            float size = 4 + (float)random.NextDouble() * 5;
            (i % 3 == 0 ? light : petals).Append(Petal(at, size, (float)random.NextDouble() * 360));
        }
        // Two paths need only two fills. Every third petal, 16 of the 46, is light, and these are
        // painted last, so they lie on top where petals overlap.
        p.Fill(petals, Rgba.Hex("#F9A8BF"));
        p.Fill(light, Rgba.Hex("#FFE0EA"));
    }
}
