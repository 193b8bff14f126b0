/*
 * Checks the loading screen's sprites by drawing them and reading their pixels: declared sizes,
 * enough opaque and varied colour, a background without gaps, and a bar fill that can be cropped.
 * Tests build their own LoadingArt, so a sprite drawn in one does not affect another. The last
 * test sends the sprites through PngWriter and PngReader and compares the raw bytes.
 */
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Rendering;

public class LoadingArtTests
{
    /// <summary>
    /// Passes names instead of sprites, so a case is readable in the test list and looks its sprite
    /// up again. Single then also fails if two sprites share a name.
    /// </summary>
    public static TheoryData<string> SpriteNames => new(new LoadingArt().All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void EverySpriteDrawsItsPromisedSizeWithOpaqueAndVariedPixels(string name)
    {
        var sprite = new LoadingArt().All.Single(s => s.Name == name);

        var pixels = sprite.Pixels;

        Assert.Equal((sprite.Width, sprite.Height), (pixels.Width, pixels.Height));
        var all = PainterCoverageTests.AllPixels(pixels).ToList();
        // More than a twentieth must be fully opaque. For the 420 by 44 bar frame that is over 924
        // of 18480 pixels.
        Assert.True(all.Count(p => p.A == 255) > all.Count / 20, "too few opaque pixels");
        Assert.True(all.Distinct().Count() > 40, "too few distinct colours");
    }

    [Fact]
    public void LoadingSpritesHaveTheirScreenSizes()
    {
        var art = new LoadingArt();

        Assert.Equal((540, 960), (art.Background.Width, art.Background.Height));
        Assert.Equal((360, 360), (art.Logo.Width, art.Logo.Height));
        Assert.Equal((420, 44), (art.BarFrame.Width, art.BarFrame.Height));
        // The fill is the frame less the inset on both sides, so it sits inside the frame's
        // border.
        Assert.Equal((art.BarFrame.Width - 2 * LoadingArt.BarInset, art.BarFrame.Height - 2 * LoadingArt.BarInset),
            (art.BarFill.Width, art.BarFill.Height));
        // Reading the sizes must not trigger drawing; they are known before any pixel exists.
        Assert.False(art.Logo.IsRasterized);
    }

    [Fact]
    public void BackgroundCoversTheWholeScreen()
    {
        var background = new LoadingArt().Background.Pixels;

        Assert.All(PainterCoverageTests.AllPixels(background), p => Assert.Equal(255, p.A));
    }

    [Fact]
    public void BarFillIsSolidAlongItsLengthWithRoundedEnds()
    {
        var fill = new LoadingArt().BarFill.Pixels;
        int middle = fill.Height / 2;

        // However far it is cropped, the visible part is a full-height band from its rounded left end on.
        Assert.All(Enumerable.Range(2, fill.Width - 4), x => Assert.Equal(255, fill[x, middle].A));
        // Leaves out half a height at each end, where the rounding lies, and checks the rows one
        // pixel in from the top and bottom edges.
        Assert.All(Enumerable.Range(fill.Height / 2, fill.Width - fill.Height), x =>
        {
            Assert.Equal(255, fill[x, 1].A);
            Assert.Equal(255, fill[x, fill.Height - 2].A);
        });
        Assert.Equal(0, fill[0, 0].A);
        Assert.Equal(0, fill[fill.Width - 1, fill.Height - 1].A);
    }

    /// <summary>
    /// Saves every loading sprite as a PNG and reads it back. Set SIPSHAKE_ART_PREVIEW to a folder to keep
    /// the pictures and look at them; otherwise they go to a temporary folder that is removed afterwards.
    /// </summary>
    [Fact]
    public void LoadingSpritesSaveAsPngsThatReadBackIdentically()
    {
        var keep = Environment.GetEnvironmentVariable("SIPSHAKE_ART_PREVIEW");
        var folder = string.IsNullOrEmpty(keep)
            ? Path.Combine(Path.GetTempPath(), "sipshake-art-" + Guid.NewGuid().ToString("N"))
            : keep;
        try
        {
            foreach (var sprite in new LoadingArt().All)
            {
                var path = Path.Combine(folder, sprite.Name + ".png");
                PngWriter.Save(sprite.Pixels, path);
                Assert.Equal(sprite.Pixels.Pixels, PngReader.Decode(File.ReadAllBytes(path)).Pixels);
            }
        }
        finally
        {
            // Only the temporary folder is deleted, never one the caller named. It may not exist
            // if the first save failed.
            if (string.IsNullOrEmpty(keep) && Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
