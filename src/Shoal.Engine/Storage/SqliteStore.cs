using Microsoft.Data.Sqlite;

namespace Shoal.Engine.Storage;

/// <summary>
/// The save data: a SQLite file (<c>shoal.db</c>) with one typed row per key.
/// Reads come from a copy loaded at open; writes change that copy at once and are carried to the file
/// by a <see cref="SaveWriter"/> on its own thread, each upserting or deleting just its own rows,
/// so two running games sharing the file never erase each other's keys.
/// Nothing here throws for a bad file or a failing disk: problems go to the warning callback and
/// the game keeps running on the values it has in memory. Use from one thread only.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IStoreContents, IDisposable
{
    public const string FileName = "shoal.db";
    private const int DefaultBusyTimeoutSeconds = 5;

    /// <summary>How long quitting waits for the disk before giving up on what is left.</summary>
    public static readonly TimeSpan DefaultQuitWait = TimeSpan.FromSeconds(2);

    private readonly MemoryStore _values;
    private readonly Action<string> _warn;
    private readonly string? _path;
    private readonly SqliteConnection? _connection;
    private SaveWriter? _writer;
    // The writes of the open batch, kept until its outermost scope ends. A key mapped to null is deleted.
    private readonly Dictionary<string, StoredValue?> _batch = new(StringComparer.Ordinal);
    private int _batchDepth;
    private bool _disposed;
    private DataFolderLock? _folderLock;

    private SqliteStore(Action<string> warn, string? path, SqliteConnection? connection, MemoryStore? values = null)
    {
        _values = values ?? new MemoryStore();
        _warn = warn;
        _path = path;
        _connection = connection;
    }

    /// <summary>False when the file could not be opened and values last only as long as this process.</summary>
    public bool IsPersistent => _connection is not null;

    /// <summary>True when another running copy of the game holds the data folder, so this store never writes to it.</summary>
    public bool FolderInUse { get; private init; }

    /// <summary>A store that saves nothing this session, for <paramref name="problem"/>; it may start from values read from the file.</summary>
    internal static SqliteStore InMemory(Action<string> warn, string problem, bool folderInUse = false, MemoryStore? values = null) =>
        new(warn, null, null, values) { FolderInUse = folderInUse, _unsavedBecause = problem };

    private string? _unsavedBecause;

    public string? SaveProblem => _unsavedBecause ?? _writer?.Problem;

    /// <summary>Keeps the folder's lock until this store is disposed.</summary>
    internal void HoldFolder(DataFolderLock? folderLock) => _folderLock = folderLock;

    /// <summary>
    /// Opens or creates <c>shoal.db</c> in <paramref name="directory"/>, creating the directory when absent.
    /// A damaged file is renamed to <c>shoal.db.damaged-&lt;UTC yyyyMMddHHmmss&gt;</c> (another program's database
    /// to <c>shoal.db.foreign-…</c>) and a fresh one started with the values that could still be read;
    /// when no file can be used at all, or another copy of the game holds the folder, the store keeps values
    /// in memory only. Every case is reported through <paramref name="warn"/> (standard error when null); none throws.
    /// Failing writes are reported there too, from the writer thread.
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

    public MemoryStore CopyValues() => _values.CopyValues();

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
        Record(key, null);
    }

    public IDisposable Batch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _batchDepth++;
        return new BatchScope(EndBatch);
    }

    public long WriteMark => _writer?.Submitted ?? 0;

    public bool IsSaved(long writeMark) => _writer?.IsSaved(writeMark) ?? true;

    /// <summary>Values written in memory that have not reached the file yet.</summary>
    public int Unsaved => _writer?.Unsaved ?? 0;

    /// <summary>Asks the writer to checkpoint the write-ahead log into <c>shoal.db</c> once it has written everything so far.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _writer?.RequestCheckpoint();
    }

    /// <summary>Waits until every write so far and any flush asked for have reached the file; false when time ran out.</summary>
    public bool WaitUntilSaved(TimeSpan timeout) => _writer?.WaitUntilSaved(timeout) ?? true;

    /// <summary>
    /// Flushes, waits at most <paramref name="wait"/> for the disk, and closes. Says how many values could
    /// not be saved, and returns that count.
    /// </summary>
    public int Close(TimeSpan wait)
    {
        if (_disposed)
            return 0;
        if (_batchDepth > 0)
        {
            // A batch left open at quitting still goes out whole.
            _batchDepth = 1;
            EndBatch();
        }
        _disposed = true;
        if (_writer is null)
        {
            _connection?.Dispose();
            _folderLock?.Dispose();
            return 0;
        }
        var unsaved = _writer.Close(wait);
        // Only once the writer is done with the file may another copy of the game take the folder.
        _folderLock?.Dispose();
        if (unsaved > 0)
            _warn($"Save data '{_path}': {unsaved} value(s) could not be saved before quitting.");
        return unsaved;
    }

    public void Dispose() => Close(DefaultQuitWait);

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values.Set(key, value);
        Record(key, value);
    }

    private void Record(string key, StoredValue? value)
    {
        _batch[key] = value;
        if (_batchDepth == 0)
            SubmitBatch();
    }

    private void EndBatch()
    {
        // A scope ended after Close forced the batch out has nothing left to end.
        if (_batchDepth == 0)
            return;
        if (--_batchDepth == 0)
            SubmitBatch();
    }

    private void SubmitBatch()
    {
        if (_batch.Count == 0)
            return;
        _writer?.Submit(_batch);
        _batch.Clear();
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
            store._writer = SaveWriter.Start(connection, path, warn);
            failure = null;
            return store;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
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

}
