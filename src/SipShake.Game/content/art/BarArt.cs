using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art;

/// <summary>
/// The loading bar: a cream capsule with a sunken track, and a strawberry-milk candy-stripe fill that sits
/// in the track. The fill is shown cropped from the left, so nothing in it depends on where its right end is.
/// </summary>
internal static class BarArt
{
    public const int Width = 420, Height = 44, Inset = 6;
    public const int FillWidth = Width - 2 * Inset, FillHeight = Height - 2 * Inset;

    public static Bitmap DrawFrame()
    {
        var canvas = new Painter(Width, Height);
        var shell = Path2D.RoundedRect(new RectF(1, 1, Width - 2, Height - 4), (Height - 4) / 2f);
        canvas.DropShadow(shell, Palette.Shadow.WithAlpha(0.3f), 1.2f, new Vector2(0, 1.8f));
        canvas.Fill(shell, new LinearGradient(new Vector2(0, 1), new Vector2(0, Height - 3),
            Palette.White, Palette.Vanilla));
        canvas.InnerShadow(shell, Palette.Biscuit, 1.5f, new Vector2(0, -2));

        var track = Track(0);
        canvas.Fill(track, new LinearGradient(new Vector2(0, Inset), new Vector2(0, Height - Inset),
            Rgba.Hex("#E9CDBB"), Rgba.Hex("#F4E1D2")));
        canvas.InnerShadow(track, Palette.Shadow.WithAlpha(0.45f), 2.2f, new Vector2(0, 2.5f));
        // The light rim: the bezel's lip is shaded along the top of the hollow and catches the light below it.
        canvas.Stroke(Track(1.2f), new LinearGradient(new Vector2(0, Inset), new Vector2(0, Height - Inset),
            Palette.Biscuit.WithAlpha(0.9f), Palette.White), 1.6f);
        canvas.Stroke(shell, Palette.White.WithAlpha(0.8f), 1f);
        return canvas.Target;
    }

    public static Bitmap DrawFill()
    {
        var canvas = new Painter(FillWidth, FillHeight);
        const float r = FillHeight / 2f;
        var capsule = Path2D.RoundedRect(new RectF(0, 0, FillWidth, FillHeight), r);
        canvas.Fill(capsule, new LinearGradient(Vector2.Zero, new Vector2(0, FillHeight),
        [
            new(0f, Rgba.Hex("#FFB6C8")),
            new(0.5f, Palette.Strawberry),
            new(1f, Palette.Raspberry),
        ]));

        canvas.Save();
        canvas.Clip(capsule);
        const float period = 26, band = 11, lean = 14;
        var stripes = new Path2D();
        for (float x = -lean; x < FillWidth + period; x += period)
            stripes.Append(Path2D.Polygon(new(x + lean, 0), new(x + lean + band, 0), new(x + band, FillHeight), new(x, FillHeight)));
        canvas.Fill(stripes, Palette.White.WithAlpha(0.32f));
        canvas.InnerShadow(capsule, Palette.Raspberry.WithAlpha(0.8f), 2f, new Vector2(0, -2.5f));
        canvas.InnerShadow(capsule, Palette.White.WithAlpha(0.6f), 1.5f, new Vector2(0, 2f));
        canvas.Restore();

        var gloss = Path2D.RoundedRect(new RectF(7, 3.5f, FillWidth - 14, 9), 4.5f);
        canvas.Fill(gloss, new LinearGradient(new Vector2(0, 3.5f), new Vector2(0, 12.5f),
            Palette.White.WithAlpha(0.75f), Palette.White.WithAlpha(0.12f)));
        return canvas.Target;
    }

    private static Path2D Track(float grow) =>
        Path2D.RoundedRect(new RectF(Inset - grow, Inset - grow, FillWidth + 2 * grow, FillHeight + 2 * grow), FillHeight / 2f + grow);
}
