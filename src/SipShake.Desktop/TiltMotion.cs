using System.Numerics;

namespace SipShake.Desktop;

/// <summary>The keys and wheel that move the pretend phone during one frame.</summary>
public readonly record struct MotionKeys
{
    public bool Left { get; init; }
    public bool Right { get; init; }

    /// <summary>Level went down this frame.</summary>
    public bool LevelPressed { get; init; }

    /// <summary>Upside-down went down this frame.</summary>
    public bool FlipPressed { get; init; }

    public bool Shake { get; init; }

    /// <summary>Mouse wheel movement this frame, in notches (positive tilts right).</summary>
    public float Wheel { get; init; }
}

/// <summary>
/// A phone held in the hand, moved by keys: the sideways tilt ramps while a key is held and stays where it is
/// let go, so a player can hold a given tilt; the wheel steps it to the next multiple of 0.05 g for exact values.
/// </summary>
public sealed class TiltMotion
{
    /// <summary>How fast held keys tilt the phone, in g per second.</summary>
    public const float TiltRate = 0.6f;

    public const float WheelStep = 0.05f;

    /// <summary>How fast the level key brings the phone back upright, in g per second.</summary>
    public const float LevelRate = 1.5f;

    public const float FlipSeconds = 0.3f;

    public const float MinJolt = 2.5f, MaxJolt = 3.5f;

    private readonly Random random;
    private float wheel;
    private bool levelling;
    private bool upsideDown;
    private float flip;

    public TiltMotion(Random? random = null) => this.random = random ?? new Random();

    /// <summary>Sideways tilt in g: the sine of the angle the phone's top leans right (negative: left).</summary>
    public float Tilt { get; private set; }

    /// <summary>How far the phone has turned over, 0 upright to 1 upside down.</summary>
    public float Flip => flip;

    public bool UpsideDown => upsideDown;

    public bool Shaking { get; private set; }

    /// <summary>Neither leaning nor turned over.</summary>
    public bool IsUpright => MathF.Abs(Tilt) < 0.005f && flip <= 0f;

    /// <summary>Moves the phone by one frame's keys and returns what its accelerometer reads, in g.</summary>
    public Vector3 Step(float dt, MotionKeys keys)
    {
        dt = Math.Max(0f, dt);
        int push = (keys.Right ? 1 : 0) - (keys.Left ? 1 : 0);
        if (keys.LevelPressed)
        {
            levelling = true;
            upsideDown = false;
        }
        if (push != 0)
        {
            levelling = false;
            Tilt += push * TiltRate * dt;
        }
        else if (levelling)
        {
            Tilt = MoveTowards(Tilt, 0f, LevelRate * dt);
            levelling = Tilt != 0f;
        }
        ApplyWheel(keys.Wheel);
        Tilt = Math.Clamp(Tilt, -1f, 1f);

        if (keys.FlipPressed)
            upsideDown = !upsideDown;
        flip = MoveTowards(flip, upsideDown ? 1f : 0f, dt / FlipSeconds);

        Shaking = keys.Shake;
        var g = Gravity();
        if (Shaking)
            g += new Vector3(Jolt(), Jolt(), 0f);
        return g;
    }

    private void ApplyWheel(float notches)
    {
        wheel += notches;
        while (MathF.Abs(wheel) >= 1f)
        {
            int dir = Math.Sign(wheel);
            wheel -= dir;
            levelling = false;
            // Step to the next multiple of the step, so an odd ramped value lands on an exact one.
            float steps = Tilt / WheelStep;
            float from = dir > 0 ? MathF.Floor(steps + 1e-3f) : MathF.Ceiling(steps - 1e-3f);
            Tilt = Math.Clamp((from + dir) * WheelStep, -1f, 1f);
        }
    }

    // Turning over pitches the phone through lying face up, so the reading keeps a length of 1 g on the way.
    private Vector3 Gravity()
    {
        var upright = new Vector2(Tilt, -MathF.Sqrt(1f - Tilt * Tilt));
        if (flip <= 0f)
            return new Vector3(upright, 0f);
        float t = flip * flip * (3f - 2f * flip);
        var xy = Vector2.Lerp(upright, new Vector2(0f, 1f), t);
        float z = -MathF.Sqrt(MathF.Max(0f, 1f - xy.LengthSquared()));
        return new Vector3(xy, z);
    }

    private float Jolt()
    {
        float size = MinJolt + (float)random.NextDouble() * (MaxJolt - MinJolt);
        return random.Next(2) == 0 ? -size : size;
    }

    private static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.Sign(target - value) * maxStep;
}
