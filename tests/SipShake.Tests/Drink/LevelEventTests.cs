/*
 * Checks which level events reach the scene's recorded Events list. One theory starts each drink
 * kind, one drives a win past its delay, and one sets InNewVersion and repeats start and win to
 * show that their events stay away while another event is still sent. Start maps a kind number to
 * the controller's start method, so two theories can share the Kinds table.
 */
using SipShake.Drink;
using SipShake.State;
using SipShake.Tests.Menus;

namespace SipShake.Tests.Drink;

/// <summary>The level analytics: a start of each kind, the win, and the switch that silences both.</summary>
public class LevelEventTests
{
    public static TheoryData<int, string> Kinds => new()
    {
        { 1, "level_play_Boba" }, { 2, "level_play_Coffee" }, { 3, "level_play_Mocktail" }, { 4, "level_play_SMOOTHIE" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AStartLogsItsKindsEventEvenWithNoRecipeSelected(int kind, string name)
    {
        using var scene = new DecorationScene(kind);
        // Clearing every recipe leaves the start nothing to place, so the empty object list below
        // shows that the event does not depend on a drink appearing.
        foreach (var recipe in Enum.GetValues<EnumManager>())
            UtilGame.SetDataInt(recipe.ToString(), 0);

        Start(scene.Controller, kind)();

        Assert.Empty(scene.Controller.listLevelObject);
        Assert.Equal([name], scene.Events.Where(e => e.StartsWith("level_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void TheWinLogsLevelCompleteTwoSecondsLaterWhateverTheKind(int isBoba)
    {
        using var scene = new DecorationScene(3);
        scene.Registry.isBoba = isBoba;
        scene.Controller.WinGame();
        scene.Host.StepSeconds(1.9f);
        Assert.DoesNotContain("level_complete", scene.Events);
        // 1.9 s plus 0.2 s makes 2.1 s, so the two checks fall on either side of the two-second
        // delay.
        scene.Host.StepSeconds(0.2f);

        Assert.Single(scene.Events, e => e == "level_complete");
        Assert.Equal(isBoba == 3, scene.Registry.Controls(3).ImgShake!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void InANewVersionNoLevelEventIsSentWhileTheOthersStillAre(int kind, string name)
    {
        using var scene = new DecorationScene(kind);
        RootManager.Instance!.InNewVersion = true;

        Start(scene.Controller, kind)();
        scene.Controller.WinGame();
        scene.Host.StepSeconds(2.1f);
        scene.Choose("Item_ICE");

        Assert.DoesNotContain(scene.Events, e => e == name || e == "level_complete");
        // Shown controls prove that the win ran, so the missing event is not just a win that never
        // happened.
        Assert.True(scene.Registry.Controls(kind).ImgShake!.ActiveSelf, "the win still shows its controls");
        scene.Panel.Btn_Back();
        scene.Host.Step();
        scene.Registry.panelHome!.GetComponent<SipShake.Menus.PanelHome>()!.Btn_DIY();
        Assert.Contains("mode_diy", scene.Events);
    }

    private static Action Start(GameController g, int kind) => kind switch
    {
        1 => g.startGame,
        2 => g.startGame_Coffee,
        3 => g.startGame_Mocktail,
        _ => g.startGame_Smoothie,
    };
}
