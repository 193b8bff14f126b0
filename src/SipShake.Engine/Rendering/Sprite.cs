using System.Numerics;

namespace SipShake.Engine.Rendering;

/// <summary>
/// A picture the game draws in code. Its pixels are made on first use, so a headless run that never
/// draws never pays for rasterising; the window host asks for them once and keeps the texture.
/// </summary>
public sealed class Sprite
{
    private readonly Func<Bitmap> rasterize;
    private readonly object gate = new();
    private Bitmap? pixels;

    public Sprite(string name, int width, int height, Func<Bitmap> rasterize, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Width = width;
        Height = height;
        this.rasterize = rasterize;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Runtime.CurrentOrNull?.Pictures?.Made(this);
    }

    public string Name { get; }

    /// <summary>Size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Point of the picture placed at its object's position, as a fraction from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Pixels per world unit when the sprite is drawn on the play field.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public bool IsRasterized => pixels != null;

    /// <summary>The pixels, made once; safe to ask for from the host's art thread and the main thread at once.</summary>
    public Bitmap Pixels
    {
        get
        {
            if (pixels != null)
                return pixels;
            lock (gate)
            {
                if (pixels != null)
                    return pixels;
                pixels = Checked(rasterize());
                return pixels;
            }
        }
    }

    /// <summary>
    /// The pixels, made afresh without keeping them when they are not kept already: for a host that keeps its
    /// own copy (a texture), so the picture is not held twice.
    /// </summary>
    public Bitmap Draw()
    {
        if (pixels != null)
            return pixels;
        lock (gate)
            return pixels ?? Checked(rasterize());
    }

    private Bitmap Checked(Bitmap made) =>
        made.Width == Width && made.Height == Height
            ? made
            : throw new InvalidOperationException($"Sprite '{Name}' promised {Width}x{Height} but drew {made.Width}x{made.Height}.");

    public override string ToString() => $"Sprite {Name} ({Width}x{Height})";
}
