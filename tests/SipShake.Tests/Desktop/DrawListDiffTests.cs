using System.Numerics;
using SipShake.Desktop;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Desktop;

/// <summary>The window draws again only where a frame differs from the last; what it leaves must be what a whole redraw gives.</summary>
public class DrawListDiffTests
{
    private static readonly PixelRect Screen = new(0, 0, 540, 960);
    private static readonly Sprite Bubble = Picture("bubble"), Card = Picture("card"), Backdrop = Picture("backdrop");

    private static Sprite Picture(string name) => new(name, 8, 8, () => new Bitmap(8, 8));

    private static DrawCommand Sprite(Sprite picture, float x, float y, float w, float h, float rotation = 0, uint tint = 0xFFFFFFFF) =>
        DrawCommand.ForSprite(picture, 1, new Vector4(0, 0, w, h), new Vector4(x, y, w, h), Vector2.Zero, rotation, tint);

    private static readonly DrawCommand[] Home =
    [
        Sprite(Backdrop, 0, 0, 540, 960),
        Sprite(Card, 60, 300, 200, 260),
        Sprite(Bubble, 400, 100, 50, 50),
    ];

    [Fact]
    public void AnUnchangedFrameDrawsNothingAndAFirstFrameDrawsEverything()
    {
        Assert.Empty(DrawListDiff.Changed(Home, [.. Home], Screen)!);
        Assert.Null(DrawListDiff.Changed(null, Home, Screen));
    }

    [Fact]
    public void AMovedPictureRedrawsWhereItWasAndWhereItIsOnly()
    {
        DrawCommand[] moved = [Home[0], Home[1], Sprite(Bubble, 410, 120, 50, 50)];

        var regions = DrawListDiff.Changed(Home, moved, Screen)!;

        var all = Assert.Single(regions);
        Assert.True(all.X <= 400 && all.Y <= 100 && all.Right >= 460 && all.Bottom >= 170, $"{all} misses the bubble's old or new place");
        Assert.False(all.Overlaps(new PixelRect(60, 300, 200, 260)), "the card did not change and must not be drawn again");
    }

    [Fact]
    public void APictureThatComesOrGoesOrChangesColourRedrawsItsPlace()
    {
        var gone = DrawListDiff.Changed(Home, Home[..2], Screen)!;
        var tinted = DrawListDiff.Changed(Home, [Home[0], Sprite(Card, 60, 300, 200, 260, tint: 0x80808080), Home[2]], Screen)!;

        Assert.Contains(gone, r => r.X <= 400 && r.Right >= 450 && r.Y <= 100 && r.Bottom >= 150);
        Assert.Contains(tinted, r => r.X <= 60 && r.Right >= 260 && r.Y <= 300 && r.Bottom >= 560);
    }

    [Fact]
    public void ALineOfTextThatChangesItsWordsOrWeightRedrawsItsPlace()
    {
        // A counter going from 12 to 13 measures the same, so only the words tell the frames apart.
        static DrawCommand Count(string text, FontWeight weight = FontWeight.Bold) =>
            DrawCommand.ForText(text, weight, 32, new Vector2(300, 40), 7, new Vector4(290, 30, 60, 52), 0xFFFFFFFF);
        DrawCommand[] before = [Home[0], Count("12")];

        Assert.Empty(DrawListDiff.Changed(before, [Home[0], Count("12")], Screen)!);
        foreach (var now in new[] { Count("13"), Count("12", FontWeight.Medium) })
            Assert.Contains(DrawListDiff.Changed(before, [Home[0], now], Screen)!, r => r.X <= 290 && r.Right >= 350 && r.Y <= 30 && r.Bottom >= 82);
    }

    // Two unchanged pictures that overlap and swap their order change the pixels where they overlap, though
    // neither command changed: only a whole redraw is right then.
    [Fact]
    public void UnchangedPicturesStackedInAnotherOrderRedrawTheWholeScreen()
    {
        var overlapping = Sprite(Bubble, 100, 350, 50, 50);
        DrawCommand[] before = [Home[0], Home[1], overlapping];
        DrawCommand[] after = [Home[0], overlapping, Home[1]];

        Assert.Null(DrawListDiff.Changed(before, after, Screen));
    }

    [Fact]
    public void ARotatedPictureRedrawsAllItsTurnedCorners()
    {
        // A 100 x 20 bar turned a quarter about its top-left corner hangs down from it.
        var bounds = Sprite(Card, 200, 200, 100, 20, rotation: 90).Bounds();

        Assert.True(bounds.X <= 180 && bounds.Right >= 200 && bounds.Y <= 200 && bounds.Bottom >= 300, $"{bounds}");
    }

    [Theory]
    [InlineData(4, 30, false)] // a few small changes: each drawn on its own
    [InlineData(60, 12, false)] // many scattered ones: one box around them
    [InlineData(3, 700, true)] // most of the screen: drawn whole
    public void ManyOrLargeChangesAreJoined(int count, int size, bool whole)
    {
        var changes = Enumerable.Range(0, count).Select(i => new PixelRect(100 + i * 97 % 300, 200 + i * 53 % 300, size, size)).ToList();

        var merged = DrawListDiff.Merge(changes, Screen);

        if (whole)
        {
            Assert.Null(merged);
            return;
        }
        Assert.NotNull(merged);
        Assert.True(merged.Count <= DrawListDiff.MaxRegions);
        foreach (var change in changes)
            Assert.Contains(merged, m => m.Intersect(change) == change.Intersect(Screen));
        for (int i = 0; i < merged.Count; i++)
            for (int j = i + 1; j < merged.Count; j++)
                Assert.False(merged[i].Overlaps(merged[j]), "regions drawn twice would blend twice");
    }
}
