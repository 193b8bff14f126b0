using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.State;

namespace SipShake.Drink;

/// <summary>
/// Makes the play field <see cref="sceneWidth"/> world units wide on every screen by sizing the camera from the
/// screen's pixels, then sets the play screen's canvas scale factor from the screen height. Acts once.
/// </summary>
public sealed class ViewportHandler : Component
{
    /// <summary>Half height, in world units, of an 11-unit-wide field on a 9 by 16 screen.</summary>
    private const float ReferenceHalfHeight = 9.777778f;

    private const float ReferencePixelHeight = 1920f;

    public float sceneWidth = 11f;
    public float tmp = 0.5f;
    public float unitsPerPixel;
    public float desiredHalfHeight;
    public Camera? cam;

    /// <summary>False applies the factor from the world height, true the one from the pixel height (scene data).</summary>
    public bool sss;

    /// <summary>The canvas scaler whose factor is set (scene data).</summary>
    public CanvasScaler? scaler;

    /// <summary>Added to both factors (scene data).</summary>
    public float tmpScale;

    public float scale;
    public float scale2;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        unitsPerPixel = sceneWidth / Runtime.Screen.Width;
        desiredHalfHeight = tmp * unitsPerPixel * Runtime.Screen.Height;
        if (cam.Exists())
            cam!.OrthographicSize = desiredHalfHeight;
        InitCanvas();
    }

    public void InitCanvas()
    {
        scale = Hundredths(GameData.ScreenSize().Y / ReferenceHalfHeight) + tmpScale;
        if (!sss)
            SetScaleFactor(scale);
        scale2 = Hundredths(Runtime.Screen.Height / ReferencePixelHeight) + tmpScale;
        if (sss)
            SetScaleFactor(scale2);
    }

    // Halves go to the even hundredth.
    private static float Hundredths(float value) => MathF.Round(value * 100f, MidpointRounding.ToEven) * 0.01f;

    private void SetScaleFactor(float factor)
    {
        // A factor of 0 or below (a large negative offset) would collapse the canvas; the scaler keeps its own.
        if (scaler.Exists() && factor > 0f)
            scaler!.ScaleFactor = factor;
    }
}
