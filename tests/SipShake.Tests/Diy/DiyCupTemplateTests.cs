/*
 * Instantiates the DIY cup of each recipe in a headless game and checks the references held by its
 * Boba_Diy component. They must point to parts inside that same cup.
 */
using System.Numerics;
using SipShake.Content.Drinks;
using SipShake.Diy;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Diy;

public class DiyCupTemplateTests
{
    /// <summary>
    /// Built from the enum itself, so a recipe added there is tested without a change here.
    /// </summary>
    public static TheoryData<EnumManager> AllRecipes => new(Enum.GetValues<EnumManager>());

    [Theory]
    [MemberData(nameof(AllRecipes))]
    public void EveryDiyCupCarriesThePourComponentWiredToItsOwnParts(EnumManager recipe)
    {
        using var game = new HeadlessGame();
        var body = DrinkTemplates.DiyCup(recipe).Instantiate(Vector3.Zero, Quaternion.Identity);
        var cup = Assert.Single(body.GetComponentsInChildren<Boba_Diy>(includeInactive: true));

        // Beside the animator, so the pour's end event reaches it.
        Assert.Same(cup.GameObject.GetComponent<Animator>(), cup.anim);
        Transform?[] parts = [cup.chim, cup.chim_Lefp1, cup.chim_Lefp2, cup.bou?.Transform, cup.bou_Noi?.Transform, cup.kem1?.Transform,
            cup.kem2?.Transform, cup.kem3?.Transform];
        Assert.All(parts, p => Assert.True(p != null && IsUnder(p, cup.Transform), $"{p?.GameObject.Name} is not part of the cup"));
        // The names are in the order of the parts array above, so two swapped references fail even
        // though both lie under the cup.
        Assert.Equal(["chim", "chim_Lefp1", "chim_Lefp2", "bou", "bou_Noi", "kem1", "kem2", "kem3"], parts.Select(p => p!.GameObject.Name));
        Assert.All(new[] { cup.cacao, cup.cacao2, cup.botXanh, cup.botXanh2 }, Assert.NotNull);
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        // The walk starts at t itself, so the root counts as being under itself.
        for (var at = t; at != null; at = at.Parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }
}
