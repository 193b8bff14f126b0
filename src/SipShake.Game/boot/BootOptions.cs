namespace SipShake.Boot;

/// <summary>What a host decides about the game it starts.</summary>
public sealed class BootOptions
{
    /// <summary>The game's settings file; the one shipped beside the game when none is given.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Folder for the store, logs and the stand-in services' files; the user's data folder when none is given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Keep every stored value in memory only (tests); otherwise the SQLite store in the data folder.</summary>
    public bool InMemoryStore { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    public int? RandomSeed { get; init; }

    /// <summary>Write the debug log to the console as well as the log file.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>Set (to anything but 0) to see the stand-in services' commentary on the console too, not only in the log file.</summary>
    public const string VerboseVariable = "SIPSHAKE_VERBOSE";

    /// <summary>The console gets the detail lines too; by default when <see cref="VerboseVariable"/> is set.</summary>
    public bool Verbose { get; init; } = Environment.GetEnvironmentVariable(VerboseVariable) is { Length: > 0 } v && v != "0";
}
