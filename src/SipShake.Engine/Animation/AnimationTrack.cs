using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Engine.Animation;

/// <summary>
/// Keys for one property of one object, found by its child path from the animator's object: "" is that object
/// itself, "Liquid/Top" the child "Top" of its child "Liquid". A path that finds nothing is skipped.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, TrackProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }

    public TrackProperty Property { get; }

    public static AnimationTrack<Vector3> LocalPosition(string path, params Keyframe<Vector3>[] keys) =>
        new(path, TrackProperty.LocalPosition, keys, Mathf.Lerp, static (go, v) => go.Transform.LocalPosition = v);

    /// <summary>Angles are interpolated as numbers, so keys at 0 and 360 make a whole turn.</summary>
    public static AnimationTrack<float> LocalAngle(string path, params Keyframe<float>[] keys) =>
        new(path, TrackProperty.LocalAngle, keys, static (a, b, t) => a + (b - a) * t, static (go, v) => go.Transform.LocalAngle = v);

    public static AnimationTrack<Vector3> LocalScale(string path, params Keyframe<Vector3>[] keys) =>
        new(path, TrackProperty.LocalScale, keys, Mathf.Lerp, static (go, v) => go.Transform.LocalScale = v);

    public static AnimationTrack<Rgba> Color(string path, params Keyframe<Rgba>[] keys) =>
        new(path, TrackProperty.Color, keys, Rgba.Lerp, SetColor);

    public static AnimationTrack<Sprite?> Sprite(string path, params Keyframe<Sprite?>[] keys) =>
        new(path, TrackProperty.Sprite, keys, null, SetSprite);

    public static AnimationTrack<bool> Active(string path, params Keyframe<bool>[] keys) =>
        new(path, TrackProperty.Active, keys, null, static (go, v) => go.SetActive(v));

    /// <summary>Writes the track's value at <paramref name="time"/> seconds into its target under <paramref name="root"/>.</summary>
    internal void Apply(GameObject root, float time)
    {
        var target = Resolve(root);
        if (target is not null)
            Write(target, time);
    }

    private protected abstract void Write(GameObject target, float time);

    private GameObject? Resolve(GameObject root)
    {
        if (Path.Length == 0)
            return root;
        var at = root.Transform;
        foreach (var name in Path.Split('/'))
        {
            var next = at.Find(name);
            if (next is null || next.GameObject.IsDestroyed)
                return null;
            at = next;
        }
        return at.GameObject;
    }

    private static void SetColor(GameObject go, Rgba color)
    {
        if (go.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Color = color;
        else if (go.GetComponent<Graphic>() is { } graphic)
            graphic.Color = color;
    }

    private static void SetSprite(GameObject go, Sprite? sprite)
    {
        if (go.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
        else if (go.GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }
}

/// <summary>A track of values of type <typeparamref name="T"/>; stepped tracks hold each key's value until the next key.</summary>
public sealed class AnimationTrack<T> : AnimationTrack
{
    private readonly Keyframe<T>[] keys;
    private readonly Func<T, T, float, T>? interpolate;
    private readonly Action<GameObject, T> write;

    internal AnimationTrack(string path, TrackProperty property, Keyframe<T>[] keys, Func<T, T, float, T>? interpolate, Action<GameObject, T> write)
        : base(path, property)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"A {property} track needs at least one key.", nameof(keys));
        this.keys = SortedByTime(keys);
        this.interpolate = interpolate;
        this.write = write;
    }

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public bool Stepped => interpolate is null;

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after it.</summary>
    public T Evaluate(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        int i = keys.Length - 1;
        while (keys[i].Time > time)
            i--;
        if (i == keys.Length - 1 || interpolate is null)
            return keys[i].Value;
        var from = keys[i];
        var to = keys[i + 1];
        float share = (time - from.Time) / (to.Time - from.Time);
        return interpolate(from.Value, to.Value, EaseCurves.Apply(from.Ease, share));
    }

    private protected override void Write(GameObject target, float time) => write(target, Evaluate(time));

    // Keys sharing a time keep their given order, so the later one is the value from that time on. A plain
    // insertion sort rather than a query: keys come nearly in order, and tracks are built while a drink is placed,
    // where each value type a query sorted would first have to compile a whole sorter.
    private static Keyframe<T>[] SortedByTime(Keyframe<T>[] given)
    {
        var sorted = (Keyframe<T>[])given.Clone();
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].Time.CompareTo(key.Time) > 0; j--)
                sorted[j + 1] = sorted[j];
            sorted[j + 1] = key;
        }
        return sorted;
    }
}
