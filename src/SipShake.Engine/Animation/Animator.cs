using SipShake.Engine.Core;

namespace SipShake.Engine.Animation;

/// <summary>
/// Plays the states of a controller on this object and its children. Playback advances in Update on scaled
/// frame time times <see cref="Speed"/>, so a time scale or speed of 0 holds the pose; disabling the component
/// leaves the pose where it is and re-enabling carries on from there. Events go to the components of this object.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> values = new();
    private AnimatorController? controller;
    private AnimatorState? state;
    private double time;
    private bool entering;
    private int entries;
    private float speed = 1f;

    /// <summary>
    /// Setting a controller drops the current state and every parameter value set so far, and tells the game's
    /// picture listener, which wants the pictures of a clip before it plays through them.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            state = null;
            // Only AddComponent gives an animator its object, and so its game.
            if (value != null)
                GameObject?.Runtime.Pictures?.Animating(value);
        }
    }

    /// <summary>Multiplies the playback rate; 0 holds the current pose.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Animator speed cannot be negative.");
    }

    public string? CurrentStateName => state?.Name;

    public AnimationClip? CurrentClip => state?.Clip;

    /// <summary>Progress through the current clip: 0 at its start, 1 at its end; a looping clip counts on past 1 with every pass.</summary>
    public float NormalizedTime => state is null ? 0f : state.Clip.Length == 0f ? 1f : (float)(time / state.Clip.Length);

    /// <summary>Switches to a state at once, at a share of its clip; the pose follows at the next update.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var target = controller?.FindState(stateName);
        if (target is null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}' to play.");
            return;
        }
        float share = target.Clip.Loop ? Math.Max(0f, normalizedTime) : Mathf.Clamp01(normalizedTime);
        Enter(target, (double)share * target.Clip.Length);
    }

    public void SetBool(string name, bool value)
    {
        if (Known(name))
            values[name] = value;
    }

    public bool GetBool(string name) =>
        Known(name) && (values.TryGetValue(name, out var value) ? value : controller!.Parameters[name]);

    protected internal override void Start() => EnterDefaultIfIdle();

    protected internal override void Update()
    {
        EnterDefaultIfIdle();
        if (state is null)
            return;
        TakeTransition(state);
        Advance(state!.Clip, Time.DeltaTime * speed);
    }

    private void EnterDefaultIfIdle()
    {
        if (state is null && controller?.DefaultState is { } name)
            Enter(controller.FindState(name)!, 0);
    }

    private void Enter(AnimatorState target, double at)
    {
        state = target;
        time = at;
        entering = true;
        entries++;
    }

    private void TakeTransition(AnimatorState from)
    {
        foreach (var transition in from.Transitions)
        {
            if (transition.Conditions.All(c => GetBool(c.Parameter) == c.Value))
            {
                Enter(controller!.FindState(transition.To)!, 0);
                return;
            }
        }
    }

    private void Advance(AnimationClip clip, float delta)
    {
        double from = time;
        double to = clip.Loop ? from + delta : Math.Min(from + delta, clip.Length);
        bool fromIncluded = entering;
        time = to;
        entering = false;
        clip.Sample(GameObject, LocalTime(clip, to));
        FireEvents(clip, from, to, fromIncluded);
    }

    /// <summary>
    /// Fires every event whose time lies in (from, to] in order, and one at <paramref name="from"/> too when the
    /// state was just entered. A looping clip fires its events once per pass; a callback that switches state
    /// ends the rest of this frame's events.
    /// </summary>
    private void FireEvents(AnimationClip clip, double from, double to, bool fromIncluded)
    {
        if (clip.Events.Count == 0)
            return;
        int entry = entries;
        double length = clip.Loop ? clip.Length : 0;
        long firstPass = clip.Loop ? (long)Math.Floor(from / length) : 0;
        long lastPass = clip.Loop ? (long)Math.Floor(to / length) : 0;
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in clip.Events)
            {
                double at = pass * length + e.Time;
                if (at > to || (fromIncluded ? at < from : at <= from))
                    continue;
                if (AnimationEventSender.Send(GameObject, e) == 0)
                    Log.Warning($"Animation event '{e.MethodName}' of clip '{clip.Name}' found no receiver on '{Name}'.");
                if (entry != entries)
                    return;
            }
        }
    }

    private static float LocalTime(AnimationClip clip, double time)
    {
        if (!clip.Loop)
            return (float)Math.Clamp(time, 0, clip.Length);
        double local = time - Math.Floor(time / clip.Length) * clip.Length;
        return local >= clip.Length ? 0f : (float)local;
    }

    private bool Known(string name)
    {
        if (controller is not null && controller.Parameters.ContainsKey(name))
            return true;
        Log.Warning($"Animator on '{Name}' has no parameter '{name}'.");
        return false;
    }
}
