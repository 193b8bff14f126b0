using System.Reflection;
using SipShake.Content.Art.Toppings;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.State;

namespace SipShake.Content.Catalogue;

/// <summary>
/// The catalogue's decorations: fills the straw, sticker and topping-piece templates of the catalogue records
/// and holds the powder and bubble effects. Pictures are shared by every game and drawn only when first shown.
/// </summary>
public static class CatalogueContent
{
    /// <summary>Straws draw just below the topping pieces, both under the cup's front glass.</summary>
    public const int StrawSortingOrder = 11;

    /// <summary>Topping pieces and the effects around them draw above the drink and below the cup's front glass.</summary>
    public const int PieceSortingOrder = 12;

    /// <summary>
    /// The drink density the pieces are weighed against: a buoyancy area's own default. Pieces lighter than
    /// it (ice, marshmallows, fruit slices) bob at the surface; the rest sink and settle.
    /// </summary>
    public const float DrinkDensity = 2f;

    /// <summary>The cocoa powder sifted into the cup: falling grains and a drifting cloud for about 2 s.</summary>
    public static Template PowderCocoa { get; } = CatalogueEffects.Powder("effectCaCao", matcha: false);

    /// <summary>The matcha powder, the same puff in greens.</summary>
    public static Template PowderMatcha { get; } = CatalogueEffects.Powder("effectMatcha", matcha: true);

    /// <summary>A few bubbles rising where a piece lands in the drink, about 0.7 s.</summary>
    public static Template Bubble { get; } = CatalogueEffects.Bubbles("bongbong");

    private static readonly Lazy<ToppingSprites> toppingArt = new(() => new ToppingSprites());

    private static readonly Lazy<IReadOnlyList<(string Field, Template Template)>> straws = new(() =>
        StrawDesigns.All.Select(d => (d.Field, DecorationTemplates.Straw(d.Field, StrawArt.Sprite(d)))).ToList());

    private static readonly Lazy<IReadOnlyList<(string Field, Template Template)>> stickers = new(() =>
        StickerDesigns.All.Select(d => (d.Field, DecorationTemplates.Sticker(d.Field, StickerArt.Sprite(d)))).ToList());

    private static readonly Lazy<IReadOnlyList<(string Field, Template Template)>> toppings = new(() =>
        toppingArt.Value.Fields.Select(f => (f, ToppingTemplates.Make(f, toppingArt.Value.Get(f), ToppingBodies.For(f), Bubble))).ToList());

    /// <summary>Sets the 25 straw and 21 sticker templates of <paramref name="level"/>; its drink bodies are left alone.</summary>
    public static void FillStrawsAndStickers(Level level)
    {
        Fill(level, straws.Value);
        Fill(level, stickers.Value);
    }

    /// <summary>Sets all 173 piece templates of <paramref name="topping"/>.</summary>
    public static void FillToppings(Topping topping) => Fill(topping, toppings.Value);

    private static void Fill(object record, IEnumerable<(string Field, Template Template)> rows)
    {
        foreach (var (field, template) in rows)
        {
            var slot = record.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
            if (slot is null || slot.FieldType != typeof(Template))
                throw new InvalidOperationException($"{record.GetType().Name} has no template field '{field}'.");
            slot.SetValue(record, template);
        }
    }
}
