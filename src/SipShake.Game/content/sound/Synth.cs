using System.Numerics;
using System.Runtime.CompilerServices;

namespace SipShake.Content.Sound;

/// <summary>Shared pieces of the sound synthesis: pitch, levels and circular (loopable) buffers.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static double Midi(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Per-sample factor of an exponential decay that falls to 1/e in <paramref name="seconds"/>.</summary>
    public static double Decay(double seconds) => Math.Exp(-1.0 / (seconds * Rate));

    /// <summary>Scales the samples so the loudest one sits at <paramref name="peakDb"/> dB below full scale.</summary>
    public static void Normalize(float[] samples, float peakDb)
    {
        float peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0f)
            return;
        float gain = MathF.Pow(10f, peakDb / 20f) / peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Fades the last <paramref name="seconds"/> of a one-shot so it ends on silence.</summary>
    public static void FadeOut(float[] samples, double seconds)
    {
        int n = Math.Min(samples.Length, Frames(seconds));
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n;
            samples[samples.Length - 1 - i] *= (float)(x * x);
        }
    }

    public static float[] Interleave(float[] left, float[] right)
    {
        var both = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            both[2 * i] = left[i];
            both[2 * i + 1] = right[i];
        }
        return both;
    }
}

/// <summary>
/// A mono or stereo buffer that sounds are added into. In a loop, what runs past the end comes back in at
/// the start, so the last sample flows into the first.
/// </summary>
internal sealed class Track
{
    public Track(int frames, bool loop)
    {
        Loop = loop;
        L = new float[frames];
        R = new float[frames];
    }

    public bool Loop { get; }

    public float[] L { get; }

    public float[] R { get; }

    public int Length => L.Length;

    /// <summary>The buffer index of a frame, or -1 when a one-shot has no room for it.</summary>
    private int Index(long frame)
    {
        if (Loop)
            return (int)(((frame % Length) + Length) % Length);
        return frame >= 0 && frame < Length ? (int)frame : -1;
    }

    /// <summary>
    /// Adds a mono sound at <paramref name="frame"/> with a level and pan; <paramref name="send"/> (the echo
    /// and the room) gets it too, scaled by <paramref name="sendLevel"/>, when given.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(long frame, float[] sound, float level, float pan = 0f, Track? send = null, float sendLevel = 0f)
    {
        var (pl, pr) = Pan(pan);
        float gl = level * pl, gr = level * pr;
        int k = 0;
        while (k < sound.Length)
        {
            int i = Index(frame + k);
            if (i < 0)
            {
                if (frame + k >= Length)
                    return;
                k = (int)Math.Min(sound.Length, -frame);
                continue;
            }
            // One run up to the end of the buffer (or of the sound); a loop then carries on from its start.
            int run = Math.Min(sound.Length - k, Length - i);
            var piece = sound.AsSpan(k, run);
            AddScaled(L.AsSpan(i, run), piece, gl);
            AddScaled(R.AsSpan(i, run), piece, gr);
            if (send is not null)
            {
                AddScaled(send.L.AsSpan(i, run), piece, gl * sendLevel);
                AddScaled(send.R.AsSpan(i, run), piece, gr * sendLevel);
            }
            k += run;
        }
    }

    public void AddFrom(Track other, float gain)
    {
        AddScaled(L, other.L, gain);
        AddScaled(R, other.R, gain);
    }

    private static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= from.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(into[i..]) + new Vector<float>(from[i..]) * g).CopyTo(into[i..]);
        }
        for (; i < from.Length; i++)
            into[i] += from[i] * gain;
    }

    /// <summary>Equal-power gains for a pan from -1 (left) to 1 (right).</summary>
    public static (float L, float R) Pan(float pan)
    {
        double a = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        return ((float)Math.Cos(a), (float)Math.Sin(a));
    }
}

/// <summary>A small, fixed-seed noise source, so every clip comes out the same on every run.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [a, b).</summary>
    public float Range(float a, float b) => a + (Next() + 1f) * 0.5f * (b - a);
}

/// <summary>A two-pole filter (the usual audio cookbook shapes).</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(double freq, double q) => Make(freq, q, 0);

    public static Biquad HighPass(double freq, double q) => Make(freq, q, 1);

    /// <summary>Band-pass with a peak gain of 1.</summary>
    public static Biquad BandPass(double freq, double q) => Make(freq, q, 2);

    /// <summary>Moves the centre of a band-pass without losing its state (for sweeps).</summary>
    public void TuneBandPass(double freq, double q) => Set(freq, q, 2);

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static Biquad Make(double freq, double q, int shape)
    {
        var f = new Biquad();
        f.Set(freq, q, shape);
        return f;
    }

    private void Set(double freq, double q, int shape)
    {
        double w = 2 * Math.PI * Math.Clamp(freq, 10, Synth.Rate * 0.45) / Synth.Rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (double nb0, double nb1, double nb2) = shape switch
        {
            0 => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            1 => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0, -alpha),
        };
        b0 = (float)(nb0 / a0);
        b1 = (float)(nb1 / a0);
        b2 = (float)(nb2 / a0);
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }
}
