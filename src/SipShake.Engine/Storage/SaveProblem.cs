using Microsoft.Data.Sqlite;

namespace SipShake.Engine.Storage;

/// <summary>What keeps the store's writes from reaching the disk.</summary>
public enum SaveProblemKind
{
    /// <summary>The save file (or its folder) does not take writes.</summary>
    ReadOnly,

    /// <summary>The disk the save file lives on is full.</summary>
    DiskFull,

    /// <summary>Another program holds the save file locked.</summary>
    InUse,

    /// <summary>Anything else the file system or the database refused.</summary>
    Other,
}

/// <summary>Why the latest writes could not be saved; <see cref="Detail"/> is what the system said.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Detail)
{
    // Primary SQLite result codes.
    private const int busy = 5, locked = 6, readOnly = 8, ioError = 10, full = 13;

    /// <summary>The reason in a few words, for the log line.</summary>
    public string Reason => Kind switch
    {
        SaveProblemKind.ReadOnly => "the save file is read-only",
        SaveProblemKind.DiskFull => "the disk is full",
        SaveProblemKind.InUse => "another program is using the save file",
        _ => "the save file cannot be written",
    };

    internal static SaveProblem From(int code, string detail) => new((code & 0xFF) switch
    {
        readOnly => SaveProblemKind.ReadOnly,
        full => SaveProblemKind.DiskFull,
        busy or locked => SaveProblemKind.InUse,
        // A write refused by the file system's space accounting surfaces as an I/O error on some systems.
        ioError when detail.Contains("space", StringComparison.OrdinalIgnoreCase) => SaveProblemKind.DiskFull,
        _ => SaveProblemKind.Other,
    }, detail);

    internal static SaveProblem From(SqliteException e) => From(e.SqliteErrorCode, e.Message);
}
