using System.Numerics;

namespace SipShake.Desktop;

/// <summary>
/// Where the logical screen sits inside the window: scaled as large as fits with its aspect kept, and centred,
/// so the bars fall on the two sides or above and below.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        Scale = windowWidth <= 0 || windowHeight <= 0
            ? 0f
            : MathF.Min((float)windowWidth / logicalWidth, (float)windowHeight / logicalHeight);
        float w = logicalWidth * Scale, h = logicalHeight * Scale;
        // Whole-pixel offsets keep a 1:1 window from sampling between pixels.
        X = MathF.Floor((windowWidth - w) / 2);
        Y = MathF.Floor((windowHeight - h) / 2);
        Width = w;
        Height = h;
    }

    public int LogicalWidth { get; }
    public int LogicalHeight { get; }

    /// <summary>Window pixels per logical pixel; 0 while the window has no area (minimised).</summary>
    public float Scale { get; }

    /// <summary>Top-left corner and size of the game's picture in window pixels.</summary>
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>
    /// The window for a logical screen: its own size, or, when that does not fit nine tenths of the display,
    /// the largest that does with the same shape.
    /// </summary>
    public static (int Width, int Height) WindowFor(int logicalWidth, int logicalHeight, (int Width, int Height)? display)
    {
        if (display is not { Width: > 0, Height: > 0 } d)
            return (logicalWidth, logicalHeight);
        float fit = MathF.Min(1f, MathF.Min(d.Width * 0.9f / logicalWidth, d.Height * 0.9f / logicalHeight));
        return (Math.Max(1, (int)(logicalWidth * fit)), Math.Max(1, (int)(logicalHeight * fit)));
    }

    /// <summary>
    /// A window point (origin top-left, y down) as a logical screen point (origin bottom-left, y up), held
    /// to the screen's edges so a drag that leaves the picture stays on it.
    /// </summary>
    public Vector2 WindowToLogical(Vector2 window)
    {
        if (Scale <= 0)
            return Vector2.Zero;
        float x = Math.Clamp((window.X - X) / Scale, 0, LogicalWidth);
        float yDown = Math.Clamp((window.Y - Y) / Scale, 0, LogicalHeight);
        return new Vector2(x, LogicalHeight - yDown);
    }
}
