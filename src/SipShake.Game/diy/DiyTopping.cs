namespace SipShake.Diy;

/// <summary>
/// One topping whose pieces a DIY drink records: the stem of its count properties, the selection flag whose cup
/// presses drop it (none for the melon, which its own button drops) and the making panel's record operation.
/// </summary>
public sealed record DiyTopping(string Stem, string? Flag, Action<DiyMakingPanel> Save)
{
    /// <summary>A row whose record operation is one of <typeparamref name="TPanel"/>'s own.</summary>
    public static DiyTopping Of<TPanel>(string stem, string? flag, Action<TPanel> save) where TPanel : DiyMakingPanel =>
        new(stem, flag, panel => save((TPanel)panel));
}
