using SipShake.Engine.Core;

namespace SipShake.Drink;

/// <summary>A marker some play-field objects carry; it has no behaviour.</summary>
public sealed class ResetToppings : Component
{
}
