namespace SipShake.Engine.Animation;

/// <summary>
/// The states, transitions and boolean parameters an animator plays from. It holds no playback of its own, so one
/// controller can serve every copy of a template.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly Dictionary<string, bool> parameters = new();
    private string? defaultState;

    /// <summary>The state an animator enters when it starts; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState;
        set => defaultState = value is null || states.ContainsKey(value) ? value : throw new ArgumentException($"No state '{value}'.", nameof(value));
    }

    public IEnumerable<AnimatorState> States => states.Values;

    /// <summary>Boolean parameters and their starting values.</summary>
    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    public AnimatorController AddState(string name, AnimationClip clip)
    {
        if (!states.TryAdd(name, new AnimatorState(name, clip)))
            throw new ArgumentException($"State '{name}' is already defined.", nameof(name));
        defaultState ??= name;
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        parameters[name] = defaultValue;
        return this;
    }

    public AnimatorController AddTransition(string from, string to, string parameter, bool value = true) =>
        AddTransition(from, to, new AnimatorCondition(parameter, value));

    /// <summary>Adds a switch from one state to another; parameters it names that are not declared yet start false.</summary>
    public AnimatorController AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        var source = FindState(from) ?? throw new ArgumentException($"No state '{from}'.", nameof(from));
        if (FindState(to) is null)
            throw new ArgumentException($"No state '{to}'.", nameof(to));
        if (conditions.Length == 0)
            throw new ArgumentException("A transition needs at least one condition.", nameof(conditions));
        foreach (var condition in conditions)
            parameters.TryAdd(condition.Parameter, false);
        source.Add(new AnimatorTransition(to, conditions.ToArray()));
        return this;
    }

    public AnimatorState? FindState(string name) => states.GetValueOrDefault(name);

    /// <summary>The pictures the sprite tracks of its states show, in the order of their keys.</summary>
    public IEnumerable<Rendering.Sprite> Pictures
    {
        get
        {
            foreach (var state in states.Values)
            {
                foreach (var track in state.Clip.Tracks)
                {
                    if (track is not AnimationTrack<Rendering.Sprite?> pictures)
                        continue;
                    foreach (var key in pictures.Keys)
                    {
                        if (key.Value is { } sprite)
                            yield return sprite;
                    }
                }
            }
        }
    }
}
