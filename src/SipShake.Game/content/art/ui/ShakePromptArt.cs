using System.Numerics;
using SipShake.Content.Menus;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Ui;

/// <summary>
/// The pictures of the shake prompt that follows a finished drink: the kind's card, a phone showing the kind's
/// drink in a few swing angles (the prompt flips through them to rattle it), the motion marks beside it, the
/// hint pill and the Space keycap. Sizes are in canvas units; each is drawn at half that, the screen's own
/// resolution at the reference size. One instance per scene; each sprite draws itself when first shown.
/// </summary>
public sealed class ShakePromptArt
{
    public static readonly Vector2 CardSize = new(820, 1060), PhoneSize = new(420, 580), MarksSize = new(140, 300);
    public static readonly Vector2 PillSize = new(620, 124), KeySize = new(210, 96);

    /// <summary>Height of the coloured band the card's title sits on, in canvas units.</summary>
    public const float BandHeight = 140;

    /// <summary>The phone's swing angles, from leaning left to leaning right, in degrees.</summary>
    public static readonly float[] Swing = [-16f, -8f, 0f, 8f, 16f];

    private readonly SpriteShelf shelf = new("ui_");

    public Sprite Card(int kind) => Get("shake_card_" + kind, CardSize, p => CardArt(p, CardSize / 2, MenuArt.KindColors(kind)));

    /// <summary>The phone at each angle of <see cref="Swing"/>, in that order.</summary>
    public Sprite[] Phone(int kind) =>
        [.. Swing.Select((angle, i) => Get($"shake_phone_{kind}_{i}", PhoneSize, p => PhoneArt(p, PhoneSize / 2, kind, angle)))];

    /// <summary>Three quick arcs on the side the phone swings toward; <paramref name="right"/> picks the side.</summary>
    public Sprite Marks(int kind, bool right) =>
        Get($"shake_marks_{kind}_{(right ? "r" : "l")}", MarksSize, p => MarksArt(p, MarksSize / 2, MenuArt.KindColors(kind).Dark, right));

    public Sprite Pill => Get("shake_pill", PillSize, p => PillArt(p, PillSize / 2));

    public Sprite Key => Get("shake_key", KeySize, p => KeyArt(p, KeySize / 2));

    // The prompt's pictures are drawn at half the canvas size they stand in.
    private Sprite Get(string name, Vector2 canvasSize, Action<Painter> draw) =>
        shelf.Get(name, (int)(canvasSize.X / 2), (int)(canvasSize.Y / 2), draw);

    private static void CardArt(Painter p, Vector2 size, (Rgba Light, Rgba Dark) c)
    {
        var box = new RectF(10, 7, size.X - 20, size.Y - 20);
        var shape = Path2D.RoundedRect(box, 36);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.3f), 8, new Vector2(0, 5));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFCF8"), Rgba.Hex("#FFF0E5")));
        p.Save();
        p.Clip(shape);
        var band = new RectF(box.X, box.Y, box.Width, BandHeight / 2);
        p.Fill(Path2D.Rect(band), new LinearGradient(new Vector2(0, band.Y), new Vector2(0, band.Bottom), Rgba.Lerp(c.Light, Rgba.White, 0.15f), c.Dark));
        MenuMotifs.Dots(p, band, Rgba.White.WithAlpha(0.4f), 20, 2f);
        p.Fill(Path2D.Rect(band with { Y = band.Bottom - 4, Height = 4 }), Rgba.Lerp(c.Dark, Palette.Cocoa, 0.25f).WithAlpha(0.45f));
        // A soft pool of the kind's colour behind the phone, so it stands out of the cream.
        var glow = new Vector2(size.X / 2, band.Bottom + (box.Bottom - band.Bottom) * 0.4f);
        p.Fill(Path2D.Circle(glow, 190), new RadialGradient(glow, 190,
        [
            new(0f, Rgba.Lerp(c.Light, Rgba.White, 0.2f).WithAlpha(0.95f)),
            new(0.7f, c.Light.WithAlpha(0.35f)),
            new(1f, c.Light.WithAlpha(0f)),
        ]));
        p.Restore();
        p.Stroke(shape, Rgba.Lerp(c.Light, c.Dark, 0.4f), 3f);
        foreach (var (at, r) in new[] { (new Vector2(62, 120), 13f), (new Vector2(size.X - 58, 170), 10f), (new Vector2(70, 330), 8f), (new Vector2(size.X - 72, 352), 12f) })
            ArtMotifs.Sparkle(p, at, r, Palette.Butter);
    }

    private static void PhoneArt(Painter p, Vector2 size, int kind, float angle)
    {
        var c = MenuArt.KindColors(kind);
        var centre = size / 2;
        p.Translate(centre.X, centre.Y);
        p.Rotate(angle);
        const float w = 128, h = 222;
        var body = new RectF(-w / 2, -h / 2, w, h);
        var bodyShape = Path2D.RoundedRect(body, 26);
        p.DropShadow(bodyShape, Palette.Shadow.WithAlpha(0.35f), 7, new Vector2(0, 5));
        // Side keys first, so the case covers their inner half.
        p.Fill(Path2D.RoundedRect(new RectF(body.Right - 3, -58, 7, 30), 3), c.Dark);
        p.Fill(Path2D.RoundedRect(new RectF(body.X - 4, -70, 7, 22), 3), c.Dark);
        p.Fill(bodyShape, new LinearGradient(new Vector2(body.X, body.Y), new Vector2(body.Right, body.Bottom),
            Rgba.Lerp(c.Light, Rgba.White, 0.3f), c.Dark));
        p.Stroke(bodyShape, Rgba.Lerp(c.Dark, Palette.Cocoa, 0.3f), 2.2f);

        var screen = new RectF(body.X + 9, body.Y + 12, w - 18, h - 24);
        var screenShape = Path2D.RoundedRect(screen, 18);
        p.Fill(screenShape, new LinearGradient(new Vector2(0, screen.Y), new Vector2(0, screen.Bottom), Rgba.White, Rgba.Lerp(c.Light, Rgba.White, 0.35f)));
        p.Save();
        p.Clip(screenShape);
        MenuMotifs.Dots(p, screen, c.Light.WithAlpha(0.7f), 12, 1.4f);
        // The kind's own drink, as on its card on the home screen.
        p.Save();
        p.Translate(0, 14);
        p.Scale(0.26f);
        DrinkPortraits.Paint(p, HomeMenuBuilder.KindFaces[kind - 1]);
        p.Restore();
        // Glass glare across the screen.
        p.Fill(Path2D.Polygon(new(screen.X, screen.Y + 40), new(screen.X + 46, screen.Y), new(screen.X + 76, screen.Y), new(screen.X, screen.Y + 84)),
            Rgba.White.WithAlpha(0.35f));
        p.Restore();
        p.Stroke(screenShape, Rgba.Lerp(c.Dark, Palette.Cocoa, 0.2f).WithAlpha(0.5f), 1.5f);
        // Camera dot and speaker slot at the top, the home bar at the bottom.
        p.Fill(Path2D.RoundedRect(new RectF(-16, body.Y + 4.5f, 32, 4), 2), Palette.Cocoa.WithAlpha(0.55f));
        p.Fill(Path2D.Circle(new Vector2(24, body.Y + 6.5f), 2.6f), Palette.Cocoa.WithAlpha(0.55f));
        p.Fill(Path2D.RoundedRect(new RectF(-20, screen.Bottom - 9, 40, 4), 2), Palette.Cocoa.WithAlpha(0.35f));
    }

    private static void MarksArt(Painter p, Vector2 size, Rgba color, bool right)
    {
        // Arcs bowing away from the phone, the outer one faintest, like a cartoon's rattle lines.
        float side = right ? 1f : -1f;
        var centre = new Vector2(right ? 0 : size.X, size.Y / 2);
        for (int i = 0; i < 3; i++)
        {
            float r = 26 + i * 20;
            float sweep = 70 - i * 8;
            float start = right ? -sweep / 2 : 180 - sweep / 2;
            var arc = new Path2D().Arc(centre + new Vector2(side * 4, 0), r, start, sweep);
            p.Stroke(arc, Rgba.White.WithAlpha(0.85f), 9f - i);
            p.Stroke(arc, color.WithAlpha(0.95f - i * 0.2f), 5.5f - i);
        }
    }

    private static void PillArt(Painter p, Vector2 size)
    {
        var box = new RectF(4, 4, size.X - 8, size.Y - 12);
        var shape = Path2D.RoundedRect(box, box.Height / 2);
        p.DropShadow(shape, Palette.Shadow.WithAlpha(0.22f), 4, new Vector2(0, 3));
        p.Fill(shape, Rgba.White.WithAlpha(0.95f));
        p.Stroke(shape, Palette.Petal, 2.5f);
    }

    private static void KeyArt(Painter p, Vector2 size)
    {
        // A keyboard key seen from the front: a darker lip under a lighter, slightly domed face.
        var lip = new RectF(4, 6, size.X - 8, size.Y - 10);
        p.DropShadow(Path2D.RoundedRect(lip, 11), Palette.Shadow.WithAlpha(0.25f), 3, new Vector2(0, 2));
        p.Fill(Path2D.RoundedRect(lip, 11), Palette.Biscuit);
        var face = new RectF(lip.X + 3, lip.Y + 2, lip.Width - 6, lip.Height - 9);
        p.Fill(Path2D.RoundedRect(face, 9), new LinearGradient(new Vector2(0, face.Y), new Vector2(0, face.Bottom), Rgba.White, Palette.Vanilla));
        p.Stroke(Path2D.RoundedRect(lip, 11), Rgba.Lerp(Palette.Biscuit, Palette.Cocoa, 0.35f), 1.8f);
    }
}
