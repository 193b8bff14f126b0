using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Services.Ads;

/// <summary>
/// A ring of dots whose brightness chases round, on real time: the overlays it sits in show while ads load,
/// and the game may be frozen then.
/// </summary>
public sealed class WaitSpinner : Component
{
    private const float TurnSeconds = 1.1f;

    internal Image[] Dots { get; set; } = [];

    protected override void Update()
    {
        if (Dots.Length == 0)
            return;
        float turn = (float)(Time.UnscaledTime / TurnSeconds % 1.0);
        for (int i = 0; i < Dots.Length; i++)
        {
            // Distance behind the bright head, 0 at the head to nearly 1 at its tail.
            float behind = ((turn * Dots.Length - i) % Dots.Length + Dots.Length) % Dots.Length / Dots.Length;
            float glow = 1f - behind;
            Dots[i].Color = Dots[i].Color.WithAlpha(0.25f + 0.75f * glow * glow);
            float size = 0.7f + 0.3f * glow;
            Dots[i].Transform.LocalScale = new System.Numerics.Vector3(size, size, 1);
        }
    }
}
