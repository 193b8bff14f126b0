using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Catalogue;

/// <summary>
/// The short effects: a puff of cocoa or matcha powder sifted into the cup (about 2 s) and the few bubbles a
/// piece sends up as it lands in the drink (about 0.7 s). Particles are white sprites tinted per effect.
/// </summary>
internal static class CatalogueEffects
{
    private const float PixelsPerUnit = 200f;

    private static readonly Rgba[] Cocoa = [Rgba.Hex("#6B3F2A"), Rgba.Hex("#8A5A3C"), Rgba.Hex("#A87550"), Rgba.Hex("#5A3222")];
    private static readonly Rgba[] Matcha = [Rgba.Hex("#7FAF4A"), Rgba.Hex("#9CC460"), Rgba.Hex("#5E8F35"), Rgba.Hex("#B5D67E")];

    public static readonly Sprite Grain = new("powder_grain", 20, 20, () => SoftDot(20, 0.55f), null, PixelsPerUnit);
    public static readonly Sprite Cloud = new("powder_cloud", 120, 120, () => SoftDot(120, 0.1f), null, PixelsPerUnit);
    public static readonly Sprite BubbleSprite = new("bubble", 48, 48, DrawBubble, null, PixelsPerUnit);

    public static Template Powder(string name, bool matcha) => new(name, root =>
    {
        var tints = matcha ? Matcha : Cocoa;
        var fall = root.AddComponent<ParticleBurst>();
        fall.EmitSeconds = 1.0f;
        fall.LifeSeconds = 0.9f;
        fall.Spread = new Vector2(0.35f, 0.05f);
        fall.VelocityMin = new Vector2(-0.5f, -1.8f);
        fall.VelocityMax = new Vector2(0.5f, -0.6f);
        fall.Pull = new Vector2(0f, -2.5f);
        fall.Sway = 0.04f;
        fall.StartScale = new Vector2(0.5f, 1.1f);
        fall.EndScale = new Vector2(0.3f, 0.8f);
        for (int i = 0; i < 70; i++)
            Particle(root, "grain", Grain, tints[i % tints.Length]);

        // A soft cloud of the finest dust drifting down behind the grains.
        var dust = root.CreateChild("dust");
        var cloud = dust.AddComponent<ParticleBurst>();
        cloud.EmitSeconds = 0.9f;
        cloud.LifeSeconds = 1.0f;
        cloud.Spread = new Vector2(0.25f, 0.05f);
        cloud.VelocityMin = new Vector2(-0.2f, -0.9f);
        cloud.VelocityMax = new Vector2(0.2f, -0.4f);
        cloud.StartScale = new Vector2(0.4f, 0.6f);
        cloud.EndScale = new Vector2(1.2f, 1.6f);
        cloud.Opacity = 0.65f;
        for (int i = 0; i < 5; i++)
            Particle(dust, "cloud", Cloud, tints[i % 2 + 1]);
    });

    public static Template Bubbles(string name) => new(name, root =>
    {
        var rise = root.AddComponent<ParticleBurst>();
        rise.EmitSeconds = 0.15f;
        rise.LifeSeconds = 0.48f;
        rise.Spread = new Vector2(0.2f, 0.05f);
        rise.VelocityMin = new Vector2(-0.15f, 0.7f);
        rise.VelocityMax = new Vector2(0.15f, 1.4f);
        rise.Pull = new Vector2(0f, 1f);
        rise.Sway = 0.04f;
        rise.StartScale = new Vector2(0.5f, 0.9f);
        rise.EndScale = new Vector2(0.9f, 1.3f);
        for (int i = 0; i < 6; i++)
            Particle(root, "bubble", BubbleSprite, Rgba.White);
    });

    private static void Particle(GameObject parent, string name, Sprite sprite, Rgba tint)
    {
        var renderer = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = tint;
        renderer.SortingOrder = CatalogueContent.PieceSortingOrder;
    }

    // A white dot, solid to <paramref name="core"/> of its radius and fading to nothing at its edge.
    private static Bitmap SoftDot(int size, float core)
    {
        var p = new Painter(size, size);
        float r = size / 2f;
        var c = new Vector2(r, r);
        p.Fill(Path2D.Circle(c, r), new RadialGradient(c, r,
            [new(0f, Rgba.White), new(core, Rgba.White.WithAlpha(0.85f)), new(1f, Rgba.White.WithAlpha(0f))]));
        return p.Target;
    }

    // Brighter than a soap bubble, so it reads against any drink colour.
    private static Bitmap DrawBubble()
    {
        var p = new Painter(48, 48);
        var c = new Vector2(24, 24);
        p.Fill(Path2D.Circle(c, 21), new RadialGradient(c, 21, Rgba.White.WithAlpha(0.12f), Rgba.White.WithAlpha(0.4f)));
        p.Stroke(Path2D.Circle(c, 20), Rgba.White.WithAlpha(0.95f), 2.6f);
        p.Stroke(new Path2D().Arc(c, 14, 200f, 60f), Rgba.White, 3.2f);
        p.Fill(Path2D.Circle(c + new Vector2(9, -10), 2.4f), Rgba.White);
        return p.Target;
    }
}
