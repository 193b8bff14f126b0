using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>
/// Sizes a play-field picture to the main camera's view when it starts, keeping its proportions: a backdrop
/// covers the whole view around the camera; a strip hangs from a fixed height and reaches past the view's foot.
/// </summary>
public sealed class BackdropFit : Component
{
    /// <summary>World height of the picture's top edge; NaN centres the picture on the camera instead.</summary>
    public float top = float.NaN;

    protected override void Start() => Fit();

    public void Fit()
    {
        var camera = Camera.Main;
        if (camera is null || GetComponent<SpriteRenderer>()?.Sprite is not { } sprite)
            return;
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * camera.Aspect;
        var eye = camera.Transform.Position;
        var size = sprite.WorldSize;
        float scale;
        if (float.IsNaN(top))
        {
            scale = MathF.Max(2 * halfWidth / size.X, 2 * halfHeight / size.Y);
            Transform.Position = new Vector3(eye.X, eye.Y, 0);
        }
        else
        {
            float reach = top - (eye.Y - halfHeight);
            scale = MathF.Max(2 * halfWidth / size.X, reach / size.Y);
            Transform.Position = new Vector3(eye.X, top, 0);
        }
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
