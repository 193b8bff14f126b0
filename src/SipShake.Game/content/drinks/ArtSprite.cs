using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// Makes a drink sprite from a box in art units (a hundredth of a world unit, y down) and the point of that box
/// its object stands on, so every piece of a cup lines up when its renderer sits at that point.
/// </summary>
internal static class ArtSprite
{
    /// <summary>Art units per world unit.</summary>
    public const float UnitsPerWorld = 100f;

    /// <summary>Crisp sprites are drawn at twice the play field's resolution.</summary>
    public const float Crisp = 2f;

    /// <summary>Pour frames flash by, so they are drawn at the play field's own resolution.</summary>
    public const float Quick = 1f;

    /// <summary>
    /// A sprite of <paramref name="box"/> drawn at <paramref name="scale"/> pixels per art unit, its pivot on
    /// <paramref name="anchor"/>; <paramref name="start"/> can hand over a picture to draw on instead of a blank one.
    /// </summary>
    public static Sprite Make(string name, RectF box, Vector2 anchor, float scale, Action<Painter> draw, Func<int, int, Bitmap>? start = null)
    {
        var (width, height) = Pixels(box, scale);
        var pivot = new Vector2((anchor.X - box.X) * scale / width, 1f - (anchor.Y - box.Y) * scale / height);
        return new Sprite(name, width, height, () =>
        {
            var painter = new Painter(start?.Invoke(width, height) ?? new Bitmap(width, height));
            painter.Scale(scale);
            painter.Translate(-box.X, -box.Y);
            draw(painter);
            return painter.Target;
        }, pivot, UnitsPerWorld * scale);
    }

    public static (int Width, int Height) Pixels(RectF box, float scale) =>
        (Math.Max(1, (int)MathF.Ceiling(box.Width * scale - 1e-3f)), Math.Max(1, (int)MathF.Ceiling(box.Height * scale - 1e-3f)));

    /// <summary>An art-space point as a position in its object's space (world units, y up).</summary>
    public static Vector3 ToLocal(Vector2 art) => new(art.X / UnitsPerWorld, -art.Y / UnitsPerWorld, 0f);

    public static Vector2 ToLocal2(Vector2 art) => new(art.X / UnitsPerWorld, -art.Y / UnitsPerWorld);
}
