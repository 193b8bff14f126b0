using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Toppings;

/// <summary>
/// A painter set up for one topping piece: the origin at the sprite's centre and the sprite 100 units wide,
/// plus the finishing touches every piece shares (lit fills, a rim inside the edge, a soft bevel and gloss), so the
/// whole catalogue is lit from the same upper left and outlined with the same weight.
/// </summary>
internal sealed class ToppingCanvas(Painter painter, float halfWidth, float halfHeight, float unitsPerPixel)
{
    /// <summary>Where the light comes from, as a direction on screen.</summary>
    public static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.6f, -0.8f));

    public Painter Painter { get; } = painter;

    /// <summary>Half the sprite's width in drawing units; always 50.</summary>
    public float HalfWidth { get; } = halfWidth;

    public float HalfHeight { get; } = halfHeight;

    /// <summary>Drawing units per sprite pixel, to keep line weights the same on pieces of any size.</summary>
    public float Px { get; } = unitsPerPixel;

    public void Fill(Path2D path, Paint paint) => Painter.Fill(path, paint);

    public void Stroke(Path2D path, Paint paint, float pixels) => Painter.Stroke(path, paint, pixels * Px);

    /// <summary>
    /// An ellipse filled and outlined inside its edge. The outline is a filled ring rather than a stroke: the
    /// same look at a fraction of the cost, which matters with a hundred and seventy pieces to draw.
    /// </summary>
    public Path2D Disc(Vector2 center, float radiusX, float radiusY, Paint fill, Rgba rim, float rimPixels = 2.4f)
    {
        float w = rimPixels * Px;
        Painter.Fill(Path2D.Ellipse(center, radiusX - w * 0.5f, radiusY - w * 0.5f), fill);
        DiscRim(center, radiusX, radiusY, rim, rimPixels);
        return Path2D.Ellipse(center, radiusX, radiusY);
    }

    /// <summary>The outline of an ellipse drawn just inside its edge, as a ring.</summary>
    public void DiscRim(Vector2 center, float radiusX, float radiusY, Rgba rim, float rimPixels = 2.4f)
    {
        float w = rimPixels * Px;
        Painter.Fill(Path2D.Ellipse(center, radiusX, radiusY).Append(ToppingShapes.Hole(center, radiusX - w, radiusY - w)), rim);
    }

    /// <summary>
    /// A shape through <paramref name="points"/>, filled and outlined with a ring like <see cref="Disc"/>: a smooth
    /// curve through the points when <paramref name="round"/> is null, else a polygon whose corners are rounded.
    /// </summary>
    public Path2D Solid(IReadOnlyList<Vector2> points, float? round, Paint fill, Rgba rim, float rimPixels = 2.4f)
    {
        float w = rimPixels * Px;
        Painter.Fill(Outline(ToppingShapes.Offset(points, w * 0.5f), round, w * 0.3f), fill);
        SolidRim(points, round, rim, rimPixels);
        return Outline(points, round, 0);
    }

    /// <summary>The outline of a <see cref="Solid"/> shape alone, for drawing over what was laid on it.</summary>
    public void SolidRim(IReadOnlyList<Vector2> points, float? round, Rgba rim, float rimPixels = 2.4f)
    {
        float w = rimPixels * Px;
        var inner = ToppingShapes.Offset(points, w);
        Array.Reverse(inner);
        Painter.Fill(Outline(points, round, 0).Append(Outline(inner, round, w * 0.6f)), rim);
    }

    /// <summary>A <see cref="ToppingShapes.Puck"/> filled and outlined with a ring like <see cref="Disc"/>.</summary>
    public Path2D Puck(Vector2 top, float radiusX, float radiusY, float depth, Paint fill, Rgba rim, float rimPixels = 2.4f)
    {
        float w = rimPixels * Px;
        Painter.Fill(ToppingShapes.Puck(top, radiusX - w * 0.5f, radiusY - w * 0.5f, depth), fill);
        var outer = ToppingShapes.Puck(top, radiusX, radiusY, depth);
        Painter.Fill(ToppingShapes.Puck(top, radiusX, radiusY, depth).Append(ToppingShapes.Puck(top, radiusX - w, radiusY - w, depth, reversed: true)), rim);
        return outer;
    }

    private static Path2D Outline(IReadOnlyList<Vector2> points, float? round, float shrink) =>
        round is { } r ? ToppingShapes.RoundedPolygon(points, MathF.Max(0.01f, r - shrink)) : ToppingShapes.Smooth(points);

    /// <summary>Rounds a flat shape: shade along its lower right edge and a pale glow along its upper left.</summary>
    public void Bevel(Path2D shape, Rgba shade, Rgba glow, float pixels = 3f)
    {
        float blur = pixels * Px;
        // An inner shadow darkens the edge facing away from its offset, so the shade is offset towards the light.
        Painter.InnerShadow(shape, shade, blur, Light * blur * 1.4f);
        Painter.InnerShadow(shape, glow, blur * 0.8f, -Light * blur * 1.2f);
    }

    /// <summary>A white highlight ellipse turned by <paramref name="degrees"/>.</summary>
    public void Gloss(Vector2 at, float radiusX, float radiusY, float degrees = -35f, float alpha = 0.8f)
    {
        Painter.Save();
        Painter.Translate(at.X, at.Y);
        Painter.Rotate(degrees);
        Painter.Fill(Path2D.Ellipse(Vector2.Zero, radiusX, radiusY), Rgba.White.WithAlpha(alpha));
        Painter.Restore();
    }

    /// <summary>A small round sparkle of light, as on a wet or glazed surface.</summary>
    public void Glint(Vector2 at, float radius, float alpha = 0.85f) =>
        Painter.Fill(Path2D.Circle(at, radius), Rgba.White.WithAlpha(alpha));

    /// <summary>A soft glow that fades out at its edge.</summary>
    public void Glow(Vector2 at, float radiusX, float radiusY, Rgba color)
    {
        Painter.Save();
        Painter.Translate(at.X, at.Y);
        Painter.Scale(1f, radiusY / radiusX);
        Painter.Fill(Path2D.Circle(Vector2.Zero, radiusX), new RadialGradient(Vector2.Zero, radiusX, color, color.WithAlpha(0f)));
        Painter.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> with everything limited to the inside of <paramref name="shape"/>.</summary>
    public void Within(Path2D shape, Action draw)
    {
        Painter.Save();
        Painter.Clip(shape);
        draw();
        Painter.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> turned by <paramref name="degrees"/> about <paramref name="pivot"/> and scaled.</summary>
    public void Turned(float degrees, Vector2 pivot, Action draw, float scale = 1f)
    {
        Painter.Save();
        Painter.Translate(pivot.X, pivot.Y);
        Painter.Rotate(degrees);
        Painter.Scale(scale);
        draw();
        Painter.Restore();
    }

    public void Turned(float degrees, Action draw, float scale = 1f) => Turned(degrees, Vector2.Zero, draw, scale);

    /// <summary>A fill lit from the upper left of a shape around <paramref name="center"/> about <paramref name="radius"/> across.</summary>
    public static Paint Lit(Vector2 center, float radius, Rgba light, Rgba mid, Rgba dark) =>
        new RadialGradient(center + Light * radius * 0.5f, radius * 1.6f,
        [
            new(0f, light),
            new(0.5f, mid),
            new(1f, dark),
        ]);

    /// <summary>A top-to-bottom fill from <paramref name="top"/> to <paramref name="bottom"/> between the two heights.</summary>
    public static Paint Down(float fromY, float toY, Rgba top, Rgba bottom) =>
        new LinearGradient(new Vector2(0, fromY), new Vector2(0, toY), top, bottom);
}
