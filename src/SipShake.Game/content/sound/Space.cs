using System.Runtime.CompilerServices;

namespace SipShake.Content.Sound;

/// <summary>
/// Echo and room sound. On a looping track they first run over the last seconds of the loop, unkept, so
/// the tail of the end rings on into the start and the loop point cannot be heard.
/// </summary>
internal static class Space
{
    /// <summary>A stereo echo that bounces between the sides, each repeat a little darker.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void PingPong(Track send, Track into, int delayFrames, float feedback, float gain)
    {
        var left = new float[delayFrames];
        var right = new float[delayFrames];
        float darkL = 0, darkR = 0;
        int pos = 0;
        for (int step = -Lead(send, 4.0); step < send.Length; step++)
        {
            int i = step < 0 ? step + send.Length : step;
            float keep = step < 0 ? 0f : gain;
            float outL = left[pos], outR = right[pos];
            darkL += 0.35f * (outL - darkL);
            darkR += 0.35f * (outR - darkR);
            left[pos] = 0.5f * (send.L[i] + send.R[i]) + feedback * darkR;
            right[pos] = feedback * darkL;
            if (++pos == delayFrames)
                pos = 0;
            into.L[i] += outL * keep;
            into.R[i] += outR * keep;
        }
    }

    /// <summary>A small, soft room: parallel damped combs into all-pass diffusers, one set per side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Room(Track send, Track into, float gain)
    {
        var left = new Reverb(0);
        var right = new Reverb(23);
        for (int step = -Lead(send, 1.5); step < send.Length; step++)
        {
            int i = step < 0 ? step + send.Length : step;
            float keep = step < 0 ? 0f : gain;
            float mono = 0.5f * (send.L[i] + send.R[i]);
            into.L[i] += left.Process(mono) * keep;
            into.R[i] += right.Process(mono) * keep;
        }
    }

    // Frames of the loop's end to run first: long enough for the effect's tail to have died away.
    private static int Lead(Track send, double seconds) => send.Loop ? Math.Min(send.Length, Synth.Frames(seconds)) : 0;

    private sealed class Reverb
    {
        private readonly Line[] combs;
        private readonly float[] combLow;
        private readonly Line[] passes;

        public Reverb(int spread)
        {
            combs = [new(1116 + spread), new(1188 + spread), new(1277 + spread), new(1356 + spread)];
            combLow = new float[combs.Length];
            passes = [new(556 + spread), new(441 + spread)];
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float x)
        {
            float sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                float y = combs[c].Read();
                combLow[c] += 0.45f * (y - combLow[c]);
                combs[c].Write(x + 0.78f * combLow[c]);
                sum += y;
            }
            float v = sum * 0.25f;
            foreach (var line in passes)
            {
                float held = line.Read();
                line.Write(v + 0.5f * held);
                v = held - 0.5f * v;
            }
            return v;
        }
    }

    private sealed class Line(int length)
    {
        private readonly float[] buffer = new float[length];
        private int pos;

        public float Read() => buffer[pos];

        public void Write(float value)
        {
            buffer[pos] = value;
            if (++pos == buffer.Length)
                pos = 0;
        }
    }
}
