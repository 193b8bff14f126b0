using SipShake.Engine.Animation;
using SipShake.Engine.Core;

namespace SipShake.Tests.Animation;

/// <summary>A cup with a nested liquid child, animated by one clip or a whole controller.</summary>
internal static class AnimationRig
{
    public static Animator Cup(AnimationClip clip, out GameObject top) =>
        Cup(new AnimatorController().AddState(clip.Name, clip), out top);

    public static Animator Cup(AnimatorController controller, out GameObject top)
    {
        var cup = new GameObject("Cup");
        top = cup.CreateChild("Liquid").CreateChild("Top");
        var animator = cup.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
