namespace SipShake.Engine.Storage;

/// <summary>A store that lives only as long as the process; for tests and throwaway runs.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>Number of completed saves; lets tests see that every write was saved.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Keys in the order they were last written, for tests that check write order.</summary>
    public List<string> WriteLog { get; } = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, value);
    public void SetBool(string key, bool value) => Write(key, value);
    public void SetString(string key, string value) => Write(key, value);

    public void DeleteKey(string key) => values.Remove(key);

    public void Save() => SaveCount++;

    /// <summary>Never set by the store itself; tests set it to stand for a disk that refuses writes.</summary>
    public SaveProblem? Problem { get; set; }

    /// <summary>Never raised by the store itself; tests raise it to stand for a save file made again.</summary>
    public int Recreated { get; set; }

    public void RetryWhenDue() { }

    public void Dispose() { }

    private void Write(string key, object value)
    {
        values[key] = value;
        WriteLog.Add(key);
    }
}
