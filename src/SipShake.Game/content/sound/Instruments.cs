using System.Runtime.CompilerServices;

namespace SipShake.Content.Sound;

/// <summary>
/// The voices the clips are made of. Each makes one mono note at full level, which the clip then mixes into
/// its track at a frame, level and pan; a tune plays the same note many times, so it can make it once.
/// </summary>
internal static class Instruments
{
    /// <summary>A soft wooden bar: a few decaying partials tuned like a marimba's, struck by a felt mallet.</summary>
    public static float[] Marimba(double freq)
    {
        var note = new float[Length(0.42)];
        Partial(note, freq, 1.0, 0.42, 0.002);
        Partial(note, freq * 3.93, 0.22, 0.1, 0.001);
        Partial(note, freq * 9.2, 0.05, 0.03, 0.001);
        return note;
    }

    /// <summary>A little glockenspiel bell: bright, inharmonic, long ringing.</summary>
    public static float[] Bell(double freq, double ring)
    {
        var note = new float[Length(ring)];
        Partial(note, freq, 1.0, ring, 0.001);
        Partial(note, freq * 2.76, 0.35, ring * 0.4, 0.001);
        Partial(note, freq * 5.4, 0.15, ring * 0.18, 0.001);
        Partial(note, freq * 8.93, 0.06, ring * 0.08, 0.001);
        return note;
    }

    /// <summary>An electric-piano chord tone: a gentle FM bell that mellows as it rings.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Keys(double freq, double seconds)
    {
        int hold = Synth.Frames(seconds), release = Synth.Frames(0.18), attack = Synth.Frames(0.004);
        var note = new float[hold + release];
        double step = 2 * Math.PI * freq / Synth.Rate;
        double body = Synth.Decay(1.1), bright = Synth.Decay(0.22);
        double env = 1, index = 1.4;
        // The modulator is a phasor turned once per sample; only the carrier needs a sine.
        double c = Math.Cos(step), s = Math.Sin(step), re = 1, im = 0, phase = 0;
        for (int k = 0; k < note.Length; k++)
        {
            double gate = k < attack ? (double)k / attack : 1.0;
            if (k >= hold)
            {
                double tail = 1.0 - (double)(k - hold) / release;
                gate *= tail * tail;
            }
            note[k] = (float)(MathF.Sin((float)(phase + index * im)) * env * gate);
            phase += step;
            if (phase > Math.PI)
                phase -= 2 * Math.PI;
            env *= body;
            index *= bright;
            double nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
        }
        return note;
    }

    /// <summary>A round, light bass note: a sine with a touch of its first overtones so small speakers carry it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bass(double freq, double seconds)
    {
        int hold = Synth.Frames(seconds), release = Synth.Frames(0.06), attack = Synth.Frames(0.008);
        var note = new float[hold + release];
        double step = 2 * Math.PI * freq / Synth.Rate;
        double c = Math.Cos(step), s = Math.Sin(step), re = 1, im = 0;
        double decay = Synth.Decay(0.7), env = 1;
        for (int k = 0; k < note.Length; k++)
        {
            double gate = k < attack ? (double)k / attack : 1.0;
            if (k >= hold)
                gate *= 1.0 - (double)(k - hold) / release;
            // sin 2x and sin 3x from the phasor's own sine and cosine.
            double v = im + 0.28 * (2 * im * re) + 0.08 * (im * (3 - 4 * im * im));
            note[k] = (float)(v * env * gate);
            env *= decay;
            double nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
        }
        return note;
    }

    /// <summary>A soft, low thump.</summary>
    public static float[] Kick()
    {
        var note = new float[Synth.Frames(0.3)];
        double phase = 0, env = 1, decay = Synth.Decay(0.09);
        for (int k = 0; k < note.Length; k++)
        {
            double sec = (double)k / Synth.Rate;
            phase += 2 * Math.PI * (52 + 70 * Math.Exp(-sec / 0.035)) / Synth.Rate;
            double attack = Math.Min(1.0, k / (0.002 * Synth.Rate));
            note[k] = (float)(Math.Sin(phase) * env * attack);
            env *= decay;
        }
        return note;
    }

    /// <summary>A shaker grain: airy high noise with a quick swell and fall.</summary>
    public static float[] Shaker(ref Noise noise)
    {
        var note = new float[Synth.Frames(0.09)];
        var hp = Biquad.HighPass(5200, 0.7);
        var bp = Biquad.BandPass(8500, 0.9);
        for (int k = 0; k < note.Length; k++)
        {
            double sec = (double)k / Synth.Rate;
            double env = Math.Min(1.0, sec / 0.012) * Math.Exp(-sec / 0.028);
            float x = noise.Next();
            note[k] = (float)((0.6f * hp.Process(x) + 0.8f * bp.Process(x)) * env);
        }
        return note;
    }

    /// <summary>A wooden rim tap: a short knock with a little wood tone under it.</summary>
    public static float[] Rim(ref Noise noise)
    {
        var note = new float[Synth.Frames(0.08)];
        var bp = Biquad.BandPass(2200, 2.5);
        for (int k = 0; k < note.Length; k++)
            note[k] = bp.Process(noise.Next()) * (float)Math.Exp(-(double)k / Synth.Rate / 0.008);
        Partial(note, 820, 0.35, 0.018, 0.0005);
        return note;
    }

    /// <summary>One bubble: a damped sine whose pitch rises as it nears the surface.</summary>
    public static float[] Bubble(double freq, double rise, double seconds)
    {
        var note = new float[(int)(seconds * 7 * Synth.Rate)];
        double phase = 0;
        for (int k = 0; k < note.Length; k++)
        {
            double sec = (double)k / Synth.Rate;
            phase += 2 * Math.PI * freq * (1 + rise * sec / seconds) / Synth.Rate;
            double attack = Math.Min(1.0, k / (0.0008 * Synth.Rate));
            note[k] = (float)(Math.Sin(phase) * Math.Exp(-sec / seconds) * attack);
        }
        return note;
    }

    /// <summary>
    /// Adds a decaying sine partial, stepped by rotating a phasor rather than calling sine per sample, which
    /// keeps the long music loop quick to make. It stops at the end of the note or once it has fallen by 60 dB.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Partial(float[] note, double freq, double amp, double ring, double attack)
    {
        if (freq >= Synth.Rate * 0.45)
            return;
        double step = 2 * Math.PI * freq / Synth.Rate, r = Synth.Decay(ring);
        double c = r * Math.Cos(step), s = r * Math.Sin(step);
        double re = amp, im = 0;
        int n = Math.Min(note.Length, Length(ring));
        int ramp = Math.Max(1, (int)(attack * Synth.Rate));
        for (int k = 0; k < n; k++)
        {
            note[k] += (float)(k < ramp ? im * k / ramp : im);
            double nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
        }
    }

    // Frames for a ring to fall by 60 dB.
    private static int Length(double ring) => (int)(ring * 6.9 * Synth.Rate);
}
