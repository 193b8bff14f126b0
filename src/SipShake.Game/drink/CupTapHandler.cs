using SipShake.Engine.Core;

namespace SipShake.Drink;

/// <summary>
/// A press on the play cup: counts it, may open the topping progress pause, then applies the current tool:
/// the kind's toppings first, then straws, then stickers. The four kinds differ only in their toppings table.
/// </summary>
public abstract class CupTapHandler : Component
{
    /// <summary>Where a sticker is placed; it becomes the sticker's parent.</summary>
    public Transform? posStick;

    protected abstract int Kind { get; }

    public void Down()
    {
        var g = GameController.Instance;
        if (g is null)
            return;
        g.ValueTopping += 1;
        g.CheckPopupMakeTopping();
        if (CupTaps.ApplyFirst(g, CupTaps.ToppingsOf(Kind)) || CupTaps.ApplyFirst(g, CupTaps.Straws))
            return;
        foreach (var (flag, stick) in CupTaps.Stickers)
        {
            if (g.GetFlag(flag))
            {
                stick(g, posStick);
                return;
            }
        }
    }
}

public sealed class TouchGame : CupTapHandler
{
    protected override int Kind => 1;
}

public sealed class TouchCofffee : CupTapHandler
{
    protected override int Kind => 2;
}

public sealed class TouchMocktaik : CupTapHandler
{
    protected override int Kind => 3;
}

public sealed class TouchSmooth : CupTapHandler
{
    protected override int Kind => 4;
}
