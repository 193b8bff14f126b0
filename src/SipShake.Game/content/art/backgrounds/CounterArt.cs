using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>
/// The shop counter the cup stands on while a drink is played: a cream marble top with a strawberry edge, a
/// lace trim and a blush beadboard front. It reads as "our shop" in front of any of the nine views.
/// </summary>
internal static class CounterArt
{
    public const int Width = 540, Height = 220;

    /// <summary>Depth of the marble top, in pixels from the counter's back edge.</summary>
    public const float TopDepth = 50;

    public static Bitmap Draw()
    {
        var p = new Painter(Width, Height);
        Top(p);
        Front(p);
        Edge(p);
        return p.Target;
    }

    private static void Top(Painter p)
    {
        var top = Path2D.Rect(new RectF(0, 0, Width, TopDepth + 4));
        p.Fill(top, new LinearGradient(Vector2.Zero, new Vector2(0, TopDepth), Rgba.Hex("#F7EAE4"), Rgba.Hex("#FFFBF7")));
        var veins = new Path2D()
            .MoveTo(-10, 14).CubicTo(new(60, 4), new(110, 30), new(180, 18))
            .MoveTo(300, 40).CubicTo(new(360, 26), new(420, 44), new(550, 24))
            .MoveTo(120, 44).CubicTo(new(150, 36), new(190, 42), new(230, 34))
            .MoveTo(390, 10).CubicTo(new(420, 16), new(450, 6), new(490, 14));
        p.Stroke(veins, Rgba.Hex("#E9CFCB").WithAlpha(0.8f), 1.6f);
        // A soft line where the back of the counter meets the room.
        p.Fill(Path2D.Rect(new RectF(0, 0, Width, 3)), Palette.Shadow.WithAlpha(0.12f));
        p.Fill(Path2D.Rect(new RectF(0, TopDepth - 12, Width, 8)), Palette.White.WithAlpha(0.55f));
    }

    private static void Edge(Painter p)
    {
        var lip = Path2D.RoundedRect(new RectF(-20, TopDepth, Width + 40, 18), 9);
        p.Fill(lip, new LinearGradient(new Vector2(0, TopDepth), new Vector2(0, TopDepth + 18), Rgba.Hex("#FFB3C7"), Palette.Strawberry));
        p.Fill(Path2D.Rect(new RectF(0, TopDepth + 3, Width, 3)), Palette.White.WithAlpha(0.55f));
    }

    private static void Front(Painter p)
    {
        float y0 = TopDepth + 14;
        p.Fill(Path2D.Rect(new RectF(0, y0, Width, Height - y0)), new LinearGradient(new Vector2(0, y0), new Vector2(0, Height),
            Rgba.Hex("#FFD9E2"), Rgba.Hex("#FFC9D6")));
        var grooves = new Path2D();
        for (float x = 18; x < Width; x += 36)
            grooves.AddRect(new RectF(x, y0, 3, Height - y0));
        p.Fill(grooves, Rgba.Hex("#F4AFC1").WithAlpha(0.6f));
        var shine = new Path2D();
        for (float x = 21; x < Width; x += 36)
            shine.AddRect(new RectF(x, y0, 2, Height - y0));
        p.Fill(shine, Palette.White.WithAlpha(0.35f));
        // The lip throws a soft shadow down the front.
        p.Fill(Path2D.Rect(new RectF(0, y0, Width, 26)), new LinearGradient(new Vector2(0, y0), new Vector2(0, y0 + 26),
            Palette.Shadow.WithAlpha(0.22f), Palette.Shadow.WithAlpha(0f)));
        Lace(p, y0 + 2);
        p.Fill(Path2D.Rect(new RectF(0, Height - 40, Width, 40)), new LinearGradient(new Vector2(0, Height - 40), new Vector2(0, Height),
            Rgba.Hex("#F7A9BE"), Rgba.Hex("#EE93AC")));
        p.Fill(Path2D.Rect(new RectF(0, Height - 40, Width, 3)), Palette.White.WithAlpha(0.5f));
    }

    // A row of white scallops with punched holes, like a doily pinned under the counter's edge.
    private static void Lace(Painter p, float y)
    {
        const float r = 15;
        var scallops = new Path2D().AddRect(new RectF(0, y, Width, 8));
        for (float x = r; x < Width + r; x += r * 2)
            scallops.AddEllipse(new Vector2(x, y + 8), r, r);
        p.Fill(scallops, Rgba.Hex("#FFF8F6"));
        var holes = new Path2D();
        for (float x = r; x < Width + r; x += r * 2)
            holes.AddEllipse(new Vector2(x, y + 12), 3.2f, 3.2f);
        p.Fill(holes, Rgba.Hex("#FFD3DD"));
    }
}
