using System.Numerics;

namespace SipShake.Engine.Core;

/// <summary>
/// The device's vibration. A desktop has no motor, so the window host shows a vibration as a short jitter of
/// the picture; the state lives here so the game can start one and the host can read it. Times are the
/// game's unscaled seconds.
/// </summary>
public sealed class DeviceFeedback
{
    private double start = double.NegativeInfinity;
    private double end = double.NegativeInfinity;

    /// <summary>False stands for a device without a vibrator: vibrations then do nothing.</summary>
    public bool HasVibrator { get; set; } = true;

    /// <summary>The length of the last vibration started.</summary>
    public TimeSpan LastDuration { get; private set; }

    /// <summary>Vibrates for <paramref name="duration"/> from <paramref name="now"/>; a new vibration replaces the running one.</summary>
    public void Vibrate(TimeSpan duration, double now)
    {
        if (!HasVibrator || duration <= TimeSpan.Zero)
            return;
        start = now;
        end = now + duration.TotalSeconds;
        LastDuration = duration;
    }

    public bool IsVibrating(double now) => now >= start && now < end;

    /// <summary>How far the picture is pushed at <paramref name="now"/>, in logical pixels; zero when still.</summary>
    public Vector2 CurrentShakeOffset(double now, float amplitude = 3f)
    {
        if (!IsVibrating(now))
            return Vector2.Zero;
        // A buzz that fades over the vibration; the two frequencies keep it from looking like a line.
        float fade = (float)((end - now) / (end - start));
        double t = now - start;
        return new Vector2(
            amplitude * fade * (float)Math.Sin(t * 2 * Math.PI * 37),
            amplitude * fade * 0.6f * (float)Math.Sin(t * 2 * Math.PI * 53 + 1.3));
    }
}
