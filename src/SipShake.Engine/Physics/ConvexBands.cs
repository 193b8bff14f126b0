using System.Numerics;

namespace SipShake.Engine.Physics;

/// <summary>
/// Cuts a convex outline with more corners than one shape may hold into bands across its longer side. Every
/// piece is a contact the solver keeps, each step, with whatever overlaps its bounding box; bands keep those
/// boxes small, so a body inside a tall area overlaps one or two pieces instead of most of a fan of slivers.
/// </summary>
internal static class ConvexBands
{
    /// <summary>Adds to <paramref name="pieces"/> convex outlines, counter-clockwise, of at most <paramref name="maxCorners"/> corners.</summary>
    public static void Cut(List<Vector2> ccw, int maxCorners, List<List<Vector2>> pieces)
    {
        int n = ccw.Count;
        var min = ccw[0];
        var max = ccw[0];
        foreach (var p in ccw)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var up = max.Y - min.Y >= max.X - min.X ? Vector2.UnitY : Vector2.UnitX;
        int top = 0, bottom = 0;
        for (int i = 1; i < n; i++)
        {
            float h = Vector2.Dot(up, ccw[i]);
            if (h > Vector2.Dot(up, ccw[top]))
                top = i;
            if (h < Vector2.Dot(up, ccw[bottom]))
                bottom = i;
        }

        // Walk down both sides from the top at once, always taking the higher next corner, so every cut joins
        // corners of about the same height. Neighbouring pieces share their cut's two corners.
        int count = (n - 2 + maxCorners - 3) / (maxCorners - 2);
        int quota = (n + 2 * (count - 1) + count - 1) / count;
        int rightSteps = (bottom - top + n) % n, leftSteps = n - rightSteps;
        var right = new List<Vector2> { ccw[top] };
        var left = new List<Vector2> { ccw[top] };
        bool startsAtTop = true;
        int r = 1, l = 1;
        while (r < rightSteps || l < leftSteps)
        {
            var nextRight = ccw[(top + r) % n];
            var nextLeft = ccw[(top - l + n) % n];
            if (l >= leftSteps || (r < rightSteps && Vector2.Dot(up, nextRight) >= Vector2.Dot(up, nextLeft)))
            {
                right.Add(nextRight);
                r++;
            }
            else
            {
                left.Add(nextLeft);
                l++;
            }
            if (right.Count + left.Count - (startsAtTop ? 1 : 0) == quota)
            {
                pieces.Add(Outline(right, left, startsAtTop));
                right = [right[^1]];
                left = [left[^1]];
                startsAtTop = false;
            }
        }
        right.Add(ccw[bottom]);
        if (right.Count + left.Count - (startsAtTop ? 1 : 0) >= 3)
            pieces.Add(Outline(right, left, startsAtTop));
    }

    // The right side runs with the outline's winding, the left side against it.
    private static List<Vector2> Outline(List<Vector2> right, List<Vector2> left, bool startsAtTop)
    {
        var outline = new List<Vector2>(right);
        for (int i = left.Count - 1; i >= (startsAtTop ? 1 : 0); i--)
            outline.Add(left[i]);
        return outline;
    }
}
