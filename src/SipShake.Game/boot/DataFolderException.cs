namespace SipShake.Boot;

/// <summary>The data folder, or the log file in it, cannot be made.</summary>
public sealed class DataFolderException(string folder, string reason, Exception? inner = null)
    : Exception($"The data folder {folder} cannot be used: {reason}", inner)
{
    public string Folder { get; } = folder;
}
