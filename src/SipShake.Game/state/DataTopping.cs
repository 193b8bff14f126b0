namespace SipShake.State;

/// <summary>The asset holding the topping pieces; read-only at run time.</summary>
public sealed class DataTopping
{
    public Topping data = new();
}
