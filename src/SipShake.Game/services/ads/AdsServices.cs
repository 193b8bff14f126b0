using SipShake.Boot;
using SipShake.Content.Scenes;
using SipShake.Engine;
using SipShake.Engine.Core;

namespace SipShake.Services.Ads;

/// <summary>Installs the game's two ad networks: on the desktop, the drawn stand-ins.</summary>
public static class AdsServices
{
    /// <summary>Sorts above every screen of the game, the ad overlays included.</summary>
    public const int TestAdsSortingOrder = 1000;

    public static void Install(Runtime runtime, GameContext context)
    {
        var settings = context.Settings.Section<AdsSettings>("ads");
        var canvas = UiKit.Canvas(runtime.World, "TestAds", TestAdsSortingOrder);
        Component.DontDestroyOnLoad(canvas);
        // The banner first: a full-screen ad covers it.
        var banner = TestBannerAdView.Build(canvas);
        var fullScreen = TestFullScreenAdView.Build(canvas);

        var mediation = new TestMediationSdk(runtime, settings.TestAds.Copy(), fullScreen);
        var second = new TestSecondNetwork(runtime, settings.TestAds.Copy(), banner);
        var driver = canvas.AddComponent<TestAdsDriver>();
        driver.Mediation = mediation;
        driver.Second = second;

        runtime.Services.Set<IMediationSdk>(mediation);
        runtime.Services.Set(mediation);
        runtime.Services.Set<ISecondAdNetwork>(second);
        runtime.Services.Set(second);
    }
}
