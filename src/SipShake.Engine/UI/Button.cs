using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Engine.UI;

/// <summary>
/// A pressable element. A press shrinks it a little for feedback; releasing over it calls every bound handler
/// in the order they were bound.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedScale = 0.92f;
    private readonly List<Action> handlers = new();
    private Vector3 restScale = Vector3.One;
    private bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Binds a handler; a handler with an argument is bound with the argument fixed, as a scene binding would.</summary>
    public void AddListener(Action handler) => handlers.Add(handler);

    public void AddListener<T>(Action<T> handler, T argument) => handlers.Add(() => handler(argument));

    public void RemoveAllListeners() => handlers.Clear();

    public int ListenerCount => handlers.Count;

    /// <summary>Presses the button as a tap on it would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        foreach (var handler in handlers.ToArray())
            handler();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable)
            return;
        pressed = true;
        restScale = Transform.LocalScale;
        Transform.LocalScale = restScale * PressedScale;
    }

    public void OnPointerUp(PointerEventData eventData) => Unpress();

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected internal override void OnDisable() => Unpress();

    private void Unpress()
    {
        if (!pressed)
            return;
        pressed = false;
        Transform.LocalScale = restScale;
    }
}
