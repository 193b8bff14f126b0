/*
 * Tests drinking from the play cup by tilting the phone. PlayCupRig supplies the game: Pour leads
 * to the static Spaceship.isRun being set, after which Tilt sets the acceleration and Step
 * advances frames of 0.1 s. The sideways lean picks a rung that turns the cup and sets direction
 * flags, and these decide whether it drinks, holds or drifts back; an upside-down reading
 * overrides the sideways drink. Reaching an end point destroys the cup's body. The last tests
 * cover the cream layers and their powder sprites.
 */
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Tests.Drink;

public class SpaceshipTests
{
    private const float StartAngle = 30f;

    [Fact]
    public void ThePourAnimationsEndEventStartsTheDrinkingGameAndFreezesTheAnimator()
    {
        using var rig = new PlayCupRig();
        rig.Game.Step(1);
        Assert.False(Spaceship.isRun);
        Assert.True(rig.Cup.anim!.Enabled);

        rig.Pour();

        Assert.True(Spaceship.isRun);
        Assert.False(rig.Cup.anim.Enabled);
    }

    /// <summary>
    /// isRun is static and outlives the cup that set it, so it would still be true from the first
    /// Pour unless the new cup cleared it by its first frame.
    /// </summary>
    [Fact]
    public void ANewCupStopsTheDrinkingGameOfTheRunningGame()
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Fixture.Controller.RemoveGamePlay();
        rig.Fixture.Controller.startGame();
        rig.Game.Step(1);
        Assert.False(Spaceship.isRun);
    }

    /// <summary>
    /// Rows sit close to the limits: 0.1 already belongs to the 10-degree rung, while the next
    /// smaller float, 0.099999994, is still level. Lean 0.6 clears the end flag of the side leaned
    /// to, 0.9 its half-end flag, and 0.75 and -0.85 leave the flags alone. At 1.0 neither angle
    /// nor flags change.
    /// </summary>
    public static TheoryData<float, float?, bool[]> Rungs => new()
    {
        // lean, angle turned toward (none: not turned), flags after (half R, end R, half L, end L); all four start on
        { 0.1f, 10f, [false, false, false, false] },
        { 0.099999994f, 0f, [false, false, false, false] },
        { 0.05f, 0f, [false, false, false, false] },
        { 0.2f, 20f, [false, false, false, false] },
        { 0.35f, 30f, [false, false, false, false] },
        { 0.6f, 60f, [true, false, true, true] },
        { 0.75f, 70f, [true, true, true, true] },
        { 0.9f, 120f, [false, true, true, true] },
        { 0.99f, 120f, [false, true, true, true] },
        { 1.0f, null, [true, true, true, true] },
        { -0.1f, -10f, [false, false, false, false] },
        { -0.2f, -20f, [false, false, false, false] },
        { -0.6f, -60f, [true, true, true, false] },
        { -0.85f, -80f, [true, true, true, true] },
        { -0.9f, -120f, [true, true, false, true] },
        { -1.0f, null, [true, true, true, true] },
        { -1.5f, null, [true, true, true, true] },
    };

    /// <summary>
    /// Lean 0.6 aims at 60, so one frame turns the cup from 30 to 30 + 30 x 0.1 = 33 and clears
    /// only the right end flag.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rungs))]
    public void EachRungOfTheTiltLadderTurnsTheCupAndSetsTheDirectionFlags(float lean, float? target, bool[] flags)
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        var cup = rig.Cup;
        cup.Transform.Rotation = Transform.FromAngle(StartAngle);
        // With both flags of a side on, no side drinks, so only the ladder acts this frame.
        cup.isCanHalfEnd_R = cup.isCanEnd_R = cup.isCanHalfEnd_L = cup.isCanEnd_L = true;

        rig.Tilt(lean);
        rig.Game.Step(1);

        // One frame of 0.1 s turns a tenth of the way.
        float expected = target is { } t ? StartAngle + (t - StartAngle) * 0.1f : StartAngle;
        Assert.Equal(expected, cup.Transform.Angle, 3);
        Assert.Equal(flags, new[] { cup.isCanHalfEnd_R, cup.isCanEnd_R, cup.isCanHalfEnd_L, cup.isCanEnd_L });
    }

    /// <summary>
    /// Sound and flow are set by hand as if the cup had been drinking. Lean 0.05 lies in the level
    /// rung, which must undo both within one frame.
    /// </summary>
    [Fact]
    public void NearLevelTheDrinkingSoundStopsAndTheLiquidSettles()
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Cup.isSound = true;
        rig.Cup.bou!.FlowMagnitude = -500f;

        rig.Tilt(0.05f);
        rig.Game.Step(1);

        Assert.False(rig.Cup.isSound);
        Assert.Equal(0f, rig.Cup.bou.FlowMagnitude);
        Assert.Equal(-4.09f, rig.Cup.bou.SurfaceLevel);
        Assert.Equal(2.43f, rig.Cup.bou_Noi!.SurfaceLevel);
    }

    /// <summary>
    /// The cup moves 0.4 units a frame: 0.4, 0.8, then 1, where it waits for the remaining frames
    /// because lean 0.75 changes no flag. Lean 0.95 opens the way to the end at x = 2, through 1.4
    /// and 1.8, so the third frame there wins.
    /// </summary>
    [Fact]
    public void DrinkingToTheRightReachesTheHalfEndThenTheEndPointWinsTheDrink()
    {
        using var rig = new PlayCupRig();
        rig.Pour();

        rig.Tilt(0.6f);
        rig.Game.Step(1);
        Assert.True(rig.Cup.isSound);
        Assert.Equal(-500f, rig.Cup.bou!.FlowMagnitude);
        Assert.Equal(-300f, rig.Cup.bou_Noi!.FlowMagnitude);
        Assert.Equal(2.43f + 3f * 0.1f, rig.Cup.bou_Noi.SurfaceLevel, 5);

        rig.Tilt(0.75f);
        rig.Game.Step(5); // 4 units a second: the half-end at x = 1 is reached on the third frame
        Assert.Equal(1f, rig.CupX);
        Assert.True(rig.Cup.isRemain);
        Assert.False(rig.Body.IsDestroyed);

        rig.Tilt(0.95f);
        rig.Game.Step(2);
        Assert.True(rig.CupX > 1f && rig.CupX < 2f);
        Assert.False(rig.Body.IsDestroyed);
        rig.Game.Step(1);

        Assert.True(rig.Body.IsDestroyed);
        Assert.False(rig.Cup.isSound);
        Assert.Empty(rig.Fixture.Controller.listLevelObject);
        // The win itself is only queued at this point; the cup has already left the list before
        // WaitWin runs.
        Assert.True(rig.Fixture.Controller.IsInvoking(nameof(GameController.WaitWin)));
    }

    /// <summary>
    /// A lean past 0.9 from the start reaches the end at x = -2 without an earlier half-end lean.
    /// The flow has the opposite sign to that of the right side.
    /// </summary>
    [Fact]
    public void DrinkingToTheLeftEndsAtTheLeftEndPoint()
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Tilt(-0.95f);
        rig.Game.Host.StepUntil(() => rig.Body.IsDestroyed, 20);
        Assert.Equal(-2f, rig.CupX);
        Assert.Equal(500f, rig.Cup.bou!.FlowMagnitude);
    }

    /// <summary>
    /// Lean 0.4 falls in the 30-degree rung, which clears the flags and resets the liquid but does
    /// not touch the sound. That stops only once the lean is below 0.1.
    /// </summary>
    [Fact]
    public void TiltingBackFromDrinkingSettlesTheLiquidButKeepsTheSoundUntilNearlyLevel()
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Tilt(0.65f);
        rig.Game.Step(2);

        rig.Tilt(0.4f);
        rig.Game.Step(1);
        Assert.False(rig.Cup.isCanHalfEnd_R);
        Assert.Equal(0f, rig.Cup.bou!.FlowMagnitude);
        Assert.Equal(-4.09f, rig.Cup.bou.SurfaceLevel);
        Assert.True(rig.Cup.isSound);

        rig.Tilt(0.09f);
        rig.Game.Step(1);
        Assert.False(rig.Cup.isSound);
    }

    /// <summary>
    /// At lean 0.25 the cup rests, and a frame covers a fifth of the remaining way: from 1 to 0.8
    /// toward x = 0, then, with isRemain set, from 0.8 to 0.74 toward x = 0.5.
    /// </summary>
    [Fact]
    public void RestingCupDriftsBackToItsStartOrToTheRemainPointOnceAHalfEndWasReached()
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Cup.Transform.Position = new System.Numerics.Vector3(1f, 0f, 0f);
        rig.Tilt(0.25f);
        rig.Game.Step(1);
        Assert.Equal(1f - 1f * 0.2f, rig.CupX, 5); // twice the frame time of the way to the start

        rig.Cup.isRemain = true;
        rig.Game.Step(1);
        Assert.Equal(0.8f + (0.5f - 0.8f) * 0.2f, rig.CupX, 5);
    }

    /// <summary>
    /// Lean 0.95 alone would drink to the right and end at x = 2. The second reading of 0.6
    /// overrides it, so the cup ends at (3, -3) instead.
    /// </summary>
    [Fact]
    public void UpsideDownTheCupHeadsForItsOwnEndPointWhateverTheSidewaysTilt()
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Tilt(0.95f, 0.6f);
        rig.Game.Step(1);
        Assert.True(rig.Cup.isDocNguoc);
        Assert.True(rig.Cup.isSound);
        Assert.False(rig.Cup.isCanEnd_R);
        Assert.Equal(100f, Math.Abs(rig.Cup.bou!.FlowMagnitude));

        rig.Game.Host.StepUntil(() => rig.Body.IsDestroyed, 30);
        Assert.Equal(3f, rig.CupX);
        Assert.Equal(-3f, rig.Cup.Transform.Position.Y);
        Assert.False(rig.Cup.isSound);
    }

    /// <summary>
    /// Once the phone is level again the cup heads for its return point at x = 0.
    /// isDocNguoc_Complete then ends the drift to the start that a level cup otherwise makes, so
    /// five more frames must leave it in place.
    /// </summary>
    [Fact]
    public void ComingBackFromUpsideDownTheCupStopsAtItsOwnPointAndNoLongerRestsAtTheStart()
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Tilt(0f, 0.6f);
        rig.Game.Step(3);
        Assert.True(rig.Cup.isDocNguoc);
        // Turning back toward 0 takes the reading from 190 up toward 360, so it stays above the 80
        // that the way back requires.
        rig.Cup.Transform.Rotation = Transform.FromAngle(-170f); // 190 read as a turn in [0, 360)

        rig.Tilt(0f);
        rig.Game.Host.StepUntil(() => rig.Cup.isDocNguoc_Complete, 10);
        Assert.False(rig.Cup.isDocNguoc);
        Assert.Equal(0f, rig.CupX);
        var stopped = rig.Cup.Transform.Position;

        rig.Game.Step(5);
        Assert.Equal(stopped, rig.Cup.Transform.Position);
        Assert.False(rig.Body.IsDestroyed);
    }

    /// <summary>
    /// Both limits are strict: 0.4 does nothing and 0.41 heads for the end, while 0.5 leaves
    /// isDocNguoc off and 0.51 sets it.
    /// </summary>
    public static TheoryData<float, bool, bool> UpsideDownReadings => new()
    {
        // a.y, the cup heads for the upside-down end, it remembers it was turned over
        { 0.4f, false, false },
        { 0.41f, true, false },
        { 0.5f, true, false },
        { 0.51f, true, true },
    };

    [Theory]
    [MemberData(nameof(UpsideDownReadings))]
    public void AboveFourTenthsUpsideDownTheCupHeadsForItsEndAndOnlyAboveHalfItRemembers(float y, bool heads, bool remembers)
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Tilt(0f, y);
        rig.Game.Step(1);

        // The upside-down end is at (3, -3): 4 units a second for a tenth of a second along the way there.
        var moved = rig.Cup.Transform.Position;
        Assert.Equal(heads, moved.X > 0.2f && moved.Y < -0.2f);
        Assert.Equal(heads, rig.Cup.isSound);
        Assert.Equal(remembers, rig.Cup.isDocNguoc);
    }

    /// <summary>
    /// The same frame turns the cup a tenth of the way toward 80, which leaves 79.9 below the limit
    /// and 80.1 above it, whether the angle is read before or after the turn. An angle of -10 reads
    /// as 350 and therefore comes back.
    /// </summary>
    public static TheoryData<float, bool> ReturnAngles => new()
    {
        // the cup's angle with the phone held at 0.85 g (which turns it toward 80), it comes back from upside down
        { 79.9f, false },
        { 80.1f, true },
        { 120f, true },
        { -10f, true },
    };

    [Theory]
    [MemberData(nameof(ReturnAngles))]
    public void TurnedOverTheCupComesBackOnlyWhileItsAngleReadsAboveEighty(float angle, bool comesBack)
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        // Turned over by hand, the cup starts at (1, 0). Half a unit toward (0, -1) lowers x by
        // 0.5 / sqrt(2), about 0.354, to 0.646.
        rig.Cup.isDocNguoc = true;
        rig.Cup.Transform.Position = new System.Numerics.Vector3(1f, 0f, 0f);
        rig.Cup.Transform.Rotation = Transform.FromAngle(angle);

        // In the holding rung no side drinks and the cup does not rest, so only the way back can move it.
        rig.Tilt(0.85f);
        rig.Game.Step(1);

        // Toward its point at (0, -1), 5 units a second.
        Assert.Equal(comesBack ? 1f - 0.5f / MathF.Sqrt(2f) : 1f, rig.CupX, 4);
    }

    /// <summary>
    /// From 150 to -120 the short way would be 90 degrees across the bottom. The cup must take the
    /// 270 degrees through upright instead, so a tenth brings it to 123. With a.y at 0.8 the target
    /// is -180, and 30 becomes 9.
    /// </summary>
    public static TheoryData<float, float, float, float> Turns => new()
    {
        // the cup's angle, a.x, a.y, its angle a 0.1 s frame later: a tenth of the way, through upright
        { 150f, -0.95f, -0.3f, 150f + (-120f - 150f) * 0.1f },
        { -150f, 0.95f, -0.3f, -150f + (120f + 150f) * 0.1f },
        { 30f, 0f, 0.8f, 30f + (-180f - 30f) * 0.1f },
        { -180f, 0f, -1f, -180f * 0.9f },
        { 10f, 0.25f, -0.9f, 11f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void TheCupTurnsTowardItsAngleTheWayThroughUprightNeverOverTheBottom(float from, float x, float y, float to)
    {
        using var rig = new PlayCupRig();
        rig.Pour();
        rig.Cup.Transform.Rotation = Transform.FromAngle(from);
        rig.Tilt(x, y);
        rig.Game.Step(1);
        Assert.Equal(to, Mathf.DeltaAngle(0f, rig.Cup.Transform.Angle), 2);
    }

    /// <summary>
    /// One cream shows kem2, and 2 or 3 show kem3 as well. Matcha 2 decides the sprite over cacao
    /// 1, and 3 in both leaves the layers plain.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool, string> StoredLooks => new()
    {
        // Cream_Number, Number_CaoCao, Number_MatCha, kem2 shown, kem3 shown, layer sprite
        { 2, 1, 2, true, true, "botXanh2" },
        { 1, 2, 0, true, false, "cacao2" },
        { 0, 0, 1, false, false, "botXanh" },
        { 3, 3, 3, true, true, "plain" },
    };

    [Theory]
    [MemberData(nameof(StoredLooks))]
    public void TheCupLookStartsFromTheStoredValues(int cream, int cacao, int matcha, bool kem2, bool kem3, string sprite)
    {
        // The values are stored through a callback, so that they are in place before the cup
        // starts and reads them.
        using var rig = new PlayCupRig(() =>
        {
            GameData.Cream_Number = cream;
            GameData.Number_CaoCao = cacao;
            GameData.Number_MatCha = matcha;
        });
        rig.Game.Step(1);

        Assert.Equal(kem2, rig.Cup.kem2!.GameObject.ActiveSelf);
        Assert.Equal(kem3, rig.Cup.kem3!.GameObject.ActiveSelf);
        Assert.All(new[] { rig.Cup.kem1!, rig.Cup.kem2, rig.Cup.kem3 }, layer => Assert.Equal(sprite, layer.Sprite!.Name));
    }

    /// <summary>
    /// The exact counts matter: 1 shows kem2 and 2 shows kem3, but 3 matches no step. A kem3 hidden
    /// by hand therefore stays hidden at 3, and the sprite remains that of the last powder.
    /// </summary>
    [Fact]
    public void PressesOnTheCupAddCreamLayersAndTheLastPowderColoursThem()
    {
        using var rig = new PlayCupRig();
        var g = rig.Fixture.Controller;
        g.isCream = 7;
        rig.Game.Step(1); // the cup starts and zeroes the counters
        Assert.Equal(0, g.isCream);
        Assert.False(rig.Cup.kem2!.GameObject.ActiveSelf);

        g.isCream = 1;
        g.isCacao = 1;
        rig.Game.Step(1);
        Assert.True(rig.Cup.kem2.GameObject.ActiveSelf);
        Assert.False(rig.Cup.kem3!.GameObject.ActiveSelf);
        Assert.Same(rig.Cacao, rig.Cup.kem1!.Sprite);

        g.isCream = 2;
        g.isCacao = 0;
        g.isMatcha = 2;
        rig.Game.Step(1);
        Assert.True(rig.Cup.kem3.GameObject.ActiveSelf);
        Assert.Same(rig.BotXanh2, rig.Cup.kem3.Sprite);

        rig.Cup.kem3.GameObject.SetActive(false);
        g.isCream = 3;
        g.isMatcha = 3;
        rig.Game.Step(1);
        Assert.False(rig.Cup.kem3.GameObject.ActiveSelf);
        Assert.Same(rig.BotXanh2, rig.Cup.kem1.Sprite);
    }
}
