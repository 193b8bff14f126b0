/*
 * Checks pointer input and UI layout by driving a headless game with scripted presses, moves and
 * releases. Each test starts a game before it creates any object, then builds a canvas with boxes
 * on it where it needs them. Input set on the host is followed by a step, and the results are read
 * from listener lists, a recording component or computed rectangles. Positions are screen pixels
 * on a 540 by 960 screen unless a test resizes it.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Writes each callback down as text, so one list comparison checks the kind, the order and the
    /// numbers of the events together.
    /// </summary>
    private sealed class DragProbe : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.Position.X},{e.Position.Y}");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.Delta.X},{e.Delta.Y}");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
    }

    /// <summary>
    /// The default reference equals the 540 by 960 screen, so the scale is 1 and box sizes can be
    /// read directly as screen pixels.
    /// </summary>
    private static GameObject Canvas(float refW = 540, float refH = 960)
    {
        var go = new GameObject("canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(refW, refH);
        return go;
    }

    /// <summary>
    /// Anchored to the parent's centre: position zero with size 100 by 100 on the default canvas
    /// covers x 220 to 320 and y 430 to 530.
    /// </summary>
    private static GameObject Box(GameObject parent, string name, Vector2 pos, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), pos, size);
        go.AddComponent<Image>();
        return go;
    }

    [Fact]
    public void ATapGoesToTheTopmostButtonOnly()
    {
        using var game = new HeadlessGame();
        var canvas = Canvas();
        var clicks = new List<string>();
        var under = Box(canvas, "under", Vector2.Zero, new Vector2(200, 200)).AddComponent<Button>();
        under.AddListener(() => clicks.Add("under"));
        // Created after "under" with the same parent and centre, so it is the one on top where the
        // two overlap.
        var over = Box(canvas, "over", Vector2.Zero, new Vector2(100, 100)).AddComponent<Button>();
        over.AddListener(() => clicks.Add("over"));
        // This overload hands the given string to the listener, so the second entry proves that
        // the argument arrives and that listeners run in the order they were added.
        over.AddListener(s => clicks.Add(s), "over-with-arg");

        Tap(game, new Vector2(270, 480));
        // x is 350: past the right edge of "over" at 320, but within "under", which reaches 370.
        Tap(game, new Vector2(270 + 80, 480)); // outside "over", inside "under"
        Tap(game, new Vector2(10, 10)); // nothing there

        Assert.Equal(new[] { "over", "over-with-arg", "under" }, clicks);
    }

    [Fact]
    public void ReleasingOffTheButtonDoesNotClickButRestoresItsSize()
    {
        using var game = new HeadlessGame();
        var canvas = Canvas();
        var clicks = 0;
        var button = Box(canvas, "b", Vector2.Zero, new Vector2(100, 100)).AddComponent<Button>();
        button.AddListener(() => clicks++);
        game.Host.Input.Press(new Vector2(270, 480));
        // The press needs a frame of its own, since the shrunken scale is checked while the button
        // is still held.
        game.Step();
        Assert.True(button.Transform.LocalScale.X < 1f);
        // Well outside the button's 220 to 320 by 430 to 530 area, so the release that follows
        // must not count as a click.
        game.Host.Input.PointerTo(new Vector2(500, 900));
        game.Step();
        game.Host.Input.Release();
        game.Step();
        Assert.Equal(0, clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X);
    }

    [Fact]
    public void DragsReportTheMovementSinceThePreviousDrag()
    {
        using var game = new HeadlessGame();
        var canvas = Canvas();
        var probe = Box(canvas, "sticker", Vector2.Zero, new Vector2(100, 100)).AddComponent<DragProbe>();
        game.Host.Input.Press(new Vector2(270, 480));
        game.Step();
        // Each delta is taken from the last reported position: 270,480 to 280,470 gives 10,-10,
        // and then on to 300,490 gives 20,20, not the 30,10 measured from the press.
        game.Host.Input.PointerTo(new Vector2(280, 470));
        game.Step();
        game.Step(); // no movement, no drag
        game.Host.Input.PointerTo(new Vector2(300, 490));
        game.Step();
        game.Host.Input.Release();
        game.Step();
        Assert.Equal(new[] { "down 270,480", "drag 10,-10", "drag 20,20", "up" }, probe.Events);
    }

    /// <summary>
    /// With the 1080 by 1920 reference, a 540 by 1200 screen gives 540/1080 = 0.5 by width and
    /// 1200/1920 = 0.625 by height; match 0 takes the first and match 1 the second. Where both fits
    /// agree, match makes no difference.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 1200, 0f, 0.5f)] // a taller phone fits the width
    [InlineData(540, 1200, 1f, 0.625f)] // or the height
    public void CanvasScaleBlendsWidthAndHeightFits(int screenW, int screenH, float match, float expected)
    {
        using var game = new HeadlessGame();
        game.Runtime.Screen.Resize(screenW, screenH);
        var canvas = Canvas(1080, 1920);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.GetComponent<Canvas>()!.ScaleFactor, 4);
    }

    [Fact]
    public void AnchoredRectsLandWhereTheirAnchorsSay()
    {
        using var game = new HeadlessGame();
        var canvas = Canvas(1080, 1920); // scale 0.5 on a 540x960 screen
        var bar = canvas.CreateChild("bar");
        bar.AddComponent<RectTransform>().At(new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(840, 88));
        var fill = bar.CreateChild("fill");
        fill.AddComponent<RectTransform>().Stretch(12, 12, 12, 12);
        var r = fill.GetComponent<RectTransform>()!.ScreenRect;
        // The bar is 420 by 44 pixels at scale 0.5, centred on x 270 and y 180, so its corner is
        // at 60,158. The stretch inset of 12 becomes 6 pixels a side, which moves the corner by 6
        // and takes 12 off each dimension.
        Assert.Equal(new ScreenRect(60 + 6, 180 - 22 + 6, 420 - 12, 44 - 12), r);
    }

    [Fact]
    public void ImageFillAmountIsHeldWithinZeroAndOne()
    {
        using var game = new HeadlessGame();
        var image = new GameObject("i").AddComponent<Image>();
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -0.2f;
        Assert.Equal(0f, image.FillAmount);
    }

    /// <summary>
    /// Steps once after the press and once after the release, so the game sees them in separate
    /// frames.
    /// </summary>
    private static void Tap(HeadlessGame game, Vector2 at)
    {
        game.Host.Input.Press(at);
        game.Step();
        game.Host.Input.Release();
        game.Step();
    }
}
