using SipShake.Engine.Core;

namespace SipShake.Engine.UI;

/// <summary>
/// Sends the primary pointer's press, drag and release to the topmost UI element under it: the last-drawn
/// raycast-target graphic containing the point, and from there the nearest handler up its parents.
/// </summary>
public sealed class EventSystem
{
    private readonly Runtime runtime;
    private GameObject? pressed;
    private System.Numerics.Vector2 pressPosition;

    internal EventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The object the pointer went down on, while it is held.</summary>
    public GameObject? PressedObject => pressed.Exists() ? pressed : null;

    /// <summary>The topmost raycast-target graphic at a screen point, or none.</summary>
    public Graphic? RaycastTop(System.Numerics.Vector2 screenPoint)
    {
        Graphic? top = null;
        foreach (var g in DrawOrder.Graphics(runtime.World))
        {
            if (g.RaycastTarget && UiLayout.Resolve(g.GameObject).Screen.Contains(screenPoint))
                top = g;
        }
        return top;
    }

    internal void Dispatch()
    {
        var input = runtime.Input;
        var pos = input.PointerPosition;
        if (input.PointerDown)
        {
            var hit = RaycastTop(pos)?.GameObject;
            pressed = hit;
            pressPosition = pos;
            if (hit != null)
                Find<IPointerDownHandler>(hit)?.OnPointerDown(new PointerEventData { Position = pos, PressPosition = pos });
        }
        else if (input.PointerHeld && pressed.Exists() && input.PointerDelta != System.Numerics.Vector2.Zero)
        {
            Find<IDragHandler>(pressed!)?.OnDrag(new PointerEventData { Position = pos, Delta = input.PointerDelta, PressPosition = pressPosition });
        }

        if (input.PointerUp && pressed is { } target)
        {
            pressed = null;
            if (target.IsMissing())
                return;
            var data = new PointerEventData { Position = pos, PressPosition = pressPosition };
            Find<IPointerUpHandler>(target)?.OnPointerUp(data);
            var click = Find<IPointerClickHandler>(target);
            var releasedOn = RaycastTop(pos)?.GameObject;
            if (click != null && releasedOn != null && Find<IPointerClickHandler>(releasedOn) == click)
                click.OnPointerClick(data);
        }
    }

    private static T? Find<T>(GameObject from) where T : class
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.Live)
                continue;
            foreach (var c in t.GameObject.Components)
            {
                if (c is T handler && c.IsActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }
}
