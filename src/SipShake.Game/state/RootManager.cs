namespace SipShake.State;

/// <summary>
/// The root object of the whole run: the switches for advertising, ad pacing and test notifications, and the
/// flag that silences level analytics. It comes with the loading scene and stays for the rest of the run.
/// </summary>
public sealed class RootManager : Singleton<RootManager>
{
    /// <summary>Advertising is on (scene value, never changed by code).</summary>
    public bool isShowAds;

    /// <summary>An interstitial may be shown now.</summary>
    public bool isCapInter;

    /// <summary>An app-open ad may be shown now.</summary>
    public bool isShowAoA;

    /// <summary>Schedule a test notification (scene value).</summary>
    public bool isTestNotifile;

    /// <summary>Copy of the stored "KEY_NEWVERSION" taken at start; while set, no level analytics are sent.</summary>
    public bool InNewVersion;

    protected override void Awake() => WakeKeptAcrossScenes();

    protected override void Start() =>
        InNewVersion = UtilGame.GetDataBool("KEY_NEWVERSION", false, "none");

    /// <summary>Writes a recipe-selected flag.</summary>
    public void SetData(string name, int dataOn) => UtilGame.SetDataInt(name, dataOn, "none");

    /// <summary>Writes 0 under most stored values, saved together; nothing in the game calls it.</summary>
    public void ResetData()
    {
        // One save for all 610 values, and a game stopped part-way keeps the old values or the reset, never half.
        using var batch = UtilGame.Batch();
        StoredValueReset.ResetAll(SetData);
    }
}
