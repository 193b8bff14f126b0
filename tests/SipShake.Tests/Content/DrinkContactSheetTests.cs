using System.Numerics;
using SipShake.Content.Drinks;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Content;

public class DrinkContactSheetTests
{
    private const float Ppu = 60f;

    /// <summary>
    /// Draws every poured cup and every empty DIY cup. Set SIPSHAKE_DRINK_PREVIEW to a folder to keep the two
    /// contact sheets (and a large picture of each poured cup) and look at them.
    /// </summary>
    [Fact]
    public void PouredCupsShowTheirDrinkWhereTheEmptyDiyCupsShowTheGlass()
    {
        var keep = Environment.GetEnvironmentVariable("SIPSHAKE_DRINK_PREVIEW");
        var full = new Bitmap[DrinkTemplates.Recipes.Count];
        var empty = new Bitmap[DrinkTemplates.Recipes.Count];
        Parallel.For(0, DrinkTemplates.Recipes.Count, i =>
        {
            var recipe = DrinkTemplates.Recipes[i];
            full[i] = DrinkPictures.Card(DrinkTemplates.Body(recipe), 3f, Ppu);
            empty[i] = DrinkPictures.Card(DrinkTemplates.DiyCup(recipe), 3f, Ppu);
            if (!string.IsNullOrEmpty(keep))
                PngWriter.Save(DrinkPictures.Card(DrinkTemplates.Body(recipe), 3f, 100f), Path.Combine(keep, "cups", $"{i:00}_{recipe}.png"));
        });

        if (!string.IsNullOrEmpty(keep))
        {
            PngWriter.Save(DrinkPictures.Sheet(full, 7), Path.Combine(keep, "bodies.png"));
            PngWriter.Save(DrinkPictures.Sheet(empty, 7), Path.Combine(keep, "diy-cups.png"));
        }
        // Halfway up the drink of a cup resting at its start point.
        var middle = new Vector2(0f, -0.45f - 0.6f);
        for (int i = 0; i < full.Length; i++)
        {
            var at = DrinkPictures.PixelOf(full[i], middle, Ppu);
            var poured = full[i][(int)at.X, (int)at.Y];
            var glass = empty[i][(int)at.X, (int)at.Y];
            int difference = Math.Abs(poured.R - glass.R) + Math.Abs(poured.G - glass.G) + Math.Abs(poured.B - glass.B);
            Assert.True(difference > 40, $"{DrinkTemplates.Recipes[i]}: poured {poured} looks like empty {glass}");
        }
    }
}
