namespace SipShake.Engine.Animation;

/// <summary>How a keyframed value travels from one key to the next.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
}

internal static class EaseCurves
{
    /// <summary>Maps the share of a stretch of time (0..1) to the share of the change made by then.</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2f - t),
        Ease.InOut => t * t * (3f - 2f * t),
        _ => t,
    };
}
