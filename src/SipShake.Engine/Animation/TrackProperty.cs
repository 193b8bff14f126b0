namespace SipShake.Engine.Animation;

/// <summary>The one property of its target object that a track drives.</summary>
public enum TrackProperty
{
    LocalPosition,

    /// <summary>Degrees about the screen axis.</summary>
    LocalAngle,
    LocalScale,

    /// <summary>The colour of the object's sprite renderer or UI graphic.</summary>
    Color,

    /// <summary>The sprite of the object's sprite renderer or UI image; stepped.</summary>
    Sprite,

    /// <summary>The object's own active flag; stepped.</summary>
    Active,
}
