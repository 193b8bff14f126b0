namespace SipShake.Engine.Core;

/// <summary>Base of everything that can be destroyed: scene objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has actually been removed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }
}

public static class EngineObjectExtensions
{
    /// <summary>
    /// The missing-object test: a reference that was never set and one whose object has been destroyed
    /// both count as missing. Game code tests references with this, never with a bare null check.
    /// </summary>
    public static bool IsMissing(this EngineObject? obj) => obj is null || obj.IsDestroyed;

    public static bool Exists(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
