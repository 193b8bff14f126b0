/*
 * Lists the live UI graphics lazily from back to front, so each lies over those before it, which
 * is why the pointer raycast keeps its last hit.
 */
using SipShake.Engine.Core;

namespace SipShake.Engine.UI;

/// <summary>The order UI is drawn in: canvases by sorting order, then each tree depth-first, parents before children.</summary>
internal static class DrawOrder
{
    /// <summary>
    /// A canvas below another is left out because the outer canvas's walk reaches its graphics; its
    /// own SortingOrder then has no effect.
    /// </summary>
    public static IEnumerable<Canvas> Canvases(World world) =>
        world.FindAll<Canvas>()
            .Where(c => c.IsActiveAndEnabled && (c.Transform.Parent is null || c.Transform.Parent.GameObject.GetComponentInParent<Canvas>() is null))
            .Select((c, i) => (c, i))
            .OrderBy(p => p.c.SortingOrder).ThenBy(p => p.i)
            .Select(p => p.c);

    public static IEnumerable<Graphic> Graphics(World world)
    {
        foreach (var canvas in Canvases(world))
        {
            foreach (var g in Walk(canvas.GameObject))
                yield return g;
        }
    }

    private static IEnumerable<Graphic> Walk(GameObject go)
    {
        // A dead object hides its whole subtree, while a disabled graphic hides only itself.
        if (!go.Live)
            yield break;
        foreach (var c in go.Components)
        {
            if (c is Graphic g && g.IsActiveAndEnabled)
                yield return g;
        }
        foreach (var child in go.Transform.Children)
        {
            foreach (var g in Walk(child.GameObject))
                yield return g;
        }
    }
}
