using SipShake.Engine.Input;

namespace SipShake.Engine.Hosting;

/// <summary>
/// Runs a game with no window: frames are stepped with a fixed frame time and scripted input, and nothing
/// touches a display or a sound card. Tests and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(Runtime runtime, float frameSeconds = 1f / 60f)
    {
        if (frameSeconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame must take some time.");
        Runtime = runtime;
        FrameSeconds = frameSeconds;
        Input = new ScriptedInput();
        runtime.Input.Source = Input;
    }

    public Runtime Runtime { get; }

    public ScriptedInput Input { get; }

    public float FrameSeconds { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Step(FrameSeconds);
    }

    /// <summary>Steps frames until at least that much real time has passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds; fails loudly instead of spinning forever.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Runtime.Step(FrameSeconds);
        }
        if (condition())
            return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    public void Dispose() => Runtime.Dispose();
}
