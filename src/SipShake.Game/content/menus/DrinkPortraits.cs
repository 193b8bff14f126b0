using SipShake.Content.Drinks;
using SipShake.Engine.Rendering;
using SipShake.State;

namespace SipShake.Content.Menus;

/// <summary>
/// A menu picture of each recipe: its cup full, with its foam, decorations, garnish and the rim chick, drawn
/// from the same art as the play cup so the menu shows exactly the drink the player will get. Every picture
/// shares one frame, so stepping through a carousel never makes the cup jump. Drawn when first shown.
/// </summary>
public sealed class DrinkPortraits
{
    /// <summary>The frame of every picture in art units: wide enough for a mug's handle, tall enough for garnishes.</summary>
    private static readonly RectF Frame = new(-260, -420, 520, 690);

    private const float Scale = 0.8f;

    private readonly Dictionary<EnumManager, Sprite> made = new();

    public Sprite Of(EnumManager recipe)
    {
        lock (made)
        {
            if (!made.TryGetValue(recipe, out var sprite))
            {
                int w = (int)(Frame.Width * Scale), h = (int)(Frame.Height * Scale);
                sprite = new Sprite("portrait_" + recipe.ToString().ToLowerInvariant(), w, h, () => Draw(recipe, w, h));
                made[recipe] = sprite;
            }
            return sprite;
        }
    }

    private static Bitmap Draw(EnumManager recipe, int w, int h)
    {
        var p = new Painter(w, h);
        p.Scale(Scale);
        p.Translate(-Frame.X, -Frame.Y);
        Paint(p, recipe);
        return p.Target;
    }

    /// <summary>Paints the full cup in art units, its middle on the painter's origin; other pictures show the drink too.</summary>
    internal static void Paint(Painter p, EnumManager recipe)
    {
        var look = DrinkLooks.For(recipe);
        var cup = look.Cup;
        GlassArt.Back(p, cup, look.Accent);
        LiquidArt.Full(p, look);
        if (DecorArt.Shows(look, floating: false))
            DecorArt.Bottom(p, look);
        p.Save();
        p.Translate(0, cup.FillLevel);
        // The same seed as the play cup's foam, so the two tops match.
        CreamArt.Layer(p, cup.InnerHalf(cup.FillLevel), look.Top, (int)recipe + 3);
        p.Restore();
        if (DecorArt.Shows(look, floating: true))
            DecorArt.Floating(p, look);
        GlassArt.Front(p, cup, look.Accent);
        if (look.Garnishes.Count > 0)
            GarnishArt.Draw(p, look);
        p.Save();
        p.Translate(-cup.Half(cup.Top) + 34, cup.Top + 2);
        ChickArt.Draw(p);
        p.Restore();
    }
}
