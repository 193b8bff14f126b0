/*
 * Builds the real game scene on a temporary data folder, opens one or more overlays the way each
 * named case asks, and then closes them through Overlays. Each case first checks which overlay is
 * reported as topmost, then that CloseTopmost returns that same one and hides it alone. The
 * stacked cases close a second time to reach what lay beneath, and every case ends with a close
 * that finds nothing.
 */
using SipShake.Boot;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Hosting;
using SipShake.Menus;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Menus;

/// <summary>
/// What a close (Esc on the desktop) closes, on the real game scene: the topmost thing that has a way to close,
/// as its own control closes it, else nothing.
/// </summary>
public class OverlaysTests
{
    /// <summary>
    /// Pairs each case name with the overlay that the first close should report, null meaning that
    /// none is open. The names are also keys: the switch and several of the later checks compare
    /// their text, so renaming one means changing those too.
    /// </summary>
    public static TheoryData<string, Overlay?> Openings => new()
    {
        { "nothing", null },
        { "settings", Overlay.Settings },
        { "rating prompt", Overlay.RatingPrompt },
        { "rating prompt over settings", Overlay.RatingPrompt },
        { "decoration list", Overlay.List },
        { "cup list with a design chosen", Overlay.List },
        { "cup list over the topping list", Overlay.List },
        { "DIY topping list", Overlay.List },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void ACloseClosesTheTopmostThingThatCanCloseAsItsOwnControlDoesAndOtherwiseNothing(string open, Overlay? closed)
    {
        using var data = new TempFolder();
        // A returning player: no consent form stands over the game.
        File.WriteAllText(Path.Combine(data.Path, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
        var runtime = GameBoot.Create(new BootOptions { DataFolder = data.Path, LogToConsole = false, RandomSeed = 5 });
        // Declared after the folder and so disposed before it: the game stops before its data
        // folder goes.
        using var host = new HeadlessHost(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        host.Step(2);
        var ui = UIController.Instance;
        var overlays = new Overlays(runtime);
        var decoration = ui.panelGamePlay!.GetComponent<PanelGamePlay>()!;

        switch (open)
        {
            case "settings":
                ui.panelSetting!.SetActive(true);
                break;
            case "rating prompt":
                ui.panelRate!.SetActive(true);
                break;
            case "rating prompt over settings":
                ui.panelSetting!.SetActive(true);
                ui.panelRate!.SetActive(true);
                break;
            case "decoration list":
                ui.panelHome!.SetActive(false);
                ui.panelGamePlay.SetActive(true);
                decoration.Btn_Topping();
                break;
            case "cup list with a design chosen":
            case "cup list over the topping list":
                ui.panelHome!.SetActive(false);
                ui.panelGamePlay.SetActive(true);
                // Both cup cases share this branch and differ only in whether the topping list was
                // opened first. The order matters, as the cup list has to be the later one to
                // count as topmost.
                if (open == "cup list over the topping list")
                    decoration.Btn_Topping();
                decoration.Btn_Cup();
                decoration.Press("A_Cup_3");
                break;
            case "DIY topping list":
                ui.panelHome!.SetActive(false);
                ui.panelDIY_Step!.SetActive(true);
                var making = ui.panelDIY_Step.GetComponent<PanelDIY_Step>()!;
                // The panel is taken past its first step, then index 1 is swapped for index 2 by
                // hand, so that the topping list opens with steps[2] showing.
                making.Next_Step1();
                making.steps[1]!.SetActive(false);
                making.steps[2]!.SetActive(true);
                making.Btn_Topping();
                break;
        }
        host.Step();
        // The cast to a nullable makes an empty sequence give null. Without it FirstOrDefault
        // would give the enum's zero value, which could not be told from an open overlay.
        Assert.Equal(closed, overlays.Open.Cast<Overlay?>().FirstOrDefault());

        Assert.Equal(closed, overlays.CloseTopmost());
        host.Step();

        // Only the topmost thing closed: the settings under the rating prompt wait for the next close, and so
        // does the topping list under the cup list.
        Assert.False(ui.panelRate!.ActiveSelf || ui.isRate);
        Assert.Equal(open == "rating prompt over settings", ui.panelSetting!.ActiveSelf);
        Assert.Equal(open == "cup list over the topping list", ui.listTopPing!.ActiveSelf);
        Assert.False(decoration.ListCup!.ActiveSelf);
        // The cup cases pressed A_Cup_3, yet inCup must be back at 0 after the close, while the
        // check on imgCup further down wants the chosen sprite kept. Closing the list resets the
        // one and not the other.
        Assert.Equal(0, decoration.inCup);
        Assert.False(ui.panelDIY_Step!.GetComponent<PanelDIY_Step>()!.ListTopping!.ActiveSelf);
        // Closing a list must leave its panel standing. The decoration and cup cases all have
        // "list" in their names and keep panelGamePlay; the DIY case has it too but lives on
        // panelDIY_Step, hence the exclusion.
        Assert.Equal(open.Contains("list", StringComparison.Ordinal) && open != "DIY topping list", ui.panelGamePlay!.ActiveSelf);
        Assert.Equal(open is "DIY topping list", ui.panelDIY_Step.ActiveSelf);
        // The cup design stays while the panel is shown, however its list was closed.
        if (open.StartsWith("cup list", StringComparison.Ordinal))
            Assert.True(decoration.imgCup!.GameObject.ActiveSelf && decoration.imgCup.Sprite == decoration.cup3, "the chosen cup design is kept");
        if (open == "rating prompt over settings")
            Assert.Equal(Overlay.Settings, overlays.CloseTopmost());
        if (open == "cup list over the topping list")
        {
            Assert.Equal(Overlay.List, overlays.CloseTopmost());
            Assert.False(ui.listTopPing.ActiveSelf);
        }
        // By now each case has closed all it opened, the stacked ones in two closes, so a further
        // close must report null.
        Assert.Null(overlays.CloseTopmost());
    }
}
