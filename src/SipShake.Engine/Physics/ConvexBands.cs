using System.Numerics;

namespace SipShake.Engine.Physics;

/// <summary>
/// Cuts a large outline into convex bands across its longer side. Every piece is a contact the solver keeps,
/// each step, with whatever overlaps its bounding box; bands keep those boxes small, so a body inside a tall
/// area overlaps one or two pieces instead of most of a fan of slivers.
/// </summary>
internal static class ConvexBands
{
    /// <summary>
    /// Adds to <paramref name="pieces"/> convex outlines, counter-clockwise, of at most <paramref name="maxCorners"/>
    /// corners that together cover <paramref name="ccw"/> exactly. False, with nothing added, when the outline
    /// doubles back along its longer side (a U, a hook) and cannot be cut into bands.
    /// </summary>
    public static bool TryCut(List<Vector2> ccw, int maxCorners, List<List<Vector2>> pieces)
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
        int forwardSteps = (bottom - top + n) % n, backwardSteps = n - forwardSteps;
        float slack = 1e-4f * Vector2.Dot(up, max - min);
        if (!Descends(ccw, top, forwardSteps, 1, up, slack) || !Descends(ccw, top, backwardSteps, -1, up, slack))
            return false;

        // Walk down both sides from the top at once, always taking the higher next corner, so every cut joins
        // corners of about the same height. A piece ends where it would grow past its share of corners or stop
        // being convex; the next one starts from the same cut, so neighbours share the cut's two corners.
        int count = (n - 2 + maxCorners - 3) / (maxCorners - 2);
        int quota = (n + 2 * (count - 1) + count - 1) / count;
        var cut = new List<List<Vector2>>();
        var band = new Band(ccw[top]);
        int f = 1, b = 1;
        while (f < forwardSteps || b < backwardSteps)
        {
            var nextForward = ccw[(top + f) % n];
            var nextBackward = ccw[(top - b + n) % n];
            bool forward = b >= backwardSteps || (f < forwardSteps && Vector2.Dot(up, nextForward) >= Vector2.Dot(up, nextBackward));
            if (forward)
                f++;
            else
                b++;
            if (!band.TryAdd(forward ? nextForward : nextBackward, forward, quota, cut, ref band))
                return false;
        }
        if (!band.TryAdd(ccw[bottom], true, quota, cut, ref band))
            return false;
        if (band.Outline().Count >= 3)
            cut.Add(band.Outline());
        pieces.AddRange(cut);
        return true;
    }

    private static bool Descends(List<Vector2> ccw, int top, int steps, int direction, Vector2 up, float slack)
    {
        int n = ccw.Count;
        for (int k = 1; k <= steps; k++)
        {
            var above = ccw[(top + (k - 1) * direction + n) % n];
            var below = ccw[(top + k * direction + n) % n];
            if (Vector2.Dot(up, below) > Vector2.Dot(up, above) + slack)
                return false;
        }
        return true;
    }

    /// <summary>The piece being built: a run down the forward side and a run down the backward side.</summary>
    private sealed class Band
    {
        private readonly List<Vector2> forward;
        private readonly List<Vector2> backward;
        private readonly bool startsAtTop;

        public Band(Vector2 top)
        {
            forward = [top];
            backward = [top];
            startsAtTop = true;
        }

        private Band(Vector2 forwardCorner, Vector2 backwardCorner)
        {
            forward = [forwardCorner];
            backward = [backwardCorner];
        }

        /// <summary>Adds a corner, first closing this band into <paramref name="cut"/> if the corner does not fit it.</summary>
        public bool TryAdd(Vector2 corner, bool onForwardSide, int quota, List<List<Vector2>> cut, ref Band current)
        {
            var side = onForwardSide ? forward : backward;
            side.Add(corner);
            var outline = Outline();
            if (outline.Count <= quota && (outline.Count < 3 || ShapeMaker.IsConvex(outline)))
                return true;
            side.RemoveAt(side.Count - 1);
            outline = Outline();
            if (outline.Count < 3)
                return false;
            cut.Add(outline);
            current = new Band(forward[^1], backward[^1]);
            (onForwardSide ? current.forward : current.backward).Add(corner);
            return ShapeMaker.IsConvex(current.Outline());
        }

        // The forward side runs with the outline's winding, the backward side against it.
        public List<Vector2> Outline()
        {
            var outline = new List<Vector2>(forward);
            for (int i = backward.Count - 1; i >= (startsAtTop ? 1 : 0); i--)
                outline.Add(backward[i]);
            return outline;
        }
    }
}
