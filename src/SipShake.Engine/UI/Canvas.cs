using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Engine.UI;

/// <summary>Root of a screen-space UI tree, drawn over the play field in order of <see cref="SortingOrder"/>.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit: the scaler's factor when there is one, else 1.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactor ?? 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = Runtime.Screen;
            float f = ScaleFactor;
            return new Vector2(screen.Width / f, screen.Height / f);
        }
    }
}

/// <summary>
/// Scales a canvas with the screen: the factor blends, on a log scale, between fitting the reference width
/// (match 0) and the reference height (match 1). Setting <see cref="ScaleFactor"/> fixes the factor instead.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float? fixedFactor;

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public float MatchWidthOrHeight { get; set; }

    /// <summary>True once a fixed factor has been set; the reference resolution and match no longer apply.</summary>
    public bool IsFixed => fixedFactor.HasValue;

    public float ScaleFactor
    {
        set => fixedFactor = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A canvas scale factor must be positive.");
        get
        {
            if (fixedFactor is { } f)
                return f;
            var screen = Runtime.Screen;
            float logW = MathF.Log2(screen.Width / ReferenceResolution.X);
            float logH = MathF.Log2(screen.Height / ReferenceResolution.Y);
            float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, logW + (logH - logW) * match);
        }
    }
}
