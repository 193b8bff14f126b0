/*
 * Draws simple shapes with Painter on small canvases and reads back the alpha of single pixels, to
 * pin down how coverage, transforms, strokes and clipping work. Expected values come from
 * geometry: a pixel's alpha is the share of it the shape covers, and the sum of these shares is
 * the shape's area. Pixel (x, y) spans x to x + 1 and y to y + 1, so its centre lies at +0.5.
 * AllPixels serves the whole-canvas checks here and in other test classes.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Rendering;

public class PainterCoverageTests
{
    private static readonly Rgba Ink = new(200, 40, 90);

    [Fact]
    public void CircleIsOpaqueInsideClearOutsideAndPartlyCoveredAlongItsEdge()
    {
        var canvas = new Painter(64, 64);
        var center = new Vector2(31.3f, 32.6f);
        const float r = 20f;
        canvas.Fill(Path2D.Circle(center, r), Ink);

        float covered = 0;
        int edgePixels = 0;
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                byte a = canvas.Target[x, y].A;
                covered += a / 255f;
                // Measured from the pixel's centre. Its corners are at most 0.71 away, so beyond
                // 0.75 from the edge a pixel is wholly inside or wholly outside. Pixels between
                // 0.2 and 0.75 from the edge are left unchecked, as their share varies too much.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center);
                if (d < r - 0.75f)
                    Assert.Equal(255, a);
                else if (d > r + 0.75f)
                    Assert.Equal(0, a);
                else if (MathF.Abs(d - r) < 0.2f)
                {
                    edgePixels++;
                    // About 20 to 80 percent covered; a painter without edge smoothing would give
                    // 0 or 255 here.
                    Assert.InRange(a, 50, 205);
                }
            }
        }
        Assert.True(edgePixels > 20, $"only {edgePixels} pixels straddle the edge");
        // The summed shares must equal the circle's area, about 1257 pixels, to within 0.3 percent
        // or roughly 4 pixels.
        Assert.Equal(MathF.PI * r * r, covered, MathF.PI * r * r * 0.003f);
        Assert.Equal(Ink with { A = 255 }, canvas.Target[31, 32]);
    }

    [Theory]
    [InlineData(10, 10, 20, 15)]
    [InlineData(0, 0, 32, 32)]
    [InlineData(31, 5, 1, 1)]
    [InlineData(-5, -5, 8, 40)]
    public void RectangleOnWholePixelsCoversExactlyItsPixels(int x, int y, int w, int h)
    {
        var canvas = new Painter(32, 32);
        canvas.Fill(Path2D.Rect(new RectF(x, y, w, h)), Ink);

        for (int py = 0; py < 32; py++)
        {
            for (int px = 0; px < 32; px++)
            {
                // The expected set is limited to the canvas by the loops. The case starting at
                // (-5, -5) with size 8 by 40 therefore fills columns 0 to 2 over the full height.
                bool inside = px >= x && px < x + w && py >= y && py < y + h;
                Assert.True(canvas.Target[px, py].A == (inside ? 255 : 0), $"pixel {px},{py} has alpha {canvas.Target[px, py].A}");
            }
        }
    }

    /// <summary>
    /// The numbers are covered share times 255, from pixel 2 onwards. A bar from 2.25 to 4.25
    /// covers 0.75 of pixel 2, all of pixel 3 and 0.25 of pixel 4: 191, 255, 64. The last bar is
    /// thinner than a pixel and leaves 0.2, or 51, in just one.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, 4f, 1f, new[] { 128, 255, 255, 255, 128, 0 })]
    [InlineData(2.25f, 1f, 2f, 1f, new[] { 191, 255, 64, 0, 0, 0 })]
    [InlineData(2.4f, 1f, 0.2f, 1f, new[] { 51, 0, 0, 0, 0, 0 })]
    public void RectangleOnFractionalPixelsGivesEdgePixelsTheirCoveredShare(float x, float y, float w, float h, int[] fromPixel2)
    {
        var canvas = new Painter(8, 3);
        canvas.Fill(Path2D.Rect(new RectF(x, y, w, h)), Ink);
        var row = Enumerable.Range(2, 6).Select(px => (int)canvas.Target[px, 1].A).ToArray();
        for (int i = 0; i < row.Length; i++)
            Assert.InRange(row[i], fromPixel2[i] - 1, fromPixel2[i] + 1);
        // The bar fills exactly row 1, so the rows above and below must stay clear.
        Assert.Equal(0, canvas.Target[3, 0].A);
        Assert.Equal(0, canvas.Target[3, 2].A);
    }

    [Fact]
    public void TransformsPlaceShapesWhereTheMatrixSays()
    {
        var canvas = new Painter(40, 40);
        canvas.Save();
        // The call made last acts on the shape first: rotate, then scale, then move. The bar
        // becomes x 0 to 1 and y 0 to 5, then twice that, and ends on columns 20 to 21 and rows 10
        // to 19.
        canvas.Translate(20, 10);
        canvas.Scale(2);
        canvas.Rotate(90f);
        // Rotated a quarter turn clockwise: +x points down the screen, so this unit bar hangs below (20, 10).
        canvas.Fill(Path2D.Rect(new RectF(0, -1, 5, 1)), Ink);
        canvas.Restore();
        // With the matrix restored, the unit square lands on pixel (0, 0) again.
        canvas.Fill(Path2D.Rect(new RectF(0, 0, 1, 1)), Ink);

        Assert.Equal(255, canvas.Target[20, 15].A);
        Assert.Equal(255, canvas.Target[21, 19].A);
        Assert.Equal(0, canvas.Target[19, 15].A);
        Assert.Equal(0, canvas.Target[22, 15].A);
        Assert.Equal(0, canvas.Target[20, 20].A);
        Assert.Equal(255, canvas.Target[0, 0].A);
    }

    [Fact]
    public void StrokeCoversItsWidthWithRoundCaps()
    {
        var canvas = new Painter(64, 40);
        canvas.Stroke(new Path2D().MoveTo(10, 20).LineTo(50, 20), Ink, 4f);

        // Width 4 around y 20 gives rows 18 to 21. Columns 12 to 47 stay two pixels clear of both
        // ends.
        Assert.All(Enumerable.Range(12, 36), x =>
        {
            Assert.Equal(0, canvas.Target[x, 17].A);
            Assert.All(Enumerable.Range(18, 4), y => Assert.Equal(255, canvas.Target[x, y].A));
            Assert.Equal(0, canvas.Target[x, 22].A);
        });
        float covered = AllPixels(canvas.Target).Sum(p => p.A / 255f);
        // The body is 40 by 4, and the two half-circle caps of radius 2 together add one full
        // circle, for about 172.6 pixels.
        Assert.Equal(40 * 4 + MathF.PI * 4, covered, 1f);
    }

    [Fact]
    public void TranslucentStrokeIsBlendedOnceWhereItsPiecesOverlap()
    {
        var canvas = new Painter(60, 60);
        var zigzag = new Path2D().MoveTo(10, 10).LineTo(50, 30).LineTo(10, 50).LineTo(40, 12).Close();
        canvas.Stroke(zigzag, Ink.WithAlpha(0.5f), 9f);

        var alphas = AllPixels(canvas.Target).Select(p => (int)p.A).ToArray();
        // Half alpha gives about 128. Blending a crossing or a joint twice would raise it to about
        // 191.
        Assert.InRange(alphas.Max(), 127, 129);
        Assert.True(alphas.Count(a => a >= 127) > 500);
    }

    [Fact]
    public void ClipLimitsDrawingUntilRestore()
    {
        var canvas = new Painter(30, 30);
        var everything = Path2D.Rect(new RectF(0, 0, 30, 30));
        canvas.Save();
        canvas.Clip(Path2D.Rect(new RectF(10, 10, 10, 10)));
        // A second clip narrows the first instead of replacing it: columns 15 to 19 and rows 10 to
        // 19 remain, the 50 pixels counted below.
        canvas.Clip(Path2D.Rect(new RectF(15, 0, 30, 30)));
        canvas.Fill(everything, Ink);
        canvas.Restore();

        Assert.Equal(255, canvas.Target[15, 10].A);
        Assert.Equal(255, canvas.Target[19, 19].A);
        Assert.Equal(0, canvas.Target[14, 15].A);
        Assert.Equal(0, canvas.Target[15, 20].A);
        Assert.Equal(50, AllPixels(canvas.Target).Count(p => p.A == 255));

        canvas.Fill(everything, Rgba.White);
        Assert.All(AllPixels(canvas.Target), p => Assert.Equal(Rgba.White, p));
    }

    [Fact]
    public void RestoreWithoutSaveIsRefused()
    {
        var canvas = new Painter(4, 4);
        // A matched pair first, so the refusal also holds once an earlier save has been used up.
        canvas.Save();
        canvas.Restore();
        Assert.Throws<InvalidOperationException>(canvas.Restore);
    }

    /// <summary>
    /// Yields pixels row by row and reads each one only when asked, so a caller that goes through
    /// them several times does better with a list.
    /// </summary>
    internal static IEnumerable<Rgba> AllPixels(Bitmap b)
    {
        for (int y = 0; y < b.Height; y++)
        {
            for (int x = 0; x < b.Width; x++)
                yield return b[x, y];
        }
    }
}
