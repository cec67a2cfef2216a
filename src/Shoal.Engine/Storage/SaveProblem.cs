using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Shoal.Engine.Storage;

/// <summary>Why progress is not reaching the disk, in the few words a player is shown.</summary>
public static class SaveProblem
{
    public const string FolderInUse = "another copy of Shoal is using the save folder";
    public const string ReadOnly = "the save folder cannot be written";
    public const string Unusable = "the save file cannot be used";

    // ENOSPC as .NET reports it on Unix, and ERROR_DISK_FULL on Windows.
    private const int NoSpaceErrno = 28;
    private const int DiskFullWindows = unchecked((int)0x80070070);

    /// <summary>A failed write, told as the player can act on it.</summary>
    public static string Of(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: raw.SQLITE_FULL } => "the disk is full",
        SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED } => "the save file is locked by another program",
        SqliteException { SqliteErrorCode: raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_CANTOPEN } => ReadOnly,
        SqliteException { SqliteErrorCode: raw.SQLITE_IOERR } => "the disk cannot be written",
        UnauthorizedAccessException => ReadOnly,
        IOException when e.HResult is NoSpaceErrno or DiskFullWindows => "the disk is full",
        IOException => ReadOnly,
        _ => "the save file cannot be written",
    };
}
