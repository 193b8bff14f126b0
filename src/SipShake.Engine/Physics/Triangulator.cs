/*
 * Works on a shrinking copy of the outline: EarClip cuts off one corner that IsEar accepts, then
 * rescans from the start until three corners remain. A full cut of n corners yields n - 2
 * triangles.
 */
using System.Numerics;

namespace SipShake.Engine.Physics;

/// <summary>Cuts a simple counter-clockwise outline into triangles by clipping ears.</summary>
internal static class Triangulator
{
    public static List<(Vector2 A, Vector2 B, Vector2 C)> EarClip(IReadOnlyList<Vector2> ccw)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        var ring = new List<Vector2>(ccw);
        int guard = ring.Count * ring.Count;
        while (ring.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < ring.Count; i++)
            {
                var prev = ring[(i + ring.Count - 1) % ring.Count];
                var cur = ring[i];
                var next = ring[(i + 1) % ring.Count];
                if (!IsEar(ring, prev, cur, next))
                    continue;
                result.Add((prev, cur, next));
                ring.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break; // not a simple outline: keep what was cut rather than loop forever
        }
        // The last three corners skip the ear test, so this triangle can be flat;
        // ShapeMaker.Polygon drops such slivers by area.
        if (ring.Count == 3)
            result.Add((ring[0], ring[1], ring[2]));
        return result;
    }

    private static bool IsEar(List<Vector2> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        if (ShapeMaker.Cross(b - a, c - b) <= 0)
            return false; // a reflex corner cannot be cut off
        foreach (var p in ring)
        {
            // Matches by value, so a repeated point equal to a corner does not block the ear.
            if (p == a || p == b || p == c)
                continue;
            if (Inside(p, a, b, c))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Needs a counter-clockwise triangle. The border counts as inside: (1,1) against (0,0), (2,0),
    /// (0,2) gives 2, 0, 2.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        ShapeMaker.Cross(b - a, p - a) >= 0 && ShapeMaker.Cross(c - b, p - b) >= 0 && ShapeMaker.Cross(a - c, p - c) >= 0;
}
