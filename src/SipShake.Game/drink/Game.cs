using System.Globalization;
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Drink;

/// <summary>
/// A gyroscope readout: how far the phone's forward direction has risen or fallen since the component started,
/// in degrees, with "Up", "Down" or "Center".
/// </summary>
public sealed class Game : Component
{
    private const float Rad2Deg = 57.29578f;

    /// <summary>Degrees either side of the starting elevation that still read "Center".</summary>
    public const float angTolerance = 20f;

    /// <summary>Where the readout is written (scene data).</summary>
    public Text? textComponent;

    /// <summary>Elevation at start, in degrees.</summary>
    public float initAng;

    private bool reading;

    protected override void Start()
    {
        if (!Input.GyroSupported)
            throw new NotSupportedException("Device does not support Gyroscopoe");
        initAng = Elevation(Attitude());
        reading = true;
    }

    protected override void Update()
    {
        if (!reading)
            return;
        float e = Elevation(Attitude()) - initAng;
        string label = e < -angTolerance ? "Down" : e > angTolerance ? "Up" : "Center";
        if (textComponent.Exists())
            textComponent!.Value = e.ToString(CultureInfo.InvariantCulture) + "\n" + label;
    }

    /// <summary>The device attitude turned into scene space: a quarter turn about x after flipping its handedness.</summary>
    private Quaternion Attitude()
    {
        var q = Input.GyroAttitude;
        var flipped = new Quaternion(q.X, q.Y, -q.Z, -q.W);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * flipped;
    }

    private static float Elevation(Quaternion rotation)
    {
        var v = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(v.Y, new Vector2(v.X, v.Z).Length()) * Rad2Deg;
    }
}
