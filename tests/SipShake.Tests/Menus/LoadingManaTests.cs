/*
 * Checks the loading screen: its bar fills with game time, two fill thresholds each set off an ad
 * action, and a full bar hands over to the game scene. Boot supplies a runtime, a host that steps
 * frames and the LoadingMana found in the world. Its first Step starts the screen, so a test sets
 * the bar's fields only after that.
 */
using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Menus;
using SipShake.Services.Ads;

namespace SipShake.Tests.Menus;

public class LoadingManaTests
{
    private static (SipShake.Engine.Runtime Runtime, HeadlessHost Host, LoadingMana Loading) Boot()
    {
        var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 7 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        return (runtime, host, runtime.World.FindFirst<LoadingMana>()!);
    }

    /// <summary>
    /// The first two rows tell a double comparison from a float one. Compared as floats, 0.8f would
    /// equal the threshold and fail a strict test, while 0.94f would equal its own and pass an
    /// inclusive one.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true, false)] // the float nearest 0.8 widens to a little more than 0.8
    [InlineData(0.94f, true, false)] // the float nearest 0.94 widens to a little less than 0.94
    [InlineData(0.79999995f, false, false)]
    [InlineData(0.9400001f, true, true)]
    public void TheAdThresholdsCompareTheFillWidenedToDouble(float fill, bool objectsOn, bool appOpenAsked)
    {
        var (runtime, host, loading) = Boot();
        using var _ = runtime;
        host.Step(); // starts the screen
        loading.currentTime = loading.timeLoad; // hold the bar where the test puts it
        loading.imgFill!.FillAmount = fill;
        host.Step();
        Assert.Equal(objectsOn, loading.isIntAds);
        Assert.Equal(appOpenAsked, loading.isShowAOA);
    }

    [Fact]
    public void AFullBarLoadsTheGameSceneAfterBothAdActions()
    {
        var (runtime, host, loading) = Boot();
        using var _ = runtime;
        host.Step();
        loading.currentTime = loading.timeLoad * 0.5f;
        loading.imgFill!.FillAmount = 0.5f;
        // Both thresholds and the end of the bar are crossed within this one frame, so the scene
        // change must not skip either ad action.
        host.FrameSeconds = 10f; // one frame takes the bar from half to full
        host.Step();
        Assert.Equal(1f, loading.imgFill.FillAmount);
        Assert.True(loading.isIntAds);
        Assert.True(loading.isShowAOA);
        Assert.Equal(GameBoot.GameScene, runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheBarStandsStillWhileTimeIsFrozenAndFillsInAboutTimeLoadOverTheAveragePace()
    {
        var (runtime, host, loading) = Boot();
        using var _ = runtime;
        host.Step();
        float before = loading.imgFill!.FillAmount;
        runtime.Time.TimeScale = 0;
        host.Step(120);
        Assert.Equal(before, loading.imgFill.FillAmount);
        runtime.Time.TimeScale = 1;
        int frames = host.StepUntil(() => runtime.Scenes.ActiveSceneName == GameBoot.GameScene, 2000);
        float seconds = frames / 60f;
        // 1.25 is the average pace and the range allows 20% either way: a timeLoad of 5 would mean
        // about 4 seconds, accepted from 3.2 to 4.8.
        Assert.InRange(seconds, loading.timeLoad / 1.25f * 0.8f, loading.timeLoad / 1.25f * 1.2f);
        var maxAoa = SipShake.Services.MaxAOA.Instance!;
        Assert.True(runtime.Services.Get<TestMediationSdk>()!.LoadRequestCount(maxAoa.AppOpenAdUnitId) > 0);
    }
}
