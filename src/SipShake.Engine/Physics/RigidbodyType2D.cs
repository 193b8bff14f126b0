namespace SipShake.Engine.Physics;

/// <summary>How a body moves: by the simulation, by its transform (pushing what it meets), or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
