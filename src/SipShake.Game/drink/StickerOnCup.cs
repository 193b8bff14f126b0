using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Drink;

/// <summary>
/// Keeps a placed sticker on its spot of the play cup as the cup moves and turns, so it leaves with the cup at the
/// finish instead of hanging where the cup was. The sticker stays a child of its sticker point on the canvas and
/// upright; a drag moves it to another spot, which it then keeps.
/// </summary>
public sealed class StickerOnCup : Component
{
    // Closer than this, in screen pixels, the sticker is where it was left: nothing but the cup moved it.
    private const float Unmoved = 0.01f;

    private RectTransform? rect;
    private Spaceship? cup;
    private Vector3 spot;
    private Vector2 shown;

    protected override void Start() => rect = GetComponent<RectTransform>();

    // After the cup has moved this frame, and after any drag.
    protected override void LateUpdate()
    {
        if (rect.IsMissing() || Camera.Main is not { } camera || GameController.Instance?.PlayCup() is not { } now)
            return;
        var at = rect!.ScreenRect.Center;
        if (now != cup || Vector2.DistanceSquared(at, shown) > Unmoved * Unmoved)
        {
            // A new cup, or the finger moved it: this is its spot on the cup now.
            cup = now;
            spot = now.Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(at, 0f)));
            shown = at;
            return;
        }
        var want = camera.WorldToScreenPoint(now.Transform.TransformPoint(spot));
        var to = new Vector2(want.X, want.Y);
        // A cup at rest leaves the sticker untouched, so a still screen is not drawn again.
        if (Vector2.DistanceSquared(to, at) <= Unmoved * Unmoved)
            return;
        // Screen pixels to canvas units, as a drag moves it.
        float scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        rect.AnchoredPosition += (to - at) / scale;
        shown = rect.ScreenRect.Center;
    }
}
