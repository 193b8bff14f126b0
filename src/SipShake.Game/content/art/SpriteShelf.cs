using SipShake.Engine.Rendering;

namespace SipShake.Content.Art;

/// <summary>
/// Pictures made once by name and kept for as long as their art set lives; each draws itself the first time it
/// is shown. Locked because the window's art workers ask for pictures from their own threads.
/// </summary>
public sealed class SpriteShelf(string prefix = "")
{
    private readonly Dictionary<string, Sprite> made = new();

    /// <summary>The picture <paramref name="name"/>, painted by <paramref name="draw"/> on a w x h canvas.</summary>
    public Sprite Get(string name, int w, int h, Action<Painter> draw) =>
        Get(name, w, h, () =>
        {
            var p = new Painter(w, h);
            draw(p);
            return p.Target;
        });

    /// <summary>The picture <paramref name="name"/>, made whole by <paramref name="make"/>.</summary>
    public Sprite Get(string name, int w, int h, Func<Bitmap> make)
    {
        lock (made)
        {
            if (!made.TryGetValue(name, out var sprite))
            {
                sprite = new Sprite(prefix + name, w, h, make);
                made[name] = sprite;
            }
            return sprite;
        }
    }
}
