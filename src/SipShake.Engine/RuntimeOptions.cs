using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.Storage;

namespace SipShake.Engine;

/// <summary>How a host sets up a <see cref="Runtime"/>.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The application identifier that every stored key ends with.</summary>
    public string ApplicationIdentifier { get; init; } = "com.sipshake.drinks";

    /// <summary>The store; a fresh in-memory one when none is given.</summary>
    public IPreferences? Preferences { get; init; }

    public Log? Log { get; init; }

    /// <summary>Size of the logical screen in pixels (portrait by default).</summary>
    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>Seed for the shared random source; a time-based one when none is given.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Hears of the game's pictures as they are made; none for a host that draws nothing ahead.</summary>
    public IPictureListener? Pictures { get; init; }
}
