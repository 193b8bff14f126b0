namespace SipShake.Content.Sound;

/// <summary>
/// The background tune: eight bars of an easy cafe swing in C major at 96 beats a minute (20 s), a marimba
/// melody over electric-piano chords, a light bass, a soft kick, rim and shaker, in a small room.
/// </summary>
internal static class MusicLoop
{
    private const double Bpm = 96;
    private const int Bars = 8;
    private const double BeatFrames = Synth.Rate * 60.0 / Bpm;
    // Off-beat eighths come a little late: the lazy lilt of the groove.
    private const double Swing = 0.07;

    public static readonly int Frames = (int)Math.Round(Bars * 4 * BeatFrames);

    // Chord of each bar: bass root and the four chord tones of the piano (MIDI notes).
    private static readonly (int Root, int[] Tones)[] Chords =
    [
        (48, [52, 55, 59, 64]), // Cmaj7
        (45, [52, 55, 57, 60]), // Am7
        (50, [53, 57, 60, 64]), // Dm7
        (43, [53, 55, 59, 62]), // G7
        (48, [52, 55, 59, 64]), // Cmaj7
        (45, [52, 55, 57, 60]), // Am7
        (41, [52, 57, 60, 64]), // Fmaj7
        (43, [53, 55, 59, 62]), // G7
    ];

    // Melody: (bar, beat, MIDI note). The last bar's pickup leads back into the first.
    private static readonly (int Bar, double Beat, int Note)[] Melody =
    [
        (0, 0, 76), (0, 1, 79), (0, 1.5, 81), (0, 2, 79), (0, 3, 76), (0, 3.5, 74),
        (1, 0, 72), (1, 1, 76), (1, 1.5, 79), (1, 3.5, 69),
        (2, 0, 74), (2, 0.5, 77), (2, 1, 81), (2, 2, 79), (2, 2.5, 77), (2, 3, 76), (2, 3.5, 74),
        (3, 0, 71), (3, 1, 74), (3, 1.5, 79), (3, 3, 77), (3, 3.5, 74),
        (4, 0, 76), (4, 1, 79), (4, 1.5, 84), (4, 2.5, 83), (4, 3, 79),
        (5, 0, 81), (5, 0.5, 79), (5, 1, 76), (5, 2, 72), (5, 2.5, 74), (5, 3, 76),
        (6, 0, 77), (6, 0.5, 81), (6, 1, 84), (6, 2, 81), (6, 2.5, 79), (6, 3, 77), (6, 3.5, 76),
        (7, 0, 74), (7, 1.5, 71), (7, 2, 67), (7, 3, 71), (7, 3.5, 74),
    ];

    public static float[] Render()
    {
        var dry = new Track(Frames, loop: true);
        var send = new Track(Frames, loop: true);
        var noise = new Noise(0x5EED_B6u);
        // The tune plays few distinct notes many times: each is made once.
        var notes = new Dictionary<(char, double, double), float[]>();
        float[] Note(char voice, double pitch, double length, Func<float[]> make) =>
            notes.TryGetValue((voice, pitch, length), out var made) ? made : notes[(voice, pitch, length)] = make();
        var kick = Instruments.Kick();

        for (int bar = 0; bar < Bars; bar++)
        {
            var (root, tones) = Chords[bar];
            int next = Chords[(bar + 1) % Bars].Root;
            // Bass: root, a push on the and of two, the fifth, and a step towards the next bar's root.
            foreach (var (beat, note, length, level) in new[]
                     {
                         (0.0, root, 0.9, 0.5f), (1.5, root, 0.35, 0.35f), (2.0, root + 7, 0.9, 0.42f),
                         (3.5, next + (next > root ? -1 : 1), 0.4, 0.3f),
                     })
                dry.Mix(At(bar, beat), Note('b', note, length, () => Instruments.Bass(Synth.Midi(note), length * Beat)), level);

            // Piano: a stab on the and of one and a longer chord on three.
            foreach (var (beat, length, level) in new[] { (0.5, 1.2, 0.055f), (2.0, 1.8, 0.065f) })
            {
                for (int n = 0; n < tones.Length; n++)
                {
                    // A light strum: each tone a few milliseconds after the one below it.
                    int tone = tones[n];
                    long at = At(bar, beat) + n * Synth.Frames(0.007);
                    var sound = Note('k', tone, length, () => Instruments.Keys(Synth.Midi(tone), length * Beat));
                    dry.Mix(at, sound, level, -0.3f + 0.2f * n, send, 0.5f);
                }
            }

            // Drums: soft kick on one and three, rim on two and four, shaker on every eighth.
            dry.Mix(At(bar, 0), kick, 0.38f);
            dry.Mix(At(bar, 2), kick, 0.3f);
            dry.Mix(At(bar, 1), Instruments.Rim(ref noise), 0.16f, -0.25f);
            dry.Mix(At(bar, 3), Instruments.Rim(ref noise), 0.16f, -0.25f);
            for (int e = 0; e < 8; e++)
                dry.Mix(At(bar, e * 0.5), Instruments.Shaker(ref noise), e % 2 == 1 ? 0.2f : 0.11f, 0.35f);
        }

        foreach (var (bar, beat, note) in Melody)
        {
            long at = At(bar, beat);
            float pan = (note - 76) * 0.03f;
            dry.Mix(at, Note('m', note, 0, () => Instruments.Marimba(Synth.Midi(note))), 0.3f, pan, send, 1f);
            // A quiet bell an octave up on the strong beats adds sparkle.
            if (beat % 1 == 0)
                dry.Mix(at, Note('g', note, 0, () => Instruments.Bell(Synth.Midi(note + 12), 0.6)), 0.035f, pan);
        }

        var wet = new Track(Frames, loop: true);
        Space.PingPong(send, wet, (int)Math.Round(0.75 * BeatFrames), 0.32f, 0.45f);
        Space.Room(send, wet, 0.55f);
        dry.AddFrom(wet, 1f);

        var both = Synth.Interleave(dry.L, dry.R);
        Synth.Normalize(both, -8f);
        return both;
    }

    private static double Beat => 60.0 / Bpm;

    private static long At(int bar, double beat)
    {
        if (beat % 1 == 0.5)
            beat += Swing;
        return (long)Math.Round((bar * 4 + beat) * BeatFrames);
    }
}
