/*
 * Checks a key-value preference store kept in a SQLite file, using only its public calls. xUnit
 * builds a new instance of the class for each test case, so each case starts with its own empty
 * folder and message list. Every store a test opens points at the same file, which lets a test
 * close and reopen it or hold two stores on it at once. Stores are declared with using inside the
 * test, so they are closed before Dispose deletes the folder.
 */
using SipShake.Engine.Storage;

namespace SipShake.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    private string DbPath => folder.File("preferences.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Passes log.Add as the store's message sink, so messages from every store opened in one test
    /// gather in the same list.
    /// </summary>
    private SqlitePreferences OpenStore() => SqlitePreferences.Open(DbPath, log.Add);

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntegersReadBackExactly(int value)
    {
        using var store = OpenStore();
        store.SetInt("coins", value);
        store.Save();

        // 12345 is none of the tested values, so a lost write would come back as 12345 and fail.
        Assert.Equal(value, store.GetInt("coins", 12345));
        Assert.True(store.HasKey("coins"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BooleansReadBackExactly(bool value)
    {
        using var store = OpenStore();
        store.SetBool("KEY_NEWVERSION", value);
        store.Save();

        // The default is the opposite of what was written: for true it is false, so a missing
        // value cannot pass as a stored one.
        Assert.Equal(value, store.GetBool("KEY_NEWVERSION", !value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12/25/2024 9:05:00 PM")]
    [InlineData("trà sữa ☕ 抹茶")]
    [InlineData("two\nlines\0and a nul")]
    public void TextsReadBackExactly(string value)
    {
        using var store = OpenStore();
        store.SetString("KEY_NOTIFICATION_DAY_FIRST_CONNECTED_", value);
        store.Save();

        // No tested text equals "default", so the empty-string case also proves that a stored
        // empty text is not taken for a missing key.
        Assert.Equal(value, store.GetString("KEY_NOTIFICATION_DAY_FIRST_CONNECTED_", "default"));
    }

    [Fact]
    public void MissingKeysReadAsTheCallersDefault()
    {
        using var store = OpenStore();

        Assert.False(store.HasKey("never"));
        Assert.Equal(7, store.GetInt("never", 7));
        // With no default given, a missing integer reads as 0, a boolean as false and a text as
        // empty.
        Assert.Equal(0, store.GetInt("never"));
        Assert.True(store.GetBool("never", true));
        Assert.False(store.GetBool("never"));
        Assert.Equal("fallback", store.GetString("never", "fallback"));
        Assert.Equal("", store.GetString("never"));
    }

    [Theory]
    [InlineData("int", "bool")]
    [InlineData("int", "string")]
    [InlineData("bool", "int")]
    [InlineData("bool", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "bool")]
    public void AKeyReadAsAnotherKindGivesTheDefault(string written, string read)
    {
        using var store = OpenStore();
        // 1, true and "1" would all pass for one another if kinds were blurred.
        switch (written)
        {
            case "int": store.SetInt("k", 1); break;
            case "bool": store.SetBool("k", true); break;
            default: store.SetString("k", "1"); break;
        }
        store.Save();

        // HasKey ignores the kind. Each default below differs from what was stored (-5 against 1,
        // false against true, "none" against "1"), so a converted value would fail.
        Assert.True(store.HasKey("k"));
        switch (read)
        {
            case "int": Assert.Equal(-5, store.GetInt("k", -5)); break;
            case "bool": Assert.False(store.GetBool("k", false)); break;
            default: Assert.Equal("none", store.GetString("k", "none")); break;
        }
    }

    [Fact]
    public void WritingAnotherKindReplacesTheValue()
    {
        using var store = OpenStore();
        store.SetInt("k", 3);
        store.SetString("k", "three");
        store.Save();

        // A key holds one value of one kind: after the text is written, the integer 3 must be
        // gone, so the read gives -1.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("three", store.GetString("k"));
    }

    [Fact]
    public void DeletedKeysAreGoneAndOthersStay()
    {
        using var store = OpenStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        // Deleting an absent key must neither throw nor disturb the other rows.
        store.DeleteKey("not there");
        store.Save();

        Assert.False(store.HasKey("a"));
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal(2, store.GetInt("b"));
    }

    [Fact]
    public void ValuesSurviveDisposeAndReopenIncludingUnsavedOnes()
    {
        using (var store = OpenStore())
        {
            store.SetInt("level", 42);
            store.SetBool("sound", true);
            store.SetString("first", "today");
            store.SetInt("gone", 1);
            store.Save();
            // The delete and the write after the last Save are still pending when the block ends,
            // so disposing the store has to commit both.
            store.DeleteKey("gone");
            store.SetInt("unsaved", 9);
        }

        using var reopened = OpenStore();
        Assert.Equal(42, reopened.GetInt("level"));
        Assert.True(reopened.GetBool("sound"));
        Assert.Equal("today", reopened.GetString("first"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(9, reopened.GetInt("unsaved"));
        Assert.Empty(log);
    }

    [Fact]
    public void WritesReachOtherReadersOnlyOnSaveAndReadsAreNeverCached()
    {
        using var writer = OpenStore();
        using var reader = OpenStore();
        Assert.Equal(-1, reader.GetInt("k", -1));

        writer.SetInt("k", 1);
        // The writer sees its own pending value at once, while the reader still gets its default.
        Assert.Equal(1, writer.GetInt("k", -1));
        Assert.Equal(-1, reader.GetInt("k", -1));

        writer.Save();
        Assert.Equal(1, reader.GetInt("k", -1));

        writer.SetInt("k", 2);
        writer.Save();
        // The reader has already read 1, so a copy kept from that read would fail here.
        Assert.Equal(2, reader.GetInt("k", -1));
    }

    [Theory]
    [InlineData("it's")]
    [InlineData("x'); DROP TABLE preferences; --")]
    [InlineData("a\"b\"c")]
    [InlineData("k;k")]
    [InlineData("$key")]
    [InlineData("")]
    [InlineData("%_*")]
    public void KeysWithQuotesAndSemicolonsAreOrdinaryKeys(string key)
    {
        using (var store = OpenStore())
        {
            store.SetInt("neighbour", 5);
            store.SetInt(key, 77);
            store.Save();
            Assert.Equal(77, store.GetInt(key));
        }

        using var reopened = OpenStore();
        Assert.Equal(77, reopened.GetInt(key));
        Assert.Equal(5, reopened.GetInt("neighbour"));
        // Wildcards must be matched literally too: if "%_*" worked as a pattern, this delete could
        // take "neighbour" with it.
        reopened.DeleteKey(key);
        Assert.False(reopened.HasKey(key));
        Assert.True(reopened.HasKey("neighbour"));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        using var store = OpenStore();
        store.SetInt("Coins", 1);
        store.SetInt("coins", 2);

        // If case were folded, the second write would replace the first and both reads would give
        // 2.
        Assert.Equal(1, store.GetInt("Coins"));
        Assert.Equal(2, store.GetInt("coins"));
    }
}
