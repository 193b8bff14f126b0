/*
 * Checks how the game fits itself to a screen, how the camera view gets its border colliders and
 * how the two-hand hint plays. Fitted and Edges build a small scene in the callback given to
 * HeadlessGame and return components together with the game, which the calling test must dispose.
 * Hands does the same job for the hint, but owns its game and disposes it itself. Fitting and hint
 * results are read after stepped frames, the edges without a step.
 */
using System.Numerics;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Drink;

public class ScreenFittingTests
{
    /// <summary>
    /// The resize comes before the step, because that one frame has to fit the new screen size. The
    /// locals start as null and are filled by the scene callback, so they are put in the tuple only
    /// at the end.
    /// </summary>
    private static (ViewportHandler Fit, CanvasScaler Scaler, HeadlessGame Game) Fitted(int width, int height, bool sss, float tmpScale = 0f)
    {
        ViewportHandler fit = null!;
        CanvasScaler scaler = null!;
        var game = new HeadlessGame(scene: w =>
        {
            var camera = new GameObject(w, "Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            fit = camera.AddComponent<ViewportHandler>();
            scaler = UiKit.Canvas(w, "panelGamePlay").GetComponent<CanvasScaler>()!;
            fit.scaler = scaler;
            fit.sss = sss;
            fit.tmpScale = tmpScale;
        });
        game.Runtime.Screen.Resize(width, height);
        game.Step(1);
        return (fit, scaler, game);
    }

    /// <summary>
    /// Half the field width is 5.5 units, so the camera size is 5.5 x height / width: 5.5 x 2340 /
    /// 1080 = 11.916667. The first factor compares this with the 9.777778 of a 1080x1920 screen,
    /// 1.21875 rounded to 1.22. The second compares pixel heights, 1280 / 1920 rounded to 0.67.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.777778f, 1.00f, 1.00f)]
    [InlineData(1080, 2340, 11.916667f, 1.22f, 1.22f)]
    [InlineData(720, 1280, 9.777778f, 1.00f, 0.67f)]
    [InlineData(540, 960, 9.777778f, 1.00f, 0.50f)]
    [InlineData(135, 240, 9.777778f, 1.00f, 0.12f)] // 12.5 hundredths round to the even 12
    public void TheFieldIsElevenUnitsWideAndBothScaleFactorsComeInHundredths(int width, int height, float size, float scale, float scale2)
    {
        var (fit, _, game) = Fitted(width, height, sss: false);
        using var running = game;
        var cam = fit.cam!;
        Assert.Equal(size, cam.OrthographicSize, 4);
        Assert.Equal(11f, 2f * cam.OrthographicSize * cam.Aspect, 4);
        Assert.Equal(scale, fit.scale, 5);
        Assert.Equal(scale2, fit.scale2, 5);
    }

    /// <summary>
    /// With sss off the world-height factor is taken, with it on the pixel-height one. tmpScale is
    /// then added to the rounded value: 0.81 + 0.05 = 0.86 and 1.22 - 0.1 = 1.12.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1.22f)]
    [InlineData(true, 0f, 0.81f)]
    [InlineData(true, 0.05f, 0.86f)]
    [InlineData(false, -0.1f, 1.12f)]
    public void TheChosenFactorPlusTheOffsetBecomesTheCanvasScaleFactor(bool sss, float tmpScale, float expected)
    {
        // 720x1560: the world height gives 1.22, the pixel height 0.81.
        var (_, scaler, game) = Fitted(720, 1560, sss, tmpScale);
        using var running = game;
        Assert.Equal(expected, scaler.ScaleFactor, 4);
        Assert.Equal(expected, scaler.GetComponent<Canvas>()!.ScaleFactor, 4);
    }

    /// <summary>
    /// No frame is stepped here, so the edges must be built by the time the constructor returns.
    /// Flags and colliders are assigned after AddComponent, so the effect has to read them later
    /// than its own creation.
    /// </summary>
    private static (CaneraEffect Effect, HeadlessGame Game) Edges(bool withCamera, bool down, bool left, bool right)
    {
        CaneraEffect effect = null!;
        var game = new HeadlessGame(scene: w =>
        {
            if (withCamera)
                new GameObject(w, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var borders = new GameObject(w, "borders");
            effect = borders.AddComponent<CaneraEffect>();
            (effect.isDown, effect.isLeft, effect.isRight) = (down, left, right);
            effect.colDown = borders.CreateChild("down").AddComponent<EdgeCollider2D>();
            effect.colLeft = borders.CreateChild("left").AddComponent<EdgeCollider2D>();
            effect.colRight = borders.CreateChild("right").AddComponent<EdgeCollider2D>();
        });
        return (effect, game);
    }

    /// <summary>
    /// The points a new EdgeCollider2D starts with; a collider that still holds them was not
    /// rebuilt.
    /// </summary>
    private static readonly Vector2[] Untouched = [new(-0.5f, 0f), new(0.5f, 0f)];

    [Fact]
    public void EdgesRunAlongTheChosenBordersOfTheCameraView()
    {
        // The default camera shows 5 units up and down and 5 x 540/960 = 2.8125 to each side.
        var (effect, game) = Edges(withCamera: true, down: true, left: false, right: true);
        using var running = game;
        // The order of the points counts in this comparison: the bottom edge runs left to right, a
        // side edge from bottom to top.
        Assert.Equal([new(-2.8125f, -5f), new(2.8125f, -5f)], effect.colDown!.Points);
        Assert.Equal(Untouched, effect.colLeft!.Points);
        Assert.Equal([new(2.8125f, -5f), new(2.8125f, 5f)], effect.colRight!.Points);
    }

    [Fact]
    public void OnlyTheLeftEdgeGoesFromTheBottomLeftToTheTopLeftCorner()
    {
        var (effect, game) = Edges(withCamera: true, down: false, left: true, right: false);
        using var running = game;
        Assert.Equal([new(-2.8125f, -5f), new(-2.8125f, 5f)], effect.colLeft!.Points);
        Assert.Equal(Untouched, effect.colDown!.Points);
        Assert.Equal(Untouched, effect.colRight!.Points);
    }

    [Fact]
    public void WithoutACameraEachChosenEdgeReportsItAndNothingIsBuilt()
    {
        var (effect, game) = Edges(withCamera: false, down: true, left: true, right: false);
        using var running = game;
        const string message = "error: No camera found make sure you have tagged your camera with 'MainCamera'";
        // Each chosen side reports for itself, so down and left give two lines, while the unchosen
        // right side adds none.
        Assert.Equal(2, game.Runtime.Log.Lines.Count(l => l.Contains(message)));
        Assert.Equal(Untouched, effect.colDown!.Points);
        Assert.Equal(Untouched, effect.colLeft!.Points);
    }

    /// <summary>
    /// Both hands are hidden at the start, so a hand that Shown reports as visible was switched on
    /// by EndAnim.
    /// </summary>
    private sealed class Hands : IDisposable
    {
        public Hands()
        {
            Game = new HeadlessGame();
            var go = new GameObject(Game.World, "panelGamePlay");
            Hint = go.AddComponent<Tutorials_Hand>();
            Hint.handTutorial = go.CreateChild("hand1");
            Hint.handTutorial2 = go.CreateChild("hand2");
            Hint.handTutorial.SetActive(false);
            Hint.handTutorial2.SetActive(false);
        }

        public HeadlessGame Game { get; }
        public Tutorials_Hand Hint { get; }
        public (bool, bool) Shown => (Hint.handTutorial!.ActiveSelf, Hint.handTutorial2!.ActiveSelf);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Two waits run one after the other at 0.1 s a frame: the first hand goes on the twelfth
    /// frame, the second fifteen frames later, 2.7 s in total. The frame before each switch is
    /// checked too, so a change that comes early fails.
    /// </summary>
    [Fact]
    public void TheHintShowsTheFirstHandThenTheSecondThenNeither()
    {
        using var h = new Hands();
        h.Hint.EndAnim();
        Assert.Equal((true, false), h.Shown);
        Assert.Equal(1, UtilGame.GetDataInt("Tutorial"));

        h.Game.Step(11);
        Assert.Equal((true, false), h.Shown);
        h.Game.Step(1); // 1.2 s
        Assert.Equal((false, true), h.Shown);
        h.Game.Step(14);
        Assert.Equal((false, true), h.Shown);
        h.Game.Step(1); // a further 1.5 s
        Assert.Equal((false, false), h.Shown);
    }

    [Fact]
    public void TheHintIsShownOnlyOncePerInstallation()
    {
        using var h = new Hands();
        h.Hint.EndAnim();
        // Thirty frames outlast the 27 that both hands take, so no call of the first run is still
        // pending when EndAnim is called again.
        h.Game.Step(30);
        h.Hint.EndAnim();
        Assert.Equal((false, false), h.Shown);
        Assert.Equal(0, h.Game.World.Scheduler.PendingCallCount);

        GameData.Hand_TutorialTopping = 2; // anything but 0 counts as seen
        h.Hint.EndAnim();
        Assert.Equal((false, false), h.Shown);
    }
}
