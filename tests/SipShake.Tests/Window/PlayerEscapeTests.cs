/*
 * Opens panels of the real game scene in a headless host and checks which one a single close
 * request takes away. Each case names a situation and the description that closing should return,
 * with null for nothing to close. The test loads the scene, opens the panels by hand, steps a
 * frame, asks for the close, and steps again before it looks at which panels are still active. No
 * key is pressed: the close method is called directly.
 */
using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Hosting;
using SipShake.Menus;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Window;

/// <summary>What Esc closes on the desktop, on the real game scene: the topmost thing that has a way to close, else nothing.</summary>
public class PlayerEscapeTests
{
    public static TheoryData<string, string?> Openings => new()
    {
        { "nothing", null },
        { "settings", "the settings" },
        { "rating prompt", "the rating prompt" },
        { "rating prompt over settings", "the rating prompt" },
        { "decoration list", "the list" },
        { "DIY topping list", "the list" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void EscClosesTheTopmostThingThatCanCloseAndOtherwiseNothing(string open, string? closed)
    {
        // Declared before the host, so the folder is disposed only after the host is.
        using var data = new TempFolder();
        // A returning player: no consent form stands over the game.
        File.WriteAllText(Path.Combine(data.Path, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
        var runtime = GameBoot.Create(new BootOptions { DataFolder = data.Path, LogToConsole = false, RandomSeed = 5 });
        using var host = new HeadlessHost(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        // The scene is only requested above; these frames let it load before its UI controller is
        // fetched.
        host.Step(2);
        var ui = UIController.Instance;
        var layers = new GameLayers(runtime);

        // "nothing" has no case, so that run leaves the scene as it loaded.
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
                // The list belongs to the play panel, so home is swapped for that panel before its
                // topping button handler is called.
                ui.panelHome!.SetActive(false);
                ui.panelGamePlay!.SetActive(true);
                ui.panelGamePlay.GetComponent<PanelGamePlay>()!.Btn_Topping();
                break;
            case "DIY topping list":
                ui.panelHome!.SetActive(false);
                ui.panelDIY_Step!.SetActive(true);
                var making = ui.panelDIY_Step.GetComponent<PanelDIY_Step>()!;
                making.Next_Step1();
                // Switches the step objects directly, so the topping list can be opened without
                // playing through the step in between.
                making.steps[1]!.SetActive(false);
                making.steps[2]!.SetActive(true);
                making.Btn_Topping();
                break;
        }
        host.Step();

        Assert.Equal(closed, layers.CloseTopmost());
        host.Step();

        // Only the topmost thing closed: the settings under the rating prompt wait for the next Esc.
        Assert.False(ui.panelRate!.ActiveSelf || ui.isRate);
        // In the plain "settings" case the panel must have closed; it stays open only when the
        // rating prompt was above it.
        Assert.Equal(open == "rating prompt over settings", ui.panelSetting!.ActiveSelf);
        Assert.False(ui.listTopPing!.ActiveSelf);
        Assert.False(ui.panelDIY_Step!.GetComponent<PanelDIY_Step>()!.ListTopping!.ActiveSelf);
        // Closing a list must leave the panel it was opened from on screen, here and for the DIY
        // panel below.
        Assert.Equal(open is "decoration list", ui.panelGamePlay!.ActiveSelf);
        Assert.Equal(open is "DIY topping list", ui.panelDIY_Step.ActiveSelf);
        // A second request then reaches the settings, which shows that stacked panels close one at
        // a time from the top.
        if (open == "rating prompt over settings")
            Assert.Equal("the settings", layers.CloseTopmost());
    }
}
