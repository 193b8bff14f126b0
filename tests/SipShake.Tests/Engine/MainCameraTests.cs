using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Engine;

public class MainCameraTests
{
    private sealed class AddsACamera : Component
    {
        public Camera? Added { get; private set; }

        protected internal override void Update() =>
            Added ??= new GameObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    [Fact]
    public void TheMainCameraFollowsCamerasAsTheyComeAndGoDuringTheGame()
    {
        using var game = new HeadlessGame();
        Assert.Null(Camera.Main);
        var madeFirst = new GameObject("made first");
        var side = new GameObject("side").AddComponent<Camera>();
        game.Step();
        Assert.Same(side, Camera.Main);

        // None tagged: the first camera is that of the object made first, whenever the camera was added.
        var early = madeFirst.AddComponent<Camera>();
        Assert.Same(early, Camera.Main);
        early.Enabled = false;
        Assert.Same(side, Camera.Main);
        early.Enabled = true;

        // A tagged camera made during a frame is the main camera from then on, while it is active.
        var adder = new GameObject("adder").AddComponent<AddsACamera>();
        game.Step(2);
        var tagged = adder.Added!;
        Assert.Same(tagged, Camera.Main);
        tagged.GameObject.SetActive(false);
        Assert.Same(early, Camera.Main);
        tagged.GameObject.SetActive(true);
        Assert.Same(tagged, Camera.Main);

        // A camera on an object made inactive counts once the object is active.
        var waiting = new GameObject("waiting");
        waiting.SetActive(false);
        var later = waiting.AddComponent<Camera>();
        Component.Destroy(tagged.GameObject);
        Component.Destroy(early);
        game.Step();
        Assert.Same(side, Camera.Main);
        Component.Destroy(side.GameObject);
        game.Step();
        Assert.Null(Camera.Main);
        waiting.SetActive(true);
        Assert.Same(later, Camera.Main);
    }
}
