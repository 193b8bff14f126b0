namespace SipShake.Menus;

/// <summary>How an item button of a decoration panel or a DIY making panel acts when pressed.</summary>
public enum ItemForm
{
    /// <summary>Marks itself, offers an interstitial, clears the selection and sets its flag.</summary>
    Free,

    /// <summary>Does the same as a free item, without the interstitial, only once its rewarded ad is granted.</summary>
    Rewarded,

    /// <summary>Offers an interstitial and clears the selection; sets nothing and leaves the marker.</summary>
    ClearOnly,

    /// <summary>DIY only: marks itself, offers an interstitial and drops, records and counts one piece at once, leaving the selection as it is.</summary>
    DirectDrop,

    /// <summary>Offers an interstitial and puts its design over the cup.</summary>
    FreeCup,

    /// <summary>Puts its design over the cup once its rewarded ad is granted.</summary>
    RewardedCup,
}

/// <summary>
/// One item button of a decoration or DIY making panel: its handler name (also the button object's name), the
/// selection flag it sets on the drink controller (none for cups, the clear-only button and the direct drop),
/// its form, and for cups the design number 1 to 6.
/// </summary>
public sealed record DecorationItem(string Button, string? Flag, ItemForm Form, int Cup = 0)
{
    public bool IsRewarded => Form is ItemForm.Rewarded or ItemForm.RewardedCup;

    public bool IsCup => Form is ItemForm.FreeCup or ItemForm.RewardedCup;
}
