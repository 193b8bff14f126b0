using SipShake.Drink;
using SipShake.State;

namespace SipShake.Tests.Diy;

/// <summary>The cream and powder a replayed bubble tea leaves stored, and the plain cup a drink without them must show regardless.</summary>
public static class StoredCupLook
{
    /// <summary>What a replayed cream-and-cocoa bubble tea leaves behind.</summary>
    public static void LeftByABubbleTea()
    {
        GameData.Cream_Number = 2;
        GameData.Number_CaoCao = 1;
        GameData.Number_MatCha = 2;
    }

    /// <summary>Nothing stored any more, and the cup shows no cream and no powder.</summary>
    public static void AssertPlain(Spaceship cup)
    {
        Assert.Equal((0, 0, 0), (GameData.Cream_Number, GameData.Number_CaoCao, GameData.Number_MatCha));
        Assert.False(cup.kem2!.GameObject.ActiveSelf || cup.kem3!.GameObject.ActiveSelf);
        Assert.DoesNotContain(cup.kem1!.Sprite, new[] { cup.cacao, cup.cacao2, cup.botXanh, cup.botXanh2 });
    }
}
