using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Ui;

/// <summary>
/// The game's shared interface pieces, so every panel speaks the same visual language: candy-like rounded
/// buttons, cream cards, round icon buttons, badges and the selection ring. One instance per scene; each
/// sprite draws itself the first time it is shown.
/// </summary>
public sealed class UiArt
{
    private readonly SpriteShelf shelf = new("ui_");

    /// <summary>A wide rounded button (about 3:1) in one of the <see cref="ButtonColors"/>.</summary>
    public Sprite Button(string color = "pink") => shelf.Get("button_" + color, 360, 124, p => PillButton(p, 360, 124, ButtonColors[color]));

    /// <summary>A round icon button base (the icon goes on top as its own image).</summary>
    public Sprite RoundButton(string color = "pink") => shelf.Get("round_" + color, 150, 150, p => Round(p, 150, ButtonColors[color]));

    /// <summary>A square item tile for lists of toppings, straws, stickers and cups.</summary>
    public Sprite Tile => shelf.Get("tile", 180, 180, p => TileArt(p, 180));

    /// <summary>A cream card with a soft shadow and rounded corners, stretched behind panels and lists.</summary>
    public Sprite Card => shelf.Get("card", 240, 240, p => CardArt(p, 240, 240));

    /// <summary>A dark veil for behind modal overlays.</summary>
    public Sprite Veil => shelf.Get("veil", 4, 4, p => p.Clear(new Rgba(60, 30, 40, 140)));

    /// <summary>The "watch an ad" badge for rewarded items.</summary>
    public Sprite AdBadge => shelf.Get("badge_ad", 72, 72, p => AdBadgeArt(p, 72));

    /// <summary>A padlock badge for items still locked.</summary>
    public Sprite LockBadge => shelf.Get("badge_lock", 72, 72, p => LockArt(p, 72));

    /// <summary>The ring that marks the selected item.</summary>
    public Sprite SelectRing => shelf.Get("select_ring", 196, 196, p => Ring(p, 196));

    /// <summary>Icons drawn in cocoa on transparent ground, for round buttons.</summary>
    public Sprite Icon(UiIcon icon) => shelf.Get("icon_" + icon, 96, 96, p => UiIcons.Draw(p, icon, 96));

    public static readonly IReadOnlyDictionary<string, (Rgba Light, Rgba Dark)> ButtonColors = new Dictionary<string, (Rgba, Rgba)>
    {
        ["pink"] = (Rgba.Hex("#FFB3C7"), Rgba.Hex("#F0789A")),
        ["mint"] = (Rgba.Hex("#BFF0DC"), Rgba.Hex("#5FC39F")),
        ["butter"] = (Rgba.Hex("#FFE9A8"), Rgba.Hex("#F2B640")),
        ["lilac"] = (Rgba.Hex("#E3D7FF"), Rgba.Hex("#A48BE0")),
        ["sky"] = (Rgba.Hex("#CDEBFF"), Rgba.Hex("#6FB2EA")),
        ["caramel"] = (Rgba.Hex("#F6D1A8"), Rgba.Hex("#C98A52")),
        ["grey"] = (Rgba.Hex("#EDE6E3"), Rgba.Hex("#B8AAA5")),
    };

    private static void PillButton(Painter p, int w, int h, (Rgba Light, Rgba Dark) c)
    {
        var body = new RectF(6, 4, w - 12, h - 16);
        float r = body.Height / 2;
        p.DropShadow(Path2D.RoundedRect(body, r), new Rgba(120, 60, 70, 90), 6, new Vector2(0, 5));
        // A darker lip under the face makes it read as pressable.
        p.Fill(Path2D.RoundedRect(body with { Y = body.Y + 6 }, r), c.Dark);
        var face = body with { Height = body.Height - 6 };
        p.Fill(Path2D.RoundedRect(face, r), new LinearGradient(new Vector2(0, face.Y), new Vector2(0, face.Bottom), Rgba.Lerp(c.Light, Rgba.White, 0.35f), c.Light));
        p.Fill(Path2D.RoundedRect(new RectF(face.X + r * 0.6f, face.Y + 6, face.Width - r * 1.2f, face.Height * 0.32f), face.Height * 0.16f), Rgba.White.WithAlpha(0.45f));
        p.Stroke(Path2D.RoundedRect(face, r), Rgba.Lerp(c.Dark, Rgba.White, 0.2f).WithAlpha(0.9f), 2.5f);
    }

    private static void Round(Painter p, int s, (Rgba Light, Rgba Dark) c)
    {
        var center = new Vector2(s / 2f, s / 2f - 3);
        float r = s / 2f - 10;
        p.DropShadow(Path2D.Circle(center, r), new Rgba(120, 60, 70, 90), 6, new Vector2(0, 5));
        p.Fill(Path2D.Circle(center + new Vector2(0, 5), r), c.Dark);
        p.Fill(Path2D.Circle(center, r), new RadialGradient(center - new Vector2(r * 0.3f, r * 0.4f), r * 1.4f, Rgba.Lerp(c.Light, Rgba.White, 0.5f), c.Light));
        p.Fill(Path2D.Ellipse(center - new Vector2(0, r * 0.45f), r * 0.55f, r * 0.22f), Rgba.White.WithAlpha(0.4f));
        p.Stroke(Path2D.Circle(center, r), Rgba.Lerp(c.Dark, Rgba.White, 0.2f), 2.5f);
    }

    private static void TileArt(Painter p, int s)
    {
        var box = new RectF(8, 6, s - 16, s - 18);
        p.DropShadow(Path2D.RoundedRect(box, 30), new Rgba(140, 80, 80, 80), 6, new Vector2(0, 5));
        p.Fill(Path2D.RoundedRect(box, 30), new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFFFF"), Rgba.Hex("#FFF1E6")));
        p.Stroke(Path2D.RoundedRect(box, 30), Rgba.Hex("#F6CFC0"), 3f);
    }

    private static void CardArt(Painter p, int w, int h)
    {
        var box = new RectF(14, 10, w - 28, h - 28);
        p.DropShadow(Path2D.RoundedRect(box, 44), new Rgba(120, 60, 70, 110), 10, new Vector2(0, 6));
        p.Fill(Path2D.RoundedRect(box, 44), new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFBF6"), Rgba.Hex("#FFEFE4")));
        p.Stroke(Path2D.RoundedRect(box, 44), Rgba.Hex("#F7C9CF"), 4f);
    }

    private static void AdBadgeArt(Painter p, int s)
    {
        var c = new Vector2(s / 2f, s / 2f);
        p.DropShadow(Path2D.Circle(c, s / 2f - 6), new Rgba(100, 40, 40, 90), 3, new Vector2(0, 2));
        p.Fill(Path2D.Circle(c, s / 2f - 6), new LinearGradient(new Vector2(0, 6), new Vector2(0, s - 6), Rgba.Hex("#FFD66B"), Rgba.Hex("#F59E2E")));
        p.Stroke(Path2D.Circle(c, s / 2f - 6), Rgba.White, 3f);
        // A small film camera: body and lens triangle.
        p.Fill(Path2D.RoundedRect(new RectF(c.X - 17, c.Y - 11, 24, 22), 5), Rgba.White);
        p.Fill(Path2D.Polygon(new Vector2(c.X + 9, c.Y), new Vector2(c.X + 19, c.Y - 9), new Vector2(c.X + 19, c.Y + 9)), Rgba.White);
    }

    private static void LockArt(Painter p, int s)
    {
        var c = new Vector2(s / 2f, s / 2f);
        p.DropShadow(Path2D.Circle(c, s / 2f - 6), new Rgba(60, 40, 60, 90), 3, new Vector2(0, 2));
        p.Fill(Path2D.Circle(c, s / 2f - 6), new LinearGradient(new Vector2(0, 6), new Vector2(0, s - 6), Rgba.Hex("#B9A3F0"), Rgba.Hex("#7D62C9")));
        p.Stroke(Path2D.Circle(c, s / 2f - 6), Rgba.White, 3f);
        p.Stroke(new Path2D().Arc(new Vector2(c.X, c.Y - 4), 9, 9, 180, 180), Rgba.White, 5f);
        p.Fill(Path2D.RoundedRect(new RectF(c.X - 14, c.Y - 4, 28, 22), 5), Rgba.White);
        p.Fill(Path2D.Circle(new Vector2(c.X, c.Y + 6), 3.5f), Rgba.Hex("#7D62C9"));
    }

    private static void Ring(Painter p, int s)
    {
        var c = new Vector2(s / 2f, s / 2f);
        p.Stroke(Path2D.Circle(c, s / 2f - 10), Rgba.Hex("#FF8FB0").WithAlpha(0.35f), 16f);
        p.Stroke(Path2D.Circle(c, s / 2f - 10), Rgba.Hex("#FF6F98"), 6f);
        ArtMotifs.Sparkle(p, new Vector2(s - 26, 26), 16, Palette.Butter);
    }
}
