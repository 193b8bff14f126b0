using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Catalogue;

/// <summary>How one straw looks: its tube colour and print, a bendy neck or not, paper or plastic, and a topper.</summary>
internal sealed record StrawDesign(string Field, Rgba Color, StrawPrint? Print = null, bool Bendy = false, bool Paper = false,
    Action<Painter>? Topper = null);

/// <summary>Prints a pattern over the tube; the painter is already clipped to the tube's outline.</summary>
internal delegate void StrawPrint(Painter p, RectF tube);

/// <summary>
/// Draws straws: a tube 0.35 by 5.2 world units, lit as a cylinder, with its print, an optional corrugated neck,
/// the open end on top and a topper over it. Drawn at twice the play field's resolution. In drawing units the
/// tube's axis is x = 0 and its open end y = 0, one pixel per unit.
/// </summary>
internal static class StrawArt
{
    public const float PixelsPerUnit = 200f;

    public const float Radius = 35f;

    // Long enough to stand well out of the tallest cup, short enough that a topper on a straw leaning on the rim, or
    // standing up in a tipped cup, stays inside the screen and clear of the buttons in its top corners.
    public const float Length = 1040f;

    /// <summary>The tube's size in world units; the straw's collider is this box.</summary>
    public static readonly Vector2 TubeSize = new(2 * Radius / PixelsPerUnit, Length / PixelsPerUnit);

    // Room above the open end for toppers, and to each side for the wider ones.
    private const int Headroom = 150;
    private const int SpriteWidth = 240;
    private const int SpriteHeight = Headroom + (int)Length;

    private const float NeckTop = 150f;
    private const int NeckRidges = 7;
    private const float RidgePitch = 15f;

    public static Sprite Sprite(StrawDesign design)
    {
        // The pivot is the tube's centre, so the collider box sits on the object's origin.
        float pivotY = (Length / 2f) / SpriteHeight;
        return new Sprite("straw_" + design.Field, SpriteWidth, SpriteHeight, () => Render(design),
            new Vector2(0.5f, pivotY), PixelsPerUnit);
    }

    private static Bitmap Render(StrawDesign design)
    {
        var p = new Painter(SpriteWidth, SpriteHeight);
        p.Translate(SpriteWidth / 2f, Headroom);
        Tube(p, design);
        design.Topper?.Invoke(p);
        return p.Target;
    }

    private static void Tube(Painter p, StrawDesign d)
    {
        var body = new RectF(-Radius, 0, Radius * 2, Length);
        var outline = Outline(d.Bendy);
        var edge = Rgba.Lerp(d.Color, Palette.Cocoa, 0.45f);

        p.Save();
        p.Clip(outline);
        p.Fill(outline, d.Color);
        d.Print?.Invoke(p, body);
        if (d.Paper)
            PaperGrain(p, d.Color);
        Shade(p, d.Paper);
        if (d.Bendy)
            Ridges(p);
        p.Restore();

        p.Stroke(outline, edge.WithAlpha(0.85f), 3f);
        if (!d.Paper)
            Specular(p, d.Bendy);
        Opening(p, d.Color, edge);
    }

    // A plain tube, or one whose neck swells into ridges like a bendy straw's accordion.
    private static Path2D Outline(bool bendy)
    {
        const float bottomRound = 9f;
        var path = new Path2D().MoveTo(-Radius, 0).LineTo(Radius, 0);
        if (bendy)
            Ridged(path, Radius, 1);
        path.LineTo(Radius, Length - bottomRound)
            .QuadTo(new Vector2(Radius, Length), new Vector2(Radius - bottomRound, Length))
            .LineTo(-Radius + bottomRound, Length)
            .QuadTo(new Vector2(-Radius, Length), new Vector2(-Radius, Length - bottomRound));
        if (bendy)
            Ridged(path, -Radius, -1);
        return path.Close();
    }

    // One side of the accordion, walked downwards on the right (direction 1) and upwards on the left (-1).
    private static void Ridged(Path2D path, float x, int direction)
    {
        float swell = 4f * MathF.Sign(x);
        for (int i = 0; i < NeckRidges; i++)
        {
            int n = direction > 0 ? i : NeckRidges - 1 - i;
            float top = NeckTop + n * RidgePitch;
            float from = direction > 0 ? top : top + RidgePitch;
            float to = direction > 0 ? top + RidgePitch : top;
            path.LineTo(x, from)
                .QuadTo(new Vector2(x + swell * 2f, (from + to) / 2f), new Vector2(x, to));
        }
    }

    // Cylinder lighting: a dark edge, a soft sheen on the lit side, and the far side falling into shade.
    private static void Shade(Painter p, bool paper)
    {
        var shade = Palette.Shadow;
        float sheen = paper ? 0.14f : 0.3f;
        p.Fill(Path2D.Rect(new RectF(-Radius - 6, -10, Radius * 2 + 12, Length + 20)), new LinearGradient(
            new Vector2(-Radius, 0), new Vector2(Radius, 0),
            [
                new(0f, shade.WithAlpha(0.34f)),
                new(0.16f, Rgba.White.WithAlpha(sheen * 0.6f)),
                new(0.3f, Rgba.White.WithAlpha(sheen)),
                new(0.52f, Rgba.White.WithAlpha(0f)),
                new(0.8f, shade.WithAlpha(0.14f)),
                new(1f, shade.WithAlpha(0.42f)),
            ]));
    }

    // Paper straws are matte, with the faint seam of the wound strip running round them.
    private static void PaperGrain(Painter p, Rgba color)
    {
        var seam = Rgba.Lerp(color, Palette.Cocoa, 0.3f).WithAlpha(0.16f);
        for (float y = -60; y < Length + 60; y += 90)
            p.Stroke(new Path2D().MoveTo(-Radius - 4, y + 52).LineTo(Radius + 4, y), seam, 1.6f);
    }

    private static void Ridges(Painter p)
    {
        for (int i = 0; i < NeckRidges; i++)
        {
            float y = NeckTop + i * RidgePitch;
            p.Stroke(new Path2D().MoveTo(-Radius - 4, y).LineTo(Radius + 4, y), Palette.Shadow.WithAlpha(0.28f), 3f);
            p.Stroke(new Path2D().MoveTo(-Radius - 4, y + 6).LineTo(Radius + 4, y + 6), Rgba.White.WithAlpha(0.35f), 2.5f);
        }
    }

    // A long glint on a plastic straw, broken where the neck's ridges catch the light on their own.
    private static void Specular(Painter p, bool bendy)
    {
        var glint = new LinearGradient(new Vector2(0, 10), new Vector2(0, Length - 20),
        [
            new(0f, Rgba.White.WithAlpha(0.8f)),
            new(0.5f, Rgba.White.WithAlpha(0.45f)),
            new(1f, Rgba.White.WithAlpha(0.7f)),
        ]);
        float gap = bendy ? NeckTop + NeckRidges * RidgePitch + 8 : 0;
        if (bendy)
            p.Fill(Path2D.RoundedRect(new RectF(-22, 12, 7, NeckTop - 22), 3.5f), glint);
        p.Fill(Path2D.RoundedRect(new RectF(-22, Math.Max(12, gap), 7, Length - 30 - Math.Max(12, gap)), 3.5f), glint);
        p.Fill(Path2D.RoundedRect(new RectF(-10, 40, 3, Length * 0.35f), 1.5f), Rgba.White.WithAlpha(0.3f));
    }

    // The open end, seen a little from above: a dark hollow inside a bright lip.
    private static void Opening(Painter p, Rgba color, Rgba edge)
    {
        var lip = Path2D.Ellipse(Vector2.Zero, Radius, 8.5f);
        p.Fill(lip, Rgba.Lerp(color, Rgba.White, 0.35f));
        p.Fill(Path2D.Ellipse(new Vector2(0, 0.5f), Radius - 5, 5.5f), new LinearGradient(new Vector2(0, -5), new Vector2(0, 6),
            Rgba.Lerp(color, Palette.Cocoa, 0.75f), Rgba.Lerp(color, Palette.Cocoa, 0.4f)));
        p.Stroke(lip, edge.WithAlpha(0.8f), 2f);
    }
}
