using System.Numerics;
using SipShake.Content.Drinks;
using SipShake.Engine.Rendering;
using SipShake.State;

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
            var library = new DrinkArtLibrary();
            full[i] = DrinkPictures.Card(DrinkTemplates.Body(recipe, library), 3f, Ppu);
            empty[i] = DrinkPictures.Card(DrinkTemplates.DiyCup(recipe, library), 3f, Ppu);
            if (!string.IsNullOrEmpty(keep))
                PngWriter.Save(DrinkPictures.Card(DrinkTemplates.Body(recipe, library), 3f, 100f), Path.Combine(keep, "cups", $"{i:00}_{recipe}.png"));
        });

        if (!string.IsNullOrEmpty(keep))
        {
            PngWriter.Save(DrinkPictures.Sheet(full, 7), Path.Combine(keep, "bodies.png"));
            PngWriter.Save(DrinkPictures.Sheet(empty, 7), Path.Combine(keep, "diy-cups.png"));
            float[] moments = [0.1f, 0.5f, 1f, 1.5f, 2.1f, 2.3f, 2.6f];
            foreach (var recipe in new[] { EnumManager.boba_3Mau, EnumManager.taik_lagoon })
            {
                var frames = moments.Select(t => DrinkPictures.Card(DrinkTemplates.Body(recipe), t, Ppu)).ToList();
                PngWriter.Save(DrinkPictures.Sheet(frames, moments.Length), Path.Combine(keep, $"pour-{recipe}.png"));
            }
        }

        // Up the middle of a cup resting at its start point, from just above its floor to just below its surface.
        for (int i = 0; i < full.Length; i++)
        {
            var shape = DrinkLooks.For(DrinkTemplates.Recipes[i]).Cup;
            float rest = CupRig.Points[0].At.Y;
            float floor = rest - shape.InnerBottom / 100f + 0.1f, surface = rest - shape.FillLevel / 100f - 0.1f;
            int difference = 0, samples = 0;
            for (float y = floor; y < surface; y += 0.05f, samples++)
            {
                var at = DrinkPictures.PixelOf(full[i], new Vector2(0.3f, y), Ppu);
                var poured = full[i][(int)at.X, (int)at.Y];
                var glass = empty[i][(int)at.X, (int)at.Y];
                difference += Math.Abs(poured.R - glass.R) + Math.Abs(poured.G - glass.G) + Math.Abs(poured.B - glass.B);
            }
            Assert.True(difference / samples > 40, $"{DrinkTemplates.Recipes[i]}: the poured cup differs from the empty one by only {difference / samples}");
        }
    }
}
