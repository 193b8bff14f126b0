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
}
