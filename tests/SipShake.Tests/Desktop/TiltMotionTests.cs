/*
 * Checks how key, wheel and shake input become the gravity vector that TiltMotion returns from
 * Step. The tests drive it frame by frame at 60 frames a second, usually through Run, then read
 * both the returned vector and the motion's own Tilt. TiltMotion keeps its tilt and any turn in
 * progress between calls, so the order of steps inside a test matters and each test builds its own
 * instance with a fixed random seed.
 */
using System.Numerics;
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

public class TiltMotionTests
{
    private const float Frame = 1f / 60f;

    private static readonly MotionKeys None = new();

    /// <summary>
    /// Returns the gravity of the last step only. The frame count is rounded, so 0.13 s gives 8
    /// frames (7.8 rounded); a time that rounds to no frames returns the zero vector.
    /// </summary>
    private static Vector3 Run(TiltMotion motion, MotionKeys keys, float seconds)
    {
        var g = Vector3.Zero;
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            g = motion.Step(Frame, keys);
        return g;
    }

    /// <summary>
    /// One second of a held key gives 0.6, a rate of 0.6 per second. The two idle seconds that
    /// follow must not let it drift back. Gravity keeps length one: with X at 0.6, Y is -sqrt(1 -
    /// 0.36) = -0.8.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, -0.6f)]
    public void HeldKeyRampsTheTiltAndItStaysWhereReleased(bool left, float expected)
    {
        var motion = new TiltMotion(new Random(1));

        Run(motion, new MotionKeys { Left = left, Right = !left }, 1f);
        var afterRelease = Run(motion, None, 2f);

        Assert.Equal(expected, motion.Tilt, 3);
        Assert.Equal(expected, afterRelease.X, 3);
        Assert.Equal(-MathF.Sqrt(1 - expected * expected), afterRelease.Y, 3);
        Assert.Equal(0f, afterRelease.Z);
    }

    [Fact]
    public void BothSideKeysTogetherHoldTheTiltStill()
    {
        var motion = new TiltMotion(new Random(1));
        Run(motion, new MotionKeys { Right = true }, 0.5f);

        Run(motion, new MotionKeys { Left = true, Right = true }, 1f);

        Assert.Equal(0.3f, motion.Tilt, 3);
    }

    /// <summary>
    /// A tilt between multiples moves to the next one in the wheel's direction, so 0.6313 goes up
    /// to 0.65 or down to 0.60. A tilt already on a multiple moves a full 0.05 per notch, and the
    /// last two rows stop at the limits of 1 and -1.
    /// </summary>
    [Theory]
    [InlineData(0.6313f, 1f, 0.65f)]
    [InlineData(0.65f, 1f, 0.70f)]
    [InlineData(0.6313f, -1f, 0.60f)]
    [InlineData(0.65f, -2f, 0.55f)]
    [InlineData(0.98f, 3f, 1f)]
    [InlineData(-0.98f, -1f, -1f)]
    public void WheelStepsToTheNextMultipleOfFiveHundredths(float start, float notches, float expected)
    {
        var motion = new TiltMotion(new Random(1));
        // Ramp to the starting tilt with the keys, as a player would.
        var keys = new MotionKeys { Right = start > 0, Left = start < 0 };
        // One long step reaches the start exactly, where whole frames could miss it: 0.6313 at 0.6
        // per second takes about 1.05 s.
        motion.Step(MathF.Abs(start) / TiltMotion.TiltRate, keys);

        var g = motion.Step(Frame, new MotionKeys { Wheel = notches });

        Assert.Equal(expected, motion.Tilt, 4);
        Assert.Equal(expected, g.X, 4);
    }

    [Fact]
    public void SmoothScrollingAddsUpToWholeNotches()
    {
        var motion = new TiltMotion(new Random(1));

        // Less than a notch must move nothing yet must be remembered, so 0.4 and then 0.6 make one
        // notch, worth 0.05.
        motion.Step(Frame, new MotionKeys { Wheel = 0.4f });
        Assert.Equal(0f, motion.Tilt);
        motion.Step(Frame, new MotionKeys { Wheel = 0.6f });

        Assert.Equal(0.05f, motion.Tilt, 4);
    }

    [Fact]
    public void TiltNeverPassesLyingOnItsSide()
    {
        var motion = new TiltMotion(new Random(1));

        // Five seconds at 0.6 per second would reach 3 without the limit.
        var g = Run(motion, new MotionKeys { Right = true }, 5f);

        Assert.Equal(1f, motion.Tilt);
        Assert.Equal(new Vector3(1, 0, 0), g);
    }

    [Fact]
    public void LevelKeyBringsThePhoneUprightOverSeveralFrames()
    {
        var motion = new TiltMotion(new Random(1));
        Run(motion, new MotionKeys { Left = true }, 1.5f);

        var first = motion.Step(Frame, new MotionKeys { LevelPressed = true });
        // The tilt was -0.9 after 1.5 s, so one frame may take off at most 0.1; a jump straight to
        // upright would fail here.
        Assert.InRange(first.X, -0.9f, -0.8f);
        var settled = Run(motion, None, 1f);

        Assert.True(motion.IsUpright);
        Assert.Equal(new Vector3(0, -1, 0), settled);
    }

    [Fact]
    public void UpsideDownTurnsOverInAboutAThirdOfASecondKeepingOneG()
    {
        var motion = new TiltMotion(new Random(1));
        Run(motion, new MotionKeys { Right = true }, 1f);

        // The turn is sampled after 1, 9 and 21 frames, the last being 0.35 s in.
        var start = motion.Step(Frame, new MotionKeys { FlipPressed = true });
        var halfway = Run(motion, None, 0.13f);
        var over = Run(motion, None, 0.2f);

        Assert.True(start.Y < 0 && halfway.Y > start.Y && halfway.Y < 1f, $"{start} then {halfway}");
        Assert.Equal(1f, halfway.Length(), 3);
        Assert.True(halfway.Z < 0, "on the way over the phone lies face up");
        Assert.Equal(new Vector3(0, 1, 0), over);

        motion.Step(Frame, new MotionKeys { FlipPressed = true });
        var back = Run(motion, None, 0.4f);
        // The 0.6 tilt from before the first flip comes back, although gravity had no X part while
        // the phone was upside down.
        Assert.Equal(0.6f, back.X, 3);
        Assert.False(motion.UpsideDown);
    }

    [Fact]
    public void LevelKeyAlsoTurnsAnUpsideDownPhoneBack()
    {
        var motion = new TiltMotion(new Random(1));
        motion.Step(Frame, new MotionKeys { FlipPressed = true });
        Run(motion, None, 0.5f);

        motion.Step(Frame, new MotionKeys { LevelPressed = true });
        var g = Run(motion, None, 0.5f);

        Assert.Equal(new Vector3(0, -1, 0), g);
    }

    [Fact]
    public void HeldShakeJoltsBothAxesStronglyEveryFrameOnTopOfGravity()
    {
        var motion = new TiltMotion(new Random(7));
        var shake = new MotionKeys { Shake = true };
        var signs = new HashSet<(int, int)>();

        for (int i = 0; i < 200; i++)
        {
            var g = motion.Step(Frame, shake);
            Assert.InRange(MathF.Abs(g.X), TiltMotion.MinJolt, TiltMotion.MaxJolt);
            // Adding 1 takes out the upright gravity of -1 and leaves only the jolt.
            Assert.InRange(MathF.Abs(g.Y + 1f), TiltMotion.MinJolt, TiltMotion.MaxJolt);
            Assert.Equal(0f, g.Z);
            signs.Add((Math.Sign(g.X), Math.Sign(g.Y + 1f)));
        }

        // All four sign pairs must turn up, so the two axes do not always jolt in step. The final
        // idle step shows that no jolt outlasts the key.
        Assert.Equal(4, signs.Count);
        Assert.Equal(new Vector3(0, -1, 0), motion.Step(Frame, None));
    }
}
