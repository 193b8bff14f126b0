namespace SipShake.Diy;

/// <summary>
/// One topping button of a DIY making panel: its handler name (also the button object's name), the selection
/// flag of the drink controller it sets (none for the direct drop) and its form.
/// </summary>
public sealed record DiyItem(string Button, string? Flag, DiyItemForm Form)
{
    public bool IsRewarded => Form == DiyItemForm.Rewarded;
}
