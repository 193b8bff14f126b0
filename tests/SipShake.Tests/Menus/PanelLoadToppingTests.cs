/*
 * Checks the topping pause, the panel that interrupts pouring after a number of presses on the
 * cup, fills a bar, offers an interstitial and closes itself. Each test builds its own
 * SceneryScene and reaches the controller and the pause through Parts. The press count lives in
 * the controller's ValueTopping: presses raise it and a full bar puts it back to 0.
 */
using SipShake.Drink;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services.Ads;

namespace SipShake.Tests.Menus;

public class PanelLoadToppingTests
{
    /// <summary>
    /// GameController.Instance is static, so the scene must be built before this is called.
    /// </summary>
    private static (GameController Controller, PanelLoadTopping Pause) Parts(SceneryScene scene)
    {
        var controller = GameController.Instance!;
        return (controller, controller.panelMakeTopping!.GetComponent<PanelLoadTopping>()!);
    }

    [Fact]
    public void TheBarStandsStillWhileTimeIsFrozen()
    {
        using var scene = new SceneryScene();
        var (controller, pause) = Parts(scene);
        controller.ValueTopping = 20;
        pause.GameObject.SetActive(true);
        scene.Runtime.Time.TimeScale = 0f;

        scene.Host.Step(240);

        Assert.Equal(0f, pause.imgFill!.FillAmount);
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Equal(20, controller.ValueTopping);
    }

    [Fact]
    public void AFullBarClosesThePauseRestartsThePressCountAndOffersOneInterstitialEachTimeItOpens()
    {
        using var scene = new SceneryScene();
        var (controller, pause) = Parts(scene);
        int displayed = 0;
        scene.Sdk.InterstitialEvents.Displayed += _ => displayed++;
        // An interstitial asked for while another is on screen would be reported here, so this
        // catches a pause that offers more than one per opening.
        scene.Sdk.InterstitialEvents.DisplayFailed += (_, _) => Assert.Fail("a second interstitial was asked for over the first");

        // The second round proves that reopening starts afresh, as the first leaves the bar full
        // and isInter true.
        for (int round = 1; round <= 2; round++)
        {
            scene.LoadAds();
            scene.Root.isCapInter = true;
            controller.ValueTopping = 17;
            pause.GameObject.SetActive(true);
            // Read before any frame has run: activating the panel is itself what resets these two.
            Assert.Equal((0f, false), (pause.currentTime, pause.isInter));
            scene.Host.Step();
            Assert.InRange(pause.imgFill!.FillAmount, 0.001f, 0.05f); // a fresh fill from the first frame on

            int frames = scene.Host.StepUntil(() => !pause.GameObject.ActiveSelf, 600);
            // The pace varies, so the time may lie 40% either side of timeLoad / 1.25.
            Assert.InRange(frames / 60f, pause.timeLoad / 1.25f * 0.6f, pause.timeLoad / 1.25f * 1.4f);
            Assert.Equal(1f, pause.imgFill.FillAmount);
            Assert.True(pause.isInter);
            Assert.Equal(0, controller.ValueTopping);
            scene.Host.Step(5);
            Assert.Equal(round, displayed);
            Assert.Equal(TestAdFormat.Interstitial, scene.Sdk.ShowingFormat);
            // The ad must be gone before the next round, or that round's offer would meet it still
            // showing.
            scene.Sdk.Dismiss();
            scene.Host.Step(2);
        }
    }

    [Fact]
    public void TheSixteenthPressOnTheCupOpensThePauseWhoseVeilThenTakesThePresses()
    {
        using var scene = new SceneryScene();
        var (controller, pause) = Parts(scene);
        scene.LoadAds();
        scene.Root.isCapInter = true;
        scene.Registry.panelHome!.SetActive(false);
        scene.Registry.panelGamePlay!.SetActive(true);
        scene.FoldBanners();
        var cup = scene.Registry.panelGamePlay.Transform.Find("CupArea")!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

        void Press()
        {
            scene.Host.Input.Press(cup);
            scene.Host.Step();
            scene.Host.Input.Release();
            scene.Host.Step();
        }

        // Fifteen presses stay under the limit; the next one counts as the sixteenth and opens the
        // pause.
        for (int i = 0; i < 15; i++)
            Press();
        Assert.Equal(15, controller.ValueTopping);
        Assert.False(pause.GameObject.ActiveSelf);

        Press();
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Equal(16, controller.ValueTopping);

        // A seventeenth press at the same spot no longer reaches the cup, so the count stays at
        // 16.
        Press();
        Assert.Equal(16, controller.ValueTopping);
    }
}
