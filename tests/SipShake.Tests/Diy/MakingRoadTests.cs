/*
 * Walks through a whole DIY build using screen input, from the saved list through base, pour and
 * toppings to the shake step. The other panel tests call handlers directly in places, whereas here
 * Tap checks that each button is really reachable where a finger lands. The order follows the
 * panel's steps, and the topping list is opened, used and closed again before the cup is pressed.
 */
using SipShake.Diy;
using SipShake.Engine.UI;
using SipShake.State;

namespace SipShake.Tests.Diy;

/// <summary>A DIY drink built as a player would, with taps and a held finger, from the saved list to the shake.</summary>
public class MakingRoadTests
{
    [Theory]
    [InlineData(1, 1, "Item_ChanTrau", "Data_ChanTrau_ChanChau")]
    [InlineData(4, 5, "Item_Almold", "Data_sAlmold_CupPeaches")]
    public void APlayerPicksABasePoursDropsTwentyPiecesAndReachesTheShake(int kind, int slot, string button, string count)
    {
        using var scene = new MakingScene(kind);
        var list = scene.Kind.ListPanel(scene.Registry)!;
        // MakingScene opens the making panel itself, so it is hidden and the list shown to start
        // where a player does.
        scene.PanelObject.SetActive(false);
        list.SetActive(true);
        scene.Host.Step();
        var newDrink = list.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Btn_Defaul");
        scene.Tap(newDrink.GameObject);
        Assert.True(scene.PanelObject.ActiveSelf, "the new-drink button opens the making panel");

        scene.Tap(scene.Button("Slot" + slot).GameObject);
        scene.Tap(scene.Button("btnNext").GameObject);
        scene.Pour();
        scene.Tap(scene.Button("btnTopPing").GameObject);
        var item = scene.Button(button);
        // An item on the list's second page is not active yet, so the first page's arrow is tapped
        // to reach it.
        if (!item.GameObject.ActiveInHierarchy)
            scene.Tap(scene.Panel.List1!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "btnList").GameObject);
        scene.Tap(item.GameObject);
        scene.Tap(scene.Button("btnTopPing").GameObject);

        var cupCentre = scene.CupArea.ScreenRect.Center;
        // PressCup presses a position without checking what lies there, so this makes sure the cup
        // area is on top.
        Assert.Equal("CupArea", scene.Runtime.Events.RaycastTop(cupCentre)?.GameObject.Name);
        scene.PressCup(20);

        Assert.Equal([3], scene.ShownSteps);
        Assert.Equal(20, MakingScene.Read(count));
        Assert.Equal([scene.Kind.SlotBase(slot)!.Value], scene.SelectedBases);
        Assert.NotNull(scene.Panel.steps[3]!.GetComponentInChildren<DiyShake>());
    }
}
