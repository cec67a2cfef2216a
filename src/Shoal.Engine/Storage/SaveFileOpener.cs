using Microsoft.Data.Sqlite;
using Shoal.Engine.Files;

namespace Shoal.Engine.Storage;

/// <summary>
/// Opens the save in a data folder: claims the folder, checks the file on a copy, and sets a file that
/// cannot be used aside untouched, rescuing its readable values into a fresh one. Never throws for a bad file.
/// </summary>
internal static class SaveFileOpener
{
    public static SqliteStore Open(string directory, Action<string> report, int busyTimeoutSeconds, bool holdFolder)
    {
        string fullDirectory;
        try
        {
            fullDirectory = Path.GetFullPath(directory);
            Directory.CreateDirectory(fullDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            report($"Save folder '{directory}' cannot be created ({ErrorText.OneLine(e)}); progress will not be saved this session.");
            return SqliteStore.InMemory(report, SaveProblem.ReadOnly);
        }

        DataFolderLock? folderLock = null;
        if (holdFolder)
        {
            try
            {
                folderLock = DataFolderLock.TryAcquire(fullDirectory);
                if (folderLock is null)
                    return BesideAnotherCopy(Path.Combine(fullDirectory, SqliteStore.FileName), fullDirectory, report);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // No lock file can be made here; opening the database says whether anything can be saved.
            }
        }

        var store = OpenFile(Path.Combine(fullDirectory, SqliteStore.FileName), report, busyTimeoutSeconds);
        store.HoldFolder(folderLock);
        return store;
    }

    // The other copy keeps the save; this one plays on from it as it stands and never writes to it.
    private static SqliteStore BesideAnotherCopy(string path, string folder, Action<string> report)
    {
        var values = FileKind.OtherKind(path) is null ? SaveSnapshot.TryRead(path, out _) : null;
        report(values is null
            ? $"Save folder '{folder}' is in use by another running copy of Shoal; this copy starts afresh and will not save to it."
            : $"Save folder '{folder}' is in use by another running copy of Shoal; this copy plays from the save as it stands and will not save to it.");
        return SqliteStore.InMemory(report, SaveProblem.FolderInUse, folderInUse: true, values);
    }

    // A save that can be read but not written is played from as it stands, without saving; one that cannot be read starts afresh.
    private static SqliteStore Unwritable(string path, Exception? cause, Action<string> report)
    {
        var values = SaveSnapshot.TryRead(path, out _);
        report(values is null
            ? $"Save data '{path}' cannot be opened ({ErrorText.OneLine(cause)}); progress will not be saved this session."
            : $"Save data '{path}' cannot be written ({ErrorText.OneLine(cause)}); playing from the save as it stands, without saving, this session.");
        return SqliteStore.InMemory(report, cause is null ? SaveProblem.Unusable : SaveProblem.Of(cause), values: values);
    }

    private static SqliteStore OpenFile(string path, Action<string> report, int busyTimeoutSeconds)
    {
        // A device or a pipe at the save's name would be read without end, or block start-up.
        if (FileKind.OtherKind(path) is { } kind)
        {
            report($"Save data '{path}' is {kind}, not a save file; it is left as it is and progress will not be saved this session.");
            return SqliteStore.InMemory(report, SaveProblem.Unusable);
        }
        if (File.Exists(path))
        {
            SaveFileVerdict verdict;
            Dictionary<string, StoredValue> rescued = [];
            try
            {
                using var copy = new InspectionCopy(path);
                verdict = SaveFileInspector.Inspect(copy.Path);
                if (verdict.State != SaveFileState.Usable)
                    rescued = RowSalvager.Salvage(copy.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
            {
                // No room or no right to make the copy beside it: the save itself may still be read.
                return Unwritable(path, e, report);
            }
            if (verdict.State != SaveFileState.Usable && !SetAside(path, verdict, rescued, report))
                return SqliteStore.InMemory(report, SaveProblem.Unusable);
        }

        var store = SqliteStore.TryOpen(path, report, busyTimeoutSeconds, out var failure);
        // Locked, read-only or unreachable is not damage: leave the file as it is for the next run.
        return store ?? Unwritable(path, failure, report);
    }

    /// <summary>Moves the file aside and starts a fresh one holding the rescued values; false when it cannot be moved.</summary>
    private static bool SetAside(string path, SaveFileVerdict verdict, Dictionary<string, StoredValue> rescued, Action<string> report)
    {
        var what = verdict.State == SaveFileState.Foreign ? "is not a Shoal save" : "is damaged";
        string movedTo;
        try
        {
            movedTo = DamagedDatabase.SetAside(path, DateTime.UtcNow, verdict.State == SaveFileState.Foreign ? "foreign" : "damaged");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"Save data '{path}' {what} ({verdict.Reason}) and cannot be moved aside ({ErrorText.OneLine(e)}); progress will not be saved this session.");
            return false;
        }

        var keeping = "started a fresh one (no values could be read from it)";
        if (rescued.Count > 0)
        {
            try
            {
                FreshSaveFile.Create(path, rescued);
                keeping = $"started a fresh one with the {rescued.Count} value(s) that could still be read";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
            {
                // The values are still in the copy set aside.
                keeping = $"started a fresh one without its {rescued.Count} readable value(s), which could not be copied ({ErrorText.OneLine(e)})";
            }
        }
        report($"Save data '{path}' {what} ({verdict.Reason}); moved it to '{movedTo}' and {keeping}.");
        return true;
    }

}
