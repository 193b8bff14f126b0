namespace SipShake.Diy;

/// <summary>How a topping button of a DIY making panel acts when pressed.</summary>
public enum DiyItemForm
{
    /// <summary>Marks itself, offers an interstitial, clears the selection and sets its flag.</summary>
    Free,

    /// <summary>Marks itself, clears the selection and sets its flag only once its rewarded ad is granted.</summary>
    Rewarded,

    /// <summary>Drops, records and counts one piece at once, leaving the selection as it is.</summary>
    DirectDrop,
}
