using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Drink;

/// <summary>
/// A placed sticker: it follows the finger when dragged, and two quick taps peel it off. A tap is a press
/// released within <see cref="maxDurationForTap"/> seconds of game time, however far the finger moved; a longer
/// press starts the count again. Pressing a sticker also puts the current tool down.
/// </summary>
public sealed class MoveStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? stickRect;

    /// <summary>Game time of the last press, in seconds.</summary>
    public float touch0StartTime;

    public float maxDurationForTap = 0.4f;

    /// <summary>Quick taps counted so far.</summary>
    public float number;

    protected override void Start() => stickRect = GetComponent<RectTransform>();

    public void OnPointerDown(PointerEventData eventData)
    {
        GameController.Instance?.ResetData();
        touch0StartTime = (float)Time.Time;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (stickRect.IsMissing())
            return;
        // The pointer moves in screen pixels; the rectangle lives in canvas units.
        float scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        stickRect!.AnchoredPosition += eventData.Delta / scale;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if ((float)Time.Time - touch0StartTime <= maxDurationForTap)
        {
            number += 1f;
            if (number >= 2f)
                Destroy(GameObject);
        }
        else
        {
            number = 0f;
        }
    }
}
