namespace SipShake.Engine.Rendering;

/// <summary>Sprites every host can rely on.</summary>
public static class Sprites
{
    /// <summary>A white pixel, tinted to draw flat colour.</summary>
    public static Sprite White { get; } = new("white", 1, 1, () =>
    {
        var b = new Bitmap(1, 1);
        b[0, 0] = Rgba.White;
        return b;
    });
}
