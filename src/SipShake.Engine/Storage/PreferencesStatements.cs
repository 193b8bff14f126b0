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
    // Connections let go of without closing; held so no finalizer closes them either.
    private static readonly System.Collections.Concurrent.ConcurrentBag<SqliteConnection> abandoned = new();

    private readonly SqliteConnection connection;
    private readonly Action<SqliteConnection>? adjust;
    private readonly SqliteCommand read;
    private readonly SqliteCommand readAll;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;

    private PreferencesStatements(SqliteConnection connection, Action<SqliteConnection>? adjust)
    {
        this.connection = connection;
        this.adjust = adjust;
        BusyTimeout(SqlitePreferences.BusyMilliseconds);
        IndexWritableWhenOpened = FileIdentity.Writable(connection.DataSource + "-shm");
        var key = ("$key", SqliteType.Text);
        var kind = ("$kind", SqliteType.Integer);
        read = Prepare("SELECT kind, int_value, text_value FROM preferences WHERE key = $key", key);
        readAll = Prepare("SELECT key, kind, int_value, text_value FROM preferences");
        upsert = Prepare(
            "INSERT INTO preferences (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value",
            key, kind, ("$int", SqliteType.Integer), ("$text", SqliteType.Text));
        delete = Prepare("DELETE FROM preferences WHERE key = $key", key);
    }

    /// <summary>
    /// Whether the log's index took writes when the connection was opened. SQLite maps an index it may write for
    /// writing, and one it may not only for reading, which it then never writes.
    /// </summary>
    public bool IndexWritableWhenOpened { get; }

    /// <summary>True when SQLite could only open the file for reading (its permissions or its file system refuse writes).</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>A new connection to the same file, set up as this one was.</summary>
    public PreferencesStatements Reopen(string path) => On(PreferencesFile.OpenForWriting(path), adjust);

    /// <summary>The statements on a just-opened connection, after <paramref name="adjust"/>; the connection is closed if that fails.</summary>
    public static PreferencesStatements On(SqliteConnection connection, Action<SqliteConnection>? adjust)
    {
        try
        {
            adjust?.Invoke(connection);
            return new PreferencesStatements(connection, adjust);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>How long SQLite waits for a lock held elsewhere before it gives up.</summary>
    public void BusyTimeout(int milliseconds) => raw.sqlite3_busy_timeout(connection.Handle, milliseconds);

    /// <summary>The row under the key as (kind, integer, text); null when there is none.</summary>
    public (long Kind, long? Integer, string? Text)? Read(string key)
    {
        using var reader = Keyed(read, key).ExecuteReader();
        return reader.Read() ? Row(reader, 0) : null;
    }

    /// <summary>Every row of the file.</summary>
    public List<(string Key, (long Kind, long? Integer, string? Text) Value)> ReadAll()
    {
        var rows = new List<(string, (long, long?, string?))>();
        using var reader = readAll.ExecuteReader();
        while (reader.Read())
            rows.Add((reader.GetString(0), Row(reader, 1)));
        return rows;
    }

    /// <summary>
    /// Lets go of the connection without closing it. Closing writes to the log's index file, and one that turned
    /// read-only under an open mapping kills the process when written; the system closes the file at exit.
    /// </summary>
    public void Abandon() => abandoned.Add(connection);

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
        foreach (var command in (SqliteCommand[])[read, readAll, upsert, delete])
            command.Dispose();
        connection.Dispose();
    }

    private SaveProblem? Execute(string sql)
    {
        int code = raw.sqlite3_exec(connection.Handle, sql);
        return code == raw.SQLITE_OK ? null : SaveProblem.From(code, raw.sqlite3_errmsg(connection.Handle).utf8_to_string());
    }

    private static (long, long?, string?) Row(SqliteDataReader reader, int first) => (
        reader.GetInt64(first),
        reader.IsDBNull(first + 1) ? null : reader.GetInt64(first + 1),
        reader.IsDBNull(first + 2) ? null : reader.GetString(first + 2));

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
