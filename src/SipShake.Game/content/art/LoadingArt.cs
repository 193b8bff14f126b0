using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art;

/// <summary>
/// The loading screen's pictures, laid out for the 540x960 portrait screen. Each sprite draws itself the
/// first time its pixels are asked for; one instance belongs to the loading scene that shows it.
/// </summary>
public sealed class LoadingArt
{
    /// <summary>How far <see cref="BarFill"/> sits inside <see cref="BarFrame"/> on every side, in pixels.</summary>
    public const int BarInset = BarArt.Inset;

    public LoadingArt()
    {
        Background = new Sprite("loading_background", BackgroundArt.Width, BackgroundArt.Height, BackgroundArt.Draw);
        Logo = new Sprite("loading_logo", LogoArt.Size, LogoArt.Size, LogoArt.Draw);
        BarFrame = new Sprite("loading_bar_frame", BarArt.Width, BarArt.Height, BarArt.DrawFrame);
        // The fill is cropped from its left edge as the bar grows, so it pivots there.
        BarFill = new Sprite("loading_bar_fill", BarArt.FillWidth, BarArt.FillHeight, BarArt.DrawFill, new Vector2(0f, 0.5f));
        Sparkle = new Sprite("loading_sparkle", 48, 48, () => Single(48, c => ArtMotifs.Sparkle(c, new Vector2(24, 24), 22, Palette.Butter)));
        Pearl = new Sprite("loading_pearl", 40, 40, () => Single(40, c => ArtMotifs.Pearl(c, new Vector2(20, 20), 18)));
    }

    /// <summary>The full-screen backdrop, 540x960.</summary>
    public Sprite Background { get; }

    /// <summary>The bubble-tea cup emblem, 360x360; the title is set in type below it by the host.</summary>
    public Sprite Logo { get; }

    /// <summary>The progress bar's track, 420x44.</summary>
    public Sprite BarFrame { get; }

    /// <summary>The progress bar's fill, 408x32, placed <see cref="BarInset"/> pixels inside the frame and cropped from the left.</summary>
    public Sprite BarFill { get; }

    /// <summary>A 48x48 twinkle for decoration.</summary>
    public Sprite Sparkle { get; }

    /// <summary>A 40x40 tapioca pearl for decoration.</summary>
    public Sprite Pearl { get; }

    public IReadOnlyList<Sprite> All => [Background, Logo, BarFrame, BarFill, Sparkle, Pearl];

    private static Bitmap Single(int size, Action<Painter> draw)
    {
        var canvas = new Painter(size, size);
        draw(canvas);
        return canvas.Target;
    }
}
