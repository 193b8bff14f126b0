namespace SipShake.State;

/// <summary>The asset holding the drink bodies, DIY cups, straws and stickers; read-only at run time.</summary>
public sealed class DataLevel
{
    public Level data = new();
}
