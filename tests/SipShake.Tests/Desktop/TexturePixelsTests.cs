using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

public class TexturePixelsTests
{
    [Fact]
    public void ColoursArePremultipliedAndTransparentPixelsLoseTheirColour()
    {
        byte[] rgba = [255, 128, 0, 128, 10, 200, 30, 0, 255, 255, 255, 255, 90, 60, 30, 255];

        var pixels = TexturePixels.FromStraight(rgba, 2, 2);

        Assert.Equal([128, 64, 0, 128, 0, 0, 0, 0, 255, 255, 255, 255, 90, 60, 30, 255], pixels.Data[..16]);
    }

    // The fault this guards: averaging straight colours would tint the edge of an opaque red shape with the
    // colour of its transparent neighbours (here green), the fringe seen round smooth edges when scaled down.
    [Fact]
    public void SmallerLevelsBlendEdgesTowardsTransparentNotTowardsHiddenColours()
    {
        byte[] rgba =
        [
            255, 0, 0, 255, 0, 255, 0, 0,
            255, 0, 0, 255, 0, 255, 0, 0,
        ];

        var pixels = TexturePixels.FromStraight(rgba, 2, 2);

        Assert.Equal(2, pixels.Levels);
        Assert.Equal([128, 0, 0, 128], pixels.Data[16..20]);
    }

    [Theory]
    [InlineData(540, 960, 10, 1, 1)]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(408, 32, 9, 1, 1)]
    [InlineData(7, 3, 3, 1, 1)]
    public void ChainRunsDownToOnePixel(int width, int height, int levels, int lastW, int lastH)
    {
        var pixels = TexturePixels.FromStraight(new byte[width * height * 4], width, height);

        Assert.Equal(levels, pixels.Levels);
        Assert.Equal((lastW, lastH), pixels.LevelSize(levels - 1));
        long total = 0;
        for (int i = 0; i < levels; i++)
        {
            var (w, h) = pixels.LevelSize(i);
            total += w * h * 4;
        }
        Assert.Equal(total, pixels.Data.Length);
    }

    [Fact]
    public void OneRowPicturesHalveAlongTheirLengthOnly()
    {
        byte[] rgba = [200, 0, 0, 255, 100, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0];

        var pixels = TexturePixels.FromStraight(rgba, 4, 1);

        Assert.Equal((2, 1), pixels.LevelSize(1));
        Assert.Equal([150, 0, 0, 255, 0, 0, 0, 0], pixels.Data[16..24]);
        Assert.Equal([75, 0, 0, 128], pixels.Data[24..28]);
    }

    // Glyph atlases go up as one coverage byte per pixel that the GPU repeats into all four channels; every level
    // of that chain must be what the premultiplied RGBA chain of the same white picture holds in each channel.
    [Theory]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    [InlineData(1, 5)]
    public void ACoverageChainIsTheWhiteRgbaChainInOneChannel(int width, int height)
    {
        var coverage = new byte[width * height];
        for (int i = 0; i < coverage.Length; i++)
            coverage[i] = (byte)(i * 97 % 256);
        var rgba = new byte[coverage.Length * 4];
        for (int i = 0; i < coverage.Length; i++)
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)255, (byte)255, (byte)255, coverage[i]);

        var single = TexturePixels.FromCoverage(coverage, width, height);
        var white = TexturePixels.FromStraight(rgba, width, height);

        Assert.Equal((1, white.Levels), (single.Channels, single.Levels));
        Assert.Equal(white.Data.Length, single.Data.Length * 4);
        Assert.Equal(white.Data, single.Expanded().Data);
    }
}
