using SipShake.Engine.Core;

namespace SipShake.Engine.Animation;

/// <summary>A named animation: keyframed tracks and timed events over <see cref="Length"/> seconds, played once or looped.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a finite length of 0 or more.");
        if (loop && length == 0f)
            throw new ArgumentException($"Looping clip '{name}' needs a length above 0.", nameof(loop));
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Events in the order they fire: by time, then in the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        if (!(animationEvent.Time >= 0f && animationEvent.Time <= Length))
            throw new ArgumentOutOfRangeException(nameof(animationEvent), $"Event {animationEvent} lies outside clip '{Name}' (0..{Length} s).");
        int at = events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        events.Insert(at, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string methodName) => AddEvent(new AnimationEvent(time, methodName));

    /// <summary>Writes every track's value at <paramref name="time"/> seconds into the objects under <paramref name="root"/>.</summary>
    internal void Sample(GameObject root, float time)
    {
        foreach (var track in tracks)
            track.Apply(root, time);
    }

    public override string ToString() => $"AnimationClip '{Name}' ({Length} s{(Loop ? ", loop" : "")})";
}
