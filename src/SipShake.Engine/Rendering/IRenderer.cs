using System.Numerics;

namespace SipShake.Engine.Rendering;

/// <summary>A rectangle in pixels: X, Y of its top-left corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}

public enum FontWeight
{
    Medium,
    Bold,
}

/// <summary>
/// What a host draws with. All coordinates are logical screen pixels with the origin at the top-left and y down;
/// the host letterboxes the logical screen into its window. Nothing in the simulation calls this.
/// </summary>
public interface IRenderer
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void Clear(Rgba color);

    /// <summary>
    /// Draws the <paramref name="source"/> pixels of a sprite into <paramref name="dest"/>, rotated by
    /// <paramref name="rotationDegrees"/> (clockwise on screen) about <paramref name="origin"/>, which is relative to dest's top-left.
    /// </summary>
    void DrawSprite(Sprite sprite, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Rgba tint);

    /// <summary>Draws one line of text with its top-left at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, FontWeight weight, Rgba color);

    /// <summary>Width and height of one line of text as <see cref="DrawText"/> would draw it.</summary>
    Vector2 MeasureText(string text, float size, FontWeight weight);
}
