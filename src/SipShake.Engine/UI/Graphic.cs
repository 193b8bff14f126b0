using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Engine.UI;

/// <summary>A visible UI element. Graphics that are raycast targets catch the pointer for their object.</summary>
public abstract class Graphic : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public bool RaycastTarget { get; set; } = true;

    internal abstract void Draw(IRenderer renderer, RectF rect, float scale);
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
}

/// <summary>A sprite stretched over its rectangle, optionally cropped by a fill amount.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Share of the picture shown, held within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Turns the picture about its rectangle's centre, in degrees clockwise on screen, for an element that rides
    /// on something that turns. The layout and the pointer still see the upright rectangle.
    /// </summary>
    public float Angle { get; set; }

    internal override void Draw(IRenderer renderer, RectF rect, float scale)
    {
        var sprite = Sprite ?? Sprites.White;
        if (PreserveAspect && sprite.Height > 0 && rect.Height > 0)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            float w = rect.Width, h = rect.Height;
            if (w / h > aspect)
                w = h * aspect;
            else
                h = w / aspect;
            rect = new RectF(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        var source = new RectF(0, 0, sprite.Width, sprite.Height);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                source = source with { Width = sprite.Width * fillAmount };
                rect = rect with { Width = rect.Width * fillAmount };
                break;
            case FillMethod.Vertical:
                // Fills from the bottom up, so the top of the picture is cut away.
                float keep = sprite.Height * fillAmount;
                source = new RectF(0, sprite.Height - keep, sprite.Width, keep);
                float h2 = rect.Height * fillAmount;
                rect = new RectF(rect.X, rect.Bottom - h2, rect.Width, h2);
                break;
        }
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        if (Angle == 0f)
        {
            renderer.DrawSprite(sprite, source, rect, System.Numerics.Vector2.Zero, 0, Color);
            return;
        }
        // The destination's corner is where the origin lands: the centre, so the picture turns in place.
        var half = new System.Numerics.Vector2(rect.Width / 2, rect.Height / 2);
        renderer.DrawSprite(sprite, source, rect with { X = rect.X + half.X, Y = rect.Y + half.Y }, half, Angle, Color);
    }
}

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text label laid out in its rectangle; lines split at line breaks.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>An outline or shadow colour drawn one step below the text; none when transparent.</summary>
    public Rgba Shadow { get; set; } = Rgba.Transparent;

    internal override void Draw(IRenderer renderer, RectF rect, float scale)
    {
        if (string.IsNullOrEmpty(Value))
            return;
        float size = FontSize * scale;
        var lines = Value.Split('\n');
        float lineHeight = size * 1.15f;
        float total = lineHeight * lines.Length;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2,
            _ => rect.Bottom - total,
        };
        foreach (var line in lines)
        {
            var m = renderer.MeasureText(line, size, Weight);
            float x = col switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - m.X) / 2,
                _ => rect.Right - m.X,
            };
            var at = new System.Numerics.Vector2(x, y + (lineHeight - m.Y) / 2);
            if (Shadow.A > 0)
                renderer.DrawText(line, at + new System.Numerics.Vector2(0, size * 0.06f), size, Weight, Shadow);
            renderer.DrawText(line, at, size, Weight, Color);
            y += lineHeight;
        }
    }
}
