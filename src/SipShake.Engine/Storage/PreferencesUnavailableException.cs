namespace SipShake.Engine.Storage;

/// <summary>The preferences file cannot be created or written where it has to live.</summary>
public sealed class PreferencesUnavailableException : Exception
{
    public PreferencesUnavailableException(string folder, string reason, Exception? inner = null)
        : base($"The preferences folder {folder} cannot be used: {reason}", inner)
    {
        Folder = folder;
    }

    /// <summary>The folder that was refused.</summary>
    public string Folder { get; }
}
