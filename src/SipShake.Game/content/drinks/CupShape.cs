using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The outline of one kind of cup, seen from the front and a little above. Art coordinates: one unit is a
/// hundredth of a world unit, y points down and the origin is the middle of the cup. The sides are a smooth
/// curve through <see cref="Knots"/> (depth, half width); the rim, the drink's surface and the bottom are
/// ellipses <see cref="Tilt"/> as tall as they are wide, which is what gives the cup its depth.
/// </summary>
internal sealed class CupShape
{
    /// <summary>How flat the rim, surface and bottom ellipses are.</summary>
    public const float Tilt = 0.12f;

    private readonly (float Y, float Half)[] knots;

    public CupShape(string name, (float Y, float Half)[] knots, float wall, float floor, float fill, RimKind rim, bool handle = false)
    {
        Name = name;
        this.knots = knots;
        Wall = wall;
        Floor = floor;
        FillLevel = fill;
        Rim = rim;
        HasHandle = handle;
    }

    public string Name { get; }

    public IReadOnlyList<(float Y, float Half)> Knots => knots;

    /// <summary>Depth of the rim's centre line.</summary>
    public float Top => knots[0].Y;

    /// <summary>Depth of the outer bottom ellipse's centre line.</summary>
    public float Bottom => knots[^1].Y;

    /// <summary>Thickness of the side walls.</summary>
    public float Wall { get; }

    /// <summary>Thickness of the base: the inner bottom sits this much above the outer one.</summary>
    public float Floor { get; }

    public float InnerBottom => Bottom - Floor;

    /// <summary>Depth of a full drink's surface.</summary>
    public float FillLevel { get; }

    public RimKind Rim { get; }

    public bool HasHandle { get; }

    /// <summary>Lowest point of the outline, under the middle of the bottom ellipse.</summary>
    public float Lowest => Bottom + Tilt * Half(Bottom);

    /// <summary>Highest point of the outline, behind the middle of the rim.</summary>
    public float Highest => Top - Tilt * Half(Top);

    /// <summary>Half the outer width at a depth, on a smooth curve through the knots.</summary>
    public float Half(float y)
    {
        if (y <= knots[0].Y)
            return knots[0].Half;
        if (y >= knots[^1].Y)
            return knots[^1].Half;
        int i = 0;
        while (knots[i + 1].Y < y)
            i++;
        // Catmull-Rom through the knots, with the end knots repeated.
        var k0 = knots[Math.Max(i - 1, 0)];
        var k1 = knots[i];
        var k2 = knots[i + 1];
        var k3 = knots[Math.Min(i + 2, knots.Length - 1)];
        float span = k2.Y - k1.Y;
        float t = (y - k1.Y) / span;
        float m1 = (k2.Half - k0.Half) / (k2.Y - k0.Y == 0 ? 1 : k2.Y - k0.Y) * span;
        float m2 = (k3.Half - k1.Half) / (k3.Y - k1.Y == 0 ? 1 : k3.Y - k1.Y) * span;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * k1.Half + (t3 - 2 * t2 + t) * m1 + (-2 * t3 + 3 * t2) * k2.Half + (t3 - t2) * m2;
    }

    /// <summary>Half the inside width at a depth.</summary>
    public float InnerHalf(float y) => Half(y) - Wall;

    /// <summary>The whole cup: rim ellipse behind, the sides, and the bottom ellipse in front.</summary>
    public Path2D Outline() => Silhouette(Top, Bottom, Half);

    /// <summary>The inside of the cup, from the rim down to the top of its base.</summary>
    public Path2D Inside() => Silhouette(Top, InnerBottom, InnerHalf);

    /// <summary>The drink filled to <paramref name="surface"/>: the inside up to there, with the back half of its surface.</summary>
    public Path2D Liquid(float surface) => Silhouette(surface, InnerBottom, InnerHalf);

    /// <summary>The inner wall as points from the top of the left side round the bottom to the top of the right side.</summary>
    public List<Vector2> InnerWall(int sidePoints = 10, int bottomPoints = 6)
    {
        var points = new List<Vector2>();
        float top = Top, bottom = InnerBottom;
        for (int i = 0; i < sidePoints; i++)
        {
            float y = top + (bottom - top) * i / (sidePoints - 1);
            points.Add(new Vector2(-InnerHalf(y), y));
        }
        float rx = InnerHalf(bottom);
        // The middle of the bottom ellipse's front edge: pieces rest on the floor the picture shows.
        for (int i = 1; i < bottomPoints; i++)
        {
            float a = MathF.PI * i / bottomPoints;
            points.Add(new Vector2(-rx * MathF.Cos(a), bottom + rx * Tilt * 0.5f * MathF.Sin(a)));
        }
        for (int i = sidePoints - 1; i >= 0; i--)
        {
            float y = top + (bottom - top) * i / (sidePoints - 1);
            points.Add(new Vector2(InnerHalf(y), y));
        }
        return points;
    }

    /// <summary>Runs down one side from <paramref name="top"/> to <paramref name="bottom"/> in even steps of about two units.</summary>
    public IEnumerable<float> Depths(float top, float bottom)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling((bottom - top) / 5f));
        for (int i = 0; i <= steps; i++)
            yield return top + (bottom - top) * i / steps;
    }

    private Path2D Silhouette(float top, float bottom, Func<float, float> half)
    {
        float ht = half(top), hb = half(bottom);
        var path = new Path2D().MoveTo(-ht, top);
        path.Arc(new Vector2(0, top), ht, ht * Tilt, 180f, 180f);
        foreach (float y in Depths(top, bottom))
            path.LineTo(half(y), y);
        path.Arc(new Vector2(0, bottom), hb, hb * Tilt, 0f, 180f);
        foreach (float y in Depths(top, bottom).Reverse())
            path.LineTo(-half(y), y);
        return path.Close();
    }
}

/// <summary>How a cup's mouth is finished.</summary>
internal enum RimKind
{
    /// <summary>A rolled plastic lip, as on a bubble-tea cup.</summary>
    Lip,

    /// <summary>A plain glass edge.</summary>
    Glass,

    /// <summary>A screw-thread neck, as on a mason jar.</summary>
    Thread,
}
