using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Services.Notifications;

/// <summary>The toast's pictures: a soft cream card and a pink badge with a white bell, drawn at half canvas size.</summary>
internal sealed class NotificationToastArt
{
    public const int CardWidth = 490, CardHeight = 130, Margin = 10;
    public const int BadgeSize = 64;

    public Sprite Card { get; } = new("notification_card", CardWidth, CardHeight, DrawCard);

    public Sprite Badge { get; } = new("notification_bell", BadgeSize, BadgeSize, DrawBadge);

    internal static Bitmap DrawCard()
    {
        var canvas = new Painter(CardWidth, CardHeight);
        var card = Path2D.RoundedRect(new RectF(Margin, Margin - 4, CardWidth - 2 * Margin, CardHeight - 2 * Margin), 24);
        canvas.DropShadow(card, Palette.Shadow.WithAlpha(0.3f), 4f, new Vector2(0, 3f));
        canvas.Fill(card, new LinearGradient(new Vector2(0, Margin), new Vector2(0, CardHeight - Margin),
            Palette.White, Palette.Cream));
        canvas.InnerShadow(card, Palette.Blush, 3f, new Vector2(0, -2f));
        canvas.Stroke(card, Palette.Petal, 1.6f);
        return canvas.Target;
    }

    /// <summary>A toast badge's round disc, lit from the top left, with its centre for the icon on it.</summary>
    internal static (Painter Canvas, Vector2 Centre) BadgeDisc(Rgba light, Rgba dark)
    {
        var canvas = new Painter(BadgeSize, BadgeSize);
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f);
        canvas.Fill(Path2D.Circle(c, 29), new RadialGradient(c + new Vector2(-8, -10), 40, light, dark));
        canvas.Stroke(Path2D.Circle(c, 28.2f), Palette.White.WithAlpha(0.7f), 1.4f);
        return (canvas, c);
    }

    private static Bitmap DrawBadge()
    {
        var (canvas, c) = BadgeDisc(Palette.Petal, Palette.Strawberry);

        var bell = Bell(c + new Vector2(0, 1));
        canvas.DropShadow(bell, Palette.Raspberry.WithAlpha(0.45f), 1.5f, new Vector2(0, 1.5f));
        canvas.Fill(bell, Palette.White);
        ArtMotifs.Sparkle(canvas, c + new Vector2(15, -15), 7, Palette.Butter);
        return canvas.Target;
    }

    /// <summary>A bell with its knob on top and its clapper peeking out below the rim.</summary>
    private static Path2D Bell(Vector2 c)
    {
        // Turns offsets from the bell's centre into bitmap positions, with y growing downwards.
        Vector2 P(float x, float y) => c + new Vector2(x, y);
        var body = new Path2D()
            .MoveTo(P(-12, 8))
            .CubicTo(P(-12, -3), P(-11, -13), P(0, -13))
            .CubicTo(P(11, -13), P(12, -3), P(12, 8))
            .QuadTo(P(16, 11), P(16, 13))
            .LineTo(P(-16, 13))
            .QuadTo(P(-16, 11), P(-12, 8))
            .Close();
        // Both circles overlap the body: the knob reaches down to -11.8, past the top at -13, and
        // the clapper starts at 12.5, above the rim at 13.
        return body
            .Append(Path2D.Circle(P(0, -15), 3.2f))
            .Append(Path2D.Circle(P(0, 16.5f), 4f));
    }
}
