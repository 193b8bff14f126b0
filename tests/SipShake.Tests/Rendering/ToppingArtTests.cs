/*
 * Holds the topping sprites to the Topping type and to minimum standards for a picture. The field
 * names link the two: reflection reads them from Topping, ToppingSprites lists them, and a sprite
 * is fetched by name. The theories take such names as data, one case per sprite or per group of
 * numbered variants, and then look at the drawn pixels.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using SipShake.Content.Art.Toppings;
using SipShake.Engine.Rendering;
using SipShake.State;

namespace SipShake.Tests.Rendering;

public class ToppingArtTests
{
    public static TheoryData<string> Fields => new(new ToppingSprites().Fields);

    // Look variants of one topping share a name up to their number (and the letter after it, as in mDragon2a).
    public static TheoryData<string> VariantGroups => new(
        new ToppingSprites().Fields.GroupBy(VariantOf).Where(g => g.Count() > 1).Select(g => g.Key));

    [Fact]
    public void ThereIsOneSpritePerToppingRecordFieldInDeclarationOrder()
    {
        var recordFields = typeof(Topping).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name)
            .ToList();
        var sprites = new ToppingSprites();

        // A fixed count, so adding a field to Topping means changing this number as well as adding
        // a sprite.
        Assert.Equal(173, recordFields.Count);
        Assert.Equal(recordFields, sprites.Fields);
        Assert.All(sprites.Fields, f => Assert.Equal(f, sprites.Get(f).Name));
    }

    [Fact]
    public void ConstructingTheSpritesDrawsNothingAndAnUnknownFieldIsRefused()
    {
        var sprites = new ToppingSprites();

        // The field name is the failure message, which tells which sprite was drawn too early.
        Assert.All(sprites.Fields, f => Assert.False(sprites.Get(f).IsRasterized, f));
        Assert.Throws<KeyNotFoundException>(() => sprites.Get("Boba_ChanTrau"));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void EveryPieceIsACutOutOfItsPromisedSizeWithSomethingOnIt(string field)
    {
        var sprite = new ToppingSprites().Get(field);

        var pixels = sprite.Pixels;

        Assert.Equal(ToppingSprites.PixelsPerUnit, sprite.PixelsPerUnit);
        Assert.Equal((sprite.Width, sprite.Height), (pixels.Width, pixels.Height));
        int w = pixels.Width - 1, h = pixels.Height - 1;
        // All four corners must be fully clear; a picture with a filled background would fail
        // here.
        Assert.All(new[] { pixels[0, 0], pixels[w, 0], pixels[0, h], pixels[w, h] }, corner => Assert.Equal(0, corner.A));
        var all = PainterCoverageTests.AllPixels(pixels).ToList();
        // Jellies, ice and popping pearls are see-through, so "covered" means at least half opaque.
        var covered = all.Where(p => p.A >= 128).ToList();
        Assert.True(covered.Count > all.Count / 8, $"only {covered.Count} of {all.Count} pixels are covered");
        Assert.True(covered.Distinct().Count() > 12, "the piece is nearly flat colour");
    }

    [Theory]
    [MemberData(nameof(VariantGroups))]
    public void NumberedVariantsOfOneToppingLookDifferent(string topping)
    {
        var sprites = new ToppingSprites();
        var variants = sprites.Fields.Where(f => VariantOf(f) == topping).Select(sprites.Get).ToList();

        for (int i = 0; i < variants.Count; i++)
        {
            // Starts after i so that each pair is compared once: three variants give three
            // comparisons.
            for (int j = i + 1; j < variants.Count; j++)
            {
                float changed = ChangedShare(variants[i].Pixels, variants[j].Pixels);
                Assert.True(changed > 0.03f, $"{variants[i].Name} and {variants[j].Name} differ in only {changed:P1} of their pixels");
            }
        }
    }

    /// <summary>
    /// Strips a number at the very end with at most one small letter after it: mDragon2 and
    /// mDragon2a both give mDragon. A name without a final number stays whole and forms its own
    /// group.
    /// </summary>
    private static string VariantOf(string field) => Regex.Replace(field, @"\d+[a-z]?$", "");

    // Share of pixels that visibly differ between two pictures; pictures of different sizes differ everywhere.
    private static float ChangedShare(Bitmap a, Bitmap b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return 1f;
        int changed = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                Rgba p = a[x, y], q = b[x, y];
                // Colours are weighted by their alpha first, so differences in the hidden colour
                // of clear pixels do not count. The largest channel difference is then scaled back
                // to 0 to 255: white against black, both at alpha 128, gives 128.
                int d = Math.Max(Math.Max(Math.Abs(p.R * p.A - q.R * q.A), Math.Abs(p.G * p.A - q.G * q.A)), Math.Abs(p.B * p.A - q.B * q.A)) / 255;
                // The alpha test catches what the weighted colours miss, such as opaque black
                // against a clear pixel, where both weigh 0.
                if (d > 40 || Math.Abs(p.A - q.A) > 40)
                    changed++;
            }
        }
        return changed / (float)(a.Width * a.Height);
    }
}
