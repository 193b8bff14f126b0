namespace SipShake.Engine.Animation;

/// <summary>
/// A call made by name when playback crosses <see cref="Time"/> seconds of its clip. The receiving method takes no
/// argument, or one string, float, int or <see cref="AnimationEvent"/>, and is handed the matching value.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string methodName)
    {
        Time = time;
        MethodName = methodName;
    }

    public float Time { get; }

    public string MethodName { get; }

    public string StringParameter { get; init; } = "";

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public override string ToString() => $"{MethodName}@{Time}";
}
