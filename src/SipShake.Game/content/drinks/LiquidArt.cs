using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The drink inside the cup: its layers from the bottom up (each dipping in the middle, the way a level
/// looks from a little above), its texture, a rounded shade towards the walls and its surface.
/// </summary>
internal static class LiquidArt
{
    /// <summary>How much of the height on each side of a soft layer line the two layers blend over.</summary>
    private const float Blend = 0.07f;

    /// <summary>The box of a drink filled to <paramref name="surface"/>, in art units.</summary>
    public static RectF Box(CupShape cup, float surface)
    {
        float half = MathF.Ceiling(Widest(cup) + 2);
        float top = MathF.Floor(surface - cup.InnerHalf(surface) * CupShape.Tilt - 6);
        return new RectF(-half, top, 2 * half, MathF.Ceiling(Floor(cup) + 2) - top);
    }

    /// <summary>The lowest point of the drink: the front of the cup's inner bottom.</summary>
    public static float Floor(CupShape cup) => cup.InnerBottom + cup.InnerHalf(cup.InnerBottom) * CupShape.Tilt;

    /// <summary>Depth of a share of the drink's height, 0 at the bottom and 1 at the full level.</summary>
    public static float Depth(CupShape cup, float share) => cup.InnerBottom + (cup.FillLevel - cup.InnerBottom) * share;

    /// <summary>The drink filled all the way, without its surface: the pour frames are cut from it.</summary>
    public static void Column(Painter p, DrinkLook look)
    {
        var cup = look.Cup;
        p.Save();
        p.Clip(cup.Liquid(cup.FillLevel));
        p.Save();
        p.Opacity *= look.Clarity;
        Layers(p, look);
        p.Restore();
        LiquidTextures.Draw(p, look);
        Roundness(p, cup);
        p.Restore();
    }

    /// <summary>The drink's surface at a depth: a lighter ellipse with a bright edge where it meets the glass.</summary>
    public static void Surface(Painter p, DrinkLook look, float y)
    {
        var cup = look.Cup;
        float rx = cup.InnerHalf(y), ry = rx * CupShape.Tilt;
        var top = ColorAt(look, (y - cup.InnerBottom) / (cup.FillLevel - cup.InnerBottom));
        var ellipse = Path2D.Ellipse(new Vector2(0, y), rx, ry);
        p.Save();
        p.Opacity *= MathF.Max(look.Clarity, 0.85f);
        p.Fill(ellipse, new LinearGradient(new Vector2(0, y - ry), new Vector2(0, y + ry),
            Tone.Lighter(top, 0.35f), Tone.Lighter(top, 0.12f)));
        p.Restore();
        p.Save();
        p.Clip(ellipse);
        p.Stroke(Path2D.Ellipse(new Vector2(0, y + ry * 0.25f), rx * 0.96f, ry * 0.9f), Tone.Darker(top, 0.25f).WithAlpha(0.28f), 4f);
        p.Restore();
        p.Stroke(new Path2D().Arc(new Vector2(0, y), rx - 1.5f, ry - 1f, 15f, 150f), Rgba.White.WithAlpha(0.75f), 2.6f);
        p.Stroke(new Path2D().Arc(new Vector2(0, y), rx * 0.7f, ry * 0.55f, 200f, 50f), Rgba.White.WithAlpha(0.55f), 3f);
    }

    /// <summary>The drink full, surface and all, at full resolution.</summary>
    public static void Full(Painter p, DrinkLook look)
    {
        Column(p, look);
        Surface(p, look, look.Cup.FillLevel);
    }

    /// <summary>The drink's colour at a share of its height, so a half-poured layered drink shows the layer it has reached.</summary>
    public static Rgba ColorAt(DrinkLook look, float share)
    {
        float from = 0f;
        foreach (var band in look.Liquid)
        {
            if (share <= band.UpTo + 1e-4f)
                return Rgba.Lerp(band.Lower, band.Upper, (share - from) / MathF.Max(band.UpTo - from, 1e-4f));
            from = band.UpTo;
        }
        return look.Liquid[^1].Upper;
    }

    private static float Widest(CupShape cup) => cup.Knots.Max(k => k.Half) - cup.Wall;

    private static void Layers(Painter p, DrinkLook look)
    {
        var cup = look.Cup;
        float left = -Widest(cup) - 4, right = -left;
        float floor = Floor(cup) + 4, full = cup.FillLevel - cup.InnerHalf(cup.FillLevel) * CupShape.Tilt - 4;
        float from = 0f;
        for (int i = 0; i < look.Liquid.Length; i++)
        {
            var band = look.Liquid[i];
            float lower = Depth(cup, from), upper = Depth(cup, band.UpTo);
            if (i == 0)
            {
                p.Fill(Path2D.Rect(new RectF(left, full, right - left, floor - full)),
                    Vertical(floor, upper, band.Lower, band.Upper));
            }
            else if (band.Sharp)
            {
                p.Fill(Above(cup, lower, left, right, full), Vertical(lower, upper, band.Lower, band.Upper));
                Meniscus(p, cup, lower, band.Lower);
            }
            else
            {
                float reach = (cup.InnerBottom - cup.FillLevel) * Blend;
                var paint = new LinearGradient(new Vector2(0, lower + reach), new Vector2(0, upper),
                [
                    new(0f, band.Lower.WithAlpha(0f)),
                    new(MathF.Min(0.9f, 2 * reach / (lower + reach - upper)), band.Lower),
                    new(1f, band.Upper),
                ]);
                p.Fill(Above(cup, lower + reach, left, right, full), paint);
            }
            from = band.UpTo;
        }
    }

    /// <summary>Everything above the level at <paramref name="y"/>, the level dipping in the middle.</summary>
    private static Path2D Above(CupShape cup, float y, float left, float right, float top)
    {
        float rx = cup.InnerHalf(Math.Min(y, cup.InnerBottom));
        var path = new Path2D().MoveTo(left, top).LineTo(right, top).LineTo(right, y);
        path.LineTo(rx, y);
        path.Arc(new Vector2(0, y), rx, rx * CupShape.Tilt, 0f, 180f);
        path.LineTo(left, y);
        return path.Close();
    }

    /// <summary>A bright line where two layers meet, with a little shade below it.</summary>
    private static void Meniscus(Painter p, CupShape cup, float y, Rgba below)
    {
        float rx = cup.InnerHalf(y);
        var line = new Path2D().Arc(new Vector2(0, y), rx, rx * CupShape.Tilt, 0f, 180f);
        p.Save();
        p.Translate(0, 3);
        p.Stroke(line, Tone.Darker(below, 0.35f).WithAlpha(0.25f), 5f);
        p.Restore();
        p.Stroke(line, Rgba.White.WithAlpha(0.45f), 2f);
    }

    /// <summary>Darkens the drink towards the walls and lights a soft band on its left, so it reads as round.</summary>
    private static void Roundness(Painter p, CupShape cup)
    {
        // Only the outer bands are drawn: the middle of the gradient is clear, and every pixel costs.
        float w = Widest(cup), top = cup.Top - 40, height = cup.Lowest - cup.Top + 60;
        var paint = new LinearGradient(new Vector2(-w, 0), new Vector2(w, 0),
        [
            new(0f, Rgba.Black.WithAlpha(0.16f)),
            new(0.12f, Rgba.Black.WithAlpha(0.04f)),
            new(0.22f, Rgba.White.WithAlpha(0.14f)),
            new(0.34f, Rgba.White.WithAlpha(0f)),
            new(0.75f, Rgba.Black.WithAlpha(0f)),
            new(1f, Rgba.Black.WithAlpha(0.2f)),
        ]);
        p.Fill(Path2D.Rect(new RectF(-w - 4, top, w * 0.68f + 4, height)), paint);
        p.Fill(Path2D.Rect(new RectF(w * 0.5f, top, w * 0.5f + 4, height)), paint);
        float floor = Floor(cup);
        p.Fill(Path2D.Rect(new RectF(-w - 4, floor - 70, 2 * w + 8, 74)), new LinearGradient(new Vector2(0, floor - 70), new Vector2(0, floor),
            Rgba.Black.WithAlpha(0f), Rgba.Black.WithAlpha(0.12f)));
    }

    private static LinearGradient Vertical(float bottom, float top, Rgba lower, Rgba upper) =>
        new(new Vector2(0, bottom), new Vector2(0, top), lower, upper);
}
