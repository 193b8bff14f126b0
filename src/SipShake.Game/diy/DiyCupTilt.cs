namespace SipShake.Diy;

/// <summary>
/// The DIY cup's tilt ladder: the same ranges, flags and angles as the play cup's, but the flags only make the
/// drink slosh. Each side's ranges take in their end nearer level and leave out the far one, so a reading of
/// exactly 0.1 belongs to the first rung and 1.0 or more to none.
/// </summary>
internal static class DiyCupTilt
{
    private enum Rung
    {
        /// <summary>Clear the flags.</summary>
        Lean,
        /// <summary>Chick home and liquid at rest, then clear the flags.</summary>
        Rest,
        /// <summary>This side's half flag.</summary>
        Half,
        /// <summary>Flags as they are.</summary>
        Hold,
        /// <summary>This side's end flag.</summary>
        End,
    }

    // Lean from (inclusive), lean to (exclusive), angle on the right side (the left side turns the other way).
    private static readonly (float From, float To, float Angle, Rung Rung)[] Ladder =
    [
        (0.1f, 0.2f, 10f, Rung.Lean),
        (0.2f, 0.3f, 20f, Rung.Lean),
        (0.3f, 0.4f, 30f, Rung.Rest),
        (0.4f, 0.5f, 40f, Rung.Rest),
        (0.5f, 0.6f, 50f, Rung.Rest),
        (0.6f, 0.7f, 60f, Rung.Half),
        (0.7f, 0.8f, 70f, Rung.Hold),
        (0.8f, 0.9f, 80f, Rung.Hold),
        (0.9f, 1.0f, 120f, Rung.End),
    ];

    public static void Apply(Boba_Diy cup, float x)
    {
        if (x > -0.1f && x < 0.1f)
        {
            cup.ClearFlags();
            cup.Rotation(0f);
            cup.Rest();
            return;
        }

        // Negating a float is exact, so "-0.2 < x <= -0.1" is the same test as "0.1 <= -x < 0.2".
        bool right = x > 0f;
        float lean = right ? x : -x;
        foreach (var (from, to, angle, rung) in Ladder)
        {
            if (!(lean >= from && lean < to))
                continue;
            switch (rung)
            {
                case Rung.Lean:
                    cup.ClearFlags();
                    break;
                case Rung.Rest:
                    cup.Rest();
                    cup.ClearFlags();
                    break;
                case Rung.Half:
                    SetSide(cup, right, half: true);
                    break;
                case Rung.End:
                    SetSide(cup, right, half: false);
                    break;
            }
            cup.Rotation(right ? angle : -angle);
            return;
        }
    }

    private static void SetSide(Boba_Diy cup, bool right, bool half)
    {
        if (right)
        {
            cup.isCanHalfEnd_R = half;
            cup.isCanEnd_R = !half;
        }
        else
        {
            cup.isCanHalfEnd_L = half;
            cup.isCanEnd_L = !half;
        }
    }
}
