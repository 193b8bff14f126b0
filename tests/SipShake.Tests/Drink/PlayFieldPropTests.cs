/*
 * Tests the small scene components around the cup: falling pieces, their drop sound, the removal
 * area, the random water variant and the cream layer's event. The landing tests use Drop, which
 * lets a ball fall into an area tagged "Roi" and steps until ToppingFall reports isRun; step
 * counts after that measure time at 0.02 s each. Other contacts are raised by hand through
 * Contact, so a test picks the moment and the collider itself.
 */
using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Animation;
using SipShake.Engine.Audio;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Services;
using SipShake.Tests.Audio;
using SipShake.Tests.TestSupport;
using static SipShake.Tests.Physics.PhysicsKit;

namespace SipShake.Tests.Drink;

public class PlayFieldPropTests
{
    /// <summary>A "Roi" drink area around the origin and a piece that falls into it from above.</summary>
    private sealed class Drop : IDisposable
    {
        public Drop(int kind, bool chia = false)
        {
            Game = SipShake.Tests.Physics.PhysicsKit.Game();
            // Set before the piece can land, because the landing depends on the kind: in these
            // tests 1 gives a bubble and 4 slows the sinking.
            SipShake.Drink.UIController.Instance.isBoba = kind;
            Roi = Area<BoxCollider2D>(Game.World, "drink", Vector2.Zero, new Vector2(4, 2), tag: "Roi");
            Rb = Ball(Game.World, new Vector2(0, 2.5f));
            Fall = Rb.AddComponent<ToppingFall>();
            Fall.isChia = chia;
            Fall.bongbong = new Template("bubble", _ => { });
        }

        public HeadlessGame Game { get; }
        public BoxCollider2D Roi { get; }
        public Rigidbody2D Rb { get; }
        public ToppingFall Fall { get; }

        /// <summary>
        /// Destroyed objects are filtered out, so the count drops as soon as a bubble is marked
        /// destroyed, even if the world still lists it.
        /// </summary>
        public int Bubbles => Game.World.Objects.Count(o => o.Name == "bubble" && !o.IsDestroyed);

        /// <summary>
        /// Returns on the frame isRun turns true, which makes that frame time zero for the step
        /// counts in the tests.
        /// </summary>
        public void Land() => Game.Host.StepUntil(() => Fall.isRun, 200);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Calls the trigger handler directly, without needing the two bodies to overlap in the
    /// simulation.
    /// </summary>
    private static void Contact(Component target, Collider2D other) => target.OnTriggerEnter2D(other);

    [Fact]
    public void ABubbleTeaPieceLandingPuffsOneBubbleThatLastsSevenTenthsOfASecond()
    {
        using var drop = new Drop(kind: 1);
        drop.Land();
        Contact(drop.Fall, drop.Roi); // a second contact of the same piece

        // Nothing after 9 steps and one bubble after 10 puts its appearance 0.2 s after landing; a
        // count of 1 also shows that the repeated contact added none.
        drop.Game.Step(9);
        Assert.Equal(0, drop.Bubbles);
        drop.Game.Step(1);
        Assert.Equal(1, drop.Bubbles);

        // 34 steps are 0.68 s and two more make 0.72 s, which brackets the 0.7 s life. The last 20
        // steps would reveal a late second bubble.
        drop.Game.Step(34);
        Assert.Equal(1, drop.Bubbles);
        drop.Game.Step(2);
        Assert.Equal(0, drop.Bubbles);
        drop.Game.Step(20);
        Assert.Equal(0, drop.Bubbles);
    }

    [Fact]
    public void ASmoothiePieceSinksSlowlyForOneSecondThenFallsFreely()
    {
        using var drop = new Drop(kind: 4);
        drop.Land();
        Assert.Equal(5f, drop.Rb.LinearDrag);

        // The drag must hold through step 49 (0.98 s) and be gone at step 50, exactly 1 s.
        drop.Game.Step(49);
        Assert.Equal(5f, drop.Rb.LinearDrag);
        drop.Game.Step(1);
        Assert.Equal(0f, drop.Rb.LinearDrag);
        Assert.Equal(1f, drop.Rb.GravityScale);
        Assert.Equal(0, drop.Bubbles);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void AChiaSeedInASmoothieKeepsItsDragAndStopsSinkingWithinPointFourToOnePointThreeSeconds(int seed)
    {
        using var drop = new Drop(kind: 4, chia: true);
        // Seeded before landing so that the random delay that follows is repeatable for each seed.
        drop.Game.Runtime.Random.Seed(seed);
        drop.Land();

        drop.Game.Step(19); // 0.38 s
        Assert.Equal(1f, drop.Rb.GravityScale);
        drop.Game.Step(46); // 1.3 s
        Assert.Equal(0f, drop.Rb.GravityScale);
        // By 1.3 s an ordinary piece would have lost its drag at 1 s, so a value of 5 here shows
        // that the seed is treated differently.
        Assert.Equal(5f, drop.Rb.LinearDrag);
    }

    [Fact]
    public void AChiaSeedClingsToWhatItTouchesOnlyWhileStillFalling()
    {
        using var drop = new Drop(kind: 1, chia: true);
        var first = Area<BoxCollider2D>(drop.Game.World, "ice", new Vector2(1, 3), Vector2.One, tag: "Chia");
        var second = Area<BoxCollider2D>(drop.Game.World, "ice2", new Vector2(-1, 3), Vector2.One, tag: "Chia");
        drop.Game.Step(1);
        var before = drop.Fall.Transform.Position;

        Contact(drop.Fall, first);
        Assert.Same(first.Transform, drop.Fall.Transform.Parent);
        // Taking a new parent must not move the seed in the world, only make it follow what it
        // touched.
        Assert.Equal(before, drop.Fall.Transform.Position);

        // Setting the flag by hand puts the seed in its landed state without a fall, so the second
        // contact must leave the parent alone.
        drop.Fall.isRun = true;
        Contact(drop.Fall, second);
        Assert.Same(first.Transform, drop.Fall.Transform.Parent);
    }

    [Fact]
    public void TheDropSoundPlaysOnTheFirstLandingOnly()
    {
        using var game = SipShake.Tests.Physics.PhysicsKit.Game();
        var audio = new RecordingAudio(game.Runtime.Time);
        game.Runtime.Services.Set<IAudioBackend>(audio);
        var manager = AudioManager.Instance;
        manager.roiTopping = RecordingAudio.Clip("roiTopping", 0.1);
        manager.listFxSound.Add(new GameObject(game.World, "fx").AddComponent<AudioSource>());
        var roi = Area<BoxCollider2D>(game.World, "drink", Vector2.Zero, Vector2.One, tag: "Roi");
        var other = Area<BoxCollider2D>(game.World, "wall", Vector2.Zero, Vector2.One, tag: "Chia");
        var sound = new GameObject(game.World, "piece").AddComponent<Sound_Obs>();

        Contact(sound, other);
        Assert.Empty(audio.Plays);
        Contact(sound, roi);
        // Ten steps are 0.2 s, longer than the 0.1 s clip, so the second silence cannot come from
        // a sound still playing.
        game.Step(10);
        Contact(sound, roi);

        Assert.Equal(new[] { "roiTopping" }, audio.Plays.Select(p => p.Clip.Name));
        Assert.True(sound.isRun);
    }

    [Fact]
    public void TheRemovalAreaRemovesOnlyObjectsTaggedObs()
    {
        using var game = SipShake.Tests.Physics.PhysicsKit.Game();
        var area = Area<BoxCollider2D>(game.World, "bin", new Vector2(0, -3), new Vector2(10, 1));
        area.AddComponent<Destroy_Obs>();
        var obs = Ball(game.World, new Vector2(-1, 0), name: "obs");
        obs.GameObject.Tag = "Obs";
        // This ball falls from the same height but is not given the "Obs" tag, so it shows that
        // reaching the area is not enough to be removed.
        var keep = Ball(game.World, new Vector2(1, 0), name: "keep");

        game.Host.StepUntil(() => obs.GameObject.IsDestroyed, 200);
        game.Step(10);

        Assert.True(Position(keep).Y < -2.5f); // well inside the area by now
        Assert.False(keep.GameObject.IsDestroyed);
    }

    [Fact]
    public void ExactlyOneOfTheFirstThreeVariantsIsShownAndEachCanComeUp()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            using var game = new HeadlessGame();
            game.Runtime.Random.Seed(seed);
            var random = new GameObject(game.World, "water").AddComponent<WaterRandom>();
            // Four variants are offered though only three may be chosen; v3 must end up inactive
            // under every seed.
            random.obj = Enumerable.Range(0, 4).Select(i => new GameObject(game.World, "v" + i)).ToArray();
            game.Step(1);
            // Single throws unless exactly one variant is active, so each seed checks that rule
            // while the set collects the names that came up.
            seen.Add(random.obj.Single(o => o.ActiveSelf).Name);
        }
        Assert.Equal(new[] { "v0", "v1", "v2" }, seen.Order());
    }

    [Fact]
    public void TheCreamLayersEventTellsItsAnimatorToEnd()
    {
        using var game = new HeadlessGame();
        var go = new GameObject(game.World, "kem2");
        var animator = go.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .AddState("in", new AnimationClip("in", 1f))
            .AddBool("end");
        var kem = go.AddComponent<kem22>();
        kem.anim_Kem2 = animator;

        // Called directly and read back without a step, so the test depends on neither the clip's
        // timing nor a state change.
        kem.Kem2Off();

        Assert.True(animator.GetBool("end"));
    }
}
