/*
 * Follows one smoothie, kind 4, from the home menu through base choice, pour, toppings, shake and
 * result to play, then back to the list to play it again. Each stage opens the next, so the order
 * of the calls cannot change, and the asserts between them show which stage was reached. The saved
 * record links the two plays: both must put the same 20 pieces in the cup.
 */
using System.Numerics;
using SipShake.Diy;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.State;

namespace SipShake.Tests.Diy;

public class SavedDrinkRoadTests
{
    [Fact]
    public void ASmoothieMadeByHandIsSavedWithItsRecordAfterItsCupIsGoneAndPlaysAgainFromItsList()
    {
        using var scene = new SavedDrinkScene();
        var home = scene.Registry.panelHome!.GetComponent<PanelHome>()!;
        home.Btn_Smoothie();
        home.Btn_DIY_Smoothie();
        scene.Host.Step();
        var list = scene.ListPanel(4);
        scene.TapButton(list, "Btn_Defaul");

        var making = scene.MakingPanel(4).GetComponent<DiyMakingPanel>()!;
        // Slot 1 is smooth_kale; the choice must be made before btnNext leaves the base step.
        making.Select_Game(1);
        scene.TapButton(making.GameObject, "btnNext");
        Assert.Equal(EnumManager.smooth_kale, DiyKind.Smoothie.Drink.CurrentBase());

        // Hold until the cup is full and the topping step shows.
        scene.Host.Input.Press(new Vector2(270, 420));
        // The finger stays down during the wait, and the static isRun flag turning true ends it.
        scene.Host.StepUntil(() => Boba_Diy.isRun, 300);
        scene.Host.Input.Release();
        scene.Host.Step();
        Assert.True(scene.Registry.step3_smooth!.ActiveSelf);

        // Opens the topping list, from which the ice is then picked.
        scene.TapButton(scene.Registry.step3_smooth, "btnTopPing");
        scene.TapButton(making.ListTopping!, "Item_ICE");
        var cupArea = scene.Registry.step3_smooth.Transform.Find("CupArea")!.GameObject;
        for (int i = 0; i < 20; i++)
            scene.Tap(cupArea);

        // The twentieth piece takes the cup away; what was dropped stays recorded.
        Assert.Empty(scene.Controller.listLevelObject);
        Assert.True(scene.ShakeStep(4).ActiveSelf);
        Assert.Equal(20, GameData.Data_sIce_CupKale);

        scene.ShakeFrames(30);
        Assert.True(scene.ResultStep(4).ActiveSelf);
        Assert.Equal(1, GameData.DIY_smooth_kale);

        scene.TapButton(scene.ResultStep(4), "Drink");
        Assert.True(scene.Registry.panelGamePlay_Smoothie!.ActiveSelf);
        Assert.Equal("smooth_kale", Assert.Single(scene.Controller.listLevelObject).Name);
        Assert.Equal(20, scene.Controller.listLevelObject_Topping.Count);
        Assert.Contains("level_play_SMOOTHIE", scene.Events);

        scene.TapButton(scene.Registry.panelGamePlay_Smoothie, "btnBack");
        Assert.True(list.ActiveSelf);
        Assert.Equal("1/7", scene.Registry.txtNumber_Smooth!.Value);
        scene.Host.Step();
        scene.Tap(list.GetComponent<DiyListPanel>()!.listLevelObject.Single(e => e.Name == "entry_smooth_kale"));
        // Still 20 and not 40, so the pieces of the first play are no longer in the list.
        Assert.Equal(20, scene.Controller.listLevelObject_Topping.Count);
    }
}
