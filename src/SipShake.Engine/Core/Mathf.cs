using System.Numerics;

namespace SipShake.Engine.Core;

/// <summary>
/// Float helpers with fixed, single-precision arithmetic, so the game's thresholds and "reached" tests come
/// out the same on every machine.
/// </summary>
public static class Mathf
{
    /// <summary>True when the two values differ by less than a millionth of the larger one (or by a few denormals near 0).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        t = Clamp01(t);
        return new Vector3(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);
    }

    /// <summary>
    /// Moves in a straight line towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.
    /// The last step lands exactly on the target and no step passes it.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var toTarget = target - current;
        float squared = toTarget.LengthSquared();
        if (squared == 0f || (maxDelta >= 0f && squared <= maxDelta * maxDelta))
            return target;
        // Checking the share rather than the squares alone: a step a hair short of the distance can still
        // round to the whole of it, and then only landing on the target itself is exact.
        float fraction = maxDelta / MathF.Sqrt(squared);
        return fraction >= 1f ? target : current + toTarget * fraction;
    }

    /// <summary>Spherical interpolation with <paramref name="t"/> held within 0..1, the short way round.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>Wraps <paramref name="t"/> into [0, length): an angle read as <c>Repeat(angle, 360)</c> lies in [0, 360).</summary>
    public static float Repeat(float t, float length)
    {
        float wrapped = t - MathF.Floor(t / length) * length;
        // The division can round up to the next whole turn (leaving a hair below 0), and a hair below a whole
        // turn can round to length itself; both belong inside [0, length).
        if (wrapped < 0f)
            wrapped += length;
        return wrapped >= length ? 0f : wrapped;
    }

    /// <summary>The shortest signed turn in degrees from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }
}
