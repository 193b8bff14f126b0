using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Drink;

/// <summary>
/// Keeps a canvas element that decorates the play cup (a placed sticker, the cup-design overlay) on its spot of
/// the cup as the cup moves and turns, so it tips with the cup while it is drunk and leaves with it at the finish
/// instead of hanging where the cup was. The element stays where its panel put it in the hierarchy; a drag moves a
/// sticker to another spot, which it then keeps.
/// </summary>
public sealed class KeptOnCup : Component
{
    // Closer than this, in screen pixels or degrees, the element is where it was left: nothing but the cup moved it.
    private const float Unmoved = 0.01f;

    /// <summary>
    /// The element outlives its cup (the cup-design overlay stays across refills): each new cup takes it at the
    /// place its panel gave it, not wherever the last cup carried it off to.
    /// </summary>
    public bool HomeForEachCup;

    private RectTransform? rect;
    private Image? picture;
    private Spaceship? cup;
    private Vector3 spot;
    private float turn;
    private Vector2 shown;
    private Vector2 home;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        picture = GetComponent<Image>();
        if (rect != null)
            home = rect.AnchoredPosition;
    }

    // After the cup has moved this frame, and after any drag.
    protected override void LateUpdate()
    {
        if (rect.IsMissing() || Camera.Main is not { } camera || GameController.Instance?.PlayCup() is not { } now)
            return;
        if (now != cup && HomeForEachCup)
        {
            rect!.AnchoredPosition = home;
            if (picture != null)
                picture.Angle = 0f;
        }
        var at = rect!.ScreenRect.Center;
        // The cup's turn on screen, clockwise, as its sprites are drawn.
        float cupAngle = -now.Transform.Angle;
        if (now != cup || Vector2.DistanceSquared(at, shown) > Unmoved * Unmoved)
        {
            // A new cup, or the finger moved it: this is its spot on the cup now, at its present slant to the cup.
            cup = now;
            spot = now.Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(at, 0f)));
            turn = (picture?.Angle ?? 0f) - cupAngle;
            shown = at;
            return;
        }
        if (picture != null && MathF.Abs(picture.Angle - (cupAngle + turn)) > Unmoved)
            picture.Angle = cupAngle + turn;
        var want = camera.WorldToScreenPoint(now.Transform.TransformPoint(spot));
        var to = new Vector2(want.X, want.Y);
        // A cup at rest leaves the element untouched, so a still screen is not drawn again.
        if (Vector2.DistanceSquared(to, at) <= Unmoved * Unmoved)
            return;
        // Screen pixels to canvas units, as a drag moves it.
        float scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        rect.AnchoredPosition += (to - at) / scale;
        shown = rect.ScreenRect.Center;
    }
}
