using SipShake.Drink;
using SipShake.Menus;

namespace SipShake.Tests.Menus;

/// <summary>Every item button of the four decoration panels against its row: the flag it sets and its form.</summary>
public class DecorationItemTests
{
    public static TheoryData<int> Kinds => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryToppingStrawAndStickerButtonSetsExactlyItsOwnFlag(int kind)
    {
        // With ads off a rewarded item is granted at the press, so one run covers both forms.
        using var scene = new DecorationScene(kind, adsOn: false);
        var items = DecorationItems.AllOf(kind).Where(i => i.Flag != null).ToList();
        string? previous = null;
        foreach (var item in items)
        {
            int events = scene.Events.Count(e => e == DecorationPanel.RewardEvent);
            int loads = scene.Ads.LoadRequestCount(scene.RewardedUnit);
            scene.Choose(item.Button);

            Assert.True(scene.SetFlags.SequenceEqual([item.Flag!]), $"{item.Button} left {string.Join(", ", scene.SetFlags)} set after {previous}");
            Assert.Equal([scene.Item(item.Button).GameObject], scene.Marked());
            int reward = item.Form == ItemForm.Rewarded ? 1 : 0;
            Assert.True(scene.Events.Count(e => e == DecorationPanel.RewardEvent) == events + reward, $"{item.Button} reward event");
            Assert.True(scene.Ads.LoadRequestCount(scene.RewardedUnit) == loads + reward, $"{item.Button} next rewarded ad");
            previous = item.Button;
        }
    }
}
