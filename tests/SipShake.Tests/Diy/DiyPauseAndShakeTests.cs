/*
 * Plays DIY drinks through scene helpers, pressing the cup, swinging the phone and opening the
 * lists, and checks what the player would meet. MakingScene serves the tests on building a cup,
 * SavedDrinkScene those on shaking and on the lists. Time moves on only when a test or a helper
 * steps the host, so input set beforehand takes effect at the next step.
 */
using System.Numerics;
using SipShake.Diy;
using SipShake.Menus;
using SipShake.Services;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Diy;

/// <summary>The topping pause reached from the DIY cup, the DIY cup's fresh counters, the DIY shake's threshold and the full lists.</summary>
public class DiyPauseAndShakeTests
{
    [Theory]
    [InlineData(3, "Item_ICE")]
    [InlineData(1, "Item_Cream")]
    public void TheSixteenthPressOnTheDiyCupOpensTheToppingPauseWithAnInterstitialLoadedEvenWithAdsOff(int kind, string button)
    {
        using var scene = new MakingScene(kind);
        var unit = AdsManager.Instance!.InterstitialAdUnitId;
        // Waits up to 600 steps for the interstitial, so that the pause is tested with an ad ready
        // to show.
        scene.Host.StepUntil(() => scene.Ads.IsInterstitialReady(unit), 600);
        scene.StartBuilding();
        scene.Pour();
        scene.Choose(button);
        RootManager.Instance!.isCapInter = true;
        var pause = scene.Controller.panelMakeTopping!;

        // Fifteen presses are counted without a pause; the boundary lies between this call and the
        // next single press.
        scene.PressCup(15);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(15, scene.Controller.ValueTopping);
        scene.PressCup();
        Assert.True(pause.ActiveSelf);
    }

    [Fact]
    public void ANewDiyCupStartsWithNoCreamOrPowderPressed()
    {
        using var scene = new MakingScene(1);
        // Nonzero values as an earlier cup could leave them; the new build must set all three back
        // to 0.
        var c = scene.Controller;
        (c.isCream, c.isCacao, c.isMatcha) = (2, 1, 2);
        scene.StartBuilding(slot: 2);
        scene.Host.Step();
        Assert.Equal((0, 0, 0), (c.isCream, c.isCacao, c.isMatcha));
    }

    [Fact]
    public void TheDiyShakeFillsOnlyForSwingsOfTwoGOrMore()
    {
        using var scene = new SavedDrinkScene();
        var shake = scene.OpenShakeStep(coffee_esspresso);
        // The threshold is compared with a squared length, so 4 stands for 2 g.
        Assert.Equal(4f, shake.shakeDetectionThreshold);

        Swing(scene, 1.7f, 20); // about 2.9 squared: a shake by the construction threshold, not by the one in use
        Assert.Equal(0f, shake.fill!.FillAmount);
        // 2.2 squared is 4.84, over the threshold, so three frames are enough to start the fill.
        Swing(scene, 2.2f, 3);
        Assert.True(shake.fill.FillAmount > 0f);
    }

    [Fact]
    public void EveryKindsListShowsAllItsBasesWhenAllAreSaved()
    {
        using var scene = new SavedDrinkScene();
        // The names are looked up by reflection, and a misspelled one throws with its name instead
        // of silently leaving a base unsaved.
        foreach (var flag in SavedFlags.SelectMany(k => k))
            (typeof(GameData).GetProperty(flag) ?? throw new ArgumentException(flag)).SetValue(null, 1);
        var home = scene.Registry.panelHome!.GetComponent<PanelHome>()!;
        var registry = scene.Registry;
        // The three arrays and SavedFlags share one order of kinds, so index k means the same kind
        // in all of them.
        var opens = new Action[] { home.Btn_DIY, home.Btn_DIY_Coffee, home.Btn_DIY_Mocktail, home.Btn_DIY_Smoothie };
        var lists = new[] { registry.panelDIY!, registry.panelDIY_Coffee!, registry.panelDIY_Mocktail!, registry.panelDIY_Smoothie! };
        var labels = new[] { registry.txtNumber!, registry.txtNumber_Coffee!, registry.txtNumber_tail!, registry.txtNumber_Smooth! };
        var shown = new List<(int, string)>();
        for (int k = 0; k < 4; k++)
        {
            opens[k]();
            scene.Host.Step();
            shown.Add((lists[k].GetComponent<DiyListPanel>()!.listLevelObject.Count, labels[k].Value));
            // The list is closed and home shown again, so the next kind opens from the same state
            // as the first.
            lists[k].SetActive(false);
            registry.panelHome.SetActive(true);
            scene.Host.Step();
        }

        Assert.Equal([(14, "14/14"), (5, "5/5"), (7, "7/7"), (7, "7/7")], shown);
    }

    /// <summary>
    /// The row lengths 14, 5, 7 and 7 are the totals the test expects in the labels.
    /// </summary>
    private static readonly string[][] SavedFlags =
    [
        ["DIY_ChanTrau", "DIY_Hong", "DIY_MatCha", "DIY_3Mau", "DIY_DoDen", "DIY_Thach", "DIY_Kem", "DIY_CamXa", "DIY_Caphe",
         "DIY_KhoaiMon", "DIY_SuaDen", "DIY_TraXanh", "DIY_Trung", "DIY_TuyetHong"],
        ["DIY_coffee_americano", "DIY_coffee_esspresso", "DIY_coffee_mocha", "DIY_coffee_macchiato", "DIY_coffee_coldbrew"],
        ["DIY_tail_mary", "DIY_tail_lagoon", "DIY_tail_derella", "DIY_tail_mojito", "DIY_tail_belini", "DIY_tail_belini2", "DIY_tail_shirley"],
        ["DIY_smooth_cherry", "DIY_smooth_kale", "DIY_smooth_lemon", "DIY_smooth_mango", "DIY_smooth_orange", "DIY_smooth_peaches", "DIY_smooth_straw"],
    ];

    /// <summary>
    /// The sign flips on every frame, so the swings average out and each lies about its full reach
    /// from the middle. Gravity stays at -1 on Y throughout, and the phone is left upright and
    /// still, so later steps add no shaking.
    /// </summary>
    private static void Swing(SavedDrinkScene scene, float reach, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? reach : -reach, -1f, 0f));
            scene.Host.Step();
        }
        scene.Host.Input.SetAcceleration(new Vector3(0f, -1f, 0f));
    }
}
