using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// What names a sprite's picture: the game's art gives every picture a name of its own and makes it again by that
/// name (a scene built anew makes new sprites of the same pictures), so sprites with the same name, size and
/// pivot share one drawing, one texture and one cache file.
/// </summary>
public readonly record struct PictureKey(string Name, int Width, int Height, Vector2 Pivot, float PixelsPerUnit)
{
    public static PictureKey Of(Sprite sprite) => new(sprite.Name, sprite.Width, sprite.Height, sprite.Pivot, sprite.PixelsPerUnit);

    public override string ToString() =>
        FormattableString.Invariant($"{Name}\n{Width}x{Height}\n{Pivot.X:R},{Pivot.Y:R}\n{PixelsPerUnit:R}");
}
