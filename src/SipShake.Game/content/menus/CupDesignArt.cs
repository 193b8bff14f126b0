/*
 * Draws six patterned sleeves with vector shapes and hands each out as a sprite at two sizes. The
 * constructor builds both sprite lists, giving every sprite a callback that paints its design
 * number on a fresh painter. Both callbacks end in one shared drawing routine, so a list picture
 * shows the same sleeve scaled down rather than a second drawing. That routine clips to the band's
 * outline, runs one pattern method, then adds shading and trim. The pattern methods paint past the
 * band and count on that clip being in place. Scattered details come from fixed arithmetic, so a
 * design looks the same whenever it is painted.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>
/// The six cup designs: printed sleeves that wrap the middle of any cup, drawn a little wider than the widest
/// glass so they read as a sleeve standing off it. Each also comes as a list picture, a small cup wearing it.
/// </summary>
public sealed class CupDesignArt
{
    /// <summary>
    /// The patterns mix these sizes with literal positions and loop counts (14 dot columns, 8
    /// strawberry columns, the cloud centres), so a new size means checking each pattern for bare
    /// or crowded areas.
    /// </summary>
    public const int Width = 640, Height = 340;
    /// <summary>
    /// The glass, the drink and the sleeve's offset in RenderIcon are literal pixels laid out for
    /// 140, so changing this value alone does not rescale the picture.
    /// </summary>
    public const int IconSize = 140;

    /// <summary>
    /// Index 0 holds design 1; a number outside 1 to 6 fails on the array index.
    /// </summary>
    private readonly Sprite[] sleeves;
    private readonly Sprite[] icons;

    public CupDesignArt()
    {
        // The number is the lambda's own parameter, so each callback keeps its own design even if
        // it runs after the constructor has finished.
        sleeves = Enumerable.Range(1, 6).Select(n => new Sprite("cup_design_" + n, Width, Height, () => RenderSleeve(n))).ToArray();
        icons = Enumerable.Range(1, 6).Select(n => new Sprite("cup_design_icon_" + n, IconSize, IconSize, () => RenderIcon(n))).ToArray();
    }

    /// <summary>Design 1 to 6, as the overlay over the cup.</summary>
    public Sprite Sleeve(int number) => sleeves[number - 1];

    /// <summary>Design 1 to 6 on a small cup, for its button.</summary>
    public Sprite Icon(int number) => icons[number - 1];

    private static Bitmap RenderSleeve(int number)
    {
        var p = new Painter(Width, Height);
        DrawSleeve(p, number);
        return p.Target;
    }

    private static Bitmap RenderIcon(int number)
    {
        var p = new Painter(IconSize, IconSize);
        var glass = Path2D.Polygon(new Vector2(16, 6), new Vector2(124, 6), new Vector2(110, 134), new Vector2(30, 134));
        p.DropShadow(glass, Palette.Shadow.WithAlpha(0.25f), 4, new Vector2(0, 4));
        p.Fill(glass, new LinearGradient(new Vector2(0, 6), new Vector2(0, 134), Rgba.Hex("#FFFFFF").WithAlpha(0.9f), Rgba.Hex("#F3E6F0")));
        p.Fill(Path2D.Polygon(new Vector2(23, 24), new Vector2(117, 24), new Vector2(109, 124), new Vector2(31, 124)), Palette.MilkTea.WithAlpha(0.6f));
        p.Stroke(glass, Rgba.Hex("#E3B7C6"), 3f);
        p.Save();
        // Scales the 640-wide sleeve to 124 pixels, about 0.194. The left offset is then 70 - 320
        // * 0.194 = 8, which centres it at 70. The band's top corners land near x 11.5 and 128.5,
        // about 10 pixels outside the glass on each side.
        float k = 124f / Width;
        p.Translate(70 - Width / 2f * k, 48);
        p.Scale(k);
        DrawSleeve(p, number);
        // Ends the shift and scale, because the shine that follows is measured in icon pixels and
        // lies over the sleeve.
        p.Restore();
        p.Fill(Path2D.RoundedRect(new RectF(28, 14, 8, 104), 4), Rgba.White.WithAlpha(0.45f));
        return p.Target;
    }

    // The band's outline: both edges sag in the middle, as the front of a ring seen from a little above.
    private static Path2D Band() => new Path2D()
        .MoveTo(18, 26).QuadTo(new Vector2(Width / 2f, 64), new Vector2(Width - 18, 26))
        .LineTo(Width - 46, Height - 44).QuadTo(new Vector2(Width / 2f, Height - 4), new Vector2(46, Height - 44)).Close();

    /// <summary>
    /// Repeats the upper curve of Band as an open line so it can be stroked by itself; the numbers
    /// must match there, or the trim leaves the edge. The control point at 64 pulls the middle down
    /// to y 45, 19 below the corners.
    /// </summary>
    private static Path2D TopEdge() => new Path2D().MoveTo(18, 26).QuadTo(new Vector2(Width / 2f, 64), new Vector2(Width - 18, 26));

    private static Path2D BottomEdge() => new Path2D().MoveTo(46, Height - 44).QuadTo(new Vector2(Width / 2f, Height - 4), new Vector2(Width - 46, Height - 44));

    /// <summary>
    /// Works in sleeve coordinates, 640 by 340, whatever transform the caller has set. The shadow
    /// goes down before the clip, which would otherwise cut off the part outside the band.
    /// </summary>
    private static void DrawSleeve(Painter p, int number)
    {
        var band = Band();
        p.DropShadow(band, Palette.Shadow.WithAlpha(0.35f), 8, new Vector2(0, 6));
        p.Save();
        p.Clip(band);
        switch (number)
        {
            case 1: Dots(p); break;
            case 2: Strawberries(p); break;
            case 3: Stripes(p); break;
            case 4: Kraft(p); break;
            case 5: Clouds(p); break;
            default: Galaxy(p); break;
        }
        // Round it: darker towards both sides, a soft highlight left of the middle.
        p.Fill(Path2D.Rect(new RectF(0, 0, Width, Height)), new LinearGradient(new Vector2(0, 0), new Vector2(Width, 0),
        [
            new(0f, Palette.Shadow.WithAlpha(0.32f)),
            new(0.18f, Palette.Shadow.WithAlpha(0.04f)),
            new(0.3f, Rgba.White.WithAlpha(0.3f)),
            new(0.42f, Rgba.White.WithAlpha(0f)),
            new(0.8f, Palette.Shadow.WithAlpha(0.06f)),
            new(1f, Palette.Shadow.WithAlpha(0.34f)),
        ]));
        // Drops the clip before the trim; inside it, the half of each 10-wide stroke beyond the
        // band's edge would be lost.
        p.Restore();
        var trim = number switch
        {
            1 => Rgba.White,
            2 => Rgba.Hex("#F6C453"),
            3 => Rgba.White,
            4 => Rgba.Hex("#FFF4E4"),
            5 => Rgba.White,
            _ => Rgba.Hex("#FFE07A"),
        };
        p.Stroke(TopEdge(), trim, 10f);
        p.Stroke(BottomEdge(), trim, 10f);
        p.Stroke(band, Rgba.Lerp(trim, Palette.Cocoa, 0.35f).WithAlpha(0.5f), 2.5f);
    }

    /// <summary>
    /// Fills the full rectangle, not the band, and leaves the trimming to the clip.
    /// </summary>
    private static void Ground(Painter p, Rgba top, Rgba bottom) =>
        p.Fill(Path2D.Rect(new RectF(0, 0, Width, Height)), new LinearGradient(new Vector2(0, 0), new Vector2(0, Height), top, bottom));

    private static void Dots(Painter p)
    {
        Ground(p, Rgba.Hex("#FFC4D3"), Rgba.Hex("#FF9FB9"));
        for (int row = 0; row < 7; row++)
        {
            for (int col = 0; col < 14; col++)
            {
                // Odd rows shift by half the 50 pitch and use smaller dots, giving a staggered
                // pattern. The last column reaches x 650 or 675, so the right side stays covered.
                float x = col * 50 + (row % 2) * 25, y = 36 + row * 46;
                p.Fill(Path2D.Circle(new Vector2(x, y), row % 2 == 0 ? 11 : 8), Rgba.White.WithAlpha(0.92f));
            }
        }
    }

    private static void Strawberries(Painter p)
    {
        Ground(p, Rgba.Hex("#FFF8F0"), Rgba.Hex("#FFE7E4"));
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                var c = new Vector2(40 + col * 82 + (row % 2) * 41, 70 + row * 70);
                var berry = new Path2D().MoveTo(c + new Vector2(-17, -8)).QuadTo(c + new Vector2(0, -18), c + new Vector2(17, -8))
                    .QuadTo(c + new Vector2(14, 18), c + new Vector2(0, 24)).QuadTo(c + new Vector2(-14, 18), c + new Vector2(-17, -8)).Close();
                // Painted in layers: the body, then the seeds on it, then the leaf over its top
                // edge.
                p.Fill(berry, new LinearGradient(c - new Vector2(0, 16), c + new Vector2(0, 24), Rgba.Hex("#FF6F86"), Rgba.Hex("#E2405E")));
                foreach (var s in new[] { new Vector2(-7, 0), new Vector2(6, 2), new Vector2(-1, 10), new Vector2(8, 12), new Vector2(-8, 12) })
                    p.Fill(Path2D.Ellipse(c + s, 1.6f, 2.4f), Rgba.Hex("#FFE9A0"));
                p.Fill(Path2D.Polygon(c + new Vector2(-14, -10), c + new Vector2(0, -16), c + new Vector2(14, -10), c + new Vector2(0, -6)), Rgba.Hex("#5DBE6E"));
                ArtMotifs.Sparkle(p, c + new Vector2(36, -26), 6, Rgba.Hex("#F6C453"));
            }
        }
    }

    private static void Stripes(Painter p)
    {
        Ground(p, Rgba.Hex("#F4FFFA"), Rgba.Hex("#E2F7EE"));
        // Stripes are 26 wide with gaps of 30 and lean 8 to the left at the foot. Starting at -40
        // and running past the width leaves no bare strip at either side.
        for (float x = -40; x < Width + 40; x += 56)
        {
            var stripe = Path2D.Polygon(new Vector2(x, 0), new Vector2(x + 26, 0), new Vector2(x + 26 - 8, Height), new Vector2(x - 8, Height));
            p.Fill(stripe, Rgba.Hex("#8EDCC0"));
        }
        var heart = Path2D.Heart(new Vector2(Width / 2f, Height / 2f + 6), 96, 86);
        // The white disc must come before the heart, since it covers the stripes behind it.
        p.Fill(Path2D.Circle(new Vector2(Width / 2f, Height / 2f + 4), 66), Rgba.White);
        p.Fill(heart, Palette.Strawberry);
        p.Fill(Path2D.Ellipse(new Vector2(Width / 2f - 18, Height / 2f - 10), 10, 6), Rgba.White.WithAlpha(0.6f));
    }

    private static void Kraft(Painter p)
    {
        Ground(p, Rgba.Hex("#E7BF91"), Rgba.Hex("#D5A574"));
        // Paper fibres.
        for (int i = 0; i < 90; i++)
        {
            // Scatters the fibres without random numbers: i = 9 gives x = 657 % 640 = 17 and y =
            // 30 + 423 % 280 = 173. Heights stay between 30 and 309.
            float x = (i * 73) % Width, y = 30 + (i * 47) % (Height - 60);
            p.Stroke(new Path2D().MoveTo(x, y).LineTo(x + 14, y + 2), Rgba.Hex("#C48F5E").WithAlpha(0.5f), 2f);
        }
        var c = new Vector2(Width / 2f, Height / 2f + 4);
        p.Fill(Path2D.Circle(c, 78), Rgba.Hex("#FFF4E4"));
        p.Stroke(Path2D.Circle(c, 66), Rgba.Hex("#C98A52"), 4f);
        ArtMotifs.Pearl(p, c + new Vector2(-20, 12), 16);
        ArtMotifs.Pearl(p, c + new Vector2(16, 16), 14);
        ArtMotifs.Pearl(p, c + new Vector2(-2, -14), 15);
        for (int side = -1; side <= 1; side += 2)
        {
            // Three dots on each side, 130, 174 and 218 from the centre, which clears the badge's
            // radius of 78.
            for (int i = 0; i < 3; i++)
                p.Fill(Path2D.Circle(c + new Vector2(side * (130 + i * 44), 0), 8), Rgba.Hex("#FFF4E4"));
        }
    }

    private static void Clouds(Painter p)
    {
        Ground(p, Rgba.Hex("#BDE3FF"), Rgba.Hex("#8EC9F5"));
        // The last cloud, at x 620, runs over the band's slanted right side and is cut there by
        // the clip.
        var clouds = new[] { new Vector2(90, 110), new Vector2(300, 90), new Vector2(520, 130), new Vector2(190, 230), new Vector2(430, 240), new Vector2(620, 250) };
        foreach (var c in clouds)
        {
            foreach (var (dx, dy, r) in new[] { (-28f, 6f, 22f), (0f, -8f, 28f), (28f, 4f, 22f), (0f, 12f, 20f) })
                p.Fill(Path2D.Circle(c + new Vector2(dx, dy), r), Rgba.White.WithAlpha(0.95f));
        }
        ArtMotifs.Sparkle(p, new Vector2(410, 170), 14, Palette.Butter);
        ArtMotifs.Sparkle(p, new Vector2(120, 200), 10, Rgba.White);
    }

    private static void Galaxy(Painter p)
    {
        p.Fill(Path2D.Rect(new RectF(0, 0, Width, Height)), new LinearGradient(new Vector2(0, 0), new Vector2(Width, Height),
        [
            new(0f, Rgba.Hex("#B79CF0")),
            new(0.5f, Rgba.Hex("#8A6AD8")),
            new(1f, Rgba.Hex("#5E4AB8")),
        ]));
        for (int i = 0; i < 40; i++)
        {
            // Same kind of scatter as the kraft fibres: i = 7 lands at (39, 177). The radius
            // cycles through 1.5, 2.5 and 3.5.
            var at = new Vector2((i * 97) % Width, 30 + (i * 61) % (Height - 60));
            p.Fill(Path2D.Circle(at, 1.5f + i % 3), Rgba.White.WithAlpha(0.7f));
        }
        foreach (var at in new[] { new Vector2(110, 120), new Vector2(520, 110), new Vector2(190, 240), new Vector2(470, 250) })
            ArtMotifs.Sparkle(p, at, 16, Rgba.Hex("#FFE07A"));
        // A kitty face in the middle.
        var c = new Vector2(Width / 2f, Height / 2f + 8);
        // The ears come before the face, so the ellipse joins them to the head by covering their
        // lower parts.
        p.Fill(Path2D.Polygon(c + new Vector2(-56, -30), c + new Vector2(-44, -84), c + new Vector2(-12, -52)), Rgba.White);
        p.Fill(Path2D.Polygon(c + new Vector2(56, -30), c + new Vector2(44, -84), c + new Vector2(12, -52)), Rgba.White);
        p.Fill(Path2D.Ellipse(c, 66, 56), Rgba.White);
        p.Fill(Path2D.Circle(c + new Vector2(-24, -4), 8), Palette.Cocoa);
        p.Fill(Path2D.Circle(c + new Vector2(24, -4), 8), Palette.Cocoa);
        p.Fill(Path2D.Ellipse(c + new Vector2(0, 12), 6, 4), Palette.Strawberry);
        p.Fill(Path2D.Ellipse(c + new Vector2(-40, 16), 10, 6), Palette.Pink.WithAlpha(0.7f));
        p.Fill(Path2D.Ellipse(c + new Vector2(40, 16), 10, 6), Palette.Pink.WithAlpha(0.7f));
    }
}
