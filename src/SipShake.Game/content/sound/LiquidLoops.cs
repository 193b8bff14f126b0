namespace SipShake.Content.Sound;

/// <summary>The two liquid loops: pouring into a cup and drinking through a straw.</summary>
internal static class LiquidLoops
{
    public static readonly int PourFrames = Synth.Frames(2.0);
    public static readonly int DrinkFrames = Synth.Frames(1.6);

    /// <summary>
    /// A steady pour: a hiss of falling liquid whose colour wanders, a gurgling resonance and a stream of
    /// small bubbles. Every slow movement repeats a whole number of times per loop so the ends meet.
    /// </summary>
    public static float[] Pour()
    {
        int n = PourFrames;
        var t = new Track(n, loop: true);
        var noise = new Noise(0xB0BA_7EAu);
        var input = new float[n];
        for (int i = 0; i < n; i++)
            input[i] = noise.Next();

        var hiss = Biquad.BandPass(1400, 0.6);
        var body = Biquad.LowPass(420, 0.8);
        var gurgle = Biquad.BandPass(700, 7);
        // Falling liquid is a soft sound: the top end is rolled off or it turns into static.
        var soft1 = Biquad.LowPass(3800, 0.7);
        var soft2 = Biquad.LowPass(5000, 0.6);
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < n; i++)
            {
                double p = 2 * Math.PI * i / n;
                double swell = 0.75 + 0.12 * Math.Sin(3 * p) + 0.08 * Math.Sin(7 * p + 1.1) + 0.05 * Math.Sin(13 * p + 2.3);
                if ((i & 31) == 0)
                    gurgle.TuneBandPass(650 + 220 * Math.Sin(5 * p + 0.4) + 140 * Math.Sin(11 * p + 2.0) + 60 * Math.Sin(23 * p), 7);
                float x = input[i];
                float v = soft2.Process(soft1.Process(0.55f * hiss.Process(x) + 0.9f * body.Process(x))) + 1.6f * gurgle.Process(x);
                if (round == 1)
                    t.L[i] = (float)(v * swell);
            }
        }

        for (int b = 0; b < 60; b++)
        {
            long at = (long)(noise.Range(0, 1) * n);
            double freq = noise.Range(450, 1600);
            var bubble = Instruments.Bubble(freq, noise.Range(0.3f, 0.9f), noise.Range(0.008f, 0.022f));
            t.Mix(at, bubble, noise.Range(0.12f, 0.3f));
        }

        var mono = t.L;
        Synth.Normalize(mono, -4f);
        return mono;
    }

    /// <summary>
    /// Sipping through a straw: two slurps a loop of wet, sucked air that wobbles as liquid breaks through,
    /// with bubbly pops along the way.
    /// </summary>
    public static float[] Drink()
    {
        int n = DrinkFrames;
        var t = new Track(n, loop: true);
        var noise = new Noise(0x51_77_EEu);
        var input = new float[n];
        for (int i = 0; i < n; i++)
            input[i] = noise.Next();

        var air = Biquad.BandPass(950, 1.2);
        var throat = Biquad.BandPass(480, 4);
        var top = Biquad.HighPass(2500, 0.7);
        var soft = Biquad.LowPass(5500, 0.7);
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < n; i++)
            {
                double p = 2 * Math.PI * i / n;
                // Two sips per loop, each a swell that does not quite fall to silence.
                double sip = Math.Pow(0.5 - 0.5 * Math.Cos(2 * p), 1.5);
                double flow = 0.18 + 0.82 * sip;
                // Liquid breaking the air stream: a fast, uneven flutter.
                double flutter = 0.65 + 0.2 * Math.Sin(40 * p) + 0.15 * Math.Sin(57 * p + 0.7);
                if ((i & 31) == 0)
                    throat.TuneBandPass(430 + 160 * sip + 40 * Math.Sin(19 * p), 4);
                float x = input[i];
                float v = soft.Process(air.Process(x) + 1.3f * throat.Process(x) + 0.07f * top.Process(x));
                if (round == 1)
                    t.L[i] = (float)(v * flow * flutter);
            }
        }

        for (int b = 0; b < 18; b++)
        {
            long at = (long)(noise.Range(0, 1) * n);
            var bubble = Instruments.Bubble(noise.Range(320, 900), noise.Range(0.4f, 1.2f), noise.Range(0.006f, 0.016f));
            t.Mix(at, bubble, noise.Range(0.15f, 0.35f));
        }

        var mono = t.L;
        Synth.Normalize(mono, -4f);
        return mono;
    }
}
