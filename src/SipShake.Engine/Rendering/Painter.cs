using System.Numerics;

namespace SipShake.Engine.Rendering;

/// <summary>
/// Draws anti-aliased vector shapes into a <see cref="Bitmap"/> on the CPU with source-over blending, the
/// way the game makes all of its sprites. Coordinates go through <see cref="Transform"/> (y down, angles in
/// degrees clockwise on screen); <see cref="Save"/> and <see cref="Restore"/> keep the transform, the
/// opacity and the clip on a stack.
/// </summary>
public sealed class Painter
{
    // Chords always fall inside a curve, so a coarse flattening visibly shrinks small round shapes;
    // three hundredths of a pixel keeps a circle's area within a fraction of a percent.
    private const float Tolerance = 0.03f;

    private static readonly float[] Dither = BuildDither();
    private readonly Stack<State> saved = new();
    private AlphaMask? clip;

    public Painter(Bitmap target) => Target = target;

    public Painter(int width, int height)
        : this(new Bitmap(width, height))
    {
    }

    public Bitmap Target { get; }
    public int Width => Target.Width;
    public int Height => Target.Height;

    /// <summary>Maps drawing coordinates to the bitmap's pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies the alpha of everything drawn, 0 to 1.</summary>
    public float Opacity { get; set; } = 1f;

    public void Save() => saved.Push(new State(Transform, Opacity, clip));

    public void Restore()
    {
        if (saved.Count == 0)
            throw new InvalidOperationException("Painter.Restore without a matching Save.");
        var s = saved.Pop();
        Transform = s.Transform;
        Opacity = s.Opacity;
        clip = s.Clip;
    }

    public void Translate(float x, float y) => Transform = Matrix3x2.CreateTranslation(x, y) * Transform;

    public void Scale(float s) => Scale(s, s);

    public void Scale(float sx, float sy) => Transform = Matrix3x2.CreateScale(sx, sy) * Transform;

    /// <summary>Rotates what is drawn next clockwise on screen about the origin of the current coordinates.</summary>
    public void Rotate(float degrees) => Transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Transform;

    public void Rotate(float degrees, Vector2 pivot)
    {
        Translate(pivot.X, pivot.Y);
        Rotate(degrees);
        Translate(-pivot.X, -pivot.Y);
    }

    /// <summary>Sets every pixel to <paramref name="color"/>, ignoring transform, opacity and clip.</summary>
    public void Clear(Rgba color)
    {
        var px = Target.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = color.R;
            px[i + 1] = color.G;
            px[i + 2] = color.B;
            px[i + 3] = color.A;
        }
    }

    public void Fill(Path2D path, Paint paint) => Composite(Cover(path, Transform), paint);

    /// <summary>Strokes the path's contours with a line <paramref name="width"/> wide (round joins and caps).</summary>
    public void Stroke(Path2D path, Paint paint, float width) => Composite(StrokeCover(path, width), paint);

    /// <summary>Limits everything drawn until the matching <see cref="Restore"/> to the inside of the path.</summary>
    public void Clip(Path2D path)
    {
        var mask = Cover(path, Transform) ?? new AlphaMask(0, 0, 1, 1);
        if (clip != null)
        {
            var both = mask.Reframe(mask.X, mask.Y, mask.Width, mask.Height);
            for (int y = 0; y < both.Height; y++)
            {
                for (int x = 0; x < both.Width; x++)
                    both.Coverage[y * both.Width + x] *= clip.At(both.X + x, both.Y + y);
            }
            mask = both;
        }
        clip = mask;
    }

    /// <summary>
    /// Draws the soft shadow the filled path would cast, moved by <paramref name="offset"/>, its edge blurred
    /// by <paramref name="blur"/> (a standard deviation); the shape itself is not drawn. Offset and blur grow
    /// with the transform's scale but ignore its rotation, so a tilted shape still casts its shadow downwards.
    /// </summary>
    public void DropShadow(Path2D path, Rgba color, float blur, Vector2 offset)
    {
        float scale = UnitScale();
        var moved = Transform * Matrix3x2.CreateTranslation(offset * scale);
        Composite(Cover(path, moved, BlurReach(blur * scale))?.Blurred(blur * scale), color);
    }

    /// <summary>Darkens the inside of the path along its edges, as if it were a hollow lit from <paramref name="offset"/>'s opposite side.</summary>
    public void InnerShadow(Path2D path, Rgba color, float blur, Vector2 offset)
    {
        var inside = Cover(path, Transform);
        if (inside == null)
            return;
        float scale = UnitScale();
        float sigma = blur * scale;
        var shift = offset * scale;
        int pad = BlurReach(sigma) + (int)MathF.Ceiling(shift.Length()) + 2;
        var moved = Transform * Matrix3x2.CreateTranslation(shift);
        var shape = Rasterizer.Fill(path.Flatten(moved, Tolerance), inside.X - pad, inside.Y - pad, inside.Right + pad, inside.Bottom + pad);
        var outside = (shape ?? new AlphaMask(inside.X, inside.Y, 1, 1))
            .Reframe(inside.X - pad, inside.Y - pad, inside.Width + 2 * pad, inside.Height + 2 * pad);
        for (int i = 0; i < outside.Coverage.Length; i++)
            outside.Coverage[i] = 1f - outside.Coverage[i];
        var soft = outside.Blurred(sigma);
        for (int y = 0; y < inside.Height; y++)
        {
            for (int x = 0; x < inside.Width; x++)
                inside.Coverage[y * inside.Width + x] *= soft.At(inside.X + x, inside.Y + y);
        }
        Composite(inside, color);
    }

    private AlphaMask? Cover(Path2D path, Matrix3x2 transform, int margin = 0)
    {
        var (x0, y0, x1, y1) = clip == null
            ? (0, 0, Width, Height)
            : (Math.Max(0, clip.X), Math.Max(0, clip.Y), Math.Min(Width, clip.Right), Math.Min(Height, clip.Bottom));
        return Rasterizer.Fill(path.Flatten(transform, Tolerance), x0 - margin, y0 - margin, x1 + margin, y1 + margin);
    }

    private AlphaMask? StrokeCover(Path2D path, float width)
    {
        var (x0, y0, x1, y1) = clip == null
            ? (0, 0, Width, Height)
            : (Math.Max(0, clip.X), Math.Max(0, clip.Y), Math.Min(Width, clip.Right), Math.Min(Height, clip.Bottom));
        var outline = Stroker.Outline(path.Flatten(Transform, Tolerance), width * UnitScale(), Tolerance);
        return Rasterizer.Fill(outline, x0, y0, x1, y1);
    }

    private float UnitScale() => MathF.Sqrt(MathF.Abs(Transform.GetDeterminant()));

    private static int BlurReach(float sigma) => (int)MathF.Ceiling(3 * sigma) + 1;

    private void Composite(AlphaMask? mask, Paint paint)
    {
        if (mask == null || Opacity <= 0f)
            return;
        Matrix3x2.Invert(Transform, out var toUser);
        bool dither = paint.Dithered;
        var solid = paint.Shade(Vector2.Zero);
        bool constant = paint is SolidPaint;
        var px = Target.Pixels;
        int x0 = Math.Max(0, mask.X), x1 = Math.Min(Width, mask.Right);
        int y0 = Math.Max(0, mask.Y), y1 = Math.Min(Height, mask.Bottom);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float c = mask.Coverage[(y - mask.Y) * mask.Width + (x - mask.X)] * Opacity;
                if (clip != null)
                    c *= clip.At(x, y);
                if (c <= 1f / 1024f)
                    continue;
                var src = constant ? solid : paint.Shade(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toUser));
                Blend(px, (y * Width + x) * 4, src * MathF.Min(c, 1f), dither ? Dither[(y & 3) * 4 + (x & 3)] : 0f);
            }
        }
    }

    private static void Blend(byte[] px, int i, Vector4 src, float dither)
    {
        float keep = 1f - src.W;
        float da = px[i + 3] / 255f * keep;
        float a = src.W + da;
        if (a <= 0f)
        {
            px[i] = px[i + 1] = px[i + 2] = px[i + 3] = 0;
            return;
        }
        float inv = 255f / a, dk = da / 255f;
        px[i] = ToByte((src.X + px[i] * dk) * inv + dither);
        px[i + 1] = ToByte((src.Y + px[i + 1] * dk) * inv + dither);
        px[i + 2] = ToByte((src.Z + px[i + 2] * dk) * inv + dither);
        px[i + 3] = ToByte(a * 255f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);

    // A 4×4 ordered pattern of offsets within ±half a step, so a gradient's rounding spreads evenly.
    private static float[] BuildDither()
    {
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        return bayer.Select(b => (b + 0.5f) / 16f - 0.5f).ToArray();
    }

    private readonly record struct State(Matrix3x2 Transform, float Opacity, AlphaMask? Clip);
}
