using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Drink;

/// <summary>
/// The bubble-tea look both cups carry: the second and third cream layers can be shown, and a cocoa or matcha
/// colour goes on all three. The cups keep the layers and sprites as their own fields and hand them in.
/// </summary>
internal readonly record struct CupLook(
    SpriteRenderer? Kem1,
    SpriteRenderer? Kem2,
    SpriteRenderer? Kem3,
    Sprite? Cacao,
    Sprite? Cacao2,
    Sprite? BotXanh,
    Sprite? BotXanh2)
{
    /// <summary>A new cup starts with no presses counted by the drink controller.</summary>
    public static void ResetPresses()
    {
        if (GameController.Instance is not { } g)
            return;
        g.isCream = 0;
        g.isCacao = 0;
        g.isMatcha = 0;
    }

    /// <summary>
    /// Shows what the presses on the cup have added so far. Presses count up from 0; from the third press of one
    /// thing on nothing changes any more, and nothing is ever hidden or put back.
    /// </summary>
    public void FollowPresses()
    {
        if (GameController.Instance is not { } g)
            return;
        if (g.isCream == 1)
            Show(Kem2, true);
        else if (g.isCream == 2)
            Show(Kem3, true);
        Powder(g.isCacao, g.isMatcha);
    }

    /// <summary>The stored cream count: 0 hides both extra layers, 1 shows one, 2 both; other values change nothing.</summary>
    public void Cream(int count)
    {
        if (count is < 0 or > 2)
            return;
        Show(Kem2, count >= 1);
        Show(Kem3, count == 2);
    }

    /// <summary>One or two of a powder picks its lighter or stronger colour; other counts change nothing.</summary>
    public void Powder(int cocoa, int matcha)
    {
        // Matcha goes on after cocoa, so it wins when both are counted.
        Colour(cocoa, Cacao, Cacao2);
        Colour(matcha, BotXanh, BotXanh2);
    }

    private void Colour(int presses, Sprite? one, Sprite? two)
    {
        if (presses == 1)
            Paint(one);
        else if (presses == 2)
            Paint(two);
    }

    private void Paint(Sprite? sprite)
    {
        Paint(Kem1, sprite);
        Paint(Kem2, sprite);
        Paint(Kem3, sprite);
    }

    private static void Paint(SpriteRenderer? layer, Sprite? sprite)
    {
        if (layer.Exists())
            layer!.Sprite = sprite;
    }

    private static void Show(SpriteRenderer? layer, bool shown)
    {
        if (layer.Exists())
            layer!.GameObject.SetActive(shown);
    }
}
