namespace SipShake.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>A push spread over the next physics step (newtons).</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}
