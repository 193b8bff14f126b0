using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Content.Diy;

/// <summary>
/// Lays its shown children out in rows from the top, in their order, so a deleted entry's gap closes at once;
/// shows a hint instead while there is nothing to lay out.
/// </summary>
public sealed class EntryGrid : Component
{
    public int columns = 3;

    /// <summary>From one cell's centre to the next, in canvas units.</summary>
    public Vector2 pitch = new(340, 260);

    public GameObject? emptyHint;

    protected override void LateUpdate()
    {
        int index = 0;
        foreach (var child in Transform.Children)
        {
            var go = child.GameObject;
            if (go.IsDestroyed || !go.ActiveSelf || go.GetComponent<RectTransform>() is not { } rect)
                continue;
            int row = index / columns, column = index % columns;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2((column - (columns - 1) / 2f) * pitch.X, -(row + 0.5f) * pitch.Y);
            index++;
        }
        if (emptyHint.Exists() && emptyHint!.ActiveSelf != (index == 0))
            emptyHint.SetActive(index == 0);
    }
}
