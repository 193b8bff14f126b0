using SipShake.Engine.Rendering;
using SipShake.State;

namespace SipShake.Content.Drinks;

/// <summary>
/// The drink pictures of one catalogue: a recipe's body and its DIY cup share one set, and drinks in the same
/// kind of cup share its glass and cream. Made once per catalogue, so its sprites live as long as the catalogue.
/// </summary>
internal sealed class DrinkArtLibrary
{
    private readonly Dictionary<CupShape, CupArt> cups = new();
    private readonly Dictionary<EnumManager, DrinkArt> drinks = new();
    private readonly Lazy<Sprite> chick = new(() => ArtSprite.Make("chick", ChickArt.Box, System.Numerics.Vector2.Zero, ArtSprite.Crisp, ChickArt.Draw));

    public DrinkArt For(EnumManager recipe)
    {
        if (!drinks.TryGetValue(recipe, out var art))
        {
            var look = DrinkLooks.For(recipe);
            if (!cups.TryGetValue(look.Cup, out var cup))
                cups.Add(look.Cup, cup = new CupArt(look.Cup, look.Accent));
            art = new DrinkArt(look, cup, chick.Value);
            drinks.Add(recipe, art);
        }
        return art;
    }
}
