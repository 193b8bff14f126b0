using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>
/// The decoration panels' own pieces, in the shared interface's look: the list sheet, the title ribbon, the
/// eye of the parts toggle, page dots, the hint hand, the pearl buddy and the three bubble-tea extras that
/// have no topping piece (cream, cocoa and matcha). Each sprite draws itself the first time it is shown.
/// </summary>
public sealed class DecorationArt
{
    public const int SheetWidth = 1050, SheetHeight = 470;

    private static readonly Rgba Ink = Palette.Cocoa;
    private readonly SpriteShelf shelf = new("deco_");

    /// <summary>The sheet behind an item list, drawn at its size on the canvas so its corners stay round.</summary>
    public Sprite Sheet => shelf.Get("sheet", SheetWidth, SheetHeight, p => SheetArt(p, SheetWidth, SheetHeight));

    /// <summary>The ribbon behind the panel's title.</summary>
    public Sprite Ribbon => shelf.Get("ribbon", 520, 130, p => RibbonArt(p, 520, 130));

    /// <summary>A small translucent pill behind a tab's caption.</summary>
    public Sprite CaptionPill => shelf.Get("caption", 180, 52, p =>
        p.Fill(Path2D.RoundedRect(new RectF(2, 2, 176, 48), 24), Rgba.White.WithAlpha(0.82f)));

    public Sprite Eye => shelf.Get("eye", 96, 96, p => EyeArt(p, 96));

    public Sprite Dot(bool current) => shelf.Get(current ? "dot_on" : "dot_off", 28, 28, p =>
        p.Fill(Path2D.Circle(new Vector2(14, 14), current ? 12 : 9), current ? Palette.Strawberry : Palette.Petal));

    /// <summary>A pointing hand, its fingertip at the top-left corner.</summary>
    public Sprite Hand => shelf.Get("hand", 170, 170, p => HandArt(p));

    /// <summary>The pearl buddy that comes with the pearl milk tea.</summary>
    public Sprite PearlBuddy => shelf.Get("pearl_buddy", 220, 220, p => PearlBuddyArt(p));

    public Sprite Cream => shelf.Get("cream", 140, 140, p => CreamArt(p));

    public Sprite Cocoa => shelf.Get("cocoa", 140, 140, p => PowderArt(p, Rgba.Hex("#A8734F"), Rgba.Hex("#6E4330")));

    public Sprite Matcha => shelf.Get("matcha", 140, 140, p => PowderArt(p, Rgba.Hex("#A9D27A"), Rgba.Hex("#6FA34A")));

    private static void SheetArt(Painter p, int w, int h)
    {
        var box = new RectF(12, 8, w - 24, h - 26);
        var shape = Path2D.RoundedRect(box, 48);
        p.DropShadow(shape, new Rgba(120, 60, 70, 110), 10, new Vector2(0, 7));
        p.Fill(shape, new LinearGradient(new Vector2(0, box.Y), new Vector2(0, box.Bottom), Rgba.Hex("#FFFCF8"), Rgba.Hex("#FFEFE4")));
        // A blush header band under the title and page dots.
        p.Save();
        p.Clip(shape);
        p.Fill(Path2D.Rect(new RectF(box.X, box.Y, box.Width, 76)), Palette.Blush.WithAlpha(0.8f));
        for (float x = box.X + 30; x < box.Right; x += 44)
            p.Fill(Path2D.Circle(new Vector2(x, box.Y + 76), 16), Palette.Blush.WithAlpha(0.8f));
        p.Restore();
        p.Stroke(shape, Palette.Petal, 4f);
    }

    private static void RibbonArt(Painter p, int w, int h)
    {
        var body = new RectF(44, 14, w - 88, h - 44);
        // Notched tails folded behind both ends of the band.
        foreach (int side in new[] { -1, 1 })
        {
            float inner = side < 0 ? body.X + 40 : body.Right - 40;
            float outer = side < 0 ? 4 : w - 4;
            float top = body.Y + 22, bottom = body.Bottom + 16;
            var tail = Path2D.Polygon(new Vector2(inner, top), new Vector2(outer, top), new Vector2(outer - side * 22, (top + bottom) / 2),
                new Vector2(outer, bottom), new Vector2(inner, bottom));
            p.DropShadow(tail, new Rgba(120, 60, 70, 70), 4, new Vector2(0, 4));
            p.Fill(tail, new LinearGradient(new Vector2(0, top), new Vector2(0, bottom), Palette.Pink, Palette.Strawberry));
        }
        var band = Path2D.RoundedRect(body, body.Height / 2);
        p.DropShadow(band, new Rgba(120, 60, 70, 90), 6, new Vector2(0, 5));
        p.Fill(band, new LinearGradient(new Vector2(0, body.Y), new Vector2(0, body.Bottom), Rgba.Hex("#FFC2D2"), Palette.Pink));
        p.Fill(Path2D.RoundedRect(new RectF(body.X + 30, body.Y + 7, body.Width - 60, body.Height * 0.3f), 10), Rgba.White.WithAlpha(0.4f));
        p.Stroke(band, Rgba.White.WithAlpha(0.9f), 4f);
        ArtMotifs.Sparkle(p, new Vector2(body.X + 22, body.Y + 6), 14, Palette.Butter);
        ArtMotifs.Sparkle(p, new Vector2(body.Right - 20, body.Bottom - 4), 11, Rgba.White);
    }

    private static void EyeArt(Painter p, int s)
    {
        var c = new Vector2(s / 2f, s / 2f);
        var lid = new Path2D().MoveTo(c + new Vector2(-36, 0))
            .QuadTo(c + new Vector2(0, -34), c + new Vector2(36, 0))
            .QuadTo(c + new Vector2(0, 34), c + new Vector2(-36, 0)).Close();
        p.Fill(lid, Rgba.White);
        p.Stroke(lid, Ink, 7f);
        p.Fill(Path2D.Circle(c, 13), Ink);
        p.Fill(Path2D.Circle(c + new Vector2(-4, -4), 4), Rgba.White);
    }

    private static void HandArt(Painter p)
    {
        // Drawn upright, then leaned right: the fingertip ends near (131, 29), the picture's top-right.
        p.Save();
        p.Translate(78, 104);
        p.Rotate(35f);
        var skin = Rgba.Hex("#FFE1CC");
        var line = Rgba.Hex("#B5736A");
        var finger = Path2D.RoundedRect(new RectF(-14, -92, 28, 88), 14);
        var palm = Path2D.RoundedRect(new RectF(-34, -26, 66, 64), 26);
        var thumb = Path2D.RoundedRect(new RectF(-50, -10, 32, 24), 12);
        var shadow = new Rgba(100, 50, 50, 80);
        p.DropShadow(palm, shadow, 6, new Vector2(-4, 6));
        p.DropShadow(finger, shadow, 6, new Vector2(-4, 6));
        foreach (var part in new[] { thumb, palm, finger })
        {
            p.Fill(part, skin);
            p.Stroke(part, line, 4f);
        }
        // The three folded fingers across the palm.
        for (int i = 0; i < 3; i++)
            p.Stroke(new Path2D().MoveTo(16, -10 + i * 15).QuadTo(new Vector2(30, -4 + i * 15), new Vector2(16, 2 + i * 15)), line, 3.5f);
        p.Fill(Path2D.RoundedRect(new RectF(-8, -88, 16, 12), 6), Rgba.Hex("#FFF4EC"));
        p.Fill(Path2D.RoundedRect(new RectF(-36, 36, 70, 18), 6), Palette.Pink);
        p.Restore();
    }

    private static void PearlBuddyArt(Painter p)
    {
        var c = new Vector2(110, 120);
        var shadow = Path2D.Ellipse(c + new Vector2(0, 84), 70, 14);
        p.Fill(shadow, new RadialGradient(c + new Vector2(0, 84), 70, Palette.Shadow.WithAlpha(0.35f), Palette.Shadow.WithAlpha(0f)));
        // Little pearls at its feet, then the big one with a face.
        ArtMotifs.Pearl(p, c + new Vector2(-68, 64), 20);
        ArtMotifs.Pearl(p, c + new Vector2(70, 66), 18);
        ArtMotifs.Pearl(p, c, 80);
        var face = c + new Vector2(6, 18);
        p.Fill(Path2D.Circle(face + new Vector2(-26, 0), 9), Rgba.White);
        p.Fill(Path2D.Circle(face + new Vector2(26, 0), 9), Rgba.White);
        p.Fill(Path2D.Circle(face + new Vector2(-24, 2), 5), Ink);
        p.Fill(Path2D.Circle(face + new Vector2(28, 2), 5), Ink);
        p.Stroke(new Path2D().Arc(face + new Vector2(0, 12), 10, 20, 140), Rgba.White, 4f);
        p.Fill(Path2D.Ellipse(face + new Vector2(-42, 16), 10, 6), Palette.Pink.WithAlpha(0.7f));
        p.Fill(Path2D.Ellipse(face + new Vector2(44, 16), 10, 6), Palette.Pink.WithAlpha(0.7f));
        ArtMotifs.Sparkle(p, c + new Vector2(70, -70), 16, Palette.Butter);
    }

    private static void CreamArt(Painter p)
    {
        var light = Rgba.Hex("#FFFDF8");
        var shade = Rgba.Hex("#E3C9AE");
        // A little pink dish, so the white swirl stands out on the white tile.
        p.Fill(Path2D.Ellipse(new Vector2(70, 118), 60, 16), Palette.Petal);
        p.Fill(new Path2D().MoveTo(10, 114).QuadTo(new Vector2(70, 150), new Vector2(130, 114)).Close(), Palette.Pink);
        // Three tiers of a piped swirl, widest at the bottom, with a curled tip.
        var tiers = new[] { (Y: 104f, R: 52f, H: 26f), (Y: 80f, R: 40f, H: 22f), (Y: 58f, R: 28f, H: 18f) };
        foreach (var (y, r, h) in tiers)
        {
            var roll = Path2D.Ellipse(new Vector2(70, y), r, h);
            p.Fill(roll, new LinearGradient(new Vector2(0, y - h), new Vector2(0, y + h), light, shade));
            p.Stroke(new Path2D().Arc(new Vector2(70, y), r * 0.8f, h * 0.6f, 200, 110), Rgba.White, 4f);
            p.Stroke(roll, Rgba.Hex("#D4B597"), 2.5f);
        }
        var tip = new Path2D().MoveTo(52, 46).QuadTo(new Vector2(66, 10), new Vector2(86, 30)).QuadTo(new Vector2(80, 44), new Vector2(88, 50)).Close();
        p.Fill(tip, light);
        p.Stroke(tip, Rgba.Hex("#D4B597"), 2.5f);
        ArtMotifs.Sparkle(p, new Vector2(112, 40), 12, Palette.Butter);
    }

    private static void PowderArt(Painter p, Rgba powder, Rgba deep)
    {
        // A wooden scoop heaped with powder, a little spilled beside it.
        var wood = Rgba.Hex("#E2B889");
        var woodLine = Rgba.Hex("#B07E52");
        p.Save();
        p.Rotate(-18f, new Vector2(70, 80));
        var handle = Path2D.RoundedRect(new RectF(82, 74, 52, 14), 7);
        p.Fill(handle, wood);
        p.Stroke(handle, woodLine, 2.5f);
        var bowl = new Path2D().MoveTo(22, 78).QuadTo(new Vector2(52, 128), new Vector2(88, 78)).Close();
        p.Fill(bowl, wood);
        p.Stroke(bowl, woodLine, 2.5f);
        var heap = new Path2D().MoveTo(20, 80).QuadTo(new Vector2(34, 40), new Vector2(56, 42)).QuadTo(new Vector2(80, 44), new Vector2(90, 80)).Close();
        p.Fill(heap, new LinearGradient(new Vector2(0, 40), new Vector2(0, 82), Rgba.Lerp(powder, Rgba.White, 0.25f), deep));
        p.Restore();
        var seeds = new[] { (26f, 118f, 5f), (40f, 124f, 3.5f), (104f, 116f, 4f), (116f, 122f, 3f), (92f, 126f, 3.5f), (16f, 108f, 3f) };
        foreach (var (x, y, r) in seeds)
            p.Fill(Path2D.Circle(new Vector2(x, y), r), deep.WithAlpha(0.8f));
        ArtMotifs.Sparkle(p, new Vector2(114, 28), 11, Rgba.White);
    }
}
