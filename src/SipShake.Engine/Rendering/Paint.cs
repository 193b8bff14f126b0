using System.Numerics;

namespace SipShake.Engine.Rendering;

/// <summary>What fills the pixels a shape covers. A colour converts to a solid paint on its own.</summary>
public abstract class Paint
{
    private protected Paint()
    {
    }

    /// <summary>Gradients are dithered so their long, slow ramps do not show 8-bit bands.</summary>
    internal virtual bool Dithered => false;

    /// <summary>The colour at a point in the drawing's own coordinates, premultiplied, channels 0 to 1.</summary>
    internal abstract Vector4 Shade(Vector2 point);

    public static implicit operator Paint(Rgba color) => new SolidPaint(color);

    internal static Vector4 Premultiply(Rgba c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}

public sealed class SolidPaint(Rgba color) : Paint
{
    private readonly Vector4 premultiplied = Premultiply(color);

    public Rgba Color { get; } = color;

    internal override Vector4 Shade(Vector2 point) => premultiplied;
}

/// <summary>One colour of a gradient at <paramref name="Offset"/> (0 to 1) along it.</summary>
public readonly record struct GradientStop(float Offset, Rgba Color);

/// <summary>
/// A gradient ramp: colours blend between stops in premultiplied form, so a stop that fades to transparent
/// does not drag a dark fringe through the middle; beyond the first and last stop the end colours continue.
/// </summary>
public abstract class GradientPaint : Paint
{
    private const int RampSize = 1024;
    private readonly Vector4[] ramp = new Vector4[RampSize];

    private protected GradientPaint(IReadOnlyList<GradientStop> stops)
    {
        if (stops.Count == 0)
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        var sorted = stops.OrderBy(s => s.Offset).ToArray();
        Stops = sorted;
        for (int i = 0; i < RampSize; i++)
            ramp[i] = Sample(sorted, i / (float)(RampSize - 1));
    }

    public IReadOnlyList<GradientStop> Stops { get; }

    internal override bool Dithered => true;

    private protected Vector4 At(float t)
    {
        if (!(t > 0f))
            return ramp[0];
        if (t >= 1f)
            return ramp[RampSize - 1];
        return ramp[(int)(t * (RampSize - 1) + 0.5f)];
    }

    private protected static GradientStop[] TwoStops(Rgba from, Rgba to) => [new(0f, from), new(1f, to)];

    private static Vector4 Sample(GradientStop[] stops, float t)
    {
        if (t <= stops[0].Offset)
            return Premultiply(stops[0].Color);
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Offset)
            {
                var a = stops[i - 1];
                var b = stops[i];
                float span = b.Offset - a.Offset;
                float f = span <= 0 ? 1f : (t - a.Offset) / span;
                return Vector4.Lerp(Premultiply(a.Color), Premultiply(b.Color), f);
            }
        }
        return Premultiply(stops[^1].Color);
    }
}

/// <summary>A gradient along the line from <see cref="From"/> (offset 0) to <see cref="To"/> (offset 1).</summary>
public sealed class LinearGradient : GradientPaint
{
    private readonly Vector2 axis;

    public LinearGradient(Vector2 from, Vector2 to, IReadOnlyList<GradientStop> stops)
        : base(stops)
    {
        From = from;
        To = to;
        float lengthSquared = Vector2.DistanceSquared(from, to);
        axis = lengthSquared > 0 ? (to - from) / lengthSquared : Vector2.Zero;
    }

    public LinearGradient(Vector2 from, Vector2 to, Rgba fromColor, Rgba toColor)
        : this(from, to, TwoStops(fromColor, toColor))
    {
    }

    public Vector2 From { get; }
    public Vector2 To { get; }

    internal override Vector4 Shade(Vector2 point) => At(Vector2.Dot(point - From, axis));
}

/// <summary>A gradient in circles around <see cref="Center"/>: offset 0 there, offset 1 at <see cref="Radius"/>.</summary>
public sealed class RadialGradient : GradientPaint
{
    public RadialGradient(Vector2 center, float radius, IReadOnlyList<GradientStop> stops)
        : base(stops)
    {
        Center = center;
        Radius = radius;
    }

    public RadialGradient(Vector2 center, float radius, Rgba innerColor, Rgba outerColor)
        : this(center, radius, TwoStops(innerColor, outerColor))
    {
    }

    public Vector2 Center { get; }
    public float Radius { get; }

    internal override Vector4 Shade(Vector2 point) =>
        At(Radius > 0 ? Vector2.Distance(point, Center) / Radius : 1f);
}
