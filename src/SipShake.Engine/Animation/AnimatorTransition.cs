namespace SipShake.Engine.Animation;

/// <summary>A boolean parameter of an animator and the value it must have.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool Value = true);

/// <summary>An instant switch to another state, taken once every one of its conditions holds.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string to, AnimatorCondition[] conditions)
    {
        To = to;
        Conditions = conditions;
    }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }
}
