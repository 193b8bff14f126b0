namespace SipShake.Drink;

/// <summary>
/// The four side flags a tilting cup keeps (half-end and end, right and left). Both cups name them alike and
/// keep them as their own public fields, so the flags are handed in by reference.
/// </summary>
internal static class TiltSides
{
    /// <summary>One side drinks toward its half-end point (<paramref name="halfway"/>) or heads for its end point.</summary>
    public static void Set(bool right, bool halfway, ref bool halfEndR, ref bool endR, ref bool halfEndL, ref bool endL)
    {
        if (right)
        {
            halfEndR = halfway;
            endR = !halfway;
        }
        else
        {
            halfEndL = halfway;
            endL = !halfway;
        }
    }

    public static void Clear(ref bool halfEndR, ref bool endR, ref bool halfEndL, ref bool endL) =>
        halfEndR = endR = halfEndL = endL = false;
}
