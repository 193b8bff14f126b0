namespace SipShake.Engine.Animation;

/// <summary>A value at a time of a clip; <paramref name="Ease"/> shapes the stretch from this key to the next.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);
