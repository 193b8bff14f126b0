using SipShake.Engine;

namespace SipShake.Services;

/// <summary>
/// The device's vibrator. This desktop has none, so a vibration shakes the picture for its length (the
/// window host draws the running game's <see cref="Engine.Core.DeviceFeedback"/>) and notes it in the log.
/// </summary>
public static class Vibrator
{
    /// <summary>Vibrates for that many milliseconds; on a device without a vibrator nothing happens.</summary>
    public static void Vibrate(long milliseconds)
    {
        var runtime = Runtime.Current;
        var device = runtime.Device;
        if (!device.HasVibrator || milliseconds <= 0)
            return;
        device.Vibrate(TimeSpan.FromMilliseconds(milliseconds), runtime.Time.UnscaledTime);
        runtime.Log.Detail($"Vibrate {milliseconds} ms");
    }

    public static bool isAndroid() => true;
}
