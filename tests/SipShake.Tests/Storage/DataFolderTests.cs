/*
 * Checks how DataFolder turns environment variables into a data folder and a preferences path.
 * Both methods take a lookup function, so each test supplies its own small table and leaves the
 * real process environment alone. Paths are written with a placeholder that Expand replaces by the
 * test's temp folder.
 */
using SipShake.Engine.Storage;

namespace SipShake.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test row, so rows do not see each other's
    /// folders.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // "{t}" stands for this test's own temp folder; "-" means the variable is unset.
    [Theory]
    [InlineData("{t}/data", "{t}/xdg", "{t}/home", "{t}/data")]
    [InlineData("", "{t}/xdg", "{t}/home", "{t}/xdg/sipshake")]
    [InlineData("-", "-", "{t}/home", "{t}/home/.local/share/sipshake")]
    [InlineData("-", "", "{t}/home", "{t}/home/.local/share/sipshake")]
    [InlineData("-", "relative/xdg", "{t}/home", "{t}/home/.local/share/sipshake")]
    public void TheDataFolderFollowsTheEnvironmentAndIsCreated(string dataDir, string xdg, string home, string expected)
    {
        // SIPSHAKE_DATA_DIR wins and is used as it is. Next comes XDG_DATA_HOME with sipshake
        // appended, but only if it is an absolute path; otherwise the folder lies under HOME. An
        // empty value counts as unset.
        var environment = Environment(("SIPSHAKE_DATA_DIR", dataDir), ("XDG_DATA_HOME", xdg), ("HOME", home));

        string resolved = DataFolder.Resolve(environment);

        Assert.Equal(Expand(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("{t}/custom/prefs.sqlite", "{t}/custom/prefs.sqlite")]
    [InlineData("-", "{t}/data/preferences.db")]
    [InlineData("", "{t}/data/preferences.db")]
    public void ThePreferencesFileFollowsTheEnvironment(string prefs, string expected)
    {
        var environment = Environment(("SIPSHAKE_PREFS", prefs), ("SIPSHAKE_DATA_DIR", "{t}/data"));

        Assert.Equal(Expand(expected), DataFolder.PreferencesPath(environment));
    }

    [Fact]
    public void TheDefaultPreferencesFileOpensAsAStore()
    {
        // Nothing here creates fresh/data, so opening the store works only if the folder is made
        // along the way.
        var environment = Environment(("SIPSHAKE_DATA_DIR", "{t}/fresh/data"));

        using var store = SqlitePreferences.Open(DataFolder.PreferencesPath(environment), _ => { });
        store.SetInt("k", 1);
        store.Save();

        Assert.True(File.Exists(Expand("{t}/fresh/data/preferences.db")));
    }

    private string Expand(string value) => value.Replace("{t}", folder.Path, StringComparison.Ordinal);

    private Func<string, string?> Environment(params (string Name, string Value)[] variables)
    {
        // A variable given as a dash is left out, so its lookup returns null, while an empty
        // string stays in the table as set but empty.
        var table = variables.Where(v => v.Value != "-").ToDictionary(v => v.Name, v => Expand(v.Value));
        return name => table.GetValueOrDefault(name);
    }
}
