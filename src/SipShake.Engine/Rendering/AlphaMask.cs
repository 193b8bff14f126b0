namespace SipShake.Engine.Rendering;

/// <summary>How much of each pixel a shape covers (0 to 1) over a rectangle of device pixels; 0 outside it.</summary>
internal sealed class AlphaMask
{
    public AlphaMask(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Coverage = new float[width * height];
    }

    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public float[] Coverage { get; }

    public float At(int x, int y)
    {
        x -= X;
        y -= Y;
        return (uint)x < (uint)Width && (uint)y < (uint)Height ? Coverage[y * Width + x] : 0f;
    }

    /// <summary>The same coverage placed in another rectangle: cut where it is smaller, 0 where it is larger.</summary>
    public AlphaMask Reframe(int x, int y, int width, int height)
    {
        var result = new AlphaMask(x, y, width, height);
        int x0 = Math.Max(x, X), x1 = Math.Min(x + width, Right);
        for (int row = Math.Max(y, Y); row < Math.Min(y + height, Bottom); row++)
        {
            if (x1 > x0)
                Array.Copy(Coverage, (row - Y) * Width + (x0 - X), result.Coverage, (row - y) * width + (x0 - x), x1 - x0);
        }
        return result;
    }

    /// <summary>
    /// A Gaussian-like blur of standard deviation <paramref name="sigma"/> pixels made of three box blurs per
    /// axis; the result grows by the blur's reach on every side so nothing is cut off.
    /// </summary>
    public AlphaMask Blurred(float sigma)
    {
        if (sigma < 0.3f)
            return this;
        var radii = BoxRadii(sigma);
        int pad = radii.Sum();
        var result = Reframe(X - pad, Y - pad, Width + 2 * pad, Height + 2 * pad);
        var line = new float[Math.Max(result.Width, result.Height)];
        foreach (int r in radii)
        {
            for (int row = 0; row < result.Height; row++)
                BoxLine(result.Coverage, row * result.Width, 1, result.Width, r, line);
        }
        foreach (int r in radii)
        {
            for (int col = 0; col < result.Width; col++)
                BoxLine(result.Coverage, col, result.Width, result.Height, r, line);
        }
        return result;
    }

    // Three boxes whose combined variance matches sigma² (the usual odd widths wl and wl + 2).
    private static int[] BoxRadii(float sigma)
    {
        const int n = 3;
        float ideal = MathF.Sqrt(12 * sigma * sigma / n + 1);
        int wl = (int)MathF.Floor(ideal);
        if (wl % 2 == 0)
            wl--;
        int wu = wl + 2;
        int m = (int)MathF.Round((12 * sigma * sigma - n * wl * wl - 4 * n * wl - 3 * n) / (-4f * wl - 4));
        var radii = new int[n];
        for (int i = 0; i < n; i++)
            radii[i] = ((i < m ? wl : wu) - 1) / 2;
        return radii;
    }

    private static void BoxLine(float[] data, int start, int stride, int length, int radius, float[] line)
    {
        if (radius <= 0)
            return;
        for (int i = 0; i < length; i++)
            line[i] = data[start + i * stride];
        float scale = 1f / (2 * radius + 1);
        float sum = 0;
        for (int i = 0; i <= Math.Min(radius, length - 1); i++)
            sum += line[i];
        for (int i = 0; i < length; i++)
        {
            data[start + i * stride] = sum * scale;
            int enter = i + radius + 1, leave = i - radius;
            if (enter < length)
                sum += line[enter];
            if (leave >= 0)
                sum -= line[leave];
        }
    }
}
