/*
 * Gives a test its own new folder under the system's temp path and deletes it with its contents on
 * disposal.
 */
namespace Shoal.ScoreServer.Tests;

internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Path's initializer has run before this body, so the name is already set.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "shoal-scores-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
