using SipShake.Content.Menus;

namespace SipShake.Content.Diy;

/// <summary>The art every DIY making panel of one scene shares, each piece drawn once.</summary>
public sealed class DiyMakingLook
{
    /// <summary>The decoration panels' look: buttons, sheets, item pictures, hands and the selection marker.</summary>
    public DecorationLook Decoration { get; } = new();

    public DiyArt Art { get; } = new();

    public DrinkPortraits Portraits { get; } = new();
}
