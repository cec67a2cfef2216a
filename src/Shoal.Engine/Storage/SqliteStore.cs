using Microsoft.Data.Sqlite;

namespace Shoal.Engine.Storage;

/// <summary>
/// The save data: a SQLite file (<c>shoal.db</c>) with one typed row per key.
/// Reads come from a copy loaded at open; each write upserts or deletes just its own row at once,
/// so two running games sharing the file never erase each other's keys.
/// Nothing here throws for a bad file or a failing disk: problems go to the warning callback and
/// the game keeps running on the values it has in memory. Not thread-safe.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    public const string FileName = "shoal.db";
    private const int DefaultBusyTimeoutSeconds = 5;

    private readonly MemoryStore _values = new();
    private readonly Action<string> _warn;
    private readonly string? _path;
    private readonly SqliteConnection? _connection;
    private readonly SqliteCommand? _upsert;
    private readonly SqliteCommand? _delete;
    // Keys whose last write did not reach the disk; retried on Flush and Dispose.
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private bool _disposed;
    private DataFolderLock? _folderLock;

    private SqliteStore(Action<string> warn, string? path, SqliteConnection? connection)
    {
        _warn = warn;
        _path = path;
        _connection = connection;
        if (connection is not null)
        {
            _upsert = KvTable.CreateUpsert(connection);
            _delete = KvTable.CreateDelete(connection);
        }
    }

    /// <summary>False when the file could not be opened and values last only as long as this process.</summary>
    public bool IsPersistent => _connection is not null;

    /// <summary>True when another running copy of the game holds the data folder, so this store never writes to it.</summary>
    public bool FolderInUse { get; private init; }

    internal static SqliteStore InMemory(Action<string> warn, bool folderInUse = false) =>
        new(warn, null, null) { FolderInUse = folderInUse };

    /// <summary>Keeps the folder's lock until this store is disposed.</summary>
    internal void HoldFolder(DataFolderLock? folderLock) => _folderLock = folderLock;

    /// <summary>
    /// Opens or creates <c>shoal.db</c> in <paramref name="directory"/>, creating the directory when absent.
    /// A damaged file is renamed to <c>shoal.db.damaged-&lt;UTC yyyyMMddHHmmss&gt;</c> (another program's database
    /// to <c>shoal.db.foreign-…</c>) and a fresh one started with the values that could still be read;
    /// when no file can be used at all, or another copy of the game holds the folder, the store keeps values
    /// in memory only. Every case is reported through <paramref name="warn"/> (standard error when null); none throws.
    /// </summary>
    public static SqliteStore Open(string directory, Action<string>? warn = null) =>
        Open(directory, warn, DefaultBusyTimeoutSeconds);

    /// <param name="holdFolder">
    /// Claim the folder with a <see cref="DataFolderLock"/> (a second claimant keeps its values in memory only);
    /// tests turn it off to stand for a writer that takes no lock, like an older copy of the game.
    /// </param>
    internal static SqliteStore Open(string directory, Action<string>? warn, int busyTimeoutSeconds, bool holdFolder = true)
    {
        ArgumentNullException.ThrowIfNull(directory);
        return SaveFileOpener.Open(directory, warn ?? Console.Error.WriteLine, busyTimeoutSeconds, holdFolder);
    }

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public bool HasKey(string key) => _values.HasKey(key);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfText(value));
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values.DeleteKey(key);
        WriteThrough(key);
    }

    /// <summary>Retries any writes that failed, then checkpoints the write-ahead log into <c>shoal.db</c>.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection is null)
            return;
        RetryUnsaved();
        try
        {
            KvTable.Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            _warn($"Save data '{_path}' could not be checkpointed ({OneLine(e)}); recent values stay in its write-ahead log.");
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        Flush();
        _disposed = true;
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _folderLock?.Dispose();
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values.Set(key, value);
        WriteThrough(key);
    }

    /// <summary>Writes the key's current in-memory state (its value or its absence) to its row.</summary>
    private bool WriteThrough(string key)
    {
        if (_connection is null)
            return true;
        try
        {
            if (_values.TryGet(key, out var value))
                KvTable.Upsert(_upsert!, key, value);
            else
                KvTable.Delete(_delete!, key);
            _unsaved.Remove(key);
            return true;
        }
        catch (SqliteException e)
        {
            // One warning per run of failures: a full disk would otherwise flood the log every frame.
            if (_unsaved.Count == 0)
                _warn($"Save data '{_path}' could not be written ({OneLine(e)}); keeping values in memory and retrying on the next flush.");
            _unsaved.Add(key);
            return false;
        }
    }

    private void RetryUnsaved()
    {
        if (_unsaved.Count == 0)
            return;
        var keys = _unsaved.ToList();
        _unsaved.Clear();
        var failed = keys.Count(key => !WriteThrough(key));
        if (failed > 0)
            _warn($"Save data '{_path}' still has {failed} unsaved value(s).");
    }

    internal static SqliteStore? TryOpen(string path, Action<string> warn, int busyTimeoutSeconds, out Exception? failure)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, closing really releases the file, so it can be moved aside or deleted.
            Pooling = false,
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString();

        SqliteConnection? connection = null;
        SqliteStore? store = null;
        try
        {
            DamagedDatabase.ThrowIfNotSqlite(path);
            connection = new SqliteConnection(connectionString);
            connection.Open();
            // Check before switching to WAL, which rewrites the header of a file we may yet set aside.
            CheckIntegrity(connection);
            KvTable.Ensure(connection);
            KvTable.Execute(connection, "PRAGMA journal_mode = WAL");
            KvTable.Execute(connection, "PRAGMA synchronous = NORMAL");
            store = new SqliteStore(warn, path, connection);
            var skipped = KvTable.Load(connection, store._values);
            if (skipped > 0)
                warn($"Save data '{path}' had {skipped} unreadable row(s); they read as absent.");
            failure = null;
            return store;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            store?._upsert?.Dispose();
            store?._delete?.Dispose();
            connection?.Dispose();
            failure = e;
            return null;
        }
    }

    internal static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
            throw new InvalidDataException($"integrity check failed: {verdict}");
    }

    private static string OneLine(Exception? e) => (e?.Message ?? "unknown error").ReplaceLineEndings(" ");
}
