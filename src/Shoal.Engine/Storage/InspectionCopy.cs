namespace Shoal.Engine.Storage;

/// <summary>
/// A copy of the save file and its logs, beside it, for checking: SQLite changes a file just by opening it
/// (it replays and folds in the write-ahead log, rewrites the shared-memory index), and a file that turns out
/// damaged must be set aside exactly as it was on disk.
/// </summary>
internal sealed class InspectionCopy : IDisposable
{
    // The shared-memory index is left behind on purpose: SQLite rebuilds it from the log.
    private static readonly string[] CopiedCompanions = ["-wal", "-journal"];
    private static readonly string[] AllCompanions = ["", "-wal", "-shm", "-journal"];

    public InspectionCopy(string databasePath)
    {
        Path = databasePath + ".checking";
        // A game killed while checking leaves its copy; a stale log must not be paired with the new copy.
        DeleteFiles();
        File.Copy(databasePath, Path);
        foreach (var suffix in CopiedCompanions)
        {
            if (File.Exists(databasePath + suffix))
                File.Copy(databasePath + suffix, Path + suffix);
        }
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            DeleteFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover copy is harmless: the next check replaces it.
        }
    }

    private void DeleteFiles()
    {
        foreach (var suffix in AllCompanions)
            File.Delete(Path + suffix);
    }
}
