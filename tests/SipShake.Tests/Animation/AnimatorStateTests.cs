/*
 * Checks how an animator enters its first state, follows a transition and jumps with Play.
 * CreamController supplies two states of one second: Idle loops at full size and End shrinks the
 * cup to nothing, with a transition on the bool "end" between them. Frames of 0.25 s move a state
 * on by a quarter, so NormalizedTime and the scale tell how long End has been running.
 */
using System.Numerics;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Animation;

public class AnimatorStateTests
{
    /// <summary>Like the cream layer: an animation event of its own asks the animator to end.</summary>
    private sealed class Cream : Component
    {
        /// <summary>
        /// Called by name from the event that CreamController adds to Idle, so the two names must
        /// stay the same.
        /// </summary>
        private void Kem2Off() => GetComponent<Animator>()!.SetBool("end", true);
    }

    private static AnimatorController CreamController(bool endsItself)
    {
        // Both keys hold full size, so the scale changes only once End is playing.
        var idle = new AnimationClip("Idle", 1f, loop: true)
            .Add(AnimationTrack.LocalScale("", new(0f, Vector3.One), new(1f, Vector3.One)));
        if (endsItself)
            idle.AddEvent(0.5f, "Kem2Off");
        var end = new AnimationClip("End", 1f)
            .Add(AnimationTrack.LocalScale("", new(0f, Vector3.One), new(1f, Vector3.Zero)));
        // Idle is added first and is the state the animator starts in. The parameter "end" is
        // named only by the transition and reads false until it is set.
        return new AnimatorController()
            .AddState("Idle", idle)
            .AddState("End", end)
            .AddTransition("Idle", "End", "end");
    }

    [Fact]
    public void TheDefaultStateIsEnteredOnStart()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(CreamController(endsItself: false), out _);
        game.Step(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.NormalizedTime);
        Assert.False(animator.GetBool("end"));
    }

    [Fact]
    public void SettingTheEndParameterSwitchesToTheEndingStateFromItsStart()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(CreamController(endsItself: true), out _);
        animator.AddComponent<Cream>();

        game.Step(2); // the event at 0.5 s sets the parameter; the switch comes at the next update
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.GetBool("end"));

        // The first of these frames makes the switch and already plays a quarter of End, so two
        // frames give 0.5 and half the size.
        game.Step(2);
        Assert.Equal("End", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), animator.Transform.LocalScale);
    }

    [Fact]
    public void PlayJumpsToAStateAtAShareOfItsClip()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(CreamController(endsItself: false), out _);
        game.Step(1);
        // The jump takes effect at once, before any frame runs. The second argument is a share of
        // the clip, so the next frame brings it to 0.75 and leaves a quarter of the size.
        animator.Play("End", 0.5f);
        Assert.Equal("End", animator.CurrentStateName);
        game.Step(1);
        Assert.Equal(0.75f, animator.NormalizedTime);
        Assert.Equal(new Vector3(0.25f, 0.25f, 0.25f), animator.Transform.LocalScale);
    }

    [Fact]
    public void UnknownStatesAndParametersAreLoggedAndChangeNothing()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(CreamController(endsItself: false), out _);
        game.Step(1);
        animator.Play("Missing");
        // Setting an unknown parameter does not create it: reading it back below still gives
        // false.
        animator.SetBool("ending", true);
        game.Step(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("ending"));
        Assert.Contains("warning: Animator on 'Cup' has no state 'Missing' to play.", game.Runtime.Log.Lines);
        Assert.Contains("warning: Animator on 'Cup' has no parameter 'ending'.", game.Runtime.Log.Lines);
    }
}
