namespace SipShake.Engine.Storage;

/// <summary>
/// Persistent key-value store of 32-bit integers, booleans and texts.
/// Writes become durable once <see cref="Save"/> returns; the game saves after every write.
/// </summary>
public interface IPreferences : IDisposable
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);
    bool GetBool(string key, bool defaultValue = false);
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);
    void SetBool(string key, bool value);
    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Makes every earlier write durable, even against a killed process.</summary>
    void Save();
}
