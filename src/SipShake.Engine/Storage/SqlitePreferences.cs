using System.Diagnostics;
using Microsoft.Data.Sqlite;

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
/// <see cref="Problem"/> says why, the log gets one line, and the save is tried again at every later save and
/// by <see cref="RetryWhenDue"/> every <see cref="RetryInterval"/>. A lock held elsewhere is waited for once,
/// a few milliseconds; until the next retry later saves do not wait for it again, so a frame never stalls on it.
/// A save file removed while the game runs is made again, with every value the game holds, at the next save.
/// Reads of keys that were saved go to the database; the values last seen there stand in only while the file
/// cannot be read. <see cref="Dispose"/> saves pending writes too. Not thread-safe; the game uses it from its
/// main loop only.
/// </remarks>
public sealed class SqlitePreferences : IPreferences
{
    // A frame lasts 16 ms: a lock held elsewhere may cost a few milliseconds of one, once per retry.
    internal const int BusyMilliseconds = 5;

    private readonly Dictionary<string, Entry> unsaved = new(StringComparer.Ordinal);
    // What the file held when last read or written; answers reads only while the file cannot be reached.
    private readonly Dictionary<string, Entry> lastSeen = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private readonly Action<SqliteConnection>? adjust;
    private PreferencesStatements? statements;
    private FileIdentity? identity;
    private long retryAt;
    private bool remaking;
    private bool disposed;

    private SqlitePreferences(string filePath, PreferencesStatements statements, Action<string> log, Action<SqliteConnection>? adjust)
    {
        FilePath = filePath;
        this.statements = statements;
        this.log = log;
        this.adjust = adjust;
        identity = FileIdentity.Of(filePath);
        if (statements.IsReadOnly)
            Failed(OpenedReadOnly());
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>Why the latest save did not reach the disk; null while everything written is saved.</summary>
    public SaveProblem? Problem { get; private set; }

    /// <inheritdoc/>
    public int Recreated { get; private set; }

    /// <summary>How long a failed save waits before <see cref="RetryWhenDue"/> tries it again.</summary>
    public TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(1);

    private string IndexPath => FilePath + "-shm";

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
        var statements = Connect(fullPath, log, adjust);
        return new SqlitePreferences(fullPath, statements, log, adjust);
    }

    public bool HasKey(string key) => Read(key) is { Deleted: false };

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is { Kind: Entry.KindInt, Integer: { } value } ? (int)value : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        Read(key) is { Kind: Entry.KindBool, Integer: { } value } ? value != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(key) is { Kind: Entry.KindString, Text: { } value } ? value : defaultValue;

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
        // A lock held elsewhere was just waited for in vain; waiting again before the retry would only stall frames.
        if (Problem?.Kind == SaveProblemKind.InUse && Stopwatch.GetTimestamp() < retryAt)
            return;
        TrySave();
    }

    /// <inheritdoc/>
    public void RetryWhenDue()
    {
        if (disposed || Problem is null || Stopwatch.GetTimestamp() < retryAt)
            return;
        TrySave();
    }

    /// <summary>Saves pending writes, then closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        // A file removed since the last save would take every value with it when the game closes.
        if (unsaved.Count > 0 || Removed())
            TrySave();
        if (unsaved.Count > 0)
            log($"Preferences: {unsaved.Count} changed values were not saved: {Problem?.Reason}.");
        disposed = true;
        if (statements is null)
            return;
        if (Reachable() is not null)
            statements.Dispose();
        else
            statements.Abandon();
    }

    private void TrySave()
    {
        if (Commit() is { } problem)
        {
            Failed(problem);
            return;
        }
        foreach (var (key, entry) in unsaved)
            lastSeen[key] = entry;
        unsaved.Clear();
        if (Problem != null)
        {
            Problem = null;
            log("Preferences are saved again.");
        }
    }

    private SaveProblem? Commit()
    {
        if (Removed())
            LetGoOfRemovedFile();
        if (statements is null && Reconnect() is { } notMade)
            return notMade;
        if (Reachable() is not { } open)
            return IndexRefusesWrites();
        // A file that was read-only may have been fixed since; only a new connection can tell.
        if (open.IsReadOnly && Reopen(open) is { } stillReadOnly)
            return stillReadOnly;
        open = statements!;
        open.BusyTimeout(BusyMilliseconds);
        if (open.Begin() is { } refused)
            return refused;
        try
        {
            foreach (var (key, entry) in unsaved)
            {
                if (entry.Deleted)
                    open.Delete(key);
                else
                    open.Upsert(key, entry.Kind, entry.Integer, entry.Text);
            }
            return open.Commit();
        }
        catch (SqliteException e)
        {
            open.RollBack();
            return SaveProblem.From(e);
        }
    }

    private bool Removed() => statements != null && identity is { } opened && FileIdentity.Of(FilePath) != opened;

    // The path now names another file or none: the open connection writes to a file nobody will read again.
    // Everything it holds joins the unsaved writes, and the save goes on to make the file again.
    private void LetGoOfRemovedFile()
    {
        var open = statements!;
        if (!FileIdentity.Writable(IndexPath))
            return;
        List<(string Key, Entry Value)> rows;
        try
        {
            rows = open.ReadAll().Select(r => (r.Key, new Entry(r.Value.Kind, r.Value.Integer, r.Value.Text))).ToList();
        }
        catch (SqliteException)
        {
            rows = lastSeen.Where(p => !p.Value.Deleted).Select(p => (p.Key, p.Value)).ToList();
        }
        foreach (var (key, entry) in rows)
            unsaved.TryAdd(key, entry);
        // With nothing at the path, the log files there belong to the removed file, whose values are all held now:
        // a new file must not replay them. Once another game (or the player) has put a new file there, they are its
        // own, and closing (which may remove them by name) must not touch them.
        if (File.Exists(FilePath))
        {
            open.Abandon();
        }
        else
        {
            open.Dispose();
            foreach (string suffix in (string[])["-wal", "-shm"])
            {
                try
                {
                    File.Delete(FilePath + suffix);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Its folder went too, or it cannot be removed; the new file's start keeps it aside then.
                }
            }
        }
        statements = null;
        identity = null;
        remaking = true;
        log($"The save file {FilePath} was removed while the game ran; making it again with the {unsaved.Count(p => !p.Value.Deleted)} values the game holds.");
    }

    private SaveProblem? Reconnect()
    {
        try
        {
            statements = Connect(FilePath, log, adjust);
            identity = FileIdentity.Of(FilePath);
            if (remaking)
                Recreated++;
            remaking = false;
            return null;
        }
        catch (PreferencesUnavailableException e)
        {
            return new SaveProblem(SaveProblemKind.Other, e.Message);
        }
    }

    private SaveProblem? Reopen(PreferencesStatements open)
    {
        PreferencesStatements fresh;
        try
        {
            fresh = open.Reopen(FilePath);
        }
        catch (SqliteException e)
        {
            return SaveProblem.From(e);
        }
        open.Dispose();
        statements = fresh;
        return fresh.IsReadOnly ? OpenedReadOnly() : null;
    }

    // SQLite keeps the log's index mapped into memory; once that file refuses writes (an immutable flag set while
    // the game runs), the next access through the connection kills the process. The connection is left alone
    // until the file takes writes again.
    private PreferencesStatements? Reachable() =>
        statements is { } open && (!open.IndexWritableWhenOpened || FileIdentity.Writable(IndexPath)) ? open : null;

    private static SaveProblem OpenedReadOnly() => new(SaveProblemKind.ReadOnly, "the file opened read-only");

    private SaveProblem IndexRefusesWrites() =>
        new(SaveProblemKind.ReadOnly, $"{Path.GetFileName(IndexPath)} refuses writes");

    // A failed save puts the next retry off; a failed read only starts the wait when nothing failed before it,
    // so reads every frame cannot keep a retry from coming.
    private void Failed(SaveProblem problem, bool saving = true)
    {
        if (Problem?.Kind != problem.Kind)
        {
            log($"Preferences could not be saved: {problem.Reason} ({problem.Detail}). " +
                "The game keeps the changes for this run and saves them once that is fixed.");
        }
        if (saving || Problem is null)
            retryAt = Stopwatch.GetTimestamp() + (long)(RetryInterval.TotalSeconds * Stopwatch.Frequency);
        Problem = problem;
        // Until the retry, reads do not wait for a lock held elsewhere either.
        if (problem.Kind == SaveProblemKind.InUse)
            statements?.BusyTimeout(0);
    }

    // Null when the key holds nothing.
    private Entry? Read(string key)
    {
        if (unsaved.TryGetValue(Checked(key), out var entry))
            return entry;
        if (Reachable() is not { } open)
        {
            if (statements != null)
                Failed(IndexRefusesWrites(), saving: false);
            return LastSeen(key);
        }
        try
        {
            var seen = open.Read(key) is var (kind, integer, text) ? new Entry(kind, integer, text) : Entry.Deletion;
            lastSeen[key] = seen;
            return seen;
        }
        catch (SqliteException e)
        {
            // Another program holding the file in exclusive mode keeps even reads out.
            Failed(SaveProblem.From(e), saving: false);
            return LastSeen(key);
        }
    }

    private Entry? LastSeen(string key) => lastSeen.TryGetValue(key, out var seen) ? seen : null;

    private string Checked(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private static PreferencesStatements Connect(string path, Action<string> log, Action<SqliteConnection>? adjust) =>
        PreferencesStatements.On(PreferencesFile.Connect(path, log), adjust);

    /// <summary>A write waiting for the next save, or a value seen in the file: one of a kind, or none.</summary>
    private readonly record struct Entry(long Kind, long? Integer, string? Text)
    {
        public const long KindInt = 1, KindBool = 2, KindString = 3;

        public static Entry Deletion => new(0, null, null);

        public bool Deleted => Kind == 0;
    }
}
