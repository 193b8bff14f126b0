using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.State;

public static partial class GameData
{
    /// <summary>Half the width and half the height, in world units, of what the main camera shows; worked out anew each call.</summary>
    public static Vector2 ScreenSize()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("ScreenSize needs a main camera in the scene.");
        var origin = camera.ScreenToWorldPoint(new Vector3(0, 0, 0));
        var right = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, 0, 0));
        var top = camera.ScreenToWorldPoint(new Vector3(0, camera.PixelHeight, 0));
        float x = 0.5f * Vector2.Distance(new Vector2(origin.X, origin.Y), new Vector2(right.X, right.Y));
        float y = 0.5f * Vector2.Distance(new Vector2(origin.X, origin.Y), new Vector2(top.X, top.Y));
        return new Vector2(x, y);
    }
}
