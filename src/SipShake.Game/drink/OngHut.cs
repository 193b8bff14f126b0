using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;

namespace SipShake.Drink;

/// <summary>
/// Nudges a straw sideways when the phone is tilted: one push per tilt into a push band, and another only after
/// the tilt has passed through a band that re-arms that side.
/// </summary>
public sealed class OngHut : Component
{
    /// <summary>The straw's rigid body (scene data).</summary>
    public Rigidbody2D? rb;

    public bool isRight;
    public bool isLeft;

    /// <summary>Strength of a push (scene data).</summary>
    public float speed;

    protected override void Update()
    {
        var a = Input.Acceleration;
        float x = a.X;
        if (a.Y > 0.4f)
            return;

        if (x >= 0.1f && x < 0.5f)
            isRight = false;
        else if (x >= 0.5f && x < 0.9f)
            AddForce_Right();
        else if (x >= 0.9f)
            isRight = false;
        else if (x > -0.5f && x <= -0.1f)
            isLeft = false;
        else if (x > -0.9f && x <= -0.5f)
            AddForce_Left();
        else if (x <= -0.9f || (x > -0.1f && x < 0.1f))
            isLeft = false;

        // Only the leftward push is re-armed near level; the rightward one waits for its own band.
        if (x > -0.3f && x < 0.3f)
            isLeft = false;
    }

    public void AddForce_Right()
    {
        if (isRight)
            return;
        Push(1f);
        isRight = true;
    }

    public void AddForce_Left()
    {
        if (isLeft)
            return;
        Push(-1f);
        isLeft = true;
    }

    private void Push(float side)
    {
        if (rb.IsMissing())
            return;
        var right = Transform.Right;
        rb!.AddForce(new Vector2(right.X, right.Y) * (side * speed));
    }
}
