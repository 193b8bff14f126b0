using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Content.Diy;

/// <summary>
/// Small life for the shake and result steps: the shaker jiggles each frame the bar grows and bobs gently
/// otherwise; the result's glow breathes.
/// </summary>
public sealed class ShakeResultMotion : Component
{
    /// <summary>The bar whose growth makes the picture jiggle; none for a picture that only breathes.</summary>
    public Image? fill;

    public float breath = 0.04f, breathsPerSecond = 0.7f;

    private RectTransform? rect;
    private Vector2 rest;
    private float lastFill, jiggle, phase;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        rest = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnable()
    {
        lastFill = fill?.FillAmount ?? 0f;
        jiggle = phase = 0f;
    }

    protected override void LateUpdate()
    {
        if (rect is null)
            return;
        float dt = Time.DeltaTime;
        phase += dt * breathsPerSecond;
        float wave = MathF.Sin(phase * 2f * MathF.PI);
        if (fill != null && fill.FillAmount > lastFill)
            jiggle = 0.2f;
        lastFill = fill?.FillAmount ?? 0f;
        jiggle = MathF.Max(0f, jiggle - dt);
        // A jiggle is a quick side-to-side rattle that dies away; at rest the picture only breathes.
        float rattle = jiggle > 0f ? MathF.Sin(jiggle * 90f) * 22f * (jiggle / 0.2f) : 0f;
        rect.AnchoredPosition = rest + new Vector2(rattle, fill != null ? wave * 8f : 0f);
        float s = 1f + (fill != null ? 0f : wave * breath);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
