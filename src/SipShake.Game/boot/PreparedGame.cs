using SipShake.Engine.Core;
using SipShake.Engine.Storage;

namespace SipShake.Boot;

/// <summary>The checked settings and the opened store and log of a game not yet started; disposing it closes them.</summary>
public sealed class PreparedGame : IDisposable
{
    private bool started;

    internal PreparedGame(GameSettings settings, IPreferences store, Log log, string? dataFolder, BootOptions options)
    {
        Settings = settings;
        Store = store;
        Log = log;
        DataFolder = dataFolder;
        Options = options;
    }

    public GameSettings Settings { get; }

    public IPreferences Store { get; }

    public Log Log { get; }

    public string? DataFolder { get; }

    internal BootOptions Options { get; }

    internal void Started() => started = true;

    /// <summary>Closes the store and the log, unless a started game owns them now.</summary>
    public void Dispose()
    {
        if (started)
            return;
        started = true;
        Store.Dispose();
        Log.Dispose();
    }
}
