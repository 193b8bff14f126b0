/*
 * Checks scene switching and the search for live components by type. A scene is a builder function
 * registered under a name; LoadScene only requests the switch, and the next Step carries it out,
 * dropping the old scene's objects except those marked to be kept.
 */
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void LoadingASceneReplacesItsObjectsButKeepsMarkedOnes()
    {
        using var game = new HeadlessGame(scene: w =>
        {
            new GameObject(w, "first-only");
            var kept = new GameObject(w, "kept");
            kept.CreateChild("kept-child");
            // Marking the parent is enough: its child survives too and reports the same kept scene
            // name.
            Component.DontDestroyOnLoad(kept);
        });
        var built = new List<string>();
        game.Runtime.Scenes.Register("Second", w =>
        {
            new GameObject(w, "second-only");
            // Records the active scene name from within the builder, which shows that the name has
            // already changed when the new objects are made.
            built.Add(w.Scenes.ActiveSceneName);
        });

        game.Runtime.Scenes.LoadScene("Second");
        Assert.NotNull(game.World.FindByName("first-only")); // not until the end of the frame
        game.Step();

        Assert.Equal(new[] { "Second" }, built);
        Assert.Null(game.World.FindByName("first-only"));
        Assert.NotNull(game.World.FindByName("kept"));
        Assert.NotNull(game.World.FindByName("kept-child"));
        Assert.Equal("Second", game.World.FindByName("second-only")!.SceneName);
        Assert.Equal(SceneManager.KeptSceneName, game.World.FindByName("kept-child")!.SceneName);
    }

    [Fact]
    public void LoadingAnUnknownSceneFailsLoudly()
    {
        using var game = new HeadlessGame();
        // The name is checked in the LoadScene call itself, so the exception reaches the caller
        // without a Step.
        Assert.Throws<ArgumentException>(() => game.Runtime.Scenes.LoadScene("Nope"));
    }

    [Fact]
    public void FindFirstSkipsInactiveObjectsAndReturnsTheEarliest()
    {
        using var game = new HeadlessGame();
        var sleeping = new GameObject("a");
        sleeping.AddComponent<Recorder>().Label = "a";
        // Made first but inactive, so an answer of "a" would mean the search ignores activity, and
        // "c" that it ignores creation order.
        sleeping.SetActive(false);
        new GameObject("b").AddComponent<Recorder>().Label = "b";
        new GameObject("c").AddComponent<Recorder>().Label = "c";
        Assert.Equal("b", game.World.FindFirst<Recorder>()!.Label);
    }
}
