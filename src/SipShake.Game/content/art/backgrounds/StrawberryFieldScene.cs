/*
 * Paints the farm background: sky, sun and clouds, a far hill with the barn, a nearer hill, the
 * strawberry field and four large plants at the sides. Draw sets the back-to-front order. Field
 * works out its rows from a vanishing point and spaces and sizes the bushes by their distance from
 * it. Berry is the shared piece: Field, BigPlant and the picnic's basket all call it, so a change
 * to its proportions shows in each of them.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>A sunny farm: clouds over green hills, a little barn, rows of strawberry plants running to the horizon and big berries up front.</summary>
internal static class StrawberryFieldScene
{
    private static readonly Rgba LeafDark = Rgba.Hex("#4E9E64");
    /// <summary>
    /// Height where the field begins. The nearer hill, the vanishing point, the row gradients and
    /// the haze are all set from it, while the far hill and the barn have fixed heights.
    /// </summary>
    private const float Horizon = 430;

    public static void Draw(Painter p)
    {
        Sky(p, new(0f, Rgba.Hex("#BFE6FA")), new(0.4f, Rgba.Hex("#E2F3FA")), new(0.5f, Rgba.Hex("#FFF4E2")), new(1f, Rgba.Hex("#FFF4E2")));
        Glow(p, new Vector2(420, 190), 140, Palette.Butter, 0.8f);
        p.Fill(Path2D.Circle(new Vector2(420, 190), 42), Rgba.Hex("#FFE68A"));
        Cloud(p, new Vector2(120, 180), 170, Palette.White, Rgba.Hex("#E3EEF7"));
        Cloud(p, new Vector2(330, 280), 110, Palette.White, Rgba.Hex("#E3EEF7"));
        Cloud(p, new Vector2(500, 330), 90, Palette.White.WithAlpha(0.85f));
        p.Fill(Hills(H, new(80, 400), new(240, 418), new(400, 392), new(560, 410)), Rgba.Hex("#BFE3A8"));
        Barn(p, new Vector2(430, 410));
        p.Fill(Hills(H, new(120, Horizon), new(300, Horizon - 6), new(520, Horizon + 4)), Rgba.Hex("#A6D690"));
        Field(p);
        // The upper pair comes before the lower pair, so the plants nearer the viewer lie on top
        // wherever leaves overlap.
        BigPlant(p, new Vector2(36, 540), mirror: false);
        BigPlant(p, new Vector2(508, 552), mirror: true);
        BigPlant(p, new Vector2(10, 740), mirror: false);
        BigPlant(p, new Vector2(530, 760), mirror: true);
    }

    private static void Barn(Painter p, Vector2 at)
    {
        var body = Path2D.Polygon(at + new Vector2(-30, 0), at + new Vector2(-30, -34), at + new Vector2(0, -56), at + new Vector2(30, -34), at + new Vector2(30, 0));
        p.Fill(body, Rgba.Hex("#EE8A8A"));
        // The roof line reaches 34 to each side and the walls only 30, which gives the eaves a
        // small overhang.
        p.Stroke(new Path2D().MoveTo(at + new Vector2(-34, -32)).LineTo(at + new Vector2(0, -58)).LineTo(at + new Vector2(34, -32)), Palette.White, 4);
        p.Fill(Path2D.Rect(new RectF(at.X - 10, at.Y - 22, 20, 22)), Palette.White);
        p.Stroke(new Path2D().MoveTo(at.X - 10, at.Y - 22).LineTo(at.X + 10, at.Y).MoveTo(at.X + 10, at.Y - 22).LineTo(at.X - 10, at.Y), Rgba.Hex("#EE8A8A"), 2);
        var tree = new Path2D().AddEllipse(at + new Vector2(-62, -26), 18, 22).AddEllipse(at + new Vector2(-48, -18), 14, 16);
        p.Fill(tree, Rgba.Hex("#8CCB7A"));
    }

    // Rows fanning out from a vanishing point above the horizon: leafy hedges on a warm soil, dotted with berries.
    private static void Field(Painter p)
    {
        var vanish = new Vector2(270, Horizon - 160);
        p.Fill(Path2D.Rect(new RectF(0, Horizon, W, H - Horizon)), new LinearGradient(new Vector2(0, Horizon), new Vector2(0, H), Rgba.Hex("#E8CFA8"), Rgba.Hex("#D9B487")));
        const int rows = 11;
        // The share of the way from the vanishing point to the page bottom at which a row meets
        // the horizon: (430 - 270) / (960 - 270), about 0.232. All rows end at y = H, so the same
        // value fits each of them.
        float t0 = (Horizon - vanish.Y) / (H - vanish.Y);
        for (int i = 0; i <= rows; i++)
        {
            // Runs from -1 to 1 over i = 0 to 11, so there are twelve rows and none in the exact
            // middle. Rows 5 and 6 reach the bottom at about x 201 and 339.
            float spread = (i - rows / 2f) / (rows / 2f);
            var near = new Vector2(270 + spread * 760, H);
            Vector2 At(float t) => Vector2.Lerp(vanish, near, t);
            // The hedge is 6 wide at the horizon and 96 at the page bottom, which with the shared
            // vanishing point gives the depth.
            var row = new Path2D().MoveTo(At(t0) + new Vector2(-3, 0)).LineTo(At(t0) + new Vector2(3, 0))
                .LineTo(At(1) + new Vector2(48, 0)).LineTo(At(1) + new Vector2(-48, 0)).Close();
            p.Fill(row, new LinearGradient(new Vector2(0, Horizon), new Vector2(0, H), Rgba.Hex("#86C883"), Rgba.Hex("#4FA565")));
            var bushes = new Path2D();
            var berries = new List<(Vector2 At, float R)>();
            // The step grows from about 0.03 at the horizon to about 0.09 at the bottom, so the
            // larger bushes up front are spaced further apart.
            for (float t = t0 + 0.015f; t < 1f; t += 0.03f + (t - t0) * 0.08f)
            {
                var at = At(t);
                // The outer rows leave the page well before the bottom. Skipping only drops the
                // drawing; the loop still steps on.
                if (at.X < -30 || at.X > W + 30)
                    continue;
                // Bush size grows evenly with distance travelled, from 2.5 at the horizon towards
                // 24.5 at the bottom.
                float s = 2.5f + (t - t0) / (1 - t0) * 22;
                bushes.AddEllipse(at + new Vector2(-s * 0.5f, -s * 0.25f), s * 0.8f, s * 0.55f);
                bushes.AddEllipse(at + new Vector2(s * 0.5f, -s * 0.3f), s * 0.8f, s * 0.55f);
                // The farthest bushes get no berry. The rest are collected and painted after the
                // row's leaves, which would otherwise cover them. The side depends on the row:
                // right for even i, left for odd.
                if (s > 4)
                    berries.Add((at + new Vector2((i % 2 == 0 ? 1 : -1) * s * 0.45f, s * 0.2f), s * 0.34f));
            }
            p.Fill(bushes, Rgba.Hex("#A8DF9E"));
            foreach (var (at, r) in berries)
                Berry(p, at, r);
        }
        // Painted after the rows, this fading strip from y 428 to 442 softens their far ends and
        // the edge of the soil.
        p.Fill(Path2D.Rect(new RectF(0, Horizon - 2, W, 14)), new LinearGradient(new Vector2(0, Horizon - 2), new Vector2(0, Horizon + 12),
            Rgba.Hex("#FFF6E4").WithAlpha(0.7f), Rgba.Hex("#FFF6E4").WithAlpha(0f)));
    }

    /// <summary>
    /// Draws a berry around its anchor, from 0.8r above to 1.25r below, with the leaf cap rising a
    /// little higher.
    /// </summary>
    public static void Berry(Painter p, Vector2 at, float r)
    {
        var berry = new Path2D().MoveTo(at + new Vector2(0, 1.25f * r))
            .CubicTo(at + new Vector2(-1.2f * r, 0.4f * r), at + new Vector2(-1.1f * r, -0.9f * r), at + new Vector2(0, -0.8f * r))
            .CubicTo(at + new Vector2(1.1f * r, -0.9f * r), at + new Vector2(1.2f * r, 0.4f * r), at + new Vector2(0, 1.25f * r)).Close();
        p.Fill(berry, new RadialGradient(at - new Vector2(r * 0.3f, r * 0.3f), r * 1.6f, Rgba.Hex("#FF7A8E"), Rgba.Hex("#E2475F")));
        // Seeds are left out at r = 5 and below. Field's berries have r = 0.34s, so they show
        // seeds only from a bush size of about 14.7.
        if (r > 5)
        {
            var seeds = new Path2D();
            for (int i = 0; i < 6; i++)
                seeds.AddEllipse(at + new Vector2((i % 3 - 1) * r * 0.45f, (i / 3) * r * 0.5f - r * 0.05f), r * 0.07f, r * 0.11f);
            p.Fill(seeds, Rgba.Hex("#FFE9A8"));
        }
        var cap = new Path2D();
        for (int i = 0; i < 5; i++)
            cap.Append(Petal(at + new Vector2(0, -0.8f * r), r * 0.45f, -90 + (i - 2) * 38));
        p.Fill(cap, Rgba.Hex("#5CB96E"));
    }

    private static void BigPlant(Painter p, Vector2 at, bool mirror)
    {
        float m = mirror ? -1 : 1;
        var leaves = new Path2D();
        (float X, float Y, float S, float A)[] parts = [(-10, -40, 40, -120), (20, -60, 46, -80), (50, -30, 42, -30), (0, -10, 36, -160), (40, -80, 30, -60)];
        foreach (var (x, y, s, a) in parts)
            leaves.Append(Petal(at + new Vector2(x * m, y), s, mirror ? 180 - a : a));
        p.Fill(leaves, new LinearGradient(at + new Vector2(0, -110), at, Rgba.Hex("#74CF84"), Rgba.Hex("#45A45E")));
        p.Stroke(leaves, Rgba.Hex("#3E9156"), 2);
        var veins = new Path2D();
        foreach (var (x, y, s, a) in parts)
        {
            float r = (mirror ? 180 - a : a) * MathF.PI / 180f;
            var c = at + new Vector2(x * m, y);
            // The vein runs from 0.5s behind the leaf's anchor to 0.8s ahead. The petal itself
            // spans 0.7s and 1s, so the line stays inside it.
            veins.MoveTo(c - new Vector2(MathF.Cos(r), MathF.Sin(r)) * s * 0.5f).LineTo(c + new Vector2(MathF.Cos(r), MathF.Sin(r)) * s * 0.8f);
        }
        p.Stroke(veins, Palette.White.WithAlpha(0.45f), 2);
        // The stem ends at (72, 18) from the anchor, mirrored with the plant. The berry at (74,
        // 36) is painted next and its cap covers that end, so the two points should move together.
        p.Stroke(new Path2D().MoveTo(at + new Vector2(30 * m, -30)).CubicTo(at + new Vector2(60 * m, -20), at + new Vector2(70 * m, 0), at + new Vector2(72 * m, 18)), LeafDark, 3);
        Berry(p, at + new Vector2(74 * m, 36), 18);
        Berry(p, at + new Vector2(10 * m, 22), 15);
        Flower(p, at + new Vector2(52 * m, -86), 12, Palette.White, Palette.Butter);
    }
}
