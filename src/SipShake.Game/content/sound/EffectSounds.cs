namespace SipShake.Content.Sound;

/// <summary>The short effects: the drink's happy ending, a topping landing in the cup and a button's pop.</summary>
internal static class EffectSounds
{
    public static readonly int FanfareFrames = Synth.Frames(1.15);
    public static readonly int PlopFrames = Synth.Frames(0.4);
    public static readonly int PopFrames = Synth.Frames(0.12);

    /// <summary>"Ta-da": a quick rising arpeggio that lands on a ringing C major chord with a few glints.</summary>
    public static float[] Fanfare()
    {
        var t = new Track(FanfareFrames, loop: false);
        int[] climb = [67, 72, 76, 79];
        for (int i = 0; i < climb.Length; i++)
        {
            long at = Synth.Frames(0.075 * i);
            t.Mix(at, Instruments.Marimba(Synth.Midi(climb[i])), 0.45f);
            t.Mix(at, Instruments.Bell(Synth.Midi(climb[i] + 12), 0.35), 0.12f);
        }
        long chord = Synth.Frames(0.32);
        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            t.Mix(chord, Instruments.Marimba(Synth.Midi(note)), 0.32f);
            t.Mix(chord, Instruments.Bell(Synth.Midi(note + 12), 0.7), 0.1f);
        }
        t.Mix(chord, Instruments.Bass(Synth.Midi(48), 0.5), 0.25f);
        var noise = new Noise(0xFA_BF_A1u);
        int[] glints = [0, 4, 7, 12, 7];
        for (int g = 0; g < glints.Length; g++)
        {
            long at = chord + Synth.Frames(0.06 + 0.09 * g + noise.Range(0f, 0.03f));
            t.Mix(at, Instruments.Bell(Synth.Midi(91 + glints[g]), 0.25), 0.05f);
        }
        var mono = t.L;
        Synth.FadeOut(mono, 0.25);
        Synth.Normalize(mono, -3f);
        return mono;
    }

    /// <summary>A soft plop: a round tone that drops in pitch, a little splash and one bubble after it.</summary>
    public static float[] Plop()
    {
        var t = new Track(PlopFrames, loop: false);
        var tone = new float[Synth.Frames(0.25)];
        double phase = 0;
        for (int k = 0; k < tone.Length; k++)
        {
            double sec = (double)k / Synth.Rate;
            phase += 2 * Math.PI * (170 + 380 * Math.Exp(-sec / 0.028)) / Synth.Rate;
            double env = Math.Min(1.0, sec / 0.002) * Math.Exp(-sec / 0.055);
            tone[k] = (float)(Math.Sin(phase) * env);
        }
        t.Mix(0, tone, 1f);

        var noise = new Noise(0x0B_10_Bu);
        var hp = Biquad.HighPass(2600, 0.8);
        var splash = new float[Synth.Frames(0.12)];
        for (int k = 0; k < splash.Length; k++)
        {
            double sec = (double)k / Synth.Rate;
            double env = Math.Min(1.0, sec / 0.004) * Math.Exp(-sec / 0.03);
            splash[k] = (float)(hp.Process(noise.Next()) * env);
        }
        t.Mix(Synth.Frames(0.008), splash, 0.22f);
        t.Mix(Synth.Frames(0.07), Instruments.Bubble(720, 0.6, 0.014), 0.28f);
        t.Mix(Synth.Frames(0.13), Instruments.Bubble(1050, 0.5, 0.009), 0.12f);
        var mono = t.L;
        Synth.FadeOut(mono, 0.1);
        Synth.Normalize(mono, -3f);
        return mono;
    }

    /// <summary>A short soft pop for a pressed item: a quick falling blip with a hint of tap at its front.</summary>
    public static float[] Pop()
    {
        var mono = new float[PopFrames];
        double phase = 0;
        for (int k = 0; k < mono.Length; k++)
        {
            double sec = (double)k / Synth.Rate;
            phase += 2 * Math.PI * (620 + 900 * Math.Exp(-sec / 0.012)) / Synth.Rate;
            double env = Math.Min(1.0, sec / 0.0015) * Math.Exp(-sec / 0.022);
            mono[k] = (float)(Math.Sin(phase) * env);
        }
        var noise = new Noise(0xC1_1Cu);
        var lp = Biquad.LowPass(3500, 0.7);
        int tap = Synth.Frames(0.004);
        for (int k = 0; k < tap; k++)
            mono[k] += lp.Process(noise.Next()) * 0.25f * (1f - (float)k / tap);
        Synth.FadeOut(mono, 0.03);
        Synth.Normalize(mono, -5f);
        return mono;
    }
}
