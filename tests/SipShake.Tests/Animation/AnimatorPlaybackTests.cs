/*
 * Checks where an animator has moved a pose after a number of frames and how tracks work out
 * values between keys. The playback tests use frames of 0.25 s, so at normal speed four frames are
 * one second of clip time. The two tests of key order and ease call Evaluate on a track directly
 * and need no game. Progress is read from NormalizedTime, which counts in clip lengths, and the
 * pose from the object that the track's path names below the cup.
 */
using System.Numerics;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Moves x from 0 to 4 in the first second and then y from 0 to 8 in the second. After 6
    /// frames, 1.5 s, the child is therefore at (4, 4). The path must match the names of the rig's
    /// nested children.
    /// </summary>
    private static AnimationClip Slide() => new AnimationClip("Slide", 2f).Add(AnimationTrack.LocalPosition("Liquid/Top",
        new(0f, Vector3.Zero), new(1f, new Vector3(4, 0, 0)), new(2f, new Vector3(4, 8, 0))));

    [Theory]
    [InlineData(1, 1f, 0f)]
    [InlineData(4, 4f, 0f)] // on the middle key
    [InlineData(6, 4f, 4f)]
    [InlineData(8, 4f, 8f)] // on the last key
    [InlineData(20, 4f, 8f)] // held after the end
    public void PositionTrackMovesTheNestedChildAlongItsKeys(int frames, float x, float y)
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        AnimationRig.Cup(Slide(), out var top);
        game.Step(frames);
        Assert.Equal(new Vector3(x, y, 0), top.Transform.LocalPosition);
    }

    /// <summary>
    /// With t as the share of the way between the keys, the values fit t² for In, 1 - (1 - t)² for
    /// Out and 3t² - 2t³ for InOut. At 0.25 InOut gives 0.15625, times 4 is 0.625. Times before the
    /// first key or after the last hold that key's value.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 1f)]
    [InlineData(Ease.InOut, 0.25f, 0.625f)]
    [InlineData(Ease.InOut, 0.5f, 2f)]
    [InlineData(Ease.In, 0.5f, 1f)]
    [InlineData(Ease.Out, 0.5f, 3f)]
    [InlineData(Ease.InOut, -1f, 0f)]
    [InlineData(Ease.InOut, 7f, 10f)]
    [InlineData(Ease.InOut, 1f, 10f)] // two keys at 1 s: from that time on the later one holds
    public void KeysInterpolateWithTheEaseOfTheKeyTheyLeave(Ease ease, float time, float expected)
    {
        // Only the first key is given the ease, since the stretch up to 1 s belongs to the key it
        // leaves.
        var track = AnimationTrack.LocalPosition("", new(0f, Vector3.Zero, ease), new(1f, new Vector3(4, 0, 0)), new(1f, new Vector3(10, 0, 0)));
        Assert.Equal(expected, track.Evaluate(time).X, 5);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 10f)] // of the two keys at 1 s, the one given later holds from then on
    [InlineData(1.5f, 15f)]
    [InlineData(3f, 20f)]
    public void KeysGivenOutOfOrderPlayInTimeOrderAndKeysSharingATimeKeepTheirGivenOrder(float time, float expected)
    {
        // Sorting must keep the given order of equal times. The track then climbs to 4 at 1 s,
        // jumps to 10 and goes on to 20, which gives 2 at 0.5 s and 15 at 1.5 s. With the two
        // swapped these would be 5 and 12.
        var track = AnimationTrack.LocalPosition("",
            new(2f, new Vector3(20, 0, 0)), new(1f, new Vector3(4, 0, 0)), new(0f, Vector3.Zero), new(1f, new Vector3(10, 0, 0)));
        Assert.Equal(expected, track.Evaluate(time).X, 5);
    }

    [Fact]
    public void AngleKeysInterpolateAsNumbersRatherThanTheShortWay()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var clip = new AnimationClip("Tip", 1f).Add(AnimationTrack.LocalAngle("", new(0f, 0f), new(1f, 270f)));
        var cup = AnimationRig.Cup(clip, out _);
        game.Step(2);
        // Half of 270 is 135; turning the short way would have gone through -45 instead.
        Assert.Equal(135f, cup.Transform.LocalAngle, 3);
    }

    /// <summary>
    /// The lid is hidden from 0.5 s up to 1.5 s, frames 2 to 5, and the sprite changes at 1 s. The
    /// grey is the share of the first second times 255, rounded: 63.75 becomes 64, 127.5 becomes
    /// 128 and 191.25 becomes 191.
    /// </summary>
    [Theory]
    [InlineData(1, "empty", true, 64)]
    [InlineData(2, "empty", false, 128)]
    [InlineData(3, "empty", false, 191)]
    [InlineData(4, "full", false, 255)]
    [InlineData(6, "full", true, 255)]
    public void SpriteAndActiveTracksStepWhileColourBlends(int frames, string sprite, bool lidShown, int grey)
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        Sprite empty = new("empty", 1, 1, () => new Bitmap(1, 1)), full = new("full", 1, 1, () => new Bitmap(1, 1));
        var clip = new AnimationClip("Fill", 2f)
            .Add(AnimationTrack.Sprite("Liquid/Top", new(0f, empty), new(1f, full)))
            .Add(AnimationTrack.Active("Lid", new(0f, true), new(0.5f, false), new(1.5f, true)))
            .Add(AnimationTrack.Color("Liquid/Top", new(0f, Rgba.Black), new(1f, Rgba.White)));
        var cup = AnimationRig.Cup(clip, out var top);
        // The lid and the image are added before the first frame, so the tracks have their targets
        // when playback starts.
        var lid = cup.GameObject.CreateChild("Lid");
        var image = top.AddComponent<Image>();

        game.Step(frames);

        Assert.Equal(sprite, image.Sprite?.Name);
        Assert.Equal(lidShown, lid.ActiveSelf);
        Assert.Equal(new Rgba((byte)grey, (byte)grey, (byte)grey), image.Color);
    }

    [Fact]
    public void DisablingTheAnimatorFreezesThePoseAndReenablingCarriesOn()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(Slide(), out var top);
        game.Step(2);
        animator.Enabled = false;
        game.Step(3);
        // Two frames are 0.5 s of the 2 s clip, so x is 2 and the progress 0.25; the three
        // disabled frames add nothing.
        Assert.Equal(new Vector3(2, 0, 0), top.Transform.LocalPosition);
        Assert.Equal(0.25f, animator.NormalizedTime);

        animator.Enabled = true;
        game.Step(1);
        // One frame further gives 3. Had the disabled frames been caught up, the pose would be
        // past the middle key.
        Assert.Equal(new Vector3(3, 0, 0), top.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0f, 0f)]
    public void SpeedMultipliesProgress(float speed, float normalized)
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(Slide(), out var top);
        animator.Speed = speed;
        game.Step(2);
        Assert.Equal(normalized, animator.NormalizedTime);
        // x covers 4 in the first half of the clip, which is 8 times the progress. This holds only
        // up to 0.5, the highest progress used here.
        Assert.Equal(new Vector3(8 * normalized, 0, 0), top.Transform.LocalPosition);
    }

    [Fact]
    public void FrozenTimeHoldsPlaybackUntilTimeRunsAgain()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var animator = AnimationRig.Cup(Slide(), out var top);
        game.Step(1);
        game.Runtime.Time.TimeScale = 0;
        game.Step(10);
        Assert.Equal(new Vector3(1, 0, 0), top.Transform.LocalPosition);
        game.Runtime.Time.TimeScale = 1;
        game.Step(1);
        // The two frames that ran make 0.5 s of 2 s; the ten at time scale 0 count for nothing.
        Assert.Equal(0.25f, animator.NormalizedTime);
    }

    [Fact]
    public void LoopingClipWrapsItsPose()
    {
        using var game = new HeadlessGame(frameSeconds: 0.25f);
        var clip = new AnimationClip("Bob", 1f, loop: true).Add(AnimationTrack.LocalPosition("Liquid/Top", new(0f, Vector3.Zero), new(1f, new Vector3(0, 4, 0))));
        var animator = AnimationRig.Cup(clip, out var top);
        // Five frames are 1.25 s: the pose wraps to a quarter of the second pass, while
        // NormalizedTime keeps counting past 1.
        game.Step(5);
        Assert.Equal(new Vector3(0, 1, 0), top.Transform.LocalPosition);
        Assert.Equal(1.25f, animator.NormalizedTime);
    }
}
