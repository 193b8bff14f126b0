/*
 * Paints the picnic background back to front: sky, clouds and kite, then the far hill, trees,
 * lawn, blanket, basket, flowers and butterflies. Draw is the way in and calls one private helper
 * per subject, passing an anchor point where the subject is placed as a whole. The call order is
 * the depth order, because later fills cover earlier ones. Nothing is kept between calls; the
 * helpers draw straight to the given Painter and take the page size and shared shapes from
 * SceneKit.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>A picnic in the park: round trees under a blue sky, a pink gingham blanket on the lawn, a basket, daisies and butterflies.</summary>
internal static class PicnicScene
{
    /// <summary>
    /// Base height of the lawn's crest line. The crests in Draw stay between 8 above and 2 below
    /// it, and the small daisies start 10 below it.
    /// </summary>
    private const float Lawn = 440;

    public static void Draw(Painter p)
    {
        Sky(p, new(0f, Rgba.Hex("#A9DDF7")), new(0.42f, Rgba.Hex("#E6F6F2")), new(1f, Rgba.Hex("#E6F6F2")));
        Cloud(p, new Vector2(400, 170), 170, Palette.White, Rgba.Hex("#DDEFF8"));
        Cloud(p, new Vector2(110, 260), 120, Palette.White, Rgba.Hex("#DDEFF8"));
        Kite(p, new Vector2(120, 150));
        p.Fill(Hills(H, new(120, 410), new(330, 395), new(540, 415)), Rgba.Hex("#B8E2A6"));
        Trees(p);
        // Hills closes its shape at the page bottom, so the far hill covers everything under its
        // crest. The lawn has to be filled after it to show at all.
        p.Fill(Hills(H, new(150, Lawn), new(380, Lawn - 8), new(560, Lawn + 2)), new LinearGradient(new Vector2(0, Lawn), new Vector2(0, H), Rgba.Hex("#A8DB95"), Rgba.Hex("#8ECB7E")));
        Blanket(p);
        Basket(p, new Vector2(420, 540));
        Daisies(p);
        Butterfly(p, new Vector2(120, 370), Rgba.Hex("#FFB3C7"), 1f);
        Butterfly(p, new Vector2(470, 320), Rgba.Hex("#C9B8FF"), 0.8f);
        Butterfly(p, new Vector2(200, 200), Rgba.Hex("#FFE08A"), 0.6f);
    }

    private static void Trees(Painter p)
    {
        (float X, float Y, float R, string C)[] trees = [(40, 400, 56, "#86C98A"), (110, 410, 40, "#9AD39A"), (470, 396, 60, "#7FC288"), (520, 420, 36, "#97D197"), (300, 398, 26, "#A3D8A0")];
        foreach (var (x, y, r, c) in trees)
        {
            p.Fill(Path2D.RoundedRect(new RectF(x - r * 0.12f, y - r * 0.4f, r * 0.24f, r * 0.8f), 3), Rgba.Hex("#B58A6A"));
            // All three ellipses end at y - 0.1r (1.1r less r, and 0.7r less 0.6r), which gives
            // the crown a level underside. The trunk starts at y - 0.4r and is filled first, so
            // its top is tucked under the leaves. With y = 410 and r = 40 the trunk runs from 394
            // to 426 and the crown ends at 406.
            var crown = new Path2D().AddEllipse(new Vector2(x, y - r * 1.1f), r, r).AddEllipse(new Vector2(x - r * 0.55f, y - r * 0.7f), r * 0.6f, r * 0.6f)
                .AddEllipse(new Vector2(x + r * 0.55f, y - r * 0.7f), r * 0.6f, r * 0.6f);
            p.Fill(crown, Rgba.Hex(c));
            p.Fill(Path2D.Ellipse(new Vector2(x - r * 0.3f, y - r * 1.45f), r * 0.35f, r * 0.22f), Palette.White.WithAlpha(0.25f));
        }
    }

    // The blanket lies in perspective: its checks shrink towards the far edge.
    private static void Blanket(Painter p)
    {
        Vector2 farL = new(60, 470), farR = new(480, 470), nearL = new(-120, 900), nearR = new(660, 900);
        // Turns cloth coordinates into page points: u runs from left to right, v from the far edge
        // (0) to the near edge (1).
        Vector2 At(float u, float v)
        {
            // The curve still maps 0 to 0 and 1 to 1, so the checks end exactly on the cloth's
            // edges. With ten rows the farthest takes 0.0685 of the depth and the nearest 0.1315,
            // about 29 and 57 of the 430 units between y 470 and 900.
            float depth = v * v * 0.35f + v * 0.65f;
            var left = Vector2.Lerp(farL, nearL, depth);
            var right = Vector2.Lerp(farR, nearR, depth);
            return Vector2.Lerp(left, right, u);
        }
        var cloth = Path2D.Polygon(farL, farR, nearR, nearL);
        p.Fill(Path2D.Polygon(farL + new Vector2(-4, 10), farR + new Vector2(4, 10), nearR + new Vector2(0, 12), nearL + new Vector2(0, 12)), Palette.Shadow.WithAlpha(0.15f));
        p.Fill(cloth, Rgba.Hex("#FFF3F1"));
        const int n = 10;
        var bands = new Path2D();
        for (int i = 0; i < n; i += 2)
        {
            float u0 = i / (float)n, u1 = (i + 1) / (float)n;
            // For a fixed u the points lie on a straight line whatever the depth curve does, so
            // four corners describe a whole stripe and the small checks below line up with it.
            bands.Append(Path2D.Polygon(At(u0, 0), At(u1, 0), At(u1, 1), At(u0, 1)));
            bands.Append(Path2D.Polygon(At(0, u0), At(1, u0), At(1, u1), At(0, u1)));
        }
        // Both stripe directions share one path and wind the same way, so a crossing is tinted
        // only once here. The second pass darkens those 25 crossings.
        p.Fill(bands, Rgba.Hex("#F79AB2").WithAlpha(0.5f));
        var cross = new Path2D();
        for (int i = 0; i < n; i += 2)
        {
            for (int j = 0; j < n; j += 2)
            {
                float u0 = i / (float)n, u1 = (i + 1) / (float)n, v0 = j / (float)n, v1 = (j + 1) / (float)n;
                cross.Append(Path2D.Polygon(At(u0, v0), At(u1, v0), At(u1, v1), At(u0, v1)));
            }
        }
        p.Fill(cross, Rgba.Hex("#F07896").WithAlpha(0.45f));
        var hem = new Path2D().MoveTo(farL).LineTo(farR);
        p.Stroke(hem, Palette.White, 3);
    }

    private static void Basket(Painter p, Vector2 at)
    {
        // The arc goes from 190 to 350 degrees over the top, as y grows downwards. Its ends, near
        // at.Y - 37, disappear behind the rim, which covers at.Y - 40 to at.Y - 28 and is painted
        // later.
        var handle = new Path2D().Arc(at + new Vector2(0, -30), 38, 190, 160);
        p.Stroke(handle, Rgba.Hex("#C98F5F"), 8);
        var body = Path2D.Polygon(at + new Vector2(-50, -34), at + new Vector2(50, -34), at + new Vector2(40, 16), at + new Vector2(-40, 16));
        p.Fill(body, Rgba.Hex("#E5B27D"));
        p.Save();
        // The weave lines reach 60 to each side, past the tapering body, and rely on this clip to
        // be trimmed. Restore must come before the rim, which is wider than the body.
        p.Clip(body);
        var weave = new Path2D();
        for (float y = at.Y - 30; y < at.Y + 16; y += 10)
            weave.MoveTo(at.X - 60, y).LineTo(at.X + 60, y);
        for (float x = at.X - 50; x < at.X + 50; x += 14)
            weave.MoveTo(x, at.Y - 34).LineTo(x + 3, at.Y + 16);
        p.Stroke(weave, Rgba.Hex("#C98F5F").WithAlpha(0.7f), 2);
        p.Restore();
        p.Fill(Path2D.RoundedRect(new RectF(at.X - 54, at.Y - 40, 108, 12), 6), Rgba.Hex("#D69C68"));
        var napkin = Path2D.Polygon(at + new Vector2(-30, -40), at + new Vector2(6, -40), at + new Vector2(-10, -14));
        p.Fill(napkin, Palette.Pink);
        StrawberryFieldScene.Berry(p, at + new Vector2(22, -48), 10);
    }

    private static void Daisies(Painter p)
    {
        // The fixed seed gives the same flowers on every draw. Adding, removing or reordering
        // NextDouble calls moves the flowers that follow.
        var random = new Random(14);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2((float)random.NextDouble() * W, Lawn + 10 + (float)random.NextDouble() * 60);
            // Keeps the small daisies to the page's sides, so 26 is the number of tries and not of
            // flowers. A skipped try uses two random numbers, a drawn one three.
            if (at.X > 70 && at.X < 470)
                continue;
            Flower(p, at, 6 + (float)random.NextDouble() * 4, Palette.White, Palette.Butter);
        }
        (float X, float Y, float R, bool Pink)[] big = [(30, 560, 12, false), (515, 600, 13, true), (20, 700, 14, true), (60, 760, 11, false), (520, 720, 12, false), (490, 790, 14, true)];
        foreach (var (x, y, r, pink) in big)
        {
            // The stem starts at the flower's centre and is stroked first, so the petals hide its
            // upper end.
            p.Stroke(new Path2D().MoveTo(x, y).LineTo(x - 2, y + 34), Rgba.Hex("#6FB46A"), 3);
            Flower(p, new Vector2(x, y), r, pink ? Rgba.Hex("#FFD1DC") : Palette.White, Palette.Butter);
        }
    }

    private static void Kite(Painter p, Vector2 at)
    {
        var tail = new Path2D().MoveTo(at + new Vector2(0, 46)).CubicTo(at + new Vector2(-20, 90), at + new Vector2(30, 120), at + new Vector2(10, 170));
        p.Stroke(tail, Palette.Cocoa.WithAlpha(0.4f), 1.5f);
        var bows = new Path2D();
        foreach (float t in new[] { 0.3f, 0.55f, 0.8f })
        {
            // The drop of 46 + t * 124 spans the same 46 to 170 as the tail, while the sine sets
            // the sideways swing. For t = 0.3 the bow sits about 14 right and 83 down.
            var c = at + new Vector2(MathF.Sin(t * 5) * 14, 46 + t * 124);
            bows.Append(Path2D.Polygon(c + new Vector2(-8, -5), c + new Vector2(0, 0), c + new Vector2(-8, 5)));
            bows.Append(Path2D.Polygon(c + new Vector2(8, -5), c + new Vector2(8, 5), c + new Vector2(0, 0)));
        }
        p.Fill(bows, Palette.Strawberry);
        var top = at + new Vector2(0, -40);
        Vector2 left = at + new Vector2(-30, -6), right = at + new Vector2(30, -6), bottom = at + new Vector2(0, 46);
        p.Fill(Path2D.Polygon(top, right, at, left), Rgba.Hex("#FFE08A"));
        p.Fill(Path2D.Polygon(left, at, bottom), Rgba.Hex("#8FD8C0"));
        p.Fill(Path2D.Polygon(at, right, bottom), Rgba.Hex("#FFB3C7"));
        p.Stroke(new Path2D().MoveTo(top).LineTo(bottom).MoveTo(left).LineTo(right), Palette.White.WithAlpha(0.8f), 2);
        p.Stroke(new Path2D().MoveTo(bottom).CubicTo(at + new Vector2(-10, 110), at + new Vector2(-50, 190), at + new Vector2(-90, 280)), Palette.White.WithAlpha(0.6f), 1.2f);
    }

    private static void Butterfly(Painter p, Vector2 at, Rgba color, float s)
    {
        // Offsets are multiplied by s before being added to the anchor, so the butterfly scales
        // around its own centre: the wings reach 21 to each side at s = 1 and 12.6 at s = 0.6.
        var wings = new Path2D().AddEllipse(at + new Vector2(-10, -6) * s, 11 * s, 9 * s).AddEllipse(at + new Vector2(10, -6) * s, 11 * s, 9 * s)
            .AddEllipse(at + new Vector2(-7, 7) * s, 7 * s, 6 * s).AddEllipse(at + new Vector2(7, 7) * s, 7 * s, 6 * s);
        p.Fill(wings, color);
        p.Fill(Path2D.RoundedRect(new RectF(at.X - 2 * s, at.Y - 12 * s, 4 * s, 24 * s), 2 * s), Palette.Cocoa);
        // The feelers' length follows s, but their stroke width stays 1.5 at every size.
        p.Stroke(new Path2D().MoveTo(at + new Vector2(-1, -12) * s).LineTo(at + new Vector2(-6, -20) * s).MoveTo(at + new Vector2(1, -12) * s).LineTo(at + new Vector2(6, -20) * s), Palette.Cocoa, 1.5f);
    }
}
