/*
 * Draws each background with its thumbnail and checks that the pictures are opaque, differ from
 * one another and have thumbnails with clear corners. When the preview variable names a folder, it
 * also saves the pictures, contact sheets and drawing times there. PlayView lays the counter over
 * a background and Sheet tiles the results; both serve the preview alone and do not affect the
 * checks.
 */
using System.Diagnostics;
using SipShake.Content.Art.Backgrounds;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Menus;

public class BackgroundPicturesTests
{
    /// <summary>
    /// Draws every background, its thumbnail and the counter. Set SIPSHAKE_BACKGROUND_PREVIEW to a folder to
    /// keep the pictures and look at them.
    /// </summary>
    [Fact]
    public void EveryBackgroundIsAnOpaqueDistinctPictureWithAFramedThumbnail()
    {
        var keep = Environment.GetEnvironmentVariable("SIPSHAKE_BACKGROUND_PREVIEW");
        var art = new BackgroundPictures();
        var timings = new double[BackgroundPictures.Count];
        var thumbTimings = new double[BackgroundPictures.Count];
        // Collects one pixel per background; a colour met twice is stored once, which leaves the
        // set short of the picture count at the end.
        var middles = new HashSet<Rgba>();
        for (int i = 0; i < BackgroundPictures.Count; i++)
        {
            var clock = Stopwatch.StartNew();
            var picture = art.Picture(i).Pixels;
            timings[i] = clock.Elapsed.TotalSeconds;
            // Samples every 37th pixel in both directions, which keeps the check short while
            // reaching across the whole picture.
            for (int y = 0; y < picture.Height; y += 37)
            {
                for (int x = 0; x < picture.Width; x += 37)
                    Assert.True(picture[x, y].A == 255, $"background {i} is see-through at {x},{y}");
            }
            middles.Add(picture[270, 300]);
            // Restarted so that the thumbnail's time leaves out the picture and the pixel checks
            // before it.
            clock.Restart();
            var thumb = art.Thumbnail(i).Pixels;
            thumbTimings[i] = clock.Elapsed.TotalSeconds;
            Assert.Equal(0, thumb[0, 0].A); // the rounded frame leaves its corners clear
            Assert.Equal(255, thumb[thumb.Width / 2, thumb.Height / 2].A);
            if (!string.IsNullOrEmpty(keep))
            {
                // File names count from 1 while the index counts from 0, so index 0 is saved as
                // bg1.
                PngWriter.Save(picture, Path.Combine(keep, $"bg{i + 1}.png"));
                PngWriter.Save(thumb, Path.Combine(keep, $"thumb{i + 1}.png"));
            }
        }
        if (!string.IsNullOrEmpty(keep))
        {
            var plays = Enumerable.Range(0, BackgroundPictures.Count).Select(i => PlayView(art, i)).ToArray();
            PngWriter.Save(Sheet(plays, 3, 2), Path.Combine(keep, "play-sheet.png"));
            PngWriter.Save(Sheet(Enumerable.Range(0, BackgroundPictures.Count).Select(i => art.Thumbnail(i).Pixels).ToArray(), 9, 1), Path.Combine(keep, "thumbs.png"));
            PngWriter.Save(art.Counter.Pixels, Path.Combine(keep, "counter.png"));
            File.WriteAllLines(Path.Combine(keep, "timings.txt"), timings.Select((t, i) => $"bg{i + 1}: {t * 1000:F0} ms, thumbnail {thumbTimings[i] * 1000:F0} ms"));
        }
        // Comes after the saving, so the pictures are there to look at even when two share a
        // colour.
        Assert.Equal(BackgroundPictures.Count, middles.Count);
    }

    // The background with the counter laid over it where the play screen puts it.
    private static Bitmap PlayView(BackgroundPictures art, int index)
    {
        var view = new Bitmap(BackgroundPictures.Width, BackgroundPictures.Height);
        // Works on a copy, so the counter is not painted into the picture that art returned. The
        // copy is a flat run of pixels, so the picture must have the view's width and height.
        Array.Copy(art.Picture(index).Pixels.Pixels, view.Pixels, view.Pixels.Length);
        var counter = art.Counter.Pixels;
        const int top = 800;
        // Stops at whichever ends first, the counter or the view, so a counter reaching past the
        // bottom is cut off.
        for (int y = 0; y < counter.Height && top + y < view.Height; y++)
        {
            for (int x = 0; x < counter.Width; x++)
            {
                var c = counter[x, y];
                var d = view[x, top + y];
                // Share of the counter in the blend. With alpha 128 it is about 0.502, so 200 over
                // 100 gives 150 after the cast drops the fraction.
                float a = c.A / 255f;
                view[x, top + y] = new Rgba((byte)(c.R * a + d.R * (1 - a)), (byte)(c.G * a + d.G * (1 - a)), (byte)(c.B * a + d.B * (1 - a)));
            }
        }
        return view;
    }

    // Pictures side by side, each shrunk by a whole factor.
    private static Bitmap Sheet(IReadOnlyList<Bitmap> pictures, int columns, int shrink)
    {
        const int gap = 8;
        // Rows are rounded up: 9 pictures in 3 columns give 11 / 3 = 3, and in 9 columns 17 / 9 =
        // 1. All cells take the first picture's size, so the others must be at least as large.
        int w = pictures[0].Width / shrink, h = pictures[0].Height / shrink, rows = (pictures.Count + columns - 1) / columns;
        var sheet = new Bitmap(columns * (w + gap) + gap, rows * (h + gap) + gap);
        new Painter(sheet).Clear(Rgba.Hex("#E9DCD6"));
        for (int i = 0; i < pictures.Count; i++)
        {
            // Picture 4 in 3 columns lands in column 1, row 1, one cell and one gap in from the
            // outer margin each way.
            int ox = gap + i % columns * (w + gap), oy = gap + i / columns * (h + gap);
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    float r = 0, g = 0, b = 0, a = 0;
                    for (int sy = 0; sy < shrink; sy++)
                    {
                        for (int sx = 0; sx < shrink; sx++)
                        {
                            var c = pictures[i][x * shrink + sx, y * shrink + sy];
                            float ca = c.A / 255f;
                            // Colours are weighted by alpha before summing, so clear pixels do not
                            // tint the average.
                            r += c.R * ca; g += c.G * ca; b += c.B * ca; a += ca;
                        }
                    }
                    var under = sheet[ox + x, oy + y];
                    float n = shrink * shrink, alpha = a / n;
                    // The sum is already weighted, so only the sheet colour is scaled. Two opaque
                    // reds of 200 and two clear pixels give 400 / 4 = 100, plus half of the
                    // sheet's 233, which is stored as 216.
                    sheet[ox + x, oy + y] = new Rgba((byte)(r / n + under.R * (1 - alpha)), (byte)(g / n + under.G * (1 - alpha)), (byte)(b / n + under.B * (1 - alpha)));
                }
            }
        }
        return sheet;
    }
}
