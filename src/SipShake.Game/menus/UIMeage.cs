using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Menus;

/// <summary>
/// Fits a canvas to the screen's shape once, when it starts: screens close to 4:3 match the canvas to the
/// height, every other shape to the width.
/// </summary>
public sealed class UIMeage : Component
{
    /// <summary>The object carrying the camera whose pixel size is measured.</summary>
    public GameObject? mainCamera;

    /// <summary>The canvas scaler whose match is set.</summary>
    public CanvasScaler? can;

    protected override void Start() => CheckIphone();

    public void CheckIphone()
    {
        int id = GetDeviceId();
        if (can is null)
            return;
        if (id == 2)
            can.MatchWidthOrHeight = 1f;
        else if (id == 0 || id == 1)
            can.MatchWidthOrHeight = 0f;
    }

    /// <summary>The screen class: 0 for about 16:9 (and anything unlisted), 1 for about 19.5:9, 2 for about 4:3.</summary>
    public int GetDeviceId()
    {
        var camera = mainCamera?.GetComponent<Camera>();
        float width = camera?.PixelWidth ?? Runtime.Screen.Width;
        float height = camera?.PixelHeight ?? Runtime.Screen.Height;
        return ScreenClass(width, height);
    }

    internal static int ScreenClass(float width, float height)
    {
        float r = MathF.Max(width, height) / MathF.Min(width, height);
        if (r > 1.7f && r < 1.8f)
            return 0;
        if (r > 2.1f && r < 2.2f)
            return 1;
        if (r > 1.3f && r < 1.4f)
            return 2;
        return 0;
    }
}
