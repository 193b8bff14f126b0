using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SipShake.Engine.Storage;

/// <summary>Opens the preferences database, keeping a damaged file aside instead of losing it.</summary>
internal static class PreferencesFile
{
    // Primary SQLite result codes meaning the bytes on disk are not a usable database.
    private const int sqliteCorrupt = 11;
    private const int sqliteNotADatabase = 26;

    public static SqliteConnection Connect(string path, Action<string> log)
    {
        string folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferencesUnavailableException(folder, e.Message, e);
        }

        if (TryConnect(path, folder) is { } connection)
            return connection;

        // The player's progress is in that file; a later tool may still rescue it, so it is never deleted.
        string kept = MoveAside(path, folder);
        log($"Preferences file was damaged; kept it at {kept} and started a new one.");
        return TryConnect(path, folder)
            ?? throw new PreferencesUnavailableException(folder, "a new preferences file could not be started");
    }

    // Null when the file is there but is not a healthy database.
    private static SqliteConnection? TryConnect(string path, string folder)
    {
        try
        {
            if (File.Exists(path) && !PassesQuickCheck(path))
                return null;
            return OpenForWriting(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is sqliteCorrupt or sqliteNotADatabase)
        {
            return null;
        }
        catch (SqliteException e)
        {
            throw new PreferencesUnavailableException(folder, WriteFailure(folder) ?? e.Message, e);
        }
    }

    // Checked through a read-only connection: closing a writable one checkpoints and deletes the
    // -wal file, which would change the very bytes a damaged file is kept for.
    private static bool PassesQuickCheck(string path)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        return Scalar(connection, "PRAGMA quick_check") is "ok";
    }

    private static SqliteConnection OpenForWriting(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Scalar(connection, "PRAGMA journal_mode = WAL");
            // With WAL a commit is in the log file once COMMIT returns, so a killed process loses no
            // saved write even at NORMAL. FULL also syncs the log at every commit, so a save survives
            // the machine crashing or losing power as well; one sync per save is cheap at the rate
            // the game saves (once per player action).
            Scalar(connection, "PRAGMA synchronous = FULL");
            Scalar(connection,
                "CREATE TABLE IF NOT EXISTS preferences (" +
                "key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT" +
                ") WITHOUT ROWID");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection keeps the file open after Dispose; a damaged file must be closed
        // before it is moved, and a reopened store must read the file afresh.
        Pooling = false,
    }.ToString();

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    // SQLite only says "unable to open database file"; the OS says why.
    private static string? WriteFailure(string folder)
    {
        string probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string MoveAside(string path, string folder)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = $"{path}.damaged-{stamp}";
        // A second damaged file within the same second must not overwrite the first kept copy.
        for (int n = 2; File.Exists(kept) || File.Exists(kept + "-wal"); n++)
            kept = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, kept);
            // The log and index files belong to the damaged database; a new one must not replay them.
            foreach (string suffix in (string[])["-wal", "-shm"])
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, kept + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferencesUnavailableException(folder, e.Message, e);
        }
        return kept;
    }
}
