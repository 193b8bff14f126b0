using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Toppings;

/// <summary>
/// The pictures of every topping piece, one per field of <see cref="SipShake.State.Topping"/> and named after
/// it. Pieces are drawn at twice their play-field size and carry the matching pixels-per-unit, so they stay
/// crisp when the camera zooms; each is rasterised the first time it is drawn.
/// </summary>
public sealed class ToppingSprites
{
    /// <summary>Pixels per world unit of every topping sprite: twice the play field's 100.</summary>
    public const float PixelsPerUnit = 200f;

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public ToppingSprites()
    {
        var fields = new List<string>();
        foreach (var piece in Catalogue())
        {
            int width = (int)MathF.Round(piece.Width * PixelsPerUnit);
            int height = (int)MathF.Round(piece.Height * PixelsPerUnit);
            sprites.Add(piece.Field, new Sprite(piece.Field, width, height, () => Render(piece, width, height),
                new Vector2(0.5f, 0.5f), PixelsPerUnit));
            fields.Add(piece.Field);
        }
        Fields = fields;
    }

    /// <summary>The field names, in the order the topping record declares them.</summary>
    public IReadOnlyList<string> Fields { get; }

    /// <summary>The sprite drawn for <paramref name="field"/>; an unknown name throws <see cref="KeyNotFoundException"/>.</summary>
    public Sprite Get(string field) =>
        sprites.TryGetValue(field, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"No topping piece is drawn for '{field}'.");

    // Order matters: it is the record's own field order.
    private static IEnumerable<ToppingDrawing> Catalogue() =>
        BobaToppingArt.Pieces()
            .Concat(CoffeeToppingArt.Pieces())
            .Concat(MocktailToppingArt.Pieces())
            .Concat(SmoothieToppingArt.Pieces());

    private static Bitmap Render(ToppingDrawing piece, int width, int height)
    {
        var painter = new Painter(width, height);
        float halo = piece.Halo;
        float scale = (width - 2f * halo) / 100f;
        painter.Translate(width / 2f, height / 2f);
        painter.Scale(scale);
        piece.Draw(new ToppingCanvas(painter, 50f, (height / 2f - halo) / scale, 1f / scale));
        if (halo > 0f)
            ToppingHalo.Add(painter.Target, halo, HaloColor);
        return painter.Target;
    }

    /// <summary>The halo's colour: the cream of a drink's foam, a little see-through.</summary>
    private static readonly Rgba HaloColor = Rgba.Hex("#FFF8EE").WithAlpha(0.92f);
}
