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
/// Writes since the last <see cref="Save"/> wait beside the file, where reads of this store already see them;
/// <see cref="Save"/> commits all of them in one transaction. A save the disk refuses (a read-only file, a
/// full disk, another program holding the file) never throws: the writes stay in force for this run,
/// <see cref="Problem"/> says why, the log gets one line, and the next save tries again. Reads of keys that
/// were saved go to the database: the store keeps no copy of them. <see cref="Dispose"/> saves pending
/// writes too. Not thread-safe; the game uses it from its main loop only.
/// </remarks>
public sealed class SqlitePreferences : IPreferences
{
    // A frame lasts 16 ms: a lock held elsewhere may cost a frame or two, never a frozen window.
    internal const int BusyMilliseconds = 25;

    private readonly Dictionary<string, Entry> unsaved = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private PreferencesStatements statements;
    private bool disposed;

    private SqlitePreferences(string filePath, PreferencesStatements statements, Action<string> log)
    {
        FilePath = filePath;
        this.statements = statements;
        this.log = log;
        if (statements.IsReadOnly)
            Failed(new SaveProblem(SaveProblemKind.ReadOnly, "the file opened read-only"));
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>Why the latest save did not reach the disk; null while everything written is saved.</summary>
    public SaveProblem? Problem { get; private set; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating the file and its folder when missing.
    /// A file that is not a healthy database (or whose write-ahead log is damaged) is kept aside, never
    /// deleted, and a new store started; <paramref name="log"/> receives one line naming the kept copy.
    /// A file that opens read-only is noticed here: <see cref="Problem"/> says so from the start.
    /// Values are never logged.
    /// </summary>
    /// <exception cref="PreferencesUnavailableException">The file or its folder cannot be used at all.</exception>
    public static SqlitePreferences Open(string path, Action<string> log) => Open(path, log, null);

    /// <summary>Opens the store with <paramref name="adjust"/> run on each new connection (tests limit the file's size with it).</summary>
    internal static SqlitePreferences Open(string path, Action<string> log, Action<SqliteConnection>? adjust)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        string fullPath = Path.GetFullPath(path);
        var connection = PreferencesFile.Connect(fullPath, log);
        try
        {
            adjust?.Invoke(connection);
            return new SqlitePreferences(fullPath, new PreferencesStatements(connection, adjust), log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool HasKey(string key) =>
        unsaved.TryGetValue(Checked(key), out var entry) ? !entry.Deleted : Query(() => statements.Has(key)) != null;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, Entry.KindInt) is long value ? (int)value : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        Read(key, Entry.KindBool) is long value ? value != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(key, Entry.KindString) is string value ? value : defaultValue;

    public void SetInt(string key, int value) => unsaved[Checked(key)] = new Entry(Entry.KindInt, value, null);

    public void SetBool(string key, bool value) => unsaved[Checked(key)] = new Entry(Entry.KindBool, value ? 1 : 0, null);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        unsaved[Checked(key)] = new Entry(Entry.KindString, null, value);
    }

    public void DeleteKey(string key) => unsaved[Checked(key)] = Entry.Deletion;

    /// <summary>
    /// Commits every write since the last save in one transaction. When the disk refuses it, the writes stay
    /// in force for this run and wait for the next save; <see cref="Problem"/> says why.
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (unsaved.Count == 0)
            return;
        if (Commit() is { } problem)
        {
            Failed(problem);
            return;
        }
        unsaved.Clear();
        if (Problem != null)
        {
            Problem = null;
            log("Preferences are saved again.");
        }
    }

    /// <summary>Saves pending writes, then closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Save();
        if (unsaved.Count > 0)
            log($"Preferences: {unsaved.Count} changed values were not saved: {Problem?.Reason}.");
        disposed = true;
        statements.Dispose();
    }

    private SaveProblem? Commit()
    {
        // A file that was read-only may have been fixed since; only a new connection can tell.
        if (statements.IsReadOnly && Reconnect() is { } stillReadOnly)
            return stillReadOnly;
        if (statements.Begin() is { } refused)
            return refused;
        try
        {
            foreach (var (key, entry) in unsaved)
            {
                if (entry.Deleted)
                    statements.Delete(key);
                else
                    statements.Upsert(key, entry.Kind, entry.Integer, entry.Text);
            }
            return statements.Commit();
        }
        catch (SqliteException e)
        {
            statements.RollBack();
            return SaveProblem.From(e);
        }
    }

    private SaveProblem? Reconnect()
    {
        PreferencesStatements fresh;
        try
        {
            fresh = statements.Reopen(FilePath);
        }
        catch (SqliteException e)
        {
            return SaveProblem.From(e);
        }
        statements.Dispose();
        statements = fresh;
        return fresh.IsReadOnly ? new SaveProblem(SaveProblemKind.ReadOnly, "the file opened read-only") : null;
    }

    private void Failed(SaveProblem problem)
    {
        if (Problem?.Kind != problem.Kind)
        {
            log($"Preferences could not be saved: {problem.Reason} ({problem.Detail}). " +
                "The game keeps the changes for this run and saves them once that is fixed.");
        }
        Problem = problem;
    }

    // Null when the key is missing or holds another kind.
    private object? Read(string key, long kind)
    {
        if (unsaved.TryGetValue(Checked(key), out var entry))
        {
            if (entry.Kind != kind)
                return null;
            return kind == Entry.KindString ? entry.Text : entry.Integer;
        }
        return Query(() => statements.Read(key, kind, kind == Entry.KindString));
    }

    // A database another program holds in exclusive mode cannot even be read; the caller's default stands in.
    private object? Query(Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (SqliteException e)
        {
            Failed(SaveProblem.From(e));
            return null;
        }
    }

    private string Checked(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    /// <summary>A write waiting for the next save: a value of one kind, or a deletion.</summary>
    private readonly record struct Entry(long Kind, long? Integer, string? Text)
    {
        public const long KindInt = 1, KindBool = 2, KindString = 3;

        public static Entry Deletion => new(0, null, null);

        public bool Deleted => Kind == 0;
    }
}
