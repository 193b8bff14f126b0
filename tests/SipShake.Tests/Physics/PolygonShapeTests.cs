/*
 * Checks how a large polygon outline is cut into the convex shapes that Aether accepts. Each
 * outline goes through the shape maker untransformed, and the resulting pieces are tested for
 * corner count, convexity and total area. For the outlines marked as bands, the pieces' bounding
 * boxes are also sampled on a grid to see how many cover one point.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using SipShake.Engine.Physics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SipShake.Tests.Physics;

public class PolygonShapeTests
{
    /// <summary>
    /// The last value tells whether the limit on overlapping boxes applies; the concave U is held
    /// only to convexity and area.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> LargeOutlines => new()
    {
        { "tapered cup", Cup(top: 160f, waist: 141f, bottom: 122f), true },
        { "waisted glass", Cup(top: 150f, waist: 110f, bottom: 150f), true },
        { "wide ellipse", Ellipse(40, 3f, 1.2f), true },
        { "U", [new(-2f, 2f), new(-2f, -1f), new(-1f, -2f), new(1f, -2f), new(2f, -1f), new(2f, 2f), new(1f, 2f), new(1f, -0.5f), new(0.5f, -1f), new(-0.5f, -1f), new(-1f, -0.5f), new(-1f, 2f)], false },
    };

    /// <summary>
    /// Every piece is a contact the solver keeps with each body overlapping the piece's box, so a cup's liquid
    /// area cut into a fan of slivers made a cup full of pieces cost several times what it should.
    /// </summary>
    [Theory]
    [MemberData(nameof(LargeOutlines))]
    public void LargeOutlineIsCutIntoConvexPiecesThatFillItExactly(string outline, Vector2[] corners, bool bands)
    {
        var shapes = new List<Shape>();
        ShapeMaker.Polygon(corners, Matrix3x2.Identity, 1f, shapes);

        var pieces = shapes.Cast<PolygonShape>().ToList();
        Assert.All(pieces, p => Assert.True(p.Vertices.Count <= 8 && p.Vertices.IsConvex(), $"{outline}: a piece of {p.Vertices.Count} corners"));
        // The signed area depends on the winding, so its absolute value is compared.
        float area = MathF.Abs(ShapeMaker.SignedArea(corners));
        // A gap between pieces lowers the sum and an overlap raises it; the tolerance is a
        // ten-thousandth of the area.
        Assert.Equal(area, pieces.Sum(p => p.Vertices.GetArea()), area * 1e-4f);
        // Two is the limit and not one, because neighbouring pieces share an edge and their boxes
        // meet or overlap there.
        if (bands)
            Assert.True(MostBoxesOverAPoint(pieces) <= 2, $"{outline}: some point lies in {MostBoxesOverAPoint(pieces)} pieces' boxes");
    }

    /// <summary>
    /// Samples 41 by 41 points over the box around all pieces and returns the highest number of
    /// boxes holding one point. An overlap narrower than the grid spacing can slip through.
    /// </summary>
    private static int MostBoxesOverAPoint(List<PolygonShape> pieces)
    {
        var identity = AetherTransform.Identity;
        var boxes = pieces.Select(p =>
        {
            p.ComputeAABB(out var box, ref identity, 0);
            return box;
        }).ToList();
        // Grows one box until it encloses all; boxes are structs, so combining into the copy
        // leaves the list unchanged.
        var all = boxes.Aggregate((a, b) =>
        {
            a.Combine(ref b);
            return a;
        });
        int most = 0;
        for (int i = 0; i <= 40; i++)
        {
            for (int j = 0; j <= 40; j++)
            {
                var point = new AVec2(all.LowerBound.X + all.Width * i / 40f, all.LowerBound.Y + all.Height * j / 40f);
                most = Math.Max(most, boxes.Count(b => b.Contains(ref point)));
            }
        }
        return most;
    }

    /// <summary>A cup's inside drawn in pixels and scaled to world units: sides curving through three widths, a rounded floor.</summary>
    private static Vector2[] Cup(float top, float waist, float bottom)
    {
        // A quadratic curve whose control value is chosen so that it passes through the waist
        // halfway down. For 150, 110, 150 the control is 220 - 150 = 70, and at t = 0.5 the result
        // is 37.5 + 35 + 37.5 = 110.
        float Half(float t) => (1 - t) * (1 - t) * top + 2 * t * (1 - t) * (2 * waist - (top + bottom) / 2) + t * t * bottom;
        var art = new List<Vector2>();
        for (int i = 0; i < 10; i++)
            art.Add(new Vector2(-Half(i / 9f), 40f + 408f * i / 9f));
        // Runs from 1 to 5, since the angles 0 and pi would repeat the corners that end the two
        // sides.
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI * i / 6f;
            art.Add(new Vector2(-bottom * MathF.Cos(a), 448f + 7f * MathF.Sin(a)));
        }
        // Goes back up the right side, so the corners form one unbroken loop of 10 + 5 + 10 = 25.
        for (int i = 9; i >= 0; i--)
            art.Add(new Vector2(Half(i / 9f), 40f + 408f * i / 9f));
        // Pixel y grows downwards, so it is negated: the rim at 40 becomes 2.06 and the lowest
        // floor point at 455 becomes -2.09.
        return [.. art.Select(p => new Vector2(p.X / 100f, -p.Y / 100f + 2.46f))];
    }

    /// <summary>
    /// Corners go counter-clockwise from (rx, 0) in equal steps of angle, without repeating the
    /// first at the end.
    /// </summary>
    private static Vector2[] Ellipse(int corners, float rx, float ry) =>
        [.. Enumerable.Range(0, corners).Select(i => new Vector2(rx * MathF.Cos(MathF.Tau * i / corners), ry * MathF.Sin(MathF.Tau * i / corners)))];
}
