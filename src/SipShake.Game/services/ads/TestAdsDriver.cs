using SipShake.Engine.Core;

namespace SipShake.Services.Ads;

/// <summary>Advances the stand-in networks every frame on real time, so ads still load while the game is frozen.</summary>
public sealed class TestAdsDriver : Component
{
    internal TestMediationSdk? Mediation { get; set; }

    internal TestSecondNetwork? Second { get; set; }

    protected override void Update()
    {
        float seconds = Time.UnscaledDeltaTime;
        Mediation?.Tick(seconds);
        Second?.Tick(seconds);
    }
}
