using System.Numerics;

namespace SipShake.Engine.Rendering;

/// <summary>
/// Turns polygons into coverage with the non-zero winding rule. Each pixel row is sampled on 16 sub-rows;
/// on each sub-row the covered spans are added with their exact fractional ends, so vertical edges are
/// exact and every other edge gets at least 16 levels of anti-aliasing. A pixel is fully inside a shape
/// when its whole square is, so a rectangle on whole pixel lines covers exactly its pixels.
/// </summary>
internal static class Rasterizer
{
    private const int SubRows = 16;

    /// <summary>Coverage of the polygons inside the pixel rectangle [x0, x1) × [y0, y1), or null when there is none.</summary>
    public static AlphaMask? Fill(IReadOnlyList<Polyline> polygons, int x0, int y0, int x1, int y1)
    {
        var edges = BuildEdges(polygons, out var min, out var max);
        int left = Math.Max(x0, (int)MathF.Floor(min.X)), right = Math.Min(x1, (int)MathF.Ceiling(max.X));
        int top = Math.Max(y0, (int)MathF.Floor(min.Y)), bottom = Math.Min(y1, (int)MathF.Ceiling(max.Y));
        if (edges.Count == 0 || right <= left || bottom <= top)
            return null;

        edges.Sort((a, b) => a.Y0.CompareTo(b.Y0));
        var mask = new AlphaMask(left, top, right - left, bottom - top);
        int width = mask.Width;
        var partial = new float[width + 2];
        var delta = new float[width + 2];
        var active = new List<int>();
        var crossings = new List<(float X, int Dir)>();
        int next = 0;
        const float weight = 1f / SubRows;

        for (int row = top; row < bottom; row++)
        {
            Array.Clear(partial);
            Array.Clear(delta);
            bool any = false;
            for (int s = 0; s < SubRows; s++)
            {
                float sy = row + (s + 0.5f) / SubRows;
                while (next < edges.Count && edges[next].Y0 <= sy)
                    active.Add(next++);
                crossings.Clear();
                for (int i = active.Count - 1; i >= 0; i--)
                {
                    var e = edges[active[i]];
                    if (e.Y1 <= sy)
                    {
                        active[i] = active[^1];
                        active.RemoveAt(active.Count - 1);
                        continue;
                    }
                    if (e.Y0 <= sy)
                        crossings.Add((e.X0 + (sy - e.Y0) * e.Slope - left, e.Dir));
                }
                if (crossings.Count < 2)
                    continue;
                crossings.Sort((a, b) => a.X.CompareTo(b.X));
                int winding = 0;
                float spanStart = 0;
                foreach (var (x, dir) in crossings)
                {
                    bool wasInside = winding != 0;
                    winding += dir;
                    if (!wasInside && winding != 0)
                        spanStart = x;
                    else if (wasInside && winding == 0)
                        any |= AddSpan(partial, delta, width, spanStart, x, weight);
                }
            }
            if (!any)
                continue;
            float run = 0;
            int offset = (row - top) * width;
            for (int x = 0; x < width; x++)
            {
                run += delta[x];
                mask.Coverage[offset + x] = Math.Clamp(partial[x] + run, 0f, 1f);
            }
        }
        return mask;
    }

    // Covers [a, b) of one sub-row: fractional ends go to `partial`, the whole pixels between them to
    // `delta` as a step that the row pass sums up, so a long span costs the same as a short one.
    private static bool AddSpan(float[] partial, float[] delta, int width, float a, float b, float weight)
    {
        a = Math.Clamp(a, 0, width);
        b = Math.Clamp(b, 0, width);
        if (b <= a)
            return false;
        int ia = (int)a, ib = (int)b;
        if (ia == ib)
        {
            partial[ia] += (b - a) * weight;
            return true;
        }
        partial[ia] += (ia + 1 - a) * weight;
        delta[ia + 1] += weight;
        delta[ib] -= weight;
        partial[ib] += (b - ib) * weight;
        return true;
    }

    private static List<Edge> BuildEdges(IReadOnlyList<Polyline> polygons, out Vector2 min, out Vector2 max)
    {
        var edges = new List<Edge>();
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var poly in polygons)
        {
            var pts = poly.Points;
            for (int i = 0; i < pts.Length; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Length];
                if (!float.IsFinite(a.X) || !float.IsFinite(a.Y))
                    continue;
                min = Vector2.Min(min, a);
                max = Vector2.Max(max, a);
                if (a.Y == b.Y || !float.IsFinite(b.X) || !float.IsFinite(b.Y))
                    continue;
                var (top, bottom, dir) = a.Y < b.Y ? (a, b, 1) : (b, a, -1);
                float slope = (bottom.X - top.X) / (bottom.Y - top.Y);
                edges.Add(new Edge(top.X, top.Y, bottom.Y, slope, dir));
            }
        }
        return edges;
    }

    private readonly record struct Edge(float X0, float Y0, float Y1, float Slope, int Dir);
}
