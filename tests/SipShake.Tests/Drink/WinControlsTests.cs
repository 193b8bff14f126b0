/*
 * Takes the four drink kinds through a win and the shake that follows, and checks which controls
 * are on after each. The kind number picks the matching WinGame and ShakeComple methods of the
 * registry, whose effect is read from the controls that registry.Controls returns for that kind. A
 * separate test leaves a drink in the middle of pouring and looks at the looping pour sound.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;
using SipShake.Tests.Menus;

namespace SipShake.Tests.Drink;

/// <summary>The play controls each kind switches at the win and after the shake, and the sound of a drink that is left.</summary>
public class WinControlsTests
{
    /// <summary>
    /// The name is that of the one cup expected in the level list after the shake, which ties each
    /// kind to its own recipe.
    /// </summary>
    public static TheoryData<int, string> Kinds => new()
    {
        { 1, "Boba_ChanTrau" }, { 2, "coffee_americano" }, { 3, "tail_mary" }, { 4, "smooth_cherry" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheWinShowsBackAndShakeAndHidesTheRestThenTheShakeBringsThePlayControlsAndTheSameRecipeBack(int kind, string body)
    {
        using var scene = new DecorationScene(kind);
        var registry = scene.Registry;
        var c = registry.Controls(kind);
        GameObject[] buttons = [c.BtnTopPing!, c.BtnBg!, c.BtnOnghut!, c.BtnOnUI!];
        GameObject[] lists = [c.ListTopPing!, c.ListBg!, c.ListOnghut!];
        // Buttons and lists start on and the back button off, the reverse of what the win must
        // leave. Top starts off and may come on only with the shake.
        foreach (var obj in buttons.Concat(lists))
            obj.SetActive(true);
        c.BtnBack!.SetActive(false);
        c.Top!.SetActive(false);

        Action win = kind switch { 1 => registry.WinGame, 2 => registry.WinGame_Coffee, 3 => registry.WinGame_Mocktail, _ => registry.WinGame_Smooth };
        win();
        Assert.True(c.BtnBack.ActiveSelf && c.ImgShake!.ActiveSelf, "the win shows the back button and the shake prompt");
        Assert.All(buttons.Concat(lists), o => Assert.False(o.ActiveSelf, o.Name + " at the win"));
        Assert.False(c.Top.ActiveSelf);

        Action shaken = kind switch { 1 => registry.ShakeComple, 2 => registry.ShakeComple_Coffee, 3 => registry.ShakeComple_Mocktail, _ => registry.ShakeComple_Smooth };
        shaken();
        Assert.True(c.Top.ActiveSelf);
        Assert.False(c.ImgShake.ActiveSelf);
        Assert.All(buttons, o => Assert.True(o.ActiveSelf, o.Name + " after the shake"));
        Assert.All(lists, o => Assert.False(o.ActiveSelf, o.Name + " after the shake"));
        Assert.True(c.BtnBack.ActiveSelf);
        Assert.Equal(body, scene.Controller.listLevelObject.Single().Name);
    }

    /// <summary>
    /// The loop is first shown to be playing, since the later check would otherwise pass on a sound
    /// that never started. Leaving through the panel's button must both stop and mute the source
    /// and empty the level list.
    /// </summary>
    [Fact]
    public void LeavingAPouringDrinkStopsThePourLoop()
    {
        using var scene = new DecorationScene(3);
        scene.Controller.startGame_Mocktail();
        scene.Host.Step(3);
        var pour = AudioManager.Instance.musicSources_RotNuoc!;
        Assert.True(pour.IsPlaying, "the cup pours with the pour loop");

        scene.Panel.Btn_Back();
        scene.Host.Step();

        Assert.False(pour.IsPlaying);
        Assert.True(pour.Mute);
        Assert.Empty(scene.Controller.listLevelObject);
    }
}
