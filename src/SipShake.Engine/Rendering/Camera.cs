using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the screen axis. <see cref="OrthographicSize"/> is half the height of the
/// view in world units; the width follows the screen's aspect. Screen points have their origin at the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    public Rgba BackgroundColor { get; set; } = new(30, 24, 32);

    /// <summary>
    /// The active camera tagged "MainCamera" in the running game or, when none is tagged, the first active camera
    /// (of the object made first).
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var cam in Runtime.Current.World.Cameras)
            {
                if (!cam.IsActiveAndEnabled)
                    continue;
                if (cam.GameObject.CompareTag(MainCameraTag))
                    return cam;
                first ??= cam;
            }
            return first;
        }
    }

    public int PixelWidth => Runtime.Screen.Width;

    public int PixelHeight => Runtime.Screen.Height;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    public float Aspect => (float)PixelWidth / PixelHeight;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            c.X + (screen.X - PixelWidth / 2f) / ppu,
            c.Y + (screen.Y - PixelHeight / 2f) / ppu,
            screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            (world.X - c.X) * ppu + PixelWidth / 2f,
            (world.Y - c.Y) * ppu + PixelHeight / 2f,
            world.Z - c.Z);
    }
}
