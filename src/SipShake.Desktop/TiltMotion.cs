using System.Numerics;

namespace SipShake.Desktop;

/// <summary>The keys, wheel and drag that move the pretend phone during one frame.</summary>
public readonly record struct MotionKeys
{
    public bool Left { get; init; }
    public bool Right { get; init; }

    /// <summary>Level went down this frame: a tilt set with the wheel goes back upright.</summary>
    public bool LevelPressed { get; init; }

    /// <summary>Upside-down is held.</summary>
    public bool UpsideDown { get; init; }

    public bool Shake { get; init; }

    /// <summary>Mouse wheel movement this frame, in notches (positive tilts right).</summary>
    public float Wheel { get; init; }

    /// <summary>The tilt is held by a drag of the mouse.</summary>
    public bool Dragging { get; init; }

    /// <summary>How far the drag moved the tilt this frame, in g (positive right).</summary>
    public float Drag { get; init; }
}

/// <summary>
/// A phone held in the hand, moved by keys and mouse. Holding a side key tips it quickly to where drinking
/// begins, slowly through the sipping range so the sip can be watched, and on into the finishing range; letting
/// go brings it back upright. A side key always leads to its own side: from a tilt the other way the hand first
/// puts the phone upright at once (rather than sweeping back through the other side's drinking, which would
/// carry the cup on that way), and with both side keys held the one pressed last leads. A drag with the right
/// button holds whatever tilt it moves to until it lets go, and the wheel sets a tilt in steps of 0.05 g that
/// stays until the level key, a hand or the end of the drink (<see cref="Level"/>) takes over. Whatever moves it,
/// the phone reads upright for a frame as it passes from one side to the other, as a real one does. The
/// upside-down key turns the phone over while held. A held shake jolts it along the screen's depth, so it never
/// tips a cup, which reads only the screen's two axes.
/// </summary>
public sealed class TiltMotion
{
    /// <summary>Where sipping begins and where finishing begins, in g to either side.</summary>
    public const float SipFrom = 0.6f, FinishFrom = 0.9f;

    /// <summary>How far held keys go: well into finishing, short of lying on the side.</summary>
    public const float KeyLimit = 0.96f;

    /// <summary>Held keys, in g per second: up to the sipping range, through it, and beyond it.</summary>
    public const float ReachRate = 1.6f, SipRate = 0.12f, FinishRate = 0.8f;

    /// <summary>How fast a phone let go comes back upright, in g per second.</summary>
    public const float ReturnRate = 2.4f;

    public const float WheelStep = 0.05f;

    public const float FlipSeconds = 0.3f;

    public const float MinJolt = 2.5f, MaxJolt = 3.5f;

    private readonly Random random;
    private float rest;
    private float wheel;
    private float flip;
    private bool leftHeld, rightHeld;
    private int lastPressed;
    private float lastRead;

    public TiltMotion(Random? random = null) => this.random = random ?? new Random();

    /// <summary>Sideways tilt in g: the sine of the angle the phone's top leans right (negative: left).</summary>
    public float Tilt { get; private set; }

    /// <summary>How far the phone has turned over, 0 upright to 1 upside down.</summary>
    public float Flip => flip;

    public bool UpsideDown { get; private set; }

    public bool Shaking { get; private set; }

    /// <summary>Neither leaning nor turned over.</summary>
    public bool IsUpright => MathF.Abs(Tilt) < 0.005f && flip <= 0f;

    /// <summary>Moves the phone by one frame's keys and returns what its accelerometer reads, in g.</summary>
    public Vector3 Step(float dt, MotionKeys keys)
    {
        dt = Math.Max(0f, dt);
        int push = Push(keys);
        if (keys.LevelPressed)
            rest = 0f;
        if (keys.Wheel != 0f)
            ApplyWheel(keys.Wheel);
        if (push != 0)
        {
            rest = 0f;
            Tilt = Lean(Tilt, push, dt);
        }
        else if (keys.Dragging)
        {
            rest = 0f;
            Tilt = Math.Clamp(Tilt + keys.Drag, -1f, 1f);
        }
        else if (keys.Left && keys.Right)
        {
            // Both sides pressed in the same frame: the hand holds still.
        }
        else
        {
            Tilt = MoveTowards(Tilt, rest, ReturnRate * dt);
        }

        UpsideDown = keys.UpsideDown;
        flip = MoveTowards(flip, UpsideDown ? 1f : 0f, dt / FlipSeconds);

        Shaking = keys.Shake;
        // On its way from one side to the other the phone is upright for a moment: the cup is told to stop
        // drinking on the first side before the second one begins.
        float read = lastRead * Tilt < 0f ? 0f : Tilt;
        lastRead = read;
        var g = Gravity(read);
        if (Shaking)
            g.Z += Jolt();
        return g;
    }

    /// <summary>The drink is over: a tilt the wheel left standing goes back upright, so the next cup waits for the player.</summary>
    public void Level()
    {
        rest = 0f;
        wheel = 0f;
    }

    // Which side the hand leans to: the side key held, or of two the one pressed last.
    private int Push(MotionKeys keys)
    {
        if (keys.Left && !leftHeld)
            lastPressed = keys.Right && !rightHeld ? 0 : -1;
        else if (keys.Right && !rightHeld)
            lastPressed = 1;
        (leftHeld, rightHeld) = (keys.Left, keys.Right);
        return keys.Left && keys.Right ? lastPressed : (keys.Right ? 1 : 0) - (keys.Left ? 1 : 0);
    }

    // Outward the rate depends on the range the tilt is in; leaning the other way, the hand first sets it upright.
    private static float Lean(float tilt, int push, float dt)
    {
        float left = dt;
        for (int guard = 0; guard < 5 && left > 0f; guard++)
        {
            float outward = tilt * push;
            if (outward >= KeyLimit)
                return push * KeyLimit;
            if (outward < 0f)
            {
                tilt = 0f;
                continue;
            }
            var (rate, edge) = outward < SipFrom ? (ReachRate, SipFrom)
                : outward < FinishFrom ? (SipRate, FinishFrom)
                : (FinishRate, KeyLimit);
            float need = (edge - outward) / rate;
            if (need > left)
                return tilt + push * rate * left;
            tilt = push * edge;
            left -= need;
        }
        return tilt;
    }

    private void ApplyWheel(float notches)
    {
        wheel += notches;
        while (MathF.Abs(wheel) >= 1f)
        {
            int dir = Math.Sign(wheel);
            wheel -= dir;
            // A tilt ramped by a key or a drag lands on the next exact step, where the wheel then holds it.
            float steps = Tilt / WheelStep;
            float from = dir > 0 ? MathF.Floor(steps + 1e-3f) : MathF.Ceiling(steps - 1e-3f);
            Tilt = rest = Math.Clamp((from + dir) * WheelStep, -1f, 1f);
        }
    }

    // Turning over pitches the phone through lying face up, so the reading keeps a length of 1 g on the way.
    private Vector3 Gravity(float tilt)
    {
        var upright = new Vector2(tilt, -MathF.Sqrt(1f - tilt * tilt));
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
