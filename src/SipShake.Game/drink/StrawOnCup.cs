using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;

namespace SipShake.Drink;

/// <summary>
/// Holds a straw in the play cup while the cup heads off to an end point, so it leaves with the cup at the finish
/// instead of being left behind in the air; at any other time the straw is loose in the cup. A straw that has
/// already fallen out when the finish begins stays loose and falls on. If the finish is called off, the straw is
/// let go where it is, moving as the cup moved it.
/// </summary>
public sealed class StrawOnCup : Component
{
    private Rigidbody2D? rb;
    private Spaceship? holder;
    private Vector3 spot;
    private Quaternion turn;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    // After the cup has moved this frame.
    protected override void LateUpdate()
    {
        var cup = GameController.Instance?.PlayCup();
        bool finishing = cup is not null && cup.IsFinishing;
        if (finishing && holder != cup && InCup(cup!))
        {
            holder = cup;
            spot = cup!.Transform.InverseTransformPoint(Transform.Position);
            turn = Quaternion.Inverse(cup.Transform.Rotation) * Transform.Rotation;
            if (rb.Exists())
                rb!.BodyType = RigidbodyType2D.Kinematic;
        }
        else if (!finishing && holder is not null)
        {
            holder = null;
            if (rb.Exists())
                rb!.BodyType = RigidbodyType2D.Dynamic;
            return;
        }
        if (holder is null)
            return;
        Transform.Position = holder.Transform.TransformPoint(spot);
        Transform.Rotation = holder.Transform.Rotation * turn;
    }

    // One end of the straw is within the box of the cup's walls, in the cup's own frame.
    private bool InCup(Spaceship cup)
    {
        if (cup.GetComponent<EdgeCollider2D>() is not { } walls || GetComponent<BoxCollider2D>() is not { } tube)
            return true;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var p in walls.Points)
        {
            low = Vector2.Min(low, p);
            high = Vector2.Max(high, p);
        }
        for (int end = -1; end <= 1; end += 2)
        {
            var at = cup.Transform.InverseTransformPoint(Transform.TransformPoint(new Vector3(0f, end * tube.Size.Y / 2f, 0f)));
            if (at.X >= low.X && at.X <= high.X && at.Y >= low.Y && at.Y <= high.Y)
                return true;
        }
        return false;
    }
}
