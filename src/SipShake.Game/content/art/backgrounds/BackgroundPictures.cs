using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Backgrounds;

/// <summary>
/// The nine play-screen backgrounds (index 0 to 8, in the picker's order), their thumbnails for the picker
/// list, and the counter the cup stands on. Every sprite draws itself the first time its pixels are asked
/// for; one instance serves a scene.
/// </summary>
public sealed class BackgroundPictures
{
    public const int Count = 9;
    public const int Width = 540, Height = 960;
    public const int ThumbnailWidth = 160, ThumbnailHeight = 224;

    /// <summary>How far the thumbnail's picture sits inside its white frame.</summary>
    private const float ThumbnailInset = 8;

    // The middle of the part of each view seen between the top bar and the counter.
    private const float SceneCentre = 455;

    private static readonly (string Name, string Title, Action<Painter> Draw)[] Scenes =
    [
        ("cafe", "Cosy Café", CafeScene.Draw),
        ("cherry_blossoms", "Cherry Blossoms", CherryBlossomScene.Draw),
        ("strawberry_field", "Strawberry Field", StrawberryFieldScene.Draw),
        ("starry_night", "Starry Night", StarryNightScene.Draw),
        ("beach_sunset", "Beach Sunset", BeachSunsetScene.Draw),
        ("candy_land", "Candy Land", CandyLandScene.Draw),
        ("rainy_window", "Rainy Window", RainyWindowScene.Draw),
        ("underwater", "Under the Sea", UnderwaterScene.Draw),
        ("picnic", "Picnic Day", PicnicScene.Draw),
    ];

    private readonly Sprite[] pictures;
    private readonly Sprite[] thumbnails;

    public BackgroundPictures()
    {
        pictures = new Sprite[Count];
        thumbnails = new Sprite[Count];
        for (int i = 0; i < Count; i++)
        {
            var scene = Scenes[i];
            pictures[i] = new Sprite("bg_" + scene.Name, Width, Height, () => Paint(Width, Height, scene.Draw));
            thumbnails[i] = new Sprite("bg_thumb_" + scene.Name, ThumbnailWidth, ThumbnailHeight, () => DrawThumbnail(scene.Draw));
        }
        Counter = new Sprite("bg_counter", CounterArt.Width, CounterArt.Height, CounterArt.Draw, new Vector2(0.5f, 1f));
        LockedWash = new Sprite("bg_thumb_locked", ThumbnailWidth, ThumbnailHeight, DrawLockedWash);
    }

    /// <summary>The full background <paramref name="index"/>, 540x960, centred on its object.</summary>
    public Sprite Picture(int index) => pictures[index];

    /// <summary>A 160x224 framed miniature of background <paramref name="index"/> for the picker list.</summary>
    public Sprite Thumbnail(int index) => thumbnails[index];

    /// <summary>A milky wash over a thumbnail's picture, for backgrounds still locked.</summary>
    public Sprite LockedWash { get; }

    /// <summary>The counter under the cup, 540x220, hanging from the middle of its back edge.</summary>
    public Sprite Counter { get; }

    /// <summary>Pixels from the counter's back edge to its front lip; the cup stands inside this strip.</summary>
    public static float CounterTopDepth => CounterArt.TopDepth;

    /// <summary>The background's name as a player would say it.</summary>
    public static string Title(int index) => Scenes[index].Title;

    private static Bitmap Paint(int width, int height, Action<Painter> draw)
    {
        var painter = new Painter(width, height);
        draw(painter);
        return painter.Target;
    }

    private static RectF Frame => new(3, 2, ThumbnailWidth - 6, ThumbnailHeight - 7);

    private static RectF Window
    {
        get
        {
            var f = Frame;
            const float inset = ThumbnailInset - 2;
            return new RectF(f.X + inset, f.Y + inset, f.Width - 2 * inset, f.Height - 2 * inset);
        }
    }

    private static Bitmap DrawLockedWash()
    {
        var p = new Painter(ThumbnailWidth, ThumbnailHeight);
        p.Fill(Path2D.RoundedRect(Window, 14), new LinearGradient(new Vector2(0, Window.Y), new Vector2(0, Window.Bottom),
            Palette.White.WithAlpha(0.35f), Palette.Lilac.WithAlpha(0.55f)));
        return p.Target;
    }

    private static Bitmap DrawThumbnail(Action<Painter> draw)
    {
        var p = new Painter(ThumbnailWidth, ThumbnailHeight);
        var frame = Frame;
        p.DropShadow(Path2D.RoundedRect(frame, 20), Palette.Shadow.WithAlpha(0.3f), 2.5f, new Vector2(0, 2.5f));
        p.Fill(Path2D.RoundedRect(frame, 20), Palette.White);
        var window = Window;
        p.Save();
        p.Clip(Path2D.RoundedRect(window, 14));
        // The miniature shows the part of the view around the cup: the sky above, the counter line below.
        float scale = window.Width / Width;
        float shown = window.Height / scale;
        float top = MathF.Max(0, SceneCentre - shown / 2);
        p.Translate(window.X, window.Y);
        p.Scale(scale);
        p.Translate(0, -top);
        draw(p);
        p.Restore();
        p.Stroke(Path2D.RoundedRect(window, 14), Rgba.Hex("#F3D6D6"), 1.5f);
        return p.Target;
    }
}
