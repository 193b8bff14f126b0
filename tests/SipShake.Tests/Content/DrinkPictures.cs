using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Content;

/// <summary>Pictures of placed drink templates: one cup on a pastel card, and contact sheets of many.</summary>
internal static class DrinkPictures
{
    /// <summary>Card size in world units, and the world point at its centre (the cup stands a little below it).</summary>
    public static readonly Vector2 CardSize = new(4.4f, 6.8f);
    public static readonly Vector2 CardCenter = new(0f, 0.35f);

    /// <summary>Places the template in a fresh game, lets it play for <paramref name="seconds"/> and draws it.</summary>
    public static Bitmap Card(Template template, float seconds, float pixelsPerUnit)
    {
        using var game = new HeadlessGame(frameSeconds: 0.05f);
        var body = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        game.Step(Math.Max(1, (int)MathF.Ceiling(seconds / 0.05f)));
        var card = Blank((int)(CardSize.X * pixelsPerUnit), (int)(CardSize.Y * pixelsPerUnit));
        SpriteCompositor.Draw(card, body, CardCenter, new Vector2(card.Width / 2f, card.Height / 2f), pixelsPerUnit);
        return card;
    }

    /// <summary>The cards side by side, <paramref name="columns"/> to a row, with a small gap.</summary>
    public static Bitmap Sheet(IReadOnlyList<Bitmap> cards, int columns)
    {
        const int gap = 6;
        int w = cards[0].Width, h = cards[0].Height, rows = (cards.Count + columns - 1) / columns;
        var sheet = new Bitmap(columns * (w + gap) + gap, rows * (h + gap) + gap);
        new Painter(sheet).Clear(Rgba.Hex("#E9DCD6"));
        for (int i = 0; i < cards.Count; i++)
        {
            int ox = gap + i % columns * (w + gap), oy = gap + i / columns * (h + gap);
            for (int y = 0; y < h; y++)
                Array.Copy(cards[i].Pixels, y * w * 4, sheet.Pixels, ((oy + y) * sheet.Width + ox) * 4, w * 4);
        }
        return sheet;
    }

    /// <summary>The world point of a card's pixel.</summary>
    public static Vector2 PixelOf(Bitmap card, Vector2 world, float pixelsPerUnit) =>
        new(card.Width / 2f + (world.X - CardCenter.X) * pixelsPerUnit, card.Height / 2f - (world.Y - CardCenter.Y) * pixelsPerUnit);

    private static Bitmap Blank(int width, int height)
    {
        var painter = new Painter(width, height);
        painter.Fill(Path2D.Rect(new RectF(0, 0, width, height)), new LinearGradient(Vector2.Zero, new Vector2(0, height),
            Rgba.Hex("#FFE3EA"), Rgba.Hex("#FFF4E6")));
        return painter.Target;
    }
}
