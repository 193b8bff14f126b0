/*
 * Checks that a vibration reaches the simulated device only when both the player's setting and the
 * hardware allow it, and that its shake ends on time. Both tests run a headless game at 0.02 s a
 * frame and compare the device with the runtime's unscaled clock.
 */
using SipShake.Services;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Services;

public class VibratorTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)] // vibration switched off
    [InlineData(true, false, false)] // a device without a vibrator
    public void VibVibratesFor80MillisecondsOnlyWhenSwitchedOnAndPossible(bool vibrate, bool hasVibrator, bool shakes)
    {
        using var game = new HeadlessGame(0.02f);
        game.Step();
        GameData.Vibrate = vibrate;
        game.Runtime.Device.HasVibrator = hasVibrator;

        AudioManager.Instance.Vib();
        double now = game.Runtime.Time.UnscaledTime;
        Assert.Equal(shakes, game.Runtime.Device.IsVibrating(now));
        Assert.Equal(shakes, game.Runtime.Device.CurrentShakeOffset(now + 0.01) != System.Numerics.Vector2.Zero);
        Assert.Equal(shakes ? ["Vibrate 80 ms"] : [], game.Runtime.Log.Lines.Where(l => l.StartsWith("Vibrate")));
        if (shakes)
            Assert.Equal(TimeSpan.FromMilliseconds(80), game.Runtime.Device.LastDuration);
    }

    [Fact]
    public void TheShakeEndsWhenTheVibrationsTimeIsUpAndANewOneStartsAfresh()
    {
        using var game = new HeadlessGame(0.02f);
        game.Step();
        var device = game.Runtime.Device;
        Vibrator.Vibrate(80);
        // Three frames are 60 ms, still inside the 80 ms.
        game.Step(3);
        Assert.True(device.IsVibrating(game.Runtime.Time.UnscaledTime));
        Vibrator.Vibrate(80); // replaces the running one
        // Now 120 ms have passed since the first call but only 60 ms since the second, so the
        // device still shakes only if the second call restarted the time.
        game.Step(3);
        Assert.True(device.IsVibrating(game.Runtime.Time.UnscaledTime));
        // Two more frames make 100 ms since the second call, past its 80 ms.
        game.Step(2);
        Assert.False(device.IsVibrating(game.Runtime.Time.UnscaledTime));
        Assert.Equal(System.Numerics.Vector2.Zero, device.CurrentShakeOffset(game.Runtime.Time.UnscaledTime));
        Assert.True(Vibrator.isAndroid());
    }
}
