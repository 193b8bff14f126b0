namespace SipShake.Drink;

/// <summary>A cup that turns and drinks (or only sloshes) as the phone leans; the play cup and the DIY cup.</summary>
internal interface ITiltCup
{
    /// <summary>The cup's own four side flags.</summary>
    TiltSides Sides { get; }

    /// <summary>
    /// The phone has come back within 0.1 g of level; the ladder then clears the flags, turns the cup back and
    /// settles it. A cup with something of its own to stop first (the play cup's drinking sound) does it here.
    /// </summary>
    void OnLevel() { }

    /// <summary>Companion home and liquid at rest.</summary>
    void Settle();

    void Rotation(float angle);
}

/// <summary>
/// The tilt ladder both cups share: how far the phone leans sideways decides the cup's angle and its side flags.
/// Each side's ranges take in their end nearer level and leave out the far one, so a reading of exactly 0.1
/// belongs to the first rung and 1.0 or more to none.
/// </summary>
internal static class TiltLadder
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
    public static void Apply(ITiltCup cup, float x)
    {
        if (x > -0.1f && x < 0.1f)
        {
            cup.OnLevel();
            cup.Sides.Clear();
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
                    cup.Sides.Clear();
                    break;
                case Step.Settle:
                    cup.Settle();
                    cup.Sides.Clear();
                    break;
                case Step.Drink:
                    cup.Sides.Set(right, halfway: true);
                    break;
                case Step.Finish:
                    cup.Sides.Set(right, halfway: false);
                    break;
            }
            cup.Rotation(right ? rung.Angle : -rung.Angle);
            return;
        }
    }
}
