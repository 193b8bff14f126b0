using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;
using SipShake.Services.Notifications;

namespace SipShake.Boot;

/// <summary>The save warning's pictures: the notification toasts' cream card, and a caramel badge with a white save disk.</summary>
internal sealed class SaveProblemToastArt
{
    public const int BadgeSize = NotificationToastArt.BadgeSize;

    public Sprite Card { get; } = new("save_problem_card", NotificationToastArt.CardWidth, NotificationToastArt.CardHeight,
        NotificationToastArt.DrawCard);

    public Sprite Badge { get; } = new("save_problem_badge", BadgeSize, BadgeSize, DrawBadge);

    private static Bitmap DrawBadge()
    {
        var (canvas, c) = NotificationToastArt.BadgeDisc(Palette.Butter, Palette.Caramel);

        var body = Path2D.RoundedRect(new RectF(c.X - 13, c.Y - 14, 26, 27), 4);
        canvas.DropShadow(body, Palette.BrownSugar.WithAlpha(0.45f), 1.5f, new Vector2(0, 1.5f));
        canvas.Fill(body, Palette.White);
        // The metal shutter along the top with its slot, and the paper label below.
        canvas.Fill(Path2D.RoundedRect(new RectF(c.X - 7, c.Y - 14, 14, 9), 0, 0, 2, 2), Palette.MilkTea);
        canvas.Fill(Path2D.Rect(new RectF(c.X + 1.5f, c.Y - 12.5f, 3, 6)), Palette.White);
        canvas.Fill(Path2D.RoundedRect(new RectF(c.X - 9, c.Y + 1, 18, 10), 2), Palette.Vanilla);
        canvas.Stroke(new Path2D().MoveTo(c.X - 6, c.Y + 4.5f).LineTo(c.X + 6, c.Y + 4.5f), Palette.MilkTea, 1.2f);
        canvas.Stroke(new Path2D().MoveTo(c.X - 6, c.Y + 7.5f).LineTo(c.X + 3, c.Y + 7.5f), Palette.MilkTea, 1.2f);

        // A small raspberry "!" at the disk's corner says something is wrong with it.
        var mark = c + new Vector2(14, 13);
        canvas.Fill(Path2D.Circle(mark, 9), Palette.Raspberry);
        canvas.Stroke(Path2D.Circle(mark, 9), Palette.White, 1.6f);
        canvas.Fill(Path2D.RoundedRect(new RectF(mark.X - 1.4f, mark.Y - 5.5f, 2.8f, 7), 1.4f), Palette.White);
        canvas.Fill(Path2D.Circle(mark + new Vector2(0, 4.2f), 1.5f), Palette.White);
        return canvas.Target;
    }
}
