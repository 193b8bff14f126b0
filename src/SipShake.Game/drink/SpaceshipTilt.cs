namespace SipShake.Drink;

/// <summary>
/// The play cup's tilt ladder: how far the phone leans sideways decides the cup's angle and whether it drinks.
/// Each side's ranges take in their end nearer level and leave out the far one, so a reading of exactly 0.1
/// belongs to the first step and exactly 1.0 to none.
/// </summary>
internal static class SpaceshipTilt
{
    private enum Step
    {
        /// <summary>Clear the direction flags.</summary>
        Lean,
        /// <summary>Companion home, liquid at rest, direction flags cleared.</summary>
        Settle,
        /// <summary>Drinking toward this side's half-end point.</summary>
        Drink,
        /// <summary>Flags as they are.</summary>
        Hold,
        /// <summary>Heading for this side's end point.</summary>
        Finish,
    }

    // Lean from (inclusive), lean to (exclusive), angle on the right side (the left side turns the other way).
    private static readonly (float From, float To, float Angle, Step Step)[] Ladder =
    [
        (0.1f, 0.2f, 10f, Step.Lean),
        (0.2f, 0.3f, 20f, Step.Lean),
        (0.3f, 0.4f, 30f, Step.Settle),
        (0.4f, 0.5f, 40f, Step.Settle),
        (0.5f, 0.6f, 50f, Step.Settle),
        (0.6f, 0.7f, 60f, Step.Drink),
        (0.7f, 0.8f, 70f, Step.Hold),
        (0.8f, 0.9f, 80f, Step.Hold),
        (0.9f, 1.0f, 120f, Step.Finish),
    ];

    /// <summary>Acts on the first rung that holds <paramref name="x"/>; 1.0 or more either way does nothing.</summary>
    public static void Apply(Spaceship cup, float x)
    {
        if (x > -0.1f && x < 0.1f)
        {
            cup.SoundOff();
            cup.ClearDirections();
            cup.Rotation(0f);
            cup.Settle();
            return;
        }

        // Negating a float is exact, so "-0.2 < x <= -0.1" is the same test as "0.1 <= -x < 0.2".
        bool right = x > 0f;
        float lean = right ? x : -x;
        foreach (var rung in Ladder)
        {
            if (!(lean >= rung.From && lean < rung.To))
                continue;
            switch (rung.Step)
            {
                case Step.Lean:
                    cup.ClearDirections();
                    break;
                case Step.Settle:
                    cup.Settle();
                    cup.ClearDirections();
                    break;
                case Step.Drink:
                    SetSide(cup, right, halfway: true);
                    break;
                case Step.Finish:
                    SetSide(cup, right, halfway: false);
                    break;
            }
            cup.Rotation(right ? rung.Angle : -rung.Angle);
            return;
        }
    }

    private static void SetSide(Spaceship cup, bool right, bool halfway)
    {
        if (right)
        {
            cup.isCanHalfEnd_R = halfway;
            cup.isCanEnd_R = !halfway;
        }
        else
        {
            cup.isCanHalfEnd_L = halfway;
            cup.isCanEnd_L = !halfway;
        }
    }
}
