using SipShake.Engine.Core;
using SipShake.Engine.Physics;

namespace SipShake.Drink;

/// <summary>A removal area: whatever tagged "Obs" reaches it is removed.</summary>
public sealed class Destroy_Obs : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Obs"))
            Destroy(other.GameObject);
    }
}
