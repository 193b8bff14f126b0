/*
 * Checks that a topping button selects one tool and moves the mark to itself, and that a rewarded
 * button does so only after its reward when ads are on. A base must be started and poured before
 * choosing. SetFlags gives the tools now chosen, and the mark is the single object in the panel's
 * listLevelObject, whose parent is the marked button.
 */
using SipShake.Diy;

namespace SipShake.Tests.Diy;

/// <summary>The topping buttons of the making panels: what each form chooses and marks, and when.</summary>
public class DiyToppingButtonTests
{
    [Theory]
    [InlineData(1, 28, 9)]
    [InlineData(2, 20, 7)]
    [InlineData(3, 18, 6)]
    [InlineData(4, 21, 7)]
    public void EveryButtonWithAToolChoosesItAloneAndMarksItselfWithAdsOff(int kind, int buttons, int rewarded)
    {
        using var scene = new MakingScene(kind);
        scene.StartBuilding();
        scene.Pour();
        var items = scene.Kind.Items;
        Assert.Equal((buttons, rewarded), (items.Count, items.Count(i => i.IsRewarded)));
        // A tool that is already set must be cleared by the first choice, or it would show up
        // beside the chosen one.
        scene.Controller.SetFlag("stick3", true);

        // Buttons without a flag choose no tool and are left out.
        foreach (var item in items.Where(i => i.Flag != null))
        {
            scene.Choose(item.Button);
            Assert.True(scene.SetFlags.SequenceEqual([item.Flag!]), $"{item.Button} chooses {item.Flag} alone");
            Assert.Equal(item.Button, scene.Panel.listLevelObject.Single().Transform.Parent!.GameObject.Name);
        }
        // With ads off each rewarded button grants its tool at once and still logs its reward
        // event.
        Assert.Equal(rewarded, scene.Events.Count(e => e == DiyMakingPanel.RewardEvent));
    }

    [Theory]
    [InlineData(1, "Item_Com", "b_com")]
    [InlineData(2, "Item_roasted", "c_roasted")]
    [InlineData(3, "Item_Pomelo", "m_pomelo")]
    [InlineData(4, "Item_Goij", "sm_goij")]
    public void ARewardedButtonChoosesAndMarksOnlyOnceItsRewardIsGranted(int kind, string button, string flag)
    {
        using var scene = new MakingScene(kind, adsOn: true);
        scene.StartBuilding();
        scene.Pour();
        // An ordinary topping is chosen first, so there is an earlier choice to keep while the ad
        // is showing.
        var ice = scene.Kind.Items[0];
        scene.Choose(ice.Button);
        scene.Host.StepUntil(() => scene.Ads.IsRewardedReady(scene.RewardedUnit), 600);

        scene.Choose(button);
        Assert.Equal(scene.RewardedUnit, scene.Ads.ShowingUnit);
        Assert.Equal([ice.Flag!], scene.SetFlags);
        Assert.Equal(ice.Button, scene.Panel.listLevelObject.Single().Transform.Parent!.GameObject.Name);

        // The grant takes effect by the next frame, and only then do the tool and the mark change.
        scene.Ads.ReportReward(scene.RewardedUnit);
        scene.Host.Step();

        Assert.Equal([flag], scene.SetFlags);
        Assert.Equal(button, scene.Panel.listLevelObject.Single().Transform.Parent!.GameObject.Name);
        Assert.Single(scene.Events, e => e == DiyMakingPanel.RewardEvent);
    }

    [Fact]
    public void ARewardedAdClosedWithoutItsRewardChangesNothing()
    {
        using var scene = new MakingScene(2, adsOn: true);
        scene.StartBuilding();
        scene.Pour();
        scene.Choose("Item_MM");
        scene.Host.StepUntil(() => scene.Ads.IsRewardedReady(scene.RewardedUnit), 600);

        scene.Choose("Item_Marsh");
        // Closing the ad without a reported reward must keep Item_MM chosen; the three frames give
        // a late change time to show.
        scene.Ads.Dismiss();
        scene.Host.Step(3);

        Assert.Equal(["c_mm"], scene.SetFlags);
        Assert.Equal("Item_MM", scene.Panel.listLevelObject.Single().Transform.Parent!.GameObject.Name);
        Assert.DoesNotContain(DiyMakingPanel.RewardEvent, scene.Events);
    }
}
