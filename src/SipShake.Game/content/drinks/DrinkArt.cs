using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// Every picture of one recipe's cup. The pour is a run of frames of the drink at rising levels: the early ones
/// are cut from one picture of the whole drink at play-field resolution, the last is the full drink drawn crisp.
/// Nothing is drawn until a picture is first asked for.
/// </summary>
internal sealed class DrinkArt
{
    /// <summary>How many pictures the drink rises through while it is poured.</summary>
    public const int PourFrames = 12;

    /// <summary>Where the pour stream starts, above the top of the screen.</summary>
    public const float StreamTop = -560f;

    private readonly Lazy<Bitmap> column;

    public DrinkArt(DrinkLook look, CupArt cup, Sprite chick)
    {
        Look = look;
        Cup = cup;
        Chick = chick;
        var shape = look.Cup;
        string name = RecipeName(look);
        var full = LiquidArt.Box(shape, shape.FillLevel);
        column = new Lazy<Bitmap>(() => Draw(full, ArtSprite.Quick, p => LiquidArt.Column(p, look)));

        LiquidAnchor = new Vector2(0, LiquidArt.Floor(shape));
        var frames = new List<Sprite>();
        var levels = new List<float>();
        for (int k = 1; k <= PourFrames; k++)
        {
            float share = k / (float)PourFrames;
            levels.Add(share);
            frames.Add(k == PourFrames
                ? ArtSprite.Make($"{name}_liquid", full, LiquidAnchor, ArtSprite.Crisp, p => LiquidArt.Full(p, look))
                : Frame($"{name}_pour{k:00}", share));
        }
        Frames = frames;
        Levels = levels;

        var streamBox = new RectF(-16, StreamTop, 32, shape.InnerBottom - StreamTop);
        Stream = ArtSprite.Make($"{name}_stream", streamBox, new Vector2(0, StreamTop), ArtSprite.Quick, p => StreamArt(p, look, streamBox));
        Foam = cup.CreamSprite($"{name}_foam", look.Top, null, (int)look.Recipe + 3);
        if (DecorArt.Shows(look, floating: false))
            Bottom = ArtSprite.Make($"{name}_bottom", DecorArt.BottomBox(shape), Vector2.Zero, ArtSprite.Crisp, p => DecorArt.Bottom(p, look));
        if (DecorArt.Shows(look, floating: true))
            Floating = ArtSprite.Make($"{name}_floating", DecorArt.FloatBox(shape), Vector2.Zero, ArtSprite.Crisp, p => DecorArt.Floating(p, look));
        if (look.Garnishes.Count > 0)
        {
            RimAnchor = new Vector2(0, shape.Top);
            Garnish = ArtSprite.Make($"{name}_garnish", GarnishArt.Box(shape), RimAnchor, ArtSprite.Crisp, p => GarnishArt.Draw(p, look));
        }
    }

    public DrinkLook Look { get; }

    public CupArt Cup { get; }

    /// <summary>The drink at each pour level, the last one full.</summary>
    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>The share of the full height each frame shows.</summary>
    public IReadOnlyList<float> Levels { get; }

    /// <summary>The bottom of the drink, where the drink's pictures stand.</summary>
    public Vector2 LiquidAnchor { get; }

    public Sprite Liquid => Frames[^1];

    public Sprite Stream { get; }

    /// <summary>The top of the drink: the bottom cream layer's own look.</summary>
    public Sprite Foam { get; }

    public Sprite? Bottom { get; }

    public Sprite? Floating { get; }

    public Sprite? Garnish { get; }

    public Vector2 RimAnchor { get; }

    public Sprite Chick { get; }

    public IEnumerable<Sprite> All
    {
        get
        {
            IEnumerable<Sprite?> own = [.. Frames, Stream, Foam, Bottom, Floating, Garnish, Chick];
            return own.OfType<Sprite>().Concat(Cup.All);
        }
    }

    private static string RecipeName(DrinkLook look) => look.Recipe.ToString().ToLowerInvariant();

    /// <summary>The drink at a lower level: the rows of the whole drink below that level, and a surface on top.</summary>
    private Sprite Frame(string name, float share)
    {
        var shape = Look.Cup;
        float level = LiquidArt.Depth(shape, share);
        var box = LiquidArt.Box(shape, level);
        var whole = LiquidArt.Box(shape, shape.FillLevel);
        return ArtSprite.Make(name, box, LiquidAnchor, ArtSprite.Quick, p => LiquidArt.Surface(p, Look, level), (width, height) =>
        {
            var source = column.Value;
            var picture = new Bitmap(width, height);
            int firstRow = Math.Clamp((int)MathF.Ceiling(level - box.Y), 0, height);
            int offset = (int)(box.Y - whole.Y);
            int stride = width * 4;
            for (int row = firstRow; row < height; row++)
            {
                int from = row + offset;
                if (from >= 0 && from < source.Height)
                    Array.Copy(source.Pixels, from * source.Width * 4, picture.Pixels, row * stride, Math.Min(stride, source.Width * 4));
            }
            return picture;
        });
    }

    private static Bitmap Draw(RectF box, float scale, Action<Painter> draw)
    {
        var (width, height) = ArtSprite.Pixels(box, scale);
        var painter = new Painter(width, height);
        painter.Scale(scale);
        painter.Translate(-box.X, -box.Y);
        draw(painter);
        return painter.Target;
    }

    private static void StreamArt(Painter p, DrinkLook look, RectF box)
    {
        var color = look.PourColor;
        var stream = Path2D.RoundedRect(new RectF(-11, box.Y, 22, box.Height), 11);
        p.Fill(stream, new LinearGradient(new Vector2(-11, 0), new Vector2(11, 0),
        [
            new(0f, Tone.Darker(color, 0.15f).WithAlpha(0.95f)),
            new(0.35f, Tone.Lighter(color, 0.25f).WithAlpha(0.95f)),
            new(1f, Tone.Darker(color, 0.25f).WithAlpha(0.95f)),
        ]));
        p.Fill(Path2D.RoundedRect(new RectF(-6, box.Y, 3, box.Height), 1.5f), Rgba.White.WithAlpha(0.55f));
    }
}
