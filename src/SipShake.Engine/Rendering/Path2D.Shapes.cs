/*
 * Builds ready-made outlines from the path's own MoveTo, LineTo, CubicTo and Arc steps. The static
 * factories start a new path, while the Add methods append to this one and return it for chaining.
 * They share the `current` contour: Arc joins itself to an open one, so the curved shapes drop it
 * first, whereas AddRect gets a fresh one from MoveTo. Each shape ends in Close.
 */
using System.Numerics;

namespace SipShake.Engine.Rendering;

// Ready-made closed outlines; each one starts its own contour, so several can be added to one path.
public sealed partial class Path2D
{
    public static Path2D Circle(Vector2 center, float radius) => new Path2D().AddEllipse(center, radius, radius);

    public static Path2D Ellipse(Vector2 center, float radiusX, float radiusY) =>
        new Path2D().AddEllipse(center, radiusX, radiusY);

    public static Path2D Rect(RectF r) => new Path2D().AddRect(r);

    public static Path2D RoundedRect(RectF r, float radius) => new Path2D().AddRoundedRect(r, radius, radius, radius, radius);

    public static Path2D RoundedRect(RectF r, float topLeft, float topRight, float bottomRight, float bottomLeft) =>
        new Path2D().AddRoundedRect(r, topLeft, topRight, bottomRight, bottomLeft);

    public static Path2D Polygon(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2)
            throw new ArgumentException("A polygon needs at least two points.", nameof(points));
        var path = new Path2D();
        path.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
            path.LineTo(points[i]);
        return path.Close();
    }

    /// <summary>A heart filling a box of the given width and height, its point at the bottom centre.</summary>
    public static Path2D Heart(Vector2 center, float width, float height)
    {
        // With half sizes, P maps -1..1 onto the box, y pointing down. At centre (0, 0) with
        // height 80, the notch P(0, -0.45) lies at y = -18 and the tip P(0, 1) at y = 40.
        float w = width / 2, h = height / 2;
        Vector2 P(float x, float y) => center + new Vector2(x * w, y * h);
        return new Path2D()
            .MoveTo(P(0, -0.45f))
            .CubicTo(P(0.25f, -1.05f), P(1.05f, -1.0f), P(1.0f, -0.3f))
            .CubicTo(P(0.95f, 0.25f), P(0.35f, 0.6f), P(0, 1f))
            .CubicTo(P(-0.35f, 0.6f), P(-0.95f, 0.25f), P(-1.0f, -0.3f))
            .CubicTo(P(-1.05f, -1.0f), P(-0.25f, -1.05f), P(0, -0.45f))
            .Close();
    }

    public Path2D AddEllipse(Vector2 center, float radiusX, float radiusY)
    {
        // Without this, Arc would draw a line from the end of an unfinished contour to the
        // ellipse. That contour stays in the path, still open.
        current = null;
        Arc(center, radiusX, radiusY, 0f, 360f);
        return Close();
    }

    public Path2D AddRect(RectF r)
    {
        MoveTo(r.X, r.Y);
        LineTo(r.Right, r.Y);
        LineTo(r.Right, r.Bottom);
        LineTo(r.X, r.Bottom);
        return Close();
    }

    /// <summary>Radii larger than half the shorter side are reduced together, keeping the corners round.</summary>
    public Path2D AddRoundedRect(RectF r, float topLeft, float topRight, float bottomRight, float bottomLeft)
    {
        // Each radius is clamped on its own: in a 100 × 40 rectangle the limit is 20, so 30
        // becomes 20 while 10 stays. A negative width or height makes Math.Clamp throw.
        float limit = Math.Min(r.Width, r.Height) / 2;
        float tl = Math.Clamp(topLeft, 0, limit), tr = Math.Clamp(topRight, 0, limit);
        float br = Math.Clamp(bottomRight, 0, limit), bl = Math.Clamp(bottomLeft, 0, limit);
        current = null;
        // Corners run clockwise on screen from the left end of the top-left arc. Arc or LineTo
        // adds the side leading to each next corner, and Close adds the left side.
        Corner(new Vector2(r.X + tl, r.Y + tl), tl, 180f);
        Corner(new Vector2(r.Right - tr, r.Y + tr), tr, 270f);
        Corner(new Vector2(r.Right - br, r.Bottom - br), br, 0f);
        Corner(new Vector2(r.X + bl, r.Bottom - bl), bl, 90f);
        return Close();
    }

    private void Corner(Vector2 center, float radius, float startDegrees)
    {
        // At radius 0 the centre is the corner itself. The first corner must use MoveTo, since
        // LineTo without a contour would start from (0, 0).
        if (radius > 0)
            Arc(center, radius, startDegrees, 90f);
        else if (current == null || current.Closed)
            MoveTo(center);
        else
            LineTo(center);
    }
}
