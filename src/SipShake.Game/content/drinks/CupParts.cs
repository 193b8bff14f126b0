using SipShake.Drink;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The named parts of one placed cup, as the cup components want them. The drinking points exist only on the
/// cups of normal play; a DIY cup stays where it is.
/// </summary>
internal sealed class CupParts
{
    /// <summary>The recipe's pictures the cup was built from.</summary>
    public required DrinkArt Art { get; init; }

    /// <summary>The object that turns and moves: it carries the animator, the walls and the cup component.</summary>
    public required GameObject Cup { get; init; }

    public required Animator Anim { get; init; }

    /// <summary>The drink's picture, which the pour animation steps through its frames.</summary>
    public required SpriteRenderer Liquid { get; init; }

    /// <summary>The foam and cream layers on the drink's surface.</summary>
    public required GameObject Cream { get; init; }

    /// <summary>The pieces drawn floating at the surface, for drinks that have them.</summary>
    public SpriteRenderer? Floating { get; init; }

    public required SpriteRenderer Kem1 { get; init; }
    public required SpriteRenderer Kem2 { get; init; }
    public required SpriteRenderer Kem3 { get; init; }

    public required Sprite Cacao { get; init; }
    public required Sprite Cacao2 { get; init; }
    public required Sprite BotXanh { get; init; }
    public required Sprite BotXanh2 { get; init; }

    public required GameObject Chim { get; init; }
    public required GameObject ChimLefp1 { get; init; }
    public required GameObject ChimLefp2 { get; init; }

    public required BuoyancyArea Bou { get; init; }
    public required BuoyancyArea BouNoi { get; init; }

    /// <summary>The trigger tagged "Roi" where falling pieces land.</summary>
    public required Collider2D Landing { get; init; }

    public GameObject? PointStart { get; init; }
    public GameObject? PointHalfEndR { get; init; }
    public GameObject? PointEndR { get; init; }
    public GameObject? PointHalfEndL { get; init; }
    public GameObject? PointEndRL { get; init; }
    public GameObject? PointRemain { get; init; }
    public GameObject? PointDocNguoc { get; init; }
    public GameObject? PointXuoiNguoc2 { get; init; }

    /// <summary>The parts that the play cup and the DIY cup both drive, under the names of the fields that hold them.</summary>
    public (string Field, object Part)[] Shared =>
    [
        (nameof(Spaceship.chim), Chim.Transform),
        (nameof(Spaceship.chim_Lefp1), ChimLefp1.Transform),
        (nameof(Spaceship.chim_Lefp2), ChimLefp2.Transform),
        (nameof(Spaceship.bou), Bou),
        (nameof(Spaceship.bou_Noi), BouNoi),
        (nameof(Spaceship.anim), Anim),
        (nameof(Spaceship.kem1), Kem1),
        (nameof(Spaceship.kem2), Kem2),
        (nameof(Spaceship.kem3), Kem3),
        (nameof(Spaceship.cacao), Cacao),
        (nameof(Spaceship.cacao2), Cacao2),
        (nameof(Spaceship.botXanh), BotXanh),
        (nameof(Spaceship.botXanh2), BotXanh2),
    ];
}
