/*
 * Checks the colours Painter lays down: gradients, source-over blending, opacity, drop shadows and
 * inner shadows. Each test fills a small canvas and compares chosen pixels with values worked out
 * by hand. Gradients are sampled at pixel centres, so several coordinates end in .5 to put a stop
 * exactly on a pixel. Colours are compared through AssertNear, which leaves room for rounding.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Rendering;

public class PainterPaintTests
{
    private static readonly Rgba Red = new(230, 20, 40);
    private static readonly Rgba Blue = new(20, 60, 220);
    private static readonly Rgba Green = new(30, 200, 90);

    [Fact]
    public void LinearGradientMatchesItsStopsAndHoldsTheEndColoursBeyondThem()
    {
        var canvas = new Painter(100, 4);
        // Pixel 19 has its centre at 19.5, the first stop, and pixel 49 lies exactly on the middle
        // one. Pixel 34 is 15 of 60 along, a quarter of the way and so halfway between red and
        // green. Pixels before 19 and after 79 hold the end colours.
        canvas.Fill(Path2D.Rect(new RectF(0, 0, 100, 4)), new LinearGradient(new Vector2(19.5f, 0), new Vector2(79.5f, 0),
            [new(0f, Red), new(0.5f, Green), new(1f, Blue)]));

        for (int y = 0; y < 4; y++)
        {
            AssertNear(Red, canvas.Target[0, y]);
            AssertNear(Red, canvas.Target[19, y]);
            AssertNear(Green, canvas.Target[49, y]);
            AssertNear(Blue, canvas.Target[80, y]);
            AssertNear(Blue, canvas.Target[99, y]);
        }
        AssertNear(Rgba.Lerp(Red, Green, 0.5f), canvas.Target[34, 0]);
    }

    [Fact]
    public void RadialGradientRunsFromItsCentreToItsRadius()
    {
        var canvas = new Painter(60, 60);
        // The centre is that of pixel (30, 30). Pixel 40 is 10 of 20 away and gets the even mix,
        // while pixel 52 is 22 away, past the radius.
        canvas.Fill(Path2D.Rect(new RectF(0, 0, 60, 60)), new RadialGradient(new Vector2(30.5f, 30.5f), 20, Red, Blue));

        AssertNear(Red, canvas.Target[30, 30]);
        AssertNear(Blue, canvas.Target[30, 52]);
        AssertNear(Blue, canvas.Target[0, 0]);
        AssertNear(Rgba.Lerp(Red, Blue, 0.5f), canvas.Target[40, 30]);
    }

    [Fact]
    public void GradientFadingToTransparentKeepsItsColourInsteadOfDarkening()
    {
        var canvas = new Painter(100, 1);
        canvas.Fill(Path2D.Rect(new RectF(0, 0, 100, 1)),
            new LinearGradient(Vector2.Zero, new Vector2(100, 0), Rgba.White, Rgba.Transparent));

        var middle = canvas.Target[50, 0];
        // Pixel 50 is 50.5 percent along, so its alpha is about 126. The next check overrides the
        // alpha to compare the colour alone.
        Assert.InRange(middle.A, 123, 131);
        AssertNear(Rgba.White, middle with { A = 255 });
    }

    /// <summary>
    /// Source, destination and expected result, four channels each. In the last case half blue over
    /// half red gives alpha 0.5 + 0.5 × 0.5 = 0.75, or 192. Blue brings 0.5 of that and red 0.25,
    /// so after dividing by the alpha they are 170 and 85.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, 128, 0, 0, 0, 255, 128, 128, 128, 255)]
    [InlineData(255, 255, 255, 128, 0, 0, 0, 0, 255, 255, 255, 128)]
    [InlineData(255, 0, 0, 255, 0, 0, 255, 100, 255, 0, 0, 255)]
    [InlineData(0, 0, 255, 128, 255, 0, 0, 128, 85, 0, 170, 192)]
    public void TranslucentPaintIsBlendedSourceOver(int sr, int sg, int sb, int sa, int dr, int dg, int db, int da,
        int er, int eg, int eb, int ea)
    {
        var canvas = new Painter(2, 2);
        canvas.Clear(new Rgba((byte)dr, (byte)dg, (byte)db, (byte)da));
        canvas.Fill(Path2D.Rect(new RectF(0, 0, 2, 2)), new Rgba((byte)sr, (byte)sg, (byte)sb, (byte)sa));

        AssertNear(new Rgba((byte)er, (byte)eg, (byte)eb, (byte)ea), canvas.Target[1, 1]);
    }

    [Fact]
    public void OpacityScalesWhatIsDrawnUntilRestore()
    {
        var canvas = new Painter(4, 1);
        canvas.Save();
        canvas.Opacity = 0.25f;
        canvas.Fill(Path2D.Rect(new RectF(0, 0, 2, 1)), Red);
        canvas.Restore();
        canvas.Fill(Path2D.Rect(new RectF(2, 0, 2, 1)), Red);

        // A quarter of 255 rounds to 64. The second fill uses other pixels, so it shows only that
        // Restore brought back full opacity.
        Assert.Equal(64, canvas.Target[0, 0].A);
        Assert.Equal(255, canvas.Target[3, 0].A);
    }

    [Fact]
    public void DropShadowIsASoftOffsetCopyThatKeepsTheShapesWeight()
    {
        var canvas = new Painter(80, 80);
        var square = Path2D.Rect(new RectF(20, 20, 20, 20));
        canvas.DropShadow(square, Rgba.Black.WithAlpha(0.5f), 3f, new Vector2(12, 6));

        float weight = PainterCoverageTests.AllPixels(canvas.Target).Sum(p => p.A / 255f);
        // Blurring spreads the shadow but must not lose any of it: 400 pixels at half alpha sum to
        // 200, within 2 percent. The canvas leaves enough margin for the soft edge.
        Assert.Equal(20 * 20 * 0.5f, weight, 20 * 20 * 0.5f * 0.02f);
        // The shadow is centred on (42, 36), where it has its full half alpha, and its corner near
        // (32, 26) is faint. Pixel (21, 21) lies in the square but outside the shadow, so it shows
        // that the square itself is not drawn.
        Assert.InRange(canvas.Target[42, 36].A, 125, 129);
        Assert.InRange(canvas.Target[32, 26].A, 1, 100);
        Assert.Equal(0, canvas.Target[21, 21].A);
        Assert.Equal(0, canvas.Target[70, 70].A);
    }

    [Fact]
    public void ShadowOffsetGrowsWithTheDrawingsScaleButIgnoresItsRotation()
    {
        var canvas = new Painter(80, 80);
        canvas.Translate(20, 20);
        canvas.Scale(2);
        canvas.Rotate(90f);
        // Zero blur keeps the edges hard, so single pixels can be checked. The offset of 10
        // doubles to 20 with the scale; had it turned with the drawing, the shadow would lie to
        // the left.
        canvas.DropShadow(Path2D.Rect(new RectF(0, -5, 5, 5)), Rgba.Black, 0f, new Vector2(0, 10));

        // The square covers (20..30, 20..30) on screen; its shadow falls 20 pixels straight down.
        Assert.Equal(255, canvas.Target[20, 40].A);
        Assert.Equal(255, canvas.Target[29, 49].A);
        Assert.Equal(0, canvas.Target[25, 39].A);
        Assert.Equal(0, canvas.Target[25, 50].A);
        Assert.Equal(0, canvas.Target[19, 45].A);
        Assert.Equal(0, canvas.Target[30, 45].A);
    }

    [Fact]
    public void InnerShadowDarkensOnlyInsideAlongTheEdgeItFaces()
    {
        var canvas = new Painter(60, 60);
        var box = Path2D.RoundedRect(new RectF(10, 10, 40, 40), 8);
        // Moving the shadow 4 pixels down makes it fall inside the top edge and leaves the bottom
        // edge nearly clear. Rows 9 and 50 are the first ones outside the box.
        canvas.InnerShadow(box, Rgba.Black, 2f, new Vector2(0, 4));

        Assert.All(Enumerable.Range(0, 60), x =>
        {
            Assert.Equal(0, canvas.Target[x, 9].A);
            Assert.Equal(0, canvas.Target[x, 50].A);
        });
        Assert.True(canvas.Target[30, 11].A > 200, $"top inner edge alpha {canvas.Target[30, 11].A}");
        Assert.Equal(0, canvas.Target[30, 30].A);
        Assert.True(canvas.Target[30, 48].A < 10, $"bottom inner edge alpha {canvas.Target[30, 48].A}");
    }

    /// <summary>
    /// The tolerance applies to each channel separately, alpha included, so one channel that is off
    /// by two fails.
    /// </summary>
    private static void AssertNear(Rgba expected, Rgba actual, int tolerance = 1)
    {
        bool near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(near, $"expected {expected} within {tolerance}, got {actual}");
    }
}
