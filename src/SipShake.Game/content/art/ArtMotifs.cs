/*
 * Paints pearls, sparkles and bubbles onto the caller's painter as stacked layers, so the order of
 * the fills is part of the look. Sizes are mostly fractions of the radius, and y grows downwards,
 * so negative offsets lie towards the top. Twinkle only builds a path, which Sparkle fills twice,
 * large in colour and then small in white.
 */
using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art;

/// <summary>Small motifs that several pictures share: tapioca pearls, sparkles, soap-like bubbles.</summary>
public static class ArtMotifs
{
    /// <summary>A glossy tapioca pearl lit from the upper left.</summary>
    public static void Pearl(Painter canvas, Vector2 center, float radius)
    {
        var ball = Path2D.Circle(center, radius);
        // The gradient's centre sits about 0.53 radii from the ball's, which puts the far rim 1.53
        // radii away; the reach of 1.55 brings the darkest stop just there.
        canvas.Fill(ball, new RadialGradient(center + new Vector2(-0.35f, -0.4f) * radius, radius * 1.55f,
        [
            new(0f, Palette.TapiocaLight),
            new(0.45f, Palette.Tapioca),
            new(1f, Rgba.Hex("#2A1612")),
        ]));
        // Light bounced up from the drink below.
        canvas.Save();
        // The glow's ellipse reaches 0.78 + 0.26 = 1.04 radii down, past the pearl's edge, so it
        // is clipped to the ball.
        canvas.Clip(ball);
        var bounce = center + new Vector2(0.12f, 0.78f) * radius;
        canvas.Fill(Path2D.Ellipse(bounce, radius * 0.6f, radius * 0.26f),
            new RadialGradient(bounce, radius * 0.6f, Palette.Caramel.WithAlpha(0.4f), Palette.Caramel.WithAlpha(0f)));
        canvas.Restore();

        canvas.Save();
        canvas.Translate(center.X - 0.36f * radius, center.Y - 0.4f * radius);
        canvas.Rotate(-35f);
        canvas.Fill(Path2D.Ellipse(Vector2.Zero, radius * 0.32f, radius * 0.19f), Palette.White.WithAlpha(0.8f));
        canvas.Restore();
        canvas.Fill(Path2D.Circle(center + new Vector2(0.05f, -0.55f) * radius, radius * 0.08f), Palette.White.WithAlpha(0.6f));
    }

    /// <summary>A four-pointed twinkle with a soft glow around it.</summary>
    public static void Sparkle(Painter canvas, Vector2 center, float radius, Rgba color)
    {
        canvas.Fill(Path2D.Circle(center, radius * 0.9f),
            new RadialGradient(center, radius * 0.9f, color.WithAlpha(0.45f), color.WithAlpha(0f)));
        canvas.Fill(Twinkle(center, radius, 0.13f), color);
        canvas.Fill(Twinkle(center, radius * 0.55f, 0.1f), Palette.White.WithAlpha(0.9f));
    }

    /// <summary>A see-through bubble: a faint tinted body, a bright rim and a curved highlight.</summary>
    public static void Bubble(Painter canvas, Vector2 center, float radius, Rgba tint, float opacity = 1f)
    {
        canvas.Save();
        // Multiplying keeps an opacity the caller has already set in force.
        canvas.Opacity *= opacity;
        canvas.Fill(Path2D.Circle(center, radius), new RadialGradient(center, radius,
        [
            new(0f, tint.WithAlpha(0.04f)),
            new(0.75f, tint.WithAlpha(0.16f)),
            new(1f, tint.WithAlpha(0.42f)),
        ]));
        // The floor of 1 keeps small rims visible: radius 8 would give 0.4, while radius 40 gives
        // 2.
        canvas.Stroke(Path2D.Circle(center, radius - 0.6f), Palette.White.WithAlpha(0.55f), MathF.Max(1f, radius * 0.05f));
        var arc = new Path2D().Arc(center, radius * 0.7f, 200f, 55f);
        canvas.Stroke(arc, Palette.White.WithAlpha(0.75f), MathF.Max(1.2f, radius * 0.12f));
        canvas.Fill(Path2D.Circle(center + new Vector2(0.5f, -0.52f) * radius * 0.9f, radius * 0.07f), Palette.White.WithAlpha(0.7f));
        canvas.Restore();
    }

    /// <summary>A four-pointed star whose sides curve inwards; <paramref name="waist"/> is how thick its middle is.</summary>
    public static Path2D Twinkle(Vector2 center, float radius, float waist)
    {
        var path = new Path2D();
        float w = radius * waist;
        Vector2[] tips = [new(0, -radius), new(radius, 0), new(0, radius), new(-radius, 0)];
        path.MoveTo(center + tips[0]);
        for (int i = 0; i < 4; i++)
        {
            var from = tips[i];
            var to = tips[(i + 1) % 4];
            // Both control points are pulled towards this point on the diagonal between two tips.
            // With radius 10 and waist 0.13 it lies at (0.92, -0.92), yet the side's midpoint
            // passes (2.86, -2.86), so the curve never gets as thin as the waist. The radius must
            // not be zero: normalizing a zero vector gives NaN.
            var inner = Vector2.Normalize(from + to) * w;
            path.CubicTo(center + Vector2.Lerp(from, inner, 0.7f), center + Vector2.Lerp(to, inner, 0.7f), center + to);
        }
        return path.Close();
    }
}
