using System.Numerics;
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

public class TiltMotionTests
{
    private const float Frame = 1f / 60f;

    private static readonly MotionKeys None = new();

    private static Vector3 Run(TiltMotion motion, MotionKeys keys, float seconds)
    {
        var g = Vector3.Zero;
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            g = motion.Step(Frame, keys);
        return g;
    }

    /// <summary>Seconds of holding until the tilt's size first reaches <paramref name="size"/>.</summary>
    private static float HoldUntil(TiltMotion motion, MotionKeys keys, float size)
    {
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
        float toFinish = toSip + HoldUntil(motion, hold, 0.9f);
        var held = Run(motion, hold, 1f);

        // Drinking starts within half a second, the sip is long enough to be watched, and it does finish.
        Assert.InRange(toSip, 0.2f, 0.5f);
        Assert.InRange(toFinish - toSip, 2f, 3.5f);
        Assert.InRange(held.X * (left ? -1 : 1), 0.9f, 0.99f);
        Assert.Equal(1f, held.Length(), 3);

        var back = Run(motion, None, 0.6f);
        Assert.True(motion.IsUpright);
        Assert.Equal(new Vector3(0, -1, 0), back);
    }

    [Fact]
    public void TheOtherKeyBringsTheTiltBackQuicklyAndBothKeysHoldIt()
    {
        var motion = new TiltMotion(new Random(1));
        Run(motion, new MotionKeys { Right = true }, 1f);
        float tipped = motion.Tilt;

        Run(motion, new MotionKeys { Left = true, Right = true }, 1f);
        Assert.Equal(tipped, motion.Tilt);

        Run(motion, new MotionKeys { Left = true }, 0.5f);
        Assert.True(motion.Tilt < 0f, $"half a second of the other key should have crossed upright, at {motion.Tilt}");
    }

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
        var halfway = Run(motion, hold, 0.13f);
        var over = Run(motion, hold, 0.3f);

        Assert.True(halfway.Y > start.Y && halfway.Y < 1f, $"{start} then {halfway}");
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
        var still = new TiltMotion(new Random(7));
        var shaken = new TiltMotion(new Random(7));
        // The pose is taken on the first frame, then held.
        var hold = keys with { Drag = 0f };
        still.Step(Frame, keys);
        shaken.Step(Frame, keys with { Shake = true });
        var signs = new HashSet<int>();
        for (int i = 0; i < 120; i++)
        {
            var a = still.Step(Frame, hold);
            var b = shaken.Step(Frame, hold with { Shake = true });
            Assert.True(a.X == b.X && a.Y == b.Y, $"{pose}: shaking moved the screen axes from {a} to {b}");
            // Every frame is a jolt the shake screen counts: 2 g or more off the steady reading.
            Assert.InRange(MathF.Abs(b.Z - a.Z), TiltMotion.MinJolt, TiltMotion.MaxJolt);
            signs.Add(Math.Sign(b.Z - a.Z));
        }
        Assert.Equal(2, signs.Count);
    }
}
