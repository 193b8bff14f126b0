/*
 * Drives a TiltMotion at sixty frames a second and checks the gravity reading that Step returns
 * and the signed Tilt it keeps. Readings are in g: upright is (0, -1, 0) and a lean to the right
 * has positive X. Run and HoldUntil repeat one MotionKeys value over many frames and leave the
 * motion where it ended, so later calls in a test go on from there. Wheel and Drag are movements
 * of a single frame that add to the tilt, while the key flags say what is held down.
 */
using System.Numerics;
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

public class TiltMotionTests
{
    private const float Frame = 1f / 60f;

    private static readonly MotionKeys None = new();

    /// <summary>
    /// Returns the reading of the last frame stepped. A time that rounds to no frames steps nothing
    /// and returns the zero vector, which is no valid gravity reading.
    /// </summary>
    private static Vector3 Run(TiltMotion motion, MotionKeys keys, float seconds)
    {
        var g = Vector3.Zero;
        // Rounding keeps a quotient that falls just short of a whole number from losing a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            g = motion.Step(Frame, keys);
        return g;
    }

    /// <summary>Seconds of holding until the tilt's size first reaches <paramref name="size"/>.</summary>
    private static float HoldUntil(TiltMotion motion, MotionKeys keys, float size)
    {
        // Gives up after 600 frames, ten seconds; the infinity returned then falls outside the
        // ranges the caller asserts.
        for (int i = 1; i <= 600; i++)
        {
            motion.Step(Frame, keys);
            if (MathF.Abs(motion.Tilt) >= size)
                return i * Frame;
        }
        return float.PositiveInfinity;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldKeyTipsQuicklyToSippingStaysThereAWhileThenFinishesAndLettingGoComesBackUpright(bool left)
    {
        var motion = new TiltMotion(new Random(1));
        var hold = new MotionKeys { Left = left, Right = !left };

        float toSip = HoldUntil(motion, hold, 0.6f);
        // The second call goes on from the tilt the first one reached, so its result is the time
        // from sipping to finishing and has to be added to toSip.
        float toFinish = toSip + HoldUntil(motion, hold, 0.9f);
        var held = Run(motion, hold, 1f);

        // Drinking starts within half a second, the sip is long enough to be watched, and it does finish.
        Assert.InRange(toSip, 0.2f, 0.5f);
        Assert.InRange(toFinish - toSip, 2f, 3.5f);
        // The sign flip lets one range serve both sides: a left lean of X = -0.95 is checked as
        // 0.95.
        Assert.InRange(held.X * (left ? -1 : 1), 0.9f, 0.99f);
        // Tipping turns gravity without stretching it, so as X grows Y has to shrink.
        Assert.Equal(1f, held.Length(), 3);

        var back = Run(motion, None, 0.6f);
        Assert.True(motion.IsUpright);
        Assert.Equal(new Vector3(0, -1, 0), back);
    }

    /// <summary>What the hand did before a side key is held: one step after another, each held for its seconds.</summary>
    public static TheoryData<string, (MotionKeys Keys, float Seconds)[]> Befores => new()
    {
        { "the other key held into finishing", [(new MotionKeys { Right = true }, 3.5f)] },
        { "the other key still held", [(new MotionKeys { Right = true }, 3.5f), (new MotionKeys { Right = true, Left = true }, 0f)] },
        { "the wheel standing on its side", [(new MotionKeys { Wheel = 20 }, Frame), (None, 0.5f)] },
        { "a drag held far over", [(new MotionKeys { Dragging = true, Drag = 0.95f }, Frame), (new MotionKeys { Dragging = true }, 0.5f)] },
    };

    [Theory]
    [MemberData(nameof(Befores))]
    public void ASideKeyLeadsStraightToItsOwnSideWhateverWasPressedBefore(string before, (MotionKeys Keys, float Seconds)[] steps)
    {
        foreach (bool left in new[] { true, false })
        {
            // The steps lean right; mirrored, they lean left and the right key is held after them.
            MotionKeys Mirror(MotionKeys k) => left ? k : k with { Left = k.Right, Right = k.Left, Wheel = -k.Wheel, Drag = -k.Drag };
            var motion = new TiltMotion(new Random(1));
            var last = None;
            foreach (var (keys, seconds) in steps)
            {
                last = Mirror(keys);
                // A step of 0 seconds still has to be seen for one frame, or the press it stands
                // for would never reach the motion.
                Run(motion, last, Math.Max(seconds, Frame));
            }
            // What the last step held stays held, so in the drag row the key must win over a drag
            // that has not let go. Wheel and Drag are zeroed because they are per-frame movements
            // and would be added again on each of the 240 frames below.
            var hold = last with { Left = left || last.Left, Right = !left || last.Right, Wheel = 0, Drag = 0 };
            float side = left ? -1f : 1f;

            // Not one frame more on the other side's drinking or finishing ranges (from 0.6 g out), nor past level.
            for (int i = 0; i < 4 * 60; i++)
            {
                // Checked from the very first frame: even from a full lean to the other side, the
                // reading may not show more than 0.1 g of that side once the key is down.
                var g = motion.Step(Frame, hold);
                Assert.True(g.X * side > -0.1f, $"{before}, {(left ? "left" : "right")} held: frame {i} reads {g.X}");
            }
            Assert.InRange(motion.Tilt * side, 0.9f, 1f);
        }
    }

    [Fact]
    public void OfTwoSideKeysHeldTheOnePressedLastLeadsAndPressedTogetherTheyHoldStill()
    {
        var motion = new TiltMotion(new Random(1));
        // Both keys arrive on the same frame, so neither is the later one and the tilt stays
        // level.
        Run(motion, new MotionKeys { Right = true, Left = true }, 0.5f);
        Assert.True(motion.IsUpright);

        Run(motion, new MotionKeys { Left = true }, 0.5f);
        Run(motion, new MotionKeys { Left = true, Right = true }, 0.5f);
        Assert.True(motion.Tilt > 0.6f, $"right pressed while left was held leans right, at {motion.Tilt}");

        // Left was never let go, so it takes the lead back without a new press.
        Run(motion, new MotionKeys { Left = true }, 0.5f);
        Assert.True(motion.Tilt < -0.6f, $"right let go while left is held leans left, at {motion.Tilt}");
    }

    [Fact]
    public void AFlickAcrossFromOneSideToTheOtherReadsUprightForAFrameOnTheWay()
    {
        // The drag goes from 0.95 by -1.9 to -0.95. The frame that crosses reads upright instead,
        // and the next one shows the new side without any further movement, so the drag's position
        // is kept while the upright frame is shown.
        var motion = new TiltMotion(new Random(1));
        var far = motion.Step(Frame, new MotionKeys { Dragging = true, Drag = 0.95f });
        var across = motion.Step(Frame, new MotionKeys { Dragging = true, Drag = -1.9f });
        var there = motion.Step(Frame, new MotionKeys { Dragging = true });

        Assert.Equal(0.95f, far.X, 4);
        Assert.Equal(new Vector3(0, -1, 0), across);
        Assert.Equal(-0.95f, there.X, 4);
    }

    [Fact]
    public void LevelingPutsAWheelTiltBackUprightButLeavesATiltAHandHolds()
    {
        var wheeled = new TiltMotion(new Random(1));
        // Nineteen notches of 0.05 give 0.95, which stays with no key held until Level is called.
        wheeled.Step(Frame, new MotionKeys { Wheel = 19 });
        Run(wheeled, None, 1f);
        Assert.Equal(0.95f, wheeled.Tilt, 4);
        wheeled.Level();
        Assert.Equal(new Vector3(0, -1, 0), Run(wheeled, None, 0.5f));
        // Nor does a half-turned wheel notch left over from before come back.
        wheeled.Step(Frame, new MotionKeys { Wheel = 0.6f });
        // Leveling must also drop the 0.6 of a notch already gathered: kept, it would make 1.2
        // with the next 0.6, pass a whole notch and tilt by 0.05.
        wheeled.Level();
        wheeled.Step(Frame, new MotionKeys { Wheel = 0.6f });
        Assert.True(wheeled.IsUpright);

        var held = new TiltMotion(new Random(1));
        var keys = new MotionKeys { Right = true };
        Run(held, keys, 1f);
        float tipped = held.Tilt;
        // The key is still down, so the next frame must not fall below the tilt reached before
        // leveling.
        held.Level();
        Run(held, keys, Frame);
        Assert.True(held.Tilt >= tipped, $"a held key's tilt went from {tipped} to {held.Tilt}");
    }

    /// <summary>
    /// From between two multiples, a notch goes to the nearest one in its direction: 0.6313 becomes
    /// 0.65 going up and 0.60 going down. From a multiple it moves a full 0.05, so two notches down
    /// from 0.65 give 0.55. The tilt stops at 1 and -1, as three notches up from 0.98 show.
    /// </summary>
    [Theory]
    [InlineData(0.6313f, 1f, 0.65f)]
    [InlineData(0.65f, 1f, 0.70f)]
    [InlineData(0.6313f, -1f, 0.60f)]
    [InlineData(0.65f, -2f, 0.55f)]
    [InlineData(0.98f, 3f, 1f)]
    [InlineData(-0.98f, -1f, -1f)]
    public void WheelStepsToTheNextMultipleOfFiveHundredthsAndStaysThere(float start, float notches, float expected)
    {
        var motion = new TiltMotion(new Random(1));
        // Reach the starting tilt by hand, then let the wheel take it.
        motion.Step(Frame, new MotionKeys { Dragging = true, Drag = start });

        // The first notch comes on the frame the drag ends and takes its tilt over; a drag let go
        // without a wheel movement goes back upright.
        for (int i = 0; i < (int)MathF.Abs(notches); i++)
            motion.Step(Frame, new MotionKeys { Wheel = MathF.Sign(notches) });
        var later = Run(motion, None, 2f);

        Assert.Equal(expected, motion.Tilt, 4);
        Assert.Equal(expected, later.X, 4);
    }

    [Fact]
    public void SmoothScrollingAddsUpToWholeNotchesAndTheLevelKeyPutsAWheelTiltBack()
    {
        var motion = new TiltMotion(new Random(1));

        motion.Step(Frame, new MotionKeys { Wheel = 0.4f });
        Assert.Equal(0f, motion.Tilt);
        // 0.4 and 0.6 complete one notch, worth 0.05; the 0.4 alone moved nothing.
        motion.Step(Frame, new MotionKeys { Wheel = 0.6f });
        Assert.Equal(0.05f, motion.Tilt, 4);

        motion.Step(Frame, new MotionKeys { LevelPressed = true });
        var g = Run(motion, None, 0.5f);
        Assert.Equal(new Vector3(0, -1, 0), g);
    }

    [Fact]
    public void ADragHoldsItsTiltUntilItLetsGo()
    {
        var motion = new TiltMotion(new Random(1));

        motion.Step(Frame, new MotionKeys { Dragging = true, Drag = 0.5f });
        // Drag movements add up, 0.5 and 0.25 to 0.75, and a frame without movement keeps the sum.
        motion.Step(Frame, new MotionKeys { Dragging = true, Drag = 0.25f });
        var held = Run(motion, new MotionKeys { Dragging = true }, 2f);
        Assert.Equal(0.75f, held.X, 4);

        Run(motion, None, 0.5f);
        Assert.True(motion.IsUpright);
    }

    [Fact]
    public void HoldingUpsideDownTurnsThePhoneOverKeepingOneGAndLettingGoTurnsItBack()
    {
        var motion = new TiltMotion(new Random(1));
        var hold = new MotionKeys { UpsideDown = true };

        var start = motion.Step(Frame, hold);
        // About eight frames into the turn, early enough that Y is still on its way from -1 to 1.
        var halfway = Run(motion, hold, 0.13f);
        var over = Run(motion, hold, 0.3f);

        Assert.True(halfway.Y > start.Y && halfway.Y < 1f, $"{start} then {halfway}");
        // A straight blend from (0, -1, 0) to (0, 1, 0) would pass through zero; the length of 1
        // shows a rotation instead.
        Assert.Equal(1f, halfway.Length(), 3);
        Assert.True(halfway.Z < 0, "on the way over the phone lies face up");
        Assert.Equal(new Vector3(0, 1, 0), over);

        var back = Run(motion, None, 0.4f);
        Assert.Equal(new Vector3(0, -1, 0), back);
        Assert.False(motion.UpsideDown);
    }

    public static TheoryData<string, MotionKeys> Poses => new()
    {
        { "upright", new MotionKeys() },
        { "sipping", new MotionKeys { Dragging = true, Drag = 0.75f } },
        { "finishing", new MotionKeys { Dragging = true, Drag = -0.95f } },
        { "upside down", new MotionKeys { UpsideDown = true } },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void AHeldShakeJoltsOnlyAlongTheScreensDepthSoTheCupsTwoAxesReadTheSame(string pose, MotionKeys keys)
    {
        // The twins share a seed and step in lockstep, so any difference between their readings
        // comes from the Shake flag.
        var still = new TiltMotion(new Random(7));
        var shaken = new TiltMotion(new Random(7));
        // The pose is taken on the first frame, then held.
        var hold = keys with { Drag = 0f };
        still.Step(Frame, keys);
        shaken.Step(Frame, keys with { Shake = true });
        var signs = new HashSet<int>();
        // The shake screen's filter: seeded with the reading as it opens, it moves a sixtieth of the way each frame.
        var filtered = shaken.Step(Frame, hold);
        still.Step(Frame, hold);
        for (int i = 0; i < 120; i++)
        {
            var a = still.Step(Frame, hold);
            var b = shaken.Step(Frame, hold with { Shake = true });
            // Compared exactly, without a tolerance: the shake may not disturb X or Y at all.
            Assert.True(a.X == b.X && a.Y == b.Y, $"{pose}: shaking moved the screen axes from {a} to {b}");
            // Every frame is a jolt the shake screen counts: 2 g or more off its filtered reading.
            filtered = Vector3.Lerp(filtered, b, 1f / 60f);
            // The squared length is held against 4, the square of 2 g. The filter has already
            // moved a sixtieth towards this reading, so the jolt must start about 2.034 g away (2
            // × 60 / 59) to pass.
            Assert.True((b - filtered).LengthSquared() >= 4f, $"{pose}: frame {i} is only {(b - filtered).Length()} g off");
            signs.Add(Math.Sign(b.Z - a.Z));
        }
        // A shake that pushed the same way on every frame would leave one sign in the set.
        Assert.Equal(2, signs.Count);
    }
}
