namespace SipShake.Boot;

/// <summary>The settings file cannot be used: it names the file, the value and what is wrong with it.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string file, string? valuePath, string problem, Exception? inner = null)
        : base(valuePath is null ? $"The settings file {file} {problem}." : $"The settings file {file} is wrong at {valuePath}: {problem}.", inner)
    {
        File = file;
        ValuePath = valuePath;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>Where in the file, as dotted names with list positions (<c>ads.testAds.loadSeconds</c>); null for the file as a whole.</summary>
    public string? ValuePath { get; }

    public string Problem { get; }
}
