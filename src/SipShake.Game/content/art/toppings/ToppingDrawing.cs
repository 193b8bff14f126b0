namespace SipShake.Content.Art.Toppings;

/// <summary>
/// One topping picture: the field it is drawn for, its size on the play field in world units, and how to
/// draw it. Drawing happens in a box 100 units wide centred on the origin (see <see cref="ToppingCanvas"/>).
/// </summary>
internal sealed record ToppingDrawing(string Field, float Width, float Height, Action<ToppingCanvas> Draw)
{
    public ToppingDrawing(string field, float size, Action<ToppingCanvas> draw)
        : this(field, size, size, draw)
    {
    }

    /// <summary>
    /// A light edge round the piece, in sprite pixels (0 for none), so a small, dark or red piece still stands out
    /// of a drink of its own colour. The piece is drawn that much smaller to leave room for it.
    /// </summary>
    public float Halo { get; init; }
}
