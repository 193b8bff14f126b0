using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Engine.UI;

/// <summary>Works out where UI elements sit on screen, from their canvas down through their rect transforms.</summary>
internal static class UiLayout
{
    internal readonly record struct Frame(Vector2 Min, Vector2 Max, Vector2 Offset, float Scale, Canvas? Canvas)
    {
        /// <summary>Local canvas units to screen pixels.</summary>
        public Vector2 ToScreen(Vector2 local) => Offset + local * Scale;

        public ScreenRect Screen
        {
            get
            {
                var a = ToScreen(Min);
                var b = ToScreen(Max);
                return new ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            }
        }
    }

    public static Frame Resolve(GameObject go)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas != null && (go.Transform.Parent is null || go.Transform.Parent.GameObject.GetComponentInParent<Canvas>() is null))
            return new Frame(Vector2.Zero, canvas.Size, Vector2.Zero, canvas.ScaleFactor, canvas);

        if (go.Transform.Parent is null)
        {
            // A stray UI element outside any canvas: treat the screen as its parent.
            var screen = go.Runtime.Screen;
            return Place(go, new Frame(Vector2.Zero, new Vector2(screen.Width, screen.Height), Vector2.Zero, 1f, null));
        }
        return Place(go, Resolve(go.Transform.Parent.GameObject));
    }

    private static Frame Place(GameObject go, Frame parent)
    {
        var rt = go.GetComponent<RectTransform>();
        Vector2 min, max, pivot;
        if (rt is null)
        {
            min = parent.Min;
            max = parent.Max;
            pivot = (min + max) / 2;
        }
        else
        {
            var size = parent.Max - parent.Min;
            var anchorLo = parent.Min + size * rt.AnchorMin;
            var anchorHi = parent.Min + size * rt.AnchorMax;
            var span = anchorHi - anchorLo + rt.SizeDelta;
            pivot = anchorLo + (anchorHi - anchorLo) * rt.Pivot + rt.AnchoredPosition;
            min = pivot - span * rt.Pivot;
            max = min + span;
        }

        // The element's own scale (a pressed button shrinking, say) applies about its pivot and to its children.
        var scale = go.Transform.LocalScale;
        float s = (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) / 2f;
        var pivotScreen = parent.ToScreen(pivot);
        float childScale = parent.Scale * s;
        var offset = pivotScreen - pivot * childScale;
        return new Frame(min, max, offset, childScale, parent.Canvas);
    }
}
