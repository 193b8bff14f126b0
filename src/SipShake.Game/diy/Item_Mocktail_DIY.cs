/*
 * Ties the shared DIY entry to mocktails: each method takes no argument and passes one fixed base
 * to the inherited Replay or Delete, so a base needs one method of each sort.
 */
using static SipShake.State.EnumManager;

namespace SipShake.Diy;

/// <summary>A saved mocktail DIY drink in the list.</summary>
public sealed class Item_Mocktail_DIY : DiyEntry
{
    protected override DiyKind Kind => DiyKind.Mocktail;

    public void Tail_Mary() => Replay(taik_mary);
    public void Tail_Lagoon() => Replay(taik_lagoon);
    public void Tail_Derella() => Replay(taik_derella);
    public void Tail_Mojito() => Replay(taik_mojito);
    /// <summary>
    /// The two belini bases are separate recipes, so Tail_Belini pairs with Exit_belini and
    /// Tail_Belini2 with Exit_belini2.
    /// </summary>
    public void Tail_Belini() => Replay(taik_belini);
    public void Tail_Belini2() => Replay(taik_belini2);
    public void Tail_Shirley() => Replay(taik_shirley);

    public void Exit_Mary() => Delete(taik_mary);
    public void Exit_lagoon() => Delete(taik_lagoon);
    public void Exit_derella() => Delete(taik_derella);
    public void Exit_mojito() => Delete(taik_mojito);
    public void Exit_belini() => Delete(taik_belini);
    public void Exit_belini2() => Delete(taik_belini2);
    public void Exit_shirley() => Delete(taik_shirley);
}
