/*
 * Paints the inside of a tea shop as a stack of flat layers, from the wall to the things on the
 * shelves. Draw sets the order and the main positions, and the helpers each paint one kind of
 * object at the place they are given. Objects are placed by their base, and the shelf heights 372
 * and 500 are repeated in LeftShelves and RightShelves, so a shelf and its contents must be moved
 * together. Apart from the shared wood colours there is no state between the helpers; only the
 * order of calls links them.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Backgrounds.SceneKit;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>The shop itself: a striped blush wall with bunting, a boba sign, warm lamps and shelves of jars, cups and plants.</summary>
internal static class CafeScene
{
    private static readonly Rgba Wood = Rgba.Hex("#E2B48A"), WoodDark = Rgba.Hex("#B98159");

    public static void Draw(Painter p)
    {
        Sky(p, new(0f, Rgba.Hex("#FFD9E2")), new(0.5f, Rgba.Hex("#FFE8EA")), new(1f, Rgba.Hex("#FFF1E6")));
        Wallpaper(p);
        Wainscot(p);
        // Lamps come before the bunting, so their cords pass behind the string of flags; the sign
        // comes after it and hangs in front.
        Lamp(p, 118, 250);
        Lamp(p, 422, 250);
        Bunting(p);
        Sign(p, new Vector2(270, 236));
        // The outer ends run to -10 and 550, past the picture's sides, so the shelves look as if
        // they continue beyond the view.
        Shelf(p, -10, 160, 372);
        Shelf(p, 380, 550, 372);
        Shelf(p, -10, 150, 500);
        Shelf(p, 390, 550, 500);
        LeftShelves(p);
        RightShelves(p);
    }

    private static void Wallpaper(Painter p)
    {
        var stripes = new Path2D();
        // Stripes are 22 wide with 32 of bare wall between them, and the first column of hearts,
        // at x 38, sits in the middle of such a gap.
        for (float x = 0; x < W; x += 54)
            stripes.AddRect(new RectF(x, 0, 22, H));
        p.Fill(stripes, Palette.White.WithAlpha(0.28f));
        var dots = new Path2D();
        for (float y = 40; y < 560; y += 54)
        {
            for (float x = 38; x < W; x += 54)
                dots.Append(Path2D.Heart(new Vector2(x, y + (x / 54 % 2) * 27), 9, 8));
        }
        p.Fill(dots, Palette.Pink.WithAlpha(0.22f));
    }

    private static void Wainscot(Painter p)
    {
        // The panelling covers the wallpaper from y 540 down. The rail painted below, from 528 to
        // 544, hides the seam, and a thin shadow follows under it.
        Band(p, 540, H, Rgba.Hex("#CFEFE2"), Rgba.Hex("#B5E3D1"));
        var panels = new Path2D();
        for (float x = 10; x < W; x += 90)
            panels.AddRoundedRect(new RectF(x, 566, 70, 150), 10, 10, 10, 10);
        p.Stroke(panels, Palette.White.WithAlpha(0.55f), 3);
        p.Fill(Path2D.Rect(new RectF(0, 528, W, 16)), new LinearGradient(new Vector2(0, 528), new Vector2(0, 544), Palette.White, Rgba.Hex("#F1DCD3")));
        p.Fill(Path2D.Rect(new RectF(0, 544, W, 5)), Palette.Shadow.WithAlpha(0.12f));
    }

    private static void Bunting(Painter p)
    {
        Rgba[] colors = [Palette.Pink, Palette.Mint, Palette.Butter, Palette.Lilac, Rgba.Hex("#FFC9A8")];
        const int flags = 9;
        // Height of the string at x: 124 at both sides of the picture and 158 in the middle. The
        // line and the flags' top corners both use it, so the flags stay attached if the curve
        // changes.
        float Sag(float x) => 124 + 34 * MathF.Sin(x / W * MathF.PI);
        var line = new Path2D().MoveTo(-10, Sag(-10));
        for (float x = 0; x <= W + 10; x += 10)
            line.LineTo(x, Sag(x));
        p.Stroke(line, Palette.Cocoa.WithAlpha(0.45f), 2.5f);
        for (int i = 0; i < flags; i++)
        {
            // Flags are 44 wide and start every 60 pixels, the first at 8 and the last at 488.
            // Nine flags share five colours, so the colours start again at the sixth.
            float x0 = 8 + i * 60f, x1 = x0 + 44, mid = (x0 + x1) / 2;
            var flag = Path2D.Polygon(new(x0, Sag(x0)), new(x1, Sag(x1)), new(mid, Sag(mid) + 50));
            p.Fill(flag, colors[i % colors.Length]);
            p.Fill(Path2D.Polygon(new(x0 + 8, Sag(x0 + 8) + 4), new(x1 - 8, Sag(x1 - 8) + 4), new(mid, Sag(mid) + 24)), Palette.White.WithAlpha(0.35f));
        }
    }

    private static void Lamp(Painter p, float x, float drop)
    {
        // The cord ends 4 pixels below the top of the shade, which is painted over it and hides
        // the join. The value drop is the height of the shade's lower edge.
        p.Stroke(new Path2D().MoveTo(x, 0).LineTo(x, drop - 40), Palette.Cocoa.WithAlpha(0.6f), 3);
        Glow(p, new Vector2(x, drop + 8), 110, Palette.Butter, 0.55f);
        var shade = new Path2D().MoveTo(x - 14, drop - 44).LineTo(x + 14, drop - 44)
            .CubicTo(new(x + 24, drop - 30), new(x + 42, drop - 10), new(x + 44, drop))
            .LineTo(x - 44, drop).CubicTo(new(x - 42, drop - 10), new(x - 24, drop - 30), new(x - 14, drop - 44)).Close();
        p.Fill(shade, new LinearGradient(new Vector2(x - 44, 0), new Vector2(x + 44, 0), Rgba.Hex("#7FCDB1"), Rgba.Hex("#A8E0CB")));
        // The bulb reaches from 8 above the shade's lower edge to 16 below it, and the white strip
        // painted next crosses it as the lamp's rim.
        p.Fill(Path2D.Ellipse(new Vector2(x, drop + 4), 16, 12), Rgba.Hex("#FFF6CF"));
        p.Fill(Path2D.Rect(new RectF(x - 44, drop - 3, 88, 5)), Palette.White.WithAlpha(0.7f));
    }

    // A round plaque with a little bubble-tea cup on it, hung from the bunting.
    private static void Sign(Painter p, Vector2 c)
    {
        p.Stroke(new Path2D().MoveTo(c.X - 30, c.Y - 64).LineTo(c.X, c.Y - 98).LineTo(c.X + 30, c.Y - 64), Palette.Cocoa.WithAlpha(0.5f), 2.5f);
        p.Fill(Path2D.Circle(new Vector2(c.X, c.Y - 98), 5), Palette.Butter);
        // Disc and bumps form one path, so they cast a single shadow. The cream disc of radius 58
        // then leaves an 8-pixel pink ring inside the 24 bumps, which sit 15 degrees apart.
        var scallops = new Path2D().AddEllipse(c, 66, 66);
        for (int i = 0; i < 24; i++)
        {
            float a = i * 15 * MathF.PI / 180f;
            scallops.AddEllipse(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 66, 7, 7);
        }
        p.DropShadow(scallops, Palette.Shadow.WithAlpha(0.25f), 5, new Vector2(0, 5));
        p.Fill(scallops, Palette.Strawberry);
        p.Fill(Path2D.Circle(c, 58), new LinearGradient(c - new Vector2(0, 58), c + new Vector2(0, 58), Palette.Cream, Palette.Vanilla));
        p.Stroke(Path2D.Circle(c, 52), Palette.Pink.WithAlpha(0.6f), 2);
        // The cup: a tapered glass of milk tea, a dome lid and a striped straw.
        var cup = Path2D.Polygon(c + new Vector2(-24, -12), c + new Vector2(24, -12), c + new Vector2(18, 38), c + new Vector2(-18, 38));
        // The straw is painted before the dome and cup so that they cover its lower end; its tip,
        // 50 above the centre, stands clear of the dome. The white dashes follow the same slope.
        p.Stroke(new Path2D().MoveTo(c + new Vector2(4, -20)).LineTo(c + new Vector2(14, -50)), Palette.Strawberry, 7);
        p.Stroke(new Path2D().MoveTo(c + new Vector2(6.5f, -27)).LineTo(c + new Vector2(8.5f, -33)).MoveTo(c + new Vector2(10.5f, -39)).LineTo(c + new Vector2(12.5f, -45)), Palette.White, 3);
        p.Fill(new Path2D().MoveTo(c + new Vector2(-26, -12)).CubicTo(c + new Vector2(-24, -38), c + new Vector2(24, -38), c + new Vector2(26, -12)).Close(), Palette.White.WithAlpha(0.85f));
        p.Fill(cup, new LinearGradient(c - new Vector2(0, 12), c + new Vector2(0, 38), Palette.MilkFoam, Palette.MilkTea));
        p.Fill(Path2D.RoundedRect(new RectF(c.X - 28, c.Y - 16, 56, 8), 4), Palette.Pink);
        for (int i = 0; i < 5; i++)
            ArtMotifs.Pearl(p, c + new Vector2(-12 + i * 6, 30 - (i % 2) * 5), 4.5f);
        p.Stroke(cup, Palette.Cocoa.WithAlpha(0.35f), 1.5f);
        ArtMotifs.Sparkle(p, c + new Vector2(34, -30), 9, Palette.Butter);
    }

    private static void Shelf(Painter p, float x0, float x1, float y)
    {
        p.Fill(Path2D.Rect(new RectF(x0, y + 12, x1 - x0, 10)), Palette.Shadow.WithAlpha(0.12f));
        p.Fill(Path2D.RoundedRect(new RectF(x0, y, x1 - x0, 14), 4), new LinearGradient(new Vector2(0, y), new Vector2(0, y + 14), Wood, WoodDark));
        p.Fill(Path2D.Rect(new RectF(x0, y, x1 - x0, 3)), Palette.White.WithAlpha(0.4f));
        // Brackets sit 36 pixels in from each end, at 26 and 124 for the shelf from -10 to 160.
        // One whose centre falls outside the picture is left out.
        foreach (float bx in new[] { x0 + 36, x1 - 36 })
        {
            if (bx < 0 || bx > W)
                continue;
            p.Fill(Path2D.Polygon(new(bx - 6, y + 14), new(bx + 6, y + 14), new(bx + 6, y + 40), new(bx - 6, y + 22)), WoodDark);
        }
    }

    private static void LeftShelves(Painter p)
    {
        // Each box's top and height must add up to the shelf's y, as in 290 + 82 = 372, or the jar
        // floats or sinks. Plants, mugs and cups take that y directly.
        Jar(p, new RectF(14, 290, 54, 82), Palette.Tapioca, pearls: true);
        Jar(p, new RectF(76, 312, 44, 60), Palette.Strawberry, pearls: false);
        Plant(p, new Vector2(138, 372), 0.9f);
        CupStack(p, new Vector2(34, 500), 3, Palette.Pink);
        Jar(p, new RectF(70, 436, 48, 64), Rgba.Hex("#9BD88A"), pearls: false);
        Mug(p, new Vector2(136, 500), Palette.Butter);
    }

    private static void RightShelves(Painter p)
    {
        Plant(p, new Vector2(404, 372), 1.05f);
        Jar(p, new RectF(436, 300, 50, 72), Rgba.Hex("#FFB870"), pearls: false);
        Jar(p, new RectF(494, 282, 54, 90), Palette.Tapioca, pearls: true);
        Mug(p, new Vector2(416, 500), Palette.Lilac);
        CupStack(p, new Vector2(470, 500), 4, Palette.MintDeep);
        CupStack(p, new Vector2(520, 500), 2, Palette.Butter);
    }

    // A glass jar with a lid, filled with pearls or a bright syrup candy.
    private static void Jar(Painter p, RectF box, Rgba content, bool pearls)
    {
        // The box includes the lid: the glass begins 10 below its top and the lid is 14 tall, so
        // they overlap by 4 and show no gap.
        var glass = Path2D.RoundedRect(box with { Y = box.Y + 10, Height = box.Height - 10 }, 12);
        p.Fill(glass, Palette.White.WithAlpha(0.45f));
        // Contents start 42% of the way down and stop 5 pixels short of the sides and bottom. A
        // box at y 290 with height 82 is filled from about 324 to 367.
        var fill = new RectF(box.X + 5, box.Y + box.Height * 0.42f, box.Width - 10, box.Height * 0.58f - 5);
        if (pearls)
        {
            p.Save();
            p.Clip(Path2D.RoundedRect(fill, 9));
            p.Fill(Path2D.Rect(fill), Palette.MilkTea.WithAlpha(0.6f));
            float r = 6;
            // Rows climb from the bottom in steps of 10.2, less than a pearl's 12-pixel diameter,
            // so each overlaps the one below. The loop allows a row centred just above the fill,
            // which the clip trims to a level top.
            for (float y = fill.Bottom - r; y > fill.Y - r; y -= r * 1.7f)
            {
                // Rows where the whole part of y / r is odd shift right by 5.4. In the jar at y
                // 290, the row at 361 gives 60 and does not shift, while the one at 330.4 gives 55
                // and does.
                for (float x = fill.X + r + ((int)(y / r) % 2) * r * 0.9f; x < fill.Right; x += r * 1.9f)
                    ArtMotifs.Pearl(p, new Vector2(x, y), r);
            }
            p.Restore();
        }
        else
        {
            p.Fill(Path2D.RoundedRect(fill, 9), new LinearGradient(new Vector2(0, fill.Y), new Vector2(0, fill.Bottom), Rgba.Lerp(content, Palette.White, 0.3f), content));
            var candy = new Path2D();
            for (int i = 0; i < 4; i++)
                candy.AddEllipse(new Vector2(fill.X + 8 + i * (fill.Width - 16) / 3, fill.Y + 10 + (i % 2) * 8), 3.5f, 3.5f);
            p.Fill(candy, Palette.White.WithAlpha(0.6f));
        }
        p.Stroke(glass, Palette.White.WithAlpha(0.9f), 2.5f);
        p.Fill(Path2D.RoundedRect(new RectF(box.X + 7, box.Y + 18, 6, box.Height * 0.5f), 3), Palette.White.WithAlpha(0.7f));
        var lid = new RectF(box.X + 4, box.Y, box.Width - 8, 14);
        p.Fill(Path2D.RoundedRect(lid, 5), new LinearGradient(new Vector2(0, lid.Y), new Vector2(0, lid.Bottom), Palette.Petal, Palette.Strawberry));
    }

    private static void Plant(Painter p, Vector2 baseAt, float scale)
    {
        float s = scale;
        var leaves = new Path2D();
        float[] angles = [-150, -120, -95, -70, -40, -105, -80];
        for (int i = 0; i < angles.Length; i++)
            leaves.Append(Petal(baseAt + new Vector2(0, -42 * s), (i < 5 ? 26 : 20) * s, angles[i]));
        p.Fill(leaves, Rgba.Hex("#7FCB94"));
        p.Stroke(leaves, Rgba.Hex("#5DAF78").WithAlpha(0.8f), 1.5f);
        // Offsets are multiplied by s before baseAt is added, so a plant grows or shrinks from its
        // foot and stays on the shelf.
        var pot = Path2D.Polygon(baseAt + new Vector2(-20, -42) * s, baseAt + new Vector2(20, -42) * s, baseAt + new Vector2(15, 0) * s, baseAt + new Vector2(-15, 0) * s);
        p.Fill(pot, new LinearGradient(baseAt + new Vector2(-20, 0) * s, baseAt + new Vector2(20, 0) * s, Rgba.Hex("#F7A38C"), Rgba.Hex("#E8846C")));
        p.Fill(Path2D.Rect(new RectF(baseAt.X - 22 * s, baseAt.Y - 46 * s, 44 * s, 9 * s)), Rgba.Hex("#F4B6A3"));
    }

    private static void CupStack(Painter p, Vector2 baseAt, int count, Rgba band)
    {
        for (int i = 0; i < count; i++)
        {
            // Each further cup stands 12 pixels higher, and only its lip and band are painted.
            // Those are 14 deep together, so they overlap the cup below by 2. Three cups reach 60
            // above the shelf.
            float y = baseAt.Y - 12 - i * 12;
            var cup = Path2D.Polygon(new(baseAt.X - 19, y - 24), new(baseAt.X + 19, y - 24), new(baseAt.X + 15, y + 12), new(baseAt.X - 15, y + 12));
            if (i == 0)
                p.Fill(cup, Palette.White);
            p.Fill(Path2D.Polygon(new(baseAt.X - 19, y - 24), new(baseAt.X + 19, y - 24), new(baseAt.X + 18, y - 16), new(baseAt.X - 18, y - 16)), i == count - 1 ? Palette.White : Rgba.Hex("#FBEFEA"));
            p.Fill(Path2D.Polygon(new(baseAt.X - 18, y - 16), new(baseAt.X + 18, y - 16), new(baseAt.X + 17, y - 10), new(baseAt.X - 17, y - 10)), band);
            p.Stroke(new Path2D().MoveTo(baseAt.X - 19, y - 24).LineTo(baseAt.X + 19, y - 24), Palette.Shadow.WithAlpha(0.25f), 1.5f);
        }
        // The lowest cup's wall is painted again last, to give a clean front for the heart. It
        // lies outside the loop, so it appears whatever the count.
        var bottom = Path2D.Polygon(new(baseAt.X - 17, baseAt.Y - 24), new(baseAt.X + 17, baseAt.Y - 24), new(baseAt.X + 15, baseAt.Y), new(baseAt.X - 15, baseAt.Y));
        p.Fill(bottom, Palette.White);
        p.Fill(Path2D.Heart(new Vector2(baseAt.X, baseAt.Y - 12), 12, 11), band);
    }

    private static void Mug(Painter p, Vector2 baseAt, Rgba color)
    {
        // The handle is a whole ring centred on the mug's right edge; the body painted next hides
        // its inner half.
        p.Stroke(Path2D.Ellipse(baseAt + new Vector2(20, -20), 10, 11), Rgba.Lerp(color, Palette.Cocoa, 0.25f), 5);
        var body = Path2D.RoundedRect(new RectF(baseAt.X - 20, baseAt.Y - 40, 40, 40), 4, 4, 12, 12);
        p.Fill(body, new LinearGradient(new Vector2(baseAt.X - 20, 0), new Vector2(baseAt.X + 20, 0), Rgba.Lerp(color, Palette.White, 0.4f), color));
        p.Fill(Path2D.Heart(new Vector2(baseAt.X, baseAt.Y - 20), 14, 13), Palette.White.WithAlpha(0.8f));
        var steam = new Path2D().MoveTo(baseAt.X - 6, baseAt.Y - 48).CubicTo(new(baseAt.X - 14, baseAt.Y - 58), new(baseAt.X + 2, baseAt.Y - 64), new(baseAt.X - 6, baseAt.Y - 76));
        p.Stroke(steam, Palette.White.WithAlpha(0.8f), 3);
    }
}
