using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Content.Menus;

/// <summary>A tapioca pearl that hops along the tip of a progress bar, squashing a little as it lands.</summary>
public sealed class PearlHop : Component
{
    public Image? fill;
    public RectTransform? shadow;

    /// <summary>Where the bar's fill starts and how long it is, in the parent's units.</summary>
    public float barLeft, barLength;

    /// <summary>Height of the pearl's centre when it rests on the bar.</summary>
    public float restY;

    public float hopHeight = 46f, size = 84f, hopsPerSecond = 2.2f;

    private float phase;

    protected override void OnEnable() => phase = 0f;

    // After the panel's Update, so the pearl sits on this frame's fill.
    protected override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || fill is null)
            return;
        phase = (phase + Time.DeltaTime * hopsPerSecond) % 1f;
        float lift = MathF.Sin(phase * MathF.PI);
        float squash = lift < 0.2f ? (0.2f - lift) / 0.2f * 0.16f : 0f;
        float x = barLeft + fill.FillAmount * barLength;
        var squashed = new Vector2(size * (1 + squash), size * (1 - squash));
        rect.SizeDelta = squashed;
        rect.AnchoredPosition = new Vector2(x, restY + lift * hopHeight - (size - squashed.Y) / 2);
        if (shadow != null)
        {
            shadow.AnchoredPosition = new Vector2(x, restY - size / 2 + 2);
            shadow.SizeDelta = new Vector2(size * (0.9f - 0.35f * lift), 22 * (1 - 0.4f * lift));
        }
    }
}
