using System.Numerics;

namespace SipShake.Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is and how far it moved since the last drag.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Movement since the previous drag event, in screen pixels.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
