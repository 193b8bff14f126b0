/*
 * Checks that UIMeage sorts a screen size into a device class and sets the canvas scaler's match
 * from it: 1 for class 2, and 0 for classes 0 and 1.
 */
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Menus;

public class UIMeageTests
{
    [Theory]
    [InlineData(1280, 960, 2, 1f)]
    [InlineData(960, 1280, 2, 1f)] // portrait and landscape alike
    [InlineData(1920, 1080, 0, 0f)]
    [InlineData(2340, 1080, 1, 0f)]
    [InlineData(1600, 1000, 0, 0f)] // unlisted shapes fit the width
    [InlineData(540, 960, 0, 0f)]
    [InlineData(1000, 1000, 0, 0f)]
    public void TheCanvasMatchFollowsTheScreenClass(int width, int height, int expectedClass, float expectedMatch)
    {
        using var game = new HeadlessGame();
        game.Runtime.Screen.Resize(width, height);
        var camera = new GameObject("cam");
        camera.AddComponent<Camera>();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // Starts at a value that no case expects, so a fit that never wrote the match would fail
        // in every row.
        scaler.MatchWidthOrHeight = 0.5f;
        var fit = canvas.AddComponent<UIMeage>();
        fit.mainCamera = camera;
        fit.can = scaler;

        // The class can be asked for before any frame has run; the match is read only after a
        // step.
        Assert.Equal(expectedClass, fit.GetDeviceId());
        game.Step();
        Assert.Equal(expectedMatch, scaler.MatchWidthOrHeight);
    }
}
