using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SipShake.Engine.Storage;

/// <summary>One open connection to the preferences file with the statements the store runs on it.</summary>
/// <remarks>
/// Keys come from outside the store, so they only ever travel as parameters. BEGIN and COMMIT go straight to
/// SQLite: the library's own retry loop would wait up to its command timeout for a lock held elsewhere,
/// where SQLite's busy timeout gives up after <see cref="SqlitePreferences.BusyMilliseconds"/>.
/// </remarks>
internal sealed class PreferencesStatements : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Action<SqliteConnection>? adjust;
    private readonly SqliteCommand has;
    private readonly SqliteCommand readInteger;
    private readonly SqliteCommand readText;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;

    public PreferencesStatements(SqliteConnection connection, Action<SqliteConnection>? adjust)
    {
        this.connection = connection;
        this.adjust = adjust;
        raw.sqlite3_busy_timeout(connection.Handle, SqlitePreferences.BusyMilliseconds);
        var key = ("$key", SqliteType.Text);
        var kind = ("$kind", SqliteType.Integer);
        has = Prepare("SELECT 1 FROM preferences WHERE key = $key", key);
        readInteger = Prepare("SELECT int_value FROM preferences WHERE key = $key AND kind = $kind", key, kind);
        readText = Prepare("SELECT text_value FROM preferences WHERE key = $key AND kind = $kind", key, kind);
        upsert = Prepare(
            "INSERT INTO preferences (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value",
            key, kind, ("$int", SqliteType.Integer), ("$text", SqliteType.Text));
        delete = Prepare("DELETE FROM preferences WHERE key = $key", key);
    }

    /// <summary>True when SQLite could only open the file for reading (its permissions or its file system refuse writes).</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>A new connection to the same file, set up as this one was.</summary>
    public PreferencesStatements Reopen(string path)
    {
        var fresh = PreferencesFile.OpenForWriting(path);
        try
        {
            adjust?.Invoke(fresh);
            return new PreferencesStatements(fresh, adjust);
        }
        catch
        {
            fresh.Dispose();
            throw;
        }
    }

    public object? Has(string key) => Keyed(has, key).ExecuteScalar();

    /// <summary>The value of <paramref name="kind"/> under the key; null when missing or of another kind.</summary>
    public object? Read(string key, long kind, bool text)
    {
        var command = Keyed(text ? readText : readInteger, key);
        command.Parameters["$kind"].Value = kind;
        return command.ExecuteScalar();
    }

    public void Upsert(string key, long kind, long? integer, string? text)
    {
        var command = Keyed(upsert, key);
        command.Parameters["$kind"].Value = kind;
        command.Parameters["$int"].Value = integer.HasValue ? integer.Value : DBNull.Value;
        command.Parameters["$text"].Value = text ?? (object)DBNull.Value;
        command.ExecuteNonQuery();
    }

    public void Delete(string key) => Keyed(delete, key).ExecuteNonQuery();

    /// <summary>Takes the write lock; null when it was taken, else why not.</summary>
    public SaveProblem? Begin() => Execute("BEGIN IMMEDIATE");

    /// <summary>Commits; on failure the transaction is rolled back and the reason returned.</summary>
    public SaveProblem? Commit()
    {
        if (Execute("COMMIT") is not { } problem)
            return null;
        RollBack();
        return problem;
    }

    /// <summary>Ends an open transaction without keeping its writes; a failed COMMIT can leave one open.</summary>
    public void RollBack()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
    }

    public void Dispose()
    {
        foreach (var command in (SqliteCommand[])[has, readInteger, readText, upsert, delete])
            command.Dispose();
        connection.Dispose();
    }

    private SaveProblem? Execute(string sql)
    {
        int code = raw.sqlite3_exec(connection.Handle, sql);
        return code == raw.SQLITE_OK ? null : SaveProblem.From(code, raw.sqlite3_errmsg(connection.Handle).utf8_to_string());
    }

    private static SqliteCommand Keyed(SqliteCommand command, string key)
    {
        command.Parameters["$key"].Value = key;
        return command;
    }

    private SqliteCommand Prepare(string sql, params (string Name, SqliteType Type)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, type) in parameters)
            command.Parameters.Add(name, type);
        command.Prepare();
        return command;
    }
}
