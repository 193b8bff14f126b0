namespace SipShake.Engine.Storage;

/// <summary>The preferences file cannot be created, read or written where it has to live.</summary>
public sealed class PreferencesUnavailableException : Exception
{
    /// <summary>The folder the file has to live in cannot be used.</summary>
    public PreferencesUnavailableException(string folder, string reason, Exception? inner = null)
        : base($"The preferences folder {folder} cannot be used: {reason}", inner)
    {
        Folder = folder;
    }

    private PreferencesUnavailableException(string file, string reason, Exception? inner, bool _)
        : base($"The save file {file} cannot be used: {reason}", inner)
    {
        Folder = Path.GetDirectoryName(file)!;
        FilePath = file;
    }

    /// <summary>The save file itself is refused: it is a folder, or it cannot be read.</summary>
    public static PreferencesUnavailableException ForFile(string file, string reason, Exception? inner = null) =>
        new(file, reason, inner, true);

    /// <summary>The folder that was refused, or the refused file's folder.</summary>
    public string Folder { get; }

    /// <summary>The save file, when it was the file itself that was refused.</summary>
    public string? FilePath { get; }
}
