using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Menus;

/// <summary>Makes a hint hand tap towards what it points at, back and forth from where it was placed.</summary>
public sealed class HintBob : Component
{
    /// <summary>The way the hand taps, in canvas units at the deepest point.</summary>
    public Vector2 reach = new(-18, 18);

    public float tapsPerSecond = 1.6f;

    private RectTransform? rect;
    private Vector2 rest;
    private float phase;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        rest = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        if (rect is null)
            return;
        phase += Time.DeltaTime * tapsPerSecond;
        float depth = 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        rect.AnchoredPosition = rest + reach * depth;
    }
}
