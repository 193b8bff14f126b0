using System.Numerics;
using SipShake.Engine.Animation;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The pour: a stream drops into the empty cup, the pieces on the bottom tumble in, the drink rises through its
/// frames, the stream thins away, the top, the floating pieces and the garnish pop in, the cup gives a little
/// bounce, the chick hops, and the last moment calls <see cref="EndEvent"/> on the cup.
/// </summary>
internal static class PourClip
{
    public const string StateName = "Pour";
    public const string EndEvent = "Enable_Game";
    public const float Length = 2.5f;

    private const float RiseStart = 0.15f, RiseEnd = 2.15f;

    private static readonly Vector3 Hidden = new(0f, 0f, 1f);
    private static readonly Vector3 Whole = Vector3.One;

    public static AnimationClip Build(DrinkArt art)
    {
        var clip = new AnimationClip(StateName, Length);
        AddRise(clip, art);
        clip.Add(AnimationTrack.LocalScale(CupRig.StreamPath,
            new Keyframe<Vector3>(0f, new Vector3(1f, 0f, 1f), Ease.In),
            new Keyframe<Vector3>(RiseStart, Whole),
            new Keyframe<Vector3>(RiseEnd - 0.05f, Whole, Ease.In),
            new Keyframe<Vector3>(RiseEnd + 0.15f, new Vector3(0f, 1f, 1f))));
        if (art.Bottom != null)
            clip.Add(Pop(CupRig.BottomPath, 0.02f));
        if (art.Floating != null)
            clip.Add(Pop(CupRig.FloatingPath, RiseEnd - 0.1f));
        clip.Add(Pop(CupRig.CreamPath, RiseEnd - 0.05f));
        if (art.Garnish != null)
            clip.Add(Pop(CupRig.GarnishPath, RiseEnd + 0.08f));
        clip.Add(AnimationTrack.LocalScale(CupRig.ArtPath,
            new Keyframe<Vector3>(0f, Whole),
            new Keyframe<Vector3>(RiseEnd, Whole, Ease.Out),
            new Keyframe<Vector3>(RiseEnd + 0.1f, new Vector3(1.035f, 0.965f, 1f), Ease.InOut),
            new Keyframe<Vector3>(RiseEnd + 0.22f, new Vector3(0.985f, 1.015f, 1f), Ease.InOut),
            new Keyframe<Vector3>(Length - 0.05f, Whole)));
        clip.Add(AnimationTrack.LocalPosition(CupRig.ChickBodyPath,
            new Keyframe<Vector3>(0f, Vector3.Zero),
            new Keyframe<Vector3>(RiseEnd + 0.12f, Vector3.Zero, Ease.Out),
            new Keyframe<Vector3>(RiseEnd + 0.24f, new Vector3(0f, 0.22f, 0f), Ease.In),
            new Keyframe<Vector3>(RiseEnd + 0.34f, Vector3.Zero)));
        clip.AddEvent(Length, EndEvent);
        return clip;
    }

    /// <summary>
    /// The drink rises through its frames; within each frame's stretch it is stretched up from the height of the
    /// frame before, so the level climbs smoothly and each picture is only ever stretched a little.
    /// </summary>
    private static void AddRise(AnimationClip clip, DrinkArt art)
    {
        var cup = art.Look.Cup;
        float floor = LiquidArt.Floor(cup);
        float Height(float share) => floor - LiquidArt.Depth(cup, share);
        int n = art.Frames.Count;
        // Arrays of their known length: lists of keys are code of their own that the first drink would compile.
        var sprites = new Keyframe<Sprite?>[n + 1];
        var scales = new Keyframe<Vector3>[2 + 2 * n];
        sprites[0] = new(0f, art.Frames[0]);
        scales[0] = new(0f, new Vector3(1f, 0f, 1f));
        scales[1] = new(RiseStart, new Vector3(1f, 0f, 1f));
        for (int k = 0; k < n; k++)
        {
            float from = RiseStart + (RiseEnd - RiseStart) * k / n, to = RiseStart + (RiseEnd - RiseStart) * (k + 1) / n;
            float start = k == 0 ? 0f : Height(art.Levels[k - 1]) / Height(art.Levels[k]);
            sprites[k + 1] = new(from, art.Frames[k]);
            scales[2 + 2 * k] = new(from, new Vector3(1f, start, 1f));
            scales[3 + 2 * k] = new(to, Whole);
        }
        clip.Add(AnimationTrack.Sprite(CupRig.LiquidPath, sprites));
        clip.Add(AnimationTrack.LocalScale(CupRig.LiquidPath, scales));
    }

    /// <summary>Grows from nothing to a little over its size and settles.</summary>
    private static AnimationTrack Pop(string path, float at) =>
        AnimationTrack.LocalScale(path,
            new Keyframe<Vector3>(0f, Hidden),
            new Keyframe<Vector3>(at, Hidden, Ease.Out),
            new Keyframe<Vector3>(at + 0.14f, new Vector3(1.08f, 1.08f, 1f), Ease.InOut),
            new Keyframe<Vector3>(at + 0.24f, Whole));
}
