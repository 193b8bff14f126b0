/*
 * Covers a sticker that can be dragged, and that two short taps remove. The Sticker rig puts one
 * on a canvas inside a DrinkFixture, because pressing a sticker also changes flags on the drink
 * controller. Press holds the pointer for a number of 0.1 s frames and then releases it, so the
 * frame count decides whether a press counts as a tap.
 */
using System.Numerics;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Tests.Drink;

public class MoveStickTests
{
    // The canvas is laid out for 1080x1920 on the 540x960 screen: one screen pixel is two canvas units.
    private static readonly Vector2 OnSticker = new(270, 480);

    private sealed class Sticker : IDisposable
    {
        public Sticker()
        {
            Fixture = new DrinkFixture();
            var canvas = UiKit.Canvas(Fixture.Game.World, "panelGamePlay");
            // The image is 200 canvas units wide, or 100 screen pixels, and is centred on the
            // point the tests press.
            var image = UiKit.Image(canvas, "stick1", null, UiKit.Center, Vector2.Zero, new Vector2(200, 200));
            Stick = image.AddComponent<MoveStick>();
            Fixture.Game.Step(1);
        }

        public DrinkFixture Fixture { get; }

        public MoveStick Stick { get; }

        public bool Removed => Stick.GameObject.IsDestroyed;

        private SipShake.Engine.Input.ScriptedInput Input => Fixture.Game.Host.Input;

        /// <summary>Holds the pointer down on the sticker for that many 0.1 s frames, then lets go.</summary>
        public void Press(int frames)
        {
            Input.Press(OnSticker);
            Fixture.Game.Step(frames);
            Input.Release();
            Fixture.Game.Step(1);
        }

        public void Wait(float seconds) => Fixture.Game.Host.StepSeconds(seconds);

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// Presses of 0.2 s and 0.3 s both count as taps, and the ten seconds between them do not reset
    /// the count.
    /// </summary>
    [Fact]
    public void TwoQuickTapsRemoveTheStickerHoweverFarApart()
    {
        using var s = new Sticker();
        s.Press(2);
        s.Wait(10f);
        Assert.False(s.Removed);
        Assert.Equal(1f, s.Stick.number);

        s.Press(3);
        Assert.True(s.Removed);
    }

    [Fact]
    public void ALongPressInBetweenStartsTheCountAgain()
    {
        using var s = new Sticker();
        s.Press(1);
        // Ten frames hold the sticker for a full second, which sets the count back to 0. The next
        // tap is therefore the first again and does not remove it.
        s.Press(10);
        Assert.Equal(0f, s.Stick.number);
        s.Press(1);
        Assert.False(s.Removed);
        Assert.Equal(1f, s.Stick.number);
    }

    [Fact]
    public void DraggingMovesTheStickerByThePointerInCanvasUnitsAndStillCountsAsATap()
    {
        using var s = new Sticker();
        var input = s.Fixture.Game.Host.Input;
        input.Press(OnSticker);
        s.Fixture.Game.Step(1);
        input.PointerTo(OnSticker + new Vector2(20, -10));
        s.Fixture.Game.Step(1);
        // The pointer ends (30, -10) pixels from where it started, which at two canvas units per
        // pixel is (60, -20). The three frames held are short enough to count as a tap.
        input.PointerTo(OnSticker + new Vector2(30, -10));
        s.Fixture.Game.Step(1);
        input.Release();
        s.Fixture.Game.Step(1);

        Assert.Equal(new Vector2(60, -20), s.Stick.stickRect!.AnchoredPosition);
        Assert.Equal(1f, s.Stick.number);
    }

    [Fact]
    public void PressingAStickerPutsTheCurrentToolDown()
    {
        using var s = new Sticker();
        s.Fixture.Controller.b_ice = true;
        s.Fixture.Controller.stick3 = true;
        s.Fixture.Game.Host.Input.Press(OnSticker);
        // The flags are checked with the pointer still down, so it is the press and not the
        // release that clears them.
        s.Fixture.Game.Step(1);

        Assert.False(s.Fixture.Controller.b_ice);
        Assert.False(s.Fixture.Controller.stick3);
    }
}
