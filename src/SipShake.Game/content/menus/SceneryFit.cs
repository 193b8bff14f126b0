using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>
/// Sizes the play field's scenery to the main camera's view when it starts, keeping each picture's
/// proportions: the backdrop covers the whole view around the camera; the strip hangs from a fixed height and
/// reaches past the view's foot. The strip is fitted even while it is hidden, so it never shows unfitted.
/// </summary>
public sealed class SceneryFit : Component
{
    public SpriteRenderer? backdrop;
    public SpriteRenderer? strip;

    /// <summary>World height of the strip's top edge.</summary>
    public float stripTop;

    protected override void Start() => Fit();

    public void Fit()
    {
        if (Camera.Main is not { } camera)
            return;
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * camera.Aspect;
        var eye = camera.Transform.Position;
        if (backdrop?.Sprite is { } picture)
        {
            var size = picture.WorldSize;
            Place(backdrop.Transform, new Vector3(eye.X, eye.Y, 0), MathF.Max(2 * halfWidth / size.X, 2 * halfHeight / size.Y));
        }
        if (strip?.Sprite is { } band)
        {
            var size = band.WorldSize;
            float reach = stripTop - (eye.Y - halfHeight);
            Place(strip.Transform, new Vector3(eye.X, stripTop, 0), MathF.Max(2 * halfWidth / size.X, reach / size.Y));
        }
    }

    private static void Place(Transform transform, Vector3 position, float scale)
    {
        transform.Position = position;
        transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
