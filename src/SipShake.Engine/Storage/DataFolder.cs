namespace SipShake.Engine.Storage;

/// <summary>Where the game keeps its files between runs.</summary>
/// <remarks>
/// Each method has an overload taking the environment lookup, so tests never touch the process
/// environment. An empty variable counts as unset.
/// </remarks>
public static class DataFolder
{
    /// <summary>Overrides the whole data folder.</summary>
    public const string DataDirVariable = "SIPSHAKE_DATA_DIR";

    /// <summary>Overrides the full path of the preferences file.</summary>
    public const string PreferencesVariable = "SIPSHAKE_PREFS";

    public const string PreferencesFileName = "preferences.db";

    /// <summary>
    /// The data folder, created when missing: <c>SIPSHAKE_DATA_DIR</c>, else
    /// <c>$XDG_DATA_HOME/sipshake</c>, else <c>~/.local/share/sipshake</c>.
    /// </summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    /// <inheritdoc cref="Resolve()"/>
    public static string Resolve(Func<string, string?> environment)
    {
        string folder = Locate(environment);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// The preferences file: <c>SIPSHAKE_PREFS</c>, else <c>preferences.db</c> in the data folder.
    /// Nothing is created here; <see cref="SqlitePreferences.Open"/> creates the file and its folder
    /// and reports a folder it cannot use.
    /// </summary>
    public static string PreferencesPath() => PreferencesPath(Environment.GetEnvironmentVariable);

    /// <inheritdoc cref="PreferencesPath()"/>
    public static string PreferencesPath(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (Variable(environment, PreferencesVariable) is { } file)
            return Path.GetFullPath(file);
        return Path.Combine(Locate(environment), PreferencesFileName);
    }

    /// <summary>Where <see cref="Resolve()"/> puts the data folder, without creating it.</summary>
    public static string Locate() => Locate(Environment.GetEnvironmentVariable);

    /// <inheritdoc cref="Locate()"/>
    public static string Locate(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (Variable(environment, DataDirVariable) is { } folder)
            return Path.GetFullPath(folder);
        // The XDG rules ignore a relative XDG_DATA_HOME rather than resolve it against wherever the game started.
        if (Variable(environment, "XDG_DATA_HOME") is { } dataHome && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, "sipshake");
        string home = Variable(environment, "HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "sipshake");
    }

    private static string? Variable(Func<string, string?> environment, string name) =>
        environment(name) is { Length: > 0 } value ? value : null;
}
