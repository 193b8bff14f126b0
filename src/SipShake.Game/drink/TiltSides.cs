namespace SipShake.Drink;

/// <summary>
/// The four side flags of a tilting cup (half-end and end, right and left), held by reference: both cups name
/// them alike and keep them as their own public fields, so each hands its four in and the rules live here once.
/// </summary>
internal readonly ref struct TiltSides
{
    private readonly ref bool halfEndR;
    private readonly ref bool endR;
    private readonly ref bool halfEndL;
    private readonly ref bool endL;

    public TiltSides(ref bool halfEndR, ref bool endR, ref bool halfEndL, ref bool endL)
    {
        this.halfEndR = ref halfEndR;
        this.endR = ref endR;
        this.halfEndL = ref halfEndL;
        this.endL = ref endL;
    }

    /// <summary>One side drinks toward its half-end point (<paramref name="halfway"/>) or heads for its end point.</summary>
    public void Set(bool right, bool halfway)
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

    public void Clear() => halfEndR = endR = halfEndL = endL = false;
}
