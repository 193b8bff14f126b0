/*
 * Checks two singleton bases against the life of scene objects: Singleton registers an object when
 * it wakes, while LazySingleton finds or makes one when Instance is read. Two empty private
 * components try out the bases, and RootManager shows the kind that survives scene loads.
 * Destroyed objects are gone only after a step, so the tests step the game before they look.
 * Registrations belong to the current runtime, which is the newest game until another is made
 * current.
 */
using SipShake.Engine.Core;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.State;

public class SingletonTests
{
    private sealed class Controller : Singleton<Controller>
    {
        /// <summary>
        /// Counts the calls, so a test can show that a rejected duplicate is not initialised.
        /// </summary>
        public int InitCalls { get; private set; }
        public override void Init() => InitCalls++;
    }

    private sealed class Registry : LazySingleton<Registry>
    {
    }

    [Fact]
    public void TheFirstToWakeIsRegisteredAndALaterCopyDestroysItsObject()
    {
        using var game = new HeadlessGame();
        var first = new GameObject("c1").AddComponent<Controller>();
        var secondObject = new GameObject("c2");
        var second = secondObject.AddComponent<Controller>();
        Assert.Same(first, Controller.Instance);
        Assert.Equal(1, first.InitCalls);
        Assert.Equal(0, second.InitCalls);

        game.Step();
        Assert.True(secondObject.IsMissing());
        Assert.Same(first, Controller.Instance); // the duplicate's destruction leaves the registration alone

        Component.Destroy(first.GameObject);
        game.Step();
        // Once its owner is destroyed the registration reads null; unlike the lazy kind, this one
        // makes no replacement.
        Assert.Null(Controller.Instance);
    }

    [Fact]
    public void KeptRootObjectSurvivesLoadsAndALaterCopyRemovesItself()
    {
        using var game = new HeadlessGame(scene: w =>
        {
            var root = new GameObject(w, "RootManager").AddComponent<RootManager>();
            root.isShowAds = true;
        });
        var original = RootManager.Instance!;
        // Set only on the running object, so finding it still true after the load shows that no
        // copy took over.
        original.isCapInter = true;
        game.Runtime.Scenes.Register("Next", w => new GameObject(w, "RootManager (copy)").AddComponent<RootManager>());
        game.Runtime.Scenes.LoadScene("Next");
        game.Step();
        // By this second step the scene has loaded and the copy's own removal has been carried
        // out.
        game.Step();

        Assert.Same(original, RootManager.Instance);
        Assert.True(original.isCapInter);
        Assert.Null(game.World.FindByName("RootManager (copy)"));
    }

    [Fact]
    public void RootManagerCopiesTheNewVersionFlagWhenItStarts()
    {
        using var game = new HeadlessGame();
        game.Store.SetBool("KEY_NEWVERSION_none_com.test.drinks", true);
        var root = new GameObject("RootManager").AddComponent<RootManager>();
        // Adding the component does not copy the flag yet; that happens in the first step, when
        // the component starts.
        Assert.False(root.InNewVersion);
        game.Step();
        Assert.True(root.InNewVersion);
    }

    [Fact]
    public void LazyAccessFindsTheSceneObjectOrMakesOneNamedAfterTheType()
    {
        using var game = new HeadlessGame(scene: w => new GameObject(w, "UI").AddComponent<Registry>());
        var found = Registry.Instance;
        Assert.Equal("UI", found.Name);
        Assert.Same(found, Registry.Instance);

        // With the found object gone, the next read has nothing to find and makes a new object,
        // named Registry after its type.
        Component.Destroy(found.GameObject);
        game.Step();
        var made = Registry.Instance;
        Assert.NotSame(found, made);
        Assert.Equal("Registry", made.Name);
    }

    [Fact]
    public void ALazyCopyInANewSceneStaysWhenTheOldOneIsGone()
    {
        using var game = new HeadlessGame(scene: w => new GameObject(w, "A").AddComponent<Registry>());
        var old = Registry.Instance;
        game.Runtime.Scenes.Register("B", w => new GameObject(w, "B").AddComponent<Registry>());
        game.Runtime.Scenes.LoadScene("B");
        game.Step();
        Assert.True(old.IsMissing());
        var fresh = game.World.FindByName("B");
        Assert.NotNull(fresh);
        // One more step gives a wrongly queued removal time to happen: the new copy must not count
        // as a duplicate of the one that left with the old scene.
        game.Step();
        Assert.False(fresh!.IsMissing());
        Assert.Same(fresh.GetComponent<Registry>(), Registry.Instance);
    }

    [Fact]
    public void ALazyDuplicateWakingBesideTheRegisteredOneIsRemoved()
    {
        using var game = new HeadlessGame(scene: w => new GameObject(w, "A").AddComponent<Registry>());
        // Reading Instance makes sure that A is the registered one before the copy wakes.
        _ = Registry.Instance;
        var dup = new GameObject("dup");
        dup.AddComponent<Registry>();
        game.Step();
        Assert.True(dup.IsMissing());
    }

    [Fact]
    public void RegistrationsBelongToTheirOwnGame()
    {
        using var a = new HeadlessGame();
        var inA = new GameObject("c").AddComponent<Controller>();
        // Making the second game also makes it current, so the first game's controller is out of
        // sight until MakeCurrent brings its runtime back.
        using var b = new HeadlessGame();
        Assert.Null(Controller.Instance);
        a.Runtime.MakeCurrent();
        Assert.Same(inA, Controller.Instance);
    }
}
