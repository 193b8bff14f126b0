using System.Numerics;
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

public class LetterboxTests
{
    public static TheoryData<int, int, float, float, float, float> Windows => new()
    {
        // window w, h -> picture x, y, w, h
        { 540, 960, 0, 0, 540, 960 },
        { 1080, 960, 270, 0, 540, 960 },   // bars left and right
        { 540, 1160, 0, 100, 540, 960 },   // bars above and below
        { 1080, 1920, 0, 0, 1080, 1920 },
        { 405, 1000, 0, 140, 405, 720 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void PictureKeepsItsShapeAndIsCentred(int ww, int wh, float x, float y, float w, float h)
    {
        var box = new Letterbox(ww, wh, 540, 960);

        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 0, 960)]         // window top-left is the screen's top-left
    [InlineData(540, 960, 540, 960, 540, 0)]
    [InlineData(1080, 960, 270, 960, 0, 0)]      // the picture starts after the left bar
    [InlineData(1080, 960, 540, 480, 270, 480)]
    [InlineData(1080, 1920, 540, 480, 270, 720)] // twice the size: half the distance
    [InlineData(1080, 960, 10, -50, 0, 960)]     // off the picture: held to its edge
    [InlineData(1080, 960, 1000, 2000, 540, 0)]
    public void WindowPointsMapToBottomLeftLogicalPoints(int ww, int wh, float px, float py, float lx, float ly)
    {
        var box = new Letterbox(ww, wh, 540, 960);

        Assert.Equal(new Vector2(lx, ly), box.WindowToLogical(new Vector2(px, py)));
    }

    [Fact]
    public void MinimisedWindowHasNoPictureAndMapsEverythingToTheOrigin()
    {
        var box = new Letterbox(0, 0, 540, 960);

        Assert.Equal(0f, box.Scale);
        Assert.Equal(Vector2.Zero, box.WindowToLogical(new Vector2(100, 100)));
    }

    [Theory]
    [InlineData(1920, 1080, 540, 960)]   // fits: its own size
    [InlineData(1280, 1024, 518, 921)]   // too tall: nine tenths of the display's height
    [InlineData(500, 4000, 450, 800)]    // too wide for a narrow display
    public void WindowFitsNineTenthsOfTheDisplayKeepingItsShape(int dw, int dh, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.WindowFor(540, 960, (dw, dh)));
    }

    [Fact]
    public void WithoutADisplaySizeTheWindowIsTheLogicalSize()
    {
        Assert.Equal((1080, 1920), Letterbox.WindowFor(1080, 1920, null));
    }
}
