namespace Shoal.Engine.Storage;

/// <summary>
/// One running game's claim on its data folder: an open lock file no other process may open.
/// The operating system holds the lock for the open file, so it ends with the process however the
/// process ends, and a lock file left behind by a killed game blocks nobody.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "shoal.lock";

    // EWOULDBLOCK on Linux and on macOS, and the sharing and lock violations on Windows.
    private static readonly int[] HeldElsewhereCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder for this process; null when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be created or opened for another reason.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not let us create the lock file.</exception>
    public static DataFolderLock? TryAcquire(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            // Never deleted: removing it while another process opens it would let two games each hold a lock.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhereCodes.Contains(e.HResult))
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
