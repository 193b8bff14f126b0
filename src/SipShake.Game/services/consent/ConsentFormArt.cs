/*
 * Draws the sprites of the consent form, which ConsentFormView places on its canvas. The
 * constructor pairs each sprite's name and pixel size with a drawing method, and that method
 * paints a bitmap of the same size, so a size must change in both places together. Both buttons
 * share DrawPill and differ only in colours and border. The view shows each picture at twice its
 * pixel size, so one pixel here covers two canvas units.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Services.Consent;

/// <summary>
/// The test consent form's pictures, drawn at the 540x960 screen's scale: a cream card with a blush header
/// wash and a soft cocoa shadow, a strawberry "Accept" pill, a milk-foam "Decline" pill and a butter tag.
/// </summary>
internal sealed class ConsentFormArt
{
    /// <summary>
    /// The margin is added on both sides, so the card's bitmap is 440 + 2 * 24 = 488 by 498 pixels.
    /// It leaves room for the shadow, which falls outside the card's body.
    /// </summary>
    public const int CardWidth = 440, CardHeight = 450, CardMargin = 24;
    public const int ButtonWidth = 340, ButtonHeight = 64, ButtonMargin = 8;
    /// <summary>How far below a button the pill's shadow reaches, in canvas units.</summary>
    public const float ButtonShadow = 3f;

    public ConsentFormArt()
    {
        Card = new Sprite("consent_card", CardWidth + 2 * CardMargin, CardHeight + 2 * CardMargin, DrawCard);
        AcceptButton = new Sprite("consent_accept", ButtonWidth + 2 * ButtonMargin, ButtonHeight + 2 * ButtonMargin,
            () => DrawPill(new Rgba[] { Rgba.Hex("#FFB6C8"), Palette.Strawberry }, Palette.Raspberry, null));
        DeclineButton = new Sprite("consent_decline", ButtonWidth + 2 * ButtonMargin, ButtonHeight + 2 * ButtonMargin,
            () => DrawPill(new Rgba[] { Palette.White, Palette.MilkFoam }, Palette.Shadow, Palette.Biscuit));
        Tag = new Sprite("consent_tag", 150, 34, DrawTag);
    }

    public Sprite Card { get; }
    public Sprite AcceptButton { get; }
    public Sprite DeclineButton { get; }
    public Sprite Tag { get; }

    public IReadOnlyList<Sprite> All => [Card, AcceptButton, DeclineButton, Tag];

    private static Bitmap DrawCard()
    {
        var canvas = new Painter(CardWidth + 2 * CardMargin, CardHeight + 2 * CardMargin);
        var body = Path2D.RoundedRect(new RectF(CardMargin, CardMargin, CardWidth, CardHeight), 30);
        canvas.DropShadow(body, Palette.Shadow.WithAlpha(0.4f), 10f, new Vector2(0, 7));
        canvas.Fill(body, new LinearGradient(new Vector2(0, CardMargin), new Vector2(0, CardMargin + CardHeight), Palette.White, Palette.Cream));

        // The wash is a square-cornered rectangle, so it is clipped to the body to keep it out of
        // the rounded corners. Its gradient reaches zero alpha at its lower edge, which leaves no
        // visible seam.
        canvas.Save();
        canvas.Clip(body);
        canvas.Fill(Path2D.Rect(new RectF(CardMargin, CardMargin, CardWidth, 130)),
            new LinearGradient(new Vector2(0, CardMargin), new Vector2(0, CardMargin + 130), Palette.Blush, Palette.Blush.WithAlpha(0f)));
        ArtMotifs.Sparkle(canvas, new Vector2(CardMargin + 48, CardMargin + 52), 14, Palette.Butter);
        ArtMotifs.Sparkle(canvas, new Vector2(CardMargin + CardWidth - 52, CardMargin + 70), 10, Palette.Petal);
        canvas.Restore();

        canvas.Stroke(Path2D.RoundedRect(new RectF(CardMargin + 1.5f, CardMargin + 1.5f, CardWidth - 3, CardHeight - 3), 28.5f),
            Palette.Petal.WithAlpha(0.9f), 2f);
        return canvas.Target;
    }

    /// <summary>
    /// Fills from fill[0] at the top to fill[1] at the bottom, so the array needs at least two
    /// colours. A null border draws no outline.
    /// </summary>
    private static Bitmap DrawPill(Rgba[] fill, Rgba shadow, Rgba? border)
    {
        var canvas = new Painter(ButtonWidth + 2 * ButtonMargin, ButtonHeight + 2 * ButtonMargin);
        // Raised by half the shadow's offset, so pill and shadow together are centred: the pill
        // spans 6.5 to 70.5 and its shifted shape ends at 73.5, in a bitmap 80 high.
        var rect = new RectF(ButtonMargin, ButtonMargin - ButtonShadow / 2, ButtonWidth, ButtonHeight);
        var pill = Path2D.RoundedRect(rect, ButtonHeight / 2f);
        canvas.DropShadow(pill, shadow.WithAlpha(0.3f), 2.5f, new Vector2(0, ButtonShadow));
        canvas.Fill(pill, new LinearGradient(new Vector2(0, rect.Y), new Vector2(0, rect.Bottom), fill[0], fill[1]));
        if (border is { } b)
            canvas.Stroke(Path2D.RoundedRect(new RectF(rect.X + 1, rect.Y + 1, rect.Width - 2, rect.Height - 2), ButtonHeight / 2f - 1), b, 2f);
        // A soft gloss that fades out before the middle, so the pill reads as one rounded piece.
        float glossHeight = rect.Height * 0.34f;
        // The gloss is 64 * 0.34 = 21.76 high, so it ends 25.76 below the pill's top, short of the
        // middle at 32.
        var gloss = Path2D.RoundedRect(new RectF(rect.X + 20, rect.Y + 4, rect.Width - 40, glossHeight), glossHeight / 2f);
        canvas.Fill(gloss, new LinearGradient(new Vector2(0, rect.Y + 4), new Vector2(0, rect.Y + 4 + glossHeight),
            Palette.White.WithAlpha(0.4f), Palette.White.WithAlpha(0f)));
        return canvas.Target;
    }

    private static Bitmap DrawTag()
    {
        var canvas = new Painter(150, 34);
        var pill = Path2D.RoundedRect(new RectF(1, 1, 148, 32), 16);
        canvas.Fill(pill, Palette.Butter);
        canvas.Stroke(Path2D.RoundedRect(new RectF(2, 2, 146, 30), 15), Palette.Caramel.WithAlpha(0.6f), 1.5f);
        return canvas.Target;
    }
}
