using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Menus;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Diy;

/// <summary>
/// The pictures of the saved-drink lists and of the shake and result steps: the entry card, the result's glow,
/// the shaker and the step card. Sizes are in canvas units; each is drawn at half that, the screen's own
/// resolution at the reference size. One instance per scene; each sprite draws itself when first shown.
/// </summary>
public sealed class SavedDrinkArt
{
    public const int CardWidth = 310, CardHeight = 244;

    private readonly SpriteShelf shelf = new();

    /// <summary>A saved drink's card, 310x244: cream, with a wash of the kind's colour where the drink stands.</summary>
    public Sprite EntryCard(int kind) =>
        shelf.Get("saved_card_" + kind, CardWidth / 2, CardHeight / 2, p => Card(p, CardWidth / 2, CardHeight / 2, MenuArt.KindColors(kind)));

    /// <summary>A warm glow with soft rays behind a finished drink, 900x900.</summary>
    public Sprite Glow => shelf.Get("saved_glow", 450, 450, p => GlowArt(p, 450));

    /// <summary>A pastel cocktail shaker, 300x440.</summary>
    public Sprite Shaker => shelf.Get("saved_shaker", 150, 220, p => ShakerArt(p, 150, 220));

    /// <summary>The card that carries the shake and result steps, 940x1280, with a pink band for its title.</summary>
    public Sprite StepCard => shelf.Get("saved_step_card", 470, 640, p => StepCardArt(p, 470, 640));

    private static void Card(Painter p, int w, int h, (Rgba Light, Rgba Dark) c)
    {
        var box = new RectF(5, 3.5f, w - 10, h - 10);
        var shape = Path2D.RoundedRect(box, 20);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.3f), 4, new Vector2(0, 2.5f));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFDF9"), Rgba.Hex("#FFF0E6")));
        var wash = new RectF(box.X + 6, box.Y + 6, box.Width - 12, box.Height - 36);
        MenuMotifs.Wash(p, wash, 15, (Rgba.Lerp(c.Light, Rgba.White, 0.5f), Rgba.Lerp(c.Light, Rgba.White, 0.1f)),
            (new Vector2(w / 2f, wash.Y + wash.Height * 0.45f), wash.Height * 0.55f, 0.85f), (0.5f, 13, 1.3f));
        ArtMotifs.Sparkle(p, new Vector2(wash.X + 14, wash.Y + 16), 7, Palette.Butter);
        p.Stroke(shape, Rgba.Lerp(c.Light, c.Dark, 0.35f), 1.8f);
    }

    private static void GlowArt(Painter p, int s)
    {
        var c = new Vector2(s / 2f, s / 2f);
        float r = s / 2f;
        // Twelve soft rays, fading outwards.
        var rays = new Path2D();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6, half = MathF.PI / 26;
            rays.Append(Path2D.Polygon(c,
                c + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * r,
                c + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * r));
        }
        p.Fill(rays, new RadialGradient(c, r,
        [
            new(0f, Palette.Butter.WithAlpha(0.9f)),
            new(0.55f, Palette.Butter.WithAlpha(0.35f)),
            new(1f, Palette.Butter.WithAlpha(0f)),
        ]));
        p.Fill(Path2D.Circle(c, r * 0.72f), new RadialGradient(c, r * 0.72f,
        [
            new(0f, Rgba.White.WithAlpha(0.95f)),
            new(0.6f, Palette.Blush.WithAlpha(0.55f)),
            new(1f, Palette.Blush.WithAlpha(0f)),
        ]));
        (Vector2 At, float Size, Rgba Tint)[] twinkles =
        [
            (new(-0.62f, -0.5f), 0.09f, Palette.Butter), (new(0.66f, -0.34f), 0.07f, Palette.White),
            (new(0.5f, 0.62f), 0.08f, Palette.Butter), (new(-0.58f, 0.48f), 0.06f, Palette.White),
        ];
        foreach (var (at, size, tint) in twinkles)
            ArtMotifs.Sparkle(p, c + at * r, size * s, tint);
    }

    private static void ShakerArt(Painter p, int w, int h)
    {
        float cx = w / 2f;
        var metal = new LinearGradient(new Vector2(cx - 52, 0), new Vector2(cx + 52, 0),
        [
            new(0f, Rgba.Hex("#E9C6D0")),
            new(0.3f, Rgba.Hex("#FFF4F7")),
            new(0.55f, Rgba.Hex("#F6D3DD")),
            new(1f, Rgba.Hex("#D9A3B4")),
        ]);
        var edge = Rgba.Hex("#C98598");
        // The body narrows to its foot; the lid and the cap sit on top.
        var body = Path2D.Polygon(new(cx - 52, 92), new(cx + 52, 92), new(cx + 38, h - 10), new(cx - 38, h - 10));
        p.DropShadow(body, Palette.Shadow.WithAlpha(0.3f), 5, new Vector2(0, 4));
        p.Fill(body, metal);
        p.Stroke(body, edge, 2.2f);
        var band = Path2D.Polygon(new(cx - 49, 128), new(cx + 49, 128), new(cx + 47, 146), new(cx - 47, 146));
        p.Fill(band, Palette.Pink);
        p.Fill(Path2D.Circle(new Vector2(cx, 137), 5), Rgba.White.WithAlpha(0.9f));
        var lid = Path2D.RoundedRect(new RectF(cx - 46, 50, 92, 46), 14, 14, 4, 4);
        p.Fill(lid, metal);
        p.Stroke(lid, edge, 2.2f);
        var neck = Path2D.RoundedRect(new RectF(cx - 22, 30, 44, 24), 6);
        p.Fill(neck, metal);
        p.Stroke(neck, edge, 2f);
        var cap = Path2D.RoundedRect(new RectF(cx - 28, 10, 56, 24), 12);
        p.Fill(cap, new LinearGradient(new Vector2(0, 10), new Vector2(0, 34), Palette.Petal, Palette.Strawberry));
        p.Stroke(cap, Palette.Raspberry, 2f);
        // The shine down the left of every part.
        p.Fill(Path2D.RoundedRect(new RectF(cx - 36, 100, 10, h - 130), 5), Rgba.White.WithAlpha(0.55f));
        p.Fill(Path2D.RoundedRect(new RectF(cx - 34, 58, 8, 28), 4), Rgba.White.WithAlpha(0.55f));
        ArtMotifs.Sparkle(p, new Vector2(cx + 30, 108), 9, Rgba.White);
    }

    private static void StepCardArt(Painter p, int w, int h)
    {
        var box = new RectF(10, 7, w - 20, h - 20);
        var shape = Path2D.RoundedRect(box, 36);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.3f), 8, new Vector2(0, 5));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFCF8"), Rgba.Hex("#FFF0E5")));
        var band = new RectF(box.X, box.Y, box.Width, 66);
        p.Save();
        p.Clip(shape);
        p.Fill(Path2D.Rect(band), new LinearGradient(new Vector2(0, band.Y), new Vector2(0, band.Bottom), Palette.Petal, Palette.Pink));
        MenuMotifs.Dots(p, band, Rgba.White.WithAlpha(0.45f), 20, 2f);
        p.Fill(Path2D.Rect(band with { Y = band.Bottom - 4, Height = 4 }), Palette.Strawberry.WithAlpha(0.5f));
        p.Restore();
        p.Stroke(shape, Rgba.Hex("#F7C9CF"), 3f);
    }
}
