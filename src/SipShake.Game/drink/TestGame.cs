using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;

namespace SipShake.Drink;

/// <summary>
/// A flick test: pressing on the body and dragging more than one world unit throws it toward the pointer,
/// once per press, harder the longer the drag.
/// </summary>
public sealed class TestGame : Component
{
    public Vector2 startPos;
    public Vector2 endPos;
    public Vector2 direction;
    public Rigidbody2D? rb;

    /// <summary>Force per world unit of drag (scene data).</summary>
    public float force;

    public bool isRun;

    private bool pressed;

    protected override void Start()
    {
        isRun = false;
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            if (PointerWorld() is { } at && IsOnThisBody(at))
            {
                pressed = true;
                startPos = at;
            }
        }
        else if (pressed && Input.PointerHeld)
        {
            Drag();
        }
        else if (pressed && Input.PointerUp)
        {
            pressed = false;
            isRun = false;
        }
    }

    private void Drag()
    {
        if (isRun || PointerWorld() is not { } at)
            return;
        endPos = at;
        direction = startPos - endPos;
        if (Vector2.Distance(startPos, endPos) > 1f)
        {
            rb?.AddForce(-direction * force);
            isRun = true;
        }
    }

    private bool IsOnThisBody(Vector2 point)
    {
        var hit = Runtime.Physics.OverlapPoint(point);
        return hit is not null && (hit.GameObject == GameObject || (rb is not null && hit.AttachedRigidbody == rb));
    }

    private static Vector2? PointerWorld()
    {
        var camera = Camera.Main;
        if (camera is null)
            return null;
        var p = camera.ScreenToWorldPoint(new Vector3(camera.Runtime.Input.PointerPosition, 0f));
        return new Vector2(p.X, p.Y);
    }
}
