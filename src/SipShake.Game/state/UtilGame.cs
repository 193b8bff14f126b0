using SipShake.Engine;
using SipShake.Engine.Core;

namespace SipShake.State;

/// <summary>
/// The one door to the preferences store. A stored key is the value name, the tag and the application
/// identifier joined by "_"; every write is saved at once and nothing is kept in memory, so every read
/// sees exactly what the store holds now. Inside a <see cref="Batch"/> the writes are saved together
/// when it ends.
/// </summary>
public static class UtilGame
{
    /// <summary>The tag every caller in the game uses.</summary>
    public const string DefaultTag = "none";

    /// <summary>The stored key for a value name and tag under the running game's identifier.</summary>
    // The identifier is asked for on every call: a test or host may swap the running game at any time.
    public static string ComposeKey(string key, string child = DefaultTag) =>
        key + "_" + child + "_" + Runtime.Current.App.Identifier;

    public static void SetDataInt(string key, int value, string child = DefaultTag)
    {
        var store = Runtime.Current.Preferences;
        store.SetInt(ComposeKey(key, child), value);
        if (!WriteBatch.IsOpen(Runtime.Current))
            store.Save();
    }

    public static int GetDataInt(string key, int defaultValue = 0, string child = DefaultTag) =>
        Runtime.Current.Preferences.GetInt(ComposeKey(key, child), defaultValue);

    public static bool GetDataBool(string key, bool defaultValue = false, string child = DefaultTag) =>
        Runtime.Current.Preferences.GetBool(ComposeKey(key, child), defaultValue);

    /// <summary>The same stored boolean as <see cref="GetDataBool"/> with the default tag.</summary>
    public static bool GetBool(string key, bool defaultValue) =>
        Runtime.Current.Preferences.GetBool(ComposeKey(key, DefaultTag), defaultValue);

    /// <summary>True when the internet is reachable, by carrier data or by a local network.</summary>
    public static bool IsConnectionNetwork() =>
        Runtime.Current.App.Reachability != NetworkReachability.NotReachable;

    /// <summary>
    /// Opens a scope whose writes are saved once, together, when the outermost open scope ends: an operation
    /// that changes many values costs one save, and a game killed part-way keeps all of them or none.
    /// Reads inside the scope already see its writes.
    /// </summary>
    public static WriteBatch Batch() => WriteBatch.Open(Runtime.Current);
}

/// <summary>A scope of writes that are saved together; see <see cref="UtilGame.Batch"/>.</summary>
public sealed class WriteBatch : IDisposable
{
    private readonly Runtime runtime;
    private bool ended;

    private WriteBatch(Runtime runtime) => this.runtime = runtime;

    internal static WriteBatch Open(Runtime runtime)
    {
        runtime.OpenWriteBatches += 1;
        return new WriteBatch(runtime);
    }

    internal static bool IsOpen(Runtime runtime) => runtime.OpenWriteBatches > 0;

    /// <summary>Ends the scope (once, however often it is called); the outermost one saves what was written inside it.</summary>
    public void Dispose()
    {
        if (ended || runtime.OpenWriteBatches == 0)
            return;
        ended = true;
        runtime.OpenWriteBatches -= 1;
        if (runtime.OpenWriteBatches == 0)
            runtime.Preferences.Save();
    }
}
