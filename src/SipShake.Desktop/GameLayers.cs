using SipShake.Engine;
using SipShake.Menus;

namespace SipShake.Desktop;

/// <summary>
/// What the running game has open above its screens, as the desktop host needs it: whether the launch's consent
/// form and ads are out of the way, where the banner ends, and what Esc closes. The game answers; this only asks.
/// </summary>
public sealed class GameLayers(Runtime runtime)
{
    private readonly Overlays game = new(runtime);

    /// <summary>The game scene is up and no consent form, full-screen ad or ad wait stands over it.</summary>
    public bool PlayerCanUse => game.PlayerCanUse;

    /// <summary>What stands over the game now, topmost first, in words ("consent form, ad", "banner"), or "none".</summary>
    public string Describe()
    {
        var open = game.Open;
        // Asked every frame and nearly always the same: the words are made again only when something changed.
        if (!open.SequenceEqual(described))
        {
            described = open;
            description = open.Count == 0 ? "none" : string.Join(", ", open.Select(Overlays.Name));
        }
        return description;
    }

    private IReadOnlyList<Overlay> described = [];
    private string description = "none";

    /// <summary>
    /// The banner as <see cref="Refresh"/> last read it. The window draws its card and gauge from this, since it
    /// goes on drawing while a new scene is built on another thread and the game must not be touched.
    /// </summary>
    public (float Top, bool Expanded) Banner { get; private set; }

    /// <summary>Reads the banner afresh for <see cref="Banner"/>; only while the game is the window thread's to touch.</summary>
    public void Refresh() => Banner = (game.BannerTop, game.BannerExpanded);

    /// <summary>Esc: closes the topmost thing in the game that has a way to close.</summary>
    /// <returns>What was closed, for the log ("the settings"); none when nothing was.</returns>
    public string? CloseTopmost() => game.CloseTopmost() is { } closed ? "the " + Overlays.Name(closed) : null;
}
