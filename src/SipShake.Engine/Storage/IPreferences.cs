namespace SipShake.Engine.Storage;

/// <summary>
/// Persistent key-value store of 32-bit integers, booleans and texts.
/// Writes become durable once <see cref="Save"/> returns with no <see cref="Problem"/>; the game saves after every write.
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

    /// <summary>
    /// Makes every earlier write durable, even against a killed process. A save the disk refuses does not
    /// throw: the writes stay in force and wait for the next save, and <see cref="Problem"/> says why.
    /// </summary>
    void Save();

    /// <summary>Why the latest save did not reach the disk; null while everything written is saved.</summary>
    SaveProblem? Problem { get; }

    /// <summary>
    /// Tries a failed save again once its retry time has come, so a cause fixed while nothing changes is
    /// noticed too. The host calls it every frame; it costs nothing while saves succeed.
    /// </summary>
    void RetryWhenDue();

    /// <summary>How many times the save file was found removed and made again from the values the game holds.</summary>
    int Recreated { get; }
}
