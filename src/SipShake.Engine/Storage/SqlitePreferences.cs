using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SipShake.Engine.Storage;

/// <summary>
/// The preferences store on disk: one SQLite file holding one row per key.
/// </summary>
/// <remarks>
/// Every key has one kind (integer, boolean or text); a write of another kind replaces it.
/// A read of a key that holds another kind returns the caller's default, as a missing key does
/// (a boolean is stored as 0/1 but is not an integer to <see cref="GetInt"/>).
/// Writes since the last <see cref="Save"/> sit in an open transaction, which reads of this store
/// already see; <see cref="Save"/> commits it. <see cref="Dispose"/> saves pending writes too, so
/// closing the game never throws away what it wrote. Reads always go to the database: the store
/// keeps no copy of the values. Not thread-safe; the game uses it from its main loop only.
/// </remarks>
public sealed class SqlitePreferences : IPreferences
{
    private const long kindInt = 1;
    private const long kindBool = 2;
    private const long kindString = 3;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand has;
    private readonly SqliteCommand readInteger;
    private readonly SqliteCommand readText;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand[] commands;
    private bool pending;
    private bool disposed;

    private SqlitePreferences(string filePath, SqliteConnection connection)
    {
        FilePath = filePath;
        this.connection = connection;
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
        // Prepared once, unlike SqliteTransaction, which parses BEGIN and COMMIT anew on every save.
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        commands = [has, readInteger, readText, upsert, delete, begin, commit];
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating the file and its folder when missing.
    /// A file that is not a healthy database is moved aside (never deleted) and a new store started;
    /// <paramref name="log"/> receives one line naming the kept copy. Values are never logged.
    /// </summary>
    /// <exception cref="PreferencesUnavailableException">The folder cannot be created or written.</exception>
    public static SqlitePreferences Open(string path, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        string fullPath = Path.GetFullPath(path);
        var connection = PreferencesFile.Connect(fullPath, log);
        try
        {
            return new SqlitePreferences(fullPath, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool HasKey(string key) => Run(has, key).ExecuteScalar() != null;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(readInteger, key, kindInt) is long value ? (int)value : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        Read(readInteger, key, kindBool) is long value ? value != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(readText, key, kindString) is string value ? value : defaultValue;

    public void SetInt(string key, int value) => Write(key, kindInt, value, null);

    public void SetBool(string key, bool value) => Write(key, kindBool, value ? 1 : 0, null);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, kindString, null, value);
    }

    public void DeleteKey(string key)
    {
        BeginWrite();
        Run(delete, key).ExecuteNonQuery();
    }

    /// <summary>
    /// Commits every write since the last save. If the commit fails the exception surfaces and
    /// those writes are rolled back; the next write starts a new transaction.
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!pending)
            return;
        try
        {
            commit.ExecuteNonQuery();
        }
        finally
        {
            pending = false;
            // A failed COMMIT can leave the transaction open; end it so the next write starts clean.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    /// <summary>Saves pending writes, then closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        try
        {
            Save();
        }
        finally
        {
            disposed = true;
            foreach (var command in commands)
                command.Dispose();
            connection.Dispose();
        }
    }

    // Null when the key is missing or holds another kind.
    private object? Read(SqliteCommand command, string key, long kind)
    {
        Run(command, key).Parameters["$kind"].Value = kind;
        return command.ExecuteScalar();
    }

    private void Write(string key, long kind, long? integer, string? text)
    {
        BeginWrite();
        var command = Run(upsert, key);
        command.Parameters["$kind"].Value = kind;
        command.Parameters["$int"].Value = integer.HasValue ? integer.Value : DBNull.Value;
        command.Parameters["$text"].Value = text ?? (object)DBNull.Value;
        command.ExecuteNonQuery();
    }

    // The transaction opens on the first write after a save, so a save with nothing written is free.
    private void BeginWrite()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending)
            return;
        begin.ExecuteNonQuery();
        pending = true;
    }

    // Keys come from outside the store, so they only ever travel as parameters.
    private SqliteCommand Run(SqliteCommand command, string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        command.Parameters["$key"].Value = key;
        return command;
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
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
