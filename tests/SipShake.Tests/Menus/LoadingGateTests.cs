/*
 * Boots the game without a window and drives the loading scene frame by frame through its
 * LoadingMana. One test freezes game time and sets the bar by hand to find what lets the game
 * scene load; the other samples the bar's speed over thousands of frames and checks the spread.
 */
using SipShake.Boot;
using SipShake.Engine.Hosting;
using SipShake.Menus;

namespace SipShake.Tests.Menus;

/// <summary>The loading bar's pace and the moment it opens the game scene.</summary>
public class LoadingGateTests
{
    private static (SipShake.Engine.Runtime Runtime, HeadlessHost Host, LoadingMana Loading) Boot()
    {
        var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 3 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        host.Step();
        return (runtime, host, runtime.World.FindFirst<LoadingMana>()!);
    }

    [Fact]
    public void TheGameSceneLoadsOnlyOnceTheBarIsExactlyFull()
    {
        var (runtime, host, loading) = Boot();
        using var _ = runtime;
        runtime.Time.TimeScale = 0; // the bar stays where the test puts it
        loading.currentTime = loading.timeLoad * 0.9999f;
        host.Step(3);
        Assert.Equal(0.9999f, loading.imgFill!.FillAmount, 1e-6f);
        // The time is now complete and the fill is set by hand just short of full. With
        // currentTime at timeLoad that fill is left alone, so the scene is shown to wait for the
        // fill amount and not for the time.
        loading.currentTime = loading.timeLoad;
        loading.imgFill.FillAmount = 0.99999f;
        host.Step(3);
        Assert.NotEqual(GameBoot.GameScene, runtime.Scenes.ActiveSceneName);

        loading.imgFill.FillAmount = 1f;
        host.Step();
        Assert.Equal(GameBoot.GameScene, runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ThePaceIsDrawnAnewEveryFrameFromHalfToTwice()
    {
        var (runtime, host, loading) = Boot();
        using var _ = runtime;
        loading.timeLoad = 1e9f; // a bar that never fills while the paces are sampled
        var paces = new List<float>();
        for (int i = 0; i < 3000; i++)
        {
            host.Step();
            paces.Add(loading.speed);
        }

        Assert.All(paces, p => Assert.InRange(p, 0.5f, 2.0f));
        // The range is 1.5 wide, so an even spread puts about 40 of the 3000 paces in the lowest
        // 0.02 and as many in the highest. The average belongs near the midpoint, 1.25.
        Assert.InRange(paces.Min(), 0.5f, 0.52f);
        Assert.InRange(paces.Max(), 1.98f, 2.0f);
        Assert.InRange(paces.Average(), 1.2f, 1.3f);
        Assert.True(paces.Distinct().Count() > 2900, "a new pace every frame");
    }
}
