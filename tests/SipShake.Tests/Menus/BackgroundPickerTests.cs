/*
 * Checks the background picker from button press to saved choice, including locked backgrounds
 * that open through a rewarded ad. Each test builds a SceneryScene, opens the list and presses
 * buttons, while the scene's test ad SDK decides whether ads fill and grant rewards. Results are
 * read from GameData, from the picker's sprite and lock badges, and from the count of reward
 * events. The last test measures the background and counter against the camera's view at several
 * screen shapes.
 */
using System.Numerics;
using SipShake.Content.Menus;
using SipShake.Engine.Rendering;
using SipShake.Menus;
using SipShake.Services.Ads;
using SipShake.State;

namespace SipShake.Tests.Menus;

public class BackgroundPickerTests
{
    /// <summary>
    /// Button indices from zero, not picture numbers: index 1 is the picture held in bg2.
    /// </summary>
    private static readonly int[] Locked = [1, 3, 5, 7];

    [Fact]
    public void AFirstRunShowsTheFirstBackgroundWithEveryLockBadgeAndOpeningTheListHidesTheTabTwinkle()
    {
        using var scene = new SceneryScene();
        var picker = scene.Picker;
        Assert.Same(picker.bg1, picker.bg!.Sprite);
        Assert.True(picker.effect!.ActiveSelf);

        scene.OpenBackgroundList();

        Assert.Same(picker.bg1, picker.bg.Sprite);
        Assert.All(Locked, i => Assert.True(picker.Badge(i)!.ActiveSelf, $"badge {i}"));
        Assert.False(picker.effect.ActiveSelf);
        // Nine different sprites on nine buttons, so no two buttons share a thumbnail.
        Assert.Equal(9, Enumerable.Range(0, 9).Select(i => scene.BackgroundButton(i).GetComponent<SipShake.Engine.UI.Image>()!.Sprite).Distinct().Count());
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(8, false)]
    [InlineData(7, true)] // unlocked before: a free choice like the others
    public void AFreeOrUnlockedBackgroundIsChosenAtOnceWithAnInterstitialOffer(int index, bool unlockedBefore)
    {
        using var scene = new SceneryScene();
        // The 7 here is the button index, the same as in Locked; the picture it opens is bg8. It
        // is set before the list is opened and the button pressed.
        if (unlockedBefore)
            GameData.Reward_bg7 = 1;
        scene.LoadAds();
        scene.Root.isCapInter = true;
        scene.OpenBackgroundList();
        // Counted just before the press, so that equality afterwards shows the press asked for no
        // new rewarded ad.
        int rewardedLoads = scene.Sdk.LoadRequestCount(scene.Ads.RewardedAdUnitId);

        scene.BackgroundButton(index).Click();

        Assert.Equal(index, GameData.BG_Select);
        Assert.Same(PictureOf(scene.Picker, index), scene.Picker.bg!.Sprite);
        Assert.Equal(TestAdFormat.Interstitial, scene.Sdk.ShowingFormat);
        Assert.Equal(rewardedLoads, scene.Sdk.LoadRequestCount(scene.Ads.RewardedAdUnitId));
        Assert.Equal(0, scene.ShownCount(UI_BG.RewardEvent));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void ALockedBackgroundWaitsForItsRewardThenStaysUnlockedAndChosenAfterAReload(int index)
    {
        using var scene = new SceneryScene();
        scene.LoadAds();
        scene.OpenBackgroundList();
        var picker = scene.Picker;

        scene.BackgroundButton(index).Click();
        Assert.Equal(TestAdFormat.Rewarded, scene.Sdk.ShowingFormat);
        // Pressing a locked background only starts the ad. The choice, picture and badge must stay
        // as they were until the reward arrives.
        Assert.Equal(0, GameData.BG_Select);
        Assert.Same(picker.bg1, picker.bg!.Sprite);
        Assert.True(picker.Badge(index)!.ActiveSelf);

        // Taken while the first ad is still showing; the higher count later shows that another was
        // requested for the next locked background.
        int rewardedLoads = scene.Sdk.LoadRequestCount(scene.Ads.RewardedAdUnitId);
        // The limit of 600 ends the wait if no reward comes, and the next assertion then fails.
        scene.Host.StepUntil(() => GameData.BG_Select == index, 600); // the ad is watched to its reward
        Assert.Equal(index, GameData.BG_Select);
        Assert.True(UI_BG.IsRewarded(index) && !UI_BG.IsLocked(index));
        Assert.Same(PictureOf(picker, index), picker.bg.Sprite);
        Assert.False(picker.Badge(index)!.ActiveSelf);
        // The reward opens this one background and leaves the other three locked.
        Assert.All(Locked.Where(i => i != index), i => Assert.True(picker.Badge(i)!.ActiveSelf, $"badge {i}"));
        Assert.Equal(1, scene.ShownCount(UI_BG.RewardEvent));
        Assert.True(scene.Sdk.LoadRequestCount(scene.Ads.RewardedAdUnitId) > rewardedLoads);
        // Closed so that the last check reads what the second press brings up; this ad left open
        // could still count as a rewarded one.
        scene.Sdk.Dismiss();

        scene.Reload();
        var again = scene.Picker;
        // A different picker instance, so the picture and the missing badge cannot be left over
        // from fields of the old one.
        Assert.NotSame(picker, again);
        Assert.Same(PictureOf(again, index), again.bg!.Sprite); // shown from the start, before the list opens
        scene.OpenBackgroundList();
        Assert.False(again.Badge(index)!.ActiveSelf);
        scene.BackgroundButton(index).Click();
        // Not compared with null, because a free choice may bring up an interstitial.
        Assert.NotEqual(TestAdFormat.Rewarded, scene.Sdk.ShowingFormat);
    }

    /// <summary>
    /// The two ways a press on a locked background can end without a reward: an ad that plays but
    /// grants nothing, and no ad to play.
    /// </summary>
    public enum Refusal
    {
        WatchedWithoutReward,
        NoAdInTime,
    }

    [Theory]
    [InlineData(Refusal.WatchedWithoutReward)]
    [InlineData(Refusal.NoAdInTime)]
    public void ARefusedRewardLeavesTheBackgroundLockedAndTheChoiceAsItWas(Refusal refusal)
    {
        using var scene = new SceneryScene();
        scene.LoadAds();
        scene.OpenBackgroundList();
        // Choosing index 2 moves the choice off the default 0, so a refusal that reset the choice
        // would be noticed.
        scene.BackgroundButton(2).Click(); // a free choice first
        scene.Sdk.Dismiss();
        var picker = scene.Picker;
        if (refusal == Refusal.WatchedWithoutReward)
        {
            scene.Sdk.Behaviour.GrantsReward = false;
        }
        else
        {
            // The rewarded ad on hand is used up first, and no new one ever fills.
            scene.Sdk.Behaviour.Fill = false;
            // Fill is already off here, so a load made after this showing cannot put a new ad in
            // its place.
            scene.Sdk.ShowRewarded(scene.Ads.RewardedAdUnitId);
            scene.Host.Step();
            scene.Sdk.Dismiss();
            scene.Host.Step(2);
        }

        scene.BackgroundButton(3).Click();
        scene.Host.StepSeconds(6f);
        scene.Sdk.Dismiss();
        scene.Host.Step(3);

        Assert.True(UI_BG.IsLocked(3));
        Assert.Equal(2, GameData.BG_Select);
        // Index 2 is the picture bg3, the free choice made before the refusal.
        Assert.Same(picker.bg3, picker.bg!.Sprite);
        Assert.True(picker.Badge(3)!.ActiveSelf);
        Assert.Equal(0, scene.ShownCount(UI_BG.RewardEvent));
    }

    [Fact]
    public void WithAdsOffTheFirstPressOnALockedBackgroundUnlocksAndChoosesIt()
    {
        using var scene = new SceneryScene();
        scene.Root.isShowAds = false;
        scene.OpenBackgroundList();

        scene.BackgroundButton(5).Click();

        // Checked straight after Click with no frame stepped, so with ads off the reward is
        // granted within the press itself, and its event is still sent once.
        Assert.Equal(5, GameData.BG_Select);
        Assert.False(UI_BG.IsLocked(5));
        Assert.Same(scene.Picker.bg6, scene.Picker.bg!.Sprite);
        Assert.False(scene.Picker.Badge(5)!.ActiveSelf);
        Assert.Null(scene.Sdk.ShowingFormat);
        Assert.Equal(1, scene.ShownCount(UI_BG.RewardEvent));
    }

    [Fact]
    public void TheRewardGoesToTheLockedBackgroundPressedLast()
    {
        using var scene = new SceneryScene();
        scene.LoadAds();
        scene.OpenBackgroundList();

        scene.BackgroundButton(1).Click();
        // Pressed while the first request has had no reward, so the picker has to replace the
        // index it is waiting for: the single reward then opens 3, and 1 stays locked.
        scene.BackgroundButton(3).Click();
        scene.Sdk.ReportReward(scene.Ads.RewardedAdUnitId);

        Assert.True(UI_BG.IsLocked(1));
        Assert.False(UI_BG.IsLocked(3));
        Assert.Equal(3, GameData.BG_Select);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)] // a tall phone
    [InlineData(1280, 960)] // wider than tall
    public void TheBackgroundCoversTheViewAndTheCounterRunsFromBehindTheCupPastTheFootOfTheView(int width, int height)
    {
        using var scene = new SceneryScene(width, height);
        var camera = Camera.Main!;
        // OrthographicSize is half the view's height, and the aspect turns it into half the width:
        // 1280 by 960 gives 4/3 of the half height, 540 by 960 only 9/16.
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * camera.Aspect;
        var eye = camera.Transform.Position;

        var (min, max) = Bounds(scene.Picker.bg!);
        // Each edge may fall short by 0.001 units, which allows for float rounding.
        Assert.True(min.X <= eye.X - halfWidth + 1e-3f && max.X >= eye.X + halfWidth - 1e-3f, $"background {min}..{max} is narrower than the view");
        Assert.True(min.Y <= eye.Y - halfHeight + 1e-3f && max.Y >= eye.Y + halfHeight - 1e-3f, $"background {min}..{max} is shorter than the view");

        // Switched on here before it is measured.
        scene.Registry.UI_BG_Down!.SetActive(true);
        var counter = scene.Registry.UI_BG_Down.GetComponent<SpriteRenderer>()!;
        var (low, high) = Bounds(counter);
        // The top edge sits at the same world height for every screen shape, while the bottom and
        // sides have to reach the edges of the view.
        Assert.Equal(BackgroundsBuilder.CounterTop, high.Y, 3);
        Assert.True(low.Y <= eye.Y - halfHeight + 1e-3f, "the counter stops above the foot of the view");
        Assert.True(low.X <= eye.X - halfWidth + 1e-3f && high.X >= eye.X + halfWidth - 1e-3f, "the counter is narrower than the view");
        // The higher sorting order draws the counter over the background.
        Assert.True(counter.SortingOrder > scene.Picker.bg!.SortingOrder);
    }

    /// <summary>
    /// Turns a button index from 0 to 8 into the picture numbered one higher; an index outside that
    /// range throws.
    /// </summary>
    private static Sprite? PictureOf(UI_BG picker, int index) =>
        new[] { picker.bg1, picker.bg2, picker.bg3, picker.bg4, picker.bg5, picker.bg6, picker.bg7, picker.bg8, picker.bg9 }[index];

    /// <summary>
    /// World rectangle of a sprite from its scaled size and its pivot, a fraction of that size
    /// measured from the lower corner. A 4 by 2 sprite with pivot (0.5, 0.5) at (1, 1) spans (-1,
    /// 0) to (3, 2). Rotation is not taken into account, and the renderer must have a sprite.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var scale = renderer.Transform.LossyScale;
        var size = sprite.WorldSize * new Vector2(scale.X, scale.Y);
        var p = renderer.Transform.Position;
        var min = new Vector2(p.X - sprite.Pivot.X * size.X, p.Y - sprite.Pivot.Y * size.Y);
        return (min, min + size);
    }
}
