using Microsoft.Data.Sqlite;

namespace Shoal.Engine.Storage;

/// <summary>
/// Carries finished groups of writes to the database on a thread of its own, so the frame loop never
/// waits on the disk or on another process's lock. Groups wait here in order; each attempt writes all
/// that are waiting in one transaction, so the file only ever moves from one whole group to a later one.
/// A failed attempt keeps everything and is tried again a few times a second.
/// The connection belongs to the writer thread alone; everything else is guarded by <see cref="_gate"/>.
/// </summary>
internal sealed class SaveWriter
{
    /// <summary>How long one attempt waits for another process's lock; only this thread waits.</summary>
    private const int LockWaitSeconds = 1;

    private static readonly TimeSpan RetryInterval = TimeSpan.FromMilliseconds(250);

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly string _path;
    private readonly Action<string> _warn;
    private readonly Thread _thread;

    // Guarded by _gate. A key mapped to null is to be deleted.
    private Dictionary<string, StoredValue?> _waiting = new(StringComparer.Ordinal);
    private Dictionary<string, StoredValue?>? _inFlight;
    private long _submitted;
    private long _saved;
    private bool _checkpointWanted;
    private bool _stopping;

    // Writer thread only.
    private bool _failing;

    // Written by the writer thread, read by the game's: a reference, so a read sees one whole value.
    private volatile string? _problem;

    /// <summary>Why the last write failed, while writes keep failing; null once they go through.</summary>
    public string? Problem => _problem;

    private SaveWriter(SqliteConnection connection, string path, Action<string> warn)
    {
        _connection = connection;
        _path = path;
        _warn = warn;
        // A background thread: a writer stuck on a lock must not keep the process alive after quitting.
        _thread = new Thread(Run) { IsBackground = true, Name = "save writer" };
    }

    /// <summary>Takes over <paramref name="connection"/>: from here on only the writer thread uses it, and closes it.</summary>
    public static SaveWriter Start(SqliteConnection connection, string path, Action<string> warn)
    {
        connection.DefaultTimeout = LockWaitSeconds;
        var writer = new SaveWriter(connection, path, warn);
        writer._thread.Start();
        return writer;
    }

    /// <summary>The number of the last group handed over.</summary>
    public long Submitted
    {
        get { lock (_gate) return _submitted; }
    }

    /// <summary>Values written or deleted in memory that have not reached the file yet.</summary>
    public int Unsaved
    {
        get { lock (_gate) return CountUnsaved(); }
    }

    public bool IsSaved(long mark)
    {
        lock (_gate)
            return _saved >= mark;
    }

    public void Submit(IReadOnlyDictionary<string, StoredValue?> changes)
    {
        lock (_gate)
        {
            foreach (var (key, value) in changes)
                _waiting[key] = value;
            _submitted++;
            Monitor.PulseAll(_gate);
        }
    }

    public void RequestCheckpoint()
    {
        lock (_gate)
        {
            _checkpointWanted = true;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every group handed over is in the file and any checkpoint asked for is done; false when time ran out.</summary>
    public bool WaitUntilSaved(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (!AllDone())
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    /// <summary>
    /// Checkpoints, waits at most <paramref name="wait"/> for the file to take everything, then stops the thread.
    /// Returns how many values did not reach the file.
    /// </summary>
    public int Close(TimeSpan wait)
    {
        var deadline = DateTime.UtcNow + wait;
        RequestCheckpoint();
        WaitUntilSaved(wait);
        int unsaved;
        lock (_gate)
        {
            _stopping = true;
            unsaved = CountUnsaved();
            Monitor.PulseAll(_gate);
        }
        // An attempt still waiting on a lock ends by itself; the quit does not wait past its bound for it.
        var left = deadline - DateTime.UtcNow;
        _thread.Join(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        return unsaved;
    }

    private bool AllDone() => _saved >= _submitted && !_checkpointWanted;

    private int CountUnsaved()
    {
        if (_inFlight is null)
            return _waiting.Count;
        return _inFlight.Keys.Union(_waiting.Keys, StringComparer.Ordinal).Count();
    }

    private void Run()
    {
        using var upsert = KvTable.CreateUpsert(_connection);
        using var delete = KvTable.CreateDelete(_connection);
        upsert.CommandTimeout = LockWaitSeconds;
        delete.CommandTimeout = LockWaitSeconds;
        try
        {
            while (NextTask(out var changes, out var mark))
            {
                var ok = changes is null ? Checkpoint() : Write(upsert, delete, changes);
                Finish(changes, mark, ok);
            }
        }
        finally
        {
            _connection.Dispose();
        }
    }

    /// <summary>Waits for work; hands out everything waiting, else a checkpoint (null). False once stopping.</summary>
    private bool NextTask(out Dictionary<string, StoredValue?>? changes, out long mark)
    {
        lock (_gate)
        {
            while (!_stopping && _waiting.Count == 0 && !_checkpointWanted)
                Monitor.Wait(_gate);
            changes = null;
            mark = _submitted;
            if (_stopping)
                return false;
            if (_waiting.Count > 0)
            {
                changes = _waiting;
                _inFlight = changes;
                _waiting = new Dictionary<string, StoredValue?>(StringComparer.Ordinal);
            }
            return true;
        }
    }

    private void Finish(Dictionary<string, StoredValue?>? changes, long mark, bool ok)
    {
        lock (_gate)
        {
            if (changes is null)
            {
                // A checkpoint that failed is not worth a retry: the values are safe in the log.
                _checkpointWanted = false;
            }
            else if (ok)
            {
                _saved = mark;
                _inFlight = null;
            }
            else
            {
                // Later writes of the same keys win over the group that failed.
                foreach (var (key, value) in _waiting)
                    changes[key] = value;
                _waiting = changes;
                _inFlight = null;
            }
            Monitor.PulseAll(_gate);
            if (ok)
                return;
            var retryAt = DateTime.UtcNow + RetryInterval;
            while (!_stopping)
            {
                // Read the clock once: between a check and the wait it can pass the retry time.
                var left = retryAt - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    break;
                Monitor.Wait(_gate, left);
            }
        }
    }

    private bool Write(SqliteCommand upsert, SqliteCommand delete, Dictionary<string, StoredValue?> changes)
    {
        try
        {
            using (var transaction = _connection.BeginTransaction())
            {
                upsert.Transaction = transaction;
                delete.Transaction = transaction;
                foreach (var (key, value) in changes)
                {
                    if (value is { } stored)
                        KvTable.Upsert(upsert, key, stored);
                    else
                        KvTable.Delete(delete, key);
                }
                transaction.Commit();
            }
            if (_failing)
                _warn($"Save data '{_path}' is being written again.");
            _failing = false;
            _problem = null;
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // One warning per run of failures: a full disk would otherwise flood the log.
            if (!_failing)
                _warn($"Save data '{_path}' could not be written ({ErrorText.OneLine(e)}); keeping {changes.Count} value(s) in memory and retrying.");
            _failing = true;
            _problem = SaveProblem.Of(e);
            return false;
        }
    }

    private bool Checkpoint()
    {
        try
        {
            KvTable.Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            return true;
        }
        catch (SqliteException e)
        {
            _warn($"Save data '{_path}' could not be checkpointed ({ErrorText.OneLine(e)}); recent values stay in its write-ahead log.");
            return false;
        }
    }

}
