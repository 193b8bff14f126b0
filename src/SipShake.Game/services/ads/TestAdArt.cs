/*
 * Describes each picture as a sprite with a name, a pixel size and a draw function; the function
 * paints on a Painter of that same size and returns its bitmap. Drawing coordinates grow downwards
 * from the top left, while the layouts that use the pictures measure upwards from a centre. Badges
 * are painted blank here and the words are laid over them as labels, so moving a badge means
 * moving its label in the view too. Shapes that cast a shadow stop short of the bitmap's edge to
 * leave room for it.
 */
using System.Numerics;
using SipShake.Content.Art;
using SipShake.Engine.Rendering;

namespace SipShake.Services.Ads;

/// <summary>
/// Pictures of the stand-in ads and the ad overlays: soft pastel cards with a dotted wash, round buttons
/// and the slim banner bar. Sizes are pixels of the 540x960 screen; the canvas lays them out at twice that.
/// </summary>
internal static class TestAdArt
{
    /// <summary>
    /// Layouts double these sizes but place their labels and buttons with fixed offsets, so a
    /// change of size here also calls for new offsets there.
    /// </summary>
    public const int CardWidth = 450, CardHeight = 640;
    public const int ButtonSize = 56;
    public const int BannerWidth = 540, BannerHeight = 300, BarHeight = 80;
    public const int PanelWidth = 330, PanelHeight = 250;

    /// <summary>The two colours of a card's wash and its accent.</summary>
    public readonly record struct Tint(Rgba Top, Rgba Bottom, Rgba Accent);

    /// <summary>
    /// Interstitial has no arm of its own and takes the last one, as does Banner or any value added
    /// later, so a new format gets the pink wash instead of an exception.
    /// </summary>
    public static Tint TintOf(TestAdFormat format) => format switch
    {
        TestAdFormat.AppOpen => new Tint(Palette.Mint, Rgba.Hex("#F1FBF6"), Palette.MintDeep),
        TestAdFormat.Rewarded => new Tint(Palette.Butter, Palette.Vanilla, Palette.Caramel),
        TestAdFormat.RewardedInterstitial => new Tint(Palette.Lilac, Rgba.Hex("#F6F1FF"), Rgba.Hex("#A592D8")),
        _ => new Tint(Palette.Petal, Palette.Blush, Palette.Strawberry),
    };

    /// <summary>
    /// The format is part of the name because the pixels depend on it: two formats must not share
    /// one sprite name.
    /// </summary>
    public static Sprite Card(TestAdFormat format) =>
        new("test_ad_card_" + format, CardWidth, CardHeight, () => DrawCard(TintOf(format)));

    public static Sprite Logo() => new("test_ad_logo", LogoArt.Size, LogoArt.Size, LogoArt.Draw);

    public static Sprite CloseButton() => new("ad_close", ButtonSize, ButtonSize, DrawClose);

    /// <summary>
    /// The 80x40 size is repeated in DrawChevron and doubled to 160x80 in TestBannerAdView; the
    /// three have to change together.
    /// </summary>
    public static Sprite Chevron() => new("ad_chevron", 80, 40, DrawChevron);

    public static Sprite Banner() => new("test_banner_expanded", BannerWidth, BannerHeight, DrawBanner);

    public static Sprite Bar() => new("test_banner_bar", BannerWidth, BarHeight, DrawBar);

    public static Sprite Panel() => new("ad_wait_panel", PanelWidth, PanelHeight, DrawPanel);

    /// <summary>
    /// A radius of 8.5 in a 20-pixel square leaves a 1.5-pixel margin for the soft edge. The
    /// gradient's centre is up and left of the dot's, which puts the light side there.
    /// </summary>
    public static Sprite Dot() => new("ad_wait_dot", 20, 20, () =>
    {
        var canvas = new Painter(20, 20);
        canvas.Fill(Path2D.Circle(new Vector2(10, 10), 8.5f), new RadialGradient(new Vector2(8, 8), 10, Palette.Pink, Palette.Raspberry));
        return canvas.Target;
    });

    /// <summary>
    /// The card covers x 14 to 436 and y 10 to 620, leaving 20 pixels below for the shadow, which
    /// is shifted down by 6. The wash's gradient ends at the same 620.
    /// </summary>
    private static Bitmap DrawCard(Tint tint)
    {
        var canvas = new Painter(CardWidth, CardHeight);
        var shape = Path2D.RoundedRect(new RectF(14, 10, CardWidth - 28, CardHeight - 30), 38);
        canvas.DropShadow(shape, Palette.Shadow.WithAlpha(0.35f), 7f, new Vector2(0, 6));
        canvas.Fill(shape, new LinearGradient(new Vector2(0, 10), new Vector2(0, CardHeight - 20), tint.Top, tint.Bottom));
        // The wash, glow, footer and accent line are confined to the rounded card. Without the
        // clip they would spill into the transparent margin and over the corners.
        canvas.Save();
        canvas.Clip(shape);
        Dots(canvas, Palette.White.WithAlpha(0.5f));
        // A glow behind the picture and a cream footer for the words.
        canvas.Fill(Path2D.Circle(new Vector2(CardWidth / 2f, 250), 190),
            new RadialGradient(new Vector2(CardWidth / 2f, 250), 190, Palette.White.WithAlpha(0.85f), Palette.White.WithAlpha(0f)));
        // The footer's rectangle is deliberately too tall, running from 440 to 1080; the clip ends
        // it at the card's lower edge and gives it the rounded corners. The accent line fills the
        // 4 pixels just above it.
        canvas.Fill(Path2D.Rect(new RectF(0, 440, CardWidth, CardHeight)), Palette.Cream.WithAlpha(0.92f));
        canvas.Fill(Path2D.Rect(new RectF(0, 436, CardWidth, 4)), tint.Accent.WithAlpha(0.35f));
        canvas.Restore();
        ArtMotifs.Bubble(canvas, new Vector2(70, 330), 26, tint.Accent);
        ArtMotifs.Bubble(canvas, new Vector2(390, 120), 20, tint.Accent);
        ArtMotifs.Sparkle(canvas, new Vector2(380, 360), 16, Palette.Butter);
        ArtMotifs.Sparkle(canvas, new Vector2(80, 150), 12, Palette.White);
        // The "TEST AD" badge; its words are a label set on top.
        var badge = Path2D.RoundedRect(new RectF(34, 30, 150, 44), 22);
        canvas.DropShadow(badge, Palette.Shadow.WithAlpha(0.25f), 2f, new Vector2(0, 2));
        canvas.Fill(badge, tint.Accent);
        // The rim comes last, after the clip is lifted, so neither the footer nor the clip cuts
        // into it.
        canvas.Stroke(shape, Palette.White.WithAlpha(0.9f), 2f);
        return canvas.Target;
    }

    /// <summary>
    /// Adds the whole pattern to one path and fills it once. It covers the full bitmap, so a caller
    /// with a rounded shape must set its clip first.
    /// </summary>
    private static void Dots(Painter canvas, Rgba color)
    {
        var dots = new Path2D();
        for (int row = 0; row * 36 < canvas.Height; row++)
        {
            // Odd rows start 18 pixels further right, half the spacing: row 0 has dots at 10, 46,
            // 82 and row 1 at 28, 64, 100. On the 80-pixel bar the rows lie at 14, 50 and 86, so
            // the third falls below the picture and two show.
            for (float x = row % 2 * 18 + 10; x < canvas.Width; x += 36)
                dots.AddEllipse(new Vector2(x, row * 36 + 14), 2.4f, 2.4f);
        }
        canvas.Fill(dots, color);
    }

    private static Bitmap DrawClose()
    {
        var canvas = new Painter(ButtonSize, ButtonSize);
        // The centre is (28, 27), one pixel above the middle, so the disc ends at 49 and its
        // shadow has 7 pixels below.
        var c = new Vector2(ButtonSize / 2f, ButtonSize / 2f - 1);
        var disc = Path2D.Circle(c, 22);
        canvas.DropShadow(disc, Palette.Shadow.WithAlpha(0.4f), 2.5f, new Vector2(0, 2.5f));
        canvas.Fill(disc, new LinearGradient(c - new Vector2(0, 22), c + new Vector2(0, 22), Palette.White, Palette.Vanilla));
        // At radius 21 and width 1.5 the ring stays within the disc's radius of 22.
        canvas.Stroke(Path2D.Circle(c, 21), Palette.Biscuit, 1.5f);
        var cross = new Path2D().MoveTo(c + new Vector2(-8, -8)).LineTo(c + new Vector2(8, 8))
            .MoveTo(c + new Vector2(8, -8)).LineTo(c + new Vector2(-8, 8));
        canvas.Stroke(cross, Palette.Cocoa, 4.5f);
        return canvas.Target;
    }

    private static Bitmap DrawChevron()
    {
        var canvas = new Painter(80, 40);
        var tab = Path2D.RoundedRect(new RectF(4, 3, 72, 32), 16);
        canvas.DropShadow(tab, Palette.Shadow.WithAlpha(0.3f), 2f, new Vector2(0, 2));
        canvas.Fill(tab, Palette.White);
        // Since y grows downwards, going from 14 to 24 and back to 14 makes the arrow point down,
        // the way the banner folds.
        var v = new Path2D().MoveTo(28, 14).LineTo(40, 24).LineTo(52, 14);
        canvas.Stroke(v, Palette.Cocoa, 4f);
        return canvas.Target;
    }

    private static Bitmap DrawBanner()
    {
        var canvas = new Painter(BannerWidth, BannerHeight);
        // The shape starts 14 pixels down, leaving room for a shadow cast upwards, and runs to the
        // bitmap's last row so that no gap shows at the bottom of the screen.
        var shape = Path2D.RoundedRect(new RectF(0, 14, BannerWidth, BannerHeight - 14), 30, 30, 0, 0);
        canvas.DropShadow(shape, Palette.Shadow.WithAlpha(0.35f), 6f, new Vector2(0, -3));
        canvas.Fill(shape, new LinearGradient(new Vector2(0, 14), new Vector2(0, BannerHeight), Palette.Petal, Palette.Blush));
        canvas.Save();
        canvas.Clip(shape);
        Dots(canvas, Palette.White.WithAlpha(0.5f));
        // The glow is centred behind the logo, which TestBannerAdView places at (-320, -20): (540
        // - 320) / 2 = 110 and (300 + 20) / 2 = 160.
        canvas.Fill(Path2D.Circle(new Vector2(110, 160), 110),
            new RadialGradient(new Vector2(110, 160), 110, Palette.White.WithAlpha(0.9f), Palette.White.WithAlpha(0f)));
        canvas.Restore();
        ArtMotifs.Bubble(canvas, new Vector2(470, 70), 18, Palette.Strawberry);
        ArtMotifs.Sparkle(canvas, new Vector2(500, 240), 14, Palette.Butter);
        // The badge's centre, (291, 67), becomes (2 * 291 - 540, 300 - 2 * 67) = (42, 166) in the
        // view, which is where the "TEST AD" label sits.
        var badge = Path2D.RoundedRect(new RectF(226, 48, 130, 38), 19);
        canvas.Fill(badge, Palette.Strawberry);
        return canvas.Target;
    }

    /// <summary>
    /// The bar fills its bitmap from edge to edge, so the dots need no clip and there is no shadow
    /// to leave room for.
    /// </summary>
    private static Bitmap DrawBar()
    {
        var canvas = new Painter(BannerWidth, BarHeight);
        var shape = Path2D.Rect(new RectF(0, 0, BannerWidth, BarHeight));
        canvas.Fill(shape, new LinearGradient(Vector2.Zero, new Vector2(0, BarHeight), Palette.Blush, Palette.Petal));
        Dots(canvas, Palette.White.WithAlpha(0.45f));
        canvas.Fill(Path2D.Rect(new RectF(0, 0, BannerWidth, 2)), Palette.Strawberry.WithAlpha(0.6f));
        ArtMotifs.Pearl(canvas, new Vector2(40, BarHeight / 2f), 14);
        ArtMotifs.Pearl(canvas, new Vector2(BannerWidth - 40, BarHeight / 2f), 14);
        // The centre, (126, 40), matches the view's badge label at (-288, 0), since 2 * 126 - 540
        // = -288.
        var badge = Path2D.RoundedRect(new RectF(74, 24, 104, 32), 16);
        canvas.Fill(badge, Palette.Strawberry);
        return canvas.Target;
    }

    private static Bitmap DrawPanel()
    {
        var canvas = new Painter(PanelWidth, PanelHeight);
        // The panel covers x 12 to 318 and y 10 to 232; the 18 pixels below hold the shadow. The
        // white rim is stroked after the inner shadow so that it stays bright.
        var shape = Path2D.RoundedRect(new RectF(12, 10, PanelWidth - 24, PanelHeight - 28), 32);
        canvas.DropShadow(shape, Palette.Shadow.WithAlpha(0.35f), 6f, new Vector2(0, 5));
        canvas.Fill(shape, new LinearGradient(new Vector2(0, 10), new Vector2(0, PanelHeight - 18), Palette.Cream, Palette.Vanilla));
        canvas.InnerShadow(shape, Palette.Biscuit.WithAlpha(0.8f), 3f, new Vector2(0, -3));
        canvas.Stroke(shape, Palette.White, 2f);
        return canvas.Target;
    }
}
