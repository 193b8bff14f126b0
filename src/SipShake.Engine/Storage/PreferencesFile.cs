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
        InFolder(folder, () => Directory.CreateDirectory(folder));
        CheckReadable(path);
        KeepOrphanedLog(path, folder, log);

        if (TryConnect(path, folder, log) is { } connection)
            return connection;

        // The player's progress is in that file; a later tool may still rescue it, so it is never deleted.
        string kept = MoveAside(path, folder);
        log($"Preferences file was damaged; kept it at {kept} and started a new one.");
        return TryConnect(path, folder, log)
            ?? throw new PreferencesUnavailableException(folder, "a new preferences file could not be started");
    }

    /// <summary>A writable connection with the store's table, or a read-only one when the file refuses writes.</summary>
    public static SqliteConnection OpenForWriting(string path)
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

    // SQLite says only "unable to open database file" for a folder in the file's place or a file it may not
    // read, which reads as a problem of the folder around it.
    private static void CheckReadable(string path)
    {
        if (Directory.Exists(path))
            throw PreferencesUnavailableException.ForFile(path, "it is a folder, not a file");
        if (!File.Exists(path))
            return;
        try
        {
            using var probe = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw PreferencesUnavailableException.ForFile(path, $"it cannot be read ({e.Message})", e);
        }
    }

    // Null when the file is there but is not a healthy database.
    private static SqliteConnection? TryConnect(string path, string folder, Action<string> log)
    {
        try
        {
            if (File.Exists(path))
            {
                // Before any connection: even a read-only one replays the log and rewrites its index, which
                // still tells how far the log reached when its game stopped.
                var wal = WalFile.Inspect(path);
                if (!PassesQuickCheck(path))
                    return null;
                switch (wal)
                {
                    case WalFile.State.DamagedHeader:
                        KeepDamagedLog(path, folder, log);
                        break;
                    case WalFile.State.DamagedFrames:
                        KeepCopiesOfLog(path, folder, log);
                        break;
                }
            }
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

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection keeps the file open after Dispose; a damaged file must be closed
        // before it is moved, and a reopened store must read the file afresh.
        Pooling = false,
        // The library retries a locked read for this many seconds on top of SQLite's own short wait.
        DefaultTimeout = 1,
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

    // The database itself is sound, so it stays in use; its unreadable log goes aside with a copy of the
    // database it belongs to, so the pair can still be looked at together.
    private static void KeepDamagedLog(string path, string folder, Action<string> log)
    {
        string kept = KeptName(path);
        InFolder(folder, () =>
        {
            File.Copy(path, kept);
            File.Move(path + "-wal", kept + "-wal");
            // The index describes the log that just went; SQLite rebuilds it.
            File.Delete(path + "-shm");
        });
        log($"Preferences log file was damaged; kept it at {kept}-wal (with a copy of the preferences file at {kept}).");
    }

    // SQLite still replays the commits before the damage, so the log stays in use; copies of it and of its
    // database keep what it will drop.
    private static void KeepCopiesOfLog(string path, string folder, Action<string> log)
    {
        string kept = KeptName(path);
        InFolder(folder, () =>
        {
            File.Copy(path, kept);
            File.Copy(path + "-wal", kept + "-wal");
        });
        log($"Preferences log file was damaged part-way: the game goes on with the values saved before the damage; " +
            $"the later ones are in the copy of the log kept at {kept}-wal (with a copy of the preferences file at {kept}).");
    }

    // A log whose save file is gone (removed while a game ran, which was then killed) holds the last saves;
    // SQLite would delete it unread when it makes the new file.
    private static void KeepOrphanedLog(string path, string folder, Action<string> log)
    {
        if (File.Exists(path) || new FileInfo(path + "-wal") is not { Exists: true, Length: > 0 })
            return;
        string kept = KeptName(path);
        InFolder(folder, () =>
        {
            File.Move(path + "-wal", kept + "-wal");
            if (File.Exists(path + "-shm"))
                File.Move(path + "-shm", kept + "-shm");
        });
        log($"Preferences log file was there without its save file; kept it at {kept}-wal and started a new save file.");
    }

    private static string MoveAside(string path, string folder)
    {
        string kept = KeptName(path);
        InFolder(folder, () =>
        {
            File.Move(path, kept);
            // The log and index files belong to the damaged database; a new one must not replay them.
            foreach (string suffix in (string[])["-wal", "-shm"])
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, kept + suffix);
            }
        });
        return kept;
    }

    // Files made or moved in the store's folder: a folder that refuses them cannot hold the store either.
    private static void InFolder(string folder, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferencesUnavailableException(folder, e.Message, e);
        }
    }

    private static string KeptName(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = $"{path}.damaged-{stamp}";
        // A second damaged file within the same second must not overwrite the first kept copy.
        for (int n = 2; File.Exists(kept) || File.Exists(kept + "-wal"); n++)
            kept = $"{path}.damaged-{stamp}-{n}";
        return kept;
    }
}
