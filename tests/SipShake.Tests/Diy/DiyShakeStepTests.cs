/*
 * Shakes the simulated phone on the DIY shake step and checks the bar, its label, the buzzes and
 * what happens when it is full. The bar gains twice the frame's seconds, so half a second of
 * shaking fills it. Reaching 1 stops the run, hides the shake step, shows the result step and
 * writes the saved flag of the selected base. The tests set the frame length or the time scale to
 * put the fill exactly where a rule changes.
 */
using System.Numerics;
using SipShake.Diy;
using SipShake.Services.Ads;
using SipShake.State;

namespace SipShake.Tests.Diy;

public class DiyShakeStepTests
{
    [Fact]
    public void ShakingAt60FramesASecondFillsTheBarInThirtyFramesWithTwoBuzzesAndSavesTheDrink()
    {
        using var scene = new SavedDrinkScene(adsOn: true);
        var unit = SipShake.Services.AdsManager.Instance!.InterstitialAdUnitId;
        // The interstitial has to be loaded before the shaking starts, since the test expects it
        // on screen once the bar is full.
        scene.Host.StepUntil(() => scene.Ads.IsInterstitialReady(unit), 600);
        RootManager.Instance!.isCapInter = true;
        var shake = scene.OpenShakeStep(EnumManager.boba_Hong);
        Assert.Equal("0%", shake.txtPrecent!.Value);

        var labels = new List<string>();
        var buzzes = new List<int>();
        for (int frame = 1; frame <= 30; frame++)
        {
            // Vibrations is a running total, so a buzz is seen as a rise across one frame. Frames
            // count from 1 but labels from 0: labels[10] belongs to frame 11.
            int before = scene.Vibrations;
            scene.ShakeFrames(1);
            labels.Add(shake.txtPrecent.Value);
            if (scene.Vibrations > before)
                buzzes.Add(frame);
        }

        // Each frame adds 2/60, or 3.33%, so the fill runs 3.33, 6.67, 10, 13.33, 16.67 and the
        // label shows it rounded.
        Assert.Equal(["3%", "7%", "10%", "13%", "17%"], labels.Take(5));
        Assert.Equal("37%", labels[10]);
        Assert.Equal("77%", labels[22]);
        Assert.Equal("100%", labels[29]);
        // Frame 11 stands at 36.7% and frame 23 at 76.7%. Their neighbours, at 33.3%, 40%, 73.3%
        // and 80%, stay quiet, so each window is hit once at this frame rate.
        Assert.Equal([11, 23], buzzes);
        Assert.Equal(1f, shake.fill!.FillAmount);
        Assert.False(shake.isRun);
        Assert.False(scene.ShakeStep(1).ActiveSelf);
        Assert.True(scene.ResultStep(1).ActiveSelf);
        Assert.Equal(1, GameData.DIY_Hong);
        Assert.Equal(TestAdFormat.Interstitial, scene.Ads.ShowingFormat);
        // The DIY shake is not one of the showings that count towards the rating prompt.
        Assert.Equal(0, GameData.NumberRate);
        Assert.False(scene.Registry.panelRate!.ActiveSelf);
    }

    /// <summary>
    /// The fill after one frame is twice frameSeconds: 0.19 gives 0.38, which reads 38% and buzzes.
    /// The rows sit close to the window edges: 0.36 and 0.78 buzz, while 0.75 and 0.80 do not.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, "12%", false)] // 12.5 goes to the even neighbour
    [InlineData(0.0675f, "14%", false)] // 13.5 likewise
    [InlineData(0.175f, "35%", false)] // 0.35 in single precision is just below 0.35
    [InlineData(0.18f, "36%", true)]
    [InlineData(0.19f, "38%", true)]
    [InlineData(0.375f, "75%", false)]
    [InlineData(0.39f, "78%", true)]
    [InlineData(0.4f, "80%", false)]
    [InlineData(0.4975f, "100%", false)] // 0.995 reads 100 but is not yet full
    public void OneShakingFrameRoundsItsLabelHalfToEvenAndBuzzesOnlyInsideTheWindows(float frameSeconds, string label, bool buzzes)
    {
        using var scene = new SavedDrinkScene();
        var shake = scene.OpenShakeStep(EnumManager.coffee_mocha);
        int before = scene.Vibrations;

        scene.Host.FrameSeconds = frameSeconds;
        scene.ShakeFrames(1);

        Assert.Equal(label, shake.txtPrecent!.Value);
        Assert.Equal(buzzes, scene.Vibrations > before);
        // Holds for the 0.4975 row too: the step ends on the fill reaching 1, not on the label
        // reading 100%.
        Assert.True(shake.isRun);
        Assert.Equal(0, GameData.DIY_coffee_mocha);
    }

    [Fact]
    public void AFrameThatWouldOverfillTheBarStoresExactlyOneAndEndsTheShake()
    {
        using var scene = new SavedDrinkScene();
        var shake = scene.OpenShakeStep(EnumManager.smooth_mango);
        // The first frame brings the bar to 0.995 and the second would take it to 1.99, so the
        // stored 1 shows the cap.
        scene.Host.FrameSeconds = 0.4975f;
        scene.ShakeFrames(1);
        scene.ShakeFrames(1);
        Assert.Equal(1f, shake.fill!.FillAmount);
        Assert.Equal("100%", shake.txtPrecent!.Value);
        Assert.False(shake.isRun);
        Assert.Equal(1, GameData.DIY_smooth_mango);
    }

    [Fact]
    public void AStillPhoneOrAFrozenGameFillsNothing()
    {
        using var scene = new SavedDrinkScene();
        var shake = scene.OpenShakeStep(EnumManager.taik_mojito);
        // Gentle swaying stays under the threshold.
        for (int i = 0; i < 120; i++)
        {
            // The x value moves by at most 0.16 between steps, and the whole vector stays shorter
            // than 1.3.
            scene.Host.Input.SetAcceleration(new Vector3(MathF.Sin(i * 0.2f) * 0.8f, -1f, 0f));
            scene.Host.Step();
        }
        Assert.Equal(0f, shake.fill!.FillAmount);
        Assert.Equal("0%", shake.txtPrecent!.Value);

        // The phone is really shaken this time, so only the zero time scale keeps the bar empty.
        scene.Runtime.Time.TimeScale = 0f;
        scene.ShakeFrames(20);
        Assert.Equal(0f, shake.fill.FillAmount);
        Assert.Equal("0%", shake.txtPrecent.Value);
    }

    [Fact]
    public void ShowingTheShakeStepAgainStartsFromAnEmptyBar()
    {
        using var scene = new SavedDrinkScene();
        scene.OpenShakeStep(EnumManager.boba_Kem);
        // Ten frames more than the bar needs, so shaking on after the end is covered as well.
        scene.ShakeFrames(40);
        Assert.Equal(1, GameData.DIY_Kem);

        var shake = scene.OpenShakeStep(EnumManager.boba_Kem);
        Assert.Equal(0f, shake.fill!.FillAmount);
        Assert.Equal("0%", shake.txtPrecent!.Value);
        Assert.True(shake.isRun);
        scene.ShakeFrames(40);
        // Written again, not added to: the drink is listed once.
        Assert.Equal(1, GameData.DIY_Kem);
    }

    [Fact]
    public void WithNoBaseSelectedTheBarStillEndsTheStepButSavesNothing()
    {
        using var scene = new SavedDrinkScene();
        scene.OpenShakeStep(EnumManager.taik_mary);
        // Cleared after the step has opened, so the bar fills with no mocktail base selected.
        UtilGame.SetDataInt(nameof(EnumManager.taik_mary), 0);
        scene.ShakeFrames(40);
        Assert.True(scene.ResultStep(3).ActiveSelf);
        // Reads every mocktail's flag, so a save under some other base would be caught too.
        Assert.All(DiyKind.Mocktail.ListOrder, r => Assert.Equal(0, DiyKind.Mocktail.ReadSavedFlag(r)));
        Assert.DoesNotContain(scene.ResultStep(3).Transform.Find("Card")!.Children, c => c.GameObject.Name.StartsWith("picture_") && c.GameObject.ActiveSelf);
    }
}
