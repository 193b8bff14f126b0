/*
 * Pins down the numeric edges of the Mathf helpers: exact landing, tolerance, held fractions and
 * wrapped angles. Each test calls the helpers directly with plain values and needs no running
 * game. Angle results are compared so that equal directions count as equal, even where their
 * numbers differ by a whole turn.
 */
using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Tests.Animation;

public class MathfTests
{
    /// <summary>
    /// From, to and step length. The first row is 5 units long, so seven steps of 0.7 cover 4.9 and
    /// the eighth must land on the target.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Moves => new()
    {
        { new Vector3(0, 0, 0), new Vector3(3, 4, 0), 0.7f },
        { new Vector3(-2.43f, 0.1f, 0), new Vector3(1.9f, -3.3f, 0), 0.0166f },
        { new Vector3(1e6f, 0.1f, 0), new Vector3(0.3f, 1e5f, 3e-4f), 911.7f },
        // A step a hair short of the whole way, far from the origin: from + (to - from) * share rounds past the target's x.
        { new Vector3(484398.38f, -0.534313f, 0), new Vector3(0.5713202f, 185576.08f, 0), 518729.12f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void MoveTowardsNeverPassesTheTargetAndLandsExactlyOnIt(Vector3 from, Vector3 to, float step)
    {
        var at = from;
        // The cap turns a move that stalls short of the target into a failed final check instead
        // of an endless loop.
        for (int i = 0; i < 100_000 && at != to; i++)
        {
            var next = Mathf.MoveTowards(at, to, step);
            for (int axis = 0; axis < 3; axis++)
            {
                // Each axis may run up or down, so the bounds are sorted before the check.
                float start = from[axis], end = to[axis], v = next[axis];
                Assert.InRange(v, MathF.Min(start, end), MathF.Max(start, end));
            }
            Assert.True(Vector3.Distance(next, to) <= Vector3.Distance(at, to));
            at = next;
        }
        Assert.Equal(to, at);
    }

    [Fact]
    public void MoveTowardsByNothingStaysPut() =>
        Assert.Equal(new Vector3(1, 2, 3), Mathf.MoveTowards(new Vector3(1, 2, 3), new Vector3(5, 5, 5), 0f));

    /// <summary>
    /// For -4.09 the tolerance is about 4.09e-6: a gap of 3.5e-6 passes and 5e-6 does not. Near 0,
    /// 1e-44 is about seven of the smallest float steps and 1e-43 about seventy.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000.0009f, true)] // 9e-4 is under a millionth of 1000
    [InlineData(1000f, 1000.0011f, false)]
    [InlineData(-4.09f, -4.0900035f, true)]
    [InlineData(-4.09f, -4.090005f, false)]
    [InlineData(0f, 1e-44f, true)] // near 0 a few denormals still count as equal
    [InlineData(0f, 1e-43f, false)]
    public void ApproximatelyUsesAToleranceOfAMillionthOfTheLargerValue(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathf.Approximately(a, b));
        Assert.Equal(expected, Mathf.Approximately(b, a));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    public void LerpHoldsTheFractionWithinZeroAndOne(float t, float share)
    {
        Assert.Equal(10f * share, Mathf.Lerp(0f, 10f, t));
        Assert.Equal(new Vector3(10f * share, -2f * share, 0), Mathf.Lerp(Vector3.Zero, new Vector3(10, -2, 0), t));
    }

    [Theory]
    [InlineData(0f, 170f, 0.5f, 85f)]
    [InlineData(0f, 170f, 4f, 170f)] // t above 1 stops at the target
    [InlineData(0f, 170f, -1f, 0f)]
    [InlineData(170f, -170f, 0.5f, 180f)] // across ±180, not back through 0
    [InlineData(10f, 350f, 0.5f, 0f)]
    public void SlerpHoldsTheFractionAndTurnsTheShortWay(float from, float to, float t, float expected)
    {
        var turned = Mathf.Slerp(Transform.FromAngle(from), Transform.FromAngle(to), t);
        // Compares by the turn between the angles, since the same direction may read as 0 or 360,
        // or as 180 or -180.
        Assert.Equal(0f, Mathf.DeltaAngle(expected, Transform.AngleOf(turned)), 3);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-1e-6f, 0f)] // a hair below a whole turn still reads inside [0, 360)
    public void RepeatReadsAnglesWithinAWholeTurn(float angle, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(angle, 360f), 4);

    /// <summary>
    /// Whole turns drop out: -720 to 90 is 810 degrees, two turns and 90. An exact half turn reads
    /// as +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);
}
