using System.Numerics;
using SipShake.Engine.Core;

namespace SipShake.Menus;

/// <summary>
/// The one marker on the last chosen item button, shared by the decoration panels and the DIY making panels:
/// a copy of the panel's marker template as a child of the button at scale 1; placing a new one removes the old.
/// </summary>
public static class SelectionMarker
{
    public static void Place(Component panel, Template? selectOn, GameObject? button, List<GameObject> markers)
    {
        Clear(markers);
        // A reward granted after the panel or its button went away marks nothing.
        if (selectOn is null || button.IsMissing() || panel.IsDestroyed)
            return;
        var marker = selectOn.Instantiate(button!.Transform.Position, Quaternion.Identity);
        marker.Transform.SetParent(button.Transform, worldPositionStays: true);
        marker.Transform.LocalScale = Vector3.One;
        markers.Add(marker);
    }

    public static void Clear(List<GameObject> markers)
    {
        foreach (var marker in markers)
        {
            if (marker.Exists())
                Component.Destroy(marker);
        }
        markers.Clear();
    }
}
